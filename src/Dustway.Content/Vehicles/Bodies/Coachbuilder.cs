/*
 * Turns a BodyPlan into a Coachwork in a single run of Build. The constructor derives the curves
 * from the plan, then the build steps lay out parts in square-sided coordinates. Parts that stay
 * on the body gather in shell and are bent together once the steps are done, while Hang, Mark and
 * the wheel wells bend their own input and write straight to work. A position must therefore go
 * through Bend exactly once, by one way or the other.
 */
using static Dustway.Content.Outlines;
using static Dustway.Content.Shapes;

namespace Dustway.Content;

/// <summary>
/// Cuts a body, its doors and its lids from one plan. Everything outside is first laid out on a square-sided box and
/// then bent by the same <see cref="Bend"/>, which is why the pieces fit.
/// </summary>
sealed partial class Coachbuilder
{
    /// <summary>The thickness of the sides, and of the roof and lids.</summary>
    const float Flank = 0.045f;
    const float Skin = 0.025f;
    const float Gap = 0.005f;

    readonly BodyPlan plan;
    readonly Coachwork work = new();
    readonly float half;
    /// <summary>
    /// Share of the full width by height; taper does the same by z, and Bend multiplies the two.
    /// </summary>
    readonly Curve section;
    readonly Curve taper;
    /// <summary>
    /// How far the centre line shifts along z, by z.
    /// </summary>
    readonly Curve bow;
    /// <summary>
    /// Unbent heights of the lower side, the waist and the belt, in rising order.
    /// </summary>
    readonly float[] heights;
    readonly float[] stations;

    /// <summary>Still to be bent.</summary>
    Shape shell = Shape.None;

    Coachbuilder(BodyPlan plan)
    {
        this.plan = plan;
        half = plan.Width / 2;
        // The waist is where the body is widest. With the floor at 0.2 and the belt at 0.9 it lies
        // at 0.634.
        var (round, waist) = (plan.Roundness, Maths.Lerp(plan.Floor, plan.Belt, 0.62f));
        var shoulder = 0.975f - 0.04f * round;
        heights = [Maths.Lerp(plan.Floor, waist, 0.45f), waist, plan.Belt];
        section = new(
            (plan.Floor, 0.95f - 0.03f * round),
            (heights[0], 0.988f),
            (waist, 1),
            (plan.Belt, shoulder),
            (plan.Roof, shoulder - plan.Tumblehome)
        );

        // Pinch is the share of width lost at each end. A roundness of 1 gives 0.21 on a low body,
        // so nose and tail keep 79% of the width, but only 0.05 on an upright one.
        var (pinch, reach) = plan.Upright ? (0.05f * round, 0.2f) : (0.04f + 0.17f * round, 0.5f);
        // With a reach of 0.5 these lie 0.2 and 0.6 m in from each end. They rise from tail to
        // nose only while the body is longer than 2.4 times the reach.
        stations = [Tail + reach * 0.4f, Tail + reach * 1.2f, Nose - reach * 1.2f, Nose - reach * 0.4f];
        taper = new(
            (Tail, 1 - pinch),
            (stations[0], 1 - pinch * 0.4f),
            (stations[1], 1),
            (stations[2], 1),
            (stations[3], 1 - pinch * 0.4f),
            (Nose, 1 - pinch)
        );

        var swell = 0.045f + 0.11f * round;
        var middle = (plan.RoofFront + plan.RoofRear) / 2;
        // The cowl bulges forward and the deck backward, with no shift at the middle of the roof.
        // The comparison leans on the order of BackStyle: Pickup and whatever follows it get a
        // straight back.
        bow = new((plan.Deck, plan.Back >= BackStyle.Pickup ? 0 : -swell * 0.7f), (middle, 0), (plan.Cowl, swell));
    }

    float Nose => plan.Nose.X;
    float Tail => plan.Tail.X;

    /// <summary>Half the width between the two sides.</summary>
    float Inner => half - Flank;

    /// <summary>The top of the floor.</summary>
    float Boards => plan.Floor + 0.05f;

    float ArchRadius => plan.WheelRadius * 1.22f;
    float ArchTop => plan.WheelRadius + ArchRadius;

    /// <summary>How far the wheel housings reach in from the sides.</summary>
    float Housing => plan.WheelRadius * 1.15f;

    /// <summary>The height that lamps, grille and tailgate begin at.</summary>
    float Apron => plan.Floor + 0.25f;

    /// <summary>
    /// Rear first, because the floor's edge and LowerEdge string their points together from back to
    /// front. A rear axle at or behind the tail is left out.
    /// </summary>
    IEnumerable<float> AxlesWithin => new[] { -plan.Wheelbase / 2, plan.Wheelbase / 2 }.Where(z => z > Tail);

    public static Coachwork Build(BodyPlan plan, Action<Coachbuilder, Coachwork>? finish = null)
    {
        var builder = new Coachbuilder(plan);
        builder.work.OpenTop = plan.Back == BackStyle.Open;
        builder.BuildSides();
        builder.BuildTop();
        builder.BuildFront();
        builder.BuildBack();
        builder.BuildUnderside();
        builder.BuildCockpit();
        builder.BuildSeats();
        // The shell is bent here, once. Since finish runs afterwards, what it adds has to go into
        // work already bent.
        builder.work.Shell += builder.Bent(builder.shell);
        finish?.Invoke(builder, builder.work);
        // Comes last because the shade is made from the finished interior and shell together,
        // though only the interior receives it.
        builder.work.Interior = new Shade(builder.work.Interior + builder.work.Shell, reach: 0.22f).On(
            builder.work.Interior
        );
        return builder.work;
    }

    /// <summary>Takes a point of the square-sided box to the curved body.</summary>
    public Vector3 Bend(Vector3 point)
    {
        // 1 on the centre line, 0.75 halfway out and 0 at the sides, so crown and bow leave the
        // sides' height and z alone. Squaring X makes the bend the same on left and right.
        var middleness = 1 - point.X * point.X / (half * half);
        var crown = (0.03f + 0.06f * plan.Roundness) * Maths.InverseLerp(plan.Belt - 0.3f, plan.Belt - 0.05f, point.Y);
        return new(
            point.X * section.At(point.Y) * taper.At(point.Z),
            point.Y + crown * middleness,
            point.Z + bow.At(point.Z) * middleness
        );
    }

    /// <summary>Bends it, and lets the road's dirt darken its foot.</summary>
    public Shape Bent(Shape shape) =>
        shape
            .Tinted(corner =>
                corner.Colour.Shaded(0.72f + 0.28f * Maths.InverseLerp(plan.Floor, heights[1], corner.Position.Y))
            )
            .Warped(Bend);

    Shape Bright(Shape shape) =>
        plan.Chrome ? shape.Painted(Palette.Chrome, Surfaces.Chrome) : shape.Painted(Palette.Charcoal, Surfaces.Matt);

    /// <summary>Gives something that spans the body the edges that it needs to bow with it.</summary>
    Shape Across(Shape shape) => shape.Sliced(Vector3.UnitX, Columns(Inner)[1..^1]);

    /// <summary>
    /// Bend moves corners only, so a wide flat piece needs some in between. Callers drop the first
    /// and last column, which are the piece's own edges.
    /// </summary>
    static float[] Columns(float reach) =>
        [-reach, -reach * 0.68f, -reach * 0.25f, reach * 0.25f, reach * 0.68f, reach];

    /// <summary>
    /// Shape and hinge go through the same bend, so the hinge stays on the panel's edge. Hanging a
    /// piece again replaces the earlier one.
    /// </summary>
    void Hang(Piece piece, Shape unbent, Vector3 hinge, Vector3 openAngles = default) =>
        work.Panels[piece] = new(Bent(unbent), Bend(hinge), openAngles);

    void Mark(Spot spot, Vector3 unbent, Vector3 angles = default) => work.Spots[spot] = new(Bend(unbent), angles);

    void MarkPair(Spot left, Spot right, Vector3 unbentRight, Vector3 angles = default)
    {
        // Only the position is mirrored; both spots get the same angles.
        Mark(left, unbentRight.WithX(-unbentRight.X), angles);
        Mark(right, unbentRight, angles);
    }

    /// <summary>The floor, the wheel housings and the walls between engine, cabin and boot.</summary>
    void BuildUnderside()
    {
        var (well, track) = (half - Housing, half - plan.WheelRadius * 0.44f);
        // Front axle first, as Axles promises. Both are listed even when AxlesWithin leaves out
        // the rear one.
        work.Axles.AddRange([
            new(plan.Wheelbase / 2, track, plan.WheelRadius),
            new(-plan.Wheelbase / 2, track, plan.WheelRadius),
        ]);

        List<Vector2> edge = [new(Inner, Tail + 0.02f)];
        // A floor at or above the arch tops needs neither notches nor housings. For a wheel radius
        // of 0.3 that is from 0.666 m up.
        foreach (var z in plan.Floor < ArchTop ? AxlesWithin : [])
        {
            var (from, to) = (z - ArchRadius, z + ArchRadius);
            edge.AddRange([new(Inner, from), new(well, from), new(well, to), new(Inner, to)]);
            var housing = Profile(ArchLine(z, ArchRadius + 0.012f, plan.Floor), Inner - well)
                .At((Inner + well) / 2, 0, 0);
            // Drops the outer side and the underside, which leaves a shell open towards the wheel.
            // The next line lays it twice, facing the cabin and facing the wheel.
            var open = housing.Where(facet => facet.Facing.X < 1e-4f && facet.Centre.Y > plan.Floor + 1e-3f);
            shell += (open.Lined(Palette.Charcoal) + open.InsideOut().Lined(Palette.Rubber.Shaded(0.6f))).Mirrored();
            shell += Barrier(new(well, plan.Floor, from + 0.1f), new(well + 0.04f, ArchTop, to - 0.1f)).Mirrored();
            shell += Barrier(new(well, ArchTop - 0.02f, from + 0.1f), new(Inner, ArchTop + 0.02f, to - 0.1f))
                .Mirrored();
            // Bent at once, as Wells is not part of the shell that Build bends later.
            work.Wells += Bent(Barrier(new(well + 0.04f, 0.02f, from), new(Inner - 0.01f, ArchTop, to)).Mirrored());
        }
        edge.Add(new(Inner, Nose - 0.02f));
        // The left side runs back in reverse, so that the outline is one loop that doesn't cross
        // itself.
        Vector2[] outline = [.. edge, .. edge.Select(point => point with { X = -point.X }).Reverse()];
        // The taper starts to narrow at these two stations, so the floor needs corners there to
        // follow the sides.
        var floor = Slab(outline.Marked(Vector2.UnitY, stations[1], stations[2]), 0.05f);
        shell += floor
            .At(0, plan.Floor + 0.025f, 0)
            .Sliced(Vector3.UnitZ, stations[1], stations[2])
            .Lined(Palette.Charcoal);
        shell += Barrier(new(-well, plan.Floor, Tail), new(well, Boards, Nose));
        // Between the arches the floor's collider spans the full width; the one above keeps
        // between the housings. Max stops it at the tail when the rear arch reaches past that.
        var (aft, fore) = (MathF.Max(Tail, ArchRadius - plan.Wheelbase / 2), plan.Wheelbase / 2 - ArchRadius);
        shell += Barrier(new(-half, plan.Floor, aft), new(half, Boards + 0.03f, fore));
        if (!plan.Upright)
            shell += Partition(plan.Cowl + 0.1f, plan.Belt - 0.02f);

        // A body with this back gets no exhaust, so Spots then has no entry for it.
        if (plan.Back == BackStyle.Wall)
            return;
        var pipe = new Vector3(-well + 0.08f, plan.Floor - 0.02f, Tail - 0.12f);
        shell += Rod(pipe + new Vector3(0, 0, 0.7f), pipe, 0.024f).Painted(Palette.Rust, Surfaces.Matt);
        Mark(Spot.Exhaust, pipe, new(0, 180, 0));
    }

    /// <summary>A wall across the body, clear of the wheels.</summary>
    Shape Partition(float z, float top)
    {
        // Below step the wall keeps between the housings, and above it widens to the sides. Away
        // from the wheels ArchHeight gives 0 and step is simply Boards.
        var (well, step) = (half - Housing, MathF.Max(Boards, ArchHeight(z, ArchRadius + 0.01f)));
        Vector2[] right = [new(well, Boards), new(well, step), new(Inner, step), new(Inner, top)];
        Vector2[] outline = [.. right, .. right.Select(point => point with { X = -point.X }).Reverse()];
        var wall = Extrude(outline.Marked(Vector2.UnitX, Columns(Inner)[1..^1]), 0.03f);
        return Across(wall.At(0, 0, z)).Lined(Palette.Charcoal)
            + Barrier(new(-well - 0.1f, Boards, z - 0.02f), new(well + 0.1f, top, z + 0.02f));
    }

    /// <summary>
    /// Height of the arch's edge above the ground at z, or 0 where no arch is, which is why callers
    /// take the larger of this and their own height. For a wheel radius of 0.3 and an arch of 0.366
    /// it is 0.666 over the axle and about 0.607 at 0.2 m from it.
    /// </summary>
    float ArchHeight(float z, float radius) =>
        AxlesWithin
            .Where(axle => MathF.Abs(z - axle) < radius)
            .Select(axle => plan.WheelRadius + MathF.Sqrt(radius * radius - (z - axle) * (z - axle)))
            .FirstOrDefault();

    /// <summary>An arch from its rear foot to its front one, on a line at that height.</summary>
    Vector2[] ArchLine(float z, float radius, float foot)
    {
        // The angle at which the circle meets the foot's height, negative below the hub: a foot at
        // 0.2, a hub at 0.3 and a radius of 0.366 give about -16 degrees. The clamp keeps Asin
        // from returning NaN when the circle doesn't reach that height.
        var start = Maths.Degrees(MathF.Asin(Maths.Clamp((foot - plan.WheelRadius) / radius, -1, 1)));
        return Arc(new(z, plan.WheelRadius), radius, 180 - start, start, 8);
    }

    /// <summary>A lower edge from back to front at that height, which climbs over any arch in its way.</summary>
    Vector2[] LowerEdge(float back, float front, float height, float radius)
    {
        var arches = height < plan.WheelRadius + radius ? AxlesWithin.SelectMany(z => ArchLine(z, radius, height)) : [];
        // An end that falls within an arch starts on its curve. Arch points within 0.02 m of an
        // end are dropped, so that the end point alone settles the height there.
        return
        [
            new(back, MathF.Max(height, ArchHeight(back, radius))),
            .. arches.Where(point => point.X > back + 0.02f && point.X < front - 0.02f),
            new(front, MathF.Max(height, ArchHeight(front, radius))),
        ];
    }

    static Shape Barrier(Vector3 from, Vector3 to) => Fittings.Barrier(from, to);
}
