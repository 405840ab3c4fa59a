using Jitter2.LinearMath;

namespace Dustway.Engine;

public enum ForceKind
{
    /// <summary>Newtons, for the length of the next step.</summary>
    Force,
    Impulse,
    VelocityChange,
    Acceleration,
}

// What pushes a body, and what it weighs. Pushes are summed until the next step and act for that one.
public sealed partial class Body
{
    [NotCopied]
    Vector3 force,
        torque;

    [NotCopied]
    float linkMass;

    /// <summary>The inertia of one kilogram of its shape about its centre of mass, along its node's axes.</summary>
    [NotCopied]
    JSymmetricMatrix shapeInertia = JSymmetricMatrix.Identity;

    public void AddForce(Vector3 push, ForceKind kind = ForceKind.Force)
    {
        if (Takes(push))
            force += InNewtons(push, kind);
    }

    public void AddForceAt(Vector3 push, Vector3 point, ForceKind kind = ForceKind.Force)
    {
        if (!Takes(push) || !Accepts(point, "force"))
            return;
        force += InNewtons(push, kind);
        torque += Vector3.Cross(point - WorldCentreOfMass, InNewtons(push, kind));
    }

    /// <summary>In newton metres about the world's axes.</summary>
    public void AddTorque(Vector3 turn)
    {
        if (Takes(turn))
            torque += turn;
    }

    public void AddLocalTorque(Vector3 turn) => AddTorque(Node.Rotation * turn);

    /// <summary>Pushes its nearest point away from a blast that fades to nothing at the radius (0: never).</summary>
    /// <param name="lift">The push seems to come from this many metres lower, so that things are thrown up.</param>
    public void AddExplosion(
        float strength,
        Vector3 centre,
        float radius,
        float lift = 0,
        ForceKind kind = ForceKind.Force
    )
    {
        var point = WorldCentreOfMass;
        foreach (var collider in Cluster?.Colliders ?? [])
            if (
                collider.Solid
                && collider.ClosestPoint(centre) is var near
                && Vector3.Distance(near, centre) < Vector3.Distance(point, centre)
            )
                point = near;
        float fade = radius > 0 ? Maths.Clamp01(1 - Vector3.Distance(point, centre) / radius) : 1;
        var away = (point - centre + Vector3.Up * lift).Normalised;
        AddForceAt((away == Vector3.Zero ? Vector3.Up : away) * (strength * fade), point, kind);
    }

    /// <summary>Works out its centre of mass and inertia from its solid colliders, as if they were evenly filled.</summary>
    internal void Weigh()
    {
        var (volume, middle) = (0f, Vector3.Zero);
        foreach (var collider in Cluster!.Colliders)
            (volume, middle) = (volume + VolumeOf(collider), middle + collider.Local.Centre * VolumeOf(collider));
        var centre = chosenCentre ?? (volume > 0 ? middle / volume : default);

        // The spread of the mass; a floor of a few centimetres keeps needles and specks from spinning wildly.
        var spread = JSymmetricMatrix.CreateScale(volume > 0 ? new Vector3(1e-4f) : new Vector3(0.1f));
        foreach (var collider in Cluster.Colliders)
        {
            if (!collider.Solid)
                continue;
            var shape = collider.Local;
            var own = Outer(shape.Centre - centre);
            if (shape.Kind == ConvexKind.Box)
                own +=
                    (Outer(shape.X * shape.Half.X) + Outer(shape.Y * shape.Half.Y) + Outer(shape.Z * shape.Half.Z))
                    * (1f / 3);
            else
                own += Outer(shape.Y) * 0.5f + JSymmetricMatrix.Identity * (shape.Radius * shape.Radius / 5);
            spread += own * (VolumeOf(collider) / volume);
        }
        shapeInertia = JSymmetricMatrix.Identity * (spread.Trace() * 1.03f) - spread;

        ref var data = ref Cluster.Rigid.Data;
        data.Position = (Vector3)data.Position + (Quaternion)data.Orientation * (centre - Cluster.CentreOfMass);
        Cluster.CentreOfMass = centre;
        ApplyMass();

        static JSymmetricMatrix Outer(Vector3 vector) => JSymmetricMatrix.Outer(vector);
    }

    static float VolumeOf(Collider collider)
    {
        var (half, radius) = (collider.Local.Half + new Vector3(0.001f), collider.Local.Radius + 0.001f);
        if (!collider.Solid)
            return 0;
        return collider.Local.Kind == ConvexKind.Box
            ? 8 * half.X * half.Y * half.Z
            : MathF.PI * radius * radius * (2 * collider.Local.Y.Length() + radius * 4 / 3);
    }

    void ApplyMass()
    {
        if (!JSymmetricMatrix.Inverse(shapeInertia, out var inverse))
            inverse = JSymmetricMatrix.Identity;
        float mass = MathF.Max(Mass, linkMass);
        Cluster!.Rigid.SetMassInertia(inverse * (1 / mass), 1 / mass, setAsInverse: true);
    }

    /// <summary>
    /// A light link between two heavy bodies, such as a tow coupling, passes force on too slowly for the solver and
    /// stretches. It is given more inertia, though no more weight, while it is joined to both.
    /// </summary>
    void StiffenAsLink()
    {
        var (heaviest, second) = (0f, 0f);
        foreach (var joint in Joints)
        {
            var partner = joint.PartnerOf(this);
            float mass = partner.Kinematic ? float.MaxValue : partner.Mass;
            (heaviest, second) = (MathF.Max(heaviest, mass), MathF.Max(second, MathF.Min(heaviest, mass)));
        }
        float wanted = second == float.MaxValue ? 0 : second / 10;
        if (wanted == linkMass)
            return;
        linkMass = wanted;
        ApplyMass();
    }

    Vector3 InNewtons(Vector3 push, ForceKind kind) =>
        kind switch
        {
            ForceKind.Impulse => push / Time.Step,
            ForceKind.VelocityChange => push * (Mass / Time.Step),
            ForceKind.Acceleration => push * Mass,
            _ => push,
        };

    bool Takes(Vector3 push)
    {
        if (!Accepts(push, "force") || Cluster == null || Kinematic || push == Vector3.Zero)
            return false;
        Wake();
        return true;
    }
}
