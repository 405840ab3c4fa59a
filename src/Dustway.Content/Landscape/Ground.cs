/*
 * Paints the ground's textures, builds one material from them for each of three ranges, and wraps
 * each material in a tile template. The templates ask for their material through a function, so
 * painting waits until a template's builder runs. Land then fetches the two textures, and textures
 * and materials are kept after their first use. The road borrows the colours, Patches, Gravel and
 * the draw order, so a change to those shows there too.
 */
using static Dustway.Content.Textures;

namespace Dustway.Content;

/// <summary>The look of the terrain, and the templates of its tiles.</summary>
public static class Ground
{
    /// <summary>The ground is drawn after what stands on it, and the coarser the later, so that hidden ground costs little.</summary>
    public const int DrawOrder = 2;

    /// <summary>
    /// The share counts from the first colour: 0.25 is three parts Sand to one of Ochre.
    /// </summary>
    public static readonly Colour SandColour = Colour.Lerp(Palette.Sand, Palette.Ochre, 0.25f);
    public static readonly Colour RedSandColour = Colour.Lerp(Palette.Clay, Palette.Sand, 0.4f);
    public static readonly Colour GrassColour = Colour.Lerp(Palette.Moss, Palette.Olive, 0.55f).Shaded(1.14f);
    public static readonly Colour DryGrassColour = Colour.Lerp(Palette.Straw, Palette.Olive, 0.4f);

    public static readonly Colour SnowColour = Palette.Snow.Shaded(0.92f);

    static readonly Shader Shader = Shader.Embedded(typeof(Ground), "ground.glsl");

    /// <summary>Four metres of sand, grass, snow and gravel, one in each channel, about a mean of a half.</summary>
    static Texture Detail =>
        field ??= Grazed(
            Texture.Paint(256, 256, (u, v) => new(Ripples(u, v), Sward(u, v), Crust(u, v), Gravel(u, v, 28)))
        );

    /// <summary>Four unrelated noises, which decide what lies where.</summary>
    public static Texture Patches =>
        field ??= Grazed(
            Texture.Paint(
                256,
                256,
                (u, v) =>
                    new(
                        0.5f + Clouds(u, v, 4, 5, seed: 21),
                        0.5f + Clouds(u, v, 5, 4, seed: 22),
                        0.5f + Clouds(u, v, 7, 5, seed: 23),
                        0.5f + Clouds(u, v, 12, 4, seed: 24)
                    )
            )
        );

    /// <summary>
    /// Tiles built from NearTile share this one material, so a value set on it reaches them all.
    /// The orders run 2, 3, 4 from near to far, and the road takes 1.
    /// </summary>
    public static Material Near => field ??= Land(Shader, DrawOrder);
    public static Material Distant => field ??= Land(Shader.With("DISTANT"), DrawOrder + 1);
    public static Material Farthest => field ??= Land(Shader.With("DISTANT").With("FARTHEST"), DrawOrder + 2);

    public static Template NearTile { get; } = Tile("Terrain", Layers.Sand, () => Near, [1.3f, 2.4f], solid: true);
    public static Template DistantTile { get; } = Tile("Distant Terrain", Layers.Default, () => Distant, [1.6f]);
    public static Template FarthestTile { get; } = Tile("Distant Terrain 2", Layers.Default, () => Farthest, [1.4f]);

    static Template Tile(string name, int layer, Func<Material> material, float[] shownWithin, bool solid = false) =>
        new(
            name,
            node =>
            {
                node.Layer = layer;
                // One renderer more than there are distances: [1.3, 2.4] gives three, [1.6] gives
                // two. The query is lazy: the renderers join the node when the list below is
                // spread, and enumerating it again would add a second set.
                var levels = Enumerable
                    .Range(0, shownWithin.Length + 1)
                    .Select(_ => node.Add(new MeshRenderer { Material = material(), CastsShadows = false }));
                node.Add(
                    new terrainscript
                    {
                        meshfilter = [.. levels],
                        shownWithin = shownWithin,
                        meshcollider = solid ? node.Add(new MeshCollider()) : null,
                    }
                );
            }
        );

    /// <summary>
    /// The ranges differ only in shader variant and order; textures and colours are the same, which
    /// keeps the land alike where one range gives way to the next.
    /// </summary>
    static Material Land(Shader shader, int order)
    {
        var land = new Material(shader) { Order = order };
        land.Set("_Detail", Detail);
        land.Set("_Patches", Patches);
        land.Set("_Sand", SandColour);
        land.Set("_RedSand", RedSandColour);
        land.Set("_Hardpan", new Colour(0.88f, 0.86f, 0.87f));
        land.Set("_Grass", GrassColour);
        land.Set("_DryGrass", DryGrassColour);
        land.Set("_Soil", Colour.Lerp(Palette.Earth, Palette.Driftwood, 0.6f));
        land.Set("_Snow", SnowColour);
        land.Set("_Rock", Palette.Stone.Shaded(0.85f));
        return land;
    }

    /// <summary>
    /// Sets the flag on the texture it is given and hands the same one back, so that it can wrap a
    /// Paint call inside an initialiser.
    /// </summary>
    public static Texture Grazed(Texture texture)
    {
        texture.Grazed = true;
        return texture;
    }

    /// <summary>Wind ripples, with a long gentle side and a short steep one.</summary>
    static float Ripples(float u, float v)
    {
        // The factors 11 and 3 are whole, so from one edge of the texture to the other these terms
        // shift the phase by full turns and make no seam.
        float phase = Maths.Repeat(v * 11 + u * 3 + 2.4f * Clouds(u, v, 3, 2, seed: 31), 1);
        // The rise takes 72% of a turn and the fall 28%: phases 0.36 and 0.86 both give a crest of
        // 0.5.
        float crest = phase < 0.72f ? phase / 0.72f : (1 - phase) / 0.28f;
        float strength = Maths.Smooth(-0.2f, 0.15f, Clouds(u, v, 2, 2, seed: 32));
        return 0.5f + 0.34f * (crest - 0.5f) * strength + 0.22f * Clouds(u, v, 4, 4, seed: 33) + 0.16f * Speck(u, v);
    }

    /// <summary>
    /// Speck gets its axes swapped here, unlike in the other three channels.
    /// </summary>
    static float Sward(float u, float v) =>
        0.5f + 0.55f * Clouds(u, v, 6, 3, seed: 34) + 0.6f * Clouds(u, v, 32, 3, seed: 35) + 0.25f * Speck(v, u);

    static float Crust(float u, float v) =>
        0.5f + 0.6f * Streaks(u, v, 3, 9) + 0.5f * Clouds(u, v, 8, 4, seed: 36) + 0.14f * Speck(u, v);

    /// <summary>Stones of many sizes and shades, at most one in each of so many cells across, each with a dark rim.</summary>
    public static float Gravel(float u, float v, int cells)
    {
        // With 28 cells over the four metres of Detail, a cell is about 14 cm wide. The casts cut
        // towards zero, so u and v must not be negative.
        var cell = new Vector2(u, v) * cells;
        var (column, row) = ((int)cell.X, (int)cell.Y);
        // Squaring favours small stones: a hash of 0.5 gives a radius of 0.085, and 1 gives 0.34.
        float radius = 0.34f * MathF.Pow(Hash(column, row + 99), 2);
        var middle = new Vector2(column, row) + new Vector2(radius + 0.1f);
        // Keeps the stone 0.1 inside its cell, so that looking at one cell is enough to draw it
        // whole: at radius 0.34 the middle lies between 0.44 and 0.56.
        middle += new Vector2(Hash(column, row), Hash(row, column + 7)) * (0.8f - 2 * radius);
        float distance = Vector2.Distance(cell, middle);
        float stone =
            distance < radius
                ? 0.7f * Hash(column + 31, row) - 0.35f
                : -0.2f * Maths.Smooth(radius * 1.5f, radius, distance);
        return 0.5f + stone + 0.35f * Clouds(u, v, 5, 4, seed: 37) + 0.22f * Speck(u, v);
    }
}
