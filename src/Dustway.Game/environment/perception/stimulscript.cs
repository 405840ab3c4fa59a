namespace Dustway.Game;

/// <summary>Makes its node something that creatures can see or hear.</summary>
public sealed class stimulscript : Component
{
    const float PollSeconds = 0.5f;

    public bool visible,
        sound,
        smell;

    /// <summary>The first is the sound, whose value follows the loudness.</summary>
    public List<stimul> stimuls = [];
    public SoundSource[] audioSources = [];

    /// <summary>The value of a sound at volume 1.</summary>
    public float maxSoundValue;
    public bool DontStartCheckingAudioSources;

    protected override void OnStart()
    {
        if (!DontStartCheckingAudioSources)
            StartCheckingAudioSources();
    }

    public void StartCheckingAudioSources()
    {
        if (audioSources.Length > 0)
            Run(Poll());
    }

    IEnumerator<Wait> Poll()
    {
        while (Enabled)
        {
            CheckAudioSources();
            yield return Wait.Seconds(PollSeconds);
        }
    }

    public void CheckAudioSources()
    {
        float max = 0;
        foreach (var source in audioSources)
            if (source != null && source.IsPlaying)
                max = Math.Max(max, source.Volume);
        SetAudioValue(max);
    }

    public void SetAudioValue(float volume)
    {
        if (stimuls.Count > 0)
            stimuls[0] = stimuls[0] with { value = maxSoundValue * volume };
    }
}
