namespace Dustway.Game;

/// <summary>A choice from a list on a settings screen. It knows how to fill each kind of list.</summary>
public sealed class dropdownsetting : Component
{
    public enum dropdowntype
    {
        /// <summary>Words of the language, or whatever the scene put there.</summary>
        none,
        resolution,
        fullscreen,
        screen,
        strings,
    }

    static readonly int[] WindowModes =
    [
        (int)ls.w.fullscreenwindow,
        (int)ls.w.maximizedwindow,
        (int)ls.w.exclusivefullscreen,
        (int)ls.w.windowed,
    ];

    /// <summary>A change makes the settings set the screen mode anew.</summary>
    public bool forceChangeRes;
    public settingsscript? setting;
    public settingsplayercustomscript? settingPlayer;

    /// <summary>The default is <see cref="defInt"/>; without this, the first or the last option.</summary>
    public bool useDefInt;
    public int defInt;
    public bool defFirstOrLast;

    public Dropdown dropdown;
    public int[] words = [];
    public string[] stringWords = [];
    public dropdowntype dtype;
    public dropdownsetting[] refreshWhenChange = [];

    bool started;

    static string CurrentMode => $"{Screen.Mode.Width}x{Screen.Mode.Height},{Screen.Mode.RefreshRate}hz";

    public void FStart()
    {
        started = true;
        Register();
        if (dtype == dropdowntype.resolution)
            ListResolutions();
        else if (dtype == dropdowntype.screen)
            SetOptions(Enumerable.Range(1, Screen.Displays.Count).Select(number => number.ToString()));
        else if (dtype == dropdowntype.strings)
            SetOptions(stringWords);
        Upd();
    }

    /// <summary>Rewrites the options in the current language. The choice stays.</summary>
    public void Upd()
    {
        int[] listed = words.Length == 0 && dtype == dropdowntype.fullscreen ? WindowModes : words;
        if (listed.Length > 0)
            SetOptions(listed.Select(word => ls.l == null ? "" : ls.l.g(word)));
    }

    public void Changed()
    {
        foreach (var other in refreshWhenChange)
            other.FStart();
        if (setting != null)
        {
            setting.forceChangeRes |= forceChangeRes;
            setting.OnChangedAnything();
        }
        if (settingPlayer != null)
            settingPlayer.DropDownUpd();
    }

    public void SetValueWithoutNotify(int _i)
    {
        FStart();
        dropdown.SetSilently(_i);
    }

    public void ResetToDefault()
    {
        bool resolution = dtype == dropdowntype.resolution;
        if (resolution)
            Log.Note("CLOG Reseted Resolution, current: " + CurrentMode);

        // A list that was never shown has no options yet, and no default could be chosen from it.
        if (resolution || !started)
            FStart();
        if (!resolution)
            dropdown.SetSilently(
                useDefInt ? defInt
                : defFirstOrLast ? 0
                : dropdown.Options.Count - 1
            );
    }

    protected override void OnEnable()
    {
        Register();
        Upd();
    }

    protected override void OnStart()
    {
        if (!started)
            FStart();
    }

    protected override void OnDestroy()
    {
        if (ls.l != null)
            ls.l.dropdowns.Remove(this);
    }

    void Register()
    {
        // The window modes follow the language too, as they are in sight while it is chosen.
        bool translated = dtype == dropdowntype.fullscreen || dtype == dropdowntype.none && words.Length > 0;
        if (translated && ls.l != null && !ls.l.dropdowns.Contains(this))
            ls.l.dropdowns.Add(this);
    }

    void ListResolutions()
    {
        var modes = Screen.Modes.ToList();
        SetOptions(
            modes.Select(mode =>
                $"{mode.Width} {ls.l.g(ls.w.multiply)} {mode.Height} {mode.RefreshRate}{ls.l.g(ls.w.hz)}"
            )
        );
        int resSelected = modes.FindLastIndex(static mode =>
            mode.Width == Screen.Width && mode.Height == Screen.Height && mode.RefreshRate == Screen.Mode.RefreshRate
        );
        Log.Note(
            $"CLOG resolution dropdown res selected: {resSelected} , length: {modes.Count} current: {CurrentMode}"
        );
        if (resSelected != -1)
            dropdown.SetSilently(resSelected);
    }

    void SetOptions(IEnumerable<string> options) => dropdown.Options = [.. options];
}
