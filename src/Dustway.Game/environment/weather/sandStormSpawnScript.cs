namespace Dustway.Game;

/// <summary>Now and then raises a sandstorm on a circle around the player.</summary>
public sealed class sandStormSpawnScript : Component
{
    /// <summary>Seconds between storms.</summary>
    public float minTime,
        maxTime;
    public float nextTime,
        lastTime;
    public float radius;
    public int prefabid;

    protected override void OnStart()
    {
        // A loaded save has set the timer already.
        if (lastTime == 0)
            UpdTime();
    }

    protected override void OnFrame()
    {
        if (Time.Now < lastTime + nextTime)
            return;
        UpdTime();
        Spawn();
    }

    public void UpdTime() => (lastTime, nextTime) = (Time.Now, Dice.Range(minTime, maxTime));

    public void Spawn()
    {
        var (sin, cos) = MathF.SinCos(Dice.Range(0, MathF.Tau));
        SpawnAt(mainscript.M.player.Node.Position + new Vector3(cos, 0, sin) * radius);
    }

    public void SpawnAtPlayer() => SpawnAt(mainscript.M.player.Node.Position);

    public void SpawnAt(Vector3 _pos) => itemdatabase.d.storms[prefabid].Create(_pos, Creatures.AnyHeading());
}
