using static Dustway.Content.Fittings;
using static Dustway.Content.Outlines;
using static Dustway.Content.Shapes;

namespace Dustway.Content;

// The country bus.
public static partial class Bodies
{
    public static Coachwork Bus01 => Kept(() => Coachbuilder.Build(Bus, FitOutBus));

    static BodyPlan Bus =>
        new()
        {
            Width = 2.46f,
            Wheelbase = 4.8f,
            WheelRadius = 0.48f,
            Floor = 0.42f,
            Belt = 1.5f,
            Roof = 2.78f,
            Nose = new(4.5f, 1.4f),
            Cowl = 4.46f,
            RoofFront = 4.26f,
            RoofRear = -4.54f,
            Deck = -4.68f,
            Tail = new(-4.7f, 1.5f),
            Back = BackStyle.Wall,
            DoorEnds = [],
            Doorways = [(4.1f, 3.1f), (-0.62f, -1.62f)],
            KerbsideOnly = true,
            Windows =
            [
                (4.36f, 3.1f),
                (3, 1.85f),
                (1.8f, 0.65f),
                (0.6f, -0.55f),
                (-0.62f, -1.62f),
                (-1.7f, -3.02f),
                (-3.08f, -4.4f),
            ],
            Roundness = 0.8f,
            Tumblehome = 0.06f,
            Dash = DashStyle.Moulded,
            Trim = Palette.Brick,
            RoofColour = Palette.Cream,
            GloveBox = false,
            RoofRack = true,
            Upright = true,
        };

    static void FitOutBus(Coachbuilder builder, Coachwork work)
    {
        const float Boards = 0.47f;
        var (side, tail) = (Bus.Width / 2, Bus.Tail.X);
        builder.BuildRearLamps(0.85f);
        // The catalogue has no bumpers for a bus: they are part of it.
        foreach (var piece in new[] { Piece.FrontBumper, Piece.RearBumper })
            if (work.Panels.Remove(piece, out var bumper))
                work.Shell += bumper.Shape;
        foreach (var (front, back) in Bus.Doorways)
        {
            var middle = (front + back) / 2;
            work.BusDoors.Add((Leaf(builder, front, middle), Leaf(builder, back, middle)));
            work.Interior += Pole(side - 0.62f, back - 0.06f);
        }

        foreach (var z in new[] { 2.3f, 1.35f, 0.45f, -1.05f, -2.35f, -3.15f })
        foreach (var way in z is < 0 and > -2 ? [-1] : new[] { -1, 1 })
        {
            var hip = new Vector3(
                way * 0.74f,
                Bus.Wheelbase / 2 - MathF.Abs(z) is > -0.8f and < 0.6f ? 1.26f : 1.02f,
                z
            );
            work.Interior += BusSeat(hip.Y - Boards).At(hip);
            work.Seats.Add(new(hip));
        }
        var rail = Rod(new(0.5f, 2.42f, tail + 0.8f), new(0.5f, 2.42f, 3), 0.016f).Mirrored();
        work.Interior +=
            rail.Painted(Palette.Steel, Surfaces.Metal) + Pole(-0.5f, 3) + Pole(-0.5f, -3.6f) + Pole(0.5f, -3.6f);

        // The engine has the width of the tail to itself, under a hatch in a raised floor.
        var chest = Wall(2 * side - 0.14f, 0.9f, 0.04f).At(0.07f - side, Boards, tail + 1.2f);
        chest += Wall(2 * side - 0.14f, 1.18f, 0.04f, new Rect(0.46f, 0.1f, 1.4f, 0.98f))
            .Turned(x: 90)
            .At(0.07f - side, Boards + 0.9f, tail + 0.04f);
        work.Shell += chest.Lined(Palette.Iron);
        work.Panels[Piece.EngineCover] = new(
            Lid(1.46f, 1.02f).Turned(y: 180).At(0, Boards + 0.94f, tail + 0.64f),
            new(0, Boards + 0.94f, tail + 0.14f),
            new(-80, 0, 0)
        );
        work.Spots[Spot.Engine] = new(new(-0.15f, Boards + 0.01f, tail + 0.62f), new(0, 90, 0));
        work.Spots[Spot.Radiator] = new(new(0.5f, Boards + 0.54f, tail + 0.62f), new(0, 90, 0));
        work.Spots[Spot.Exhaust] = new(new(-0.7f, 0.38f, tail - 0.1f), new(0, 180, 0));
        work.Shell += Rod(new(-0.7f, 0.38f, tail + 0.8f), work.Spots[Spot.Exhaust].Position, 0.04f).Lined(Palette.Rust);
        // Each in two halves that meet where the back bows, with neither the side against the wall nor the ends between.
        var slat = Box(0.65f, 0.025f, 0.02f, 0)
            .At(0.325f, 0, 0)
            .Where(facet =>
                facet.Facing.Normalised.Z < 0.5f && (facet.Facing.Normalised.X > -0.5f || facet.Centre.X > 1e-3f)
            );
        var louvres = slat.Mirrored().Repeated(5, new(0, 0.07f, 0)).At(0, 1, tail);
        work.Shell += builder.Bent(louvres.Lined(Palette.Rubber));
    }

    /// <summary>Half of a folding door, from its hinge at one z to its free edge at another.</summary>
    static BodyPanel Leaf(Coachbuilder builder, float hinge, float edge)
    {
        var (width, x) = (MathF.Abs(hinge - edge) - 0.01f, Bus.Width / 2 - 0.03f);
        Vector2[][] panes =
        [
            Rectangle(width - 0.14f, 0.98f, 0.06f, 1).Moved(0, 2.02f),
            Rectangle(width - 0.14f, 0.6f, 0.06f, 1).Moved(0, 1.05f),
        ];
        // Marked where it is cut to bend, so that it is filled in pieces that the cuts leave whole.
        float[] cuts = [1.09f, Bus.Belt];
        var frame = Profile(
                Rectangle(new Rect(-width / 2, 0.52f, width, 2.08f)).Marked(Vector2.UnitY, cuts),
                0.035f,
                0,
                [.. panes.Select(pane => pane.Marked(Vector2.UnitY, cuts))]
            )
            .Solid();
        var leaf =
            frame.Sliced(Vector3.UnitY, cuts).InBodyPaint()
            + Shape.Join(panes.Select(pane => Plate(pane).Turned(y: -90).Glazed()));
        return new(
            builder.Bent(leaf.At(x, 0, (hinge + edge) / 2)),
            builder.Bend(new(x, Bus.Belt, hinge)),
            new(0, hinge > edge ? 88 : -88, 0)
        );
    }

    /// <summary>From floor to roof, so its ends are not seen.</summary>
    static Shape Pole(float x, float z) =>
        Rod(new(x, 0.47f, z), new(x, Bus.Roof, z), 0.018f)
            .Where(facet => MathF.Abs(facet.Facing.Normalised.Y) < 0.5f)
            .Painted(Palette.Steel, Surfaces.Metal);

    /// <summary>A double seat: cushion and back are one moulding, seen from the side, on a frame of tube.</summary>
    static Shape BusSeat(float aboveFloor)
    {
        // Only the edges that are seen are rounded: the cushion's front and the top of the back.
        var cushion = Points(-0.11f, -0.165f, 0.35f, -0.165f, 0.35f, -0.055f, -0.094f, -0.055f);
        var back = Points(-0.094f, -0.055f, -0.184f, 0.453f, -0.263f, 0.439f, -0.176f, -0.053f);
        Vector2[] side = [.. cushion.Rounded(0.03f, 1, closed: false), .. back.Rounded(0.03f, 1, closed: false)[1..]];
        var pads = Profile(side, 0.8f);
        var frame = Tube(
            [new(0.34f, -aboveFloor, -0.05f), new(0.34f, 0.53f, -0.28f), new(0, 0.53f, -0.28f)],
            0.014f,
            3
        );
        return pads.Lined(Bus.Trim) + frame.Mirrored().Painted(Palette.Steel, Surfaces.Metal);
    }
}
