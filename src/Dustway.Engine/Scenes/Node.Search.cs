namespace Dustway.Engine;

// Finding things. Searches include the node itself and run in hierarchy order. They pass over nodes that are
// switched off unless told otherwise, but always look at the node they start from.
public sealed partial class Node
{
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
            if (component is T found)
                return found;
        return null;
    }

    public T GetOrAdd<T>()
        where T : Component, new()
    {
        var found = Get<T>();
        return found != null ? found : Add(new T());
    }

    public List<T> All<T>()
        where T : class => [.. components.OfType<T>()];

    public T? Above<T>(bool includeInactive = false)
        where T : class
    {
        for (var node = this; node != null; node = node.parent)
            if ((includeInactive || Inert || node == this || node.ActiveInScene) && node.Get<T>() is { } found)
                return found;
        return null;
    }

    public List<T> AllAbove<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        for (var node = this; node != null; node = node.parent)
            if (includeInactive || Inert || node == this || node.ActiveInScene)
                node.Collect(found);
        return found;
    }

    public T? Below<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in children)
            if ((includeInactive || child.active) && child.Below<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    public List<T> AllBelow<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        AllBelow(found, includeInactive);
        return found;
    }

    /// <summary>Adds them to a list that the caller keeps, and so allocates nothing.</summary>
    public void AllBelow<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        Collect(found);
        foreach (var child in children)
            if (includeInactive || child.active)
                child.AllBelow(found, includeInactive);
    }

    /// <summary>This node and every one below it, active or not.</summary>
    public IEnumerable<Node> Hierarchy() => children.SelectMany(child => child.Hierarchy()).Prepend(this);

    /// <summary>The first node of that name here or below, active or not.</summary>
    public Node? Find(string name, bool includeInactive = true)
    {
        if (Name == name)
            return this;
        foreach (var child in children)
        {
            var found = includeInactive || child.active ? child.Find(name, includeInactive) : null;
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>Whether it is that node or lies below it.</summary>
    public bool IsWithin(Node other) => this == other || (parent != null && parent.IsWithin(other));

    void Collect<T>(List<T> found)
        where T : class
    {
        foreach (var component in components)
            if (component is T match)
                found.Add(match);
    }
}
