namespace Dustway.Engine;

// Particles are kept relative to an anchor that rides in the space and stays near the emitter: the space's own origin
// may be millions of metres away, where floats are too coarse.
public sealed partial class ParticleEmitter
{
    const float FarthestFromAnchor = 500;

    [NotCopied]
    Node? anchoredIn;

    /// <summary>From the space's origin, along the space's axes.</summary>
    [NotCopied]
    Double3 anchor;

    [NotCopied]
    Vector3 origin;

    [NotCopied]
    Quaternion axes;

    /// <summary>Finds where the anchor is in the world now.</summary>
    void Locate()
    {
        var space = Space != null ? Space : null;
        if (!ReferenceEquals(space, anchoredIn) || axes == default)
            MoveInto(space);
        axes = space == null ? Quaternion.Identity : space.Rotation;
        var offset = Turned(anchor, axes);
        origin = (Vector3)(space == null ? offset : space.ExactPosition + offset);
    }

    /// <summary>Changes space, leaving the particles where they were last seen.</summary>
    void MoveInto(Node? space)
    {
        var back = space == null ? Quaternion.Identity : Quaternion.Conjugate(space.Rotation);
        var change = back * axes;
        foreach (ref var particle in Particles)
        {
            particle.Position = Vector3.Transform(particle.Position, change);
            particle.Velocity = Vector3.Transform(particle.Velocity, change);
        }
        anchor = Turned(space == null ? origin : (Double3)origin - space.ExactPosition, back);
        anchoredIn = space;
        hasLastPlace = false;
    }

    void KeepAnchorNear(Vector3 worldPoint)
    {
        Locate();
        var shift = ToSpace(worldPoint);
        if (shift.LengthSquared() < FarthestFromAnchor * FarthestFromAnchor)
            return;
        anchor += shift;
        lastPlace -= shift;
        centre -= shift;
        foreach (ref var particle in Particles)
            particle.Position -= shift;
        Locate();
    }

    Vector3 ToSpace(Vector3 worldPoint) => DirectionToSpace(worldPoint - origin);

    Vector3 DirectionToSpace(Vector3 direction) => Vector3.Transform(direction, Quaternion.Conjugate(axes));

    Vector3 ToWorld(Vector3 point) => origin + Vector3.Transform(point, axes);

    static Double3 Turned(Double3 point, Quaternion turn) =>
        turn.IsIdentity ? point : Vector3.Transform((Vector3)point, turn);
}
