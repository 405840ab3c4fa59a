/*
 * Checks the mixer by the numbers it puts out. Playing starts a looped clip, Record gives the
 * mixer a new list and lets the headless host run, and the tests compare the last frame, the
 * frequency or the steepest step between frames with values worked out beforehand. Two tests go
 * through OpenDevice instead: one has SDL write the sound to a file in real time, the other names
 * a driver that does not exist.
 */
using System.Runtime.InteropServices;

namespace Dustway.Engine.Tests;

public sealed class MixerTests : IDisposable
{
    readonly HeadlessHost host = new();

    public MixerTests() => new Node("ears").Add(new SoundListener());

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0, 1, 0.5, 0.5)]
    [InlineData(0, 4, 0.25, 0.25)]
    [InlineData(0, 8, 0.125, 0.125)]
    [InlineData(0, 101, 0, 0)]
    [InlineData(4, 0, 0.112, 0.25)]
    [InlineData(-4, 0, 0.25, 0.112)]
    public void A_sound_fades_with_distance_and_comes_from_its_side(float x, float z, double left, double right)
    {
        // Up to the minimum distance of 2 the full 0.5 is heard; beyond it the level is 0.5 * 2 /
        // distance, so 0.25 at 4 and 0.125 at 8, and nothing past 100. A sound at the side keeps
        // that level in the near ear and has less than half of it in the far one.
        var source = Playing(Steady(0.5f));
        (source.SpatialBlend, source.MinDistance, source.MaxDistance) = (1, 2, 100);
        source.Node.Position = new(x, 0, z);

        var heard = Record(0.1f)[^1];

        Assert.Equal(left, heard.X, 0.002);
        Assert.Equal(right, heard.Y, 0.002);
    }

    [Theory]
    [InlineData(1, 200)]
    [InlineData(2.5f, 500)]
    [InlineData(0, 12.5f)]
    public void A_loop_follows_its_pitch_without_a_seam(float pitch, float hertz)
    {
        // The clip holds 20 whole cycles, so its end meets its start and a jump at the seam can
        // only come from the mixing. Pitch 0 does not stop the sound: it plays at a sixteenth of
        // its speed, 12.5 Hz.
        Playing(Sine(200, seconds: 0.1f)).Pitch = pitch;

        var mix = Record(2);

        Assert.Equal(hertz, Hertz([.. mix.Select(frame => frame.X)], Mixer.SampleRate), 1.0);
        // A sine of amplitude 0.5 changes by at most 0.5 * tau * hertz / rate per frame; the bound
        // allows a tenth more and a small constant.
        Assert.InRange(SteepestStep(mix), 0, 0.55 * MathF.Tau * hertz / Mixer.SampleRate + 0.0011);
    }

    [Fact]
    public void Seeking_jumps_there_and_the_clip_ends_on_time()
    {
        // The ramp's value is 0.8 times the time in seconds, so a sample tells where in the clip
        // it was taken: 0.1 s after seeking to 0.6 it must be 0.7 * 0.8 = 0.56. Another 0.35 s
        // passes the clip's end at 1 s.
        var rising = SoundClip.FromSamples("ramp", [.. Enumerable.Range(0, 8000).Select(i => i / 10_000f)], 8000);
        var source = Playing(rising);
        source.Loop = false;
        Record(0.1f);

        source.PlayPosition = 0.6f;

        Assert.Equal(0.7 * 0.8, Record(0.1f)[^1].X, 0.005);
        Assert.Equal(0.7, source.PlayPosition, 0.005);
        Record(0.35f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Nested_groups_add_their_decibels_and_changing_group_does_not_stop_a_sound()
    {
        var master = new SoundGroup("master");
        var inner = new SoundGroup("inner", new SoundGroup("middle", master));
        var source = Playing(Steady(0.5f));
        Record(0.1f);

        // The inner group adds nothing yet, so -6 and -14 make -20 dB, a tenth: 0.5 becomes 0.05.
        // Groups further in are set by name through the master.
        master.SetDecibels("master", -6);
        master.SetDecibels("middle", -14);
        source.Group = inner;
        var mix = Record(0.1f);

        Assert.Equal(0.05, mix[^1].X, 0.001);
        // The fall from 0.5 to 0.05 has to be spread over at least 225 frames to stay under this
        // step.
        Assert.InRange(SteepestStep(mix), 0, 0.002);
        master.SetDecibels("inner", -138);
        Assert.Equal(0, Record(0.1f)[^1].X);
    }

    [Fact]
    public void When_voices_run_short_the_least_important_sound_waits_in_silence()
    {
        // A higher number means less important. The crowd takes all the voices, and 0.064 is 64
        // sounds of 0.001 with nothing of the humble one. When one of them stops, 63 remain and
        // the 0.5 joins in: 0.563.
        var humble = Playing(Steady(0.5f));
        humble.Priority = 200;
        var crowd = Enumerable.Range(0, Mixer.Voices).Select(_ => Playing(Steady(0.001f))).ToList();

        Assert.Equal(0.064, Record(0.1f)[^1].X, 0.002);
        crowd[0].Stop();
        Assert.Equal(0.563, Record(0.1f)[^1].X, 0.002);
    }

    [Fact]
    public void Loud_sounds_together_never_clip_and_a_freed_clip_fades_out()
    {
        var clip = Steady(0.9f);
        var source = Playing(clip);
        source.PlayOnce(clip);
        source.PlayOnce(clip);
        // Three sounds of 0.9 would add up to 2.7; the mix has to stay below 0.96 without becoming
        // quieter than one of them alone.
        Assert.InRange(Record(0.2f).Max(frame => frame.X), 0.9f, 0.96f);

        clip.Free();
        var mix = Record(0.1f);

        Assert.False(source.IsPlaying);
        Assert.Equal(0, mix[^1].X);
        Assert.InRange(SteepestStep(mix), 0, 0.01);
    }

    [Fact]
    public void The_device_is_fed_without_a_gap_or_a_click_while_the_frames_stall()
    {
        string file = Path.Combine(host.Folder, "mix.raw");
        // The disk driver writes to this file what a device would play. The hint has to be set
        // before the device is opened.
        SDL.SDL3.SDL_SetHint(SDL.SDL3.SDL_HINT_AUDIO_DISK_OUTPUT_FILE, file);
        OpenDevice("disk");
        var source = Playing(Sine(200, seconds: 30));
        host.Step();
        // Waits until sound is really flowing, so that the stall falls in the middle of it. No
        // frames run during the wait, so the position has to advance without them.
        Assert.True(SpinWait.SpinUntil(() => source.PlayPosition > 0.1f, TimeSpan.FromSeconds(20)));

        // The main thread is busy for 200 ms, as with a long load, and then runs frames again.
        Thread.Sleep(200);
        host.Step();
        float stalledAt = source.PlayPosition;
        Assert.True(SpinWait.SpinUntil(() => source.PlayPosition > stalledAt + 0.3f, TimeSpan.FromSeconds(20)));
        SoundDevice.Close();

        // The file holds raw floats with left and right in turn, so the even ones are the left
        // channel. The silence before and after the sound is cut off, as it is no gap.
        float[] left =
        [
            .. MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(file)).ToArray().Where((_, i) => i % 2 == 0),
        ];
        int first = Array.FindIndex(left, value => value != 0);
        float[] heard = left[first..(Array.FindLastIndex(left, value => value != 0) + 1)];
        Assert.InRange(heard.Length, Mixer.SampleRate * 0.4f, Mixer.SampleRate * 20);
        // A sine of 200 Hz and 0.5 moves at most this far in one frame; a gap or a jump would show as a step or a run of silence.
        float steepest = 0.5f * MathF.Tau * 200 / Mixer.SampleRate;
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => MathF.Abs(b - a)).Max(), 0, steepest * 1.1f);
        // A sine passes through zero, so one or two near-silent samples in a row are normal.
        Assert.InRange(LongestSilence(heard), 0, 2);
    }

    static int LongestSilence(float[] samples)
    {
        int longest = 0;
        // The run grows by one with each near-silent sample and falls back to 0 at a louder one.
        for (int i = 0, run = 0; i < samples.Length; i++)
            longest = Math.Max(longest, run = MathF.Abs(samples[i]) < 1e-4f ? run + 1 : 0);
        return longest;
    }

    [Fact]
    public void Without_a_device_one_line_is_logged_and_sounds_still_keep_time()
    {
        OpenDevice("absent");
        var source = Playing(Steady(0.5f));
        source.Loop = false;

        // The clip lasts 1 s, so it must still play after 0.9 s and be over after 1.1 s.
        host.Wait(0.9f);
        Assert.True(source.IsPlaying);
        host.Wait(0.2f);

        Assert.False(source.IsPlaying);
        Assert.Contains("silent", Assert.Single(host.Logged).Text);
    }

    /// <summary>
    /// Counts the places where the signal rises through 0.2, a level that small ripples around zero
    /// do not reach. The first and last of n rises are n - 1 periods apart: at a rate of 8000,
    /// three rises over 80 samples give 2 * 8000 / 80 = 200 Hz. It throws if there is no rise, and
    /// gives NaN for a single one.
    /// </summary>
    internal static float Hertz(float[] samples, int rate)
    {
        int[] rises =
        [
            .. Enumerable.Range(1, samples.Length - 1).Where(i => samples[i - 1] < 0.2f && samples[i] >= 0.2f),
        ];
        return (rises.Length - 1f) * rate / (rises[^1] - rises[0]);
    }

    static void OpenDevice(string driver)
    {
        // Override priority makes this win over a driver named in the environment. SDL reads it
        // when the device is opened, so it comes first.
        SDL.SDL3.SDL_SetHintWithPriority(
            SDL.SDL3.SDL_HINT_AUDIO_DRIVER,
            driver,
            SDL.SDL_HintPriority.SDL_HINT_OVERRIDE
        );
        SoundDevice.Open();
    }

    /// <summary>
    /// Looks at the left channel only, and needs at least two frames.
    /// </summary>
    static float SteepestStep(List<Vector2> mix) => mix.Zip(mix.Skip(1), (a, b) => MathF.Abs(b.X - a.X)).Max();

    static SoundClip Steady(float level) => SoundClip.FromSamples("steady", [.. Enumerable.Repeat(level, 8000)], 8000);

    static SoundClip Sine(float hertz, float seconds) =>
        SoundClip.Synthesised(
            "sine",
            seconds,
            8000,
            () =>
                [
                    .. Enumerable
                        .Range(0, (int)(seconds * 8000))
                        .Select(i => 0.5f * MathF.Sin(MathF.Tau * hertz * i / 8000)),
                ]
        );

    static SoundSource Playing(SoundClip clip) =>
        new Node("source").Add(
            new SoundSource
            {
                Clip = clip,
                Loop = true,
                SpatialBlend = 0,
                PlayOnEnable = true,
            }
        );

    /// <summary>
    /// The new list starts empty, so the result begins at this call, while sounds started earlier
    /// play on.
    /// </summary>
    List<Vector2> Record(float seconds)
    {
        var mix = Mixer.Recording = [];
        host.Wait(seconds);
        return mix;
    }
}
