using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Dustway.Engine;

/// <summary>Runs the game in a desktop window, with an OpenGL context and the player's real devices.</summary>
public sealed unsafe partial class WindowHost : Host
{
    readonly string title;
    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly PosixSignalRegistration[] signals;
    long frameStart = Stopwatch.GetTimestamp();

    /// <exception cref="PlatformException">There is no display, or no OpenGL 3.3.</exception>
    public WindowHost(string title, params IReadOnlyList<SceneRecipe> scenes)
        : base(scenes)
    {
        this.title = title;
        Log.ToConsole = true;
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new PlatformException($"{title} needs a desktop to open its window on, and found no display.");
        SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_JOYSTICK);

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        window = SDL_CreateWindow(title, Screen.Width, Screen.Height, Drawable | SDL_WindowFlags.SDL_WINDOW_RESIZABLE);
        context = window == null ? null : SDL_GL_CreateContext(window);
        if (context == null)
        {
            SDL_Quit();
            throw new PlatformException($"{title} needs OpenGL 3.3, which this machine's graphics driver lacks.");
        }

        Gpu.Open(name => SDL_GL_GetProcAddress(name));
        SDL_SetWindowMinimumSize(window, 320, 180);
        SDL_StartTextInput(window);
        ListDisplays();
        SoundDevice.Open();
        signals = [QuitOn(PosixSignal.SIGTERM), QuitOn(PosixSignal.SIGINT)];
    }

    internal override string ClipboardText
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>Runs frames until the game quits or its window is closed.</summary>
    public void Run()
    {
        Start();
        frameStart = Stopwatch.GetTimestamp();
        while (!Platform.Quitting)
            Step();
    }

    /// <summary>Runs one frame that covers the time since the last, or as many seconds as are given.</summary>
    public void Step(float? seconds = null)
    {
        if (seconds == null)
            KeepToFrameLimit();
        var now = Stopwatch.GetTimestamp();
        var elapsed = (float)Stopwatch.GetElapsedTime(frameStart, now).TotalSeconds;
        frameStart = now;
        ReadDevices();
        // The time that a scene took to load is not part of play.
        if (RunFrame(seconds ?? elapsed))
            frameStart = Stopwatch.GetTimestamp();
        ApplyCursor();
    }

    private protected override void Close()
    {
        // A host whose constructor gave up has nothing to close.
        if (context == null)
            return;
        Array.ForEach(signals, signal => signal.Dispose());
        Gpu.Close();
        SDL_GL_DestroyContext(context);
        SDL_Quit();
    }

    static PosixSignalRegistration QuitOn(PosixSignal signal) =>
        PosixSignalRegistration.Create(
            signal,
            received =>
            {
                // A second signal ends a game that no longer answers.
                received.Cancel = !Platform.Quitting;
                Platform.Quit();
            }
        );

    void KeepToFrameLimit()
    {
        var limit = Minimised ? 30 : Screen.FrameLimit;
        var early = limit > 0 ? 1.0 / limit - Stopwatch.GetElapsedTime(frameStart).TotalSeconds : 0;
        if (early > 0)
            SDL_DelayPrecise((ulong)(early * 1e9));
    }
}
