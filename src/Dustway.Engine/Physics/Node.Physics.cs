namespace Dustway.Engine;

// What physics keeps on a node.
public sealed partial class Node
{
    /// <summary>The body that is simulated for this node; the newest, while an old one waits to be destroyed.</summary>
    internal Body? RunningBody { get; set; }

    /// <summary>Whether a value for its pose can be taken; one that is not a number would reach every body at and below it.</summary>
    bool Usable(bool finite, string what)
    {
        if (!finite)
            Physics.Refuse(what, this);
        return finite;
    }
}
