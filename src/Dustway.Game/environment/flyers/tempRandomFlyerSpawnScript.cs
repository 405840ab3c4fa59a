/*
 * Waits a tenth of a second after the start, then makes one call to
 * buildingscript.RandomFlyerSpawn, centred on its own position. The public fields are passed on
 * unchanged, so their meaning and limits are set by that method.
 */
namespace Dustway.Game;

/// <summary>Lets a swarm of bats loose around itself, just after it starts.</summary>
public sealed class tempRandomFlyerSpawnScript : Component
{
    public float offsetty;
    public float rangeVertical;
    public float rangeHorizontalMin,
        rangeHorizontalMax;
    public bool randomFlyerOnHalloween,
        forceRandomFlyer;

    protected override void OnStart() => Run(SpawnSoon());

    IEnumerator<Wait> SpawnSoon()
    {
        yield return Wait.Seconds(0.1f);
        buildingscript.RandomFlyerSpawn(
            forceRandomFlyer,
            randomFlyerOnHalloween,
            Node.Position,
            offsetty,
            rangeVertical,
            rangeHorizontalMin,
            rangeHorizontalMax
        );
    }
}
