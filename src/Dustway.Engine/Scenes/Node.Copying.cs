namespace Dustway.Engine;

// Making a node after the pattern of another.
public sealed partial class Node
{
    /// <summary>A node that is in no list yet.</summary>
    Node(Node original)
    {
        (Name, Tag, layer, active, Inert) = (original.Name, original.Tag, original.layer, original.active, true);
        (localPosition, localScale) = (original.localPosition, original.localScale);
        (localRotation, chosenAngles) = (original.localRotation, original.chosenAngles);
        watchers = original.watchers;
        children.Capacity = original.children.Count;
        components.Capacity = original.components.Count;
    }

    /// <summary>A deep copy with the same local pose below <paramref name="parent"/>, or as a root.</summary>
    public Node Copy(Node? parent = null) => Launch(Twin(parent));

    /// <summary>A deep copy at a pose in the world.</summary>
    public Node Copy(Double3 position, Quaternion rotation, Node? parent = null)
    {
        var copy = Twin(parent);
        copy.SetPoseQuietly(position, rotation);
        return Launch(copy);
    }

    /// <summary>Works out every world pose now, so that several threads can read a finished template.</summary>
    internal void SettleAll()
    {
        Settle();
        foreach (var child in children)
            child.SettleAll();
    }

    static Node Launch(Node copy)
    {
        var inert = copy.parent == null ? Template.Building : copy.parent.Inert;
        if (inert || copy.parent != null)
            copy.Link(copy.parent);
        if (!inert)
            Wake(copy);
        return copy;
    }

    Node Twin(Node? newParent)
    {
        var copier = Copier.Take();
        var copy = TwinHierarchy(copier);
        copier.FillComponents();
        copy.Name += "(Clone)";
        copy.parent = newParent == null ? null : newParent;
        return copy;
    }

    Node TwinHierarchy(Copier copier)
    {
        var copy = new Node(this);
        copier.Pair(this, copy);
        foreach (var component in components)
        {
            var blank = copier.BlankTwin(component);
            blank.Node = copy;
            copy.components.Add(blank);
        }
        foreach (var child in children)
        {
            var twin = child.TwinHierarchy(copier);
            twin.parent = copy;
            copy.children.Add(twin);
        }
        return copy;
    }
}
