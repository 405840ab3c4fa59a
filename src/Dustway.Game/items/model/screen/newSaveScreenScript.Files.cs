/*
 * Reads, writes, lists and deletes the files behind each save, whose names are built from path and
 * the save's name, so RefreshPath has to run first. Save collects the world through
 * savedatascript, writes it, notes it as the last save and adds the picture. Load only hands a
 * file name to the menu it belongs to, while ReadSave is what applies a data file to the scene.
 * File errors in listing, details, pictures and deletion are absorbed here, but ReadSave lets them
 * reach its caller.
 */
using System.Globalization;
using System.Text;

namespace Dustway.Game;

// The three files of a save: its header, its world and its picture.
public sealed partial class newSaveScreenScript
{
    /// <summary>
    /// ReadFiles puts a save of this name into AutoSaveReference and keeps it out of the scrolling
    /// list.
    /// </summary>
    public const string autosaveName = "autosave";
    public const int saveThumbnailWidth = 320;
    public const int saveThumbnailHeight = 180;

    const string savefoldername = "Saves";
    const string saveDataPreName = "DWYsaveData_";
    const string saveDataFormat = ".dwys";
    const string savePropertiesPreName = "DWYsaveProp_";
    const string savePropertiesFormat = ".dwysp";
    const string thumbnailPreName = "DWYsaveThumb_";
    const string thumbnailFormat = ".jpg";
    const string NotInFileNames = "/\\:*?\"<>|";

    /// <summary>The save folder, ending in a slash.</summary>
    public string path = "";
    public string savedName = "";

    /// <summary>
    /// The version noted at the last save must equal the running one, and its file must still
    /// exist.
    /// </summary>
    public static bool CanContinue() =>
        mainscript.GetLastSaveVersion() == mainscript.Version && File.Exists(mainscript.GetLastSavePath());

    /// <summary>Keeps the printable characters that are safe in a file name.</summary>
    public static string TrimSaveName(string name) => string.Concat(name.EnumerateRunes().Where(IsKept));

    public string DataPath(string name) => path + saveDataPreName + name + saveDataFormat;

    public void RefreshPath()
    {
        Log.Note("newsavescreenscript Refresh Path()");
        path = $"{pathscript.path()}/{savefoldername}/";
        if (Directory.Exists(path))
            Log.Note("CLOG Save Folder Exists");
        else
        {
            Log.Note("CLOG Save Folder Doesn't Exist, Trying To Create");
            bool created = pathscript.TryMakeFolder(path);
            Log.Note(created ? "CLOG Save Folder Created" : "CLOG Failed To Create Save Folder");
            // Falls back to the parent folder, still with the closing slash that the file paths
            // rely on.
            if (!created)
                path = pathscript.path() + "/";
        }
        Log.Note("CLOG Save Path: " + path);
    }

    /// <summary>Returns whether the game was saved. If not, an earlier save of that name is as it was.</summary>
    public bool Save(Texture? thumbnail, string name)
    {
        RefreshPath();
        savedName = TrimSaveName(name);
        try
        {
            savedatascript.d.RefreshProperties();
            savedatascript.d.RefreshData();
            WriteRecords(savedName, savedatascript.d.data);
        }
        catch (Exception error)
        {
            Log.Error($"CLOG Failed To Save: {DataPath(savedName)}\n{error}");
            return false;
        }
        finally
        {
            // Runs after success and failure alike, even though the catch returns.
            savedatascript.d.PostSave();
        }
        // Reached only after both record files are committed, so a failed save leaves the earlier
        // one noted as the last.
        mainscript.SetLastSavePath(DataPath(savedName), mainscript.Version);
        mainscript.SetLastSaveName(savedName);
        Preferences.Flush();
        // Comes last because a save counts as done without its picture.
        WriteThumbnail(thumbnail, ThumbnailPath(savedName));
        return true;
    }

    /// <summary>Neither file is replaced until both are safely on the disk.</summary>
    public void WriteRecords(string name, savedata data)
    {
        // Checked before a file is touched. Save catches the exception and returns false.
        if (!data.IsSound())
            throw new InvalidDataException("The world as it is now could not be loaded again.");
        using var header = new PendingFile(PropertiesPath(name), RecordFile.Encode(data.properties));
        using var world = new PendingFile(DataPath(name), RecordFile.Encode(data));
        // The world repeats the header, so being cut off between the two leaves only the list's details stale.
        world.Commit();
        header.Commit();
    }

    /// <summary>Starts the game scene anew from a data file.</summary>
    public void Load(string file)
    {
        if (!File.Exists(file))
        {
            Log.Note("CLOG Load Failed (File Doesn't Exist): " + file);
            return;
        }
        Log.Note("CLOG Load: " + file);
        if (sns.s != null && sns.s.lobby != null)
            sns.s.lobby.PressedDisconnect();
        GLoading.Active = true;
        // The DFMS fields tell the game scene what to load, so they are set before Scene.Load.
        if (menuH != null)
        {
            (menuH.DFMS.savefilename, menuH.DFMS.load, menuH.DFMS.multi) = (file, true, false);
            Scene.Load(mainscript.GameScene);
        }
        else if (menuM != null)
            menuM.PressedLoadGame(file);
    }

    /// <summary>Applies a data file to the game scene.</summary>
    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    public void ReadSave(string file)
    {
        if (!File.Exists(file))
        {
            Log.Note("CLOG ReadSave Failed (File Doesn't Exist): " + file);
            return;
        }
        Log.Note("CLOG ReadSave: " + file);
        if (RecordFile.Read<savedata>(file) is not { } world)
            return;
        // Checked before the data is replaced, so an unsound file throws while the present world
        // is still in place.
        if (!world.IsSound())
            throw new InvalidDataException("The save describes no possible world.");
        savedatascript.d.data = world;
        savedatascript.d.SetDataFromSave();
    }

    /// <summary>
    /// A header that cannot be read becomes dashes, so the save can still be selected, loaded or
    /// deleted.
    /// </summary>
    public void ReadSaveProperties(string name)
    {
        try
        {
            tempPropertiesDisplay = new(RecordFile.Read<saveproperties>(PropertiesPath(name)));
        }
        catch (Exception error) when (pathscript.IsFileError(error))
        {
            tempPropertiesDisplay = new(null);
        }
    }

    /// <summary>
    /// Judges whole runes, so a symbol made of two UTF-16 units is kept or dropped as one. Control
    /// characters are ruled out first because tabs and line feeds also count as white space and
    /// would otherwise pass. "a/b:c" comes out as "abc".
    /// </summary>
    static bool IsKept(Rune letter) =>
        Rune.GetUnicodeCategory(letter) != UnicodeCategory.Control
        && !NotInFileNames.Contains(letter.ToString())
        && (
            Rune.IsLetterOrDigit(letter)
            || Rune.IsPunctuation(letter)
            || Rune.IsSeparator(letter)
            || Rune.IsSymbol(letter)
            || Rune.IsWhiteSpace(letter)
        );

    string PropertiesPath(string name) => path + savePropertiesPreName + name + savePropertiesFormat;

    string ThumbnailPath(string name) => path + thumbnailPreName + name + thumbnailFormat;

    /// <summary>
    /// A missing picture and a file error both end at the last log line; neither is reported to
    /// Save.
    /// </summary>
    static void WriteThumbnail(Texture? thumbnail, string file)
    {
        try
        {
            if (thumbnail != null)
            {
                File.WriteAllBytes(file, thumbnail.ToJpg());
                Log.Note("CLOG Screenshot saved: " + file);
                return;
            }
        }
        catch (Exception error) when (pathscript.IsFileError(error)) { }
        Log.Note("CLOG Failed To Save Screenshot: " + file);
    }

    /// <summary>The names of the saves in the folder, the newest first.</summary>
    IEnumerable<string> SaveNames()
    {
        try
        {
            // The collection expression reads the folder to its end inside the try. A lazy query
            // would throw later, in the caller's loop, where this catch could not reach it. The
            // slice strips both fixed parts, so "DWYsaveData_Trip.dwys" gives "Trip".
            return
            [
                .. new DirectoryInfo(path)
                    .EnumerateFiles()
                    .Where(file => file.Name.StartsWith(saveDataPreName, StringComparison.Ordinal))
                    .Where(file => file.Name.EndsWith(saveDataFormat, StringComparison.Ordinal))
                    .OrderByDescending(file => file.LastWriteTimeUtc)
                    .Select(file => file.Name[saveDataPreName.Length..^saveDataFormat.Length]),
            ];
        }
        catch (Exception error) when (pathscript.IsFileError(error))
        {
            return [];
        }
    }

    /// <summary>
    /// Null for a missing or unreadable picture, for which ReadFiles shows noPicture. The texture
    /// is freed by ForgetList.
    /// </summary>
    Texture? ReadThumbnail(string name)
    {
        try
        {
            return File.Exists(ThumbnailPath(name)) ? Texture.Decode(File.ReadAllBytes(ThumbnailPath(name))) : null;
        }
        catch (Exception error) when (pathscript.IsFileError(error))
        {
            return null;
        }
    }

    void DeleteFiles(string name)
    {
        try
        {
            // The data file goes last because SaveNames lists saves by it: if an earlier deletion
            // fails, the save stays in the list and can be deleted again. File.Delete accepts a
            // file that does not exist, so a save without a picture is no error.
            File.Delete(ThumbnailPath(name));
            File.Delete(PropertiesPath(name));
            File.Delete(DataPath(name));
        }
        catch (Exception error) when (pathscript.IsFileError(error))
        {
            Log.Error($"CLOG Failed To Delete: {DataPath(name)}\n{error.Message}");
        }
    }
}
