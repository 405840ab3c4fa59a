/*
 * Builds a rounded segment from a radius and a tip-to-tip height, stretched by the node's scale
 * along and across the chosen axis.
 */
namespace Dustway.Engine;

/// <summary>A rod with round ends.</summary>
public sealed class CapsuleCollider : Collider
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

    /// <summary>From tip to tip.</summary>
    public float Height
    {
        get;
        set => Change(ref field, value);
    } = 1;

    /// <summary>The axis that it lies along: 0 x, 1 y, 2 z.</summary>
    public int Axis
    {
        get;
        set => Change(ref field, Math.Clamp(value, 0, 2));
    } = 1;

    internal override Convex ShapeAt(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var size = Vector3.Abs(scale);
        // The larger scale of the two axes across the rod decides, as the ends must stay round.
        float radius = MathF.Abs(Radius) * MathF.Max(size[(Axis + 1) % 3], size[(Axis + 2) % 3]);
        // The round ends count towards the height: height 2 and radius 0.5 leave a half segment of
        // 0.5, while height 1 leaves 0, a ball.
        var halfSegment = Vector3.Zero.WithElement(Axis, MathF.Max(0, Height * size[Axis] / 2 - radius));
        return Convex.Round(position + rotation * (Centre * scale), rotation * halfSegment, radius);
    }
}
