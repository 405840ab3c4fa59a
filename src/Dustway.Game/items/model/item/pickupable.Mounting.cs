namespace Dustway.Game;

// The item as part of something else: mounted in a slot, or locked in a storage zone.
public sealed partial class pickupable
{
    const float MountVolume = 0.25f;

    /// <summary>Mounted in a slot.</summary>
    public bool crafted;
    public bool disableOnCraft,
        disableOnUnCraft,
        DONTdisableUsableOnUnCraft;
    public List<partslotscript> slots = [];

    /// <summary>What the body was, while the item is mounted and has none.</summary>
    public mainscript.RBStore? RBs;

    public bool isPhyslocked;
    public int physLockParentID,
        physLockID;

    /// <summary>Storage zones leave the item alone.</summary>
    public bool dontMount,
        dontMountTillPickup;
    public Node? parentBeforeMount;

    /// <summary>Applies <see cref="crafted"/>, with a knock, and tells the peers.</summary>
    public void Crafted(bool resetRot = true)
    {
        RefreshCrafted(crafted, resetRot);
        if (collideSound != null)
            mainscript.PlayClipAtPoint(collideSound, Node.Position, MountVolume, randomPitch: true).Parent = Node;
        if (!mainscript.M.multi || tosave == null || part == null)
            return;
        if (!crafted)
            tosave.UnCrafted();
        else if (tosave.TryGetMount(out int ownerKey, out int slotIndex))
            tosave.Crafted(ownerKey, slotIndex);
    }

    public void RefreshCrafted(bool crafted, bool resetRot)
    {
        UpdMass();
        bool inPlace = crafted || (attach != null && attach.attached);
        if (usable != null)
            RefreshControl(usable, inPlace, resetRot);
        if (meter != null && (inPlace ? disableOnCraft : disableOnUnCraft))
            meter.nullaz();
        foreach (var slot in slots)
        {
            var mounted = PartIn(slot);
            if (mounted != null)
                RefreshHeadlight(mounted.headlight);
        }
        RefreshHeadlight(headlight);
        if (wheel != null)
            wheel.Refresh();
        if (gumi != null)
            gumi.Refresh();
    }

    public void UnPhysicsLock()
    {
        isPhyslocked = cantPickupWhileMount = dontMountTillPickup = false;
        if (ragdoll != null)
            ragdoll.UnFreeze();
        if (CurrentBody == null)
            RB = NewBody();
        inInterior = false;
        Node.Parent = parentBeforeMount;
    }

    /// <summary>Lets an item that has no fixing of its own be glued to things.</summary>
    public attachablescript MakeAttachable()
    {
        FStart();
        attach = Node.Add(
            new attachablescript
            {
                tosave = tosave,
                useColliderAttachPoint = true,
                lockRotation = true,
                parentAtAttach = true,
                C = [.. cols.Select(collider => collider.col)],
            }
        );
        if (tosave != null)
            tosave.attachable = attach;
        return attach;
    }

    /// <summary>Sends where the item lies in the frame of its carrier.</summary>
    public void SLocalPos(int parentId, Node t)
    {
        if (tosave == null)
            return;
        var toLocal = Quaternion.Inverse(t.Rotation);
        sns.s.SLocalPos(
            parentId,
            tosave.category,
            tosave.id,
            tosave.idInSave,
            Vector3.Transform(Node.Position - t.Position, toLocal),
            Vector3.Transform(Node.Forward, toLocal),
            Vector3.Transform(Node.Up, toLocal)
        );
    }

    Body NewBody()
    {
        // Cargo that is let go while the car moves must not stop dead in it.
        var carrier = Node.Above<Body>();
        var keeper = Node.Get<setcenterofmass>();
        var body = keeper != null ? keeper.Revive() : Node.Add(new Body());
        if (mass != null)
            body.Mass = mass.Mass();
        if (carrier != null)
            body.Velocity = carrier.Velocity;
        return body;
    }

    void RefreshControl(usablescript control, bool inPlace, bool resetRot)
    {
        if (resetRot && inPlace)
            control.Crafted();
        else if (resetRot)
            control.UnCrafted(Node);
        if (disableOnCraft)
            control.disable = inPlace;
        if (disableOnUnCraft && !DONTdisableUsableOnUnCraft)
            control.disable = !inPlace;
    }

    void RefreshHeadlight(headlightscript? lamp)
    {
        if (lamp == null)
            return;
        if (part == null || part.slot == null)
            lamp.SwitchState(0);
        else
            lamp.RefreshLights();
    }
}
