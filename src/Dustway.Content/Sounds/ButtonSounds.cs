namespace Dustway.Content;

/// <summary>What one kind of button on a screen sounds like, from one recipe at four pitches and strengths.</summary>
public sealed class ButtonSounds(string name, Action<Wave, float> recipe)
{
    const float Seconds = 0.2f;

    public SoundClip[] Press { get; } = Synth.Takes($"{name} press", 2, Seconds, w => recipe(w, 1), 0.45f);
    public SoundClip[] Release { get; } = Synth.Takes($"{name} release", 2, Seconds, w => recipe(w, 1.25f), 0.25f);
    public SoundClip[] HoverIn { get; } = Synth.Takes($"{name} hover in", 2, Seconds, w => recipe(w, 1.8f), 0.12f);
    public SoundClip[] HoverOut { get; } = Synth.Takes($"{name} hover out", 2, Seconds, w => recipe(w, 1.5f), 0.05f);
}
