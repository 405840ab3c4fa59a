namespace Dustway.Engine;

/// <summary>
/// The glare and lens ghosts of a very distant light that shines along the node's forward axis. Cameras with a
/// <see cref="PostLayer"/> show it as far as their picture is bright where the light is, so anything can cover it.
/// </summary>
public sealed class Flare : Component
{
    /// <summary>One spot: 0 along is on the light and 1 the picture's middle; its size is a share of the height.</summary>
    public readonly record struct Ghost(float Along, float Size, Colour Colour, Texture Texture);

    static readonly List<Flare> Live = [];
    static readonly Shader Glare = Shader.Own("flare.glsl");
    static RenderTarget? source;

    public float Brightness { get; set; } = 1;
    public Ghost[] Ghosts { get; set; } = [];

    internal static void DrawAll(in View view, RenderTarget target)
    {
        foreach (var flare in Live)
            if (flare.Brightness > 0.01f)
                flare.Draw(view, target);
    }

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);

    void Draw(in View view, RenderTarget target)
    {
        var onClip = Vector4.Transform(new Vector4(-Node.Forward, 0), view.ToClip);
        var place = onClip.AsVector2() / onClip.W;
        float inside = Maths.Clamp01((0.98f - Math.Max(Math.Abs(place.X), Math.Abs(place.Y))) * 6);
        if (onClip.W <= 0 || inside <= 0)
            return;

        var area = view.Area;
        int side = Math.Clamp((int)(view.PixelsPerRadian * 0.024f), 4, 64);
        int x = area.X + (int)((place.X + 1) / 2 * area.Width) - side / 2;
        int y = area.Y + (int)((place.Y + 1) / 2 * area.Height) - side / 2;
        var patch = RenderTarget.Fit(ref source, 4, 4);
        Gpu.Copy(target.Resolved, new(x, y, side, side), patch.Resolved, patch.Whole);

        target.Begin(area);
        Gpu.KeepAlpha(true);
        var program = Glare.Use();
        program.Set("uSource", patch);
        foreach (var ghost in Ghosts)
        {
            var size = new Vector2(ghost.Size * area.Height / area.Width, ghost.Size);
            program.Set("uPlace", new Vector4(place * (1 - ghost.Along), size.X, size.Y));
            program.Set("uTint", ghost.Colour.Vector * (ghost.Colour.A * Brightness * inside));
            program.Set("_MainTex", ghost.Texture);
            Flat.Cover(blend: true, corners: 4);
        }
        Gpu.KeepAlpha(false);
    }
}
