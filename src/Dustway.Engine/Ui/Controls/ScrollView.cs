namespace Dustway.Engine;

/// <summary>A window onto taller content, moved by the wheel, by dragging or by its bar.</summary>
public sealed class ScrollView : Control
{
    /// <summary>Hung from the top of its parent, which masks it.</summary>
    public UiRect Content = null!;
    public ScrollBar? Bar;

    /// <summary>Units that a notch of the wheel scrolls.</summary>
    public float Sensitivity = 96;

    float grabbedAt;

    /// <summary>How much taller the content is than the window.</summary>
    public float Overflow => Math.Max(0, Content.Height - Window.Height);

    /// <summary>Units of content hidden above the window.</summary>
    public float Scrolled
    {
        get => Content.Offset.Y;
        set => Content.Offset.Y = Math.Clamp(value, 0, Overflow);
    }

    /// <summary>0 at the top, 1 at the end.</summary>
    public float Position
    {
        get => Overflow > 0 ? Scrolled / Overflow : 0;
        set => Scrolled = value * Overflow;
    }

    internal UiRect Window => Content.Node.Parent!.Get<UiRect>()!;
    internal override bool UsesDrag => true;

    internal override void BeginDrag(Vector2 screenPoint) => grabbedAt = Rect.ToLocal(screenPoint).Y - Scrolled;

    internal override void Drag(Vector2 screenPoint) => Scrolled = Rect.ToLocal(screenPoint).Y - grabbedAt;

    internal override void Arrange(Rect area)
    {
        float overflow = Overflow;
        Content.Offset.Y = Math.Min(Scrolled, overflow);
        if (Bar != null)
            Bar.Node.Active = overflow > 0.5f;
    }
}
