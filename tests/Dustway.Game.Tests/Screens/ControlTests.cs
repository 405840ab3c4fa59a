/*
 * Works each control on a bare canvas, without a game, and reads its state back. Clicks given a
 * control first scroll it into sight and fail if something covers it, whereas clicks given a point
 * press whatever is there. Tests of locked, covered or scrolled-out controls therefore use points.
 * Pointer and key helpers step the host themselves; a further step is needed where the layout or
 * the wheel must take effect first.
 */
using Dustway.Content;

namespace Dustway.Game.Tests;

/// <summary>The theme's controls, worked with the pointer and the keyboard.</summary>
public sealed class ControlTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly UiRect screen;
    readonly UiRect column;

    /// <summary>
    /// Field initialisers run before this body, so the host already exists when the canvas is made.
    /// The width of 600 enters the sums in the layout test.
    /// </summary>
    public ControlTests()
    {
        screen = Widgets.NewCanvas("screen").Rect;
        column = screen.Column().At(TextAlign.Top, 0, 100, 600);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_button_clicks_when_released_on_it_unless_it_is_locked_covered_or_the_cursor_is_captured()
    {
        int clicks = 0;
        var button = column.Button("Go", () => clicks++);
        host.Click(button);
        // Pressed on the button but released in the corner of the screen, which must not count.
        host.Drag(button.At(), Vector2.Zero);
        Assert.Equal(1, clicks);

        // The three obstacles are tried one at a time, each lifted before the next, so that none
        // can hide the failure of another.
        button.Interactable = false;
        host.Click(button.At());
        (button.Interactable, Cursor.Locked) = (true, true);
        host.Click(button.At());
        Cursor.Locked = false;
        Widgets.NewCanvas("cover", order: 1).Rect.Fill(Theme.Panel).CatchesPointer = true;
        host.Step();
        host.Click(button.At());
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Setters_raise_their_event_on_a_real_change_and_the_silent_ones_never()
    {
        int changes = 0;
        var toggle = column.Toggle("On", () => changes++);
        var slider = column.Slider(0, 10, 0, () => changes++);
        var dropdown = column.Dropdown("list", () => changes++, "a", "b");
        var field = column.Field("field");
        field.Changed = _ => changes++;

        // The second pass assigns the same values and must raise nothing, so four controls make
        // four changes. 99 is clamped to 10 and index 7 to the last option, 1; clamping again to
        // the same value is no change either.
        for (int twice = 0; twice < 2; twice++)
            (toggle.On, slider.Value, dropdown.Value, field.Text) = (true, 99, 7, "x");
        Assert.Equal((4, 10, 1), (changes, slider.Value, dropdown.Value));

        toggle.SetSilently(false);
        slider.SetSilently(1);
        dropdown.SetSilently(0);
        field.SetSilently("");
        Assert.Equal(4, changes);
        // The silent setter has left the toggle off, so this click turns it on and raises the
        // fifth change.
        host.Click(toggle);
        Assert.Equal((true, 5), (toggle.On, changes));
    }

    [Fact]
    public void A_slider_follows_a_drag_beyond_its_ends_and_then_the_arrow_keys()
    {
        var slider = column.Slider(0, 10, 0);
        slider.WholeNumbers = true;
        // The click lands in the middle of the travel, hence 5 out of 10.
        host.Click(slider);
        Assert.Equal(5, slider.Value);

        host.Drag(slider.At(), new(Screen.Width - 1, 0));
        Assert.Equal(10, slider.Value);
        // With whole numbers an arrow key moves by one, starting from the clamped 10.
        host.Tap(Key.LeftArrow);
        Assert.Equal(9, slider.Value);
    }

    [Theory]
    [InlineData(TextAlign.Top)]
    [InlineData(TextAlign.Bottom)]
    public void A_long_dropdown_stays_on_the_screen_and_scrolls_to_its_last_option(TextAlign edge)
    {
        var dropdown = screen
            .Dropdown("list", null, Enumerable.Range(0, 40).Select(n => $"{n}"))
            .At(edge, 0, 20, 300, 48);
        host.Click(dropdown);
        Assert.InRange(dropdown.List.At(0.5f, 0).Y, 0, Screen.Height);
        Assert.InRange(dropdown.List.At(0.5f, 1).Y, 0, Screen.Height);

        // The wheel acts on what lies under the pointer, so the pointer goes over the list first.
        // The row is then clicked by its point, which works only if the list has really scrolled
        // that far.
        host.MovePointer(dropdown.List.At());
        host.TurnWheel(-30);
        host.Step();
        host.Click(dropdown.Rows[39].At());
        Assert.Equal((39, false), (dropdown.Value, dropdown.Expanded));

        host.Click(dropdown);
        // The reopened list starts from the current choice, 39, so one step up is 38.
        host.Tap(Key.UpArrow);
        host.Tap(Key.Return);
        Assert.Equal((38, "38"), (dropdown.Value, dropdown.Caption.Text));
    }

    [Fact]
    public void A_press_beside_an_open_list_only_closes_it()
    {
        var toggle = column.Toggle("On", null);
        var dropdown = column.Dropdown("list", null, "a", "b");
        host.Click(dropdown);
        // This press is used up by closing the list, and the toggle under it must stay off.
        host.Click(toggle);
        Assert.Equal((false, false), (dropdown.Expanded, toggle.On));

        host.Click(dropdown);
        host.Click(dropdown);
        Assert.False(dropdown.Expanded);
    }

    [Fact]
    public void A_field_takes_typing_selection_and_paste_up_to_its_limit_and_reports_the_end_once()
    {
        var field = column.Field("field");
        List<string> ended = [];
        (field.Text, field.MaxLength, field.EditEnded) = ("old", 10, ended.Add);
        host.Click(field);
        // The typing replaces the old text, and the backspace takes the x away again.
        host.Type("dust x\bway");
        host.Chord(Key.LeftShift, Key.Home);
        host.Chord(Key.LeftControl, Key.C);
        host.Tap(Key.End);
        Assert.Equal(("dust way", "dust way"), (field.Text, Clipboard.Text));

        // The line break is dropped and the exclamation mark makes nine of ten characters. The
        // emoji needs two UTF-16 units, so it does not fit, and the paste ends there although the
        // question mark alone would have.
        Clipboard.Text = "\n!😀?";
        host.Chord(Key.LeftControl, Key.V);
        Assert.Equal("dust way!", field.Text);

        host.Wait(1);
        // This share of the label's width covers just the first word, so Delete leaves " way!". A
        // change of font, text size or field width moves that boundary.
        host.Drag(field.Label.At(0, 0.5f), field.Label.At(0.085f, 0.5f));
        host.Tap(Key.Delete);
        host.Tap(Key.Return);
        Assert.Equal([" way!"], ended);
        Assert.False(field.Editing);
    }

    [Fact]
    public void A_password_is_neither_shown_nor_copied_and_escape_undoes_an_edit()
    {
        var field = column.Field("field");
        (field.Text, field.Password, Clipboard.Text) = ("secret", true, "");
        host.Click(field);
        host.Chord(Key.LeftControl, Key.C);
        Assert.Equal(("••••••", ""), (field.Label.Text, Clipboard.Text));

        host.Type("x");
        host.Tap(Key.Escape);
        Assert.Equal("secret", field.Text);
    }

    [Fact]
    public void A_list_scrolls_by_wheel_bar_and_drag_and_hides_what_is_outside_it_even_while_paused()
    {
        // Scrolling has to work without the game clock, as menus are used during a pause.
        Time.Scale = 0;
        var view = column.Scroll("list").Sized(0, 300);
        List<int> clicked = [];
        // ToList makes the buttons once; the lazy query would create new ones at each pass.
        var rows = Enumerable.Range(0, 30).Select(n => view.Content.Button($"{n}", () => clicked.Add(n))).ToList();
        host.Step(2);
        // Row 8 lies below the 300 units in view, so this click must reach no row. The final list
        // of clicks, holding only 29, proves it.
        host.Click(rows[8].At());

        host.MovePointer(view.At());
        host.TurnWheel(-2);
        host.Step();
        Assert.Equal(2 * view.Sensitivity, view.Scrolled);

        host.Drag(view.Bar!.Handle.At(), Vector2.Zero);
        Assert.Equal(1, view.Position);
        host.Click(rows[29].At());

        // Dragging on the rows moves the content back from its end, and letting go over a row must
        // not count as clicking it.
        host.Drag(rows[27].At(), rows[29].At());
        Assert.InRange(view.Position, 0.1f, 0.99f);
        Assert.Equal([29], clicked);
    }

    [Fact]
    public void A_row_shares_its_room_and_a_column_grows_with_wrapped_text()
    {
        var row = column.Row(10);
        var (narrow, one, three) = (row.Box().Sized(180, 40), row.Box().Growing(), row.Box().Growing(3));
        var text = column.Readout(20).Wrapping();
        text.Text = string.Join(' ', Enumerable.Repeat("road", 20));
        host.Step();

        // Of 600, the fixed box takes 180 and two gaps of 10 take 20. The remaining 400 is shared
        // 1 to 3, as 100 and 300.
        Assert.Equal((180, 100, 300), (narrow.Width, one.Width, three.Width));
        // The row's 40, one gap, and two wrapped lines of 25 each.
        Assert.Equal(40 + Theme.Gap + 2 * 25, column.Height);
    }
}
