namespace Dustway.Engine;

/// <summary>Compressed speech from the microphone, in chunks that each decode alone.</summary>
public static class Voice
{
    static bool recording;

    public static void Start() => recording = true;

    /// <summary>Cheap when nothing is being recorded.</summary>
    public static void Stop() => recording = false;

    /// <summary>How many compressed bytes wait. Without a microphone there is never any data.</summary>
    public static VoiceResult Available(out int bytes)
    {
        bytes = 0;
        return recording ? VoiceResult.NoData : VoiceResult.NotRecording;
    }

    public static VoiceResult Fetch(Span<byte> chunk, out int written) => Available(out written);

    /// <summary>Decodes one chunk to mono samples at the given rate, never past the end of <paramref name="samples"/>.</summary>
    public static VoiceResult Decompress(ReadOnlySpan<byte> chunk, Span<short> samples, int rate, out int written)
    {
        written = 0;
        return chunk.IsEmpty ? VoiceResult.NoData : VoiceResult.Corrupt;
    }
}
