namespace Dustway.Game;

/// <summary>What the world remembers of a building once it has been seen.</summary>
public sealed class save_building
{
    /// <summary>Holds only the key's x; the dictionary key is the building's identity.</summary>
    public doublecoord pos;
    public bool itemsSpawned;
    public save_flashlightscrip[] buttons = [];
    public save_usablescript[] doors = [];
    public save_tankcapscript[] valves = [];
    public save_tankscript[] tanks = [];
    public save_painting[] paintings = [];

    /// <summary>Makes this record a deep copy of <paramref name="from"/>.</summary>
    public save_building Refresh(save_building from)
    {
        pos = from.pos;
        itemsSpawned = from.itemsSpawned;
        buttons = Array.ConvertAll(from.buttons, b => new save_flashlightscrip { ON = b.ON, broken = [.. b.broken] });
        doors = Array.ConvertAll(from.doors, door => door with { });
        valves = Array.ConvertAll(from.valves, valve => valve with { });
        tanks = Array.ConvertAll(from.tanks, t => new save_tankscript { amount = [.. t.amount], type = [.. t.type] });
        paintings = Array.ConvertAll(from.paintings, painting => painting with { });
        return this;
    }
}
