namespace Dustway.Engine;

/// <summary>Something on a screen that can be worked with the pointer and, once selected, with the keyboard.</summary>
public abstract class Control : UiComponent, IPointerListener
{
    const float FadesPerSecond = 18;

    /// <summary>When off, the control is drawn faint and ignores the player; code can still set it.</summary>
    public bool Interactable = true;

    /// <summary>Drawn as if selected, as the open one of a row of tabs is.</summary>
    public bool Marked;

    /// <summary>The graphics that show its state.</summary>
    public List<(Graphic Graphic, ControlColours Colours)> Tints = [];

    [NotCopied]
    bool hovered,
        tinted;

    public bool IsSelected => Ui.Selected == this;

    [field: NotCopied]
    internal bool Held { get; private set; }
    internal virtual bool TakesKeyboard => false;
    internal virtual bool UsesDrag => false;

    public void Select() => Ui.Selected = this;

    /// <summary>Does what a click on it does.</summary>
    public void Click()
    {
        if (Interactable)
            Activate();
    }

    void IPointerListener.OnPointerEnter() => hovered = true;

    void IPointerListener.OnPointerExit() => hovered = false;

    void IPointerListener.OnPointerDown()
    {
        Held = Interactable;
        if (Held)
            BeginDrag(Input.Pointer);
    }

    void IPointerListener.OnPointerUp() => Held = false;

    protected override void OnDisable()
    {
        (hovered, Held, tinted) = (false, false, false);
        if (IsSelected)
            Ui.Selected = null;
    }

    internal override void Arrange(Rect area)
    {
        float share = tinted ? Math.Min(1, Time.RealDelta * FadesPerSecond) : 1;
        tinted = true;
        foreach (var (graphic, colours) in Tints)
        {
            var colour =
                !Interactable ? colours.Normal
                : Held ? colours.Pressed
                : Marked || IsSelected ? colours.Selected
                : hovered ? colours.Hover
                : colours.Normal;
            graphic.Colour = Colour.Lerp(graphic.Colour, colour, Held ? 1 : share);
        }
    }

    internal virtual void Activate() { }

    internal virtual void BeginDrag(Vector2 screenPoint) { }

    internal virtual void Drag(Vector2 screenPoint) { }

    internal virtual void BecameSelected() { }

    /// <summary>A press that is still going on no longer counts.</summary>
    internal virtual void Deselected() => Held = false;

    internal virtual void HandleKeys()
    {
        if (EnterPressed)
            Click();
    }

    private protected static bool EnterPressed => Input.Pressed(Key.Return) || Input.Pressed(Key.KeypadEnter);

    /// <summary>1 or -1 while a key repeats, as it does in a text field.</summary>
    private protected static int Step(Key less, Key more) =>
        (Input.Repeated(more) ? 1 : 0) - (Input.Repeated(less) ? 1 : 0);
}
