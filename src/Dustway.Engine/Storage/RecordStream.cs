/*
 * Holds the neutral form of a stored graph and the parser that produces it. ReadGraph checks the
 * header and reads record after record until the end tag; ReadObject handles records with an id
 * and, through ReadValue, calls itself for nested ones. They share the position in the bytes, the
 * table of objects by id and the list of open references, which is settled only after the last
 * record. Each method must consume exactly the bytes of its part, in stream order, even for data
 * that is thrown away, or the next read starts in the wrong place.
 */
using System.Buffers.Binary;
using System.Reflection.Metadata;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Dustway.Engine;

/// <summary>A class as an object graph describes it, shared by every object that points back at its first one.</summary>
sealed class StoredClass(string name, string[] memberNames, RecordStream.Declared[] memberTypes)
{
    public readonly string Name = name;
    public readonly string[] MemberNames = memberNames;
    public readonly RecordStream.Declared[] MemberTypes = memberTypes;

    /// <summary>
    /// The last shape asked for and its slots. Objects of one class share this instance, so names
    /// are matched once and not for each object.
    /// </summary>
    RecordShape? mappedShape;
    int[] mappedSlots = [];

    /// <summary>For each member of the shape, where its value is among this class's values, or -1.</summary>
    public int[] SlotsFor(RecordShape shape)
    {
        if (mappedShape != shape)
        {
            mappedSlots = Array.ConvertAll(shape.Members, member => Array.IndexOf(MemberNames, member.Name));
            mappedShape = shape;
        }
        return mappedSlots;
    }

    public int SlotOf(string member) => Array.IndexOf(MemberNames, member);
}

/// <summary>One object of a class: its members' values in the order that the class names them.</summary>
sealed class StoredObject(StoredClass kind, object?[] values)
{
    public readonly StoredClass Class = kind;
    public readonly object?[] Values = values;
}

/// <summary>
/// An array whose elements are records, texts or nulls. Arrays of primitives are read as plain arrays of their type.
/// </summary>
sealed class StoredArray(object?[] elements, int rank, bool single, MemberType elementType)
{
    /// <summary>
    /// Left empty for an array of primitives that is not plain, whose values ReadArray reads past.
    /// Single is then false, so RecordReader refuses the array if a field asks for it.
    /// </summary>
    public readonly object?[] Elements = elements;
    public readonly int Rank = rank;

    /// <summary>Whether it is a plain one-dimensional array counted from 0.</summary>
    public readonly bool Single = single;

    public readonly MemberType ElementType = elementType;
}

/// <summary>
/// Parses an MS-NRBF record stream as plain data: classes are only names and values, so nothing the file names is
/// ever created. Every length and count is checked against the bytes left, references are resolved once the stream
/// has ended and must all lead somewhere, and the arrays together hold at most as many elements as the values that
/// may later be built from them.
/// </summary>
sealed class RecordStream
{
    public enum Primitive : byte
    {
        Boolean = 1,
        Byte = 2,
        Char = 3,
        Decimal = 5,
        Double = 6,
        Int16 = 7,
        Int32 = 8,
        Int64 = 9,
        SByte = 10,
        Single = 11,
        TimeSpan = 12,
        DateTime = 13,
        UInt16 = 14,
        UInt32 = 15,
        UInt64 = 16,
    }

    public readonly record struct Declared(MemberType Type, Primitive Primitive = 0);

    /// <summary>
    /// ReadObject calls itself for nested objects, so this bounds the stack that a file can use:
    /// the 65th level is refused.
    /// </summary>
    const int MaxNesting = 64;

    // Boxes of common values, and empty arrays, are shared: a read keeps fewer objects for the collector to move.
    static readonly object BoxedFalse = false;
    static readonly object BoxedTrue = true;
    static readonly object BoxedZero = 0f;
    static readonly object BoxedOne = 1f;
    /// <summary>
    /// The whole numbers from -128 to 1023, each at the index of its value plus 128.
    /// </summary>
    static readonly object[] SmallWholes = [.. Enumerable.Range(-128, 1152).Select(value => (object)value)];
    /// <summary>
    /// Indexed by the number of the member type, which works only while those numbers run from 0
    /// without gaps.
    /// </summary>
    static readonly StoredArray[] EmptyArrays =
    [
        .. Enum.GetValues<MemberType>().Select(element => new StoredArray([], 1, true, element)),
    ];

    /// <summary>Stands for a library, whose id is taken like an object's.</summary>
    static readonly object Library = new();

    /// <summary>
    /// Invalid bytes throw rather than turn into replacement characters, and RecordReader.Read
    /// makes that an InvalidDataException.
    /// </summary>
    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    readonly byte[] bytes;

    /// <summary>Objects by id. Writers count from 1, so an array holds those that a file can have room for.</summary>
    readonly object?[] objects;
    readonly Dictionary<int, object> otherObjects = [];
    /// <summary>
    /// Places still to be filled, each with the id it refers to. An object may be referred to
    /// before it appears, so none is looked up while reading.
    /// </summary>
    readonly List<(object?[] Slots, int Index, int Id)> references = [];
    int position;
    int nesting;

    /// <summary>Elements that the arrays may still hold, which runs of nulls would otherwise make unbounded.</summary>
    long elementsLeft;

    RecordStream(byte[] bytes)
    {
        this.bytes = bytes;
        // A file of 1,000 bytes may hold 67,536 elements. RecordReader starts valuesLeft from the
        // same sum, so change both together.
        elementsLeft = bytes.Length * 2L + 65536;
        // Every record with an id takes five bytes at least.
        objects = new object?[bytes.Length / 5 + 2];
    }

    /// <summary>
    /// The cast makes a negative id huge, so one comparison sends it to the dictionary, like an id
    /// past the end. A file of 100 bytes has slots for the ids 0 to 21.
    /// </summary>
    object? Find(int id) => (uint)id < (uint)objects.Length ? objects[id] : otherObjects.GetValueOrDefault(id);

    void Keep(int id, object value)
    {
        if ((uint)id < (uint)objects.Length)
            objects[id] = value;
        else
            otherObjects[id] = value;
    }

    /// <summary>The top object of the graph: a <see cref="StoredObject"/>, an array or a text.</summary>
    /// <exception cref="InvalidDataException">The stream breaks the format.</exception>
    public static object Read(byte[] bytes) => new RecordStream(bytes).ReadGraph();

    object ReadGraph()
    {
        if (ReadTag() != RecordTag.Header)
            throw Damaged("it does not start with a header");
        int rootId = ReadInt32();
        ReadInt32(); // the header's id, which no record uses
        if (ReadInt32() != 1 || ReadInt32() != 0)
            throw Damaged("its format version is not 1.0");

        // A reference at the top level has no owner, so it gets a slot of its own and is checked
        // only for leading somewhere.
        for (var tag = ReadTag(); tag != RecordTag.End; tag = ReadTag())
            if (tag == RecordTag.Library)
                ReadLibrary();
            else if (tag == RecordTag.Reference)
                references.Add((new object?[1], 0, ReadInt32()));
            else
                ReadObject(tag);

        foreach (var (slots, index, id) in references)
            slots[index] = Find(id) ?? throw Damaged($"a reference leads to no object {id}");
        return Find(rootId) ?? throw Damaged("its top object is missing");
    }

    /// <summary>A record that stands for an object of its own.</summary>
    object ReadObject(RecordTag tag)
    {
        if (++nesting > MaxNesting)
            throw Damaged("its objects are nested too deeply");
        int id = ReadInt32();
        if (id == 0 || Find(id) != null)
            throw Damaged($"it has no object id or {id} twice");
        // Each arm reads its parts from left to right, as they lie in the stream. ClassWithId
        // gives only the id of an earlier object and borrows that object's class, with its member
        // names and types.
        object read = tag switch
        {
            RecordTag.ClassWithId => ReadValues(
                id,
                Find(ReadInt32()) is StoredObject first ? first.Class : throw Damaged("a class is missing")
            ),
            RecordTag.SystemClass => ReadClass(id, inLibrary: false),
            RecordTag.LibraryClass => ReadClass(id, inLibrary: true),
            RecordTag.Text => ReadText(),
            RecordTag.Array => ReadArray(id),
            RecordTag.PrimitiveArray => ReadPrimitives(ReadCount(), (Primitive)ReadByte()),
            RecordTag.ObjectArray => RegisterArray(id, ReadCount(), 1, true, new(MemberType.Object)),
            RecordTag.TextArray => RegisterArray(id, ReadCount(), 1, true, new(MemberType.Text)),
            _ => throw Damaged($"it holds a record of kind {(int)tag} where an object belongs"),
        };
        // Texts and primitive arrays enter the table here. Class objects and arrays from
        // RegisterArray are in it already, and storing the same instance again changes nothing.
        Keep(id, read);
        nesting--;
        return read;
    }

    void ReadLibrary()
    {
        int id = ReadInt32();
        // The name is checked but not kept: the classes' own names are enough.
        if (!AssemblyNameInfo.TryParse(ReadText(), out _))
            throw Damaged("a library's name is no name");
        if (id == 0 || Find(id) != null)
            throw Damaged($"it has no library id or {id} twice");
        // The marker lets CheckLibrary recognise the id and keeps an object from taking it.
        Keep(id, Library);
    }

    StoredObject ReadClass(int id, bool inLibrary)
    {
        string name = ReadTypeName();
        int count = ReadCount();
        // Each member takes a byte at least for its name.
        if (count > Left)
            throw Damaged($"{name} has more members than the file has bytes");
        var names = new string[count];
        for (int member = 0; member < count; member++)
            names[member] = ReadText();
        // Values are looked up by name, which finds the first match, so a second member of that
        // name would be out of reach.
        if (names.Distinct().Count() != count)
            throw Damaged($"{name} names a member twice");
        var types = new Declared[count];
        // The stream lists the type bytes of all members first and their details afterwards, hence
        // two loops.
        for (int member = 0; member < count; member++)
            types[member] = new((MemberType)ReadByte());
        for (int member = 0; member < count; member++)
            types[member] = ReadDetail(types[member].Type);
        if (inLibrary)
            CheckLibrary(ReadInt32());
        return ReadValues(id, new StoredClass(name, names, types));
    }

    StoredObject ReadValues(int id, StoredClass kind)
    {
        var types = kind.MemberTypes;
        var values = new object?[types.Length];
        // Registered first, so that the members may point back at it.
        var stored = new StoredObject(kind, values);
        Keep(id, stored);
        for (int member = 0; member < values.Length; member++)
            values[member] = ReadValue(types[member], values, member);
        return stored;
    }

    Declared ReadDetail(MemberType type)
    {
        // Texts, objects and arrays of them carry no detail. Class names are read to move on and
        // to check their form. A number above PrimitiveArray is refused, which also keeps the
        // index into EmptyArrays in range.
        switch (type)
        {
            case MemberType.Primitive:
            case MemberType.PrimitiveArray:
                return new(type, ReadPrimitiveType());
            case MemberType.SystemClass:
                ReadTypeName();
                break;
            case MemberType.LibraryClass:
                ReadTypeName();
                CheckLibrary(ReadInt32());
                break;
            case > MemberType.PrimitiveArray:
                throw Damaged($"it declares a member of kind {(int)type}");
        }
        return new(type);
    }

    void CheckLibrary(int id)
    {
        if (Find(id) != Library)
            throw Damaged($"it names the unknown library {id}");
    }

    Primitive ReadPrimitiveType()
    {
        var type = (Primitive)ReadByte();
        if (type is < Primitive.Boolean or > Primitive.UInt64 or (Primitive)4)
            throw Damaged($"it names the unknown primitive type {(int)type}");
        return type;
    }

    /// <summary>A member's or an element's value. A reference is noted and filled in once the stream has ended.</summary>
    object? ReadValue(Declared declared, object?[] slots, int index)
    {
        // A value of a declared primitive type has no tag before it, so this must come before
        // ReadTag.
        if (declared.Type == MemberType.Primitive)
            return ReadPrimitive(declared.Primitive);
        var tag = ReadTag();
        // Library records may stand right before the object that needs them and are no value
        // themselves.
        while (
            tag == RecordTag.Library
            && declared.Type is MemberType.LibraryClass or MemberType.SystemClass or MemberType.Object
        )
        {
            ReadLibrary();
            tag = ReadTag();
        }
        switch (tag)
        {
            case RecordTag.Null:
                return null;
            case RecordTag.Reference:
                // The caller stores the returned null in this slot, so the slot can only be filled
                // later, by ReadGraph.
                references.Add((slots, index, ReadInt32()));
                return null;
            case RecordTag.PrimitiveTyped when declared.Type == MemberType.Object:
                return ReadPrimitive(ReadPrimitiveType());
        }
        // For Object any remaining tag passes here, and ReadObject refuses those that stand for no
        // object. The other types accept only records of their own kind.
        bool allowed = (declared.Type, tag) switch
        {
            (MemberType.Object, _) => true,
            (MemberType.Text, RecordTag.Text) => true,
            (
                MemberType.SystemClass
                    or MemberType.LibraryClass,
                RecordTag.ClassWithId
                    or RecordTag.SystemClass
                    or RecordTag.LibraryClass
            ) => true,
            (MemberType.SystemClass or MemberType.LibraryClass, RecordTag.Array) => true,
            (MemberType.ObjectArray, RecordTag.ObjectArray) => true,
            (MemberType.TextArray, RecordTag.TextArray) => true,
            (MemberType.PrimitiveArray, RecordTag.PrimitiveArray) => true,
            _ => false,
        };
        if (!allowed)
            throw Damaged($"it holds a record of kind {(int)tag} where a {declared.Type} belongs");
        return ReadObject(tag);
    }

    /// <summary>A class's name, which must at least be well formed.</summary>
    string ReadTypeName()
    {
        // A name such as "Save, Dustway" parses but carries an assembly, so it is refused.
        string name = ReadText();
        // Which library a class is in is said apart from its name.
        return TypeName.TryParse(name, out var parsed) && parsed.AssemblyName == null
            ? name
            : throw Damaged($"{name} is no class name");
    }

    string ReadText()
    {
        int length = 0;
        // The length comes in groups of 7 bits, lowest first, and a set top bit says that more
        // follow: 0xAC 0x02 gives 44 + 2 * 128 = 300. A sixth byte is refused.
        for (int shift = 0; ; shift += 7)
        {
            if (shift > 28)
                throw Damaged("a text's length is too long");
            byte part = ReadByte();
            length |= (part & 0x7f) << shift;
            if (part < 0x80)
                break;
        }
        // The fifth byte can reach the sign bit, and Take relies on a length that is not negative.
        if (length < 0)
            throw Damaged("a text's length is too long");
        return Utf8.GetString(Take(length));
    }

    object ReadArray(int id)
    {
        byte kind = ReadByte();
        if (kind > 5)
            throw Damaged($"it holds an array of the unknown kind {kind}");
        int rank = ReadInt32();
        // Each dimension still has a length of 4 bytes to come, which limits how many there can
        // be. The bound also keeps 4 * rank from overflowing below.
        if (rank < 1 || rank > Left / 4)
            throw Damaged($"it holds an array of {rank} dimensions");
        long count = 1;
        // The product is capped at 2^31, so the next factor, at most 2^31 - 1, cannot overflow the
        // long. A later length of 0 still brings the count to 0, and a count left at the cap is
        // refused below.
        for (int dimension = 0; dimension < rank; dimension++)
            count = Math.Min(count * ReadCount(), int.MaxValue + 1L);
        // Kinds 3 to 5 also list a lower bound for each dimension. These are skipped, and single
        // is false for such an array, so it is not taken for one counted from 0.
        if (kind >= 3)
            Take(4 * rank); // lower bounds
        var element = ReadDetail((MemberType)ReadByte());
        bool single = kind == 0 && rank == 1;
        if (count > int.MaxValue)
            throw new InvalidDataException("The record file holds an array of impossible size.");
        if (element.Type == MemberType.Primitive)
        {
            // The values are read even when the array is not plain, since the next record starts
            // after them; they are then dropped.
            var values = ReadPrimitives((int)count, element.Primitive);
            return single ? values : new StoredArray([], rank, single, element.Type);
        }
        return RegisterArray(id, (int)count, rank, single, element);
    }

    StoredArray RegisterArray(int id, int count, int rank, bool single, Declared element)
    {
        // Charged before the allocation. A run of nulls covers many elements in a few bytes, so
        // the count cannot be held against the bytes left.
        elementsLeft -= count;
        if (elementsLeft < 0)
            throw new InvalidDataException("The record file holds an array of impossible size.");
        var elements = count == 0 ? [] : new object?[count];
        var array =
            count == 0 && single
                ? EmptyArrays[(int)element.Type]
                : new StoredArray(elements, rank, single, element.Type);
        // The id is taken before the elements are read, so that no element can use it again.
        Keep(id, array);
        for (int index = 0; index < count; )
        {
            // Only peeks, since ReadValue reads its own tag. Primitive elements, which have no
            // tags, do not come here: ReadArray sends them to ReadPrimitives.
            if (Next is (byte)RecordTag.NullRun or (byte)RecordTag.LongNullRun)
            {
                int nulls = ReadTag() == RecordTag.NullRun ? ReadByte() : ReadInt32();
                // At index 3 of 10, a run of 7 just fits and one of 8 is refused. A run below 1
                // would leave the index in place or move it back.
                if (nulls < 1 || nulls > count - index)
                    throw Damaged("a run of nulls overruns its array");
                index += nulls;
            }
            else
            {
                elements[index] = ReadValue(element, elements, index);
                index++;
            }
        }
        return array;
    }

    Array ReadPrimitives(int count, Primitive type)
    {
        // The type byte of a PrimitiveArray record arrives unchecked from ReadObject. The number 4
        // lies within the range but names no type.
        if (type is < Primitive.Boolean or > Primitive.UInt64 or (Primitive)4)
            throw Damaged($"it names the unknown primitive type {(int)type}");
        return type switch
        {
            Primitive.Boolean => Array.ConvertAll(Take(count).ToArray(), value => value != 0),
            Primitive.Int32 => Fixed<int>(count),
            Primitive.Single => Fixed<float>(count),
            Primitive.Double => Fixed<double>(count),
            Primitive.Byte => Take(count).ToArray(),
            Primitive.SByte => Fixed<sbyte>(count),
            Primitive.Int16 => Fixed<short>(count),
            Primitive.UInt16 => Fixed<ushort>(count),
            Primitive.UInt32 => Fixed<uint>(count),
            Primitive.Int64 or Primitive.TimeSpan or Primitive.DateTime => Fixed<long>(count),
            Primitive.UInt64 => Fixed<ulong>(count),
            _ => Slowly(type, count),
        };
    }

    /// <summary>Characters and decimals, whose size varies.</summary>
    object?[] Slowly(Primitive type, int count)
    {
        // Each value takes a byte at least, so this bounds the allocation.
        if (count > Left)
            throw Damaged("an array is longer than the file");
        var values = new object?[count];
        for (int index = 0; index < count; index++)
            values[index] = ReadPrimitive(type);
        return values;
    }

    T[] Fixed<T>(int count)
        where T : unmanaged
    {
        int size = Unsafe.SizeOf<T>();
        // Dividing avoids an overflow in count * size: 2^29 values of 8 bytes would wrap round to
        // 0.
        if (count > Left / size)
            throw Damaged("an array is longer than the file");
        return MemoryMarshal.Cast<byte, T>(Take(count * size)).ToArray();
    }

    /// <summary>
    /// Floats are matched by their bits, so -0 does not turn into the shared 0. A whole number
    /// outside the table gets a box of its own: -129 + 128 is -1, which as a uint lies far beyond
    /// the end.
    /// </summary>
    object ReadPrimitive(Primitive type) =>
        type switch
        {
            Primitive.Boolean => ReadByte() != 0 ? BoxedTrue : BoxedFalse,
            Primitive.Int32 => ReadInt32() is var whole && (uint)(whole + 128) < SmallWholes.Length
                ? SmallWholes[whole + 128]
                : whole,
            Primitive.Single => BinaryPrimitives.ReadInt32LittleEndian(Take(4)) switch
            {
                0 => BoxedZero,
                0x3f800000 => BoxedOne,
                var bits => BitConverter.Int32BitsToSingle(bits),
            },
            Primitive.Double => BinaryPrimitives.ReadDoubleLittleEndian(Take(8)),
            Primitive.Byte => ReadByte(),
            Primitive.SByte => (sbyte)ReadByte(),
            Primitive.Int16 => BinaryPrimitives.ReadInt16LittleEndian(Take(2)),
            Primitive.UInt16 => BinaryPrimitives.ReadUInt16LittleEndian(Take(2)),
            Primitive.UInt32 => BinaryPrimitives.ReadUInt32LittleEndian(Take(4)),
            Primitive.Int64 => BinaryPrimitives.ReadInt64LittleEndian(Take(8)),
            Primitive.UInt64 => BinaryPrimitives.ReadUInt64LittleEndian(Take(8)),
            Primitive.TimeSpan => new TimeSpan(BinaryPrimitives.ReadInt64LittleEndian(Take(8))),
            Primitive.DateTime => BinaryPrimitives.ReadInt64LittleEndian(Take(8)),
            Primitive.Char => ReadChar(),
            Primitive.Decimal => decimal.TryParse(
                ReadText(),
                System.Globalization.NumberStyles.Number,
                System.Globalization.CultureInfo.InvariantCulture,
                out var value
            )
                ? value
                : throw Damaged("a decimal is no number"),
            _ => throw Damaged($"it names the unknown primitive type {(int)type}"),
        };

    char ReadChar()
    {
        // The first byte of a UTF-8 character tells its length. At the end of the file Next is -1,
        // which falls in the first case, and Take then reports the end. A character of 4 bytes
        // becomes two chars and is refused.
        int length = Next switch
        {
            < 0x80 => 1,
            >= 0xf0 => 4,
            >= 0xe0 => 3,
            _ => 2,
        };
        var text = Utf8.GetString(Take(length));
        return text.Length == 1 ? text[0] : throw Damaged("a character is no character");
    }

    int Left => bytes.Length - position;

    /// <summary>The next byte, or -1 at the end.</summary>
    int Next => position < bytes.Length ? bytes[position] : -1;

    RecordTag ReadTag() => (RecordTag)ReadByte();

    byte ReadByte() => position < bytes.Length ? bytes[position++] : throw Damaged("it ends early");

    int ReadInt32() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    /// <summary>
    /// Stops negative counts, which the later checks against an upper limit would let through.
    /// </summary>
    int ReadCount()
    {
        int count = ReadInt32();
        return count >= 0 ? count : throw Damaged($"it counts {count} things");
    }

    /// <summary>
    /// Only this and ReadByte move the position. The length must not be negative, as only the upper
    /// end is checked. The span points into the file's bytes, so callers copy what they keep.
    /// </summary>
    ReadOnlySpan<byte> Take(int length)
    {
        if (length > Left)
            throw Damaged("it ends early");
        position += length;
        return bytes.AsSpan(position - length, length);
    }

    static InvalidDataException Damaged(string fault) => new($"The record file is damaged: {fault}.");
}
