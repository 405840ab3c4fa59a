namespace Dustway.Game;

// Walking, jumping, climbing and the pose between standing and lying. Velocities are set once a frame.
public sealed partial class fpscontroller
{
    /// <summary>Looking further than this from a ladder's up walks off its foot; further than the second climbs down.</summary>
    const float LadderLeaveAngle = 70,
        LadderDownAngle = 120;

    public Template sensPrefab;

    /// <summary>Where shots hit the body. It follows the pose.</summary>
    public CapsuleCollider hitCapsule;

    /// <summary>Feelers above the lying head, lowest first, that say how far the player can rise.</summary>
    public List<sensclass> sensList = [];

    /// <summary>Counts frames down since the ladder's trigger last felt the player.</summary>
    public int ladderV;
    public ladderscript? TLadder;
    public bool ladder;

    /// <summary>The walking direction, the velocity that it added and where they really lead; for developers.</summary>
    public LineRenderer[] debugRays = [];

    /// <summary>The wished direction, at most 1 long, and the velocity that it adds this frame.</summary>
    Vector3 dir,
        forcedir;
    bool forward,
        backward;
    float FmaxSpeed,
        speedWhenJumped,
        lastVelocity;
    bool BcanJump,
        BcanDuckJump,
        BduckJumped,
        BcanWallJump,
        Bwalljump2ed,
        releasedJump;

    /// <summary>Hanging on a ledge.</summary>
    bool griping;

    /// <summary>A duck jump made with the jump key keeps the legs up for as long as that key is held.</summary>
    bool spaceDuck,
        spaceducked;
    bool lastDucked,
        getup;
    float walkBobState,
        ws;
    bool wdown;

    public void AddRB()
    {
        if (RB != null)
            return;
        RB = Node.Add(new Body { Mass = mass.Mass(), Frozen = Freeze.Rotation });
    }

    /// <summary>How much of a wished rise there is headroom for.</summary>
    public float CanStandUp(float pF)
    {
        var allowed = 0f;
        foreach (var level in sensList)
        {
            if (level.S.sensed || !M.crsrLocked)
                break;
            allowed = MathF.Min(pF, level.F - duckValue);
        }
        return Maths.Clamp01(allowed);
    }

    void BuildClearanceColumn()
    {
        var PSDist = Vector3.Distance(TProneHeadPos.LocalPosition, TdefStandPos.LocalPosition);
        for (var i = 1; i <= sensNum; i++)
        {
            var feeler = sensPrefab.Create(TProneHeadPos);
            feeler.LocalPosition = new(0, PSDist * i / sensNum, 0);
            sensList.Add(new(feeler.Get<sens>()!, (float)i / sensNum));
        }
    }

    void FallDamage()
    {
        if (RB == null)
            return;
        var currentVelocity = RB.Velocity.Length();
        if (MathF.Abs(currentVelocity - lastVelocity) > deathVelocityChange)
            Death();
        lastVelocity = currentVelocity;
    }

    void CountLadderDown()
    {
        if (Bsitting || RB == null)
            return;
        ladder = ladderV > 0 && TLadder != null;
        if (!ladder)
            TLadder = null;
        // The trigger renews it once a step, so frames between steps must not use it up.
        else if (stepped)
            ladderV--;
        RB.UsesGravity = !(ladder && releasedJump);
    }

    void ReadGround()
    {
        BcanJump = grounded.sensed;
        if (BcanJump)
            (BcanWallJump, BcanDuckJump, BduckJumped, godModeTillGrounded) = (true, true, false, false);
        else
            TStandHeadPos.LocalPosition = TdefStandPos.LocalPosition;
    }

    void Walk(Body body)
    {
        GetM();
        if (!ladder || !LadderMove(body, TLadder!))
        {
            GetDir();
            Move(body);
        }
        stepped = false;
    }

    void GetDir()
    {
        (forward, backward) = (input.forward > 0, input.backward > 0);
        var ahead = input.forward - input.backward;
        if (pushgripping)
        {
            var steering = Quaternion.Euler(0, pushgrip!.steerValue * pushgrip.car.steerAngle, 0);
            dir = steering * pushgrip.Node.Root.Forward * ahead;
        }
        else
        {
            var moveFBAxis = Platform.VrActive ? Flattened(Cam.Node.Forward) : Tb.Forward;
            var moveRLAxis = Platform.VrActive ? Flattened(Cam.Node.Right) : Tb.Right;
            dir = moveFBAxis * ahead + moveRLAxis * (input.right - input.left);
            forward |= input.left > 0 || input.right > 0;
        }
        dir = dir.ClampLength(1);
    }

    /// <summary>A headset's axis along the ground. Looking straight up or down, the top of the head leads.</summary>
    Vector3 Flattened(Vector3 axis) =>
        axis.OnPlane(Tb.Up).Normalised is var flat && flat != Vector3.Zero
            ? flat
            : (Cam.Node.Up * -Vector3.Dot(axis, Tb.Up)).OnPlane(Tb.Up).Normalised;

    void GetM()
    {
        getup |= input.duckUp && lastDucked;
        lastDucked |= input.duckDown;
        getup &= !input.duck;
        Bduck = input.duck || (Bduck && spaceDuck);
        if (input.jump || !spaceDuck)
            return;
        getup |= lastDucked;
        (spaceDuck, spaceducked) = (false, true);
    }

    void Move(Body body)
    {
        if (input.jump && !canwalljump2.sensed && canwalljump.sensed && Bwalljump2ed)
            Grip(body);
        else
            griping = false;
        if (input.duckDown && BcanDuckJump && (input.jump || !BcanJump))
            ADuckJump(body);
        if (BcanJump || griping)
            MoveOnFeet(body);
        else
            MoveInAir(body);

        var velocity = body.Velocity;
        body.Velocity =
            velocity.WithY(0).ClampLength(FmaxSpeed + CarriedSpeed(velocity))
            + velocity.ClampLength(FmaxFall).Along(Tb.Up);
        if (BcanJump)
            speedWhenJumped = body.Velocity.Length();
    }

    void MoveOnFeet(Body body)
    {
        if (BcanJump)
        {
            BobHead(body);
            Bwalljump2ed = false;
        }
        if (input.jumpDown)
            AJump(body);
        var byPose =
            duckValue >= ctrlDuckValue
                ? Maths.Lerp(FduckM, 1, Maths.InverseLerp(ctrlDuckValue, 1, duckValue))
                : Maths.Lerp(FProneM, FduckM, Maths.InverseLerp(0, ctrlDuckValue, duckValue));
        FmaxSpeed = weightM * FdefMaxSpeed * (input.run ? FrunM : 1) * byPose * (griping ? FGripM : 1);
        forcedir = griping ? (dir * FspeedM - body.Velocity).WithY(0) : dir * FspeedM;

        if (pushgripping)
        {
            var vehicle = pushgrip!.car;
            if (vehicle.RB != null)
                vehicle.RB.AddForceAt(
                    dir.OnPlane(vehicle.Node.Up).Normalised * (FspeedM * pushgripForce),
                    Node.Position
                );
            return;
        }
        // Inside a vehicle the steps shrink with its speed, the more so against its travel.
        var k =
            interiorRB == null ? 0 : interiorRB.Velocity.Length() * Vector3.Angle(forcedir, interiorRB.Velocity) / 180;
        body.Velocity += k > 0 ? forcedir / k : forcedir;
    }

    void MoveInAir(Body body)
    {
        if (input.duckUp || spaceducked)
        {
            if (BduckJumped)
                Leap(body, -FinverseDuck);
            spaceducked = BduckJumped = false;
        }
        if (input.jumpDown)
        {
            if (canwalljump.sensed && BcanWallJump)
                AWallJump(body);
            else if (canwalljump.sensed && !canwalljump2.sensed)
                AWallJump2(body);
            else if (BcanDuckJump)
            {
                spaceDuck = true;
                ADuckJump(body);
            }
        }
        body.AddForce(dir * (FairM * dt));
        FmaxSpeed = MathF.Min(FmaxSpeed, speedWhenJumped);
    }

    /// <summary>Moving along with the vehicle that one stands in allows its speed on top of one's own.</summary>
    float CarriedSpeed(Vector3 velocity)
    {
        var carrier = interior && interiorsens.T != null ? RootBody(interiorsens.T.Node) : null;
        return carrier == null
            ? 0
            : carrier.Velocity.Length() * Maths.InverseLerp(90, 0, Vector3.Angle(carrier.Velocity, velocity));
    }

    void BobHead(Body body)
    {
        if (dir.LengthSquared() >= 1e-10f)
        {
            var speed = body.Velocity.Length() - (interiorRB != null ? interiorRB.Velocity.Length() : 0);
            var currentAdd = dt * (walkBobSpeed + speed * walkBobSpeedRB);
            walkBobState = (walkBobState + currentAdd) % MathF.Tau;
            walkAnimationState += (forward ? currentAdd : -currentAdd) * walkSpeedModifier;
            ws = MathF.Sin(walkBobState) * maxWalkBob;
            TStandHeadPos.LocalPosition = new(0, TdefStandPos.LocalPosition.Y + (Settings.BWalkHeadBob ? ws : 0), 0);
        }
        var low = ws <= -walkbobSoundF;
        if (low && !wdown)
            Footstep();
        wdown = low;
    }

    void Footstep() => stepScript.Step(duckValue + (input.run ? 0.15f : 0));

    void Leap(Body body, float share)
    {
        body.AddForce(Tb.Up * (FjumpForce * share));
        leaptAt = Time.Now;
    }

    void AJump(Body body)
    {
        (BcanDuckJump, BcanWallJump, BduckJumped) = (true, true, false);
        Leap(body, 1);
    }

    void ADuckJump(Body body)
    {
        if (duckValue < 0.5f)
            return;
        (lastDucked, Bduck, BduckJumped, BcanDuckJump) = (true, true, true, false);
        Leap(body, FduckJumpM);
    }

    void AWallJump(Body body)
    {
        Grip(body);
        BcanWallJump = false;
        Leap(body, FwallJumpM);
    }

    void AWallJump2(Body body)
    {
        Bwalljump2ed = true;
        Grip(body);
        Leap(body, FwallJumpM2);
    }

    void Grip(Body body)
    {
        var velocity = body.Velocity;
        if (velocity.Y >= 0 || velocity.Length() > FmaxGripFallSpeed)
            return;
        body.Velocity = velocity.WithY(Maths.Clamp(velocity.Y, FGripLoose, FmaxFall));
        (BcanDuckJump, griping, BduckJumped) = (true, true, false);
    }

    /// <summary>False when the player walks or jumps off instead.</summary>
    bool LadderMove(Body body, ladderscript rungs)
    {
        var angle = Vector3.Angle(Th.Forward, rungs.T.Up);
        if ((angle > LadderLeaveAngle && grounded.sensed) || !releasedJump)
            return false;
        (BduckJumped, Bwalljump2ed, BcanJump) = (false, false, true);
        if (input.jumpDown)
            return releasedJump = false;

        var onward = angle < LadderDownAngle ? rungs.T.Up : -rungs.T.Up;
        var climb =
            input.backward > 0 ? -onward
            : input.forward > 0 ? onward
            : Vector3.Zero;
        var reach =
            Th.Forward * MathF.Sign(input.forward) + Th.Right * (MathF.Sign(input.right) - MathF.Sign(input.left));
        body.Velocity = (reach + climb) * (FladderSpeed * rungs.speed * (input.run ? FrunM : 1));
        return true;
    }

    void RunPose()
    {
        if (Bduck && lastDucked)
            duckValue = duckValue > ctrlDuckValue ? ctrlDuckValue : duckValue + CanStandUp(ctrlDuckValue - duckValue);
        if (Bsitting)
            THeadDir.LocalPosition = THeadBob.LocalPosition;
        else
        {
            THeadDir.LocalPosition = Maths.Lerp(TProneHeadPos.LocalPosition, TStandHeadPos.LocalPosition, duckValue);
            if (scroll != 0 && CanDuck() && (rotatings == null || !rotatings.slideAble))
            {
                lastDucked = getup = false;
                duckValue = Maths.Clamp01(duckValue + (scroll < 0 ? scroll * duckSens : CanStandUp(scroll * duckSens)));
            }
            if (getup && !spaceDuck)
                duckValue += CanStandUp(dt * FduckLerp);
        }
        ShapeBody();
        if (grounded.sensed != lastGrounded && !Bsitting)
            Footstep();
    }

    /// <summary>It leaves the head's bob out: every change of shape costs the body, or its vehicle, a rebuild.</summary>
    void ShapeBody()
    {
        var foot = TProneHeadPos.LocalPosition;
        var head = Maths.Lerp(foot, TdefStandPos.LocalPosition, duckValue);
        piss.Node.LocalPosition = (head + foot) / 2;
        if (shapedFor == duckValue)
            return;
        shapedFor = duckValue;
        var soles = SolesHeight;
        Feet2.Node.Active = duckValue > ctrlDuckValue;
        Feet2.Radius = CBody.Radius = Maths.Lerp(minBodyRadius, maxBodyRadius, duckValue);
        CBody.Node.LocalPosition = (head + foot) / 2;
        CBody.Height = Vector3.Distance(head, foot);
        drink.Node.LocalPosition = head;
        hitCapsule.Height = CBody.Height * 0.85f;
        // Legs that straighten lift the body; left to the physics they would kick it into the air.
        if (RB != null && grounded.sensed && SolesHeight < soles)
            Lift(soles - SolesHeight);
    }

    void DrawRays()
    {
        ReadOnlySpan<Vector3> rays = [forcedir, dir, RB != null ? RB.Velocity * 0.25f : Vector3.Zero];
        for (var i = 0; i < debugRays.Length; i++)
        {
            debugRays[i].Enabled = M.rizseshusi && M.showcoord;
            debugRays[i].Points[1] = Tb.DirectionToLocal(rays[i]);
        }
    }

    /// <summary>One clearance feeler, and the pose at which it limits standing up.</summary>
    public readonly record struct sensclass(sens S, float F);
}
