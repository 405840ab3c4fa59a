/*
 * Drives whole games through keys and elapsed time to check pausing, sleeping, autosave, the
 * survival bars, death, sounds and the developer's aids. Each test starts its own game with
 * Play.NewGame, and the using declaration ends that game when the test leaves its method. The
 * tests act through the Play object and read the results from game.Manager, its menu and static
 * members such as Time, Cursor and SoundGroups. Because that state is static, two games in one
 * process would share it.
 */
using System.Text.RegularExpressions;
using static Dustway.Game.inputscript;

namespace Dustway.Game.Tests;

public class ManagerTests
{
    [Fact]
    public void Pausing_holds_a_rolling_car_and_the_sound_and_it_rolls_on_as_fast_afterwards()
    {
        using var game = Play.NewGame();
        var car = game.StartCar;
        game.SitIn(car).SetHandbrake(false);
        // The car's speed is in km/h while the velocity is per second, so 3 gives about 3 * 3.6 =
        // 10.8, well above the 5 asked for at the end.
        car.RB!.Velocity = car.Node.Forward * 3;
        game.Wait(0.3f);

        game.Escape();
        // Taken after the menu opens, so the two seconds that follow are compared with the moment
        // of the pause. Unpaused, the car would roll about six units in that time.
        var (place, speed) = (car.Node.Position, car.speed);
        game.Wait(2);
        Assert.Equal(place, car.Node.Position);
        Assert.True(SoundGroups.Main.Gain < 1e-5f && Cursor.Visible);
        // The frame limit drops to 30 while the menu is open. The version text ends in a space,
        // which the exact comparison needs.
        Assert.Equal(
            (30, "10:00", "v1.0.0 "),
            (Screen.FrameLimit, game.Manager.menu.TClock.Text, game.Manager.menu.TVersion.Text)
        );

        // Three frames are too few for rolling resistance to matter, so a speed outside ten
        // percent means that the pause lost or added motion.
        game.Escape().Step(3);
        Assert.InRange(car.speed, speed * 0.9f, speed * 1.1f);
        // Without this a standing car would pass, since zero lies in the range from zero to zero.
        Assert.True(speed > 5);
    }

    [Fact]
    public void Sleep_takes_ten_real_seconds_passes_the_night_and_cannot_be_repeated_at_once()
    {
        using var game = Play.NewGame();
        var (manager, hud) = (game.Manager, game.Manager.menu);
        float before = manager.napszak.t;

        game.Hold(IN.sleep).Expect(() => manager.sleeping, "the player sleeps", 2.2f);
        double fellAsleep = Time.ExactRealNow;
        game.Step(2);
        // The camera leaves the sleeping player and must be back within half a unit after waking,
        // as the last check of this test asks.
        Assert.InRange(game.DistanceTo(game.Player.Cam.Node.Position), 15, 40);
        game.Expect(() => !manager.sleeping, "the player wakes", 11);
        // The third argument counts decimal places, so zero accepts real times from about 9.5 to
        // 10.5 seconds.
        Assert.Equal(10, Time.ExactRealNow - fellAsleep, 0);
        Assert.InRange(manager.napszak.t - before, manager.sleepTimeInGame, manager.sleepTimeInGame * 1.1f);

        // The sleep key has not been let go since it was first held, so these twelve seconds are
        // one long request to sleep again, which has to be refused with the notice on the screen.
        game.Wait(12);
        Assert.True(hud.GCantSleep.Active && !manager.sleeping);
        Assert.Equal(0.9f, hud.SSleepValue.Value, 1);
        Assert.True(game.DistanceTo(game.Player.Cam.Node.Position) < 0.5f);
    }

    [Fact]
    public void The_autosave_waits_until_the_hands_are_empty()
    {
        using var game = Play.NewGame();
        // With an item in hand and an interval of 3, the six seconds below span two intervals in
        // which no save may appear.
        game.PickUp(game.Spawn(itemdatabase.i.error)).Manager.autoSaveInterval = 3;
        game.Wait(6);
        Assert.False(newSaveScreenScript.CanContinue());

        game.Drop().Expect(() => game.Manager.menu.GAutoSaving.Active, "it saves", 3);
        game.Step(2);

        // Ordering the names makes the check independent of how the directory lists them. The
        // whole list is compared, so a file left over from writing would fail it.
        Assert.Equal(
            ["DWYsaveData_autosave.dwys", "DWYsaveProp_autosave.dwysp", "DWYsaveThumb_autosave.jpg"],
            Directory.GetFiles(game.Store.saveScreen.path).Select(Path.GetFileName).Order()
        );
        Assert.True(newSaveScreenScript.CanContinue());
    }

    [Fact]
    public void Survival_bars_show_on_request_fade_in_the_fifth_second_and_can_be_kept()
    {
        using var game = Play.NewGame();
        var hud = game.Manager.menu;
        // With survival off the health bar must still come on request, while the food bar stays
        // hidden.
        game.Manager.GSettings.survival = gamemodesettingsscript.Off;

        // Counted from the release of the key, the readings fall at 3.8, 4.5 and 5.5 seconds:
        // full, about half, and gone. That brackets a fade between the fourth and the fifth
        // second.
        game.Tap(IN.piss, seconds: 0.5f).Wait(3.8f);
        Assert.Equal((true, 1, false), (hud.SHp.Node.Active, hud.survivalSliderHP.Colour.A, hud.SFood.Node.Active));
        game.Wait(0.7f);
        Assert.InRange(hud.survivalSliderHP.Colour.A, 0.3f, 0.7f);
        game.Wait(1);
        Assert.False(hud.SHp.Node.Active);

        game.Settings.BAlwaysShowHP = true;
        game.Step();
        Assert.Equal((true, 1), (hud.SHp.Node.Active, hud.survivalSliderHPIcon.Colour.A));
        // Hiding the HUD wins over the setting that keeps the health bar on the screen.
        game.Tap(IN.hidehud).Step();
        Assert.False(hud.SHp.Node.Active);
    }

    [Fact]
    public void The_hide_hud_key_is_only_text_while_a_field_is_typed_in()
    {
        using var game = Play.NewGame();
        game.Escape().Manager.menu.IF_Seed.Select();
        game.Tap(IN.hidehud).Step();
        Assert.True(game.Manager.showcrosshair2);

        // The selection must be cleared first, or the key would still count as typing. The same
        // key then works, which shows that the field alone had held it back.
        Ui.Selected = null;
        game.Escape().Tap(IN.hidehud).Step();
        Assert.False(game.Manager.showcrosshair2);
    }

    [Fact]
    public void Death_fades_to_the_menu_from_where_a_fresh_game_starts()
    {
        using var game = Play.NewGame();
        var first = game.Manager;

        game.Player.Death();
        game.Wait(7);
        // Half the weight after seven seconds puts the end of a steady fade at fourteen, which the
        // limit of 7.5 further seconds just covers.
        Assert.Equal(0.5f, game.Player.DeadV.Weight, 1);
        game.Expect(() => Scene.Name == mainscript.MenuScene, "the menu shows", 7.5f);
        game.Step(3);
        Assert.Equal((0, true), (SoundGroups.Master.Decibels, mainscript.M == null));

        mainmenuscript.mainmenu.PressedLoadScene(mainscript.GameScene);
        game.Step();
        game.WaitUntilPlaying();
        // ReferenceEquals compares the objects themselves, so the new run must have built its own
        // manager and not revived the dead one.
        Assert.False(ReferenceEquals(first, game.Manager) || game.Manager.died);
        Assert.Empty(game.Store.data.farStuff);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_vehicle_made_while_the_menu_is_open_keeps_its_body()
    {
        using var game = Play.NewGame();
        // The car is created 20 units up while time stands still. Half a second of free fall after
        // the menu closes gives about -4.9, so a body that was lost or left frozen fails the -3
        // below.
        var car = game.Escape().Spawn(itemdatabase.i.car01, game.Player.Node.Position + Vector3.Up * 20);

        game.Escape().Wait(0.5f);

        Assert.True(car.CurrentBody!.Velocity.Y < -3 && car.car!.Enabled);
    }

    /// <summary>
    /// The volume is capped at 1. The expected ranges fit 60 for the quiet sound and 60 times the
    /// excess for the loud ones: (1.5 - 1) * 60 = 30 and (4 - 1) * 60 = 180.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 60)]
    [InlineData(1.5f, 1, 30)]
    [InlineData(4, 1, 180)]
    public void A_sound_louder_than_full_carries_further_and_goes_when_it_has_played(
        float asked,
        float volume,
        float range
    )
    {
        using var game = Play.NewGame();

        var sound = mainscript.PlayClipAtPoint(Sounds.Latch, game.Player.Node.Position, asked);

        Assert.Equal((volume, range), (sound.Get<SoundSource>()!.Volume, sound.Get<SoundSource>()!.MaxDistance));
        game.Wait(Sounds.Latch.Length + 0.1f);
        // The variable is never assigned again, so it equals null only because the == of this type
        // treats a destroyed object as null. A pattern such as "is null" would not see that.
        Assert.True(sound == null);
    }

    [Fact]
    public void The_developer_can_fly_and_read_the_numbers_of_what_is_in_view()
    {
        using var game = Play.NewGame();
        var manager = game.Manager;
        manager.menu.TBabfozelek.On = manager.showcoord = manager.showstat = true;
        game.Approach(game.Spawn(itemdatabase.i.error)).Step(2);
        Assert.Contains("ID:\terror (0)", manager.menu.TStat.Text);

        float height = game.Player.Node.Position.Y;
        game.Tap(Key.CapsLock);
        // Caps Lock has switched flying on, and one second of Space then lifts the player by about
        // 50 units.
        game.Tap(Key.Space, seconds: 1);

        Assert.InRange(game.Player.Node.Position.Y - height, 48, 53);
        Assert.Contains("km/h", manager.menu.TCoord.Text);
    }

    /// <summary>At a few frames a second one frame is longer than the speed's sample, and the overlay must still show
    /// the speed that the car's own needle shows.</summary>
    [Theory]
    [InlineData(5)]
    [InlineData(60)]
    public void The_developers_speed_agrees_with_the_needle_at_any_frame_rate(float framesASecond)
    {
        // The frame length is set before the game starts. At 5 frames a second each frame lasts
        // 0.2 seconds.
        using var game = Play.NewGame(prepare: game => game.FrameSeconds = 1 / framesASecond);
        var (manager, car) = (game.Manager, game.StartCar);
        manager.menu.TBabfozelek.On = manager.showcoord = true;
        game.SitIn(car).SetHandbrake(false);
        // The velocity is set again before each frame, so drag cannot slow the car and both
        // displays settle on the same 15 * 3.6 = 54 km/h.
        for (float until = Time.Now + 1; Time.Now < until; game.Step())
            car.RB!.Velocity = car.Node.Forward * 15;

        var shown = Regex.Match(manager.menu.TCoord.Text, @"(\d+) km/h");
        Assert.True(shown.Success, manager.menu.TCoord.Text);
        Assert.InRange(float.Parse(shown.Groups[1].Value), car.speed * 0.85f, car.speed * 1.15f);
        // Keeps the comparison above from passing when both displays agree on a wrong speed, such
        // as zero.
        Assert.InRange(car.speed, 45, 60);
    }

    [Fact]
    public void The_developer_keys_rest_while_the_player_types_on_a_computer()
    {
        using var game = Play.NewGame();
        game.Manager.menu.TBabfozelek.On = true;
        // Only the flag is set, with no computer present, so the flag by itself must silence the
        // key. The second half repeats the same tap with the flag cleared to show that the key
        // does work.
        inputscript.i.usingComputer = true;
        game.Tap(Key.CapsLock);
        Assert.False(game.Manager.fly);

        inputscript.i.usingComputer = false;
        game.Tap(Key.CapsLock);
        Assert.True(game.Manager.fly);
    }
}
