namespace Dustway.Content;

/// <summary>
/// Turns a recipe into a clip of even loudness. The recipe runs only when the clip is wanted, with dice seeded by the
/// clip's name, so that every player hears the same.
/// </summary>
public static class Synth
{
    const int Rate = 32_000;

    // Root mean squares: of a loop as a whole, and of a single sound's loudest moment.
    const float LoopLevel = 0.16f;
    const float OnceLevel = 0.2f;
    const float MomentSeconds = 0.08f;

    /// <summary>A sound that ends. <paramref name="loudness"/> is against other sounds.</summary>
    public static SoundClip Once(string name, float seconds, Action<Wave> recipe, float loudness = 1) =>
        Clip(name, seconds, Rate, loops: false, wave => Then(recipe, wave).Level(OnceLevel * loudness, MomentSeconds));

    /// <summary>Several takes of one recipe.</summary>
    public static SoundClip[] Takes(string name, int count, float seconds, Action<Wave> recipe, float loudness = 1) =>
        [.. Enumerable.Range(1, count).Select(take => Once($"{name} {take}", seconds, recipe, loudness))];

    public static SoundClip Loop(string name, float seconds, Action<Wave> recipe, float loudness = 1) =>
        Clip(name, seconds, Rate, loops: true, wave => Then(recipe, wave).Level(LoopLevel * loudness));

    /// <summary>Minutes of music or talk, no brighter than a radio's speaker.</summary>
    public static SoundClip Programme(string name, float seconds, Action<Wave> recipe) =>
        Clip(name, seconds, 22_050, loops: false, wave => Then(recipe, wave).Level(LoopLevel));

    /// <summary>Dice that fall the same for the same name, on every machine.</summary>
    public static Random DiceFor(string name) =>
        new(name.Aggregate(17, (seed, letter) => unchecked(seed * 486_187_739 + letter)));

    static Wave Then(Action<Wave> recipe, Wave wave)
    {
        recipe(wave);
        return wave.HighPass(25);
    }

    static SoundClip Clip(string name, float seconds, int rate, bool loops, Action<Wave> make) =>
        SoundClip.Synthesised(
            name,
            seconds,
            rate,
            () =>
            {
                var wave = new Wave(seconds, rate, loops, DiceFor(name));
                make(wave);
                float fade = MathF.Min(seconds * 0.15f, 0.5f);
                if (!loops)
                    wave.Shape(time => MathF.Min((seconds - time) / fade, 1));
                RoundPeaks(wave.Samples);
                return wave.Samples;
            }
        );

    static void RoundPeaks(Span<float> samples)
    {
        const float Knee = 0.6f;
        const float Room = 0.35f;
        foreach (ref float sample in samples)
            if (MathF.Abs(sample) > Knee)
                sample = MathF.CopySign(Knee + Room * MathF.Tanh((MathF.Abs(sample) - Knee) / Room), sample);
    }
}
