/*
 * Turns the bytes of a record file into objects by way of NrbfDecoder, guided by a RecordShape.
 * Read decodes the whole graph, checks the top class and hands it to Build, which picks a case by
 * shape and stored value and recurses through records, arrays and dictionaries. A depth limit and
 * a shared budget of values bound the work. The budget is used up by reading, so an instance
 * serves for one Read.
 */
using System.Collections;
using System.Formats.Nrbf;
using static Dustway.Engine.RecordShape;

namespace Dustway.Engine.Tests;

/// <summary>
/// The reader as it was built on the class library's own decoder, kept to show that ours reads the same.
/// </summary>
sealed class DecoderReader(byte[] bytes)
{
    /// <summary>
    /// A chain of 32 records still reads, its closing null being built at depth 32; one more link
    /// puts that null at 33 and is refused.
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
            var top = NrbfDecoder.Decode(new MemoryStream(bytes));
            // A top record of another class gives null, which callers take for a missing file, not
            // a damaged one.
            return top is ClassRecord record && record.TypeName.FullName == root.Name ? Build(record, root, 0) : null;
        }
        catch (Exception error) when (error is not InvalidDataException)
        {
            // Whatever the decoder or reflection throws becomes the one exception type that
            // callers expect; those already of that type pass through unwrapped.
            throw new InvalidDataException("The record file is damaged: " + error.Message, error);
        }
    }

    object? Build(object? stored, RecordShape shape, int depth)
    {
        // Nulls are charged too, as this comes before the switch looks at the value.
        if (depth > MaxDepth || --valuesLeft < 0)
            throw new InvalidDataException("The record file describes more than it can hold.");
        // The order matters: a null is accepted first, but only for reference types, so a null for
        // a value type falls through to the last case. A primitive must have exactly the type of
        // the field, without widening.
        return (shape.Kind, stored) switch
        {
            (_, null) when !shape.Type.IsValueType => null,
            (Kinds.Primitive or Kinds.Text, { }) when stored.GetType() == shape.Type => stored,
            (Kinds.Text, PrimitiveTypeRecord<string> text) => text.Value,
            (Kinds.Enumeration, int value) => Enum.ToObject(shape.Type, value),
            (Kinds.Enumeration, ClassRecord record) => Enum.ToObject(shape.Type, record.GetInt32("value__")),
            (Kinds.Array, ArrayRecord array) => BuildArray(array, shape, depth + 1),
            (Kinds.Dictionary, ClassRecord record) when IsDictionary(record) => BuildDictionary(record, shape, depth),
            (Kinds.Record, ClassRecord record) when record.TypeName.FullName == shape.Name => BuildRecord(
                record,
                shape,
                depth + 1
            ),
            _ => throw Expected(shape),
        };
    }

    object BuildRecord(ClassRecord stored, RecordShape shape, int depth)
    {
        var record = Activator.CreateInstance(shape.Type)!;
        foreach (var member in shape.Members)
        {
            // A member absent from the file keeps what the constructor gave it.
            if (!stored.HasMember(member.Name))
                continue;
            var value = Build(stored.GetRawValue(member.Name), member.Shape, depth);
            // A dictionary may be empty but is never absent.
            if (value != null || member.Shape.Kind != Kinds.Dictionary)
                member.Field.SetValue(record, value);
        }
        return record;
    }

    Array BuildArray(ArrayRecord stored, RecordShape shape, int depth)
    {
        // The length has to be checked before the elements are asked for, since that is when room
        // is made for them.
        CheckLength(stored);
        if (shape.Element.Kind is Kinds.Primitive or Kinds.Text)
        {
            // These elements never pass through Build, so they are charged to the budget in one
            // go.
            valuesLeft -= stored.Lengths[0];
            return stored.GetArray(shape.Type);
        }
        var elements = Elements(stored, shape);
        var array = Array.CreateInstanceFromArrayType(shape.Type, elements.Length);
        for (int index = 0; index < elements.Length; index++)
            array.SetValue(Build(elements[index], shape.Element, depth), index);
        return array;
    }

    IDictionary BuildDictionary(ClassRecord stored, RecordShape shape, int depth)
    {
        var dictionary = (IDictionary)Activator.CreateInstance(shape.Type)!;
        if (!stored.HasMember("KeyValuePairs") || stored.GetArrayRecord("KeyValuePairs") is not { } pairs)
            return dictionary;
        CheckLength(pairs);
        foreach (var element in Elements(pairs, shape))
        {
            var pair = element as ClassRecord ?? throw Expected(shape);
            // A null key is an error, whereas a null value below merely drops its entry. Of two
            // equal keys the later wins.
            var key = Build(pair.GetRawValue("key"), shape.Key, depth + 1) ?? throw Expected(shape.Key);
            if (Build(pair.GetRawValue("value"), shape.Element, depth + 1) is { } value)
                dictionary[key] = value;
        }
        return dictionary;
    }

    void CheckLength(ArrayRecord array)
    {
        // The length is compared with what is left of the budget, not with the file's size, so
        // earlier arrays leave less for later ones.
        if (array.Rank != 1 || array.Lengths[0] > valuesLeft)
            throw new InvalidDataException("The record file holds an array of impossible size.");
    }

    static SerializationRecord?[] Elements(ArrayRecord array, RecordShape shape) =>
        array is SZArrayRecord<SerializationRecord> records ? records.GetArray() : throw Expected(shape);

    /// <summary>
    /// Only the start of the name is compared, as the type arguments follow it; keys and values are
    /// checked when they are built.
    /// </summary>
    static bool IsDictionary(ClassRecord record) =>
        record.TypeName.FullName.StartsWith("System.Collections.Generic.Dictionary`2", StringComparison.Ordinal);

    static InvalidDataException Expected(RecordShape shape) =>
        new($"The record file holds something else where a {shape.Name} belongs.");
}
