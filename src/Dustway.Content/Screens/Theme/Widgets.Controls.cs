/*
 * Builds the controls of the screens out of boxes, fills, icons and labels. Most builders go
 * through Control, which makes the node, its face, its sound and its reach in VR, and then add
 * their own parts and hand these to the control object. A graphic that changes with the control's
 * state is listed in Tints with its colours, the face coming first. Bar is the exception: it only
 * displays, so it skips Control and gets neither sound nor collider. Scroll and Dropdown both
 * build on ScrollArea.
 */
namespace Dustway.Content;

// The controls. A control's node is named after its caption.
public static partial class Widgets
{
    const float TextInset = 16;
    const float ScrollBarRoom = 22;

    /// <summary>
    /// The caption names the node and fills the label, and the label grows to take the width inside
    /// the padding. The height comes from Control.
    /// </summary>
    public static Button Button(this UiRect parent, Caption caption, Action? clicked, float size = Theme.Normal)
    {
        var button = parent.Control(caption.ToString(), new Button { Clicked = clicked }, Theme.Plain);
        button.Rect.Laid(
            new()
            {
                Row = true,
                Padding = new(size * 0.7f, 0),
                Spacing = Theme.Gap,
                Align = new(0.5f),
            }
        );
        button.Rect.Text(caption, size, TextAlign.Centre).Growing();
        return button;
    }

    /// <summary>The amber button that a screen leads to.</summary>
    public static Button MainButton(this UiRect parent, Caption caption, Action clicked)
    {
        var button = parent.Button(caption, clicked);
        // Entry 0 is the face, because Control adds it before anything else can. The graphic is
        // kept and only its colours are exchanged.
        button.Tints[0] = (button.Tints[0].Graphic, Theme.Accent);
        button.Node.Below<Label>()!.Tinted(Theme.Ink).Weight = FontWeight.Bold;
        return button;
    }

    /// <summary>One line of a menu or of a list of tabs: bare text that lights up, with a bar beside it.</summary>
    public static Button MenuItem(this UiRect parent, Caption caption, Action clicked, float size = Theme.Large)
    {
        var button = parent
            .Control(caption.ToString(), new Button { Clicked = clicked }, Theme.Bare)
            .Sized(0, size * 2);
        // The bar is invisible at rest, since its normal colour has no opacity, and otherwise
        // follows the same colours as the text.
        var bar = button.Rect.Box("bar").At(TextAlign.Left, 0, 0, 5, size * 1.1f).Fill(Colour.Clear, radius: 2);
        button.Tints.Add((bar, Theme.Lit with { Normal = Theme.Amber.WithAlpha(0) }));
        button.Tints.Add((button.Rect.Text(caption, size).Within(24, TextInset).Shadowed(), Theme.Lit));
        return button;
    }

    public static Button IconButton(
        this UiRect parent,
        string name,
        Sprite icon,
        Action? clicked,
        float size = Theme.ControlHeight
    )
    {
        // Icons have no caption, so the caller names the node. The face and the icon are tinted
        // separately, and the icon takes 0.56 of the size, about 27 of 48.
        var button = parent.Control(name, new Button { Clicked = clicked }, Theme.Plain).Sized(size, size);
        button.Tints.Add((button.Rect.Icon(icon, size * 0.56f), Theme.Lit));
        return button;
    }

    /// <summary>A tick box with its caption; all of the line can be clicked.</summary>
    public static Toggle Toggle(
        this UiRect parent,
        Caption caption,
        Action? changed,
        bool on = false,
        float size = Theme.Normal
    )
    {
        var toggle = parent.Control(caption.ToString(), new Toggle(), Theme.Bare).Sized(0, size * 1.85f);
        // Set before Changed is attached, and silently, so building a screen doesn't report a
        // change.
        toggle.SetSilently(on);
        // The new value is dropped; a caller that needs it reads it from the toggle.
        toggle.Changed = _ => changed?.Invoke();

        // At size 24 the box is 28 wide and ends at 36, and the caption starts at 50.
        float side = size + 4;
        var box = toggle.Rect.Box("box").At(TextAlign.Left, 8, 0, side, side);
        box.Fill(Theme.Wash(0.5f), radius: 6).Outline = 2;
        var mark = box.Box("mark");
        mark.Fill(Theme.Amber, radius: 6);
        mark.Icon(Icons.Tick, side - 4, Theme.Ink);
        toggle.Mark = mark.Node;
        toggle.Rect.Text(caption, size).Within(side + 22, 4);
        return toggle;
    }

    public static Slider Slider(this UiRect parent, float min, float max, float value, Action? changed = null)
    {
        // Without a face the image is clear and has no tint, but it still catches the pointer over
        // the control's full height.
        var slider = parent.Control("slider", new Slider { Min = min, Max = max }, null);
        slider.SetSilently(value);
        slider.Changed = _ => changed?.Invoke();

        // The track is centred vertically and 24 narrower than the control. That is the handle's
        // width, so half a handle has room beyond each end.
        var track = slider.Rect.Box("track");
        (track.AnchorMin.Y, track.AnchorMax.Y, track.Size) = (0.5f, 0.5f, new(-24, 8));
        track.Fill(Theme.Wash(0.16f), radius: 4);
        slider.Fill = track.Box("fill").Fill(Theme.Amber, radius: 4).Rect;
        var handle = track.Box("handle").At(TextAlign.Centre, 0, 0, 24, 24).Fill(Theme.Text, radius: 12).Shadowed();
        // Selected is set back to the plain text colour, so a selected slider's handle doesn't
        // stay amber.
        slider.Tints.Add((handle, Theme.Lit with { Selected = Theme.Text }));
        slider.Handle = handle.Rect;
        return slider;
    }

    /// <summary>A slider that only shows a value. Its own image is the background.</summary>
    public static Slider Bar(this UiRect parent, Colour colour, float min = 0, float max = 1)
    {
        var rect = parent.Box("bar").Sized(0, 12);
        rect.Fill(Theme.Ink.WithAlpha(0.6f), radius: 6);
        rect.Fill(Theme.Wash(0.25f), radius: 6).Outline = 1;
        // The fill lies 2 inside the background, and its radius is 6 - 2 = 4, so the curves run
        // parallel.
        var fill = rect.Box("inside").Within(2, 2, 2, 2).Box("fill").Fill(colour, radius: 4);
        return rect.Node.Add(
            new Slider
            {
                Min = min,
                Max = max,
                Fill = fill.Rect,
            }
        );
    }

    public static TextField Field(
        this UiRect parent,
        string name,
        Caption placeholder = default,
        float size = Theme.Normal
    )
    {
        // The face stays dim while the field is pressed or selected; the rim turns amber instead.
        var face = Theme.Plain with { Pressed = Theme.Wash(0.04f), Selected = Theme.Wash(0.04f) };
        var field = parent.Control(name, new TextField(), face);
        var rim = field.Rect.Fill(Theme.Line);
        rim.Outline = 1.5f;
        field.Tints.Add((rim, new(Theme.Line, Theme.Line, Theme.Amber, Theme.Amber)));

        // Clips text that is longer than the field. The parts are added from back to front:
        // highlight, placeholder, text, caret.
        var window = field.Rect.Box("window").Within(12, 8);
        window.Masks = true;
        field.Highlight = window
            .Box("highlight")
            .At(TextAlign.Left, 0, 0, 0, size * 1.3f)
            .Fill(Theme.Amber.WithAlpha(0.4f), 0)
            .Rect;
        if (placeholder != default)
            field.Placeholder = window.Text(placeholder, size).Tinted(Theme.Wash(0.4f));
        field.Label = window.Readout(size);
        // Long text keeps its size and is cut off by the window; shrinking it would no longer
        // match the caret and highlight, whose heights follow size.
        field.Label.Shrinks = false;
        field.Caret = window.Box("caret").At(TextAlign.Left, 0, 0, 2, size * 1.2f).Fill(Theme.Amber, 0).Rect;
        return field;
    }

    public static Dropdown Dropdown(
        this UiRect parent,
        string name,
        Action? changed,
        params IEnumerable<string> options
    )
    {
        // The options are copied into a collection of the dropdown's own, so later changes to the
        // caller's sequence have no effect.
        var dropdown = parent.Control(
            name,
            new Dropdown { Options = [.. options] },
            Theme.Plain with
            {
                Selected = Theme.Plain.Hover,
            }
        );
        dropdown.Changed = _ => changed?.Invoke();
        // The 44 on the right keeps the text clear of the arrow, which takes 14 + 22 = 36.
        dropdown.Caption = dropdown.Rect.Readout().Within(TextInset, 44);
        dropdown.Rect.Icon(Icons.Down, 22).At(TextAlign.Right, 14, 0, 22, 22);

        var list = dropdown.List = dropdown.Rect.ScrollArea("list", inset: 6).Hidden();
        // Must be set before the option row is made, because ReachInVr looks for a floating part
        // above the row when it sizes the collider.
        list.Rect.Floats = true;
        list.Rect.Fill(Theme.Popup);
        list.Rect.Fill(Theme.Wash(0.25f)).Outline = 1.5f;
        // One hidden row, handed to the dropdown as Row. It hangs from the top edge of the content
        // and is 44 high.
        var row = dropdown.Row = list.Content.Control("option", new Button(), Theme.Bare).Hidden();
        (row.Rect.AnchorMin.Y, row.Rect.Size.Y) = (1, 44);
        row.Rect.Pivot.Y = 1;
        row.Rect.Readout().Within(10, 4);
        return dropdown;
    }

    /// <summary>A column that scrolls. Its lines go into the view's content.</summary>
    public static ScrollView Scroll(this UiRect parent, string name, float spacing = Theme.Gap)
    {
        var view = parent.ScrollArea(name);
        // FitsHeight lets the content grow with its lines, which gives the view something to
        // scroll.
        view.Content.Laid(
            new()
            {
                Spacing = spacing,
                Align = Vector2.Zero,
                FitsHeight = true,
            }
        );
        return view;
    }

    /// <summary>A scroll view whose content is placed and sized by code.</summary>
    public static ScrollView ScrollArea(this UiRect parent, string name, float inset = 0)
    {
        var rect = parent.Box(name);
        var view = rect.Node.Add(new ScrollView());
        // Catches the pointer between the lines as well as on them.
        rect.Node.Add(new Image { CatchesPointer = true });
        ReachInVr(rect);
        // The right side leaves ScrollBarRoom free, so lines never run under the bar.
        var window = rect.Box("window").Within(inset, ScrollBarRoom, inset, inset);
        window.Masks = true;
        view.Content = window.Box("content");
        // Anchored and pivoted at the top, so content that gets taller grows downwards.
        view.Content.AnchorMin.Y = view.Content.Pivot.Y = 1;

        var track = rect.Box("scroll bar");
        track.AnchorMin.X = 1;
        // The track is 22 - 4 = 18 wide, which leaves 4 between it and the content. The groove
        // inside it is 8 wide.
        track.SetCorners(new(-ScrollBarRoom + 4, inset), new(0, -inset));
        track.Node.Add(new Image { CatchesPointer = true });
        var groove = track.Box("groove").Within(6, 4).Fill(Theme.Wash(0.07f), radius: 4).Rect;
        var handle = groove.Box("handle").Fill(Theme.Muted, radius: 4);
        view.Bar = track.Node.Add(new ScrollBar { View = view, Handle = handle.Rect });
        view.Bar.Tints.Add((handle, Theme.Lit with { Normal = Theme.Wash(0.4f) }));
        return view;
    }

    /// <summary>A row that starts with the name of the control that is then added to it.</summary>
    public static UiRect Labelled(this UiRect parent, Caption caption, float width, float size = Theme.Normal)
    {
        var row = parent.Row().Named(caption.ToString());
        // A fixed width for the name lets the controls of rows built with the same width line up.
        row.Text(caption, size).Sized(width);
        return row;
    }

    /// <summary>A question with its two answers.</summary>
    public static UiRect Question(this UiRect parent, Caption question, Action yes, Action no)
    {
        // Starts hidden, so the caller has to show the returned column when the question is asked.
        var column = parent.Column().Named(question.ToString()).Hidden();
        column.Text(question).Tinted(Theme.Amber);
        var answers = column.Row();
        answers.MainButton(ls.w.myes, yes).Growing();
        answers.Button(ls.w.mno, no).Growing();
        return column;
    }

    /// <summary>
    /// Only for controls made through Control, which adds the buttonSoundScript that is looked up
    /// here. A Bar has none.
    /// </summary>
    public static T Sounding<T>(this T control, buttonSoundMain.buttonTypes type)
        where T : Control
    {
        control.Node.Get<buttonSoundScript>()!.buttonType = type;
        return control;
    }

    /// <summary>The bare bones of a control: it catches the pointer, sounds, and shows its state on its face.</summary>
    public static T Control<T>(this UiRect parent, string name, T control, ControlColours? face)
        where T : Control
    {
        // Builders that need another height call Sized again on the result.
        var rect = parent.Box(name).Sized(0, Theme.ControlHeight);
        var image = rect.Fill(face?.Normal ?? Colour.Clear);
        image.CatchesPointer = true;
        // Keeps the face at entry 0 of Tints, which MainButton relies on. A null face adds no
        // entry.
        if (face != null)
            control.Tints.Add((image, face.Value));
        rect.Node.Add(control);
        rect.Node.Add(new buttonSoundScript());
        ReachInVr(rect);
        return control;
    }

    /// <summary>
    /// The rect must already be in its place in the tree, because both searches go upwards from it.
    /// VR is checked only once, when the control is built.
    /// </summary>
    static void ReachInVr(UiRect rect)
    {
        if (!Platform.VrActive)
            return;
        // The nearest masking part above, but the search ends at a floating one: an open list
        // isn't clipped by the scroll view its dropdown sits in.
        var mask = rect.Node.AllAbove<UiRect>().TakeWhile(above => !above.Floats).FirstOrDefault(above => above.Masks);
        // Inside a floating part the collider is 12 deep instead of 2, so it stands out in front
        // of the controls that the list covers.
        float depth = rect.Node.AllAbove<UiRect>().Exists(above => above.Floats) ? 12 : 2;
        rect.Node.Add(new BoxCollider { IsTrigger = true, Size = new(1, 1, depth) });
        rect.Node.Add(new colliderResizeToRect { mask = mask });
    }
}
