/*
 * Fills the save data from the running game. RefreshProperties writes the header and RefreshData
 * the rest: the clock, the world offsets, the player, the live items, the buildings and the
 * storms. Live items sit in toSaveStuff, and RefreshData puts their records in nearStuff, where
 * they stay until PostSave empties it; farStuff keeps the items that have been put away. The
 * static Capture, One and All methods build the records, and LoadStuff later matches their arrays
 * to an item's components by position.
 */
namespace Dustway.Game;

// Turning the running game into save records.
public sealed partial class savedatascript
{
    public void RefreshProperties()
    {
        // Both headers get the same values. The driven distance is kept up in properties alone, so
        // the second pass is what carries it into data.properties.
        foreach (var header in (saveproperties[])[properties, data.properties])
        {
            header.date = Platform.Now.ToString("yyyy.MM.dd. HH:mm");
            header.seed = mainscript.M.seed;
            header.version = mainscript.Version;
            header.startCar = (int)mainscript.M.StartCar;
            header.currentCar = (int)mainscript.M.currentCar;
            header.driven = properties.driven;
        }
    }

    /// <summary>
    /// The order matters: buildings finish filling before the items are walked, so that whatever
    /// this adds to toSaveStuff is captured too.
    /// </summary>
    public void RefreshData()
    {
        var m = mainscript.M;
        data.time = m.napszak.t;
        var (world, road) = (m.mainWorld.coord, m.mainRoadWorld.coord);
        (data.worldPosX, data.worldPosY, data.worldPosZ) = (world.x, world.y, world.z);
        (data.worldMainRoadPosX, data.worldMainRoadPosY, data.worldMainRoadPosZ) = (road.x, road.y, road.z);
        CapturePlayer(m.player, data.player);
        foreach (var building in buildings)
            building.FinishFilling();
        // AddToStuff keeps a record that is already there, so a leftover one under a live item's
        // key would be saved in place of the item's present state.
        EmptyNearStuff();
        foreach (var item in toSaveStuff.Values)
        {
            // One that was eaten or smashed earlier in this frame is only waiting for the frame to end.
            if (item.removeFromMemory && item.Node.Doomed)
                continue;
            // Must come before AddToStuff, because Capture reads the item's fields and lists as
            // they stand at that moment.
            item.Refresh();
            AddToStuff(item, data.nearStuff);
        }
        data.lastPlacedRoadIndex = mainRoadScript.lastPlacedRoad;
        foreach (var building in buildings)
            building.RefreshMemory();
        // Kept as an offset from now, so that it does not depend on the clock's value at load: a
        // last storm at 100, saved at 130, gives -30. The next time is stored unchanged.
        data.sandstormLastTime = m.sandStormSpawn.lastTime - Time.Now;
        data.sandstormNextTime = m.sandStormSpawn.nextTime;
        data.sandstorms = [.. m.napszak.sandStorms.Select(Capture)];
        LogCounts("SAVE");
    }

    /// <summary>
    /// Brings the data back to its state for play once the captured records have served. The held
    /// item flag must go as well: RestoreToPlayer acts on it, and would put the item into the
    /// player's hand when it is next streamed in.
    /// </summary>
    public void PostSave()
    {
        EmptyNearStuff();
        data.player.heldItem = false;
    }

    /// <summary>Captures an item under its key, unless that key already has a record there.</summary>
    public static void AddToStuff(tosaveitemscript? item, Dictionary<int, save_prefab> records)
    {
        // An item that cannot be captured is logged and left out, so that it does not end the
        // whole save. Without useThisForDistance there is no position to record.
        if (item == null)
            Log.Error("CLOG ERROR AddToStuff _tosave=null");
        else if (item.useThisForDistance == null)
            Log.Error("CLOG ERROR AddToStuff _tosave.useThisForDistance=null " + item.Node.Name);
        else
            records.TryAdd(item.idInSave, Capture(item));
    }

    /// <summary>Loaded items that were too far away to be made again are not live, so they move to the far records.</summary>
    void EmptyNearStuff()
    {
        // Records of live items are simply dropped, since the item itself holds newer state. A
        // record already in farStuff wins, and the key is entered in a chunk only when the record
        // was really added, so it is not listed twice.
        foreach (var (key, record) in data.nearStuff)
            if (!toSaveStuff.ContainsKey(key) && data.farStuff.TryAdd(key, record))
                AddToChunk(record, key);
        data.nearStuff.Clear();
    }

    void LogCounts(string occasion)
    {
        Log.Note(occasion);
        Log.Note("FarStuff.Count: " + data.farStuff.Count);
        Log.Note("NearStuff.Count: " + data.nearStuff.Count);
    }

    static void CapturePlayer(fpscontroller player, save_player saved)
    {
        // This is the scene position, while items are stored in absolute coordinates. It fits
        // again after a load because SetDataFromSave puts the worlds back at their saved offsets
        // before it restores the player.
        var position = player.Node.Position;
        (saved.posX, saved.posY, saved.posZ) = (position.X, position.Y, position.Z);
        (saved.FxRot, saved.FyRot, saved.rotY) = (player.FxRot, player.FyRot, player.Node.Angles.Y);
        saved.duck = player.duckValue;
        // Time passed since the sleep ended, the reverse sign of the storm's offset: an end at 40,
        // saved at 100, gives 60, and RestorePlayer subtracts it from the new clock.
        saved.sleep = Time.Now - mainscript.M.sleepEndTime;
        saved.selectedInventory = player.selectedInv;

        // The right hand goes before a picked up object, and only one of them is recorded. An
        // object without a tosave has no key to be found by, so it counts as nothing held.
        var held = player.inHandP != null ? player.inHandP : player.pickedUp;
        saved.heldItem = held != null && held.tosave != null;
        if (saved.heldItem)
            (saved.heldItemID, saved.heldItemRightHand) = (held!.tosave!.idInSave, player.inHandP != null);

        var bladder = save_tankscript.Of(player.bladder);
        (saved.bladderFluidAmounts, saved.bladderFluidTypes) = (bladder.amount, bladder.type);
        var body = player.survival;
        (saved.hp, saved.food, saved.water, saved.shit) = (body.hp, body.food, body.water, body.shit);
        (saved.toDrink, saved.toEat, saved.toHp, saved.toShit) = (body.toDrink, body.toEat, body.toHp, body.toShit);
        (saved.hearing, saved.earRinging) = (player.hearing, player.earRinging);
        (saved.earRingingTarget, saved.earRingDir) = (player.earRingingTarget, player.earRingDir);

        // When the player is not seated, the seat fields keep their old values; RestorePlayer does
        // not read them while sit is false.
        saved.sit = player.Bsitting && player.toSeat != null;
        if (!saved.sit)
            return;
        var seats = player.toSeat!.seats;
        // A seat that is not in the list is stored as the list's length, which is out of range:
        // with 4 seats it becomes 4, and RestorePlayer then seats nobody.
        int seat = seats.IndexOf(player.seat!);
        (saved.sitMainObj, saved.sitSeatIndex) = (player.toSeat.idInSave, seat >= 0 ? seat : seats.Count);
    }

    /// <summary>
    /// The scene position is stored as it is, and RestoreStorm uses it without conversion. The
    /// prefabid is an index into the storms of the item database.
    /// </summary>
    static save_sandstorm Capture(sandstormscript storm) =>
        new()
        {
            transform = new(new(storm.Node.Position), storm.Node.Angles),
            prefabid = storm.prefabid,
            life = storm.life,
            size = storm.size,
            speed = storm.speed,
            xdir = storm.xdir,
            ydir = storm.ydir,
        };

    /// <summary>
    /// Builds the whole record of one item. A component that the item lacks leaves a null, which
    /// RestoreComponents skips. The caller makes sure that useThisForDistance is set.
    /// </summary>
    static save_prefab Capture(tosaveitemscript item)
    {
        var record = new save_prefab
        {
            categoryID = item.category,
            prefabID = item.id,
            transform = new(mainscript.M.ToAbsolute(item.useThisForDistance.Position), item.Node.Angles),
            buried = item.buried,
            partconditions = item.partconditions.Count > 0 ? All(item.partconditions, save_partcondition.Of) : null,
            ammo = One(item.ammo, save_ammo.Of),
            weapon = One(item.weapon, save_weapon.Of),
            tanks = All(item.tanks, save_tankscript.Of),
            tankcapscripts = All(item.tankcapscripts, save_tankcapscript.Of),
            partslotscripts = All(item.partslotscripts, save_partslotscript.Of),
            usable = All(item.usables, save_usablescript.Of),
            radio = One(item.radio, save_radioscript.Of),
            meter = One(item.meter, save_meterscript.Of),
            car = One(item.car, save_carscript.Of),
            engine = One(item.engine, save_engine.Of),
            flashlight = One(item.flashlight, save_flashlightscrip.Of),
            attachable = One(item.attachable, save_attachable.Of),
            nyul = One(item.nyul, save_nyulscript.Of),
            // A living creature is posed by its animation.
            ragdollpos = item.Node.Get<ragdollactivatescript>() is { ragdoll: false }
                ? null
                : One(item.ragdollPos, save_ragdollpos.Of),
            busdoorscript = One(item.busdoorscript, save_busdoors.Of),
            colors = item.colors.Count > 0 ? All(item.colors, save_color.Of) : null,
            slideOnCollider = One(item.slideOnCollider, save_slideOnCollider.Of),
            rendszam = One(item.rendszam, save_rendszam.Of),
            randoms = All(item.randoms, save_randomType.Of),
            door_rots = All(item.door_rots, save_door_rot.Of),
            ginlamp = One(item.ginlamp, save_ginlamp.Of),
            wear = One(item.wear, save_wear.Of),
            food = One(item.food, save_food.Of),
            outfit = One(item.outfit, save_outfit.Of),
            randomScales = All(item.randomScales, save_randomScale.Of),
            painting = One(item.painting, save_painting.Of),
            newai = One(item.npc, save_newai.Of),
        };
        // Items without a pickupable keep the defaults, which mean neither stored nor locked. The
        // inIninventory number counts from one, so zero means that the item is in no inventory
        // slot.
        if (item.P != null)
        {
            (record.inIninventory, record.isPhyslocked) = (item.P.inIninventory, item.P.isPhyslocked);
            (record.phyLockParentID, record.phyLockID) = (item.P.physLockParentID, item.P.physLockID);
        }
        return record;
    }

    static TRecord? One<T, TRecord>(T? component, Func<T, TRecord> capture)
        where T : Component
        where TRecord : class => component == null ? null : capture(component);

    /// <summary>
    /// Keeps the order of the list, which is the only link between an entry and its component. An
    /// empty list gives an empty array.
    /// </summary>
    static TRecord[] All<T, TRecord>(List<T> components, Func<T, TRecord> capture) => [.. components.Select(capture)];
}
