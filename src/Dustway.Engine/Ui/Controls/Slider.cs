namespace Dustway.Engine;

/// <summary>A value on a track. With nothing to catch the pointer it is a plain bar.</summary>
public sealed class Slider : Control
{
    const int KeySteps = 50;

    public float Min,
        Max = 1;
    public bool WholeNumbers;
    public Action<float>? Changed;

    /// <summary>Stretched from the left of its parent up to the value.</summary>
    public UiRect? Fill;

    /// <summary>Moved along its parent, which is the track that the pointer is measured on.</summary>
    public UiRect? Handle;

    float value;

    public float Value
    {
        get => Allowed(value);
        set
        {
            float before = Value;
            SetSilently(value);
            if (Value != before)
                Changed?.Invoke(Value);
        }
    }

    /// <summary>The value as a share of the range.</summary>
    public float Share
    {
        get => Max > Min ? (Value - Min) / (Max - Min) : 0;
        set => Value = Min + (Max - Min) * value;
    }

    internal override bool TakesKeyboard => true;
    internal override bool UsesDrag => true;

    public void SetSilently(float to) => value = float.IsNaN(to) ? Min : Allowed(to);

    internal override void Drag(Vector2 screenPoint)
    {
        var track = Handle == null ? Rect : Handle.Node.Parent!.Get<UiRect>()!;
        Share = (track.ToLocal(screenPoint).X - track.Area.X) / track.Width;
    }

    internal override void HandleKeys()
    {
        int step = Step(Key.LeftArrow, Key.RightArrow);
        if (step != 0 && Interactable)
            Value += step * (WholeNumbers ? 1 : (Max - Min) / KeySteps);
    }

    internal override void Arrange(Rect area)
    {
        base.Arrange(area);
        if (Fill != null)
            Fill.AnchorMax.X = Share;
        if (Handle != null)
            Handle.AnchorMin.X = Handle.AnchorMax.X = Share;
    }

    float Allowed(float asked) => Math.Max(Min, Math.Min(Max, WholeNumbers ? MathF.Round(asked) : asked));
}
