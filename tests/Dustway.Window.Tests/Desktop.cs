using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Dustway.Window.Tests;

/// <summary>The keyboard, mouse and windows of the screen that the tests run on, worked from outside the game.</summary>
static partial class Desktop
{
    const int ClientMessage = 33;
    const int ZPixels = 2;

    /// <summary>Runs an xdotool command line, such as "key w" or "mousemove 10 20 click 1".</summary>
    public static bool Do(string command) => Run(command, out _);

    /// <summary>Runs a shell command line of xdotool calls and sleeps without waiting for it, as a person at the keys.</summary>
    public static Process Start(string script) =>
        Process.Start(new ProcessStartInfo("sh", ["-c", script]) { RedirectStandardError = true })!;

    public static bool Focus(int processId) => Do($"search --onlyvisible --pid {processId} windowfocus");

    /// <summary>The X window of a process, or an empty string while it has none.</summary>
    public static string WindowOf(int processId) =>
        Run($"search --onlyvisible --pid {processId}", out var found) ? found.Split('\n')[0] : "";

    /// <summary>Asks a process's window to close, as the close button of a window manager would.</summary>
    public static bool Close(int processId)
    {
        if (!nint.TryParse(WindowOf(processId), out var window))
            return false;
        var display = XOpenDisplay(0);
        if (display == 0)
            return false;
        var request = new Message
        {
            Type = ClientMessage,
            Window = window,
            Kind = XInternAtom(display, "WM_PROTOCOLS", false),
            Format = 32,
            Protocol = XInternAtom(display, "WM_DELETE_WINDOW", false),
        };
        bool sent = XSendEvent(display, window, false, 0, ref request) != 0;
        XFlush(display);
        XCloseDisplay(display);
        return sent;
    }

    /// <summary>The colour that a process's window shows at a pixel, counted from its top left.</summary>
    public static Colour ColourOf(int processId, int x, int y)
    {
        var display = XOpenDisplay(0);
        Assert.NotEqual(0, display);
        try
        {
            Assert.True(nint.TryParse(WindowOf(processId), out var window), "The process has no window.");
            var image = XGetImage(display, window, x, y, 1, 1, ~0UL, ZPixels);
            Assert.NotEqual(0, image);
            ulong pixel = XGetPixel(image, 0, 0);
            XDestroyImage(image);
            return new((pixel >> 16 & 255) / 255f, (pixel >> 8 & 255) / 255f, (pixel & 255) / 255f);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    static bool Run(string command, out string output)
    {
        using var tool = Process.Start(
            new ProcessStartInfo("xdotool", command) { RedirectStandardOutput = true, RedirectStandardError = true }
        )!;
        output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return tool.ExitCode == 0;
    }

    /// <summary>An X client message, laid out as the C library has it on a 64-bit machine.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 192)]
    struct Message
    {
        public int Type;
        public nint Serial;
        public int SentByClient;
        public nint Display;
        public nint Window;
        public nint Kind;
        public int Format;
        public nint Protocol;
        public nint Time;
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(
        nint display,
        string name,
        [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists
    );

    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(
        nint display,
        nint window,
        [MarshalAs(UnmanagedType.Bool)] bool propagate,
        nint eventMask,
        ref Message message
    );

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial nint XGetImage(
        nint display,
        nint drawable,
        int x,
        int y,
        uint width,
        uint height,
        ulong planes,
        int format
    );

    [LibraryImport("libX11.so.6")]
    private static partial ulong XGetPixel(nint image, int x, int y);

    [LibraryImport("libX11.so.6")]
    private static partial int XDestroyImage(nint image);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}

/// <summary>A test that works the X desktop from outside, and so runs on Linux only.</summary>
sealed class DesktopFactAttribute : FactAttribute
{
    public override string? Skip => OperatingSystem.IsLinux() ? null : "It needs an X desktop and xdotool.";
}

/// <summary>A table of cases that work the X desktop from outside, and so run on Linux only.</summary>
sealed class DesktopTheoryAttribute : TheoryAttribute
{
    public override string? Skip => OperatingSystem.IsLinux() ? null : "It needs an X desktop and xdotool.";
}
