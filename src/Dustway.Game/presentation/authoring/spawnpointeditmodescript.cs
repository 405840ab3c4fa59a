/*
 * Creates the prefab as a child of this node on request, and remembers it so that Hide can remove
 * it.
 */
namespace Dustway.Game;

/// <summary>Shows what a spawn point will create, while its scene is being laid out.</summary>
public sealed class spawnpointeditmodescript : Component
{
    public Template? prefab;
    public Node? instantiated;
    public bool showObjs,
        hideObjs;

    public void Show()
    {
        // Without this, a second Show would lose track of the first preview and leave it in the
        // scene.
        Hide();
        instantiated = prefab?.Create(Node.ExactPosition, Node.Rotation, Node);
    }

    public void Hide()
    {
        if (instantiated != null)
            EditMode.Remove(instantiated);
        instantiated = null;
    }

    protected override void OnFrame()
    {
        if (!EditMode.On)
            return;
        if (EditMode.Take(ref showObjs))
            Show();
        // Handled last, so with both ticked nothing stays shown.
        if (EditMode.Take(ref hideObjs))
            Hide();
    }
}
