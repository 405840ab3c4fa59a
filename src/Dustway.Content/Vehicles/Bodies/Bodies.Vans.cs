/*
 * Makes the van, its two open relatives and the trailer. The first three pass a BodyPlan to
 * Coachbuilder.Build with a callback that adds what a plan can't describe: side doors, a bulkhead
 * and a bench for the van, or a bed behind the cab for the others. Both callbacks end up in
 * AddVanEngine, which sets some of the same spots as the builder, such as the engine and the gear
 * lever, so the last write counts. The trailer has no plan and is assembled from an empty
 * Coachwork.
 */
using static Dustway.Content.Fittings;
using static Dustway.Content.Outlines;
using static Dustway.Content.Shapes;

namespace Dustway.Content;

// The flat-fronted van, the two open vehicles on its cab, and the trailer that a car can pull.
public static partial class Bodies
{
    public static Coachwork Car09 => Kept(() => Coachbuilder.Build(Van, FitOutVan));

    /// <summary>
    /// The bed's floor is at 0.84, so sides of 0.36 end at 1.2, level with the cab's Tail and just
    /// under its belt at 1.22.
    /// </summary>
    public static Coachwork Car09P =>
        Kept(() => Coachbuilder.Build(VanCab, (_, work) => AddVanBed(work, back: -2.25f, sideHeight: 0.36f)));

    /// <summary>The pickup under a canvas tilt.</summary>
    public static Coachwork Car09T =>
        Kept(() =>
            Coachbuilder.Build(
                VanCab,
                (_, work) =>
                {
                    var bed = AddVanBed(work, back: -2.25f, sideHeight: 0.36f);
                    // The canvas takes its foot and length from the bounds that AddVanBed returns,
                    // so it follows the bed if that is resized.
                    work.Shell += Tilt(bed, roof: 2.42f);
                }
            )
        );

    public static Coachwork Trailer => Kept(() => BuildTrailer());

    /// <summary>
    /// FitOutVan reads Doorways[0] back to make the side doors, so that list must keep at least one
    /// entry. EngineCover takes CoverWidth from here too, and the seats are spaced by the same
    /// number.
    /// </summary>
    static BodyPlan Van =>
        new()
        {
            Width = 1.78f,
            Wheelbase = 2.4f,
            Floor = 0.3f,
            Belt = 1.22f,
            Roof = 1.98f,
            Nose = new(2.14f, 1.14f),
            Cowl = 2.08f,
            RoofFront = 1.84f,
            RoofRear = -2.04f,
            Deck = -2.16f,
            Tail = new(-2.18f, 1.2f),
            Back = BackStyle.Estate,
            DoorEnds = [0.92f],
            Windows = [(-0.5f, -1.2f), (-1.28f, -1.96f)],
            Doorways = [(0.62f, -0.4f)],
            Roundness = 0.5f,
            Tumblehome = 0.1f,
            Dash = DashStyle.Painted,
            Trim = Palette.Driftwood,
            RoofColour = Palette.Chalk,
            GloveBox = false,
            LooseFrontPanel = true,
            Upright = true,
            CoverWidth = 0.62f,
        };

    /// <summary>
    /// Ends the body just behind the front doors. The van's windows and doorway lie between 0.62
    /// and -1.96, behind this new Tail, so they have to be emptied.
    /// </summary>
    static BodyPlan VanCab =>
        Van with
        {
            Back = BackStyle.Wall,
            RoofRear = 0.68f,
            Deck = 0.64f,
            Tail = new(0.62f, 1.2f),
            Windows = [],
            Doorways = [],
        };

    static void FitOutVan(Coachbuilder builder, Coachwork work)
    {
        var (front, back) = Van.Doorways[0];
        var door = builder.Bent(builder.Door(front, back));
        var hinge = new Vector3(Van.Width / 2, 0.8f, front);
        // Slides 0.1 out to clear the side, then 0.92 back. The doorway is 1.02 long, so 0.1 of it
        // stays covered when open.
        work.Panels[Piece.SlidingDoor] = new(door, hinge, OpenShift: new(0.1f, 0, -0.92f));
        // The same door shape serves the other side, but swings 80 degrees on its front edge.
        work.Panels[Piece.RearLeftDoor] = new BodyPanel(door, hinge, new(0, -80, 0)).Flipped();

        Vector2[] wall =
        [
            new(-0.78f, 0.36f),
            new(0.78f, 0.36f),
            new(0.8f, 1.22f),
            new(0.72f, 1.9f),
            new(-0.72f, 1.9f),
            new(-0.8f, 1.22f),
        ];
        // The window spans 1.39 to 1.71 in height, inside the wall's outline. The wall stands at z
        // 0.72, between the front doors' end at 0.92 and the side doorway at 0.62.
        var bulkhead = Extrude(wall, 0.03f, 0, Rectangle(1, 0.32f, 0.08f).Moved(0, 1.55f)).InBodyPaint();
        work.Panels[Piece.Bulkhead] = new(bulkhead.Solid().At(0, 0, 0.72f), new(0, 0.36f, 0.72f));

        var hip = new Vector3(0, 0.86f, -0.62f);
        // Measuring the seat from the hip down to 0.35 puts its foot on the load floor, and the
        // solids need the same two sizes to match it.
        var bench = Seat(1.1f, hip.Y - 0.35f, Van.Trim, headrest: false).Shaded() + SeatSolids(1.1f, hip.Y - 0.35f);
        work.Panels[Piece.RearSeat] = new(bench.At(hip), hip.WithY(0.35f));
        work.Seats.AddRange([new(hip.WithX(-0.28f), On: Piece.RearSeat), new(hip.WithX(0.28f), On: Piece.RearSeat)]);
        work.Interior += Block(new(-0.54f, 0.35f, -2.12f), new(0.54f, 0.356f, 0.7f), 0).Divided(0.8f).Boarded();
        AddVanEngine(work);
    }

    /// <summary>The engine stands between the front seats, under a cover.</summary>
    static void AddVanEngine(Coachwork work)
    {
        // Half the wheelbase of 2.4, so the engine stands at the front axle. Engine and cover
        // share this point and move together.
        var foot = new Vector3(0, 0.36f, 1.2f);
        // A little forward under the cover, where the longest engines clear its back as well as its front.
        work.Spots[Spot.Engine] = new(foot + new Vector3(0, 0, 0.03f));
        work.Spots[Spot.Radiator] = new(new(0, 0.6f, 1.95f));
        work.Spots[Spot.GearLever] = new(new(-0.08f, 0.84f, 1.62f));
        // The seats stand out over the wheels, so the handbrake shares the step before the cover with the gear lever.
        work.Spots[Spot.Handbrake] = new(new(-0.2f, 0.84f, 1.6f));
        // The cover runs from z 0.84 to 1.56 and up to 0.83. The step below starts at 1.57 with
        // the same top, which leaves the cover a centimetre to lift out.
        work.Panels[Piece.EngineCover] = EngineCover(foot, new(Van.CoverWidth, 0.47f, 0.72f));
        work.Interior += Block(new(-0.25f, 0.35f, 1.57f), new(0.16f, 0.83f, 1.8f), 0.04f).Lined(Palette.Charcoal);
    }

    static BodyPanel EngineCover(Vector3 foot, Vector3 size)
    {
        // The box is made 0.08 too tall and that much is cut from its foot. This takes off the
        // 0.07 rounding there, so the sides meet the floor straight and the height is size.Y
        // again.
        var hump = Box(size.X, size.Y + 0.08f, size.Z, 0.07f).Standing().Cut(Vector3.Down, -0.08f).At(0, -0.08f, 0);
        // A ribbed mat to stand a bag on, and the two catches at its front that hold it down.
        float ribbed = size.Z - 0.2f;
        var mat = Box(size.X - 0.16f, 0.008f, 0.016f)
            .Repeated(9, new(0, 0, ribbed / 8))
            .At(0, size.Y + 0.002f, -ribbed / 2)
            .Lined(Palette.Rubber);
        var catches = Box(0.05f, 0.035f, 0.012f)
            .Repeated(2, new(size.X * 0.6f, 0, 0))
            .At(-size.X * 0.3f, 0.14f, size.Z / 2 + 0.005f)
            .Painted(Palette.Steel, Surfaces.Metal);
        // The inside-out copy lines the cover, which would otherwise show no inner faces when
        // raised.
        var cover = hump.InBodyPaint() + hump.InsideOut().Lined(Palette.Charcoal) + mat + catches;
        // Hinged along the top of its back edge.
        return new(cover.Solid().At(foot), foot + new Vector3(0, size.Y, -size.Z / 2), new(-75, 0, 0));
    }

    static Bounds AddVanBed(Coachwork work, float back, float sideHeight)
    {
        // The bed stops at 0.55, which leaves 0.07 between it and the cab's back at 0.62.
        var bed = new Bounds(new(-0.9f, 0.84f, back), new(0.9f, 0.84f + sideHeight, 0.55f));
        AddVanEngine(work);
        AddChassis(work, bed, front: 0.7f);
        AddBed(work, bed, looseSides: true);
        work.Spots[Spot.FuelTank] = new(new(0.66f, 0.34f, -0.1f));
        work.Spots[Spot.Filler] = new(new(0.84f, 0.62f, -0.1f), new(0, 0, -45));
        return bed;
    }

    /// <summary>Canvas over hoops, open at the back, that sags between them.</summary>
    static Shape Tilt(Bounds bed, float roof)
    {
        // Four bays need nine rows: the even ones are hoops and the odd ones the slack canvas
        // midway between.
        const int Bays = 4;
        var (x, foot) = (bed.Max.X + 0.01f, bed.Max.Y + 0.01f);
        var hoop = Points(x, foot, x, roof - 0.1f, 0, roof + 0.05f, -x, roof - 0.1f, -x, foot)
            .Rounded(0.22f, 2, closed: false);
        // An odd row is drawn in to 0.97 of its width and lowered by 0.035, but points at the foot
        // stay put so that the hem remains straight along the sides.
        var rows = Enumerable
            .Range(0, 2 * Bays + 1)
            .Select(n =>
                hoop.Select(point => n % 2 == 0 || point.Y <= foot ? point : new(point.X * 0.97f, point.Y - 0.035f))
                    .ToArray()
                    .AtZ(Maths.Lerp(bed.Min.Z, bed.Max.Z, n / (2f * Bays)))
            );
        var canvas = (Sheet([.. rows]) + Plate(hoop).At(0, 0, bed.Max.Z)).TwoSided();
        var roll = Rod(new(0.12f - x, roof - 0.16f, bed.Min.Z), new(x - 0.12f, roof - 0.16f, bed.Min.Z), 0.08f, 8);
        // The colliders cover the sides and the roof and leave the back open for loading.
        return (canvas + roll).Painted(Palette.Sage, Surfaces.Grimy)
            + Tube(hoop.AtZ(bed.Min.Z + 0.01f), 0.018f, 4).Lined(Palette.Iron)
            + Barrier(new(x - 0.03f, foot + 0.03f, bed.Min.Z), new(x, roof - 0.1f, bed.Max.Z)).Mirrored()
            + Barrier(new(-x, roof - 0.1f, bed.Min.Z), new(x, roof - 0.05f, bed.Max.Z));
    }

    static Coachwork BuildTrailer()
    {
        var work = new Coachwork();
        var bed = new Bounds(new(-0.56f, 0.5f, -0.8f), new(0.56f, 0.88f, 0.95f));
        work.Axles.Add(new(0, 0.7f, 0.3f));
        AddChassis(work, bed, front: bed.Max.Z);
        AddBed(work, bed, looseSides: false);
        // AddBed hangs the tailboard as a loose panel. Taking it out and adding its shape to the
        // shell fixes it in place, and the null-forgiving use below relies on AddBed having hung
        // it.
        work.Panels.Remove(Piece.BootLid, out var tailboard);
        // The += reads Shell before it calls Drawbar, so Drawbar may set a spot on the work but
        // must not add to Shell itself, or that addition would be lost.
        work.Shell += tailboard!.Shape + Drawbar(work, from: new(0.4f, 0.42f, 0.6f), hitch: new(0, 0.42f, 1.95f));
        return work;
    }

    /// <summary>
    /// Two mirrored beams run from the frame to a neck 0.3 from the hitch, and a single beam goes
    /// on to the ball.
    /// </summary>
    static Shape Drawbar(Coachwork work, Vector3 from, Vector3 hitch)
    {
        work.Spots[Spot.Hitch] = new(hitch);
        var neck = hitch - Vector3.Forward * 0.3f;
        var bars = Beam(from, neck, 0.06f, 0.07f, solid: true).Mirrored() + Beam(neck, hitch, 0.07f, 0.06f, 0.015f);
        var coupling =
            Ball(0.05f, 8).At(hitch)
            + Rod(hitch + new Vector3(0, 0.05f, -0.04f), hitch + new Vector3(0, 0.1f, -0.22f), 0.012f);
        return bars.Painted(Palette.Iron, Surfaces.Paint) + coupling.Painted(Palette.Steel, Surfaces.Metal);
    }
}
