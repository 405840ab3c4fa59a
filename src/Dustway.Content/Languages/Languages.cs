namespace Dustway.Content;

/// <summary>
/// The language files beside this one. Each has the language's name, a line for each word of the table, and then the
/// phrases that only the screens use, as "English=translation".
/// </summary>
public static class Languages
{
    const string Folder = "Languages/";

    static Dictionary<string, string> Files => field ??= ReadFiles();
    static Dictionary<(string File, string English), string> Phrases => field ??= ReadPhrases();

    /// <summary>A scene's language table.</summary>
    public static ls NewTable() => new Node("Language").Add(new ls { resources = Files });

    /// <summary>The phrase in the chosen language, or as it is if that has no translation of it.</summary>
    public static string Translate(string english) =>
        ChosenFile is { } file ? Phrases.GetValueOrDefault((file, english), english) : english;

    /// <summary>The table's language, or before there is a table, as on the splash, the one chosen last time.</summary>
    static string? ChosenFile =>
        ls.l != null
            ? ls.l.languagePaths[ls.l.selectedLanguage]
            : Files.FirstOrDefault(file => NameOf(file.Value) == Preferences.GetText(ls.ChoiceKey)).Key;

    static string NameOf(string file) => new StringReader(file).ReadLine() ?? "";

    static Dictionary<string, string> ReadFiles()
    {
        var assembly = typeof(Languages).Assembly;
        return assembly
            .GetManifestResourceNames()
            .Where(name => name.StartsWith(Folder, StringComparison.Ordinal))
            .ToDictionary(
                name => name[Folder.Length..],
                name => new StreamReader(assembly.GetManifestResourceStream(name)!).ReadToEnd()
            );
    }

    static Dictionary<(string, string), string> ReadPhrases() =>
        (
            from file in Files
            from line in file.Value.ReplaceLineEndings("\n").Split('\n').Skip(1 + Enum.GetValues<ls.w>().Length)
            let parts = line.Split('=', 2)
            where parts.Length == 2
            select KeyValuePair.Create((file.Key, parts[0]), parts[1])
        ).ToDictionary();
}
