/*
 * Measures a host step with one looping source for each mixer voice, then the making of a single
 * tune, which is timed once and without warm-up.
 */
using Dustway.Content;

namespace Dustway.Workbench;

/// <summary>What sound costs: mixing it, and making it.</summary>
static class AudioBench
{
    [Bench("audio")]
    static void Measure()
    {
        using var host = new HeadlessHost { FrameSeconds = 0.01f };
        new Node("ears").Add(new SoundListener());
        for (int voice = 0; voice < Mixer.Voices; voice++)
            new Node("voice") { Position = Dice.OnSphere * 5 }.Add(
                new SoundSource
                {
                    Clip = Engines.Four.Load,
                    Loop = true,
                    PlayOnEnable = true,
                    Pitch = Dice.Range(0.5f, 2),
                }
            );
        // The same list is emptied after each step, outside the timing, so that recorded sound
        // does not pile up over the 1000 steps.
        var mix = Mixer.Recording = [];
        double milliseconds = Bench.MedianMilliseconds(500, () => host.Step(), between: mix.Clear);
        // A frame lasts 10 ms here, so a median step of 0.5 ms reads as 5 percent.
        Bench.Report("mix-64-voices-percent", milliseconds / (host.FrameSeconds * 1000) * 100);
        Bench.Report("make-a-tune-ms", Bench.Milliseconds(() => Tune.Compose("bench", MusicStyles.Soul).ReadSamples()));
    }
}
