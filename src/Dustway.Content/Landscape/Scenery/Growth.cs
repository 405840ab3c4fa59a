using static Dustway.Content.Shapes;

namespace Dustway.Content;

/// <summary>The pieces that plants are made of.</summary>
static class Growth
{
    extension(Random random)
    {
        public float Between(float least, float most) => least + (most - least) * random.NextSingle();
    }

    /// <summary>A level direction, so many degrees round from +z.</summary>
    public static Vector3 Heading(float degrees) => new(Maths.SinDegrees(degrees), 0, Maths.CosDegrees(degrees));

    /// <summary>A stem without end caps.</summary>
    public static Shape Limb(Vector3[] path, float radius, float endRadius, int sides)
    {
        var (start, end) = ((path[0] - path[1]).Normalised, (path[^1] - path[^2]).Normalised);
        return Tube(path, radius, sides, endRadius)
            .Where(facet => !Caps(facet, start) && !Caps(facet, end))
            .Smoothed(125);

        static bool Caps(Facet facet, Vector3 way) => Vector3.Dot(facet.Facing.Normalised, way) > 0.97f;
    }

    /// <summary>Leaves in clumps, light and dark.</summary>
    static Material Foliage =>
        field ??= Surfaces.Tiled(
            Texture.Paint(
                128,
                128,
                (u, v) =>
                    Colour.Grey(0.76f + 0.24f * Maths.Smooth(-0.07f, 0.05f, Textures.Clouds(u, v, 9, 3, seed: 51)))
            ),
            metres: 3
        );

    /// <summary>A mass of leaves, lighter on top, with so many sprigs standing out of it to break its outline.</summary>
    public static Shape Crown(Vector3 size, Colour colour, int seed, int sides, int sprigs = 0)
    {
        var random = new Random(seed);
        var mass = Ball(sprigs > 0 ? 0.46f : 0.52f, sides).Roughened(0.1f, bumpsPerMetre: 3.1f, seed).Smoothed(120);
        return (mass + BothWays(new Shape(Enumerable.Range(0, sprigs).Select(Sprig).ToList())))
            .Painted(colour, Foliage)
            .Tinted(corner => Colour.Lerp(colour.Shaded(0.8f), Sunned(colour), 0.5f + corner.Position.Y))
            .Turned(y: seed * 47)
            .Scaled(size.X, size.Y, size.Z);

        Facet Sprig(int n)
        {
            float up = 0.95f - 1.5f * n / sprigs;
            var way = Heading(n * 137.5f) * MathF.Sqrt(1 - up * up) + Vector3.Up * up;
            var across = Vector3.Cross(way, Heading(random.Between(0, 360)) + Vector3.Up).Normalised;
            return new(At(way * 0.3f), At(way * 0.6f + across * 0.03f), At(way * 0.47f - across * 0.2f), Foliage);

            Corner At(Vector3 position) => new(position, way, default, Colour.White);
        }
    }

    static Colour Sunned(Colour leaf) => Colour.Lerp(leaf, Palette.Straw, 0.22f).Shaded(1.18f);

    /// <summary>Blades that fan out of one point, a triangle each, lit as the ground under them is.</summary>
    /// <param name="spread">Degrees from upright that the outermost lean.</param>
    public static Shape Tuft(
        int blades,
        float length,
        float width,
        float spread,
        Colour foot,
        Colour tip,
        int seed,
        float rootSpread = 0
    )
    {
        var random = new Random(seed);
        return new Shape(Enumerable.Range(0, blades).Select(Blade).ToList());

        Facet Blade(int n)
        {
            float heading = n * 137.5f + random.Between(-20, 20);
            float lean = spread * MathF.Sqrt((n + 0.5f) / blades);
            var outward = Heading(heading);
            var root = outward * (width * 0.6f + rootSpread * random.NextSingle());
            var side = Heading(heading + random.Between(50, 130)) * width / 2;
            var end =
                root
                + (outward * Maths.SinDegrees(lean) + Vector3.Up * Maths.CosDegrees(lean))
                    * length
                    * random.Between(0.7f, 1);
            var normal = (Vector3.Up + outward * 0.3f).Normalised;
            return new(
                new(root - side, normal, default, foot),
                new(end, normal, default, tip),
                new(root + side, normal, default, foot),
                Surfaces.Matt
            );
        }
    }

    /// <summary>Seen from behind too, and lit the same from there.</summary>
    public static Shape BothWays(Shape leaves) =>
        leaves + new Shape(leaves.Facets.Select(facet => facet.Reversed).ToList());

    /// <summary>Bare branches that fork so many times. Returns the tips as well, for whatever grows there.</summary>
    public static Shape Branches(
        Vector3 from,
        Vector3 reach,
        float radius,
        int forks,
        Random random,
        List<Vector3> tips
    )
    {
        var end = from + reach;
        var limb = Limb(
            [from - reach * 0.04f, end],
            radius,
            radius * (forks == 0 ? 0.35f : 0.68f),
            radius > 0.14f ? 5 : 3
        );
        if (forks == 0)
        {
            tips.Add(end);
            return limb;
        }
        float heading = random.Between(0, 360);
        int count = forks > 1 ? 3 : 2;
        for (int i = 0; i < count; i++)
        {
            var way =
                reach.Normalised + Heading(heading + 360f * i / count) * random.Between(0.55f, 1) + Vector3.Up * 0.15f;
            limb += Branches(
                end,
                way.Normalised * reach.Length() * random.Between(0.6f, 0.85f),
                radius * 0.62f,
                forks - 1,
                random,
                tips
            );
        }
        return limb;
    }

    /// <summary>White wherever it faces the sky.</summary>
    public static Shape Snowed(Shape shape, float from = 0.45f) =>
        shape.Tinted(corner =>
            Colour.Lerp(corner.Colour, Palette.Snow, Maths.Smooth(from, from + 0.2f, corner.Normal.Y))
        );

    /// <summary>An upright collider for a trunk.</summary>
    public static Shape Trunk(float radius, float height) =>
        Box(2 * radius, height + 1, 2 * radius, 0).At(0, height / 2 - 0.5f, 0).Solid(SolidKind.Capsule).Unseen();

    /// <summary>A capsule that only collides, round the straight line between two points: a bough's or an arm's.</summary>
    public static Shape Spar(Vector3 from, Vector3 to, float radius)
    {
        var span = to - from;
        return Box(2 * radius, span.Length() + 2 * radius, 2 * radius, 0)
            .Solid(SolidKind.Capsule)
            .Unseen()
            .Turned(Quaternion.FromTo(Vector3.Up, span))
            .At((from + to) / 2);
    }
}
