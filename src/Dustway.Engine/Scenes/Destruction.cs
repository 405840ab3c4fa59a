/*
 * Takes requests to destroy nodes and components, and carries them out when Flush runs. Request
 * marks live things and queues them, while inert ones go at once. Flush adds the timed requests
 * that are due and then works in batches: the game's components end first and the engine's after
 * them, and only then are doomed components removed and dying nodes made to vanish.
 */
namespace Dustway.Engine;

/// <summary>Destroys what was doomed, in batches whose members all outlive the batch's last destroyed call.</summary>
static class Destruction
{
    static readonly List<SceneObject> Doomed = [];
    static readonly PriorityQueue<SceneObject, double> Timed = new();
    static readonly List<Node> DyingNodes = [];
    static readonly List<Component> DyingComponents = [];

    public static void Request(SceneObject thing)
    {
        if (thing.Gone || thing.Doomed)
            return;
        thing.Doomed = true;
        if (!thing.IsInert)
            Doomed.Add(thing);
        else if (thing is Node node)
            Discard(node);
        else if (thing is Component component && component.Node != null)
            component.Node.Remove(component);
    }

    public static void Request(SceneObject thing, float afterSeconds) =>
        Timed.Enqueue(thing, Time.SinceLaunch + afterSeconds);

    public static void Flush()
    {
        // A thing that was destroyed before its time came is turned away by Request.
        while (Timed.TryPeek(out _, out var due) && due <= Time.SinceLaunch)
            Request(Timed.Dequeue());
        // Destroyed calls may doom more things, which then need a further batch.
        while (Doomed.Count > 0)
            DestroyBatch();
    }

    public static void ForgetTimed() => Timed.Clear();

    static void Discard(Node node)
    {
        node.Dying = true;
        node.Children.ForEach(Discard);
        node.Vanish();
    }

    static void DestroyBatch()
    {
        // Walked by index, since a destroyed call may add to Doomed; what it adds during this loop
        // joins this batch.
        for (var index = 0; index < Doomed.Count; index++)
        {
            if (Doomed[index] is Node node)
                Condemn(node);
            else if (Doomed[index] is Component component && !component.Gone)
            {
                DyingComponents.Add(component);
                EndIfOfTheGame(component);
            }
        }
        Doomed.Clear();

        // A destroyed call may have put something new below a dying node.
        for (var index = 0; index < DyingNodes.Count; index++)
            CondemnChildren(DyingNodes[index]);
        // End does nothing the second time, so this reaches the engine's components and any that
        // were added meanwhile.
        foreach (var node in DyingNodes)
            for (var index = 0; index < node.Components.Count; index++)
                node.Components[index].End();
        foreach (var component in DyingComponents)
        {
            component.End();
            component.Node.Remove(component);
        }
        foreach (var node in DyingNodes)
            node.Vanish();
        DyingNodes.Clear();
        DyingComponents.Clear();
    }

    static void Condemn(Node node)
    {
        // A node may come up by its own request and again through its parent, but must be entered
        // once.
        if (node.Dying)
            return;
        node.Dying = true;
        DyingNodes.Add(node);
        for (var index = 0; index < node.Components.Count; index++)
            EndIfOfTheGame(node.Components[index]);
        CondemnChildren(node);
    }

    static void CondemnChildren(Node node)
    {
        var children = Pool<Node>.Take();
        // Destroyed calls may change the children, so a copy is walked, and the parent test skips
        // a child that has moved away.
        children.AddRange(node.Children);
        foreach (var child in children)
            if (child.Parent == node)
                Condemn(child);
        Pool<Node>.Return(children);
    }

    static void EndIfOfTheGame(Component component)
    {
        if (!component.Kind.OfTheEngine)
            component.End();
    }
}
