/*
 * Chooses the window's mode and shows the finished picture on one or more displays. ListDisplays
 * must run first, as the constructor sees to, because ChangeMode and Draw look displays up in
 * displayIds. An index there means the same display in Screen.Displays, with 0 for the main
 * window's. MeasureWindow keeps that first entry in step with the window after each mode change or
 * resize.
 */
using SDL;
using static SDL.SDL3;

namespace Dustway.Engine;

// Window modes, further displays, and putting the picture on them.
public sealed unsafe partial class WindowHost
{
    static readonly int[] UsualHeights = [540, 720, 900, 1080, 1440];

    readonly List<SDL_DisplayID> displayIds = [];
    /// <summary>
    /// Windows opened by FurtherWindow, by display index; pointers cannot be type arguments, so
    /// they are held as nint.
    /// </summary>
    readonly Dictionary<int, nint> furtherWindows = [];

    /// <summary>A full-screen window shows a picture of at most this height, stretched to the display.</summary>
    int pictureHeightLimit = int.MaxValue;
    bool? appliedSync;
    SDL_DisplayID? startDisplay;

    bool Minimised => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    internal override void ChangeMode(DisplayMode mode, WindowMode windowMode)
    {
        // The preference is read only on the first call and then kept. Clamping covers a display
        // that is no longer there: a stored 3 with two displays picks index 1.
        startDisplay ??= displayIds[Math.Clamp(Preferences.GetInt(Screen.StartDisplayKey), 0, displayIds.Count - 1)];
        var display = startDisplay.Value;
        SDL_DisplayMode closest;
        var exclusive =
            windowMode == WindowMode.ExclusiveFullScreen
            && SDL_GetClosestFullscreenDisplayMode(display, mode.Width, mode.Height, mode.RefreshRate, true, &closest);
        // Relies on the order of WindowMode, where the full-screen modes come no later than
        // FullScreenWindow.
        var fullScreen = windowMode <= WindowMode.FullScreenWindow;
        pictureHeightLimit = fullScreen ? mode.Height : int.MaxValue;

        // Full screen and any minimised or maximised state are left first, so that the size and
        // position below apply to an ordinary window.
        SDL_SetWindowFullscreen(window, false);
        SDL_RestoreWindow(window);
        // Modes are in pixels but SDL sizes windows in its own units: at density 2, a width of
        // 1920 asks for 960.
        var density = SDL_GetWindowPixelDensity(window);
        SDL_SetWindowSize(window, (int)(mode.Width / density), (int)(mode.Height / density));
        var centre = (int)(SDL_WINDOWPOS_CENTERED_MASK | (uint)display);
        SDL_SetWindowPosition(window, centre, centre);
        // Null asks for borderless full screen at the desktop's own mode, which also serves when
        // no close exclusive mode was found.
        SDL_SetWindowFullscreenMode(window, exclusive ? &closest : null);
        if (fullScreen)
            SDL_SetWindowFullscreen(window, true);
        else if (windowMode == WindowMode.MaximizedWindow)
            SDL_MaximizeWindow(window);
        // Window changes may take effect later, so this waits for them before the new size is
        // measured.
        SDL_SyncWindow(window);
        MeasureWindow();
    }

    private protected override void Draw()
    {
        // The field starts as null, so the first frame sets the interval whatever the setting is.
        if (appliedSync != Screen.VerticalSync)
            SDL_GL_SetSwapInterval(Screen.VerticalSync ? 1 : 0);
        appliedSync = Screen.VerticalSync;

        for (var display = 1; display < displayIds.Count; display++)
            if (Screen.Displays[display].Active)
                Present(display, FurtherWindow(display));
        if (furtherWindows.Count > 0)
        {
            // The context moves between the windows, so each is shown while it is current.
            Graphics.ShowAtOnce();
            Present(0, window);
        }
        else
            drawing.PresentLater();
    }

    /// <summary>
    /// A refresh rate of 0 means that SDL does not know it, and 60 is assumed; 59.94 rounds to 60.
    /// </summary>
    static DisplayMode Describe(SDL_DisplayMode* mode) =>
        new(
            (int)(mode->w * mode->pixel_density),
            (int)(mode->h * mode->pixel_density),
            mode->refresh_rate > 0 ? Maths.RoundToInt(mode->refresh_rate) : 60
        );

    void Present(int display, SDL_Window* target)
    {
        // FurtherWindow runs as an argument before this test, so the first further window already
        // counts. Draw presents the main window last, which leaves the context there for the next
        // frame.
        if (furtherWindows.Count > 0)
            SDL_GL_MakeCurrent(target, drawing.Context);
        GlWindow.Present(display, target);
    }

    SDL_Window* FurtherWindow(int display)
    {
        if (furtherWindows.TryGetValue(display, out var known))
            return (SDL_Window*)known;
        SDL_Rect area;
        SDL_GetDisplayBounds(displayIds[display], &area);
        var opened = SDL_CreateWindow(title, area.w, area.h, GlWindow.Drawable | SDL_WindowFlags.SDL_WINDOW_BORDERLESS);
        SDL_SetWindowPosition(opened, area.x, area.y);
        // Keeps the main window in front of the one just opened.
        SDL_RaiseWindow(window);
        furtherWindows[display] = (nint)opened;
        return opened;
    }

    void ListDisplays()
    {
        var main = SDL_GetDisplayForWindow(window);
        displayIds.Add(main);
        using var displays = SDL_GetDisplays();
        for (var index = 0; index < displays?.Count; index++)
        {
            // The main display is already at index 0, and its size comes from MeasureWindow, so
            // adding it here would put the two lists out of step.
            if (displays[index] == main)
                continue;
            var size = Describe(SDL_GetDesktopDisplayMode(displays[index]));
            displayIds.Add(displays[index]);
            Screen.Displays.Add(new(size.Width, size.Height));
        }

        var desktop = Describe(SDL_GetDesktopDisplayMode(main));
        // The set drops modes that come out equal after rounding. The usual heights keep the
        // desktop's shape: on 2560 by 1440, 720 gives 1280 by 720.
        HashSet<DisplayMode> modes = [desktop];
        foreach (var height in UsualHeights.Where(height => height < desktop.Height))
            modes.Add(desktop with { Width = desktop.Width * height / desktop.Height, Height = height });
        using var offered = SDL_GetFullscreenDisplayModes(main);
        for (var index = 0; index < offered?.Count; index++)
        {
            var mode = offered[index];
            modes.Add(Describe(&mode));
        }
        Screen.Modes.AddRange(modes.OrderBy(mode => (mode.Width, mode.Height, mode.RefreshRate)));
        MeasureWindow();
    }

    void MeasureWindow()
    {
        int width,
            height;
        // A window without a size keeps the last measurements, and the division by height below
        // cannot meet 0.
        if (!SDL_GetWindowSizeInPixels(window, &width, &height) || width < 1 || height < 1)
            return;
        // A window of 3840 by 2160 with a limit of 1080 gives a picture of 1920 by 1080.
        var pictureHeight = Math.Min(height, pictureHeightLimit);
        (Screen.Displays[0].Width, Screen.Displays[0].Height) = (width * pictureHeight / height, pictureHeight);
        var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window));
        if (mode != null)
            Screen.RefreshRate = Describe(mode).RefreshRate;
    }
}
