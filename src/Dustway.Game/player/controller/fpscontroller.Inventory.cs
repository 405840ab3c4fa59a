/*
 * Moves items between the player's hands, the inventory slots and the worn places. InventoryStuff
 * reads the slot keys: a release goes to InvSwitchTo, while a held key charges up in InvSwapBegin
 * until InvSwapTo runs. Both paths store the selected slot's item with InvStore before InvUnStore
 * brings the other out. An item in the hands keeps its entry in inventory, so that list,
 * selectedInv, pickedUp and inHandP have to change together. Wear and TakeOff do the like for
 * weared, indexed by wearableType.
 */
namespace Dustway.Game;

// The four slots, of which the selected one is what is in the hands, and the things that are worn.
public sealed partial class fpscontroller
{
    /// <summary>Stored items wait below it.</summary>
    public Node TInv;

    /// <summary>By <see cref="wearableType"/>.</summary>
    public Node[] TWearablePos = [];

    /// <summary>
    /// Stays true from a swap until no slot key is held, so that letting go of the key does not
    /// also switch slots.
    /// </summary>
    bool swappedInventory;
    float inventorySwapValue;

    public void InvSwitchTo(int i, bool _loading = false)
    {
        mainscript.M.RefreshInventory();
        // An item that cannot be stored would get in the way of the one coming out; while loading
        // it is dropped even for an empty slot.
        if (pickedUp != null && !pickedUp.canInventory && (inventory[i] != null || _loading))
        {
            Log.Note("DROP");
            Drop(false);
        }
        if (HandsRefuse(i))
            return;
        inventorySwapValue = 0;
        InvStore(selectedInv);
        InvUnStore(i);
        selectedInv = i;
        // A loose item still carried claims the empty slot: switching from slot 0 to an empty slot
        // 2 writes it to inventory[2].
        if (pickedUp != null && inventory[i] == null && pickedUp.canInventory)
            inventory[i] = pickedUp;
    }

    public void InvSwapTo(int i)
    {
        (swappedInventory, inventorySwapValue) = (true, 0);
        InvStore(selectedInv);
        (inventory[i], inventory[selectedInv]) = (inventory[selectedInv], inventory[i]);
        // InvStore numbered this item for the selected slot; it now lies in slot i, and the number
        // counts from one, so slot 2 gives 3.
        if (inventory[i] is var stored && stored != null)
            stored.inIninventory = i + 1;
        InvUnStore(selectedInv);
    }

    public void DropFromInv(int i)
    {
        var item = inventory.ElementAtOrDefault(i);
        if (item == null)
            return;
        item.Node.Parent = null;
        item.disableThisWhenStored.Active = true;
        item.UnStored();
        item.Drop(false);
        inventory[i] = null;
    }

    public void DropInventory()
    {
        for (var slot = 0; slot < inventory.Count; slot++)
            DropFromInv(slot);
    }

    public void Wear(pickupable P)
    {
        var garment = P.wear!;
        var point = TWearablePos[(int)garment.tipus];
        if (P.Node.Get<Body>() is var body && body != null)
            body.Destroy();
        garment.Wear(true, playerIndex);

        var centre = garment.useCenterObj ? garment.CenterObj : P.Node;
        P.Node.Parent = point;
        // Turns the item so that its centre ends up with the point's rotation. The shift below has
        // to follow, since turning the item also moves a centre that is off its origin.
        P.Node.Rotation = point.Rotation * centre.Rotation.Inverted * P.Node.Rotation;
        P.Node.ExactPosition += point.ExactPosition - centre.ExactPosition;
        weared[(int)garment.tipus] = P;
        wearedRenderer.R.AddRange(garment.Renderers);
        RefreshWornLook();
    }

    public void TakeOff(int index, bool dontPickup = false)
    {
        var item = weared[index]!;
        var garment = item.wear!;
        if (garment.tipus == wearableType.glasses)
            mainscript.M.PPVSunGlasses.Profile = null;
        garment.Wear(false, -1);
        item.Node.Parent = null;
        // Wear destroyed the body, so a new one is made and given its mass before the item can be
        // picked up.
        item.RB = item.Node.Add(new Body());
        item.UpdMass();
        wearedRenderer.R.RemoveAll(garment.Renderers.Contains);
        wearedRenderer.make = !otherView();
        if (!dontPickup)
        {
            Pickup(item, item.Node.Position);
            // Off the face and into view.
            PlaceHoldTargetsAhead(item, HoldPointFrom(Th.Position, item));
        }
        weared[index] = null;
    }

    /// <summary>Worn things are hidden, and sunglasses tint the view, in the first person only.</summary>
    void RefreshWornLook()
    {
        wearedRenderer.make = !otherView();
        mainscript.M.PPVSunGlasses.Enabled = !otherView() && Settings.BEnableSunGlassesEffects;
    }

    int FirstWorn(bool edibleOnly)
    {
        for (var slot = 0; slot < weared.Length; slot++)
            if (weared[slot] is var item && item != null && (!edibleOnly || item.edible != null))
                return slot;
        return -1;
    }

    /// <summary>A cigarette comes out before anything comes off.</summary>
    void TakeSomethingOff()
    {
        // FirstWorn gives -1 for nothing found. With a hat at index 0 and an edible at 3, the
        // first search gives 3; without the edible, the second gives 0.
        var slot = FirstWorn(edibleOnly: true) is >= 0 and var smoked ? smoked : FirstWorn(edibleOnly: false);
        if (slot >= 0)
            TakeOff(slot);
    }

    /// <summary>A tap of a slot's key switches to it; holding the key swaps it with the selected slot.</summary>
    void InventoryStuff()
    {
        var keysShiftGears = Bsitting && input.bclutch && ShareAKey(inputscript.IN.inventory1, inputscript.IN.gear1);
        if (keysShiftGears)
            return;
        // The lowest slot wins when two keys are released at once. This has to run before
        // swappedInventory is cleared below, or the release after a swap would switch as well.
        var released = ((ReadOnlySpan<bool>)[input.i1Up, input.i2Up, input.i3Up, input.i4Up]).IndexOf(true);
        if (released >= 0 && !swappedInventory)
            InvSwitchTo(released);
        var held = ((ReadOnlySpan<bool>)[input.i1, input.i2, input.i3, input.i4]).IndexOf(true);
        if (held >= 0)
            InvSwapBegin(held);
        else
            swappedInventory = false;
    }

    void InvSwapBegin(int i)
    {
        M.RefreshInventory();
        if (HandsRefuse(i) || swappedInventory)
            return;
        // At 0.25 a frame the charge reaches 1 after four frames, and the fifth makes the swap.
        if (inventorySwapValue < 1)
            inventorySwapValue += inventorySwapGain * Time.Delta;
        else
            InvSwapTo(i);
    }

    /// <summary>Both hands are full and the slot is too, or the player is in or on what it holds.</summary>
    bool HandsRefuse(int i) =>
        pickedUp != null && ((inHandP != null && inventory[i] != null) || Node.Above<pickupable>() == pickedUp);

    /// <summary>
    /// Leaves the item's entry in inventory: it takes the item out of whichever hand has it, hangs
    /// it under TInv and passes on its slot number, counted from one.
    /// </summary>
    void InvStore(int i)
    {
        var item = inventory[i];
        if (item == null)
            return;
        if (item == inHandP)
        {
            EmptyRightHand(item);
            item.resetLayer();
        }
        else if (item == pickedUp)
            (pickedUp, Bpickedup) = (null, false);
        item.Node.Parent = TInv;
        item.disableThisWhenStored.Active = false;
        item.Stored(i + 1);
    }

    void InvUnStore(int i)
    {
        var item = inventory[i];
        if (item == null)
            return;
        if (item.canHoldRightHand && inHandP == null)
        {
            PutInRightHand(item);
            MoveTowardsGrip(item, 1);
        }
        else
        {
            Drop(false);
            item.Node.Parent = null;
            item.changeLayer(mainscript.pickedUpLayer);
            (pickedUp, Bpickedup) = (item, true);
            PlaceHoldTargetsAhead(item, HoldPointFrom(Th.Position, item));
            Match(item.Node, TpickedUpParent);
        }
        ParkGrabPoint();
        item.disableThisWhenStored.Active = true;
        item.UnStored();
    }
}
