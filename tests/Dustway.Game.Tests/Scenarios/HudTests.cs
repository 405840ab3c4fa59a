/*
 * Checks what the player sees on the screen during play and what the screenshot key leaves on
 * disk. Each test starts its own game through Play.NewGame and disposes it at the end, so none
 * leans on another. The crosshair and help-line tests set fields of the player, the settings or
 * the entries by hand and then call the manager's refresh methods themselves. The other two work
 * through position, gaze and keys, and let game steps bring about the result.
 */
using Dustway.Content;
using Dustway.Workbench;

namespace Dustway.Game.Tests;

/// <summary>The crosshair, the help lines and the screenshot key.</summary>
public sealed class HudTests
{
    [Fact]
    public void The_crosshair_shows_what_can_be_done_with_what_is_looked_at()
    {
        using var game = Play.NewGame();
        var (player, menu) = (game.Player, game.Manager.menu);
        // The gaze goes where nothing is in reach, since the first case offers nothing and expects
        // the plain point alone.
        game.Look(new(0, 70));
        (Action Offer, Sprite[] Icons)[] cases =
        [
            (() => { }, [Icons.Point]),
            (() => player.BCanSit = true, [Icons.Sit]),
            (() => player.BcanPickup = true, [Icons.Point, Icons.Hand]),
            (() => player.BCanSit = player.canPush = true, [Icons.Push]),
            (() => player.BcanDetach = true, [Icons.Point, Icons.Dismount]),
            (() => player.canFill2 = true, [Icons.Fill]),
            (() => player.lookedCap = new() { canTune = true }, [Icons.Cap]),
            (
                () =>
                    player.lookedUsable = new()
                    {
                        rotateAble = true,
                        slideAble = true,
                        slideY = true,
                    },
                [Icons.Point, Icons.SlideUpright]
            ),
            (
                () =>
                    player.lookedUsable = new()
                    {
                        turnable = true,
                        tuneAble = true,
                        img = Icons.Knob,
                    },
                [Icons.Switch, Icons.Knob]
            ),
            (() => (player.kWeapon, player.BCanSit, player.weaponIcon) = (true, true, Icons.Sights), [Icons.Sights]),
            (() => player.weightM2 = 0.4f, [Icons.TooHeavy]),
        ];
        foreach (var (offer, icons) in cases)
        {
            (player.lookedCap, player.lookedUsable, player.kWeapon, player.weightM2) = (null, null, false, 1);
            // Flags such as BCanSit are not among the fields reset above, so the game has to clear
            // them in these steps. The offer comes after them and CrossHairStuff follows at once,
            // because a step in between could wipe the offer.
            game.Step(2);
            offer();
            game.Manager.CrossHairStuff();
            // Order counts here, and images without a sprite drop out through OfType, so an icon
            // left from the case before would fail the comparison.
            Assert.Equal(icons, menu.GCMain.AllBelow<Image>().Select(image => image.Sprite).OfType<Sprite>());
        }

        foreach (
            var (weight, first, second) in ((float, float, float)[])[(0.9f, 0, 0), (0.7f, 0.5f, 0), (0.25f, 1, 0.5f)]
        )
        {
            // The bars fill one after the other as weightM falls: at 0.7 the first is half opaque
            // and the second clear, at 0.25 the first is full and the second half.
            player.weightM = weight;
            game.Manager.CrossHairStuff();
            Assert.Equal([first, second], menu.GCPickups.Select(bar => MathF.Round(bar.Colour.A, 3)));
        }

        game.Settings.BOldCrosshair = true;
        game.Step();
        // Set after the step for the same reason as the offers above.
        player.BcanPickup = true;
        game.Manager.OldCrossHairStuff();
        Assert.Equal(
            [game.Manager.canFCrosshairColor],
            menu.TCrossHair.AllBelow<Image>().Select(image => image.Colour)
        );
    }

    [Fact]
    public void Help_lines_follow_the_gearbox_and_the_kind_of_vehicle()
    {
        using var game = Play.NewGame();
        var node = new Node("vehicles");
        // The counts below follow this order. The ForceAuto entry keeps 8 lines whatever the
        // settings say, and the isFix entry keeps the one line it came with.
        helptextscript[] entries =
        [
            new(),
            new() { isMotorcycle = true },
            new() { isBike = true },
            new() { ForceAuto = true },
            new() { isFix = true, Text = ["Mine"] },
        ];
        Array.ForEach(entries, entry => node.Add(entry));
        game.Step();

        // The third line of the plain entry tells the modes apart: one key for brake and reverse
        // when both are automatic, an up-shift key without auto shift, and a pair of keys for
        // reverse without auto clutch.
        foreach (
            var (clutch, shift, counts, third) in ((bool, bool, int[], string)[])
                [
                    (true, true, [8, 5, 4, 8, 1], "Brake/Reverse: [S] "),
                    (true, false, [7, 7, 6, 8, 1], "Up Shift: [UpArrow] "),
                    (false, true, [8, 7, 5, 8, 1], "Reverse: [LeftControl]+[R] "),
                ]
        )
        {
            (game.Settings.BAutoClutch, game.Settings.BAutoShift) = (clutch, shift);
            game.Manager.RefreshHelpTexts();
            Assert.Equal(counts, entries.Select(entry => entry.Text.Length));
            Assert.Equal(third, entries[0].Text[2]);
        }
        // The settings of the last row still hold here: manual clutch, automatic shift.
        Assert.Contains("Lean: [Q]+[Mouse] ", entries[0].Text);
    }

    [Fact]
    public void A_car_shows_its_keys_to_its_driver_but_not_on_the_road_ahead_nor_to_one_outside()
    {
        using var game = Play.NewGame();
        var menu = game.Manager.menu;
        var car = game.Park(itemdatabase.i.car01full).car!;
        game.Wait(2);
        // The cap is picked by its tank, so that it is the one belonging to this car's own tank.
        game.Approach(car.Node.AllBelow<tankcapscript>().First(cap => cap.Tank == car.Tank)).Step(2);
        Assert.False(menu.GhelpText.Active);
        // The cap's icon and text are up at this moment, so the help is missing because the player
        // stands outside and not because the whole display is off.
        Assert.True(
            menu.GCMMB.Node.ActiveInScene && menu.GCMMB.Sprite == Icons.Cap && menu.TTankCap.Node.ActiveInScene
        );

        game.SitIn(car).LookAt(car.TsteerWheel!.Position).Step(2);
        Assert.StartsWith("Handbrake: [Space]", menu.ThelpText.Text);
        // The player keeps the seat and only the gaze changes, so the gaze alone hides the help.
        game.LookAt(game.RoadAt(90)).Step(2);
        Assert.False(menu.GhelpText.Active);
    }

    [Fact]
    public void The_screenshot_key_writes_a_depth_picture_and_a_plain_one()
    {
        using var game = Play.NewGame(prepare: _ => Platform.Now = new(2024, 3, 3, 14, 5, 0));
        // Loading takes a few seconds of the clock, and the picture is named for when the key went down.
        int second = Platform.Now.Second;
        game.Tap(Key.F5);
        game.Step(4);

        // In ordinal order a full stop sorts before an underscore, which puts the plain picture
        // first.
        var files = Directory
            .GetFiles(pathscript.path() + "/Screenshots")
            .Select(Path.GetFileName)
            .Order(StringComparer.Ordinal);
        // The minute is written out as 05, so the start of the game must use less than 60 seconds
        // of the clock set above.
        string stamp = $"DWYscrnsht_2024-03-03_1405_{second:00}";
        Assert.Equal([$"{stamp}.png", $"{stamp}_depth.png"], files);
        Assert.False(game.Player.depthscreenshot.ps!.Enabled);
    }
}
