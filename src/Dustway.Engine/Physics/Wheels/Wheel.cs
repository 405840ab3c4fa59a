namespace Dustway.Engine;

/// <summary>A sprung, driven and braked wheel that carries the nearest body above it. It has no collider: it casts down.</summary>
public sealed partial class Wheel : Component
{
    /// <summary>Lighter things than this share of the wheel's load are driven over as if they were fixed.</summary>
    const float LightestGround = 0.25f;

    [NotCopied]
    Body? body;

    [NotCopied]
    Link? link;

    /// <summary>In radians a second; positive rolls forwards.</summary>
    [NotCopied]
    float spin;

    /// <summary>How far it hangs below its centre and how far it has turned, after the last two steps.</summary>
    [NotCopied]
    float length = float.NaN,
        lastLength = float.NaN,
        angle,
        lastAngle;

    /// <summary>What held while it was last awake; a change wakes its body.</summary>
    [NotCopied]
    (float Brake, float Radius) settled;

    /// <summary>The top of its travel, in its node's space.</summary>
    public Vector3 Centre
    {
        get;
        set => field = Takes(value.Finite) ? value : field;
    }

    public float Radius
    {
        get;
        set => field = Kept(value, field);
    } = 0.3f;

    /// <summary>In kilograms. It decides how readily the wheel spins up, and adds nothing to the body's mass.</summary>
    public float Mass
    {
        get;
        set => field = Kept(value, field);
    } = 20;

    public float Travel
    {
        get;
        set => field = Kept(value, field);
    } = 0.2f;

    /// <summary>It is preloaded with its share of the body's weight, so the rate sets the ride and not the height.</summary>
    public Spring Spring
    {
        get;
        set => field = Takes(float.IsFinite(value.Rate + value.Damper)) ? value : field;
    } = new(20_000, 1_800);

    /// <summary>How far down its travel the wheel of a standing vehicle is, 0..1.</summary>
    public float RestAt
    {
        get;
        set => field = Kept(value, field);
    } = 0.5f;

    public GripCurve ForwardGrip { get; set; } = GripCurve.Forward;
    public GripCurve SideGrip { get; set; } = GripCurve.Sideways;

    /// <summary>In newton metres; positive drives forwards.</summary>
    public float MotorTorque
    {
        get;
        set => field = Kept(value, field);
    }

    public float BrakeTorque
    {
        get;
        set => field = Kept(value, field);
    }

    /// <summary>In degrees; positive steers right.</summary>
    public float SteerAngle
    {
        get;
        set => field = Kept(value, field);
    }

    public float Rpm => spin * (30 / MathF.PI);

    public bool IsGrounded => Running && Ground != null;

    [field: NotCopied]
    public Collider? Ground { get; private set; }

    /// <summary>Where the wheel is to be drawn: sprung, steered and turned.</summary>
    public void GetPose(out Vector3 position, out Quaternion rotation)
    {
        float share = 1 - Simulation.Lag / Time.Step;
        float drop = float.IsNaN(lastLength) ? Travel * RestAt : Maths.Lerp(lastLength, length, share);
        position = Node.ToWorld(Centre) - Node.Up * drop;
        rotation = Node.Rotation * Quaternion.Euler(Maths.Degrees(Maths.Lerp(lastAngle, angle, share)), SteerAngle, 0);
    }

    internal void BeforeStep()
    {
        (lastLength, angle) = (length, angle % MathF.Tau);
        lastAngle = angle;
        var carrier = Body.Above(Node);
        if (carrier != body)
            Bind(carrier);
        if (body == null || body.Kinematic)
            return;

        bool groundChanged = !ReferenceEquals(Ground, null) && Ground.Cluster is null or { Disturbed: true };
        bool urged = MathF.Abs(MotorTorque) > BrakeTorque + 2 || MathF.Abs(spin) > 0.5f;
        if (groundChanged || urged || Radius != settled.Radius || (body.Asleep && BrakeTorque < settled.Brake))
            body.Wake();
        if (body.Asleep)
            spin = 0;
        else
            settled = (BrakeTorque, Radius);
        Mount();
        CoupleToGround();
    }

    internal void Unbind()
    {
        link?.Cut();
        if (body != null)
        {
            body.Wheels.Remove(this);
            body.Wake();
        }
        (link, body) = (null, null);
    }

    protected override void OnEnable() => Simulation.Wheels.Add(this);

    protected override void OnDisable()
    {
        Unbind();
        Simulation.Wheels.Remove(this);
        (Ground, spin) = (null, 0);
    }

    void Bind(Body? carrier)
    {
        Unbind();
        body = carrier;
        if (body == null)
            return;
        body.Wheels.Add(this);
        body.Wake();
    }

    /// <summary>Works out where it sits on its body, from the centre of mass.</summary>
    void Mount()
    {
        var unturn = body!.Node.Rotation.Inverted;
        mount = unturn * (Vector3)(Node.ToWorldExact(Centre) - body.Node.ExactPosition) - body.Cluster!.CentreOfMass;
        steered = unturn * Node.Rotation * Quaternion.AngleAxis(SteerAngle, Vector3.Up);
        preload = float.NaN;
    }

    /// <summary>The solver's second body is the one that it stands on, if that is heavy enough to be pushed back.</summary>
    void CoupleToGround()
    {
        var under = Ground == null ? null : Ground.Cluster;
        bool heavy =
            under is { IsDynamic: true }
            && under != body!.Cluster
            && under.Body!.Mass * body.Wheels.Count > body.Mass * LightestGround;
        var partner = heavy ? under!.Rigid : Simulation.World.NullBody;
        if (link is { IsValid: true } && link.Body2 == partner)
            return;
        link?.Cut();
        link = Link.Between(body!.Cluster!.Rigid, partner, this);
    }

    /// <summary>The evenest sharing of the weight among the body's wheels that balances about its centre of mass.</summary>
    float ShareOfWeight()
    {
        var wheels = body!.Wheels;
        var middle = Vector3.Zero;
        foreach (var wheel in wheels)
            middle += wheel.mount / wheels.Count;
        var spread = new Vector3(0.02f);
        foreach (var wheel in wheels)
            spread += (wheel.mount - middle) * (wheel.mount - middle);
        var lean = -middle * (mount - middle) / spread;
        return MathF.Max(1f / wheels.Count + lean.X + lean.Z, 0.1f / wheels.Count);
    }

    /// <summary>Whether a setting can be taken; one that is not a number is refused, and the old one kept.</summary>
    /// <summary>The new value, or the old one if the new is not a number.</summary>
    float Kept(float value, float old) => Takes(float.IsFinite(value)) ? value : old;

    bool Takes(bool finite)
    {
        if (!finite)
            Physics.Refuse("wheel setting", Node);
        return finite;
    }
}
