/*
 * Finds colliders along a ray or inside a convex shape. Cast and Overlap walk Simulation.Tree with
 * a stack of node indices, drop branches whose boxes miss, and hand each cluster that passes the
 * filter to CastAt or OverlapWith, which work in the cluster's own frame. Neither takes up queued
 * changes, so Simulation.Settle must come first where those matter.
 */
namespace Dustway.Engine;

/// <summary>Walks the tree for rays and overlaps.</summary>
static class Queries
{
    /// <summary>
    /// Each inner node takes one entry off the stack and puts two on, so d levels down at most d +
    /// 1 wait: 256 serves 255 levels, and more would throw.
    /// </summary>
    const int MostDepth = 256;

    /// <summary>Which colliders a query may find. <paramref name="Rider"/> leaves out all that it cannot bump into.</summary>
    public readonly record struct Filter(int Mask, bool Triggers, Cluster? Skipped = null, Body? Rider = null)
    {
        public bool Passes(Cluster cluster) =>
            cluster != Skipped && (ReferenceEquals(Rider, null) || cluster.IsStatic || Rider.Bumps(cluster.Body!));

        /// <summary>
        /// The shift binds before the &amp;: with Mask 10 (binary 1010), layer 3 gives 1 and
        /// passes, while layer 2 gives 2 &amp; 1 = 0 and does not.
        /// </summary>
        public bool Passes(Collider collider) => (Triggers || collider.Solid) && (Mask >> collider.Node.Layer & 1) != 0;
    }

    /// <summary>Finds the nearest hit of a unit ray, or, given a list, adds every hit to that.</summary>
    public static bool Cast(
        Vector3 origin,
        Vector3 direction,
        float reach,
        in Filter filter,
        out RayHit nearest,
        List<RayHit>? all = null
    )
    {
        nearest = default;
        var nodes = Simulation.Tree.Nodes;
        var reciprocal = Extent.Reciprocal(direction);
        Span<int> pending = stackalloc int[MostDepth];
        pending[0] = Simulation.Tree.Root;
        for (int waiting = pending[0] < 0 ? 0 : 1; waiting > 0; )
        {
            ref readonly var node = ref nodes[pending[--waiting]];
            // Negated so that a NaN entry skips the node too. Without a list, CastAt shortens
            // reach at each hit, which prunes farther nodes still waiting.
            if (!(new Extent(node.ExpandedBox.Min, node.ExpandedBox.Max).Entry(origin, reciprocal) <= reach))
                continue;
            if (node.Proxy is not Cluster cluster)
                (pending[waiting++], pending[waiting++]) = (node.Left, node.Right);
            else if (filter.Passes(cluster))
                CastAt(cluster, origin, direction, ref reach, filter, ref nearest, all);
        }
        // With a list, reach stays whole and nearest is merely the last hit found, which shows
        // that there was one.
        return !ReferenceEquals(nearest.Collider, null);
    }

    public static void Overlap(in Convex shape, in Filter filter, List<Collider> found)
    {
        found.Clear();
        var nodes = Simulation.Tree.Nodes;
        var extent = shape.Extent;
        Span<int> pending = stackalloc int[MostDepth];
        pending[0] = Simulation.Tree.Root;
        for (int waiting = pending[0] < 0 ? 0 : 1; waiting > 0; )
        {
            ref readonly var node = ref nodes[pending[--waiting]];
            if (!extent.Meets(new(node.ExpandedBox.Min, node.ExpandedBox.Max)))
                continue;
            if (node.Proxy is not Cluster cluster)
                (pending[waiting++], pending[waiting++]) = (node.Left, node.Right);
            else if (filter.Passes(cluster))
                OverlapWith(cluster, shape, filter, found);
        }
    }

    static void CastAt(
        Cluster cluster,
        Vector3 origin,
        Vector3 direction,
        ref float reach,
        in Filter filter,
        ref RayHit nearest,
        List<RayHit>? all
    )
    {
        // Wheels cast in the middle of a step, when bodies have left the poses that their nodes show.
        bool ahead = Simulation.Solving && !cluster.IsStatic;
        var rotation = ahead ? cluster.SolverRotation : cluster.Rotation;
        var unturn = rotation.Inverted;
        // The solver's position is the centre of mass, so that offset is added back: without
        // rotation, origin (5, 4, 0), SolverPosition (5, 1, 0) and CentreOfMass (0, 1, 0) give (0,
        // 4, 0).
        var from = ahead
            ? unturn * (origin - cluster.SolverPosition) + cluster.CentreOfMass
            : unturn * (origin - cluster.Position);
        var along = unturn * direction;
        var reciprocal = Extent.Reciprocal(along);
        foreach (var collider in cluster.Colliders)
        {
            float distance = reach;
            if (!filter.Passes(collider) || !(collider.LocalExtent.Entry(from, reciprocal) <= reach))
                continue;
            if (!collider.Cast(from, along, ref distance, out var normal))
                continue;
            // Turning keeps lengths, so a distance found in the cluster's frame also holds along
            // the world ray.
            nearest = new(collider, origin + direction * distance, rotation * normal, distance);
            if (all == null)
                reach = distance;
            else
                all.Add(nearest);
        }
    }

    static void OverlapWith(Cluster cluster, in Convex shape, in Filter filter, List<Collider> found)
    {
        // Moved first, then turned, to undo the cluster's pose once for all its colliders.
        var local = shape
            .Moved(-cluster.Position)
            .Placed(default, Matrix4x4.CreateFromQuaternion(cluster.Rotation.Inverted));
        var extent = local.Extent;
        foreach (var collider in cluster.Colliders)
            if (filter.Passes(collider) && collider.LocalExtent.Meets(extent) && collider.Overlaps(local))
                found.Add(collider);
    }
}
