using Jitter2.Dynamics;

namespace Dustway.Engine;

// The spring, the tyre and the brake, solved implicitly in every substep together with contacts and joints. The
// tyre is a damper against sliding whose strength grows as the wheel slows, until at rest it holds like a contact.
public sealed partial class Wheel : ISolved
{
    const float H = Simulation.Substep;

    /// <summary>The rubber stop takes over in this last share of the travel, and is this many times as stiff.</summary>
    const float BumpShare = 0.2f,
        BumpStiffness = 8;

    /// <summary>The stop pushes no harder after this depth (m), so that a kerb lifts a car and does not throw it.</summary>
    const float DeepestBump = 0.09f;

    /// <summary>Tyre forces reach the body this share of the radius above the ground, as through real suspension arms.</summary>
    const float RollCentre = 0.5f;

    /// <summary>Give in the steering lets front tyres slip further for the same force, which keeps a car stable at speed.</summary>
    const float FrontCompliance = 1.5f;

    const float RollingResistance = 0.012f;
    const float BearingTorque = 0.6f;
    const float FastestSpin = 500;

    /// <summary>Below this speed (m/s) a tyre that slides a little does not lose grip.</summary>
    const float CreepSpeed = 2;

    [NotCopied]
    Vector3 mount;

    [NotCopied]
    Quaternion steered;

    [NotCopied]
    Row spring,
        forward,
        side;

    [NotCopied]
    float preload,
        springForce,
        springResistance,
        momentum;

    /// <summary>Forwards and sideways: sliding speed, force for each unit of load and sliding speed, and its limit.</summary>
    [NotCopied]
    Vector2 sliding,
        hold,
        limit;

    /// <summary>The velocity of a ground that the solver does not hold, along the three rows.</summary>
    [NotCopied]
    Vector3 groundSpeed;

    float Inertia => MathF.Max(Mass * Radius * Radius, 0.01f);

    void ISolved.BeginSubstep(ref RigidBodyData a, ref RigidBodyData b)
    {
        if (float.IsNaN(preload))
            preload = body!.UsesGravity ? body.Mass * Physics.Gravity.Length() * ShareOfWeight() : 0;
        angle += spin * H;
        momentum = Inertia * spin + MotorTorque * H;
        var turn = (Quaternion)a.Orientation * steered;
        var (top, up) = ((Quaternion)a.Orientation * mount, turn * Vector3.Up);
        if (!FindGround(top + a.Position, up, out var hit))
        {
            (Ground, spring.Impulse, forward.Impulse, side.Impulse) = (null, 0, 0, 0);
            length = float.IsNaN(length) ? Travel : Maths.MoveTowards(length, Travel, 3 * H);
            Brake(0, 0);
            return;
        }
        (Ground, length) = (hit.Collider, hit.Distance - Radius);

        var ahead = Vector3.Cross(turn * Vector3.Right, hit.Normal).Normalised;
        var across = Vector3.Cross(hit.Normal, ahead);
        var arm = top - up * hit.Distance;
        var raised = arm + up * (Radius * RollCentre);
        var toGround = (Vector3)(a.Position - b.Position);
        spring.Aim(ref a, ref b, hit.Normal, arm, arm + toGround);
        forward.Aim(ref a, ref b, ahead, raised, raised + toGround);
        side.Aim(ref a, ref b, across, raised, raised + toGround);
        var under = hit.Collider.Cluster!;
        var carried =
            under.IsStatic || under.Rigid == link!.Body2 || IsLitter(under) ? default : under.VelocityAt(hit.Point);
        groundSpeed = new(Vector3.Dot(carried, ahead), Vector3.Dot(carried, across), Vector3.Dot(carried, hit.Normal));

        SetSpring();
        SetGrip();
        spring.WarmStart(ref a, ref b);
        forward.WarmStart(ref a, ref b);
        side.WarmStart(ref a, ref b);
    }

    void ISolved.Iterate(ref RigidBodyData a, ref RigidBodyData b)
    {
        if (ReferenceEquals(Ground, null))
            return;
        spring.PushSoftly(ref a, ref b, springForce, springResistance);
        var most = limit * spring.Impulse;
        var damper = hold * spring.Impulse;
        float brake = BrakeImpulse(spring.Impulse);

        // The speeds as they would be without this tyre.
        var free = new Vector2(
            forward.Speed(ref a, ref b) - groundSpeed.X - forward.Give * forward.Impulse,
            side.Speed(ref a, ref b) - groundSpeed.Y - side.Give * side.Impulse
        );
        var push = -damper * free / (Vector2.One + damper * new Vector2(forward.Give, side.Give));
        float unheld = momentum - Math.Clamp(push.X, -most.X, most.X) * Radius;
        if (MathF.Abs(unheld) > brake)
        {
            float rim = (momentum - MathF.CopySign(brake, unheld)) / Inertia * Radius;
            push.X = -damper.X * (free.X - rim) / (1 + damper.X * (forward.Give + Radius * Radius / Inertia));
        }
        push /= MathF.Max(1, (push / Vector2.Max(most, new(1e-9f))).Length());

        forward.PushTo(ref a, ref b, push.X);
        side.PushTo(ref a, ref b, push.Y);
        Brake(push.X, spring.Impulse);
        sliding = new(free.X + forward.Give * push.X - spin * Radius, free.Y + side.Give * push.Y);
    }

    bool IsLitter(Cluster under) =>
        under.IsDynamic && under.Body!.Mass * body!.Wheels.Count <= body.Mass * LightestGround;

    bool FindGround(Vector3 top, Vector3 up, out RayHit hit)
    {
        var filter = new Queries.Filter(Physics.LayersMetBy(Node.Layer), false, body!.Cluster, body);
        bool found = Queries.Cast(top, -up, Travel + Radius, filter, out hit);
        // Far from the origin, rounding leaves hairline cracks between tiles.
        if (!found && !ReferenceEquals(Ground, null))
            found = Queries.Cast(top + new Vector3(0.02f, 0, 0.03f), -up, Travel + Radius, filter, out hit);
        if (found && IsLitter(hit.Collider.Cluster!))
            hit = hit with { Normal = up };
        return found && Vector3.Dot(hit.Normal, up) > 0.3f;
    }

    void SetSpring()
    {
        var (rate, damper) = Spring;
        springForce = preload + rate * (Travel * RestAt - length);
        float bump = Travel * MathF.Min(BumpShare, RestAt / 2) - length;
        if (bump > 0)
        {
            springForce += rate * BumpStiffness * MathF.Min(bump, DeepestBump);
            damper *= 1 + 3 * MathF.Min(bump / DeepestBump, 1);
            rate *= 1 + BumpStiffness;
        }
        springResistance = damper + rate * H;
        springForce += springResistance * groundSpeed.Z;
    }

    /// <summary>Reads the curves at the slip that the last substep ended on. One measure of slip serves both directions.</summary>
    void SetGrip()
    {
        float groundPace = sliding.X + spin * Radius;
        float pace = MathF.Max(MathF.Max(MathF.Abs(groundPace), MathF.Abs(spin * Radius)), 0.001f);
        bool front = mount.Z > 0 && body!.Wheels.Count > 2;
        var peak = Vector2.Max(
            new(ForwardGrip.PeakSlip, SideGrip.PeakSlip * (front ? FrontCompliance : 1)),
            new(0.001f)
        );
        float slid = (sliding / peak).Length();
        float peaks = slid / pace;
        float pastCreep = slid / MathF.Max(pace, CreepSpeed);
        limit = new(ForwardGrip.Limit(pastCreep), SideGrip.Limit(pastCreep));
        hold = limit * (peaks < 1 ? 2 - peaks : 1 / peaks) / (peak * pace);
    }

    float BrakeImpulse(float loadImpulse) =>
        (MathF.Max(BrakeTorque, 0) + BearingTorque) * H + loadImpulse * RollingResistance * Radius;

    /// <summary>The brake takes what it can of the wheel's momentum, so it stops the spin and never reverses it.</summary>
    void Brake(float tyreImpulse, float loadImpulse)
    {
        float left = momentum - tyreImpulse * Radius;
        float brake = BrakeImpulse(loadImpulse);
        spin = Math.Clamp((left - Math.Clamp(left, -brake, brake)) / Inertia, -FastestSpin, FastestSpin);
    }
}
