/*
 * Turns the plan's side profile into painted panels, glass, trim and colliders. BuildSides adds
 * the fixed side and its mirror image to shell, then hangs a door in each of Doorways and marks
 * the mirror and filler spots. Side and Door both take their shapes from Doorway and Pane and hand
 * them to SidePanel, so a door follows the hole it fills, less a gap. UpperEdge reuses the bonnet,
 * roof and boot lines that the top is built on, which keeps the two meeting edge to edge. Wing and
 * Pillars add the colliders that stay when a door swings open.
 */
using static Dustway.Content.Outlines;
using static Dustway.Content.Shapes;

namespace Dustway.Content;

// The two sides with their doors and windows. Outlines here are (z, y), and the right side is the one that is built.
sealed partial class Coachbuilder
{
    const float ScreenPillar = 0.05f;
    const float DoorPillar = 0.05f;

    float Sill => Boards + 0.04f;
    /// <summary>
    /// Top of the window openings. With a roof at 1.4, an upright body gives 1.24, and a roundness
    /// of 0.5 gives 1.33.
    /// </summary>
    float Lintel => plan.Roof - 0.06f - (plan.Upright ? 0.1f : 0.02f * plan.Roundness);
    float DoorFront => plan.Cowl - ScreenPillar - 0.01f;
    float MouldingHeight => heights[1] + (plan.Belt - heights[1]) * 0.5f;

    /// <summary>
    /// DoorEnds holds only rear edges, front door first; each later door starts one pillar behind
    /// the end before it. With a cowl at 0.9, ends of 0.1 and -0.8 give (0.84, 0.1) and (0.05,
    /// -0.8).
    /// </summary>
    IEnumerable<(float Front, float Back)> Doorways =>
        plan.DoorEnds.Select((end, n) => (n == 0 ? DoorFront : plan.DoorEnds[n - 1] - DoorPillar, end));

    /// <summary>A right-hand door for a doorway, still to be bent.</summary>
    public Shape Door(float front, float back, bool glazed = true)
    {
        var pane = Pane(front, back, ofDoor: true).Inset(0.022f).Rounded(0.04f, steps: 1);
        // The lower collider starts at the sill, or at the wheel arch where that stands higher
        // under the middle of the door.
        var (framed, low) = (plan.Back != BackStyle.Open, MathF.Max(Sill, ArchHeight((front + back) / 2, ArchRadius)));
        // An open body has no frame to hold glass, so the caller's wish for glazing is dropped
        // there.
        glazed &= framed;
        // The shoulder must stay under 0.01, because SidePanel darkens the edge only below that
        // width.
        var door = SidePanel(Doorway(front, back).Inset(Gap), shoulder: 0.007f, glazed ? [pane] : []);
        if (glazed)
            door += Glazing(pane);

        var (middle, handle) = ((front + back) / 2, plan.Belt - 0.075f);
        door += Bright(Box(0.026f, 0.024f, 0.13f, bevel: 0).At(half + 0.016f, handle, back + 0.14f));
        door += Moulding(front - Gap, back + Gap);
        door += Box(0.06f, 0.05f, (front - back) * 0.36f, 0.018f)
            .At(Inner - 0.02f, plan.Belt - 0.24f, middle - 0.04f)
            .Lined(plan.Trim.Shaded(0.7f));
        door += Box(0.02f, 0.022f, 0.09f, bevel: 0)
            .At(Inner - 0.012f, plan.Belt - 0.13f, front - 0.26f)
            .Painted(Palette.Chrome, Surfaces.Chrome);
        door += Block(
                new(Inner - 0.012f, plan.Belt - 0.05f, back + 0.02f),
                new(Inner, plan.Belt + 0.005f, front - 0.02f),
                0
            )
            .Lined(Palette.Charcoal);

        // Two boxes stand in for the door: this one up to the belt, and a narrower one for the
        // window frame if there is one.
        door += Barrier(new(Inner, low, back), new(half, plan.Belt, front));
        var top = Pane(front, back, ofDoor: true);
        // The frame's collider stops where the frame's top does, short of the screen pillar that leans back over it.
        if (framed)
            door += Barrier(
                new(Inner + 0.01f, plan.Belt, (back + top[3].X) / 2),
                new(half, Lintel, MathF.Min(front, top[2].X))
            );
        return door;
    }

    void BuildSides()
    {
        var side = Side([.. Doorways, .. plan.Doorways]);
        // With KerbsideOnly the left side is built anew without the plan's extra doorways;
        // otherwise the same shape is mirrored.
        shell += side + (plan.KerbsideOnly ? Side([.. Doorways]) : side).Flipped();
        foreach (var (n, (front, back)) in Doorways.Index())
        {
            var (left, right) =
                n == 0 ? (Piece.FrontLeftDoor, Piece.FrontRightDoor) : (Piece.RearLeftDoor, Piece.RearRightDoor);
            // The hinge is the door's front edge, so the door swings about its leading side.
            Hang(right, Door(front, back), new(half, heights[1], front), new(0, -78, 0));
            // Reads back what Hang has just stored for the right door, so it has to come after
            // that call.
            work.Panels[left] = work.Panels[right].Flipped();
        }
        MarkPair(
            Spot.LeftMirror,
            Spot.RightMirror,
            new(half, plan.Belt + (plan.Upright ? 0.12f : 0), plan.Cowl - 0.04f)
        );
        // A rear engine in a body that is not upright puts the filler ahead of the cowl. Otherwise
        // it goes behind the rear arch: a wheelbase of 2.4 and an arch radius of 0.35 give -1.2 -
        // 0.35 - 0.13 = -1.68.
        var filler = plan.RearEngine && !plan.Upright ? plan.Cowl + 0.1f : -plan.Wheelbase / 2 - ArchRadius - 0.13f;
        Mark(Spot.Filler, new(half, MathF.Min(plan.Belt - 0.12f, ArchTop + 0.1f), filler), new(0, 0, -60));
    }

    Shape Side((float Front, float Back)[] doorways)
    {
        // A window that overlaps a doorway is left out, as the door brings its own pane. Merely
        // touching edges do not count as overlap.
        Vector2[][] panes =
        [
            .. plan
                .Windows.Where(window => !doorways.Any(door => door.Back < window.Front && door.Front > window.Back))
                .Select(window => Pane(window.Front, window.Back, ofDoor: false).Inset(0.02f).Rounded(0.05f, steps: 1)),
        ];
        Vector2[][] openings = [.. doorways.Select(door => Doorway(door.Front, door.Back))];
        // Runs along the bottom from tail to nose and back over the top, which closes the loop.
        Vector2[] outline = [.. LowerEdge(Tail, Nose, plan.Floor, ArchRadius), .. UpperEdge()];
        // An open body gets no holes: UpperEdge already dips to the sill at the doorway, so the
        // opening is part of the outline.
        var side = SidePanel(
            outline,
            0.022f + 0.012f * plan.Roundness,
            plan.Back == BackStyle.Open ? [] : [.. openings, .. panes]
        );
        side += Shape.Join(panes.Select(Glazing));

        var front = Nose - 0.06f;
        // Walks the solid stretches between doors from nose to tail. Sorting matters because the
        // plan's extra doorways come last in the array. The appended entry only closes the final
        // stretch at the tail, and its Back is not used. Doors at (0.84, 0.1) and (0.05, -0.8) in
        // a body from 2 to -2 leave 1.94 to 0.84, 0.1 to 0.05 and -0.8 to -1.94.
        foreach (var door in doorways.OrderByDescending(door => door.Front).Append((Front: Tail + 0.06f, Back: 0f)))
        {
            side += Moulding(front, door.Front) + Wing(front, door.Front);
            front = door.Back;
        }
        // A floor at or above the top of the arches leaves no cut-out to edge with a lip.
        foreach (var z in plan.Floor < ArchTop ? AxlesWithin : [])
        {
            var lip = ArchLine(z, ArchRadius + 0.012f, plan.Floor + 0.02f)
                .Select(point => new Vector3(half, point.Y, point.X));
            // Its inner half is buried in the side, or faces the tyre.
            var bead = Tube([.. lip], 0.02f + 0.018f * plan.Roundness, sides: 4).Smoothed(100);
            side += bead.Where(facet => facet.Centre.X > half - 1e-3f).InBodyPaint();
        }
        return side + Pillars(doorways);
    }

    /// <summary>From the nose to the tail.</summary>
    IEnumerable<Vector2> UpperEdge()
    {
        // Fins lift the line in proportion to the distance behind the deck: nothing at the deck,
        // half of Fins midway, all of it at the tail.
        var tail = BootLine.Select(point =>
            point + Vector2.UnitY * plan.Fins * Maths.InverseLerp(plan.Deck, Tail, point.X)
        );
        if (plan.Back != BackStyle.Open)
            return [.. BonnetLine, .. RoofLine, .. tail];
        var (front, back) = Doorways.First();
        // An open body keeps only a stub of windscreen pillar, then drops to the belt at the front
        // of the first doorway.
        Vector2[] pillar = [RoofLine[0], RoofLine[0] - new Vector2(ScreenPillar, 0), new(front, plan.Belt)];
        return [.. BonnetLine, .. pillar, .. LowerEdge(back, front, Sill, 0).Reverse(), new(back, plan.Belt), .. tail];
    }

    /// <summary>The room for a window between two posts: its foot from back to front, then its top from front to back.</summary>
    Vector2[] Pane(float front, float back, bool ofDoor)
    {
        // How far up from belt to roof the lintel lies, as a share. It is used to find where the
        // sloping front and rear lines pass at that height: belt 0.9, roof 1.4 and lintel 1.3 give
        // 0.8.
        var rise = Maths.InverseLerp(plan.Belt, plan.Roof, Lintel);
        var (deck, roofRear) = ofDoor ? (plan.Deck, plan.RoofRear) : (BootLine[0].X, RoofCorner);
        var frontmost = Maths.Lerp(plan.Cowl, plan.RoofFront, rise) - ScreenPillar - 0.01f - 0.03f * plan.Roundness;
        // Keeps the foot's distance from the deck at the top too, but at least 0.1. A foot 0.25
        // ahead of the deck keeps 0.25; one more than 0.4 ahead falls back to 0.1, and the clamp
        // below then tends to leave its rear edge upright.
        var rearmost = Maths.Lerp(deck, roofRear, rise) + MathF.Max(back - deck > 0.4f ? 0 : back - deck, 0.1f);
        var topFront = MathF.Min(front, frontmost);
        // Door and Doorway pick these corners by index, so their order must not change. The clamp
        // keeps the top edge at least 0.12 long and its rear corner no further back than the foot.
        return
        [
            new(back, plan.Belt),
            new(front, plan.Belt),
            new(topFront, Lintel),
            new(Maths.Clamp(rearmost, back, topFront - 0.12f), Lintel),
        ];
    }

    Vector2[] Doorway(float front, float back)
    {
        var pane = Pane(front, back, ofDoor: true);
        Vector2[] upper = plan.Back == BackStyle.Open ? [pane[1], pane[0]] : [.. pane[1..], pane[0]];
        // The arch is cut 0.06 wider than the wheel's, so the doorway clears the lip that Side
        // puts round it.
        return [.. LowerEdge(back, front, Sill, ArchRadius + 0.06f), .. upper];
    }

    /// <summary>Painted outside with a rounded edge, and lined inside the cabin.</summary>
    Shape SidePanel(Vector2[] outline, float shoulder, Vector2[][] holes)
    {
        // Marked where bending slices it, so that the rounded edge is not cut into slivers either.
        outline = Triangulation
            .Running(outline, anticlockwise: true)
            .Marked(Vector2.UnitY, heights[1..])
            .Marked(Vector2.UnitX, stations);
        // Both insets are read with the outline's own index, so each must keep its points in step.
        // The slightly larger one serves only to tell which way is outwards at each point.
        var (face, outwards) = (outline.Inset(shoulder), outline.Inset(-1e-3f));
        List<Facet> rim = [];
        for (var n = 0; n < outline.Length; n++)
        {
            var next = (n + 1) % outline.Length;
            // Band 0 is the rounded shoulder from face to outline, and band 1 the flat return from
            // there to the inner skin.
            for (var band = 0; band < 2; band++)
            {
                rim.Add(new(At(n, band), At(next, band + 1), At(n, band + 1), Coachwork.BodyPaint));
                rim.Add(new(At(n, band), At(next, band), At(next, band + 1), Coachwork.BodyPaint));
            }
        }
        // Only the walls of the extruded hole are wanted; facets that face along x are its end
        // caps and would close it again.
        var reveals = holes.Select(hole => Profile(hole, Flank).Where(facet => MathF.Abs(facet.A.Normal.X) < 0.5f));
        var outside = PlateInBands(face, holes, (Vector2.UnitY, heights[1..]), (Vector2.UnitX, stations))
            .Turned(y: -90)
            .At(half, 0, 0)
            .InBodyPaint();
        outside += new Shape(rim);
        var inside = PlateInBands(outline, holes, (Vector2.UnitY, heights[2..]))
            .Turned(y: -90)
            .At(Inner, 0, 0)
            .InsideOut()
            .Sliced(Vector3.UnitY, heights[2..]);
        // Later paint wins: trim first, then stone above the belt, then iron for what lies ahead
        // of or behind the cabin.
        inside = inside
            .Lined(plan.Trim)
            .Painted(facet => facet.Centre.Y > plan.Belt, Palette.Stone)
            .Painted(facet => facet.Centre.Z > plan.Cowl + 0.1f || facet.Centre.Z < CabinBack - 0.1f, Palette.Iron);
        outside += Shape.Join(reveals).InsideOut().At(half - Flank / 2, 0, 0).Lined(Palette.Iron);
        return outside.Sliced(Vector3.UnitY, heights[1..]).Sliced(Vector3.UnitZ, stations) + inside;

        Corner At(int n, int ring)
        {
            var (point, way) = (ring == 0 ? face[n] : outline[n], (outwards[n] - outline[n]).Normalised);
            // Ring 0 lies on the face, ring 1 one shoulder further in and ring 2 on the inner
            // skin.
            var x = ring == 2 ? Inner : half - ring * shoulder;
            var normal = ring == 0 ? Vector3.UnitX : new Vector3(ring == 1 ? 0.3f : 0, way.Y, way.X).Normalised;
            // The edge of a door is the dark line that shows where it is.
            var colour = Colour.Grey(shoulder < 0.01f && ring == 1 ? 0.35f : 1);
            return new(new(x, point.Y, point.X), normal, default, colour);
        }
    }

    /// <summary>
    /// The turn sends the plate's +z into the car, so the glass sits 0.015 behind the panel and its
    /// surround stands 0.003 proud, covering the edge of the hole.
    /// </summary>
    Shape Glazing(Vector2[] pane)
    {
        var surround = Plate(pane.Inset(-0.012f), pane.Inset(0.003f)).At(0, 0, -0.003f);
        return (Plate(pane).At(0, 0, 0.015f).Glazed() + Bright(surround)).Turned(y: -90).At(half, 0, 0);
    }

    /// <summary>A length of the strip that runs along the side.</summary>
    Shape Moulding(float front, float back)
    {
        var (width, y) = (plan.Chrome ? 0.009f : 0.02f, MathF.Min(MouldingHeight, plan.Nose.Y - 0.07f));
        // Callers may pass a stretch that is tiny or negative, and get nothing. The strip is also
        // dropped where it would run into the arches, except on an upright body.
        if (front - back < 0.02f || y < ArchTop + 0.03f && !plan.Upright)
            return Shape.None;
        Vector2[] ridge =
        [
            new(half - 0.004f, y - width * 1.5f),
            new(half + 0.009f, y),
            new(half - 0.004f, y + width * 1.5f),
        ];
        return Bright(Loft([ridge.AtZ(back), ridge.AtZ(front)], capped: false).Sliced(Vector3.UnitZ, stations));
    }

    /// <summary>The colliders of the side between two doorways, which leave the wheels within reach.</summary>
    Shape Wing(float front, float back)
    {
        var top = MathF.Min(plan.Belt, front > plan.Cowl ? plan.Nose.Y + 0.03f : plan.Belt);
        var solid = Shape.None;
        // Axles have to come front first, since each pass moves front back to the rear of the arch
        // just done, and the filter reads the moved value. From 1.94 to 0.84 with a wheel at 1.2
        // and a radius of 0.35, there is a full-depth box to 1.55 and a raised one to 0.85; the
        // last 0.01 is too short for a box.
        foreach (var z in AxlesWithin.Reverse().Where(z => z + ArchRadius > back && z - ArchRadius < front))
        {
            var (fore, aft) = (MathF.Min(front, z + ArchRadius), MathF.Max(back, z - ArchRadius));
            solid += Length(front, fore, plan.Floor) + Length(fore, aft, MathF.Max(ArchTop, plan.Floor));
            front = aft;
        }
        return solid + Length(front, back, plan.Floor);

        Shape Length(float from, float to, float foot) =>
            from - to > 0.12f ? Barrier(new(Inner - 0.01f, foot, to), new(half - 0.01f, top, from)) : Shape.None;
    }

    /// <summary>The colliders above the belt: the screen pillar, and whatever is not a doorway behind it.</summary>
    Shape Pillars((float Front, float Back)[] doorways)
    {
        var x = half - Flank / 2;
        var solid = Beam(
            new(x, plan.Belt, plan.Cowl - 0.04f),
            new(x, RoofLine[0].Y, RoofLine[0].X - 0.04f),
            Flank,
            0.06f,
            solid: true
        );
        var front = plan.RoofFront;
        var end = (BootLine[0].X + RoofCorner) / 2;
        // Fills each gap behind the top of the windscreen, fixed windows included. A first door
        // that reaches ahead of RoofFront gives a negative gap and no box, while the 0.05 pillar
        // between two doors passes the 0.03 limit.
        foreach (var door in doorways.OrderByDescending(door => door.Front).Append((Front: end, Back: 0f)))
        {
            if (front - door.Front > 0.03f && plan.Back != BackStyle.Open)
                solid += Barrier(new(Inner, plan.Belt, door.Front), new(half, plan.Roof - 0.04f, front));
            front = door.Back;
        }
        return solid.Unseen();
    }
}
