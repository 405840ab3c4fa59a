namespace Dustway.Engine;

/// <summary>
/// The rules of the physical world, and questions put to it. Queries find things where they are drawn, so a look
/// ray hits the switch under the crosshair at any speed. Each clears its list first and returns how many it found.
/// </summary>
public static class Physics
{
    public const int AllLayers = ~0;

    static readonly int[] LayersMissed = new int[32];
    static readonly Comparison<RayHit> NearestFirst = (a, b) => a.Distance.CompareTo(b.Distance);
    static readonly Vector3 EarthGravity = new(0, -9.81f, 0);
    static readonly HashSet<string> Refusals = [];

    /// <summary>How many bodies the solver holds, moving or still, for finding ones left behind.</summary>
    public static int Bodies => Simulation.World.RigidBodies.Count;

    /// <summary>While this is off, step calls go on but nothing moves.</summary>
    public static bool Automatic { get; set; } = true;

    public static Vector3 Gravity
    {
        get;
        set
        {
            if (value.Finite)
                field = value;
            else
                Refuse("gravity", null);
        }
    } = EarthGravity;

    /// <summary>Whether things of two layers bump into each other and set off each other's triggers. At first all do.</summary>
    public static void SetLayersCollide(int a, int b, bool collide)
    {
        LayersMissed[a] = collide ? LayersMissed[a] & ~(1 << b) : LayersMissed[a] | 1 << b;
        LayersMissed[b] = collide ? LayersMissed[b] & ~(1 << a) : LayersMissed[b] | 1 << a;
    }

    /// <summary>Lets two colliders pass through each other, unnoticed, until it is taken back.</summary>
    public static void Ignore(Collider a, Collider b, bool ignore = true)
    {
        a.Ignore(b, ignore);
        b.Ignore(a, ignore);
    }

    /// <summary>The nearest hit. A ray never finds a collider that it starts in, nor the back of a mesh.</summary>
    public static bool Ray(
        Vector3 origin,
        Vector3 direction,
        out RayHit hit,
        float distance = float.PositiveInfinity,
        int mask = AllLayers,
        bool triggers = true
    )
    {
        hit = default;
        return Aim(origin, ref direction, ref distance)
            && Queries.Cast(origin, direction, distance, new(mask, triggers), out hit);
    }

    /// <summary>One hit for each collider on the way, nearest first.</summary>
    public static int RayAll(
        Vector3 origin,
        Vector3 direction,
        List<RayHit> hits,
        float distance = float.PositiveInfinity,
        int mask = AllLayers,
        bool triggers = true
    )
    {
        hits.Clear();
        if (Aim(origin, ref direction, ref distance))
            Queries.Cast(origin, direction, distance, new(mask, triggers), out _, hits);
        hits.Sort(NearestFirst);
        return hits.Count;
    }

    public static int OverlapSphere(
        Vector3 centre,
        float radius,
        List<Collider> found,
        int mask = AllLayers,
        bool triggers = true
    ) => Overlap(Convex.Round(centre, default, radius), found, mask, triggers);

    /// <summary>The two points are the centres of the round ends.</summary>
    public static int OverlapCapsule(
        Vector3 from,
        Vector3 to,
        float radius,
        List<Collider> found,
        int mask = AllLayers,
        bool triggers = true
    ) => Overlap(Convex.Round((from + to) / 2, (to - from) / 2, radius), found, mask, triggers);

    public static int OverlapBox(
        Vector3 centre,
        Vector3 halfSize,
        Quaternion rotation,
        List<Collider> found,
        int mask = AllLayers,
        bool triggers = true
    ) => Overlap(Convex.Box(centre, rotation.Normalised, Vector3.Abs(halfSize)), found, mask, triggers);

    internal static int LayersMetBy(int layer) => ~LayersMissed[layer];

    internal static void Reset()
    {
        (Automatic, Gravity) = (true, EarthGravity);
        Array.Clear(LayersMissed);
        Refusals.Clear();
    }

    /// <summary>Reports a bad value once, since its source will likely send it again in every frame.</summary>
    internal static void Refuse(string what, Node? node)
    {
        string text = $"Refused a {what} that is not a usable number{(node == null ? "" : $", on {node}")}.";
        if (Refusals.Add(text))
            Log.Warning(text);
    }

    static bool Aim(Vector3 origin, ref Vector3 direction, ref float distance)
    {
        Simulation.Settle();
        (direction, distance) = (direction.Normalised, MathF.Min(distance, float.MaxValue));
        return origin.Finite && direction.Finite && direction != Vector3.Zero && distance > 0;
    }

    static int Overlap(in Convex shape, List<Collider> found, int mask, bool triggers)
    {
        Simulation.Settle();
        Queries.Overlap(shape, new(mask, triggers), found);
        return found.Count;
    }
}
