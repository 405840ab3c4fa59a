/*
 * Tours the screens in a given language and size, and gathers every label that is cut short or off
 * the screen, so that one run reports them together.
 */
using Dustway.Workbench;

namespace Dustway.Game.Tests;

/// <summary>No text is cut short, and nothing lies off the screen, in either language and at any shape of screen.</summary>
public sealed class ScreenFitTests
{
    [Theory]
    [InlineData("English", 3440, 1440)]
    [InlineData("Deutsch", 1280, 720)]
    [InlineData("Deutsch", 1280, 1024)]
    public void Every_screen_fits(string language, int width, int height)
    {
        using var game = Play.Launch();
        List<string> faults = [];
        ScreenShots.Tour(
            game,
            new(width, height, 60),
            language,
            screen =>
            {
                Assert.Equal(width, Screen.Width);
                faults.AddRange(
                    Scene
                        .All<Label>()
                        .Where(label => label.Text != "" && !Fits(label))
                        .Select(label => $"{label.Node}: {label.Text.Split('\n')[0]}")
                );
            }
        );

        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    static bool Fits(Label label)
    {
        // A masked label may overrun by design, and a text with a path in it is as long as the
        // machine's folders make it.
        if (label.Node.Parent!.Get<UiRect>()!.Masks || label.Text.Contains(pathscript.path()))
            return true;
        var needed = label.Measure(label.Rect.Width);
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        bool onScreen =
            label.Node.Above<ScrollView>() != null
            || screen.Contains(label.At(0, 0)) && screen.Contains(label.At(1, 1));
        // A shrinking label may go down to 80%: a text needing 120 fits a width of 96. One unit of
        // slack absorbs rounding.
        return onScreen
            && needed.X * (label.Shrinks ? 0.8f : 1) <= label.Rect.Width + 1
            && needed.Y <= label.Rect.Height + 1;
    }
}
