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
        using var game = MenuTests.Open();
        Screen.Modes.Add(new(width, height, 60));
        (game.Settings.IResolutionX, game.Settings.IResolutionY) = (width, height);
        settingsscript.s.SaveSettings();
        settingsscript.s.FStart();
        ls.l.menu.Value = ls.l.menu.Options.IndexOf(language);
        List<string> faults = [];
        void Check(Action open)
        {
            open();
            game.Step(3);
            Assert.Equal(width, Screen.Width);
            faults.AddRange(
                Scene
                    .All<Label>()
                    .Where(label => label.Text != "" && !Fits(label))
                    .Select(label => $"{label.Node}: {label.Text}")
            );
        }

        var main = mainmenuscript.mainmenu;
        Check(main.Tcheat);
        Check(main.PressedSeed);
        Check(() => main.saveScreen.Open(true));
        main.PressedLoadScene(mainscript.GameScene);
        game.WaitUntilPlaying();

        var menu = game.Manager.menu;
        Check(() => game.Escape());
        Check(() => game.Click(ls.l.g(ls.w.controlshelp)));
        Check(() => menu.TBabfozelek.On = true);
        foreach (var tab in menu.Kaposztaleves!.Node.Children[0].Children[0].AllBelow<Button>())
            Check(tab.Click);
        Check(menu.PressedSaveLoad);
        Check(menu.saveScreen.PressedSave);
        Check(menu.saveScreen.PressedDelete);
        menu.saveScreen.PressedBack();
        Check(menu.PressedSettings);
        for (int tab = 0; tab < 5; tab++)
            Check(() => menu.Settings.PressedTab(tab));

        Assert.Empty(faults.Distinct());
    }

    static bool Fits(Label label)
    {
        if (label.Node.Parent!.Get<UiRect>()!.Masks || label.Text.Contains(pathscript.path()))
            return true;
        var needed = label.Measure(label.Rect.Width);
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        bool onScreen =
            label.Node.Above<ScrollView>() != null
            || screen.Contains(label.At(0, 0)) && screen.Contains(label.At(1, 1));
        return onScreen
            && needed.X * (label.Shrinks ? 0.8f : 1) <= label.Rect.Width + 1
            && needed.Y <= label.Rect.Height + 1;
    }
}
