/*
 * Builds the furniture of a yard, from fences and porches to a fir tree. A typical method shapes
 * one piece at its place and multiplies it with Mirrored, Around, Repeated or Shape.Join, so a
 * change to that piece reaches its copies. A Shape is geometry alone, while a Fixture can also
 * carry a Works callback, which is where the ladder, seat and tap are attached to a node.
 * Irregularity comes from Textures.Hash or index arithmetic and not from a random generator, so
 * equal arguments give equal results.
 */
using static Dustway.Content.Furniture;
using static Dustway.Content.Outlines;
using static Dustway.Content.Palette;
using static Dustway.Content.Shapes;
using static Dustway.Game.mainscript;

namespace Dustway.Content;

/// <summary>What stands round a building. This file holds what any yard may have.</summary>
static partial class Yard
{
    internal static Shape CableMast =>
        Rod(new(0, -0.6f, 0), new(0, 1.2f, 0), 0.03f).Painted(Iron)
        + Cylinder(0.05f, 0.14f, 6).At(0, 1.25f, 0).Painted(Palette.Bone, Surfaces.Plastic);

    /// <summary>
    /// Held once, unlike CableMast, which is built anew at each read. JumpRamp is called for the
    /// sight and again for the collision, so any change to it alters both.
    /// </summary>
    internal static Template Ramp { get; } =
        new(
            "Ramp",
            root =>
            {
                root.Show(JumpRamp());
                root.Collide(JumpRamp());
            }
        );

    /// <summary>It is climbed from its front, and stands a metre proud of where it leads.</summary>
    public static Fixture Ladder(float height, Colour paint) =>
        new(
            (
                Box(0.04f, height + 0.9f, 0.05f, 0).At(0.26f, height / 2 + 0.45f, 0).Mirrored()
                // The rungs' ends are inside the rails.
                + Box(0.52f, 0.03f, 0.03f, 0)
                    .Where(facet => MathF.Abs(facet.Facing.Normalised.X) < 0.5f)
                    .At(0, 0.3f, 0)
                    .Repeated((int)(height / 0.3f) + 1, new(0, 0.3f, 0))
            ).Painted(paint, Weathered.Paint)
        )
        {
            // The reach stands in front of the rungs. For a height of 2 it is 2.1 tall about y =
            // 1.05, so it runs from the ground to just above where the ladder leads, while the
            // rails go on to 2.9.
            Works = (_, node) =>
                node.Add(
                    new ladderscript
                    {
                        T = node,
                        Col = node.Reach(new(0.7f, height + 0.1f, 0.7f), new(0, height / 2 + 0.05f, 0.2f)),
                    }
                ),
        };

    /// <summary>Posts and two sagging rails along x, some of which have come down.</summary>
    public static Fixture Fence(float length, Colour? paint = null)
    {
        // Takes the whole number of bays nearest to 2.2 each, then stretches them to fill the
        // length: 7 gives 3 bays of 2.33 and 4 posts. The minimum of one keeps a short length from
        // dividing by zero.
        int bays = Math.Max(1, Maths.RoundToInt(length / 2.2f));
        float bay = length / bays;
        List<Shape> parts = [];
        for (int n = 0; n <= bays; n++)
        {
            float x = n * bay - length / 2;
            parts.Add(Box(0.11f, 1.7f, 0.11f, 0).Solid().Turned(x: Lean(n, 1) * 8, z: Lean(n, 2) * 8).At(x, 0.3f, 0));
            // A rail runs from its post to the next, so the last post has none. Where the hash is
            // under 0.15 the far end drops to 0.03; the rail's height goes into the hash as 4 or
            // 9, so that upper and lower rails fall separately.
            foreach (float y in n < bays ? (float[])[0.45f, 0.92f] : [])
                parts.Add(
                    Beam(
                        new(x, y, 0.07f),
                        new(
                            x + bay,
                            Textures.Hash(n + bays, (int)(y * 10)) < 0.15f ? 0.03f : y + Lean(n, 3) * 0.1f,
                            0.07f
                        ),
                        0.03f,
                        0.12f,
                        solid: true
                    )
                );
        }
        return new(Wooden(Shape.Join(parts), paint ?? Driftwood));

        static float Lean(int post, int way) => Textures.Hash(post, way) - 0.5f;
    }

    /// <summary>A boarded deck under a roof on posts, against a wall at z = 0.</summary>
    public static Shape Porch(float width, float depth, Coat roof, Colour paint)
    {
        // Setting the lowest bit makes the count odd, so a gap and never a post stands in the
        // middle, before a central door: a width of 5.8 rounds to 2 and becomes 3 bays with 4
        // posts.
        int bays = Maths.RoundToInt(width / 2.6f) | 1;
        var posts = Box(0.12f, 2.35f, 0.12f, 0)
            .Solid()
            .At(0.1f - width / 2, 1.2f, depth - 0.1f)
            .Repeated(bays + 1, new((width - 0.2f) / bays, 0, 0));
        // Paving is centred on its origin, so it is moved by half the depth to start at the wall.
        // Painting it here replaces the concrete it comes with.
        return Paving(width, depth, Site.Plinth - 0.01f, kerb: 0.5f)
                .Painted(Driftwood, Weathered.Planks)
                .At(0, 0, depth / 2)
            + Wooden(posts + Box(width, 0.16f, 0.1f, 0).At(0, 2.35f, depth - 0.1f), paint)
            + Roofs.Slope(width + 0.4f, new(0, 2.8f, 0), new(0, 2.36f, depth + 0.25f), roof, paint);
    }

    /// <summary>A slab whose edges slope into the ground, so that feet and wheels go up it unhindered.</summary>
    public static Shape Paving(float width, float depth, float height = 0.05f, float kerb = 0.8f)
    {
        var top = Rectangle(width, depth);
        // The outlines narrow from below ground upwards: the slope meets the ground near the
        // kerb's edge, and a skirt goes on down to -0.6, so no gap shows under it.
        var seen = Loft(
            [top.Inset(-kerb * 1.6f).AtY(-0.6f), top.Inset(-kerb).AtY(-0.02f), top.AtY(height)],
            creaseDegrees: 1
        );
        // The Bulk's top is level with the slab, and the unseen Edges stand in for the slopes. The
        // second pair swaps width and depth because it is turned by a quarter.
        return seen.Painted(Concrete, Weathered.Paving)
            + Bulk(width, 1, depth).At(0, height - 1, 0)
            + Edges(width, depth)
            + Edges(depth, width).Turned(y: 90);

        // The beam is 0.2 thick, so its axis lies 0.1 under the surface. With the default height
        // and kerb the axis falls from -0.05 to -0.12 and the upper face from about 0.05 to -0.02,
        // as the loft does; change both together.
        Shape Edges(float along, float across) =>
            Beam(new(0, height - 0.1f, across / 2), new(0, -0.12f, across / 2 + kerb), along, 0.2f, solid: true)
                .Unseen()
                .Around(2);
    }

    public static Fixture Bench(Colour paint) =>
        new(
            Wooden(
                Box(1.7f, 0.035f, 0.13f, 0).At(0, 0.44f, -0.14f).Repeated(3, new(0, 0, 0.15f))
                    + Box(1.7f, 0.12f, 0.03f, 0).At(0, 0.64f, -0.25f).Repeated(2, new(0, 0.17f, -0.02f)),
                paint
            )
                + Profile(
                        Points(
                            0.22f,
                            0,
                            0.2f,
                            0.42f,
                            -0.24f,
                            0.42f,
                            -0.29f,
                            0.88f,
                            -0.33f,
                            0.88f,
                            -0.29f,
                            0,
                            -0.22f,
                            0,
                            -0.2f,
                            0.35f,
                            0.14f,
                            0.35f,
                            0.16f,
                            0
                        ),
                        0.05f
                    )
                    .At(0.7f, 0, 0)
                    .Mirrored()
                    .Painted(Iron)
                + Bulk(1.7f, 0.46f, 0.5f),
            new Vector3(0.55f, 0.46f, 0.02f)
        )
        {
            Works = (site, node) => site.Seat(node, new(-0.35f, 0.46f, 0)),
        };

    /// <summary>
    /// One bench and one pair of legs are shaped, and Around(2) adds the opposite ones by a half
    /// turn. Both points lie on the table top, at 0.745 + 0.025 = 0.77.
    /// </summary>
    public static Fixture PicnicTable() =>
        new(
            Wooden(
                Box(1.8f, 0.05f, 0.8f, 0).Solid().At(0, 0.745f, 0)
                    + Box(1.8f, 0.05f, 0.28f, 0).Solid().At(0, 0.44f, 0.68f).Around(2)
                    + (
                        Beam(new(0.7f, 0, 0.65f), new(0.7f, 0.73f, 0.25f), 0.05f, 0.1f).Mirrored()
                        + Box(0.05f, 0.09f, 1.6f, 0).At(0.65f, 0.37f, 0)
                    ).Around(2),
                Driftwood
            ),
            new(-0.45f, 0.77f, 0),
            new(0.45f, 0.77f, 0.1f)
        );

    /// <summary>A tank on a stand, with a tap high enough for a can or a bucket.</summary>
    public static Fixture StandTank(fluidenum kind, float litres, Colour paint, string label)
    {
        var drum = Cylinder(0.5f, 1.5f, 12, 0.08f).Turned(z: 90).At(0, 1.5f, 0).Painted(paint, Weathered.Paint);
        var stand =
            Legs(1.1f, 0.7f, 1.25f, 0.07f)
            + Beam(new(0.55f, 0.1f, -0.35f), new(0.55f, 1, 0.35f), 0.03f, 0.05f).Mirrored()
            + Box(1.2f, 0.07f, 0.07f, 0).At(0, 1.05f, 0.35f).Around(2)
            + Cylinder(0.1f, 0.1f, 8).At(0.3f, 2.02f, 0);
        // One point serves the faucet that is seen and the tap that pours, and it lies in front of
        // the Bulk, whose face is at z = 0.475.
        var spout = new Vector3(0, 0.95f, 0.72f);
        return new(
            drum
                + stand.Painted(Rust, Surfaces.Rust)
                + Signs.Board(label, 0.8f, 0.24f, Palette.Bone, Charcoal).At(0, 1.5f, 0.48f)
                + Faucet(spout, 1.2f, 0.38f)
                + Bulk(1.4f, 2, 0.95f)
        )
        {
            Tag = Tags.Metal,
            Works = (site, node) => site.Tap(site.Tank(node, 300, kind, litres), spout, bore: 1.6f),
        };
    }

    public static Fixture Tyres(int high = 3)
    {
        // The last point repeats the first, which closes the ring on its inner side.
        var tyre = Lathe(
            Points(0.17f, 0.02f, 0.29f, 0, 0.32f, 0.05f, 0.32f, 0.14f, 0.29f, 0.19f, 0.17f, 0.17f, 0.17f, 0.02f),
            8
        );
        // Each tyre is 0.19 high and lifted by as much, so they rest on one another; the
        // remainders of 2 and 3 shift them out of line in a pattern that repeats after six.
        return new(
            Shape
                .Join(Enumerable.Range(0, high).Select(n => tyre.At(n % 2 * 0.06f, n * 0.19f, n % 3 * 0.03f)))
                .Painted(Rubber.Shaded(1.2f), Surfaces.Grimy)
                .Solid()
        );
    }

    public static Fixture Skip(Colour paint) =>
        new(
            Box(1.7f, 1.05f, 0.9f).Tapered(1.08f, 1.15f).Solid().At(0, 0.68f, 0).Painted(paint, Weathered.Paint)
                + Box(0.9f, 0.05f, 1.08f).Turned(x: 4).At(0.46f, 1.24f, 0).Mirrored().Painted(Charcoal, Surfaces.Grimy)
                + Legs(1.4f, 0.7f, 0.17f, 0.1f).Painted(Rubber)
        )
        {
            Tag = Tags.Metal,
        };

    public static Fixture Mailbox() =>
        new(
            Wooden(Box(0.09f, 1.4f, 0.09f, 0).Solid().Turned(z: 3).At(0, 0.4f, 0), Driftwood)
                + Extrude([new(-0.11f, 0), new(0.11f, 0), .. Arc(new(0, 0.12f), 0.11f, 0, 180, 5)], 0.46f)
                    .At(-0.03f, 1.1f, 0)
                    .Painted(Steel, Weathered.Paint)
                + (
                    Box(0.01f, 0.24f, 0.02f, 0).At(0.09f, 1.3f, 0.1f)
                    + Box(0.01f, 0.07f, 0.1f, 0).At(0.09f, 1.39f, 0.05f)
                ).Painted(Cherry)
        );

    public static Fixture WashingLine()
    {
        var post = Box(0.07f, 2.4f, 0.07f, 0).Solid().At(2.2f, 0.8f, 0) + Box(0.05f, 0.05f, 0.6f, 0).At(2.2f, 1.9f, 0);
        var line = Tube(Spline(3, new(-2.2f, 1.92f, 0), new(0, 1.78f, 0), new(2.2f, 1.92f, 0)), 0.008f, 3);
        var sheets =
            Hung(-0.9f, 1.1f, 0.95f, Palette.Bone) + Hung(0.35f, 0.55f, 0.65f, Denim) + Hung(1.1f, 0.4f, 0.5f, Rose);
        return new(Wooden(post.Mirrored(), Driftwood) + line.Painted(Palette.Bone) + sheets);

        // The plate is divided before it is warped, since a warp can only move points that exist.
        // The shift grows with the distance below 1.81, so the upper edge stays on the line, while
        // the lower edge of a 0.95 drop swings out by 0.08 to 0.30.
        static Shape Hung(float x, float width, float drop, Colour colour) =>
            Plate(Rectangle(width, drop))
                .At(x, 1.81f - drop / 2, 0)
                .Divided(0.5f)
                .Warped(p => p + new Vector3(0, 0, (1.81f - p.Y) * (0.2f + 0.12f * MathF.Sin(p.X * 7))))
                .TwoSided()
                .Painted(colour, Surfaces.Cloth);
    }

    public static Fixture Woodpile()
    {
        var log = Cylinder(0.1f, 0.6f, 6)
            .Turned(x: 90)
            .Painted(Earth, Surfaces.Wood)
            .Painted(facet => MathF.Abs(facet.A.Normal.Z) > 0.9f, Straw);
        // Rows hold 6, 5 and 4 logs, each row starting half a log further in. The step of 0.17 is
        // less than a log's thickness of 0.2, so the logs settle into the gaps beneath.
        return new(
            Shape
                .Join(
                    Enumerable
                        .Range(0, 3)
                        .Select(row =>
                            log.At(row * 0.1f - 0.5f, 0.09f + row * 0.17f, row % 2 * 0.04f)
                                .Repeated(6 - row, new(0.2f, 0, 0))
                        )
                )
                .Solid()
        );
    }

    internal static Shape Aerial() =>
        (
            Rod(default, new(0, 1.8f, 0), 0.018f, 4)
            + Box(0.02f, 0.02f, 1.1f, 0).At(0, 1.7f, 0)
            + Box(0.6f, 0.014f, 0.014f, 0).At(0, 1.7f, -0.5f).Repeated(5, new(0, 0, 0.25f))
        ).Painted(Iron);

    /// <summary>Striped canvas over a window or a door, on a wall at z = 0.</summary>
    public static Shape Awning(float width, Colour stripe)
    {
        // An odd count gives both outer stripes the same colour: a width of 1.4 rounds to 4 and
        // becomes 5 stripes of 0.28.
        int stripes = Maths.RoundToInt(width / 0.35f) | 1;
        var cloth = Profile(Points(0, 0, 1, -0.42f, 1, -0.6f, 0.98f, -0.6f, 0.98f, -0.44f, 0, -0.03f), width / stripes);
        return Shape.Join(
            Enumerable
                .Range(0, stripes)
                .Select(n =>
                    cloth
                        .At((n + 0.5f) * width / stripes - width / 2, 0, 0)
                        .Painted(n % 2 == 0 ? stripe : Palette.Bone, Surfaces.Grimy)
                )
        );
    }

    /// <summary>A fir with baubles and a star.</summary>
    internal static Shape ChristmasTree()
    {
        var boughs = Shape.Join(
            Enumerable
                .Range(0, 4)
                .Select(n => Lathe(Points(0, 0, 0.85f - n * 0.17f, 0, 0, 0.8f), 9).At(0, 0.35f + n * 0.42f, 0))
        );
        Colour[] glass = [RedLight, AmberLight, BlueLight, WarmLight];
        // The whole-number division n / 4 gives the tier, with four baubles on each. Turning after
        // moving swings them round the trunk: the first tier hangs at 0, 100, 200 and 300 degrees
        // and the next starts at 40. The remainder of 3 leaves the fourth colour to the star.
        var baubles = Enumerable
            .Range(0, 16)
            .Select(n =>
                Ball(0.05f, 6)
                    .At(0.84f - n / 4 * 0.17f, 0.33f + n / 4 * 0.42f, 0)
                    .Turned(y: n * 100)
                    .Painted(glass[n % 3], Surfaces.Glow)
            );
        var star = Extrude([.. Circle(1, 10).Select((point, n) => point * (n % 2 == 0 ? 0.16f : 0.07f))], 0.03f)
            .Turned(z: 18)
            .At(0, 2.48f, 0);
        return boughs.Painted(Pine)
            + Wooden(Cylinder(0.08f, 0.5f, 6).At(0, 0.2f, 0), Walnut)
            + Shape.Join(baubles)
            + star.Painted(glass[3], Surfaces.Glow)
            + Bulk(0.6f, 2, 0.6f);
    }

    static Shape JumpRamp()
    {
        // The trestles stand 2 apart and rise by 0.39 each, which is twice the tangent of 11
        // degrees, so the turn and that step must change together. The deck's low end dips below y
        // = 0, so wheels meet no lip.
        var deck = Box(3.4f, 0.1f, 7.2f, 0).Mapped().Solid().Turned(x: -11).At(0, 0.55f, 0);
        var trestles = Enumerable
            .Range(1, 3)
            .Select(n =>
                Legs(3, 0.01f, n * 0.39f + 0.5f, 0.16f).At(0, -0.5f, n * 2 - 2.7f)
                + Box(3.2f, 0.14f, 0.1f, 0).At(0, n * 0.39f - 0.1f, n * 2 - 2.7f)
            );
        return deck.Painted(Timber, Surfaces.Planks) + Wooden(Shape.Join(trestles), Driftwood);
    }
}
