/*
 * Runs the static Voice pipeline from a sample source through Start, Fetch and Decompress, and
 * separately feeds Decompress random bytes. Voice is shared between tests, so Dispose stops it and
 * clears its source after each one.
 */
namespace Dustway.Engine.Tests;

public sealed class VoiceTests : IDisposable
{
    const int Rate = 22050;

    public void Dispose()
    {
        Voice.Stop();
        Voice.Source = null;
    }

    [Fact]
    public void Chunks_decoded_alone_and_played_one_after_another_are_an_unbroken_tone()
    {
        // Captured by the source callback, so the sine's phase runs on from one call to the next.
        var spoken = 0;
        Voice.Source = samples =>
        {
            for (var i = 0; i < 400; i++)
                samples[i] = (short)(10_000 * Math.Sin(spoken++ * Math.Tau * 233 / Voice.SampleRate));
            return 400;
        };
        Voice.Start();
        var (chunk, second, heard) = (new byte[1024], new short[Rate], new List<short>());
        while (heard.Count < Rate)
            if (Voice.Fetch(chunk, out var bytes) == VoiceResult.Ok)
            {
                Assert.Equal(VoiceResult.Ok, Voice.Decompress(chunk.AsSpan(0, bytes), second, Rate, out var written));
                Assert.True(written > Rate / 8);
                heard.AddRange(second.AsSpan(0, Rate / 10));
            }

        // The tone itself moves by up to 664 from one sample to the next.
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 500, 1400);
        // Each 220-sample slice holds two whole periods of about 95 samples and so must come near
        // the 10,000 peak. The last slice has 50 samples and may miss it.
        Assert.All(heard.Chunk(Rate / 100).SkipLast(1), slice => Assert.InRange(slice.Max(), 8500, 11500));
    }

    [Fact]
    public void Noise_in_place_of_a_chunk_harms_nothing()
    {
        var random = new Random(1);
        var chunk = new byte[1024];
        for (var i = 0; i < 300; i++)
        {
            random.NextBytes(chunk);
            Voice.Decompress(chunk, new short[50], Rate, out var written);
            Assert.InRange(written, 0, 50);
        }
    }
}
