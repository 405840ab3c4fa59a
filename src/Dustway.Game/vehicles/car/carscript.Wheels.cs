namespace Dustway.Game;

// Steering, brakes and drive at the wheels, and the lock that holds a stowed vehicle.
public sealed partial class carscript
{
    const float HandbrakeHeard = 0.01f;
    const float HandbrakeHolds = 0.5f;
    const float LockSeconds = 2;

    public List<Wheel> WHDriven = [],
        WHSteer = [],
        WHInvSteer = [],
        WHBrakeOnly = [],
        WHHandBrake = [];
    public List<partslotscript> DrivenWheelSlots = [];

    /// <summary>Degrees at the wheels, now and at full lock.</summary>
    public float steer,
        steerAngle;

    /// <summary>Pedal travel from 0 to 1. A clutch of 1 is disengaged.</summary>
    public float throttle,
        brake,
        clutch,
        handbrake,
        prevHandBrake;

    /// <summary>The handbrake is latched on.</summary>
    public bool BhandBrake;

    /// <summary>
    /// Made again from its record, which keeps neither its speed nor the rest that held it on a slope, the car stands
    /// on its brakes until a driver or a pusher first works it, something is joined to it or another vehicle runs into
    /// it.
    /// </summary>
    public bool standsAsSaved;

    /// <summary>N·m per wheel at full travel.</summary>
    public float brakePower,
        maxHandBrake;

    /// <summary>The drive and engine braking last given to a driven wheel, in N·m.</summary>
    public float lastNM,
        lastBrakeNM;
    public SoundClip? handbrakeSound;

    public bikepedalscript? bikepedal;
    public bool pedaling,
        noGasWhilePedaling;
    public float bikeGas;

    public bool whlocked;
    float whlockedTime;
    public List<Wheel> allWH = [];
    public List<wheelgraphicsscript?> allWG = [];
    public List<BoxCollider> whColliders = [];

    public void InteractHandbrake() => BhandBrake = !BhandBrake;

    public int DrivenWheelsNum() => Math.Max(1, DrivenWheelsNum2());

    public int DrivenWheelsNum2() => partslotscript.CountFilled(DrivenWheelSlots);

    void ControlStuff()
    {
        if (driving2 || multiControlling)
            steer = isteer * steerAngle;
        foreach (var wheel in WHSteer)
            wheel.SteerAngle = steer;
        foreach (var wheel in WHInvSteer)
            wheel.SteerAngle = -steer;
        WorkPedals();
        WorkHandbrake();
        UpdObjs();
        if (driving)
            WorkGearKeys();
    }

    void WorkPedals()
    {
        if (!driving && !multiControlling)
        {
            (throttle, brake, clutch, pedaling) = (0, 0, 0, false);
            return;
        }
        (throttle, brake, clutch) = (noGasWhilePedaling && pedaling ? 0 : ithrottle, ibrake, iclutch);
        pedaling = bikepedal != null && !EngineRuns;
        if (bikepedal != null)
            bikepedal.disabled = EngineRuns;
    }

    void WorkHandbrake()
    {
        bool analogue = Settings.CBenableHandBrake;
        if (driving2 && analogue)
            (BhandBrake, handbrake) = (false, ihandbrake);
        else if (driving2 && ihandbrakeBDown)
            InteractHandbrake();
        if (BhandBrake || !analogue)
            handbrake = BhandBrake ? 1 : 0;
        if (IsAutoShift())
            handbrake = Math.Max(handbrake, ihandbrake);
        float heard = heardHandbrake;
        heardHandbrake = float.NaN;
        if (handbrake == prevHandBrake)
            return;

        if (handbrake > HandbrakeHeard != prevHandBrake > HandbrakeHeard)
        {
            SValtoSound.PlayOnce(handbrakeSound);
            if (driving)
                Reach(HandBrakeHandPos, VLegHandbrake);
        }
        if (Shared && handbrake != heard)
            sns.s.SCarHandbrake(carid, handbrake);
        UpdHandbrakeObjs();
        prevHandBrake = handbrake;
    }

    void Throttle()
    {
        if (WHDriven.Count > 0)
            SetWheel();
    }

    void SetWheel()
    {
        lastNM = lastBrakeNM = 0;
        if (Engine != null)
        {
            float reduction = selectedgr * differentialRatio / DrivenWheelsNum();
            lastNM = Engine.actualOutput * reduction;
            lastBrakeNM = Math.Abs(Engine.brakeOutput * reduction);
        }
        bool pedalsDrive = bikepedal != null && !bikepedal.disabled;
        foreach (var wheel in allWH)
            wheel.BrakeTorque = 0;
        foreach (var wheel in WHDriven)
        {
            if (!pedalsDrive || Math.Abs(lastNM) > mainscript.minWheelMotorTorque)
                wheel.MotorTorque = lastNM;
            wheel.BrakeTorque = lastBrakeNM;
        }
        float held = standsAsSaved ? 1 : 0;
        foreach (var wheel in WHBrakeOnly)
            wheel.BrakeTorque += brakePower * Math.Max(brake, held);
        foreach (var wheel in WHHandBrake)
            wheel.BrakeTorque += maxHandBrake * Math.Max(handbrake, held);
    }

    void WheelColliderLockInit()
    {
        allWH = [.. WHDriven.Concat(WHSteer).Concat(WHInvSteer).Concat(WHBrakeOnly).Concat(WHHandBrake).Distinct()];
        var hubs = Node.AllBelow<wheelgraphicsscript>();
        foreach (var wheel in allWH)
        {
            var block = new Node("Wheel lock", wheel.Node.Parent) { Active = false, Layer = Layers.Vehicle };
            whColliders.Add(block.Add(new BoxCollider()));
            allWG.Add(hubs.FirstOrDefault(hub => hub.W == wheel));
        }
        UpdWheelLockSize();
        Lock(false);
    }

    /// <summary>Puts each lock box where its wheel rests, at the wheel's size.</summary>
    public void UpdWheelLockSize()
    {
        for (int index = 0; index < whColliders.Count; index++)
        {
            var (wheel, hub, box) = (allWH[index], allWG[index], whColliders[index]);
            float radius = hub == null ? wheel.Radius : hub.GetRadius();
            box.Node.Position = wheel.Node.ToWorld(wheel.Centre - Vector3.UnitY * wheel.Travel * wheel.RestAt);
            box.Node.Rotation = wheel.Node.Rotation;
            box.Size = new(0.1f, 2 * radius, radius);
        }
    }

    /// <summary>Swaps the wheels for rigid boxes, so that a vehicle with its handbrake on can ride as cargo.</summary>
    public void Lock(bool locked)
    {
        if (locked && handbrake < HandbrakeHolds)
            return;
        if (locked && !whlocked)
            UpdWheelLockSize();
        whlocked = locked;
        if (locked)
            whlockedTime = Time.Now;
        for (int index = 0; index < whColliders.Count; index++)
        {
            allWH[index].Node.Active = !locked;
            whColliders[index].Node.Active = locked;
        }
    }

    void ReleaseStaleLock()
    {
        if (whlocked && (handbrake < HandbrakeHolds || Time.Now - whlockedTime > LockSeconds))
            Lock(false);
    }
}
