namespace Dustway.Game;

/// <summary>The whole saved world: the content of a save's data file. Field names and order are file format.</summary>
public sealed class savedata
{
    /// <summary>The last save key handed out; 0 while that is not known.</summary>
    public int lastID;
    public saveproperties properties = new();
    public float time;
    public double worldPosX,
        worldPosY,
        worldPosZ;
    public double worldMainRoadPosX,
        worldMainRoadPosY,
        worldMainRoadPosZ;
    public save_player player = new();

    /// <summary>Items out of range, by save key.</summary>
    public Dictionary<int, save_prefab> farStuff = [];

    /// <summary>Items that were live when the game was saved, until the streamer has made them again.</summary>
    public Dictionary<int, save_prefab> nearStuff = [];
    public save_sandstorm[]? sandstorms;

    /// <summary>Seconds from the save to the last storm's start, so normally negative.</summary>
    public float sandstormLastTime;
    public float sandstormNextTime;
    public int lastPlacedRoadIndex;
    public Dictionary<doublecoord, save_building> BuildingsWithToSaveScript = [];
    public Dictionary<doublecoord, save_building> BuildingsRoad = [];
    public Dictionary<doublecoord, save_building> BuildingsDesert = [];

    /// <summary>Whether a world can be built from this at all. A fault within one item's state only costs that state.</summary>
    public bool IsSound() =>
        properties != null
        && double.IsFinite(time + worldPosX + worldPosY + worldPosZ)
        && double.IsFinite(worldMainRoadPosX + worldMainRoadPosY + worldMainRoadPosZ)
        && (player == null || float.IsFinite(player.posX + player.posY + player.posZ + player.rotY))
        && AllThere(farStuff, item => item.transform.IsFinite)
        && AllThere(nearStuff, item => item.transform.IsFinite)
        && (sandstorms ?? []).All(storm => storm != null && storm.transform.IsFinite)
        && AllThere(BuildingsWithToSaveScript, _ => true)
        && AllThere(BuildingsRoad, _ => true)
        && AllThere(BuildingsDesert, _ => true);

    static bool AllThere<TKey, T>(Dictionary<TKey, T>? records, Func<T, bool> isSound)
        where TKey : notnull => records != null && records.Values.All(record => record != null && isSound(record));
}
