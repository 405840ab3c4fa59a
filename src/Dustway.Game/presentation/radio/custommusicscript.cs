namespace Dustway.Game;

/// <summary>Feeds the custom station from the player's music folder, playing every song before any comes again.</summary>
public sealed class custommusicscript : Component
{
    /// <summary>The station's place in the AM band.</summary>
    public const int StationIndex = 2;

    const float SecondsBetweenFailures = 4;

    /// <summary>Places in <see cref="paths"/>.</summary>
    public List<int> notYetPlayed = [];
    public List<string> paths = [];
    public int currentSong;

    bool hasPicked;
    bool loading;
    float nextAttempt;

    /// <summary>Starts loading the next song, unless one is on its way or an attempt has just come to nothing.</summary>
    /// <exception cref="SystemException">The folder cannot be listed, or the rest of the cycle has left it.</exception>
    public void LoadRandomSong()
    {
        if (loading || Time.RealNow < nextAttempt)
            return;
        HoldOff();
        string folder = settingsscript.s.S.SCustomRadioPath;
        paths.Clear();
        Log.Note("CLOG scanning custom radio folder: " + folder);
        foreach (string path in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
            AddSongToList(path);
        if (paths.Count == 0)
            return;
        PickSong();
        LoadOneSong(paths[currentSong]);
    }

    public void AddSongToList(string path)
    {
        if (FormatOf(path) != null)
            paths.Add(path);
    }

    public void LoadOneSong(string path)
    {
        if (FormatOf(path) is { } format)
            Run(LoadOneSong(path, format));
    }

    protected override void OnDisable() => loading = false;

    static SoundFormat? FormatOf(string path) =>
        Path.GetExtension(path) switch
        {
            ".ogg" => SoundFormat.Ogg,
            ".wav" => SoundFormat.Wav,
            ".mp3" => SoundFormat.Mp3,
            _ => null,
        };

    void HoldOff() => nextAttempt = Time.RealNow + SecondsBetweenFailures;

    void PickSong()
    {
        if (notYetPlayed.Count == 0)
        {
            notYetPlayed.AddRange(Enumerable.Range(0, paths.Count));
            // A new cycle does not open with the song that closed the last.
            if (hasPicked && paths.Count > 1 && currentSong < paths.Count)
            {
                Take((currentSong + Dice.Range(1, paths.Count)) % paths.Count);
                return;
            }
        }
        do
        {
            if (notYetPlayed.Count == 0)
                throw new InvalidOperationException("The songs that were still to be played are gone.");
            Take(Dice.Pick(notYetPlayed));
        } while (currentSong >= paths.Count);
    }

    void Take(int song)
    {
        (currentSong, hasPicked) = (song, true);
        notYetPlayed.Remove(song);
    }

    IEnumerator<Wait> LoadOneSong(string path, SoundFormat format)
    {
        SoundClip? clip = null;
        string? failure = null;
        loading = true;
        var job = Job.Schedule(() =>
        {
            try
            {
                clip = SoundFile.Read(path, format);
            }
            catch (SystemException error)
            {
                failure = error.Message;
            }
        });
        while (!job.Done)
            yield return Wait.NextFrame;
        loading = false;
        if (clip == null)
        {
            Log.Note("CLOG load custom radio error, format: " + (int)format + "path: " + path + " ; error: " + failure);
            HoldOff();
            yield break;
        }
        var station = mainscript.M.radioChsAM[StationIndex];
        station.currentClip?.Free();
        station.PutOnAir(clip);
        nextAttempt = 0;
        Log.Note("CLOG load custom radio success, path:" + path + " ; format: " + (int)format);
    }
}
