using System.Runtime.InteropServices;
using NLayer;
using NVorbis;

namespace Dustway.Engine;

public enum SoundFormat
{
    Ogg = 1,
    Wav = 2,
    Mp3 = 3,
}

/// <summary>Decodes sound files into clips.</summary>
public static class SoundFile
{
    // An hour of CD sound. It also ends a damaged file that would decode for ever.
    const int MostSamples = 44100 * 2 * 3600;

    /// <summary>Reads and decodes a file. A song takes about a second, so this is work for a job.</summary>
    /// <exception cref="SystemException">The file is unreadable or damaged.</exception>
    public static SoundClip Read(string path, SoundFormat format) =>
        Decode(Path.GetFileName(path), File.ReadAllBytes(path), format);

    /// <exception cref="InvalidDataException">The bytes are not a whole sound of that format.</exception>
    public static SoundClip Decode(string name, byte[] bytes, SoundFormat format)
    {
        try
        {
            return format switch
            {
                SoundFormat.Ogg => DecodeOgg(name, bytes),
                SoundFormat.Wav => DecodeWav(name, bytes),
                _ => DecodeMp3(name, bytes),
            };
        }
        // The decoders answer damage with whichever exception they run into.
        catch (Exception error) when (error is not InvalidDataException)
        {
            throw new InvalidDataException($"{name} is not a readable {format} file: {error.Message}", error);
        }
    }

    static SoundClip DecodeOgg(string name, byte[] bytes)
    {
        if (!OggPages.AreWhole(bytes))
            throw new InvalidDataException($"{name} is damaged or cut short.");
        using var reader = new VorbisReader(new MemoryStream(bytes));
        return Gather(name, reader.SampleRate, reader.Channels, block => reader.ReadSamples(block, 0, block.Length));
    }

    static SoundClip DecodeMp3(string name, byte[] bytes)
    {
        using var reader = new MpegFile(new MemoryStream(bytes));
        return Gather(name, reader.SampleRate, reader.Channels, block => reader.ReadSamples(block, 0, block.Length));
    }

    static SoundClip DecodeWav(string name, byte[] bytes)
    {
        var reader = new WavReader(bytes);
        return Gather(name, reader.SampleRate, reader.Channels, reader.ReadSamples);
    }

    /// <summary>Reads block after block, keeping the first two channels.</summary>
    static SoundClip Gather(string name, int sampleRate, int channels, Func<float[], int> read)
    {
        if (channels is < 1 or > 8 || sampleRate is < 1000 or > 384_000)
            throw new InvalidDataException($"{name} claims {channels} channels at {sampleRate} Hz.");
        int kept = Math.Min(channels, 2);
        var block = new float[4096 * channels];
        List<short> samples = [];
        for (int count; samples.Count < MostSamples && (count = read(block)) > 0; )
        {
            int frames = count / channels;
            for (int i = 0; i < frames * kept; i++)
                block[i] = block[i / kept * channels + i % kept];
            int end = samples.Count;
            CollectionsMarshal.SetCount(samples, end + frames * kept);
            SoundClip.Pack(block, CollectionsMarshal.AsSpan(samples)[end..]);
        }
        if (samples.Count == 0)
            throw new InvalidDataException($"{name} holds no sound.");
        return SoundClip.FromPacked(name, [.. samples], sampleRate, kept);
    }
}
