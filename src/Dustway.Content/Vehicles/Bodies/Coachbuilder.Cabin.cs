/*
 * Furnishes the cabin from the plan's belt, cowl and width. BuildCockpit makes the dashboard and
 * records where the controls, gauges and other parts go, and BuildSeats adds the seats, tunnel and
 * rear bench. Both work from Hip, DriverX, Fascia and Elbow, which are computed afresh at each
 * read, so a change to one of these shifts the wheel, pedals and seats together. Results go
 * straight into work rather than into shell, and DashTop alone calls Bend, to find the foot of the
 * windscreen.
 */
using static Dustway.Content.Outlines;
using static Dustway.Content.Shapes;

namespace Dustway.Content;

// The dashboard, the controls' places and the seats. None of this is bent.
sealed partial class Coachbuilder
{
    const float FasciaHeight = 0.19f;
    /// <summary>
    /// The widest a front cushion gets. DriverX uses it to place the seat and BuildSeats narrows it
    /// where there is less room.
    /// </summary>
    const float SeatWidth = 0.52f;

    /// <summary>The driver's hip, placed so that the eyes are well above the dashboard and clear of the roof.</summary>
    public Vector3 Hip =>
        new(DriverX, MathF.Min(plan.Belt - (plan.Upright ? 0.26f : 0.35f), plan.Roof - 0.86f), Fascia - 0.74f);

    /// <summary>
    /// Negative because the driver sits on the left, and the passenger's seat mirrors it.
    /// </summary>
    float DriverX
    {
        get
        {
            // The first term wins once half passes about 0.893. A half of 0.81 gives 0.31 against
            // 0.356, so the share of the width keeps the driver from crowding the middle of a
            // narrow car.
            var usual = MathF.Max(half - 0.5f, half * 0.44f);
            if (plan.CoverWidth == 0)
                return -usual;
            // Far enough out for the cushion to clear the cover, the cushion narrowed to the room left to the door.
            var inner = plan.CoverWidth / 2 + 0.02f;
            return -MathF.Max(usual, MathF.Min(inner + SeatWidth / 2, (inner + Elbow - 0.05f) / 2));
        }
    }

    /// <summary>Where the dashboard's face is, along z.</summary>
    float Fascia => plan.Cowl - (plan.Upright ? 0.2f : 0.27f);

    /// <summary>Half the room between the doors.</summary>
    public float Elbow => Inner * section.At(plan.Belt);

    /// <summary>
    /// Heights hang from the belt and depths from Fascia, while the driver's controls are offset
    /// from DriverX and Hip.
    /// </summary>
    void BuildCockpit()
    {
        // With a belt of 1.22 the face is centred on 1.135 and runs from 1.04 to 1.23, so the
        // padded top at 1.255 overlaps its upper edge.
        var (top, middle) = (plan.Belt + 0.035f, plan.Belt - 0.085f);
        var padding = plan.Dash == DashStyle.Moulded ? plan.Trim.Shaded(0.62f) : Palette.Charcoal;
        // Ends 0.17 short of the door, which leaves room for the vent beside it. The same
        // rectangle cuts the hole in the face and shapes the box behind it.
        var glove = new Rect(Elbow - 0.5f, middle - 0.07f, 0.33f, 0.135f);
        var face = Plate(Rectangle(2 * Elbow, FasciaHeight).Moved(0, middle), Rectangle(glove))
            .Divided(0.3f)
            .At(0, 0, Fascia);
        work.Interior += Faced(face) + DashTop(top).Lined(padding) + Binnacle(top, padding);
        var knee = Box(2 * Elbow, 0.05f, 0.3f, 0.02f).At(0, middle - FasciaHeight / 2 - 0.015f, Fascia + 0.13f);
        work.Interior += knee.Sliced(Vector3.UnitX, Columns(Elbow)[2..^2]).Lined(padding);
        work.Interior += Box(2 * Elbow, 0.007f, 0.008f, 0)
            .At(0, middle - 0.083f, Fascia - 0.003f)
            .Painted(Palette.Chrome, Surfaces.Chrome);
        work.Interior +=
            Vent().At(Elbow - 0.085f, middle + 0.015f, Fascia).Mirrored() + Heater().At(0, middle - 0.048f, Fascia);
        BuildGloveBox(glove);
        // Starts at Belt - 0.01, a centimetre above the top of the glove box, so this collider
        // doesn't fill the box.
        work.Shell += Barrier(new(-Elbow, plan.Belt - 0.01f, Fascia + 0.04f), new(Elbow, top, plan.Cowl + 0.08f));

        var (x, column) = (DriverX, new Vector3(plan.Upright ? 48 : 24, 0, 0));
        var hub = new Vector3(x, Hip.Y + (plan.Upright ? 0.27f : 0.33f), Fascia - 0.26f);
        var radius = plan.Upright ? 0.21f : 0.185f;
        work.SteeringWheel = Fittings.SteeringWheel(
            radius,
            plan.Spokes,
            plan.Dash == DashStyle.Painted ? Palette.Bone : Palette.Rubber
        );
        // 0.94 and 0.34 of the radius make a point on the rim itself, about 20 degrees above the
        // horizontal.
        work.HandGrip = new(radius * 0.94f, radius * 0.34f, 0);
        var shaft = Lathe(Points(0, 0.05f, 0.03f, 0.05f, 0.042f, 0.12f, 0.042f, 0.26f, 0.02f, 0.28f, 0.02f, 0.6f), 8)
            .Turned(x: 90);
        var stalk = Tube([new(-0.03f, 0, 0.11f), new(-0.16f, 0.015f, 0.08f)], 0.004f, 4, endRadius: 0.008f);
        // Turned and placed with the same column angle and hub as the steering wheel's spot, so
        // that shaft and wheel stay in line.
        work.Interior += (shaft + stalk).Turned(column.X).At(hub).Lined(Palette.Rubber);

        // In an upright body the pedals rise with the seat. A van hip at 0.96 gives 0.46, unless
        // the boards are higher, and so keeps the pedals within reach of the legs.
        var floor = plan.Upright ? MathF.Max(Boards, Hip.Y - 0.5f) : Boards;
        Set(Spot.SteeringWheel, hub, column);
        // Binnacle puts its hood at this same point with the same tilt of 12 degrees, so the two
        // must change together.
        Set(Spot.Cluster, new(x, top - 0.012f, Fascia - 0.05f), new(12, 0, 0));
        // The further a gauge is from the driver, the more it is turned: 12, 14, then 16 degrees.
        Set(Spot.LeftGauge, new(x + 0.275f, middle + 0.115f, Fascia - 0.06f), new(12, 12, 0));
        Set(Spot.RightGauge, new(x + 0.37f, middle + 0.115f, Fascia - 0.06f), new(12, 14, 0));
        Set(Spot.ThirdGauge, new(x + 0.475f, middle + 0.115f, Fascia - 0.06f), new(12, 16, 0));
        Set(Spot.WarningLamps, new(x + 0.12f, middle - 0.005f, Fascia - 0.004f));
        Set(Spot.Radio, new(0, middle + 0.018f, Fascia - 0.025f));
        // Clear of the warning lamps and gauges, so that a look at the key finds the key and not a part to take off.
        Set(Spot.Ignition, new(x + 0.19f, middle - 0.07f, Fascia - 0.002f));
        Set(Spot.LightSwitch, new(x - 0.19f, middle - 0.03f, Fascia - 0.002f));
        Set(Spot.Pedals, new(x + 0.04f, floor + 0.32f, Fascia + 0.14f));
        // Both levers are offset from the hip towards the middle of the car. The van puts them on
        // the step before its engine cover instead.
        Set(Spot.GearLever, new(x + 0.34f, Hip.Y - 0.1f, Hip.Z + 0.47f));
        Set(Spot.Handbrake, new(x + 0.34f, Hip.Y - 0.09f, Hip.Z));
        work.Interior += Block(new(-0.1f, middle - 0.016f, Fascia - 0.004f), new(0.1f, middle + 0.052f, Fascia), 0)
            .Lined(Palette.Rubber);
        work.Cabin = new(new(-Inner, Boards, CabinBack), new(Inner, plan.Roof, plan.Cowl));

        void Set(Spot spot, Vector3 at, Vector3 angles = default) => work.Spots[spot] = new(at, angles);
    }

    /// <summary>
    /// Shared by the dashboard's face and the glove box lid, so that the closed lid matches what
    /// surrounds it.
    /// </summary>
    Shape Faced(Shape shape) =>
        plan.Dash switch
        {
            DashStyle.Veneer => shape.Painted(Palette.Timber.Shaded(0.82f), Surfaces.Wood),
            DashStyle.Painted => shape.Painted(Palette.Cream, Surfaces.Plastic),
            _ => shape.Lined(plan.Trim.Shaded(0.85f)),
        };

    /// <summary>The padded roll, which runs forward to meet the curve of the windscreen.</summary>
    Shape DashTop(float top) =>
        Loft(
            [
                .. Columns(Inner)
                    .Select(x =>
                    {
                        // The bent foot of the windscreen at this column. Its x is used for the
                        // whole ring, so the roll meets the curved glass without a gap.
                        var screen = Bend(new(x, plan.Belt, plan.Cowl + 0.01f));
                        // Pairs of (z, y) from the top of the dashboard's face, where a negative z
                        // is towards the driver.
                        var roll = Points(
                                0.01f,
                                -0.035f,
                                -0.03f,
                                -0.03f,
                                -0.04f,
                                -0.012f,
                                -0.022f,
                                0.004f,
                                0.08f,
                                0.012f
                            )
                            .Moved(Fascia, top);
                        // The last point drops 0.06 below the glass, which closes the edge beneath
                        // it.
                        Vector3[] ring =
                        [
                            .. roll.Select(point => new Vector3(screen.X, point.Y, point.X)),
                            screen,
                            screen - Vector3.Up * 0.06f,
                        ];
                        return ring;
                    }),
            ],
            creaseDegrees: 65
        );

    /// <summary>The hood that keeps the sun off the instruments.</summary>
    Shape Binnacle(float top, Colour padding)
    {
        var outline = plan.Dash switch
        {
            DashStyle.Painted => Points(-0.225f, -0.085f, 0.225f, -0.085f, 0.215f, 0.075f, 0, 0.1f, -0.215f, 0.075f)
                .Rounded(0.06f),
            DashStyle.Moulded => Points(-0.22f, -0.085f, 0.225f, -0.085f, 0.2f, 0.08f, -0.2f, 0.08f).Rounded(0.02f, 1),
            _ => Rectangle(0.43f, 0.17f, 0.045f),
        };
        var (mouth, inner) = (outline.Inset(0.002f), outline.Inset(0.013f));
        // The higher a point is, the further it reaches towards the driver. At y 0.085 the lip
        // stands out 0.082, and from -0.05 down it stays at 0.035, so the top shades the dials.
        Vector3[] Lip(Vector2[] ring) =>
            [.. ring.Select(point => new Vector3(point, -0.035f - MathF.Max(point.Y + 0.05f, 0) * 0.35f))];
        var rump = outline.Select(point => new Vector3(point.X * 0.8f, point.Y * 0.3f - 0.025f, 0.2f));
        // The rings run from beside the dials, out round the lip and back over the outside to the
        // shrunken rump, and Loft joins them in that order.
        var hood = Loft([inner.AtZ(0.002f), Lip(inner), Lip(mouth), outline.AtZ(0.04f), [.. rump]], creaseDegrees: 60);
        return hood.Lined(padding).Turned(x: 12).At(DriverX, top - 0.012f, Fascia - 0.05f);
    }

    /// <summary>
    /// The hole in the dashboard is there whatever the plan says, so the box, its floor and its
    /// hold are made even where no lid follows.
    /// </summary>
    void BuildGloveBox(Rect mouth)
    {
        var inside = new Bounds(new(mouth.Min, Fascia), new(mouth.Max, Fascia + 0.22f));
        // Drops the side in the plane of the dashboard, which is the mouth, and turns the rest to
        // be seen from within.
        work.Interior += Block(inside.Min, inside.Max, 0)
            .Where(facet => facet.Centre.Z > Fascia + 1e-3f)
            .InsideOut()
            .Lined(Palette.Rubber);
        // A slab 0.03 thick under the box, for things to rest on.
        work.Shell += Barrier(inside.Min - Vector3.Up * 0.03f, inside.Max.WithY(mouth.Y));
        work.Holds.Add(inside);
        if (!plan.GloveBox)
            return;
        var lid = Faced(Box(mouth.Width + 0.01f, mouth.Height + 0.01f, 0.016f, 0.005f).Solid());
        lid += Cylinder(0.011f, 0.016f, 8)
            .Turned(x: 90)
            .At(0, mouth.Height * 0.3f, -0.012f)
            .Painted(Palette.Chrome, Surfaces.Chrome);
        // Behind it, inside the box: the moulded pan, the catch that the lock turns and the two hinge knuckles.
        lid += Box(mouth.Width - 0.03f, mouth.Height - 0.03f, 0.01f, 0).At(0, 0, 0.013f).Lined(Palette.Rubber);
        lid += Box(0.03f, 0.01f, 0.018f, 0).At(0, mouth.Height * 0.3f, 0.016f).Painted(Palette.Steel, Surfaces.Metal);
        foreach (float side in (float[])[-1, 1])
            lid += Cylinder(0.005f, 0.035f, 5)
                .Turned(z: 90)
                .At(side * mouth.Width * 0.34f, 0.004f - mouth.Height / 2, 0.011f)
                .Painted(Palette.Steel, Surfaces.Metal);
        // Hinged along the bottom of the mouth, so the lid drops towards the passenger.
        work.Panels[Piece.GloveLid] = new(
            lid.At(new(mouth.Centre, Fascia - 0.008f)),
            new(mouth.Centre.X, mouth.Y, Fascia),
            new(-80, 0, 0)
        );
    }

    Shape Vent()
    {
        var outline = plan.Dash == DashStyle.Moulded ? Rectangle(0.09f, 0.07f) : Circle(0.04f, 10);
        var vanes = Plate(Rectangle(0.056f, 0.005f))
            .Repeated(3, new(0, 0.017f, 0))
            .At(0, -0.017f, -0.008f)
            .Lined(Palette.Iron);
        return Bright(Extrude(outline, 0.02f, 0, outline.Inset(0.007f)))
            + Plate(outline).At(0, 0, -0.004f).Lined(Palette.Rubber)
            + vanes;
    }

    static Shape Heater()
    {
        var slots = Plate(Rectangle(0.15f, 0.006f))
            .Repeated(2, new(0, 0.022f, 0))
            .At(0, -0.011f, -0.003f)
            .Lined(Palette.Rubber);
        var knob = Box(0.016f, 0.012f, 0.02f, 0);
        return slots
            + knob.At(0.03f, 0.011f, -0.01f).Lined(Palette.Brick)
            + knob.At(-0.04f, -0.011f, -0.01f).Lined(Palette.Denim);
    }

    /// <summary>
    /// Leaves early as soon as the plan rules out what comes next, so the order of these steps
    /// matters.
    /// </summary>
    void BuildSeats()
    {
        var width = MathF.Min(SeatWidth, 2 * (Elbow + DriverX) - 0.1f);
        // Where the seat stands over a wheel arch, its foot is raised and the seat made shorter,
        // so the hip stays where the controls expect it.
        var foot = MathF.Max(Boards, ArchHeight(Hip.Z + 0.2f, ArchRadius) - 0.15f);
        var seat = Fittings.Seat(width, Hip.Y - foot, plan.Trim, plan.Headrests);
        work.Interior += seat.At(Hip);
        work.Seats.Add(new(Hip));
        // A body without front doors gets the driver's seat alone.
        if (plan.DoorEnds.Length == 0)
            return;
        work.Interior += seat.At(Hip.WithX(-Hip.X));
        work.Seats.Add(new(Hip.WithX(-Hip.X)));
        // Upright bodies have no tunnel or rear bench from here. FitOutVan adds the van's own.
        if (plan.Upright)
            return;

        // Reaches from 0.4 behind the hip to 0.1 past the cowl, once its length and centre are
        // combined.
        var tunnel = Box(0.2f, Hip.Y - 0.1f - Boards, plan.Cowl - Hip.Z + 0.5f, 0.04f);
        work.Interior += tunnel
            .Standing()
            .At(0, Boards, (plan.Cowl + Hip.Z) / 2 - 0.15f)
            .Divided(0.8f)
            .Painted(plan.Trim.Shaded(0.45f), Surfaces.Cloth);
        if (plan.Back == BackStyle.Pickup)
            return;

        // Sits 0.8 behind the front seats unless the deck is too near. The default saloon has its
        // hip at -0.29, so -1.09 wins over -1.12, but as a hatch it would stop at -0.8.
        var hip = new Vector3(
            0,
            Hip.Y + 0.02f,
            MathF.Max(Hip.Z - 0.8f, plan.Deck + (plan.Back == BackStyle.Hatch ? 0.62f : 0.3f))
        );
        var bench = Fittings
            .Seat(2 * (half - Housing) + 0.2f, hip.Y - Boards, plan.Trim, headrest: false, backHeight: 0.46f)
            .At(hip);
        // In an estate the bench is a piece that comes out, and its two seats name it so that they
        // belong to it. Elsewhere the piece is null and the bench joins the interior.
        var piece = plan.Back == BackStyle.Estate ? Piece.RearSeat : (Piece?)null;
        work.Seats.AddRange([new(hip.WithX(-0.3f), On: piece), new(hip.WithX(0.3f), On: piece)]);
        if (piece != null)
            work.Panels[Piece.RearSeat] = new(
                bench.Shaded() + Fittings.SeatSolids(2 * (half - Housing) + 0.2f, hip.Y - Boards, 0.46f).At(hip),
                hip.WithY(Boards)
            );
        else
            work.Interior += bench;
        // The shelf under the rear window, from the bench's back to just past the deck.
        if (plan.Back is BackStyle.Boot or BackStyle.Open)
            work.Interior += Block(
                    new(-Elbow, plan.Belt - 0.04f, plan.Deck - 0.06f),
                    new(Elbow, plan.Belt - 0.01f, hip.Z - 0.22f),
                    0
                )
                .Lined(Palette.Charcoal);
    }
}
