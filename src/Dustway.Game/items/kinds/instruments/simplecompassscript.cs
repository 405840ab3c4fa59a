namespace Dustway.Game;

/// <summary>A pointer that turns, in the plane of its body, to face a target.</summary>
public sealed class simplecompassscript : Component
{
    public Node? target;
    public Node graphic,
        root;

    protected override void OnStep()
    {
        if (target != null)
            graphic.LookAt(root.Position + (target.Position - root.Position).OnPlane(root.Up).Normalised, root.Up);
    }
}
