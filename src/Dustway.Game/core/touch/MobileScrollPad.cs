/*
 * Turns the vertical part of a drag into two scroll axes in VirtualInput. OnLateFrame zeroes them,
 * so each movement counts for one frame and a resting finger does not scroll on.
 */
using static Dustway.Game.inputscript;

namespace DWYMobile;

/// <summary>A strip that stands in for the mouse wheel.</summary>
public sealed class MobileScrollPad : MobileControl
{
    public UiRect area;
    public float sensitivity = 0.006f;
    public IN upAction = IN.scrollup,
        downAction = IN.scrolldown;

    public override bool HitTest(Vector2 screenPosition) => area.Contains(screenPosition);

    public override void OnPointerMove(int pointerId, Vector2 screenPosition, Vector2 delta) =>
        Scroll(delta.Y * sensitivity);

    public override void OnPointerUp(int pointerId, Vector2 screenPosition) => Scroll(0);

    protected override void OnLateFrame() => Scroll(0);

    void Scroll(float amount)
    {
        // One side is always zero: a delta of -10 gives up 0 and down 0.06.
        VirtualInput.SetAxis(upAction, Math.Max(amount, 0));
        VirtualInput.SetAxis(downAction, Math.Max(-amount, 0));
    }
}
