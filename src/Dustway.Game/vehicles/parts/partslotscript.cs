namespace Dustway.Game;

/// <summary>A place on an item where a part with matching type words can be mounted.</summary>
public sealed class partslotscript : Component
{
    public sealed class randomPart
    {
        /// <summary>A catalogue item, and its weight in the draw.</summary>
        public int id;
        public float chance;
    }

    /// <summary>The carrier, and its pick-up model if it is a part itself.</summary>
    public tosaveitemscript tosaveitem;
    public pickupable? pick;
    public partscript? part;
    public List<string> maintipus = [],
        tipus = [];

    /// <summary>The player may not mount here, or take off from here.</summary>
    public bool cantCraft,
        cantUnCraft;

    /// <summary>Shown while the slot is filled, or with <see cref="inverse"/> while it is empty.</summary>
    public Node? InstalledG;
    public bool inverse;

    /// <summary>Where the part sits, and where it is put when it comes off.</summary>
    public Node? T,
        DT;

    /// <summary>A fixed offset and fixed angles, both in the world, for a part that comes off.</summary>
    public bool fixDt,
        fixDtR;
    public Vector3 VfixDt,
        VfixDtR;
    public bool disableCollidersOnCraft;

    // The part that a new carrier may come with.
    public bool enableSpawn;
    public int spawn_def,
        selectedID;
    public float spawnChance,
        randomChance;
    public List<randomPart> randomParts = [];
    public randomTypeSelector? randomTypeToStart;
    public bool debugprint;

    Node MountNode => T != null ? T : Node;

    /// <summary>What is mounted here, or on what is mounted here, is no obstacle: a wheel and its tyre.</summary>
    bool SwitchesCollidersOff =>
        disableCollidersOnCraft
        || (tosaveitem.part != null && tosaveitem.part.slot != null && tosaveitem.part.slot.disableCollidersOnCraft);

    public static int CountFilled(IReadOnlyList<partslotscript> slots)
    {
        int filled = 0;
        for (int index = 0; index < slots.Count; index++)
            filled += slots[index].part != null ? 1 : 0;
        return filled;
    }

    public bool CanCraft(partscript offered) =>
        part == null
        && (maintipus.Count == 0 || offered.maintipus.Count == 0 || ShareAWord(maintipus, offered.maintipus))
        && ShareAWord(tipus, offered.tipus)
        && !offered.Covered;

    /// <summary>Mounts a part without asking whether it fits, making room for it if need be.</summary>
    public void Craft(partscript mounted)
    {
        if (Node.IsWithin(mounted.Node))
            return;
        if (part != null && part != mounted)
            UnCraft(fallOff: true);
        if (mounted.slot != null && mounted.slot != this)
            mounted.slot.UnCraft(fallOff: true);

        InstalledG.Show(!inverse);
        var body = mounted.Node.OwnBody();
        if (body != null)
            mounted.p.RBs = new(body);
        body.Scrap();
        Seat(mounted);
        (part, mounted.slot, mounted.p.crafted) = (mounted, this, true);
        mounted.Crafted(true);
        mounted.p.Crafted(true);
        UpdateCarrier();
        if (SwitchesCollidersOff)
            SetColliders(mounted, false);
    }

    /// <summary>Takes the part off. Unless it falls, it stays while it is covered, and the result is false.</summary>
    public bool UnCraft(bool fallOff = false)
    {
        var leaving = part;
        if (leaving == null || (leaving.Covered && !fallOff))
            return false;
        leaving.Crafted(false);
        leaving.p.dontMountTillPickup |= fallOff;
        InstalledG.Show(inverse);
        if (SwitchesCollidersOff)
            SetColliders(leaving, true);
        var carrier = Node.Above<Body>();
        PutDown(leaving);
        var body = leaving.p.RB = leaving.p.RBs!.AddRB(leaving.Node);
        if (carrier != null)
            body.Velocity = carrier.Velocity;
        leaving.p.crafted = false;
        leaving.p.resetLayer();
        (part, leaving.slot) = (null, null);
        leaving.p.Crafted(true);
        UpdateCarrier();
        return true;
    }

    public void SpawnPart()
    {
        if (debugprint)
            Log.Note($"partslotscript.SpawnPart() {Node.Name}");
        if (randomTypeToStart != null)
        {
            randomTypeToStart.FStart();
            if (part != null)
                part.tosaveitem.FStart();
        }
        // What a restored carrier lacks was taken off or lost, and a client is told by the host what it holds.
        bool isNew = !tosaveitem.loaded && mainscript.isServerOrNoMulti();
        if (isNew && enableSpawn && part == null && Dice.Value < spawnChance)
            SpawnRandomPart();
        FStart();
    }

    public void FStart()
    {
        if (part == null)
        {
            InstalledG.Show(inverse);
            return;
        }
        part.FStart();
        Craft(part);
    }

    protected override void OnStart() => Run(SpawnOnceLoaded());

    IEnumerator<Wait> SpawnOnceLoaded()
    {
        yield return Wait.NextFrame;
        SpawnPart();
    }

    void SpawnRandomPart()
    {
        bool drawn = randomParts.Count > 0 && Dice.Value < randomChance;
        selectedID = drawn ? randomParts[randomParts.Draw(candidate => candidate.chance)].id : spawn_def;
        var spawned = itemdatabase.d.ReturnItem(0, selectedID).Create(MountNode.ExactPosition, MountNode.Rotation);
        part = spawned.Get<partscript>();
        if (part != null)
            part.tosaveitem.FStart();
    }

    void Seat(partscript mounted)
    {
        var mount = mounted.MountNode;
        mount.Parent = MountNode;
        if (mount != mounted.Node)
            mounted.Node.Parent = mount;
        mount.LocalPosition = Vector3.Zero;
        mount.LocalAngles = mounted.localRotationAfterMount;
    }

    void PutDown(partscript leaving)
    {
        var mount = leaving.MountNode;
        mount.Parent = null;
        if (DT != null)
            mount.SetPose(DT.ExactPosition, DT.Rotation * Quaternion.Euler(leaving.localRotationAfterMount));
        if (fixDt)
            mount.Position = MountNode.Position + VfixDt;
        if (fixDtR)
            mount.Angles = VfixDtR;
        if (mount == leaving.Node)
            return;
        leaving.Node.Parent = null;
        mount.Parent = leaving.Node;
    }

    /// <summary>A part's mass counts in its carrier's, and in that of whatever the carrier is mounted on.</summary>
    void UpdateCarrier()
    {
        foreach (var mass in Node.AllAbove<massScript>())
            mass.Upd();
        if (tosaveitem.car != null)
            tosaveitem.car.UpdWheelLockSize();
    }

    static void SetColliders(partscript mounted, bool enabled)
    {
        Set(mounted);
        foreach (var slot in mounted.tosaveitem.partslotscripts)
            if (slot.part != null)
                Set(slot.part);

        void Set(partscript of)
        {
            foreach (var holder in of.p.cols)
                holder.col.Enabled = enabled;
        }
    }

    static bool ShareAWord(List<string> some, List<string> others)
    {
        foreach (string word in some)
            if (others.Contains(word))
                return true;
        return false;
    }
}
