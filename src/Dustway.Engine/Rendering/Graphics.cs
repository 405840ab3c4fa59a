namespace Dustway.Engine;

/// <summary>Makes the frame's picture. Without a window the cameras' calls are made all the same, and nothing drawn.</summary>
public static class Graphics
{
    const int MostDisplays = 8;

    internal static readonly Material Plain = new(Shader.Own("copy.glsl"));
    static readonly RenderTarget?[] Surfaces = new RenderTarget?[MostDisplays];
    static readonly List<Camera> InOrder = [];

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
        return ((Gpu.IsOpen ? Surfaces[0] : null) ?? new RenderTarget(width, height)).Read();
    }

    /// <summary>Draws a picture over the whole of a target, through an image effect's material if one is given.</summary>
    public static void Blit(Texture picture, RenderTarget destination, Material? material = null)
    {
        material ??= Plain;
        if (!Gpu.IsOpen || (material.Strength != null && material.GetFloat(material.Strength) == 0))
            return;
        destination.Begin();
        var program = material.Shader.Use();
        program.Apply(material);
        ImageEffects.Describe(program, picture);
        Flat.Cover();
    }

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
    }

    internal static void Draw()
    {
        (DrawCalls, Triangles) = (0, 0);
        SortCameras();
        if (Gpu.IsOpen)
            BeginFrame();
        foreach (var camera in InOrder)
            if (camera.Running)
                camera.Render();
        InOrder.Clear();
        for (int display = 0; Gpu.IsOpen && display < MostDisplays; display++)
        {
            if (SurfaceOf(display) is not { } surface)
                continue;
            surface.Begin();
            Ui.Draw(display, surface.Width, surface.Height);
        }
    }

    /// <summary>Copies a display's picture to the window that is current, which has a size in pixels.</summary>
    internal static void Present(int display, int width, int height)
    {
        if (Surfaces[display] is { } surface)
            Gpu.Copy(surface.Resolved, surface.Whole, 0, new(0, 0, width, height));
    }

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

    static bool IsPaintedOver(int display)
    {
        foreach (var camera in InOrder)
            if (camera.Target == null && camera.Display == display)
                return camera.Clear is ClearMode.Sky or ClearMode.Colour && camera.Viewport == new Rect(0, 0, 1, 1);
        return false;
    }
}
