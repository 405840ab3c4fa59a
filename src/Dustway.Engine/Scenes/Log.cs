using System.Text;

namespace Dustway.Engine;

public enum Severity
{
    Note,
    Warning,
    Error,

    /// <summary>An exception that nobody caught.</summary>
    Fault,
}

/// <summary>The log, which goes to the console and to a file beside the saves. Any thread may write to it.</summary>
public static class Log
{
    static readonly Lock Gate = new();
    static readonly Dictionary<string, int> Repeats = [];
    static StreamWriter? file;

    public static event Action<Severity, string>? Written;

    internal static bool ToConsole { get; set; } = true;

    public static void Note(string text) => Write(Severity.Note, text);

    public static void Warning(string text) => Write(Severity.Warning, text);

    public static void Error(string text) => Write(Severity.Error, text);

    /// <summary>Reports an exception that ended a call. Of its repeats only the 10th, 100th and so on are told.</summary>
    public static void Fault(Exception fault, object? where = null)
    {
        lock (Gate)
        {
            var key = fault.GetType() + fault.StackTrace;
            var times = Repeats[key] = Repeats.GetValueOrDefault(key) + 1;
            if (times == 1)
                Write(Severity.Fault, where == null ? $"{fault}" : $"In {where}: {fault}");
            else if (Math.Log10(times) % 1 == 0)
                Write(Severity.Fault, $"{times} times so far: {fault.GetType().Name} in {fault.TargetSite?.Name}");
        }
    }

    internal static void Open(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // Text from the network may hold half a character, which is written as a replacement, not thrown at.
            file = new(
                new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0),
                new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)
            );
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Warning($"The storage folder cannot be written to: {error.Message}");
        }
    }

    internal static void Close()
    {
        lock (Gate)
        {
            file?.BaseStream.Dispose();
            (file, Written) = (null, null);
            Repeats.Clear();
        }
    }

    static void Write(Severity severity, string text)
    {
        var line = severity == Severity.Note ? text : $"{severity}: {text}";
        lock (Gate)
        {
            if (ToConsole)
                Console.WriteLine(line);
            try
            {
                file?.WriteLine(line);
                file?.Flush();
            }
            catch (IOException)
            {
                // The disk is full; the console is all that is left.
                file = null;
            }
            Written?.Invoke(severity, text);
        }
    }
}
