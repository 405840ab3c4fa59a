/*
 * Drives the save screen of a game in progress and checks both what it shows and what it leaves on
 * disk. Most tests start a game with Play, reach the screen through Open, then press buttons, type
 * a name or write files straight into the save folder, and step the game before reading labels and
 * buttons. Files written by hand are picked up by Refresh, while RefreshScreen is enough to redraw
 * messages. The failure tests block a write or spoil a file, then check that the old save is
 * untouched or that the player ends up in the menu.
 */
using static Dustway.Game.Tests.Pointing;

namespace Dustway.Game.Tests;

public class SaveScreenTests
{
    /// <summary>
    /// Goes in through the Escape menu, and the step gives the screen a frame before the caller
    /// reads its labels and buttons.
    /// </summary>
    static newSaveScreenScript Open(Play game)
    {
        game.Escape().Manager.menu.PressedSaveLoad();
        game.Step();
        return game.Store.saveScreen;
    }

    [Fact]
    public void Saving_writes_three_files_shows_their_header_and_asks_before_overwriting_or_deleting()
    {
        using var game = Play.NewGame(seed: 42);
        // 12.6 has to show below as 0013, so the distance is rounded, not cut to 12, and padded to
        // four digits.
        mainscript.DistanceWrite(12.6f);
        var screen = Open(game);
        Assert.Equal("24_06_12_1000", screen.IFSaveName.Text);

        screen.PressedSave();
        game.Step(2);
        Assert.True(screen.GSaved.Active);
        Assert.Equal(3, Directory.GetFiles(screen.path).Length);
        Assert.Equal((320, 180), (screen.LSaveReferences[0].Picture!.Width, screen.LSaveReferences[0].Picture!.Height));
        Assert.Equal(
            ["Date: 2024.06.12. 10:00", "Seed: 42", "Driven: 0013 km", "Version: v1.0.0"],
            [screen.TDate.Text, screen.TSeed.Text, screen.TDriven.Text, screen.TVersion.Text]
        );

        // The first save took the name in the field, so this press asks instead of writing. Asking
        // about deletion must then close the overwrite question, and the files go after the Yes.
        screen.PressedSave();
        Assert.True(screen.saveButton.question.Active);
        screen.PressedDelete();
        Assert.True(screen.deleteButton.question.Active && !screen.saveButton.question.Active);
        screen.PressedDeleteYes();
        Assert.Empty(Directory.GetFiles(screen.path));
    }

    /// <summary>
    /// Unwanted characters are dropped with nothing put in their place: ../../etc loses its two
    /// slashes and keeps its four dots. Accented letters, spaces, the dash and the euro sign stay.
    /// </summary>
    [Theory]
    [InlineData("a\tb", "ab")]
    [InlineData("../../etc", "....etc")]
    [InlineData("C:\\*?\"<>|x", "Cx")]
    [InlineData("Árvíz 2 – €", "Árvíz 2 – €")]
    public void A_name_keeps_only_what_is_safe_in_a_file_name(string typed, string kept) =>
        Assert.Equal(kept, newSaveScreenScript.TrimSaveName(typed));

    [Fact]
    public void Twelve_saves_make_two_pages_and_stray_files_and_empty_names_count_for_nothing()
    {
        using var game = Play.NewGame();
        var screen = Open(game);
        // Empty files are enough to be listed. The autosave is written as a thirteenth file and
        // the .bak as a fourteenth, yet the count must stay 12.
        foreach (string name in Enumerable.Range(0, 12).Select(number => $"{number}").Append("autosave"))
            File.WriteAllText(screen.DataPath(name), "");
        File.WriteAllText(screen.DataPath("0") + ".bak", "");
        screen.Refresh();

        // Five notches must leave the list on its second page, with slot 6 at the top left, and
        // not run past the end of the 12 saves.
        for (int notch = 0; notch < 5; notch++)
        {
            game.TurnWheel(-1);
            game.Step();
        }
        Assert.Equal((12, 6, "Page: 2/2"), (screen.saveCount, screen.CurrentTopLeft, screen.TPage.Text));

        // Index -1 selects the autosave, which lies outside the numbered slots. Its file is empty,
        // so the name can be shown but the seed is a dash.
        screen.SelectSlot(-1);
        Assert.Equal(("Name: autosave", "Seed: -"), (screen.TName.Text, screen.TSeed.Text));
        game.Escape();
        // Both slashes are trimmed away, which leaves no name to save under, so the save button
        // has to go while the screen stays open.
        screen.IFSaveName.Text = "//";
        game.Step();
        Assert.True(screen.Node.Active && !screen.saveButton.button.Active);
    }

    [Fact]
    public void The_autosave_alone_is_listed_beside_the_slots_and_the_screen_does_not_call_itself_empty()
    {
        using var game = Play.NewGame();
        var screen = Open(game);
        var empty = screen.Node.AllBelow<Label>().Single(label => label.Text == "No saves yet").Node;
        Assert.True(empty.ActiveInScene);

        File.WriteAllText(screen.DataPath("autosave"), "");
        screen.Refresh();
        game.Step();
        // The autosave does not raise saveCount, so the "No saves yet" label cannot depend on that
        // count alone.
        Assert.Equal((0, true, false), (screen.saveCount, screen.autoSaveSlot.obj.ActiveInScene, empty.ActiveInScene));
        Assert.All(screen.slots, slot => Assert.False(slot.obj.ActiveInScene));
    }

    [Fact]
    public void The_buttons_keep_their_places_whatever_is_selected_or_offered()
    {
        using var game = Play.NewGame();
        var screen = Open(game);
        screen.PressedSave();
        File.WriteAllText(screen.DataPath("autosave"), "");
        screen.Refresh();
        // Back is found by its text, then by climbing from the label to the button that holds it.
        var back = screen.Node.AllBelow<Label>().Single(label => label.Text == "Back").Node.Above<Button>()!.Node;
        Node[] buttons = [screen.saveButton.button, screen.loadButton.button, screen.loadLastButton.button, back];

        var places = new List<Vector3?[]>();
        // int.MinValue marks the round with nothing selected, which reopens the screen; 0 is the
        // save just made and -1 the autosave.
        foreach (int slot in (int[])[int.MinValue, 0, -1])
        {
            if (slot == int.MinValue)
                screen.Open(inMainMenu: false);
            else
                screen.SelectSlot(slot);
            game.Step();
            // A hidden button is noted as null, so that its position while hidden plays no part in
            // the comparison.
            places.Add([.. buttons.Select(button => button.ActiveInScene ? button.Position : (Vector3?)null)]);
        }
        // The order is save, load, load last, back. Without a selection there is nothing to load,
        // and with the autosave selected saving is not offered.
        Assert.Equal([true, false, true, true], places[0].Select(place => place != null));
        Assert.Equal([true, true, true, true], places[1].Select(place => place != null));
        Assert.Equal([false, true, true, true], places[2].Select(place => place != null));
        // OfType drops the nulls, so one distinct place must remain per button over the rounds in
        // which it was shown.
        foreach (int button in Enumerable.Range(0, buttons.Length))
            Assert.Single(places.Select(shown => shown[button]).OfType<Vector3>().Distinct());
    }

    /// <summary>A question is taller than its button and rises over the one above: that one is hidden whole, with
    /// nothing of it left to read or click.</summary>
    [Fact]
    public void A_question_covers_whole_any_button_that_it_rises_over()
    {
        using var game = Play.NewGame();
        var screen = Open(game);
        screen.PressedSave();
        // With a save on disk and its slot selected, all four questions below can be asked.
        screen.SelectSlot(0);
        (string Asked, Action Ask, newSaveScreenScript.confirmed Question)[] questions =
        [
            ("overwrite", screen.PressedSave, screen.saveButton),
            ("load", screen.PressedLoad, screen.loadButton),
            ("delete", screen.PressedDelete, screen.deleteButton),
            ("load last", screen.PressedLoadLast, screen.loadLastButton),
        ];
        (float X, float Y)[] corners = [(0.5f, 0.5f), (0.03f, 0.03f), (0.97f, 0.03f), (0.03f, 0.97f), (0.97f, 0.97f)];
        foreach (var (asked, ask, question) in questions)
        {
            ask();
            game.Step(2);
            Assert.True(question.question.ActiveInScene, asked);
            foreach (var button in screen.Node.AllBelow<Button>().Where(button => button.Node.ActiveInScene))
            {
                // Probes the centre and four points just inside the corners. A hit on the button
                // or on something within it counts as reached; the five answers must agree, since
                // a mix means that the button is partly covered.
                var reached = corners.Select(share =>
                    Ui.At(button.At(share.X, share.Y)) is { } hit && hit.IsWithin(button.Node)
                );
                Assert.True(reached.Distinct().Count() == 1, $"asking {asked}, {button.Node.Parent} is partly covered");
            }
            screen.RefreshScreen();
        }
    }

    /// <summary>
    /// Both hindrances sit at the temporary path beside the save: a folder cannot be opened as a
    /// file, and a link to /dev/full fails on writing as a full disk does.
    /// </summary>
    [Theory]
    [InlineData("a folder in the way")]
    [InlineData("a full disk")]
    public void A_failed_save_keeps_the_old_one_and_claims_no_success(string hindrance)
    {
        using var game = Play.NewGame();
        game.Save("kept");
        var screen = Open(game);
        byte[] before = File.ReadAllBytes(screen.DataPath("kept"));
        string temporary = screen.DataPath("kept") + ".tmp";
        if (hindrance == "a full disk")
            File.CreateSymbolicLink(temporary, "/dev/full");
        else
            Directory.CreateDirectory(temporary);
        // A different last name shows whether the failed save of "kept" wrongly made itself the
        // latest.
        mainscript.SetLastSaveName("other");

        screen.IFSaveName.Text = "kept";
        // Answers Yes directly, which skips the overwrite question.
        screen.PressedSaveYes();

        Assert.Equal(before, File.ReadAllBytes(screen.DataPath("kept")));
        // GetFiles would count a leftover link, so three means that the kept save's files alone
        // remain; the blocking folder is not counted.
        Assert.Equal(3, Directory.GetFiles(screen.path).Length);
        Assert.Equal(
            (false, true, "other"),
            (screen.GSaved.Active, screen.TCantSave.Node.Active, mainscript.GetLastSaveName())
        );
        Assert.Empty(game.Store.data.nearStuff);
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("foreign")]
    [InlineData("impossible")]
    [InlineData("gone")]
    public void A_save_that_cannot_be_loaded_leads_back_to_the_menu(string fault)
    {
        using var game = Play.NewGame();
        string file = game.Save().Store.saveScreen.DataPath("test");
        // Load comes before the file is spoiled, so the test relies on the reading being done
        // later, during the steps below.
        game.Store.saveScreen.Load(file);
        // The faults fail at different points: no file, a file cut 200 bytes short, a well-formed
        // record of another type, and a savedata that decodes but holds a position that is not a
        // number.
        if (fault == "gone")
            File.Delete(file);
        else
            File.WriteAllBytes(
                file,
                fault switch
                {
                    "truncated" => File.ReadAllBytes(file)[..^200],
                    "foreign" => RecordFile.Encode(new saveproperties()),
                    _ => RecordFile.Encode(new savedata { worldPosX = double.NaN }),
                }
            );

        game.Step(4);

        // Besides the scene, the cursor and the time scale must be back, or the menu would be
        // unusable or frozen.
        Assert.Equal((mainscript.MenuScene, true, 1), (Scene.Name, Cursor.Visible, Time.Scale));
    }

    [Fact]
    public void A_seat_that_cannot_be_found_again_and_sleep_both_forbid_saving()
    {
        using var game = Play.NewGame();
        // Clearing toSeat while the player sits leaves no seat that a save could refer to.
        game.SitIn(game.StartCar).Player.toSeat = null;
        var screen = Open(game);
        Assert.Equal("Can't Save\nWhile Sitting Here", screen.TCantSave.Text);
        Assert.False(screen.saveButton.button.Active);

        game.Manager.sleeping = true;
        // While asleep the message must differ from the one before at every redraw; the first
        // round compares it with the seat message.
        for (int redraw = 0; redraw < 20; redraw++)
        {
            string last = screen.TCantSave.Text;
            screen.RefreshScreen();
            Assert.NotEqual(last, screen.TCantSave.Text);
        }
    }
}
