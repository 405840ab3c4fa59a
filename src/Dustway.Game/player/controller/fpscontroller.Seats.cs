namespace Dustway.Game;

// Getting in and out. A seated player has no rigid body, and is part of whatever the seat is part of.
public sealed partial class fpscontroller
{
    /// <summary>A standing body, for the search for a place to get out.</summary>
    const float StandHalfHeight = 0.568f,
        StandRadius = 0.25f,
        WallClearance = 0.35f;

    /// <summary>
    /// Half the narrowest way out that a body takes, and how far from the head its edges are looked for, in metres: the
    /// roof may be close above the head, and a door's pillar close beside it.
    /// </summary>
    const float PassageWidth = 0.05f,
        PassageHeight = 0.1f,
        HeadRoom = 0.25f,
        ElbowRoom = 0.6f;

    /// <summary>How far a door has to stand open, from shut (0) to wide open (1), for a body to pass it.</summary>
    const float DoorOpenEnough = 0.3f;

    /// <summary>The share of a vehicle's velocity that one takes along when stepping out.</summary>
    const float ThrownOutShare = 0.3f;

    public void GetIn(seatscript taken)
    {
        (standLean, sat) = (false, true);
        StopPushGripping();
        var left = Bsitting ? seat : null;
        if (left != null)
        {
            left.GetOut();
            lastSeat = left;
        }
        seat = taken;
        parentRigidbody = null;
        if (RootBody(taken.Node) is var carrier && carrier != null)
            carrier.AddForceAt(
                Vector3.Down * (mass.Mass() * FCarSitWeightM * Maths.Clamp01(carrier.Mass / 1000)),
                Tb.Position
            );

        (Bsitting, Bduck) = (true, false);
        taken.GetIn();
        toSeat = taken.tosave;
        Car = lastCar = taken.Car;
        if (Car != null)
            mainscript.M.currentCar = currentCar = Car.carType;
        THeadLean.LocalPosition = TStandHeadPos.LocalPosition;
        PutCollidersOn(SeatedLayer);
        SettleInto(taken, fromASeat: left != null);
        if (RB != null)
            RB.Destroy();
        RB = null;
        taken.UpdMass();
        if (left != null && left != taken)
            left.UpdMass();
    }

    /// <summary>Searches for room to stand, ahead of the view and a little up.</summary>
    public bool CanGetOut(out Vector3 hpoint)
    {
        hpoint = Vector3.Zero;
        if (seat == null || Vector3.Angle(mainCam.Node.Forward, seat.Node.Forward) < seat.minGetUpAnlge)
            return false;
        var reach = Physics.Ray(Th.Position, Th.Forward, out var hit, CanGetOutDist, useLayer)
            ? (hit.Point + hit.Normal * WallClearance - Th.Position).WithY(0).Length()
            : CanGetOutDist;
        var up = 0f;
        for (var step = 0; step < GetOutStepTimesH && step * GetOutStepH < reach; step++)
        for (var lift = 0; lift < GetOutStepTimesV; lift++, up += GetOutStepV)
        {
            hpoint = Th.Position + Vector3.Up * up + Th.Forward * (step * GetOutStepH);
            if (
                !overlap(hpoint, StandHalfHeight, StandRadius)
                && (InReach(hpoint) || Th.Forward.Y <= 0 && ThroughOpenDoor(hpoint))
            )
                return true;
        }
        hpoint = Th.Position;
        return false;
    }

    /// <summary>
    /// A body could pass from the head to a free place: nothing solid lies between them, such as the glass of a shut car,
    /// nor a gap too narrow for shoulders, such as the one between a door's glass and the roof's edge. A way out found
    /// looking up must pass this, or a look at the roof's edge stands the player on the car's flank. The looks go from the
    /// place back to the head, since a ray never finds a shape that it starts in.
    /// </summary>
    bool InReach(Vector3 place)
    {
        var back = Th.Position - place;
        var across = Vector3.Cross(back, Vector3.Up).Normalised;
        var over = Vector3.Cross(across, back).Normalised * PassageHeight;
        across *= PassageWidth;
        foreach (
            var (side, room) in (ReadOnlySpan<(Vector3, float)>)
                [(default, 0), (across, ElbowRoom), (-across, ElbowRoom), (over, HeadRoom), (-over, HeadRoom)]
        )
        {
            // Near the head, the roof, the pillars and a front seat's back may be nearer than the passage is wide.
            float length = back.Length() - room;
            if (length > 0 && Physics.Ray(place + side, back, out _, length, getOutLayer, triggers: false))
                return false;
        }
        return true;
    }

    /// <summary>
    /// A look level or down may lead out through a door that stands open, past the pillars and seat backs that the
    /// passage rays catch from a back seat: the line from the head crosses the door's shut place within its edges. A
    /// door's leaf is built round its hinge, so in the door's own space the leaf's extent is where it shuts.
    /// </summary>
    bool ThroughOpenDoor(Vector3 place)
    {
        foreach (var door in seat!.Node.Root.AllBelow<partscript>())
        {
            var leaf = door.fallOffCategory == mainscript.defFallOffChance.door ? door.p.usable : null;
            if (leaf == null || leaf.GetValue(false) < DoorOpenEnough)
                continue;
            var shut = Bounds.Empty;
            foreach (var shape in leaf.Node.AllBelow<Collider>())
                for (int corner = 0; corner < 8; corner++)
                    shut = shut.With(
                        leaf.Node.ToLocal(
                            new(
                                (corner & 1) == 0 ? shape.Bounds.Min.X : shape.Bounds.Max.X,
                                (corner & 2) == 0 ? shape.Bounds.Min.Y : shape.Bounds.Max.Y,
                                (corner & 4) == 0 ? shape.Bounds.Min.Z : shape.Bounds.Max.Z
                            )
                        )
                    );
            var (head, outside) = (door.Node.ToLocal(Th.Position), door.Node.ToLocal(place));
            float flank = shut.Centre.X;
            if (shut.IsEmpty || (head.X - flank) * (outside.X - flank) >= 0)
                continue;
            var crossing = Vector3.Lerp(head, outside, (flank - head.X) / (outside.X - head.X));
            if (shut.Contains(crossing.WithX(flank)))
                return true;
        }
        return false;
    }

    /// <summary>Where a standing body would have its middle on the ground below a point, if it has room there.</summary>
    public bool RoomToStand(Vector3 above, float reach, out Vector3 middle)
    {
        middle = default;
        if (!Physics.Ray(above, Vector3.Down, out var ground, reach, getOutLayer, triggers: false))
            return false;
        middle = ground.Point + Vector3.Up * (StandRadius + StandHalfHeight + 0.02f);
        return !overlap(middle, StandHalfHeight, StandRadius);
    }

    public bool overlap(Vector3 point, float oh, float r) =>
        Physics.OverlapCapsule(
            point + Vector3.Up * oh,
            point - Vector3.Up * oh,
            r,
            overlapped,
            getOutLayer,
            triggers: false
        ) > 0;

    /// <summary>Offers to stand up there, and does so on the use key or when forced.</summary>
    public void GetOut(Vector3 pos, bool forced)
    {
        canGetOut = true;
        if (!forced && !input.useDown)
            return;
        if (otherView())
            ReturnToFirstPerson();
        var left = seat;
        (toSeat, Car, Bsitting, sat) = (null, null, false, true);
        if (left != null)
            left.GetOut();

        var (eye, yaw) = (CamParent.Position, CamParent.Angles.Y);
        var carried =
            RootBody(Node) is var carrier && carrier != null ? carrier.Velocity * ThrownOutShare : Vector3.Zero;
        Node.Parent = null;
        Node.SetPose(pos, Quaternion.Euler(0, yaw, 0));
        Th.LocalAngles = new(Th.LocalAngles.X, 0, 0);
        CamParent.LocalAngles = new(CamParent.LocalAngles.X, 0, 0);
        // The view glides from the seat to the standing place.
        Th.Position = THeadLean.Position = eye;
        if (Platform.VrActive)
            (THeadLean.LocalRotation, FxRot, lastFxRot) = (Quaternion.Identity, 0, 0);

        PutCollidersOn(WalkingLayer);
        AddRB();
        RB!.Velocity += carried;
        lastVelocity = RB.Velocity.Length();
        if (left != null)
            left.UpdMass();
        seat = null;
    }

    /// <summary>The body goes to the seat at once; the head stays, looks where it looked, and glides after it.</summary>
    void SettleInto(seatscript taken, bool fromASeat)
    {
        var (head, gaze) = (Th.Position, Th.Rotation);
        Tb.SetPose(taken.sitPos.Position, taken.sitPos.Rotation);
        Tb.Parent = taken.sitPos;
        Th.SetPose(head, gaze);
        if (Platform.VrActive)
            (FxRot, FyRot) = (fromASeat ? FxRot : 0, taken.defYrot);
        else
        {
            FxRot = Vector3.SignedAngle(Tb.Forward, Th.Forward.OnPlane(Tb.Up), Tb.Up);
            CamParent.Position = head;
        }
    }

    void PutCollidersOn(int layer)
    {
        foreach (var collider in C)
            collider.Node.Layer = layer;
    }

    void OfferGettingOut()
    {
        canGetOut = false;
        var useIsTaken = canDrive || BcanUse || sat || canRotate || BcanTurn;
        if (Bsitting && !useIsTaken && loadedmove && !otherView() && CanGetOut(out var spot))
            GetOut(spot, false);
    }
}
