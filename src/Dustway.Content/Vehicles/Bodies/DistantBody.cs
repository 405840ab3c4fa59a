namespace Dustway.Content;

/// <summary>
/// A coarse stand-in for a body seen from down the road: one loft through a few sections of the shell, notched over
/// the wheels, and coloured like the part of the shell nearest each facet, with dark glass where the windows are.
/// </summary>
static class DistantBody
{
    /// <summary>Sections spread evenly along the body, besides those at its ends and over the wheels.</summary>
    const int Stations = 6;

    /// <summary>How far in from the shell it keeps, in metres, so that doors and lids drawn over it hide it.</summary>
    const float Inset = 0.012f;

    static readonly Colour Tinted = Palette.Charcoal.Shaded(0.55f);

    public static Shape Of(Coachwork work)
    {
        var shell = work.Shell.Facets.ToArray();
        if (shell.Length == 0)
            return Shape.None;
        var corners = shell.SelectMany(Corners).ToArray();
        var (back, front) = (corners.Min(point => point.Z), corners.Max(point => point.Z));
        float step = (front - back) / Stations;
        var glass = shell.Where(facet => facet.Surface == Surfaces.Glass).ToArray();
        var panes = glass.SelectMany(Corners).ToArray();
        // Door windows belong to the doors, so between the first pane and the last the window line is the lowest glass.
        var (glassFrom, glassTo, windowLine) =
            panes.Length > 0
                ? (panes.Min(point => point.Z), panes.Max(point => point.Z), panes.Min(point => point.Y))
                : (float.NaN, float.NaN, float.NaN);

        // Over each wheel the sides step up to the top of its arch, and come down again either side of it; the wheel,
        // drawn as far as the body is, fills the notch.
        List<(float Z, float Foot)> stops = [(back + 0.01f, float.NaN), (front - 0.01f, float.NaN)];
        stops.AddRange(Enumerable.Range(0, Stations).Select(n => (back + (n + 0.5f) * step, float.NaN)));
        foreach (var axle in work.Axles)
        {
            float arch = axle.Radius * 1.22f;
            foreach (float share in (float[])[-1, 0, 1])
                stops.Add((axle.Z + share * arch, axle.Radius + arch * MathF.Sqrt(1 - share * share)));
        }
        var cuts = stops
            .Where(stop => stop.Z > back && stop.Z < front)
            .OrderBy(stop => stop.Z)
            .Select(stop => Cut(stop.Z, stop.Foot))
            .ToArray();
        var rings = cuts.Select(cut => cut.Ring).ToArray();
        var hull = Shapes.Loft(rings, creaseDegrees: 30);
        // Both triangles of a quad between two sections share its diagonal, and are coloured as the quad's middle.
        List<(Vector3 Diagonal, Vector3 Middle)> quads = [];
        foreach (var (near, far) in rings.Zip(rings[1..]))
            for (int n = 0; n < near.Length; n++)
            {
                int next = (n + 1) % near.Length;
                quads.Add(((near[n] + far[next]) / 2, (near[n] + near[next] + far[n] + far[next]) / 4));
            }
        // Looked up for every facet of the hull, so worked out once.
        var shellFacing = Array.ConvertAll(shell, facet => facet.Facing.Normalised);
        var shellCentres = Array.ConvertAll(shell, facet => facet.Centre);
        return new Shape(hull.Facets.Select(Coloured));

        // The shell's own cross-section at z, reduced to its foot, its widest, its window line and its roof.
        (Vector3[] Ring, float Z, float Belt, float Top, bool Glazed) Cut(float z, float foot)
        {
            var points = Crossings(shell, z);
            if (points.Length == 0)
                points = [.. corners.OrderBy(point => MathF.Abs(point.Z - z)).Take(8)];
            var (bottom, top) = (points.Min(point => point.Y), points.Max(point => point.Y));
            float width = points.Max(point => MathF.Abs(point.X)) - Inset;
            var shoulders = points.Where(point => point.Y >= top - 0.15f * (top - bottom)).ToArray();
            float roofWidth = MathF.Min(width, shoulders.Max(point => MathF.Abs(point.X)) - Inset);
            var crossingGlass = Crossings(glass, z);
            bool glazed = z >= glassFrom && z <= glassTo;
            float belt =
                crossingGlass.Length > 0 ? MathF.Min(crossingGlass.Min(point => point.Y), windowLine + 0.1f)
                : glazed ? windowLine
                : Maths.Lerp(bottom, top, 0.7f);
            belt = Math.Clamp(belt, bottom, top);
            float wing = float.IsNaN(foot) ? bottom : Math.Clamp(foot, bottom, belt);
            // The floor between the wheels stays down, or the road would show through under the body.
            float well = width * 0.62f;
            Vector3[] ring =
            [
                new(well, bottom, z),
                new(width, wing, z),
                new(width, belt, z),
                new(roofWidth, top - Inset, z),
                new(-roofWidth, top - Inset, z),
                new(-width, belt, z),
                new(-width, wing, z),
                new(-well, bottom, z),
            ];
            // A window is glass in the side, or, where a door's glass would be, a gap in the side.
            bool sideGlass = crossingGlass.Any(point => MathF.Abs(point.X) > width * 0.7f);
            bool opening = !points.Any(point =>
                MathF.Abs(point.X) > width - 0.12f && point.Y > belt + 0.08f && point.Y < top - 0.12f
            );
            return (ring, z, belt, top, top - belt > 0.15f && (sideGlass || glazed && opening));
        }

        // The sides between window line and roof are glass where the shell has windows; elsewhere each facet takes
        // the colour and surface of the shell's nearest facet that faces the same way.
        Facet Coloured(Facet facet)
        {
            var facing = facet.Facing.Normalised;
            var centre = facet.Centre;
            foreach (var (from, to) in ((Corner, Corner)[])[(facet.A, facet.B), (facet.B, facet.C), (facet.C, facet.A)])
            foreach (var quad in quads)
                if (Vector3.DistanceSquared(quad.Diagonal, (from.Position + to.Position) / 2) < 1e-8f)
                    centre = quad.Middle;
            // Both triangles between two sections go by the same pair, or the windows would come out saw-toothed.
            int after = Math.Clamp(Array.FindIndex(cuts, one => one.Z > centre.Z), 1, cuts.Length - 1);
            var (rear, fore) = (cuts[after - 1], cuts[after]);
            bool window =
                (rear.Glazed || fore.Glazed)
                && MathF.Abs(facing.X) > 0.5f
                && centre.Y > MathF.Min(rear.Belt, fore.Belt)
                && centre.Y < MathF.Max(rear.Top, fore.Top);
            var nearest = shell[NearestFacing(shellFacing, shellCentres, facing, centre)];
            var (colour, surface) =
                window || nearest.Surface == Surfaces.Glass
                    ? (Tinted, Surfaces.Matt)
                    : (nearest.A.Colour, nearest.Surface);
            return facet.With(corner => corner with { Colour = colour }) with { Surface = surface };
        }
    }

    /// <summary>The first of the facets nearest a point among those that face its way, or else the first of all.</summary>
    static int NearestFacing(Vector3[] facings, Vector3[] centres, Vector3 facing, Vector3 point)
    {
        var (best, least) = (-1, 0f);
        for (int i = 0; i < facings.Length; i++)
        {
            if (!(Vector3.Dot(facings[i], facing) > 0.5f))
                continue;
            float distance = Vector3.DistanceSquared(centres[i], point);
            if (best < 0 || distance < least)
                (best, least) = (i, distance);
        }
        return Math.Max(best, 0);
    }

    static Vector3[] Corners(Facet facet) => [facet.A.Position, facet.B.Position, facet.C.Position];

    /// <summary>Where the facets' edges pass through the plane across the body at z.</summary>
    static Vector3[] Crossings(Facet[] facets, float z)
    {
        List<Vector3> points = [];
        foreach (var facet in facets)
        {
            Cross(facet.A.Position, facet.B.Position);
            Cross(facet.B.Position, facet.C.Position);
            Cross(facet.C.Position, facet.A.Position);
        }
        return [.. points];

        void Cross(Vector3 from, Vector3 to)
        {
            if ((from.Z - z) * (to.Z - z) <= 0 && from.Z != to.Z)
                points.Add(Vector3.Lerp(from, to, (z - from.Z) / (to.Z - from.Z)));
        }
    }
}
