/*
 * Maps a .NET type to the name and parts it has in a stored graph. Of is the way in: it keeps
 * shapes in Known, so one type gives one instance, which StoredClass relies on when it compares
 * shapes by reference. The constructor sorts the type into a kind and asks Of at once for key and
 * element shapes, while a record's members wait until their Shape is read.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Dustway.Engine;

/// <summary>How one type appears in an object graph: its stored name and what it is made of.</summary>
sealed class RecordShape
{
    public enum Kinds
    {
        Primitive,
        Text,
        Enumeration,
        Array,
        Dictionary,
        Record,
    }

    public sealed record Member(FieldInfo Field)
    {
        public string Name { get; } = Field.Name;
        /// <summary>
        /// Resolved on first use, since a record may contain itself: a class Node with a Node[]
        /// field would otherwise recurse without end.
        /// </summary>
        public RecordShape Shape => field ??= Of(Field.FieldType);
    }

    public const string Library = "Dustway";
    const string SystemLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    static readonly ConcurrentDictionary<Type, RecordShape> Known = new();

    /// <summary>
    /// The numbers agree with RecordStream.Primitive, and the two must stay in step.
    /// </summary>
    static readonly Dictionary<Type, byte> PrimitiveCodes = new()
    {
        [typeof(bool)] = 1,
        [typeof(double)] = 6,
        [typeof(int)] = 8,
        [typeof(float)] = 11,
    };

    public readonly Type Type;
    public readonly Kinds Kind;
    public readonly string Name;
    public readonly byte PrimitiveCode;
    public readonly Member[] Members = [];

    /// <summary>A dictionary's keys.</summary>
    public readonly RecordShape Key = null!;

    /// <summary>An array's elements or a dictionary's values.</summary>
    public readonly RecordShape Element = null!;

    RecordShape(Type type)
    {
        Type = type;
        Name = type.FullName!;
        // Primitives and strings go first, because string is a class and would pass for a record
        // further down. For a type not in the table the code stays 0.
        if (PrimitiveCodes.TryGetValue(type, out PrimitiveCode))
            Kind = Kinds.Primitive;
        else if (type == typeof(string))
            Kind = Kinds.Text;
        else if (type.IsSZArray)
        {
            Kind = Kinds.Array;
            Element = Of(type.GetElementType()!);
            Name = Element.Name + "[]";
        }
        else if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            Kind = Kinds.Dictionary;
            Key = Of(type.GenericTypeArguments[0]);
            Element = Of(type.GenericTypeArguments[1]);
            Name = $"System.Collections.Generic.Dictionary`2[[{Key.QualifiedName}],[{Element.QualifiedName}]]";
        }
        else if (type.IsGenericType || type.IsPrimitive || type.IsArray || type.IsAbstract)
            throw new NotSupportedException($"A {type} cannot be stored in a record file.");
        else
        {
            // An enumeration gets Members too: its one public instance field is the runtime's
            // value__, the name that RecordReader looks up.
            Kind = type.IsEnum ? Kinds.Enumeration : Kinds.Record;
            // Cuts off the namespace and its dot: Dustway.Game.Save, with a namespace of 12
            // characters, is taken from index 13 and becomes Save.
            Name = type.Namespace == null ? Name : Name[(type.Namespace.Length + 1)..];
            Members =
            [
                // Tokens follow the source, which the order of GetFields is not promised to.
                .. type.GetFields(BindingFlags.Public | BindingFlags.Instance)
                    .OrderBy(field => field.MetadataToken)
                    .Select(field => new Member(field)),
            ];
        }
    }

    public static RecordShape Of(Type type) => Known.GetOrAdd(type, static type => new(type));

    /// <summary>
    /// An array belongs where its elements do, but a dictionary counts as a system type even when
    /// it holds records.
    /// </summary>
    public bool IsSystem => Kind == Kinds.Array ? Element.IsSystem : Kind is not (Kinds.Record or Kinds.Enumeration);

    public string QualifiedName => $"{Name}, {(IsSystem ? SystemLibrary : Library)}";

    /// <summary>
    /// Only for dictionaries, as Key is null for the other kinds.
    /// </summary>
    public string PairName =>
        field ??= $"System.Collections.Generic.KeyValuePair`2[[{Key.QualifiedName}],[{Element.QualifiedName}]]";

    public string ComparerName => $"System.Collections.Generic.ObjectEqualityComparer`1[[{Key.QualifiedName}]]";
}
