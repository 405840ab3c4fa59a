/*
 * Turns a centre and size in the node's unscaled space into a box, which the base class places
 * again after each change.
 */
namespace Dustway.Engine;

/// <summary>A box along its node's axes.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Centre
    {
        get;
        set => Change(ref field, value);
    }

    public Vector3 Size
    {
        get;
        set => Change(ref field, value);
    } = Vector3.One;

    /// <summary>
    /// Takes half extents: size (1, 2, 1) at scale (2, -1, 1) gives (1, 1, 0.5).
    /// </summary>
    internal override Convex ShapeAt(Vector3 position, Quaternion rotation, Vector3 scale) =>
        Convex.Box(position + rotation * (Centre * scale), rotation, Vector3.Abs(Size * scale) / 2);
}
