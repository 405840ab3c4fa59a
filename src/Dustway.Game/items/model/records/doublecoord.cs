namespace Dustway.Game;

/// <summary>A position in doubles: the road is long enough for floats to lose whole metres.</summary>
public record struct doublecoord
{
    public double x,
        y,
        z;

    public doublecoord(double x, double y, double z) => (this.x, this.y, this.z) = (x, y, z);

    public doublecoord(Vector3 position)
        : this(position.X, position.Y, position.Z) { }

    public doublecoord(Double3 position)
        : this(position.X, position.Y, position.Z) { }

    public readonly Double3 Exact => new(x, y, z);

    public readonly Vector3 ToVector3() => new((float)x, (float)y, (float)z);

    /// <summary>The nearest multiple of <paramref name="step"/> on each axis; halves go to the even multiple.</summary>
    public readonly doublecoord Rounded(double step) =>
        new(Math.Round(x / step) * step, Math.Round(y / step) * step, Math.Round(z / step) * step);

    public static doublecoord operator +(doublecoord a, doublecoord b) => new(a.x + b.x, a.y + b.y, a.z + b.z);

    public static doublecoord operator -(doublecoord a, doublecoord b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
}
