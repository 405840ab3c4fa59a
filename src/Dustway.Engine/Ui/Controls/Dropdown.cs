namespace Dustway.Engine;

/// <summary>A choice from a list that opens over the rest of the screen, towards the side with more room.</summary>
public sealed class Dropdown : Control
{
    const int MostRowsShown = 9;
    const float Gap = 4;

    public List<string> Options = [];
    public Action<int>? Changed;
    public Label Caption = null!;

    /// <summary>A floating child, hidden until the list opens.</summary>
    public ScrollView List = null!;

    /// <summary>A hidden row with a label, hung from the top of the list's content. It is copied for each option.</summary>
    public Button Row = null!;

    [NotCopied]
    readonly List<Button> rows = [];
    int value,
        highlighted;

    public int Value
    {
        get => Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));
        set
        {
            int before = Value;
            SetSilently(value);
            if (Value != before)
                Changed?.Invoke(Value);
        }
    }

    public bool Expanded => List != null && List.Node.Active;

    /// <summary>The open list's rows, one for each option.</summary>
    public IReadOnlyList<Button> Rows => rows;

    internal override bool TakesKeyboard => true;

    public void SetSilently(int index) => value = Math.Clamp(index, 0, Math.Max(0, Options.Count - 1));

    public void Show()
    {
        if (Expanded || Options.Count == 0)
            return;
        Select();
        for (int i = 0; i < Options.Count; i++)
            rows.Add(MakeRow(i));
        List.Content.Size.Y = Options.Count * Row.Rect.Size.Y;
        PlaceList();
        List.Node.Active = true;
        Highlight(Value);
        List.Scrolled = (Value + 0.5f) * Row.Rect.Size.Y - List.Window.Height / 2;
    }

    public void Hide()
    {
        foreach (var row in rows)
        {
            row.Node.Active = false;
            row.Node.Destroy();
        }
        rows.Clear();
        if (List != null)
            List.Node.Active = false;
    }

    internal override void Activate()
    {
        if (Expanded)
            Ui.Selected = null;
        else
            Show();
    }

    internal override void Deselected() => Hide();

    internal override void HandleKeys()
    {
        if (!Expanded)
        {
            base.HandleKeys();
            return;
        }
        if (Step(Key.UpArrow, Key.DownArrow) is not 0 and int step)
            Highlight(Math.Clamp(highlighted + step, 0, rows.Count - 1));
        if (EnterPressed)
            Pick(highlighted);
        else if (Input.Pressed(Key.Escape))
            Ui.Selected = null;
    }

    internal override void Arrange(Rect area)
    {
        base.Arrange(area);
        Caption.Text = Options.Count == 0 ? "" : Options[Value];
    }

    Button MakeRow(int index)
    {
        var node = Row.Node.Copy(Row.Node.Parent);
        var row = node.Get<Button>()!;
        row.Rect.Offset.Y = -index * Row.Rect.Size.Y;
        row.Clicked = () => Pick(index);
        node.Active = true;
        node.Below<Label>()!.Text = Options[index];
        return row;
    }

    void PlaceList()
    {
        var canvas = Node.Above<Canvas>()!;
        var onCanvas = canvas.Node.ToLocal(Node.Position).Y;
        float below = onCanvas + Rect.Area.Y - canvas.Rect.Area.Y - 3 * Gap;
        float above = canvas.Rect.Area.Max.Y - onCanvas - Rect.Area.Max.Y - 3 * Gap;
        float wanted = Math.Min(Options.Count, MostRowsShown) * Row.Rect.Size.Y - List.Window.Size.Y;
        bool down = wanted <= below || below >= above;

        var list = List.Rect;
        (list.AnchorMin, list.AnchorMax) = (new(0, down ? 0 : 1), new(1, down ? 0 : 1));
        list.Pivot = new(0.5f, down ? 1 : 0);
        list.Offset = new(0, down ? -Gap : Gap);
        list.Size = new(0, Math.Min(wanted, down ? below : above));
    }

    void Highlight(int index)
    {
        rows[Math.Min(highlighted, rows.Count - 1)].Marked = false;
        highlighted = index;
        rows[index].Marked = true;
        float top = index * Row.Rect.Size.Y;
        List.Scrolled = Math.Min(top, Math.Max(List.Scrolled, top + Row.Rect.Size.Y - List.Window.Height));
    }

    void Pick(int index)
    {
        Ui.Selected = null;
        Value = index;
    }
}
