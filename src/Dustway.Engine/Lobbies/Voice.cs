using Concentus;
using Concentus.Enums;

namespace Dustway.Engine;

/// <summary>
/// Compressed speech from the microphone, in chunks that each decode alone. A chunk comes every tenth of a second and
/// overlaps its neighbours: a lead-in settles the codec, and a tail covers for a successor that arrives late.
/// </summary>
public static class Voice
{
    public const int SampleRate = 24000;

    const int FrameSamples = SampleRate / 50;
    const int LeadInFrames = 2,
        StepFrames = 5,
        TailFrames = 2;
    const int ChunkFrames = LeadInFrames + StepFrames + TailFrames;
    const int MostFrameBytes = 110;

    static readonly short[] Recorded = new short[SampleRate];
    static int recordedCount;
    static bool recording;
    static Microphone? microphone;
    static IOpusEncoder? encoder;
    static IOpusDecoder? decoder;

    /// <summary>Stands in for the microphone: fills the start of the span and returns the number of samples.</summary>
    public static Func<Span<short>, int>? Source { get; set; }

    public static void Start()
    {
        Stop();
        recording = true;
        recordedCount = 0;
        microphone = Source == null ? new Microphone(SampleRate) : null;
    }

    /// <summary>Cheap when nothing is being recorded.</summary>
    public static void Stop()
    {
        recording = false;
        microphone?.Dispose();
        microphone = null;
    }

    /// <summary>The most bytes that the next chunk takes. Without a microphone there is never any data.</summary>
    public static VoiceResult Available(out int bytes)
    {
        bytes = 0;
        if (!recording)
            return VoiceResult.NotRecording;
        var room = Recorded.AsSpan(recordedCount);
        recordedCount += Source?.Invoke(room) ?? microphone?.Read(room) ?? 0;
        if (recordedCount < ChunkFrames * FrameSamples)
            return VoiceResult.NoData;
        bytes = ChunkFrames * (1 + MostFrameBytes);
        return VoiceResult.Ok;
    }

    /// <summary>Compresses the next chunk: its frames, each after a byte with its length.</summary>
    public static VoiceResult Fetch(Span<byte> chunk, out int written)
    {
        written = 0;
        var result = Available(out _);
        if (result != VoiceResult.Ok)
            return result;
        // After a long frame the newest speech matters; a backlog would only ever be heard cut short.
        Discard((recordedCount - ChunkFrames * FrameSamples) / (StepFrames * FrameSamples) * StepFrames * FrameSamples);

        encoder ??= OpusCodecFactory.CreateEncoder(SampleRate, 1, OpusApplication.OPUS_APPLICATION_RESTRICTED_LOWDELAY);
        encoder.ResetState();
        (encoder.Bitrate, encoder.Complexity) = (40_000, 3);
        for (var frame = 0; frame < ChunkFrames; frame++)
        {
            var samples = Recorded.AsSpan(frame * FrameSamples, FrameSamples);
            var length = encoder.Encode(
                samples,
                FrameSamples,
                chunk.Slice(written + 1, MostFrameBytes),
                MostFrameBytes
            );
            chunk[written] = (byte)length;
            written += 1 + length;
        }
        Discard(StepFrames * FrameSamples);
        return VoiceResult.Ok;
    }

    /// <summary>Decodes one chunk to mono samples at the given rate, never past the end of <paramref name="samples"/>.</summary>
    public static VoiceResult Decompress(ReadOnlySpan<byte> chunk, Span<short> samples, int rate, out int written)
    {
        written = 0;
        if (chunk.IsEmpty)
            return VoiceResult.NoData;
        Span<short> decoded = stackalloc short[ChunkFrames * FrameSamples];
        if (!TryDecode(chunk, decoded))
            return VoiceResult.Corrupt;
        var heard = decoded[(LeadInFrames * FrameSamples)..];
        written = (int)Math.Min(samples.Length, (heard.Length - 1L) * rate / SampleRate);
        for (var i = 0; i < written; i++)
        {
            var (whole, part) = Math.DivRem((long)i * SampleRate, rate);
            samples[i] = (short)float.Lerp(heard[(int)whole], heard[(int)whole + 1], (float)part / rate);
        }
        return VoiceResult.Ok;
    }

    static bool TryDecode(ReadOnlySpan<byte> chunk, Span<short> decoded)
    {
        decoder ??= OpusCodecFactory.CreateDecoder(SampleRate, 1);
        decoder.ResetState();
        try
        {
            for (var frame = 0; frame < ChunkFrames; frame++)
            {
                if (chunk.IsEmpty || chunk[0] == 0 || chunk[0] >= chunk.Length)
                    return false;
                decoder.Decode(
                    chunk.Slice(1, chunk[0]),
                    decoded.Slice(frame * FrameSamples, FrameSamples),
                    FrameSamples
                );
                chunk = chunk[(1 + chunk[0])..];
            }
            return true;
        }
        catch (Exception error) when (error is OpusException or ArgumentException or IndexOutOfRangeException)
        {
            decoder = null;
            return false;
        }
    }

    static void Discard(int samples)
    {
        recordedCount -= samples;
        Recorded.AsSpan(samples, recordedCount).CopyTo(Recorded);
    }
}
