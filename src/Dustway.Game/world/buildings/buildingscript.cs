/*
 * FStart turns the building's place into a rounded key and a seed, builds what follows from the
 * seed, numbers the parts, and then lays any remembered state over them. OnStart calls it for
 * buildings that start themselves; for others the caller gives the kind, which also picks the set
 * of memories to search. State goes back to savedatascript through RefreshMemory, at the end of
 * the start and when the building is destroyed. The periodic check that fills the building starts
 * last, once itemsSpawned has been restored.
 */
namespace Dustway.Game;

/// <summary>A building: has a key that stays the same between visits, remembers its state, and fills with loot once.</summary>
public sealed partial class buildingscript : Component
{
    public const int RoadKind = 0;
    public const int DesertKind = 1;

    /// <summary>Belongs to a saveable item, or starts itself.</summary>
    public const int OwnKind = 2;

    /// <summary>
    /// The kind given to FStart. Memories are looked up and stored by it together with pos, so both
    /// must be the same on the next visit for the state to be found.
    /// </summary>
    public int tipus;

    /// <summary>The key: <see cref="defPos"/> on a coarse grid.</summary>
    public doublecoord pos;

    /// <summary>The position in generation space.</summary>
    public doublecoord defPos;
    /// <summary>
    /// Derived from pos and the world's seed, and handed on to the village, so the same key gives
    /// the same layout.
    /// </summary>
    public int localSeed;
    public bool started;

    public ropeScript? connectToPole;
    public bool startHouse;
    public bool manualStart;
    public developerBaconScript? bacon;
    public falugenscript? falu;

    public float rampChance;
    public Template? rampPrefab;
    public float rampMinRadius,
        rampMaxRadius;
    public float rampMinOffsety,
        rampMaxOffsety;
    public float rampOffsetRY;

    // Saves and messages address these by their place in the list.
    public List<flashlightscript> buttons = [];
    public List<usablescript> doors = [];
    public List<tankcapscript> valves = [];
    public List<tankscript> tanks = [];
    public List<seatscript> seats = [];
    public List<paintingScript> paintings = [];

    protected override void OnStart()
    {
        if (savedatascript.d == null)
            return;
        savedatascript.d.buildings.Add(this);
        // A building that meets neither condition is only registered here and stays without a key
        // until something calls FStart.
        if (manualStart || Node.Get<tosaveitemscript>() != null)
            FStart(OwnKind);
    }

    protected override void OnDestroy()
    {
        if (savedatascript.d == null)
            return;
        // A building removed during play stores its last state first; when the whole scene
        // unloads, this is skipped.
        if (!Scene.Unloading)
            RefreshMemory();
        savedatascript.d.buildings.Remove(this);
    }

    public void FStart(int kind)
    {
        if (started)
            return;
        // Set before the work below, because RefreshMemory does nothing until it is true.
        started = true;
        tipus = kind;
        if ((kind == RoadKind || startHouse) && connectToPole != null)
        {
            var road = mainscript.M.terrainGenerationSettings.roadGens[0];
            road.buildingsNeedingConnect.Add(connectToPole);
            road.CheckCableConnections();
        }

        var absolute = visszarako.Absolute(Node);
        defPos = new doublecoord(absolute);
        // The rounding absorbs small differences in position between visits, which would otherwise
        // give a new key and lose the memory.
        pos = defPos.Rounded(savedatascript.buildingRounding);
        SeedAndCoordBasedObjs();
        LabelBeacon();
        if (falu != null)
            falu.FStart(localSeed);

        HandOutAddresses();
        // Must come before RefreshMemory, which would otherwise store the fresh state under the
        // key, and before DoCheck, which would fill an already emptied building again. With no
        // memory the building keeps its fresh state.
        if (savedatascript.d.MemoriesOf(tipus)?.GetValueOrDefault(pos) is { } memory)
            RefreshFromMemory(memory);
        RefreshMemory();
        Run(DoCheck());
    }

    void SeedAndCoordBasedObjs()
    {
        // With seed 1000 and a key of (200, 0, -300) this gives 900. Fractions are cut off, and a
        // sum too large for an int wraps round instead of throwing.
        localSeed = unchecked(mainscript.M.seed + (int)pos.x + (int)pos.y + (int)pos.z);
        var seedRnd = new Random(localSeed);
        // The draws are taken in a fixed order: chance, direction, radius, height, side. Adding or
        // moving one changes the ramps of existing worlds. A chance of 0 gives no ramp, and 1
        // gives one wherever there is a template.
        if (seedRnd.NextDouble() >= rampChance || rampPrefab == null)
            return;

        float rampRY = (float)seedRnd.NextDouble() * 360;
        float radius = Maths.Lerp(rampMinRadius, rampMaxRadius, (float)seedRnd.NextDouble());
        float height = Maths.Lerp(rampMinOffsety, rampMaxOffsety, (float)seedRnd.NextDouble());
        float sideways = seedRnd.Next(0, 2) == 1 ? 90 : -90;
        // Starts at the radius along z and swings round the vertical axis by rampRY, so the ramp
        // stands on a ring about the building. The extra 90 degrees either way turns it across
        // that direction.
        var rampV = Vector3.Transform(new Vector3(0, height, radius), Quaternion.Euler(0, rampRY, 0));
        rampPrefab.Create(Node.Position + rampV, Quaternion.Euler(0, rampOffsetRY + rampRY + sideways, 0), Node);
    }

    void LabelBeacon()
    {
        if (bacon == null)
            return;
        bacon.textCoord.Text =
            $"dx: {defPos.x} ; px: {pos.x}\ndy: {defPos.y} ; py: {pos.y}\ndz: {defPos.z} ; pz: {pos.z}\nls: {localSeed}";
        bacon.textName.Text = Node.Name.Replace("(Clone)", "") + "\n|\nˇ";
    }

    void HandOutAddresses()
    {
        // The index in each list is the part's address, so the order must not change between
        // visits or between peers.
        for (int k = 0; k < buttons.Count; k++)
            buttons[k].SetBuildId(this, k);
        for (int k = 0; k < doors.Count; k++)
            (doors[k].building, doors[k].usableid, doors[k].setid) = (this, k, true);
        for (int k = 0; k < tanks.Count; k++)
            tanks[k].SetTankId(this, k);
        for (int k = 0; k < valves.Count; k++)
            valves[k].SetTankCapId(this, k);
    }

    /// <summary>Stores the building's state under its key, once it has one.</summary>
    public void RefreshMemory()
    {
        // Before FStart the key is still the default one, and the state would be stored under
        // that.
        if (started)
            savedatascript.d.AddOrRefreshBuilding(this, tipus);
    }

    public void RefreshFromMemory(save_building memory)
    {
        itemsSpawned = memory.itemsSpawned;
        // Zip pairs by index and stops at the shorter list: with 3 saved buttons and 4 present,
        // the fourth keeps its own state.
        foreach (var (saved, button) in memory.buttons.Zip(buttons))
            saved.SetTosave(button);
        foreach (var (saved, door) in memory.doors.Zip(doors))
            saved.SetTosave(door);
        foreach (var (saved, valve) in memory.valves.Zip(valves))
            valve.SetValve(saved.valve);
        foreach (var (saved, tank) in memory.tanks.Zip(tanks))
        {
            saved.SetTosave(tank);
            tank.Upd(false);
        }
        foreach (var (saved, painting) in memory.paintings.Zip(paintings))
            saved.SetTosave(painting);
    }

    /// <summary>Tells the peers the state of everything in the building that can change.</summary>
    public void MultiSendAll()
    {
        foreach (var door in doors)
            door.SyncMulti(true);
        foreach (var tank in tanks)
            tank.Upd(false);
        foreach (var valve in valves)
            valve.UpdCap(true);
        foreach (var button in buttons)
            button.SendMulti();
    }
}
