using System.Runtime.InteropServices;

namespace Dustway.Engine;

/// <summary>Sums everything that plays into one stereo signal, for the sound device or for a recording.</summary>
public static class Mixer
{
    public const int SampleRate = 48_000;

    /// <summary>How many sounds are heard at once; the rest run on in silence until a voice is free.</summary>
    public const int Voices = 64;

    const float Ceiling = 0.95f;
    const float LimiterRecovery = 4f / SampleRate;

    internal static readonly Lock Gate = new();

    static readonly List<Playback> playing = [];
    static readonly List<Playback> audible = [];
    static readonly Stack<Playback> spare = [];
    static float limiterGain = 1;
    static double owedFrames;

    /// <summary>
    /// Without a device, the mix is appended here (x left, y right) while this is set, and clips are synthesised on the
    /// spot. Otherwise sounds only keep time.
    /// </summary>
    public static List<Vector2>? Recording { get; set; }

    /// <summary>Takes over the frame's changes to sources and listener, and keeps time if no device does.</summary>
    internal static void EndFrame(float realSeconds)
    {
        bool hasDevice = SoundDevice.IsOpen;
        lock (Gate)
        {
            AimAll();
            if (hasDevice || Recording != null)
                FetchSamples(hasDevice);
            if (!hasDevice)
                KeepTime(realSeconds);
        }
    }

    internal static void Reset()
    {
        lock (Gate)
        {
            playing.Clear();
            (Recording, limiterGain, owedFrames) = (null, 1, 0);
        }
    }

    /// <summary>Fills the buffer with the next frames.</summary>
    internal static void Mix(Span<Vector2> mix)
    {
        mix.Clear();
        lock (Gate)
        {
            foreach (var playback in playing)
                if (playback.IsAimed && !playback.HasEnded)
                    playback.AddTo(mix);
        }
        Limit(mix);
    }

    internal static Playback Start(SoundSource source, SoundClip clip, double position, float volume, bool isOneShot)
    {
        lock (Gate)
        {
            var playback = spare.Count > 0 ? spare.Pop() : new();
            playback.Begin(source, clip, position, volume, isOneShot);
            playing.Add(playback);
            return playback;
        }
    }

    internal static void Release(Playback playback)
    {
        lock (Gate)
            playback.Release();
    }

    static void AimAll()
    {
        var ear = SoundListener.Current;
        audible.Clear();
        for (int i = playing.Count - 1; i >= 0; i--)
        {
            var playback = playing[i];
            if (playback.Clip.Freed)
                playback.Release();
            if (playback.HasEnded)
                Retire(i);
            else if (!playback.IsReleased)
            {
                playback.Source.Aim(playback, ear);
                playback.IsAimed = true;
                if (playback.IsAudible)
                    audible.Add(playback);
            }
        }
        if (audible.Count > Voices)
            SilenceLeastImportant();
    }

    static void Retire(int index)
    {
        var playback = playing[index];
        playing[index] = playing[^1];
        playing.RemoveAt(playing.Count - 1);
        playback.Source.Forget(playback);
        playback.Samples = null;
        spare.Push(playback);
    }

    static void SilenceLeastImportant()
    {
        CollectionsMarshal
            .AsSpan(audible)
            .Sort(
                static (a, b) => a.Priority != b.Priority ? a.Priority - b.Priority : b.Loudness.CompareTo(a.Loudness)
            );
        for (int i = Voices; i < audible.Count; i++)
            audible[i].WantedGain = Vector2.Zero;
    }

    static void FetchSamples(bool onWorker)
    {
        foreach (var playback in audible)
        {
            playback.Samples ??= onWorker ? playback.Clip.Samples : playback.Clip.Make();
            if (playback.Samples == null)
                ClipMaker.Want(playback.Clip);
        }
    }

    static void KeepTime(float seconds)
    {
        owedFrames += (double)seconds * SampleRate;
        int frames = (int)Math.Round(owedFrames);
        owedFrames -= frames;
        if (frames <= 0)
            return;
        if (Recording is { } recording)
        {
            int end = recording.Count;
            CollectionsMarshal.SetCount(recording, end + frames);
            Mix(CollectionsMarshal.AsSpan(recording)[end..]);
            return;
        }
        foreach (var playback in playing)
            if (!playback.HasEnded)
                playback.Skip(frames);
    }

    // Ducks at once under a peak and recovers over a quarter of a second, so nothing ever clips.
    static void Limit(Span<Vector2> mix)
    {
        foreach (ref var frame in mix)
        {
            float peak = MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y));
            limiterGain = MathF.Min(limiterGain + LimiterRecovery * limiterGain, 1);
            if (peak * limiterGain > Ceiling)
                limiterGain = Ceiling / peak;
            frame *= limiterGain;
        }
    }
}
