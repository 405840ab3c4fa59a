namespace Dustway.Game;

/// <summary>A wrapper round an item that is created together with others: lets them go, then goes itself.</summary>
public sealed class childunparent : Component
{
    /// <summary>The item that the wrapper stands for.</summary>
    public Node g;
    public bool dontDestroy;

    /// <summary>The children do not leave by themselves.</summary>
    public bool manualUnparent;

    protected override void OnStart()
    {
        if (manualUnparent)
            foreach (var child in Node.Children.ToArray())
                child.Parent = null;
        if (!dontDestroy)
            Node.Destroy(afterSeconds: 1);
    }
}
