using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Dustway.Engine;

/// <summary>One direction in which a joint or a wheel pushes two bodies apart, and the impulse it has given so far.</summary>
struct Row
{
    Vector3 along,
        turnsA,
        turnsB;

    /// <summary>What one unit of impulse does to the bodies' velocities.</summary>
    Vector3 movesA,
        movesB,
        spinsA,
        spinsB;

    public float Impulse;

    /// <summary>The change of <see cref="Speed"/> for one unit of impulse.</summary>
    public float Give { get; private set; }

    public readonly Vector3 LinearImpulse => along * Impulse;

    /// <summary>Pushes A along a direction at a point; the arms reach that point from each centre of mass.</summary>
    public void Aim(ref RigidBodyData a, ref RigidBodyData b, Vector3 direction, Vector3 armA, Vector3 armB) =>
        Set(ref a, ref b, direction, Vector3.Cross(armA, direction), Vector3.Cross(armB, direction));

    public void AimAbout(ref RigidBodyData a, ref RigidBodyData b, Vector3 axis) =>
        Set(ref a, ref b, default, axis, axis);

    /// <summary>How fast A moves against B in this direction.</summary>
    public readonly float Speed(ref RigidBodyData a, ref RigidBodyData b) =>
        Vector3.Sum(
            along * ((Vector3)a.Velocity - (Vector3)b.Velocity)
                + turnsA * a.AngularVelocity
                - turnsB * b.AngularVelocity
        );

    /// <summary>The change of another row's speed for one unit of this row's impulse.</summary>
    public readonly float EffectOn(in Row other) =>
        Vector3.Sum(other.along * (movesA + movesB) + other.turnsA * spinsA + other.turnsB * spinsB);

    /// <summary>Begins a substep with the impulse that the last one ended on.</summary>
    public readonly void WarmStart(ref RigidBodyData a, ref RigidBodyData b) => Apply(ref a, ref b, Impulse);

    public void PushTo(ref RigidBodyData a, ref RigidBodyData b, float impulse)
    {
        Apply(ref a, ref b, impulse - Impulse);
        Impulse = impulse;
    }

    /// <summary>Solves a spring that only pushes: force = <paramref name="force"/> - resistance x speed, implicitly.</summary>
    public void PushSoftly(ref RigidBodyData a, ref RigidBodyData b, float force, float resistance)
    {
        const float H = Simulation.Substep;
        float more = (H * (force - resistance * Speed(ref a, ref b)) - Impulse) / (1 + H * resistance * Give);
        PushTo(ref a, ref b, MathF.Max(0, Impulse + more));
    }

    readonly void Apply(ref RigidBodyData a, ref RigidBodyData b, float impulse)
    {
        a.Velocity = (Vector3)a.Velocity + movesA * impulse;
        a.AngularVelocity = (Vector3)a.AngularVelocity + spinsA * impulse;
        b.Velocity = (Vector3)b.Velocity - movesB * impulse;
        b.AngularVelocity = (Vector3)b.AngularVelocity - spinsB * impulse;
    }

    void Set(ref RigidBodyData a, ref RigidBodyData b, Vector3 direction, Vector3 turnA, Vector3 turnB)
    {
        (along, turnsA, turnsB) = (direction, turnA, turnB);
        (movesA, movesB) = (direction * a.InverseMassVector, direction * b.InverseMassVector);
        spinsA = JVector.Transform(turnA, a.InverseInertiaWorld);
        spinsB = JVector.Transform(turnB, b.InverseInertiaWorld);
        Give = EffectOn(this);
    }
}
