namespace Dustway.Game;

// The gear keys, the automatic gearbox and the lever.
public sealed partial class carscript
{
    public sealed class gearc
    {
        /// <summary>Below 0 a reverse gear, 0 neutral.</summary>
        public float ratio;

        /// <summary>The wheels may overrun the engine.</summary>
        public bool freeRun;

        /// <summary>The lever's pose in this gear, and the point of the gate it passes on the way in or out.</summary>
        public Node Pos,
            Path;
    }

    const float ClutchToShift = 0.5f;
    const float ClutchToShiftCleanly = 0.8f;
    const float FirmThrottle = 0.25f;
    const float StayInGear = 1.04f;

    /// <summary>Gear g uses entry g + 1.</summary>
    public gearc[] gears = [];
    public int gear,
        lastgear;
    public float selectedgr,
        differentialRatio;
    public bool hasReverse,
        forceAutomaticTransmission,
        playTransmissionSoundsInAutomatic,
        dontIgniteWithThorttleInAutomatic;

    /// <summary>Below this signed square of the speed (m/s) the automatic takes the car to be standing.</summary>
    public float autoMoveMin = 0.3f;
    public bool inverseInput;
    bool goForward,
        goBackward;
    int autoShiftToGear;

    public Node? Transmission,
        TransmissionHandPos;

    /// <summary>Seconds a move of the lever takes, and the shares of it that end its first two stages.</summary>
    public float TransmissionLerp = 0.25f,
        transmissionStage1 = 0.33333f,
        transmissionStage2 = 0.66666f;
    float transMissionLerp;

    /// <summary>The source of the lever's and the handbrake's sounds.</summary>
    public SoundSource SValtoSound;
    public SoundClip[] valtoSounds = [];

    /// <summary>The grinding of gears.</summary>
    public SoundClip? rosszvaltoSound;

    public gearc CurrentGear => gears[gear + 1];

    static settingsscript.setting Settings => settingsscript.s.S;

    gearstickScript? GearStick => Engine == null ? null : Engine.gearstick;

    /// <summary>The number of neutral, or none that <see cref="HasGear"/> knows where a gearbox has none.</summary>
    int Neutral => Array.FindIndex(gears, static entry => entry.ratio == 0) - 1;

    public bool HasGear(int number) => number >= -1 && number <= gears.Length - 2;

    public bool IsAutoShift() => (forceAutomaticTransmission || Settings.BAutoShift) && !Settings.BForceManual;

    public void ShiftTo(int pg, bool tryanyway, bool multi)
    {
        bool changes = pg != gear;
        if (!HasGear(pg) || (!changes && !tryanyway))
            return;
        (lastgear, gear) = (gear, pg);
        Shifted(changes);
        if (!multi && Shared)
            sns.s.SCarGear(carid, gear);
    }

    void Shifted(bool playSoundAndAnimation)
    {
        if (playSoundAndAnimation)
        {
            transMissionLerp = TransmissionLerp;
            if (!IsAutoShift() || playTransmissionSoundsInAutomatic)
                SValtoSound.PlayOnce(valtoSounds.AnyClip());
        }
        var handPoint = TransmissionHandPos;
        var stick = GearStick;
        if (stick != null)
        {
            if (CurrentGear.ratio == 0)
                stick.ShiftN();
            else if (gear > lastgear)
                stick.ShiftU();
            else if (gear < lastgear)
                stick.ShiftD();
            if (handPoint == null)
                handPoint = stick.TransmissionHandPos;
        }
        if (driving && (!IsAutoShift() || VLegShift))
            Reach(handPoint, VLegShift, TransmissionLerp);
    }

    void WorkGearKeys()
    {
        bool builtInAutomatic = forceAutomaticTransmission && !Settings.BForceManual;
        bool clutchByHand = !Settings.BAutoClutch && !builtInAutomatic;
        if ((clutch <= 0 && clutchByHand) || RequestedGear() is not { } wanted)
            return;
        if (clutch > ClutchToShift || (!clutchByHand && !Settings.BForceManual))
            ShiftTo(HasGear(wanted) ? wanted : gear, tryanyway: true, multi: false);
        bool grinds = clutchByHand && clutch < ClutchToShiftCleanly && EngineRuns;
        if (Engine != null && (grinds || playTransmissionSoundsInAutomatic))
            SValtoSound.PlayOnce(rosszvaltoSound, 1 - clutch);
    }

    int? RequestedGear()
    {
        if (idownshiftDown || iupshiftDown)
            return idownshiftDown ? gear - 1 : gear + 1;
        ReadOnlySpan<bool> selectors = [igrDown, ignDown, ig1Down, ig2Down, ig3Down, ig4Down, ig5Down, ig6Down];
        // The keys count from reverse; a gearbox without reverse, or without neutral too, starts later.
        int reverseKey = -2 - Math.Sign(gears[0].ratio);
        if (!Settings.CBHShifter)
            return selectors.Contains(true) ? reverseKey + selectors.LastIndexOf(true) : null;
        int held = reverseKey + (selectors.Contains(true) ? selectors.IndexOf(true) : 1);
        return held == gear ? null : held;
    }

    /// <summary>The lever leaves the old gear for its gate, crosses to the new gate, and goes in.</summary>
    void MoveGearLever()
    {
        if (Transmission == null)
            return;
        if (transMissionLerp <= 0)
        {
            Transmission.EaseTo(CurrentGear.Pos, 1);
            return;
        }
        transMissionLerp -= Time.Delta;
        float done = Maths.InverseLerp(TransmissionLerp, 0, transMissionLerp);
        if (done < transmissionStage1)
            Transmission.EaseTo(gears[lastgear + 1].Path, Maths.InverseLerp(0, transmissionStage1, done));
        else if (done < transmissionStage2)
            Transmission.EaseTo(CurrentGear.Path, Maths.InverseLerp(transmissionStage1, transmissionStage2, done));
        else
            Transmission.EaseTo(CurrentGear.Pos, Maths.InverseLerp(transmissionStage2, 1, done));
    }

    void AutoShift()
    {
        if (!IsAutoShift() || Engine == null)
            return;
        bool pressedForward = ithrottle > 0;
        ChooseDirection(pressedForward);
        if (ithrottle > 0 || goForward || goBackward)
        {
            if (ithrottle > FirmThrottle && !dontIgniteWithThorttleInAutomatic && !Engine.running)
                iignition = true;
            ShiftTo(StrongestGear(Engine, pressedForward), tryanyway: false, multi: false);
        }
        else if (CurrentGear.ratio != 0 && !pressedForward)
            ShiftTo(Neutral, tryanyway: false, multi: false);

        if (ibrake > 0 && ithrottle > 0)
            iclutch = Math.Max(iclutch, ibrake);
        iclutch = Math.Max(iclutch, Engine.AutomaticClutch);
        bool bumpStarts = Engine.kickstart && !Engine.running && Engine.wrpm > Engine.shutdownRpm && ignition;
        if (bumpStarts)
            iclutch = 0;
    }

    /// <summary>
    /// Nobody shifts an automatic gearbox once the driver is out, so it goes to neutral as it would with the throttle
    /// let go; left in gear, it would drive the empty car away at idle.
    /// </summary>
    public void PedalsLeft()
    {
        if (IsAutoShift() && CurrentGear.ratio != 0)
            ShiftTo(Neutral, tryanyway: false, multi: false);
    }

    /// <summary>In reverse, and when about to reverse, the brake drives and the throttle brakes.</summary>
    void ChooseDirection(bool pressedForward)
    {
        float autoMovingDirection = RB == null ? 0 : RB.Velocity.Length() * Vector3.Dot(RB.Velocity, Node.Forward);
        if (Math.Abs(autoMovingDirection) < autoMoveMin)
            autoMovingDirection = 0;
        goForward = pressedForward && (goForward || autoMovingDirection >= 0);
        goBackward = ithrottle <= FirmThrottle && ibrake > 0 && (goBackward || autoMovingDirection <= 0);
        inverseInput = hasReverse && (CurrentGear.ratio < 0 || (!goForward && autoMovingDirection <= 0));
        if (inverseInput)
            (ithrottle, ibrake) = (ibrake, ithrottle);
    }

    /// <summary>The gear in which the engine has the most torque; the higher one of equals.</summary>
    int StrongestGear(enginescript engine, bool forwards)
    {
        float maxTorque = 0;
        for (int number = gears.Length - 2; number >= -1; number--)
        {
            float ratio = gears[number + 1].ratio;
            if (ratio == 0 || ratio > 0 != forwards)
                continue;
            float reduction = Math.Abs(ratio) * differentialRatio;
            float torque = engine.CalcTorque(reduction * Math.Abs(avgRpm));
            if (torque == 0)
                torque = engine.CalcTorque(reduction * Math.Abs(engine.maxRpm) * 0.5f);
            // A shift changes how much the tyres slip, and without this the gearbox would hunt to and fro on that.
            if (number == gear && engine.wrpm > engine.autoShiftClutchRpm)
                torque *= StayInGear;
            if (torque > maxTorque)
                (maxTorque, autoShiftToGear) = (torque, number);
        }
        return autoShiftToGear;
    }

    /// <summary>Holds the car with the handbrake as far as the automatic clutch is open.</summary>
    public void AutoHandBrake()
    {
        if (Engine != null)
            ihandbrake = Math.Max(ihandbrake, Engine.AutomaticClutch);
    }
}
