/*
 * Does position arithmetic in doubles and converts to and from the float Vector3. Through and
 * BackThrough treat the point as a row vector and read only the upper 3x3 of a matrix, so any
 * translation must be handled by the caller.
 */
namespace Dustway.Engine;

/// <summary>A point that stays exact millions of metres from the origin.</summary>
public readonly record struct Double3(double X, double Y, double Z)
{
    public static implicit operator Double3(Vector3 vector) => new(vector.X, vector.Y, vector.Z);

    /// <summary>
    /// Must be asked for because it rounds: around 10,000,000 a float moves in steps of 1. Subtract
    /// a nearby point first, while still in doubles.
    /// </summary>
    public static explicit operator Vector3(Double3 point) => new((float)point.X, (float)point.Y, (float)point.Z);

    public static Double3 operator +(Double3 a, Double3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static Double3 operator -(Double3 a, Double3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    public static Double3 operator -(Double3 a) => new(-a.X, -a.Y, -a.Z);

    public static Double3 operator *(Double3 a, double factor) => new(a.X * factor, a.Y * factor, a.Z * factor);

    public double Length() => Math.Sqrt(Dot(this, this));

    /// <summary>Applies a matrix's rotation and scale.</summary>
    internal Double3 Through(in Matrix4x4 m) =>
        new(X * m.M11 + Y * m.M21 + Z * m.M31, X * m.M12 + Y * m.M22 + Z * m.M32, X * m.M13 + Y * m.M23 + Z * m.M33);

    /// <summary>Undoes <see cref="Through"/>; a matrix that flattens space gives zero.</summary>
    internal Double3 BackThrough(in Matrix4x4 m)
    {
        Double3 x = new(m.M11, m.M12, m.M13),
            y = new(m.M21, m.M22, m.M23),
            z = new(m.M31, m.M32, m.M33);
        // Solves for the amounts of the three rows that add up to this point, so skewed and
        // mirrored matrices work too. With a scale of 2, volume is 8 and (2, 0, 0) gives 2 * 4 / 8
        // = 1.
        var volume = Dot(x, Cross(y, z));
        return volume == 0
            ? default
            : new Double3(Dot(this, Cross(y, z)), Dot(this, Cross(z, x)), Dot(this, Cross(x, y))) * (1 / volume);
    }

    static double Dot(Double3 a, Double3 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z;

    static Double3 Cross(Double3 a, Double3 b) =>
        new(a.Y * b.Z - a.Z * b.Y, a.Z * b.X - a.X * b.Z, a.X * b.Y - a.Y * b.X);
}
