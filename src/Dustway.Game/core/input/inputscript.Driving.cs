namespace Dustway.Game;

// The controls of a vehicle, as the sum of keys, a wheel with pedals, a shifter and the mouse.
public sealed partial class inputscript
{
    /// <summary>Full travels a second of a pedal that is worked by a key.</summary>
    const float KeyPedalRate = 5;
    const float MousePedalRate = 0.0125f;
    const float MouseSteerRate = MousePedalRate / 4;

    /// <summary>-1 is full left.</summary>
    public float steer;
    public float throttle,
        clutch,
        brake;

    /// <summary>Only a lever gives this; the key toggles instead.</summary>
    public float handbrake;
    public bool handbrakeBDown,
        bclutch;
    public bool grDown,
        gnDown,
        g1Down,
        g2Down,
        g3Down,
        g4Down,
        g5Down,
        g6Down;
    public bool upshiftDown,
        downshiftDown;

    /// <summary>The keys' share, smoothed.</summary>
    public float BSteer,
        BGas,
        BBrake,
        BClutch;
    public bool mouseDriveToggle,
        mouseDrive;
    public float currentMouseSteer,
        currentMouseGas;

    public void ResetDriveStuff()
    {
        steer = throttle = clutch = brake = handbrake = 0;
        handbrakeBDown = upshiftDown = downshiftDown = false;
        grDown = gnDown = g1Down = g2Down = g3Down = g4Down = g5Down = g6Down = false;
    }

    /// <summary>
    /// A key is all or nothing, so it is eased: toward its end for as long as the key was down in this frame, so that a
    /// short tap does not grow with a long frame. A key let go during the frame pushed until then and the rest of the
    /// frame brings it back; a tap that came and went within the frame is brought back by the next. Anything analogue
    /// is taken as it comes.
    /// </summary>
    /// <param name="up">The part of the frame for which the key toward 1 was down; <paramref name="down"/> toward -1.</param>
    static float Follow(float present, float target, float rate, float up, float down = 0)
    {
        if (target is not (-1 or 0 or 1))
            return target;
        float seconds = Time.Delta * rate;
        if (target != 0)
            return Maths.MoveTowards(present, target, seconds * (target > 0 ? up : down));
        float pushed = up - down;
        present = Maths.MoveTowards(present, MathF.Sign(pushed), seconds * Math.Abs(pushed));
        return Maths.MoveTowards(present, 0, seconds * (1 - Math.Abs(pushed)));
    }

    /// <summary>
    /// How long the keys of an action pushed an eased control in this frame, as a part of the frame. The car drives a
    /// whole frame on where the control ends; so a tap that came and went within the frame, which would have pushed it
    /// out and let it back meanwhile, pushes it only as far as makes the same over that frame: its part, squared.
    /// </summary>
    float Push(IN action)
    {
        float share = HeldShare(action);
        return Tapped(action) ? share * share : share;
    }

    static float WithPedal(float keys, bool inUse, float pedal) =>
        inUse ? Maths.Clamp01(WheelAxes.Pressed(pedal) + keys) : keys;

    static void ShowAxes(menuhandler hud, WheelAxes wheel)
    {
        hud.TSteer.Write($"Steer: {wheel.Steer:0.00}");
        hud.TThrottle.Write($"Throttle: {wheel.Gas:0.00}");
        hud.TBrake.Write($"Brake: {wheel.Brake:0.00}");
        hud.TClutch.Write($"Clutch: {wheel.Clutch:0.00}");
        hud.THandBrake.Write($"HandBrake: {wheel.HandBrake:0.00}");
    }

    void PollDriving(settingsscript.setting s)
    {
        bclutch = GetKey(IN.clutch);
        var wheel = WheelAxes.Read(s);
        if (mainscript.M != null && s.CBShowAxesInGame)
            ShowAxes(mainscript.M.menu, wheel);

        var car = DrivenCar;
        float carsShare = car != null && car.keySteerSensMultiplier != 0 ? car.keySteerSensMultiplier : 1;
        float steerTo = Between(IN.steerleft, IN.steerright);
        BSteer = Follow(BSteer, steerTo, s.FKeySteerSens * carsShare, Push(IN.steerright), Push(IN.steerleft));
        BGas = Follow(BGas, GetAxis(IN.gas), KeyPedalRate, Push(IN.gas));
        BBrake = Follow(BBrake, GetAxis(IN.brake), KeyPedalRate, Push(IN.brake));
        BClutch = Follow(BClutch, GetAxis(IN.clutch), KeyPedalRate, Push(IN.clutch));

        steer = s.CBenableSteer ? Maths.Clamp(wheel.Steer + BSteer, -1, 1) : BSteer;
        throttle = WithPedal(BGas, s.CBenableGas, wheel.Gas);
        brake = WithPedal(BBrake, s.CBenableBrake, wheel.Brake);
        clutch = WithPedal(BClutch, s.CBenableClutch, wheel.Clutch);
        handbrake = WithPedal(0, s.CBenableHandBrake, wheel.HandBrake);
        handbrakeBDown = GetKeyDown(IN.handbrake);
        if (!s.BAutoShift)
            PollGears(s.CBHShifter);
        DriveByMouse(s);
    }

    /// <param name="shifter">A gate shifter holds its gear's button down, and none at all in neutral.</param>
    void PollGears(bool shifter)
    {
        (grDown, g1Down, g2Down, g3Down) = (Gear(IN.gearr), Gear(IN.gear1), Gear(IN.gear2), Gear(IN.gear3));
        (g4Down, g5Down, g6Down) = (Gear(IN.gear4), Gear(IN.gear5), Gear(IN.gear6));
        gnDown = shifter ? !(grDown || g1Down || g2Down || g3Down || g4Down || g5Down || g6Down) : Gear(IN.gearn);
        (upshiftDown, downshiftDown) = (GetKeyDown(IN.shiftup), GetKeyDown(IN.shiftdown));

        bool Gear(IN action) => shifter ? GetKey(action) : GetKeyDown(action);
    }

    void DriveByMouse(settingsscript.setting s)
    {
        if (!mouseDrive)
        {
            currentMouseSteer = currentMouseGas = 0;
            return;
        }
        if (mainscript.M != null && mainscript.M.crsrLocked)
        {
            currentMouseSteer += Input.Axis(MouseX) * MouseSteerRate * s.FMouseDriveSensX;
            currentMouseGas += Input.Axis(MouseY) * MousePedalRate * s.FMouseDriveSensY;
            (currentMouseSteer, currentMouseGas) = (
                Maths.Clamp(currentMouseSteer, -1, 1),
                Maths.Clamp(currentMouseGas, -1, 1)
            );
        }
        steer = Maths.Clamp(steer + currentMouseSteer, -1, 1);
        throttle = Maths.Clamp01(throttle + Maths.Clamp01(currentMouseGas));
        brake = Maths.Clamp01(brake + Maths.Clamp01(-currentMouseGas));
    }
}
