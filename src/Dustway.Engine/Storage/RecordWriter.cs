using System.Collections;
using static Dustway.Engine.RecordShape;

namespace Dustway.Engine;

/// <summary>Writes one object graph. Values and texts go inline; everything else follows by reference.</summary>
sealed class RecordWriter
{
    readonly record struct Declaration(MemberType Type, string ClassName = "", byte PrimitiveCode = 0);

    const int RootId = 1;
    const int LibraryId = 2;

    readonly BinaryWriter output = new(new MemoryStream());
    readonly Queue<(int Id, object Value, RecordShape Shape)> referenced = new();
    readonly Dictionary<string, int> describedClasses = [];
    int lastId = LibraryId;

    public byte[] Write(object root)
    {
        Begin(RecordTag.Header, RootId);
        output.Write(-1); // no call headers
        output.Write(1); // format version 1.0
        output.Write(0);
        Begin(RecordTag.Library, LibraryId);
        output.Write(Library);

        referenced.Enqueue((RootId, root, Of(root.GetType())));
        while (referenced.TryDequeue(out var next))
            WriteObject(next.Id, next.Value, next.Shape);

        output.Write((byte)RecordTag.End);
        return ((MemoryStream)output.BaseStream).ToArray();
    }

    void Begin(RecordTag tag, int id)
    {
        output.Write((byte)tag);
        output.Write(id);
    }

    void WriteValue(object? value, RecordShape shape)
    {
        switch (value)
        {
            case null:
                output.Write((byte)RecordTag.Null);
                break;
            case bool flag:
                output.Write(flag);
                break;
            case int whole:
                output.Write(whole);
                break;
            case float single:
                output.Write(single);
                break;
            case double precise:
                output.Write(precise);
                break;
            case string text:
                Begin(RecordTag.Text, ++lastId);
                output.Write(text);
                break;
            case ValueType:
                WriteObject(++lastId, value, shape);
                break;
            default:
                Begin(RecordTag.Reference, ++lastId);
                referenced.Enqueue((lastId, value, shape));
                break;
        }
    }

    void WriteObject(int id, object value, RecordShape shape)
    {
        if (shape.Kind == Kinds.Array)
            WriteArray(id, (Array)value, shape.Element);
        else if (shape.Kind == Kinds.Dictionary)
            WriteDictionary(id, (IDictionary)value, shape);
        else
        {
            if (!ReuseClass(id, shape.Name))
                DescribeClass(id, shape.Name, RecordTag.LibraryClass, [.. shape.Members.Select(Declare)]);
            foreach (var member in shape.Members)
                WriteValue(member.Field.GetValue(value), member.Shape);
        }
    }

    void WriteArray(int id, Array array, RecordShape element)
    {
        if (element.Kind == Kinds.Primitive)
        {
            Begin(RecordTag.PrimitiveArray, id);
            output.Write(array.Length);
            output.Write(element.PrimitiveCode);
        }
        else
            BeginArray(id, array.Length, Declare(element));
        foreach (var value in array)
            WriteValue(value, element);
    }

    void BeginArray(int id, int length, Declaration element)
    {
        Begin(RecordTag.Array, id);
        output.Write((byte)0); // one dimension, counted from 0
        output.Write(1);
        output.Write(length);
        output.Write((byte)element.Type);
        WriteDetail(element);
    }

    void WriteDictionary(int id, IDictionary dictionary, RecordShape shape)
    {
        var whole = Declare(Of(typeof(int)));
        if (!ReuseClass(id, shape.Name))
            DescribeClass(
                id,
                shape.Name,
                RecordTag.SystemClass,
                ("Version", whole),
                ("Comparer", new(MemberType.SystemClass, shape.ComparerName)),
                ("HashSize", whole),
                ("KeyValuePairs", new(MemberType.SystemClass, shape.PairName + "[]"))
            );
        int comparerId = ++lastId;
        int pairsId = ++lastId;
        output.Write(dictionary.Count);
        Begin(RecordTag.Reference, comparerId);
        output.Write(Math.Max(3, dictionary.Count));
        Begin(RecordTag.Reference, pairsId);

        if (!ReuseClass(comparerId, shape.ComparerName))
            DescribeClass(comparerId, shape.ComparerName, RecordTag.SystemClass);

        BeginArray(pairsId, dictionary.Count, new(MemberType.SystemClass, shape.PairName));
        foreach (DictionaryEntry entry in dictionary)
        {
            if (!ReuseClass(++lastId, shape.PairName))
                DescribeClass(
                    lastId,
                    shape.PairName,
                    RecordTag.SystemClass,
                    ("key", Declare(shape.Key)),
                    ("value", Declare(shape.Element))
                );
            WriteValue(entry.Key, shape.Key);
            WriteValue(entry.Value, shape.Element);
        }
    }

    /// <summary>Starts an object by pointing at the first one of its class, if there was one.</summary>
    bool ReuseClass(int id, string name)
    {
        if (!describedClasses.TryGetValue(name, out int first))
            return false;
        Begin(RecordTag.ClassWithId, id);
        output.Write(first);
        return true;
    }

    void DescribeClass(int id, string name, RecordTag tag, params (string Name, Declaration Declared)[] members)
    {
        describedClasses[name] = id;
        Begin(tag, id);
        output.Write(name);
        output.Write(members.Length);
        foreach (var member in members)
            output.Write(member.Name);
        foreach (var member in members)
            output.Write((byte)member.Declared.Type);
        foreach (var member in members)
            WriteDetail(member.Declared);
        if (tag == RecordTag.LibraryClass)
            output.Write(LibraryId);
    }

    void WriteDetail(Declaration declared)
    {
        if (declared.Type is MemberType.Primitive or MemberType.PrimitiveArray)
            output.Write(declared.PrimitiveCode);
        if (declared.Type is MemberType.SystemClass or MemberType.LibraryClass)
            output.Write(declared.ClassName);
        if (declared.Type == MemberType.LibraryClass)
            output.Write(LibraryId);
    }

    static (string, Declaration) Declare(Member member) => (member.Name, Declare(member.Shape));

    static Declaration Declare(RecordShape shape) =>
        shape switch
        {
            { Kind: Kinds.Primitive } => new(MemberType.Primitive, PrimitiveCode: shape.PrimitiveCode),
            { Kind: Kinds.Text } => new(MemberType.Text),
            { Kind: Kinds.Array, Element.Kind: Kinds.Primitive } => new(
                MemberType.PrimitiveArray,
                PrimitiveCode: shape.Element.PrimitiveCode
            ),
            _ => new(shape.IsSystem ? MemberType.SystemClass : MemberType.LibraryClass, shape.Name),
        };
}
