namespace Dustway.Engine;

/// <summary>The upright bar of a scroll view; its handle is as long as the share of the content in sight.</summary>
public sealed class ScrollBar : Control
{
    const float ShortestHandle = 0.08f;

    public ScrollView View = null!;
    public UiRect Handle = null!;

    /// <summary>How far below the handle's top it is held, as a share of the bar.</summary>
    float grip;

    internal override bool UsesDrag => true;
    float Length => Math.Clamp(View.Window.Height / Math.Max(1, View.Content.Height), ShortestHandle, 1);

    internal override void BeginDrag(Vector2 screenPoint)
    {
        grip = FromTop(screenPoint) - View.Position * (1 - Length);
        if (grip < 0 || grip > Length)
            grip = Length / 2;
    }

    internal override void Drag(Vector2 screenPoint) =>
        View.Position = Length < 1 ? (FromTop(screenPoint) - grip) / (1 - Length) : 0;

    internal override void Arrange(Rect area)
    {
        base.Arrange(area);
        Handle.AnchorMax.Y = 1 - View.Position * (1 - Length);
        Handle.AnchorMin.Y = Handle.AnchorMax.Y - Length;
    }

    float FromTop(Vector2 screenPoint) => (Rect.Area.Max.Y - Rect.ToLocal(screenPoint).Y) / Rect.Height;
}
