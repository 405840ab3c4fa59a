/*
 * Makes settled items children of the zone's node and destroys their bodies, or freezes them if
 * they are ragdolls, and lets them go when the zone may no longer store. FStart registers the zone
 * with mainscript, whose timed refresh calls Upd, and Upd either releases through Unstore or locks
 * through FreezeUpd. A collider counts as settled only if two scans in a row have found it.
 * Vehicles are locked by LockVehicle and kept in a list of their own. In multiplayer, Upd on the
 * server also sends the place of each stored item.
 */
namespace Dustway.Game;

/// <summary>A storage zone: what has come to rest in it becomes part of its vehicle or box, and so cannot be shaken out.</summary>
public sealed class mountStuff : Component
{
    public enum storageType
    {
        glovestore,
        basket,
        insideRack,
        trunk,
        engineBay,
        passengerRoom,
        outsideRack,
        outside,
        hide,
        forcedOn,
    }

    /// <summary>Seconds for which a dropped item is left to settle.</summary>
    public const float neededDropTime = 1;

    /// <summary>A lid whose value is above this stands open.</summary>
    const float Ajar = 0.1f;

    /// <summary>Its index among its owner's zones.</summary>
    public int id;
    public storageType sType;

    /// <summary>The zone. The scale of its parents is ignored.</summary>
    public BoxCollider col;

    /// <summary>A marker for the content's author, hidden in play.</summary>
    public Node? visual;
    public tosaveitemscript? parentTosave;
    public pickupable? Pick;

    /// <summary>The zone only stores while each of these holds a shut part, and each of these controls is shut.</summary>
    public List<partslotscript> slot = [];
    public List<usablescript> susable = [];
    public List<carscript> ignoreCars = [];

    /// <summary>Only ever locks vehicles.</summary>
    public bool noPhysicsLock;
    /// <summary>
    /// Upd passes such a zone by, so it locks and releases only through direct calls such as
    /// QuickFreeze.
    /// </summary>
    public bool onlyManual;
    /// <summary>
    /// While Pick is held, Upd locks no further items, but those already stored stay. QuickFreeze
    /// does not ask.
    /// </summary>
    public bool dontLockIfPickedUp;

    public List<pickupable> stored = [];
    public List<carscript> storedcars = [];
    public bool started;

    /// <summary>
    /// What the latest scan found, and what the one before it found.
    /// </summary>
    List<Collider> cols = [],
        lastcols = [];
    massScript? mass;
    /// <summary>
    /// Direct children at the last MassUpd that saw a change.
    /// </summary>
    int childCount;

    static bool HostsOthers => mainscript.M.multi && sns.s.lobby.isServer;

    protected override void OnStart() => FStart();

    public void FStart()
    {
        // Guards against registering the zone twice. The refresh list is chosen here from sType,
        // so sType must be set before, and a later change does not move the zone to the other
        // list.
        if (started)
            return;
        started = true;
        mainscript.M.AddPhysicsLock(this);
        if (visual != null)
            visual.Active = false;
        mass = Node.Above<massScript>();
        if (Node.ActiveInScene)
            Run(FreezeFirstContents());
    }

    public void Upd()
    {
        if (!Node.ActiveInScene || onlyManual)
            return;
        if (HostsOthers)
        {
            // Drops what has left the zone first, so that no place is sent for an item that now
            // has another parent.
            CheckStored();
            foreach (var item in stored)
                SendPlace(item);
        }
        if (!noPhysicsLock)
        {
            if (!CanStore())
                Unstore();
            else if (!dontLockIfPickedUp || Pick == null || !Pick.pickedUp)
                FreezeUpd();
        }
        // Stands outside the noPhysicsLock test, so that a zone with that flag still locks
        // vehicles.
        if (settingsscript.s.S.IPhysicsLock != 0 && sType is storageType.passengerRoom or storageType.trunk)
            FreezeUpdVehicle();
        MassUpd();
    }

    public void QuickFreeze(bool prescan)
    {
        // FreezeUpd scans again and accepts only what the scan before it also found. This extra
        // scan gives it that earlier result, so one call can lock what would otherwise take two.
        if (prescan)
            Scan();
        if (CanStore())
            FreezeUpd();
        else
            Unstore();
        MassUpd();
    }

    public bool CanStore()
    {
        if (!TypeStoresAt(SettingInForce()))
            return false;
        // A null entry is passed over, a mount without a part counts as open, and a part without a
        // usable counts as shut.
        foreach (var closure in slot)
        {
            if (closure == null)
                continue;
            if (closure.part == null || (closure.part.p.usable != null && closure.part.p.usable.GetValue() > Ajar))
                return false;
        }
        foreach (var lid in susable)
            if (lid.GetValue() > Ajar)
                return false;
        return true;
    }

    /// <summary>One of its lids or the parts that close it stands open, or is gone.</summary>
    public bool IsOpen() =>
        slot.Any(closure =>
            closure != null
            && (closure.part == null || (closure.part.p.usable != null && closure.part.p.usable.GetValue() > Ajar))
        ) || susable.Any(lid => lid.GetValue() > Ajar);

    public void Scan()
    {
        (lastcols, cols) = (cols, lastcols);
        var (box, frame) = (col.Node, col.Node.Parent!);
        var centre = frame.Position + frame.DirectionToWorld(box.LocalPosition + col.Centre);
        // OverlapBox is given half the size: a collider 2 wide on a node scaled by 1.5 passes 1.5.
        Physics.OverlapBox(centre, col.Size * box.LocalScale / 2, box.Rotation, cols, mainscript.M.mountLayerMask);
    }

    public void FreezeUpd()
    {
        Scan();
        foreach (var collider in cols)
        {
            if (!HasSettled(collider))
                continue;
            if (sType == storageType.trunk)
                LockVehicle(collider.Node.Above<carscript>());
            var item = ItemOf(collider);
            if (item != null && IsLoose(item))
                Lock(item, ignoreTime: false);
        }
    }

    public void FreezeUpdVehicle()
    {
        Scan();
        foreach (var collider in cols)
        {
            var vehicle = HasSettled(collider) ? collider.Node.Above<carscript>() : null;
            if (vehicle != null && NotInIgnoreCar(vehicle))
                LockVehicle(vehicle);
        }
    }

    public bool NotInIgnoreCar(carscript vehicle) => !ignoreCars.Contains(vehicle);

    public void Lock(pickupable p, bool ignoreTime)
    {
        p.FStart();
        var body = p.CurrentBody;
        // An item dropped at 10.0 is refused at 10.4, because 0.4 is below neededDropTime, and a
        // later scan has to try again. With ignoreTime only a missing body stops it.
        if (body == null || (!ignoreTime && Time.Now - p.DroppedTime < neededDropTime))
            return;
        if (p.ragdoll == null)
        {
            Adopt(p);
            body.Destroy();
        }
        else
        {
            // One held limb keeps the whole ragdoll loose. Otherwise each limb is adopted, though
            // only p itself is entered in stored.
            if (p.ragdoll.ps.Any(limb => limb.pickedUp))
                return;
            p.ragdoll.Freeze();
            foreach (var limb in p.ragdoll.ps)
                Adopt(limb);
        }
        // Has to follow the adoption, since MassUpd acts only on a changed number of children.
        MassUpd();
        (p.isPhyslocked, p.physLockID) = (true, id);
        if (parentTosave != null)
            p.physLockParentID = parentTosave.idInSave;
        if (HostsOthers)
            SendPlace(p);
        if (!stored.Contains(p))
            stored.Add(p);
    }

    public void Unstore()
    {
        foreach (var item in stored)
        {
            // An item that has since been given another parent is no longer this zone's to unlock,
            // and is just forgotten.
            if (!Holds(item))
                continue;
            item.UnPhysicsLock();
            if (parentTosave != null && parentTosave.buried && item.tosave != null)
                item.tosave.Bury();
        }
        stored.Clear();
    }

    public void UnstoreVehicles()
    {
        // Unstore frees items alone; vehicles locked by this zone are let go here.
        foreach (var vehicle in storedcars)
            if (vehicle != null)
                vehicle.Lock(false);
        storedcars.Clear();
    }

    public void CheckStored()
    {
        // Only tidies the lists: nothing is unlocked for the entries that go.
        stored.RemoveAll(item => !Holds(item));
        storedcars.RemoveAll(static vehicle => vehicle == null);
    }

    public void MassUpd()
    {
        // Summing the weight walks the whole tree below the piece, so it is done only when the
        // number of direct children differs from last time.
        if (childCount == Node.Children.Count)
            return;
        childCount = Node.Children.Count;
        if (mass != null)
            mass.Upd();
    }

    static int SettingInForce()
    {
        // A client follows the host's setting, so that both agree on what is stored, and falls
        // back on its own if the lobby gives none.
        if (mainscript.M.multi && !sns.s.lobby.isServer)
        {
            if (sns.s.lobby.GetPhysicsLock() is int hosts)
                return hosts;
            Log.Note("CLOG Cloudn't Get Physics Lock Setting From Lobby");
        }
        return settingsscript.s.S.IPhysicsLock;
    }

    static pickupable? ItemOf(Collider collider)
    {
        var holder = collider.Node.Get<layerScript>();
        if (holder == null)
            return collider.Node.Get<pickupable>();
        // When the holder names no item yet, the one above it is started before holder.p is read
        // again. The result can still be null.
        var owner = holder.p == null ? collider.Node.Above<pickupable>() : null;
        if (owner != null)
            owner.FStart();
        return holder.p;
    }

    static bool IsLoose(pickupable item) =>
        !(item.dontMount || item.dontMountTillPickup || item.pickedUp || item.isPhyslocked || item.crafted)
        && (item.attach == null || !item.attach.attached)
        && !(mainscript.M.multi && item.mpPickedup);

    /// <summary>
    /// The switch gives the lowest setting at which a type stores. At 2, a basket (1) and a trunk
    /// (2) store but a passengerRoom (3) does not; at 0 only forcedOn does; a setting above 3 turns
    /// all of them off, and outside never stores.
    /// </summary>
    bool TypeStoresAt(int setting) =>
        setting <= 3
        && setting
            >= sType switch
            {
                storageType.forcedOn => 0,
                storageType.trunk or storageType.engineBay => 2,
                storageType.passengerRoom => 3,
                storageType.outside => int.MaxValue,
                _ => 1,
            };

    /// <summary>
    /// The root test leaves out the zone's own vehicle or box and whatever is already stored in it,
    /// as these share its root.
    /// </summary>
    bool HasSettled(Collider collider) => collider.Node.Root != Node.Root && lastcols.Contains(collider);

    bool Holds(pickupable? item) => item != null && item.Node.Parent == Node;

    /// <summary>
    /// The right side is evaluated first, so parentBeforeMount receives the old parent before the
    /// zone replaces it.
    /// </summary>
    void Adopt(pickupable item) => (item.parentBeforeMount, item.Node.Parent) = (item.Node.Parent, Node);

    void LockVehicle(carscript? vehicle)
    {
        if (vehicle == null)
            return;
        // Lock is repeated at each scan that finds the vehicle settled, while the list holds it
        // once.
        vehicle.Lock(true);
        if (!storedcars.Contains(vehicle))
            storedcars.Add(vehicle);
    }

    void SendPlace(pickupable item)
    {
        if (parentTosave != null)
            item.SLocalPos(parentTosave.idInSave, parentTosave.Node);
        else
            Log.Note($"{Node.Name} parentTosave null, root: {Node.Root.Name}");
    }

    /// <summary>Locks what lies in the zone as its owner comes into the world.</summary>
    IEnumerator<Wait> FreezeFirstContents()
    {
        yield return Wait.NextFrame;
        // Three passes, a frame apart. Only the first needs the extra scan, because each later
        // pass can compare with the one before it.
        for (int pass = 0; pass < 3; pass++)
        {
            yield return Wait.NextFrame;
            QuickFreeze(prescan: pass == 0);
        }
    }
}
