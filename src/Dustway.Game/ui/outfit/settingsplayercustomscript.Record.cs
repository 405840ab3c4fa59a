/*
 * Keeps the outfit in memory as a record, reads and writes it as a file, and copies it to the
 * player in the scene. LoadSettings takes the stored record or a fresh one, and both go through
 * FitToModels, which gives the first player's arrays the same lengths as the preview's characters
 * and segments. The rest of the class indexes record and models with the same numbers, so it
 * relies on that having run. Loading and saving both end in ApplyToPlayer, which is where the
 * player's model gets the colours.
 */
namespace Dustway.Game;

// The outfit and its file. The three records are the file's content: their names and order are format.
public sealed partial class settingsplayercustomscript
{
    public sealed class outfitclass
    {
        /// <summary>0 no body; 1 a body, but not in the first-person view; 2 always a body.</summary>
        public int enabledCharacter;
        public int selectedCharacter;
        public Character[] player1Characters;

        /// <summary>Never made by the game, only kept as it was read.</summary>
        public Character[]? player2Characters;
    }

    public sealed class Character
    {
        /// <summary>Without it, the character is reset to the model's defaults at load.</summary>
        public bool noReset;
        public Value[] segments;
    }

    /// <summary>One piece of clothing or of the body. Its colour is hue, value and saturation, each 0..1.</summary>
    public sealed class Value
    {
        public bool enabled;
        public float color;
        public float brightness;
        public float saturation;
    }

    public string filename = "outfit";

    /// <summary>The file's extension.</summary>
    public string kit = ".dwyc";
    public outfitclass outfitToSave = new() { player1Characters = [] };

    string FilePath => $"{pathscript.path()}/{filename}{kit}";

    public void LoadSettings()
    {
        var stored = ReadFile(FilePath);
        // Covers a missing or unreadable file as well as a record whose list is null or empty.
        if (stored?.player1Characters is not { Length: > 0 })
            FullReset();
        else
        {
            outfitToSave = stored;
            FitToModels();
        }
        ApplyToPlayer();
    }

    public void SaveSettings()
    {
        string path = FilePath;
        try
        {
            RecordFile.Write(path, outfitToSave);
            Log.Note("CLOG settingsplayercustomscript SaveSettings (saved): " + path);
        }
        catch (Exception fault) when (pathscript.IsFileError(fault))
        {
            // A failed write is only logged: the outfit stays in memory and is still applied
            // below.
            Log.Note("CLOG settingsplayercustomscript SaveSettings ERROR (couldn't save): " + path);
        }
        ApplyToPlayer();
    }

    public void FullReset()
    {
        // The dropdowns go first, because the new record reads its two choices from them. Its
        // characters start without noReset, so FitToModels fills every segment from the defaults.
        dropdownPlayerModel.ResetToDefault();
        dropdownCharacter.ResetToDefault();
        outfitToSave = new()
        {
            enabledCharacter = dropdownPlayerModel.dropdown.Value,
            selectedCharacter = dropdownCharacter.dropdown.Value,
            player1Characters = [],
        };
        FitToModels();
    }

    public void ResetOutfit(int _i)
    {
        for (int j = 0; j < SegmentsOf(_i).Length; j++)
            ResetSegment(_i, j);
    }

    public void ApplyToPlayer()
    {
        Log.Note("ApplyToPlayer");
        if (player1 != null)
        {
            int worn = Worn;
            // The player's model may have other characters or segments than the preview: the index
            // is checked here, and Zip stops at the shorter list.
            if (worn >= 0 && worn < player1.characters.Length && player1.characters[worn] != null)
                foreach (var (segment, chosen) in player1.characters[worn].ch.segments.Zip(WornValues))
                    (segment.BEnabled, segment.Ccolor) = (
                        chosen.enabled,
                        Colour.FromHsv(chosen.color, chosen.saturation, chosen.brightness)
                    );
            player1.selectedCharacter = worn;
            player1.Refresh(false);
        }
        if (player2 != null)
            player2.Refresh(false);
    }

    static outfitclass? ReadFile(string path)
    {
        Log.Note("CLOG settingsplayercustomscript LoadSettings: " + path);
        if (!File.Exists(path))
        {
            Log.Note("settingsplayercustomscript file not exists: " + path);
            return null;
        }

        Log.Note("CLOG settingsplayercustomscript exists");
        try
        {
            return RecordFile.Read<outfitclass>(path);
        }
        catch (Exception fault) when (pathscript.IsFileError(fault))
        {
            Log.Note("CLOG settingsplayercustomscript catch");
            return null;
        }
    }

    /// <summary>Keeps what the record has for each segment of each model, and takes the rest from the models.</summary>
    void FitToModels()
    {
        // ColorChange writes to whichever player is being edited, so the first must be chosen
        // before any segment is reset.
        playerSelected = false;
        if (Worn < 0 || Worn >= outfit.characters.Length)
            outfitToSave.selectedCharacter = 0;
        // Resize also makes the array if it is null. Added places are null and get filled in the
        // loop; surplus characters are cut off.
        Array.Resize(ref outfitToSave.player1Characters, outfit.characters.Length);
        for (int i = 0; i < outfit.characters.Length; i++)
        {
            var character = outfitToSave.player1Characters[i] ??= new();
            // Read before the inner loop, because the first ResetSegment sets noReset through
            // ColorChange, and the remaining stale segments would then be kept.
            bool keep = character.noReset;
            Array.Resize(ref character.segments, SegmentsOf(i).Length);
            for (int j = 0; j < character.segments.Length; j++)
            {
                // One sum tests all three numbers, as a NaN or an infinity in any of them makes
                // the sum non-finite.
                if (
                    keep
                    && character.segments[j] is { } stored
                    && float.IsFinite(stored.color + stored.brightness + stored.saturation)
                )
                    continue;
                character.segments[j] = new();
                ResetSegment(i, j);
            }
        }
    }

    void ResetSegment(int character, int index)
    {
        var segment = SegmentsOf(character)[index];
        outfitToSave.player1Characters[character].segments[index].enabled = segment.BEnabled = segment.defEnabled;
        var (hue, saturation, brightness) = segment.defColor.ToHsv();
        // Mind the order: ToHsv gives saturation before brightness, while ColorChange takes
        // brightness before saturation.
        ColorChange(character, index, hue, brightness, saturation);
    }
}
