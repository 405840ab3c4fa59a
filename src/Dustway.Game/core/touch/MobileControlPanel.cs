namespace DWYMobile;

/// <summary>One set of touch controls: for walking, or for driving.</summary>
public sealed class MobileControlPanel : Component
{
    public MobileLookPad? lookPad;
    public MobileJoystick? joystick;
    public MobileScrollPad? scrollPad;

    /// <summary>Later ones lie on top.</summary>
    public List<MobileActionButton> buttons = [];
    public List<MobileConditionalElement> conditional = [];

    /// <summary>The control that takes a finger put down at this point of the screen.</summary>
    public MobileControl? Claim(Vector2 point) =>
        Enumerable
            .Reverse<MobileControl?>(buttons)
            .Concat([scrollPad, joystick, lookPad])
            .FirstOrDefault(control => control != null && control.Running && control.HitTest(point));

    public void UpdateConditions()
    {
        foreach (var element in conditional)
            element.Node.Active = element.IsConditionMet();
    }
}
