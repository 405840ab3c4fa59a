namespace Dustway.Engine;

/// <summary>One line that the player types into. What it shows is never read as markup.</summary>
public sealed class TextField : Control
{
    const float BlinkSeconds = 1.1f;
    const float DoubleClickSeconds = 0.35f;

    /// <summary>Raised by every change of the text.</summary>
    public Action<string>? Changed;

    /// <summary>Raised when the field gives up the keyboard, by Enter, Escape or a press elsewhere.</summary>
    public Action<string>? EditEnded;
    public bool Password;

    /// <summary>It can be selected and copied from, but not changed by the player.</summary>
    public bool ReadOnly;

    /// <summary>0 for no limit.</summary>
    public int MaxLength;

    /// <summary>Stretched over its parent, which masks it. The caret and the highlight hang from that parent's left.</summary>
    public Label Label = null!;
    public UiRect Caret = null!,
        Highlight = null!;

    /// <summary>Shown while the field is empty.</summary>
    public Label? Placeholder;

    string text = "",
        textBefore = "";

    /// <summary>The selection runs from the anchor to the caret.</summary>
    int caret,
        anchor;
    float movedAt,
        pressedAt = float.NegativeInfinity;
    bool dragging;
    int selectedInFrame;

    public string Text
    {
        get => text;
        set
        {
            string before = text;
            SetSilently(value);
            if (text != before)
                Changed?.Invoke(text);
        }
    }

    public bool Editing => IsSelected;

    internal override bool TakesKeyboard => true;
    internal override bool UsesDrag => true;
    int SelectionStart => Math.Min(caret, anchor);
    int SelectionLength => Math.Abs(caret - anchor);

    public void SetSilently(string? value)
    {
        value ??= "";
        text = MaxLength > 0 ? Shortened(value, MaxLength) : value;
        (caret, anchor) = (Math.Min(caret, text.Length), Math.Min(anchor, text.Length));
    }

    internal override void Activate() => Select();

    internal override void BecameSelected()
    {
        (textBefore, selectedInFrame) = (text, Time.Frame);
        (anchor, caret, movedAt) = (0, text.Length, Time.RealNow);
    }

    internal override void Deselected() => EditEnded?.Invoke(text);

    internal override void BeginDrag(Vector2 screenPoint)
    {
        // The press that enters the field, like a double click, selects all of it, ready to be typed over.
        dragging = selectedInFrame != Time.Frame && Time.RealNow - pressedAt > DoubleClickSeconds;
        pressedAt = Time.RealNow;
        if (dragging)
            MoveCaret(IndexAt(screenPoint), ShiftHeld);
        else
            (anchor, caret) = (0, text.Length);
    }

    internal override void Drag(Vector2 screenPoint)
    {
        if (dragging)
            MoveCaret(IndexAt(screenPoint), selecting: true);
    }

    internal override void HandleKeys()
    {
        if (Input.Pressed(Key.Escape))
            Text = textBefore;
        else if (Interactable)
            Edit();
        if (Input.Pressed(Key.Escape) || EnterPressed || !Interactable)
            Ui.Selected = null;
    }

    internal override void Arrange(Rect area)
    {
        base.Arrange(area);
        Label.Markup = Label.Wraps = false;
        if (!Password)
            Label.Text = text;
        else if (Label.Text.Length != text.Length || Label.Text.AsSpan().ContainsAnyExcept('•'))
            Label.Text = new('•', text.Length);
        if (Placeholder != null)
            Placeholder.Enabled = text.Length == 0;
        Caret.Node.Active = Editing && (Time.RealNow - movedAt) % BlinkSeconds < BlinkSeconds / 2;
        Highlight.Node.Active = Editing && SelectionLength > 0;
        if (!Editing)
        {
            Label.Rect.Offset.X = 0;
            return;
        }

        // Slide the line so that the caret stays in sight.
        float room = Label.Rect.Width - Caret.Size.X;
        float shift = Math.Clamp(Label.Rect.Offset.X, -XOf(caret), Math.Max(room, 0) - XOf(caret));
        Label.Rect.Offset.X = shift = Math.Min(0, Math.Max(shift, room - XOf(text.Length)));
        Caret.Offset.X = shift + XOf(caret);
        Highlight.Offset.X = shift + XOf(SelectionStart);
        Highlight.Size.X = Math.Abs(XOf(caret) - XOf(anchor));
    }

    static bool ShiftHeld => Input.Held(Key.LeftShift) || Input.Held(Key.RightShift);

    void Edit()
    {
        if (Input.Held(Key.LeftControl) || Input.Held(Key.RightControl))
            Shortcuts();
        foreach (char typed in Input.Typed)
        {
            if (typed == '\b')
                Erase(-1);
            else if (!char.IsControl(typed))
                Insert(typed.ToString());
        }
        if (Input.Repeated(Key.Delete))
            Erase(1);
        if (Step(Key.LeftArrow, Key.RightArrow) is not 0 and int step)
        {
            int edge = step < 0 ? SelectionStart : SelectionStart + SelectionLength;
            MoveCaret(SelectionLength > 0 && !ShiftHeld ? edge : Beside(caret, step), ShiftHeld);
        }
        if (Step(Key.Home, Key.End) is not 0 and int end)
            MoveCaret(end < 0 ? 0 : text.Length, ShiftHeld);
    }

    void Shortcuts()
    {
        if (Input.Pressed(Key.A))
            (anchor, caret) = (0, text.Length);
        if ((Input.Pressed(Key.C) || Input.Pressed(Key.X)) && SelectionLength > 0 && !Password)
        {
            Clipboard.Text = text.Substring(SelectionStart, SelectionLength);
            if (Input.Pressed(Key.X))
                Insert("");
        }
        if (Input.Repeated(Key.V))
            Insert(string.Concat(Clipboard.Text.Where(character => !char.IsControl(character))));
    }

    void Erase(int direction)
    {
        if (SelectionLength == 0)
            anchor = Beside(caret, direction);
        Insert("");
    }

    void Insert(string inserted)
    {
        if (ReadOnly)
            return;
        if (MaxLength > 0)
            inserted = Shortened(inserted, Math.Max(0, MaxLength - text.Length + SelectionLength));
        string edited = text.Remove(SelectionStart, SelectionLength).Insert(SelectionStart, inserted);
        MoveCaret(SelectionStart + inserted.Length, selecting: false);
        Text = edited;
    }

    void MoveCaret(int to, bool selecting) => (caret, anchor, movedAt) = (to, selecting ? anchor : to, Time.RealNow);

    /// <summary>The next place for the caret, which is never between the halves of a surrogate pair.</summary>
    int Beside(int index, int direction)
    {
        index = Math.Clamp(index + direction, 0, text.Length);
        return index > 0 && char.IsSurrogatePair(text, index - 1) ? index + direction : index;
    }

    static string Shortened(string value, int length)
    {
        if (value.Length <= length)
            return value;
        return value[..(length > 0 && char.IsSurrogatePair(value, length - 1) ? length - 1 : length)];
    }

    float XOf(int index) => Label.Set(0).CaretX(index) * Label.Size;

    int IndexAt(Vector2 screenPoint)
    {
        float x = (Label.Rect.ToLocal(screenPoint).X - Label.Rect.Area.X) / Label.Size;
        return Math.Min(text.Length, Label.Set(0).IndexAt(x, text.Length));
    }
}
