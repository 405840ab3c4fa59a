namespace Dustway.Engine;

/// <summary>A thing in the scene: a name, a place in the hierarchy, a pose and components.</summary>
public sealed partial class Node : SceneObject
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];
    List<Asset>? owned;
    Node? parent;
    bool active = true;
    int layer;

    /// <summary>Makes an empty node at its parent's origin and on its parent's layer, or a root of the scene.</summary>
    public Node(string name, Node? parent = null)
    {
        Name = name;
        Inert = parent == null ? Template.Building : parent.Inert;
        layer = parent == null ? 0 : parent.layer;
        Link(parent);
        ActiveInScene = ShouldBeActive;
    }

    /// <summary>Counts changes to the live hierarchy and to what is active in it, for whoever caches either.</summary>
    internal static int HierarchyVersion { get; private set; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>0..31.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (layer == value)
                return;
            layer = value;
            for (var index = 0; !Inert && index < components.Count; index++)
                components[index].OnLayerChanged();
        }
    }

    /// <summary>Its own switch; it is only active in the scene if every node above it is too.</summary>
    public bool Active
    {
        get => active;
        set
        {
            active = value;
            RefreshActivity();
        }
    }

    public bool ActiveInScene { get; private set; }

    /// <summary>Whether it belongs to a template, or to a scene still being built, and so gets no calls.</summary>
    public bool Inert { get; private set; }

    /// <summary>Whether this root is kept when another scene is loaded.</summary>
    public bool SurvivesScenes { get; set; }

    /// <summary>Setting it keeps the world pose.</summary>
    public Node? Parent
    {
        get => parent;
        set => SetParent(value);
    }

    public Node Root => parent == null ? this : parent.Root;

    /// <summary>The list itself, so that walking it allocates nothing. Change it through <see cref="Parent"/>.</summary>
    public List<Node> Children => children;

    /// <summary>The list itself; change it through <see cref="Add"/> and <see cref="SceneObject.Destroy()"/>.</summary>
    public List<Component> Components => components;

    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings || !siblings.Remove(this))
                return;
            siblings.Insert(Maths.Clamp(value, 0, siblings.Count), this);
            NoteChange();
        }
    }

    /// <summary>Changes whenever it is deactivated, which ends its routines.</summary>
    internal int RoutineEra { get; private set; }

    internal override bool IsInert => Inert;

    bool ShouldBeActive => active && !Inert && (parent == null || parent.ActiveInScene);

    List<Node>? Siblings =>
        parent != null ? parent.children
        : Inert ? Template.RootsInProgress
        : Scene.Roots;

    /// <summary>Puts a component on the node. If the node is active, it is created and enabled at once.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        if (!ReferenceEquals(component.Node, null))
            throw new InvalidOperationException($"{component} cannot also be put on {this}.");
        component.Node = this;
        components.Add(component);
        if (component.WatchesPose)
            CountWatchers(1);
        NoteChange();
        component.Refresh();
        return component;
    }

    /// <summary>Makes a child at a place, and with angles, in this node's space.</summary>
    public Node Child(string name, Vector3 at = default, Vector3 angles = default) =>
        new(name, this) { LocalPosition = at, LocalAngles = angles };

    /// <summary>Frees the asset when this node is destroyed.</summary>
    public T Own<T>(T asset)
        where T : Asset
    {
        (owned ??= []).RemoveAll(static other => other.Freed);
        owned.Add(asset);
        return asset;
    }

    public void SetParent(Node? newParent, bool keepWorldPose = true)
    {
        if (Gone || newParent == parent)
            return;
        if (newParent != null && newParent.IsWithin(this))
        {
            Log.Warning($"{this} cannot be put below {newParent}, which is below it.");
            return;
        }
        if (newParent != null && newParent.Inert != Inert)
            throw new InvalidOperationException($"{this} and {newParent} are not both live, or both of a template.");

        var (position, rotation, scale) = (ExactPosition, Rotation, WorldScale);
        Unlink();
        Link(newParent);
        MarkStale();
        if (keepWorldPose)
            RestoreWorldPose(position, rotation, scale);
        if (!Inert)
            TellReparented(this);
        if (!keepWorldPose)
            Moved();
        RefreshActivity();
    }

    /// <summary>Sets the layer of this node and of everything below it.</summary>
    public void SetLayers(int newLayer)
    {
        Layer = newLayer;
        foreach (var child in children)
            child.SetLayers(newLayer);
    }

    public override string ToString() => parent == null ? Name : $"{parent}/{Name}";

    /// <summary>Brings inert roots to life. All are active before the first component is called.</summary>
    internal static void Wake(params ReadOnlySpan<Node> roots)
    {
        var changed = Pool<Component>.Take();
        foreach (var root in roots)
        {
            root.ClearInert();
            if (root.parent == null)
                Scene.Roots.Add(root);
            root.SpreadActivity(changed);
        }
        RefreshAll(changed);
    }

    internal void Remove(Component component)
    {
        if (components.Remove(component) && component.WatchesPose)
            CountWatchers(-1);
        component.Gone = true;
        NoteChange();
    }

    /// <summary>The last act of destruction.</summary>
    internal void Vanish()
    {
        if (ReferenceEquals(parent, null) || !parent.Dying)
            Unlink();
        (Gone, ActiveInScene) = (true, false);
        foreach (var component in components)
            component.Gone = true;
        owned?.ForEach(static asset => asset.Free());
        // A link to a destroyed node may be held for long, and must not keep a whole scene in memory.
        (owned, parent) = (null, null);
        children.Clear();
        components.Clear();
    }

    static void RefreshAll(List<Component> changed, bool engineFirst = true)
    {
        HierarchyVersion++;
        foreach (var component in changed)
            if (component.Kind.OfTheEngine == engineFirst)
                component.Refresh();
        foreach (var component in changed)
            if (component.Kind.OfTheEngine != engineFirst)
                component.Refresh();
        Pool<Component>.Return(changed);
    }

    void Link(Node? newParent)
    {
        parent = newParent == null ? null : newParent;
        Siblings?.Add(this);
        if (parent != null)
            parent.CountWatchers(watchers);
        NoteChange();
    }

    void Unlink()
    {
        // The newest sibling is the likeliest to go.
        if (Siblings is { } siblings && siblings.LastIndexOf(this) is >= 0 and var index)
            siblings.RemoveAt(index);
        if (parent != null)
            parent.CountWatchers(-watchers);
        NoteChange();
    }

    void NoteChange()
    {
        if (!Inert)
            HierarchyVersion++;
    }

    void ClearInert()
    {
        Inert = false;
        foreach (var child in children)
            child.ClearInert();
    }

    void TellReparented(Node moved)
    {
        for (var index = 0; index < components.Count; index++)
            components[index].OnReparented(moved);
        for (var index = 0; index < children.Count; index++)
            children[index].TellReparented(moved);
    }

    void RefreshActivity()
    {
        if (Gone || ActiveInScene == ShouldBeActive)
            return;
        var changed = Pool<Component>.Take();
        SpreadActivity(changed);
        RefreshAll(changed, engineFirst: ActiveInScene);
    }

    void SpreadActivity(List<Component> changed)
    {
        if (ActiveInScene == ShouldBeActive)
            return;
        ActiveInScene = !ActiveInScene;
        if (!ActiveInScene)
            RoutineEra++;
        changed.AddRange(components);
        foreach (var child in children)
            child.SpreadActivity(changed);
    }
}
