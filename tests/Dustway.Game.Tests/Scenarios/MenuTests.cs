/*
 * Drives the main menu as a player would, by pointer, keys and typed text, and compares the result
 * with the menu's fields, the screen and the stored files. Most tests enter through Open, which
 * launches the game and returns once the menu has started; the splash test launches by itself
 * because Open would wait past what it looks at. Menu gives the tests the live menu object, and
 * whatever the menu should find at its start has to be set up in the prepare step of Open.
 */
using Dustway.Workbench;
using static Dustway.Game.Tests.Pointing;

namespace Dustway.Game.Tests;

/// <summary>From the splash through the main menu.</summary>
public sealed class MenuTests
{
    /// <summary>
    /// Looked up anew at each use, so it follows the launch at hand instead of holding on to an
    /// earlier menu.
    /// </summary>
    static mainmenuscript Menu => mainmenuscript.mainmenu;

    /// <summary>
    /// Launches, runs prepare while the menu is still to come, then waits for it. A clock, a
    /// headset or files set in prepare are therefore in place when the menu starts. The caller owns
    /// the returned game and disposes it.
    /// </summary>
    internal static Play Open(string? folder = null, Action<Play>? prepare = null)
    {
        var game = Play.Launch(folder);
        prepare?.Invoke(game);
        // The splash comes first, so there may be no menu yet, and the null check has to stand
        // before the look at started.
        game.WaitUntil(() => Menu != null && Menu.started);
        game.Step(3);
        return game;
    }

    [Fact]
    public void A_first_start_shows_the_menu_with_cabled_poles_the_time_and_nothing_to_continue()
    {
        using var game = Open(prepare: _ => Platform.Now = new(2024, 3, 3, 14, 5, 0));

        // The time on the splash is part of this, so a menu that comes at once fails as much as
        // one that comes late.
        Assert.InRange(Time.SinceLaunch, 2, 2.3);
        Assert.Equal(30, Screen.FrameLimit);
        Assert.All([" Distance Driven: 0km", $"v{mainscript.Version} ", "14:05", "New Game"], text => Shown(text));
        Assert.False(IsShown("Continue") || Menu.newsButton.Active || Menu.SeedObj.Active);
        Assert.Equal(
            [true, true, true, true, true, false],
            Menu.mainMenuVillanyoszlopRopes.Select(rope => rope.alreadyConnected)
        );
    }

    [Fact]
    public void The_splash_is_in_the_language_chosen_last_time()
    {
        string folder = Directory.CreateTempSubdirectory("dustway-").FullName;
        // The first game is disposed before the second starts on the same folder, so the language
        // can only come from what was stored there.
        using (var first = Open(folder))
            ls.l.menu.Value = ls.l.menu.Options.IndexOf("Deutsch");
        using (var again = Play.Launch(folder))
        {
            again.Step(3);
            Assert.Equal("SceneSplash", Scene.Name);
            Assert.True(IsShown("Halte ein altes Auto am Leben, auf einer Straße ohne Ende."));
        }
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_typed_seed_becomes_a_number_when_the_typing_ends()
    {
        using var game = Open();
        game.Click("Seed");

        // Spaces are trimmed, and a number too large for an int stops at the bound on its side.
        // Text that is no number also goes to a bound, chosen by a leading minus: "abc" gives
        // int.MaxValue, "-x" gives int.MinValue.
        foreach (
            var (typed, seed) in ((string, int)[])
                [
                    ("123", 123),
                    (" -5 ", -5),
                    ("99999999999", int.MaxValue),
                    ("-99999999999", int.MinValue),
                    ("abc", int.MaxValue),
                    ("-x", int.MinValue),
                ]
        )
        {
            game.Enter(Menu.IFseedTMP, typed);
            Assert.Equal(($"{seed}", seed), (Menu.IFseedTMP.Text, Menu.DFMS.seed));
        }
        // A backspace in place of text leaves the seed of the last case standing.
        game.Enter(Menu.IFseedTMP, "\b");
        Assert.Equal(int.MinValue, Menu.DFMS.seed);
    }

    [Fact]
    public void The_news_the_invitation_and_the_seed_take_turns()
    {
        using var game = Open(prepare: game =>
        {
            // News and invitation are laid down while the splash still shows, ahead of the menu's
            // start.
            game.Step();
            Platform.AppFolder = game.Folder;
            File.WriteAllText(game.Folder + "/news.txt", "Rain at last.");
            Preferences.Set("ChatInvitation", "https://chat.example/dustway");
        });
        game.Click("Seed");
        game.Click(Menu.newsButton.Get<Button>()!);
        // Opening the news has to close the seed panel, and further down the invitation closes the
        // news in turn.
        Assert.True(IsShown("Rain at last.") && !Menu.SeedObj.Active);

        game.Click(Scene.Find("social")!.Get<Button>()!);
        game.Click("Copy");
        Assert.Equal(("https://chat.example/dustway", false), (Clipboard.Text, Menu.newsObj.Active));
    }

    [Fact]
    public void The_choices_for_a_journey_are_stored_and_auto_shift_needs_auto_clutch()
    {
        using var game = Open();
        game.Click("Peaceful");
        game.Pick(Beside<Dropdown>("Biome"), "Winter");
        game.Pick(Beside<Dropdown>("Start Car"), "Van");
        // Auto Clutch is on at first, so this click turns it off, which leaves Auto Shift off and
        // locked. The click after it must then change nothing.
        game.Click("Auto Clutch");
        game.Click("Auto Shift");

        Assert.Equal(
            (2, 2, itemdatabase.CarType.car09),
            (Menu.gsettings.S.peacefulEnemies, Menu.gsettings.S.biome, Menu.DFMS.startcar)
        );
        Assert.False(Menu.TAutoShift.Interactable || Menu.TAutoShift.On);
        // Read back from the disk, so it shows that the choices were written and not just held in
        // memory.
        var stored = RecordFile.Read<settingsscript.setting>(pathscript.path() + "/settings.dwyc")!;
        Assert.False(stored.BAutoClutch || stored.BAutoShift);
    }

    [Fact]
    public void A_control_sounds_under_the_pointer_unless_it_is_locked()
    {
        using var game = Open();
        // With Auto Clutch off, Auto Shift is locked, which gives the test one free and one locked
        // control.
        game.Click("Auto Clutch");
        // The wind would be recorded too and make every control seem to sound.
        Scene.Find("Wind")!.Active = false;
        // Moves the pointer to the corner and waits until earlier sounds have died away, then
        // records only while the pointer comes onto the control. A single sample other than zero
        // counts as a sound.
        bool Sounds(Control control)
        {
            game.MovePointer(Vector2.Zero);
            game.Wait(0.5f);
            var heard = Mixer.Recording = [];
            game.MovePointer(control.At());
            game.Wait(0.2f);
            Mixer.Recording = null;
            return heard.Exists(sample => sample != Vector2.Zero);
        }

        Assert.Equal((true, false), (Sounds(Menu.TAutoClutch), Sounds(Menu.TAutoShift)));
    }

    [Fact]
    public void The_figure_is_pulled_by_hand_foot_or_body_and_drifts_back_but_a_miss_pulls_nothing()
    {
        using var game = Open();
        var puppet = Menu.menuCharacter;
        var (hand, foot, body) = (puppet.RH.Position, puppet.LL.Position, puppet.Body.Position);
        // The grip is a point 0.7 above the body's position, projected onto the screen, since the
        // drags work in screen coordinates.
        var onScreen = puppet.cam.ToScreen(body + Vector3.Up * 0.7f);
        var chest = new Vector2(onScreen.X, onScreen.Y);
        var away = chest + new Vector2(-260, 60);
        (bool, bool, bool) Moved() =>
            (
                Vector3.Distance(hand, puppet.anim.RightHand.End!.Position) > 0.2f,
                Vector3.Distance(foot, puppet.LL.Position) > 0.2f,
                Vector3.Distance(body, puppet.Body.Position) > 0.15f
            );

        // This drag begins beside the figure and ends on it: where the button goes down decides,
        // not where the pointer passes.
        game.Drag(away, chest, holdSeconds: 1);
        Assert.Equal((false, false, false), Moved());
        game.Drag(chest, away, holdSeconds: 2);
        Assert.Equal((true, false, false), Moved());
        // Moved compares with the places noted at the start, so the figure needs this time to
        // drift back before the next pull.
        game.Wait(4);
        game.Drag(chest, away, Key.Mouse1, holdSeconds: 2);
        Assert.Equal((false, true, false), Moved());
        game.Wait(4);
        // Mouse1 stays down while Drag adds its own button, and the two together pull the body. It
        // must move visibly, but no further than bodystance.
        game.Press(Key.Mouse1);
        game.Drag(chest, away, holdSeconds: 2);
        Assert.InRange(Vector3.Distance(body, puppet.Body.Position), 0.15f, puppet.bodystance);
    }

    [Fact]
    public void In_a_headset_a_cursor_on_the_canvas_works_toggles_lists_and_sliders()
    {
        using var game = Open(prepare: _ => Platform.VrActive = true);
        game.Step(8);
        var cursor = mainScript2.s.VRCursor;
        // Puts the cursor into the world at the fraction x of the part's width and at half its
        // height. An x above 1 lies beyond the right edge.
        void Aim(Component part, float x = 0.5f)
        {
            var area = part.Node.Get<UiRect>()!.Area;
            cursor.Position = part.Node.ToWorld(new(area.X + area.Width * x, area.Centre.Y, 0));
            game.Step(2);
        }
        void Choose(Component part)
        {
            Aim(part);
            game.Tap(Key.Mouse0);
            game.Step(4);
        }

        Assert.True(Cursor.Locked && Menu.Canvas.Get<MeshRenderer>()!.Enabled);
        Choose(Shown("Homesick"));
        Choose(Menu.gsettings.DDefBiome!);
        // The list has to be opened by the choice before this one; the row at index 3 then gives
        // biome 3.
        Choose(Menu.gsettings.DDefBiome!.Rows[3]);
        Assert.Equal((2, 3), (Menu.gsettings.S.homesickMode, Menu.gsettings.S.biome));

        Choose(Shown("Settings"));
        var slider = Beside<Slider>("Draw Distance");
        Aim(slider);
        game.Press(Key.Mouse0);
        game.Step();
        // The button is still held and the cursor goes a tenth of the width past the end, so the
        // slider has to stop at its maximum.
        Aim(slider, 1.1f);
        Assert.Equal(slider.Max, game.Settings.FDrawDistance);

        // A move far larger than the canvas, to show that the cursor is held at VRCanvClamp from
        // it.
        game.MoveMouse(new(90_000, 0));
        game.Step();
        Assert.Equal(mainScript2.s.VRCanvClamp, Vector3.Distance(cursor.Position, Menu.Canvas.Position), 0.001f);
    }
}
