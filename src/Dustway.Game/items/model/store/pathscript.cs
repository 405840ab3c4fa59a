namespace Dustway.Game;

/// <summary>Where the game keeps its files.</summary>
public static class pathscript
{
    public const string customRadioFolder = "CustomRadio";
    public const string screenshotFolder = "Screenshots";

    /// <summary>The storage root, created when it is missing.</summary>
    public static string path() =>
        MakeFolder((Platform.IsPhone ? Platform.PersistentFolder : Platform.DocumentsFolder) + "/Dustway");

    public static string languagePath() =>
        Platform.IsPhone ? MakeFolder(Platform.PersistentFolder + "/Languages/") : Platform.AppFolder + "/Languages/";

    /// <summary>Creates the folder if it can. Whoever then uses it reports the failure.</summary>
    public static string MakeFolder(string folder)
    {
        TryMakeFolder(folder);
        return folder;
    }

    public static bool TryMakeFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception error) when (IsFileError(error))
        {
            return false;
        }
    }

    /// <summary>Whether this is one of the ways in which a file can be missing, forbidden, badly named or damaged.</summary>
    public static bool IsFileError(Exception error) =>
        error is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException;
}
