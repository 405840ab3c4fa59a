/*
 * Loads, applies, saves and resets the player's settings. FStart is the way in: LoadSettings fills
 * S from the file or resets it, RefreshMenu shows S in the widgets, and RefreshInMain pushes it to
 * the game, the quality options and the screen. Later edits take the path through
 * OnChangedAnything, and SaveSettings writes S and applies it again. S is the one record that the
 * class's other members read and change, while defS supplies defaults.
 */
namespace Dustway.Game;

/// <summary>The player's settings: their file, how they take effect, and the screen that edits them.</summary>
public sealed partial class settingsscript : Component
{
    /// <summary>The extension of all settings files.</summary>
    public const string kit = ".dwyc";

    const string filename = "settings";
    /// <summary>
    /// A stored render scale below this is taken as unset, and FStart replaces it.
    /// </summary>
    const float LeastRenderScale = 0.1f;
    const float PhoneRenderScale = 0.75f;

    public static settingsscript s;

    /// <summary>The settings in force. Until a file is read, they are the ones that the scene supplies.</summary>
    public setting S = new();
    public setting defS = new();

    /// <summary>The distances at the two ends of the draw distance slider.</summary>
    public DrawDistanceSetting DDSmin = new(),
        DDSmax = new();
    public settingsplayercustomscript playerOutfitSettings;
    public SoundGroup Mixer;
    /// <summary>
    /// loadedFromFile says only that the file existed at the last load, not that it could be read.
    /// forceChangeRes asks the next OnChangedAnything to set the screen mode too.
    /// </summary>
    public bool loadedFromFile,
        forceChangeRes,
        inMenu;
    /// <summary>
    /// The draw distance as a share between DDSmin and DDSmax, as RefreshInMain last worked it out.
    /// </summary>
    public float drawLerp;

    static string FilePath => $"{pathscript.path()}/{filename}{kit}";
    static string DefaultRadioFolder => $"{pathscript.path()}/{pathscript.customRadioFolder}";

    protected override void OnCreate() => s = this;

    /// <summary>Reads the file anew and applies it, however often it is called.</summary>
    public void FStart()
    {
        // Covers a call that comes before OnCreate has set the instance.
        if (s == null)
            s = this;
        LoadSettings();
        // Written as a negated comparison so that NaN, which fails every comparison, is replaced
        // as well as 0 or a negative value.
        if (!(S.FRenderScale >= LeastRenderScale))
            S.FRenderScale = Platform.IsPhone ? PhoneRenderScale : 1;
        // On a phone with no file yet, the phone's defaults are applied and saved, so the next
        // start finds a file and keeps whatever the player has changed since.
        if (Platform.IsPhone && !loadedFromFile)
        {
            ApplyMobileGraphicsDefaults();
            SaveSettings();
        }
        RefreshMenu();
        RefreshInMain(true);
    }

    public void LoadSettings()
    {
        playerOutfitSettings.LoadSettings();
        MakeRadioFolder();
        Log.Note("CLOG settingsscript LoadSettings: " + FilePath);
        // Must be set before Stored is called, which relies on it to tell a missing file from an
        // unreadable one.
        loadedFromFile = File.Exists(FilePath);
        if (Stored() is { } stored)
            S = stored;
        else
        {
            ResetEverything();
            S.CBShowAxesInGame = defS.CBShowAxesInGame;
        }
        // A width or height of 0 or 1 can't be a real resolution, so the record is treated as
        // unusable and reset.
        if (S.IResolutionX < 2 || S.IResolutionY < 2)
        {
            Log.Note("CLOG settingsscript file may be from older verison, reseting controls");
            ResetEverything();
        }
        // Comes after both possible resets, because S may have been replaced and its key table
        // must be checked in its final form.
        CheckBindings();
        // An empty axis name is given its default, along with that axis's enable and invert
        // toggles.
        for (int axis = 0; axis < WheelAxisNames.Length; axis++)
            if (WheelAxisNames[axis](S) == "")
                ResetWheelAxis(axis);
    }

    public void PreSaveSettings()
    {
        if (mainmenuscript.mainmenu != null)
            mainmenuscript.mainmenu.RefreshAutoStuff();
        S.version = mainscript.Version;
    }

    /// <summary>
    /// A file error is logged and goes no further, so the settings still take effect for this
    /// session though they weren't stored. Other exceptions reach the caller.
    /// </summary>
    public void SaveSettings()
    {
        PreSaveSettings();
        try
        {
            RecordFile.Write(FilePath, S);
            Log.Note("CLOG settingsscript SaveSettings (settings saved): " + FilePath);
        }
        catch (Exception error) when (pathscript.IsFileError(error))
        {
            Log.Error("CLOG settingsscript SaveSettings ERROR (settings couldn't save): " + FilePath);
        }
        RefreshInMain();
    }

    /// <summary>The widgets go back to their defaults in the next frame, and the record follows them.</summary>
    public void ResetSettings(bool force)
    {
        // Acts at once, whereas the widgets are reset by the routine started below, which
        // mainScript2.s runs. That object is looked up by name if it isn't set yet, so the scene
        // must contain Main2.
        ResetResolution();
        if (mainScript2.s == null)
            mainScript2.s = Scene.Find("Main2")!.Get<mainScript2>()!;
        mainScript2.s.Run(mainScript2.s.DoReset(force));
    }

    public void ResetResolution()
    {
        if (Platform.IsPhone)
            return;
        (S.IResolutionX, S.IResolutionY, S.IRefreshRate) = (1920, 1080, 60);
        SetScreen();
    }

    public void ResetCustomRadioPath()
    {
        // Sets record and widget together, because OnChangedAnything copies the widget back into
        // the record and would otherwise restore the old path.
        IFCustomRadioPath.SetSilently(S.SCustomRadioPath = DefaultRadioFolder);
        OnChangedAnything();
    }

    public WindowMode ScreenMode() => ModeOf(S);

    /// <summary>
    /// A value of 1, like any number not listed, gives a maximized window. Being static, it also
    /// serves ApplyStoredScreen, which has a record but no component.
    /// </summary>
    static WindowMode ModeOf(setting record) =>
        record.IFullscreen switch
        {
            0 => WindowMode.FullScreenWindow,
            2 => WindowMode.ExclusiveFullScreen,
            3 => WindowMode.Windowed,
            _ => WindowMode.MaximizedWindow,
        };

    /// <summary>The record and the widgets disagree on three effects; whichever is copied to the other next wins.</summary>
    public void ApplyMobileGraphicsDefaults()
    {
        S.BReflection = S.BGrass = S.BFarTerrain = S.BAntialiasing = S.BVsync = S.BEnableSunGlassesEffects = false;
        S.BPostProcessing = S.BDof = S.BHeatHaze = S.BEnableFpsLimit = true;
        (S.FFPSLimit, S.FDrawDistance, S.FRenderScale, S.IAnisotropic) = (30, 500, PhoneRenderScale, 1);
        // The numbers are places in GraphicsFields.Toggles: 1 is BVsync, 8 is BGrass, 12 is
        // BFarTerrain. Moving an entry there would switch off the wrong widget here.
        foreach (int costly in (int[])[1, 4, 5, 6, 7, 8, 10, 12, 13])
            SetToggle(costly, false);
        SetToggle(0, true);
        SetSlider(0, S.FDrawDistance);
        SetSlider(2, S.FFPSLimit);
        SetDropdown(3, S.IAnisotropic);
    }

    /// <summary>Makes the settings take effect.</summary>
    public void RefreshInMain(bool changeRes = false)
    {
        forceChangeRes = false;
        if (mainscript.M != null)
        {
            Log.Note($"CLOG Settings.RefreshInMain(_changeRes: {changeRes})");
            // With ends of 1000 and 5000 and a slider at 2000 the share is 0.25, and the other
            // distances lie a quarter of the way between their ends. The draw distance itself is
            // then set to the slider's value, so it doesn't depend on the blend.
            drawLerp = Maths.InverseLerp(DDSmin.drawDistance, DDSmax.drawDistance, S.FDrawDistance);
            mainscript.M.DDS.Blend(DDSmin, DDSmax, drawLerp);
            mainscript.M.DDS.drawDistance = S.FDrawDistance;
            mainscript.M.SettingsRefreshed();
        }
        else
        {
            Log.Note($"CLOG Settings.RefreshInMain, no main, (_changeRes: {changeRes})");
            // Without a running game there is no SettingsRefreshed to call, so the volume is set
            // here directly.
            Mixer.SetDecibels("MasterVolume", mainscript.SetVolume(S.FSound));
        }
        SetQuality();
        if (mainmenuscript.mainmenu != null)
            mainmenuscript.mainmenu.postProcessing.Active = S.BPostProcessing;
        Preferences.Set(Screen.StartDisplayKey, S.IMainDisplay);
        if (displaySelectMain.s != null)
            displaySelectMain.s.UpdDisplays(S);
        // The mode changes only on request, so an ordinary save or edit doesn't set the window
        // anew.
        if (changeRes && !Platform.IsPhone)
            SetScreen();
    }

    /// <summary>
    /// A failure is only logged and loading goes on without the folder.
    /// </summary>
    static void MakeRadioFolder()
    {
        if (Directory.Exists(DefaultRadioFolder))
            return;
        Log.Note(
            pathscript.TryMakeFolder(DefaultRadioFolder)
                ? "CLOG default custom radio folder created: " + DefaultRadioFolder
                : "CLOG default custom radio folder couldn't be created"
        );
    }

    setting? Stored()
    {
        if (!loadedFromFile)
        {
            Log.Note("CLOG settingsscript file not exists: " + FilePath);
            return null;
        }
        Log.Note("CLOG settingsscript exists");
        if (ReadFile() is { } stored)
            return stored;
        Log.Note("CLOG settingsscript catch");
        return null;
    }

    /// <summary>
    /// Gives null both for a missing file and for one that fails with a file error. It tests for
    /// the file itself because ApplyStoredScreen calls it without LoadSettings having run.
    /// </summary>
    static setting? ReadFile()
    {
        try
        {
            return File.Exists(FilePath) ? RecordFile.Read<setting>(FilePath) : null;
        }
        catch (Exception error) when (pathscript.IsFileError(error))
        {
            return null;
        }
    }

    /// <summary>Gives the window its stored mode, or the first run's, before the first picture is drawn.</summary>
    public static void ApplyStoredScreen(setting firstRun)
    {
        if (!Platform.IsPhone)
            ApplyScreen(ReadFile() ?? firstRun);
    }

    void ResetEverything()
    {
        // inMenu is true while ResetSettings runs, whatever the scene; afterwards it is worked out
        // from the scene's name rather than put back to its former value.
        inMenu = true;
        ResetSettings(true);
        inMenu = Scene.Name == mainscript.MenuScene;
    }

    void SetQuality()
    {
        Quality.Samples = S.BAntialiasing ? 8 : 0;
        // A number outside 0 to 2 leaves the current filtering as it is instead of being cast to
        // an undefined value.
        if (S.IAnisotropic is >= 0 and <= 2)
            Quality.Anisotropy = (Anisotropy)S.IAnisotropic;
        Screen.VerticalSync = S.BVsync;
        Quality.Shadows = S.BEnableShadows;
        Quality.LiveProbes = true;
        DWYMobile.MobileRenderScale.ApplyScale(S.FRenderScale);
        if (Platform.IsPhone)
            Quality.ShadowDistance = 50;
    }

    void SetScreen() => ApplyScreen(S);

    static void ApplyScreen(setting record)
    {
        // A mode that the platform refuses is logged and the caller carries on. On success the log
        // shows what Screen reports, not what was asked for.
        try
        {
            Screen.SetMode(new(record.IResolutionX, record.IResolutionY, record.IRefreshRate), ModeOf(record));
            Log.Note($"CLOG Resolution: {Screen.Width}x{Screen.Height} {Screen.RefreshRate}Hz {Screen.Window}");
        }
        catch (Exception error) when (error is ArgumentException or PlatformException)
        {
            Log.Note(
                $"CLOG Couldn't Change Resolution to: {record.IResolutionX}x{record.IResolutionY} {record.IRefreshRate}Hz {ModeOf(record)}"
            );
        }
    }
}
