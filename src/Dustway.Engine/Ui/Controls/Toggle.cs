/*
 * Keeps one bool that On changes, raising Changed only when the value differs; Activate flips it,
 * and each Arrange copies it to the mark, so even a silent change shows at the next layout.
 */
namespace Dustway.Engine;

/// <summary>An on/off switch.</summary>
public sealed class Toggle : Control
{
    public Action<bool>? Changed;

    /// <summary>Shown while it is on.</summary>
    public Node? Mark;

    bool on;

    public bool On
    {
        get => on;
        set
        {
            if (on == value)
                return;
            SetSilently(value);
            Changed?.Invoke(value);
        }
    }

    public void SetSilently(bool value) => on = value;

    internal override void Activate() => On = !On;

    internal override void Arrange(Rect area)
    {
        base.Arrange(area);
        if (Mark != null)
            Mark.Active = on;
    }
}
