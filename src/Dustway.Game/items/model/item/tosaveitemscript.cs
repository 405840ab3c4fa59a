namespace Dustway.Game;

/// <summary>Makes a thing one that the world remembers: its catalogue identity, its save key and links to its state.</summary>
public sealed partial class tosaveitemscript : Component
{
    public int category;
    public int id;

    /// <summary>The save key, unique in one world. It names the item in saves and in network messages.</summary>
    public int idInSave;

    /// <summary>Starts on its first frame instead of waiting for its creator.</summary>
    public bool manualStart;
    public bool dontUnparent;
    public bool scaleDestroyOnStart,
        scaleDestroyOnStartIfReducedGibs;
    public bool debugprint;

    /// <summary>Set before destroying the item for good; otherwise it is kept as a record and comes back.</summary>
    public bool removeFromMemory;
    public bool started;

    /// <summary>Its saved record has been applied.</summary>
    public bool loaded;

    /// <summary>Its restore has begun, so a link that leads back to it must not begin another.</summary>
    public bool fixStackoverflow;
    public Vector3 startPos;

    /// <summary>The point that is saved and measured from. It must lie at the template's origin.</summary>
    public Node useThisForDistance;
    public Body? RB;
    public pickupable? P;

    // Saves and messages address the entries of these lists by index: only ever append to a template's lists.
    public List<partconditionscript> partconditions = [];
    public List<tankscript> tanks = [];
    public List<tankcapscript> tankcapscripts = [];
    public List<partslotscript> partslotscripts = [];
    public List<usablescript> usables = [];
    public List<seatscript> seats = [];
    public List<colorscript> colors = [];
    public List<randomTypeSelector> randoms = [];
    public List<randomScaleScript> randomScales = [];
    public List<door_rot> door_rots = [];
    public List<mountStuff> physlocks = [];
    public List<attachTargetscript> attachTargets = [];

    /// <summary>Tanks, besides the first, that a spawner fills at random.</summary>
    public List<tankscript> randomizetanks = [];
    public List<mirrorscript> mirrorsStart = [];
    public ammoscript? ammo;
    public weaponscript? weapon;
    public partscript? part;
    public radioscript? radio;
    public meterscript? meter;
    public carscript? car;
    public enginescript? engine;
    public flashlightscript? flashlight;
    public attachablescript? attachable;
    public attachgripscript? attachgrip;
    public nyulscript? nyul;
    public ragdollchildpos? ragdollPos;
    public buildingscript? building;
    public busdoorscripts? busdoorscript;
    public objSlideOnColliderScript? slideOnCollider;
    public rendszamscript? rendszam;
    public ginlampscript? ginlamp;
    public wearable? wear;
    public ediblescript? food;
    public playermodeloutfitscript? outfit;
    public thumbleweedScript? thumbleweed;
    public newAiScript? npc;
    public paintingScript? painting;
    public spawnInBoxScript? spawnBox;

    /// <summary>The body as it is now: pausing, mounting and storing all take it away and make a new one.</summary>
    public Body? CurrentBody => RB != null ? RB : RB = Node.Get<Body>();

    /// <summary>The item in a newly created object, which may be a wrapper round it.</summary>
    public static tosaveitemscript? In(Node created)
    {
        var item = created.Get<tosaveitemscript>();
        if (item != null)
            return item;
        var wrapper = created.Get<childunparent>();
        return wrapper != null && wrapper.g != null ? wrapper.g.Get<tosaveitemscript>() : null;
    }

    protected override void OnCreate()
    {
        var mover = Node.Parent == null ? null : Node.Parent.Get<childmoverscript>();
        if (mover != null)
            mover.childs.Add(Node);
        if (category != itemdatabase.BuildingCategory && !dontUnparent)
            Node.Parent = null;
    }

    protected override void OnStart()
    {
        startPos = Node.Position;
        FInit();
        if (manualStart)
            FStart();
    }

    public void FInit()
    {
        if (P == null)
            P = Node.Get<pickupable>();
        if (useThisForDistance == null)
            useThisForDistance = Node;
        if (CurrentBody != null && buried)
            CurrentBody.Kinematic = true;
    }

    /// <summary>Starts as a new item, under a fresh key.</summary>
    public void FStart()
    {
        if (started)
            return;
        FInit();
        savedatascript.d.AddNew(this);
        started = true;
        StartMountedParts();
        if (ragdollPos != null)
            ragdollPos.prefab = itemdatabase.d.ReturnItem(category, id);
        IDForMulti();
        DelaySendAll();
        foreach (var scaler in randomScales)
            scaler.FStart();
        if (painting != null)
            painting.FStart();
        if (spawnBox != null)
            spawnBox.FStart();
        if (scaleDestroyOnStart || (scaleDestroyOnStartIfReducedGibs && settingsscript.s.S.BReducedGibs))
            Node.Add(new scaleDestroyScript());
    }

    /// <summary>Starts as the item that a save or a peer knows under this key.</summary>
    public void FStart(int key)
    {
        if (started)
            return;
        if (debugprint)
            Log.Note(Node.Name + " tosaveitemscript.FStart()");
        FInit();
        savedatascript.d.AddNew(this, key);
        savedatascript.d.RemoveFromChunk(this);
        started = true;
        StartMountedParts();
        IDForMulti();
    }

    /// <summary>Tells every linked component the address by which saves and messages know it.</summary>
    public void IDForMulti()
    {
        if (radio != null)
            radio.tosave = this;
        foreach (var (index, selector) in randoms.Index())
            (selector.tosave, selector.inTosaveId) = (this, index);
        foreach (var (index, seat) in seats.Index())
            seat.seatID = index;
        if (rendszam != null)
            rendszam.tosave = this;
        foreach (var (index, control) in usables.Index())
            (control.setid, control.tosaveid, control.usableid) = (true, idInSave, index);
        foreach (var (index, tank) in tanks.Index())
            tank.SetTankId(idInSave, index);
        foreach (var (index, cap) in tankcapscripts.Index())
            cap.SetTankCapId(idInSave, index);
        if (car != null)
            (car.setid, car.carid) = (true, idInSave);
        if (flashlight != null)
            flashlight.SetId(idInSave);
        foreach (var (index, paint) in colors.Index())
            (paint.tosave, paint.idInTosave) = (this, index);
        if (ammo != null)
            ammo.tosave = this;
        foreach (var mirror in mirrorsStart)
            mirror.FStart();
        foreach (var (index, zone) in physlocks.Index())
        {
            zone.id = index;
            zone.FStart();
        }
        StartOutline();
    }

    public bool HasNoAttachment() =>
        (part == null || part.slot == null) && (attachable == null || !attachable.attached);

    public void Refresh()
    {
        if (attachable != null)
            attachable.Refresh();
    }

    public void PreLoadStuff() => mainscript.CallModEvent(this, "preLoadStuff");

    /// <summary>Lets the cargo go, if the item is about to be destroyed for good.</summary>
    public void PreDestroy()
    {
        if (!removeFromMemory)
            return;
        foreach (var zone in physlocks)
            zone.Unstore();
    }

    protected override void OnDestroy()
    {
        if (!started || Scene.Unloading)
            return;
        var store = savedatascript.d;
        // A copy that was refused its key must not take the rightful owner's place in the store.
        if (store.toSaveStuff.TryGetValue(idInSave, out var owner) && !ReferenceEquals(owner, this))
            return;
        store.toSaveStuff.Remove(idInSave);
        if (thumbleweed != null && !thumbleweed.CheckWalls())
            removeFromMemory = true;
        if (!removeFromMemory)
        {
            store.AddToFarStuff(this);
            return;
        }
        if (IsHost)
            sns.s.SRemoveItem(idInSave);
        store.RemoveFromChunk(this);
    }

    void StartMountedParts()
    {
        foreach (var slot in partslotscripts)
            if (slot != null && slot.part != null && slot.part.tosaveitem != null)
                slot.part.tosaveitem.FStart();
    }
}
