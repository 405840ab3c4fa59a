namespace Dustway.Content;

// Bending, cutting, smoothing and simplifying.
public sealed partial class Shape
{
    const float Hair = 1e-5f;

    /// <summary>Moves every point, and turns the normals to match. Slice it first where it has to curve.</summary>
    public Shape Warped(Func<Vector3, Vector3> warp)
    {
        const float Probe = 0.004f;
        Dictionary<Vector3, Matrix4x4> known = [];
        var warped = Each(facet =>
            facet.With(corner =>
            {
                if (!known.TryGetValue(corner.Position, out var local))
                    known[corner.Position] = local = Around(corner.Position);
                var normal = Vector3.TransformNormal(corner.Normal, local).Normalised;
                return corner with
                {
                    Position = local.Translation,
                    Normal = normal == default ? corner.Normal : normal,
                };
            })
        );
        return new(warped.runs, Array.ConvertAll(solids, solid => solid.Warped(warp)));

        // What the warp does to normals near a point, and where it takes the point.
        Matrix4x4 Around(Vector3 point)
        {
            var (x, y, z) = (Rate(Vector3.UnitX), Rate(Vector3.UnitY), Rate(Vector3.UnitZ));
            return Matrix4x4.Create(
                new Vector4(Vector3.Cross(y, z), 0),
                new(Vector3.Cross(z, x), 0),
                new(Vector3.Cross(x, y), 0),
                new(warp(point), 1)
            );

            Vector3 Rate(Vector3 axis) => (warp(point + axis * Probe) - warp(point - axis * Probe)) / (2 * Probe);
        }
    }

    /// <summary>Narrows or widens it from its foot to its top, to that share of its size in x and z.</summary>
    public Shape Tapered(float x, float z)
    {
        var box = Bounds;
        return Warped(point =>
            point * Vector3.Lerp(Vector3.One, new(x, 1, z), (point.Y - box.Min.Y) / MathF.Max(box.Size.Y, Hair))
        );
    }

    /// <summary>Pushes its points about by up to that many metres, for dents and things that grew.</summary>
    public Shape Roughened(float metres, float bumpsPerMetre = 2, int seed = 0) =>
        Warped(point =>
        {
            var u = (point.X + point.Y * 0.61) * bumpsPerMetre + seed * 17.3;
            var v = (point.Z - point.Y * 0.79) * bumpsPerMetre;
            var push = new Vector3(Noise.Perlin(u, v), Noise.Perlin(u + 31.7, v), Noise.Perlin(u, v + 57.1));
            return point + (push - new Vector3(0.5f)) * (2.5f * metres);
        });

    /// <summary>Adds edges where it crosses these distances along an axis, without changing its form.</summary>
    public Shape Sliced(Vector3 axis, params IEnumerable<float> distances) =>
        distances.Aggregate(this, (shape, distance) => shape.Split(axis, distance, keepBeyond: true));

    /// <summary>Without whatever lies further than that distance along a direction. The cut is left open.</summary>
    public Shape Cut(Vector3 direction, float distance) => Split(direction.Normalised, distance, keepBeyond: false);

    /// <summary>With no edge longer than that, so that shading and bending have corners to work on.</summary>
    public Shape Divided(float longestEdge)
    {
        List<Facet> done = [];
        Stack<Facet> open = new(Facets);
        while (open.TryPop(out var facet))
        {
            for (
                var turn = 0;
                turn < 2 && Edge(facet) < MathF.Max(Edge(facet.Rolled), Edge(facet.Rolled.Rolled));
                turn++
            )
                facet = facet.Rolled;
            if (Edge(facet) <= longestEdge)
            {
                done.Add(facet);
                continue;
            }
            var middle = Corner.Between(facet.A, facet.B, 0.5f);
            open.Push(facet with { A = middle });
            open.Push(facet with { B = middle });
        }
        return new(done, solids);

        static float Edge(Facet facet) => Vector3.Distance(facet.A.Position, facet.B.Position);
    }

    /// <summary>Rounds the light across edges blunter than that. Large faces stay flat, and their bevels do the turning.</summary>
    public Shape Smoothed(float creaseDegrees = 50)
    {
        Dictionary<Vector3, List<(Vector3 Normal, float Weight)>> meeting = [];
        foreach (var whole in Facets)
        foreach (var facet in (ReadOnlySpan<Facet>)[whole, whole.Rolled, whole.Rolled.Rolled])
        {
            var (at, area) = (facet.A.Position, facet.Facing.Length());
            if (area == 0)
                continue;
            if (!meeting.TryGetValue(Cell(at, 1e-4f), out var faces))
                meeting[Cell(at, 1e-4f)] = faces = [];
            faces.Add((facet.Facing / area, area * Vector3.Angle(facet.B.Position - at, facet.C.Position - at)));
        }

        var limit = Maths.CosDegrees(creaseDegrees) - 1e-4f;
        return Where(facet => facet.Facing.Length() > 0)
            .Each(facet =>
            {
                var own = Vector3.Normalize(facet.Facing);
                return facet.With(corner =>
                {
                    var sum = own * 1e-12f;
                    foreach (var (normal, weight) in meeting[Cell(corner.Position, 1e-4f)])
                        if (Vector3.Dot(normal, own) >= limit)
                            sum += normal * weight;
                    return corner with { Normal = Vector3.Normalize(sum) };
                });
            });
    }

    /// <summary>A version for far away, which has lost what is finer than that many metres.</summary>
    public Shape Coarse(float metres)
    {
        // Each cell's outermost point stands for the others, which keeps the outline.
        Dictionary<Vector3, Vector3> standIns = [];
        var centre = Bounds.Centre;
        foreach (var facet in Facets)
        foreach (var point in (ReadOnlySpan<Vector3>)[facet.A.Position, facet.B.Position, facet.C.Position])
            if (
                !standIns.TryGetValue(Cell(point, metres), out var known)
                || Vector3.Distance(point, centre) > Vector3.Distance(known, centre)
            )
                standIns[Cell(point, metres)] = point;

        return Each(facet => facet.With(corner => corner with { Position = standIns[Cell(corner.Position, metres)] }))
            .Where(facet => facet.Facing.Length() > metres * metres * 0.05f);
    }

    static Vector3 Cell(Vector3 point, float size) => Vector3.Round(point / size) + Vector3.Zero;

    Shape Split(Vector3 axis, float distance, bool keepBeyond)
    {
        List<Facet> pieces = [];
        foreach (var whole in Facets)
        {
            var facet = whole;
            var sides = new Vector3(Side(facet.A), Side(facet.B), Side(facet.C));
            if (!Vector3.GreaterThanAny(sides, new(Hair)) || !Vector3.LessThanAny(sides, new(-Hair)))
            {
                Keep(facet);
                continue;
            }
            while (!Crosses(facet.A, facet.B))
                facet = facet.Rolled;
            var first = Crossing(facet.A, facet.B);
            foreach (var half in (ReadOnlySpan<Facet>)[facet with { B = first }, facet with { A = first }])
            {
                var piece = Crosses(half.B, half.C) ? half.Rolled : half.Rolled.Rolled;
                if (!Crosses(piece.A, piece.B))
                {
                    Keep(half);
                    continue;
                }
                var second = Crossing(piece.A, piece.B);
                Keep(piece with { B = second });
                Keep(piece with { A = second });
            }
        }
        return new(pieces, solids);

        float Side(Corner corner) => Vector3.Dot(corner.Position, axis) - distance;

        bool Crosses(Corner a, Corner b) => MathF.Min(Side(a), Side(b)) < -Hair && MathF.Max(Side(a), Side(b)) > Hair;

        // Always from the same end, so that both facets of an edge get the very same point.
        Corner Crossing(Corner a, Corner b) =>
            Side(a) < Side(b) ? Corner.Between(a, b, Side(a) / (Side(a) - Side(b))) : Crossing(b, a);

        void Keep(Facet facet)
        {
            if (keepBeyond || Vector3.Dot(facet.Centre, axis) <= distance)
                pieces.Add(facet);
        }
    }
}
