using System.Globalization;

namespace Dustway.Content;

/// <summary>Flat figures, for extruding, turning on the lathe and lofting.</summary>
public static class Outlines
{
    /// <summary>Points from their coordinates in turn: x, y, x, y.</summary>
    public static Vector2[] Points(params float[] coordinates) =>
        [.. coordinates.Chunk(2).Select(pair => new Vector2(pair[0], pair[1]))];

    /// <summary>The points of a small thing, written out in centimetres: "0 0, 3 0, 3 15.5".</summary>
    public static Vector2[] Cm(string points) =>
        Points([
            .. points
                .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
                .Select(number => float.Parse(number, CultureInfo.InvariantCulture) / 100),
        ]);

    public static Vector2[] Circle(float radius, int sides = 12) => Arc(default, radius, 0, 360, sides)[..^1];

    /// <summary>Both ends included; degrees run from +x towards +y.</summary>
    public static Vector2[] Arc(Vector2 centre, float radius, float fromDegrees, float toDegrees, int steps) =>
        [
            .. Enumerable
                .Range(0, steps + 1)
                .Select(step => Maths.Lerp(fromDegrees, toDegrees, (float)step / steps))
                .Select(degrees => centre + new Vector2(Maths.CosDegrees(degrees), Maths.SinDegrees(degrees)) * radius),
        ];

    /// <summary>About the origin, with its corners rounded if a radius is given.</summary>
    public static Vector2[] Rectangle(float width, float height, float radius = 0, int steps = 2)
    {
        var corners = Rectangle(new Rect(-width / 2, -height / 2, width, height));
        return radius > 0 ? corners.Rounded(radius, steps) : corners;
    }

    public static Vector2[] Rectangle(Rect area) =>
        [area.Min, new(area.Max.X, area.Y), area.Max, new(area.X, area.Max.Y)];

    /// <summary>A smooth path through the points, with that many steps from each to the next.</summary>
    public static Vector3[] Spline(int steps, params Vector3[] points) =>
        [.. Enumerable.Range(0, (points.Length - 1) * steps + 1).Select(step => OnSpline(points, steps, step))];

    /// <summary>One step of a <see cref="Spline"/>.</summary>
    public static Vector3 OnSpline(Vector3[] points, int steps, int step)
    {
        var (span, t) = (step / steps, (float)(step % steps) / steps);
        Vector3 At(int offset) => points[Math.Clamp(span + offset, 0, points.Length - 1)];
        var (a, b, c, d) = (At(-1), At(0), At(1), At(2));
        return b + (c - a + (2 * a - 5 * b + 4 * c - d + (3 * (b - c) + d - a) * t) * t) * (t / 2);
    }

    extension(Vector2[] outline)
    {
        /// <summary>Positive if it runs anticlockwise, with y up.</summary>
        public float Area =>
            outline.Select((point, n) => Vector2.Cross(point, outline[(n + 1) % outline.Length])).Sum() / 2;

        public Vector2[] Moved(float x, float y) => [.. outline.Select(point => point + new Vector2(x, y))];

        /// <summary>As a cross-section for a loft along z.</summary>
        public Vector3[] AtZ(float z) => [.. outline.Select(point => new Vector3(point, z))];

        /// <summary>As a cross-section for a loft along y; its own y becomes z.</summary>
        public Vector3[] AtY(float y) => [.. outline.Select(point => new Vector3(point.X, y, point.Y))];

        /// <summary>With each corner replaced by a curve that begins that far from it. An open line keeps its ends.</summary>
        public Vector2[] Rounded(float reach, int steps = 2, bool closed = true)
        {
            List<Vector2> rounded = [];
            for (var n = 0; n < outline.Length; n++)
            {
                var (before, corner, after) = outline.Neighbours(n);
                if (!closed && (n == 0 || n == outline.Length - 1))
                {
                    rounded.Add(corner);
                    continue;
                }
                var from = corner + ((before - corner) * 0.49f).ClampLength(reach);
                var to = corner + ((after - corner) * 0.49f).ClampLength(reach);
                for (var step = 0f; step <= steps; step++)
                {
                    var t = step / steps;
                    rounded.Add(Vector2.Lerp(Vector2.Lerp(from, corner, t), Vector2.Lerp(corner, to, t), t));
                }
            }
            return [.. rounded];
        }

        /// <summary>
        /// With a corner wherever it crosses one of those distances along an axis, so that a plate filled from it comes
        /// out in bands that slicing there leaves whole.
        /// </summary>
        public Vector2[] Marked(Vector2 axis, params float[] distances)
        {
            List<Vector2> marked = [];
            for (var n = 0; n < outline.Length; n++)
            {
                var (from, to) = (outline[n], outline[(n + 1) % outline.Length]);
                var (a, b) = (Vector2.Dot(from, axis), Vector2.Dot(to, axis));
                marked.Add(from);
                var crossed = distances.Where(at => MathF.Min(a, b) + 1e-4f < at && at < MathF.Max(a, b) - 1e-4f);
                foreach (var at in a < b ? crossed.Order() : crossed.OrderDescending())
                    marked.Add(Vector2.Lerp(from, to, (at - a) / (b - a)));
            }
            return [.. marked];
        }

        /// <summary>Shrunk by that distance all round; a negative one grows it.</summary>
        public Vector2[] Inset(float distance)
        {
            var inwards = Maths.Sign(outline.Area) * distance;
            return
            [
                .. outline.Select(
                    (_, n) =>
                    {
                        var (before, corner, after) = outline.Neighbours(n);
                        var (a, b) = ((corner - before).Normalised, (after - corner).Normalised);
                        var mitre = (a + b) / MathF.Max(1 + Vector2.Dot(a, b), 0.3f);
                        return corner + new Vector2(-mitre.Y, mitre.X) * inwards;
                    }
                ),
            ];
        }

        (Vector2 Before, Vector2 Point, Vector2 After) Neighbours(int n) =>
            (outline[(n + outline.Length - 1) % outline.Length], outline[n], outline[(n + 1) % outline.Length]);
    }
}
