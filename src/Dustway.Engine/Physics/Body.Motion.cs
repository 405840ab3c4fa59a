using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Dustway.Engine;

// Keeping the node and the solver's body together. The node shows a moment up to one step behind the solver.
public sealed partial class Body
{
    /// <summary>Extra spin drag on a surface, so that round things stop rolling.</summary>
    const float RollingDrag = 1;

    /// <summary>Extra drag on a thing that is left to creep, sway or rock on a surface, so that it comes to rest.</summary>
    const float SettlingDrag = 4,
        SettlingSpeed = 0.15f,
        SettlingDeceleration = 0.6f;

    [NotCopied]
    Double3 shownPosition,
        lastPosition;

    [NotCopied]
    Quaternion shownRotation,
        lastRotation;

    [NotCopied]
    Vector3 shownScale;

    [NotCopied]
    Body? carrier;

    /// <summary>Since the last step: it was created or freed; it was put somewhere else; its velocity was written.</summary>
    [NotCopied]
    bool fresh,
        leapt,
        redirected;

    [NotCopied]
    bool woken,
        driven,
        moving,
        shownAnew;

    [field: NotCopied]
    internal bool Enlisted { get; set; }

    [field: NotCopied]
    internal bool Queued { get; set; }

    /// <summary>Whether it is on or near a surface in this step.</summary>
    [field: NotCopied]
    internal bool Touching { get; set; }

    /// <summary>How many bodies there are above it.</summary>
    [field: NotCopied]
    internal int Nesting { get; private set; }

    internal bool Awake => Cluster != null && (woken || Cluster.Rigid.IsActive);

    internal bool ScaleChanged => !(Vector3.DistanceSquared(Node.WorldScale, shownScale) < 1e-8f);

    Double3 SolverOrigin => (Double3)Cluster!.SolverPosition - Cluster.SolverRotation * Cluster.CentreOfMass;

    internal void Wake()
    {
        if (Cluster == null)
            return;
        if (!Awake)
            foreach (var arbiter in Cluster.Rigid.Contacts)
                arbiter.Handle.Data.UsageMask = (arbiter.Handle.Data.UsageMask & ContactData.MaskContactAll) << 4;
        woken = true;
        Cluster.Rigid.SetActivationState(true);
    }

    internal override void OnMoved(Node written)
    {
        if (Cluster != null)
            Simulation.Queue(this);
    }

    internal override void OnReparented(Node moved)
    {
        if (Cluster != null)
            Simulation.NoteNewNesting();
        OnMoved(moved);
    }

    internal void FindCarrier()
    {
        (carrier, Nesting) = (Above(Node.Parent), 0);
        for (var above = carrier; above != null; above = Above(above.Node.Parent))
            Nesting++;
    }

    /// <summary>Moves the solver's body by as much as the node was moved, so it keeps its lead on what is drawn.</summary>
    internal void FollowNode()
    {
        if (Cluster == null)
            return;
        var (position, rotation) = (Node.ExactPosition, Node.Rotation);
        if (!Cluster.CanHold(Node.Position))
        {
            Physics.Refuse("pose", Node);
            Node.SetPose(shownPosition, shownRotation);
            return;
        }
        shownScale = Node.WorldScale;
        var shift = position - shownPosition;
        var turn = rotation * shownRotation.Inverted;
        bool turned = new Vector3(turn.X, turn.Y, turn.Z).LengthSquared() > 1e-10f;
        if (!turned && shift.Length() < 1e-4)
            return;

        var rigid = Cluster.Rigid;
        var origin = SolverOrigin + shift;
        if (turned)
        {
            Wake();
            rigid.Orientation = (turn * Cluster.SolverRotation).Normalised;
            lastRotation = (turn * lastRotation).Normalised;
        }
        rigid.Data.Position = (Vector3)(origin + Cluster.SolverRotation * Cluster.CentreOfMass);
        lastPosition += shift;
        TakeAsShown(position, rotation);
        leapt |= shift.Length() > 1;
        if (Kinematic || fresh || (leapt && redirected))
            LeadShownPose();
        Cluster.Disturb(turned ? null : (Vector3)shift);
        Simulation.Queue(Cluster);
    }

    internal void BeforeStep()
    {
        (fresh, leapt) = (false, false);
        if (Kinematic)
            RideCarrier();
        if (!Awake)
            return;
        var rigid = Cluster!.Rigid;
        ref var data = ref rigid.Data;
        (lastPosition, lastRotation) = (SolverOrigin, Cluster.SolverRotation);
        rigid.AffectedByGravity = UsesGravity;
        StiffenAsLink();
        if (!Kinematic)
        {
            var pull = (force + (UsesGravity ? Physics.Gravity * Mass : default)) * data.InverseMassVector;
            var turn = (Vector3)JVector.Transform(torque, data.InverseInertiaWorld);
            if (force != default || torque != default)
            {
                // A push acts at once, so that the search for contacts knows where the body is going.
                var push = force * data.InverseMassVector;
                data.Velocity = (Cluster.Velocity + push * Time.Step).ClampLength(FastestMetresPerSecond);
                data.AngularVelocity = (Cluster.Spin + turn * Time.Step).ClampLength(FastestRadiansPerSecond);
                (pull, redirected) = (pull - push, true);
            }
            (data.DeltaVelocity, data.DeltaAngularVelocity) = (pull * Simulation.Substep, default);
        }
        if (redirected)
            Cluster.Refit();
        (force, torque, driven, redirected, Touching) = (default, default, redirected, false, false);
    }

    internal void AfterStep()
    {
        ref var data = ref Cluster!.Rigid.Data;
        woken = false;
        if (!data.IsActive)
        {
            if (moving)
                (data.Velocity, data.AngularVelocity) = (default, default);
            Hold();
            return;
        }
        if (
            !Cluster.CanHold(data.Position)
            || !(Cluster.Velocity + Cluster.Spin).Finite
            || !float.IsFinite(data.Orientation.W)
        )
        {
            Physics.Refuse("motion", Node);
            (data.Velocity, data.AngularVelocity) = (default, default);
            LeadShownPose();
        }
        if (!Kinematic)
        {
            bool lying = Touching && !driven && Wheels.Count == 0;
            float pace = MathF.Max(Cluster.Velocity.Length(), Cluster.Spin.Length() * Cluster.Reach / 5);
            float settling = lying && pace < SettlingSpeed ? SettlingDrag + SettlingDeceleration / (pace + 1e-4f) : 0;
            float spinDrag = AngularDrag + settling + (lying ? RollingDrag : 0);
            data.Velocity = Cluster.Velocity * Maths.Clamp01(1 - (Drag + settling) * Time.Step);
            data.AngularVelocity = (Cluster.Spin * Maths.Clamp01(1 - spinDrag * Time.Step)).ClampLength(
                FastestRadiansPerSecond
            );
        }
        moving = true;
        Cluster.Measure();
    }

    /// <summary>It did not move in this step.</summary>
    internal void Hold()
    {
        if (moving)
            (lastPosition, lastRotation) = (SolverOrigin, Cluster!.SolverRotation);
        moving &= Awake;
    }

    internal void Show(float share)
    {
        bool carried = carrier is { shownAnew: true };
        shownAnew = carried || (moving && !Kinematic);
        if (!shownAnew)
            return;
        if (Kinematic)
        {
            TakeAsShown(Node.ExactPosition, Node.Rotation);
            Cluster!.Refit();
            return;
        }
        if (!moving)
            (lastPosition, lastRotation) = (SolverOrigin, Cluster!.SolverRotation);
        var position = lastPosition + (SolverOrigin - lastPosition) * share;
        var rotation = Maths.Lerp(lastRotation, Cluster!.SolverRotation, share);
        // A body that cannot turn keeps the very angles that were set on its node.
        Node.SetPoseQuietly(position, rotation, keepAngles: (Frozen & Freeze.Rotation) == Freeze.Rotation && !carried);
        TakeAsShown(position, Node.Rotation);
    }

    void TakeAsShown(Double3 position, Quaternion rotation)
    {
        (shownPosition, shownRotation) = (position, rotation);
        (Cluster!.Position, Cluster.Rotation) = ((Vector3)position, rotation);
    }

    /// <summary>A kinematic body below a moving one sweeps along with it, so that it does not plough through its load.</summary>
    void RideCarrier()
    {
        var mover = carrier;
        while (mover is { Kinematic: true })
            mover = mover.carrier;
        bool rides = mover is { Awake: true };
        if (!rides && Cluster!.Velocity == default && Cluster.Spin == default)
            return;
        var rigid = Cluster!.Rigid;
        rigid.Data.Velocity = rides ? mover!.Cluster!.VelocityAt(Cluster.SolverPosition) : default;
        rigid.Data.AngularVelocity = rides ? mover!.Cluster!.Spin : default;
        rigid.Data.Orientation = shownRotation;
        rigid.Data.Position = (Vector3)(shownPosition + shownRotation * Cluster.CentreOfMass);
        redirected = true;
        if (Cluster.Velocity.LengthSquared() + Cluster.Spin.LengthSquared() > 0.002f)
            Wake();
        else
            (rigid.Data.Velocity, rigid.Data.AngularVelocity) = (default, default);
    }

    void Redirect(Vector3 velocity, Vector3 spin)
    {
        if (velocity == Cluster!.Velocity && spin == Cluster.Spin)
            return;
        (Cluster.Rigid.Velocity, Cluster.Rigid.AngularVelocity, redirected) = (velocity, spin, true);
        if (!Awake)
            Wake();
        FollowNode();
        if (!fresh && !leapt)
            return;
        Simulation.Settle();
        float lead = velocity.Length() * Simulation.Lag;
        var blocked =
            lead > 0.02f
            && Queries.Cast(
                WorldCentreOfMass,
                velocity.Normalised,
                lead,
                new(Physics.AllLayers, false, Cluster, this),
                out var hit
            )
            && hit.Collider.Cluster!.IsStatic;
        LeadShownPose(blocked);
    }

    /// <summary>
    /// Sets the solver's pose from the shown one. Everything that moves is ahead of where it is drawn, so a body that
    /// joins in mid-frame needs the same lead, or it would fall behind the car that it is in.
    /// </summary>
    void LeadShownPose(bool blocked = false)
    {
        float lag = blocked || Kinematic ? 0 : Simulation.Lag;
        var (velocity, spin) = (Cluster!.Velocity, Cluster.Spin);
        var centre = shownPosition + shownRotation * Cluster.CentreOfMass;
        float before = blocked || Kinematic ? 0 : lag - Time.Step;
        lastRotation = Turned(before);
        lastPosition = centre + velocity * before - lastRotation * Cluster.CentreOfMass;
        if (Cluster.SolverRotation != Turned(lag))
            Cluster.Rigid.Orientation = Turned(lag);
        Cluster.Rigid.Data.Position = (Vector3)(centre + velocity * lag);
        moving = true;
        Simulation.Queue(Cluster);

        Quaternion Turned(float seconds) =>
            spin == default
                ? shownRotation
                : (Quaternion.CreateFromAxisAngle(spin.Normalised, spin.Length() * seconds) * shownRotation).Normalised;
    }
}
