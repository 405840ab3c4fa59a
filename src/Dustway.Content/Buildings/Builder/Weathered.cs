/*
 * Paints three covers, lays each of them over copies of six bare surfaces, and keeps the results
 * in rows ordered dust, snow, moss. The named properties hand out the dusty material of a row, and
 * NewTable lists the same rows, in the same order, for the scene's script. Paint stands apart: it
 * has no covered variants and is not in the table.
 */
namespace Dustway.Content;

/// <summary>The outsides of buildings: dusty in the desert, under snow in winter and mossy in the grassland.</summary>
public static class Weathered
{
    /// <summary>
    /// Static fields are set from top to bottom, so the three covers must stay above ByBiome. Below
    /// it they would still be null when Covered reads them.
    /// </summary>
    static readonly Texture Dust = Cover(Palette.Sand.Shaded(0.92f), Palette.Sand, seed: 3);
    static readonly Texture Snow = Cover(Palette.Snow.Shaded(0.9f), Palette.Snow, seed: 5);
    static readonly Texture Moss = Cover(Palette.Olive, Palette.Sage, seed: 7);

    static readonly Material[][] ByBiome =
    [
        Triple(Surfaces.Plaster, 0.07f, 0.1f, 0.05f),
        Triple(Surfaces.Bricks, 0.07f, 0.12f, 0.07f),
        Triple(Surfaces.Planks, 0.06f, 0.1f, 0.06f),
        Triple(Surfaces.RoofTiles, 0.14f, 0.9f, 0.25f),
        Triple(Surfaces.Corrugated, 0.1f, 0.9f, 0.16f),
        Triple(Surfaces.Concrete, 0.3f, 0.72f, 0.22f),
    ];

    public static Material Plaster => ByBiome[0][0];
    public static Material Bricks => ByBiome[1][0];
    public static Material Planks => ByBiome[2][0];
    public static Material RoofTiles => ByBiome[3][0];
    public static Material TinRoof => ByBiome[4][0];
    public static Material Paving => ByBiome[5][0];

    /// <summary>Enamel on steel, with rust in specks small enough for a whole canopy of it.</summary>
    public static Material Paint { get; } = SpeckledPaint();

    public static materialpairscript NewTable() =>
        new() { materials = [.. ByBiome.Select(triple => new materialpairscript.pair { m = [.. triple] })] };

    static Material SpeckledPaint()
    {
        var paint = Surfaces.WornPaint(0.11f);
        (paint.Texture, paint.Tiling, paint.WearTiling, paint.Smoothness) = (Textures.Grime, new(0.37f), 1.7f, 0.25f);
        return paint;
    }

    static Material[] Triple(Material bare, float dust, float snow, float moss) =>
        [Covered(bare, Dust, dust), Covered(bare, Snow, snow), Covered(bare, Moss, moss)];

    static Material Covered(Material bare, Texture cover, float share)
    {
        // A copy is changed, since one bare surface is covered three times with different
        // settings. The cover's tiling follows that of the surface: 0.5 gives 1 / 3.5, about 0.29.
        var covered = bare.Copy();
        (covered.WearMap, covered.Wear, covered.WearTiling) = (cover, share, 1 / (bare.Tiling.X * 7));
        covered.WearHides = cover == Moss ? 0.75f : 0.95f;
        return covered;
    }

    /// <summary>
    /// The shade uses seed + 1 and the alpha uses seed, so light and dark patches do not follow the
    /// edges of the cover.
    /// </summary>
    static Texture Cover(Colour dark, Colour light, int seed) =>
        Texture.Paint(
            256,
            256,
            (u, v) =>
                Colour
                    .Lerp(dark, light, 0.7f + 2 * Textures.Clouds(u, v, 8, 2, seed + 1))
                    .WithAlpha(
                        Maths.Clamp01(0.5f + 2.2f * Textures.Clouds(u, v, 3, 5, seed) + 0.3f * Textures.Speck(u, v))
                    )
        );
}
