namespace Dustway.Engine;

/// <summary>An axis-aligned box held by its corners, for culling in the collision code.</summary>
readonly record struct Extent(Vector3 Min, Vector3 Max)
{
    public static readonly Extent Empty = new(new(float.MaxValue), new(float.MinValue));

    public Vector3 Centre => (Min + Max) * 0.5f;
    public Vector3 Half => (Max - Min) * 0.5f;

    public static Extent Around(Vector3 centre, Vector3 half) => new(centre - half, centre + half);

    public Extent With(in Extent other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public Extent With(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Extent Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public Extent Swept(Vector3 travel) =>
        new(Min + Vector3.Min(travel, Vector3.Zero), Max + Vector3.Max(travel, Vector3.Zero));

    public Extent Placed(Vector3 position, Quaternion rotation)
    {
        var axes = Matrix4x4.CreateFromQuaternion(rotation);
        var half = Half;
        var reach = Vector4.Abs(axes.X) * half.X + Vector4.Abs(axes.Y) * half.Y + Vector4.Abs(axes.Z) * half.Z;
        return Around(position + Vector3.TransformNormal(Centre, axes), reach.AsVector3());
    }

    public bool Meets(in Extent other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    /// <summary>The reciprocal of a ray's direction, kept finite so that the slab test never meets 0 x infinity.</summary>
    public static Vector3 Reciprocal(Vector3 direction) =>
        Vector3.One / Vector3.CopySign(Vector3.MaxNative(Vector3.Abs(direction), new(1e-20f)), direction);

    /// <summary>How far along a ray the box begins; infinite when the ray misses it.</summary>
    public float Entry(Vector3 origin, Vector3 reciprocal)
    {
        var toMin = (Min - origin) * reciprocal;
        var toMax = (Max - origin) * reciprocal;
        var near = Vector3.MinNative(toMin, toMax);
        var far = Vector3.MaxNative(toMin, toMax);
        float enter = float.MaxNative(float.MaxNative(near.X, near.Y), float.MaxNative(near.Z, 0));
        return enter <= float.MinNative(float.MinNative(far.X, far.Y), far.Z) ? enter : float.PositiveInfinity;
    }
}
