namespace Dustway.Game;

/// <summary>The pause menu of the game scene, and the holder of its HUD.</summary>
public sealed partial class menuhandler : Component
{
    const float FpsRefreshSeconds = 0.5f;

    public Canvas canv;
    public ls language;
    public SoundListener listener;
    public DataFromMenuScript DFMS;
    public Template DFMSPrefab;
    public TerrainGenerationSettings terrainGenerationSettings;

    /// <summary>The pause panel, and the two screens that open from it.</summary>
    public Node Menu,
        SettingsObject,
        SaveLoadObject;
    public settingsscript Settings;
    public newSaveScreenScript saveScreen;

    /// <summary>The snapshot that stands in for the world behind the menu.</summary>
    public Node menuBackgroundObj;
    public Image menuBackGroundImage;

    /// <summary>A picture drawn at random for each pause, and its frame (keret).</summary>
    public Image menuOverlayBG,
        menuOverlayBGKeret;
    public Sprite[] menuOverlayBGs = [],
        menuOverlayBGsKeret = [];

    public Node DisappearWhenExit,
        SureExit,
        ButtonExit,
        ButtonMainMenu,
        ButtonMulti;
    public TextField IF_Seed;
    public Label TextVRRecenter,
        TVersion,
        TClock;
    public Node GClock,
        GLoadText;

    /// <summary>The developer panel, if the scene has one; the area that it opens in; the toggle that shows it.</summary>
    public kaposztaleves? Kaposztaleves;
    public Node KarfiolLeves;
    public Toggle TBabfozelek;

    float FlastFpsTime;

    public void PressedContinue()
    {
        inputscript.i.PressedContinue();
        ResetPressed();
        mainscript.M.PressedContinue();
        saveScreen.lastRandomCantSaveText = -1;
    }

    public void PressedSettings()
    {
        ResetPressed();
        Settings.Open();
    }

    public void PressedSaveLoad()
    {
        Log.Note("CLOG menuhandler PressedSaveLoad");
        saveScreen.Open(false);
    }

    public void PressedMultiplayerInGame()
    {
        Log.Note("CLOG menuhandler PressedMultiplayerInGame");
        if (sns.s != null)
            sns.s.lobby.PressedMenuOpen();
    }

    public void PressedMainMenu()
    {
        Log.Note("CLOG menuhandler PressedMainMenu");
        mainscript.LeaveLobby();
        Scene.Load(mainscript.MenuScene);
    }

    public void PressedMainMenuNo() => ResetPressed();

    public void PressedExit()
    {
        ResetPressed();
        (DisappearWhenExit.Active, SureExit.Active) = (false, true);
    }

    public void PressedExitYes()
    {
        Log.Note("CLOG menuhandler PressedExit");
        mainscript.M.PressedExit();
    }

    public void PressedExitNo() => ResetPressed();

    public void ResetPressed()
    {
        DisappearWhenExit.Active = ButtonExit.Active = ButtonMainMenu.Active = true;
        SureExit.Active = false;
    }

    /// <summary>Leaves this world for a lobby's, where there is no main menu to do it.</summary>
    public void RestartAsGuest(int seed)
    {
        GLoadText.Active = true;
        (DFMS.seed, DFMS.load, DFMS.multi) = (seed, false, true);
        Scene.Load(mainscript.GameScene);
    }

    public void RandomImage()
    {
        int picked = Dice.Range(0, menuOverlayBGs.Length);
        (menuOverlayBG.Sprite, menuOverlayBGKeret.Sprite) = (menuOverlayBGs[picked], menuOverlayBGsKeret[picked]);
    }

    protected override void OnFrame()
    {
        var manager = mainscript.M;
        ButtonMulti.Active = mainScript2.OffersMultiplayer;
        if (listener != null && !manager.died)
            listener.Enabled = true;
        GSteerValues.Active = Settings.S.CBShowAxesInGame;
        if (Settings.S.BShowFps)
            ShowFps();

        KarfiolLeves.Active = !manager.crsrLocked && Kaposztaleves != null;
        if (manager.crsrLocked)
            return;
        if (Kaposztaleves != null)
        {
            Kaposztaleves.ImgColorDisplay.Colour = Kaposztaleves.GetPaintColor();
            Kaposztaleves.Node.Active = TBabfozelek.On;
        }
        Menu.Active = !SaveLoadObject.Active && !SettingsObject.Active;
    }

    void ShowFps()
    {
        if (Time.RealNow - FlastFpsTime < FpsRefreshSeconds || Time.RealDelta <= 0)
            return;
        TextFps2.Text = TextFps.Text = ((int)(1 / Time.RealDelta)).ToString();
        FlastFpsTime = Time.RealNow;
    }
}
