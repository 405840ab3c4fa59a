/*
 * Turns the thumb's distance from the stick's base into the four walking axes of VirtualInput.
 * OnPointerDown places the base and hands over to OnPointerMove, which works out the deflection,
 * moves the knob and walks. OnPointerUp decides whether the touch was a tap, then stops the walk,
 * and OnFrame eases both parts home while no finger holds them.
 */
using static Dustway.Game.inputscript;

namespace DWYMobile;

/// <summary>The walking stick, which jumps to wherever the thumb lands. A double tap crouches.</summary>
public sealed class MobileJoystick : MobileControl
{
    public UiRect zone;
    public UiRect? baseRect,
        knob;
    public Image? baseImage;

    /// <summary>The knob's travel to full deflection, and the share of it that reads as nothing.</summary>
    public float radius = 120,
        deadZone = 0.12f;
    public bool floatBase = true;
    public float returnSpeed = 12,
        knobReturnSpeed = 12;
    public Colour idleColor = new(0, 0, 0, 0.4f),
        activeColor = new(0, 0, 0, 0.62f);
    public IN doubleTapAction = IN.duck;
    public float doubleTapInterval = 0.35f;

    /// <summary>Pixels that a finger may wander and still be tapping.</summary>
    public float tapTolerance = 24;

    Vector2 downPosition;
    Vector2? homeBase,
        homeKnob;
    float lastTapTime = float.NegativeInfinity;
    bool active,
        dragged;

    public override bool HitTest(Vector2 screenPosition) => zone.Contains(screenPosition);

    public override void OnPointerDown(int pointerId, Vector2 screenPosition)
    {
        (downPosition, dragged) = (screenPosition, false);
        SetActive(true);
        // Homes are noted on the first touch only, since a later one may land while the parts are
        // still on their way back.
        if (knob != null)
            homeKnob ??= knob.LocalPosition;
        if (floatBase && baseRect != null)
        {
            homeBase ??= baseRect.LocalPosition;
            baseRect.LocalPosition = Within(zone, screenPosition);
        }
        OnPointerMove(pointerId, screenPosition, Vector2.Zero);
    }

    public override void OnPointerMove(int pointerId, Vector2 screenPosition, Vector2 delta)
    {
        if (!active)
            return;
        dragged |= Vector2.Distance(screenPosition, downPosition) > tapTolerance;
        var centre = baseRect != null ? baseRect.LocalPosition : Vector2.Zero;
        // With radius 120, a thumb 60 units from the centre gives offset 0.5 and deflection 0.25,
        // so the knob moves 30 units. At 12 units the offset of 0.1 lies in the dead zone and
        // gives zero. Beyond the radius the length stays 1.
        var offset = ((zone.ToLocal(screenPosition) - centre) / Math.Max(radius, 0.001f)).ClampLength(1);
        // Scaling by its own length gives fine control near the middle.
        var deflection = offset.Length() < deadZone ? Vector2.Zero : offset * offset.Length();
        if (knob != null)
            knob.LocalPosition = deflection * radius;
        Walk(deflection);
    }

    public override void OnPointerUp(int pointerId, Vector2 screenPosition)
    {
        if (active && !dragged)
        {
            // Time runs from lift to lift. After lifts at 10.0, 10.3 and 10.5 the second toggles
            // the action and the third starts a new pair, because a completed pair resets the
            // time.
            bool second = Time.RealNow - lastTapTime <= doubleTapInterval;
            lastTapTime = second ? float.NegativeInfinity : Time.RealNow;
            if (second)
                VirtualInput.ToggleLatched(doubleTapAction);
        }
        SetActive(false);
        Walk(Vector2.Zero);
    }

    protected override void OnCreate()
    {
        if (zone == null)
            zone = Node.Get<UiRect>()!;
        SetActive(false);
    }

    protected override void OnFrame()
    {
        if (!active && homeBase is { } baseHome)
            GoHome(baseRect!, baseHome, returnSpeed);
        if (!active && homeKnob is { } knobHome)
            GoHome(knob!, knobHome, knobReturnSpeed);
    }

    static void Walk(Vector2 deflection)
    {
        // Writes all four axes each time, so turning round leaves no old value: Y of -0.25 gives
        // forward 0 and back 0.25.
        VirtualInput.SetAxis(IN.forward, Math.Max(deflection.Y, 0));
        VirtualInput.SetAxis(IN.back, Math.Max(-deflection.Y, 0));
        VirtualInput.SetAxis(IN.right, Math.Max(deflection.X, 0));
        VirtualInput.SetAxis(IN.left, Math.Max(-deflection.X, 0));
    }

    void SetActive(bool held)
    {
        active = held;
        if (baseImage != null)
            baseImage.Colour = held ? activeColor : idleColor;
    }
}
