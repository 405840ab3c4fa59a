namespace Dustway.Game;

/// <summary>Takes another node with it when it is destroyed.</summary>
public sealed class destroysame : Component
{
    public Node? same;

    protected override void OnDestroy()
    {
        if (same != null)
            same.Destroy();
    }
}
