/*
 * While a scene is being laid out, passes ticked requests on to the spawn points below, or has
 * Empty strip the nodes with a body and make them spawn points.
 */
namespace Dustway.Game;

/// <summary>Shows or hides the previews below it, or turns the items laid out below it into spawn points.</summary>
public sealed class spawnitemeditmodescript : Component
{
    public bool showAll,
        hideAll,
        convToEmpty;

    protected override void OnFrame()
    {
        if (!EditMode.On)
            return;
        if (EditMode.Take(ref showAll))
            Node.AllBelow<spawnpointeditmodescript>().ForEach(point => point.Show());
        if (EditMode.Take(ref hideAll))
            Node.AllBelow<spawnpointeditmodescript>().ForEach(point => point.Hide());
        if (EditMode.Take(ref convToEmpty))
            Node.AllBelow<Body>().ForEach(body => Empty(body.Node));
    }

    static void Empty(Node item)
    {
        // Walks a copy, because removing a child changes the collection.
        foreach (var child in item.Children.ToArray())
            EditMode.Remove(child);
        foreach (var component in item.Components.ToArray())
            component.Destroy();
        // Added after the loop, which would otherwise destroy it with the old components.
        item.Add(new spawnpointeditmodescript());
        item.LocalScale = Vector3.One;
    }
}
