/*
 * Turns a finger on a button into held actions in VirtualInput, or into a pause request to
 * MobileControlManager. Pressing and letting go both run through SetPressed, which changes the
 * flag, the actions and the picture together. A press then passes through OnPointerMove, so a knob
 * that follows the finger jumps to it at once. After release OnFrame eases the knob back to the
 * place noted when it first followed.
 */
using static Dustway.Game.inputscript;

namespace DWYMobile;

/// <summary>A touch button that holds actions while it is pressed, or asks for the pause menu.</summary>
public sealed class MobileActionButton : MobileControl
{
    public IN[] actions = [];
    public bool pauseButton;

    /// <summary>The part that moves, and where it may follow the finger: by default this button and its parent.</summary>
    public UiRect? knob,
        zone;
    public bool followFinger;
    public float returnSpeed = 12;

    /// <summary>Dragging from the button also turns the view.</summary>
    public bool passThroughLook = true;
    public Image? background;
    public Colour idleColor = new(0, 0, 0, 0.45f),
        activeColor = new(1, 1, 1, 0.6f);
    public Sprite? idleSprite,
        activeSprite;
    public bool pressed;

    /// <summary>
    /// Stays null until the knob first follows a finger, so OnFrame leaves a knob that never moved
    /// where it is.
    /// </summary>
    Vector2? homeLocal;

    bool Follows => followFinger && zone != null;

    public override bool HitTest(Vector2 screenPosition) => (Follows ? zone : knob)!.Contains(screenPosition);

    public override void OnPointerDown(int pointerId, Vector2 screenPosition)
    {
        SetPressed(true);
        if (pauseButton && MobileControlManager.Instance != null)
            MobileControlManager.Instance.RequestPause();
        OnPointerMove(pointerId, screenPosition, Vector2.Zero);
    }

    public override void OnPointerMove(int pointerId, Vector2 screenPosition, Vector2 delta)
    {
        if (!pressed || !Follows)
            return;
        // Noted only once: a new press can catch the knob halfway back, and that place must not
        // become its home.
        homeLocal ??= knob!.LocalPosition;
        knob!.LocalPosition = Within(zone!, screenPosition);
    }

    public override void OnPointerUp(int pointerId, Vector2 screenPosition) => SetPressed(false);

    public void SetIcons(Sprite? idle, Sprite? active)
    {
        (idleSprite, activeSprite) = (idle, active ?? idle);
        Show();
    }

    protected override void OnCreate()
    {
        if (knob == null)
            knob = Node.Get<UiRect>();
        if (zone == null && Node.Parent != null)
            zone = Node.Parent.Get<UiRect>();
        Show();
    }

    protected override void OnFrame()
    {
        if (!pressed && homeLocal is { } home)
            GoHome(knob!, home, returnSpeed);
    }

    void SetPressed(bool down)
    {
        pressed = down;
        foreach (var action in pauseButton ? [] : actions)
            VirtualInput.SetHeld(action, down);
        Show();
    }

    void Show()
    {
        if (background == null)
            return;
        background.Colour = pressed ? activeColor : idleColor;
        // White replaces the tint set above, so the sprite shows in its own colours. Without a
        // sprite for this state the tint stays.
        if ((pressed ? activeSprite : idleSprite) is { } picture)
            (background.Sprite, background.Colour, background.KeepAspect) = (picture, Colour.White, true);
    }
}
