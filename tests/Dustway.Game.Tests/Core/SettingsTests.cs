/*
 * Checks how settings are created, stored, edited on the settings screen and applied to the game.
 * Tests that need particular stored settings write the file in the prepare callback of
 * Play.NewGame, so the game reads it while starting as it would after an earlier run. Tests of the
 * screen open it with OpenSettings and work on the static settingsscript.s. SaveAndLoad serves as
 * the restart after which a change must still hold.
 */
using static Dustway.Game.inputscript;

namespace Dustway.Game.Tests;

public class SettingsTests
{
    /// <summary>
    /// A property, so the path is asked for at the moment of use and not when the class is loaded.
    /// </summary>
    static string SettingsFile => pathscript.path() + "/settings.dwyc";

    /// <summary>
    /// Writes a complete set of defaults with the given change on top, so a test names only the
    /// values it cares about.
    /// </summary>
    static Play StartWith(Action<settingsscript.setting> change) =>
        Play.NewGame(prepare: _ =>
        {
            var stored = DefaultSettings.Create();
            change(stored);
            RecordFile.Write(SettingsFile, stored);
        });

    /// <summary>
    /// The menu must be open before its settings button is pressed. The frames in between let the
    /// screen and then the chosen tab come up before anything touches them.
    /// </summary>
    static settingsscript OpenSettings(Play game, int tab)
    {
        game.Escape().Manager.menu.PressedSettings();
        game.Step();
        settingsscript.s.PressedTab(tab);
        game.Step();
        return settingsscript.s;
    }

    [Fact]
    public void A_first_run_has_the_default_settings_and_fits_the_display()
    {
        using var game = Play.NewGame();

        string[] ownToTheMachine = ["inputs", "SCustomRadioPath"];
        // The name is part of both tuples so that a failure tells which field differs. The two
        // fields left out are not compared with the defaults, and the radio path is only checked
        // to exist.
        foreach (
            var field in typeof(settingsscript.setting)
                .GetFields()
                .Where(field => !ownToTheMachine.Contains(field.Name))
        )
            Assert.Equal(
                (field.Name, field.GetValue(DefaultSettings.Create())),
                (field.Name, field.GetValue(game.Settings))
            );
        Assert.True(Directory.Exists(game.Settings.SCustomRadioPath));
        Assert.True(game.Manager.showcrosshair2 && Cursor.Locked);
        Assert.False(DWYMobile.VirtualInput.LookOverride);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Every_setting_has_a_widget_that_keeps_its_value()
    {
        // These fields are left out because no widget would write their value back, and the
        // overwritten value would stay.
        string[] withoutWidget = ["FBrightness", "IResolutionX", "IResolutionY", "IRefreshRate"];
        // Primitive types are the switches and numbers. Strings and the bindings are skipped.
        var plain = typeof(settingsscript.setting)
            .GetFields()
            .Where(field => field.FieldType.IsPrimitive && !withoutWidget.Contains(field.Name))
            .ToList();
        using var game = Play.NewGame();
        var screen = OpenSettings(game, tab: 0);
        foreach (var field in plain)
        {
            object shown = field.GetValue(screen.S)!;
            // The field is spoilt while its widget still shows the old value, and RefreshSettings
            // must copy the widget back over it. A field of view of 70, for example, becomes 77
            // and has to return to 70. A field without a working widget keeps the spoilt value and
            // fails.
            field.SetValue(screen.S, shown is bool on ? !on : Convert.ChangeType(77, field.FieldType));
            screen.RefreshSettings();
            Assert.Equal((field.Name, shown), (field.Name, field.GetValue(screen.S)));
        }
    }

    [Fact]
    public void A_rebound_key_works_and_shows_after_a_restart_and_escape_binds_nothing()
    {
        using var game = Play.NewGame();
        var screen = OpenSettings(game, tab: 1);
        Assert.Equal(68, screen.keys.Count);

        // The keys are indexed by the number of the action, so the list must keep the order of the
        // enum. Escape ends the wait for a key without binding, which is why this action still
        // shows E later.
        screen.keys[(int)IN.use].Pressed(0);
        game.Tap(Key.Escape);
        screen.keys[(int)IN.pickup].Pressed(0);
        game.Tap(Key.K);
        screen.keys[(int)IN.gas].Pressed(1);
        // The axis is moved in its negative direction, so the binding must remember the sign. It
        // stays at -0.6 through the restart, and the throttle read afterwards must be +0.6.
        game.SetAxis(joystick: 2, axis: 5, -0.6f);
        game.Step(2);
        screen.PBack();
        game.Escape().SaveAndLoad();

        Assert.Equal(("E", "K"), (NameOf(IN.use), NameOf(IN.pickup)));
        Assert.Equal("Joy 2 -Axis 5", game.Settings.inputs[(int)IN.gas].GetName(1));
        Assert.Equal(0.6f, i.throttle, 3);
        game.Approach(game.Spawn(itemdatabase.i.error)).Step(2);
        Assert.Equal(" [K]: Pickup", game.Manager.menu.TextPickup.Text);
    }

    [Theory]
    [InlineData("none")]
    [InlineData("too few")]
    [InlineData("no binding")]
    [InlineData("no slots")]
    [InlineData("two slots")]
    [InlineData("no slot")]
    public void Broken_bindings_are_replaced_and_the_rest_of_the_file_is_kept(string fault)
    {
        using var game = StartWith(stored =>
        {
            // Differs from the default of 70, so finding 88 later shows that the file was repaired
            // and not thrown away as a whole.
            stored.FFieldOfViewFoot = 88;
            var binding = stored.inputs[5];
            // The switch is used for its side effects and its result is discarded. The cast in the
            // last arm gives the arms, which have different types, a common one. Cutting the first
            // entry leaves 67 of 68 bindings, or two of three slots.
            _ = fault switch
            {
                "none" => stored.inputs = null!,
                "too few" => stored.inputs = stored.inputs[1..],
                "no binding" => stored.inputs[5] = null!,
                "no slots" => binding.keys = null!,
                "two slots" => binding.keys = binding.keys[1..],
                _ => (object)(binding.keys[2] = null!),
            };
        });

        Assert.All(game.Settings.inputs, binding => Assert.True(binding.IsWhole));
        Assert.Equal((68, 88), (game.Settings.inputs.Length, game.Settings.FFieldOfViewFoot));
    }

    [Fact]
    public void Damaged_and_foreign_settings_files_give_the_defaults()
    {
        using var game = Play.NewGame(prepare: _ =>
        {
            // One file is cut off after 500 bytes, and the other is intact but holds a record of a
            // different type. Both have to be refused without stopping the start.
            File.WriteAllBytes(SettingsFile, RecordFile.Encode(DefaultSettings.Create())[..500]);
            RecordFile.Write(pathscript.path() + "/gamemodeSettings.dwyc", new saveproperties());
        });

        Assert.Equal(70, game.Settings.FFieldOfViewFoot);
        Assert.Equal(gamemodesettingsscript.On, game.Manager.GSettings.survival);
    }

    [Fact]
    public void Settings_reach_the_picture_and_the_mixer()
    {
        using var game = StartWith(stored =>
            (stored.FSound, stored.BFog, stored.BEnableShadows, stored.BFarTerrain, stored.BSkyObjs) = (
                0.5f,
                false,
                false,
                false,
                false
            )
        );

        // This is 20 * ln(0.5) = -13.86. The scale uses the natural logarithm, as the common one
        // would give -6.02.
        Assert.Equal(-13.86f, game.Manager.Mixer.Decibels, 2);
        Assert.False(Atmosphere.Fog || Quality.Shadows || game.Player.farCamera.Enabled);
        // With the far camera off, the player's own camera has to clear to the sky.
        Assert.Equal(ClearMode.Sky, game.Player.Cam.Clear);
    }

    [Fact]
    public void A_language_takes_effect_at_once_and_is_remembered()
    {
        using var game = Play.NewGame();
        OpenSettings(game, tab: 3);
        // The widget is found before the language changes, so the check below proves that a text
        // already on the screen is rewritten in place.
        var shown = ls.l.texts.First(text => text.w == ls.w.mback).text!;

        ls.l.menu.Value = 1;
        Assert.Equal("Zurück", shown.Text);

        settingsscript.s.PBack();
        game.Escape().SaveAndLoad();
        Assert.Equal("Zurück", ls.l.g(ls.w.mback));
        Assert.DoesNotContain(game.Logged, line => line.Text.Contains("Empty Line"));

        // The first line is a heading, so text 0 stands on the second line and text 1 on the
        // third. Text 0 is empty here and falls back to "Continue", text 1 is "GO", and 452 lies
        // past the end and falls back as well. For 453 there is nothing to fall back on, which
        // gives "error!".
        ls.l.resources["short"] = "Short\n\nGO";
        ls.l.LoadSelectedLanguage("short");
        Assert.Equal(["Continue", "GO", "Closest Point", "error!"], ((int[])[0, 1, 452, 453]).Select(ls.l.g));
    }
}
