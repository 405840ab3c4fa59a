namespace Dustway.Engine;

/// <summary>Shows a shape at its node. Each material draws the part of its number; any further ones draw the last.</summary>
public abstract class Renderer : Component
{
    /// <summary>The enabled renderers of each layer.</summary>
    internal static readonly List<Renderer>[] OnLayer = [.. Enumerable.Range(0, 32).Select(_ => new List<Renderer>())];

    /// <summary>The enabled renderers whose nodes want to hear of each camera.</summary>
    internal static readonly List<Renderer> Watched = [];

    [NotCopied]
    int listedLayer = -1;

    [NotCopied]
    int listedIndex;

    [NotCopied]
    long measured = -1;

    [NotCopied]
    Bounds bounds;

    public Material[] Materials { get; set; } = [];

    /// <summary>The first material.</summary>
    public Material Material
    {
        get => Materials.Length > 0 ? Materials[0] : null!;
        set
        {
            if (Materials.Length == 0)
                Materials = [value];
            Materials[0] = value;
        }
    }

    public bool CastsShadows { get; set; } = true;

    /// <summary>Whether it lies in the view of an enabled camera.</summary>
    public bool IsVisible => Running && Camera.AnySees(Bounds, Node.Layer);

    /// <summary>The box around it in the world.</summary>
    public Bounds Bounds
    {
        get
        {
            long state = State;
            if (state != measured)
                (bounds, measured) = (Measure(), state);
            return bounds;
        }
    }

    /// <summary>The group that shows it at some distances only, and a bit for each of its levels there.</summary>
    internal (DetailLevels? Group, int Levels) Detail { get; set; }

    /// <summary>Whether it is drawn while its group of detail levels shows that level; without a group it always is.</summary>
    public bool IsInLevel(int level) => Detail.Group == null || (Detail.Levels >> level & 1) != 0;

    /// <summary>The group that shows it at some distances only, if any.</summary>
    public DetailLevels? DetailGroup => Detail.Group;

    /// <summary>Differs from before whenever the bounds may have changed.</summary>
    private protected abstract long State { get; }

    /// <summary>What to draw for a camera, in the node's space.</summary>
    internal abstract Mesh? ShapeFor(in View view);

    internal override void OnLayerChanged()
    {
        if (listedLayer < 0)
            return;
        Unlist();
        List();
    }

    private protected abstract Bounds Measure();

    protected override void OnEnable()
    {
        List();
        if (CameraHooks.AnyOn(Node, Hooks.WillRender))
            Watched.Add(this);
    }

    protected override void OnDisable()
    {
        Unlist();
        Watched.Remove(this);
    }

    void List()
    {
        listedLayer = Node.Layer & 31;
        listedIndex = OnLayer[listedLayer].Count;
        OnLayer[listedLayer].Add(this);
    }

    void Unlist()
    {
        var listed = OnLayer[listedLayer];
        listed[listedIndex] = listed[^1];
        listed[listedIndex].listedIndex = listedIndex;
        listed.RemoveAt(listed.Count - 1);
        listedLayer = -1;
    }
}
