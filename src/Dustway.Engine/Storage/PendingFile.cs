namespace Dustway.Engine;

/// <summary>New content for a file, safely on disk under a temporary name until it is committed or dropped.</summary>
public sealed class PendingFile : IDisposable
{
    readonly string path;
    readonly string temporaryPath;

    public PendingFile(string path, byte[] content)
    {
        this.path = path;
        temporaryPath = path + ".tmp";
        try
        {
            using var stream = File.Create(temporaryPath);
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public void Commit() => File.Move(temporaryPath, path, overwrite: true);

    public void Dispose()
    {
        if (File.Exists(temporaryPath))
            File.Delete(temporaryPath);
    }
}
