/*
 * Holds a colour as four floats that keep their sRGB encoding through blending, adding and
 * scaling; Linear alone converts them to light. Blends and operators go through Vector and From,
 * so opacity is treated like the other parts. Nothing here limits a part to 0..1. The trip through
 * HSV loses opacity: ToHsv leaves it out and FromHsv gives 1.
 */
namespace Dustway.Engine;

/// <summary>A colour as it is seen on screen (sRGB), with opacity. Lamps and skies may go above 1.</summary>
public record struct Colour(float R, float G, float B, float A = 1)
{
    public static Colour White => new(1, 1, 1);
    public static Colour Black => new(0, 0, 0);
    /// <summary>
    /// The default value skips the constructor, so opacity is 0 here and not the parameter's 1.
    /// </summary>
    public static Colour Clear => default;
    public static Colour Red => new(1, 0, 0);
    public static Colour Green => new(0, 1, 0);
    public static Colour Blue => new(0, 0, 1);
    public static Colour Yellow => new(1, 1, 0);

    public readonly Vector4 Vector => new(R, G, B, A);

    /// <summary>The same colour as amounts of light.</summary>
    public readonly Vector4 Linear => new(ToLinear(R), ToLinear(G), ToLinear(B), A);

    public static Colour Grey(float level) => new(level, level, level);

    /// <summary>From 0xRRGGBB.</summary>
    public static Colour Hex(uint rgb, float opacity = 1) =>
        new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, opacity);

    public static Colour From(Vector4 parts) => new(parts.X, parts.Y, parts.Z, parts.W);

    /// <summary>Hue, saturation and value, each 0..1.</summary>
    public static Colour FromHsv(float hue, float saturation, float value)
    {
        return new(Channel(5), Channel(3), Channel(1));

        float Channel(int offset)
        {
            // Hue wraps, so 1 is red again. At hue 0 the sectors are 5, 3 and 1, which give red
            // the full value and the others value * (1 - saturation).
            var sector = Maths.Repeat(offset + hue * 6, 6);
            return value * (1 - saturation * Maths.Clamp01(MathF.Min(sector, 4 - sector)));
        }
    }

    public static Colour Lerp(Colour from, Colour to, float share) =>
        From(Vector4.Lerp(from.Vector, to.Vector, Maths.Clamp01(share)));

    public static Colour operator +(Colour a, Colour b) => From(a.Vector + b.Vector);

    public static Colour operator *(Colour a, Colour b) => From(a.Vector * b.Vector);

    /// <summary>Scales all four parts; <see cref="Shaded"/> leaves the opacity alone.</summary>
    public static Colour operator *(Colour colour, float factor) => From(colour.Vector * factor);

    public readonly Colour Shaded(float brightness) => new(R * brightness, G * brightness, B * brightness, A);

    public readonly Colour WithAlpha(float opacity) => this with { A = opacity };

    public readonly (float Hue, float Saturation, float Value) ToHsv()
    {
        var value = MathF.Max(R, MathF.Max(G, B));
        var spread = value - MathF.Min(R, MathF.Min(G, B));
        // Greys have no hue, and leaving here also keeps black from dividing by zero below.
        if (spread <= 0)
            return (0, 0, value);
        var sector =
            value == R ? (G - B) / spread
            : value == G ? 2 + (B - R) / spread
            : 4 + (R - G) / spread;
        // Reds that lean to blue have a negative sector: (1, 0, 0.5) gives -0.5, which wraps to
        // hue 0.917.
        return (Maths.Repeat(sector / 6, 1), spread / value, value);
    }

    /// <summary>
    /// Negative parts take the straight piece, so the power never gets a negative base and returns
    /// NaN.
    /// </summary>
    static float ToLinear(float part) => part <= 0.04045f ? part / 12.92f : MathF.Pow((part + 0.055f) / 1.055f, 2.4f);
}
