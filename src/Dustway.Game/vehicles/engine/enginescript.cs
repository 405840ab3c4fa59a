namespace Dustway.Game;

/// <summary>An engine: a part that burns the car's fuel, and gives torque while it has oil and is not too hot.</summary>
public sealed partial class enginescript : Component
{
    /// <summary>A gap this short in the running conditions does not stall it.</summary>
    const float StallSeconds = 0.2f;
    const float Seized = 0.99f;
    const float WorstUsableFuel = 0.3f;

    /// <summary>The longest slice of time in which the revs move at once, so that a slow frame neither drops
    /// the cranked revs below catching nor overshoots the target.</summary>
    const float LongestRevSlice = 1 / 30f;

    // Handed over by the car each frame, and cleared when taken.
    public float igas,
        iwrpm,
        iclutch,
        iSpeed;
    public bool iFreeRun,
        iIgnition,
        iStart;
    public tankscript? iFuel;
    public audioBasedOnInteriorsensscript? igroupScript;

    public float gas,
        speed;

    /// <summary>The rpm that the wheels impose through the gears.</summary>
    public float wrpm;

    /// <summary>Engagement: 1 drives the wheels, 0 is free.</summary>
    public float clutch;
    public bool freeRun,
        ignition,
        start;
    public tankscript? Fuel;
    public audioBasedOnInteriorsensscript? groupScript;

    /// <summary>N·m by rpm.</summary>
    public Curve torqueCurve;
    public float maxRpm,
        maxNm,
        shutdownRpm,
        starterRpm;

    /// <summary>The idle rpm.</summary>
    public float alapRpm;

    /// <summary>How fast, per second, the rpm follows the starter and its own target.</summary>
    public float starterRpmLerp,
        rpmChangeModifier;

    /// <summary>Engine braking is this share of <see cref="maxNm"/>, reached so many rpm above the fuel's target.</summary>
    public float motorBrakeModifier,
        maxRpmDifference;

    /// <summary>Scales all torque.</summary>
    public float modifier = 1;
    public float autoShiftClutchRpm,
        autoShiftClutchRpmRange;
    public gearstickScript? gearstick;

    public float startChance,
        engineStartTimeModifier = 1;

    /// <summary>The turning wheels can start it.</summary>
    public bool kickstart;
    public float currentRandomStart = 1,
        startingPushForce;

    /// <summary>The fuel it needs; the total amount scales its thirst.</summary>
    public mainscript.fluidcontainer FuelConsumption = new();

    /// <summary>This frame's extra load from things the engine powers.</summary>
    public float ConsumeMore;

    public float rpm,
        nextRpm;

    /// <summary>The rpm that the fuel alone would give.</summary>
    public float drpm;

    /// <summary>N·m: from the curve, as delivered, and as engine braking.</summary>
    public float output,
        actualOutput,
        brakeOutput;

    /// <summary>How well the tank's mixture suits it, from 0 to 1.</summary>
    public float actualFuel;
    public float suppliedFuel,
        consumedFuel;
    public bool running,
        canRun;

    float lastRunTime = float.NegativeInfinity,
        lastStartChanceTime = float.NegativeInfinity,
        lastStarted = float.NegativeInfinity;

    /// <summary>The rpm as a share of the highest.</summary>
    public float Revs => Maths.InverseLerp(0, maxRpm, rpm);

    /// <summary>How far an automatic gearbox presses the clutch at this rpm.</summary>
    public float AutomaticClutch =>
        Maths.InverseLerp(autoShiftClutchRpm, autoShiftClutchRpm - autoShiftClutchRpmRange, rpm);

    static mainscript M => mainscript.M;

    float minSuppliedFuel => Maths.InverseLerp(0, maxRpm, alapRpm);

    public float CalcTorque(float wrpm) => torqueCurve.At(wrpm);

    /// <summary>Stops at once, fuel and all, as it has on another machine: else the fuel it was last given would
    /// take it back over the revs at which it runs.</summary>
    public void Stall() => (running, suppliedFuel, lastRunTime) = (false, 0, float.NegativeInfinity);

    protected override void OnStart()
    {
        startingPushForce = maxNm * 9;
        SAlap.Priority = SMotor.Priority = mainscript.AudioPriorities[5];
    }

    protected override void OnFrame()
    {
        if (!M.crsrLocked)
            return;
        inputs();
        DecideRunning();
        BurnFuel();
        if (freeRun && (!kickstart || running || !ignition) && drpm < wrpm)
            clutch = 0;
        Crank();
        int slices = Math.Max(1, (int)MathF.Ceiling(Time.Delta / LongestRevSlice));
        for (int slice = 0; slice < slices; slice++)
        {
            float seconds = Time.Delta / slices;
            TurnOver(seconds);
            FollowTargetRpm(seconds);
        }
        GiveTorque();
        ExchangeHeat();
        MakeSounds();
    }

    void inputs()
    {
        (gas, wrpm, clutch, speed) = (igas, iwrpm, iclutch, iSpeed);
        (freeRun, ignition, start) = (iFreeRun, iIgnition, iStart);
        (Fuel, groupScript) = (iFuel, igroupScript);
        igas = iwrpm = iclutch = iSpeed = 0;
        iFreeRun = iIgnition = iStart = false;
        igroupScript = null;
        mainscript.CallModEvent(this, "EnginePostInputSet");
    }

    void DecideRunning()
    {
        canRun =
            rpm > shutdownRpm
            && OilWeak < Seized
            && TempWeak < Seized
            && actualFuel > WorstUsableFuel
            && currentRandomStart <= startChance;
        if (ignition && canRun)
        {
            if (!running)
                Jolt();
            float idle = Maths.Clamp01(minSuppliedFuel + ConsumeMore);
            suppliedFuel = Maths.Lerp(idle, 1, gas * actualFuel);
            lastRunTime = Time.Now;
        }
        running = Time.Now - lastRunTime < StallSeconds;
        if (!running)
            suppliedFuel = 0;
        ConsumeMore = 0;
    }

    void Jolt()
    {
        var body = Node.Above<Body>();
        if (body != null)
            body.AddForceAt(Node.Up * startingPushForce * Dice.Range(0.85f, 1.15f), Node.Position + Dice.InSphere);
    }

    void BurnFuel()
    {
        actualFuel = consumedFuel = 0;
        if (Fuel != null)
        {
            actualFuel = Fuel.F.canRun(FuelConsumption);
            float thirst = FuelConsumption.GetAmount() * Maths.Lerp(0.2f, 1, Revs);
            consumedFuel = suppliedFuel * Time.Delta * M.defConsumption * thirst;
            if (running && mainscript.isServerOrNoMulti())
            {
                Fuel.F.ChangeWithoutMix(-consumedFuel);
                Fuel.Upd(false);
            }
        }
        suppliedFuel *= actualFuel;
        drpm = suppliedFuel * maxRpm;
    }

    /// <summary>The starter drags the revs up toward its own.</summary>
    void TurnOver(float seconds)
    {
        if (start && rpm < starterRpm)
            rpm = Maths.Lerp(rpm, starterRpm, starterRpmLerp * seconds);
    }

    void Crank()
    {
        if (SStart == null)
            return;
        if (start && !kickstart)
            TryToCatch(SStart.Length * engineStartTimeModifier, kick: true);
        else if (kickstart && wrpm > shutdownRpm && ignition && !running)
            TryToCatch(SStart.Length, kick: false);
    }

    /// <summary>Repeats the starting sound, and gives the engine one chance a second.</summary>
    void TryToCatch(float soundSeconds, bool kick)
    {
        if (Time.Now - lastStarted > soundSeconds)
        {
            lastStarted = Time.Now;
            PlayHere(SStart, SStartVolume);
            if (kick && gearstick != null)
                gearstick.Kick();
        }
        if (!running && Time.Now - lastStartChanceTime > mainscript.engineStartChanceTime * engineStartTimeModifier)
            (lastStartChanceTime, currentRandomStart) = (Time.Now, Dice.Value);
    }

    void FollowTargetRpm(float seconds)
    {
        nextRpm = Maths.Lerp(drpm, wrpm, clutch);
        mainscript.CallModEvent(this, "EnginePostRPMLerp");
        rpm += seconds * rpmChangeModifier * Math.Clamp(nextRpm - rpm, -mainscript.rpmChange, mainscript.rpmChange);
        output = CalcTorque(rpm);
        mainscript.CallModEvent(this, "EnginePostOutput");
    }

    /// <summary>It pulls while the fuel would take it faster than it turns, and brakes when it turns faster.</summary>
    void GiveTorque()
    {
        float drive = running && rpm < drpm ? output : 0;
        float rpmDifference = rpm - drpm;
        if (start && drpm <= starterRpm)
        {
            rpmDifference = (rpm - starterRpm) * starterRpmLerp * 100;
            drive = Math.Min(starterRpmLerp * output, maxNm * 0.5f);
        }
        float drag = maxNm * motorBrakeModifier * (rpm < 0 ? 1 : Maths.InverseLerp(0, maxRpmDifference, rpmDifference));
        LimitTemperature();
        actualOutput = Math.Max(0, drive * (1 - TempWeak) * (1 - OilWeak)) * modifier * clutch;
        brakeOutput = Math.Max(0, drag) * modifier * clutch;
    }
}
