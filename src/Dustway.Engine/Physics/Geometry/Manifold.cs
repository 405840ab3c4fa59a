using System.Runtime.InteropServices;
using static System.Numerics.Vector3;

namespace Dustway.Engine;

/// <summary>A point of the first shape that touches the second, or will within the step, across a gap.</summary>
readonly record struct TouchPoint(Vector3 Point, Vector3 Normal, float Gap);

/// <summary>
/// Gathers where one convex shape meets others during a step. Points are found along the shape's path, ahead of the
/// touch, so nothing tunnels; the solver then lets each gap close and no further.
/// </summary>
sealed class Manifold
{
    /// <summary>A path that dips less than this (m) into a shape only grazes it, as at the seam of two floor slabs.</summary>
    public const float Graze = 0.012f;

    /// <summary>How far (m) under an upward face a thing's centre may be and still be brought back.</summary>
    public const float DeepestRescue = 0.35f;
    const float Touching = 0.002f;
    const int MostPoints = 4;

    /// <summary>Points that bear weight count for far more than points that are well spread, or a box rocks on a ridge.</summary>
    const float GapCost = 40;

    readonly List<TouchPoint> points = [];
    Vector3 travel;
    float margin;

    public bool IsEmpty => points.Count == 0;

    /// <summary>Starts afresh, for a shape that moves by <paramref name="relativeTravel"/> against the others.</summary>
    public void Begin(Vector3 relativeTravel, float nearEnough)
    {
        points.Clear();
        (travel, margin) = (relativeTravel, nearEnough);
    }

    public void Add(in Convex mover, in Convex other)
    {
        if (Meet(mover, other, out var at, out float time))
            AddPoints(mover.Moved(travel * time), other, at, time);
    }

    /// <summary>Adds a one-sided mesh triangle. Each of its edges gives the cosine of the turn to its neighbour.</summary>
    public void Add(in Convex mover, in Convex triangle, Vector3 edgeCosines)
    {
        float height = Dot(mover.Centre - triangle.Centre, triangle.Normal);
        float clearance = height - mover.Reach(-triangle.Normal) + MathF.Min(0, Dot(travel, triangle.Normal));
        if (height < 0 && height > -DeepestRescue && triangle.Normal.Y > 0.5f)
            Rescue(mover, triangle, height);
        if (height < 0 || clearance > margin || !Meet(mover, triangle, out var at, out float time))
            return;
        var moved = mover.Moved(travel * time);
        if (!IsOutward(triangle, -at.Normal, edgeCosines))
        {
            at.Normal = -triangle.Normal;
            at.Gap = MathF.Max(at.Gap, Separation.GapAlong(moved, triangle, at.Normal));
        }
        AddPoints(moved, triangle, at, time);
    }

    /// <summary>Lifts out a thing that a blow has driven just under the ground, where it would fall for ever.</summary>
    void Rescue(in Convex mover, in Convex triangle, float height)
    {
        if (Distance(triangle.NearestOfCore(mover.Centre), mover.Centre) < 0.01f - height)
            points.Add(new(mover.Centre, -triangle.Normal, height - mover.Reach(-triangle.Normal)));
    }

    /// <summary>An inner edge may only push in a direction between its two faces' normals; anything else is a bump.</summary>
    static bool IsOutward(in Convex triangle, Vector3 push, Vector3 edgeCosines)
    {
        float upright = Dot(push, triangle.Normal);
        if (upright > 0.9999f)
            return true;
        var (edge, most) = (0, float.MinValue);
        for (int i = 0; i < 3; i++)
        {
            float lean = Dot(push, Normalize(Cross(triangle.Edge(i), triangle.Normal)));
            if (lean > most)
                (edge, most) = (i, lean);
        }
        return upright >= edgeCosines[edge] - 0.0005f;
    }

    /// <summary>Picks the moment of the step (0..1) whose separation best describes the meeting, if there is one.</summary>
    bool Meet(in Convex mover, in Convex other, out Separation at, out float time)
    {
        time = 0;
        at = Separation.Of(mover, other);
        if (at.Gap - MathF.Max(0, Dot(travel, at.Normal)) > margin)
            return false;
        if (travel.LengthSquared() < Touching * Touching)
            return true;

        var end = Separation.Of(mover.Moved(travel), other);
        if (end.Gap > -Graze && end.Gap + Dot(travel, end.Normal) > -Graze)
        {
            if (end.Gap < margin)
                (at, time) = (end, 1);
            return at.Gap < margin;
        }
        for (int i = 0; i < 8 && at.Gap > Touching; i++)
        {
            float closing = Dot(travel, at.Normal);
            if (at.Gap > closing * (1 - time))
                return at.Gap < margin;
            time += (at.Gap - Touching / 2) / closing;
            at = Separation.Of(mover.Moved(travel * time), other);
        }
        return true;
    }

    void AddPoints(in Convex a, in Convex b, in Separation at, float time)
    {
        Span<Vector3> first = stackalloc Vector3[10];
        Span<Vector3> second = stackalloc Vector3[10];
        var normal = at.Normal;
        if (a.Kind == ConvexKind.Round || b.Kind == ConvexKind.Round)
        {
            bool roundFirst = a.Kind == ConvexKind.Round;
            var onFirst = roundFirst ? at.Core + normal * a.Radius : at.Core - normal * (b.Radius + at.Gap);
            Keep(onFirst, normal, at.Gap, time);
            ref readonly var round = ref roundFirst ? ref a : ref b;
            ref readonly var other = ref roundFirst ? ref b : ref a;
            if (round.Y == Zero || other.Kind == ConvexKind.Round)
                return;
            // A capsule lying on a face rests on both ends.
            var towards = roundFirst ? normal : -normal;
            int corners = other.Face(-towards, second, out var facing);
            first[0] = round.Centre + round.Y + towards * round.Radius;
            first[1] = round.Centre - round.Y + towards * round.Radius;
            if (Dot(facing, towards) < -0.99f)
                Clip(first, 2, second[..corners], facing, normal, roundFirst, at.Gap, time);
            return;
        }

        int firstCount = a.Face(normal, first, out var firstFacing);
        int secondCount = b.Face(-normal, second, out var secondFacing);
        if (-Dot(secondFacing, normal) >= Dot(firstFacing, normal) - 1e-4f)
            Clip(first, firstCount, second[..secondCount], secondFacing, normal, true, at.Gap, time);
        else
            Clip(second, secondCount, first[..firstCount], firstFacing, normal, false, at.Gap, time);
    }

    /// <summary>Cuts an outline to the part over a face, seen along the normal, and keeps its corners that are near.</summary>
    void Clip(
        Span<Vector3> outline,
        int count,
        ReadOnlySpan<Vector3> face,
        Vector3 facing,
        Vector3 normal,
        bool outlineIsFirst,
        float leastGap,
        float time
    )
    {
        Span<Vector3> cut = stackalloc Vector3[10];
        for (int i = 0; i < face.Length && count > 0; i++)
        {
            var outward = Cross(face[(i + 1) % face.Length] - face[i], normal);
            if (Dot(outward, face[(i + 2) % face.Length] - face[i]) > 0)
                outward = -outward;
            int kept = 0;
            for (int j = 0; j < count && kept < cut.Length - 1; j++)
            {
                var (from, to) = (outline[j], outline[(j + 1) % count]);
                var (fromOut, toOut) = (Dot(from - face[i], outward), Dot(to - face[i], outward));
                if (fromOut <= 0)
                    cut[kept++] = from;
                if (fromOut <= 0 != toOut <= 0)
                    cut[kept++] = Lerp(from, to, fromOut / (fromOut - toOut));
            }
            cut[..kept].CopyTo(outline);
            count = kept;
        }
        float slant = MathF.Max(MathF.Abs(Dot(facing, normal)), 0.2f);
        foreach (var corner in outline[..count])
        {
            float gap = MathF.Max(Dot(corner - face[0], facing) / slant, leastGap);
            Keep(outlineIsFirst ? corner : corner - normal * gap, normal, gap, time);
        }
    }

    void Keep(Vector3 point, Vector3 normal, float gap, float time)
    {
        float closing = Dot(travel, normal);
        if (gap <= margin + MathF.Max(0, closing) * (1 - time))
            points.Add(new(point - travel * time, normal, gap + closing * time));
    }

    /// <summary>The deepest point, then each time the one farthest from those taken: at most four, none twice.</summary>
    public ReadOnlySpan<TouchPoint> Reduce()
    {
        var all = CollectionsMarshal.AsSpan(points);
        int taken = 0;
        for (; taken < Math.Min(all.Length, MostPoints); taken++)
        {
            var (best, most) = (-1, float.MinValue);
            for (int i = taken; i < all.Length; i++)
            {
                float apart = taken == 0 ? 1 : float.MaxValue;
                foreach (var chosen in all[..taken])
                    apart = MathF.Min(apart, Apart(all[i], chosen));
                float worth = apart - GapCost * (all[i].Gap - MathF.Max(0, Dot(travel, all[i].Normal)));
                if (apart > 0.004f && worth > most)
                    (best, most) = (i, worth);
            }
            if (best < 0)
                break;
            (all[taken], all[best]) = (all[best], all[taken]);
        }
        return all[..taken];
    }

    public static float Apart(in TouchPoint a, in TouchPoint b) =>
        Distance(a.Point, b.Point) + 0.3f * Distance(a.Normal, b.Normal);
}
