namespace Dustway.Game;

/// <summary>Tells whoever it is wired to when the pointer comes onto its node, and when it leaves.</summary>
public sealed class uiHoverOver : Component, IPointerListener
{
    public Action? eventEnter,
        eventExit;

    public void OnPointerEnter() => eventEnter?.Invoke();

    public void OnPointerExit() => eventExit?.Invoke();
}
