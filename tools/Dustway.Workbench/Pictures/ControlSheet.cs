/*
 * Builds one screen with the theme's controls and saves a picture of it at three window sizes.
 * Build lays the screen out once and hands back the text field and the dropdown, the two controls
 * whose state Run changes between pictures. Run then goes through the sizes in order, resizing the
 * same window, so each picture also shows how the layout adapts. What was selected or opened for
 * one size carries over to the next.
 */
using Dustway.Content;

namespace Dustway.Workbench;

/// <summary>Every control of the theme on one screen, photographed at the sizes of a laptop, a desk and a wide screen.</summary>
static class ControlSheet
{
    /// <summary>
    /// The smallest comes first: Run compares each width with the first entry to pick the field or
    /// the dropdown, and the field has to be photographed before the list is opened.
    /// </summary>
    static readonly DisplayMode[] Sizes = [new(1280, 720, 60), new(1920, 1080, 60), new(3440, 1440, 60)];

    public static int Run(string folder)
    {
        Directory.CreateDirectory(folder);
        using var host = new WindowHost("Controls");
        var (field, dropdown) = Build();
        foreach (var mode in Sizes)
        {
            Screen.Modes.Add(mode);
            Screen.SetMode(mode, WindowMode.Windowed);
            // One frame at the new size passes before a control is selected or clicked.
            host.Step();
            // The smallest shows a selected field, the others the open list.
            if (mode.Width == Sizes[0].Width)
                field.Select();
            else if (!dropdown.Expanded)
                dropdown.Click();
            // Five more frames let the selection or the opened list appear. At 3440 the list may
            // still be open from 1920, and then it isn't clicked again.
            for (int frame = 0; frame < 5; frame++)
                host.Step();
            string file = Path.Combine(folder, $"controls-{mode.Width}x{mode.Height}.png");
            var picture = Graphics.Capture();
            File.WriteAllBytes(file, picture.ToPng());
            Console.WriteLine($"{file}: {picture.Width}x{picture.Height}, {Ui.CountDrawCalls()} draws");
        }
        return 0;
    }

    /// <summary>
    /// The left panel holds the controls to operate, the right one text and a long list. The camera
    /// only supplies the background colour behind them.
    /// </summary>
    static (TextField, Dropdown) Build()
    {
        new Node("Eye").Add(new Camera { Clear = ClearMode.Colour, Background = Theme.Ink });
        var screen = Widgets.NewCanvas("Controls").Rect;
        var sides = screen.Row(spacing: 24).Within(48, 48, 48, 48);
        var left = sides.Panel("left").Growing();
        left.Title("Every control");
        left.Heading("Buttons");
        var buttons = left.Row().Sized(0, Theme.ControlHeight);
        buttons.Button("Plain", null).Growing();
        buttons.MainButton("Main", () => { }).Growing();
        buttons.IconButton("add", Icons.Plus, null);
        buttons.IconButton("clear", Icons.Cross, null);
        left.MenuItem("A menu item", () => { });
        left.Toggle("A toggle that is on", null, on: true);
        left.Toggle("A toggle that is off", null);
        // A value of 6.5 between 0 and 10 puts the handle off the middle, so the filled and the
        // empty part can be told apart.
        left.Labelled("Slider", 200).Slider(0, 10, 6.5f).Growing();
        left.Labelled("Bar", 200).Bar(Theme.Amber).Growing().Value = 0.4f;
        var field = left.Labelled("Field", 200).Field("field", "Name your save").Growing();
        field.SetSilently("Day 12 at the pumps");
        // Forty options make the opened list long.
        var dropdown = left.Labelled("Dropdown", 200)
            .Dropdown("choice", null, Enumerable.Range(1, 40).Select(n => $"Option {n}"))
            .Growing();
        // The question's node is switched on by hand, so that it stands among the other controls
        // without anything having asked it.
        left.Question("Leave without saving?", () => { }, () => { }).Node.Active = true;

        var right = sides.Panel("right").Growing();
        right.Heading("Text");
        right.Text("Player text stays as typed: <color=#FF0000>not red</color> <b>not bold</b>").Wrapping();
        right.Text("Missing glyphs draw a box: 漢字 😀").Wrapping();
        right.Text("Arrows and marks: ↑ ↓ ← → ⏎ ° äöü ß ЖИ").Wrapping();
        right.Heading("A list that scrolls");
        var list = right.Scroll("list").Growing().Content;
        for (int line = 0; line < 30; line++)
        {
            var row = list.Labelled($"Action {line + 1}", 220);
            // Key names repeat after nine rows: row 0 shows Key 1, row 8 Key 9 and row 9 Key 1
            // again.
            row.Button($"Key {line % 9 + 1}", null).Growing();
            row.Button("Mouse 1", null).Growing();
            row.IconButton("reset", Icons.Reset, null);
        }
        return (field, dropdown);
    }
}
