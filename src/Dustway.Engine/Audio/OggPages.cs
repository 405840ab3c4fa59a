using System.Buffers.Binary;

namespace Dustway.Engine;

/// <summary>Checks an Ogg file's framing, since the decoder skips damaged pages silently or spins on them.</summary>
static class OggPages
{
    const int HeaderBytes = 27;
    const int ChecksumAt = 22;
    const int LastPageFlag = 4;

    static readonly uint[] checksumTable = [.. Enumerable.Range(0, 256).Select(TableEntry)];

    /// <summary>Whether intact pages follow one another from the first byte up to the stream's last page.</summary>
    public static bool AreWhole(ReadOnlySpan<byte> rest)
    {
        while (rest.Length >= HeaderBytes && rest.StartsWith("OggS"u8))
        {
            int segments = rest[HeaderBytes - 1];
            int size = HeaderBytes + segments;
            for (int i = 0; i < segments && HeaderBytes + i < rest.Length; i++)
                size += rest[HeaderBytes + i];
            if (size > rest.Length)
                return false;
            if (Checksum(rest[..size]) != BinaryPrimitives.ReadUInt32LittleEndian(rest[ChecksumAt..]))
                return false;
            if ((rest[5] & LastPageFlag) != 0)
                return true;
            rest = rest[size..];
        }
        return false;
    }

    static uint Checksum(ReadOnlySpan<byte> page)
    {
        uint sum = 0;
        for (int i = 0; i < page.Length; i++)
            sum = sum << 8 ^ checksumTable[sum >> 24 ^ (i is >= ChecksumAt and < ChecksumAt + 4 ? 0u : page[i])];
        return sum;
    }

    static uint TableEntry(int value)
    {
        uint entry = (uint)value << 24;
        for (int bit = 0; bit < 8; bit++)
            entry = entry << 1 ^ (entry >> 31) * 0x04C11DB7;
        return entry;
    }
}
