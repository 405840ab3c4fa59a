/*
 * Turns mouse, keys and headset movement into where the head is and what it sees. GetLook fills
 * LOOKX and LOOKY, which RunLook, Look, LookAround and LeanByMouse spend, so it has to run before
 * them. LeanSeated and LeanOnFoot move THeadLean, LimitLean bounds it, and FollowHead eases the
 * head towards its goal, while CamParent carries the extra turn of looking around. Zoom works out
 * currentFieldOfView and SetAllCamFov hands it to the cameras. LookPointCalc finds what is aimed
 * at, and SetOutSideAudio how muffled the outside sounds.
 */
namespace Dustway.Game;

// Looking, leaning and zooming in the first person, and what the head hears from where it is.
public sealed partial class fpscontroller
{
    const float PitchLimit = 89,
        LookAroundLimit = 90;
    const float scrubLimitX = 50,
        scrubLimitY = 35;
    const float ZoomFactor = 0.4f,
        BinocularFactor = 0.1f;
    /// <summary>
    /// A lean key held for less than LeanTapSeconds counts as a tap and toggles standLean;
    /// GlideBackSeconds is how long the camera eases back after looking around.
    /// </summary>
    const float LeanTapSeconds = 0.2f,
        GlideBackSeconds = 0.5f,
        GlideRate = 10;

    public Node VRCamSkyParent;

    /// <summary>Aims the hand while it scrubs or points, within a range that leaves the view still.</summary>
    public Node ghostHead;
    public bool standLean;
    public float FmFovZoom = 1;

    bool BCanLook,
        BkeyLook,
        Blooking,
        Bleaning;
    float FLookXRot,
        FLookYRot,
        FLookPos,
        lastFxRot;
    float leancharge,
        lookTime = float.NegativeInfinity;
    float gRotX,
        gRotY;
    Body? parentRigidbody;

    bool WantsZoom => input.zoom || (input.rmb && pickedUp == null);
    bool TurningAControl => rotatings != null || BProtating || Etuning;

    /// <summary>How much the look and the turning of a held item are slowed.</summary>
    public float Sight() =>
        Bbinoculars ? BinocularFactor
        : WantsZoom ? ZoomFactor
        : 1;

    public void SetAllCamFov(float fov)
    {
        currentFieldOfView = fov;
        SetAllCamFov();
    }

    public void SetAllCamFov()
    {
        if (Bbinoculars && currentTavcso != null)
            currentFieldOfView = currentTavcso.currentFov;
        foreach (var camera in (ReadOnlySpan<Camera>)[Cam, farCamera, skyCamera, mainCam, saveScreenshotCam])
            camera.FieldOfView = currentFieldOfView;
        farCamera.Enabled = Cam.Enabled && Settings.BFarTerrain;
        skyCamera.Enabled = Cam.Enabled && Settings.BSkyObjs;
        mainCam.Enabled = Cam.Enabled;
        // Whichever of the three draws first paints the sky.
        farCamera.Clear = Settings.BSkyObjs ? ClearMode.Depth : ClearMode.Sky;
        Cam.Clear = Settings.BSkyObjs || Settings.BFarTerrain ? ClearMode.Depth : ClearMode.Sky;
        if (Settings.IStereo3D <= 0)
            return;
        if (M.s3d == null)
            M.s3d = Node.Get<S3DCamsHandlerScript>()!;
        if (M.s3d != null)
            M.s3d.UpdFov(currentFieldOfView);
    }

    public void VRRecenter() => VRRecenterTo(THeadLean.Position, THeadLean.Angles.Y);

    /// <summary>Moves the rig so that the headset's view ends up at that point, looking along that yaw.</summary>
    public void VRRecenterTo(Vector3 position, float yaw)
    {
        // The view's yaw is the rig's plus the headset's. With the rig at 10, the view at 40 and
        // 90 wanted, the rig goes to 60 and the view to 90. The position comes second, since
        // turning the rig swings the camera about.
        CamParent.Angles = THeadLean.Angles.WithY(CamParent.Angles.Y + yaw - mainCam.Node.Angles.Y);
        CamParent.Position += position - mainCam.Node.Position;
    }

    void PlaceCameras()
    {
        var sky = Platform.VrActive ? VRCamSkyParent : skyCamera.Node;
        sky.Parent = null;
        sky.Position = Vector3.Zero;
        if (!Platform.VrActive)
            return;
        CamParent.Parent = THeadLean;
        skyCamera.Node.Parent = VRCamSkyParent;
    }

    void GetLook()
    {
        LOOKX = input.lookX * Settings.FMouseSensXY * Signed(Settings.FMouseSensX, Settings.BInvertMouseSensX);
        LOOKY = input.lookY * Settings.FMouseSensXY * Signed(Settings.FMouseSensY, Settings.BInvertMouseSensY);
        // In a seat the keys replace the mouse rather than add to it, and two opposite ones cancel
        // out. Leaning turns them off.
        BkeyLook = Bsitting && !Bleaning && input.keyLooking;
        if (!BkeyLook)
            return;
        LOOKX = (input.right - input.left) * Settings.FKeyLookSens;
        LOOKY = (input.forward - input.backward) * Settings.FKeyLookSens;
    }

    void Look(bool xlook, bool ylook)
    {
        var yaw = xlook ? Sight() * LOOKX : 0;
        FyRot = Maths.Clamp(FyRot - (ylook ? Sight() * LOOKY : 0), -PitchLimit, PitchLimit);
        if (Bsitting && seat != null)
        {
            // In a seat the head turns and not the body. With a rotLimit of 120, 110 + 20 stops at
            // 120.
            FxRot = seat.limitLessRot ? FxRot + yaw : Maths.Clamp(FxRot + yaw, -seat.rotLimit, seat.rotLimit);
            if (Platform.VrActive)
            {
                // The headset owns the head's rotation, so the lean point that carries the rig is
                // turned by just the change since last time, and lastFxRot remembers what was
                // applied.
                THeadLean.RotateAround(THeadLean.Position, Tb.Up, FxRot - lastFxRot);
                lastFxRot = FxRot;
            }
        }
        else if (yaw != 0)
            Tb.Rotate(new(0, yaw, 0));
        if (!Platform.VrActive)
            Th.LocalAngles = new(FyRot, Bsitting ? FxRot : 0, 0);
    }

    void RunLook()
    {
        // A carried moveWithRot item may turn the view while looking is otherwise off, and then
        // only along the axis whose flag, mx or my, is set.
        var toolAtBorder = pickedUp != null && pickedUp.moveWithRot && (mx || my) && input.rmb && !input.mmb;
        if (!scrubbing && (BCanLook || toolAtBorder))
        {
            ghostHead.LocalRotation = Quaternion.Identity;
            gRotX = gRotY = 0;
            Look(BCanLook || mx, BCanLook || my);
        }
        else if (scrubbing && (BCanLook || pressedScrubbingTime > pressedLeanTime))
        {
            gRotX = Maths.Clamp(gRotX - LOOKY, -scrubLimitY, scrubLimitY);
            gRotY = Maths.Clamp(gRotY + LOOKX, -scrubLimitX, scrubLimitX);
            if (BCanLook)
                ghostHead.LocalAngles = new(gRotX, gRotY, 0);
            else
                ghostHead.Rotation = Cam.Node.Rotation;
            // Exact comparison works because Clamp returns the limit itself. Sideways, 45 + 10
            // stops at 50 and the view starts to turn as well.
            if (MathF.Abs(gRotX) == scrubLimitY || MathF.Abs(gRotY) == scrubLimitX)
                Look(true, true);
        }
    }

    void Zoom()
    {
        zooming = WantsZoom;
        // Zooming out eases twice as fast as zooming in. A field of 60 narrows towards 24, and
        // reaches the cameras through SetAllCamFov.
        FmFovZoom = zooming ? Maths.Lerp(FmFovZoom, ZoomFactor, dt * 10) : Maths.Lerp(FmFovZoom, 1, dt * 20);
        currentFieldOfView = (Bsitting ? Settings.FFieldOfViewCar : Settings.FFieldOfViewFoot) * FmFovZoom;
    }

    // The head points are all children of the body, and are blended in its space: in the world's, rounding would
    // shake the view far from the origin.
    static void Approach(Node node, Node goal, float share) =>
        node.LocalPosition = Maths.Lerp(node.LocalPosition, goal.LocalPosition, share);

    void FollowHead()
    {
        if (!Platform.VrActive)
            Approach(Th, Bsitting ? THeadDir : THeadLean, FHeadLerp * dt);
        if (!Bsitting)
        {
            parentRigidbody = null;
            return;
        }
        duckValue = 1;
        TStandHeadPos.LocalPosition = TdefStandPos.LocalPosition;
        // Looked up until something other than the player's own body is found, then kept until
        // standing up.
        if (parentRigidbody == null && RootBody(Node) != RB)
            parentRigidbody = RootBody(Node);
        var PRBV = parentRigidbody != null ? parentRigidbody.Velocity : Vector3.Zero;
        var bob = Settings.BDriveHeadBob
            ? anim.CarHeadBob(dt, PRBV, died, THeadBob.Right, THeadBob.Up, THeadBob.Forward)
            : Vector3.Zero;
        THeadBob.LocalPosition = THeadLean.LocalPosition + Tb.DirectionToLocal(bob);
    }

    void FollowHeadset()
    {
        if (!Platform.VrActive)
            return;
        if (!otherView())
            Match(Th, mainCam.Node);
        Match(anim.HHTarget, Th);
    }

    void LeanSeated()
    {
        if (otherView())
            return;
        if (!Platform.VrActive)
            CentreRig();
        // Such a seat lets the lean key turn the camera; releasing it eases both angles back, by a
        // fifth of what is left in a frame of 0.02 s.
        if (seat != null && seat.lookInsteadOfLean)
        {
            if (input.lean)
                LookAround(mayTurn: !TurningAControl);
            else
                (FLookXRot, FLookYRot) = (
                    Maths.Lerp(FLookXRot, 0, dt * GlideRate),
                    Maths.Lerp(FLookYRot, 0, dt * GlideRate)
                );
            CamParent.LocalAngles = new(FLookXRot, FLookYRot, 0);
            return;
        }
        FLookXRot = FLookYRot = FLookPos = 0;
        Bleaning = input.lean;
        if (Bleaning)
            LeanByMouse();
    }

    void RecenterSeatedView(seatscript taken)
    {
        // The lean is reset at once while both angles are eased. Despite its name defYrot is a
        // pitch, as FyRot is.
        THeadLean.LocalPosition = TStandHeadPos.LocalPosition;
        FxRot = Maths.Lerp(FxRot, 0, FduckLerp * dt);
        FyRot = Maths.Lerp(FyRot, taken.defYrot, FduckLerp * dt);
    }

    void LeanOnFoot()
    {
        if (CanDuck() && scroll > 0 && duckValue > 0.95f)
            FLookPos = Maths.Clamp(FLookPos + scroll * 0.05f, -FminLook, FmaxLook);
        // Has to be judged before leancharge is reset further down.
        if (input.leanUp && leancharge < LeanTapSeconds)
            standLean = !standLean;

        if (input.lean)
        {
            LookAround(mayTurn: !TurningAControl && !reloading);
            if (!TurningAControl && !Platform.VrActive)
                CamParent.LocalAngles = new(FLookXRot, FLookYRot, 0);
            if (!standLean)
            {
                var craned = THeadDir.LocalPosition + Vector3.Up * FLookPos;
                THeadLean.LocalPosition = Maths.Lerp(THeadLean.LocalPosition, craned, dt * GlideRate);
            }
            return;
        }
        Blooking = standLean;
        if (standLean)
            LeanByMouse();
        else
            Approach(THeadLean, THeadDir, dt * GlideRate);
        leancharge = FLookXRot = FLookYRot = FLookPos = 0;
        if (Platform.VrActive)
            return;
        // lookTime is the last frame spent looking around. For half a second after it the camera
        // eases back; later it is set exactly.
        if (t - lookTime < GlideBackSeconds)
        {
            CamParent.Rotation = Maths.Lerp(CamParent.Rotation, Th.Rotation, dt * GlideRate);
            CamParent.LocalPosition = Maths.Lerp(CamParent.LocalPosition, Vector3.Zero, dt * GlideRate);
        }
        else
            CentreRig();
    }

    void CentreRig() => (CamParent.LocalPosition, CamParent.LocalRotation) = (Vector3.Zero, Quaternion.Identity);

    void LookAround(bool mayTurn)
    {
        Blooking = true;
        // Counted even when turning is not allowed, so that a long hold while turning a control is
        // no tap.
        leancharge += dt;
        lookTime = t;
        if (!mayTurn)
            return;
        FLookXRot = Maths.Clamp(FLookXRot - LOOKY, -LookAroundLimit, LookAroundLimit);
        FLookYRot = Maths.Clamp(FLookYRot + LOOKX, -LookAroundLimit, LookAroundLimit);
    }

    void LeanByMouse()
    {
        // With run held, moving the mouse forward raises the head in place of moving it ahead.
        var ahead = input.run ? Tb.Up : Th.Forward.OnPlane(Tb.Up).Normalised;
        var way = ahead * LOOKY + Th.Right * LOOKX + Tb.Up * (scroll * 5);
        THeadLean.LocalPosition += Tb.DirectionToLocal(way) * (FsensLean * MouseStep);
    }

    void LimitLean()
    {
        if (!standLean && !Bsitting)
            return;
        // The factor 0.3333 averages the three head points, so a free lean ranges around the
        // middle of them, and a seated one around the standing point.
        var centre = standLean
            ? (TStandHeadPos.LocalPosition + TProneHeadPos.LocalPosition + THeadDir.LocalPosition) * 0.3333f
            : TStandHeadPos.LocalPosition;
        THeadLean.LocalPosition = centre + (THeadLean.LocalPosition - centre).ClampLength(FleanDist);
    }

    /// <summary>Whether the wheel is free to change the pose: it otherwise tunes, hums or moves the held item.</summary>
    bool CanDuck() => !BcanTune && M.crsrLocked && !reloading && !humming && (!Bpickedup || (input.lean && !input.rmb));

    void LookPointCalc()
    {
        // A miss gives a point FrayRange ahead, so HlookPoint and lookPoint are usable with
        // nothing in sight.
        HlookPoint = Physics.Ray(Th.Position, Th.Forward, out var hit, FrayRange, useLayer)
            ? hit.Point
            : Th.Position + Th.Forward * FrayRange;
        var eye = mainCam.Node;
        var found = Physics.Ray(eye.Position, eye.Forward, out hit, FrayRange, useLayer);
        lookPoint = found ? hit.Point : eye.Position + CamParent.Forward * FrayRange;
        dontShow3Dcrosshair = !found || hit.Collider.Node.Layer == mainscript.glassLayer;
        if (!M.show3Dcrosshair)
            return;
        var look3DDist = (found ? hit.Distance : FrayRange) + lookObj3Doffset;
        var size = Maths.Lerp(lookObj3DminSize, lookObj3DmaxSize, Maths.InverseLerp(0, FrayRange, look3DDist));
        lookObj3D.SetPose(lookPoint, CamParent.Rotation);
        lookObj3D.LocalScale = new(Settings.FCrosshairScale * size);
    }

    /// <summary>Muffles the world by how far the doors around the head are shut.</summary>
    void SetOutSideAudio()
    {
        currentInterior = null;
        if (interiorsens.sensed && interiorsens.T != null)
        {
            // carInterior wins over the sensed zone and is used up here, so it has to be set again
            // to count in the next call.
            currentInterior = carInterior != null ? carInterior : interiorsens.T.Node.Get<interiorscript>();
            carInterior = null;
        }
        var target = 1f;
        (interiorRB, interiorDoorsValue) = (null, 1);
        if (currentInterior != null)
        {
            interiorRB = RootBody(currentInterior.Node);
            interiorDoorsValue = LeastOpenInterior();
            // With a defInteriorM of 0.3, shut doors give 0.3 and open ones 0.3 + 1 * 0.7 = 1. An
            // interior with useValue and a value of 0.5 reaches 0.8 instead.
            target =
                defInteriorM
                + interiorDoorsValue * (1 - (currentInterior.useValue ? currentInterior.value : defInteriorM));
        }
        outsideVolume = Maths.Lerp(outsideVolume, target, interiorLerpM * dt);
        mixer.SetDecibels("Outside", mainscript.SetVolume(outsideVolume));
        mixer.SetDecibels("CarSounds", mainscript.SetVolume(outsideVolume * FCarSoundM));
    }

    float LeastOpenInterior()
    {
        // The most closed zone decides, so one shut zone outweighs the open ones. A collider that
        // is gone or has no zone counts as shut, and so does sensing nothing, which leaves least
        // at MaxValue.
        var least = float.MaxValue;
        foreach (var collider in interiorsens.T2)
        {
            var zone = collider != null ? collider.Node.Get<interiorscript>() : null;
            least = MathF.Min(
                least,
                zone == null ? 0
                    : zone.invert ? 1 - zone.GetValue()
                    : zone.GetValue()
            );
        }
        return least == float.MaxValue ? 0 : least;
    }
}
