namespace Dustway.Engine;

/// <summary>Makes the frame's picture. Without a window the cameras' calls are made all the same, and nothing drawn.</summary>
public static class Graphics
{
    const int MostDisplays = 8;

    internal static readonly Material Plain = new(Shader.Own("copy.glsl"));
    static readonly RenderTarget?[] Surfaces = new RenderTarget?[MostDisplays];
    static readonly List<Camera> InOrder = [];

    /// <summary>The main display's window, while its picture may be finished straight in it rather than copied there.</summary>
    static RenderTarget? window;

    /// <summary>Shows the picture that waits in the window.</summary>
    static Action? unshown;

    /// <summary>The camera that draws the main display's picture last in this frame.</summary>
    static Camera? finisher;
    static bool finishedInWindow,
        showsAtOnce;

    /// <summary>Whether there is a window to draw in.</summary>
    public static bool IsOpen => Gpu.IsOpen;

    /// <summary>Of the last frame, shadows and mirrors included.</summary>
    public static int DrawCalls { get; private set; }
    public static int Triangles { get; private set; }

    /// <summary>How many buffers, textures and the like the driver holds for us.</summary>
    public static int Objects => Gpu.Objects;

    /// <summary>The main display's picture; at the end of a frame, the finished one.</summary>
    public static Texture Capture()
    {
        var (width, height) = SizeOf(0);
        var finished = finishedInWindow ? window : Surfaces[0];
        return ((Gpu.IsOpen ? finished : null) ?? new RenderTarget(width, height)).Read();
    }

    /// <summary>Draws a picture over the whole of a target, through an image effect's material if one is given.</summary>
    public static void Blit(Texture picture, RenderTarget destination, Material? material = null)
    {
        material ??= Plain;
        if (!Gpu.IsOpen || !Blits(material))
            return;
        destination.Begin();
        var program = material.Shader.Use();
        program.Apply(material);
        ImageEffects.Describe(program, picture);
        Flat.Cover();
    }

    /// <summary>Whether <see cref="Blit"/> through a material draws anything: not while its strength is 0.</summary>
    public static bool Blits(Material? material) =>
        material == null || material.Strength == null || material.GetFloat(material.Strength) != 0;

    /// <summary>While the screens are drawn: blends some of a mesh's triangles over the picture.</summary>
    internal static void DrawFlat(
        Mesh mesh,
        int firstTriangle,
        int triangleCount,
        Texture? texture,
        Matrix4x4 toClip,
        Rect? clip = null
    )
    {
        if (triangleCount <= 0)
            return;
        Gpu.Set(Gpu.Faces.Both, Gpu.DepthUse.None, blend: true);
        Gpu.Clip(
            clip is { } c ? new((int)c.X, (int)c.Y, (int)MathF.Ceiling(c.Width), (int)MathF.Ceiling(c.Height)) : null
        );
        Flat.Draw(mesh, firstTriangle, triangleCount, texture, toClip, Colour.White);
        Gpu.Clip(null);
    }

    internal static void Reset()
    {
        Quality.Reset();
        Atmosphere.Reset();
        (window, unshown, finishedInWindow, showsAtOnce) = (null, null, false, false);
    }

    internal static void Draw()
    {
        ShowWaiting();
        (DrawCalls, Triangles, finishedInWindow) = (0, 0, false);
        SortCameras();
        if (Gpu.IsOpen)
            BeginFrame();
        finisher = Gpu.IsOpen ? FinisherOfMainDisplay() : null;
        foreach (var camera in InOrder)
            if (camera.Running)
                camera.Render();
        InOrder.Clear();
        finisher = null;
        for (int display = 0; Gpu.IsOpen && display < MostDisplays; display++)
        {
            if (SurfaceOf(display) is not { } surface)
                continue;
            (display == 0 && finishedInWindow ? window! : surface).Begin();
            Ui.Draw(display, surface.Width, surface.Height);
        }
    }

    /// <summary>Copies a display's picture to the window that is current, which has a size in pixels.</summary>
    internal static void Present(int display, int width, int height)
    {
        if (display == 0 && finishedInWindow)
            return;
        if (Surfaces[display] is { } surface)
            Gpu.Copy(surface.Resolved, surface.Whole, 0, new(0, 0, width, height));
    }

    /// <summary>
    /// The main display's window, of a size in pixels, is shown by the call given, but only when the next frame is
    /// drawn: until then its picture can still be read. Meanwhile the next frame's picture may be finished straight
    /// in the window, which saves copying it there.
    /// </summary>
    internal static void ShowLater(int width, int height, Action show)
    {
        if (window == null || (window.Width, window.Height) != (width, height))
            window = new(width, height) { IsWindow = true };
        (unshown, showsAtOnce) = (show, false);
    }

    /// <summary>Shows the picture that waits in the main display's window, if there is one.</summary>
    internal static void ShowWaiting()
    {
        var show = unshown;
        unshown = null;
        show?.Invoke();
    }

    /// <summary>From now on each window is shown as soon as it is drawn, and the main display copied to its own.</summary>
    internal static void ShowAtOnce()
    {
        ShowWaiting();
        showsAtOnce = true;
    }

    /// <summary>Where a camera's last image effect may draw: in the window, when that finishes the main display.</summary>
    internal static RenderTarget? FinalTarget(Camera camera, RenderTarget target, PixelArea area) =>
        camera == finisher && target == Surfaces[0] && area == target.Whole ? window : null;

    internal static void FinishedInWindow() => finishedInWindow = true;

    internal static (int Width, int Height) SizeOf(int display) =>
        display >= 0 && display < Screen.Displays.Count && Screen.Displays[display] is { Active: true } shown
            ? (shown.Width, shown.Height)
            : default;

    /// <summary>What a display's cameras draw into; nothing while it has no window.</summary>
    internal static RenderTarget? SurfaceOf(int display)
    {
        if (display is < 0 or >= MostDisplays || SizeOf(display) is not (> 0 and var width, > 0 and var height))
            return null;
        int samples = Math.Clamp(Quality.Samples, 1, Gpu.MostSamples);
        ref var surface = ref Surfaces[display];
        if (surface == null || (surface.Width, surface.Height, surface.Samples) != (width, height, samples))
        {
            surface?.Free();
            surface = new(width, height, samples);
        }
        return surface;
    }

    internal static void Count(int triangles) => (DrawCalls, Triangles) = (DrawCalls + 1, Triangles + triangles);

    // An insertion sort, which keeps cameras of one depth in the order they were enabled in.
    static void SortCameras()
    {
        foreach (var camera in Camera.All)
        {
            int place = InOrder.Count;
            while (place > 0 && InOrder[place - 1].Depth > camera.Depth)
                place--;
            InOrder.Insert(place, camera);
        }
    }

    static void BeginFrame()
    {
        Gpu.DeleteDiscarded();
        foreach (var camera in InOrder)
        {
            if (camera.Node.Get<PostLayer>() == null)
                continue;
            ReflectionProbe.RenewNearest(camera.Node.Position);
            break;
        }
        for (int display = 0; display < MostDisplays; display++)
        {
            if (SurfaceOf(display) is not { } surface || IsPaintedOver(display))
                continue;
            surface.Begin();
            Gpu.Clear(surface.Whole, whole: true, Colour.Black, clearDepth: true);
        }
    }

    // The window takes the picture only if it is drawn whole, once, and at the size of the window.
    static Camera? FinisherOfMainDisplay()
    {
        if (window == null || showsAtOnce || SurfaceOf(0) is not { Samples: 1 } surface)
            return null;
        if ((window.Width, window.Height) != (surface.Width, surface.Height))
            return null;
        for (int i = InOrder.Count - 1; i >= 0; i--)
            if (InOrder[i].Running && InOrder[i].Target == null && InOrder[i].Display == 0)
                return InOrder[i];
        return null;
    }

    static bool IsPaintedOver(int display)
    {
        foreach (var camera in InOrder)
            if (camera.Target == null && camera.Display == display)
                return camera.Clear is ClearMode.Sky or ClearMode.Colour && camera.Viewport == new Rect(0, 0, 1, 1);
        return false;
    }
}
