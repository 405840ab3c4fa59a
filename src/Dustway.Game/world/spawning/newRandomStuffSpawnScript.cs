namespace Dustway.Game;

/// <summary>A spawn point: when asked, may create one thing from its table at one of that thing's places.</summary>
public sealed partial class newRandomStuffSpawnScript : Component
{
    /// <summary>One entry of the table.</summary>
    public sealed class item
    {
        /// <summary>Whether <see cref="prefab"/> names an item of the catalogue, and not a category.</summary>
        public bool isitem;
        public string prefab = "";

        /// <summary>When set, this is created and <see cref="prefab"/> is only a name.</summary>
        public Template? G;

        /// <summary>A weight; 0 counts as 1.</summary>
        public int chance;
        public place[] places = [];
        public bool disableRandom;
        public bool randomRot;

        /// <summary>The range of wear; both 0 for the item's own.</summary>
        public int ir1,
            ir2;

        /// <summary>The range of ammunition.</summary>
        public float fr1,
            fr2;
        public bool overrideFluidAmount;
        public float minFluid,
            maxFluid;
        public bool overrideFluidType;
        public tankscript.randomfluidclass[] fluids = [];
        public bool noMixedFluids;
        public bool overrideMixChance;
        public float mixChance;

        /// <summary>Petrol and diesel in <see cref="fluids"/> trade places when the start car burns diesel.</summary>
        public bool startCarFuel;
    }

    public sealed class place
    {
        /// <summary>A weight; 0 counts as 1.</summary>
        public int chance;
        public Node T;
    }

    const string Enemy = "humanmonster";

    public bool dontSpawn;
    public mainscript.holiday holiday;
    public bool buildingAffectsThis;

    /// <summary>Keeps the point awake for the spawn key, and logs every pick.</summary>
    public bool debugspawn;
    public float chanceToSpawn = 1;

    /// <summary>The place is a surface: the thing's underside is put on it, wherever the thing's origin is.</summary>
    public bool restsOnPlace;
    public item[] items = [];
    public bool spawned;

    /// <summary>Set to have the point roll in its next frame.</summary>
    public bool SPAWN;

    bool IsBeingTested => debugspawn && mainscript.M.rizseshusi;

    protected override void OnStart() => Node.Active = IsBeingTested;

    protected override void OnFrame()
    {
        if (!SPAWN && !(IsBeingTested && Input.Pressed(Key.F4)))
            return;
        SPAWN = false;
        Trace($"DEBUGSPAWNED: {Node.Name}");
        Spawn();
    }

    public void Spawn()
    {
        if (holiday != mainscript.holiday.none && !mainscript.CheckHoliday(holiday))
            return;
        if (!mainscript.isServerOrNoMulti() || Dice.Range(0.001f, 1f) > chanceToSpawn)
            return;
        int selected = SelectSpawn();
        if (selected < 0)
            return;
        var at = SelectPlace(items[selected]);
        if (ResolveTemplate(selected) is { } template)
            SpawnItem(items[selected], template, at);
    }

    static int Weight(int chance) => chance == 0 ? 1 : chance;

    /// <summary>The index of an entry, or -1 when peaceful mode leaves none.</summary>
    int SelectSpawn()
    {
        int r1 = Dice.Range(0, items.Sum(entry => Weight(entry.chance)) + 1);
        int total = 0;
        for (int i = 0; i < items.Length; i++)
        {
            total += Weight(items[i].chance);
            Trace($"r1:{r1} i: {i} chance: {total}");
            if (total >= r1 && !(items[i].prefab == Enemy && Creatures.ArePeaceful))
                return i;
        }
        return -1;
    }

    Node SelectPlace(item entry)
    {
        int r2 = Dice.Range(0, entry.places.Sum(place => Weight(place.chance)) + 1);
        int total = 0;
        for (int i = 0; i < entry.places.Length; i++)
        {
            total += Weight(entry.places[i].chance);
            Trace($"r2:{r2} i2: {i} chance: {total}");
            if (total < r2)
                continue;
            if (entry.places[i].T != null)
                return entry.places[i].T;
            Log.Note($"{Node.Name} spawn error--------------------------------");
            break;
        }
        return Node;
    }

    Template? ResolveTemplate(int selected)
    {
        var entry = items[selected];
        if (entry.G != null)
            return entry.G;
        int category = -1,
            number = -1;
        try
        {
            if (!entry.isitem)
            {
                Trace($"{Node.Name}: kategoria int: {entry.prefab}");
                category = (int)Enum.Parse<itemdatabase.k>(entry.prefab);
                Trace($"{Node.Name}: Kint: {category}");
            }
            number = SelectItem(entry.prefab, entry.isitem);
            return itemdatabase.d.items[number];
        }
        catch (Exception error) when (error is ArgumentException or InvalidOperationException)
        {
            Log.Note(
                $"{Node.Name}: prefab hiba: {entry.prefab}; k_int: {category}; i_int: {number}; s_int: {selected}"
                    + $" ; categories.length: {itemdatabase.d.categories.Count} ; error: {error.Message}"
            );
            return null;
        }
    }

    void SpawnItem(item entry, Template template, Node at)
    {
        var turn = entry.randomRot ? Quaternion.Euler(0, Dice.Range(0f, 360f), 0) : Quaternion.Identity;
        var lift = restsOnPlace ? Vector3.Up * DepthBelowOrigin(template.Root) : default;
        var created = template.Create(at.Position + lift, turn * at.Rotation);
        if (created.Get<newRandomStuffSpawnScript>() is { } ownPoint)
        {
            ownPoint.Spawn();
            return;
        }
        foreach (var inner in created.AllBelow<newRandomStuffSpawnScript>().ToArray())
            inner.Spawn();

        var thing = Unwrap(created);
        if (!entry.disableRandom && thing.Get<tosaveitemscript>() is { } fresh)
            fresh.RandomSpawned(entry);
        // It lies still until the item streamer finds ground under it.
        if (thing.Get<Body>() is { } body)
            body.Kinematic = true;
        if ((thing.Get<tosaveitemscript>() is { } own ? own : Unwrap(thing).Get<tosaveitemscript>()) is { } saveable)
            saveable.FStart();
        spawned = true;
    }

    static float DepthBelowOrigin(Node thing)
    {
        const float Clearance = 0.01f;
        var solids = thing
            .AllBelow<Collider>()
            .Where(part => part.Enabled && !part.IsTrigger)
            .Select(part => part.Bounds.Min.Y);
        var tyres = thing
            .AllBelow<Wheel>()
            .Select(wheel => wheel.Node.ToWorld(wheel.Centre).Y - wheel.Travel * wheel.RestAt - wheel.Radius);
        return thing.Position.Y - solids.Concat(tyres).DefaultIfEmpty(thing.Position.Y).Min() + Clearance;
    }

    static Node Unwrap(Node node) => node.Get<childunparent>() is { } holder ? holder.g : node;

    void Trace(string line)
    {
        if (debugspawn)
            Log.Note(line);
    }
}
