using Jitter2.Dynamics;

namespace Dustway.Engine;

/// <summary>The ways in which a body may not move, along and about the world's axes.</summary>
[Flags]
public enum Freeze
{
    None = 0,
    PositionX = 1,
    PositionY = 2,
    PositionZ = 4,
    RotationX = 8,
    RotationY = 16,
    RotationZ = 32,
    Position = PositionX | PositionY | PositionZ,
    Rotation = RotationX | RotationY | RotationZ,
    All = Position | Rotation,
}

/// <summary>
/// Makes its node a physical thing, whose shape is every collider below it that has no nearer body. Writing the
/// node's pose moves it there at once and keeps its velocity.
/// </summary>
public sealed partial class Body : Component
{
    const float LeastMass = 0.001f;
    const float FastestMetresPerSecond = 2000;
    const float FastestRadiansPerSecond = 40;

    /// <summary>Its velocities while it is not simulated.</summary>
    Vector3 startVelocity,
        startSpin;

    Vector3? chosenCentre;

    /// <summary>In kilograms.</summary>
    public float Mass
    {
        get;
        set
        {
            if (!Accepts(new(value), "mass") || field == (value = MathF.Max(value, LeastMass)))
                return;
            field = value;
            if (Cluster != null)
                ApplyMass();
        }
    } = 1;

    /// <summary>The share of its speed that it loses in a second, roughly.</summary>
    public float Drag
    {
        get;
        set => field = Accepts(new(value), "drag") ? value : field;
    }

    public float AngularDrag
    {
        get;
        set => field = Accepts(new(value), "drag") ? value : field;
    } = 0.05f;

    public bool UsesGravity
    {
        get;
        set
        {
            if (field != value)
                Wake();
            field = value;
        }
    } = true;

    /// <summary>A kinematic body goes only where its node is put, and pushes the others aside.</summary>
    public bool Kinematic
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (Cluster != null)
                ApplyMotionType();
        }
    }

    public Freeze Frozen
    {
        get;
        set
        {
            field = value;
            if (Cluster != null)
                Cluster.Rigid.AllowedMotion = MotionAxes.All & ~(MotionAxes)value;
        }
    }

    /// <summary>In its node's space, unscaled. It follows the shapes until it is set.</summary>
    public Vector3 CentreOfMass
    {
        get
        {
            if (Cluster == null)
                return chosenCentre ?? default;
            Simulation.Settle();
            return Cluster.CentreOfMass;
        }
        set
        {
            if (chosenCentre == value || !Accepts(value, "centre of mass"))
                return;
            chosenCentre = value;
            Cluster?.Reshape(solids: true);
        }
    }

    public Vector3 WorldCentreOfMass => Node.Position + Node.Rotation * CentreOfMass;

    public Vector3 Velocity
    {
        get => Kinematic ? default : Cluster?.Velocity ?? startVelocity;
        set
        {
            if (Kinematic || !Accepts(value, "velocity"))
                return;
            if (Cluster == null)
                startVelocity = value;
            else
                Redirect(value.ClampLength(FastestMetresPerSecond), AngularVelocity);
        }
    }

    /// <summary>In radians a second, about the world's axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Kinematic ? default : Cluster?.Spin ?? startSpin;
        set
        {
            if (Kinematic || !Accepts(value, "velocity"))
                return;
            if (Cluster == null)
                startSpin = value;
            else
                Redirect(Velocity, value.ClampLength(FastestRadiansPerSecond));
        }
    }

    /// <summary>Whether it lies still, and so costs nothing until something stirs it.</summary>
    public bool Asleep => !Awake;

    [field: NotCopied]
    internal Cluster? Cluster { get; private set; }

    [field: NotCopied]
    internal List<Joint> Joints { get; } = [];

    [field: NotCopied]
    internal List<Wheel> Wheels { get; } = [];

    /// <summary>The bodies that its joints tie it to.</summary>
    public IEnumerable<Body> Partners => Joints.Select(joint => joint.PartnerOf(this));

    internal override bool WatchesPose => true;

    public Vector3 VelocityAt(Vector3 point) => Velocity + Vector3.Cross(AngularVelocity, point - WorldCentreOfMass);

    internal static Body? Above(Node? node)
    {
        for (; node != null; node = node.Parent)
        {
            var body = node.ActiveInScene ? node.RunningBody : node.Get<Body>();
            if (body != null)
                return body;
        }
        return null;
    }

    /// <summary>A body does not bump into a kinematic one that it carries, nor, as a rule, one it is joined to.</summary>
    internal bool Bumps(Body other)
    {
        if (other.Kinematic && other.Nesting > Nesting && other.Node.IsWithin(Node))
            return false;
        foreach (var joint in Joints)
            if (!joint.Collides && joint.Holds(other))
                return false;
        return true;
    }

    protected override void OnEnable()
    {
        if (Node.RunningBody != null)
            Node.RunningBody.Leave();
        Node.RunningBody = this;
        if (!Cluster.CanHold(Node.Position))
        {
            Physics.Refuse("pose", Node);
            Node.Position = default;
        }
        Cluster = new(this) { Position = Node.Position, Rotation = Node.Rotation };

        Cluster.Rigid.DeactivationTime = TimeSpan.FromSeconds(0.6);
        Cluster.Rigid.Damping = (0, 0);
        (shownPosition, shownRotation, shownScale) = (Node.ExactPosition, Node.Rotation, Node.WorldScale);
        (fresh, Frozen) = (true, Frozen);
        ApplyMotionType();
        Cluster.Reshape(solids: true);
        Simulation.Enlist(this);
        RehomeColliders(Node);
        (Velocity, AngularVelocity) = (startVelocity, startSpin);
    }

    protected override void OnDisable() => Leave();

    static void RehomeColliders(Node node)
    {
        foreach (var component in node.Components)
            if (component is Collider collider)
                collider.Changed();
        foreach (var child in node.Children)
            if (child.ActiveInScene && child.RunningBody == null)
                RehomeColliders(child);
    }

    void Leave()
    {
        if (Cluster == null)
            return;
        while (Joints.Count > 0)
            Joints[^1].Unbind();
        while (Wheels.Count > 0)
            Wheels[^1].Unbind();
        while (Cluster.Colliders.Count > 0)
            Cluster.Colliders[^1].Evict();
        Cluster.Dissolve();
        (Cluster, Node.RunningBody) = (null, null);
        (startVelocity, startSpin, force, torque) = (default, default, default, default);
        Simulation.NoteNewNesting();
    }

    void ApplyMotionType()
    {
        FollowNode();
        var rigid = Cluster!.Rigid;
        rigid.MotionType = Kinematic ? MotionType.Kinematic : MotionType.Dynamic;
        (rigid.Data.Velocity, rigid.Data.AngularVelocity) = (default, default);
        (force, torque, fresh) = (default, default, true);
        LeadShownPose();
        Wake();
    }

    bool Accepts(Vector3 value, string what)
    {
        if (!float.IsFinite(value.LengthSquared()))
            Physics.Refuse(what, Node);
        return float.IsFinite(value.LengthSquared());
    }
}
