namespace Dustway.Game;

/// <summary>A point that takes attachables of certain types: a tow hook, a rack.</summary>
public sealed class attachTargetscript : Component
{
    public bool dontRemoveAttachedWhenLookingAtThis;
    public tosaveitemscript tosaveitem;
    public List<attachablescript> attachs = [];

    /// <summary>The pose that things are attached at.</summary>
    public Node target;
    public List<string> tipus = [];

    public bool CanAttach(attachablescript attachable)
    {
        foreach (string word in tipus)
            if (word.Length > 0 && attachable.tipus.Contains(word))
                return true;
        return tipus.Count == 0 && attachable.tipus.Count == 0;
    }
}
