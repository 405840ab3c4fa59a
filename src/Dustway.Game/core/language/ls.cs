/*
 * Holds the words of the interface and swaps them when the player picks another language. FStart
 * runs once: it builds the English words, lists the language files, then loads the saved choice or
 * falls back to English. Labels add themselves to texts and fetch their word through g. A change
 * of the dropdown goes through SelectedLanguage, which replaces ww, has UpdLanguage redraw what
 * shows words, and saves the choice.
 */
namespace Dustway.Game;

/// <summary>The language table: every word of the interface, in English or in the language the player chose.</summary>
public sealed partial class ls : Component
{
    const string EnglishName = "English";

    /// <summary>The preference that holds the chosen language's own name.</summary>
    public const string ChoiceKey = "SelectedLanguage";

    public static ls l;

    /// <summary>The language files by name: a line with the language's own name, then a line for each word.</summary>
    public Dictionary<string, string> resources = [];
    public Dropdown menu;
    public List<languagetext> texts = [];
    public List<dropdownsetting> dropdowns = [];

    /// <summary>The words in use, and the English ones.</summary>
    public string[] ww = [],
        defww = [];
    /// <summary>
    /// The two lists run in parallel, and the dropdown's value indexes both. Index 0 is English,
    /// whose path is not looked up because FStart and SelectedLanguage handle 0 separately.
    /// </summary>
    public List<string> languageNames = [],
        languagePaths = [];
    public int selectedLanguage;
    public bool started;

    protected override void OnCreate() => FStart();

    public void FStart()
    {
        if (started)
            return;
        Log.Note("CLOG ls.FStart()");
        // Must come first: ww starts out as defww, and a loaded language is laid over a copy of
        // it.
        FillDefWW();
        (ww, started, l) = (defww, true, this);
        ScanLanguages();
        string? choice = Preferences.Has(ChoiceKey) ? Preferences.GetText(ChoiceKey) : null;
        // IndexOf gives -1 when nothing was saved or the saved language is no longer listed, and
        // Max turns that into 0, English. A name found at index 2 stays 2.
        selectedLanguage = Math.Max(0, languageNames.IndexOf(choice!));
        menu.SetSilently(selectedLanguage);
        if (selectedLanguage > 0)
        {
            Log.Note("CLOG loaded language name: " + choice);
            LoadSelectedLanguage(languagePaths[selectedLanguage]);
            return;
        }
        Log.Note(
            choice switch
            {
                null => "CLOG loading default language (saved=null)",
                EnglishName => "CLOG loading default language (this was selected)",
                _ => "CLOG loading default language (not selected)",
            }
        );
        LoadDefaultLanguage();
    }

    public string g(w word) => g((int)word);

    public string g(int word)
    {
        // The cast turns a negative number into a huge one, so one comparison guards both ends: -1
        // becomes 4294967295 and fails.
        if ((uint)word < ww.Length)
            return ww[word];
        Log.Error($"CLOG Language Error, Index: {word}, Array Length: {ww.Length} , Word: {(w)word}");
        return "error!";
    }

    public void FillDefWW()
    {
        Log.Note("CLOG FillDefWW()");
        // GetValues returns the words in order of their number, and g uses that number as the
        // index. So w must count from 0 without gaps, or words would shift.
        defww = Array.ConvertAll(Enum.GetValues<w>(), word => English[word]);
    }

    public void ScanLanguages()
    {
        (languageNames, languagePaths) = ([EnglishName], ["eeeeeee"]);
        foreach (var (name, text) in resources.Where(resource => !resource.Key.Contains("sample")))
        {
            // An empty file has no first line, so it is listed under its resource name.
            languageNames.Add(new StringReader(text).ReadLine() ?? name);
            languagePaths.Add(name);
        }
        menu.Options = [.. languageNames];
    }

    public void LoadDefaultLanguage()
    {
        Log.Note("CLOG LoadDefaultLanguage()");
        ww = defww;
    }

    /// <summary>A word that the file lacks stays English.</summary>
    public void LoadSelectedLanguage(string name)
    {
        Log.Note("CLOG LoadSelectedLanguage: " + name);
        if (!resources.TryGetValue(name, out string? text))
        {
            Log.Note("CLOG LoadSelectedLanguage resource not found: " + name);
            return;
        }
        var lines = new StringReader(text);
        lines.ReadLine();
        // A copy, since writing into defww itself would lose the English words for good.
        ww = [.. defww];
        for (int word = 0; word < ww.Length; word++)
        {
            // With the name line skipped, the file's second line is word 0 and its third is word
            // 1. An empty line keeps its place, so the words after it still match.
            if (lines.ReadLine() is { Length: > 0 } line)
                ww[word] = line;
            else
                Log.Note("CLOG LoadSelectedLanguage Empty Line Error, i: " + word);
        }
    }

    /// <summary>The language dropdown has changed.</summary>
    public void SelectedLanguage()
    {
        if (menu.Value == 0)
            LoadDefaultLanguage();
        else if (menu.Value != selectedLanguage)
            LoadSelectedLanguage(languagePaths[menu.Value]);
        selectedLanguage = menu.Value;
        UpdLanguage();
        // Saves the name and not the index, which would point to another language once files are
        // added or removed.
        Preferences.Set(ChoiceKey, languageNames[selectedLanguage]);
    }

    public void UpdLanguage()
    {
        foreach (var text in texts)
            text.Write();
        foreach (var dropdown in dropdowns)
            dropdown.Upd();
        if (mainmenuscript.mainmenu != null)
            mainmenuscript.mainmenu.Refresh();
        if (mainscript.M != null)
            mainscript.M.RefreshHelpTexts();
        if (sns.s == null)
            return;
        sns.s.lobby.UpdVoiceChatText();
        sns.s.lobby.UpdLobbyTypeText();
        sns.s.lobby.UpdSpawnTypeText();
    }
}
