/*
 * Stores three angles as plain float fields, converting from and to Vector3 unchanged.
 */
namespace Dustway.Game;

/// <summary>Saved Euler angles, in degrees.</summary>
public record struct coord
{
    public float x,
        y,
        z;

    public coord(Vector3 angles) => (x, y, z) = (angles.X, angles.Y, angles.Z);

    public readonly Vector3 ToVector3() => new(x, y, z);
}
