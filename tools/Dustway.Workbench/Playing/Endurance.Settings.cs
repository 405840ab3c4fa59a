using Dustway.Game;

namespace Dustway.Workbench;

// Starting the program over damaged files of settings, game modes, outfit and preferences.
public static partial class Endurance
{
    /// <summary>
    /// Damage that a settings, game-mode, outfit or preferences file's form does not betray leads to the menu and
    /// into a new game without a fault. A file whose damage shows is refused by the reader, which the files trial
    /// proves; these are the ones that get through.
    /// </summary>
    public static int StartOverDamagedSettings(int count, int seed)
    {
        string folder = Directory.CreateTempSubdirectory("dustway-settings-").FullName;
        List<(string File, byte[] Whole, Func<byte[], bool> Reads)> kinds;
        using (var game = Play.InMenu(game => game.Folder = folder))
        {
            settingsscript.s.SaveSettings();
            settingsscript.s.playerOutfitSettings.SaveSettings();
            mainmenuscript.mainmenu.gsettings.SaveSettings();
            mainscript.SetLastSaveName("none");
            Preferences.Flush();
            string root = pathscript.path();
            kinds =
            [
                Kind<settingsscript.setting>(Path.Combine(root, "settings.dwyc")),
                Kind<gamemodesettingsscript.gamemodesettings>(Path.Combine(root, "gamemodeSettings.dwyc")),
                Kind<settingsplayercustomscript.outfitclass>(Path.Combine(root, "outfit.dwyc")),
                (
                    Path.Combine(root, "preferences.json"),
                    File.ReadAllBytes(Path.Combine(root, "preferences.json")),
                    _ => true
                ),
            ];
        }
        var random = new Random(seed);
        for (int started = 0; started < count; started++)
        {
            var (file, whole, reads) = kinds[started % kinds.Count];
            byte[] damaged = whole;
            for (int harms = random.Next(1, 6); harms > 0; )
                if (Mutated(damaged, random) is var worse && reads(worse))
                    (damaged, harms) = (worse, harms - 1);
            File.WriteAllBytes(file, damaged);
            try
            {
                using var game = Play.InMenu(game => game.Folder = folder);
                game.StartFromMenu(seed: 7).Wait(1);
                Require(!game.Errors.Any(), game.Errors.FirstOrDefault());
            }
            catch (Exception fault)
            {
                string kept = Path.Combine(Path.GetTempPath(), $"dustway-damaged-{Path.GetFileName(file)}");
                File.WriteAllBytes(kept, damaged);
                throw new InvalidOperationException($"Over a damaged {Path.GetFileName(file)}, kept at {kept}.", fault);
            }
            File.WriteAllBytes(file, whole);
        }
        Directory.Delete(folder, recursive: true);
        return count;

        static (string, byte[], Func<byte[], bool>) Kind<T>(string file)
            where T : class => (file, File.ReadAllBytes(file), bytes => Decodes<T>(bytes));
    }

    static bool Decodes<T>(byte[] bytes)
        where T : class
    {
        try
        {
            return RecordFile.Decode<T>(bytes) != null;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }
}
