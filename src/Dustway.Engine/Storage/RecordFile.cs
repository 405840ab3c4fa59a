namespace Dustway.Engine;

/// <summary>
/// Stores a plain record in a file as an MS-NRBF object graph. A record is its public fields, in declaration order:
/// primitives, strings, enumerations, other records, and arrays and dictionaries of those.
/// </summary>
public static class RecordFile
{
    /// <summary>The record in the file, or null when the file's top object is of another class.</summary>
    /// <exception cref="IOException">The file cannot be opened.</exception>
    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    public static T? Read<T>(string path)
        where T : class => Decode<T>(File.ReadAllBytes(path));

    /// <summary>Replaces the file in one move, so that a failure leaves the earlier one whole.</summary>
    public static void Write(string path, object record)
    {
        using var file = new PendingFile(path, Encode(record));
        file.Commit();
    }

    public static byte[] Encode(object record) => new RecordWriter().Write(record);

    /// <inheritdoc cref="Read{T}"/>
    public static T? Decode<T>(byte[] bytes)
        where T : class => (T?)new RecordReader(bytes).Read(RecordShape.Of(typeof(T)));
}
