using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Dustway.Engine;

/// <summary>Finds each step's contacts, hands them to the solver, and steers those that are still a gap apart.</summary>
static class ContactFinder
{
    /// <summary>Surfaces this near (m) are in the solver's care even if they are not closing.</summary>
    public const float Margin = 0.015f;

    /// <summary>The solver pushes out at ten times the depth a second, so this caps it at 2 m/s.</summary>
    const float DeepestPush = 0.2f;

    /// <summary>The solver leaves a centimetre of overlap alone; overstating depths by this leaves 3 mm.</summary>
    const float DepthOverstated = 0.007f;

    /// <summary>
    /// A point deeper than this (m) is being pushed out, not resting, so its pair starts each substep without the
    /// last one's impulses. Between two such pushes the impulses would otherwise mount substep after substep, and the
    /// moment one of them let go, all that was stored in the other would fling the thing away.
    /// </summary>
    const float PushedOut = 0.02f;
    const float Closed = 0.001f;

    /// <summary>Closing speeds, in metres a second.</summary>
    const float SlowestBounce = 1,
        HardBlow = 3;

    static readonly Manifold Manifold = new();
    static readonly List<Approach> Approaches = [];
    static readonly List<Arbiter> Pushed = [];
    static readonly Action<IDynamicTreeProxy, IDynamicTreeProxy> OnPair = (a, b) => NotePair((Cluster)a, (Cluster)b);

    /// <summary>Clusters whose bounds meet, as their two places in the tree; the first is always dynamic.</summary>
    static readonly List<long> Pairs = [],
        Chosen = [];

    /// <summary>A contact point whose gap is open, or that has yet to bounce. The anchors are in the bodies' spaces.</summary>
    record struct Approach(Arbiter Arbiter, int Slot, Vector3 AnchorA, Vector3 AnchorB, float Speed, int Meeting)
    {
        public float Bounce;
        public bool Struck;
    }

    public static void FindAll()
    {
        Approaches.Clear();
        Pushed.Clear();
        // The high bits remember which points were in use, so that those found again keep their impulses.
        foreach (ref var contact in Simulation.World.RawData.ActiveContacts)
            contact.UsageMask &= ~ContactData.MaskContactAll;
        Pairs.Clear();
        Simulation.Tree.EnumerateOverlaps(OnPair);
        ForEachPair(static (a, b) => !a.KeptItsPlaceBeside(b), WakeSleepers);
        ForEachPair(static (a, b) => a.Awake || b.Awake, Find);
    }

    /// <summary>Lets each open gap close within the coming substep, and no more; a pair being pushed out starts it afresh.</summary>
    public static void BeforeSubstep()
    {
        foreach (var arbiter in Pushed)
            arbiter.Handle.Data.ResetImpulses();
        foreach (ref var approach in CollectionsMarshal.AsSpan(Approaches))
        {
            ref var data = ref approach.Arbiter.Handle.Data;
            ref var contact = ref SlotOf(ref data, approach.Slot);
            float gap = GapOf(approach, ref data, contact.Normal);
            contact.Flag |= ContactData.Contact.Flags.NewContact;
            contact.Bias = -MathF.Max(gap, 0) / Simulation.Substep;
            if (approach.Bounce > 0 && gap < MathF.Min(approach.Speed * Simulation.Substep, 0.02f))
                (contact.Bias, approach.Bounce, approach.Speed) = (approach.Bounce, 0, 0);
        }
    }

    public static void AfterSubstep()
    {
        foreach (ref var approach in CollectionsMarshal.AsSpan(Approaches))
        {
            if (approach.Struck || SlotOf(ref approach.Arbiter.Handle.Data, approach.Slot).Impulse <= 0)
                continue;
            approach.Struck = true;

            ContactEvents.Confirm(approach.Meeting);
        }
    }

    /// <summary>Ends a hard blow that began in the last substep, since the game reads a crash from one step's jolt.</summary>
    public static void FinishBlows()
    {
        for (int pass = 0; pass < 8; pass++)
        {
            foreach (ref var approach in CollectionsMarshal.AsSpan(Approaches))
            {
                if (approach.Speed < HardBlow)
                    continue;
                ref var data = ref approach.Arbiter.Handle.Data;
                ref var contact = ref SlotOf(ref data, approach.Slot);
                if (pass > 0)
                    data.Iterate(applyBias: false);
                else if (
                    contact.Bias < 0
                    && ContactEvents.IsConfirmed(approach.Meeting)
                    && GapOf(approach, ref data, contact.Normal) < 0.02f
                )
                    contact.Bias = approach.Bounce;
            }
        }
    }

    static float GapOf(in Approach approach, ref ContactData data, Vector3 normal)
    {
        ref var a = ref data.Body1.Data;
        ref var b = ref data.Body2.Data;
        var between = (Vector3)(b.Position - a.Position);
        return Vector3.Dot(
            between + (Quaternion)b.Orientation * approach.AnchorB - (Quaternion)a.Orientation * approach.AnchorA,
            normal
        );
    }

    static void NotePair(Cluster a, Cluster b)
    {
        if (!a.IsDynamic || (b.IsDynamic && a.Rigid.RigidBodyId > b.Rigid.RigidBodyId))
            (a, b) = (b, a);
        if (a.IsDynamic && a.HasSolids && b.HasSolids)
            Pairs.Add((long)a.NodePtr << 32 | (uint)b.NodePtr);
    }

    /// <summary>The tree lists its pairs in an order that differs with each process, and a run must be repeatable.</summary>
    static void ForEachPair(Func<Cluster, Cluster, bool> which, Action<Cluster, Cluster> act)
    {
        Chosen.Clear();
        foreach (long pair in Pairs)
            if (which(At(pair >> 32), At(pair)))
                Chosen.Add(pair);
        Chosen.Sort();
        foreach (long pair in Chosen)
            act(At(pair >> 32), At(pair));

        static Cluster At(long node) => (Cluster)Simulation.Tree.Nodes[(int)node].Proxy!;
    }

    static void WakeSleepers(Cluster a, Cluster b)
    {
        if (!a.Awake)
            a.Wake();
        if (!b.Awake)
            b.Wake();
    }

    static void Find(Cluster a, Cluster b)
    {
        if (!b.IsStatic && !a.Body!.Bumps(b.Body!))
            return;

        a.PlaceColliders();
        b.PlaceColliders();
        var offset = b.SolverPosition - a.SolverPosition;
        var travel = (a.Velocity - b.Velocity) * Time.Step;
        var turn = (a.Spin - b.Spin) * Time.Step;
        foreach (var mover in a.Colliders)
        {
            if (!mover.Solid)
                continue;
            // Each collider of a turning body has its own path, which matters at the far end of a long one.
            var centre = mover.Placed.Centre;
            var own = travel + (Vector3.Cross(a.Spin, centre) - Vector3.Cross(b.Spin, centre - offset)) * Time.Step;
            float size = mover.Placed.Kind == ConvexKind.Box ? mover.Placed.Half.Length() : mover.Placed.Y.Length();
            float margin = Margin + MathF.Min(turn.Length() * size, 0.1f);
            var path = mover.PlacedExtent.Swept(own).Grown(margin);
            var pathFromB = new Extent(path.Min - offset, path.Max - offset);
            foreach (var other in b.Colliders)
            {
                if (!other.Solid || !other.PlacedExtent.Meets(pathFromB) || !mover.Meets(other))
                    continue;
                Manifold.Begin(own, margin);
                if (other is MeshCollider mesh && !b.IsDynamic)
                    mesh.AddTo(
                        Manifold,
                        mover.Placed,
                        path,
                        offset - b.SolverRotation * b.CentreOfMass,
                        b.SolverRotation
                    );
                else
                    Manifold.Add(mover.Placed, other.Placed.Moved(offset));
                if (!Manifold.IsEmpty)
                    Register(mover, other, Manifold.Reduce(), offset);
            }
        }
    }

    static unsafe void Register(Collider first, Collider second, ReadOnlySpan<TouchPoint> points, Vector3 offset)
    {
        var (a, b) = (first.Cluster!, second.Cluster!);
        Simulation.World.GetOrCreateArbiter(first.ContactId, second.ContactId, a.Rigid, b.Rigid, out var arbiter);
        ref var data = ref arbiter.Handle.Data;
        data.ResetMode();
        data.Friction = first.Surface.FrictionOn(second.Surface);
        data.CcdRelaxationFactor = Simulation.Substeps;
        float bounciness = MathF.Max(first.Surface.Bounciness, second.Surface.Bounciness);
        a.Body!.Touching = true;
        if (b.IsDynamic)
            b.Body!.Touching = true;

        Span<int> slots = stackalloc int[points.Length];
        uint known = MatchSlots(ref data, points, slots);
        foreach (var point in points)
            if (point.Gap < -PushedOut)
            {
                Pushed.Add(arbiter);
                break;
            }
        var origin = a.SolverPosition;
        int meeting = ContactEvents.Expect(
            first,
            second,
            origin + points[0].Point + points[0].Normal * points[0].Gap,
            points[0].Normal
        );
        data.UsageMask = 0;
        for (int i = 0; i < points.Length; i++)
        {
            var (point, normal, gap) = points[i];
            float speed = Vector3.Dot(a.VelocityAt(origin + point) - b.VelocityAt(origin + point), normal);
            float bounce = speed > SlowestBounce ? speed * bounciness : 0;
            // A blow that would only just land is left whole for the next step.
            if (speed > HardBlow && gap > Closed && gap > speed * Time.Step - Manifold.Graze)
                gap += Manifold.Graze;
            // Such a blow would spin a small thing so fast that its contact points fly off the surface.
            if (speed > HardBlow && speed * Simulation.Substep > a.Reach)
                data.ResetMode(ContactData.SolveMode.AngularBody1);
            var across = point + normal * (gap > Closed ? gap : MathF.Max(gap, -DeepestPush) - DepthOverstated);
            fixed (ContactData* fixedData = &data)
                SlotOf(ref data, slots[i])
                    .Initialize(fixedData, origin + point, origin + across, normal, (known >> slots[i] & 1) == 0);
            data.UsageMask |= 1u << slots[i];
            if (gap <= Closed)
                ContactEvents.Confirm(meeting);
            if (gap > Closed || bounce > 0)
            {
                var anchors = (a.SolverRotation.Inverted * point, b.SolverRotation.Inverted * (across - offset));
                Approaches.Add(
                    new(arbiter, slots[i], anchors.Item1, anchors.Item2, speed, meeting) { Bounce = bounce }
                );
            }
        }
    }

    /// <summary>Gives each point the slot it had in the last step, or a free one; returns the slots that carry on.</summary>
    static uint MatchSlots(ref ContactData data, ReadOnlySpan<TouchPoint> points, Span<int> slots)
    {
        uint old = (data.UsageMask | data.UsageMask >> 4) & ContactData.MaskContactAll;
        uint known = 0;
        for (int i = 0; i < points.Length; i++)
        {
            (slots[i], float nearest) = (-1, 0.06f);
            for (int slot = 0; slot < 4; slot++)
            {
                if (((old & ~known) >> slot & 1) == 0)
                    continue;
                ref var contact = ref SlotOf(ref data, slot);
                float apart = Manifold.Apart(points[i], new(contact.RelativePosition1, contact.Normal, 0));
                if (apart < nearest)
                    (slots[i], nearest) = (slot, apart);
            }
            known |= slots[i] < 0 ? 0 : 1u << slots[i];
        }
        uint taken = known;
        foreach (ref int slot in slots)
        {
            if (slot >= 0)
                continue;
            slot = BitOperations.TrailingZeroCount(~taken);
            taken |= 1u << slot;
        }
        return known;
    }

    static ref ContactData.Contact SlotOf(ref ContactData data, int slot) =>
        ref System.Runtime.CompilerServices.Unsafe.Add(ref data.Contact0, slot);
}
