using Silk.NET.OpenGL;

namespace Dustway.Engine;

/// <summary>
/// The sun's shadows, in three squares of rising size around the eye, side by side in one depth texture. A square moves
/// by whole texels only, so that edges hold still.
/// </summary>
static class SunShadows
{
    /// <summary>Metres towards the sun, and away from it, within which things cast shadows.</summary>
    public const float Depth = 400;

    const int Count = 3;

    static readonly Shader Caster = Shader.Own("shadow.glsl");
    static readonly GpuObject Map = new(GpuObject.Kind.Texture);
    static readonly GpuObject Frame = new(GpuObject.Kind.Framebuffer);
    static readonly DrawList[] Casters = [new(), new(), new()];
    static readonly Double3[] Centres = new Double3[Count];

    public static bool Exist => Map.Exists;

    /// <summary>
    /// Once shadows are switched off, gives back the map and the variants of the shaders that read it or draw into it,
    /// some sixty megabytes of the driver's memory. Switching them on again builds them anew.
    /// </summary>
    public static void Release()
    {
        if (!Map.Exists)
            return;
        Map.Release();
        Frame.Release();
        Caster.Forget();
        Shader.ForgetAll(Features.SHADOWS);
        // At once, so that the variants that take their place in this frame are built in the memory they leave.
        Gpu.DeleteDiscarded();
    }

    static int Side => Gpu.Software ? 1024 : Math.Min(2048, Gpu.LargestTexture / Count);

    /// <summary>Draws the shadows for a view, and describes them for its shaders.</summary>
    public static void Draw(in View view, in Frustum frustum, Light sun, ref ViewValues values)
    {
        var axes = Quaternion.Look(sun.Node.Forward, Vector3.Right);
        values.ToSun = Matrix4x4.CreateFromQuaternion(axes.Inverted);
        values.SunDirection.W = 1 / Quality.ShadowDistance;
        values.Cookie.W = 1f / Side;
        for (int i = 0; i < Count; i++)
            Place(i, view, axes, ref values);
        Gather(view, frustum, sun.Node.Forward, values);

        var gl = Gpu.GL;
        Begin();
        for (int i = 0; i < Count; i++)
        {
            gl.Viewport(i * Side, 0, (uint)Side, (uint)Side);
            var (centre, radius) = (values.Cascades[i].AsVector3(), values.Cascades[i].Z);
            var toSquare = Matrix4x4.CreateTranslation(-centre.X, -centre.Y, 0);
            DrawCasters(Casters[i], values.ToSun * toSquare * Matrix4x4.CreateScale(1 / radius, 1 / radius, 1 / Depth));
        }
        Gpu.Bind(ShaderProgram.ShadowUnit, Map.Id);
    }

    static void Place(int cascade, in View view, Quaternion axes, ref ViewValues values)
    {
        float radius =
            cascade == 0 ? 4.5f
            : cascade == 1 ? 22
            : Math.Max(Quality.ShadowDistance * 0.7f, 30);
        float texel = 2 * radius / Side;
        // Stepping on from the last centre, not from the origin, keeps the texels in place while the sun turns.
        var wanted = view.Eye + view.Forward * (radius * 0.55f);
        if ((wanted - Centres[cascade]).Length() is not < 1000)
            Centres[cascade] = wanted;
        var step = axes.Inverted * (Vector3)(wanted - Centres[cascade]);
        Centres[cascade] += axes * (Vector3.Round(step / texel) * texel);

        var centre = axes.Inverted * (Vector3)(Centres[cascade] - view.Eye);
        var scale = new Vector2(0.5f / radius / Count, 0.5f / radius);
        var offset = new Vector2((cascade + 0.5f) / Count, 0.5f) - centre.AsVector2() * scale;
        values.Cascades[cascade] = new(centre.X, centre.Y, radius, radius - 3 * texel);
        values.CascadeMaps[cascade] = new(scale, offset.X, offset.Y);
    }

    static void Gather(in View view, in Frustum frustum, Vector3 heading, in ViewValues values)
    {
        var eye = (Vector3)view.Eye;
        float farthest = Quality.ShadowDistance * 1.3f;
        var across = Matrix4x4.Transpose(values.ToSun);
        var (spanX, spanY) = (Vector3.Abs(across.X.AsVector3()), Vector3.Abs(across.Y.AsVector3()));
        for (int layer = 0; layer < 32; layer++)
        {
            if (!view.Shows(layer) && (view.ShadowOnlyMask >> layer & 1) == 0)
                continue;
            foreach (var renderer in Renderer.OnLayer[layer])
            {
                if (!renderer.CastsShadows)
                    continue;
                var bounds = renderer.Bounds;
                var (centre, extents) = (bounds.Centre - eye, bounds.Extents);
                float size = extents.Length();
                float distance = centre.Length() - size;
                float thrown = Math.Min((extents.Y * 2 + 3) / Math.Max(-heading.Y, 0.05f), Depth);
                if (
                    distance > farthest
                    || size < distance * 0.008f
                    || !frustum.Touches(centre, extents, heading * thrown)
                )
                    continue;
                var place = Vector3.Transform(centre, values.ToSun).AsVector2();
                var half = new Vector2(Vector3.Dot(spanX, extents), Vector3.Dot(spanY, extents));
                Sort(renderer, view, place, half, size, values);
            }
        }
    }

    static void Sort(Renderer renderer, in View view, Vector2 place, Vector2 half, float size, in ViewValues values)
    {
        for (int i = 0; i < Count; i++)
        {
            var square = values.Cascades[i];
            var offset = Vector2.Abs(place - square.AsVector2());
            bool reaches = offset.X - half.X < square.Z && offset.Y - half.Y < square.Z;
            bool shows = size > square.Z * 5 / 1024;
            if (reaches && shows && view.ShowsDetail(renderer, coarser: i == Count - 1))
                Casters[i].Add(renderer, view, default, 0, shadowsOnly: true);
            // A point takes its shadow from the smallest square that it lies in, so the larger ones need no more.
            if (Math.Max(offset.X + half.X, offset.Y + half.Y) < square.W * 0.97f)
                return;
        }
    }

    static void DrawCasters(DrawList list, Matrix4x4 toShadow)
    {
        foreach (ref readonly var batch in list.Finish())
        {
            var program = Caster.Use(batch.Material.Features & Features.CUT_OUT);
            program.Set("uToShadow", toShadow);
            program.Apply(batch.Material);
            list.Draw(batch);
        }
        list.Clear();
    }

    static void Begin()
    {
        var gl = Gpu.GL;
        bool fresh = !Frame.Exists;
        gl.BindFramebuffer(GLEnum.Framebuffer, Frame.Id);
        if (fresh)
        {
            Gpu.Edit(Map.Id);
            // Sixteen bits give steps of 1.2 cm over the map's 800 m, about a texel of the nearest square, for half
            // the memory traffic of thirty-two bits in clearing, drawing and reading the map.
            Texture.Allocate(GLEnum.Texture2D, Side * Count, Side, GLEnum.DepthComponent16);
            Texture.Sample(GLEnum.Texture2D, GLEnum.Linear, GLEnum.Linear);
            gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
            gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.DepthAttachment, GLEnum.Texture2D, Map.Id, 0);
            gl.DrawBuffer(GLEnum.None);
            gl.ReadBuffer(GLEnum.None);
        }
        Gpu.Clear(default, whole: true, colour: null, clearDepth: true);
        // Pushed away from the sun by the slope across the filter's width, which keeps a surface out of its own
        // shadow, and by one step of depth for the rounding; more steps would let light in under thin edges.
        Gpu.Set(
            Gpu.Faces.Both,
            Gpu.DepthUse.TestAndWrite,
            blend: false,
            bias: Gpu.Software ? -1.6f : -2.6f,
            biasSteps: -1
        );
    }
}
