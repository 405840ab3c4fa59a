/*
 * Keeps two tables in memory, texts and numbers, and saves both as one JSON file. Open must run
 * first, since it sets the path and replaces whatever the tables held. The setters then only
 * change a table and raise the changed flag, and Flush writes through a PendingFile when that flag
 * is up. FlushIfDue spaces those writes by the engine's real clock, which a pause does not stop.
 */
using System.Globalization;
using System.Text.Json;

namespace Dustway.Engine;

/// <summary>Small named values that outlast the program. They live in memory, and are written now and then.</summary>
public static class Preferences
{
    const float SecondsBetweenFlushes = 30;

    static Dictionary<string, string> texts = [];
    static Dictionary<string, float> numbers = [];
    static string path = "";
    static bool changed;
    static double flushedAt;

    public static bool Has(string key) => texts.ContainsKey(key) || numbers.ContainsKey(key);

    public static string GetText(string key, string fallback = "") => texts.GetValueOrDefault(key) ?? fallback;

    public static float GetFloat(string key, float fallback = 0) => numbers.GetValueOrDefault(key, fallback);

    /// <summary>
    /// Whole numbers live among the texts: after Set("a", 3), GetText gives "3" and GetInt 3, but
    /// GetFloat gives its fallback.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetText(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void Set(string key, string value) => (texts[key], changed) = (value, true);

    /// <summary>
    /// The JSON serializer throws on NaN and infinity, an error that Flush does not catch, so they
    /// are stored as 0.
    /// </summary>
    public static void Set(string key, float value) =>
        (numbers[key], changed) = (float.IsFinite(value) ? value : 0, true);

    public static void Set(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Flush()
    {
        if (!changed)
            return;
        (changed, flushedAt) = (false, Time.ExactRealNow);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using var file = new PendingFile(path, JsonSerializer.SerializeToUtf8Bytes(new Stored(texts, numbers)));
            file.Commit();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The preferences could not be written: {error.Message}");
        }
    }

    internal static void FlushIfDue()
    {
        // An idle Flush returns before it moves flushedAt, so a change made after 30 quiet seconds
        // is written at the next call.
        if (Time.ExactRealNow - flushedAt > SecondsBetweenFlushes)
            Flush();
    }

    internal static void Open(string file)
    {
        (path, texts, numbers, changed, flushedAt) = (file, [], [], false, 0);
        if (!File.Exists(path))
            return;
        // The tables are assigned only once both have been read, so a failure leaves them empty.
        try
        {
            (texts, numbers) = JsonSerializer.Deserialize<Stored>(File.ReadAllBytes(path))
                is { Texts: { } storedTexts, Numbers: { } storedNumbers }
                ? (storedTexts, storedNumbers)
                : throw new JsonException("It holds no preferences.");
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The preferences file is damaged and is replaced by defaults: {error.Message}");
            changed = true;
        }
    }

    sealed record Stored(Dictionary<string, string>? Texts, Dictionary<string, float>? Numbers);
}
