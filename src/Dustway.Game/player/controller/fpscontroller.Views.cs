/*
 * Moves the camera rig between the head and the outside views. RunViews reads the map and camera
 * keys first, then runs one branch: the dropped camera or the orbit while camView is set and there
 * is a seat, otherwise the map, otherwise first person. The flags camView, dropCam and mapView
 * hold the choice, and SetCamParent ties the rig to the head or sets it free. The hidden camera is
 * separate from these and has its own key.
 */
namespace Dustway.Game;

// The views from outside: the orbit round the seat, the camera left standing, the map, and the hidden camera.
public sealed partial class fpscontroller
{
    /// <summary>
    /// With the camera dropped, a release before 0.3 seconds ends that view and a hold of 0.4
    /// toggles following. A release at 0.35 does neither.
    /// </summary>
    const float CameraTapSeconds = 0.3f,
        CameraHoldSeconds = 0.4f;
    const float NearestOrbit = 1,
        UsualOrbit = 5,
        FarthestOrbit = 30;

    /// <summary>A notch of the wheel scales the distance, so that near and far are equally easy to set.</summary>
    const float OrbitPerNotch = 1.15f;
    const float HiddenCameraRange = 50;

    /// <summary>The orbit's chain: it follows the seat, is shifted, is turned, and ends behind.</summary>
    public Node CarCamParent,
        CarCamMov,
        CarCamRot,
        CarCam;
    public Node TAudioListener;

    /// <summary>Decorations of the head, which only other views show.</summary>
    public Node[] pumpkinhead = [];

    /// <summary>The open mouth, which catches what is poured on it.</summary>
    public Collider drinkCol;
    public bool dropCam,
        dropCamFollow;

    /// <summary>
    /// switchedCam marks a key press that has already acted, so that holding on or letting go
    /// doesn't act again.
    /// </summary>
    bool camViewBeforeDropCam,
        switchedCam;
    float dropCamTime;
    float carcamrotX,
        carcamrotY,
        cardropcamrotX;
    Vector3 carcampos;
    Vector2 mapViewOffset;
    /// <summary>
    /// The map's progress runs from 0 at the head to 1 at full height, and mapViewTimeAdd is its
    /// signed speed.
    /// </summary>
    float mapViewTime,
        mapViewTimeAdd,
        mapViewHeightLerp;
    Vector3 vrCamOffsetBeforeOutside;
    Quaternion vrCamRotOffsetBeforeOutside = Quaternion.Identity;

    /// <summary>
    /// In VR the rig hangs from THeadLean whichever parent is asked for; only null sets it free.
    /// </summary>
    public void SetCamParent(Node? parent) =>
        CamParent.Parent = parent != null && Platform.VrActive ? THeadLean : parent;

    public void MoveCamParent(Vector3 position) => CamParent.Position = position;

    public void RotateCamParent(Vector3 forward) => CamParent.Forward = forward;

    public void RotateCamParent(Quaternion rotation) => CamParent.Rotation = rotation;

    public void SwitchToOutsideView()
    {
        // When the camera was dropped from the orbit, the rig's local pose is already an outside
        // one. Saving it would overwrite the cockpit pose that SwitchToCockpitView restores.
        if (Platform.VrActive && !camViewBeforeDropCam)
            (vrCamOffsetBeforeOutside, vrCamRotOffsetBeforeOutside) = (
                CamParent.LocalPosition,
                CamParent.LocalRotation
            );
        switchedCam = true;
        if (Bsitting)
            (camView, drinkCol.Enabled) = (true, false);
        // The shortest turn that brings the orbit's up onto the vehicle's, which leaves its
        // heading as near as possible to what it was.
        if (seat != null)
            CarCamParent.Rotation = Quaternion.FromTo(CarCamParent.Up, OrbitCentre(seat).Up) * CarCamParent.Rotation;
        DecorateHead(seat != null);
        RefreshWornLook();
    }

    public void SwitchToCockpitView(bool _VRCamoffset)
    {
        M.PPVSunGlasses.Enabled = Settings.BEnableSunGlassesEffects;
        wearedRenderer.make = switchedCam = drinkCol.Enabled = true;
        camView = false;
        DecorateHead(false);
        if (!_VRCamoffset || !Platform.VrActive)
            return;
        // The parent comes first, because the saved pose is local to it.
        SetCamParent(THeadLean);
        (CamParent.LocalPosition, CamParent.LocalRotation) = (vrCamOffsetBeforeOutside, vrCamRotOffsetBeforeOutside);
    }

    public void SwitchBackFromDropCam()
    {
        dropCam = dropCamFollow = false;
        if (camViewBeforeDropCam)
            SwitchToOutsideView();
        else
            SwitchToCockpitView(true);
    }

    /// <summary>The other views belong to a seat, and end when it is lost.</summary>
    void ReturnToFirstPerson()
    {
        // otherView is asked before the flags are cleared, so that VR gets its saved pose back.
        SwitchToCockpitView(otherView());
        mapView = dropCam = dropCamFollow = false;
        // Outside VR, SwitchToCockpitView returns before it ties the rig to anything, so that is
        // done here.
        SetCamParent(Th);
        if (!Platform.VrActive)
            CentreRig();
    }

    void DecorateHead(bool shown)
    {
        foreach (var decoration in pumpkinhead)
            decoration.Layer = shown ? mainscript.sandLayer : WalkingLayer;
    }

    static Node OrbitCentre(seatscript taken) => taken.rootOrigin ? taken.Node.Root : taken.Node;

    /// <summary>Degrees above the horizon.</summary>
    static float Pitch(Node node) => Vector3.SignedAngle(node.Forward, node.Forward.WithY(0), node.Right);

    void RunViews()
    {
        if (input.mapDown)
            ToggleMap();
        // The camera key is ignored while the map is up, including on the way down.
        if (!mapView)
            RunCameraKey();

        if (camView && seat != null)
        {
            // Both the orbit and the rig are set free, so that neither is carried along by the
            // seat's turning.
            CarCamParent.Parent = null;
            SetCamParent(null);
            if (dropCam)
                AimDroppedCamera(seat);
            else
                Orbit(seat);
        }
        else if (mapView)
            RiseToMap();
        else
        {
            SetCamParent(Th);
            CarCamParent.Parent = Node;
        }
        TAudioListener.Position = otherView() ? CamParent.Position : Th.Position;
        interior = interiorsens.sensed;
        if (lastCar == null || !otherView())
            ppc.h = CamParent;
    }

    void ToggleMap()
    {
        // Progress is not capped while the map is open, so closing restarts it at 1; otherwise the
        // descent would be delayed by the time spent looking. Opening needs a seat and no outside
        // view.
        if (mapView)
            (mapViewTime, mapViewTimeAdd) = (1, -M.mapCamViewTimeAdd);
        else if (!camView && Bsitting)
            (mapView, mapViewTime, mapViewTimeAdd) = (true, 0, M.mapCamViewTimeAdd);
    }

    void RunCameraKey()
    {
        if (input.camDown)
            dropCamTime = 0;
        // The hold time only grows while the key is down and hasn't acted yet. After a hold has
        // acted, switchedCam also swallows the release.
        if (!switchedCam && input.camUp)
            OnCameraKeyUp();
        else if (!switchedCam && input.cam && (dropCamTime += dt) >= CameraHoldSeconds)
            OnCameraKeyHeld();
        // Cleared last, once the key is up, so the frame of the release still sees the mark.
        switchedCam &= input.cam;
    }

    void OnCameraKeyUp()
    {
        if (dropCam)
        {
            if (dropCamTime < CameraTapSeconds)
                SwitchBackFromDropCam();
        }
        else if (camView)
            SwitchToCockpitView(true);
        else
            SwitchToOutsideView();
    }

    void OnCameraKeyHeld()
    {
        if (dropCam)
        {
            (switchedCam, dropCamFollow) = (true, !dropCamFollow);
            return;
        }
        (dropCamTime, dropCam, dropCamFollow, camViewBeforeDropCam) = (0, true, false, camView);
        // Takes over the pitch of the first-person view, so the picture doesn't jump. From the
        // orbit this isn't needed, since Orbit keeps the value current.
        if (!camView)
            cardropcamrotX = Pitch(Cam.Node);
        // Has to follow the assignment above, because it reads camViewBeforeDropCam.
        SwitchToOutsideView();
    }

    void AimDroppedCamera(seatscript taken)
    {
        if (dropCamFollow)
        {
            RotateCamParent(taken.Node.Position - CamParent.Position);
            // The pitch is kept up to date while following, so that free looking continues from
            // the same angle.
            cardropcamrotX = Pitch(CamParent);
            return;
        }
        cardropcamrotX = Maths.Clamp(cardropcamrotX + LOOKY, -PitchLimit, PitchLimit);
        if (Platform.VrActive)
        {
            // Turning about the eye, not about the rig's origin, keeps the viewer's head in place.
            // The first axis is levelled, so looking up or down adds no roll.
            CamParent.RotateAround(mainCam.Node.Position, CamParent.Right.WithY(0).Normalised, -LOOKY);
            CamParent.RotateAround(mainCam.Node.Position, Vector3.Up, LOOKX);
        }
        else
            CamParent.Angles = new(-cardropcamrotX, CamParent.Angles.Y + LOOKX, 0);
    }

    void Orbit(seatscript taken)
    {
        cardropcamrotX = Pitch(CamParent);
        SteerOrbit();
        var centre = OrbitCentre(taken);
        var upright = Quaternion.FromTo(CarCamParent.Up, Vector3.Up) * CarCamParent.Rotation;
        // The centre lies one metre above the vehicle along its own up. The orbit rights itself
        // gradually: at 60 frames a second it covers about a third of the remaining tilt per
        // frame.
        CarCamParent.SetPose(centre.Position + centre.Up, Maths.Lerp(CarCamParent.Rotation, upright, Time.Delta * 20));
        // A pause replaces the vehicle's body, so the seat's link can be stale.
        if (taken.RB == null)
            taken.RB = taken.Node.Above<Body>()!;
        if (taken.RB != null)
            SwingBehind(taken.RB.Velocity);
        // Read only after the steps above have moved the chain, since the rig copies the position
        // of its end.
        CamParent.Position = CarCam.Position;
        CamParent.LookAt(CarCamMov.Position);
    }

    void SteerOrbit()
    {
        var (x, y) = BkeyLook ? (-LOOKX, -LOOKY) : (LOOKX, LOOKY);
        // With the lean key the mouse shifts the point that is looked at; adding the run key turns
        // vertical movement into depth. Without it the mouse turns the orbit.
        if (input.lean)
        {
            var limits = new Vector3(CarCamLimitX, CarCamLimitY, CarCamLimitZ);
            var shift = input.run ? new Vector3(x, 0, y) : new Vector3(x, y, 0);
            carcampos = Vector3.Clamp(carcampos + shift * CarCamPosSens, -limits, limits);
        }
        else
            (carcamrotX, carcamrotY) = (Maths.Clamp(carcamrotX - y, -PitchLimit, PitchLimit), carcamrotY + x);
        // The camera sits behind at negative Z, hence the sign. From 5 metres, a notch of 1 gives
        // about 4.35 and a notch of -1 gives 5.75.
        var distance = Maths.Clamp(
            -CarCam.LocalPosition.Z * MathF.Pow(OrbitPerNotch, -scroll),
            NearestOrbit,
            FarthestOrbit
        );
        // Holding the key eases the orbit back to its usual pose instead of snapping to it.
        if (input.recenter)
        {
            var share = FduckLerp * dt;
            distance = Maths.Lerp(distance, UsualOrbit, share);
            carcampos = Maths.Lerp(carcampos, Vector3.Zero, share);
            carcamrotX = Maths.Lerp(carcamrotX, defcarcamrotX, share);
            carcamrotY = Maths.LerpAngle(carcamrotY, 0, share);
        }
        CarCamMov.LocalPosition = carcampos;
        CarCamRot.LocalAngles = new(carcamrotX, carcamrotY, 0);
        CarCam.LocalPosition = new(0, 0, -distance);
    }

    /// <summary>At speed the orbit trails the direction of travel, and catches up faster in a drift.</summary>
    void SwingBehind(Vector3 velocity)
    {
        var kmh = velocity.Length() * 3.6f;
        var bySpeed = Maths.InverseLerp(carCamLerpCarSpeedMin, carCamLerpCarSpeedMax, kmh);
        // At 5 km/h or less the direction of travel says little, so it counts as no drift.
        var drift = kmh > 5 ? Vector3.Angle(CarCamParent.Forward, velocity) : 0;
        drift *= Maths.InverseLerp(carCamLerpCarAngleSpeedMin, carCamLerpCarAngleSpeedMax, kmh);
        // The stronger of speed and drift decides. Drift counts from 10 degrees and fully at 90,
        // so 50 degrees gives 0.5.
        var CarCamLerpValue = dt * carCamLerpCarSpeed * MathF.Max(bySpeed, Maths.InverseLerp(10, 90, drift));
        // At zero the heading stays as it is.
        if (CarCamLerpValue > 0)
            CarCamParent.Forward = Maths.Lerp(CarCamParent.Forward, velocity.Normalised, CarCamLerpValue);
    }

    void RiseToMap()
    {
        if (input.lean)
        {
            var mapViewSpeed = Maths.Lerp(M.mapCamViewMinLeanSpeed, M.mapCamViewMaxLeanSpeed, mapViewHeightLerp);
            mapViewOffset += new Vector2(LOOKX, LOOKY) * (MouseStep * mapViewSpeed);
        }
        if (input.recenter)
            mapViewOffset = Maths.Lerp(mapViewOffset, Vector2.Zero, Time.Delta * 20);
        // The higher the map, the farther it may be moved, with the same limit on both axes.
        var mapViewBorder = new Vector2(Maths.Lerp(M.mapCamViewMinLean, M.mapCamViewMaxLean, mapViewHeightLerp));
        mapViewOffset = Vector2.Clamp(mapViewOffset, -mapViewBorder, mapViewBorder);
        mapViewTime += mapViewTimeAdd * Time.Delta;
        // The map ends by itself when a descent reaches 0. The next pass of RunViews then ties the
        // rig to the head again.
        mapView = mapViewTime > 0;

        SetCamParent(null);
        mapViewHeightLerp = Maths.Clamp01(mapViewHeightLerp - scroll * MouseStep * M.mapCamViewChange);
        var height = Maths.Lerp(M.mapCamViewMinHeight, M.mapCamViewMaxHeight, mapViewHeightLerp);
        var mapViewTargetPos =
            Node.Position + Vector3.Up * height + Node.Forward * mapViewOffset.Y + Node.Right * mapViewOffset.X;
        // Looks straight down, with the player's forward direction at the top of the picture.
        var mapViewTargetRot = Quaternion.Look(Vector3.Down, Node.Forward.WithY(0));
        // The turn runs ahead of the rise. With mapCamViewLookLerp at 0.5, a progress of 0.25
        // gives a half-finished turn. Once progress is no longer behind this value, at 1, the view
        // follows the player's heading smoothly instead.
        var mapViewLookLerp = Maths.InverseLerp(0, M.mapCamViewLookLerp, mapViewTime);
        CamParent.SetPose(
            Maths.Lerp(Th.Position, mapViewTargetPos, mapViewTime),
            mapViewTime < mapViewLookLerp
                ? Maths.Lerp(Th.Rotation, mapViewTargetRot, mapViewLookLerp)
                : Maths.Lerp(CamParent.Rotation, mapViewTargetRot, Time.Delta * M.mapCamViewRotLerp)
        );
    }

    void RunHiddenCamera()
    {
        if (hiddenCam == null)
            return; // It went with the vehicle that it was left in.
        if (input.GetKeyDown(inputscript.IN.smalldropcam))
        {
            hiddenCamEnabled = !hiddenCamEnabled;
            hiddenCam.Get<Camera>()!.FieldOfView = Cam.FieldOfView;
            PlaceHiddenCamera(left: hiddenCamEnabled);
        }
        // Left behind by more than the range, the camera is switched off and goes back to the rig.
        if (hiddenCamEnabled && Vector3.Distance(Node.Position, hiddenCam.Position) > HiddenCameraRange)
            PlaceHiddenCamera(left: false);
    }

    void PlaceHiddenCamera(bool left)
    {
        hiddenCam.Active = left;
        // It shares the player's parent, so one left while seated rides along with the vehicle.
        hiddenCam.Parent = left ? Node.Parent : CamParent;
        Match(hiddenCam, Cam.Node);
    }
}
