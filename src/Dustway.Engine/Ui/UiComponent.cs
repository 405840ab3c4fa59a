namespace Dustway.Engine;

/// <summary>A component that lives in a rectangle of a canvas.</summary>
public abstract class UiComponent : Component
{
    [NotCopied]
    UiRect? rect;

    public UiRect Rect
    {
        get
        {
            if (rect == null)
                rect = Node.Get<UiRect>();
            if (rect == null)
                rect = Node.Add(new UiRect());
            return rect;
        }
    }

    /// <summary>Called once a frame with its area, before what lies below it is placed.</summary>
    internal virtual void Arrange(Rect area) { }
}
