namespace Dustway.Engine;

/// <summary>
/// Ties the nearest body above it to another. Each of six motions is free, limited or locked, measured from how the
/// two stood when <see cref="Connected"/> was set. Without a partner it does nothing; overloaded, it destroys itself.
/// </summary>
public sealed partial class Joint : Component
{
    /// <summary>With <see cref="SnapsBack"/>, anchors farther apart than this (m) are put together by force.</summary>
    const float MostDrift = 0.15f;

    Body? connected;
    bool restTaken;

    /// <summary>Its node's rotation in its partner's space, at rest.</summary>
    Quaternion rest = Quaternion.Identity;

    [NotCopied]
    Body? own,
        other;

    [NotCopied]
    Link? link;

    public Body? Connected
    {
        get => connected == null ? null : connected;
        set
        {
            (connected, restTaken) = (value, false);
            TakeRest();
        }
    }

    /// <summary>In its node's space.</summary>
    public Vector3 Anchor { get; set; }

    /// <summary>In the space of the partner's node.</summary>
    public Vector3 ConnectedAnchor { get; set; }

    /// <summary>Whether connecting sets <see cref="ConnectedAnchor"/> to where the anchor is then.</summary>
    public bool AutoConnectedAnchor { get; set; } = true;

    /// <summary>The joint's x axis, about which it twists, in its node's space.</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitX;

    /// <summary>The joint's y axis.</summary>
    public Vector3 SecondaryAxis { get; set; } = Vector3.UnitY;

    public Freedom MoveX { get; set; }
    public Freedom MoveY { get; set; }
    public Freedom MoveZ { get; set; }
    public Freedom TurnX { get; set; }
    public Freedom TurnY { get; set; }
    public Freedom TurnZ { get; set; }

    /// <summary>How far (m) the anchors may part along the limited axes together.</summary>
    public float LinearLimit { get; set; }

    /// <summary>In degrees, as are the other angular limits; positive turns its own node the positive way.</summary>
    public float LowTwist { get; set; }
    public float HighTwist { get; set; }
    public float SwingY { get; set; }
    public float SwingZ { get; set; }

    /// <summary>What pulls back from beyond a limit; with no rate the limit is hard.</summary>
    public Spring LinearSpring { get; set; }
    public Spring TwistSpring { get; set; }
    public Spring SwingSpring { get; set; }

    public float BreakForce { get; set; } = float.PositiveInfinity;
    public float BreakTorque { get; set; } = float.PositiveInfinity;

    /// <summary>How quickly turning between the two dies down, per second, as in a limb or a rubber hose.</summary>
    public float Stiffness { get; set; } = 2;

    public bool SnapsBack { get; set; }

    /// <summary>Whether the two bodies still bump into each other.</summary>
    public bool Collides { get; set; }

    public JointSettings Settings
    {
        get =>
            new(
                (Anchor, ConnectedAnchor, AutoConnectedAnchor),
                (Axis, SecondaryAxis),
                (MoveX, MoveY, MoveZ),
                (TurnX, TurnY, TurnZ),
                (LinearLimit, LowTwist, HighTwist, SwingY, SwingZ),
                (LinearSpring, TwistSpring, SwingSpring),
                (BreakForce, BreakTorque),
                Stiffness,
                SnapsBack,
                Collides
            );
        set
        {
            (Anchor, ConnectedAnchor, AutoConnectedAnchor) = value.Anchors;
            (Axis, SecondaryAxis) = value.Axes;
            (MoveX, MoveY, MoveZ) = value.Move;
            (TurnX, TurnY, TurnZ) = value.Turn;
            (LinearLimit, LowTwist, HighTwist, SwingY, SwingZ) = value.Limits;
            (LinearSpring, TwistSpring, SwingSpring) = value.Springs;
            (BreakForce, BreakTorque) = value.Breaks;
            (Stiffness, SnapsBack, Collides) = (value.Stiffness, value.SnapsBack, value.Collides);
        }
    }

    /// <summary>Holds one point together and lets the two turn freely about it.</summary>
    public static Joint Ball(Body? connected, Vector3 anchor = default) =>
        new()
        {
            Anchor = anchor,
            MoveX = Freedom.Locked,
            MoveY = Freedom.Locked,
            MoveZ = Freedom.Locked,
            Connected = connected,
        };

    /// <summary>A limb's joint at its node's origin.</summary>
    public static Joint Ragdoll(
        Body? connected,
        Vector3 axis,
        Vector3 swingAxis,
        float lowTwist,
        float highTwist,
        float swingY,
        float swingZ
    )
    {
        var joint = Ball(connected);
        (joint.Axis, joint.SecondaryAxis, joint.Stiffness, joint.SnapsBack) = (axis, swingAxis, 8, true);
        (joint.TurnX, joint.TurnY, joint.TurnZ) = (Freedom.Limited, Freedom.Limited, Freedom.Limited);
        (joint.LowTwist, joint.HighTwist, joint.SwingY, joint.SwingZ) = (lowTwist, highTwist, swingY, swingZ);
        return joint;
    }

    internal bool Holds(Body body) => ReferenceEquals(body, own) || ReferenceEquals(body, other);

    internal Body PartnerOf(Body body) => ReferenceEquals(body, own) ? other! : own!;

    internal void BeforeStep()
    {
        var (first, second) = (Body.Above(Node), Connected);
        if (first == null || second == null || second.Cluster == null || first == second || Doomed)
        {
            Unbind();
            return;
        }
        if (link == null || first != own || second != other)
            Bind(first, second);
        var (a, b) = (first.Cluster!, second.Cluster);
        var (newAnchorA, newAnchorB) = (ArmOf(first, Node, Anchor), ArmOf(second, second.Node, ConnectedAnchor));
        if (!(newAnchorA + newAnchorB).Finite || !SettingsAreNumbers())
        {
            Physics.Refuse("joint setting", Node);
            Unbind();
            return;
        }
        bool anchorsMoved = Vector3.Distance(newAnchorA, anchorA) + Vector3.Distance(newAnchorB, anchorB) > 0.003f;
        if (anchorsMoved || !a.KeptItsPlaceBeside(b))
        {
            a.Wake();
            b.Wake();
        }
        (anchorA, anchorB, linearLoad, angularLoad) = (newAnchorA, newAnchorB, default, 0);
        var frame = Quaternion.Look(Vector3.Cross(Axis, SecondaryAxis), SecondaryAxis);
        (frameA, frameB) = (first.Node.Rotation.Inverted * Node.Rotation * frame, rest * frame);
    }

    bool SettingsAreNumbers() =>
        float.IsFinite(
            LinearLimit
                + LowTwist
                + HighTwist
                + SwingY
                + SwingZ
                + Stiffness
                + LinearSpring.Rate
                + LinearSpring.Damper
                + TwistSpring.Rate
                + TwistSpring.Damper
                + SwingSpring.Rate
                + SwingSpring.Damper
                + Axis.X
                + Axis.Y
                + Axis.Z
                + SecondaryAxis.X
                + SecondaryAxis.Y
                + SecondaryAxis.Z
        )
        // Breaking strengths may be endless.
        && !float.IsNaN(BreakForce + BreakTorque);

    internal void AfterStep()
    {
        if (link == null)
            return;
        if (linearLoad.Length() / Time.Step > BreakForce || angularLoad / Time.Step > BreakTorque)
        {
            Unbind();
            Destroy();
        }
        else if (SnapsBack && Pinned)
            SnapBack(own!.Cluster!, other!.Cluster!);
    }

    internal void Unbind()
    {
        if (link == null)
            return;
        link.Cut();
        own!.Joints.Remove(this);
        other!.Joints.Remove(this);
        own.Wake();
        other.Wake();
        (link, own, other) = (null, null, null);
    }

    protected override void OnEnable()
    {
        TakeRest();
        Simulation.Joints.Add(this);
    }

    protected override void OnDisable()
    {
        Unbind();
        Simulation.Joints.Remove(this);
    }

    /// <summary>From a body's centre of mass to a point of a node, along the body's axes.</summary>
    static Vector3 ArmOf(Body body, Node node, Vector3 point) =>
        body.Node.Rotation.Inverted * (Vector3)(node.ToWorldExact(point) - body.Node.ExactPosition)
        - body.Cluster!.CentreOfMass;

    void TakeRest()
    {
        if (restTaken || Node == null || connected == null)
            return;
        (restTaken, rest) = (true, connected.Node.Rotation.Inverted * Node.Rotation);
        if (AutoConnectedAnchor)
            ConnectedAnchor = (Vector3)connected.Node.ToLocalExact(Node.ToWorldExact(Anchor));
    }

    void Bind(Body first, Body second)
    {
        Unbind();
        (own, other, rows) = (first, second, default);
        link = Link.Between(first.Cluster!.Rigid, second.Cluster!.Rigid, this);
        first.Joints.Add(this);
        second.Joints.Add(this);
        first.Wake();
        second.Wake();
    }

    /// <summary>Moves the lighter body, or the only one that can move, back onto the anchor.</summary>
    void SnapBack(Cluster a, Cluster b)
    {
        var drift = a.SolverPosition - b.SolverPosition + a.SolverRotation * anchorA - b.SolverRotation * anchorB;
        if (drift.Length() <= MostDrift)
            return;
        if (a.IsDynamic && (!b.IsDynamic || own!.Mass <= other!.Mass))
            a.Rigid.Data.Position = a.SolverPosition - drift;
        else if (b.IsDynamic)
            b.Rigid.Data.Position = b.SolverPosition + drift;
    }
}
