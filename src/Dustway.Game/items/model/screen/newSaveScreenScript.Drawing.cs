/*
 * Redraws the save screen from the list, the scroll position and the selection. RefreshScreen is
 * the way in: it settles the scroll position, fills the slots, closes the confirmation questions
 * and decides which buttons are offered. No file of a save is read for its name, picture or
 * details; those are what ReadFiles and ReadSaveProperties last left in the fields.
 */
namespace Dustway.Game;

// Showing the list, the selection and the buttons that apply.
public sealed partial class newSaveScreenScript
{
    public void RefreshScreen()
    {
        // Comes first because the slots, the page number and the scroll buttons all count from
        // CurrentTopLeft, which scrolling or a shorter list can leave out of range.
        ClampCurrentTopLeft();
        // SaveAndRefresh turns this on after its own redraw, so the notice lasts until the next
        // one.
        GSaved.Active = false;
        foreach (var (index, place) in slots.Index())
            Show(place, LSaveReferences.ElementAtOrDefault(CurrentTopLeft + index));
        Show(autoSaveSlot, AutoSaveReference);
        // Rounds up: 7 saves at 6 a page give (7 + 5) / 6 = 2 pages.
        int savePageCount = (saveCount + savePerPage - 1) / savePerPage;
        TPage.Text = Field(ls.w.mpage, $"{CurrentTopLeft / savePerPage + 1}/{savePageCount}");
        foreach (var button in upButtons)
            button.Active = CanScrollUp();
        foreach (var button in downButtons)
            button.Active = CanScrollDown();
        loadLastButton.Show(asking: false, offered: CanContinue());
        ShowSelection();
        ShowSaving();
    }

    void Show(slot place, savereference? save)
    {
        place.obj.Active = save != null;
        if (save == null)
            return;
        place.picture.Sprite = save.sprite;
        place.name.Text = save.name;
        place.name.Colour = save.lastSave ? CLastSaveName : CDefaultName;
        place.frame.Colour = save == Selection ? CSelected : CUnselected;
    }

    void ShowSelection()
    {
        GInfo.Active = Selection != null;
        loadButton.Show(asking: false, offered: Selection != null);
        deleteButton.Show(asking: false, offered: Selection != null);
        if (Selection is not { } save)
            return;
        TName.Text = Field(ls.w.mname, save.name);
        TDate.Text = Field(ls.w.mdate, tempPropertiesDisplay.date);
        TSeed.Text = Field(ls.w.mseed, tempPropertiesDisplay.seed);
        TDriven.Text = Field(ls.w.mdriven, tempPropertiesDisplay.driven);
        TVersion.Text = Field(ls.w.mversion, tempPropertiesDisplay.version);
    }

    void ShowSaving()
    {
        // The main menu skips the check, which reads the player of a running game.
        var refusal = inMainMenu ? null : ReasonNotToSave();
        cantSave = refusal != null;
        bool applies = !inMainMenu && !mainscript.M.died && !BautoSaveSelected;
        saveButton.Show(asking: false, offered: applies && !cantSave && CanSave());
        GSaveName.Active = applies && !cantSave;
        ShowRefusal(applies ? refusal : null);
    }

    void ShowRefusal(ls.w[]? words)
    {
        TCantSave.Node.Active = words != null;
        if (words != null)
            TCantSave.Text = string.Join('\n', words.Select(ls.l.g));
    }

    /// <summary>A seat that is no saveable item could not be found again.</summary>
    ls.w[]? ReasonNotToSave()
    {
        var player = mainscript.M.player;
        return (mainscript.M.sleeping, player.Bsitting && player.toSeat == null) switch
        {
            (true, true) => NextJoke(),
            (true, false) => [ls.w.cantSave, ls.w.whileSleeping],
            (false, true) => [ls.w.cantSave, ls.w.whileSitting],
            _ => null,
        };
    }

    /// <summary>Never the same one twice running, and never the last one first.</summary>
    ls.w[] NextJoke()
    {
        // Draws from one joke fewer and steps over the last one shown: after joke 2, a draw of 1
        // stays 1 while a draw of 2 becomes 3.
        int drawn = Dice.Range(0, Jokes.Length - 1);
        bool skipsLast = lastRandomCantSaveText >= 0 && drawn >= lastRandomCantSaveText;
        lastRandomCantSaveText = skipsLast ? drawn + 1 : drawn;
        return Jokes[lastRandomCantSaveText];
    }
}
