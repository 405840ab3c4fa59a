namespace Dustway.Engine;

/// <summary>
/// One playing of one clip. The main thread sets what it should sound like and the mixer moves it on; both hold
/// <see cref="Mixer.Gate"/> while they do.
/// </summary>
sealed class Playback
{
    const int RampFrames = Mixer.SampleRate / 100;
    const float Inaudible = 1e-5f;

    // A one-shot whose samples are still being made waits this long for them rather than lose its attack.
    const int MostWaitFrames = Mixer.SampleRate / 8;

    public SoundClip Clip = null!;
    public short[]? Samples;

    public SoundSource Source = null!;

    /// <summary>The source has let go of it, and it is fading out.</summary>
    public bool IsReleased;

    /// <summary>In frames of the clip.</summary>
    public double Position;

    public bool IsOneShot;
    public bool Loop;
    public float Volume;
    public float Pitch;
    public int Priority;

    /// <summary>The left and right factors it should have.</summary>
    public Vector2 WantedGain;

    /// <summary>False until the end of the frame that started it, when its source's settings are first read.</summary>
    public bool IsAimed;

    public volatile bool HasEnded;

    Vector2 gain;
    int waitedFrames;

    public float Loudness => MathF.Max(WantedGain.X, WantedGain.Y);

    public bool IsAudible => Loudness > Inaudible;

    public void Begin(SoundSource source, SoundClip clip, double position, float volume, bool isOneShot)
    {
        (Source, Clip, Position, Volume, IsOneShot) = (source, clip, position, volume, isOneShot);
        (Samples, IsAimed, IsReleased, HasEnded, waitedFrames) = (null, false, false, clip.Frames == 0, 0);
        gain = WantedGain = Vector2.Zero;
    }

    public void Release()
    {
        IsReleased = true;
        WantedGain = Vector2.Zero;
        if (gain == Vector2.Zero)
            HasEnded = true;
    }

    /// <summary>Moves on without making sound.</summary>
    public void Skip(double mixFrames)
    {
        gain = Vector2.Zero;
        Position += Stride * mixFrames;
        if (IsReleased || !Wrap())
            HasEnded = true;
    }

    /// <summary>Adds its next frames to the mix.</summary>
    public void AddTo(Span<Vector2> mix)
    {
        Samples ??= Clip.Samples;
        if (Samples == null && IsAudible && Position == 0 && !Loop && waitedFrames < MostWaitFrames)
            waitedFrames += mix.Length;
        else if (Samples == null || !IsAudible && gain == Vector2.Zero)
            Skip(mix.Length);
        else
        {
            // A one-shot opens at full level to keep its attack; anything joined part-way is faded in.
            if (Position == 0 && !Loop)
                gain = WantedGain;
            Render(mix, Samples);
        }
    }

    double Stride => (double)Pitch * Clip.SampleRate / Mixer.SampleRate;

    void Render(Span<Vector2> mix, short[] samples)
    {
        const float Scale = 1f / short.MaxValue;
        int rampFrames = Math.Min(RampFrames, mix.Length);
        var now = gain * Scale;
        var change = (WantedGain - gain) * (Scale / rampFrames);
        int frames = Clip.Frames;
        bool stereo = Clip.Channels == 2;
        double position = Position;
        double stride = Stride;
        for (int i = 0; i < mix.Length; i++, position += stride)
        {
            if (position >= frames)
            {
                if (!Loop)
                    break;
                position %= frames;
            }
            if (i < rampFrames)
                now += change;
            int at = (int)position;
            float t = (float)(position - at);
            if (stereo || at < 1 || at >= frames - 2)
                mix[i] += now * new Vector2(Sample(samples, at, t, 0), Sample(samples, at, t, stereo ? 1 : 0));
            else
                mix[i] += now * Spline(samples[at - 1], samples[at], samples[at + 1], samples[at + 2], t);
        }
        Position = position;
        gain = IsAudible ? WantedGain : Vector2.Zero;
        if (IsReleased || !Wrap())
            HasEnded = true;
    }

    bool Wrap()
    {
        if (Loop)
            Position %= Clip.Frames;
        return Position < Clip.Frames;
    }

    float Sample(short[] samples, int at, float t, int channel)
    {
        int frames = Clip.Frames;
        int channels = Clip.Channels;
        return Spline(Read(at - 1), Read(at), Read(at + 1), Read(at + 2), t);

        float Read(int frame) =>
            (uint)frame < (uint)frames ? samples[frame * channels + channel]
            : Loop ? samples[(frame + frames) % frames * channels + channel]
            : 0;
    }

    static float Spline(float a, float b, float c, float d, float t) =>
        b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
}
