/*
 * Closes the body at Nose and Tail. BuildFront and BuildBack add fixed panels to shell, hang the
 * pieces that come off and mark where lamps, plates and other parts go. BuildBack chooses between
 * BuildBoot, BuildTailgate and BuildBed by the plan's back, then calls BuildRearLamps, except for
 * a plain wall. EndPanel, Grille and Bumper make their shapes flat, and the panels and grille
 * openings are cut at the body's columns so that they can bow with it. Apron divides the lower
 * panel from the face above it, and heights for lamps and bumpers are taken from it.
 */
using static Dustway.Content.Outlines;
using static Dustway.Content.Shapes;

namespace Dustway.Content;

// The face and the back, with their bumpers, lamps and lids.
sealed partial class Coachbuilder
{
    void BuildFront()
    {
        var top = BonnetLine[0].Y;
        // An upright front has a tall face, so its lamps stay 0.13 above the apron instead of
        // midway up.
        var lampY = plan.Upright ? Apron + 0.13f : (Apron + top) / 2;
        var lampX = Inner - (plan.Upright ? 0.2f : 0.16f);
        shell +=
            EndPanel(Nose, plan.Floor, Apron) + Barrier(new(-Inner, plan.Floor, Nose - 0.04f), new(Inner, Apron, Nose));
        shell += Lens(0.13f, 0.045f, Palette.Orange).At(lampX, Apron - 0.035f, Nose).Mirrored();

        var grille = Grille(lampX, plan.Upright ? 0.24f : top - Apron - 0.035f).At(0, lampY, Nose);
        var face = EndPanel(Nose, Apron, top);
        var solid = Barrier(new(-Inner, Apron, Nose - 0.04f), new(Inner, top, Nose - 0.01f));
        // A fixed face goes whole into the shell. If the front panel is loose, an upright body
        // gives up just its grille and keeps its face, while other bodies give up the face and
        // grille together.
        if (!plan.LooseFrontPanel)
            shell += face + Across(grille) + solid;
        else if (plan.Upright)
        {
            shell += face + solid;
            // The grille is still flat here and centred on x 0, so its bounds give the half-width
            // and half-height for the collider that comes away with it.
            var (reach, rise) = (grille.Bounds.Max.X, grille.Bounds.Size.Y / 2);
            var behind = BarrierAcross(
                new(-reach, lampY - rise, Nose - 0.03f),
                new(reach, lampY + rise, Nose + 0.007f)
            );
            Hang(Piece.FrontPanel, Across(grille) + behind, new(0, lampY, Nose));
        }
        else
        {
            // Loose, it must lie on its whole bowed face; the body keeps one flat wall behind it.
            var bowed = BarrierAcross(new(-Inner, Apron, Nose - 0.04f), new(Inner, top, Nose - 0.01f));
            Hang(Piece.FrontPanel, face + Across(grille) + bowed, new(0, lampY, Nose));
        }

        MarkPair(Spot.LeftHeadlight, Spot.RightHeadlight, new(lampX, lampY, Nose + 0.025f));
        Hang(Piece.FrontBumper, Bumper(Nose, 1), new(0, BumperHeight, Nose + 0.06f));
        // Turned half round so that the plate faces forwards.
        Mark(Spot.FrontPlate, new(0, BumperHeight - 0.11f, Nose + 0.03f), new(0, 180, 0));

        // The default saloon gets 0.72 + 0.53 = 1.25. The van would get 2.61, beyond its nose at
        // 2.14, and AddVanEngine gives it a place of its own.
        var bay = plan.RearEngine ? Tail + 0.4f : plan.Cowl + 0.53f;
        work.Spots[Spot.Engine] = new(new(0, Boards + 0.01f, bay));
        // Held at least 0.18 below the top of the face, however high the lamps are.
        Mark(Spot.Radiator, new(0, MathF.Min(lampY, top - 0.18f), Nose - 0.13f));
        Mark(Spot.FuelTank, new(0.3f, ArchTop - 0.06f, plan.Cowl + 0.25f));
        // With the engine at the back, the space under the bonnet carries luggage.
        if (plan.RearEngine && HasBonnet)
            work.Holds.Add(new(new(-Inner, Boards, plan.Cowl + 0.12f), new(Inner, plan.Belt, Nose)));
    }

    /// <summary>
    /// Shared by both ends, so the front and rear bumpers stand level.
    /// </summary>
    float BumperHeight => Apron - 0.11f;

    /// <summary>A collider across the body in columns, so that it bows with the face rather than cutting its curve.</summary>
    Shape BarrierAcross(Vector3 from, Vector3 to)
    {
        // The larger reach of the two corners sets the columns, so the result is symmetrical about
        // the middle.
        var columns = Columns(MathF.Max(MathF.Abs(from.X), MathF.Abs(to.X)));
        // Pairs each column with the next, so n columns give n - 1 boxes side by side.
        return Shape.Join(columns[..^1].Zip(columns[1..], (left, right) => Barrier(from.WithX(left), to.WithX(right))));
    }

    /// <summary>
    /// Adds the fixed lower panel first, then whatever the plan's back needs above it.
    /// </summary>
    void BuildBack()
    {
        var (line, lampY) = (BootLine, Apron + 0.1f);
        var loadHeight = plan.Upright || plan.Back == BackStyle.Pickup ? Apron : Apron + 0.02f;
        // With a boot or a wall, the fixed panel rises to the end of the boot line. With a
        // tailgate or a bed it stops at the load height, because the loose gate or board carries
        // on from there.
        var backTop = plan.Back is BackStyle.Boot or BackStyle.Open or BackStyle.Wall ? line[^1].Y : loadHeight;
        shell +=
            EndPanel(Tail, plan.Floor, backTop)
            + Barrier(new(-Inner, plan.Floor, Tail), new(Inner, backTop, Tail + 0.04f));

        switch (plan.Back)
        {
            case BackStyle.Boot or BackStyle.Open:
                BuildBoot(line);
                // Just under the top edge, with more room for upright lamps, but at least 0.04
                // above the apron when the back is low.
                lampY = MathF.Max(Apron + 0.04f, backTop - (plan.UprightTailLamps ? 0.12f : 0.085f));
                break;
            case BackStyle.Hatch or BackStyle.Estate:
                BuildTailgate(line, loadHeight);
                break;
            case BackStyle.Pickup:
                BuildBed(loadHeight);
                break;
            // A wall ends here, without lamps, bumper, plate or tow hook. BuildRearLamps is
            // public, so whoever finishes such a body can call it with a height.
            default:
                shell += Strip(line, Palette.Charcoal) + Screen(RoofLine[^1], line[0], border: 0.2f);
                return;
        }
        BuildRearLamps(lampY);
    }

    /// <summary>Lamps, bumper, plate and tow hook.</summary>
    public void BuildRearLamps(float y)
    {
        // Estates, pickups and hatches get upright lamps whatever the plan says, as their openings
        // leave narrow posts at the corners.
        var upright = plan.UprightTailLamps || plan.Back is BackStyle.Estate or BackStyle.Pickup or BackStyle.Hatch;
        var corner = new Vector3(Inner - (upright ? 0.045f : 0.1f), y, Tail);
        // The lamps go straight into work and not through shell, so they are bent here to sit on
        // the curved corner.
        var lamps = Fittings.RearLamps(corner, upright);
        (work.TailLamps, work.BrakeLamps) = (lamps.Tail.Warped(Bend), lamps.Brake.Warped(Bend));
        work.ReversingLamps = lamps.Reversing.Warped(Bend);
        work.Shell += Bright(lamps.Backing).Warped(Bend);
        Hang(Piece.RearBumper, Bumper(Tail, -1), new(0, BumperHeight, Tail - 0.06f));
        // With a boot the plate sits between the lamps. Otherwise it hangs below the bumper's
        // middle, clear of a gate or board that opens.
        Mark(Spot.RearPlate, new(0, plan.Back == BackStyle.Boot ? y - 0.02f : BumperHeight - 0.1f, Tail - 0.012f));
        Mark(Spot.TowHook, new(0, plan.Floor + 0.02f, Tail - 0.04f));
    }

    void BuildBoot(Vector2[] line)
    {
        // The first stretch of the line, from the rear window to the lid's hinge, is fixed. The
        // lid is made from the rest, so the line needs at least three points.
        shell += Strip(line[..2], Palette.Charcoal) + Partition(plan.Deck + 0.02f, plan.Belt - 0.01f);
        // An open car has a folded hood here, so it gets no rear window.
        if (plan.Back == BackStyle.Boot)
            shell += Screen(RoofLine[^1], line[0], border: 0.04f);
        // Shortened lengthwise and narrowed by Gap at the sides, so that the lid doesn't touch the
        // body round it.
        var lid = Strip(Shortened(line[1..]), Palette.Iron, Inner - Gap) + Cover(line[1], line[^2]);
        lid += Bright(Box(0.14f, 0.02f, 0.03f, 0).At(0, line[^1].Y + 0.015f, Tail - 0.005f));
        // Four slots at 0.25, 0.45, 0.65 and 0.85 of the lid's first stretch, mirrored to eight,
        // and none unless the engine lies beneath.
        for (var slot = 0; plan.RearEngine && slot < 4; slot++)
        {
            var at = Vector2.Lerp(line[1], line[2], 0.25f + slot * 0.2f);
            lid += Box(0.3f, 0.012f, 0.018f, 0).At(0.2f, at.Y, at.X).Mirrored().Lined(Palette.Rubber);
        }
        // Hinged at the front edge and opens by 72 degrees.
        Hang(Piece.BootLid, lid, new(0, line[1].Y, line[1].X), new(72, 0, 0));
        // A rear engine takes up this room, so there is a hold here only without one.
        if (!plan.RearEngine)
            work.Holds.Add(new(new(-Inner, Boards, Tail), new(Inner, plan.Belt + 0.05f, plan.Deck)));
    }

    void BuildTailgate(Vector2[] line, float foot)
    {
        // The gate swings from the roof's rear edge. Its reach leaves 0.1 on either side for the
        // fixed corner posts added below.
        var (hinge, reach) = (RoofLine[^1], Inner - 0.1f);
        // Its collider is one straight box, bent out to the width of its foot, so it keeps within the sides
        // where they lean in at its top.
        var lean = section.At(hinge.Y) / section.At(line[0].Y);
        var gate =
            Screen(hinge, line[0], border: 0.06f, coverReach: (Inner - 0.02f) * lean - Gap) + Strip(line, plan.Trim);
        // Carries on from the fixed panel, with a gap above its edge. The collider reaches up to
        // the belt, and the screen's cover takes over from there.
        gate +=
            EndPanel(Tail, foot + Gap, line[^1].Y, reach - Gap)
            + Barrier(new(-reach, foot, Tail), new(reach, plan.Belt, Tail + 0.04f));
        gate += Bright(Box(0.2f, 0.025f, 0.03f, 0).At(0, line[^1].Y - 0.06f, Tail - 0.01f));
        shell += Block(new(reach, foot, Tail), new(Inner, line[^1].Y, Tail + 0.04f), 0).InBodyPaint().Mirrored();
        Hang(Piece.BootLid, gate, new(0, hinge.Y, hinge.X), new(85, 0, 0));
    }

    /// <summary>
    /// The deck serves as the back of the cab, and the bed runs from there to the tail.
    /// </summary>
    void BuildBed(float height)
    {
        var (reach, cab) = (Inner - 0.1f, plan.Deck);
        shell += Screen(RoofLine[^1], BootLine[0], border: 0.1f) + EndPanel(cab, Boards, plan.Belt);
        shell += Barrier(new(-Inner, Boards, cab), new(Inner, plan.Belt, cab + 0.04f));
        // The boards fit between the wheel housings, and their top is level with the load height.
        shell += Block(new(Housing - half, height - 0.05f, Tail + 0.03f), new(half - Housing, height, cab), 0)
            .Solid()
            .Boarded();
        // Beside the boards, before and behind the wheel housings, up to the sides, so nothing falls through.
        var ends = AxlesWithin.SelectMany(z => (float[])[z - ArchRadius, z + ArchRadius]).Where(z => z < cab);
        // With one axle behind the cab this is tail, arch start, arch end, cab. Steps of two then
        // cover tail to arch and arch to cab and skip the arch itself, which needs both edges of
        // an arch to lie behind the cab.
        float[] spans = [Tail, .. ends.Order(), cab];
        for (var span = 0; span + 1 < spans.Length; span += 2)
            shell += Barrier(new(half - Housing, height - 0.05f, spans[span]), new(Inner, height, spans[span + 1]))
                .Mirrored();
        shell += Block(new(reach, height, Tail), new(Inner, plan.Belt, Tail + 0.04f), 0).InBodyPaint().Mirrored();
        var board = Fittings.DropSide(2 * (reach - Gap), plan.Belt - height - Gap).At(0, height + Gap, Tail + 0.02f);
        // Hinged at its foot and drops by 90 degrees, so that it lies level with the boards.
        Hang(Piece.BootLid, board, new(0, height, Tail), new(-90, 0, 0));
        // Reaches 0.6 above the belt, so that a load may stand higher than the sides.
        work.Holds.Add(new(new(-Inner, Boards, Tail), new(Inner, plan.Belt + 0.6f, cab)));
    }

    /// <summary>An upright panel across the front or the back, painted on the side that faces out.</summary>
    Shape EndPanel(float z, float foot, float top, float? reach = null)
    {
        // The cowl lies between the two ends, so comparing z with it tells front from back. The
        // sign then decides which way the thickness goes and which side is painted.
        var (outwards, x) = (z > plan.Cowl ? 1 : -1, reach ?? Inner);
        // Laid out in the cells that bending needs, each a block that shows only its outer faces.
        float[] xs = [-x, .. Columns(Inner)[1..^1].Where(column => MathF.Abs(column) < x - 0.01f), x];
        // One more cut across, at heights[1], if it falls inside the panel by more than a
        // centimetre. This avoids sliver cells.
        float[] ys = [foot, .. ((float[])[heights[1]]).Where(y => y > foot + 0.01f && y < top - 0.01f), top];
        List<Shape> cells = [];
        for (var column = 0; column < xs.Length - 1; column++)
        for (var row = 0; row < ys.Length - 1; row++)
        {
            // A cell shows its side, bottom or top facets only where it lies on the panel's own
            // edge. Without this, hidden walls would remain between neighbouring cells.
            var (left, right, low, high) = (column == 0, column == xs.Length - 2, row == 0, row == ys.Length - 2);
            cells.Add(
                Block(new(xs[column], ys[row], z), new(xs[column + 1], ys[row + 1], z - outwards * 0.03f), 0)
                    .Where(facet =>
                        facet.A.Normal switch
                        {
                            { X: < -0.5f } => left,
                            { X: > 0.5f } => right,
                            { Y: < -0.5f } => low,
                            { Y: > 0.5f } => high,
                            _ => true,
                        }
                    )
            );
        }
        // Facets that look into the body are dark iron, and the rest take the body's paint.
        return Shape
            .Join(cells)
            .InBodyPaint()
            .Painted(facet => facet.Facing.Z * outwards < -1e-4f, Palette.Iron, Surfaces.Matt);
    }

    static Shape Lens(float width, float height, Colour colour) =>
        Box(width, height, 0.03f, 0).Painted(colour, Surfaces.Plastic);

    /// <summary>About the origin, facing forwards.</summary>
    Shape Grille(float lampX, float height)
    {
        switch (plan.Grille)
        {
            case GrilleStyle.Blank:
                var whisker = Beam(new(0.05f, -0.02f, 0.004f), new(lampX - 0.14f, 0.01f, 0.004f), 0.014f, 0.016f);
                return Bright(whisker.Mirrored() + Cylinder(0.035f, 0.02f, 8).Turned(x: 90).At(0, -0.02f, 0.005f));
            case GrilleStyle.Split:
                // The nose between the two is the body's own paint.
                var side = lampX - 0.2f;
                // Half the bare strip is 0.08, so 0.16 of paint stays between the two. They are
                // drawn as Teeth, which gives them upright bars.
                return Opening(side, height, GrilleStyle.Teeth).At(0.08f + side / 2, 0, 0).Mirrored();
            case GrilleStyle.Wide:
                // Runs 0.15 past the middle of each lamp, so the frame surrounds them. The shield
                // and teeth below stop 0.23 and 0.13 short of the lamps.
                return Opening(2 * lampX + 0.3f, height, GrilleStyle.Wide);
            case GrilleStyle.Shield:
                return Opening(2 * lampX - 0.46f, height, GrilleStyle.Shield);
            case GrilleStyle.Teeth:
                return Opening(2 * lampX - 0.26f, height, GrilleStyle.Teeth);
            // Serves slats and mesh. The opening goes 0.135 past each lamp's middle, but the bars
            // stop 0.11 before it.
            default:
                // Its bars run only between the lamps, which stand in front of its ends.
                return Opening(2 * lampX + 0.27f, height, plan.Grille, 2 * lampX - 0.22f);
        }
    }

    /// <summary>One grille opening of that width and height, about the origin, facing forwards.</summary>
    Shape Opening(float width, float height, GrilleStyle style, float? barred = null)
    {
        var outline = style switch
        {
            // Square shoulders above a point.
            GrilleStyle.Shield => Points(
                    -width / 2,
                    height / 2,
                    width / 2,
                    height / 2,
                    width / 2,
                    -height * 0.05f,
                    0,
                    -height / 2 - 0.1f,
                    -width / 2,
                    -height * 0.05f
                )
                .Rounded(0.03f),
            _ => Rectangle(width, height, style == GrilleStyle.Mesh ? 0.02f : 0.07f, 2),
        };
        // Marked where it is cut to bow with the face, so that it is filled in pieces that the cuts leave whole; a
        // split grille's halves stand elsewhere.
        var across = plan.Grille == GrilleStyle.Split ? [] : Columns(Inner)[1..^1];
        outline = outline.Marked(Vector2.UnitX, across);
        var open = barred ?? width - (style is GrilleStyle.Wide or GrilleStyle.Split ? 0.05f : 0.04f);
        var slats = Bars(
            style == GrilleStyle.Shield ? 6
                : style == GrilleStyle.Wide ? 4
                : 5,
            Plate(Rectangle(open, style == GrilleStyle.Wide ? 0.022f : 0.011f).Marked(Vector2.UnitX, across)),
            new(0, height, 0)
        );
        // The count follows the width: 0.8 of open grille gives 16 teeth at 0.05, or two heavy
        // posts at 0.3.
        var teeth = Bars(
            (int)(open / (style == GrilleStyle.Wide ? 0.3f : 0.05f)),
            Plate(Rectangle(style == GrilleStyle.Teeth ? 0.02f : 0.008f, height - 0.03f)),
            new(open, 0, 0)
        );
        var bars = style switch
        {
            GrilleStyle.Teeth => teeth,
            GrilleStyle.Mesh or GrilleStyle.Wide => teeth + slats.At(0, 0, -0.002f),
            _ => slats,
        };
        if (style == GrilleStyle.Shield)
            bars = Shape.Join(
                Enumerable
                    .Range(1, 6)
                    .Select(slat =>
                    {
                        // Each narrows with the point below the shoulders.
                        var y = height * (slat / 7f - 0.5f);
                        // Runs from 0 at the point to 1 at the shoulders. With a height of 0.3 the
                        // lowest slat is at -0.107, between -0.25 and -0.015, so it gets about
                        // 0.61 of the width.
                        var reach = Maths.InverseLerp(-height / 2 - 0.1f, -height * 0.05f, y);
                        return Plate(Rectangle(MathF.Max(0.02f, (open - 0.03f) * reach), 0.011f)).At(0, y, 0);
                    })
            );
        // The inset outline is the hole, marked at the same cuts as the outside. The facets at the
        // back are dropped, since they lie against the body once the grille is turned.
        var surround = Extrude(outline, 0.03f, 0, outline.Inset(0.016f).Marked(Vector2.UnitX, across))
            .Where(facet => facet.Centre.Z < 0.014f);
        var metal = (surround + bars.At(0, 0, -0.012f)).Painted(
            plan.Chrome ? Palette.Chrome : Palette.Iron,
            Surfaces.Metal
        );
        // It was built facing backwards, so the half turn brings the bars in front of the dark
        // plate.
        return (Plate(outline).At(0, 0, -0.007f).Lined(Palette.Rubber.Shaded(0.6f)) + metal).Turned(y: 180);

        // Spreads the bars with equal gaps, including one at either end. Five across 0.24 stand
        // 0.04 apart, from -0.08 to 0.08.
        static Shape Bars(int count, Shape bar, Vector3 span) =>
            bar.Repeated(count, span / (count + 1)).At(span * (1f / (count + 1) - 0.5f));
    }

    /// <summary>A blade that wraps round the end at z, which faces that way along z.</summary>
    Shape Bumper(float z, float way)
    {
        // The way is 1 at the front and -1 at the back, and it multiplies each offset along z so
        // that the same code serves both. Without chrome, or on an upright body, the blade is
        // deeper.
        var (y, stand, depth) = (BumperHeight, z + way * 0.06f, plan.Chrome && !plan.Upright ? 0.075f : 0.12f);
        var (wrap, split) = (z - way * 0.22f, plan.Bumper == BumperStyle.Split);
        // Listed from the middle outwards and round the corner. The one-piece blade joins the
        // reversed mirror image to it and gets one unbroken path from side to side.
        Vector3[] right =
        [
            new(half * (split ? 0.38f : 0.25f), y, stand),
            new(half * 0.68f, y, stand),
            new(half - 0.05f, y, stand),
            new(half + 0.025f, y, z),
            new(half + 0.02f, y, wrap),
        ];
        var blade = split
            ? Sweep(right, _ => Rectangle(0.05f, depth, 0.02f, 1), 60).Mirrored()
            : Sweep(
                [.. right.Select(point => point.WithX(-point.X)).Reverse(), .. right],
                _ => Rectangle(0.05f, depth, 0.02f, 1),
                60
            );
        // Without guards their height becomes 0, and the bounds worked out below fall back to the
        // blade alone.
        var guards = plan.Chrome && !plan.Upright && plan.Overriders > 0;
        var (guardX, guardTall) = (half * plan.OverriderReach, guards ? plan.Overriders : 0);
        var brackets = Box(0.04f, 0.04f, 0.08f, 0).At(guardX, y, z + way * 0.02f).Lined(Palette.Rubber);
        if (guards)
            brackets += Box(0.045f, guardTall, 0.05f, 0.018f)
                .At(guardX, y + guardTall * 0.07f, stand + way * 0.025f)
                .Lined(Palette.Rubber);

        // What it rests on when it lies loose: the blade, the ends that wrap back and the guards that stand on it.
        var (low, high) = (
            y - MathF.Max(depth, guardTall) / 2,
            y + MathF.Max(depth, guardTall) / 2 + guardTall * 0.07f
        );
        // A split blade gets a box for either half, which leaves the middle as open as it looks.
        var front = split
            ? Barrier(new(right[0].X, y - depth / 2, z + way * 0.01f), new(half, y + depth / 2, stand + way * 0.03f))
                .Mirrored()
            : Barrier(new(-half, y - depth / 2, z + way * 0.01f), new(half, y + depth / 2, stand + way * 0.03f));
        // For a rear bumper the wrap lies ahead of z, so these two corners come in the opposite
        // order along z and Barrier has to accept both.
        var ends = Barrier(new(half - 0.01f, y - depth / 2, wrap), new(half + 0.05f, y + depth / 2, z + way * 0.01f));
        var stands = guards
            ? Barrier(new(guardX - 0.023f, low, stand), new(guardX + 0.023f, high, stand + way * 0.05f))
            : Shape.None;
        return Bright(blade) + brackets.Mirrored() + front + (ends + stands).Mirrored();
    }
}
