/*
 * Holds the state of the save screen and answers its buttons. Open sets the folder, the mode and a
 * proposed name, then Refresh reads the files and redraws; later presses change the scroll
 * position, the selection or the name and redraw through RefreshScreen. The selection is kept as
 * two flags and an index, which Selection turns into an entry or null. Overwriting a save,
 * deleting one and loading from within a game go through Ask, whose question is answered by the
 * matching Yes or No method. OnFrame adds the mouse wheel, the cancel button and typing in the
 * name field.
 */
namespace Dustway.Game;

/// <summary>The save and load screen: lists the saves with their pictures, and writes, loads and deletes them.</summary>
public sealed partial class newSaveScreenScript : Component
{
    /// <summary>One save in the list.</summary>
    public sealed record savereference(string name, Sprite sprite, bool lastSave)
    {
        /// <summary>
        /// Null when the sprite is the shared noPicture, so ForgetList frees only textures that
        /// were read for this list.
        /// </summary>
        public Texture? Picture { get; init; }
    }

    /// <summary>A place on the screen that shows one save.</summary>
    public sealed class slot
    {
        public Node obj;
        public Image picture,
            frame;
        public Label name;
    }

    /// <summary>A button and the yes-or-no question that takes its place.</summary>
    public sealed class confirmed
    {
        public Node button,
            question;

        /// <summary>
        /// The question takes precedence: while asking, the button is hidden even if offered.
        /// </summary>
        public void Show(bool asking, bool offered) => (question.Active, button.Active) = (asking, offered && !asking);
    }

    public const int scrollStep = 2;
    public const int savePerPage = 6;

    static readonly ls.w[][] Jokes =
    [
        [ls.w.cantSave, ls.w.whileSitting, ls.w.OrSleeping],
        [ls.w.cantSave, ls.w.whileSleeping, ls.w.OrSittingHere],
        [ls.w.dontsleep, ls.w.andsit],
        [ls.w.dontsit, ls.w.andsleep],
        [ls.w.keeptrying],
    ];

    /// <summary>Whichever of the two menus the screen belongs to.</summary>
    public menuhandler? menuH;
    public mainmenuscript? menuM;
    public List<slot> slots = [];
    public slot autoSaveSlot;
    public confirmed saveButton,
        loadButton,
        deleteButton,
        loadLastButton;

    /// <summary>The buttons that scroll by a row, by a page and to the end.</summary>
    public List<Node> upButtons = [],
        downButtons = [];
    public Node GInfo,
        GSaved,
        GLoading,
        GSaveName;
    public Label TName,
        TDate,
        TSeed,
        TDriven,
        TVersion;
    public Label TPage,
        TCount,
        TCantSave,
        TScreenshotPath;
    public TextField IFSaveName;
    public Sprite noPicture;
    public Colour CUnselected,
        CSelected,
        CDefaultName,
        CLastSaveName;

    public List<savereference> LSaveReferences = [];
    public savereference? AutoSaveReference;
    public savepropertiesdisplay tempPropertiesDisplay = new(null);
    /// <summary>
    /// Both are indices into LSaveReferences, not places on the page; CurrentTopLeft is the save in
    /// the first slot.
    /// </summary>
    public int CurrentTopLeft,
        CurrentSelected;
    public bool selected,
        BautoSaveSelected,
        cantSave,
        inMainMenu;

    public int lastRandomCantSaveText = -1;

    /// <summary>The name field as the screen last saw or set it; any other text has been typed.</summary>
    string knownName = "";

    public int saveCount => LSaveReferences.Count;

    /// <summary>
    /// Also null when the index lies outside the list, as after a press on an empty slot, so
    /// callers have to test it.
    /// </summary>
    savereference? Selection =>
        !selected ? null
        : BautoSaveSelected ? AutoSaveReference
        : LSaveReferences.ElementAtOrDefault(CurrentSelected);

    public void Open(bool inMainMenu)
    {
        RefreshPath();
        TScreenshotPath.Text = $"{ls.l.g(ls.w.m3dscreenshot)}:\n{pathscript.path()}/{pathscript.screenshotFolder}";
        Node.Active = true;
        this.inMainMenu = inMainMenu;
        Deselect();
        ShowName(Platform.Now.ToString("yy_MM_dd_HHmm"));
        Refresh();
    }

    public void PressedBack()
    {
        Node.Active = false;
        Deselect();
        CurrentTopLeft = 0;
        if (menuM != null)
            menuM.Refresh();
    }

    public void Refresh()
    {
        ReadFiles();
        RefreshScreen();
    }

    public void ReadFiles()
    {
        // Frees the old pictures before new ones are read.
        ForgetList();
        foreach (string name in SaveNames())
        {
            var picture = ReadThumbnail(name);
            var sprite = picture == null ? noPicture : new Sprite(picture);
            var entry = new savereference(name, sprite, name == mainscript.GetLastSaveName()) { Picture = picture };
            if (name == autosaveName)
                AutoSaveReference = entry;
            else
                LSaveReferences.Add(entry);
        }
        TCount.Text = Field(ls.w.mcount, saveCount);
    }

    /// <param name="index">Counted from the first slot on the page; negative for the automatic save.</param>
    public void SelectSlot(int index)
    {
        (selected, BautoSaveSelected, CurrentSelected) = (true, index < 0, CurrentTopLeft + index);
        // If no save is there, the name field stays as it was and the redraw hides the details.
        if (Selection is { } save)
        {
            ShowName(save.name);
            ReadSaveProperties(save.name);
        }
        RefreshScreen();
    }

    public bool CanScrollUp() => CurrentTopLeft > 0;

    public bool CanScrollDown() => CurrentTopLeft + savePerPage < saveCount;

    /// <summary>
    /// Down stops once the last save is in view. Up may go below 0, which the clamp in
    /// RefreshScreen corrects.
    /// </summary>
    public void Scroll(bool up) =>
        ScrollBy(
            up ? -scrollStep
            : CanScrollDown() ? scrollStep
            : 0
        );

    public void ScrollFast(bool up) => ScrollBy(up ? -savePerPage : savePerPage);

    /// <summary>
    /// Moving by the whole count overshoots on purpose; the clamp brings it back to the first or
    /// last page.
    /// </summary>
    public void ScrollJump(bool up) => ScrollBy(up ? -saveCount : saveCount);

    /// <summary>
    /// The division brings the position down to a multiple of scrollStep, and the + 1 keeps an odd
    /// last save reachable. With 9 saves the limit is 9 - 6 + 1 = 4, which shows saves 4 to 8;
    /// without it, 3 would round down to 2 and save 8 would stay hidden. With 3 saves the limit is
    /// negative and Math.Max gives 0.
    /// </summary>
    public void ClampCurrentTopLeft() =>
        CurrentTopLeft = Math.Max(0, Math.Min(saveCount - savePerPage + 1, CurrentTopLeft) / scrollStep * scrollStep);

    public bool CanSave() => GetSaveNameFromInputField() != "";

    public string GetSaveNameFromInputField() => TrimSaveName(IFSaveName.Text);

    public void OnRefreshSaveNameInput()
    {
        if (IFSaveName.Text == knownName)
            return;
        // Typing drops the selection, so the details and the load and delete buttons cannot refer
        // to a save other than the one named.
        knownName = IFSaveName.Text;
        Deselect();
        RefreshScreen();
    }

    public void PressedSave()
    {
        // Only a name whose data file already exists needs a question, since saving would replace
        // it.
        if (File.Exists(DataPath(GetSaveNameFromInputField())))
            Ask(saveButton);
        else
            SaveAndRefresh();
    }

    public void PressedSaveYes() => SaveAndRefresh();

    public void PressedSaveNo() => RefreshScreen();

    public void SaveAndRefresh()
    {
        Log.Note("CLOG PressedSave");
        bool saved = Save(mainscript.M.menuBackGroundSaveSprite, GetSaveNameFromInputField());
        Deselect();
        Refresh();
        if (!saved)
        {
            // Has to follow Refresh, whose redraw would otherwise hide the message again.
            ShowRefusal([ls.w.cantSave]);
            return;
        }
        // Looked up by name because the list has been read anew, newest first.
        int index = LSaveReferences.FindIndex(save => save.name == savedName);
        if (index >= 0 && (index < CurrentTopLeft || index >= CurrentTopLeft + savePerPage - 1))
            CurrentTopLeft = index;
        // SelectSlot adds CurrentTopLeft back, so CurrentSelected becomes index itself and stays
        // right when the redraw clamps the scroll position. A name not in the list is taken to be
        // the automatic save.
        SelectSlot(index < 0 ? -1 : index - CurrentTopLeft);
        // Set after SelectSlot, whose redraw hides this notice and may offer the save button
        // again.
        GSaved.Active = true;
        saveButton.button.Active = false;
    }

    public void PressedLoad()
    {
        // The main menu has no running game to lose, so it loads without asking.
        if (inMainMenu)
            PressedLoadYes();
        else
            Ask(loadButton);
    }

    public void PressedLoadYes()
    {
        if (Selection is { } save)
            Load(DataPath(save.name));
    }

    public void PressedLoadNo() => RefreshScreen();

    public void PressedLoadLast()
    {
        if (inMainMenu)
            PressedLoadLastYes();
        else if (CanContinue())
            Ask(loadLastButton);
    }

    public void PressedLoadLastYes()
    {
        // Tested again because the file may have gone while the question was open.
        if (CanContinue())
            Load(mainscript.GetLastSavePath());
    }

    public void PressedLoadLastNo() => RefreshScreen();

    public void PressedDelete() => Ask(deleteButton);

    public void PressedDeleteYes()
    {
        if (Selection is { } save)
            DeleteFiles(save.name);
        // The selection is an index, so once the list is shorter it would point at a different
        // save.
        Deselect();
        ShowName("");
        Refresh();
    }

    public void PressedDeleteNo() => RefreshScreen();

    protected override void OnFrame()
    {
        float wheel = Input.Axis(inputscript.MouseWheel);
        if (wheel != 0)
            Scroll(up: wheel > 0);
        if (Input.ButtonPressed("Cancel"))
            Cancel();
        OnRefreshSaveNameInput();
    }

    protected override void OnDestroy() => ForgetList();

    static string Field(ls.w word, object value) => $"{ls.l.g(word)}: {value}";

    void Cancel()
    {
        // The first cancel drops the selection and closes an open question; with nothing selected,
        // cancel leaves the screen.
        if (!selected)
        {
            PressedBack();
            return;
        }
        Deselect();
        ShowName("");
        RefreshScreen();
    }

    void Deselect() => selected = BautoSaveSelected = false;

    /// <summary>
    /// Updates knownName together with the field, so OnRefreshSaveNameInput does not take the new
    /// text for typing and drop the selection.
    /// </summary>
    void ShowName(string name) => IFSaveName.SetSilently(knownName = name);

    void ScrollBy(int saves)
    {
        CurrentTopLeft += saves;
        RefreshScreen();
    }

    /// <summary>Opens one question and closes the others.</summary>
    void Ask(confirmed action)
    {
        // The redraw closes all the questions, so it must come before this one is opened.
        RefreshScreen();
        action.Show(asking: true, offered: true);
    }

    void ForgetList()
    {
        // Frees the textures while the entries can still be reached. The automatic save and its
        // picture may each be null.
        foreach (var save in LSaveReferences.Append(AutoSaveReference))
            save?.Picture?.Free();
        LSaveReferences.Clear();
        AutoSaveReference = null;
    }
}
