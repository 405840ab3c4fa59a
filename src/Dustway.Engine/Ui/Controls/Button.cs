namespace Dustway.Engine;

/// <summary>A control that acts when a press on it is released on it.</summary>
public sealed class Button : Control
{
    public Action? Clicked;

    internal override void Activate() => Clicked?.Invoke();
}
