/*
 * Paints the sky's pictures from noise, each at its first use, and keeps them. The cloud pictures
 * go through Layer, which stores thickness and its slopes for the cloud shader; Glare and Ghost go
 * through Round, which fades from the middle. Octaves supplies the noise for the clouds, their
 * shadows and the moon, with periods that let it tile.
 */
namespace Dustway.Content;

/// <summary>The pictures of clouds, the moon and the sun's glare.</summary>
static class SkyTextures
{
    public static Texture Cumulus => field ??= Layer(512, Billows);

    public static Texture Cirrus => field ??= Layer(256, Wisps);

    /// <summary>
    /// Light is full where the noise is below 0.6, and falls to 0.55 where it is above 0.72.
    /// </summary>
    public static Texture CloudShadows =>
        field ??= Texture.Paint(
            64,
            64,
            (u, v) => Colour.Grey(1 - 0.45f * Maths.Smooth(0.6f, 0.72f, Octaves(u, v, 5, 5, 2))),
            mipmaps: false
        );

    public static Texture Moon =>
        field ??= Texture.Paint(
            64,
            64,
            (u, v) =>
            {
                float seas = Maths.Smooth(0.48f, 0.62f, Octaves(u + 0.37f, v + 0.11f, 4, 4, 3));
                // Full seas take the shade from 1.04 down to 0.8, before the fine grain is added.
                return Palette.Chalk.Shaded(1.04f - 0.24f * seas + 0.2f * (Octaves(u, v, 18, 18, 1) - 0.5f));
            }
        );

    /// <summary>A glow with faint spokes.</summary>
    public static Texture Glare =>
        field ??= Round(
            256,
            (radius, turn) =>
                MathF.Pow(1 - radius, 3.5f) * (0.75f + 0.9f * radius * Noise.Perlin(turn * 26, 0.5, 26, 1))
        );

    /// <summary>The image of the lens's opening, brighter at its rim.</summary>
    public static Texture Ghost =>
        field ??= Round(64, (radius, _) => (0.55f + 0.45f * radius * radius) * Maths.Smooth(1, 0.82f, radius));

    /// <summary>White, with an alpha that is given by the distance from its middle and the share of a turn around it.</summary>
    public static Texture Round(int side, Func<float, float, float> alphaAt)
    {
        var texture = Texture.Paint(
            side,
            side,
            (u, v) =>
            {
                // 1 at the middle of each edge and about 1.41 in the corners, which therefore stay
                // transparent.
                float radius = 2 * float.Hypot(u - 0.5f, v - 0.5f);
                // Atan2Pi gives -1 to 1 in half turns; halving and shifting makes it a share of a
                // turn from 0 to 1.
                return Colour.White.WithAlpha(
                    radius < 1 ? alphaAt(radius, float.Atan2Pi(v - 0.5f, u - 0.5f) / 2 + 0.5f) : 0
                );
            }
        );
        // Otherwise filtering at one edge would mix in the opposite one.
        texture.Repeats = false;
        return texture;
    }

    /// <summary>
    /// Each octave doubles the frequency and halves the weight. Its period grows with the
    /// frequency, so the sum still repeats over 0 to 1 in u and v.
    /// </summary>
    static float Octaves(float u, float v, int across, int along, int octaves)
    {
        // Each octave adds only its distance from 0.5, so the sum stays centred here but can leave
        // the range 0 to 1.
        float sum = 0.5f;
        for (int scale = 1; scale < 1 << octaves; scale *= 2)
            sum +=
                (Noise.Perlin(u * across * scale + 0.3, v * along * scale + 0.7, across * scale, along * scale) - 0.5f)
                / scale;
        return sum;
    }

    // Broad banks, with rounded heads of ever smaller size heaped on them.
    static float Billows(float u, float v)
    {
        float thickness = 0.4f + 0.62f * (Octaves(u, v, 3, 3, 1) - 0.5f) + 0.8f * (Octaves(u, v, 7, 7, 1) - 0.5f);
        float share = 0.5f;
        // Four passes, at 15, 30, 60 and 120 cells, with shares of 0.5, 0.26, 0.135 and 0.07.
        // Taking the absolute value folds the noise into creases with round heads between them.
        for (int cells = 15; cells < 130; cells *= 2, share *= 0.52f)
            thickness += share * Math.Abs(Octaves(u, v, cells, cells, 1) - 0.5f);
        return thickness;
    }

    static float Wisps(float u, float v)
    {
        // Repeats over the picture as the noise does, so bending the coordinates by it leaves no
        // seam.
        float bend = 0.16f * Octaves(u, v, 3, 2, 2);
        // Thirteen cells along v against three along u draw the wisps out along u.
        return 0.55f * Octaves(u, v, 2, 3, 2) + 0.7f * Octaves(u + bend, v + bend, 3, 13, 4);
    }

    static Texture Layer(int side, Func<float, float, float> thicknessAt)
    {
        float[] thickness = new float[side * side];
        // Fills the whole field first, because the slopes below need neighbours. Each pass writes
        // only its own element, so thicknessAt must not change shared state.
        Parallel.For(
            0,
            thickness.Length,
            i => thickness[i] = thicknessAt((float)(i % side) / side, (float)(i / side) / side)
        );
        // Wraps around the edges so that the slopes tile too: at a side of 512, x = -4 reads
        // column 508.
        float At(int x, int y) => thickness[(y + side) % side * side + (x + side) % side];

        var texture = new Texture(side, side);
        // Red is the thickness; green and blue are its rise over eight texels along x and y,
        // centred on 0.5. A rise of 0.1 is stored as 0.66.
        for (int y = 0; y < side; y++)
        for (int x = 0; x < side; x++)
            texture[x, y] = new(
                At(x, y),
                0.5f + 1.6f * (At(x + 4, y) - At(x - 4, y)),
                0.5f + 1.6f * (At(x, y + 4) - At(x, y - 4))
            );
        return texture;
    }
}
