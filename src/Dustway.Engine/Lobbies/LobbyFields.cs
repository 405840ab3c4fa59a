/*
 * Turns messages into bytes and back. Pack returns what its callback wrote, and Unpack wraps
 * received bytes for reading in the same order; blocks and texts carry their length in front.
 */
using System.Text;

namespace Dustway.Engine;

/// <summary>Writes and reads the lobby layer's own messages, checking every length against the bytes left.</summary>
static class LobbyFields
{
    public static byte[] Pack(Action<BinaryWriter> write)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        write(writer);
        return bytes.ToArray();
    }

    public static BinaryReader Unpack(byte[] message) => new(new MemoryStream(message));

    public static void WriteBlock(this BinaryWriter writer, byte[] block)
    {
        writer.Write7BitEncodedInt(block.Length);
        writer.Write(block);
    }

    public static void WriteText(this BinaryWriter writer, string text) =>
        writer.WriteBlock(Encoding.UTF8.GetBytes(text));

    public static long Remaining(this BinaryReader reader) => reader.BaseStream.Length - reader.BaseStream.Position;

    public static byte[] ReadBlock(this BinaryReader reader, int longest = int.MaxValue)
    {
        var length = reader.Read7BitEncodedInt();
        // Checked first because ReadBytes returns a shorter array at the end of the stream instead
        // of throwing. With 10 bytes left, a length of 11 throws here.
        return length >= 0 && length <= Math.Min(longest, reader.Remaining())
            ? reader.ReadBytes(length)
            : throw new FormatException("A length does not fit its message.");
    }

    public static string ReadText(this BinaryReader reader) => Encoding.UTF8.GetString(reader.ReadBlock(longest: 256));
}
