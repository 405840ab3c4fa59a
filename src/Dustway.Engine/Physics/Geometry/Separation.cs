using static System.Numerics.Vector3;

namespace Dustway.Engine;

/// <summary>How two convex shapes stand to each other: the direction from the first to the second, and the gap.</summary>
struct Separation
{
    /// <summary>An edge pair must beat the best face by this much (m), so that resting contacts keep their normal.</summary>
    const float EdgeHandicap = 0.001f;

    public Vector3 Normal;

    /// <summary>Negative when they overlap. Never more than the true distance.</summary>
    public float Gap;

    /// <summary>When one shape is round: the point of its segment that is nearest to the other shape.</summary>
    public Vector3 Core;

    public static Separation Of(in Convex a, in Convex b)
    {
        if (a.Kind == ConvexKind.Round)
            return OfRound(a, b);
        if (b.Kind != ConvexKind.Round)
            return ByAxes(a, b);
        var flipped = OfRound(b, a);
        flipped.Normal = -flipped.Normal;
        return flipped;
    }

    /// <summary>The gap between the shapes as seen along one unit direction.</summary>
    public static float GapAlong(in Convex a, in Convex b, Vector3 normal) =>
        Dot(b.Centre - a.Centre, normal) - a.Reach(normal) - b.Reach(-normal);

    static Separation OfRound(in Convex round, in Convex other)
    {
        var core = NearestOfSegment(round, other);
        var between = other.NearestOfCore(core) - core;
        float distance = between.Length();
        var result = new Separation { Normal = -UnitY, Gap = distance - round.Radius - other.Radius };
        if (distance > 5e-4f)
            result.Normal = between / distance;
        else if (other.Kind != ConvexKind.Round)
        {
            result = ByAxes(round, other);
            core = round.Centre + round.Y * MathF.Sign(Dot(round.Y, result.Normal));
        }
        result.Core = core;
        return result;
    }

    /// <summary>The distance to a convex shape is convex along a segment, so its slope can be bisected.</summary>
    static Vector3 NearestOfSegment(in Convex round, in Convex other)
    {
        var (low, high) = (round.Centre - round.Y, round.Centre + round.Y);
        if (round.Y == Zero || Dot(low - other.NearestOfCore(low), round.Y) >= 0)
            return low;
        if (Dot(high - other.NearestOfCore(high), round.Y) <= 0)
            return high;
        for (int i = 0; i < 13; i++)
        {
            var middle = (low + high) * 0.5f;
            if (Dot(middle - other.NearestOfCore(middle), round.Y) > 0)
                high = middle;
            else
                low = middle;
        }
        return (low + high) * 0.5f;
    }

    static Separation ByAxes(in Convex a, in Convex b)
    {
        var best = new Separation { Gap = float.MinValue };
        best.TryFaces(a, b, b, 0);
        best.TryFaces(a, b, a, EdgeHandicap / 4);
        for (int i = 0; i < 3; i++)
        {
            var edge = a.Edge(i);
            for (int j = 0; j < 3; j++)
            {
                var other = b.Edge(j);
                var axis = Cross(edge, other);
                float squared = axis.LengthSquared();
                if (squared > 1e-5f * edge.LengthSquared() * other.LengthSquared())
                    best.Try(a, b, axis / MathF.Sqrt(squared), EdgeHandicap);
            }
        }
        return best;
    }

    void TryFaces(in Convex a, in Convex b, in Convex owner, float handicap)
    {
        if (owner.Kind == ConvexKind.Triangle)
            Try(a, b, owner.Normal, handicap);
        else if (owner.Kind == ConvexKind.Box)
            for (int i = 0; i < 3; i++)
                Try(a, b, owner.Axis(i), handicap);
    }

    void Try(in Convex a, in Convex b, Vector3 axis, float handicap)
    {
        if (Dot(b.Centre - a.Centre, axis) < 0)
            axis = -axis;
        Keep(axis, GapAlong(a, b, axis), handicap);
        // A triangle is not symmetric about its centre, so the far side may be the nearer way out.
        if (b.Kind == ConvexKind.Triangle)
            Keep(-axis, GapAlong(a, b, -axis), handicap);
    }

    void Keep(Vector3 normal, float gap, float handicap)
    {
        if (gap > Gap + handicap)
            (Normal, Gap) = (normal, gap);
    }
}
