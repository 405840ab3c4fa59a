/*
 * Builds each frame's inputs for the car and works the ignition key. GatherInputs clears the input
 * fields, fills them from the local player or takes a pusher's steering, and UpdMulti then sends
 * the result to peers and merges in remote drivers. ControlStuff and its helpers turn the fields
 * into steering, pedals and gears. WorkIgnitionKey needs them filled first, and tells a tap from a
 * hold by how long the key was down when it is released.
 */
namespace Dustway.Game;

// Who drives, what they press, and the ignition key.
public sealed partial class carscript
{
    /// <summary>
    /// Rise and fall alike: 0.1 s lies between silent and full.
    /// </summary>
    const float HornRisePerSecond = 10;

    /// <summary>The pedal role: throttle, clutch, brake, gears and balance.</summary>
    public bool driving,
        isPlayerDriving,
        isMultiDriving;

    /// <summary>The steering role: wheel, lights, horn, key and handbrake latch.</summary>
    public bool driving2,
        isPlayerDriving2,
        isMultiDriving2;
    public seatscript? driverSeat;
    public pushgripable[] pushgrip = [];

    // This frame's inputs.
    public float isteer,
        ithrottle,
        iclutch,
        ibrake,
        ihandbrake;
    public bool ihorn,
        iLightsBDown,
        ihandbrakeBDown,
        iignition,
        iignitionDown;
    public bool igrDown,
        ignDown,
        ig1Down,
        ig2Down,
        ig3Down,
        ig4Down,
        ig5Down,
        ig6Down,
        iupshiftDown,
        idownshiftDown;

    // The input layer scales the keyboard's steering rate by the multiplier.
    public bool speedBasedKeyboardSens;
    public float keySensMinSpeed,
        keySensMaxSpeed,
        keySensMinSens,
        keySensMaxSens,
        keySteerSensMultiplier;

    public bool ignition,
        starting,
        electronicsFine;

    /// <summary>The ignition is on and the electrics work.</summary>
    public bool localIgnition;

    /// <summary>Seconds the key must be held before the starter turns, and how long it has been.</summary>
    public float startingTime,
        startingValue;
    public float currenthorn;
    public Node? currentIgnitionPos;
    /// <summary>
    /// The key as it was last frame, which shows the frame of its release.
    /// </summary>
    bool lastignition;

    void GatherInputs()
    {
        ResetInput();
        bool pushed = false;
        if (driving || driving2)
            TakeDriver();
        else
            pushed = TakePusher();
        // Tied is asked only while the car still stands as saved, which spares the search through
        // its partners on other frames.
        if (pushed || ithrottle > 0 || ibrake > 0 || ihandbrake > 0 || ihandbrakeBDown || (standsAsSaved && Tied))
            standsAsSaved = false;
        currenthorn = Maths.MoveTowards(currenthorn, ihorn ? 1 : 0, HornRisePerSecond * Time.Delta);
        // Comes after the horn has moved, because it sends currenthorn and then raises it to the
        // loudest remote one.
        UpdMulti(pushed);
        // A hit overrides the key and the peers: halfway through hornTime the horn is at 0.5.
        if (hornHit && Time.Now - hornHitTime < hornTime)
            currenthorn = 1 - Maths.Clamp01((Time.Now - hornHitTime) / hornTime);
    }

    void ResetInput()
    {
        mainscript.CallModEvent(this, "preCarResetInput");
        isteer = ithrottle = iclutch = ibrake = ihandbrake = 0;
        ihorn = iLightsBDown = ihandbrakeBDown = iignition = iignitionDown = iupshiftDown = idownshiftDown = false;
        igrDown = ignDown = ig1Down = ig2Down = ig3Down = ig4Down = ig5Down = ig6Down = false;
        mainscript.CallModEvent(this, "postCarResetInput");
    }

    void TakeDriver()
    {
        // When this is skipped the inputs stay at the zeros of ResetInput, and an automatic
        // gearbox below goes to neutral.
        if ((!inputscript.i.keyLooking || inputscript.i.lean) && player.mind && !M.sleeping)
            GetPlayerInput();
        if (!driving)
            return;
        if (isPlayerDriving)
            player.Bdriving = true;
        if (balanced)
            Balance();
        // Needs the pedals already read: it may swap throttle and brake for reverse, open the
        // clutch or press the ignition key, and peers are sent the outcome.
        AutoShift();
    }

    /// <summary>Something outside the car, such as a hitched trailer or a rope, is joined to it and may pull it.</summary>
    bool Tied => RB != null && RB.Partners.Any(partner => !partner.Node.IsWithin(Node.Root));

    /// <summary>Returns whether someone on foot holds one of the grips.</summary>
    bool TakePusher()
    {
        if (multiControlling && balanced)
            Balance();
        foreach (var grip in pushgrip)
        {
            if (!grip.inuse)
                continue;
            // Sets the wheel angle itself, as ControlStuff leaves steer alone without a driver:
            // 0.5 at a steerAngle of 30 gives 15 degrees.
            steer = grip.steerValue * steerAngle;
            if (balanced)
                Balance();
            return true;
        }
        return false;
    }

    void GetPlayerInput()
    {
        mainscript.CallModEvent(this, "preCarGetPlayerInput");
        var input = inputscript.i;
        if (speedBasedKeyboardSens)
        {
            // Halfway between the two speeds, sensitivities of 1 and 0.5 give a multiplier of
            // 0.75.
            float pace = Maths.InverseLerp(keySensMinSpeed, keySensMaxSpeed, speed);
            keySteerSensMultiplier = Maths.Lerp(keySensMinSens, keySensMaxSens, pace);
        }
        if (isPlayerDriving)
            (ithrottle, iclutch, ibrake, ihandbrake) = (input.throttle, input.clutch, input.brake, input.handbrake);
        if (isPlayerDriving || isPlayerDriving2)
        {
            isteer = Math.Clamp(input.steer, -1, 1);
            (iLightsBDown, ihorn, ihandbrakeBDown) = (input.lightsDown, input.horn, input.handbrakeBDown);
            (igrDown, ignDown, ig1Down, ig2Down) = (input.grDown, input.gnDown, input.g1Down, input.g2Down);
            (ig3Down, ig4Down, ig5Down, ig6Down) = (input.g3Down, input.g4Down, input.g5Down, input.g6Down);
            (iupshiftDown, idownshiftDown) = (input.upshiftDown, input.downshiftDown);
            (iignitionDown, iignition) = (input.ignitionDown, input.ignition);
        }
        mainscript.CallModEvent(this, "postCarGetPlayerInput");
    }

    /// <summary>A tap switches the ignition on or off; holding the key turns the starter.</summary>
    void WorkIgnitionKey()
    {
        if (driverSeat == null)
            return;
        if (driving2 && iLightsBDown)
            InteractSwitchLights();
        // After a full hold, the frame of release matches no branch, so the starter is cleared one
        // frame later.
        if (driving2 && iignition)
            HoldKey();
        else if (!driving2 || !lastignition)
            (startingValue, starting) = (0, mstarting);
        else if (startingValue < startingTime)
            TapKey();
        lastignition = iignition;
        TellCatchOrStall();
    }

    void HoldKey()
    {
        var kickPoint = GearStick == null ? null : GearStick.KickNitionHandPos;
        currentIgnitionPos = IgnitionHandPos != null ? IgnitionHandPos : kickPoint;
        // The foot waits for half the starting time, so a short tap does not show a kick.
        if (isPlayerDriving && (starting || startingValue > startingTime * 0.5f))
            Reach(kickPoint, withFoot: true);
        if (isPlayerDriving && (!VDontHoldIgnitionWhenStart || !lastignition))
            Reach(currentIgnitionPos, VLegIgnition);
        if (startingValue < startingTime)
        {
            startingValue += Time.Delta;
            return;
        }
        // Repeated every frame the key stays down. The ignition comes on even with dead electrics,
        // but the starter does not.
        ignition = true;
        starting = electronicsFine;
        SendIgnition();
    }

    /// <summary>
    /// Reached on release before startingTime: with 0.5 s needed, a press of 0.2 s toggles the
    /// ignition.
    /// </summary>
    void TapKey()
    {
        if (VDontHoldIgnitionWhenStart && isPlayerDriving)
            Reach(currentIgnitionPos, VLegIgnition);
        ignition = !ignition;
        startingValue = 0;
        Click();
        SendIgnition();
    }
}
