/*
 * Spans the car from side to side along lines worked out from the plan, and adds the colliders
 * that go with them. BonnetLine, RoofLine and BootLine are computed afresh on each read, and the
 * builders pick their points by index, so the number and order of those points matter to code here
 * and in the sides. BuildTop does the windscreen, wipers, bonnet and peak, then goes on to
 * BuildRoof, or to BuildFoldedHood for an open body. Strip makes the panels, Screen the glass and
 * Cover the unseen colliders.
 */
using static Dustway.Content.Outlines;
using static Dustway.Content.Shapes;

namespace Dustway.Content;

// What lies between the two sides: bonnet, windscreen, roof and the lid at the back. Lines are (z, y), front first.
sealed partial class Coachbuilder
{
    /// <summary>The length of the fixed panel between the windscreen and the bonnet.</summary>
    const float Scuttle = 0.12f;

    /// <summary>
    /// Corners are cut back by 0.06 on a square body and by 0.26 at a roundness of 1.
    /// </summary>
    float CornerReach => 0.06f + 0.2f * plan.Roundness;

    /// <summary>
    /// Half a unit or less between nose and cowl leaves no lid, and a single fixed panel closes the
    /// front.
    /// </summary>
    bool HasBonnet => Nose - plan.Cowl > 0.5f;

    /// <summary>Where the roof's line would meet the back's.</summary>
    float RoofCorner => plan.Back == BackStyle.Estate ? Tail + (plan.Upright ? 0.14f : 0.34f) : plan.RoofRear;

    /// <summary>Where the room for people ends.</summary>
    float CabinBack => plan.Back is BackStyle.Estate or BackStyle.Hatch ? Tail : plan.Deck;

    /// <summary>
    /// The last two points are what callers rely on: they bound the fixed panel, from scuttle to
    /// cowl, or from nose to cowl when there is no bonnet.
    /// </summary>
    Vector2[] BonnetLine
    {
        get
        {
            var cowl = new Vector2(plan.Cowl, plan.Belt);
            if (!HasBonnet)
                return [plan.Nose, cowl];
            var scuttle = cowl + new Vector2(Scuttle, 0);
            // The squared share makes the line fall slowly at the scuttle and faster towards the
            // nose. With the belt at 0.9 and the nose at 0.7, a share of 0.65 gives about 0.876
            // and 0.35 gives about 0.816.
            Vector2 Along(float share) =>
                new(Maths.Lerp(Nose, scuttle.X, share), Maths.Lerp(plan.Belt, plan.Nose.Y, (1 - share) * (1 - share)));
            var drop = new Vector2(0, 0.04f + 0.09f * plan.Roundness);
            Vector2[] lip = [plan.Nose - drop * 2.05f, plan.Nose, Along(0.35f)];
            // The first lip point lies below the nose and only steers the rounding, so it is cut
            // off.
            return [.. lip.Rounded(CornerReach, 3, closed: false)[1..], Along(0.65f), scuttle, cowl];
        }
    }

    /// <summary>From the top of the windscreen to the top of the rear window.</summary>
    Vector2[] RoofLine
    {
        get
        {
            Vector2[] corners =
            [
                new(plan.Cowl, plan.Belt),
                new(plan.RoofFront, plan.Roof),
                new(RoofCorner, plan.Roof),
                BootLine[0],
            ];
            // The end points at the belt shape the rounding and are then dropped, so the line
            // starts and ends on the curves.
            var line = corners.Rounded(plan.Upright ? 0.16f : CornerReach * 0.8f, 2, closed: false)[1..^1];
            var hump = new Vector2(0, 0.012f + 0.035f * plan.Roundness);
            // Three points belong to each rounded corner, and the two raised ones between them bow
            // the roof, which makes eight. BuildRoof counts on this: index 2 begins the roof
            // proper and ^3 ends it.
            return
            [
                .. line[..3],
                Vector2.Lerp(line[2], line[3], 0.3f) + hump,
                Vector2.Lerp(line[2], line[3], 0.7f) + hump,
                .. line[3..],
            ];
        }
    }

    /// <summary>From the foot of the rear window to the top of the back panel.</summary>
    Vector2[] BootLine
    {
        get
        {
            var deck = new Vector2(plan.Deck, plan.Belt);
            // The first point of each case is the foot of the rear window, which RoofLine uses as
            // its own lower end.
            return plan.Back switch
            {
                BackStyle.Estate or BackStyle.Wall => [new(Tail + 0.02f, plan.Belt), new(Tail, plan.Belt - 0.06f)],
                BackStyle.Hatch => [deck, plan.Tail],
                BackStyle.Pickup => [deck, new(Tail, plan.Belt)],
                _ => [deck, .. Boot()],
            };

            Vector2[] Boot()
            {
                var hinge = deck - new Vector2(0.08f, 0);
                var middle = Vector2.Lerp(hinge, plan.Tail, 0.5f) with { Y = Maths.Lerp(plan.Belt, plan.Tail.Y, 0.3f) };
                Vector2[] lip = [middle, plan.Tail, plan.Tail - new Vector2(0, 0.1f + 0.14f * plan.Roundness)];
                // The point below the tail only guides the rounding, as in BonnetLine, and is
                // dropped.
                return [hinge, .. lip.Rounded(CornerReach, 3, closed: false)[..^1]];
            }
        }
    }

    void BuildTop()
    {
        var bonnet = BonnetLine;
        // Without a bonnet this strip runs all the way from the nose to the windscreen.
        shell += Strip(bonnet[^2..], Palette.Charcoal) + Screen(bonnet[^1], RoofLine[0]) + Wipers();
        if (HasBonnet)
        {
            // Leaves out the cowl point, which belongs to the fixed panel, and draws in the ends
            // and sides by Gap so that the lid clears its neighbours.
            var lid = Strip(Shortened(bonnet[..^1]), Palette.Iron, Inner - Gap);
            var spine = bonnet[1..^1].Select(point => new Vector3(0, point.Y - 0.004f, point.X + 0.01f));
            lid += plan.Chrome ? Bright(Tube([.. spine], 0.009f, sides: 4)) : Shape.None;
            // The nose, where it curls down, has its own collider: raised, it is what stands before the eyes.
            lid += Cover(bonnet[2], bonnet[^2]) + Cover(Vector2.Lerp(bonnet[0], bonnet[1], 0.5f), bonnet[2]);
            // Hinged at the scuttle, the lid's rear edge, so the nose end is the one that rises.
            Hang(Piece.Bonnet, lid, new(0, plan.Belt, bonnet[^2].X), new(-62, 0, 0));
        }

        var header = RoofLine[0];
        // Without a roof to lie against, they tuck flat under the windscreen's top rail, behind the glass.
        var (below, behind) = plan.Back == BackStyle.Open ? (0.055f, 0.05f) : (0.02f, 0.07f);
        // Dividing by the section's value at this height cancels a narrowing by the same factor:
        // 0.36 over 0.9 is marked at 0.4, which narrows back to 0.36.
        MarkPair(
            Spot.LeftVisor,
            Spot.RightVisor,
            new(MathF.Abs(DriverX) / section.At(header.Y), header.Y - below, header.X - behind)
        );
        Mark(Spot.InnerMirror, new(0, header.Y - 0.025f, header.X - 0.02f));
        if (plan.Peak)
        {
            Vector2[] peak =
            [
                header + new Vector2(0.24f, -0.025f),
                header + new Vector2(0.12f, 0.02f),
                header + new Vector2(-0.02f, 0.03f),
            ];
            Hang(Piece.Peak, Strip(peak, Palette.Iron) + Cover(peak[0], peak[2]), new(0, header.Y, header.X));
        }
        if (plan.Back == BackStyle.Open)
            BuildFoldedHood();
        else
            BuildRoof();
    }

    void BuildRoof()
    {
        var line = RoofLine;
        var roof = Strip(line, Fittings.Headlining);
        if (plan.Sunroof)
        {
            // The opening is the stretch from the front corner to the first raised point, and
            // reach is the last column but one, where the hatch ends and the fixed edge begins.
            var (opening, reach) = (line[2..4], Columns(Inner)[^2]);
            roof = Strip(line[..3], Fittings.Headlining) + Strip(line[3..], Fittings.Headlining);
            roof += Strip(opening, Fittings.Headlining, columns: [reach, Inner]).Mirrored();
            // Cover takes half a width, so this one fills exactly the fixed edge: from 0.5 to 0.7
            // it is 0.1 to either side of 0.6. The opening itself gets no fixed collider.
            roof += Cover(opening[0], opening[1], (Inner - reach) / 2).At((Inner + reach) / 2, 0, 0).Mirrored();
            var hatch = Strip(opening, Palette.Charcoal, columns: Columns(Inner)[1..^1]).Lined(Palette.Charcoal);
            // Raised slightly above the roof and hinged at its front edge. It is hung apart from
            // the roof, so the roof colour below does not reach it.
            Hang(Piece.Sunroof, hatch.Solid().At(0, 0.012f, 0), new(0, opening[0].Y, opening[0].X), new(28, 0, 0));
        }
        // Only facets in body paint are recoloured, which leaves the headlining as it is.
        if (plan.RoofColour is { } colour)
            roof = roof.Painted(facet => facet.Surface == Coachwork.BodyPaint, colour, Surfaces.Paint);
        // The rounded edges over the windscreen and the rear window are covered too, or a look slips past them inside.
        shell +=
            roof
            + Cover(line[0], line[1])
            + Cover(line[1], line[2])
            + Cover(line[plan.Sunroof ? 3 : 2], line[^3])
            + Cover(line[^3], line[^2])
            + Cover(line[^2], line[^1])
            + (plan.RoofRack ? RoofRack(line[2].X - 0.15f, line[^3].X + 0.1f) : Shape.None);
        // Follows the hip point, but stays at least 0.2 ahead of the roof's rear corner.
        Mark(Spot.CabinLamp, new(0, plan.Roof - Skin, MathF.Max(Hip.Z - 0.3f, RoofCorner + 0.2f)));
    }

    void BuildFoldedHood()
    {
        var header = RoofLine[0];
        shell += Bright(
            Strip([header + new Vector2(0.012f, -0.015f), header - new Vector2(0.03f, -0.012f)], Palette.Charcoal)
        );
        // Each fold lies 0.04 higher and 0.03 further back than the one before, with its ends
        // running 0.4 forward along the sides.
        for (var fold = 0; fold < 3; fold++)
        {
            var (y, z) = (plan.Belt + 0.02f + fold * 0.04f, plan.Deck + 0.1f - fold * 0.03f);
            var path = Spline(
                2,
                new(-half + 0.07f, y - 0.02f, z + 0.4f),
                new(-half + 0.16f, y, z),
                new(half - 0.16f, y, z),
                new(half - 0.07f, y - 0.02f, z + 0.4f)
            );
            shell += Sweep(path, _ => Rectangle(0.16f, 0.055f, 0.025f, 1))
                .Painted(Palette.Earth.Shaded(1 + fold * 0.12f), Surfaces.Cloth);
        }
    }

    Shape RoofRack(float front, float back)
    {
        var (x, y) = (Inner - 0.06f, plan.Roof + 0.15f);
        var rail = Tube(
            [new(x, plan.Roof, front), new(x, y, front - 0.08f), new(x, y, back + 0.08f), new(x, plan.Roof, back)],
            0.013f,
            4
        );
        // Jointed where the roof bows, rather than sliced there.
        float[] joints = [-x, .. Columns(Inner)[1..^1], x];
        var bar = Tube([.. joints.Select(at => new Vector3(at, y - 0.05f, back + 0.06f))], 0.012f, 4);
        // Four bars need three gaps, and 0.06 is kept free at either end: a rack 1.32 long has
        // bars at 0.06, 0.46, 0.86 and 1.26 from the back.
        return (rail.Mirrored() + bar.Repeated(4, new(0, 0, (front - back - 0.12f) / 3))).Painted(
            Palette.Steel,
            Surfaces.Metal
        );
    }

    /// <summary>A panel along a line, painted on top and lined beneath.</summary>
    Shape Strip(Vector2[] line, Colour lining, float? reach = null, float[]? columns = null)
    {
        columns ??= Columns(reach ?? Inner);
        var sections = line.Select(
            (point, n) =>
            {
                // The direction is taken across both neighbours, or the only one at an end, so the
                // thickness turns smoothly with the line.
                var along = (line[Math.Min(n + 1, line.Length - 1)] - line[Math.Max(n - 1, 0)]).Normalised;
                // This perpendicular points down only if the line runs front to back; given the
                // other way round, the lining would end up on top.
                var under = point + new Vector2(-along.Y, along.X) * Skin;
                return (Vector3[])[.. Row(point), .. Row(under).Reverse()];
            }
        );
        // Facets of the upper face are told from the rest by exact corner positions, so the
        // painting has to happen before the panel is moved or bent.
        var top = line.SelectMany(Row).ToHashSet();
        return Loft([.. sections])
            .Lined(lining)
            .Painted(
                facet =>
                    top.Contains(facet.A.Position) && top.Contains(facet.B.Position) && top.Contains(facet.C.Position),
                Colour.White,
                Coachwork.BodyPaint
            );

        IEnumerable<Vector3> Row(Vector2 point) => columns.Select(x => new Vector3(x, point.Y, point.X));
    }

    /// <summary>Glass from side to side between two points of a line, in its surround and with its collider.</summary>
    Shape Screen(Vector2 front, Vector2 back, float border = 0, float? coverReach = null)
    {
        var (width, height) = (2 * Inner, Vector2.Distance(front, back));
        var pane = Rectangle(width - 0.03f - 2 * border, height - 0.04f - border, 0.05f + 0.05f * plan.Roundness, 2);
        var across = Columns(Inner)[1..^1];
        // Extra points at the columns let the pane and its frame divide at the same places across
        // the car.
        pane = pane.Marked(Vector2.UnitX, across);
        var frame = PlateInBands(Rectangle(width, height), [pane], (Vector2.UnitX, across));
        var screen = frame.InBodyPaint() + frame.InsideOut().At(0, 0, 0.012f).Lined(Palette.Charcoal);
        screen +=
            Plate(pane).At(0, 0, 0.006f).Glazed()
            + Bright(Plate(pane.Inset(-0.012f), pane.Inset(0.004f)).At(0, 0, -0.004f));
        var (middle, up) = ((front + back) / 2, back - front);
        // Turns the flat pane's height along the line and its +z into the car. That is why the
        // dark inner skin at 0.012 lies behind the glass at 0.006, and why the front point must
        // come first.
        var pose = Quaternion.Look(new(0, up.X, -up.Y), new(0, up.Y, up.X));
        return Across(screen.Turned(pose).At(0, middle.Y, middle.X)) + Cover(front, back, coverReach);
    }

    /// <summary>The collider of a panel between two points of a line, reaching that far to either side.</summary>
    Shape Cover(Vector2 front, Vector2 back, float? reach = null) =>
        Beam(
                new(0, front.Y - 0.01f, front.X),
                new(0, back.Y - 0.01f, back.X),
                2 * (reach ?? Inner - 0.02f),
                0.04f,
                solid: true
            )
            .Unseen();

    Shape Wipers()
    {
        var up = (RoofLine[0] - BonnetLine[^1]).Normalised;
        // The foot sits just ahead of the windscreen's base, and the arm lies almost level, rising
        // only 0.06 along the slope of the glass.
        var foot = new Vector3(half * 0.1f, plan.Belt + 0.012f, plan.Cowl + 0.04f);
        var tip = foot + new Vector3(half * 0.45f, up.Y * 0.06f, up.X * 0.06f);
        var wiper =
            Rod(foot, tip, 0.005f, 4)
            + Rod(
                Vector3.Lerp(foot, tip, 0.5f) + new Vector3(0, 0.02f, -0.02f),
                tip + new Vector3(0.1f, 0, -0.012f),
                0.006f,
                4
            );
        // The copy is shifted left by 0.68 of the half width, from 0.1 to -0.58, so both wipers
        // point the same way.
        return wiper.Repeated(2, new(-half * 0.68f, 0, 0)).Lined(Palette.Rubber);
    }

    /// <summary>
    /// Moves both ends inwards along their own segments, which keeps the slope there; the points
    /// between stay put.
    /// </summary>
    static Vector2[] Shortened(Vector2[] line) =>
        [
            line[0] + (line[1] - line[0]).Normalised * Gap,
            .. line[1..^1],
            line[^1] + (line[^2] - line[^1]).Normalised * Gap,
        ];
}
