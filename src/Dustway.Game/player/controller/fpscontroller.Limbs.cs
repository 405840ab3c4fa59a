/*
 * Picks where the hands, feet and pelvis should be each frame. ShowBody calls UpdHandPos, which
 * works in layers: pose and stride, then resting places, then grips on held items, then short
 * errands; a later Take replaces an earlier one, and Follow moves the limbs last. The public
 * MovedUsingHandObj, MovedRightHandObj and MoveNearest methods store a goal and start a countdown
 * that ChooseErrands reads. Measure writes the distances of a pair of limbs and Nearer compares
 * them, so Nearer answers for the point measured last.
 */
namespace Dustway.Game;

// The visible body: where its hands and feet should be this frame. The figure bends its limbs to these targets.
public sealed partial class fpscontroller
{
    /// <summary>
    /// Any other BodyMode puts the meshes on DrawnLayer from outside and on WalkingLayer in the
    /// first person.
    /// </summary>
    const int BodyHidden = 0,
        BodyAlwaysShown = 2;

    public Node CharacterRoot,
        CharacterStandPos,
        CharacterDuckPos;
    public Node[] CharacterMesh = [];
    public FigurePoser figure;

    /// <summary>Degrees forward, by the pose.</summary>
    public Curve trunkBend;
    public LimbRig leftHand = new(),
        rightHand = new(),
        leftFoot = new(),
        rightFoot = new();
    public bool useOverrideSitPose;
    public int overrideSitposeIndex;

    /// <summary>How the hand is turned at <see cref="RH"/>.</summary>
    public Vector3 RHRotSnapHand;

    /// <summary>Markers of where a hand touches a control, and of where a hand or a foot was asked to.</summary>
    Node usingHand,
        nearestHand,
        nearestLeg;
    Node? movedNearestHandTransform,
        movedNearestLegTransform;
    usablescript? selectedU;
    Vector3 RHPos;

    /// <summary>Seconds left at the control, at <see cref="RHPos"/>, and at the points asked for.</summary>
    float v,
        vR,
        VmovedNearestHand,
        VmovedNearestLeg;
    float walkAnimationState;

    bool HandsAreBusy => inHandP != null || pickedUp != null;

    /// <summary>Keeps the hand on its control a moment longer.</summary>
    public void MovedUsingHandObj() => v = handSnapDelay;

    /// <summary>Sends a hand to a point of something, which it then follows.</summary>
    public void MovedUsingHandObj(Vector3 position, Node parent, usablescript? u)
    {
        MovedUsingHandObj();
        // The control's own handTarget comes first, then its door, then the given parent. The pose
        // is set after parenting, so that the marker starts at the touched point and moves along
        // with the parent.
        usingHand.Parent =
            u != null && u.handTarget != null ? u.handTarget
            : u != null && u.TDoor != null ? u.TDoor
            : parent;
        usingHand.SetPose(position, Cam.Node.Rotation);
        selectedU = u;
        Measure(leftHand, rightHand, position);
    }

    /// <summary>
    /// Overrides the position alone; the right hand keeps the rotation that the earlier steps
    /// chose.
    /// </summary>
    public void MovedRightHandObj(Vector3 point) => (RHPos, vR) = (point, handSnapDelay);

    public void MoveNearestHand(Node pos) => MoveNearestHand(pos, handSnapDelay);

    public void MoveNearestHand(Node pos, float delay)
    {
        movedNearestHandTransform = pos;
        // Passing false keeps the node just stored as the goal; true would put the nearestHand
        // marker in its place.
        MoveNearestHand(pos.Position, delay, false);
    }

    public void MoveNearestHand(Vector3 point, bool makeTransformnull) =>
        MoveNearestHand(point, handSnapDelay, makeTransformnull);

    public void MoveNearestHand(Vector3 point, float delay, bool makeTransformnull)
    {
        // Despite its name the flag does not clear the goal: it makes the marker the goal and puts
        // it at the point.
        if (makeTransformnull)
            (movedNearestHandTransform = nearestHand).SetPose(point, CamParent.Rotation);
        VmovedNearestHand = delay;
        Measure(leftHand, rightHand, point);
    }

    public void MoveNearestLeg(Node pos) => MoveNearestLeg(pos, handSnapDelay);

    public void MoveNearestLeg(Node pos, float delay)
    {
        movedNearestLegTransform = pos;
        MoveNearestLeg(pos.Position, delay, false);
    }

    public void MoveNearestLeg(Vector3 point, bool makeTransformNull) =>
        MoveNearestLeg(point, handSnapDelay, makeTransformNull);

    public void MoveNearestLeg(Vector3 point, float delay, bool makeTransformNull)
    {
        if (makeTransformNull)
            (movedNearestLegTransform = nearestLeg).SetPose(point, CamParent.Rotation);
        VmovedNearestLeg = delay;
        Measure(leftFoot, rightFoot, point);
    }

    public void MoveNearestLegHand(Vector3 point)
    {
        Measure(leftHand, rightHand, point);
        Measure(leftFoot, rightFoot, point);
        // With squared distances of 4 and 9 for the hands and 1 and 16 for the feet, 4 < 1 fails
        // and the left foot goes. A tie goes to the feet.
        if (Nearer(leftHand, rightHand).distance < Nearer(leftFoot, rightFoot).distance)
            MoveNearestHand(point, true);
        else
            MoveNearestLeg(point, true);
    }

    static void Measure(LimbRig left, LimbRig right, Vector3 point)
    {
        left.distance = Vector3.DistanceSquared(left.target.Position, point);
        right.distance = Vector3.DistanceSquared(right.target.Position, point);
    }

    static LimbRig Nearer(LimbRig left, LimbRig right) => left.distance < right.distance ? left : right;

    /// <summary>The markers hang on what is touched, and are destroyed with it.</summary>
    void RenewMarkers()
    {
        // Has to run before an errand is set or chosen, since those use the markers without a null
        // check.
        if (usingHand == null)
            usingHand = new Node("usingHand");
        if (nearestHand == null)
            nearestHand = new Node("nearestHand");
        if (nearestLeg == null)
            nearestLeg = new Node("nearestLeg");
        PickedUpPointCheck();
    }

    void GlideHands() => leftHand.glideSeconds = rightHand.glideSeconds = VMoveLockTime;

    void ShowBody()
    {
        var fromOutside = otherView() || M.sleeping || Bbinoculars;
        anim.HHTarget.Parent = fromOutside ? Th : Cam.Node;
        (anim.HHTarget.LocalPosition, anim.HHTarget.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        CharacterRoot.Active = BodyMode != BodyHidden && !died;
        if (!CharacterRoot.Active)
            return;
        foreach (var mesh in CharacterMesh)
            mesh.Layer = fromOutside || BodyMode == BodyAlwaysShown ? DrawnLayer : WalkingLayer;
        UpdHandPos();
    }

    void UpdHandPos()
    {
        FollowPose();
        MoveLegsWalk();
        ChooseRestingPlaces();
        ChooseGrips();
        ChooseErrands();
        leftHand.Follow(VMoveLockTime, VLerpSpeedHand, dt);
        rightHand.Follow(VMoveLockTime, VLerpSpeedHand, dt);
        leftFoot.Follow(VMoveLockTime, VLerpSpeedLeg, dt);
        rightFoot.Follow(VMoveLockTime, VLerpSpeedLeg, dt);
    }

    void FollowPose()
    {
        // The root makes the body rise early: a duckValue of 0.25 is already halfway from crouch
        // to standing. The height is then replaced, so only the horizontal part of the blend
        // remains.
        CharacterRoot.LocalPosition = Maths.Lerp(
            CharacterDuckPos.LocalPosition,
            CharacterStandPos.LocalPosition,
            MathF.Sqrt(duckValue)
        );
        CharacterRoot.LocalPosition = CharacterRoot.LocalPosition.WithY(SolesHeight);
        // The trunk hangs from the head: upright, bent in a crouch, flat when lying, and leaning back in a seat.
        var bend = Quaternion.Euler(Bsitting ? -8 : trunkBend.At(duckValue), 0, 0);
        var neck =
            Tb.ToLocal(anim.HHTarget.Position) + Tb.Rotation.Inverted * anim.HHTarget.Rotation * figure.neckFromEyes;
        // The pelvis lies a trunk's length from the neck: straight below it at a bend of 0, and
        // level with it at 90 degrees.
        anim.Pelvis.SetPose(Tb.ToWorldExact(neck - bend * Vector3.Up * figure.TrunkLength), Tb.Rotation * bend);
        leftHand.RestBetween(duckValue, leftFoot);
        rightHand.RestBetween(duckValue, rightFoot);
    }

    void MoveLegsWalk()
    {
        // The phase wraps, so 1.2 becomes 0.2; each leg then adds its own offset to find its place
        // in the cycle.
        walkAnimationState = Maths.Repeat(walkAnimationState, 1);
        var walking = (forward || backward) && !Bsitting;
        leftFoot.Stride(walking, walkAnimationState + LeftLegWalkOffset, dt * walkLerp, dt * walkRotLerp);
        rightFoot.Stride(walking, walkAnimationState + RightLegWalkOffset, dt * walkLerp, dt * walkRotLerp);
    }

    /// <summary>
    /// Gives all four limbs a place, so that the later steps need to touch only the ones they use.
    /// </summary>
    void ChooseRestingPlaces()
    {
        if (seat == null)
        {
            foreach (var limb in (ReadOnlySpan<LimbRig>)[leftHand, rightHand, leftFoot, rightFoot])
                limb.Take(limb.rest);
            return;
        }
        var driven = Bdriving ? Car : null;
        Seat(leftHand, driven != null ? driven.LHDrivePos : null, seat.LHpos);
        Seat(rightHand, driven != null ? driven.RHDrivePos : null, seat.RHpos);
        Seat(leftFoot, driven != null ? driven.LLDrivePos : null, seat.LLpos);
        Seat(rightFoot, driven != null ? driven.RLDrivePos : null, seat.RLpos);
    }

    /// <summary>
    /// The override pose wins, then the car's place for the driver, then the seat's own, then the
    /// pose numbered by defPose. Call it only with a seat taken.
    /// </summary>
    void Seat(LimbRig limb, Node? driving, Node? ofTheSeat) =>
        limb.Take(
            useOverrideSitPose ? limb.sitPoses[overrideSitposeIndex]
            : driving != null ? driving
            : ofTheSeat != null ? ofTheSeat
            : limb.sitPoses[seat!.defPose]
        );

    void ChooseGrips()
    {
        if (inHandP != null)
        {
            TakeEquipped(rightHand, inHandP.RightHandPos);
            if (pickedUp != null)
                leftHand.Take(pickedUp.LeftHandPos != null ? pickedUp.LeftHandPos : pickedUpPoint);
            else if (inHandP.doubleHand && !Bsitting)
                TakeEquipped(leftHand, inHandP.LeftHandPos);
        }
        else if (pickedUp != null)
        {
            rightHand.Take(pickedUp.RightHandPos != null ? pickedUp.RightHandPos : pickedUpPoint);
            // With a limit of 5, an item of 5 leaves the left hand at rest and one of 6 takes
            // both, as does a lighter one marked doubleHand.
            if (!pickedUp.doubleHand && pickedUp.mass.Mass() <= onehandLimit)
                return;
            leftHand.Take(pickedUp.LeftHandPos != null ? pickedUp.LeftHandPos : pickedUpPoint);
            if (pickedUp.LeftHandPos == null)
                leftHand.position = TpickedUpParent.Position;
        }
    }

    void TakeEquipped(LimbRig hand, Node? grip)
    {
        // RHRotSnapHand belongs to RH alone; it is applied after Take, which sets the rotation it
        // multiplies.
        hand.Take(grip != null ? grip : RH);
        if (grip == null)
            hand.rotation *= Quaternion.Euler(RHRotSnapHand);
    }

    /// <summary>Short tasks, each of which overrides those before it.</summary>
    void ChooseErrands()
    {
        if (Due(ref v))
            OperatingHand().Take(usingHand);
        else
        {
            // Whatever it hangs on may be stored, or sent far away.
            usingHand.Parent = null;
            Match(usingHand, rightHand.rest);
        }
        if (Due(ref vR))
            rightHand.position = RHPos;
        // Due stands first so that the time runs down even when the goal is null.
        if (Due(ref VmovedNearestHand) && movedNearestHandTransform != null)
            Nearer(leftHand, rightHand).Take(movedNearestHandTransform);
        if (Due(ref VmovedNearestLeg) && movedNearestLegTransform != null)
            Nearer(leftFoot, rightFoot).Take(movedNearestLegTransform);
        if (pointingValue > 0)
            Mutat(left: HandsAreBusy);
    }

    bool Due(ref float secondsLeft)
    {
        // Tested before the subtraction, so 0.01 s left in a frame of 0.02 s still counts once and
        // then becomes 0.
        var due = secondsLeft > 0;
        secondsLeft = MathF.Max(secondsLeft - dt, 0);
        return due;
    }

    LimbRig OperatingHand()
    {
        if (HandsAreBusy || (selectedU != null && selectedU.leftHand && !selectedU.rightHand))
            return leftHand;
        if (selectedU == null || (selectedU.rightHand && !selectedU.leftHand))
            return rightHand;
        // Reached when both flags are equal. If the left hand is nearer, true != false picks it;
        // notNearestHand makes that true != true and picks the right.
        return (Nearer(leftHand, rightHand) == leftHand) != selectedU.notNearestHand ? leftHand : rightHand;
    }

    /// <summary>Points.</summary>
    void Mutat(bool left)
    {
        var hand = left ? leftHand : rightHand;
        // Blended from the position chosen so far, so it has to be read before Take replaces it.
        // The rotation is not blended.
        var position = Maths.Lerp(hand.position, pointAt.Position, pointingValue);
        hand.Take(pointAt);
        hand.position = position;
    }
}
