/*
 * Builds one outgoing message at a time in a buffer that is kept between messages. Begin resets
 * the length and writes the type byte, and the chained field methods then append through Take.
 * Bytes is a view of that buffer, so it must be used before the next Begin overwrites it. Fields
 * carry no tags, so the receiver has to read them in the order they were written.
 */
using System.Buffers.Binary;

namespace Dustway.Game;

/// <summary>Lays out one message: a type byte, then little-endian fields. One buffer serves every message.</summary>
public sealed class PacketWriter
{
    byte[] buffer = new byte[Peers.MaxPacketBytes];
    int length;

    public ReadOnlySpan<byte> Bytes => buffer.AsSpan(0, length);

    public PacketWriter Begin(sns.msgType type)
    {
        length = 0;
        Take(1)[0] = (byte)type;
        return this;
    }

    public PacketWriter Bool(bool value)
    {
        Take(1)[0] = value ? (byte)1 : (byte)0;
        return this;
    }

    public PacketWriter Int(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(Take(4), value);
        return this;
    }

    public PacketWriter User(ulong value)
    {
        BinaryPrimitives.WriteUInt64LittleEndian(Take(8), value);
        return this;
    }

    public PacketWriter Float(float value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(Take(4), value);
        return this;
    }

    public PacketWriter Vector(Vector3 value) => Float(value.X).Float(value.Y).Float(value.Z);

    public PacketWriter Doubles(double x, double y, double z)
    {
        BinaryPrimitives.WriteDoubleLittleEndian(Take(8), x);
        BinaryPrimitives.WriteDoubleLittleEndian(Take(8), y);
        BinaryPrimitives.WriteDoubleLittleEndian(Take(8), z);
        return this;
    }

    /// <summary>UTF-16 code units, with no count before them.</summary>
    public PacketWriter Text(string text)
    {
        // The reader must know the length from elsewhere, or the text must come last, as
        // PacketReader.TextToEnd takes what remains.
        foreach (var unit in text)
            BinaryPrimitives.WriteUInt16LittleEndian(Take(2), unit);
        return this;
    }

    public PacketWriter Raw(ReadOnlySpan<byte> bytes)
    {
        bytes.CopyTo(Take(bytes.Length));
        return this;
    }

    public PacketWriter Zeros(int count)
    {
        // The buffer still holds bytes of earlier messages, so the run must be cleared and not
        // just skipped.
        Take(count).Clear();
        return this;
    }

    Span<byte> Take(int count)
    {
        // Growing to twice the needed size keeps resizes rare: at length 1190 in a 1200-byte
        // buffer, taking 20 gives 2420 bytes. The old contents are copied, but spans handed out
        // earlier still point at the old array.
        if (length + count > buffer.Length)
            Array.Resize(ref buffer, 2 * (length + count));
        length += count;
        return buffer.AsSpan(length - count, count);
    }
}
