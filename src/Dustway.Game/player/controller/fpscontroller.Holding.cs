namespace Dustway.Game;

// The item held by physics, which is steered towards a target before the eyes, and the item in the right hand.
public sealed partial class fpscontroller
{
    /// <summary>Kilograms. Anything lighter leaves the hand no faster than this does.</summary>
    const float LightestThrow = 0.6f;

    /// <summary>Of the blow that breaks a fragile held thing: the hand never moves it faster, so that sweeping or pressing it against a wall cannot smash it.</summary>
    const float FragileCare = 0.8f;

    /// <summary>
    /// Metres a second: a held thing out of reach that closes on the hand slower than this is caught on something.
    /// </summary>
    const float SnagCreep = 0.2f;

    /// <summary>What an item let go into a boot must not be put inside of.</summary>
    const int LandingMask = Layers.SolidMask | 1 << Layers.WheelWell;

    /// <summary>Metres past the hands, along the view, that the boot that they hold a thing over may begin.</summary>
    const float OverLip = 0.6f;

    /// <summary>Metres between the places along the view tried for a thing let go into a boot.</summary>
    const float LandingStep = 0.05f;

    /// <summary>
    /// Metres above the hands that a thing let go into a boot is tried at, nearest first: a hand higher lifts it over
    /// what is in the way; lower, it goes down past the lip and into a shallow boot.
    /// </summary>
    static readonly float[] Lifts = [0, 0.05f, 0.1f, 0.15f, 0.2f, -0.05f, -0.1f, -0.15f, -0.2f, -0.25f, -0.3f];

    /// <summary>Shares of the way from where the view enters a boot to above its middle that are tried.</summary>
    static readonly float[] Inwards = [0, 0.25f, 0.5f, 0.75f, 1];

    readonly List<Collider> landingHits = [];

    /// <summary>Where an item is held by default; the target that the mouse moves; and its twin, which is not turned.</summary>
    public Node TpickedUpPos,
        TpickedUpParent,
        TpickedUpParent2;

    /// <summary>The right hand's anchor.</summary>
    public Node RH;

    /// <summary>Where the hands hold the item.</summary>
    Node pickedUpPoint;

    /// <summary>The press that took the item is still going on, and does nothing else.</summary>
    bool BnowPickedUp;

    /// <summary>The pick-up key has been up since, so that its next release lets go.</summary>
    bool releasedF;
    bool throwForceReachedMax;
    bool EquippedNow,
        BcanRightHandGrip,
        BcanRecenter;

    /// <summary>The mouse is turning or moving the held item.</summary>
    bool BProtating;

    /// <summary>Where the last frame wants the held item, which each physics step steers it towards; null while no
    /// frame has taken hold of it since the last.</summary>
    Node? steeredTo;

    /// <summary>A tool that is held out has reached the screen's border, across or up, so the view turns instead.</summary>
    bool mx,
        my;
    bool nowMounted;

    /// <summary>Where the held item was, and where the hand pulled it, from the body, as the last frame found them.</summary>
    Vector3 heldFrom,
        pulledFrom;

    pickupable? InHands => inHandP != null ? inHandP : pickedUp;
    bool MayMount => !BnowPickedUp && throwForce < minThrowForce;

    public void Pickup(pickupable p)
    {
        BnowPickedUp = true;
        GlideHands();
        if (inventory[selectedInv] == null && p.canInventory)
        {
            inventory[selectedInv] = p;
            mainscript.M.RefreshInventory();
        }
        releasedF = false;
        p.Pickup();
        HoldWhereItIs(p);
    }

    public void Pickup(pickupable p, Vector3 point)
    {
        Pickup(p);
        PickedUpPointCheck();
        pickedUpPoint.SetPose(point, Cam.Node.Rotation);
        pickedUpPoint.Parent = p.Node;
    }

    /// <summary>Lets go of the item held by physics, and throws it if the throw is charged.</summary>
    public void Drop(bool isDestroyed = false)
    {
        var item = pickedUp;
        (pickedUp, Bpickedup) = (null, false);
        if (item == null)
            return;
        GlideHands();
        ParkGrabPoint();
        if (!isDestroyed)
            item.Node.Parent = null;
        for (var slot = 0; slot < inventory.Count; slot++)
            if (inventory[slot] == item)
                inventory[slot] = null;
        (weightM, weightM2, releasedF) = (1, 1, false);
        if (throwForce > minThrowForce)
            item.Drop(Th.Forward * (throwForce * throwForceM * MathF.Min(item.mass.Mass() / LightestThrow, 1)));
        else
        {
            item.Drop(false);
            if (!isDestroyed)
                LandInStorage(item);
        }
        throwForce = 0;
    }

    /// <summary>
    /// An item let go while the hands reach into an open boot or load space, or over the side of a load bed, but held back
    /// by its lip, is put where the hands are, as a player lifting it over the lip would: pressed against the lip it would
    /// otherwise fall outside. Held before the eyes over the lip of an open boot, short of it, it is put where the view
    /// through the hands goes in, since from where a player stands behind a saloon the hands hold a thing above its
    /// bumper, and let go there it would fall behind the car.
    /// </summary>
    void LandInStorage(pickupable item)
    {
        if (item.RB == null)
            return;
        var hands = TpickedUpParent.Position;
        var way = (hands - Th.Position).Normalised;
        var held = item.Node.Rotation;
        for (var past = 0f; past <= OverLip; past += LandingStep)
        {
            var reach = hands + way * past;
            var zone = M.physicsLocks1.Find(found => Holds(found, reach));
            // Past the hands, only down over the lip, not through the wall below it.
            if (zone == null || past > 0 && !Above(zone, hands))
                continue;
            if (Inside(zone, item.Node.Position))
                return;
            // The boxes round its solid shapes, a little more than they fill, must find room there, or a hand higher;
            // as it is held, or else standing upright along the boot or across it.
            var shapes = item.Node.AllBelow<Collider>().Where(shape => shape.Enabled && !shape.IsTrigger).ToList();
            if (shapes.Count == 0)
                return;
            var upright = zone.col.Node.Rotation;
            // Where the view goes in, and then further in, towards the middle of its floor, as the arms reach.
            var middle = zone.col.Node.ToWorld(zone.col.Centre).WithY(reach.Y) - reach;
            foreach (var inwards in Inwards)
            foreach (var turn in (Quaternion[])[held, upright, upright * Quaternion.Euler(0, 90, 0)])
            foreach (var lift in Lifts)
            {
                var place = reach + middle * inwards + Vector3.Up * lift;
                if (!Inside(zone, place))
                    continue;
                item.Node.Rotation = turn;
                if (HasRoom(shapes, place - item.Node.Position, item.RB))
                {
                    item.Node.Position = place;
                    (item.RB.Velocity, item.RB.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
                    return;
                }
            }
            item.Node.Rotation = held;
        }

        bool Holds(mountStuff? found, Vector3 reach) =>
            found != null
            && found.sType is mountStuff.storageType.trunk or mountStuff.storageType.passengerRoom
            && Inside(found, reach)
            && (found.IsOpen() || InSight(reach));
    }

    /// <summary>The point is higher than the storage space's top, as hands held over its lip are.</summary>
    static bool Above(mountStuff zone, Vector3 point) =>
        (zone.col.Node.ToLocal(point) - zone.col.Centre).Y > zone.col.Size.Y / 2;

    /// <summary>Nothing solid stands between the eyes and the point, as over the side of a load bed open above.</summary>
    bool InSight(Vector3 point) =>
        !Physics.Ray(
            Th.Position,
            point - Th.Position,
            out _,
            Vector3.Distance(Th.Position, point),
            Layers.SolidMask,
            triggers: false
        );

    bool HasRoom(List<Collider> shapes, Vector3 step, Body own)
    {
        foreach (var shape in shapes)
        {
            landingHits.Clear();
            var bounds = shape.Bounds;
            Physics.OverlapBox(
                bounds.Centre + step,
                bounds.Size / 2,
                Quaternion.Identity,
                landingHits,
                LandingMask,
                triggers: false
            );
            if (landingHits.Any(other => other.Body != own))
                return false;
        }
        return true;
    }

    static bool Inside(mountStuff zone, Vector3 point)
    {
        var local = zone.col.Node.ToLocal(point) - zone.col.Centre;
        var half = zone.col.Size / 2;
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y && MathF.Abs(local.Z) <= half.Z;
    }

    /// <summary>Offers to mount the held part in that slot. True when the key came and it did.</summary>
    public bool MountFunc(partslotscript p)
    {
        (BcanMount, StringMountDismount) = (true, Word(ls.w.mount));
        if (!input.mountDown || pickedUp == null)
            return false;
        var item = pickedUp;
        nowMounted = true;
        Drop(false);
        p.Craft(item.part!);
        item.UnClaim();
        return true;
    }

    public void RightHandGrip()
    {
        if (pickedUp == null || !pickedUp.canHoldRightHand || inHandP != null)
            return;
        var item = pickedUp;
        (pickedUp, Bpickedup) = (null, false);
        PutInRightHand(item);
        Run(RightHandGripAnimation(item));
        EquippedNow = true;
        item.SyncInventory();
    }

    /// <summary>Takes the right hand's item back into the physics hold, dropping whatever is there.</summary>
    public void RightHandRelease()
    {
        Drop(false);
        if (inHandP == null)
            return;
        var item = inHandP;
        item.Node.Parent = null;
        EmptyRightHand(item);
        item.changeLayer(mainscript.pickedUpLayer);
        HoldWhereItIs(item);
        item.SyncInventory();
        BcanRightHandGrip = BcanRecenter = false;
    }

    /// <summary>The angular velocity, in the world, that turns nine tenths of the way to the target in one frame.</summary>
    public static Vector3 ang(Quaternion pickedup, Quaternion target)
    {
        var turn = (target * pickedup.Inverted).Normalised;
        var axis = new Vector3(turn.X, turn.Y, turn.Z) * Maths.Sign(turn.W);
        return axis.Normalised * (2 * MathF.Atan2(axis.Length(), MathF.Abs(turn.W)) * 0.9f / Time.Delta);
    }

    void HoldWhereItIs(pickupable item)
    {
        (pickedUp, Bpickedup) = (item, true);
        heldFrom = pulledFrom = default;
        PlaceHoldTargets(item.Node.Position, item.Node.Rotation);
    }

    void PlaceHoldTargets(Vector3 position, Quaternion rotation)
    {
        TpickedUpParent.SetPose(position, rotation);
        TpickedUpParent2.SetPose(position, rotation);
    }

    void PlaceHoldTargetsAhead(pickupable item, Vector3 position) =>
        PlaceHoldTargets(
            position,
            item.useRecenterRot ? TpickedUpPos.Rotation * Quaternion.Euler(item.recenterRot) : TpickedUpPos.Rotation
        );

    Vector3 HoldPointFrom(Vector3 eye, pickupable item) =>
        eye + (TpickedUpPos.Position - eye) * (item.recenterDist + 1);

    void PickedUpPointCheck()
    {
        if (pickedUpPoint == null)
            pickedUpPoint = new Node("pickedUpPoint");
    }

    void ParkGrabPoint()
    {
        PickedUpPointCheck();
        pickedUpPoint.Parent = TpickedUpParent;
        Match(pickedUpPoint, TpickedUpParent);
    }

    void PutInRightHand(pickupable item)
    {
        (inHandP, item.inRightHand) = (item, true);
        item.changeLayer(mainscript.M.RHLayer);
        if (item.RB != null)
            item.RB.Kinematic = true;
        item.Node.Parent = RH;
    }

    void EmptyRightHand(pickupable item)
    {
        (inHandP, item.inRightHand) = (null, false);
        if (item.RB != null)
            item.RB.Kinematic = false;
    }

    static void MoveTowardsGrip(pickupable item, float share)
    {
        var (position, angles) = item.disableRHFix ? default : (item.RHP, item.RHR);
        item.Node.LocalPosition = Maths.Lerp(item.Node.LocalPosition, position, share);
        item.Node.LocalRotation = Maths.Lerp(item.Node.LocalRotation, Quaternion.Euler(angles), share);
    }

    IEnumerator<Wait> RightHandGripAnimation(pickupable item)
    {
        for (var until = Time.Now + rightHandTime; item != null && inHandP == item; )
        {
            MoveTowardsGrip(item, Time.Now < until ? dt * rightHandLerp : 1);
            if (Time.Now >= until)
                break;
            yield return Wait.NextFrame;
        }
    }

    /// <summary>A tap of the key equips the held item; holding it recentres the item, or the view when seated.</summary>
    void TimeEquipKey()
    {
        if (input.recenterDown)
            (pressedRecenter, BcanRecenter) = (Time.Now, false);
        if (Time.Now - pressedRecenter <= mainscript.holdButtonTime)
            return;
        BcanRecenter |= input.recenter;
        BcanRightHandGrip |= !input.recenter;
    }

    void RunEquipKey()
    {
        if (pickedUp == null)
        {
            if (input.recenter && !otherView() && seat != null && !seat.lookInsteadOfLean)
                RecenterSeatedView(seat);
            return;
        }
        if (pickedUp.canHoldRightHand && inHandP == null && BcanRightHandGrip)
        {
            (canTab, TabText) = (true, Word(ls.w.equip));
            if (Tapped(input.recenterUp, pressedRecenter))
            {
                RightHandGrip();
                return;
            }
        }
        if (input.recenter && (BcanRecenter || !pickedUp.canHoldRightHand))
            Recenter(pickedUp);
    }

    void Recenter(pickupable item)
    {
        var stereo = Settings.IStereo3D > 0 && M.s3d != null && M.s3d.cR.Count > 0;
        var currentRecenterPos = stereo ? M.s3d!.cR[0].Node.Position : Th.Position;
        var own = TpickedUpPos.ToWorld(item.recenterPos);
        if (item.ScrollPos != null)
            PlaceHoldTargets(own, Quaternion.Look(item.ScrollPos.Position - currentRecenterPos, Th.Up));
        else
            PlaceHoldTargetsAhead(item, item.useRecenter ? own : HoldPointFrom(currentRecenterPos, item));
    }

    /// <summary>The charge rises to the full and sinks again; once it is spent, the release lets go of nothing.</summary>
    void ChargeThrow()
    {
        if (!input.pickup || otherView() || BAttach)
            (throwForceReachedMax, releasedF) = (false, true);
        else if (Bpickedup && releasedF)
        {
            throwForce += throwForceGain * (throwForceReachedMax ? -dt : dt);
            if (throwForceReachedMax && throwForce <= minThrowForce)
                releasedF = false;
            throwForceReachedMax |= throwForce >= 1;
        }
    }

    void PickedUpForceAdd()
    {
        if ((input.mmb || (!Bsitting && input.recenterDown)) && pickedUp == null && inHandP != null && !EquippedNow)
            RightHandRelease();
        var item = pickedUp;
        if (item == null || item.RB == null)
        {
            Drop(false);
            return;
        }
        if (item.ammo != null && inHandP == null)
            ShowCarriedCount(item.ammo);
        var hold = HoldNode(item);
        TpickedUpParent2.LocalPosition = TpickedUpParent.LocalPosition;
        usePickedUpStuff(item, hand: false);
        if (pickedUp != item)
            return;

        var load = item.mass.Mass();
        weightM = Maths.InverseLerp(maxWeight, minWeight, load);
        weightM2 = Maths.InverseLerp(2 * maxWeight, minWeight, load);
        if (Snagged(item, hold))
        {
            Drop(false);
            return;
        }
        steeredTo = hold;
        if (item.moveWithRot)
            FindScreenBorder();
        if (!otherView() && !reloading)
            MoveHoldByMouse(item, hold);
        TpickedUpParent.Position =
            TpickedUpPos.Position + (TpickedUpParent.Position - TpickedUpPos.Position).ClampLength(maxPickupDist);
    }

    /// <summary>
    /// The held item is out of reach and is not coming nearer, as when it is caught behind something heavy. A quick turn
    /// of the view takes the hand far from the item at once, but the item then follows it, so only a gap that the item
    /// fails to close lets go. Places are measured from the body, so that walking or riding away from a caught item
    /// widens the gap, and turning does not.
    /// </summary>
    bool Snagged(pickupable item, Node hold)
    {
        var body = Node.Position;
        var (held, pulled) = (item.Node.Position - body, hold.Position - body);
        float before = Vector3.Distance(heldFrom, pulledFrom);
        float closed = before - Vector3.Distance(held, pulledFrom);
        (heldFrom, pulledFrom) = (held, pulled);
        return Vector3.Distance(held, pulled) >= dropDist && before >= dropDist && closed < SnagCreep * Time.Delta;
    }

    Node HoldNode(pickupable item)
    {
        if (item.noRot)
            return TpickedUpParent2;
        TpickedUpParent2.LocalRotation = TpickedUpParent.LocalRotation;
        return TpickedUpParent;
    }

    /// <summary>
    /// Steers the held item towards where the last frame wants it, once a physics step, so that it follows a quick
    /// turn as closely in a long frame as in a short one: set once a frame, a velocity would last for all of that
    /// frame's steps, and would have to be weaker not to carry the item past its target.
    /// </summary>
    void SteerHeld()
    {
        if (steeredTo != null && Bpickedup && pickedUp != null && pickedUp.RB != null)
            Steer(pickedUp.RB, steeredTo);
    }

    void Steer(Body body, Node hold)
    {
        // The velocity lasts for this step, and must not carry the item past its target before the next one.
        var lasts = 2 * Time.Step;
        var rotation = body.Node.Rotation;
        var targetRotRot = Maths.Lerp(rotation, hold.Rotation, weightM2 * Time.Step * MathF.Min(10, 0.5f / lasts));
        body.AngularVelocity = 2 * ang(rotation, targetRotRot);
        var pull = (hold.Position - body.Node.Position) * MathF.Min(pickupForceM, 0.8f / lasts);
        var vehicle = RootBody(Node);
        var carried =
            RB != null ? RB.Velocity * weightM
            : vehicle != null ? vehicle.Velocity
            : Vector3.Zero;
        body.Velocity = pull.ClampLength(HandSpeed(body)) + carried;
    }

    /// <summary>Metres a second: the fastest that the hand moves a held thing towards its target.</summary>
    float HandSpeed(Body body)
    {
        var fragile = body.Node.Get<breakablescript>();
        var fastest = maxPickupForce * weightM;
        // What blows only wear down, or what no touch breaks, is carried as anything else is.
        if (fragile == null || fragile.noCollider || fragile.decreaseAfterAttack)
            return fastest;
        return MathF.Min(fastest, fragile.health * FragileCare);
    }

    void FindScreenBorder()
    {
        var at = Cam.ToScreen(TpickedUpParent.Position);
        mx = LOOKX < 0 ? at.X < (1 - border) * Screen.Width : LOOKX > 0 && at.X > border * Screen.Width;
        my = LOOKY < 0 ? at.Y < (1 - border) * Screen.Height : LOOKY > 0 && at.Y > border * Screen.Height;
    }

    void MoveHoldByMouse(pickupable item, Node hold)
    {
        BProtating |= input.mmb || input.rmb;
        if (input.mmb)
        {
            TurnHold(item, hold);
            return;
        }
        var (target, head, pace) = (TpickedUpParent, Th.Position, objMoveSens * MouseStep);
        if (input.rmb && item.moveWithRot)
        {
            if (!mx)
                target.RotateAround(head, Th.Up, Sight() * pace * LOOKX * 20);
            if (!my)
                target.RotateAround(head, Vector3.Cross(head - target.Position, Th.Up), Sight() * pace * -LOOKY * 20);
        }
        else if (input.rmb)
            target.Position += (Th.Right * LOOKX + Th.Up * LOOKY) * (Sight() * pace * 0.25f);

        if (scroll == 0 || ((BcanTune || Blooking) && !input.rmb))
            return;
        var tip = item.ScrollPos != null ? item.ScrollPos : target;
        target.Position += (item.moveWithRot ? (tip.Position - head).Normalised : Th.Forward) * (pace * scroll * 2);
    }

    /// <summary>With the right button as well, sideways rolls the item.</summary>
    void TurnHold(pickupable item, Node hold)
    {
        var pace = Sight() * weightM2 * objRotSens * MouseStep * 15;
        if (!input.rmb)
            hold.RotateAround(hold.Position, Th.Up, pace * -LOOKX);
        else if (item.moveWithRot && item.ScrollPos != null)
            hold.RotateAround(item.ScrollPos.Position, Th.Position - item.ScrollPos.Position, pace * LOOKX);
        else
            hold.RotateAround(hold.Position, -(item.moveWithRot ? TpickedUpParent : Th).Forward, pace * LOOKX);
        if (!item.moveWithRot || !input.rmb)
            hold.RotateAround(hold.Position, Th.Right, pace * LOOKY);
    }
}
