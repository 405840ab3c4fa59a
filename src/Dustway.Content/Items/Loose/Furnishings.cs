/*
 * Registers furniture with weights and builders, and models it in code from simple solids, with y
 * up from the floor and symmetrical parts mirrored from the +x side. Simple pieces are Shape
 * properties that Declare chains with a knock sound and, where wanted, a seat. The coffin and
 * fridge have their own builders because their lid and door hang from a separate hinge node.
 * Hollow pieces draw one shell and collide with unseen boxes or beams, so their insides stay open.
 */
using static Dustway.Content.Outlines;
using static Dustway.Content.Palette;
using static Dustway.Content.Shapes;
using static Dustway.Game.itemdatabase;

namespace Dustway.Content;

/// <summary>Furniture that can be carried off.</summary>
static class Furnishings
{
    const int ChairPose = 1;
    const int BedPose = 3;

    [Catalogued]
    static void Declare()
    {
        Catalogue.Add(
            i.woodenChair,
            5,
            item => item.Shape(Chair).Knocks(Substance.Wood).Seats(new(0, 0.47f, -0.04f), ChairPose)
        );
        Catalogue.Add(
            i.barszek,
            6,
            item => item.Shape(BarStool).Knocks(Substance.Tin).Seats(new(0, 0.78f, 0), ChairPose)
        );
        Catalogue.Add(
            i.bed01,
            24,
            item => item.Shape(Bed).Knocks(Substance.Cloth).Seats(new(0, 0.46f, -0.3f), BedPose)
        );
        Catalogue.Add(i.coffin, 35, Coffin);
        Catalogue.Add(i.fridge, 38, Fridge);
        Catalogue.Add(i.radiator, 32, item => item.Shape(Radiator).Knocks(Substance.Steel));
    }

    static Shape Chair
    {
        get
        {
            var legs = Rod(new(0.19f, 0, 0.19f), new(0.17f, 0.44f, 0.17f), 0.019f);
            legs += Tube([new(0.18f, 0, -0.22f), new(0.17f, 0.44f, -0.18f), new(0.18f, 0.9f, -0.25f)], 0.019f);
            legs += Rod(new(0.18f, 0.18f, 0.18f), new(0.18f, 0.18f, -0.2f), 0.011f, 4);
            // The slices supply vertices for the bend. Without them the box has corners just at x
            // ±0.18, which would all shift equally and leave it flat. With them the ends come
            // forward by 0.18² × 0.8, about 0.026, and the middle stays put.
            var rail = Box(0.36f, 0.07f, 0.018f, 0)
                .Sliced(Vector3.UnitX, -0.07f, 0.07f)
                .Warped(p => p.WithZ(p.Z + p.X * p.X * 0.8f));
            // The z offsets let the bent ends meet the leaning rear posts. At height 0.84 the post
            // is at z -0.241, and -0.266 + 0.026 gives -0.240.
            var back = rail.At(0, 0.84f, -0.266f) + rail.At(0, 0.67f, -0.24f);
            var seat = Slab(Rectangle(0.42f, 0.42f, 0.06f), 0.03f, 0.008f).At(0, 0.45f, 0);
            return ((legs.Mirrored() + seat).Solid() + back.Solid()).Painted(Timber, Surfaces.Wood);
        }
    }

    /// <summary>
    /// The ring's radius follows the slanted legs: at height 0.26 a leg is at x and z 0.122, which
    /// is 0.172 from the centre. Change the slant and the ring needs a new radius.
    /// </summary>
    static Shape BarStool =>
        (
            (
                Rod(new(0.14f, 0, 0.14f), new(0.09f, 0.71f, 0.09f), 0.013f).Around(4)
                + Ring(0.172f, 0.009f, 12, 4).At(0, 0.26f, 0)
            ).Painted(Chrome, Surfaces.Chrome)
            + Cylinder(0.18f, 0.08f, 14, 0.025f).At(0, 0.74f, 0).Painted(Cherry, Surfaces.Plastic)
        ).Solid();

    static Shape Bed
    {
        get
        {
            var frame = Bedstead(0.85f).Solid().At(0, 0, -0.96f) + Bedstead(0.62f).Solid().At(0, 0, 0.96f);
            frame += Box(0.03f, 0.04f, 1.92f, 0).At(0.41f, 0.27f, 0).Mirrored();
            var bedding = Box(0.82f, 0.16f, 1.86f, 0.05f).Solid().At(0, 0.36f, 0).Painted(Palette.Bone, Surfaces.Cloth);
            bedding += Box(0.52f, 0.1f, 0.32f, 0.045f)
                .Turned(x: 8, y: 5)
                .At(0, 0.48f, -0.72f)
                .Painted(Chalk, Surfaces.Cloth);
            // Divided before roughening, so there are vertices inside the faces to displace. At
            // 0.86 wide it overhangs the mattress by 2 cm a side.
            bedding += Box(0.86f, 0.15f, 1.2f, 0.05f)
                .Divided(0.5f)
                .Roughened(0.012f, 5)
                .At(0, 0.39f, 0.31f)
                .Painted(Brick, Surfaces.Cloth);
            return frame.Painted(Teal, Surfaces.OldPaint) + bedding;

            // The height sets both the top of the frame and the bars, which start at 0.27, so it
            // must be greater than that.
            static Shape Bedstead(float height) =>
                Tube(
                    Points(-0.42f, 0, -0.42f, height, 0.42f, height, 0.42f, 0).Rounded(0.13f, 2, closed: false).AtZ(0),
                    0.018f
                )
                + Rod(new(-0.24f, 0.27f, 0), new(-0.24f, height, 0), 0.008f, 4).Repeated(4, new(0.16f, 0, 0))
                + Rod(new(-0.42f, 0.27f, 0), new(0.42f, 0.27f, 0), 0.014f, 4);
        }
    }

    static Shape Radiator
    {
        get
        {
            // Nine ribs at a step of 0.0675 run from x -0.27 to 0.27, which puts the feet under
            // the outermost two.
            var rib = Profile(Rectangle(0.15f, 0.58f, 0.05f, 1), 0.04f, 0, Rectangle(0.035f, 0.4f))
                .At(-0.27f, 0.35f, 0);
            var pipes = Rod(new(-0.33f, 0.12f, 0), new(0.33f, 0.12f, 0), 0.022f).Repeated(2, new(0, 0.46f, 0));
            var body =
                rib.Repeated(9, new(0.0675f, 0, 0))
                + pipes
                + Box(0.04f, 0.08f, 0.17f, 0).At(0.27f, 0.04f, 0).Mirrored();
            return body.Painted(Cream, Surfaces.OldPaint)
                + Cylinder(0.032f, 0.04f, 8).Turned(z: 90).At(0.35f, 0.58f, 0).Painted(Cherry);
        }
    }

    static void Coffin(ItemBuilder item)
    {
        var outline = Points(-0.19f, 0.98f, 0.19f, 0.98f, 0.34f, -0.45f, 0.22f, -0.98f, -0.22f, -0.98f, -0.34f, -0.45f);
        // The drawn walls are a shell with a 3 cm inset hole and are not made solid; the floor
        // slab is.
        var box =
            Slab(outline, 0.34f, 0, outline.Inset(0.03f)).At(0, 0.2f, 0)
            + Slab(outline.Inset(-0.012f), 0.04f, 0.01f).Solid().At(0, 0.02f, 0);
        var rim = outline.Inset(0.015f).AtY(0.2f);
        // Collision for the walls: an unseen beam from each corner to the next, along the middle
        // of the wall's thickness. The remainder wraps the last corner, 5, back to 0 and closes
        // the ring.
        box += Shape.Join(
            rim.Select((from, n) => Beam(from, rim[(n + 1) % rim.Length], 0.03f, 0.34f, solid: true).Unseen())
        );
        // The x step follows the tapering side, which narrows by 0.15 over 1.43 of length, so by
        // 0.068 over the 0.65 to the second handle.
        var handles = Rod(new(0.335f, 0.2f, -0.25f), new(0.315f, 0.2f, -0.05f), 0.012f, 4)
            .Repeated(2, new(-0.068f, 0, 0.65f))
            .Mirrored();
        var lining =
            Slab(outline.Inset(0.03f), 0.04f).At(0, 0.06f, 0) + Box(0.3f, 0.08f, 0.24f, 0.035f).At(0, 0.11f, -0.76f);
        item.Shape(
            box.Painted(Walnut, Surfaces.Wood)
                + handles.Painted(Brass, Surfaces.Metal)
                + lining.Painted(Plum, Surfaces.Cloth)
        );
        item.Knocks(Substance.Wood).Seats(new(0, 0.12f, -0.3f), BedPose);

        // The node lies on the long edge, 2 mm above the walls' top at 0.37. The lid is moved by
        // +0.34 to cancel the node's offset, so it covers the box yet swings about its edge.
        var hinge = item.Root.Child("Lid", new(-0.34f, 0.372f, 0));
        var lid = Loft([outline.AtY(0), outline.AtY(0.03f), outline.Inset(0.08f).AtY(0.09f)], creaseDegrees: 20)
            .Solid()
            .Painted(Walnut, Surfaces.Wood);
        item.Shape(
            (lid + Box(0.12f, 0.008f, 0.18f, 0).At(0, 0.092f, -0.4f).Painted(Brass, Surfaces.Metal)).At(0.34f, 0, 0),
            hinge
        );
        hinge.Lid(Vector3.Forward, 105);
    }

    static void Fridge(ItemBuilder item)
    {
        var outline = Rectangle(0.56f, 1.2f, 0.07f).Moved(0, 0.66f);
        var cabinet =
            Extrude(outline, 0.5f, 0, outline.Inset(0.04f)) + Extrude(outline, 0.04f, 0.012f).Solid().At(0, 0, -0.26f);
        // Unseen sides, floor and top follow the shell's 4 cm walls and leave the front open, so
        // the shelves can be reached.
        cabinet += Box(0.04f, 1.2f, 0.5f, 0).Solid().Unseen().At(0.26f, 0.66f, 0).Mirrored();
        cabinet +=
            Box(0.5f, 0.1f, 0.5f, 0).Solid().Unseen().At(0, 0.05f, 0)
            + Box(0.5f, 0.04f, 0.5f, 0).Solid().Unseen().At(0, 1.24f, 0);
        var shelves = Box(0.48f, 0.015f, 0.42f, 0).Solid().At(0, 0.45f, -0.03f).Repeated(2, new(0, 0.38f, 0));
        item.Shape(
            cabinet.Painted(Chalk, Surfaces.Paint)
                + shelves.Painted(Sky)
                + Box(0.48f, 0.06f, 0.46f, 0).Standing().Painted(Rubber)
        );
        item.Knocks(Substance.Panel);

        // Same scheme as the coffin lid: the node is on the door's right edge and the geometry
        // shifts by -0.28.
        var hinge = item.Root.Child("Door", new(0.28f, 0, 0.255f));
        var door = Extrude(outline, 0.06f, 0.022f).Solid().At(0, 0, 0.03f).Painted(Mint, Surfaces.Paint);
        var handle = Tube(
            [new(-0.21f, 0.72f, 0.05f), new(-0.21f, 0.74f, 0.1f), new(-0.21f, 0.94f, 0.1f), new(-0.21f, 0.96f, 0.05f)],
            0.012f,
            4
        );
        var trim = handle + Box(0.16f, 0.025f, 0.006f, 0).At(0, 1.1f, 0.062f);
        item.Shape((door + trim.Painted(Chrome, Surfaces.Chrome)).At(-0.28f, 0, 0), hinge);
        // The handle point is relative to the hinge, so it includes that shift: the modelled x of
        // -0.21 becomes -0.49, and 0.84 is the grip's mid-height.
        hinge.Door(Vector3.Up, 115, handle: new(-0.5f, 0.84f, 0.1f));
    }

    /// <summary>
    /// Returns nothing, so it ends a chain. A pose other than BedPose gets the small reach.
    /// </summary>
    static void Seats(this ItemBuilder item, Vector3 hips, int pose)
    {
        var seat = item.Root.Child("Seat", hips);
        seat.Reach(pose == BedPose ? new(0.4f, 0.08f, 0.9f) : new(0.28f, 0.06f, 0.28f));
        seat.Add(
            new seatscript
            {
                sitPos = seat.Child("Sitter"),
                defPose = pose,
                rotLimit = 140,
                showSleepText = true,
            }
        );
    }
}
