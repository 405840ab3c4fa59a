/*
 * Drives the settings screen through its visible captions and compares the settings object, the
 * controls and the worn outfit. Each test has a temporary folder of its own, which is handed to
 * every game it opens. Opening a second game on the same folder plays the part of a relaunch, so
 * the first must be disposed before that. The folder itself is deleted after the test, when its
 * games are gone.
 */
using Dustway.Content;
using Dustway.Workbench;
using static Dustway.Game.Tests.Pointing;

namespace Dustway.Game.Tests;

/// <summary>The settings screen and the outfit, reached from the main menu.</summary>
public sealed class SettingsScreenTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("dustway-settings").FullName;

    /// <summary>
    /// Read anew through the static at each use, so it follows whichever game is open and is of use
    /// only after OpenTab.
    /// </summary>
    static settingsplayercustomscript Tab => settingsscript.s.player;
    string OutfitFile => folder + "/Dustway/outfit.dwyc";

    public void Dispose() => Directory.Delete(folder, recursive: true);

    Play OpenTab(string tab)
    {
        var game = MenuTests.Open(folder);
        mainmenuscript.mainmenu.Settings.Open();
        game.Step(2);
        game.Click(tab);
        return game;
    }

    /// <summary>
    /// Single makes a missing or doubled part name fail here instead of giving the colour of a
    /// wrong part.
    /// </summary>
    static Colour Worn(playermodeloutfitscript model, string part) =>
        model.characters[model.selectedCharacter].ch.segments.Single(segment => segment.name == part).Ccolor;

    [Fact]
    public void A_first_run_ends_up_with_the_default_settings()
    {
        using var game = MenuTests.Open(folder);
        var expected = DefaultSettings.Create();
        // Only public fields of primitive type are compared, and those whose names start with IRe
        // are left out. The field name goes into both tuples so that a failure tells which setting
        // differs.
        var plain = typeof(settingsscript.setting)
            .GetFields()
            .Where(field => field.FieldType.IsPrimitive && !field.Name.StartsWith("IRe"));

        Assert.All(
            plain,
            field => Assert.Equal((field.Name, field.GetValue(expected)), (field.Name, field.GetValue(game.Settings)))
        );
    }

    [Fact]
    public void Each_widget_changes_the_setting_that_it_is_labelled_with()
    {
        using var game = OpenTab("Graphics");
        (string Tab, string Caption, Func<settingsscript.setting, object> Read)[] widgets =
        [
            ("Graphics", "Cloud Shadows", s => s.BCloudShadow),
            ("Graphics", "Antialiasing", s => s.BAntialiasing),
            ("Controls", "Force Manual", s => s.BForceManual),
            ("Controls", "Invert Object Rotate", s => s.BInvertMouseRot),
            ("Misc", "Auto Continue", s => s.BAutoLoad),
            ("Misc", "Show FPS", s => s.BShowFps),
            ("Misc", "Grayscale", s => s.BGrayscale),
            ("Misc", "Custom Radio", s => s.BCustomRadio),
            ("Misc", "Reduced Debris", s => s.BReducedGibs),
        ];
        foreach (var (tab, caption, read) in widgets)
        {
            game.Click(tab);
            var before = read(game.Settings);
            // One click has to change the value, whichever way it stood before. The caption in
            // both tuples names the widget in a failure.
            game.Click(caption);
            Assert.NotEqual((caption, before), (caption, read(game.Settings)));
        }
        // The last entry of the table leaves the Misc tab open, and the dropdown is looked up
        // there.
        game.Pick(Beside<Dropdown>("LUT"), "Sepia");
        Assert.Equal(2, game.Settings.ILUT);
    }

    [Fact]
    public void A_typed_number_is_clamped_and_anything_else_restores_the_value()
    {
        using var game = OpenTab("Misc");
        var view = Beside<slidersettingscript>("Field Of View In Car");

        // The entries build on each other: 9999 is clamped to 110, and the two unusable texts must
        // leave that 110 in place. A comma works as a decimal sign, and 80.5 giving 80 while 81.5
        // gives 82 fits rounding halves to the even neighbour.
        foreach (
            var (typed, value) in ((string, float)[])
                [("9999", 110), ("abc", 110), ("NaN", 110), ("80,5", 80), ("81.5", 82)]
        )
        {
            game.Enter(view.IF, typed);
            Assert.Equal((value, $"{value}", value), (game.Settings.FFieldOfViewCar, view.IF.Text, view.slider.Value));
        }
        game.Click(view.resetButton);
        Assert.Equal(game.Settings.FFieldOfViewFoot, game.Settings.FFieldOfViewCar);
    }

    [Fact]
    public void A_slider_can_bend_its_travel_and_scale_its_value()
    {
        using var game = OpenTab("Misc");
        // The widget is cut loose from its setting and given a bent scale: the lower half of the
        // travel covers 0 to 1, the upper half 1 to 10. At 7.5 of 10 the slider is midway through
        // the upper half, so the value is 1 + 9 / 2 = 5.5.
        var number = Beside<slidersettingscript>("Sound");
        (number.settings, number.useHalf, number.sliderHalfValue, number.roundDigit) = (null, true, 1, 1);
        number.slider.Max = number.sliderMaxValue = number.maxValue = 10;

        number.slider.Value = 7.5f;
        Assert.Equal(5.5f, number.value);
        // With a multiplier of 100, a stored 50 is 0.5 inside the widget. That is half of the
        // lower half, hence 2.5 on the slider, and GetValue multiplies back to 50.
        number.valueMultipler = 100;
        number.SetValueFromSettings(50);
        Assert.Equal((2.5f, 50), (number.slider.Value, number.GetValue()));
        // One digit is kept, and the tie at 0.25 goes to the even 0.2.
        number.ChangeWithoutNotify(0.25f);
        Assert.Equal(0.2f, number.value);
    }

    [Fact]
    public void The_language_changes_every_text_but_no_choice_and_everything_survives_a_relaunch()
    {
        // The block disposes the first game before the second one reads the same folder.
        using (var game = OpenTab("Graphics"))
        {
            game.Pick(Beside<Dropdown>("Anisotropic Filtering"), "Forced On");
            // The English captions can be looked up only until this pick, so the filtering choice
            // has to come first.
            game.Pick(ls.l.menu, "Deutsch");
            Assert.All(["Immer an", "Vollbildfenster", "Renderauflösung", "Zurück"], text => Shown(text));
            game.Tap(Key.Escape);
        }
        using var again = MenuTests.Open(folder);

        Assert.True(IsShown("Neues Spiel"));
        // The choice is kept as an index, here 2, so it holds although its text is now German.
        Assert.Equal(2, again.Settings.IAnisotropic);
        Assert.DoesNotContain(again.Logged, line => line.Text.Contains("Empty Line"));
    }

    [Fact]
    public void A_key_is_rebound_cleared_and_reset_and_escape_only_ends_the_waiting()
    {
        using var game = OpenTab("Controls");
        var row = Beside<controlsKey>("Ignition");
        // An exact count: adding or removing a key row means changing this number too.
        Assert.Equal(68, Scene.All<controlsKey>().Count);

        // The click starts the waiting and Escape ends it without binding anything. K then finds
        // nobody waiting, so the key stays I, and the settings screen is still open.
        game.Click(row.buttons[0]);
        game.Tap(Key.Escape);
        game.Tap(Key.K);
        Assert.Equal(("I", true), (row.buttontexts[0].Text, settingsscript.s.Node.Active));

        game.Click(row.buttons[0]);
        game.Tap(Key.K);
        // The first click starts the waiting for the second slot; the next click is itself the
        // input and is bound as LMB.
        game.Click(row.buttons[1]);
        game.Click(row.buttons[1]);
        Assert.Equal(["K", "LMB", "None"], row.buttontexts.Select(text => text.Text));
        Assert.False(settingsscript.s.waitingForInput);

        game.Click(row.Node.Find("clear")!.Get<Button>()!);
        Assert.Equal("None", row.buttontexts[0].Text);
        game.Click(row.Node.Find("reset")!.Get<Button>()!);
        Assert.Equal("I", row.buttontexts[0].Text);
    }

    [Fact]
    public void An_outfit_is_worn_once_the_tab_closes_survives_a_relaunch_and_is_spared_by_reset_all()
    {
        var cyan = new Colour(0, 1, 1);
        using (var game = OpenTab("Player"))
        {
            game.Pick(Beside<Dropdown>("Character"), "Woman");
            game.Click("Shirt");
            // Hue 50 out of 100 is half the colour circle, which at full brightness and saturation
            // is cyan.
            game.Enter(Tab.ColorSlider.IF, "50");
            game.Enter(Tab.BrightnessSlider.IF, "100");
            game.Enter(Tab.SaturationSlider.IF, "100");
            game.Click(Shown("Shoes").Node.Parent!.Below<Toggle>()!);
            // The preview model changes at once, but nothing is written while the tab is still
            // open.
            Assert.Equal(cyan, Worn(Tab.outfit, "Shirt"));
            Assert.False(File.Exists(OutfitFile));

            // Reset All comes before the tab is closed, so the outfit has to outlast it to be seen
            // on player1 afterwards.
            game.Click("Reset All");
            game.Click("Back");
            Assert.Equal(cyan, Worn(Tab.player1!, "Shirt"));
        }
        using var again = OpenTab("Player");
        Assert.Equal(cyan, Worn(Tab.player1!, "Shirt"));
        Assert.False(Shown("Shoes").Node.Parent!.Below<Toggle>()!.On);

        // Starts from a selection of 20, which must not outlast the switch and the reset: both end
        // at the first entry, and the shirt loses its cyan.
        Tab.selected = 20;
        Tab.SwitchPlayer();
        again.Click("Reset");
        Assert.Equal((false, 0), (Tab.playerSelected, Tab.selected));
        Assert.NotEqual(cyan, Worn(Tab.outfit, "Shirt"));

        again.Click("Back");
        again.Click("New Game");
        again.WaitUntilPlaying();
        // Index 1 is the woman picked before the relaunch; Reset has changed the clothes but not
        // the character.
        Assert.Equal(1, again.Player.outfit.selectedCharacter);
    }

    [Fact]
    public void A_stored_outfit_keeps_what_fits_the_models()
    {
        // A hue of 2/3 at full saturation and brightness is pure blue, so its B component is 1.
        var blue = new settingsplayercustomscript.Value
        {
            enabled = true,
            color = 2 / 3f,
            saturation = 1,
            brightness = 1,
        };
        Directory.CreateDirectory(folder + "/Dustway");
        // The record breaks the models' limits on purpose: character 7 does not exist, one segment
        // and one character are null, and there are three characters where two are expected.
        // Loading has to fall back to character 0, fill both characters up to nine visible
        // segments and still keep the blue of the first segment, the hair.
        RecordFile.Write(
            OutfitFile,
            new settingsplayercustomscript.outfitclass
            {
                selectedCharacter = 7,
                player1Characters = [new() { noReset = true, segments = [blue, null!] }, null!, new()],
            }
        );
        using var game = OpenTab("Player");

        Assert.Equal((0, 1), (Tab.outfitToSave.selectedCharacter, Worn(Tab.player1!, "Hair").B));
        Assert.Equal(
            [9, 9],
            Tab.outfitToSave.player1Characters.Select(character =>
                character.segments.Count(value => value.brightness > 0)
            )
        );
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_damaged_or_foreign_outfit_file_gives_the_default_outfit(bool damaged)
    {
        Directory.CreateDirectory(folder + "/Dustway");
        // A well-formed record of another type stands for the foreign file, and its first 30 bytes
        // for the damaged one. Neither may stop the tab from opening.
        byte[] foreign = RecordFile.Encode(new gamemodesettingsscript.gamemodesettings());
        File.WriteAllBytes(OutfitFile, damaged ? foreign[..30] : foreign);
        using var game = OpenTab("Player");

        Assert.Equal(1, Tab.outfitToSave.enabledCharacter);
        Assert.All(Tab.outfitToSave.player1Characters, character => Assert.True(character.noReset));
    }
}
