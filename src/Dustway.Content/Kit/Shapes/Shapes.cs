using static Dustway.Content.Outlines;

namespace Dustway.Content;

/// <summary>
/// The builders that every model is made from. What they give is white and matt, and lies about the origin unless
/// points say otherwise.
/// </summary>
public static class Shapes
{
    /// <summary>A box whose edges catch the light: 44 triangles, or 12 with a bevel of 0.</summary>
    public static Shape Box(float width, float height, float depth, float? bevel = null)
    {
        var thinnest = MathF.Min(width, MathF.Min(height, depth));
        var edge = MathF.Min(bevel ?? MathF.Min(thinnest * 0.12f, 0.025f), thinnest * 0.49f);
        if (edge <= 0)
            return Extrude(Rectangle(width, height), depth);

        var (half, facets) = (new Vector3(width, height, depth) / 2, new List<Facet>());
        for (var octant = 0; octant < 8; octant++)
        {
            var sign = new Vector3(octant & 1, octant >> 1 & 1, octant >> 2) * 2 - Vector3.One;
            Face(At(sign, 0), At(sign, 1), At(sign, 2));
            for (var axis = 0; axis < 3; axis++)
            {
                var (u, v) = ((axis + 1) % 3, (axis + 2) % 3);
                var along = Flip(sign, axis);
                if (sign[axis] > 0)
                    Face(At(sign, u), At(sign, v), At(along, v), At(along, u));
                if (sign[u] > 0 && sign[v] > 0)
                    Face(
                        At(sign, axis),
                        At(Flip(sign, u), axis),
                        At(Flip(Flip(sign, u), v), axis),
                        At(Flip(sign, v), axis)
                    );
            }
        }
        return new(facets);

        static Vector3 Flip(Vector3 sign, int axis) => sign.WithElement(axis, -sign[axis]);

        Corner At(Vector3 sign, int axis)
        {
            var normal = Vector3.Zero.WithElement(axis, sign[axis]);
            return new(sign * (half - new Vector3(edge)) + normal * edge, normal, default, Colour.White);
        }

        void Face(params Corner[] corners)
        {
            for (var n = 2; n < corners.Length; n++)
            {
                var facet = new Facet(corners[0], corners[n - 1], corners[n], Surfaces.Matt);
                facets.Add(Vector3.Dot(facet.Facing, facet.Centre) > 0 ? facet : facet.Reversed);
            }
        }
    }

    /// <summary>A box between two opposite corners.</summary>
    public static Shape Block(Vector3 from, Vector3 to, float? bevel = null)
    {
        var size = Vector3.Abs(to - from);
        return Box(size.X, size.Y, size.Z, bevel).At((from + to) / 2);
    }

    /// <summary>A box that runs from one point to another. Being askew, it brings its collider if asked.</summary>
    public static Shape Beam(Vector3 from, Vector3 to, float width, float height, float bevel = 0, bool solid = false)
    {
        var box = Box(width, height, Vector3.Distance(from, to), bevel);
        return (solid ? box.Solid() : box).Turned(Quaternion.Look(to - from)).At((from + to) / 2);
    }

    /// <summary>Upright, with its rims bevelled if asked.</summary>
    public static Shape Cylinder(float radius, float height, int sides = 12, float bevel = 0)
    {
        var profile = Points(0, -height / 2, radius, -height / 2, radius, height / 2, 0, height / 2);
        return Lathe(bevel > 0 ? profile.Rounded(bevel, steps: 1, closed: false) : profile, sides);
    }

    public static Shape Rod(Vector3 from, Vector3 to, float radius, int sides = 6) => Tube([from, to], radius, sides);

    public static Shape Ball(float radius, int sides = 10) =>
        Lathe(Arc(default, radius, -90, 90, Math.Max(sides / 2, 3)), sides, creaseDegrees: 90);

    /// <summary>A hoop that lies flat, made of rod of that radius.</summary>
    public static Shape Ring(float radius, float rodRadius, int sides = 16, int rodSides = 6) =>
        Lathe(Arc(new(radius, 0), rodRadius, 0, 360, rodSides), sides, creaseDegrees: 100);

    /// <summary>A profile of (radius, height) turned about y. Begin and end it at radius 0 to close it.</summary>
    public static Shape Lathe(Vector2[] profile, int sides = 12, float creaseDegrees = 50)
    {
        var circle = Circle(1, sides);
        var rings = profile.Select(point => circle.Select(way => way * point.X).ToArray().AtY(point.Y));
        var volume = profile.Zip(profile[1..], (a, b) => (a.X * a.X + a.X * b.X + b.X * b.X) * (b.Y - a.Y)).Sum();
        var skin = new Shape(Skin([.. rings], closed: true));
        return (volume > 0 ? skin.InsideOut() : skin).Smoothed(MathF.Max(creaseDegrees, MathF.Min(365f / sides, 75)));
    }

    /// <summary>An outline in x and y, with its holes, given a depth along z.</summary>
    public static Shape Extrude(Vector2[] outline, float depth, float bevel = 0, params Vector2[][] holes)
    {
        List<Facet> facets = [];
        List<Vector2[]> faces = [];
        foreach (var (n, given) in holes.Prepend(outline).Index())
        {
            var rim = Triangulation.Running(given, anticlockwise: n == 0);
            var face = rim.Inset(n == 0 ? bevel : -bevel);
            var (end, shoulder) = (depth / 2, depth / 2 - bevel);
            faces.Add(face);
            facets.AddRange(Skin([face.AtZ(-end), rim.AtZ(-shoulder), rim.AtZ(shoulder), face.AtZ(end)], closed: true));
        }
        var front = Plate(faces[0], [.. faces[1..]]).At(0, 0, -depth / 2);
        return new Shape(facets).Smoothed(bevel > 0 ? 48 : 35) + front + front.Scaled(1, 1, -1);
    }

    /// <summary>An outline of (z, y), as seen from the side, given a width along x.</summary>
    public static Shape Profile(Vector2[] outline, float width, float bevel = 0, params Vector2[][] holes) =>
        Extrude(outline, width, bevel, holes).Turned(y: -90);

    /// <summary>An outline of (x, z), as seen from above, given a height along y.</summary>
    public static Shape Slab(Vector2[] outline, float height, float bevel = 0, params Vector2[][] holes) =>
        Extrude(outline, height, bevel, holes).Turned(x: 90);

    /// <summary>A filled outline with no thickness, seen from -z: by someone who looks along z.</summary>
    public static Shape Plate(Vector2[] outline, params Vector2[][] holes) =>
        new(Triangulation.Fill(outline, holes).Select(t => Facet.Flat(new(t.A, 0), new(t.C, 0), new(t.B, 0))));

    /// <summary>
    /// Like <see cref="Plate"/>, but with corners where it crosses those distances along those axes and filled, where it
    /// can be, in the bands between them: slicing it there then splits few triangles.
    /// </summary>
    public static Shape PlateInBands(Vector2[] outline, Vector2[][] holes, params (Vector2 Axis, float[] At)[] cuts)
    {
        Vector2[] Marked(Vector2[] line) => cuts.Aggregate(line, (marked, cut) => marked.Marked(cut.Axis, cut.At));
        var triangles = Triangulation.Fill(Marked(outline), holes.Select(Marked), cuts);
        return new(triangles.Select(t => Facet.Flat(new(t.A, 0), new(t.C, 0), new(t.B, 0))));
    }

    /// <summary>A rectangle seen from -z that shows the whole of a material's texture once: a label, a sign, a dial.</summary>
    public static Shape Picture(float width, float height, Material material) =>
        Plate(Rectangle(width, height))
            .Mapped(point => new(point.X / width + 0.5f, point.Y / height + 0.5f))
            .Painted(Colour.White, material);

    /// <summary>A skin over closed cross-sections that have the same number of points.</summary>
    public static Shape Loft(Vector3[][] sections, bool capped = true, float creaseDegrees = 50)
    {
        List<Facet> skin = [.. Skin(sections, closed: true)];
        List<Facet> whole = [.. skin, .. Cap(sections[0]).Select(facet => facet.Reversed), .. Cap(sections[^1])];
        var outwards = whole.Sum(facet => Vector3.Dot(facet.Facing, facet.Centre - sections[0][0])) > 0;
        var shape = new Shape(capped ? whole : skin);
        return (outwards ? shape : shape.InsideOut()).Smoothed(creaseDegrees);
    }

    /// <summary>An open surface over rows of points. Seen from its front, the rows run leftwards and stack upwards.</summary>
    public static Shape Sheet(Vector3[][] rows, float creaseDegrees = 50) =>
        new Shape(Skin(rows, closed: false)).Smoothed(creaseDegrees);

    /// <summary>A pipe along a path, which narrows or widens to another radius if one is given.</summary>
    public static Shape Tube(Vector3[] path, float radius, int sides = 6, float? endRadius = null) =>
        Sweep(
            path,
            share => Circle(Maths.Lerp(radius, endRadius ?? radius, share), sides),
            MathF.Min(370f / sides, 80)
        );

    /// <summary>A cross-section, which may depend on how far along it is (0..1), carried along a path.</summary>
    public static Shape Sweep(Vector3[] path, Func<float, Vector2[]> section, float creaseDegrees = 50)
    {
        var frame = Quaternion.Look(path[1] - path[0]);
        var sections = new Vector3[path.Length][];
        for (var n = 0; n < path.Length; n++)
        {
            var (back, on) = (path[n] - path[Math.Max(n - 1, 0)], path[Math.Min(n + 1, path.Length - 1)] - path[n]);
            frame = Quaternion.FromTo(frame * Vector3.Forward, back.Normalised + on.Normalised) * frame;
            sections[n] = [.. section((float)n / (path.Length - 1)).AtZ(0).Select(point => path[n] + frame * point)];
        }
        return Loft(sections, creaseDegrees: creaseDegrees);
    }

    /// <summary>A weathered boulder of about that size, with about sides² triangles.</summary>
    public static Shape Rock(Vector3 size, int seed, int sides = 8)
    {
        var random = new Random(seed);
        var breaks = Enumerable
            .Range(0, 9)
            .Select(_ => (Way: (Anywhere() - new Vector3(0.5f)).Normalised, At: 0.3f + 0.15f * random.NextSingle()))
            .ToList();
        return Ball(0.58f, sides)
            .Roughened(0.1f, bumpsPerMetre: 3, seed)
            .Warped(point =>
                breaks.Aggregate(point, (p, cut) => p - cut.Way * MathF.Max(Vector3.Dot(p, cut.Way) - cut.At, 0))
            )
            .Scaled(size.X, size.Y, size.Z)
            .Smoothed(22);

        Vector3 Anywhere() => new(random.NextSingle(), random.NextSingle(), random.NextSingle());
    }

    /// <summary>
    /// A wall that stands on y = 0 and runs from x = 0, with its colliders. Openings may reach its foot, as doors do.
    /// </summary>
    public static Shape Wall(float length, float height, float thickness, params Rect[] openings)
    {
        var xs = Breaks(length, openings.SelectMany(hole => new[] { hole.X, hole.Max.X }));
        var ys = Breaks(height, openings.SelectMany(hole => new[] { hole.Y, hole.Max.Y }));
        List<Shape> pieces = [];
        for (var column = 0; column < xs.Length - 1; column++)
        for (int row = 0, foot = 0; row < ys.Length - 1; row++)
        {
            if (Open(column, row))
            {
                foot = row + 1;
                continue;
            }
            var (from, to) = (
                new Vector3(xs[column], ys[row], -thickness / 2),
                new Vector3(xs[column + 1], ys[row + 1], thickness / 2)
            );
            pieces.Add(Block(from, to, bevel: 0).Where(facet => Shows(column, row, facet.A.Normal)));
            if (Open(column, row + 1))
                pieces.Add(Block(from.WithY(ys[foot]), to, bevel: 0).Solid().Unseen());
        }
        return Shape.Join(pieces);

        static float[] Breaks(float end, IEnumerable<float> inner) =>
            [.. inner.Where(at => at > 1e-3f && at < end - 1e-3f).Append(0).Append(end).Distinct().Order()];

        bool Open(int column, int row) =>
            (uint)column >= xs.Length - 1
            || (uint)row >= ys.Length - 1
            || openings.Any(hole => hole.Contains(new Vector2(xs[column] + xs[column + 1], ys[row] + ys[row + 1]) / 2));

        bool Shows(int column, int row, Vector3 normal) =>
            MathF.Abs(normal.Z) > 0.5f || Open(column + Maths.RoundToInt(normal.X), row + Maths.RoundToInt(normal.Y));
    }

    static IEnumerable<Facet> Skin(Vector3[][] rows, bool closed)
    {
        foreach (var (near, far) in rows.Zip(rows[1..]))
            for (var n = 0; n < near.Length - (closed ? 0 : 1); n++)
            {
                var next = (n + 1) % near.Length;
                if (Vector3.Distance(near[n], near[next]) > 1e-6f && Vector3.Distance(near[next], far[next]) > 1e-6f)
                    yield return Facet.Flat(near[n], near[next], far[next]);
                if (Vector3.Distance(far[n], far[next]) > 1e-6f && Vector3.Distance(near[n], far[n]) > 1e-6f)
                    yield return Facet.Flat(near[n], far[next], far[n]);
            }
    }

    /// <summary>Fills a cross-section with facets that run the same way round as it does.</summary>
    static IEnumerable<Facet> Cap(Vector3[] rim)
    {
        var facing = rim.Zip(rim[1..], (a, b) => Vector3.Cross(a - rim[0], b - rim[0])).Aggregate(Vector3.Add);
        if (facing.Length() < 1e-9f)
            return [];
        var flatten = Quaternion.Look(facing / facing.Length()).Inverted;
        var flat = Array.ConvertAll(rim, point => (flatten * point).AsVector2());
        return Triangulation.Fill(flat, []).Select(t => Facet.Flat(Of(t.A), Of(t.B), Of(t.C)));

        Vector3 Of(Vector2 point) => rim[Array.IndexOf(flat, point)];
    }
}
