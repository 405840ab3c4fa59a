/*
 * Drops tumbleweeds on a timer around objects that the terrain tracks, and serves the ones already
 * placed through the static s. When spawnTime has passed, OnStep calls Spawn on the server or in
 * single player, then draws the next wait. Spawn finds ground with a downward ray and refuses
 * walled-in places. Each tumbleweed later comes back for a gust through NewWind and asks
 * CheckWalls whether it is cornered, so the same ray settings decide where one may land and where
 * it comes to rest.
 */
namespace Dustway.Game;

/// <summary>Drops tumbleweeds around the players now and then, and makes the gusts that roll them.</summary>
public sealed class thumbleweedMain : Component
{
    const float LongWaitShare = 0.3f;
    const float DropHeight = 2;

    public static thumbleweedMain s;

    public Template prefab;
    public int thumbleweedLimit;

    /// <summary>A place is walled in when <see cref="rayCountToStay"/> of these level rays hit something.</summary>
    public int rayCount,
        rayCountToStay;
    public float rayLength;
    public int rayLm,
        spawnRayLm;

    public float minWindForce,
        maxWindForce;

    /// <summary>Seconds between gusts, and of a gust.</summary>
    public float minWindTime,
        maxWindTime,
        minWindLiveTime,
        maxWindLiveTime;
    public float minShortSpawnTime,
        maxShortSpawnTime,
        minLongSpawnTime,
        maxLongSpawnTime;
    public float spawnMinDist,
        spawnMaxDist;

    /// <summary>Within this many degrees of straight ahead they start farther off, so that none is seen to appear.</summary>
    public float fov;
    public float spawnMinDistinFov,
        spawnMaxDistinFov;

    public List<thumbleweedScript> thumbleweeds = [];
    public float spawnTime;

    protected override void OnCreate() => s = this;

    protected override void OnStep()
    {
        if (Time.Now <= spawnTime)
            return;
        if (mainscript.isServerOrNoMulti())
            Spawn(false);
        // About three waits in ten are drawn from the long range, which mixes lulls in among the
        // usual short gaps.
        bool longWait = Dice.Value < LongWaitShare;
        spawnTime =
            Time.Now
            + (
                longWait
                    ? Dice.Range(minLongSpawnTime, maxLongSpawnTime)
                    : Dice.Range(minShortSpawnTime, maxShortSpawnTime)
            );
    }

    public void Spawn(bool ignoreLimit)
    {
        // Tumbleweeds destroyed since the last call are still listed and would count against the
        // limit, so they go first.
        thumbleweeds.RemoveAll(weed => weed == null);
        var world = TerrainGenerationSettings.staticReference;
        world.CheckImportantObjsNull();
        if ((!ignoreLimit && thumbleweeds.Count >= thumbleweedLimit) || world.importantObjs.Count == 0)
            return;

        var near = Dice.Pick(world.importantObjs).T;
        var direction = LevelDirection();
        // The angle has no sign, so a fov of 60 covers 60 degrees to either side.
        bool inView = Vector3.Angle(near.Forward, direction) < fov;
        float distance = inView
            ? Dice.Range(spawnMinDistinFov, spawnMaxDistinFov)
            : Dice.Range(spawnMinDist, spawnMaxDist);
        // The ray falls from high up to find the ground's height; if it meets nothing, this
        // attempt is dropped and the timer brings the next.
        var above = near.Position + direction * distance + Vector3.Up * Creatures.AboveAnyGround;
        if (!Physics.Ray(above, Vector3.Down, out var hit, float.PositiveInfinity, spawnRayLm))
            return;
        var spawnPos = above.WithY(hit.Point.Y + DropHeight);
        if (CheckWalls(spawnPos))
            return;

        var node = prefab.Create(spawnPos, Quaternion.Identity);
        node.Get<tosaveitemscript>()!.FStart();
        var spawned = node.Get<thumbleweedScript>()!;
        spawned.bwind = mainscript.isServerOrNoMulti();
        thumbleweeds.Add(spawned);
    }

    public Vector3 NewWind() => LevelDirection() * Dice.Range(minWindForce, maxWindForce);

    /// <summary>
    /// Normalising after the height is removed restores full length: (0.6, 0.8, 0) becomes (1, 0,
    /// 0), so distances and forces come out as drawn.
    /// </summary>
    static Vector3 LevelDirection() => Dice.OnSphere.WithY(0).Normalised;

    public bool CheckWalls(Vector3 pos)
    {
        int wallCount = 0;
        // The rays are spread evenly round the circle: a rayCount of 8 sets them 45 degrees apart.
        for (int i = 0; i < rayCount; i++)
            if (
                Physics.Ray(pos, Quaternion.Euler(0, 360f * i / rayCount, 0) * Vector3.Forward, out _, rayLength, rayLm)
            )
                wallCount++;
        return wallCount >= rayCountToStay;
    }
}
