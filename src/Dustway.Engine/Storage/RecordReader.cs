/*
 * Turns the neutral graph that RecordStream parses into real records. Read checks the top object's
 * class name and hands it to Build, which picks a builder by the expected shape and the kind of
 * stored value; the builders call Build again for nested records, so shape and graph are walked
 * together. They all draw on one allowance, valuesLeft, and pass a depth along, which ends the
 * walk even where the graph loops. An instance reads one graph, since the allowance is not
 * refilled.
 */
using System.Collections;
using static Dustway.Engine.RecordShape;

namespace Dustway.Engine;

/// <summary>
/// Reads one object graph as plain data. What is built follows from the expected record's own fields, never from a
/// name in the file. A member that the file lacks keeps its constructor value; one that we lack is dropped.
/// </summary>
sealed class RecordReader(byte[] bytes)
{
    /// <summary>
    /// An object that refers to itself would be built without end; with this limit it fails at
    /// depth 33.
    /// </summary>
    const int MaxDepth = 32;

    /// <summary>
    /// Values that may still be built. Runs of nulls and shared references let a few bytes describe any amount of data.
    /// </summary>
    long valuesLeft = bytes.Length * 2L + 65536;

    public object? Read(RecordShape root)
    {
        try
        {
            var top = RecordStream.Read(bytes);
            return top is StoredObject record && record.Class.Name == root.Name ? Build(record, root, 0) : null;
        }
        catch (Exception error) when (error is not InvalidDataException)
        {
            // Parsing and building can fail in several ways, such as invalid UTF-8 in a text, and
            // callers get one kind of exception for them.
            throw new InvalidDataException("The record file is damaged: " + error.Message, error);
        }
    }

    object? Build(object? stored, RecordShape shape, int depth)
    {
        // Each call costs one, so an object that many references share is paid for, and built
        // anew, at each of them.
        if (depth > MaxDepth || --valuesLeft < 0)
            throw new InvalidDataException("The record file describes more than it can hold.");
        // Null is settled first and suits only reference types, so a null where a number or an
        // enumeration belongs falls through to the last case. Primitives must match exactly: a
        // stored int is not converted for a float field. An enumeration comes as a bare int or as
        // an object holding value__, and a number without a named constant is accepted.
        return (shape.Kind, stored) switch
        {
            (_, null) when !shape.Type.IsValueType => null,
            (Kinds.Primitive or Kinds.Text, { }) when stored.GetType() == shape.Type => stored,
            (Kinds.Enumeration, int value) => Enum.ToObject(shape.Type, value),
            (Kinds.Enumeration, StoredObject record) => Enum.ToObject(
                shape.Type,
                Member(record, "value__", shape) is int value ? value : throw Expected(shape)
            ),
            (Kinds.Array, StoredArray array) => BuildArray(array, shape, depth + 1),
            (Kinds.Array, Array primitives) when shape.Element.Kind == Kinds.Primitive => BuildPrimitives(
                primitives,
                shape
            ),
            (Kinds.Dictionary, StoredObject record) when IsDictionary(record) => BuildDictionary(record, shape, depth),
            (Kinds.Record, StoredObject record) when record.Class.Name == shape.Name => BuildRecord(
                record,
                shape,
                depth + 1
            ),
            _ => throw Expected(shape),
        };
    }

    object BuildRecord(StoredObject stored, RecordShape shape, int depth)
    {
        // CreateInstance returns an object and SetValue writes into it, so a struct is filled in
        // its box just as a class is.
        var record = Activator.CreateInstance(shape.Type)!;
        var slots = stored.Class.SlotsFor(shape);
        for (int index = 0; index < slots.Length; index++)
        {
            if (slots[index] < 0)
                continue;
            var member = shape.Members[index];
            var value = Build(stored.Values[slots[index]], member.Shape, depth);
            // A dictionary may be empty but is never absent.
            if (value != null || member.Shape.Kind != Kinds.Dictionary)
                member.Field.SetValue(record, value);
        }
        return record;
    }

    Array BuildPrimitives(Array stored, RecordShape shape)
    {
        // Primitive elements do not pass through Build, so the whole array is charged here at
        // once.
        if (stored.Length > valuesLeft)
            throw new InvalidDataException("The record file holds an array of impossible size.");
        valuesLeft -= stored.Length;
        // The parsed array itself is handed out: two references to it in the file end as one
        // array, while a shared record becomes separate copies.
        return stored.GetType() == shape.Type ? stored : throw Expected(shape);
    }

    Array BuildArray(StoredArray stored, RecordShape shape, int depth)
    {
        // Checked before anything is allocated, because short references can point at one long
        // array again and again.
        CheckLength(stored);
        var elements = Elements(stored, shape);
        if (shape.Element.Kind == Kinds.Text)
        {
            // Texts skip Build and are charged together. A null stays null, and any other element
            // that is no text is refused.
            valuesLeft -= elements.Length;
            return Array.ConvertAll(
                elements,
                element => element as string ?? (element == null ? null : throw Expected(shape))
            );
        }
        var array = Array.CreateInstanceFromArrayType(shape.Type, elements.Length);
        for (int index = 0; index < elements.Length; index++)
            array.SetValue(Build(elements[index], shape.Element, depth), index);
        return array;
    }

    IDictionary BuildDictionary(StoredObject stored, RecordShape shape, int depth)
    {
        // The new dictionary has its default comparer, as the stored one is not read. If the pairs
        // are missing or null, it is returned empty.
        var dictionary = (IDictionary)Activator.CreateInstance(shape.Type)!;
        int slot = stored.Class.SlotOf("KeyValuePairs");
        if (slot < 0 || stored.Values[slot] is not { } held)
            return dictionary;
        var pairs = held as StoredArray ?? throw Expected(shape);
        CheckLength(pairs);
        foreach (var element in Elements(pairs, shape))
        {
            var pair = element as StoredObject ?? throw Expected(shape);
            // A null key is refused, a null that Build allows as a value drops its pair, and a
            // repeated key keeps the last value.
            var key = Build(Member(pair, "key", shape), shape.Key, depth + 1) ?? throw Expected(shape.Key);
            if (Build(Member(pair, "value", shape), shape.Element, depth + 1) is { } value)
                dictionary[key] = value;
        }
        return dictionary;
    }

    void CheckLength(StoredArray array)
    {
        if (array.Rank != 1 || array.Elements.Length > valuesLeft)
            throw new InvalidDataException("The record file holds an array of impossible size.");
    }

    /// <summary>The elements of a plain array of records, or of texts where texts belong.</summary>
    static object?[] Elements(StoredArray array, RecordShape shape) =>
        array.Single
        && shape.Element.Kind switch
        {
            // Primitives come only as arrays of their own type.
            Kinds.Primitive => false,
            Kinds.Text => array.ElementType == MemberType.Text,
            _ => array.ElementType is not (MemberType.Text or MemberType.Object),
        }
            ? array.Elements
            : throw Expected(shape);

    /// <summary>
    /// Unlike a record's field, a member asked for here must exist, though its value may be null.
    /// </summary>
    static object? Member(StoredObject record, string name, RecordShape shape)
    {
        int slot = record.Class.SlotOf(name);
        return slot >= 0 ? record.Values[slot] : throw Expected(shape);
    }

    /// <summary>
    /// Only the start is compared, as the type arguments follow it.
    /// </summary>
    static bool IsDictionary(StoredObject record) =>
        record.Class.Name.StartsWith("System.Collections.Generic.Dictionary`2", StringComparison.Ordinal);

    static InvalidDataException Expected(RecordShape shape) =>
        new($"The record file holds something else where a {shape.Name} belongs.");
}
