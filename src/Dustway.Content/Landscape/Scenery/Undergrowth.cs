/*
 * Covers the ground around the viewer with two layers, dense blades out to 26 m and sparse scrub
 * and stones out to 110 m. AddTo gives each layer a child node with a GroundCover, a list of kinds
 * and a material from Cover. A kind is a small mesh with its density for each biome, its range of
 * sizes, its patchiness and its sway. The meshes are made once, on first use, and kept for later
 * worlds.
 */
using static Dustway.Content.Growth;
using static Dustway.Content.Shapes;

namespace Dustway.Content;

/// <summary>The small things that rush past the wheels: blades of grass close by, and scrub and stones further out.</summary>
static class Undergrowth
{
    /// <summary>
    /// Each reach goes to both the GroundCover and its material's _Reach, which must agree.
    /// </summary>
    const float BladeReach = 26;
    const float ScrubReach = 110;

    static readonly Shader Shader = Shader.Embedded(typeof(Undergrowth), "cover.glsl");

    // Densities are for a square metre of desert, snow and grass.
    static CoverKind[] Blades =>
        field ??= [
            Kind(
                Tuft(
                    5,
                    0.36f,
                    0.05f,
                    30,
                    Ground.GrassColour.Shaded(0.9f),
                    Colour.Lerp(Ground.DryGrassColour, Palette.Sage, 0.4f).Shaded(1.1f),
                    1,
                    rootSpread: 0.35f
                ),
                [0, 0, 2],
                0.7f,
                1.6f,
                0.3f,
                0.12f
            ),
            Kind(
                Tuft(5, 0.3f, 0.03f, 55, Palette.Driftwood, Palette.Straw, 2),
                [0.1f, 0.02f, 0],
                0.7f,
                1.5f,
                0.9f,
                0.08f
            ),
            Kind(Flower(Palette.Chalk), [0, 0, 0.07f], 0.8f, 1.3f, 1, 0.1f),
            Kind(Flower(Palette.Mustard), [0, 0, 0.07f], 0.8f, 1.3f, 1, 0.1f),
        ];

    /// <summary>
    /// A density of 0.012 comes to about 1.2 plants on 100 square metres of desert, 0.003 to 0.3 on
    /// snow, and 0 keeps the kind out of that biome. The three numbers must stay in that order.
    /// </summary>
    static CoverKind[] Scrub =>
        field ??= [
            Kind(
                Tuft(11, 0.62f, 0.11f, 68, Palette.Earth, Palette.Straw, 3),
                [0.012f, 0.003f, 0],
                0.6f,
                1.7f,
                0.8f,
                0.04f
            ),
            Kind(
                Sagebrush(Colour.Lerp(Palette.Sage, Palette.Driftwood, 0.35f), 4),
                [0.007f, 0, 0],
                0.6f,
                1.9f,
                0.9f,
                0.02f
            ),
            Kind(Stone(Rocks.Sandstone, 5), [0.012f, 0, 0], 0.25f, 1.1f, 0.7f),
            Kind(
                Tuft(9, 0.85f, 0.12f, 40, Ground.GrassColour.Shaded(0.75f), Ground.DryGrassColour.Shaded(1.1f), 6),
                [0, 0, 0.022f],
                0.6f,
                1.4f,
                0.8f,
                0.08f
            ),
            Kind(Sagebrush(Palette.Moss, 7), [0, 0, 0.004f], 0.8f, 2, 1, 0.02f),
            Kind(Stone(Rocks.Granite, 8), [0, 0, 0.003f], 0.3f, 1.1f, 0.7f),
            Kind(Snowed(Stone(Rocks.Granite.Shaded(0.75f), 9), 0.7f), [0, 0.008f, 0], 0.4f, 1.5f, 0.8f),
        ];

    public static void AddTo(Node world)
    {
        // The blades have their own node, which they share with the grassscript.
        var grass = world.Child("Grass");
        grass.Add(new grassscript());
        // Differs from the scrub in seed, so the two layers do not repeat one layout, and has
        // smaller cells to suit its short reach.
        grass.Add(
            new GroundCover
            {
                kinds = Blades,
                material = Cover(BladeReach, trodden: 1),
                reach = BladeReach,
                cellSize = 8,
                seedplus = 1,
            }
        );
        // Only this layer casts shadows, and its _Trodden is 0 where the blades have 1.
        world
            .Child("Scrub")
            .Add(
                new GroundCover
                {
                    kinds = Scrub,
                    material = Cover(ScrubReach, trodden: 0),
                    reach = ScrubReach,
                    cellSize = 32,
                    seedplus = 2,
                    castsShadows = true,
                }
            );
    }

    /// <summary>
    /// Only the mesh of the built shape is kept, so solid parts or surfaces given to a shape have
    /// no effect here. Stones leave sway at 0 and stand still.
    /// </summary>
    static CoverKind Kind(
        Shape shape,
        float[] density,
        float smallest,
        float largest,
        float patchiness,
        float sway = 0
    ) => new(shape.Build().Mesh, density, smallest, largest, patchiness, sway);

    /// <summary>
    /// Makes a new material on each call, because both layers use one shader with different values;
    /// a shared one would keep only the last that were set.
    /// </summary>
    static Material Cover(float reach, float trodden)
    {
        var cover = new Material(Shader) { TwoSided = true };
        cover.Set("_Reach", reach);
        cover.Set("_Trodden", trodden);
        return cover;
    }

    /// <summary>
    /// The bloom is a cone of three sides, 0.03 high, set at 0.38 on a tuft of a single blade.
    /// </summary>
    static Shape Flower(Colour petals) =>
        Tuft(1, 0.5f, 0.02f, 0, Ground.GrassColour, Ground.GrassColour, 1)
        + Lathe(Outlines.Points(0.045f, 0, 0, 0.03f), 3).At(0, 0.38f, 0).Painted(petals);

    /// <summary>Broad sprays of leaves, darker at the heart.</summary>
    static Shape Sagebrush(Colour colour, int seed) =>
        Tuft(8, 0.5f, 0.42f, 62, colour.Shaded(0.55f), colour.Shaded(1.05f), seed)
        + Tuft(11, 0.72f, 0.13f, 66, colour.Shaded(0.7f), colour.Shaded(1.2f), seed + 1, rootSpread: 0.15f);

    /// <summary>
    /// Tints by the final height: a stone 0.24 high runs from about 0.75 of its colour at the
    /// sunken edge to 1.04 on top, before roughening shifts the corners.
    /// </summary>
    static Shape Stone(Colour colour, int seed) =>
        Dome(new(0.36f, 0.24f, 0.26f), seed).Smoothed(10).Tinted(corner => colour.Shaded(0.8f + corner.Position.Y));

    /// <summary>
    /// Roughened at unit size and scaled afterwards, so the bumps shrink with the stone. The rim at
    /// -0.2 ends up about 0.05 below the ground for a height of 0.24, which hides the edge.
    /// </summary>
    static Shape Dome(Vector3 size, int seed) =>
        Lathe(Outlines.Points(1.1f, -0.2f, 0.7f, 0.75f, 0, 1), 5)
            .Roughened(0.3f, 0.9f, seed)
            .Scaled(size.X, size.Y, size.Z);
}
