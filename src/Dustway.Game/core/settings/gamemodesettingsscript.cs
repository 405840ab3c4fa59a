/*
 * Keeps the game mode choices in S and in step with the file, the menu's controls and the running
 * game. LoadSettings fills S from the file or, failing that, from defS, then refreshes the
 * controls and hands a copy to mainscript. A change made in a control goes through Change, which
 * stores it, passes it on and saves at once. Loading works without the controls and without a
 * mainscript.
 */
namespace Dustway.Game;

/// <summary>The main menu's choices about what kind of game to play, kept in a file of their own.</summary>
public sealed class gamemodesettingsscript : Component
{
    /// <summary>The content of the file: names and order are format.</summary>
    public sealed record gamemodesettings
    {
        public int peacefulEnemies;
        public int homesickMode;

        /// <summary>0 for a mix of all; otherwise the one biome's number plus one.</summary>
        public int biome;
        public int survival;
    }

    /// <summary>
    /// Neither is 0, so a choice that was never filled in can be told from Off; LoadSettings relies
    /// on that for peacefulEnemies.
    /// </summary>
    public const int Off = 1;
    public const int On = 2;

    const string filename = "gamemodeSettings";

    /// <summary>
    /// The position in this list is the number saved in biome, so the order must stay.
    /// </summary>
    static readonly ls.w[] BiomeWords = [ls.w.mixed, ls.w.desert, ls.w.mwinter, ls.w.grass];

    public gamemodesettings defS = new()
    {
        peacefulEnemies = Off,
        homesickMode = Off,
        survival = On,
    };
    public gamemodesettings S = new();

    /// <summary>The game scene has no controls for these.</summary>
    public Toggle? TSurvival,
        TPeaceful,
        THomesick;
    public Dropdown? DDefBiome;

    static string FilePath => $"{pathscript.path()}/{filename}{settingsscript.kit}";

    protected override void OnStart() => LoadSettings();

    public void FStart() => LoadSettings();

    public void LoadSettings()
    {
        Log.Note("CLOG gamemodesettingsscript LoadSettings: " + FilePath);
        // For a damaged file Stored returns S. On the first load S still holds zeros, so that case
        // also ends in the defaults, which ResetSettings writes over the file.
        if (Stored() is { peacefulEnemies: Off or On } stored)
            S = stored;
        else
            ResetSettings();
        RefreshSettings();
        SetInMain();
    }

    public void ResetSettings()
    {
        // A copy, or later changes to S would alter defS as well.
        S = defS with { };
        RefreshSettings();
        OnChangedAnything();
    }

    public void RefreshSettings()
    {
        Show(TPeaceful, S.peacefulEnemies);
        Show(THomesick, S.homesickMode);
        Show(TSurvival, S.survival);
        RefreshDropDownLanguage();
    }

    public void RefreshDropDownLanguage()
    {
        if (DDefBiome == null)
            return;
        DDefBiome.Options = [.. BiomeWords.Select(ls.l.g)];
        DDefBiome.SetSilently(S.biome);
    }

    public void SetInMain()
    {
        if (mainscript.M != null)
            mainscript.M.GSettings = S with { };
    }

    public void SaveSettings()
    {
        Log.Note("CLOG gamemodesettingsscript SaveSettings: " + FilePath);
        // After a file error the choice still holds for this run; it is only not kept.
        try
        {
            RecordFile.Write(FilePath, S);
        }
        catch (Exception error) when (pathscript.IsFileError(error))
        {
            Log.Error(error.Message);
        }
    }

    public void OnChangedAnything()
    {
        SetInMain();
        SaveSettings();
    }

    /// <summary>
    /// The toggle has to exist here, unlike in RefreshSettings, which passes over missing ones.
    /// </summary>
    public void SetPeaceful() => Change(ref S.peacefulEnemies, TPeaceful!.On ? On : Off);

    public void SetHomesick() => Change(ref S.homesickMode, THomesick!.On ? On : Off);

    public void SetSurvival() => Change(ref S.survival, TSurvival!.On ? On : Off);

    public void SetDefBiome() => Change(ref S.biome, DDefBiome!.Value);

    static void Show(Toggle? toggle, int value)
    {
        // An unset 0 shows as off, just as Off does.
        if (toggle != null)
            toggle.SetSilently(value == On);
    }

    void Change(ref int choice, int value)
    {
        choice = value;
        OnChangedAnything();
    }

    /// <summary>Null calls for the defaults; a damaged file leaves the present choices.</summary>
    gamemodesettings? Stored()
    {
        if (!File.Exists(FilePath))
        {
            Log.Note("gamemodesettingsscript file not exists: " + FilePath);
            return null;
        }
        Log.Note("CLOG gamemodesettingsscript exists");
        try
        {
            return RecordFile.Read<gamemodesettings>(FilePath);
        }
        catch (InvalidDataException)
        {
            Log.Note("CLOG gamemodesettingsscript catch2");
            return S;
        }
        catch (Exception error) when (pathscript.IsFileError(error))
        {
            Log.Note("CLOG gamemodesettingsscript catch");
            return null;
        }
    }
}
