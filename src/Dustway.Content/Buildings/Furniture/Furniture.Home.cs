/*
 * Puts home furniture together from painted boxes, tubes and lathed outlines, with the floor at y
 * = 0 and the front towards +z. A Fixture carries a shape and the spots where loot may lie, and
 * may add a tag for its colliders and a Works callback. Site.Place turns shape and spots by the
 * yaw, tags the colliders, and calls Works with a node at the same place, so positions here are
 * relative to the fixture. Helpers such as Legs, Row and Bulk serve the trade furniture as well.
 */
using static Dustway.Content.Outlines;
using static Dustway.Content.Palette;
using static Dustway.Content.Shapes;

namespace Dustway.Content;

/// <summary>What rooms are furnished with. This file holds what is found in a home.</summary>
static partial class Furniture
{
    /// <summary>
    /// The top and the legs are solid one by one, so the space underneath stays open. A width of
    /// 1.4 gives two loot spots, at x = -0.35 and 0.35, on the upper face at 0.745 + 0.025 = 0.77.
    /// </summary>
    public static Fixture Table(float width = 1.4f, float depth = 0.85f, Colour? top = null) =>
        new(
            Wooden(Box(width, 0.05f, depth).Solid().At(0, 0.745f, 0), top ?? Timber)
                + Wooden(
                    Box(width - 0.14f, 0.09f, depth - 0.14f, 0).At(0, 0.68f, 0)
                        + Legs(width - 0.16f, depth - 0.16f, 0.7f, 0.06f, solid: true),
                    Walnut
                ),
            Row(width, 0.77f)
        );

    /// <summary>
    /// One unseen block up to the seat does for collisions, so the thin legs need no colliders of
    /// their own. The back has none.
    /// </summary>
    public static Fixture Chair(Colour paint) =>
        new(
            Wooden(
                Box(0.42f, 0.04f, 0.42f, 0).At(0, 0.44f, 0)
                    + Legs(0.36f, 0.36f, 0.43f, 0.04f)
                    + Box(0.04f, 0.48f, 0.04f, 0).At(0.18f, 0.68f, -0.18f).Mirrored()
                    + Box(0.36f, 0.08f, 0.02f, 0).At(0, 0.68f, -0.18f).Repeated(2, new(0, 0.17f, 0)),
                paint
            ) + Bulk(0.4f, 0.46f, 0.4f)
        )
        {
            // The height is that of the seat's upper face, 0.44 + 0.02, and has to follow it if
            // the seat is moved.
            Works = (site, node) => site.Seat(node, new(0, 0.46f, 0)),
        };

    public static Fixture Sofa(Colour cloth, int seats = 3)
    {
        // Each seat takes 0.58, of which the cushion fills 0.57. Three seats make 1.74, with the
        // cushions' centres at -0.58, 0 and 0.58.
        float width = seats * 0.58f;
        var cushions = (
            Box(0.57f, 0.15f, 0.62f, 0.05f).At(0, 0.39f, 0.1f)
            + Box(0.56f, 0.42f, 0.16f, 0.06f).Turned(x: -12).At(0, 0.67f, -0.2f)
        )
            .At(0.29f - width / 2, 0, 0)
            .Repeated(seats, new(0.58f, 0, 0));
        var frame =
            Box(width, 0.24f, 0.8f, 0).At(0, 0.2f, 0)
            + Box(width + 0.1f, 0.74f, 0.14f, 0.04f).Solid().At(0, 0.46f, -0.35f)
            + Box(0.18f, 0.52f, 0.84f, 0.06f).Solid().At(width / 2 + 0.08f, 0.35f, 0).Mirrored();
        var shape =
            cushions.Painted(cloth, Surfaces.Cloth)
            + frame.Painted(cloth.Shaded(0.85f), Surfaces.Cloth)
            + Wooden(Legs(width + 0.1f, 0.65f, 0.1f, 0.06f), Walnut);
        // However many cushions there are, there is one place to sit, at the middle.
        return new(shape + Bulk(width, 0.45f, 0.8f)) { Works = (site, node) => site.Seat(node, new(0, 0.46f, 0.05f)) };
    }

    /// <summary>
    /// The pieces are cut to fill each other's gaps, so no two lie over one another in the same
    /// plane and flicker. The diamond reaches a quarter of the width from the middle and must stay
    /// inside the inset of 0.23, so width and depth should be at least 0.92.
    /// </summary>
    public static Shape Rug(float width, float depth, Colour field, Colour border)
    {
        var edge = Rectangle(width, depth);
        var diamond = Points(width * 0.25f, 0, 0, depth * 0.25f, -width * 0.25f, 0, 0, -depth * 0.25f);
        var pattern = (
            Plate(edge, edge.Inset(0.1f)) + Plate(edge.Inset(0.18f), edge.Inset(0.23f)) + Plate(diamond)
        ).Painted(border, Surfaces.Cloth);
        var ground = (Plate(edge.Inset(0.1f), edge.Inset(0.18f)) + Plate(edge.Inset(0.23f), diamond)).Painted(
            field,
            Surfaces.Cloth
        );
        // It is drawn upright, then laid flat a little above the floor, so that the two do not
        // flicker through each other.
        return (pattern + ground).Turned(x: 90).At(0, 0.012f, 0);
    }

    /// <summary>A cupboard whose door opens, with a shelf or two inside.</summary>
    public static Fixture Cupboard(Colour paint, float height = 1.9f, float width = 0.85f, float depth = 0.55f)
    {
        // These are the middles of boards 0.03 thick, so loot at y + 0.02 lies just above the
        // upper face. Above 1.5 m there are three shelves and nothing on top; at 1.5 or less there
        // is one shelf, and the top takes loot too.
        float[] shelves = height > 1.5f ? [0.1f, 0.72f, 1.3f] : [0.1f];
        // The door is handed to the site in Works and kept out of the fixture's own shape, which
        // is joined with the rest of the room and could not swing.
        var leaf =
            Wooden(Box(width - 0.02f, height - 0.12f, 0.03f, 0).Solid(), paint)
            + Wooden(Box(width - 0.2f, height - 0.36f, 0.045f, 0.012f), paint.Shaded(0.88f))
            + Ball(0.022f, 6).At(width / 2 - 0.06f, 0, 0.035f).Painted(Brass, Surfaces.Metal);
        var body =
            Carcass(width, height, depth, shelves) + Box(width + 0.06f, 0.05f, depth + 0.06f).At(0, height, 0.02f);
        return new(
            Wooden(body, paint),
            [.. shelves.Select(y => new Vector3(0, y + 0.02f, 0)), .. height > 1.5f ? [] : Row(width, height + 0.03f)]
        )
        {
            // The node is the hinge, at the left front edge. The leaf is modelled round its own
            // middle, so it is shifted by half the width to turn about its edge and not its
            // centre.
            Works = (site, node) =>
                site.AddHinged(
                    node.Child("Cupboard door", new(-width / 2, 0, depth / 2 + 0.02f)),
                    leaf.At(width / 2, height / 2 + 0.02f, 0),
                    -110,
                    new(width, 1, 0)
                ),
        };
    }

    /// <summary>
    /// Row is given 1.2 and not the top's real 1.16, because 1.16 / 0.6 would be cut down to one
    /// loot spot. With 1.2 there are two, at x = -0.3 and 0.3.
    /// </summary>
    public static Fixture Dresser(Colour wood)
    {
        var fronts = Box(1, 0.21f, 0.03f, 0.01f).At(0, 0.22f, 0.245f).Repeated(3, new(0, 0.24f, 0));
        var knobs = Box(0.09f, 0.02f, 0.03f, 0).At(0.27f, 0.22f, 0.27f).Mirrored().Repeated(3, new(0, 0.24f, 0));
        var body =
            Box(1.1f, 0.78f, 0.48f, 0).At(0, 0.46f, 0)
            + Box(1.16f, 0.04f, 0.54f, 0).At(0, 0.86f, 0.01f)
            + Legs(1, 0.4f, 0.08f, 0.06f);
        return new(
            Wooden(body, wood)
                + Wooden(fronts, wood.Shaded(1.15f))
                + knobs.Painted(Brass, Surfaces.Metal)
                + Bulk(1.14f, 0.88f, 0.52f),
            Row(1.2f, 0.88f)
        );
    }

    /// <summary>Books on some of its shelves, and room on the others.</summary>
    public static Fixture Bookcase()
    {
        // Stepping through seven colours by five uses each of them once before any comes again, so
        // neighbouring books always differ.
        Colour[] bindings = [Brick, Navy, Olive, Mustard, Plum, Leather, Teal];
        // Twelve books fill the top shelf from the left, ending at x = 0.21, and eight the bottom
        // one from the right, ending at 0.02. The two shelves between stay empty for the loot
        // spots. The sizes come from a hash of n, so each bookcase has the same books.
        var books = Enumerable
            .Range(0, 20)
            .Select(n =>
                (
                    Tall: 0.2f + 0.08f * Textures.Hash(n, 1),
                    Shelf: n < 12 ? 1.52f : 0.1f,
                    X: n < 12 ? -0.43f + n * 0.058f : 0.43f - (n - 12) * 0.058f,
                    Colour: bindings[n * 5 % 7]
                )
            )
            .Select(book =>
                Box(0.054f, book.Tall, 0.18f, 0)
                    // Its foot stands on the shelf and its back against the boards.
                    .Where(facet => facet.Facing.Normalised is { Y: > -0.5f, Z: > -0.5f })
                    .At(book.X, book.Shelf + 0.015f + book.Tall / 2, 0.04f)
                    .Painted(book.Colour)
            );
        return new(
            Wooden(Carcass(1, 1.9f, 0.36f, [0.1f, 0.55f, 1.04f, 1.52f]), Walnut) + Shape.Join(books),
            new(-0.15f, 0.57f, 0.02f),
            new(0.15f, 1.06f, 0.02f)
        );
    }

    /// <summary>
    /// It has no loot spots, so loot given to it is placed nowhere.
    /// </summary>
    public static Fixture Cooker()
    {
        var body =
            Box(0.62f, 0.86f, 0.6f).Solid().At(0, 0.45f, 0)
            + Box(0.62f, 0.14f, 0.04f, 0).At(0, 0.94f, -0.28f)
            + Box(0.54f, 0.46f, 0.03f, 0).At(0, 0.42f, 0.31f);
        var rings = Cylinder(0.09f, 0.03f, 8).At(0.15f, 0.89f, -0.12f).Mirrored().Repeated(2, new(0, 0, 0.27f));
        var dark =
            rings
            + Box(0.36f, 0.2f, 0.012f, 0).At(0, 0.41f, 0.327f)
            + Box(0.035f, 0.035f, 0.04f, 0).At(-0.21f, 0.77f, 0.31f).Repeated(4, new(0.14f, 0, 0));
        return new(
            body.Painted(Chalk, Surfaces.Paint)
                + dark.Painted(Charcoal)
                + Box(0.44f, 0.02f, 0.03f, 0).At(0, 0.6f, 0.35f).Painted(Chrome, Surfaces.Metal)
        )
        {
            Tag = Tags.Metal,
        };
    }

    /// <summary>A kitchen unit with a basin, whose tap gives what water is left in the pipes.</summary>
    public static Fixture Sink(Colour paint, float litres)
    {
        // This outline is both the hole in the top and the steel bottom set into it, so the two
        // keep fitting when it is moved. The bottom lies at about 0.73, some 0.17 below the rim.
        var bowl = Rectangle(0.46f, 0.38f).Moved(-0.35f, 0.03f);
        var unit = Wooden(
            Box(1.4f, 0.62f, 0.56f, 0).At(0, 0.39f, 0)
                + Box(0.44f, 0.56f, 0.03f, 0.01f).At(-0.46f, 0.4f, 0.29f).Repeated(3, new(0.46f, 0, 0)),
            paint
        );
        var top =
            Slab(Rectangle(1.44f, 0.6f), 0.2f, 0.01f, bowl).At(0, 0.8f, 0).Painted(Chalk, Surfaces.Plastic)
            + Slab(bowl, 0.02f).At(0, 0.72f, 0).Painted(Steel, Surfaces.Metal);
        var knobs =
            Box(0.02f, 0.09f, 0.03f, 0).At(-0.3f, 0.56f, 0.31f).Repeated(3, new(0.46f, 0, 0)).Painted(Iron)
            + Box(1.34f, 0.08f, 0.48f, 0).At(0, 0.04f, 0).Painted(Charcoal);
        // The drawn pipe and the working tap share this point, so that water comes out where the
        // pipe ends.
        var spout = new Vector3(-0.35f, 1.16f, 0);
        return new(
            unit + top + knobs + Faucet(spout, 0.9f, -0.23f) + Bulk(1.44f, 0.9f, 0.6f),
            new Vector3(0.35f, 0.9f, 0.03f)
        )
        {
            Works = (site, node) => site.Tap(site.Tank(node, 40, mainscript.fluidenum.water, litres), spout),
        };
    }

    /// <summary>The pipe of a tap, from where it rises to its spout.</summary>
    public static Shape Faucet(Vector3 spout, float fromHeight, float fromZ) =>
        (
            Tube(
                [
                    new(spout.X, fromHeight, fromZ),
                    new(spout.X, spout.Y + 0.05f, fromZ),
                    spout + new Vector3(0, 0.05f, -0.02f),
                    spout,
                ],
                0.018f
            ) + Rod(spout + new Vector3(0, 0.05f, -0.06f), spout + new Vector3(0, 0.1f, -0.06f), 0.012f, 4)
        ).Painted(Brass, Surfaces.Metal);

    public static Fixture Stove(float ceiling = 2.7f)
    {
        // The points are pairs of radius and height. They begin and end at radius 0, which closes
        // the body at the bottom and the top.
        var body =
            Lathe(Points(0, 0.14f, 0.22f, 0.14f, 0.3f, 0.42f, 0.23f, 0.74f, 0.3f, 0.77f, 0.3f, 0.81f, 0, 0.81f), 10)
                .Solid() + Legs(0.32f, 0.32f, 0.18f, 0.05f);
        // The pipe starts just inside the lid at 0.81 and ends at the ceiling, which is measured
        // from the stove's foot. Pass the room's height if it is not 2.7.
        var pipe =
            Rod(new(0, 0.8f, -0.12f), new(0, ceiling, -0.12f), 0.07f, 8) + Box(0.24f, 0.22f, 0.06f).At(0, 0.44f, 0.27f);
        return new(
            (body + pipe).Painted(Charcoal.Shaded(1.2f), Surfaces.Metal)
                + Box(0.8f, 0.02f, 0.8f, 0).At(0, 0.01f, 0).Painted(Stone, Surfaces.Stone)
        )
        {
            Tag = Tags.Metal,
        };
    }

    public static Fixture Fireplace(float ceiling)
    {
        // The wall is laid out from its left end, so it is moved by half its width, which brings
        // the opening to the middle. The chimney fills what is left above 1.2: under a ceiling of
        // 2.7 it is 1.5 tall with its centre at 1.95. The ceiling must therefore be higher than
        // 1.2.
        var breast =
            Wall(1.8f, 1.2f, 0.5f, new Rect(0.4f, 0, 1, 0.85f)).At(-0.9f, 0, 0)
            + Box(1.5f, ceiling - 1.2f, 0.3f, 0).At(0, ceiling / 2 + 0.6f, -0.1f);
        var logs = Cylinder(0.07f, 0.6f, 6)
            .Turned(y: 12, z: 90)
            .At(0, 0.1f, -0.06f)
            .Repeated(2, new(0.04f, 0.02f, 0.15f));
        return new(
            breast.Painted(Stone, Surfaces.Stone)
                + Box(1, 0.85f, 0.04f, 0).At(0, 0.42f, -0.22f).Painted(Rubber, Surfaces.Bricks)
                + Wooden(logs + Box(2, 0.08f, 0.6f).Solid().At(0, 1.24f, 0.05f), Walnut),
            new(-0.6f, 1.28f, 0.2f),
            new(0.6f, 1.28f, 0.2f)
        )
        {
            Tag = ItemLinks.NoTag,
        };
    }

    public static Fixture Bath()
    {
        var rim = Rectangle(1.6f, 0.72f, 0.25f);
        // The outlines go up the outside, across the lip at 0.6 and down the inside, so a single
        // skin makes both sides of the tub. Their order is the order in which they are joined.
        var tub = Loft([
            rim.Inset(0.12f).AtY(0.12f),
            rim.AtY(0.6f),
            rim.Inset(0.05f).AtY(0.6f),
            rim.Inset(0.16f).AtY(0.2f),
        ]);
        // The block fills the tub almost to its rim, so nothing can get into it. The faucet is
        // only drawn: without Works it gives no water.
        return new(
            tub.Painted(Chalk, Surfaces.Paint)
                + Legs(1.1f, 0.4f, 0.15f, 0.07f).Painted(Brass)
                + Faucet(new(0.55f, 0.75f, -0.15f), 0, -0.38f)
                + Bulk(1.6f, 0.58f, 0.72f)
        )
        {
            Tag = Tags.Metal,
        };
    }

    /// <summary>
    /// The boxes overlap a little in height so that no gap shows between them. Dial, hands and
    /// pendulum are fixed shapes, each set slightly in front of what lies behind it.
    /// </summary>
    public static Fixture LongcaseClock() =>
        new(
            Wooden(
                    Box(0.46f, 0.45f, 0.3f).At(0, 0.225f, 0)
                        + Box(0.34f, 1.15f, 0.24f).At(0, 1, 0)
                        + Box(0.48f, 0.52f, 0.32f).At(0, 1.8f, 0),
                    Walnut
                )
                .Solid()
                + Cylinder(0.17f, 0.02f).Turned(x: 90).At(0, 1.8f, 0.16f).Painted(Palette.Bone)
                + (
                    Box(0.015f, 0.14f, 0.01f, 0).At(0, 1.86f, 0.175f)
                    + Box(0.1f, 0.018f, 0.01f, 0).At(0.04f, 1.8f, 0.175f)
                ).Painted(Charcoal)
                + (
                    Cylinder(0.07f, 0.02f, 8).Turned(x: 90).At(0, 0.75f, 0.125f)
                    + Box(0.015f, 0.7f, 0.015f, 0).At(0, 1.15f, 0.125f)
                ).Painted(Brass, Surfaces.Metal)
        );

    public static Shape Wooden(Shape shape, Colour colour) => shape.Painted(colour, Surfaces.Wood);

    /// <summary>Only a collider, standing on the floor.</summary>
    public static Shape Bulk(float width, float height, float depth) =>
        Box(width, height, depth, 0).Solid().Unseen().At(0, height / 2, 0);

    /// <summary>
    /// The distances are between the middles of the legs, so the outer faces stand half a thickness
    /// further out. One leg is mirrored to the other side, and that pair is repeated towards the
    /// front, which is why it must start at the back.
    /// </summary>
    public static Shape Legs(float apartX, float apartZ, float height, float thickness, bool solid = false)
    {
        var leg = Box(thickness, height, thickness, 0);
        return (solid ? leg.Solid() : leg)
            .At(apartX / 2, height / 2, -apartZ / 2)
            .Mirrored()
            .Repeated(2, new(0, 0, apartZ));
    }

    /// <summary>Places along a surface, far enough apart for most things.</summary>
    static Vector3[] Row(float width, float height, float z = 0)
    {
        // The cast drops the fraction, and there is always at least one place. A width of 1.4
        // gives 2.33, so two places, each in the middle of its half at -0.35 and 0.35; 0.85 gives
        // one, at 0.
        int count = Math.Max(1, (int)(width / 0.6f));
        return
        [
            .. Enumerable.Range(0, count).Select(n => new Vector3((n + 0.5f) * width / count - width / 2, height, z)),
        ];
    }

    /// <summary>An open-fronted case with shelves at those heights.</summary>
    static Shape Carcass(float width, float height, float depth, float[] shelves) =>
        Box(0.03f, height, depth, 0).Solid().At(width / 2 - 0.015f, height / 2, 0).Mirrored()
        + Box(width - 0.06f, height, 0.02f, 0).Solid().At(0, height / 2, 0.01f - depth / 2)
        + Box(width - 0.06f, 0.09f, 0.02f, 0).At(0, 0.045f, depth / 2 - 0.03f)
        + Shape.Join(
            shelves
                .Append(height - 0.015f)
                .Select(y => Box(width - 0.06f, 0.03f, depth - 0.02f, 0).Solid().At(0, y, 0.01f))
        );
}
