namespace Dustway.Engine;

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>Holds nothing; the start for growing a box around things.</summary>
    public static Bounds Empty => new(new(float.MaxValue), new(float.MinValue));

    public bool IsEmpty => Min.X > Max.X;
    public Vector3 Centre => (Min + Max) / 2;
    public Vector3 Size => IsEmpty ? Vector3.Zero : Max - Min;

    /// <summary>Half the size.</summary>
    public Vector3 Extents => Size / 2;

    public static Bounds Around(Vector3 centre, Vector3 size) => new(centre - size / 2, centre + size / 2);

    public Bounds With(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds With(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public Vector3 Closest(Vector3 point) => Vector3.Min(Vector3.Max(point, Min), Max);

    public bool Contains(Vector3 point) => Closest(point) == point;

    /// <summary>The box around this one after it is moved, turned and scaled.</summary>
    public Bounds Transformed(in Matrix4x4 matrix)
    {
        if (IsEmpty)
            return this;
        var size = Size;
        var reach = Vector4.Abs(matrix.X) * size.X + Vector4.Abs(matrix.Y) * size.Y + Vector4.Abs(matrix.Z) * size.Z;
        return Around(Vector3.Transform(Centre, matrix), reach.AsVector3());
    }
}
