/*
 * Supplies the finishes and ready-made fittings that body builders join into their own shapes.
 * Nothing here keeps state: each method works from its arguments and returns new geometry, around
 * the fitting's own origin or, for Barrier and RearLamps, at the position passed in. A finish
 * paints the whole shape it is called on, so parts are painted before they are joined to others of
 * another colour. Seat makes only the looks, and SeatSolids makes the colliders to go with it when
 * given the same measurements.
 */
using static Dustway.Content.Outlines;
using static Dustway.Content.Shapes;

namespace Dustway.Content;

/// <summary>Shapes and finishes that many bodies have in common.</summary>
static class Fittings
{
    public static Colour Headlining => Palette.Bone.Shaded(0.92f);

    extension(Shape shape)
    {
        // White, because the vehicle's own colour is laid over this material.
        public Shape InBodyPaint() => shape.Painted(Colour.White, Coachwork.BodyPaint);

        public Shape Lined(Colour colour) => shape.Painted(colour, Surfaces.Matt);

        // A pane is seen from the cabin as well as from outside, hence both sides.
        public Shape Glazed() => shape.Painted(Palette.Glass, Surfaces.Glass).TwoSided();

        /// <summary>Planks that run along z.</summary>
        public Shape Boarded() =>
            shape.Turned(y: 90).Mapped().Turned(y: -90).Painted(Palette.Driftwood, Surfaces.Planks);
    }

    /// <summary>A collider alone.</summary>
    public static Shape Barrier(Vector3 from, Vector3 to) => Block(from, to, 0).Solid().Unseen();

    /// <summary>
    /// What a loose seat of <see cref="Seat"/>'s measurements collides with: its cushion and its back, so that one can
    /// still reach the cushion past the front of the back, and whatever is put on it lies on it.
    /// </summary>
    public static Shape SeatSolids(float width, float aboveFloor, float backHeight = 0.56f)
    {
        float half = width / 2;
        // The cushion's box goes down to the floor, and the back's box overlaps it by 0.02 m in z
        // so that no slit is left between them.
        return Barrier(new(-half, -aboveFloor, -0.12f), new(half, -0.07f, 0.38f))
            + Barrier(new(-half, -0.1f, -0.32f), new(half, backHeight - 0.12f, -0.1f));
    }

    /// <summary>A pleated seat, with the hip at the origin and the floor that far below.</summary>
    public static Shape Seat(float width, float aboveFloor, Colour trim, bool headrest, float backHeight = 0.56f)
    {
        // The pad is made lying along z, then stood up with its foot at y = 0, so that the later
        // lean turns it about its foot. The headrest joins before that and leans with it.
        var back = Pad(backHeight).Turned(x: 90).At(0, backHeight / 2, 0);
        if (headrest)
            back += Box(0.24f, 0.13f, 0.09f, 0.035f).At(0, backHeight + 0.07f, 0).Lined(trim);
        var frame = Block(new(-width * 0.42f, -aboveFloor, -0.1f), new(width * 0.42f, -0.14f, 0.3f), 0)
            .Lined(Palette.Rubber);
        return Pad(0.5f).Turned(x: -6).At(0, -0.115f, 0.13f) + back.Turned(x: -14).At(0, -0.1f, -0.15f) + frame;

        Shape Pad(float length)
        {
            // Rounded down: a width of 0.5 gives 3 pleats and 7 points. The width has to exceed
            // 0.16 m, or there is no room for the pleats between the rolls.
            var pleats = (int)(width / 0.14f);
            // Runs from right to left, as the outline below needs at that place. Even points are
            // the grooves at 0.038 and odd ones the ridges at 0.05.
            var top = Enumerable
                .Range(0, 2 * pleats + 1)
                .Select(n => new Vector2((0.5f - n / (2f * pleats)) * (width - 0.16f), n % 2 == 0 ? 0.038f : 0.05f));
            var (edge, roll) = (width / 2, width / 2 - 0.035f);
            Vector2[] section =
            [
                new(-edge, 0.03f),
                new(-roll, -0.06f),
                new(roll, -0.06f),
                new(edge, 0.03f),
                new(roll, 0.07f),
                .. top,
                new(-roll, 0.07f),
            ];
            // The same outline, 0.06 m narrower and 45% as thick, which rounds off both ends of
            // the pad.
            var end = section.Select(point => point * new Vector2(1 - 0.06f / width, 0.45f)).ToArray();
            // The tint finds the grooves by their height of 0.038, so it has to come before the
            // pad is turned, and that number must match the one in top.
            return Loft(
                    [
                        end.AtZ(-length / 2),
                        section.AtZ(0.05f - length / 2),
                        section.AtZ(length / 2 - 0.05f),
                        end.AtZ(length / 2),
                    ],
                    creaseDegrees: 70
                )
                .Lined(trim)
                .Tinted(corner => corner.Colour.Shaded(MathF.Abs(corner.Position.Y - 0.038f) < 1e-3f ? 0.72f : 1));
        }
    }

    /// <summary>In x and y, with the column along z.</summary>
    public static Shape SteeringWheel(float radius, int spokes, Colour colour)
    {
        // Degrees about the column, from the right-hand side; 270 points straight down.
        float[] angles = spokes switch
        {
            2 => [-12, 192],
            3 => [-4, 184, 270],
            _ => [-5, 185, -50, 230],
        };
        // Laid out along z from hub to rim, then turned to point along x. The hub end sits 0.03 m
        // off the rim's plane, and the shift at the far end brings the spoke back to meet the rim.
        var spoke = Loft([Rectangle(0.012f, 0.05f).AtZ(0.02f), Rectangle(0.008f, 0.024f).Moved(0.03f, 0).AtZ(radius)])
            .Turned(y: 90)
            .At(0, 0, 0.03f);
        var arms = Shape.Join(angles.Select(angle => spoke.Turned(z: angle)));
        var boss = Lathe(Points(0, 0.06f, 0.04f, 0.06f, 0.05f, 0.02f, 0.042f, 0.004f, 0, 0), 12).Turned(x: 90);
        return (Ring(radius, 0.013f, sides: 24).Turned(x: 90) + boss).Painted(colour, Surfaces.Plastic)
            + (spokes == 3 ? arms.Painted(Palette.Steel, Surfaces.Metal) : arms.Painted(colour, Surfaces.Plastic))
            + Ring(0.028f, 0.004f, sides: 12, rodSides: 4).Turned(x: 90).Painted(Palette.Chrome, Surfaces.Chrome);
    }

    /// <summary>Both clusters, from the place of the right one's outermost lens, facing backwards.</summary>
    public static (Shape Tail, Shape Brake, Shape Reversing, Shape Backing) RearLamps(Vector3 corner, bool upright)
    {
        // Step leads from one lens to the next: downwards on an upright body, otherwise in towards
        // the middle.
        var (size, step) = upright
            ? (new Vector2(0.075f, 0.065f), new Vector3(0, -0.07f, 0))
            : (new(0.1f, 0.075f), new(-0.105f, 0, 0));
        // Lifts an upright stack by 0.098 m, so that its lenses lie 0.098 and 0.028 above the
        // given corner and 0.042 below it.
        corner -= upright ? step * 1.4f : default;
        // Centred on the middle lens. Both steps are zero or negative, so subtracting them
        // enlarges the board: a flat cluster's is 0.1 + 0.02 + 0.21 = 0.33 m wide.
        var backing = Box(size.X + 0.02f - 2 * step.X, size.Y + 0.02f - 2 * step.Y, 0.03f, 0).At(corner + step);
        return (Lens(0, Palette.Cherry), Lens(1, Palette.Cherry), Lens(2, Palette.Chalk), backing.Mirrored());

        Shape Lens(int place, Colour colour) =>
            Box(size.X, size.Y, 0.03f, 0)
                .At(corner + step * place - Vector3.Forward * 0.012f)
                .Mirrored()
                .Painted(colour, Surfaces.Plastic);
    }

    /// <summary>A ribbed steel board that stands on y = 0 and runs along x, with its collider.</summary>
    public static Shape DropSide(float length, float height)
    {
        // A length of 2 m gives 3 posts, 0.97 m apart. There are at least two, one for each end,
        // which also keeps the spacing from dividing by zero.
        var posts = Math.Max(2, (int)(length / 0.8f) + 1);
        var rail = Box(length, 0.045f, 0.05f, 0.012f);
        var post = Box(0.05f, height - 0.05f, 0.046f, 0)
            .At(0.03f - length / 2, 0, 0)
            .Repeated(posts, new((length - 0.06f) / (posts - 1), 0, 0));
        // The rails lie flush with the top and bottom edges, everything still being centred on the
        // origin; Standing lifts the joined board at the end.
        var frame = rail.At(0, height / 2 - 0.0225f, 0) + rail.At(0, 0.0225f - height / 2, 0) + post;
        return (
            frame.InBodyPaint()
            + Box(length - 0.02f, height - 0.02f, 0.02f, 0).Painted(Colour.Grey(0.86f), Coachwork.BodyPaint)
        )
            .Solid()
            .Standing();
    }
}
