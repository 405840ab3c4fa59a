using System.Buffers.Binary;

namespace Dustway.Game;

/// <summary>
/// Reads a message's fields in order. Running past its end, or a number that is not finite, throws
/// <see cref="BadPacketException"/>, so read every field before changing anything.
/// </summary>
public sealed class PacketReader(byte[] packet, int position)
{
    public int Remaining => packet.Length - position;

    public bool Bool() => Take(1)[0] != 0;

    public int Int() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    /// <summary>An index into a table of the given size.</summary>
    public int Index(int tableSize = int.MaxValue)
    {
        var index = Int();
        BadPacketException.Unless(index >= 0 && index < tableSize);
        return index;
    }

    /// <summary>A count of entries that the rest of the packet must be able to hold.</summary>
    public int Count(int bytesEach)
    {
        var count = Int();
        BadPacketException.Unless(count >= 0 && count <= Remaining / bytesEach);
        return count;
    }

    public ulong User() => BinaryPrimitives.ReadUInt64LittleEndian(Take(8));

    public float Float()
    {
        var value = BinaryPrimitives.ReadSingleLittleEndian(Take(4));
        BadPacketException.Unless(float.IsFinite(value));
        return value;
    }

    public Vector3 Vector() => new(Float(), Float(), Float());

    public doublecoord Doubles() => new(Double(), Double(), Double());

    public bool[] Bools(int count)
    {
        var flags = new bool[count];
        for (var i = 0; i < count; i++)
            flags[i] = Bool();
        return flags;
    }

    public string Text(int units)
    {
        var text = new char[units];
        for (var i = 0; i < units; i++)
            text[i] = (char)BinaryPrimitives.ReadUInt16LittleEndian(Take(2));
        return new string(text);
    }

    public string TextToEnd() => Text(Remaining / 2);

    public ReadOnlySpan<byte> Take(int count)
    {
        BadPacketException.Unless(count <= Remaining);
        position += count;
        return packet.AsSpan(position - count, count);
    }

    // Positions end up as floats, so a double beyond their range counts as not finite too.
    double Double()
    {
        var value = BinaryPrimitives.ReadDoubleLittleEndian(Take(8));
        BadPacketException.Unless(float.IsFinite((float)value));
        return value;
    }
}
