namespace Dustway.Game;

/// <summary>The world's memory: live items by save key, records of the items out of range, and what buildings remember.</summary>
public sealed partial class savedatascript : Component
{
    /// <summary>Each axis of a building's key is a multiple of this.</summary>
    public const double buildingRounding = 20;
    public const double itemChunkSize = 25000;

    public static savedatascript d;

    public roadGenScript mainRoadScript;
    public newSaveScreenScript saveScreen;

    /// <summary>The header as it stands now; the distance driven adds up here.</summary>
    public saveproperties properties = new();
    public savedata data = new();
    public Dictionary<int, tosaveitemscript> toSaveStuff = [];
    public List<buildingscript> buildings = [];

    /// <summary>The keys of the far records, by the ground chunk they lie in.</summary>
    public Dictionary<doublecoord2, List<int>> itemChunks = [];

    protected override void OnCreate() => d = this;

    /// <summary>Truncating makes chunk 0 twice as wide as the others.</summary>
    public static doublecoord2 SnapChunkPos(double x, double z) =>
        new(Math.Truncate(x / itemChunkSize) * itemChunkSize, Math.Truncate(z / itemChunkSize) * itemChunkSize);

    public static doublecoord2 SnapChunkPos(Vector3 scenePosition)
    {
        var absolute = mainscript.M.ToAbsolute(scenePosition);
        return SnapChunkPos(absolute.x, absolute.z);
    }

    public int GetNewKey()
    {
        if (data.lastID == 0)
            data.lastID = HighestKeyInUse();
        // Items received from another player keep their keys without raising the counter.
        do data.lastID++;
        while (
            toSaveStuff.ContainsKey(data.lastID)
            || data.nearStuff.ContainsKey(data.lastID)
            || data.farStuff.ContainsKey(data.lastID)
        );
        return data.lastID;
    }

    int HighestKeyInUse() =>
        toSaveStuff.Keys.Concat(data.nearStuff.Keys).Concat(data.farStuff.Keys).Append(int.MinValue).Max();

    /// <summary>
    /// Every player hands out keys for the things it makes, without asking the others. So a guest that has been given
    /// the world moves its next keys above all in use, by a block of a million for itself and each guest ahead of it in
    /// the lobby: the host keeps its own, and what two players make at the same moment never shares a key.
    /// </summary>
    public void TakeKeysApart(int blocks)
    {
        const long KeysPerMember = 1 << 20;
        long highest = data.lastID == 0 ? HighestKeyInUse() : Math.Max(data.lastID, HighestKeyInUse());
        data.lastID = (int)Math.Min(highest + blocks * KeysPerMember, int.MaxValue - KeysPerMember);
    }

    public void AddNew(tosaveitemscript item) => AddNew(item, GetNewKey());

    public void AddNew(tosaveitemscript item, int key)
    {
        if (toSaveStuff.TryAdd(key, item))
            item.idInSave = key;
        else
            Log.Error($"CLOG Error Key Already Added ({key}) (savedatascript.AddNew())");
    }

    /// <summary>Keeps a live item that is being destroyed as a record.</summary>
    public void AddToFarStuff(tosaveitemscript item)
    {
        item.Refresh();
        AddToStuff(item, data.farStuff);
        if (data.farStuff.TryGetValue(item.idInSave, out var record))
            AddToChunk(record, item.idInSave);
    }

    public void AddToChunk(double x, double z, int key)
    {
        var chunk = SnapChunkPos(x, z);
        if (!itemChunks.TryGetValue(chunk, out var keys))
            itemChunks[chunk] = keys = [];
        keys.Add(key);
    }

    public void RemoveFromChunk(tosaveitemscript item) =>
        itemChunks.GetValueOrDefault(SnapChunkPos(item.Node.Position))?.Remove(item.idInSave);

    /// <param name="kind">0 for a roadside building, 1 for one in the desert, 2 for one that is a saveable item.</param>
    public void AddOrRefreshBuilding(buildingscript building, int kind)
    {
        var memories = MemoriesOf(kind);
        if (memories != null)
            AddOrRefreshBuilding(building, memories);
    }

    public void AddOrRefreshBuilding(buildingscript building, Dictionary<doublecoord, save_building> memories)
    {
        if (!memories.TryGetValue(building.pos, out var memory))
            memories[building.pos] = memory = new();
        memory.pos = new(building.pos.x, 0, 0);
        memory.itemsSpawned = building.itemsSpawned;
        memory.buttons = [.. building.buttons.Select(save_flashlightscrip.Of)];
        memory.doors = [.. building.doors.Select(save_usablescript.Of)];
        memory.valves = [.. building.valves.Select(save_tankcapscript.Of)];
        memory.tanks = [.. building.tanks.Select(save_tankscript.Of)];
        memory.paintings = [.. building.paintings.Select(save_painting.Of)];
    }

    public Dictionary<doublecoord, save_building>? MemoriesOf(int kind) =>
        kind switch
        {
            0 => data.BuildingsRoad,
            1 => data.BuildingsDesert,
            2 => data.BuildingsWithToSaveScript,
            _ => null,
        };

    /// <summary>Drops the record of an item that is live again; left in place, it would undo whatever happens next.</summary>
    public void RemoveRecord(int key)
    {
        data.nearStuff.Remove(key);
        if (data.farStuff.Remove(key, out var record))
            itemChunks.GetValueOrDefault(SnapChunkPos(record.transform.pos.x, record.transform.pos.z))?.Remove(key);
    }

    void AddToChunk(save_prefab record, int key) => AddToChunk(record.transform.pos.x, record.transform.pos.z, key);
}
