/*
 * Cuts ears off a single rim until fewer than three corners remain or none qualifies. Fill turns
 * the outline anticlockwise and the holes clockwise, so the filled side is on the left of both,
 * and Bridge splices each hole into the rim before cutting starts. Triangles reuse the given
 * points unchanged and add none, which Shapes.Cap needs to find its 3D points again by equality.
 */
namespace Dustway.Content;

/// <summary>Fills an outline with triangles, round its holes.</summary>
static class Triangulation
{
    /// <summary>
    /// The triangles run anticlockwise. Where it can, it keeps them within the bands between those distances along
    /// those axes, so that slicing there splits few of them.
    /// </summary>
    public static List<(Vector2 A, Vector2 B, Vector2 C)> Fill(
        Vector2[] outline,
        IEnumerable<Vector2[]> holes,
        params (Vector2 Axis, float[] At)[] cuts
    )
    {
        List<Vector2> rim = [.. Running(outline, anticlockwise: true)];
        // Rightmost first: Blocked tests only the rim, and a slit that heads right cannot meet
        // holes still waiting further left.
        foreach (var hole in holes.OrderByDescending(hole => hole.Max(point => point.X)))
            Bridge(rim, Running(hole, anticlockwise: false));

        List<(Vector2, Vector2, Vector2)> triangles = [];
        while (rim.Count >= 3)
        {
            // The ear with the shortest cut gives the stoutest triangles; one that lies across a band comes last.
            var (ear, shortest, across) = (-1, float.MaxValue, true);
            for (var n = 0; n < rim.Count; n++)
            {
                var (a, b, c) = Corner(rim, n);
                var (length, crosses) = (Vector2.Distance(a, c), cuts.Any(cut => Crosses(cut, a, b, c)));
                // The first ear clear of the cuts replaces a crossing one whatever its length;
                // after that only shorter clear ears win. IsEar comes last because it scans the
                // whole rim.
                if ((crosses ? across && length < shortest : across || length < shortest) && IsEar(rim, a, b, c))
                    (ear, shortest, across) = (n, length, crosses);
            }
            if (ear < 0)
                break;
            triangles.Add(Corner(rim, ear));
            rim.RemoveAt(ear);
        }
        return triangles;
    }

    public static Vector2[] Running(Vector2[] outline, bool anticlockwise)
    {
        // Drops a point that coincides with its successor, the last being compared with the first.
        var distinct = outline.Where((point, n) => Vector2.Distance(point, outline[(n + 1) % outline.Length]) > 1e-6f);
        return outline.Area > 0 == anticlockwise ? [.. distinct] : [.. distinct.Reverse()];
    }

    static (Vector2, Vector2, Vector2) Corner(List<Vector2> rim, int n) =>
        (rim[(n + rim.Count - 1) % rim.Count], rim[n], rim[(n + 1) % rim.Count]);

    static bool Crosses((Vector2 Axis, float[] At) cut, Vector2 a, Vector2 b, Vector2 c)
    {
        var (x, y, z) = (Vector2.Dot(a, cut.Axis), Vector2.Dot(b, cut.Axis), Vector2.Dot(c, cut.Axis));
        var (low, high) = (MathF.Min(x, MathF.Min(y, z)), MathF.Max(x, MathF.Max(y, z)));
        // Touching is not crossing: with a cut at 1, corners at 1, 1 and 2 pass, while 0, 1 and 2
        // cross.
        return cut.At.Any(at => low < at - 1e-4f && high > at + 1e-4f);
    }

    static float Left(Vector2 from, Vector2 to, Vector2 point) => Vector2.Cross(to - from, point - from);

    static bool IsEar(List<Vector2> rim, Vector2 a, Vector2 b, Vector2 c)
    {
        // Negative, and scaled to the cut's length: nearly flat corners are refused, and points a
        // hair outside the triangle still block it.
        var slack = -1e-6f * Vector2.DistanceSquared(a, c);
        if (Left(a, b, c) <= -slack)
            return false;
        // Compared by value, since a slit leaves two copies of its end points in the rim.
        foreach (var p in rim)
            if (
                p != a
                && p != b
                && p != c
                && Left(a, b, p) >= slack
                && Left(b, c, p) >= slack
                && Left(c, a, p) >= slack
            )
                return false;
        return true;
    }

    /// <summary>Makes the hole part of the rim, through a slit from its rightmost point to the nearest corner in sight.</summary>
    static void Bridge(List<Vector2> rim, Vector2[] hole)
    {
        var start = Array.IndexOf(hole, hole.MaxBy(point => point.X));
        var from = hole[start];
        var end = Enumerable
            .Range(0, rim.Count)
            .OrderBy(n => (rim[n].X <= from.X, Vector2.Distance(rim[n], from)))
            .FirstOrDefault(n => Faces(Corner(rim, n), from) && !Blocked(rim, from, rim[n]));
        // Goes round the hole and back, repeating both slit ends: a square hole in a square gives
        // 4 + 4 + 2 = 10 corners, so 8 triangles.
        rim.InsertRange(end + 1, [.. hole[start..], .. hole[..start], from, rim[end]]);
    }

    static bool Faces((Vector2 A, Vector2 B, Vector2 C) corner, Vector2 point)
    {
        var (first, second) = (Left(corner.A, corner.B, point) > 0, Left(corner.B, corner.C, point) > 0);
        // A convex corner sees only what is left of both edges, a reflex one what is left of
        // either. This also tells apart copies of a point at an earlier slit.
        return Left(corner.A, corner.B, corner.C) > 0 ? first && second : first || second;
    }

    /// <summary>
    /// Strict signs let edges that merely end on the slit pass, as those at its target corner do.
    /// </summary>
    static bool Blocked(List<Vector2> rim, Vector2 from, Vector2 to) =>
        rim.Where(
                (a, n) =>
                    rim[(n + 1) % rim.Count] is var b
                    && Left(from, to, a) * Left(from, to, b) < 0
                    && Left(a, b, from) * Left(a, b, to) < 0
            )
            .Any();
}
