namespace Dustway.Engine;

public enum WindowMode
{
    ExclusiveFullScreen,
    FullScreenWindow,
    MaximizedWindow,
    Windowed,
}

public readonly record struct DisplayMode(int Width, int Height, int RefreshRate);

/// <summary>A monitor. Once activated, a further one shows a further window.</summary>
public sealed class Display(int width, int height)
{
    /// <summary>The size of its picture, in pixels.</summary>
    public int Width { get; internal set; } = width;
    public int Height { get; internal set; } = height;
    public bool Active { get; private set; }

    public void Activate() => Active = true;
}

/// <summary>The game's window and the displays that it can use.</summary>
public static class Screen
{
    /// <summary>The preference that holds the number of the display on which the window opens.</summary>
    public const string StartDisplayKey = "StartDisplay";

    static (DisplayMode, WindowMode)? lastRequest;

    /// <summary>The first is the one with the main window.</summary>
    public static List<Display> Displays { get; } = [];

    /// <summary>What the main display can show, smallest first.</summary>
    public static List<DisplayMode> Modes { get; } = [];

    public static int Width => Displays[0].Width;
    public static int Height => Displays[0].Height;
    public static Vector2 Size => new(Width, Height);
    public static int RefreshRate { get; internal set; }
    public static DisplayMode Mode => new(Width, Height, RefreshRate);
    public static WindowMode Window { get; private set; }

    public static bool VerticalSync { get; set; }

    /// <summary>Frames a second at most; 0 or less for no limit.</summary>
    public static int FrameLimit { get; set; }

    /// <summary>The part that no notch or rounded corner hides, in pixels. All of it, unless it has been set.</summary>
    public static Rect SafeArea
    {
        get => field == default ? new(0, 0, Width, Height) : field;
        set;
    }

    /// <summary>Asks for a mode, which is clamped to the display. Asking for the same again does nothing.</summary>
    public static void SetMode(DisplayMode mode, WindowMode window)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(Math.Min(mode.Width, mode.Height));
        mode = mode with
        {
            Width = Math.Min(mode.Width, Modes.Max(known => known.Width)),
            Height = Math.Min(mode.Height, Modes.Max(known => known.Height)),
        };
        if (lastRequest == (mode, window))
            return;
        (lastRequest, Window) = ((mode, window), window);
        Host.Current.ChangeMode(mode, window);
    }

    internal static void Reset()
    {
        Displays.Clear();
        Displays.Add(new(1280, 720));
        Displays[0].Activate();
        Modes.Clear();
        (RefreshRate, Window, VerticalSync, FrameLimit) = (60, WindowMode.Windowed, true, 0);
        (SafeArea, lastRequest) = (default, null);
    }
}
