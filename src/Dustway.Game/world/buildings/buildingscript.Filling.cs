namespace Dustway.Game;

// A building gets its loose things the first time anyone comes close. From then on they are items like any other.
public sealed partial class buildingscript
{
    /// <summary>Items built into the building, inactive until it fills.</summary>
    public List<tosaveitemscript> toStart = [];

    /// <summary>The range of the chance given to the spawn points; with both 0 they keep their own.</summary>
    public float minRandomSpawn,
        maxRandomSpawn;
    public bool itemsSpawned;

    /// <summary>Spawn points not yet reached: filling takes a point a frame.</summary>
    readonly Queue<newRandomStuffSpawnScript> unfilled = [];

    public bool randomFlyerOnHalloween,
        forceRandomFlyer;
    public float randomFlyerOffsetty,
        randomFlyerVertical,
        randomFlyerHorizontalMin,
        randomFlyerHorizontalMax;

    IEnumerator<Wait> DoCheck()
    {
        while (!itemsSpawned)
        {
            CheckDist();
            yield return Wait.Seconds(1);
        }
    }

    public void CheckDist()
    {
        float dist = mainscript.M.terrainGenerationSettings.CheckImportatntObjsClosest(Node.Position);
        if (dist >= mainscript.M.DDS.ItemSpawnDist / 1.5f)
            return;
        itemsSpawned = true;
        SpawnStuff();
    }

    public void SpawnStuff()
    {
        var newRandomStuff = OwnParts<newRandomStuffSpawnScript>();
        if (minRandomSpawn != 0 || maxRandomSpawn != 0)
        {
            float randomSpawn = Dice.Range(minRandomSpawn, maxRandomSpawn);
            foreach (var point in newRandomStuff)
                if (point.buildingAffectsThis)
                    point.chanceToSpawn = randomSpawn;
        }
        foreach (var buried in OwnParts<undergroundSpawnScript>())
            buried.Spawn();
        Run(SPAWN(newRandomStuff));
    }

    /// <summary>
    /// Fills the rest of the building at once. A save calls it: its memory says the building is filled, so whatever
    /// it had not yet put out would never come.
    /// </summary>
    public void FinishFilling()
    {
        while (unfilled.TryDequeue(out var point))
            point.Spawn();
    }

    /// <summary>Leaves out what belongs to the houses of a village: they fill themselves, and would get it twice.</summary>
    List<T> OwnParts<T>()
        where T : Component =>
        [
            .. Node.AllBelow<T>(includeInactive: true)
                .Where(part => part.Node.Above<buildingscript>(includeInactive: true) == this),
        ];

    IEnumerator<Wait> SPAWN(List<newRandomStuffSpawnScript> points)
    {
        foreach (var item in toStart)
        {
            item.Node.Active = true;
            item.FStart();
        }
        foreach (var painting in paintings)
            painting.FStart();
        RandomFlyerSpawn(
            forceRandomFlyer,
            randomFlyerOnHalloween,
            Node.Position,
            randomFlyerOffsetty,
            randomFlyerVertical,
            randomFlyerHorizontalMin,
            randomFlyerHorizontalMax
        );
        foreach (var point in points)
            if (point != null && !point.dontSpawn)
                unfilled.Enqueue(point);
        while (unfilled.TryDequeue(out var point))
        {
            point.Spawn();
            yield return Wait.NextFrame;
        }
    }

    /// <summary>Lets a swarm of bats loose: always when forced, otherwise at most buildings during Halloween.</summary>
    public static void RandomFlyerSpawn(
        bool forceRandomFlyer,
        bool randomFlyerOnHalloween,
        Vector3 position,
        float offsetty,
        float vertical,
        float horizontalMin,
        float horizontalMax
    )
    {
        bool haunted =
            randomFlyerOnHalloween && mainscript.CheckHoliday(mainscript.holiday.halloween) && Dice.Value > 0.35f;
        if (!forceRandomFlyer && !haunted)
            return;
        for (int left = Dice.Range(5, 30); left > 0; left--)
        {
            var direction = Dice.OnSphere;
            float horizontal = Dice.Range(horizontalMin, horizontalMax);
            var at = position + Vector3.UnitY * offsetty + direction * new Vector3(horizontal, vertical, horizontal);
            mainscript.M.randomFlyerPrefab.Create(at, Quaternion.Identity).Get<tosaveitemscript>()!.FStart();
        }
    }
}
