/*
 * Puts together the furniture of shops, diners, offices and workshops, using the Legs, Row, Bulk
 * and Wooden helpers of the home furniture. Each method returns a shape, most often with loot
 * spots, and Site.Place sets it down; only the booth also has something to do when it is placed.
 * Where the space under or between the parts must stay open, the parts are solid one by one, and
 * elsewhere a single box or unseen block stands for the whole. Sizes and spots are worked out from
 * the same numbers, so a change to one has to be carried over to the other.
 */
using static Dustway.Content.Outlines;
using static Dustway.Content.Palette;
using static Dustway.Content.Shapes;

namespace Dustway.Content;

// What is found in shops, diners, offices and workshops.
static partial class Furniture
{
    public static Fixture Shelving(Colour paint, float width = 1.8f)
    {
        // These are the upper faces of the boards, which are therefore set 0.018 lower. The lower
        // three hold loot and cartons, and the top one only two cartons.
        float[] heights = [0.2f, 0.75f, 1.3f, 1.85f];
        // One diagonal runs across the back from corner to corner, and its mirror image completes
        // the cross.
        var frame =
            Legs(width, 0.46f, 1.9f, 0.04f, solid: true)
            + Beam(new(-width / 2, 0.2f, -0.24f), new(width / 2, 1.85f, -0.24f), 0.01f, 0.03f).Mirrored();
        var boards = Shape.Join(heights.Select(y => Box(width, 0.035f, 0.48f, 0).Solid().At(0, y - 0.018f, 0)));
        var cartons =
            Carton(0.45f, 0.3f).Turned(y: 8).At(-width / 4, 1.85f, 0)
            + Carton(0.32f, 0.22f).Turned(y: -14).At(width / 4, 1.85f, 0);
        // Cartons stand where nothing is to be found, so that a looted shelf is not a bare one.
        cartons += Shape.Join(
            heights[..3]
                .SelectMany((y, level) => Row(width, y).Where((_, place) => (place + level) % 3 == 2))
                .Select(at => Carton(0.4f, 0.2f + 0.1f * at.Y).Turned(y: at.Y * 14 - 9).At(at))
        );
        // This is the opposite of the test that places the cartons, and the two must change
        // together, or loot would appear inside a carton. With three places to a shelf, the carton
        // takes the last on the lowest shelf, the middle one on the next and the first on the
        // third, which leaves six spots.
        return new(
            frame.Painted(paint, Weathered.Paint) + Wooden(boards, Driftwood) + cartons,
            [.. heights[..3].SelectMany((y, level) => Row(width, y).Where((_, place) => (place + level) % 3 != 2))]
        );
    }

    /// <summary>A shop's island, with shelves on both sides.</summary>
    public static Fixture Gondola(Colour paint, float width = 2.4f)
    {
        // A thin wall down the middle parts the two sides, and the end panels stand slightly
        // higher and deeper than the shelves they close off.
        var spine =
            Box(width, 1.4f, 0.05f, 0).Solid().At(0, 0.7f, 0)
            + Box(0.04f, 1.42f, 0.92f, 0).Solid().At(width / 2, 0.71f, 0).Mirrored();
        var shelves =
            Box(width, 0.2f, 0.9f, 0).Solid().At(0, 0.1f, 0) + Box(width, 0.04f, 0.86f, 0).Solid().At(0, 0.78f, 0);
        // The lower two are a little deeper than the shelves behind them, so their paint shows in
        // front and does not flicker against the shelf's own face.
        var strips =
            Box(width - 0.04f, 0.05f, 0.91f, 0).At(0, 0.17f, 0)
            + Box(width - 0.04f, 0.035f, 0.88f, 0).At(0, 0.77f, 0)
            + Box(width + 0.08f, 0.16f, 0.08f, 0).At(0, 1.48f, 0);
        // Row gets 0.7 of the width to keep loot away from the end panels. At 2.4 that is 1.68, so
        // two spots on each side of the upper shelf, and one more on each side below.
        return new(
            (spine + shelves).Painted(Palette.Bone, Surfaces.Paint) + strips.Painted(paint, Surfaces.Paint),
            [
                .. Row(width * 0.7f, 0.8f, 0.25f),
                .. Row(width * 0.7f, 0.8f, -0.25f),
                new(0.3f, 0.2f, 0.25f),
                new(-0.3f, 0.2f, -0.25f),
            ]
        )
        {
            Tag = Tags.Metal,
        };
    }

    /// <summary>Customers stand at its front. The till is at one end.</summary>
    public static Fixture Counter(Colour paint, float width = 2.4f)
    {
        var body =
            Box(width, 0.88f, 0.6f, 0).At(0, 0.5f, 0).Painted(paint, Surfaces.Planks)
            + Box(width - 0.06f, 0.08f, 0.5f, 0).At(0, 0.04f, 0).Painted(Charcoal);
        var top = Box(width + 0.1f, 0.06f, 0.74f).At(0, 0.97f, 0).Painted(Palette.Bone, Surfaces.Plastic);
        // The keys are on the back, where the shopkeeper stands. Their rows climb 0.04 for every
        // 0.06, the same slope as the till's face, which rises 0.16 over 0.24; change one and the
        // keys sink in or float.
        var till =
            Profile(Points(-0.2f, 0, 0.18f, 0, 0.18f, 0.36f, 0.06f, 0.36f, 0.04f, 0.27f, -0.2f, 0.11f), 0.38f, 0.012f)
                .Solid()
                .Painted(Sage, Surfaces.Paint)
            + Box(0.26f, 0.06f, 0.13f, 0).At(0, 0.31f, 0.12f).Painted(Rubber)
            + Box(0.28f, 0.02f, 0.025f, 0).At(0, 0.15f, -0.15f).Repeated(3, new(0, 0.04f, 0.06f)).Painted(Chalk);
        // The spots are shifted left to clear the till. At a width of 2.4 they come to x = -0.775
        // and 0.075, while the till covers 0.71 to 1.09.
        return new(
            body + top + till.At(width / 2 - 0.3f, 1, 0) + Bulk(width + 0.06f, 1, 0.7f),
            [.. Row(width - 0.7f, 1).Select(spot => spot - new Vector3(0.35f, 0, 0))]
        );
    }

    /// <summary>
    /// The two lids leave a gap of 0.02 in the middle. Their upper face, 0.85 + 0.02, is also the
    /// height of the block and of the loot spot.
    /// </summary>
    public static Fixture Cooler(Colour paint) =>
        new(
            Box(1.1f, 0.78f, 0.62f, 0.06f).At(0, 0.45f, 0).Painted(paint, Surfaces.Paint)
                + Box(0.5f, 0.04f, 0.54f).At(0.26f, 0.85f, 0).Mirrored().Painted(Chrome, Surfaces.Metal)
                + Signs.Board("ICE COLD", 0.8f, 0.22f, paint, Chalk).At(0, 0.56f, 0.275f)
                + Box(1, 0.08f, 0.52f, 0).At(0, 0.04f, 0).Painted(Charcoal)
                + Bulk(1.1f, 0.87f, 0.62f),
            new Vector3(0.2f, 0.87f, 0)
        )
        {
            Tag = Tags.Metal,
        };

    /// <summary>Two padded benches across a table, which reach out from a wall.</summary>
    public static Fixture Booth(Colour vinyl)
    {
        // Only the bench at +x is modelled here, and mirroring makes the one opposite.
        var bench =
            (
                Box(0.5f, 0.16f, 1.2f, 0.05f).At(0.72f, 0.39f, 0)
                + Box(0.15f, 0.66f, 1.2f, 0.05f).Solid().At(0.98f, 0.76f, 0)
            ).Painted(vinyl, Surfaces.Plastic) + Wooden(Box(0.55f, 0.44f, 1.16f, 0).Solid().At(0.77f, 0.2f, 0), Walnut);
        var table =
            Box(0.8f, 0.05f, 1.15f).Solid().At(0, 0.745f, 0).Painted(Cream, Surfaces.Plastic)
            + (Cylinder(0.04f, 0.72f, 6).At(0, 0.36f, 0) + Cylinder(0.22f, 0.03f, 8).At(0, 0.015f, 0)).Painted(
                Chrome,
                Surfaces.Metal
            );
        // A seat faces +z, with its back at -z as on the chair, so this one sits on a node with a
        // quarter turn, to look across the table. Only the bench at +x can be sat on. Its height
        // is the cushion's upper face, 0.39 + 0.08.
        return new(bench.Mirrored() + table, new(0.1f, 0.77f, 0.3f), new(-0.1f, 0.77f, -0.28f))
        {
            Works = (site, node) =>
                site.Seat(node.Child("Bench", new(0.7f, 0, 0.2f), new(0, -90, 0)), new(0, 0.47f, 0)),
        };
    }

    /// <summary>
    /// The pedestals are solid by themselves and leave 0.6 free between them for the knees.
    /// </summary>
    public static Fixture Desk() =>
        new(
            Wooden(
                Box(1.5f, 0.05f, 0.72f).Solid().At(0, 0.745f, 0)
                    + Box(0.42f, 0.72f, 0.66f, 0).Solid().At(0.51f, 0.36f, 0).Mirrored(),
                Walnut
            )
                + Wooden(
                    Box(0.36f, 0.19f, 0.03f, 0).At(0.51f, 0.15f, 0.33f).Mirrored().Repeated(3, new(0, 0.22f, 0)),
                    Timber
                )
                + Box(0.1f, 0.02f, 0.03f, 0)
                    .At(0.51f, 0.17f, 0.35f)
                    .Mirrored()
                    .Repeated(3, new(0, 0.22f, 0))
                    .Painted(Brass),
            Row(1.5f, 0.77f)
        );

    public static Fixture Lockers(Colour paint, int count = 3)
    {
        // Modelled round x = 0 and then repeated. With three lockers the doors stand at -0.4, 0
        // and 0.4. They are only drawn on the front of one solid box and do not open.
        var door =
            Box(0.36f, 1.7f, 0.02f, 0).At(0, 0.95f, 0.25f).Painted(paint, Weathered.Paint)
            + (
                Box(0.22f, 0.02f, 0.03f, 0).At(0, 1.5f, 0.25f).Repeated(3, new(0, 0.06f, 0))
                + Box(0.025f, 0.12f, 0.05f, 0).At(0.13f, 1, 0.26f)
            ).Painted(Charcoal);
        return new(
            Box(count * 0.4f, 1.85f, 0.5f, 0).Solid().At(0, 0.925f, 0).Painted(paint.Shaded(0.75f), Weathered.Paint)
                + door.At(0.2f - count * 0.2f, 0, 0).Repeated(count, new(0.4f, 0, 0))
        )
        {
            Tag = Tags.Metal,
        };
    }

    /// <summary>A heavy bench with a vice, under a board of tools.</summary>
    public static Fixture Workbench(float width = 2.2f)
    {
        // The parts are solid separately, so that the loot spot on the low board at 0.22 can be
        // reached from the front.
        var bench =
            Box(width, 0.08f, 0.75f).Solid().At(0, 0.86f, 0)
            + Legs(width - 0.2f, 0.6f, 0.84f, 0.09f, solid: true)
            + Box(width - 0.2f, 0.04f, 0.6f, 0).Solid().At(0, 0.2f, 0);
        var vice =
            Box(0.14f, 0.1f, 0.26f, 0).At(0, 0.95f, 0.3f)
            + Box(0.18f, 0.07f, 0.05f, 0).At(0, 1.02f, 0.3f).Repeated(2, new(0, 0, 0.09f))
            + Rod(new(-0.12f, 0.93f, 0.46f), new(0.12f, 0.97f, 0.46f), 0.01f, 4);
        // Each spanner is 0.04 longer than the last and is lowered by half its length, so all of
        // them hang from the same height.
        var spanners = Enumerable
            .Range(0, 5)
            .Select(n =>
                (
                    Box(0.025f, 0.18f + n * 0.04f, 0.012f, 0).At(0, -0.09f - n * 0.02f, 0)
                    + Box(0.055f, 0.05f, 0.014f, 0)
                ).At(n * 0.11f - 0.75f, 1.78f, -0.34f)
            );
        // It also holds the head of a hammer. The handles of both tools are kept apart because
        // they are painted as wood.
        var saw =
            Extrude(Points(0, 0, 0.5f, 0.07f, 0.5f, 0.13f, 0, 0.13f), 0.006f).At(0.3f, 1.62f, -0.345f)
            + Box(0.13f, 0.045f, 0.04f, 0).At(0, 1.76f, -0.33f);
        var handles =
            Box(0.12f, 0.14f, 0.025f, 0).At(0.25f, 1.69f, -0.34f) + Box(0.028f, 0.32f, 0.025f, 0).At(0, 1.59f, -0.335f);
        // The spots are moved left, away from the vice at the right end. The tools do not move
        // with the width: the saw reaches x = 0.8, so a bench narrower than 1.9 would leave its
        // tip beyond the board, which is 0.3 narrower than the bench.
        return new(
            Wooden(bench, Driftwood)
                + vice.At(width / 2 - 0.2f, 0, 0).Painted(Denim, Weathered.Paint)
                + Box(width - 0.3f, 0.75f, 0.02f, 0).At(0, 1.55f, -0.365f).Painted(Cardboard, Surfaces.Grimy)
                + (Shape.Join(spanners) + saw).Painted(Steel, Surfaces.Metal)
                + Wooden(handles, Brick),
            [.. Row(width - 0.6f, 0.9f).Select(spot => spot - new Vector3(0.2f, 0, 0)), new(0, 0.22f, 0)]
        );
    }

    /// <summary>
    /// The block reaches down to the floor and so closes the gap between the feet. Its height,
    /// 0.92, is also that of the loot spot on the lid.
    /// </summary>
    public static Fixture ToolChest() =>
        new(
            Box(0.75f, 0.8f, 0.46f).At(0, 0.52f, 0).Painted(Cherry, Surfaces.Paint)
                + Box(0.6f, 0.025f, 0.03f, 0)
                    .At(0, 0.26f, 0.24f)
                    .Repeated(5, new(0, 0.14f, 0))
                    .Painted(Chrome, Surfaces.Metal)
                + Legs(0.6f, 0.34f, 0.13f, 0.07f).Painted(Rubber)
                + Bulk(0.75f, 0.92f, 0.46f),
            new Vector3(0, 0.92f, 0)
        )
        {
            Tag = Tags.Metal,
        };

    public static Fixture Pigeonholes()
    {
        // Six boards and nine uprights make five rows of eight holes.
        var grid =
            Box(2, 0.02f, 0.3f, 0).At(0, 0.9f, 0).Repeated(6, new(0, 0.22f, 0))
            + Box(0.02f, 1.1f, 0.3f, 0).At(-1, 1.45f, 0).Repeated(9, new(0.25f, 0, 0))
            + Box(2, 1.1f, 0.02f, 0).At(0, 1.45f, -0.14f);
        // One number stands for one hole, with n % 8 as its column and n / 8, a whole division, as
        // its row. So 13 is column 5 of row 1, at x = 0.42 and y = 1.205. The hash keeps some of
        // the forty, the same ones each time.
        var letters = Enumerable
            .Range(0, 40)
            .Where(n => Textures.Hash(n, 4) < 0.35f)
            .Select(n =>
                Box(0.015f, 0.15f, 0.24f, 0).Turned(z: -24).At(n % 8 * 0.25f - 0.83f, 0.985f + n / 8 * 0.22f, 0.04f)
            );
        return new(
            Wooden(grid.Solid() + Box(2.04f, 0.89f, 0.34f, 0).Solid().At(0, 0.445f, 0.01f), Timber)
                + Shape.Join(letters).Painted(Chalk)
        );
    }

    /// <summary>A motor and a centrifugal pump on a bed, piped into the floor and the wall.</summary>
    public static Fixture PumpSet(Colour paint)
    {
        // The motor ends at x = -0.1, where the shaft to the pump begins, and its four ribs lie
        // within its length.
        var motor =
            Cylinder(0.3f, 0.9f, 12, 0.05f).Turned(z: 90).At(-0.55f, 0.6f, 0)
            + Cylinder(0.33f, 0.03f).Turned(z: 90).At(-0.85f, 0.6f, 0).Repeated(4, new(0.18f, 0, 0));
        var pump =
            Cylinder(0.45f, 0.34f, 12, 0.1f).Turned(z: 90).At(0.45f, 0.68f, 0)
            + Rod(new(-0.1f, 0.6f, 0), new(0.3f, 0.6f, 0), 0.07f);
        // The first pipe rises and turns back to z = -0.6, so the wall should be no further behind
        // than that. The second goes down to the floor at x = 1.2, just past the end of the bed.
        var pipes =
            Tube([new(0.45f, 1, 0), new(0.45f, 1.9f, 0), new(0.45f, 2.1f, -0.2f), new(0.45f, 2.1f, -0.6f)], 0.13f, 8)
            + Tube([new(0.6f, 0.65f, 0), new(1, 0.65f, 0), new(1.2f, 0.45f, 0), new(1.2f, 0, 0)], 0.14f, 8)
            + Cylinder(0.2f, 0.07f, 8).At(0.45f, 1.25f, 0);
        var wheel = (Ring(0.2f, 0.02f, 10, 4) + Box(0.4f, 0.02f, 0.03f, 0).Around(4))
            .Turned(x: 90)
            .At(0.45f, 1.55f, 0.22f);
        // The block is 1.1 high, so the rising pipe and its wheel have no collider above that.
        return new(
            (motor + pump).Painted(paint, Weathered.Paint)
                + pipes.Painted(Iron, Weathered.Paint)
                + wheel.Painted(Cherry)
                + Box(2.1f, 0.3f, 0.9f).At(-0.05f, 0.15f, 0).Painted(Concrete, Surfaces.Concrete)
                + Bulk(2.2f, 1.1f, 0.9f)
        )
        {
            Tag = Tags.Metal,
        };
    }

    /// <summary>
    /// Needles and dials are repeated by the same 0.35, so each needle stays on its dial, and they
    /// lie just in front of its face. Change both steps together.
    /// </summary>
    public static Fixture SwitchBoard() =>
        new(
            Box(1.2f, 1.8f, 0.35f).Solid().At(0, 0.9f, 0).Painted(Sage, Weathered.Paint)
                + Cylinder(0.1f, 0.04f, 10)
                    .Turned(x: 90)
                    .At(-0.35f, 1.5f, 0.18f)
                    .Repeated(3, new(0.35f, 0, 0))
                    .Painted(Palette.Bone)
                + (
                    Box(0.01f, 0.09f, 0.01f, 0).Turned(z: 35).At(-0.37f, 1.53f, 0.205f).Repeated(3, new(0.35f, 0, 0))
                    + Box(0.05f, 0.16f, 0.09f, 0).At(-0.4f, 1.1f, 0.19f).Repeated(5, new(0.2f, 0, 0))
                ).Painted(Charcoal)
        )
        {
            Tag = Tags.Metal,
        };

    public static Fixture Casks()
    {
        // The cask is made upright round its own middle, as radius and height pairs that close at
        // radius 0, and is laid down only afterwards.
        var cask =
            Lathe(Points(0, -0.42f, 0.27f, -0.45f, 0.35f, -0.15f, 0.35f, 0.15f, 0.27f, 0.45f, 0, 0.42f), 10)
                .Painted(Leather, Surfaces.Wood)
            + Cylinder(0.325f, 0.05f, 10).At(0, 0.28f, 0).Repeated(2, new(0, -0.56f, 0)).Painted(Iron);
        var lying = cask.Turned(x: 90).Solid();
        // The lower two lie 0.72 apart, just clear of each other at a radius of 0.35. The third is
        // 0.36 across and 0.6 up from either, a distance of 0.7 or two radii, so it rests on both.
        // A new radius needs new positions.
        return new(
            lying.At(0.36f, 0.45f, 0).Mirrored()
                + lying.At(0, 1.05f, 0)
                + Wooden(Box(1.5f, 0.14f, 0.1f, 0).At(0, 0.07f, -0.25f).Repeated(2, new(0, 0, 0.5f)), Walnut)
        );
    }

    /// <summary>
    /// It hangs on a wall at z = -0.08, where the backs of the box and of the shelf line up. The
    /// shelf is the only solid part, and loot lies on it. The cord starts at the lower end of the
    /// receiver and ends inside the box.
    /// </summary>
    public static Fixture Telephone() =>
        new(
            Box(0.3f, 0.5f, 0.16f).At(0, 1.4f, 0).Painted(Steel, Surfaces.Paint)
                + Cylinder(0.065f, 0.02f, 10).Turned(x: 90).At(0.04f, 1.42f, 0.085f).Painted(Palette.Bone)
                + Tube(
                        [
                            new(-0.09f, 1.55f, 0.08f),
                            new(-0.09f, 1.53f, 0.14f),
                            new(-0.09f, 1.35f, 0.14f),
                            new(-0.09f, 1.33f, 0.08f),
                        ],
                        0.026f
                    )
                    .Painted(Rubber)
                + Tube(
                        Spline(3, new(-0.09f, 1.33f, 0.11f), new(-0.06f, 1.08f, 0.12f), new(0.05f, 1.16f, 0.05f)),
                        0.007f,
                        3
                    )
                    .Painted(Rubber)
                + Wooden(Box(0.7f, 0.03f, 0.28f, 0).Solid().At(0, 0.9f, 0.06f), Walnut),
            new Vector3(0.1f, 0.92f, 0.08f)
        );

    /// <summary>
    /// It stands on y = 0, so it can be set straight onto a board. The tape is 0.003 proud of the
    /// top, front and back and covers the upper half: on a carton 0.3 high it runs from 0.153 to
    /// 0.303.
    /// </summary>
    public static Shape Carton(float width, float height) =>
        Box(width, height, width * 0.8f, 0).Solid().At(0, height / 2, 0).Painted(Cardboard, Surfaces.Grimy)
        + Box(0.06f, height / 2, width * 0.8f + 0.006f, 0).At(0, height * 0.75f + 0.003f, 0).Painted(Straw);
}
