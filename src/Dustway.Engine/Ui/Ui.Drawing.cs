/*
 * Turns the overlay canvases of one display into quads and draws them. Paint has the screen's
 * atlas painter collect the quads through AddOverlays, then Draw copies them into one reused mesh
 * and issues a draw call per run. CountDrawCalls stops after Paint.
 */
namespace Dustway.Engine;

public static partial class Ui
{
    static readonly Mesh overlay = new();

    /// <summary>Does all the work of drawing the main display's overlay but the draw calls, and counts those.</summary>
    public static int CountDrawCalls() => Paint(0, Screen.Width, Screen.Height).Quads.Runs.Count;

    /// <summary>Draws a display's overlay canvases over whatever the cameras left there.</summary>
    internal static void Draw(int display, int width, int height)
    {
        var painter = Paint(display, width, height);
        var quads = painter.Quads;
        if (quads.Runs.Count == 0)
            return;

        overlay.ReserveQuads(quads.Corners.Count / 4);
        painter.Write(overlay);
        overlay.Changed(quads.Corners.Count, quads.Corners.Count / 2);
        // Maps pixels to clip space, -1 to 1 on both axes: at a width of 800, x = 0 becomes -1,
        // 400 becomes 0 and 800 becomes 1.
        var toClip = Matrix4x4.CreateScale(2f / width, 2f / height, 1) * Matrix4x4.CreateTranslation(-1, -1, 0);
        foreach (var (texture, first, count) in quads.Runs)
            Graphics.DrawFlat(overlay, first * 2, count * 2, texture == null ? painter.Texture : texture, toClip);
    }

    internal static AtlasTexture Paint(int display, int width, int height)
    {
        var painter = AtlasTexture.ForScreen;
        painter.Build((display, new Vector2(width, height)), AddOverlays);
        return painter;
    }

    static void AddOverlays(QuadList quads, (int Display, Vector2 Pixels) target)
    {
        foreach (var canvas in Canvases)
        {
            if (canvas.Mode != CanvasMode.Overlay || canvas.Display != target.Display)
                continue;
            var scale = target.Pixels / canvas.Rect.Size;
            // The smaller ratio keeps the whole canvas visible and undistorted: 1920 x 1080 units
            // on 960 x 600 pixels scale by 0.5, not 0.56.
            var toPixels = Matrix3x2.CreateScale(Math.Min(scale.X, scale.Y));
            toPixels.Translation = target.Pixels / 2;
            quads.Add(canvas.Shown, toPixels);
        }
    }
}
