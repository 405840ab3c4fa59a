namespace Dustway.Game;

/// <summary>Whether a scene is being laid out and not played. The previews work only then.</summary>
public static class EditMode
{
    public static bool On { get; set; }

    /// <summary>Reads a request that was ticked by hand, and clears it.</summary>
    public static bool Take(ref bool request)
    {
        bool asked = request;
        request = false;
        return asked;
    }

    /// <summary>Takes a node out of the scene now; its destruction follows with the frame's.</summary>
    public static void Remove(Node node)
    {
        node.Active = false;
        node.Parent = null;
        node.Destroy();
    }
}
