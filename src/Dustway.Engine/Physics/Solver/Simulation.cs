using Jitter2;
using Jitter2.Collision;

namespace Dustway.Engine;

/// <summary>
/// Runs the physics step. Changes to nodes and components are only queued when they happen, and are taken up before
/// the next query or step. In step calls nodes stand at the solver's poses; in frame calls, between its last two.
/// </summary>
static class Simulation
{
    public const int Substeps = 4;
    public const float Substep = Time.Step / Substeps;
    const int Iterations = 4;
    const int Relaxations = 2;

    static readonly List<Body> Bodies = [];
    static readonly List<Body> MovedBodies = [];
    static readonly List<Collider> ChangedColliders = [];
    static readonly List<Cluster> ChangedClusters = [];
    static readonly List<Cluster> Disturbed = [];
    static World? world;
    static bool unsorted;
    static float shownShare = 1;
    static int substep;

    public static World World => world ??= CreateWorld();

    /// <summary>Holds clusters, not the library's shapes, so it is kept apart from the world's own (empty) tree.</summary>
    public static DynamicTree Tree { get; private set; } = CreateTree();

    public static List<Wheel> Wheels { get; } = [];
    public static List<Joint> Joints { get; } = [];
    public static bool Solving { get; private set; }

    /// <summary>By how many seconds the poses that nodes show are behind the solver's.</summary>
    public static float Lag => (1 - shownShare) * Time.Step;

    public static void Reset()
    {
        world?.Dispose();
        (world, Tree, shownShare) = (null, CreateTree(), 1);
        foreach (
            var list in (ReadOnlySpan<System.Collections.IList>)
                [Bodies, MovedBodies, ChangedColliders, ChangedClusters, Disturbed, Wheels, Joints]
        )
            list.Clear();
        Physics.Reset();
        ContactEvents.Reset();
        Triggers.Reset();
    }

    public static void Enlist(Body body)
    {
        if (!body.Enlisted)
            Bodies.Add(body);
        (body.Enlisted, unsorted) = (true, true);
    }

    public static void NoteNewNesting() => unsorted = true;

    public static void NoteDisturbed(Cluster cluster) => Disturbed.Add(cluster);

    public static void Queue(Body body)
    {
        if (!body.Queued)
            MovedBodies.Add(body);
        body.Queued = true;
    }

    public static void Queue(Collider collider)
    {
        if (!collider.Queued)
            ChangedColliders.Add(collider);
        collider.Queued = true;
    }

    public static void Queue(Cluster cluster)
    {
        if (!cluster.Queued)
            ChangedClusters.Add(cluster);
        cluster.Queued = true;
    }

    /// <summary>Takes up every queued change.</summary>
    public static void Settle()
    {
        if (MovedBodies.Count + ChangedColliders.Count + ChangedClusters.Count == 0)
            return;
        for (int i = 0; i < MovedBodies.Count; i++)
        {
            MovedBodies[i].Queued = false;
            MovedBodies[i].FollowNode();
        }
        MovedBodies.Clear();
        foreach (var collider in ChangedColliders)
        {
            collider.Queued = false;
            if (collider.Running)
                collider.Settle();
        }
        ChangedColliders.Clear();
        foreach (var cluster in ChangedClusters)
        {
            cluster.Settle();
            cluster.Queued = false;
        }
        ChangedClusters.Clear();
    }

    /// <summary>Puts the nodes of all moving bodies a share of the way from the last step's poses to the newest.</summary>
    public static void Show(float share)
    {
        Settle();
        if (share != shownShare)
            ShowAll(share);
    }

    public static void Step()
    {
        Settle();
        SortBodies();
        if (!Physics.Automatic)
        {
            foreach (var body in Bodies)
                body.Hold();
            return;
        }
        Prepare();
        ContactFinder.FindAll();
        foreach (var cluster in Disturbed)
            cluster.Calm();
        Disturbed.Clear();

        (Solving, substep, World.Gravity) = (true, 0, Physics.Gravity);
        World.Step(Time.Step, multiThread: false);
        Solving = false;

        foreach (var joint in Joints)
            joint.AfterStep();
        foreach (var body in Bodies)
            body.AfterStep();
        Tree.Update(multiThread: false, Time.Step);
        ShowAll(1);
        ContactEvents.Send();
        Triggers.Send();
    }

    static void Prepare()
    {
        foreach (var cluster in Disturbed)
            cluster.WakeWhatItLeft();
        foreach (var joint in Joints)
            joint.BeforeStep();
        foreach (var wheel in Wheels)
            wheel.BeforeStep();
        foreach (var body in Bodies)
            body.BeforeStep();
    }

    static void ShowAll(float share)
    {
        SortBodies();
        shownShare = share;
        foreach (var body in Bodies)
            body.Show(share);
    }

    /// <summary>Carriers come first, since writing a node's pose moves the nodes below it.</summary>
    static void SortBodies()
    {
        if (!unsorted)
            return;
        unsorted = false;
        Bodies.RemoveAll(static body => !(body.Enlisted = body.Cluster != null));
        foreach (var body in Bodies)
            body.FindCarrier();
        for (int i = 1; i < Bodies.Count; i++)
        for (int j = i; j > 0 && Bodies[j].Nesting < Bodies[j - 1].Nesting; j--)
            (Bodies[j], Bodies[j - 1]) = (Bodies[j - 1], Bodies[j]);
    }

    static DynamicTree CreateTree() => new(static (a, b) => !((Cluster)a).IsStatic || !((Cluster)b).IsStatic);

    static World CreateWorld()
    {
        var created = new World { SubstepCount = Substeps, SolverIterations = (Iterations, Relaxations) };
        created.PreSubStep += static _ => ContactFinder.BeforeSubstep();
        created.PostSubStep += static _ =>
        {
            ContactFinder.AfterSubstep();
            if (++substep == Substeps)
                ContactFinder.FinishBlows();
        };
        return created;
    }
}
