/*
 * Holds one convex shape placed in space and answers what collision and ray tests ask of it. The
 * factories Box, Round and Triangle give the same fields different meanings, so many methods
 * branch on Kind first. Separation measures gaps with Reach, Edge, Axis and NearestOfCore, and
 * Manifold takes touching corners from Face. Moved and Placed return changed copies. Face does not
 * serve round shapes, and Placed, Extent and Cast do not serve triangles.
 */
using static System.Numerics.Vector3;

namespace Dustway.Engine;

enum ConvexKind
{
    /// <summary>
    /// Must stay first: the Round factory sets no Kind and relies on the default value, zero.
    /// </summary>
    Round,
    Box,
    Triangle,
}

/// <summary>A placed convex shape: a box, a triangle, or a segment with a radius (capsule or sphere).</summary>
struct Convex
{
    public ConvexKind Kind;
    public Vector3 Centre;

    /// <summary>A box's unit axes; a triangle's corners from its centre; in Y, half of a round shape's segment.</summary>
    public Vector3 X,
        Y,
        Z;

    /// <summary>A box's half size, or a triangle's unit normal.</summary>
    public Vector3 Half;
    public float Radius;

    public readonly Vector3 Normal => Half;

    public static Convex Box(Vector3 centre, Quaternion rotation, Vector3 half)
    {
        var axes = Matrix4x4.CreateFromQuaternion(rotation);
        return new()
        {
            Kind = ConvexKind.Box,
            Centre = centre,
            X = axes.X.AsVector3(),
            Y = axes.Y.AsVector3(),
            Z = axes.Z.AsVector3(),
            Half = half,
        };
    }

    public static Convex Round(Vector3 centre, Vector3 halfSegment, float radius) =>
        new()
        {
            Centre = centre,
            Y = halfSegment,
            Radius = radius,
        };

    /// <summary>
    /// The order of the corners decides which way the normal faces: (0,0,0), (1,0,0), (0,1,0) gives
    /// +Z, and swapping two of them gives -Z. NearestOnTriangle relies on this winding.
    /// </summary>
    public static Convex Triangle(Vector3 a, Vector3 b, Vector3 c)
    {
        var centre = (a + b + c) / 3;
        return new()
        {
            Kind = ConvexKind.Triangle,
            Centre = centre,
            X = a - centre,
            Y = b - centre,
            Z = c - centre,
            Half = Normalize(Cross(b - a, c - a)),
        };
    }

    /// <summary>
    /// Changing the centre is enough, since axes, corners and segment are held relative to it.
    /// </summary>
    public readonly Convex Moved(Vector3 by) => this with { Centre = Centre + by };

    /// <summary>A box or round shape, turned about the origin and then moved.</summary>
    public readonly Convex Placed(Vector3 position, in Matrix4x4 rotation) =>
        this with
        {
            Centre = position + TransformNormal(Centre, rotation),
            X = TransformNormal(X, rotation),
            Y = TransformNormal(Y, rotation),
            Z = TransformNormal(Z, rotation),
        };

    /// <summary>The bounds of a box or round shape.</summary>
    public readonly Extent Extent =>
        Extent.Around(
            Centre,
            Kind == ConvexKind.Box ? Abs(X) * Half.X + Abs(Y) * Half.Y + Abs(Z) * Half.Z : Abs(Y) + new Vector3(Radius)
        );

    public readonly Vector3 Axis(int index) =>
        index == 0 ? X
        : index == 1 ? Y
        : Z;

    /// <summary>
    /// A triangle's edge runs from one corner to the next and is not of unit length. A round shape
    /// gives zero for 0 and 2, and Separation.ByAxes skips the cross products that vanish.
    /// </summary>
    public readonly Vector3 Edge(int index) =>
        Kind == ConvexKind.Triangle ? Axis((index + 1) % 3) - Axis(index) : Axis(index);

    /// <summary>How far the shape reaches from its centre along a unit direction.</summary>
    public readonly float Reach(Vector3 direction)
    {
        // For an unturned box of half size (1, 2, 3), direction (0.6, 0.8, 0) gives 0.6 + 1.6 =
        // 2.2. A triangle takes its farthest corner, so opposite directions can give different
        // reaches.
        var along = new Vector3(Dot(X, direction), Dot(Y, direction), Dot(Z, direction));
        return Kind switch
        {
            ConvexKind.Box => Dot(Abs(along), Half),
            ConvexKind.Triangle => float.MaxNative(along.X, float.MaxNative(along.Y, along.Z)),
            _ => MathF.Abs(along.Y) + Radius,
        };
    }

    /// <summary>Writes the corners of the face that looks most along a direction and returns their number.</summary>
    public readonly int Face(Vector3 direction, Span<Vector3> corners, out Vector3 normal)
    {
        if (Kind == ConvexKind.Triangle)
        {
            (corners[0], corners[1], corners[2]) = (Centre + X, Centre + Y, Centre + Z);
            normal = Dot(Normal, direction) < 0 ? -Normal : Normal;
            return 3;
        }
        var along = new Vector3(Dot(X, direction), Dot(Y, direction), Dot(Z, direction));
        var size = Abs(along);
        // The face is square to the axis that lies most along the direction; on a tie the lower
        // index wins.
        int axis =
            size.X >= size.Y && size.X >= size.Z ? 0
            : size.Y >= size.Z ? 1
            : 2;
        normal = along[axis] < 0 ? -Axis(axis) : Axis(axis);
        var middle = Centre + normal * Half[axis];
        // The corners are written in order around the face, because Manifold.Clip takes each
        // neighbouring pair as an edge. The span needs room for four.
        var u = Axis((axis + 1) % 3) * Half[(axis + 1) % 3];
        var v = Axis((axis + 2) % 3) * Half[(axis + 2) % 3];
        (corners[0], corners[1]) = (middle + u + v, middle - u + v);
        (corners[2], corners[3]) = (middle - u - v, middle + u - v);
        return 4;
    }

    /// <summary>The nearest point of the shape without its radius; a point inside a box is its own nearest.</summary>
    public readonly Vector3 NearestOfCore(Vector3 point)
    {
        var from = point - Centre;
        if (Kind == ConvexKind.Round)
            return Centre + NearestOnSegment(from, -Y, Y);
        if (Kind == ConvexKind.Triangle)
            return Centre + NearestOnTriangle(from);
        // In the box's own axes the nearest point is a clamp: at half size 1, local (3, 0.5, -2)
        // becomes (1, 0.5, -1).
        var local = ClampNative(new(Dot(X, from), Dot(Y, from), Dot(Z, from)), -Half, Half);
        return Centre + X * local.X + Y * local.Y + Z * local.Z;
    }

    public readonly Vector3 Nearest(Vector3 point)
    {
        var core = NearestOfCore(point);
        float distance = Distance(point, core);
        // The small allowance keeps a zero distance out of the division when Radius is zero. With
        // radius 0.5 and a point 2 from the core, the result lies a quarter of the way out.
        return distance <= Radius + 1e-6f ? point : core + (point - core) * (Radius / distance);
    }

    readonly Vector3 NearestOnTriangle(Vector3 point)
    {
        // The foot of the perpendicular on the plane is the answer unless the point lies outside
        // some edge.
        var best = point - Normal * Dot(point, Normal);
        float least = float.MaxValue;
        for (int i = 0; i < 3; i++)
        {
            var (from, to) = (Axis(i), Axis((i + 1) % 3));
            // The corners run anticlockwise about the normal, so this sign means the inner side of
            // the edge. Beyond a corner two edges can fail the test, and the nearer edge point
            // wins.
            if (Dot(Cross(to - from, point - from), Normal) >= 0)
                continue;
            var onEdge = NearestOnSegment(point, from, to);
            float squared = DistanceSquared(point, onEdge);
            if (squared < least)
                (best, least) = (onEdge, squared);
        }
        return best;
    }

    static Vector3 NearestOnSegment(Vector3 point, Vector3 from, Vector3 to)
    {
        var span = to - from;
        float squared = span.LengthSquared();
        // A sphere's segment has no length, so its end is returned instead of dividing by zero.
        return squared < 1e-12f ? from : from + span * Math.Clamp(Dot(point - from, span) / squared, 0, 1);
    }

    /// <summary>Casts a unit ray at a box or round shape. A ray that starts inside misses.</summary>
    public readonly bool Cast(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal) =>
        Kind == ConvexKind.Box
            ? CastAtBox(origin - Centre, direction, out distance, out normal)
            : CastAtRound(origin - Centre, direction, out distance, out normal);

    readonly bool CastAtBox(Vector3 from, Vector3 direction, out float distance, out Vector3 normal)
    {
        var start = new Vector3(Dot(X, from), Dot(Y, from), Dot(Z, from));
        var along = new Vector3(Dot(X, direction), Dot(Y, direction), Dot(Z, direction));
        var reciprocal = Extent.Reciprocal(along);
        distance = new Extent(-Half, Half).Entry(start, reciprocal);
        normal = default;
        // Entry gives 0 for a start inside and infinity for a miss. Both are refused here, so
        // distance is a hit only when the method returns true.
        if (distance is 0 or float.PositiveInfinity)
            return false;
        // The ray enters through the slab it reaches last. From local (-3, 0, 0) along +X at half
        // size 1, near.X is 2 and the largest, so the normal is -X, against the ray.
        var near = MinNative((-Half - start) * reciprocal, (Half - start) * reciprocal);
        int axis =
            near.X >= near.Y && near.X >= near.Z ? 0
            : near.Y >= near.Z ? 1
            : 2;
        normal = along[axis] > 0 ? -Axis(axis) : Axis(axis);
        return true;
    }

    readonly bool CastAtRound(Vector3 from, Vector3 direction, out float distance, out Vector3 normal)
    {
        (distance, normal) = (float.PositiveInfinity, default);
        if (DistanceSquared(from, NearestOnSegment(from, -Y, Y)) <= Radius * Radius)
            return false;
        // A capsule is two end balls joined by a cylinder; the earliest entry into one of them is
        // the hit.
        distance = MathF.Min(EntryToBall(from - Y, direction), EntryToBall(from + Y, direction));
        float halfLength = Y.Length();
        if (halfLength > 1e-6f)
        {
            var axis = Y / halfLength;
            var across = direction - axis * Dot(direction, axis);
            float pace = across.Length();
            // Seen along the axis, the cylinder is a circle and the ray advances only pace per
            // unit, so dividing by pace restores the distance along the ray: 2 across at pace 0.5
            // is 4. A ray parallel to the axis finds no side and is left to the end balls.
            float side = EntryToBall(from - axis * Dot(from, axis), across / MathF.Max(pace, 1e-9f)) / pace;
            // The cylinder tested is endless, so an entry beyond the segment's ends does not
            // count.
            if (side < distance && MathF.Abs(Dot(from + direction * side, axis)) <= halfLength)
                distance = side;
        }
        if (!float.IsFinite(distance))
            return false;
        var point = from + direction * distance;
        normal = Normalize(point - NearestOnSegment(point, -Y, Y));
        return true;
    }

    /// <summary>
    /// Expects a ball about the origin and a unit direction. Half the chord is taken off the point
    /// of closest approach: from 3 away, aimed at the centre of a ball of radius 1, that is 3 - 1 =
    /// 2. A miss, a ball behind and a start inside all give infinity.
    /// </summary>
    readonly float EntryToBall(Vector3 from, Vector3 direction)
    {
        float closest = -Dot(from, direction);
        float inside = Radius * Radius - (from + direction * closest).LengthSquared();
        float entry = inside < 0 ? -1 : closest - MathF.Sqrt(inside);
        return entry < 0 ? float.PositiveInfinity : entry;
    }
}
