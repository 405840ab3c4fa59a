/*
 * Checks that the decoder gives the right sound for a good file and a controlled failure for a bad
 * one, in three formats. Tone reads a short recording of 440 Hz from the files beside the tests,
 * and the damage test spoils copies of it. The pitch is measured with the helper of the mixer
 * tests.
 */
namespace Dustway.Engine.Tests;

public class SoundFileTests
{
    public static TheoryData<SoundFormat> Formats => [SoundFormat.Ogg, SoundFormat.Wav, SoundFormat.Mp3];

    [Theory]
    [MemberData(nameof(Formats))]
    public void Half_a_second_of_concert_pitch_decodes_to_that(SoundFormat format)
    {
        var clip = SoundFile.Decode("tone", Tone(format), format);
        // Samples of the channels are interleaved; keeping the first of each group leaves one
        // channel, as the measurement needs.
        float[] left = [.. clip.ReadSamples().Where((_, i) => i % clip.Channels == 0)];

        // An MP3 is padded to whole frames.
        Assert.InRange(clip.Length, 0.49f, format == SoundFormat.Mp3 ? 0.62f : 0.51f);
        Assert.Equal(440, MixerTests.Hertz(left, clip.SampleRate), 3.0);
    }

    [Theory]
    [MemberData(nameof(Formats))]
    public void A_damaged_file_is_an_error_or_a_shorter_sound_and_never_a_crash(SoundFormat format)
    {
        byte[] whole = Tone(format);
        Assert.Throws<InvalidDataException>(() => SoundFile.Decode("empty", [], format));
        Assert.Throws<InvalidDataException>(() => SoundFile.Decode("stub", whole[..60], format));
        Assert.Throws<InvalidDataException>(() => SoundFile.Decode("text", new byte[5000], format));

        // The fixed seed repeats the same damage on each run. At least half the file is kept; even
        // attempts spoil only the first 64 bytes, where the headers are, and odd ones any part.
        var chance = new Random(1);
        for (int attempt = 0; attempt < 150; attempt++)
        {
            byte[] damaged = whole[..chance.Next(whole.Length / 2, whole.Length + 1)];
            for (int flips = 0; flips < 8; flips++)
                damaged[chance.Next(attempt % 2 == 0 ? 64 : damaged.Length)] = (byte)chance.Next(256);
            // An exception of another type fails the test.
            Assert.True(
                Record.Exception(() => SoundFile.Decode("damaged", damaged, format)) is null or InvalidDataException
            );
        }
    }

    static byte[] Tone(SoundFormat format) =>
        File.ReadAllBytes(
            Path.Combine(AppContext.BaseDirectory, "Audio", "Files", $"tone.{format}".ToLowerInvariant())
        );
}
