/*
 * Builds doors, windows, stairs and lamps from boxes, beams and extruded outlines, each returned
 * as one painted Shape about its own origin for the caller to place. Door leaves start at their
 * hinge, windows at the middle of their sill and flights at their foot. What is seen and what is
 * collided with can differ: Solid marks visible parts that block, and an Unseen beam carries feet
 * or wheels where the visible shape is not what they should touch.
 */
using static Dustway.Content.Outlines;
using static Dustway.Content.Palette;
using static Dustway.Content.Shapes;

namespace Dustway.Content;

/// <summary>Doors, windows and stairs.</summary>
static class Joinery
{
    /// <summary>
    /// It exceeds the wall by 5 cm, so a lining centred in the wall stands 2.5 cm proud of both
    /// faces.
    /// </summary>
    const float Depth = Site.WallThickness + 0.05f;

    /// <summary>Lines a doorway and laps over both faces of its wall.</summary>
    public static Shape Casing(float width, float height, float bar) =>
        Box(bar * 1.4f, height, Depth, 0).At(width / 2 + bar * 0.2f, height / 2, 0).Mirrored()
        + Box(width + bar * 2.4f, bar * 1.6f, Depth + 0.02f, 0).At(0, height - bar * 0.15f, 0);

    /// <summary>A slope from the ground up to a floor of that height, for feet and for wheels.</summary>
    public static Shape Threshold(float width, float height)
    {
        // Here y = 0 is the floor and -height the ground. The seen wedge starts 4 mm above the
        // floor, so the two do not share a plane, and goes 0.3 below the ground to leave no gap
        // under it.
        const float Reach = 1.1f;
        var seen = Profile(
            Points(-0.1f, -height - 0.3f, -0.1f, 0.004f, 0.1f, 0.004f, Reach, -height, Reach, -height - 0.3f),
            width
        );
        // The beam is 0.2 thick, so its centre line runs about 0.1 below the seen slope to bring
        // its top close to it.
        var slope = Beam(new(0, -0.1f, 0.085f), new(0, -height - 0.12f, Reach), width, 0.2f, solid: true).Unseen();
        return seen.Painted(Concrete, Weathered.Paving) + slope;
    }

    /// <summary>A panelled door, hinged at x = 0.</summary>
    public static Shape Door(float width, float height, Colour paint, bool glazed)
    {
        // The openings leave a rail between them at handle height: with a height of 2.1, the lower
        // runs from 0.2 to 0.9 and the upper from 1.08 to 1.94.
        var upper = Rectangle(new Rect(0.14f, 1.08f, width - 0.28f, height - 1.24f));
        var lower = Rectangle(new Rect(0.14f, 0.2f, width - 0.28f, 0.7f));
        var stiles = Extrude(Rectangle(new Rect(0, 0.015f, width, height)), 0.05f, 0, upper, lower).Solid();
        var panels = (Plate(lower) + (glazed ? Shape.None : Plate(upper))).TwoSided();
        var handles =
            Box(0.12f, 0.022f, 0.02f, 0).At(width - 0.12f, 1, 0.06f)
            + Box(0.035f, 0.14f, 0.058f, 0).At(width - 0.07f, 0.98f, 0);
        return stiles.Painted(paint, Surfaces.Wood)
            + panels.Painted(paint.Shaded(0.84f), Surfaces.Wood)
            + (glazed ? Plate(upper).TwoSided().Painted(Glass, Surfaces.Glass) : Shape.None)
            + (
                handles
                + Box(0.12f, 0.022f, 0.02f, 0).At(width - 0.12f, 1, -0.06f)
                + Box(0.02f, 0.02f, 0.12f, 0).At(width - 0.07f, 1, 0)
            ).Painted(Brass, Surfaces.Metal);
    }

    /// <summary>One braced leaf of a pair of garage doors, hinged at x = 0.</summary>
    public static Shape Gate(float width, float height, Colour paint)
    {
        // The box is mapped lying on its side and then turned upright, so the planks turn with it.
        // Only these boards are solid; the rails and brace are for show.
        var boards = Box(height, width, 0.05f, 0).Mapped().Turned(z: 90).Solid().At(width / 2, height / 2 + 0.03f, 0);
        var rails = Box(width - 0.04f, 0.13f, 0.09f, 0).At(width / 2, 0.25f, 0).Repeated(2, new(0, height - 0.45f, 0));
        var brace = Beam(new(0.1f, 0.3f, 0), new(width - 0.1f, height - 0.25f, 0), 0.085f, 0.12f);
        return boards.Painted(paint, Surfaces.Planks)
            + (rails + brace).Painted(paint.Shaded(0.8f), Surfaces.Wood)
            + Box(0.035f, 0.28f, 0.16f, 0).At(width - 0.12f, 1.1f, 0).Painted(Iron, Surfaces.Metal);
    }

    public static Shape Window(Window window, Colour paint)
    {
        var (width, height) = (window.Width, window.Height);
        var pane = Rectangle(new Rect(-width / 2, 0, width, height));
        var frame =
            Extrude(pane.Inset(-0.04f), Depth, 0, pane.Inset(0.04f))
            + Box(width + 0.22f, 0.06f, Depth + 0.12f, 0).At(0, -0.035f, 0.03f);
        // The first bar stands one pane in from the left edge, and there is one bar fewer than
        // panes: 3 across a width of 1.2 puts bars at -0.2 and 0.2.
        var bars =
            Box(0.045f, height, 0.05f, 0)
                .At(width * (1f / window.Across - 0.5f), height / 2, 0)
                .Repeated(window.Across - 1, new(width / window.Across, 0, 0))
            + Box(width, 0.035f, 0.04f, 0)
                .At(0, height / window.Up, 0)
                .Repeated(window.Up - 1, new(0, height / window.Up, 0));
        var whole = (frame + bars).Painted(paint, Surfaces.Wood);
        if (window.Shutters)
            whole += Box(width / 2, height + 0.06f, 0.04f, 0)
                .At(width * 0.75f + 0.06f, height / 2, 0.13f)
                .Mirrored()
                .Painted(paint.Shaded(0.9f), Surfaces.Planks);
        // Boards take the place of the glass. They are wider than the frame and sit in front of
        // it, on the +z side that is outdoors.
        if (!window.Boards)
            return whole + Plate(pane).TwoSided().Painted(Glass, Surfaces.Glass);
        var boards = new[] { (0.2f, 5), (0.52f, -7), (0.84f, 3) }.Select(board =>
            Box(width + 0.35f, 0.19f, 0.03f, 0).Mapped().Turned(z: board.Item2).At(0, height * board.Item1, 0.145f)
        );
        return whole + Shape.Join(boards).Painted(Driftwood, Surfaces.Wood);
    }

    /// <summary>A flight that climbs along +z. It is walked on as a smooth slope.</summary>
    public static Shape Stairs(float width, float rise, float run)
    {
        // The rise is shared out evenly, so steps are only near 0.2 high: a rise of 2.8 gives 14.
        // A rise too small to round to one step would divide by zero.
        int steps = Maths.RoundToInt(rise / 0.2f);
        var step = new Vector3(0, rise, run) / steps;
        // Each tread's top ends 5 mm under its step's height, which keeps the last one out of the
        // plane of the floor above.
        var treads = Box(width - 0.1f, 0.05f, step.Z + 0.04f, 0)
            .At(0, step.Y - 0.03f, step.Z * 0.9f)
            .Repeated(steps, step);
        var strings = Beam(new(width / 2 - 0.04f, -0.03f, 0), new(width / 2 - 0.04f, rise - 0.1f, run), 0.06f, 0.3f)
            .Mirrored();
        var rail =
            Beam(new(width / 2 - 0.04f, 1, 0.1f), new(width / 2 - 0.04f, rise + 0.9f, run), 0.06f, 0.06f)
            + Box(0.045f, 0.95f, 0.045f, 0)
                .At(width / 2 - 0.04f, 0.55f, 0.12f)
                .Repeated(5, new Vector3(0, rise - 0.1f, run - 0.15f) / 4);
        // A balustrade round the well on the floor above.
        var balusters =
            Box(0.04f, 0.9f, 0.04f, 0).At(0, 0.45f, 0.15f).Repeated(9, new(0, 0, (run - 0.2f) / 8))
            + Box(0.06f, 0.06f, run - 0.1f, 0).At(0, 0.92f, run / 2 + 0.05f);
        // The bar across closes the well at the foot end; the end at z = run stays open, because
        // the flight arrives there.
        var guard =
            balusters.Solid().At(width / 2 + 0.04f, rise, 0).Mirrored()
            + Box(width + 0.1f, 0.06f, 0.06f, 0).Solid().At(0, rise + 0.92f, 0.15f);
        // This is square to the climb, points down and is half the beam's thickness long, so the
        // beam's top face runs exactly from the foot to the upper floor.
        var under = Vector3.Normalize(new(0, -run, rise)) * 0.05f;
        return treads.Painted(Timber, Surfaces.Wood)
            + (strings + rail.Mirrored() + guard).Painted(Walnut, Surfaces.Wood)
            + Beam(under, under + new Vector3(0, rise, run), width, 0.1f, solid: true).Unseen();
    }

    /// <summary>A tin shade on a flex, about its bulb.</summary>
    public static Shape Pendant(float flex) =>
        Lathe(Points(0.24f, 0, 0.07f, 0.12f, 0.02f, 0.16f), 10).TwoSided().Painted(Moss, Surfaces.Plastic)
        + Rod(new(0, 0.15f, 0), new(0, flex, 0), 0.008f, 3).Painted(Charcoal);
}
