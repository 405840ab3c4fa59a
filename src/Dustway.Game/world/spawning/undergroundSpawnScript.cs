/*
 * Spawn makes one roll against the chance, then draws a count and creates that many picks from the
 * table at points from RandomPoint. Those with a tosaveitemscript are started, randomised and
 * buried, in that order.
 */
namespace Dustway.Game;

/// <summary>Buries a few things in a ring around a building, for the metal detector to find.</summary>
public sealed class undergroundSpawnScript : Component
{
    public Node center;
    public float minOffsetty,
        maxOffsetty;
    public float minRadius,
        maxRadius;
    public float chance;
    public int minCount,
        maxCount;
    public spawnInBoxScript.boxspawnclass[] spawn = [];

    /// <summary>Rolls once. A client gets the things from the host.</summary>
    public void Spawn()
    {
        if (!mainscript.isServerOrNoMulti() || Dice.Value >= chance)
            return;
        // The upper bound is exclusive, so the added 1 lets maxCount itself come up.
        for (int left = Dice.Range(minCount, maxCount + 1); left > 0; left--)
        {
            var point = RandomPoint();
            // An empty pick still uses up one of the count.
            if (spawnInBoxScript.boxspawnclass.Pick(spawn) is not { } template)
                continue;
            var angles = Dice.OnSphere * 360;
            var thing = template.Create(point, Quaternion.Euler(angles.X, angles.Y, angles.Z));
            if (thing.Get<tosaveitemscript>() is not { } item)
                continue;
            item.FStart();
            item.RandomSpawned();
            item.Bury();
        }
    }

    public Vector3 RandomPoint()
    {
        var around = Quaternion.Euler(0, Dice.Range(0f, 360f), 0);
        float radius = Dice.Range(minRadius, maxRadius);
        // The offset points along Z before the turn, so radius stays the horizontal distance from
        // the centre.
        return center.Position
            + Vector3.Transform(new Vector3(0, Dice.Range(minOffsetty, maxOffsetty), radius), around);
    }
}
