/*
 * Plays through the menus of a freshly launched game and saves a picture at every stop. Tour knows
 * the way through the screens and calls back with a name at each, while Run supplies the callback
 * that draws and writes the file. The way is one long sequence: every stop starts from the state
 * the last one left, from the splash screen through the main menu into a game and its pause menu.
 * Whatever a stop switches on is therefore switched off again before the next screen that
 * shouldn't show it.
 */
using Dustway.Game;

namespace Dustway.Workbench;

/// <summary>A picture of every screen, at one size and in one language.</summary>
public static class ScreenShots
{
    /// <summary>
    /// Two sizes and two languages make four runs, each with a game launched for it, since Tour has
    /// to begin at the splash screen.
    /// </summary>
    public static void RunAll(string folder)
    {
        foreach (string size in (string[])["1280x720", "1920x1080"])
        foreach (string language in (string[])["English", "Deutsch"])
            Run(folder, size, language);
    }

    public static int Run(string folder, string size = "1280x720", string language = "English")
    {
        Directory.CreateDirectory(folder);
        // "1280x720" becomes 1280 and 720; anything but whole numbers around the x makes int.Parse
        // throw.
        int[] sides = Array.ConvertAll(size.Split('x'), int.Parse);
        using var game = Play.Launch();
        Tour(
            game,
            new(sides[0], sides[1], 60),
            language,
            name =>
            {
                game.Draws = true;
                game.Step(3);
                File.WriteAllBytes($"{folder}/{name}-{size}-{language}.png", Graphics.Capture().ToPng());

                // Drawing goes on where a pause may follow, whose background is taken from the last frame.
                game.Draws = mainscript.M != null;
            }
        );
        return 0;
    }

    /// <summary>Opens each screen of a game that was just launched, and stops at it under its name.</summary>
    public static void Tour(Play game, DisplayMode mode, string language, Action<string> stop)
    {
        // Three frames pass between opening a screen and stopping at it, so that it has settled.
        void Visit(string name, Action open)
        {
            open();
            game.Step(3);
            stop(name);
        }

        game.Step();
        Screen.Modes.Add(mode);
        Visit("splash", () => Screen.SetMode(mode, Screen.Window));
        game.WaitUntil(() => mainmenuscript.mainmenu != null && mainmenuscript.mainmenu.started);
        game.Step(3);
        (game.Settings.IResolutionX, game.Settings.IResolutionY, _) = mode;
        // Size and language are set before the first menu picture, as all later screens depend on
        // them. The language has to be spelled as in the menu's own list.
        settingsscript.s.SaveSettings();
        settingsscript.s.FStart();
        ls.l.menu.Value = ls.l.menu.Options.IndexOf(language);

        var main = mainmenuscript.mainmenu;
        Visit("menu", () => game.MovePointer(Screen.Size / 2));
        // Adding two delegates makes one that calls both in turn, so both panels are open in the
        // same picture.
        Visit("menu-panels", (Action)main.Tcheat + main.PressedSeed);
        // Comes before the tour has stored any saves of its own; the filled list follows in
        // TourPlay.
        Visit("load-empty", () => main.saveScreen.Open(true));
        // A fixed seed, entered before the scene is loaded, gives each run the same landscape.
        main.IFseedTMP.Text = "7";
        main.PressedLoadScene(mainscript.GameScene);
        game.WaitUntilPlaying();
        TourPlay(game, Visit);
    }

    static void TourPlay(Play game, Action<string, Action> visit)
    {
        // The can gives the player something to stand in front of when the display is
        // photographed.
        var menu = game.Manager.menu;
        var can = game.Spawn(itemdatabase.i.gascan);
        game.Wait(1.5f);
        visit("hud", () => game.Approach(can).Player.statsShowTime = Time.Now);
        visit("hud-overlays", () => ShowOverlays(game, true));
        ShowOverlays(game, false);
        visit("touch", () => DWYMobile.MobileControlManager.Instance!.showInEditor = true);
        DWYMobile.MobileControlManager.Instance!.showInEditor = false;

        // From here on the game stays in the pause menu, and the remaining stops are reached from
        // it.
        visit("pause", () => game.Escape());
        visit("pause-help", menu.Menu.Find(nameof(ls.w.controlshelp))!.Get<Button>()!.Click);
        visit("pause-exit", menu.PressedExit);
        // Answers no, so that the question is gone and the game isn't left.
        menu.PressedExitNo();
        menu.TBabfozelek.On = true;
        foreach (var tab in menu.Kaposztaleves!.Node.Find("tabs")!.AllBelow<Button>())
            visit("developer-" + tab.Node.Name.ToLower(), tab.Click);
        menu.TBabfozelek.On = false;

        // Seven named saves and the autosave fill the list before it is opened.
        for (int number = 1; number < 8; number++)
            menu.saveScreen.Save(game.Manager.menuBackGroundSaveSprite, $"Day {number}");
        menu.saveScreen.Save(game.Manager.menuBackGroundSaveSprite, newSaveScreenScript.autosaveName);
        visit("saves", menu.PressedSaveLoad);
        // A slot has to be selected before delete is pressed. Going back afterwards leaves the
        // question unconfirmed.
        visit("saves-asking", (Action)(() => menu.saveScreen.SelectSlot(1)) + menu.saveScreen.PressedDelete);
        menu.saveScreen.PressedBack();

        menu.PressedSettings();
        game.Step(2);
        // The position in this list is the number of the tab, so the names must stay in the order
        // of the settings menu.
        foreach (var (tab, name) in ((string[])["graphics", "controls", "wheel", "misc", "player"]).Index())
            visit("settings-" + name, () => menu.Settings.PressedTab(tab));
        // The loop ended on tab 4, while the key list is on tab 1, which must be open before it is
        // scrolled.
        menu.Settings.PressedTab(1);
        visit("settings-keys", () => menu.Settings.controlsTabRect.Node.Above<ScrollView>()!.Position = 0.9f);
    }

    static void ShowOverlays(Play game, bool on)
    {
        var panel = game.Manager.menu.Kaposztaleves!;
        game.Settings.BShowFps = game.Settings.CBShowAxesInGame = on;
        panel.TogCoord.On = panel.TogStat.On = panel.TShowIngame.On = on;
    }
}
