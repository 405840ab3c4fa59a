using System.Collections;
using System.Reflection;

namespace Dustway.Content;

/// <summary>Fills in the links between an item and its components. Whatever a builder has set itself stays.</summary>
public static class ItemLinks
{
    public const string NoTag = "Untagged";

    /// <summary>Links and lists that are a choice, and not simply whatever the item has of that kind.</summary>
    static readonly string[] Chosen =
    [
        nameof(tosaveitemscript.randomizetanks),
        nameof(pickupable.cols),
        nameof(pickupable.cols2),
        nameof(pickupable.usable),
    ];

    /// <summary>The names under which components know the item they belong to.</summary>
    static readonly string[] OwnerNames = ["tosave", "tosaveitem", "parentTosave", "p", "P", "pick", "Pick"];

    /// <summary>Lists are filled in hierarchy order, which saves depend on: put new things after the old ones.</summary>
    public static void Link(Node root)
    {
        var saved = root.Get<tosaveitemscript>()!;
        saved.useThisForDistance = root;
        foreach (var piece in Owned<tosaveitemscript>(root).OfType<pickupable>().ToList())
            LinkPickup(piece, saved);
        var components = Owned<tosaveitemscript>(root).ToList();
        LinkTo(saved, components);
        foreach (var component in components)
            LinkOwner(component, saved);
    }

    static void LinkPickup(pickupable piece, tosaveitemscript saved)
    {
        var components = Owned<pickupable>(piece.Node).ToList();
        foreach (var collider in components.OfType<Collider>())
            Sort(collider, piece, saved.Node.Tag);
        if (piece.usable == null && components.OfType<usablescript>().ToList() is [var only])
            piece.usable = only;
        LinkTo(piece, components);
        foreach (var component in components)
            LinkOwner(component, piece);
    }

    /// <summary>Solids and fittings change layer while the item is held; tank openings and zones stay as they are.</summary>
    static void Sort(Collider collider, pickupable piece, string tag)
    {
        var node = collider.Node;
        if (node.Layer == Layers.Default)
            node.Layer = collider.IsTrigger ? Layers.Usable : Layers.Item;
        bool fitting = node.Layer is Layers.Usable or Layers.Slot;
        if (!fitting && (collider.IsTrigger || node.Layer == Layers.Tank))
            return;
        // Glass is known by its layer, and a car's substance must not make its windows take metal holes.
        if (node.Tag == NoTag && node.Layer != Layers.Glass)
            node.Tag = tag;
        var keeper = node.All<layerScript>().Find(other => other.col == null || other.col == collider);
        if (keeper == null)
            keeper = node.Add(new layerScript());
        (keeper.col, keeper.defLayer, keeper.dpm, keeper.p) = (collider, node.Layer, collider.Material, piece);
        if (!piece.cols.Contains(keeper) && !piece.cols2.Contains(keeper))
            (fitting ? piece.cols2 : piece.cols).Add(keeper);
    }

    /// <summary>Gives each of the holder's links the first component of its kind, and each list all of them.</summary>
    static void LinkTo(Component holder, List<Component> components)
    {
        foreach (var field in Fields(holder).Where(field => !Chosen.Contains(field.Name)))
        {
            if (field.FieldType.IsSubclassOf(typeof(Component)) && field.GetValue(holder) == null)
                field.SetValue(holder, components.Find(field.FieldType.IsInstanceOfType));
            else if (field.FieldType.GenericTypeArguments is [var kind] && field.GetValue(holder) is IList list)
                foreach (var component in components.Where(kind.IsInstanceOfType))
                    if (!list.Contains(component))
                        list.Add(component);
        }
    }

    static void LinkOwner(Component component, Component owner)
    {
        foreach (var field in Fields(component))
            if (
                field.FieldType == owner.GetType()
                && OwnerNames.Contains(field.Name)
                && field.GetValue(component) == null
            )
                field.SetValue(component, owner);
    }

    static FieldInfo[] Fields(Component component) =>
        component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>The components from a node down, as far as the next <typeparamref name="TOwner"/>.</summary>
    static IEnumerable<Component> Owned<TOwner>(Node node)
        where TOwner : class =>
        node.Components.Concat(node.Children.Where(child => child.Get<TOwner>() == null).SelectMany(Owned<TOwner>));
}
