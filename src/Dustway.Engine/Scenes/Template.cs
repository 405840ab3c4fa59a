namespace Dustway.Engine;

/// <summary>
/// A pattern that nodes are created from. It is built once, when first needed, gets no calls, and can be read as it
/// stands. Templates are built one at a time, but possibly on a worker: a builder must not touch the live scene.
/// </summary>
[Shared]
public sealed class Template(string name, Func<Node> build)
{
    static readonly Lock Workshop = new();

    [ThreadStatic]
    static List<Node>? rootsInProgress;

    /// <summary>Threads that wait for the workshop and go before whatever is built ahead of need.</summary>
    static int waitingInNeed;

    /// <summary>Counts the hosts that have ended: what was built ahead of need for one that ended is no longer wanted.</summary>
    static int endings;

    volatile Node? root;
    bool underConstruction;

    /// <summary>A template whose builder fills a root of the template's name.</summary>
    public Template(string name, Action<Node> fill)
        : this(name, () => Filled(new Node(name), fill)) { }

    public string Name => name;

    public Node Root => root != null ? root : Build();

    /// <summary>Whether this thread is building a template or a scene, so that new nodes are inert.</summary>
    internal static bool Building => rootsInProgress != null;

    internal static List<Node>? RootsInProgress => rootsInProgress;

    internal static int WaitingInNeed => Volatile.Read(ref waitingInNeed);

    /// <summary>
    /// Builds templates on a worker, so that their first use costs the game no frame. The worker also lists them, so
    /// a list that takes building is best given unfinished.
    /// </summary>
    /// <param name="aheadOfNeed">
    /// Whether they are wanted only some time later, so that between two of them the worker gives way to any other
    /// thread that needs a template now, and their meshes are kept packed until they are drawn.
    /// </param>
    public static Job Prepare(IEnumerable<Template> templates, Action? then = null, bool aheadOfNeed = false)
    {
        int era = Volatile.Read(ref endings);
        return Job.Schedule(() =>
        {
            foreach (var template in templates)
            {
                // A game that quits would otherwise wait for the whole catalogue, several seconds on a slow machine.
                if (aheadOfNeed && Volatile.Read(ref endings) != era)
                    return;
                if (aheadOfNeed)
                    BuildGivingWay(template);
                else
                    _ = template.Root;
            }
            then?.Invoke();
        });
    }

    /// <summary>Stops building ahead of need, after the template at hand; what is left is built when first used.</summary>
    internal static void StopBuildingAhead() => Interlocked.Increment(ref endings);

    /// <summary>A new node with the template's own pose below <paramref name="parent"/>, or as a root.</summary>
    public Node Create(Node? parent = null) => Root.Copy(parent);

    /// <summary>A new node at a pose in the world.</summary>
    public Node Create(Double3 position, Quaternion rotation, Node? parent = null) =>
        Root.Copy(position, rotation, parent);

    public override string ToString() => name;

    /// <summary>Runs a builder, and returns the inert roots that it made.</summary>
    internal static List<Node> BuildInert(Action builder)
    {
        var outer = rootsInProgress;
        using (EnterWorkshop())
        {
            try
            {
                rootsInProgress = [];
                builder();
                return rootsInProgress;
            }
            finally
            {
                rootsInProgress = outer;
            }
        }
    }

    static void BuildGivingWay(Template template)
    {
        while (true)
        {
            while (WaitingInNeed > 0)
                Thread.Sleep(1);
            using (Workshop.EnterScope())
                if (WaitingInNeed == 0)
                {
                    _ = template.Root;
                    break;
                }
        }
        // Most of what is built ahead is seldom or never seen, and compressed it takes a third of the room.
        foreach (var renderer in template.Root.AllBelow<MeshRenderer>(includeInactive: true))
            renderer.Mesh?.Pack();
    }

    static Lock.Scope EnterWorkshop()
    {
        if (Workshop.IsHeldByCurrentThread)
            return Workshop.EnterScope();
        Interlocked.Increment(ref waitingInNeed);
        try
        {
            return Workshop.EnterScope();
        }
        finally
        {
            Interlocked.Decrement(ref waitingInNeed);
        }
    }

    static Node Filled(Node node, Action<Node> fill)
    {
        fill(node);
        return node;
    }

    Node Build()
    {
        BuildInert(() =>
        {
            if (root != null)
                return;
            if (underConstruction)
                throw new InvalidOperationException($"The template {name} is built from itself.");
            try
            {
                underConstruction = true;
                var built = build();
                built.Name = name;
                built.SettleAll();
                root = built;
            }
            finally
            {
                underConstruction = false;
            }
        });
        return root!;
    }
}
