/*
 * Follows the player into the pause menu and out again by each of its ways: back to the game, to
 * the settings, to the main menu, to a restart, to the car last driven and out of the program.
 * Escape both pauses and steps back, so many tests hang on how many times it is pressed and on
 * which screen is open. Those that need a save or a setting to outlast a game write it first and
 * then start again, from the menu or on the same folder.
 */
using Dustway.Workbench;
using static Dustway.Game.Tests.Pointing;

namespace Dustway.Game.Tests;

/// <summary>Pausing, and the ways out of the pause menu.</summary>
public sealed class PauseMenuTests
{
    [Fact]
    public void A_game_started_from_the_menu_is_paused_saved_left_and_continued()
    {
        using var game = MenuTests.Open();
        game.Click("Seed");
        game.Enter(mainmenuscript.mainmenu.IFseedTMP, "123");
        game.Click("New Game");
        game.WaitUntilPlaying();
        Assert.True(Cursor.Locked);

        game.Escape();
        // Pausing takes a small picture of the scene to stand behind the menu, stops the clock and
        // frees the cursor, while the main camera is switched off.
        var snapshot = game.Manager.menu.menuBackGroundImage.Sprite!.Texture!;
        Assert.Equal((320, 180, 0, false), (snapshot.Width, snapshot.Height, Time.Scale, Cursor.Locked));
        Assert.True(IsShown("123") && !game.Player.mainCam.Node.Active);

        game.Click("Save/Load");
        game.Enter(game.Manager.menu.saveScreen.IFSaveName, "first");
        game.Click("Save");
        // From the save screen Escape goes back one level only, so the game must still be paused.
        game.Tap(Key.Escape);
        Assert.True(IsShown("Save/Load") && !game.Manager.crsrLocked);
        game.Click("Back");

        // Auto load is stored before leaving, yet a second later the main menu still stands:
        // coming back from a game does not continue by itself, as a fresh launch does.
        game.Settings.BAutoLoad = true;
        settingsscript.s.SaveSettings();
        game.Click("Main Menu");
        game.Wait(1);
        Assert.Equal("SceneMenu", Scene.Name);
        game.Click("Continue");
        game.WaitUntilPlaying();
        // The seed typed at the start comes back with the save.
        Assert.Equal(123, game.Manager.seed);

        // The preview was set up in the menu, whose tab is long gone.
        game.Escape().Click("Settings");
        Assert.False(Beside<Slider>("Draw Distance").Interactable || !IsShown("Only From Main Menu"));
        game.Click("Player");
        Assert.False(Scene.Find("PlayerPreviewRawImage")!.Get<Image>()!.Texture!.Freed);
    }

    [Fact]
    public void Escape_cancels_a_key_capture_then_leaves_the_settings_which_the_next_pause_reopens()
    {
        using var game = Play.NewGame();
        game.Escape().Click("Settings");
        game.Click("Controls");
        game.Click(Beside<controlsKey>("Ignition").buttons[0]);
        // While a key is awaited Escape only ends the waiting. The cursor stays free, which shows
        // that the settings were not left.
        game.Tap(Key.Escape);
        Assert.False(game.Manager.crsrLocked || settingsscript.s.waitingForInput);

        game.Click(Beside<controlsKey>("Ignition").buttons[0]);
        game.Tap(Key.K);
        // The capture ended with K, so this Escape leaves the settings and resumes the game, and
        // the help text already names the new key.
        game.Tap(Key.Escape);
        Assert.True(game.Manager.crsrLocked);
        Assert.Contains("Ignition: [K] ", game.Manager.selectedCarHelp);

        game.Escape();
        Assert.True(settingsscript.s.Node.Active && !game.Manager.menu.Menu.Active);
    }

    [Fact]
    public void Exit_asks_first_and_restart_begins_the_same_world_anew()
    {
        using var game = Play.NewGame(seed: 9);
        // Kept so that the old manager can be looked at after the restart.
        var before = game.Manager;
        game.Escape().Click("Controls Help");
        Assert.Equal(
            [32, 32, 15, 15],
            new[] { before.menu.TextCF1, before.menu.TextCF2, before.menu.TextCC1, before.menu.TextCC2 }.Select(
                column => column.Text.Count('\n')
            )
        );
        game.Click("Exit");
        Assert.False(IsShown("Continue"));
        game.Click("No");

        game.Click("Restart");
        game.WaitUntilPlaying();
        // The variable still holds the old manager, but a destroyed object compares equal to null,
        // so this shows that the old world is gone.
        Assert.True(before == null && game.Manager.seed == 9 && !Platform.Quitting);

        game.Escape().Click("Exit");
        game.Click("Yes");
        Assert.True(Platform.Quitting);
    }

    [Fact]
    public void A_host_who_restarts_leaves_the_lobby_first()
    {
        // The number depends on the process, so that test runs side by side seldom meet on the
        // same one: process 4321 gives 20,000 + 321 * 16 = 25,136.
        using var game = Play.NewGame(prepare: _ =>
            Lobby.Start(new(20_000 + Environment.ProcessId % 1000 * 16, LoopbackOnly: true))
        );
        sns.s.lobby.PressedCreate();
        // Joining takes some steps even for the host, and a restart before it would test nothing.
        game.WaitUntil(() => sns.s.lobby.isJoined);
        sns.s.lobby.PressedHide();
        game.Step(2);

        game.Escape().Click("Restart");
        game.WaitUntilPlaying();
        Assert.False(sns.s.lobby.isServer || sns.s.lobby.isJoined || game.Manager.multi);
    }

    [Fact]
    public void With_auto_continue_a_fresh_launch_loads_the_last_save_by_itself()
    {
        string folder = Directory.CreateTempSubdirectory("dustway-continue").FullName;
        // The first game has to be disposed before the second opens the folder, and the second
        // gets no click at all.
        using (var first = Play.NewGame(seed: 31, prepare: game => game.Folder = folder))
        {
            first.Save().Settings.BAutoLoad = true;
            settingsscript.s.SaveSettings();
        }
        using (var second = Play.Launch(folder))
        {
            second.WaitUntilPlaying();
            Assert.Equal(31, second.Manager.seed);
        }
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Loose_cargo_stays_where_it_lies_through_pauses_at_speed()
    {
        // At 20 frames a second and 100 km/h the car covers about 1.4 m in a frame. If can and car
        // were stopped or released one frame apart, the can would shift by far more than the 0.05
        // m allowed.
        using var game = Play.NewGame(prepare: game => game.FrameSeconds = 1 / 20f);
        game.Settings.IPhysicsLock = 0;
        var car = game.SetOff().StartCar.Node;
        var boot = car.AllBelow<mountStuff>().First(zone => zone.sType == mountStuff.storageType.trunk);
        var can = game.Spawn(itemdatabase.i.gascan, boot.col.Bounds.Centre).Node;
        can.Rotation = car.Rotation * Quaternion.Euler(0, 0, 90);
        game.Wait(1);
        game.Drive(500, kmh: 100);

        for (int pause = 0; pause < 3; pause++)
        {
            // Measured in the car's own space, since both move through the world.
            var before = car.ToLocal(can.Position);
            game.Escape().Escape().Step(3);
            Assert.InRange(Vector3.Distance(before, car.ToLocal(can.Position)), 0, 0.05f);
        }
    }

    [Fact]
    public void A_rolling_car_waits_out_the_pause_and_a_player_far_from_it_can_move_back_to_its_wheel()
    {
        using var game = Play.NewGame();
        var car = game.TakeOut(itemdatabase.i.car01full);
        game.Drive(40, kmh: 50).Escape();
        var paused = car.Node.Position;
        game.Wait(1);
        Assert.Equal(paused, car.Node.Position);
        game.Click("Continue");
        game.Wait(0.5f);
        // 50 km/h is about 13.9 m/s, so half a second takes the car some 7 m. The range leaves
        // room for slowing down, but not for a car that starts from rest.
        Assert.InRange(Vector3.Distance(paused, car.Node.Position), 2, 9);

        var door = game.ItemsOf(itemdatabase.i.car01fldoor)[0].Node.Below<usablescript>()!;
        // The player is put 250 further along the road, so only the menu's button can bring them
        // back to the seat.
        game.Stop().LookAt(door).Work(door, open: true).GetOut().GoTo(game.RoadAt(game.Progress + 250));
        game.Escape().Click("Move To Last Car");
        game.Wait(1);
        Assert.True(game.Player.Bsitting && game.Player.Car == car && game.DistanceTo(car.Node.Position) < 2);
    }

    [Fact]
    public void The_dead_get_no_snapshot_and_keep_their_motion_blur()
    {
        using var game = Play.NewGame();
        var blur = game.Manager.postProcessMain.Get<MotionBlur>()!;
        // Noted before the death, so neither dying nor pausing may change it.
        var before = (blur.Enabled, blur.ShutterAngle);
        game.Player.Death();
        game.Escape();

        Assert.True(game.Manager.menu.Menu.Active && !game.Manager.menu.menuBackgroundObj.Active);
        Assert.Equal(before, (blur.Enabled, blur.ShutterAngle));
    }
}
