/*
 * Tells components which colliders enter, stay in and leave triggers. Note keeps All up to date,
 * and Send, called at the end of a step, narrows it to Heard, the triggers with a listener on
 * their own node or their moving body's. LookInto then compares what overlaps a trigger now with
 * its Inside list from the previous look, and Tell passes on the result.
 */
using System.Reflection;

namespace Dustway.Engine;

/// <summary>Looks into every trigger that something listens to, after each step. The others cost nothing.</summary>
static class Triggers
{
    static readonly HashSet<Collider> All = [];
    static readonly List<Collider> Heard = [];
    static readonly List<Collider> Found = [];
    static readonly Dictionary<Type, bool> Listens = [];
    static int heardAtVersion = -1;

    public static void Reset()
    {
        All.Clear();
        Heard.Clear();
    }

    /// <summary>A collider came, went, changed body or changed its trigger flag.</summary>
    public static void Note(Collider collider)
    {
        bool isTrigger = collider.Cluster != null && !collider.Solid;
        if (isTrigger)
            All.Add(collider);
        else if (!All.Remove(collider))
            return;
        if (!isTrigger)
            collider.Inside?.Clear();
        // Forces Send to rebuild Heard even if the hierarchy has not changed.
        heardAtVersion = -1;
    }

    public static void Send()
    {
        if (heardAtVersion != Node.HierarchyVersion)
        {
            heardAtVersion = Node.HierarchyVersion;
            Heard.Clear();
            foreach (var trigger in All)
                if (
                    HasListener(trigger.Node) || (!trigger.Cluster!.IsStatic && HasListener(trigger.Cluster.Body!.Node))
                )
                    Heard.Add(trigger);
        }
        foreach (var trigger in Heard)
        {
            // Listeners told about the previous trigger may have moved nodes or changed this one,
            // so changes are taken up and the trigger is checked again.
            Simulation.Settle();
            if (trigger is { Cluster: { } cluster, Solid: false })
                LookInto(trigger, cluster);
        }
    }

    static void LookInto(Collider trigger, Cluster cluster)
    {
        var shape = trigger.Local.Placed(cluster.Position, Matrix4x4.CreateFromQuaternion(cluster.Rotation));
        Queries.Overlap(shape, new(Physics.LayersMetBy(trigger.Node.Layer), true, cluster), Found);
        // Backwards, so that RemoveAt shifts only entries already checked.
        for (int i = Found.Count - 1; i >= 0; i--)
            if (!trigger.Meets(Found[i]) || (cluster.IsStatic && Found[i].Cluster!.IsStatic))
                Found.RemoveAt(i);

        var before = Pool<Collider>.Take();
        // Inside is replaced before anyone is told. From [a, b] to [b, c], the calls are Exit a,
        // Stay b, Enter c, Stay c.
        before.AddRange(trigger.Inside ??= []);
        trigger.Inside.Clear();
        trigger.Inside.AddRange(Found);
        foreach (var other in before)
            if (other != null && !Found.Contains(other))
                Tell(trigger, cluster, Crossing.Exit, other);
        foreach (var other in Found)
        {
            if (!before.Contains(other))
                Tell(trigger, cluster, Crossing.Enter, other);
            Tell(trigger, cluster, Crossing.Stay, other);
        }
        Pool<Collider>.Return(before);
    }

    static void Tell(Collider trigger, Cluster cluster, Crossing crossing, Collider other)
    {
        Tell(trigger.Node, crossing, other);
        // Skipped when the trigger sits on the body's own node, which would otherwise hear twice.
        if (!cluster.IsStatic && cluster.Body!.Node != trigger.Node)
            Tell(cluster.Body.Node, crossing, other);
    }

    static void Tell(Node node, Crossing crossing, Collider other)
    {
        // Count is read afresh each time, as a call may add or remove components.
        for (int i = 0; i < node.Components.Count; i++)
            if (node.Components[i].Running)
                node.Components[i].Tell(crossing, other);
    }

    static bool HasListener(Node node)
    {
        foreach (var component in node.Components)
        {
            if (component.Kind.OfTheEngine)
                continue;
            if (!Listens.TryGetValue(component.GetType(), out bool listens))
                Listens[component.GetType()] = listens = Overrides(component.GetType());
            if (listens)
                return true;
        }
        return false;
    }

    /// <summary>
    /// A method that is not overridden still has Component as its declaring type. Component must
    /// have a method for each name in Crossing, or the lookup gives null and this throws.
    /// </summary>
    static bool Overrides(Type type) =>
        Enum.GetNames<Crossing>()
            .Select(name =>
                type.GetMethod($"OnTrigger{name}", BindingFlags.Instance | BindingFlags.NonPublic, [typeof(Collider)])
            )
            .Any(method => method!.DeclaringType != typeof(Component));
}
