namespace Dustway.Game;

/// <summary>A drivable vehicle: it turns its drivers' inputs into gear changes, engine load and wheel torques.</summary>
[FrameOrder(Order.Cars)]
public sealed partial class carscript : Component
{
    const float KmhPerMetreASecond = 3.6f;

    public itemdatabase.CarType carType;

    /// <summary>The save key, once <see cref="setid"/>.</summary>
    public int carid;
    public bool setid;

    public Body? RB;
    public electronicsscript? electronics;
    public partconditionscript? condition;
    public audioBasedOnInteriorsensscript? groupScript;
    public fpscontroller player;

    // The parts that can be taken out, and what is in them now.
    public partslotscript? EngineSlot,
        tankslot,
        coolantSlot;
    public enginescript? Engine;
    public tankscript? Tank;
    public coolantTankscript? coolant;

    /// <summary>Km/h along the car's length, never negative.</summary>
    public float speed,
        lspeed;

    /// <summary>What the crash check judged in the last frame: the largest change of <see cref="speed"/>, in km/h, from one physics step to the next.</summary>
    public float knock;

    /// <summary>The mean rpm of the driven wheels.</summary>
    public float avgRpm;

    /// <summary>The velocity in the last frame.</summary>
    public Vector3 LV;

    /// <summary>Kilometres travelled.</summary>
    public double distance;

    /// <summary>Moves with the world when the origin shifts, so positions measured in it never jump.</summary>
    [NotCopied]
    public Node CustomSpace;
    Vector3 lastPos;

    // Read by the wheels and their ground probes.
    public mainscript.kerekagyTypes kerekagyType;
    public float groundSoundM,
        springSoundM,
        springPitchM,
        slideAngle,
        maxSlideVolumeSpeed;

    static mainscript M => mainscript.M;

    float FuelLitres => Tank == null ? 0 : Tank.F.GetAmount();

    bool EngineRuns => Engine != null && Engine.running;

    public void Paused() => Enabled = false;

    public void UnPaused() => Enabled = true;

    protected override void OnStart()
    {
        M.Cars.Add(this);
        CustomSpace = new Node(Node.Name + " Custom Space");
        CustomSpace.Add(new visszarako { dontlookUnderMap = true });
        lastPos = CustomSpace.ToLocal(Node.Position);
        foreach (var smoke in psSmoke)
            smoke.Space = CustomSpace;
        if (CoolantSteam != null)
            CoolantSteam.Space = CustomSpace;
        KmhObj.Show(M.Showkmh);
        player = M.player;
        if (Vinv)
            InvertPosture();
        WheelColliderLockInit();
        UpdHandbrakeObjs();
    }

    protected override void OnDestroy()
    {
        if (CustomSpace != null)
            CustomSpace.Destroy();
        M.Cars.Remove(this);
    }

    protected override void OnFrame()
    {
        if (!M.crsrLocked)
            return;
        bikeGas = bikepedal == null ? 0 : bikepedal.gas;
        SpinShafts();
        electronicsFine = electronics == null || electronics.output > mainscript.lightTurnOffValue;
        localIgnition = ignition && electronicsFine;
        TrackRadiator();
        MoveGearLever();
        BoilCoolant();
        GatherInputs();
        MovePedals();
        ReleaseStaleLock();
        FeedGauges(MeasureDistance());
        TrackTank();
        RunEngine();
        ShowWarningsAndSoundBrakes();
        LimitVelocity();
        MoveSwitches();
        KeepSmokeAlive();
        WorkIgnitionKey();
        SwitchHeadlights();
        SoundHorn();
        Stuff();
        ControlStuff();
        PlaceFeet();
        HandOffToEngine();
        Throttle();
        SoundReverseGear();
        Knock();
        LV = RB == null ? Vector3.Zero : RB.Velocity;
    }

    /// <summary>Returns the kilometres travelled since the last frame.</summary>
    float MeasureDistance()
    {
        var position = CustomSpace.ToLocal(Node.Position);
        float kilometres = speed > 0 ? Vector3.Distance(position, lastPos) * 0.001f : 0;
        lastPos = position;
        distance += kilometres;
        if (kilometres > 0 && isPlayerDriving && driving)
            mainscript.DistanceWrite(kilometres);
        return kilometres;
    }

    void TrackRadiator()
    {
        if (coolantSlot != null)
            coolant = coolantSlot.part == null ? null : coolantSlot.part.Node.Get<coolantTankscript>();
    }

    void TrackTank()
    {
        var part = tankslot == null ? null : tankslot.part;
        if (tankslot != null && part == null)
            Tank = null;
        if (Tank == null)
            Tank = Node.Get<tankscript>();
        if (Tank == null && part != null)
            Tank = part.Node.Get<tankscript>();
        if (Tank == null && part != null && part.tosaveitem.tanks.Count > 0)
            Tank = part.tosaveitem.tanks[0];
    }

    void RunEngine()
    {
        var fitted = EngineSlot == null || EngineSlot.part == null ? null : EngineSlot.part.Node.Get<enginescript>();
        if (Engine == null || Engine != fitted)
        {
            Engine = fitted;
            ledOil = ledBattery = true;
        }
        else
        {
            CheckEngineWarnings(Engine);
            Engine.Upd(this);
            if (Engine.running && coolant != null)
                coolant.Cool(speed, Engine);
        }
        EmitExhaust();
    }

    void LimitVelocity()
    {
        if (RB != null && RB.Velocity.Length() > M.maxCarVelocity)
            RB.Velocity = Vector3.Normalize(RB.Velocity) * M.maxCarVelocity;
    }

    /// <summary>Measures the speed and the driven wheels' rpm.</summary>
    void Stuff()
    {
        float sum = 0;
        foreach (var wheel in WHDriven)
            sum += wheel.Rpm;
        avgRpm = sum / DrivenWheelsNum();
        speed = MeasureSpeed();
        debugCanvas.Show(M.Showkmh);
    }

    float MeasureSpeed() =>
        RB == null || whlocked ? 0 : Math.Abs(Vector3.Dot(RB.Velocity, Node.Forward)) * KmhPerMetreASecond;

    void HandOffToEngine()
    {
        selectedgr = CurrentGear.ratio;
        if (Engine != null)
        {
            Engine.igas = throttle;
            Engine.iwrpm = avgRpm * differentialRatio * selectedgr;
            Engine.iclutch = selectedgr == 0 ? 0 : 1 - clutch;
            Engine.iFreeRun = CurrentGear.freeRun;
            Engine.iIgnition = localIgnition;
            Engine.iStart = starting || mstarting;
            Engine.iSpeed = speed;
            Engine.iFuel = Tank;
            Engine.igroupScript = groupScript;
        }
        mstarting = false;
    }
}
