using Silk.NET.OpenGL;

namespace Dustway.Engine;

public enum OutlineMode
{
    /// <summary>A rim that shows through whatever is in front.</summary>
    Always,

    /// <summary>A rim where the thing can be seen.</summary>
    Visible,

    /// <summary>A rim and the whole shape, through whatever is in front.</summary>
    Silhouette,
}

/// <summary>Draws a coloured rim around everything on and below its node.</summary>
public sealed class Outline : Component
{
    static readonly List<Outline> Live = [];
    static readonly List<Renderer> Shown = [];

    public Colour Colour { get; set; } = Colour.White;

    /// <summary>Pixels.</summary>
    public float Width { get; set; } = 2;
    public OutlineMode Mode { get; set; }

    internal static void DrawAll(in View view)
    {
        foreach (var outline in Live)
            if (view.Shows(outline.Node.Layer))
                outline.Draw(view);
    }

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);

    // The shape is marked in the stencil, drawn shifted to every side around the mark, and unmarked again.
    void Draw(in View view)
    {
        Shown.Clear();
        Node.AllBelow(Shown);
        var gl = Gpu.GL;
        gl.Enable(EnableCap.StencilTest);
        Mark(view, Mode == OutlineMode.Silhouette ? 0 : 1);
        gl.StencilFunc(StencilFunction.Equal, 0, 1);
        Gpu.Set(Gpu.Faces.Both, Mode == OutlineMode.Visible ? Gpu.DepthUse.Test : Gpu.DepthUse.None, blend: true);
        gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Keep);
        for (int degrees = 45; degrees < 360; degrees += 90)
        {
            var shift = new Vector2(Maths.CosDegrees(degrees), Maths.SinDegrees(degrees)) * Width * 2.8f;
            DrawShapes(view, shift / new Vector2(view.Area.Width, view.Area.Height));
        }
        Mark(view, 0);
        gl.Disable(EnableCap.StencilTest);
    }

    void Mark(in View view, int value)
    {
        var gl = Gpu.GL;
        gl.StencilFunc(StencilFunction.Always, value, 1);
        gl.StencilOp(StencilOp.Replace, StencilOp.Replace, StencilOp.Replace);
        gl.ColorMask(false, false, false, false);
        Gpu.Set(Gpu.Faces.Both, Gpu.DepthUse.None, blend: false);
        DrawShapes(view, default);
        gl.ColorMask(true, true, true, true);
    }

    void DrawShapes(in View view, Vector2 shift)
    {
        var toClip = view.ToClip * Matrix4x4.CreateTranslation(shift.X, shift.Y, 0);
        foreach (var renderer in Shown)
        {
            if (!renderer.Running || !view.ShowsDetail(renderer) || renderer.ShapeFor(view) is not { } mesh)
                continue;
            var place = renderer.Node.WorldMatrix with { Translation = view.FromEye(renderer.Node) };
            Flat.Draw(mesh, 0, mesh.TriangleCount, null, place * toClip, Colour);
        }
    }
}
