using System.Diagnostics;

namespace Dustway.Window.Tests;

/// <summary>The keyboard and mouse of the screen that the tests run on, worked from outside the game.</summary>
static class Desktop
{
    /// <summary>Runs an xdotool command line, such as "key w" or "mousemove 10 20 click 1".</summary>
    public static bool Do(string command)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", command) { RedirectStandardError = true })!;
        tool.WaitForExit();
        return tool.ExitCode == 0;
    }

    /// <summary>The X window of a process, or an empty string while it has none.</summary>
    public static string WindowOf(int processId)
    {
        var start = new ProcessStartInfo("xdotool", $"search --onlyvisible --pid {processId}")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var tool = Process.Start(start)!;
        var found = tool.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        tool.WaitForExit();
        return found.FirstOrDefault() ?? "";
    }

    public static bool Focus(int processId) => Do($"search --onlyvisible --pid {processId} windowfocus");
}

/// <summary>A test that works the X desktop from outside, and so runs on Linux only.</summary>
sealed class DesktopFactAttribute : FactAttribute
{
    public override string? Skip => OperatingSystem.IsLinux() ? null : "It needs an X desktop and xdotool.";
}
