namespace Dustway.Content;

public enum SolidKind
{
    Box,
    Ball,

    /// <summary>Along its longest side.</summary>
    Capsule,
}

/// <summary>A collider that travels with a shape.</summary>
public readonly record struct Solid(SolidKind Kind, Vector3 Centre, Vector3 Size, Quaternion Rotation)
{
    /// <summary>The solid between the places that the middles of its sides are taken to.</summary>
    public Solid Warped(Func<Vector3, Vector3> warp)
    {
        var (centre, half, rotation) = (Centre, Size / 2, Rotation);
        var (x, y, z) = (Ends(Vector3.UnitX), Ends(Vector3.UnitY), Ends(Vector3.UnitZ));
        var middle = (x.Middle + y.Middle + z.Middle) / 3;
        return new(
            Kind,
            middle,
            new(x.Span.Length(), y.Span.Length(), z.Span.Length()),
            Quaternion.Look(z.Span, y.Span)
        );

        (Vector3 Middle, Vector3 Span) Ends(Vector3 axis)
        {
            var (from, to) = (warp(centre - rotation * (half * axis)), warp(centre + rotation * (half * axis)));
            return ((from + to) / 2, to - from);
        }
    }

    /// <summary>Puts the collider on the node, or on a child of it if it lies askew.</summary>
    public Collider AddTo(Node node)
    {
        var (centre, size) = (Centre, Size);
        var upright = Bounds.Around(default, size).Transformed(Matrix4x4.CreateFromQuaternion(Rotation)).Size;
        if (Vector3.Sum(upright) < Vector3.Sum(size) * 1.001f)
            size = upright;
        else
            (node, centre) = (new Node("Collider", node) { LocalPosition = centre, LocalRotation = Rotation }, default);

        var longest = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        return Kind switch
        {
            SolidKind.Ball => node.Add(new SphereCollider { Centre = centre, Radius = longest / 2 }),
            SolidKind.Capsule => node.Add(
                new CapsuleCollider
                {
                    Centre = centre,
                    Height = longest,
                    Radius = (Vector3.Sum(size) - longest) / 4,
                    Axis = Vector3.IndexOf(size, longest),
                }
            ),
            _ => node.Add(new BoxCollider { Centre = centre, Size = size }),
        };
    }
}
