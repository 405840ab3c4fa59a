/*
 * Adds finger movement to the look delta in VirtualInput and watches for a double tap. The second
 * tap opens a time window; a finger that goes down within it and stays put for holdDelay makes
 * OnFrame press doubleTapAction, which OnPointerUp releases.
 */
using static Dustway.Game.inputscript;

namespace DWYMobile;

/// <summary>Dragging here turns the view. For a while after a double tap, a finger held still rotates the held item instead.</summary>
public sealed class MobileLookPad : MobileControl
{
    public UiRect area;
    public float sensitivity = 1,
        mouseAxisScale = 0.1f;
    public IN doubleTapAction = IN.mmb;
    public float armedTime = 3,
        doubleTapInterval = 0.35f,
        holdDelay = 0.15f;

    /// <summary>Pixels that a finger may wander and still be holding still.</summary>
    public float tapTolerance = 24;

    Vector2 downPosition;
    float lastTapTime = float.NegativeInfinity,
        armedUntil = float.NegativeInfinity,
        holdStart;
    bool pendingMiddle,
        mmbHeld;

    public override bool HitTest(Vector2 screenPosition) => area.Contains(screenPosition);

    public override void OnPointerDown(int pointerId, Vector2 screenPosition)
    {
        (downPosition, holdStart) = (screenPosition, Time.RealNow);
        // Counted from press to press. Presses at 10.0 and 10.2 arm the pad until 13.2, and the
        // second press can itself become the hold.
        bool second = Time.RealNow - lastTapTime <= doubleTapInterval;
        lastTapTime = second ? float.NegativeInfinity : Time.RealNow;
        if (second)
            armedUntil = Time.RealNow + armedTime;
        pendingMiddle = Time.RealNow <= armedUntil;
    }

    public override void OnPointerMove(int pointerId, Vector2 screenPosition, Vector2 delta)
    {
        // Once the finger has strayed too far, coming back does not restore the hold. An action
        // already pressed stays held.
        pendingMiddle &= Vector2.Distance(screenPosition, downPosition) <= tapTolerance;
        var look = delta * mouseAxisScale * sensitivity;
        VirtualInput.AddMouse(look.X, look.Y);
    }

    public override void OnPointerUp(int pointerId, Vector2 screenPosition)
    {
        if (mmbHeld)
            VirtualInput.Release(doubleTapAction);
        pendingMiddle = mmbHeld = false;
    }

    protected override void OnFrame()
    {
        if (!pendingMiddle || mmbHeld || Time.RealNow - holdStart < holdDelay)
            return;
        (pendingMiddle, mmbHeld) = (false, true);
        VirtualInput.Press(doubleTapAction);
    }
}
