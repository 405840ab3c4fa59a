namespace Dustway.Engine;

/// <summary>One behaviour or property of a node. The engine calls it through its life, in the order written here.</summary>
public abstract partial class Component : SceneObject
{
    bool enabled = true;

    /// <summary>The node it is on. It stays readable after destruction, and then equals null.</summary>
    [field: NotCopied]
    public Node Node { get; internal set; } = null!;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            Refresh();
        }
    }

    /// <summary>Whether it is enabled on an active node, and so gets its calls.</summary>
    [field: NotCopied]
    public bool Running { get; private set; }

    /// <summary>Whether its created call has been made.</summary>
    [field: NotCopied]
    public bool Woke { get; private set; }

    [field: NotCopied]
    internal bool HasStarted { get; private set; }

    /// <summary>The call lists that it is in.</summary>
    [field: NotCopied]
    internal Calls Listed { get; set; }

    /// <summary>Changes whenever its routines are all stopped.</summary>
    [field: NotCopied]
    internal int RoutineEra { get; private set; }

    [field: NotCopied]
    internal ComponentKind Kind => field ??= ComponentKind.Of(GetType());

    internal override bool IsInert => ReferenceEquals(Node, null) || Node.Inert;

    /// <summary>Whether <see cref="OnMoved"/> is called. Constant for a class.</summary>
    internal virtual bool WatchesPose => false;

    /// <summary>Runs a routine up to its first wait. It ends when the node is deactivated or destroyed.</summary>
    public Routine Run(IEnumerator<Wait> steps) => Routine.Start(this, steps);

    public void StopRoutines() => RoutineEra++;

    public override string ToString() => $"{GetType().Name} on {Node}";

    /// <summary>When its node is first active, with parent and pose set; also if it is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Before its first step or frame, and after whoever created it has finished setting it up.</summary>
    protected virtual void OnStart() { }

    /// <summary>Before each physics step.</summary>
    protected virtual void OnStep() { }

    protected virtual void OnFrame() { }

    /// <summary>After every frame call, routine and animation.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>Also on inactive nodes, and also if it never woke. <see cref="Scene.Unloading"/> tells why.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The pose of <paramref name="written"/>, its own node or one above, was written.</summary>
    internal virtual void OnMoved(Node written) { }

    /// <summary><paramref name="moved"/>, its own node or one above, has a new parent.</summary>
    internal virtual void OnReparented(Node moved) { }

    internal virtual void OnLayerChanged() { }

    /// <summary>Makes whichever of the created, enabled and disabled calls are due.</summary>
    internal void Refresh()
    {
        if (IsInert || Dying)
            return;
        if (!Woke && Node.ActiveInScene)
        {
            Woke = true;
            Call(Calls.Create);
        }
        SetRunning(enabled && Node.ActiveInScene);
    }

    internal void StartIfDue()
    {
        if (!Running || HasStarted)
            return;
        HasStarted = true;
        Call(Calls.Start);
        CallList.Enlist(this);
    }

    internal void End()
    {
        if (Dying)
            return;
        Dying = true;
        SetRunning(false);
        Call(Calls.Destroy);
        StopRoutines();
    }

    internal void Call(Calls call)
    {
        try
        {
            switch (call)
            {
                case Calls.Frame:
                    OnFrame();
                    break;
                case Calls.Step:
                    OnStep();
                    break;
                case Calls.LateFrame:
                    OnLateFrame();
                    break;
                case Calls.Create:
                    OnCreate();
                    break;
                case Calls.Enable:
                    OnEnable();
                    break;
                case Calls.Start:
                    OnStart();
                    break;
                case Calls.Disable:
                    OnDisable();
                    break;
                case Calls.Destroy:
                    OnDestroy();
                    break;
            }
        }
        catch (Exception fault)
        {
            Log.Fault(fault, this);
        }
    }

    void SetRunning(bool running)
    {
        if (Running == running)
            return;
        Running = running;
        if (running)
            CallList.Enlist(this);
        Call(running ? Calls.Enable : Calls.Disable);
    }
}
