namespace Dustway.Game.Tests;

/// <summary>Works the screens as a person does: by what can be seen on them, and only where the pointer reaches.</summary>
static class Pointing
{
    /// <summary>A point of the part on the screen, as shares of its rectangle.</summary>
    public static Vector2 At(this Component part, float x = 0.5f, float y = 0.5f)
    {
        var area = part.Node.Get<UiRect>()!.Area;
        var point = part.Node.ToWorld(new(area.Min + area.Size * new Vector2(x, y), 0));
        return new(point.X, point.Y);
    }

    /// <summary>The one label that shows this text now.</summary>
    public static Label Shown(string text) => Assert.Single(Scene.All<Label>(), label => label.Text == text);

    public static bool IsShown(string text) => Scene.All<Label>().Exists(label => label.Text == text);

    /// <summary>The control in the same line as a caption.</summary>
    public static T Beside<T>(string caption)
        where T : Component => Shown(caption).Node.Parent!.Below<T>()!;

    extension(HeadlessHost host)
    {
        /// <summary>Scrolls the control into sight, and clicks it.</summary>
        public void Click(Control control)
        {
            host.Step();
            var view = control.Node.Above<ScrollView>();
            if (view != null)
                view.Scrolled += (view.At().Y - control.At().Y) / view.Node.WorldScale.Y;
            host.Step();
            var hit = Ui.At(control.At());
            Assert.True(hit != null && hit.IsWithin(control.Node), $"{control} is covered by {hit}");
            host.Click(control.At());
            host.Step();
        }

        /// <summary>Clicks the one control that bears this caption.</summary>
        public void Click(string caption)
        {
            host.Step();
            var captions = Scene.All<Label>().Where(label => label.Text == caption);
            var controls = captions
                .Select(label => label.Node.Above<Control>())
                .Where(control => control is Button or Toggle);
            host.Click(Assert.Single(controls)!);
        }

        public void Pick(Dropdown dropdown, string option)
        {
            host.Click(dropdown);
            host.Click(dropdown.Rows[dropdown.Options.IndexOf(option)]);
        }

        public void Enter(TextField field, string text)
        {
            host.Click(field);
            host.Type(text);
            host.Tap(Key.Return);
        }

        public void Drag(Vector2 from, Vector2 to, Key button = Key.Mouse0, float holdSeconds = 0)
        {
            host.MovePointer(from);
            host.Press(button);
            for (int step = 1; step <= 8; step++)
            {
                host.Step();
                host.MovePointer(Vector2.Lerp(from, to, step / 8f));
            }
            host.Step();
            host.Wait(holdSeconds);
            host.Release(button);
            host.Step();
        }

        public void Chord(Key held, Key tapped)
        {
            host.Press(held);
            host.Tap(tapped);
            host.Release(held);
            host.Step();
        }
    }
}
