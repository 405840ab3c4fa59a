using System.Diagnostics;
using System.Text;

namespace Dustway.Window.Tests;

/// <summary>The real program in a process of its own, with an empty home folder.</summary>
sealed class RunningGame : IDisposable
{
    readonly Process process;
    readonly StringBuilder output = new();

    public RunningGame(Action<ProcessStartInfo>? prepare = null)
    {
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Dustway.dll")])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["HOME"] = Home },
        };
        prepare?.Invoke(start);
        process = Process.Start(start)!;
        process.OutputDataReceived += Keep;
        process.ErrorDataReceived += Keep;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public string Home { get; } = Directory.CreateTempSubdirectory("dustway-home-").FullName;

    public string Output
    {
        get
        {
            lock (output)
                return output.ToString();
        }
    }

    public void WaitUntil(Func<bool> condition, string what, int seconds = 120)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(100))
            Assert.True(waited.Elapsed.TotalSeconds < seconds && !process.HasExited, $"No {what}:\n{Output}");
    }

    /// <summary>Waits for its window and gives that the keyboard.</summary>
    public void Focus() => WaitUntil(() => Desktop.Focus(process.Id), "window");

    /// <summary>Asks it to end, as a system that shuts down would, and returns its exit code.</summary>
    public int Terminate()
    {
        Process.Start("sh", ["-c", $"kill -TERM {process.Id}"]).WaitForExit();
        return WaitForExit();
    }

    /// <summary>Asks its window to close, as a player would, and returns its exit code.</summary>
    public int Close()
    {
        Assert.True(Desktop.Close(process.Id), "The window could not be asked to close.");
        return WaitForExit();
    }

    public int WaitForExit()
    {
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(1)), $"The game did not end:\n{Output}");
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
        Directory.Delete(Home, recursive: true);
    }

    void Keep(object sender, DataReceivedEventArgs line)
    {
        lock (output)
            output.AppendLine(line.Data);
    }
}
