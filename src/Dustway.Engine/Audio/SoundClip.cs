namespace Dustway.Engine;

/// <summary>
/// A recording. A synthesised one knows its length from the start but makes its samples only when they are wanted, so
/// linking it costs nothing.
/// </summary>
public sealed class SoundClip : Asset
{
    readonly Func<float[]>? synthesise;
    readonly Lock making = new();
    volatile short[]? samples;

    SoundClip(string name, int frames, int sampleRate, int channels, short[]? samples, Func<float[]>? synthesise)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), "A clip is mono or stereo.");
        Name = name;
        Frames = frames;
        SampleRate = sampleRate;
        Channels = channels;
        this.samples = samples;
        this.synthesise = synthesise;
    }

    /// <summary>Samples per channel.</summary>
    public int Frames { get; }

    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>Seconds, at pitch 1.</summary>
    public float Length => (float)Frames / SampleRate;

    /// <summary>Whether the samples exist yet.</summary>
    public bool IsReady => samples != null;

    /// <summary>Interleaved, or null while they are still to be made.</summary>
    internal short[]? Samples => samples;

    /// <summary>A clip of these samples (-1..1, interleaved when stereo).</summary>
    public static SoundClip FromSamples(string name, ReadOnlySpan<float> samples, int sampleRate, int channels = 1)
    {
        var packed = new short[samples.Length];
        Pack(samples, packed);
        return FromPacked(name, packed, sampleRate, channels);
    }

    /// <summary>
    /// A mono clip whose samples <paramref name="synthesise"/> makes later, on a worker, and the same every time. They
    /// are cut or padded to <paramref name="seconds"/>.
    /// </summary>
    public static SoundClip Synthesised(string name, float seconds, int sampleRate, Func<float[]> synthesise)
    {
        var clip = new SoundClip(name, (int)MathF.Round(seconds * sampleRate), sampleRate, 1, null, synthesise);
        ClipMaker.Expect(clip);
        return clip;
    }

    /// <summary>A copy of the samples, made on this thread if they do not exist yet.</summary>
    public float[] ReadSamples() => Array.ConvertAll(Make(), sample => sample / (float)short.MaxValue);

    internal static SoundClip FromPacked(string name, short[] samples, int sampleRate, int channels) =>
        new(name, samples.Length / Math.Max(channels, 1), sampleRate, channels, samples, null);

    internal static void Pack(ReadOnlySpan<float> from, Span<short> to)
    {
        for (int i = 0; i < Math.Min(from.Length, to.Length); i++)
            to[i] = float.IsNaN(from[i]) ? (short)0 : (short)MathF.Round(Math.Clamp(from[i], -1, 1) * short.MaxValue);
    }

    internal short[] Make()
    {
        lock (making)
        {
            if (samples is { } made)
                return made;
            var packed = new short[Frames];
            try
            {
                Pack(synthesise!(), packed);
            }
            finally
            {
                // A recipe that fails leaves silence, so that it is not tried again every frame.
                samples = packed;
            }
            return packed;
        }
    }

    /// <summary>Frees the samples of a synthesised clip; they can be made again.</summary>
    internal void Forget() => samples = null;
}
