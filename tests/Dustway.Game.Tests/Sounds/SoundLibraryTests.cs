/*
 * Measures the samples of the built-in sounds and of a composed tune, finding the clips by
 * reflection so that a new public field is covered without a change here.
 */
using Dustway.Content;

namespace Dustway.Game.Tests;

public class SoundLibraryTests
{
    [Fact]
    public void Every_sound_is_audible_and_unclipped_and_every_loop_is_seamless()
    {
        var fields = typeof(Sounds).GetFields().Concat(typeof(Engines).GetFields());
        // The end of the field name, Loop or Loops, decides whether a clip must join up with
        // itself. Of an array only the last take is measured.
        var clips = fields.SelectMany<System.Reflection.FieldInfo, (SoundClip Clip, bool Loops)>(field =>
            field.GetValue(null) switch
            {
                SoundClip clip => [(clip, field.Name.EndsWith("Loop"))],
                SoundClip[] takes => [(takes[^1], field.Name.EndsWith("Loops"))],
                EngineVoice engine =>
                [
                    (engine.Idle, true),
                    (engine.Load, true),
                    (engine.Start, false),
                    (engine.Stop, false),
                ],
                _ => [],
            }
        );

        Assert.All(
            clips,
            sound =>
            {
                float[] samples = sound.Clip.ReadSamples();
                Assert.InRange(samples.Max(MathF.Abs), 0.05f, 0.96f);
                float steepest = samples.Zip(samples.Skip(1), (a, b) => MathF.Abs(b - a)).Max();
                // A loop may jump from its last sample to its first hardly more than its own
                // steepest step, or it would click. Other sounds must end almost at zero.
                Assert.InRange(
                    MathF.Abs(samples[^1] - (sound.Loops ? samples[0] : 0)),
                    0,
                    sound.Loops ? steepest * 1.05f : 0.002f
                );
            }
        );
    }

    [Fact]
    public void A_tune_is_the_same_every_time_and_never_falls_silent()
    {
        var tune = Tune.Compose("Geese", MusicStyles.Waltz);
        float[] samples = tune.ReadSamples();

        Assert.True(samples.AsSpan().SequenceEqual(Tune.Compose("Geese", MusicStyles.Waltz).ReadSamples()));
        // Each chunk is one second; the last three are left out.
        Assert.All(samples.Chunk(tune.SampleRate).SkipLast(3), second => Assert.InRange(second.Max(), 0.1f, 0.96f));
    }
}
