namespace Dustway.Game;

/// <summary>The item streamer: freezes and puts away what the players leave behind, and brings it back when they return.</summary>
public sealed class itemPlaceRemoveScript : Component
{
    /// <summary>Seconds from one cycle to the next.</summary>
    public const float checkInterval = 1;

    public TerrainGenerationSettings settings;
    public savedatascript save;

    /// <summary>Reads the save once more in the first cycle of a load.</summary>
    public bool loadSaveAgain;
    public bool started;

    // For the statistics panel: records in store, and records looked at in this cycle.
    public int nearCount,
        farCount,
        db;

    // Squared ground distances.
    float itemRemoveDist,
        itemSpawnDist,
        itemFreezeDist,
        itemUnFreezeDist,
        buildingRemoveDist,
        buildingSpawnDist;

    readonly List<tosaveitemscript> toRemove = [];
    readonly List<(int key, save_prefab record, Node created)> placed = [];
    readonly HashSet<int> spawnedThisFrame = [];

    public void FStart()
    {
        var distances = mainscript.M.DDS;
        itemRemoveDist = Squared(distances.ItemRemoveDist);
        itemSpawnDist = Squared(distances.ItemSpawnDist);
        itemFreezeDist = Squared(distances.ItemFreezeDist);
        itemUnFreezeDist = Squared(distances.ItemUnFreezeDist);
        buildingRemoveDist = Squared(distances.BuildingRemoveDist);
        buildingSpawnDist = Squared(distances.BuildingGenDist);
        started = true;
        Run(Cycles());
    }

    public void RemoveItems()
    {
        // A guest removes nothing, for what exists is the host's to say; but it still holds still what every player
        // has left behind, as the host would, since it no longer makes the ground under it.
        bool removes = mainscript.isServerOrNoMulti();
        if (!removes && !mainscript.M.multi)
            return;
        foreach (var (key, item) in save.toSaveStuff)
        {
            if (item == null || item.useThisForDistance == null)
            {
                Log.Error("Clog RemoveItems() value null Key: " + key);
                save.toSaveStuff.Remove(key);
            }
            else
                Tend(item, SquaredDistanceToNearest(item.useThisForDistance.Position), removes);
        }
        foreach (var item in toRemove)
        {
            // An assembly goes as a whole.
            var outermost = item.Node.Root.Below<tosaveitemscript>();
            if (outermost == null)
                outermost = item;
            outermost.PreDestroy();
            outermost.Node.Destroy();
        }
        toRemove.Clear();
    }

    /// <summary>All are made before any starts, and all start before any is restored, so that links find each other.</summary>
    public void PlaceItems(Dictionary<int, save_prefab> records, bool farStuff)
    {
        if (!mainscript.isServerOrNoMulti())
            return;
        placed.Clear();
        spawnedThisFrame.Clear();
        if (farStuff)
            foreach (var tracked in settings.importantObjs)
                PlaceAround(savedatascript.SnapChunkPos(tracked.T.Position), records);
        else
            foreach (var (key, record) in records)
                PlaceOneItem(key, record);
        foreach (var (key, _, created) in placed)
            savedatascript.InitAfterSpawn(created, key);
        foreach (var (key, record, _) in placed)
        {
            save.LoadStuff(record, key);
            save.RemoveRecord(key);
        }
    }

    static float Squared(float value) => value * value;

    IEnumerator<Wait> Cycles()
    {
        while (started)
        {
            // One bad item must not end the streaming of all the others.
            try
            {
                Cycle();
            }
            catch (Exception error)
            {
                toRemove.Clear();
                Log.Error("CLOG Error item streaming: " + error);
            }
            yield return Wait.Seconds(checkInterval);
        }
    }

    void Cycle()
    {
        (db, nearCount, farCount) = (0, save.data.nearStuff.Count, save.data.farStuff.Count);
        settings.CheckImportantObjsNull();
        RemoveItems();
        PlaceItems(save.data.nearStuff, farStuff: false);
        PlaceItems(save.data.farStuff, farStuff: true);
        if (loadSaveAgain && mainscript.M.load)
        {
            loadSaveAgain = false;
            save.saveScreen.ReadSave(mainscript.M.DFMS.savefilename);
        }
        if (mainscript.M.multi)
            foreach (var item in save.toSaveStuff.Values)
                item.MultiUpd();
    }

    void Tend(tosaveitemscript item, float distance, bool removes)
    {
        if (removes && item.category == itemdatabase.BuildingCategory && distance >= buildingRemoveDist)
            toRemove.Add(item);
        if (item.category != itemdatabase.ItemCategory)
            return;
        if (removes && distance >= itemRemoveDist)
            toRemove.Add(item);
        else if (item.CurrentBody == null)
            return;
        else if (item.buried || distance >= itemFreezeDist || (!removes && InTheGround(item)))
            item.CurrentBody.Kinematic = true;
        else if (distance < itemUnFreezeDist && (item.P == null || !item.P.inRightHand))
            item.CurrentBody.Kinematic = false;
    }

    /// <summary>
    /// Whether a guest's copy lies in the ground, as the host's buried finds do: the host keeps those still, but the
    /// guest is not told that they are buried, and would let them fall through the ground to be lifted out on top.
    /// </summary>
    public static bool InTheGround(tosaveitemscript item)
    {
        // Metres under the ground's surface; what rests on it lies a little above or only just under.
        const float Depth = 0.3f;
        var at = item.Node.Position;
        return at.Y < TerrainGenerator.TG.GroundUnder(at) - Depth;
    }

    void PlaceAround(doublecoord2 centre, Dictionary<int, save_prefab> records)
    {
        const double size = savedatascript.itemChunkSize;
        for (int row = -1; row <= 1; row++)
        for (int column = -1; column <= 1; column++)
        {
            if (!save.itemChunks.TryGetValue(new(centre.x + column * size, centre.y + row * size), out var keys))
                continue;
            foreach (int key in keys)
            {
                if (records.TryGetValue(key, out var record))
                    PlaceOneItem(key, record);
                else
                    Log.Note("CLOG No Key In farstuff");
            }
        }
    }

    void PlaceOneItem(int key, save_prefab record)
    {
        db++;
        float reach = record.categoryID switch
        {
            itemdatabase.ItemCategory => itemSpawnDist,
            itemdatabase.BuildingCategory => buildingSpawnDist,
            _ => 0,
        };
        bool due = SquaredDistanceToNearest(mainscript.M.ToScene(record.transform.pos)) < reach;
        if (due && !save.toSaveStuff.ContainsKey(key) && spawnedThisFrame.Add(key))
            placed.Add((key, record, savedatascript.SpawnItem(record)));
    }

    float SquaredDistanceToNearest(Vector3 position)
    {
        float nearest = float.PositiveInfinity;
        foreach (var tracked in settings.importantObjs)
        {
            var offset = tracked.T.Position - position;
            nearest = Math.Min(nearest, offset.X * offset.X + offset.Z * offset.Z);
        }
        return nearest;
    }
}
