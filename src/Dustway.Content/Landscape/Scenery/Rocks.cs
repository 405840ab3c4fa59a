/*
 * Builds stone in two versions, full when near is true and coarser when it is not. Both take the
 * same seed, so they share their large forms and one can stand in for the other. Boulders, Outcrop
 * and Hoodoo join ready pieces, while Mesa and Massif compute rings of points with Ring and Bumps,
 * skin them with Loft and then choose a surface for the facets. Colour comes after placing,
 * because Weathered and Stratum work from the height of each corner.
 */
using static Dustway.Content.Growth;
using static Dustway.Content.Shapes;

namespace Dustway.Content;

/// <summary>Stone of every size, from a boulder to a mountain.</summary>
static class Rocks
{
    /// <summary>
    /// Scenery and Undergrowth use these colours too, so a change here reaches the boulders, the
    /// outcrops and the small stones of the ground cover.
    /// </summary>
    public static readonly Colour Sandstone = Colour.Lerp(Palette.Clay, Palette.Sand, 0.2f);
    public static readonly Colour Granite = Palette.Stone.Shaded(0.92f);

    /// <summary>Metres that a mountain reaches below its foot, so that it meets sloping ground all round.</summary>
    const float Skirt = 240;

    /// <summary>A big stone and its fragments, half sunk.</summary>
    public static Shape Boulders(bool near, int seed, Colour colour)
    {
        var big = Rock(new(2.6f, 2.1f, 2.1f), seed, near ? 8 : 4).Solid().At(0, 0.4f, 0);
        var pile = big + Rock(new(1.4f, 1.2f, 1.2f), seed + 1, near ? 6 : 4).Solid().At(1.7f, 0.1f, 0.7f);
        // The smallest stone is left out of the far version, which also gives Rock a lower last
        // argument.
        if (near)
            pile += Rock(new(0.8f, 0.7f, 0.9f), seed + 2, 5).Solid().At(-1.1f, 0, 1.4f);
        return Weathered(pile, colour);
    }

    /// <summary>Slabs that jut out of the ground at a slant.</summary>
    public static Shape Outcrop(bool near, int seed, Colour colour) =>
        Shape.Join(
            Enumerable
                .Range(0, near ? 4 : 2)
                .Select(n =>
                {
                    // Slabs shrink with n, from 5.4 by 4.4 at n = 0 to 2.7 by 2.6 at n = 3, so the
                    // far version keeps the two largest.
                    var size = new Vector3(1.7f, 5.4f - 0.9f * n, 4.4f - 0.6f * n);
                    var slab = Rock(size, seed + n, near ? 6 : 4).Solid();
                    // The sign alternates with n, which puts the slabs at x = 0, 0.875, -1.75 and
                    // 2.625. Turning comes before moving, so each slab leans about its own origin.
                    return Weathered(
                        slab.Turned(z: 28).At(1.25f * n * (n % 2 * 2 - 1) * 0.7f, 0.3f, 0.5f * n),
                        colour.Shaded(1 - 0.04f * n)
                    );
                })
        );

    /// <summary>A pillar that the wind has carved, with a harder stone on top.</summary>
    public static Shape Hoodoo(bool near, int seed)
    {
        // Pairs of radius and height. The near profile narrows at 2.4 and 4.6 and bulges at 3.2
        // and 5.3; both start 1.5 below the ground.
        var profile = near
            ? Outlines.Points(3.4f, -1.5f, 2, 0.7f, 1.3f, 2.4f, 1.5f, 3.2f, 0.95f, 4.6f, 1.15f, 5.3f, 0.65f, 6.8f)
            : Outlines.Points(3, -1.5f, 1.4f, 2.4f, 0.8f, 6.8f);
        var pillar = Lathe(profile, near ? 7 : 4).Roughened(0.3f, 0.6f, seed).Smoothed(20);
        return pillar.Tinted(corner => Stratum(corner.Position.Y * 0.9f + seed))
            + Rock(new(3, 1.5f, 2.5f), seed, near ? 6 : 4).At(0.15f, 7.1f, 0).Painted(Sandstone.Shaded(0.82f))
            + Trunk(1.8f, 7);
    }

    /// <summary>
    /// Shade rises from 0.82 at height 0 to 1.14 at 1.4, so the stone must already stand at its
    /// final height.
    /// </summary>
    static Shape Weathered(Shape stone, Colour colour) =>
        stone
            .Painted(colour, Surfaces.Stone)
            .Tinted(corner => corner.Colour.Shaded(Maths.Lerp(0.82f, 1.14f, corner.Position.Y / 1.4f)));

    /// <summary>
    /// Flooring gives one colour to a whole band: levels 3.2 and 3.9 both hash 3. Equal levels get
    /// equal colours all round the stone.
    /// </summary>
    static Colour Stratum(float level) =>
        Colour.Lerp(
            Colour.Lerp(Palette.Rust, Palette.Clay, 0.55f),
            Colour.Lerp(Palette.Clay, Palette.Sand, 0.6f),
            Textures.Hash((int)MathF.Floor(level), 5)
        );

    /// <summary>A table mountain: a slope of rubble, then banded cliffs under a flat top.</summary>
    /// <param name="top">The radius of the top, as a share of the foot's.</param>
    public static Shape Mesa(bool near, int seed, Vector2 radius, float height, float top)
    {
        // Radius and height as shares, and how much of the cliffs' fluting shows there.
        (float Out, float Up, float Fluted)[] levels = near
            ?
            [
                (1.5f, -Skirt / height, 0),
                (1, 0, 0.15f),
                (Maths.Lerp(top, 1, 0.5f), 0.2f, 0.5f),
                (top * 1.16f, 0.46f, 0.9f),
                (top * 1.11f, 0.64f, 1),
                (top * 1.05f, 0.67f, 1),
                (top * 1.02f, 0.88f, 1),
                (top, 0.97f, 1),
                (top * 0.9f, 1, 0.9f),
            ]
            :
            [
                (1.5f, -Skirt / height, 0),
                (1, 0, 0.15f),
                (top * 1.16f, 0.46f, 0.9f),
                (top * 1.08f, 0.66f, 1),
                (top * 0.98f, 1, 1),
            ];
        int sides = near ? 40 : 20;
        var rings = levels.Select(level =>
            Ring(
                sides,
                way =>
                {
                    // The broad lobes use the same noise at each level and so line up from foot to
                    // top; only the fine flutes are scaled by Fluted. Sampling on a circle makes
                    // the noise close without a seam.
                    float lobes =
                        1 + 0.75f * Bumps(way, 1.3f, seed) + 0.42f * level.Fluted * Bumps(way, 4.5f, seed + 1);
                    // Multiplying keeps the foot at exactly 0. With bumps of 0.4, the level at
                    // 0.46 moves by a fifth, to between 0.37 and 0.55, but the upper cliffs by
                    // only 4 %.
                    float rise =
                        height
                        * level.Up
                        * (1 + (level.Up is > 0 and < 0.5f ? 0.5f : 0.1f) * Bumps(way, 2.5f, seed + 2));
                    return new Vector3(
                        way.X * radius.X * level.Out * lobes,
                        rise,
                        way.Y * radius.Y * level.Out * lobes
                    );
                }
            )
        );
        var mesa = Loft([.. rings], creaseDegrees: 24).Where(facet => facet.Facing.Normalised.Y > -0.9f);
        return mesa.Where(facet => !IsCliff(facet))
                .Painted(Colour.Red, Ground.Near)
                .Tinted(corner => Colour.Red.WithAlpha(Maths.Clamp(4 * corner.Position.Y / height, 0.3f, 2)))
            + new Shape(mesa.Facets.Where(IsCliff).Select(Banded).ToList());

        // A normal with Y below 0.9 is tilted more than about 26 degrees, so the flat top stays
        // out and keeps the ground's material.
        bool IsCliff(Facet facet) => facet.Centre.Y > 0.48f * height && facet.Facing.Normalised.Y < 0.9f;

        // Nine bands span the height, about 26 m each on a mesa of 230 m. A whole-number seed
        // changes their colours but not their edges.
        Facet Banded(Facet facet) =>
            facet.With(corner => corner with { Colour = Stratum(corner.Position.Y / height * 9 + seed) }) with
            {
                Surface = Cliff,
            };
    }

    /// <summary>A mountain of ridges, clad as the ground of that biome is, with bare stone where it is steep.</summary>
    /// <param name="sharpness">1 for a rounded hill, 2 for a peak.</param>
    public static Shape Massif(bool near, int seed, float radius, float height, float sharpness, Colour biome)
    {
        int rings = near ? 9 : 5;
        var sections = Enumerable
            .Range(0, rings + 1)
            .Select(ring =>
            {
                // Ring 0 is the buried skirt at 1.45; the others run evenly from 1.02 at the foot
                // to 0.02 at the summit.
                float outward = ring == 0 ? 1.45f : 1.02f - (float)(ring - 1) / (rings - 1);
                return Ring(
                    near ? 30 : 16,
                    way => PointAt(way * outward * (1 + 0.6f * Bumps(way, 1.2f, seed)), outward)
                );
            });
        return Loft([.. sections], creaseDegrees: sharpness > 1 ? 25 : 40)
            .Where(facet => facet.Facing.Normalised.Y > -0.9f)
            .Painted(biome.WithAlpha(0), Ground.Near);

        // Only the skirt's 1.45 exceeds 1.1, so it alone goes down to -Skirt.
        Vector3 PointAt(Vector2 at, float outward) =>
            new(at.X * radius * 1.25f, outward > 1.1f ? -Skirt : Rise(at, outward), at.Y * radius);

        float Rise(Vector2 at, float outward)
        {
            // The foot ring gives 1 - 1.02 = -0.02; clamping makes that 0, which puts the foot at
            // height 0 and spares Pow a negative base.
            float inward = Maths.Clamp01(1 - outward);
            // Crests run where the first noise crosses zero. At 0.4, with no fine bumps, ridges is
            // -0.28, which cuts a peak of sharpness 2 to 0.36 of its profile and a hill of
            // sharpness 1 to 0.68.
            float ridges = 1 - 3.2f * MathF.Abs(Bumps(at, 2.2f, seed + 1)) + 0.6f * Bumps(at, 6, seed + 2);
            float profile = sharpness > 1 ? MathF.Pow(inward, 1.15f) : Maths.Smooth(0, 1.15f, inward);
            return height * profile * Maths.Lerp(1, ridges, 0.25f * sharpness);
        }
    }

    static Vector3[] Ring(int sides, Func<Vector2, Vector3> pointAt) => [.. Outlines.Circle(1, sides).Select(pointAt)];

    /// <summary>About -0.4..0.4.</summary>
    static float Bumps(Vector2 at, float frequency, int seed) =>
        Noise.Perlin(at.X * frequency + seed * 7.3, at.Y * frequency + seed * 3.1) - 0.5f;

    /// <summary>
    /// Made on first use and then shared by the cliffs of all mesas, so changing it at run time
    /// changes them all.
    /// </summary>
    static Material Cliff => field ??= Surfaces.Tiled(Textures.Stone, metres: 110);
}
