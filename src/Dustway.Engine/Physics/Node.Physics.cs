namespace Dustway.Engine;

// What physics keeps on a node.
public sealed partial class Node
{
    /// <summary>The body that is simulated for this node; the newest, while an old one waits to be destroyed.</summary>
    internal Body? RunningBody { get; set; }
}
