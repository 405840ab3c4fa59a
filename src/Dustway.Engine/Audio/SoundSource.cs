namespace Dustway.Engine;

/// <summary>Plays a clip from its node's place, and any number of one-shots over it.</summary>
public sealed class SoundSource : Component
{
    // A sound straight to one side still reaches the other ear.
    const float WidestPan = 0.8f;

    [NotCopied]
    Playback? main;

    [NotCopied]
    List<Playback>? oneShots;

    [NotCopied]
    float startSeconds;

    /// <summary>Assigning another clip stops the source.</summary>
    public SoundClip? Clip
    {
        get;
        set
        {
            if (ReferenceEquals(field, value))
                return;
            StopMain();
            field = value;
        }
    }

    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get;
        set => field = value > 0 ? MathF.Min(value, 1) : 0;
    } = 1;

    /// <summary>Playback speed, heard between 1/16 and 80.</summary>
    public float Pitch { get; set; } = 1;

    /// <summary>-1 left .. 1 right, for the non-positional share of the sound.</summary>
    public float Pan { get; set; }

    /// <summary>0 is heard the same everywhere; 1 comes wholly from the node's place.</summary>
    public float SpatialBlend { get; set; } = 1;

    /// <summary>Metres within which it is at full volume. Beyond, it halves with each doubling.</summary>
    public float MinDistance { get; set; } = 1;

    /// <summary>Metres at which it has faded to nothing.</summary>
    public float MaxDistance { get; set; } = 60;

    /// <summary>When voices run short, the lower number keeps its voice.</summary>
    public int Priority { get; set; } = 128;

    public SoundGroup? Group { get; set; }

    /// <summary>Whether its clip or any one-shot still sounds.</summary>
    public bool IsPlaying => main is { HasEnded: false } || oneShots is { Count: > 0 };

    /// <summary>Seconds into the clip. Set while stopped, it is where the next <see cref="Play"/> begins.</summary>
    public float PlayPosition
    {
        get => main is { HasEnded: false } ? (float)(main.Position / main.Clip.SampleRate) : startSeconds;
        set
        {
            startSeconds = value > 0 ? value : 0;
            if (main is { HasEnded: false })
                Play();
        }
    }

    /// <summary>Starts the clip, afresh if it was playing. A disabled source stays silent.</summary>
    public void Play()
    {
        float from = startSeconds;
        StopMain();
        if (Clip != null && Running)
            main = Mixer.Start(this, Clip, Math.Min((double)from * Clip.SampleRate, Clip.Frames), 1, isOneShot: false);
    }

    /// <summary>Plays a clip once over whatever else is playing, at this share of the source's volume.</summary>
    public void PlayOnce(SoundClip? clip, float volume = 1)
    {
        if (clip != null && Running && volume > 0)
            (oneShots ??= []).Add(Mixer.Start(this, clip, 0, MathF.Min(volume, 4), isOneShot: true));
    }

    /// <summary>Stops the clip and the one-shots.</summary>
    public void Stop()
    {
        StopMain();
        if (oneShots == null)
            return;
        foreach (var oneShot in oneShots)
            Mixer.Release(oneShot);
        oneShots.Clear();
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    /// <summary>Tells a playback how it should sound to these ears now.</summary>
    internal void Aim(Playback playback, Node? ear)
    {
        playback.Loop = Loop && !playback.IsOneShot;
        playback.Pitch = Pitch > 1f / 16 ? MathF.Min(Pitch, 80) : 1f / 16;
        playback.Priority = Priority;
        float volume = Volume * playback.Volume * (Group == null ? 1 : Group.Gain);
        float blend = Math.Clamp(SpatialBlend, 0, 1);
        var gain = Sides(Pan) * (1 - blend);
        if (volume > 0 && blend > 0 && ear != null)
            gain += HeardFrom(ear) * blend;
        playback.WantedGain = float.IsFinite(gain.X + gain.Y) ? gain * volume : Vector2.Zero;
    }

    internal void Forget(Playback ended)
    {
        if (main == ended)
            main = null;
        else
            oneShots?.Remove(ended);
    }

    void StopMain()
    {
        if (main != null)
            Mixer.Release(main);
        main = null;
        startSeconds = 0;
    }

    Vector2 HeardFrom(Node ear)
    {
        var offset = Node.Position - ear.Position;
        float distance = offset.Length();
        if (distance >= MaxDistance)
            return Vector2.Zero;
        float near = MathF.Max(MinDistance, 0.01f);
        float reach = distance <= near ? 0 : (distance - near) / (MaxDistance - near);
        float falloff = near / MathF.Max(distance, near) * (1 - reach * reach * reach * reach);
        // Within arm's length the direction fades, so that the player's own sounds do not jump between the ears.
        float side = Vector3.Dot(offset, ear.Right) / MathF.Max(distance, 1);
        return Sides(side * WidestPan) * falloff;
    }

    /// <summary>Equal power between the ears, capped so that the middle is the clip as it is.</summary>
    static Vector2 Sides(float pan) =>
        Vector2.Min(Vector2.SquareRoot(Vector2.Max(new(1 - pan, 1 + pan), Vector2.Zero)), Vector2.One);
}
