/*
 * Builds a ball from a centre and radius in the node's unscaled space, as a rounded segment of no
 * length.
 */
namespace Dustway.Engine;

/// <summary>A ball, which grows with the largest of its node's scales.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Centre
    {
        get;
        set => Change(ref field, value);
    }

    public float Radius
    {
        get;
        set => Change(ref field, value);
    } = 0.5f;

    internal override Convex ShapeAt(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        // Radius 0.5 at scale (1, -3, 2) gives (0.5, 1.5, 1), so the ball gets radius 1.5.
        var size = Vector3.Abs(scale * Radius);
        return Convex.Round(
            position + rotation * (Centre * scale),
            default,
            MathF.Max(size.X, MathF.Max(size.Y, size.Z))
        );
    }
}
