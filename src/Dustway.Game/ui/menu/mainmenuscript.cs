/*
 * OnStart replaces the start data left by an earlier game, fills the menu from settings and saves,
 * and may continue the last save by itself. The Pressed methods for a new game, a save or a lobby
 * write their choice into DFMS and only then load the scene, since the game reads it from there.
 * OnFrame keeps the clock, cursor and visible screens up to date and handles Escape on the
 * settings screen.
 */
namespace Dustway.Game;

/// <summary>Runs the menu scene, and prepares the start data that the game scene reads.</summary>
public sealed partial class mainmenuscript : Component
{
    const int FramesPerSecond = 30;

    public static mainmenuscript mainmenu;

    /// <summary>A power pole, and the places where the backdrop has one.</summary>
    public Template mainMenuVillanyoszlopPrefab;
    public Node[] mainMenuVillanyoszlops = [];
    public ropeScript[] mainMenuVillanyoszlopRopes = [];
    public Node postProcessing;
    public menuIkScript menuCharacter;

    public gamemodesettingsscript gsettings;
    public newSaveScreenScript saveScreen;
    public settingsscript Settings;
    public Node Canvas;
    public Node MainMenuStuff,
        SaveScreenObj,
        SettingsScreenObj;
    public Node BContinue,
        BMulti;
    public Label DistanceDriven,
        TVersion,
        TClock;
    public Template GLoadText;

    public DataFromMenuScript DFMS;
    public Template DFMSPrefab;
    public bool started;

    public void Refresh()
    {
        ShowDistance();
        BContinue.Active = newSaveScreenScript.CanContinue();
        TVersion.Text = $"v{mainscript.Version} ";
        gsettings.RefreshDropDownLanguage();
    }

    public void PressedLoadScene(string scene)
    {
        Log.Note("CLOG mainmenuscript PressedLoadScene");
        ShowLoading();
        // The field is read once more, so that text typed but not yet taken over still counts. A
        // seed of 0 is exchanged for a random one.
        chSeed();
        if (DFMS.seed == 0)
            chnewSeed();
        (DFMS.load, DFMS.multi) = (false, false);
        Scene.Load(scene);
    }

    public void PressedContinue()
    {
        // A save that has gone since the button was shown must not leave the loading text over the menu.
        string path = mainscript.GetLastSavePath();
        if (File.Exists(path))
            ShowLoading();
        saveScreen.Load(path);
    }

    public void PressedLoadGame(string path)
    {
        Log.Note("CLOG mainmenuscript PressedLoadGame");
        (DFMS.load, DFMS.multi, DFMS.savefilename) = (true, false, path);
        Scene.Load(mainscript.GameScene);
    }

    public void PressedJoinLobby(int lobbySeed)
    {
        // The lobby's seed is used in place of the one in the field, so that the player joins the
        // same world.
        ShowLoading();
        (DFMS.seed, DFMS.load, DFMS.multi) = (lobbySeed, false, true);
        Scene.Load(mainscript.GameScene);
    }

    public void PressedExit()
    {
        Log.Note("CLOG mainmenuscript PressedExit");
        Platform.Quit();
    }

    public void PressedResetDist()
    {
        mainscript.DistanceReset();
        ShowDistance();
    }

    protected override void OnStart()
    {
        mainmenu = this;
        SeedObj.Active = Gdiscord.Active = false;
        ReadNews();
        Log.Note("CLOG mainmenuscript START");

        // This must come before chnewSeed, which writes the seed into the new start data.
        bool cameFromGame = ReplaceStartData();
        chnewSeed();
        Refresh();
        Settings.FStart();
        RefreshAutoStuff();
        // Automatic loading is skipped after a return from the game, or leaving a game would lead
        // straight back into it. The settings must have been started by now for BAutoLoad to be
        // read.
        if (!cameFromGame && Settings.S.BAutoLoad && newSaveScreenScript.CanContinue())
            PressedContinue();

        Screen.FrameLimit = FramesPerSecond;
        Time.Scale = 1;
        menuCharacter.FStart();
        // From here on SetPeaceful accepts changes; until now the toggles were only being filled.
        started = true;
        if (sns.s != null)
            sns.s.gotSpawnPos = false;
        RaisePoles();
        mainScript2.s.UpdVRCanv(true);
    }

    protected override void OnFrame()
    {
        (Cursor.Visible, Cursor.Locked) = (!Platform.VrActive, Platform.VrActive);
        BMulti.Active = mainScript2.OffersMultiplayer;
        TClock.Write($"{Platform.Now:HH:mm}");
        MainMenuStuff.Active = !SaveScreenObj.Active && !SettingsScreenObj.Active;
        if (!SettingsScreenObj.Active || !Input.Pressed(Key.Escape))
            return;
        // While a key is being captured, Escape only ends the capture and the screen stays open.
        // The next press goes back.
        if (Settings.waitingForInput)
            CancelKeyCapture(Settings);
        else
            Settings.PBack();
    }

    internal static void CancelKeyCapture(settingsscript settings)
    {
        settings.waitingForInput = false;
        settings.ButtonsDeselect();
    }

    /// <summary>Returns whether there was earlier start data, which only a return from the game leaves.</summary>
    bool ReplaceStartData()
    {
        var earlier = Scene.Find(DataFromMenuScript.NodeName);
        // Whether it existed is noted before Destroy, since a destroyed node may no longer count
        // as present.
        bool existed = earlier != null;
        if (earlier != null)
            earlier.Destroy();
        var fresh = DFMSPrefab.Create();
        // The name is what the search above goes by, so the next visit to the menu can find this
        // node.
        fresh.Name = DataFromMenuScript.NodeName;
        DFMS = fresh.Get<DataFromMenuScript>()!;
        return existed;
    }

    void RaisePoles()
    {
        var ropes = mainMenuVillanyoszlopRopes = new ropeScript[mainMenuVillanyoszlops.Length];
        for (int i = 0; i < ropes.Length; i++)
        {
            var place = mainMenuVillanyoszlops[i];
            ropes[i] = mainMenuVillanyoszlopPrefab.Create(place.Position, place.Rotation).Below<ropeScript>()!;
        }
        // Every pole already stands when the ropes are joined, as each rope needs its successor.
        // Three poles give two joins, 0 to 1 and 1 to 2, and the last has none of its own.
        for (int i = 0; i + 1 < ropes.Length; i++)
            ropes[i].Connect(ropes[i + 1]);
    }

    void ShowLoading() => GLoadText.Create(Canvas);

    void ShowDistance()
    {
        var (driven, km) = (ls.l.g(ls.w.mdistancedriven), ls.l.g(ls.w.mkm));
        // Halves go up, so 2.5 shows as 3, where the default rounding to even would give 2.
        float distance = MathF.Round(mainscript.DistanceRead(), MidpointRounding.AwayFromZero);
        DistanceDriven.Text = $" {driven}: {distance:0}{km}";
    }
}
