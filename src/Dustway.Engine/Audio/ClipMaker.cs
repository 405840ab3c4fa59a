namespace Dustway.Engine;

/// <summary>
/// The worker that synthesises clips: first those that a source is waiting for, then, while it has nothing better to
/// do, the short ones that are linked somewhere. It runs only while there is a sound device.
/// </summary>
static class ClipMaker
{
    const float ShortSeconds = 20;
    const int LongClipsKept = 6;

    static readonly object gate = new();
    static readonly List<SoundClip> wanted = [];
    static readonly Queue<SoundClip> expected = [];
    static readonly Queue<SoundClip> madeLong = [];
    static Thread? worker;

    /// <summary>Notes a clip that will probably be played some time.</summary>
    public static void Expect(SoundClip clip)
    {
        if (clip.Length > ShortSeconds)
            return;
        lock (gate)
        {
            expected.Enqueue(clip);
            Monitor.Pulse(gate);
        }
    }

    /// <summary>Asks for a clip that should be heard now.</summary>
    public static void Want(SoundClip clip)
    {
        lock (gate)
        {
            if (!wanted.Contains(clip))
                wanted.Add(clip);
            Monitor.Pulse(gate);
        }
    }

    public static void Start()
    {
        if (worker != null)
            return;
        worker = new Thread(Work)
        {
            IsBackground = true,
            Name = "Sound synthesis",
            Priority = ThreadPriority.BelowNormal,
        };
        worker.Start();
    }

    static void Work()
    {
        while (true)
        {
            var clip = Next();
            if (clip.IsReady)
                continue;
            try
            {
                clip.Make();
            }
            catch (Exception error)
            {
                Log.Error($"The sound {clip.Name} could not be made: {error}");
            }
            if (clip.Length > ShortSeconds)
                KeepFewLong(clip);
        }
    }

    static SoundClip Next()
    {
        lock (gate)
        {
            while (wanted.Count == 0 && expected.Count == 0)
                Monitor.Wait(gate);
            if (wanted.Count == 0)
                return expected.Dequeue();
            // A footstep must not queue behind a whole tune.
            var shortest = wanted.MinBy(clip => clip.Frames)!;
            wanted.Remove(shortest);
            return shortest;
        }
    }

    // A voice keeps hold of the samples it plays, so forgetting them never interrupts it.
    static void KeepFewLong(SoundClip clip)
    {
        madeLong.Enqueue(clip);
        if (madeLong.Count > LongClipsKept)
            madeLong.Dequeue().Forget();
    }
}
