/*
 * Assembles the two lorries and their trailer from shared pieces. Lorry has Coachbuilder build the
 * cab, then in its callback adds fittings and the chassis, and lastly the body it was given: an
 * open bed or a refuse drum. The trailer has no cab, so it starts from an empty Coachwork and
 * calls AddChassis and AddBed itself. LorryBed ties them together, for chassis, bed, drum and
 * trailer all take their measurements from it. AddChassis reads the axles and seats, so these must
 * be in place first.
 */
using static Dustway.Content.Fittings;
using static Dustway.Content.Outlines;
using static Dustway.Content.Shapes;

namespace Dustway.Content;

// The lorries, their trailer, and the chassis and beds that the lighter open vehicles have too.
public static partial class Bodies
{
    /// <summary>A snub-nosed flatbed lorry.</summary>
    public static Coachwork Bus02 => Kept(() => Lorry(work => AddBed(work, LorryBed, looseSides: true)));

    /// <summary>A refuse lorry on the same cab.</summary>
    public static Coachwork Bus03 => Kept(() => Lorry(AddRefuseBody));

    /// <summary>Its bed takes the lorry's drop sides.</summary>
    public static Coachwork LorryTrailer => Kept(() => BuildLorryTrailer());

    /// <summary>
    /// Floor at 1.2, sides 0.52 high, 4.2 long. Its front edge at z = 0.7 stays 0.12 behind the
    /// cab's tail at 0.82.
    /// </summary>
    static Bounds LorryBed => new(new(-1.18f, 1.2f, -3.5f), new(1.18f, 1.72f, 0.7f));

    /// <summary>
    /// The whole cab stands ahead of z = 0.82. The wheelbase still covers the full lorry, so the
    /// rear axle at -2 falls under the bed.
    /// </summary>
    static BodyPlan LorryCab =>
        new()
        {
            Width = 2.26f,
            Wheelbase = 4,
            WheelRadius = 0.48f,
            Floor = 0.72f,
            Belt = 1.7f,
            Roof = 2.5f,
            Nose = new(3.14f, 1.56f),
            Cowl = 2.3f,
            RoofFront = 2.1f,
            RoofRear = 0.9f,
            Deck = 0.84f,
            Tail = new(0.82f, 1.7f),
            Back = BackStyle.Wall,
            DoorEnds = [1.16f],
            Roundness = 0.7f,
            Tumblehome = 0.1f,
            Grille = GrilleStyle.Teeth,
            Dash = DashStyle.Painted,
            Spokes = 3,
            Trim = Palette.Walnut,
            Chrome = false,
            Upright = true,
        };

    static Coachwork Lorry(Action<Coachwork> addBody) =>
        Coachbuilder.Build(
            LorryCab,
            (_, work) =>
            {
                work.Spots[Spot.Engine] = new(new(0, 0.78f, 2.4f));
                work.Spots[Spot.GearLever] = new(new(-0.3f, 1.2f, 1.78f));
                work.Spots[Spot.FuelTank] = new(new(0.82f, 0.5f, 0));
                work.Spots[Spot.Filler] = new(new(1.02f, 0.95f, 0), new(0, 0, -45));
                work.Panels[Piece.EngineCover] = EngineCover(new(0.08f, 0.78f, 2.02f), new(0.66f, 0.62f, 0.6f));
                // The two hangers rise to 0.74, just into the cab floor at 0.72, so the step does
                // not float.
                var step = Block(new(0.92f, 0.42f, 0.98f), new(1.16f, 0.46f, 1.38f)).Solid();
                step += Rod(new(1, 0.44f, 1), new(1, 0.74f, 1), 0.015f, 4).Repeated(2, new(0, 0, 0.36f));
                work.Shell += step.Mirrored().Painted(Palette.Iron, Surfaces.Metal);
                // Carries the rails past the bed's front at 0.7 and under the cab, closing the gap
                // between them.
                AddChassis(work, LorryBed, front: 1);
                addBody(work);
            }
        );

    /// <summary>Rails, axles, mudguards and rear lamps under a bed, reaching forward to that z.</summary>
    static void AddChassis(Coachwork work, Bounds bed, float front)
    {
        var (radius, track, back) = (work.Axles[0].Radius, work.Axles[0].HalfTrack, bed.Min.Z);
        // The rails stop 0.06 below the bed's floor level, which is the thickness of the planks
        // that AddBed lays on them.
        var (railX, top) = (track * 0.52f, bed.Min.Y - 0.06f);
        // Depth follows the wheel, but the rails' underside is kept 0.06 or more above the axle's
        // centre, so the axle tube passes beneath. For the lorry: 1.14 - 0.432 = 0.708, well over
        // the limit of 0.54.
        var foot = MathF.Max(top - radius * 0.9f, radius + 0.06f);
        var frame = Block(new(railX - 0.04f, foot, back + 0.06f), new(railX + 0.04f, top, front), 0).Solid().Mirrored();
        // Four cross members, the first and last 0.1 in from the bed's ends. On the lorry they are
        // 1.33 apart.
        frame += Box(2 * bed.Max.X - 0.1f, 0.07f, 0.07f, 0)
            .At(0, top - 0.035f, back + 0.1f)
            .Repeated(4, new(0, 0, (bed.Size.Z - 0.2f) / 3));
        // Skips axles ahead of the bed, such as the lorry's front one, which belongs to the cab.
        foreach (var axle in work.Axles.Where(axle => axle.Z < bed.Max.Z))
        {
            frame += Rod(new(-track, radius, axle.Z), new(track, radius, axle.Z), radius * 0.12f);
            var leaf = Spline(
                2,
                new(railX, foot, axle.Z - radius * 1.4f),
                new(railX, radius + 0.03f, axle.Z),
                new(railX, foot, axle.Z + radius * 1.4f)
            );
            frame += Sweep(leaf, _ => Rectangle(0.07f, 0.04f)).Mirrored();
            // Out along the larger arc and back along the smaller, to close the outline. With a
            // radius of 0.48 the guard tops out at 1.133, just under the rails' top at 1.14.
            Vector2[] guard =
            [
                .. Arc(new(axle.Z, radius), radius * 1.36f, 8, 172, 6),
                .. Arc(new(axle.Z, radius), radius * 1.3f, 172, 8, 6),
            ];
            // Goes straight to the shell, since all of frame is painted charcoal further down.
            work.Shell += Profile(guard, radius * 0.8f).At(track, 0, 0).Mirrored().InBodyPaint();
        }
        var lampY = top - 0.1f;
        frame += Box(2 * bed.Max.X - 0.06f, 0.13f, 0.04f, 0).At(0, lampY, back + 0.03f);
        var pipe = new Vector3(-railX - 0.12f, foot, back + 0.1f);
        work.Shell += frame.Painted(Palette.Charcoal, Surfaces.Grimy);
        var lamps = RearLamps(new(bed.Max.X - 0.12f, lampY, back + 0.01f), upright: false);
        (work.TailLamps, work.BrakeLamps, work.ReversingLamps) = (lamps.Tail, lamps.Brake, lamps.Reversing);
        work.Spots[Spot.RearPlate] = new(new(0, lampY - 0.01f, back));
        work.Spots[Spot.TowHook] = new(new(0, foot - 0.04f, back + 0.02f));
        // No seats means a trailer, which has no engine and so gets no exhaust.
        if (work.Seats.Count == 0)
            return;
        work.Shell += Rod(pipe + Vector3.Forward * 1.2f, pipe, radius * 0.09f).Lined(Palette.Rust);
        work.Spots[Spot.Exhaust] = new(pipe, new(0, 180, 0));
    }

    /// <summary>A plank floor at the foot of those bounds, with sides as high as they are.</summary>
    static void AddBed(Coachwork work, Bounds bed, bool looseSides)
    {
        var (x, y, height) = (bed.Max.X, bed.Min.Y, bed.Size.Y);
        work.Shell += Block(bed.Min.WithY(y - 0.06f), bed.Max.WithY(y), 0).Solid().Boarded();
        // The headboard is fixed in either case, and half as high again when the sides come off:
        // 0.78 for the lorry.
        work.Shell += DropSide(2 * x, height * (looseSides ? 1.5f : 1)).At(0, y, bed.Max.Z - 0.025f);
        // Shorter than the bed by 0.11, to fit between the headboard and the tailboard.
        var side = DropSide(bed.Size.Z - 0.11f, height).Turned(y: 90).At(x - 0.025f, y, bed.Centre.Z);
        work.Panels[Piece.BootLid] = new(
            DropSide(2 * x, height).At(0, y, bed.Min.Z + 0.025f),
            new(0, y, bed.Min.Z),
            new(-170, 0, 0)
        );
        // Load may stand 0.8 above the sides.
        work.Holds.Add(new(bed.Min, bed.Max + Vector3.Up * 0.8f));
        if (!looseSides)
        {
            work.Shell += side.Mirrored();
            return;
        }
        // Hinged along the floor's edge, to fold out and down. The left side is flipped from this
        // one, so it must be set first.
        work.Panels[Piece.RightDropSide] = new(side, new(x, y, bed.Centre.Z), new(0, 0, -170));
        work.Panels[Piece.LeftDropSide] = work.Panels[Piece.RightDropSide].Flipped();
    }

    /// <summary>A ribbed drum of a body, with a door at the back that carries the mouth of the hopper.</summary>
    static void AddRefuseBody(Coachwork work)
    {
        var (bed, roof) = (LorryBed, 3f);
        // The drum stops 0.1 short of the bed's rear, and the door closes it there.
        var (x, y, back, front) = (bed.Max.X, bed.Min.Y, bed.Min.Z + 0.1f, bed.Max.Z);
        // A box with its two upper corners cut off at 0.55. Walls, roof, ribs and door all follow
        // this outline.
        var section = Points(-x, y, x, y, x, roof - 0.55f, x - 0.55f, roof, 0.55f - x, roof, -x, roof - 0.55f);
        var hatch = new Rect(-0.6f, y + 0.35f, 0.9f, 0.7f);
        // The hatch is given in vehicle space, but the wall is drawn from its own corner, so back
        // and y are taken off: -0.6 becomes 2.8 along the wall. Only the right wall has the
        // opening.
        var side = Wall(front - back, roof - 0.55f - y, 0.04f, hatch with { X = hatch.X - back, Y = hatch.Y - y });
        var body =
            side.Turned(y: -90).At(x - 0.02f, y, back)
            + Wall(front - back, roof - 0.55f - y, 0.04f).Turned(y: -90).At(0.02f - x, y, back);
        // The opening's centre is 1.6 + 0.45 = 2.05 from the back, where the RoofHatch lid is
        // placed. Move both together.
        body += Wall(front - back, 2 * x - 1.1f, 0.04f, new Rect(1.6f, 0.2f, 0.9f, 0.86f))
            .Turned(x: 90)
            .Turned(y: -90)
            .At(x - 0.55f, roof - 0.02f, back);
        // Covers the cut corner, which is 0.55 x 1.414 = 0.778 long. The 0.289 is half the cut
        // plus 0.014, which sinks the panel by half its thickness so that its outer face is flush.
        body += Box(0.04f, 0.79f, front - back, 0)
            .Solid()
            .Turned(z: 45)
            .At(x - 0.289f, roof - 0.289f, (front + back) / 2)
            .Mirrored();
        body +=
            Extrude(section, 0.04f).Solid().At(0, 0, front)
            + Block(new(-x, y - 0.06f, back), new(x, y, front), 0).Solid();
        var rib = Extrude(section.Inset(-0.045f), 0.09f, 0, section.Inset(0.01f));
        // Spaced so that both hatch openings fall between ribs; check them before moving one.
        body += Shape.Join(new[] { back + 0.05f, -2.05f, -0.8f, front - 0.05f }.Select(z => rib.At(0, 0, z)));
        work.Shell +=
            body.InBodyPaint()
            + Cylinder(0.07f, 0.13f, 8).At(0, roof + 0.06f, front - 0.3f).Painted(Palette.Orange, Surfaces.Plastic);
        work.Holds.Add(new(new(-x, y, back), new(x, roof, front)));

        var hopper = Profile(
                Points(0, y + 0.05f, 0, y + 1.15f, -0.12f, y + 1.15f, -0.7f, y + 0.5f, -0.55f, y + 0.05f),
                1.7f,
                0.03f
            )
            .At(0, 0, back);
        // The hopper is joined to the door, so both swing up together from the roof edge.
        var door = (Extrude(section.Inset(0.01f), 0.06f, 0.02f).Solid().At(0, 0, back - 0.04f) + hopper).InBodyPaint();
        var stripe = Plate(Points(0, 0, 0.13f, 0, 0.25f, 0.16f, 0.12f, 0.16f))
            .Repeated(6, new(0.27f, 0, 0))
            .At(-0.8f, y + 1.3f, back - 0.074f);
        work.Panels[Piece.BootLid] = new(door + stripe.Lined(Palette.Mustard), new(0, roof, back), new(75, 0, 0));
        // The 48 degrees match the hopper's sloping face, which rises 0.65 over 0.58.
        var lid = Lid(1.3f, 0.72f).Turned(x: -48).At(0, y + 0.85f, back - 0.43f);
        work.Panels[Piece.HopperLid] = new(lid, new(0, y + 1.12f, back - 0.19f), new(100, 0, 0));
        // Turned on its side, the lid's width becomes its height, so the hatch's height is passed
        // first. The extra 0.06 overlaps the opening all round.
        var flap = Lid(hatch.Height + 0.06f, hatch.Width + 0.06f)
            .Turned(z: -90)
            .At(x + 0.02f, hatch.Centre.Y, hatch.Centre.X);
        work.Panels[Piece.SideHatch] = new(flap, new(x + 0.02f, hatch.Max.Y, hatch.Centre.X), new(0, 0, 100));
        work.Panels[Piece.RoofHatch] = new(
            Lid(0.94f, 0.98f).At(0, roof + 0.02f, back + 2.05f),
            new(0, roof + 0.02f, back + 2.54f),
            new(100, 0, 0)
        );
    }

    /// <summary>Lying flat about the origin, with a handle near its rear edge.</summary>
    static Shape Lid(float width, float length)
    {
        var grip = Tube([new(-0.1f, 0, 0), new(-0.08f, 0.06f, 0), new(0.08f, 0.06f, 0), new(0.1f, 0, 0)], 0.01f, 4);
        return (
                Box(width, 0.035f, length, 0.015f).Solid()
                + Box(width - 0.2f, 0.03f, length - 0.3f, 0.014f).At(0, 0.012f, 0.03f)
            ).InBodyPaint() + grip.At(0, 0, 0.07f - length / 2).Painted(Palette.Steel, Surfaces.Metal);
    }

    static Coachwork BuildLorryTrailer()
    {
        var work = new Coachwork();
        // The lorry's bed at the same height and size, so that its drop sides fit, but centred
        // near the trailer's own axles.
        var bed = Bounds.Around(LorryBed.Centre.WithZ(0.15f), LorryBed.Size);
        // At 1.32 apart, the two mudguards, each 1.306 across at most, just clear one another.
        work.Axles.AddRange([new(0.66f, 0.92f, 0.48f), new(-0.66f, 0.92f, 0.48f)]);
        AddChassis(work, bed, front: bed.Max.Z);
        AddBed(work, bed, looseSides: true);
        // Starts at x = 0.48, in line with the chassis rails at 0.92 x 0.52.
        work.Shell += Drawbar(work, from: new(0.48f, 0.76f, 1.9f), hitch: new(0, 0.68f, 3.8f));
        return work;
    }
}
