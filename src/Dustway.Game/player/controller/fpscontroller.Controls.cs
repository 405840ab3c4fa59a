namespace Dustway.Game;

// The hands at work on the world: dragging controls, pushing things and vehicles, pointing.
public sealed partial class fpscontroller
{
    /// <summary>
    /// Stands for the frame time where it scales a movement of the mouse or its wheel. Such a movement is the same
    /// however many frames it is spread over, so what it does must not depend on the frame rate either.
    /// </summary>
    const float MouseStep = 1 / 60f;

    /// <summary>The pointing hand's target, and its finger, which rubs what it touches.</summary>
    public Node pointAt;
    public drotkefescript pointKefe;

    Joint? pushGripJoint;

    /// <summary>The press that took the grip is still the current one.</summary>
    bool pushgripnow;
    float pointingValue,
        pointRange3;
    bool scrubbing,
        lastScrubbing;
    float pressedScrubbingTime;

    public void StopPushGripping()
    {
        if (pushgrip != null)
            pushgrip.inuse = false;
        if (pushGripJoint != null)
            pushGripJoint.Destroy();
        (pushgripping, pushgrip, pushGripJoint) = (false, null, null);
    }

    /// <summary>Turns a movement of the mouse into amounts along a control's own axes.</summary>
    public void CalcUsableAxis(usablescript u, float X, float Y, out float x, out float y)
    {
        (x, y) = (X, Y);
        if (u.relativeRot)
            x = y = Vector3.Dot(u.MouseT.DirectionToWorld(u.MouseAxis), Th.Forward * Y + Th.Right * X);
        else if (u.relativeRot2)
        {
            var across = Vector3.Dot(u.MouseT2.DirectionToWorld(u.MouseAxis2X), Th.Right);
            var second = u.MouseT2.DirectionToWorld(u.MouseAxis2Y);
            var (up, ahead) = (Vector3.Dot(second, Th.Up), Vector3.Dot(second, Th.Forward));
            x = MathF.Abs(across) > 0.2f ? across * X : X;
            y = (MathF.Abs(up) > MathF.Abs(ahead) ? up : ahead) * Y;
        }
    }

    /// <summary>The axis of a node, either way, that is nearest to a direction.</summary>
    public static Vector3 GetClosestAxis(Node T, Vector3 pV) =>
        ((Vector3[])[T.Right, T.Up, T.Forward, -T.Right, -T.Up, -T.Forward]).MinBy(axis => Vector3.Angle(axis, pV));

    void UseUsable()
    {
        var control = rotatings!;
        CalcUsableAxis(control, LOOKX, LOOKY, out var x, out var y);
        if (control.rotateAble)
        {
            var byThumb = DWYMobile.VirtualInput.MobileMode && input.lmb ? 3 : 1;
            control.Rot(x * byThumb, y * byThumb);
        }
        if (control.slideAble)
            control.Slide(x, y, input.scroll * Settings.FMouseSensZ, true);
        Mouse = true;
        MovedUsingHandObj();
    }

    void Touch(in RayHit hit, usablescript? control = null) => MovedUsingHandObj(hit.Point, hit.Collider.Node, control);

    void OfferPushing()
    {
        if (
            BcanUse
            || BcanTurn
            || canFill
            || BCanSit
            || Bpickedup
            || BcanPickup
            || nowMounted
            || !Sees(pushLayer, out var hit)
        )
            return;
        // Where one key does both, it takes the part off and never gets to push.
        if ((BcanMount || BcanDetach) && ShareAKey(inputscript.IN.push, inputscript.IN.mountdismount))
            return;
        if (seat != null && !seat.cantPushFromSeat && HitNode(hit).Root != Node.Root && OfferPush(hit.Point))
            PushFromSeat(seat, hit);
        if (Car != null)
            return;
        var node = hit.Collider.Node;
        var underfoot = grounded.sensed && grounded.T != null ? grounded.T.Root : null;
        if (node.Get<pushgripable>() is var grip && grip != null)
        {
            if (grip.inuse || pushgrip != null || RB == null || underfoot == null || underfoot == node.Root)
                return;
            (canPush, StringPush) = (true, Word(ls.w.pushadnsteer));
            if (input.pushDown)
                TakePushGrip(grip, hit.Point);
            return;
        }
        var pushable = pushgripping || node.Get<attachTargetscript>() != null ? null : node.Above<pushablescript>();
        if (pushable == null || (!pushable.pushEvenIfSameParent && underfoot == node.Root) || !OfferPush(hit.Point))
            return;
        pushable.Push(Cam.Node.Forward, hit.Point, true);
        if (!grounded.sensed && RB != null)
            RB.AddForce(Cam.Node.Forward * -M.selfNotGroundedPushForce);
    }

    /// <summary>True while the key is held.</summary>
    bool OfferPush(Vector3 point)
    {
        (canPush, StringPush) = (true, Word(ls.w.push));
        if (input.push)
            MoveNearestLegHand(point);
        return input.push;
    }

    /// <summary>A loose thing and one's own vehicle share the push; against a fixed one the vehicle gets it all.</summary>
    void PushFromSeat(seatscript taken, in RayHit hit)
    {
        var force =
            Cam.Node.Forward * (Time.Delta * seatPushForce * (taken.usePushForceModifier ? taken.pushForce : 1));
        var seatPushedRB = RootBody(HitNode(hit));
        if (seatPushedRB != null)
            seatPushedRB.AddForceAt(force /= 2, hit.Point);
        if (taken.RB == null)
            taken.RB = taken.Node.Above<Body>()!;
        if (taken.RB != null)
            taken.RB.AddForceAt(-force, Cam.Node.Position);
    }

    void TakePushGrip(pushgripable grip, Vector3 point)
    {
        MoveNearestHand(point, handSnapDelay, true);
        (pushgripping, pushgripnow, pushgrip, grip.inuse) = (true, true, grip, true);
        grip.GetRot();
        pushGripJoint = Node.Add(
            new Joint
            {
                MoveX = Freedom.Locked,
                MoveZ = Freedom.Locked,
                Connected = RootBody(grip.Node),
            }
        );
    }

    void KeepPushGrip()
    {
        if (!pushgripping || pushgrip == null)
            return;
        MoveNearestHand(pushgrip.HT != null ? pushgrip.HT : pushgrip.Node, handSnapDelay);
        if (pushGripJoint != null && pushGripJoint.Connected == null && pushgrip.car.RB != null)
            pushGripJoint.Connected = pushgrip.car.RB;
        if (Vector3.Distance(Node.Position, pushgrip.Node.Position) > pushGripDistance)
        {
            StopPushGripping();
            return;
        }
        pushgrip.steerValue = input.steer;
        Node.Rotate(new(0, pushgrip.GetRot(), 0));
        pushgripnow &= input.pushDown;
        if (input.pushDown && !pushgripnow)
            StopPushGripping();
    }

    void Point()
    {
        pointingValue = Maths.Clamp01(pointingValue + (input.point ? 15 : -10) * Time.Delta);
        if (!input.point)
            return;
        BPointing = true;
        Scrub();
        var touching = Physics.Ray(ghostHead.Position, ghostHead.Forward, out var hit, pointRange, pointingLayer);
        pointRange3 = Maths.Lerp(pointRange3, touching ? pointRange : pointRange2, 15 * Time.Delta);
        var (position, rotation) = touching
            ? (
                Maths.Lerp(
                    pointAt.Position,
                    hit.Point + hit.Normal * 0.025f,
                    Maths.InverseLerp(pointRange2, pointRange, pointRange3)
                ),
                Quaternion.Look((Cam.Node.Forward + Cam.Node.Up).OnPlane(hit.Normal), hit.Normal)
            )
            : (ghostHead.Position + ghostHead.Forward * pointRange3, pointAt.Parent!.Rotation);
        pointAt.SetPose(position, Maths.Lerp(pointAt.Rotation, rotation, 8.5f * Time.Delta));
        pointKefe.Use(ghostHead, Th, gyro);
    }

    void Scrub()
    {
        if (!lastScrubbing)
            pressedScrubbingTime = t;
        scrubbing = true;
    }
}
