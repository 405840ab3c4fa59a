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
    readonly GlWindow drawing;
    readonly PosixSignalRegistration[] signals;
    long frameStart = Stopwatch.GetTimestamp();

    /// <exception cref="PlatformException">There is no display, or no OpenGL 3.3.</exception>
    public WindowHost(string title, params IReadOnlyList<SceneRecipe> scenes)
        : base(scenes)
    {
        this.title = title;
        Log.ToConsole = true;
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        drawing = new(title);
        window = drawing.Window;
        SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_JOYSTICK);
        SDL_SetWindowMinimumSize(window, 320, 180);
        SDL_StartTextInput(window);
        TimeKeysByServer();
        Input.ReadUntil(SDL_GetTicksNS());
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
        // Shown before the devices are read, as soon as the last frame is over.
        Graphics.ShowWaiting();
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
        if (drawing == null)
            return;
        Array.ForEach(signals, signal => signal.Dispose());
        drawing.Close();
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
