namespace Dustway.Content;

/// <summary>
/// The few small tiling textures that serve everything, each painted when first needed. Apart from the wear maps they
/// are near white, and take their colour from the shape.
/// </summary>
public static class Textures
{
    /// <summary>Faint blotches, which keep a plain surface from looking new.</summary>
    public static Texture Grime => field ??= Grey(128, (u, v) => 0.93f + 0.2f * Clouds(u, v, 4, 4));

    public static Texture Plaster =>
        field ??= Grey(
            256,
            (u, v) =>
            {
                var flaked = Maths.Smooth(0.15f, 0.165f, Clouds(u, v, 3, 5, seed: 1));
                var crack =
                    Line(Clouds(u, v, 2, 5, seed: 2), 0.004f) * Maths.Smooth(0, 0.1f, Clouds(u, v, 3, 1, seed: 3));
                return 0.94f + 0.16f * Clouds(u, v, 4, 4) + 0.04f * Speck(u, v) - 0.12f * flaked - 0.2f * crack;
            }
        );

    public static Texture Concrete =>
        field ??= Grey(128, (u, v) => 0.9f + 0.3f * Clouds(u, v, 3, 5, seed: 4) + 0.08f * Speck(u, v));

    public static Texture Stone =>
        field ??= Grey(
            128,
            (u, v) => 0.87f + 0.35f * Clouds(u, v, 4, 4, seed: 5) + 0.25f * Streaks(v, u, 12, 2) + 0.07f * Speck(u, v)
        );

    /// <summary>Grain that runs across.</summary>
    public static Texture Wood => field ??= Grey(128, (u, v) => 0.89f + Grain(u, v));

    /// <summary>Eight boards that run across.</summary>
    public static Texture Planks =>
        field ??= Grey(
            256,
            (u, v) =>
            {
                var board = (int)(v * 8);
                var along = (u + Hash(board, 1)) % 1;
                var gap = MathF.Max(Seam(v * 8, 0.07f), Seam(along, 0.006f));
                return (0.8f + 0.17f * Hash(board, 2) + Grain(along, v)) * (1 - 0.55f * gap);
            }
        );

    public static Texture Bricks => field ??= Grey(256, (u, v) => Courses(u, v, 6, 16, stagger: 0.5f, joint: 0.6f));

    public static Texture FloorTiles => field ??= Grey(128, (u, v) => Courses(u, v, 4, 4, stagger: 0, joint: 0.66f));

    public static Texture RoofTiles =>
        field ??= Grey(256, (u, v) => Courses(u, v, 8, 8, stagger: 0.5f, joint: 0.55f) * (1.04f - 0.25f * (v * 8 % 1)));

    /// <summary>Ribs that run up, with rust running down them.</summary>
    public static Texture Corrugated =>
        field ??= Texture.Paint(
            256,
            128,
            (u, v) =>
                Colour
                    .Lerp(
                        Colour.White,
                        new(0.8f, 0.55f, 0.38f),
                        Streaks(u, v, 12, 2) * 3 + Clouds(u, v, 3, 4) * 3 - 0.2f
                    )
                    .Shaded(0.86f + 0.13f * MathF.Sin(u * 16 * MathF.Tau))
        );

    public static Texture Cloth =>
        field ??= Grey(
            64,
            (u, v) => 0.9f + 0.13f * (Streaks(u, v, 32, 4) + Streaks(v, u, 32, 4)) + 0.1f * Clouds(u, v, 2, 3)
        );

    public static Texture Rust =>
        field ??= Texture.Paint(
            128,
            128,
            (u, v) =>
                Colour
                    .Lerp(new(0.66f, 0.62f, 0.62f), new(1, 0.98f, 0.88f), 0.55f + 2.4f * Clouds(u, v, 5, 4, seed: 6))
                    .Shaded(0.97f + 0.1f * Speck(u, v))
        );

    /// <summary>What shows where paint has chipped; its alpha says which spots go first.</summary>
    public static Texture RustBeneath =>
        field ??= WearMap(Colour.Hex(0x5A3626), Colour.Hex(0xA8653A), (u, v) => Clouds(u, v, 4, 6, seed: 7));

    /// <summary>Dust that gathers on glass, cloth and rubber; its alpha says where first.</summary>
    public static Texture Dust =>
        field ??= WearMap(Colour.Hex(0x8C7659), Colour.Hex(0xB9A27C), (u, v) => Clouds(u, v, 3, 6, seed: 8));

    /// <summary>Tiling noise of several sizes, about 0 and mostly within ±0.2; the largest has that many cells a side.</summary>
    public static float Clouds(float u, float v, int cells, int octaves, int seed = 0)
    {
        var (sum, weight) = (0f, 0.6f);
        for (var octave = 0; octave < octaves; octave++, cells *= 2, weight *= 0.6f)
            sum += (Noise.Perlin((u + seed * 0.37) * cells, (v + seed * 0.59) * cells, cells, cells) - 0.5f) * weight;
        return sum;
    }

    /// <summary>Tiling noise about 0 that is drawn out along v.</summary>
    public static float Streaks(float u, float v, int across, int along) =>
        Noise.Perlin(u * across, v * along, across, along) - 0.5f;

    /// <summary>-0.5..0.5, and different for every pixel.</summary>
    public static float Speck(float u, float v) => Hash((int)(u * 1024), (int)(v * 1024)) - 0.5f;

    /// <summary>0..1, always the same for the same two numbers.</summary>
    public static float Hash(int a, int b)
    {
        var mixed = (uint)(a * 374761393 + b * 668265263);
        mixed = (mixed ^ mixed >> 13) * 1274126177;
        return ((mixed ^ mixed >> 16) & 0xFFFF) / 65535f;
    }

    static Texture Grey(int size, Func<float, float, float> level) =>
        Texture.Paint(size, size, (u, v) => Colour.Grey(level(u, v)));

    static float Grain(float u, float v) => 0.2f * Streaks(v, u, 24, 2) + 0.14f * Streaks(v, u, 64, 4);

    static float Line(float distance, float width) => Maths.Smooth(width, 0, MathF.Abs(distance));

    /// <summary>1 at whole numbers and 0 between them.</summary>
    static float Seam(float at, float width) => Line(at - MathF.Round(at), width * 1.5f);

    static float Courses(float u, float v, int columns, int rows, float stagger, float joint)
    {
        var row = (int)(v * rows);
        var along = u * columns + row % 2 * stagger;
        var mortar = MathF.Max(Seam(along, 0.007f * columns), Seam(v * rows, 0.007f * rows));
        var unit = 0.84f + 0.15f * Hash((int)along % columns, row) + 0.2f * Clouds(u, v, 6, 3);
        return Maths.Lerp(unit, joint, mortar);
    }

    /// <summary>The alpha is the pattern's rank, so that a wear of 0.3 uncovers three tenths of the surface.</summary>
    static Texture WearMap(Colour dark, Colour light, Func<float, float, float> pattern)
    {
        const int Size = 256;
        var map = Texture.Paint(Size, Size, (u, v) => Colour.Lerp(dark, light, 0.5f + 2.2f * Clouds(u, v, 8, 4, 9)));
        int[] order = [.. Enumerable.Range(0, Size * Size)];
        Array.Sort(Array.ConvertAll(order, n => pattern((float)(n % Size) / Size, (float)(n / Size) / Size)), order);
        for (var rank = 0; rank < order.Length; rank++)
            map.Pixels[order[rank]].A = (byte)(rank * 256 / order.Length);
        return map;
    }
}
