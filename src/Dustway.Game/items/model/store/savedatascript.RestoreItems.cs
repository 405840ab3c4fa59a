/*
 * Makes items from their records and gives them back their state. The streamer calls SpawnItem,
 * InitAfterSpawn and LoadStuff in turn for a whole batch, then drops the records. When a record
 * names another item, as a part, an attachment or a lock does, Live or Restored runs the same
 * steps for that item at once, so LoadStuff can be entered again from within itself. The flags on
 * the item stop such a chain from going round in circles, and Guard keeps a failure within one
 * step.
 */
namespace Dustway.Game;

// Making an item again from its record. An item that it is linked to is made first.
public sealed partial class savedatascript
{
    /// <summary>
    /// Makes only the bare node at the recorded place. It has no key until InitAfterSpawn and no
    /// saved state until LoadStuff.
    /// </summary>
    public static Node SpawnItem(save_prefab record) =>
        itemdatabase
            .d.ReturnItem(record.categoryID, record.prefabID)
            .Create(mainscript.M.ToScene(record.transform.pos), Quaternion.Euler(record.transform.rot.ToVector3()));

    /// <summary>
    /// Must run before LoadStuff, which looks the item up in toSaveStuff by this key. Returns null
    /// when the node carries no tosaveitemscript.
    /// </summary>
    public static tosaveitemscript? InitAfterSpawn(Node created, int key)
    {
        var item = tosaveitemscript.In(created);
        if (item != null)
            item.FStart(key);
        return item;
    }

    /// <summary>Gives the live item of this key the state of its record, once.</summary>
    public void LoadStuff(save_prefab record, int key)
    {
        if (!toSaveStuff.TryGetValue(key, out var item))
        {
            Log.Note($"nokey: {key} item: {itemdatabase.d.ReturnItem(record.categoryID, record.prefabID).Name}");
            return;
        }
        // The second flag marks an item whose restore has begun. Say item 7 is locked to carrier
        // 9, and 9 is attached to 7: LoadStuff(7) restores 9, which asks for 7 again, and that
        // inner call ends here instead of recursing without end. The item it gets back is then
        // only partly restored.
        if (item.loaded || item.fixStackoverflow)
            return;
        // A guest does not apply its own record but asks for the item's data by key, and both
        // flags stay unset.
        if (!mainscript.isServerOrNoMulti())
        {
            sns.s.SRequestData(key);
            return;
        }
        // Set before the first step, since any step that follows a link may lead back to this
        // item.
        item.fixStackoverflow = true;
        item.PreLoadStuff();
        RestoreComponents(item, record);
        if (item.P != null)
        {
            // The lock and the inventory come after the components, so that the item has its own
            // state before it is tied to a carrier or picked up.
            if (record.isPhyslocked)
                Guard(item, "Physics Lock load ", () => RestoreLock(item.P, record));
            Guard(item, "inventory load ", () => RestoreToPlayer(item.P, record, key));
        }
        // Reached even when steps have failed, because Guard swallows their errors; the item is
        // not tried again.
        item.loaded = true;
        if (record.buried)
            item.Bury();
    }

    /// <summary>
    /// Applies each part of the record to its component. The slot and attachment steps can make and
    /// restore other items on the way.
    /// </summary>
    void RestoreComponents(tosaveitemscript item, save_prefab r)
    {
        Each(item.partconditions, r.partconditions, "partconditionscript load: ", (c, s) => s.SetTosave(c));
        One(item.ammo, r.ammo, "ammo load ", (c, s) => s.SetTosave(c));
        One(item.weapon, r.weapon, "weapon load ", (c, s) => s.SetTosave(c));
        Each(item.tanks, r.tanks, "tankscript load ", (c, s) => s.SetTosave(c));
        Each(item.tankcapscripts, r.tankcapscripts, "tankcapscript load ", (c, s) => s.SetTosave(c));
        Each(item.partslotscripts, r.partslotscripts, "partslotscript load ", RestoreSlot);
        Each(item.usables, r.usable, "useablescript load ", (c, s) => s.SetTosave(c));
        One(item.radio, r.radio, "radioscript load ", (c, s) => s.SetTosave(c));
        One(item.meter, r.meter, "meterscript load ", (c, s) => s.SetTosave(c));
        One(item.car, r.car, "carscript load ", (c, s) => s.SetTosave(c));
        One(item.engine, r.engine, "enginescript load ", (c, s) => s.SetTosave(c));
        One(item.flashlight, r.flashlight, "flashlightscript load ", (c, s) => s.SetTosave(c));
        // Passes the item rather than its attachable, because that component may not exist yet;
        // RestoreAttachment makes it when needed.
        One(item, r.attachable, "attachablescript load ", RestoreAttachment);
        One(item.nyul, r.nyul, "nyulscript load ", (c, s) => s.SetTosave(c));
        One(item.ragdollPos, r.ragdollpos, "ragdollposscript load ", (c, s) => s.SetTosave(c));
        if (item.building != null)
            item.building.FStart(2);
        One(item.busdoorscript, r.busdoorscript, "busdoorscript load ", (c, s) => s.SetTosave(c));
        Each(item.colors, r.colors, "colorscript load ", (c, s) => s.SetTosave(c));
        One(item.slideOnCollider, r.slideOnCollider, "slideOnColliderScript load ", (c, s) => s.SetTosave(c));
        One(item.rendszam, r.rendszam, "rendszam load ", (c, s) => s.SetTosave(c));
        Each(item.randoms, r.randoms, "randomTypes load ", (c, s) => s.SetTosave(c));
        Each(item.door_rots, r.door_rots, "door_rots load ", (c, s) => s.SetTosave(c));
        One(item.ginlamp, r.ginlamp, "ginlamp load ", (c, s) => s.SetTosave(c));
        One(item.wear, r.wear, "wear load ", (c, s) => s.SetTosave(c, item.P!));
        One(item.food, r.food, "food load ", (c, s) => s.SetTosave(c));
        One(item.outfit, r.outfit, "(Ragdol) Outfit load ", (c, s) => s.SetTosave(c));
        Each(item.randomScales, r.randomScales, "randomScales load ", (c, s) => s.SetTosave(c));
        One(item.painting, r.painting, "painting load ", (c, s) => s.SetTosave(c));
        One(item.npc, r.newai, "newai load ", (c, s) => s.SetTosave(c));

        void One<T, TRecord>(T? component, TRecord? saved, string step, Action<T, TRecord> restore)
            where T : Component
            where TRecord : class
        {
            // Either side may be missing, when the item has no such component or the record holds
            // none; the component then stays as it was made.
            if (component != null && saved != null)
                Guard(item, step, () => restore(component, saved));
        }

        void Each<T, TRecord>(List<T> components, TRecord[]? saved, string step, Action<T, TRecord> restore)
        {
            if (components.Count == 0 || saved == null)
                return;
            // One guard covers the whole list: if the second of three entries throws, the first
            // stays restored and the third is not reached.
            Guard(
                item,
                step,
                () =>
                {
                    // Pairs by position and stops at the shorter side: with three components and
                    // two entries, the third component keeps the state it was made with.
                    foreach (var (component, entry) in components.Zip(saved))
                        restore(component, entry);
                }
            );
        }
    }

    /// <summary>One component's bad record must not cost the player the rest of the item.</summary>
    static void Guard(tosaveitemscript item, string step, Action restore)
    {
        // Also catches what goes wrong while a linked item is being made, so a broken link costs
        // this item that one step.
        try
        {
            restore();
        }
        catch (Exception error)
        {
            Log.Error($"CLOG Error {step}{item.Node.Name}\n{error}");
        }
    }

    /// <summary>The live item of a key, made from its record if need be.</summary>
    tosaveitemscript? Live(int key) => toSaveStuff.TryGetValue(key, out var item) ? item : Restored(key);

    /// <summary>Like <see cref="Live"/>, but also restores an item that the streamer has made and not yet reached.</summary>
    tosaveitemscript? Restored(int key)
    {
        // A live item whose record is already gone skips this block and is returned as it is.
        if ((data.nearStuff.GetValueOrDefault(key) ?? data.farStuff.GetValueOrDefault(key)) is { } record)
        {
            /// <summary>
            /// The streamer initialises its whole batch before restoring any of it, so an item of
            /// the same batch is found here and not made twice.
            /// </summary>
            if (!toSaveStuff.ContainsKey(key))
                InitAfterSpawn(SpawnItem(record), key);
            LoadStuff(record, key);
            /// <summary>
            /// Dropped only after LoadStuff, so the record can still be found while links are being
            /// followed.
            /// </summary>
            RemoveRecord(key);
        }
        return toSaveStuff.GetValueOrDefault(key);
    }

    void RestoreSlot(partslotscript slot, save_partslotscript saved)
    {
        // Live is enough here: a part that exists but is not yet restored gets its state when the
        // streamer reaches it. Without a part, or when its key is unknown, the slot is left alone.
        var item = saved.hasPart ? Live(saved.partID) : null;
        if (item == null)
            return;
        if (item.part != null)
            slot.Craft(item.part);
        else
            Log.Note($"toSaveStuff[{saved.partID}].part=null, name: {item.Node.Name}");
    }

    void RestoreAttachment(tosaveitemscript item, save_attachable saved)
    {
        // Done even when the item was not attached to anything, since having a record means that
        // it was attachable when saved.
        if (item.attachable == null && item.P != null)
            item.P.MakeAttachable();
        if (!saved.attached)
            return;
        // A grip takes precedence over the item's own attachable.
        if (item.attachgrip != null)
            RestoreGrip(item.attachgrip, saved);
        else if (item.attachable != null)
            RestoreAttachable(item.attachable, saved);
    }

    void RestoreGrip(attachgripscript grip, save_attachable saved)
    {
        // Must be read before Restored, which may make the target; it only decides the wording of
        // the note.
        bool wasLive = toSaveStuff.ContainsKey(saved.attachedID);
        var target = Restored(saved.attachedID);
        if (target == null)
        {
            Log.Note($"CLOG !toSaveStuff.ContainsKey({saved.attachedID}), attachgrip!=null");
            return;
        }
        Log.Note((wasLive ? "attachgrip parent exists: " : "Spawned parent from attachgrip: ") + target.Node.Name);
        Log.Note("attachable loaded");
        grip.targetTosave = target;
        (grip.hasColliderOrTarget, grip.colliderOrTarget) = (saved.hasColliderOrTarget, saved.colliderOrTarget);
        (grip.colliderOrTargetId, grip.targetAttachPos) = (saved.colliderOrTargetID, saved.Point);
    }

    void RestoreAttachable(attachablescript attachable, save_attachable saved)
    {
        var target = Restored(saved.attachedID);
        if (target == null)
        {
            Log.Note($"CLOG !toSaveStuff.ContainsKey({saved.attachedID}), attachgrip=null");
            return;
        }
        // The target fields are filled in before Load, so that they are in place when it attaches
        // the item at the saved point.
        attachable.targetTosave = target;
        attachable.hasColliderOrTarget = saved.hasColliderOrTarget;
        (attachable.colliderOrTarget, attachable.colliderOrTargetId) = (
            saved.colliderOrTarget,
            saved.colliderOrTargetID
        );
        attachable.Load(saved.Point);
    }

    /// <summary>
    /// The cargo is marked as locked before its carrier is looked up, because restoring the carrier
    /// can lead back to this cargo. The marks stay even if the carrier is missing.
    /// </summary>
    void RestoreLock(pickupable cargo, save_prefab record)
    {
        (cargo.isPhyslocked, cargo.physLockParentID, cargo.physLockID) = (
            true,
            record.phyLockParentID,
            record.phyLockID
        );
        var carrier = Restored(record.phyLockParentID);
        // The lock number is an index into the carrier's physlocks. The cast also rejects negative
        // numbers, and a bad one leads to a warning instead of an exception.
        if (carrier != null && (uint)record.phyLockID < carrier.physlocks.Count)
            carrier.physlocks[record.phyLockID].Lock(cargo, ignoreTime: true);
        else
            Log.Warning("PhysLock Load ERROR, no item or out of range: " + cargo.Node.Name);
    }

    void RestoreToPlayer(pickupable item, save_prefab record, int key)
    {
        var (player, saved) = (mainscript.M.player, data.player);
        // The stored number counts from one, while InvSwitchTo counts from zero: a 3 selects slot
        // 2. Pickup works on the selected slot, so the item's slot is selected first and the
        // player's own choice is put back afterwards.
        if (record.inIninventory > 0)
        {
            Log.Note($"stored: {item.Node.Name} in {record.inIninventory}");
            player.InvSwitchTo(record.inIninventory - 1, true);
            player.Pickup(item);
            player.InvSwitchTo(saved.selectedInventory, true);
        }
        if (!saved.heldItem || key != saved.heldItemID)
            return;
        // Used up by the first match, so that the item does not jump into the hand again when it
        // is streamed in later.
        saved.heldItem = false;
        Log.Note($"hold: {item.Node.Name} in {saved.selectedInventory}");
        player.InvSwitchTo(saved.selectedInventory, true);
        player.Pickup(item);
        // The right hand grip acts on what has just been picked up, so it has to come after
        // Pickup.
        if (!saved.heldItemRightHand)
            return;
        Log.Note("hold righthand");
        player.RightHandGrip();
    }
}
