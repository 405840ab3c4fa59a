using SDL;
using static SDL.SDL3;

namespace Dustway.Engine;

/// <summary>A desktop window with the OpenGL context that the game draws with.</summary>
sealed unsafe class GlWindow
{
    public const SDL_WindowFlags Drawable =
        SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

    /// <exception cref="PlatformException">There is no display, or no OpenGL 3.3.</exception>
    public GlWindow(string title)
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new PlatformException($"{title} needs a desktop to open its window on, and found no display.");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        Window = SDL_CreateWindow(title, Screen.Width, Screen.Height, Drawable | SDL_WindowFlags.SDL_WINDOW_RESIZABLE);
        Context = Window == null ? null : SDL_GL_CreateContext(Window);
        if (Context == null)
        {
            SDL_Quit();
            throw new PlatformException($"{title} needs OpenGL 3.3, which this machine's graphics driver lacks.");
        }
        Gpu.Open(name => SDL_GL_GetProcAddress(name));
        show = () => SDL_GL_SwapWindow(Window);
    }

    readonly Action show;

    public SDL_Window* Window { get; }
    public SDL_GLContextState* Context { get; }

    /// <summary>Shows a display's picture in the window that is current.</summary>
    public static void Present(int display, SDL_Window* current)
    {
        int width,
            height;
        SDL_GetWindowSizeInPixels(current, &width, &height);
        Graphics.Present(display, width, height);
        SDL_GL_SwapWindow(current);
    }

    /// <summary>
    /// Hands the main picture to the window, which shows it when the next frame begins. Until then the picture can still
    /// be read from the window.
    /// </summary>
    public void PresentLater()
    {
        int width,
            height;
        SDL_GetWindowSizeInPixels(Window, &width, &height);
        Graphics.Present(0, width, height);
        Graphics.ShowLater(width, height, show);
    }

    /// <summary>Shows the main picture, for a host that takes no events from the window.</summary>
    public void PresentUnattended()
    {
        SDL_PumpEvents();
        SDL_GL_SetSwapInterval(0);
        PresentLater();
    }

    public void Close()
    {
        Graphics.ShowAtOnce();
        Gpu.Close();
        SDL_GL_DestroyContext(Context);
        SDL_Quit();
    }
}
