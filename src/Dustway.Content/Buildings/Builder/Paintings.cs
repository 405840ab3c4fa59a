/*
 * Paints a fixed set of small textures in code, once, on the first use of All. Paint picks a
 * function from (u, v) to a colour by index, with v rising from the foot of the picture, and then
 * shades it with noise. Land, Sea and Flowers test their shapes from front to back and return at
 * the first hit, so the order of the tests decides what covers what.
 */
using static Dustway.Content.Palette;

namespace Dustway.Content;

/// <summary>The pictures on people's walls: the land at various hours, the sea, and a few modern ones.</summary>
public static class Paintings
{
    /// <summary>
    /// The switch in Paint names 0 to 10 and leaves the last picture to its default arm, so a new
    /// picture needs both a higher count and its own arm.
    /// </summary>
    public const int Count = 12;

    public static Material Blank { get; } = new() { Colour = Colour.Grey(0.85f) };

    public static List<Texture> All => field ??= [.. Enumerable.Range(0, Count).Select(Paint)];

    static Texture Paint(int index)
    {
        Func<float, float, Colour> picture = index switch
        {
            0 => (u, v) => Land(u, v, Sky, Cream, Clay, Ochre, peaks: 0.25f, seed: 1, road: true),
            1 => (u, v) => Land(u, v, Plum, Orange, Navy, Charcoal, peaks: 0.3f, seed: 2),
            2 => (u, v) => Land(u, v, Denim, Snow, Chalk, Pine, peaks: 0.75f, seed: 3),
            3 => (u, v) => Land(u, v, Teal, Palette.Bone, Sage, Moss, peaks: 0.15f, seed: 4, road: true),
            4 => (u, v) => Land(u, v, Navy.Shaded(0.6f), Denim, Navy, Rubber, peaks: 0.45f, seed: 5),
            5 => (u, v) => Land(u, v, Rose, Mustard, Rust, Earth, peaks: 0.4f, seed: 6, road: true),
            6 => (u, v) => Sea(u, v, Sky, Denim, Chalk),
            7 => (u, v) => Sea(u, v, Orange, Plum, Charcoal),
            8 => (u, v) => Flowers(u, v, Olive, Mustard, Clay),
            9 => (u, v) => Flowers(u, v, Navy, Rose, Teal),
            10 => (u, v) => Pick(Apart(u, v, 0.35f, 0.4f) * 9, Cherry, Orange, Mustard, Cream, Teal, Navy),
            _ => (u, v) =>
                Pick(
                    Textures.Hash((int)(u * 4 + v * 0.9f), (int)(v * 3 + u * 0.5f)) * 5,
                    Brick,
                    Cream,
                    Denim,
                    Mustard,
                    Charcoal
                ),
        };
        // The canvas is 4 to 3, which Apart relies on to keep circles round.
        var texture = Texture.Paint(
            160,
            120,
            (u, v) => picture(u, v).Shaded(1 + 0.25f * Textures.Clouds(u, v, 14, 2, index))
        );
        texture.Repeats = false;
        return texture;
    }

    static Colour Land(
        float u,
        float v,
        Colour zenith,
        Colour horizon,
        Colour hills,
        Colour ground,
        float peaks,
        int seed,
        bool road = false
    )
    {
        // The road narrows as it recedes: its half-width is 0.185 at the foot and 0.005 at v =
        // 0.36, while the sine makes it wind.
        if (road && v < 0.36f && MathF.Abs(u - 0.5f - 0.25f * MathF.Sin(v * 9) * (0.4f - v)) < (0.37f - v) * 0.5f)
            return Asphalt;
        // Ranges go from near to far. The nearest is flat at 0.26, since its noise is multiplied
        // by zero; the others are rougher and fade 20% and 40% towards the horizon's colour.
        for (int range = 0; range < 3; range++)
            if (
                v
                < 0.26f
                    + range * 0.1f
                    + range * peaks * (Noise.Perlin(u * (2 + range * 1.5) + seed * 7.3, range + 0.5) - 0.35f)
            )
                return Colour.Lerp(range == 0 ? ground : hills, horizon, range * 0.2f);
        // The disc moves right with the seed, from u = 0.3 at 1 to 0.8 at 6, and comes after the
        // hills so that they can hide it.
        return Apart(u, v, 0.2f + seed * 0.1f, 0.72f) < 0.08f ? Chalk : Colour.Lerp(horizon, zenith, (v - 0.4f) * 1.7f);
    }

    static Colour Sea(float u, float v, Colour sky, Colour water, Colour sails)
    {
        float fromMast = u - 0.55f;
        // Two sails taper to a point at v = 0.85, the left one broader, with a thin gap between
        // them for the mast.
        if (
            v is > 0.38f and < 0.85f
            && MathF.Abs(fromMast) > 0.006f
            && MathF.Abs(fromMast) < (0.85f - v) * (fromMast > 0 ? 0.25f : 0.4f)
        )
            return sails;
        if (v is > 0.29f and < 0.36f && MathF.Abs(fromMast + 0.03f) < v - 0.16f)
            return Walnut;
        return v < 0.42f
            ? water.Shaded(1 + 0.12f * MathF.Sin(v * 90 + 3 * MathF.Sin(u * 22)))
            : Colour.Lerp(Cream, sky, (v - 0.42f) * 2.5f);
    }

    static Colour Flowers(float u, float v, Colour wall, Colour petals, Colour vase)
    {
        for (int bloom = 0; bloom < 7; bloom++)
        {
            // Seven blooms form an arch, with each odd one 0.14 lower: bloom 2 is at v = 0.782 and
            // bloom 3 at 0.66.
            float apart = Apart(
                u,
                v,
                0.5f + 0.075f * (bloom - 3),
                0.8f - 0.018f * (bloom - 3) * (bloom - 3) - bloom % 2 * 0.14f
            );
            if (apart < 0.085f)
                return apart < 0.03f ? Walnut : petals.Shaded(0.8f + apart * 3);
        }
        // The sine swells the vase to a half-width of 0.11 near v = 0.25 and draws it in to 0.04
        // at the neck.
        if (v is > 0.12f and < 0.47f && MathF.Abs(u - 0.5f) < 0.075f + 0.035f * MathF.Sin((v - 0.14f) * 14))
            return vase.Shaded(1.6f - 1.2f * u);
        return v < 0.22f ? Timber
            : Apart(u, v, 0.5f, 0.6f) < 0.17f ? Moss
            : wall;
    }

    static float Apart(float u, float v, float x, float y) => new Vector2((u - x) * 4 / 3, v - y).Length();

    /// <summary>
    /// The index wraps round the colours, so at may be large but not negative.
    /// </summary>
    static Colour Pick(float at, params Colour[] colours) => colours[(int)at % colours.Length];
}
