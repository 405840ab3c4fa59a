/*
 * Finds the samples in a WAV held in memory and decodes them to floats. The constructor walks the
 * RIFF chunks, takes the layout from the format chunk and stops at the data chunk, leaving
 * position at its first sample and end just past its last. ReadSamples then moves position forward
 * with each call, so the data is read once, front to back.
 */
using static System.Buffers.Binary.BinaryPrimitives;

namespace Dustway.Engine;

/// <summary>Reads uncompressed WAV: 8, 16, 24 or 32-bit integers, or 32-bit floats.</summary>
sealed class WavReader
{
    const int Integers = 1;
    const int Floats = 3;
    const int Extensible = 0xFFFE;

    readonly byte[] bytes;
    readonly int end;
    int position;
    int encoding;
    int sampleBytes;

    public WavReader(byte[] bytes)
    {
        this.bytes = bytes;
        if (bytes.Length < 12 || !bytes.AsSpan().StartsWith("RIFF"u8) || !bytes.AsSpan(8).StartsWith("WAVE"u8))
            throw new InvalidDataException("Not a WAV file.");
        // The first chunk starts after the 12-byte RIFF header, and a chunk header takes 8 bytes.
        for (position = 12; position + 8 <= bytes.Length; )
        {
            var chunk = bytes.AsSpan(position);
            uint size = ReadUInt32LittleEndian(chunk[4..]);
            position += 8;
            // The comparison is made in 64 bits, so a size above the int range also ends here and
            // the casts below cannot overflow.
            if (size > bytes.Length - position)
                break;
            if (chunk.StartsWith("fmt "u8))
                ReadFormat(chunk.Slice(8, (int)size));
            else if (chunk.StartsWith("data"u8) && sampleBytes > 0)
            {
                end = position + (int)size;
                return;
            }
            // Chunks are padded to an even length: one of 5 bytes moves the position by 6.
            position += (int)(size + size % 2);
        }
        throw new InvalidDataException("The WAV file is damaged or cut short.");
    }

    public int SampleRate { get; private set; }
    public int Channels { get; private set; }

    /// <summary>
    /// Counts single samples, not frames, with the channels still interleaved. A tail shorter than
    /// a sample is dropped, and the result is 0 once the data is used up.
    /// </summary>
    public int ReadSamples(float[] block)
    {
        int count = Math.Min(block.Length, (end - position) / sampleBytes);
        for (int i = 0; i < count; i++, position += sampleBytes)
            block[i] = Sample(bytes.AsSpan(position));
        return count;
    }

    /// <summary>
    /// 8-bit samples are unsigned around 128, so 0 gives -1 and 192 gives 0.5. A 24-bit sample is
    /// read from its second byte.
    /// </summary>
    float Sample(ReadOnlySpan<byte> at) =>
        sampleBytes switch
        {
            1 => (at[0] - 128) / 128f,
            4 when encoding == Floats => ReadSingleLittleEndian(at),
            // Clips keep 16 bits, and those are the last two bytes at any width.
            _ => ReadInt16LittleEndian(at[(sampleBytes - 2)..]) / 32768f,
        };

    void ReadFormat(ReadOnlySpan<byte> format)
    {
        encoding = ReadUInt16LittleEndian(format);
        // The extensible format keeps the real encoding in the first two bytes of its subformat,
        // at offset 24.
        if (encoding == Extensible)
            encoding = ReadUInt16LittleEndian(format[24..]);
        Channels = ReadUInt16LittleEndian(format[2..]);
        SampleRate = ReadInt32LittleEndian(format[4..]);
        int bits = ReadUInt16LittleEndian(format[14..]);
        if ((encoding, bits) is not ((Integers, 8 or 16 or 24 or 32) or (Floats, 32)))
            throw new InvalidDataException($"WAV encoding {encoding} with {bits} bits is not supported.");
        sampleBytes = bits / 8;
    }
}
