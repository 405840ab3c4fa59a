namespace Dustway.Game;

/// <summary>A cabin or a room, which knows from its doors how much of the outside's sound gets in.</summary>
public sealed class interiorscript : Component
{
    const int MostDoorsCounted = 100;

    public Collider? col;

    /// <summary>The player hears it as open when it is closed.</summary>
    public bool invert;

    /// <summary>So many open doors make it wholly open; 0 for all of them.</summary>
    public int minDoorToMax;

    /// <summary>"Most let through": the limit of the openness; 0 for none.</summary>
    public float maxAtengedes;

    /// <summary>The interior around this one.</summary>
    public interiorscript? parent;

    /// <summary>Its doors are parts in <see cref="doorSlots"/>.</summary>
    public bool removableDoor;

    /// <summary>It damps by <see cref="value"/>, and not as interiors usually do.</summary>
    public bool useValue;
    public float value;
    public List<usablescript> doors = [];
    public List<partslotscript> doorSlots = [];

    /// <summary>For each slot, and for each fixed door: it is closed at its far end.</summary>
    public bool[] invertindividual = [],
        invertindividual2 = [];

    /// <summary>For each slot, and for each fixed door: how far open it last was.</summary>
    public float[] dvalues = [],
        dvalues2 = [];

    /// <summary>What lies between it and its parent.</summary>
    public usablescript? parentDoor;
    public partslotscript? parentDoorSlot;
    public float allDoors;
    public float lastValue;

    /// <summary>The openness, as a room inside this one asks for it.</summary>
    public float GetValue(interiorscript p) => GetValue(useParent: parent != p);

    /// <summary>The openness: 0 closed .. 1 open.</summary>
    public float GetValue(bool useParent = true)
    {
        FitArrays();
        float sum = OpenSlots() + OpenFixedDoors();
        if (useParent && parent != null)
        {
            var between = removableDoor ? DoorIn(parentDoorSlot) : parentDoor;
            sum += (between == null ? 1 : Letting(between.GetValue())) * parent.GetValue(this);
        }
        allDoors = Math.Min(doors.Count + (removableDoor ? doorSlots.Count : 0), MostDoorsCounted);
        float open = minDoorToMax != 0 && sum >= minDoorToMax ? 1 : Maths.Clamp01(sum / MathF.Max(allDoors, 1));
        return lastValue = maxAtengedes != 0 ? MathF.Min(open, maxAtengedes) : open;
    }

    protected override void OnStart()
    {
        if (col == null)
            col = Node.Get<Collider>();
        if (col == null || mainscript.M.interiorCols.Contains(col))
            return;
        mainscript.M.interiorCols.Add(col);
        mainscript.UpdInteriorTriggers();
    }

    protected override void OnDestroy()
    {
        if (mainscript.M != null && mainscript.M.interiorCols.Remove(col!) && !Scene.Unloading)
            mainscript.UpdInteriorTriggers();
    }

    /// <summary>A door that is half open lets everything through.</summary>
    static float Letting(float doorValue) => Maths.Clamp01(2 * doorValue);

    static usablescript? DoorIn(partslotscript? slot) => slot != null && slot.part != null ? slot.part.p.usable : null;

    void FitArrays()
    {
        Array.Resize(ref dvalues, doorSlots.Count);
        Array.Resize(ref invertindividual, doorSlots.Count);
        Array.Resize(ref dvalues2, doors.Count);
        Array.Resize(ref invertindividual2, doors.Count);
    }

    float OpenSlots()
    {
        float sum = 0;
        for (int i = 0; removableDoor && i < doorSlots.Count; i++)
            if (doorSlots[i].Enabled)
                sum += Opening(DoorIn(doorSlots[i]), invertindividual[i], ref dvalues[i]);
        return sum;
    }

    float OpenFixedDoors()
    {
        float sum = 0;
        for (int i = 0; i < doors.Count; i++)
            sum += Opening(doors[i], invertindividual2[i], ref dvalues2[i]);
        return sum;
    }

    static float Opening(usablescript? door, bool reversed, ref float last)
    {
        if (door == null)
            return 1;
        last = reversed ? 1 - door.GetValue() : door.GetValue();
        return Letting(last);
    }
}
