using System.Collections.Concurrent;
using Silk.NET.OpenGL;

namespace Dustway.Engine;

/// <summary>The OpenGL context: what it can do, and the switches last set, so that none is set twice.</summary>
static class Gpu
{
    public enum Faces
    {
        Front,
        Both,
    }

    public enum DepthUse
    {
        None,
        Test,
        TestAndWrite,
    }

    public const int TextureUnits = 16;

    const int SentTogether = 6000;

    static readonly ConcurrentQueue<(GpuObject.Kind Kind, uint Id, int Context)> discarded = new();
    static readonly uint[] textures = new uint[TextureUnits];
    static GL? gl;
    static uint program;
    static Faces? faces;
    static DepthUse? depth;
    static bool? blending;
    static float depthBias,
        depthSteps;
    static bool anticlockwise;
    static int unsent;

    public static GL GL => gl!;
    public static bool IsOpen => gl != null && !Resting;

    /// <summary>Frames pass as if there were no window.</summary>
    public static bool Resting { get; set; }

    /// <summary>Counts contexts, so that an asset can tell that its objects went with an earlier one.</summary>
    public static int Context { get; private set; }

    /// <summary>The processor does the drawing, so every texture tap and every triangle is dear.</summary>
    public static bool Software { get; private set; }

    /// <summary>Takes the paths meant for a graphics card whatever the driver is, so that tests can go down them.</summary>
    public static bool PassesForCard { get; set; }
    public static int LargestTexture { get; private set; } = 16384;
    public static int MostSamples { get; private set; } = 1;
    public static float MostAnisotropy { get; private set; } = 1;
    public static int Objects { get; set; }

    public static void Open(Func<string, nint> findFunction)
    {
        gl = GL.GetApi(findFunction);
        Context++;
        (Objects, Resting) = (0, false);
        string renderer = gl.GetStringS(StringName.Renderer);
        Software = !PassesForCard && (renderer.Contains("llvmpipe") || renderer.Contains("Software"));
        LargestTexture = Math.Min(gl.GetInteger(GLEnum.MaxTextureSize), gl.GetInteger(GLEnum.MaxRenderbufferSize));
        // A software renderer offers both of these, at a few frames a second.
        MostSamples = Software ? 1 : gl.GetInteger(GLEnum.MaxSamples);
        bool anisotropic = !Software && gl.IsExtensionPresent("GL_EXT_texture_filter_anisotropic");
        MostAnisotropy = anisotropic ? Math.Min(8, gl.GetFloat(GLEnum.MaxTextureMaxAnisotropy)) : 1;

        (program, faces, depth, blending, depthBias, anticlockwise, unsent) = (0, null, null, null, 0, true, 0);
        depthSteps = 0;
        Array.Clear(textures);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.Disable(EnableCap.Dither);
        gl.Enable(EnableCap.TextureCubeMapSeamless);
        KeepAlpha(false);
    }

    public static void Close()
    {
        gl = null;
        Context++;
    }

    /// <summary>Any thread may give an object up; it is deleted with the next frame.</summary>
    public static void Discard(GpuObject.Kind kind, uint id, int context) => discarded.Enqueue((kind, id, context));

    public static void DeleteDiscarded()
    {
        while (discarded.TryDequeue(out var one))
        {
            if (one.Context != Context)
                continue;
            GpuObject.Delete(one.Kind, one.Id);
            // The driver may give the number to the next program.
            if (one.Kind == GpuObject.Kind.Program && program == one.Id)
                program = 0;
            if (one.Kind == GpuObject.Kind.Texture)
                textures.AsSpan().Replace(one.Id, 0u);
        }
    }

    /// <summary>
    /// A software renderer sets up every triangle on this thread and fills pixels on its own only once they are sent,
    /// so they are sent every few thousand, and its threads fill while the next are set up.
    /// </summary>
    public static void Drew(int triangles)
    {
        if (Software && (unsent += triangles) >= SentTogether)
            Send();
    }

    /// <summary>Lets a software renderer's threads fill what has been drawn so far, without waiting for them.</summary>
    public static void Send()
    {
        if (!Software)
            return;
        GL.Flush();
        unsent = 0;
    }

    public static void Use(uint id)
    {
        if (program != id)
            GL.UseProgram(program = id);
    }

    public static void Bind(int unit, uint texture, GLEnum kind = GLEnum.Texture2D)
    {
        if (textures[unit] == texture)
            return;
        GL.ActiveTexture(GLEnum.Texture0 + unit);
        GL.BindTexture(kind, textures[unit] = texture);
    }

    /// <summary>Selects a texture for changing, on a unit that no shader reads.</summary>
    public static void Edit(uint texture, GLEnum kind = GLEnum.Texture2D)
    {
        GL.ActiveTexture(GLEnum.Texture0 + TextureUnits - 1);
        GL.BindTexture(kind, texture);
    }

    /// <summary>
    /// Colours are blended premultiplied, so covering and adding light are one mode. A bias pulls depth nearer by that
    /// many times its slope across a pixel, and by twice as many of the depth buffer's smallest steps unless the steps
    /// are given.
    /// </summary>
    public static void Set(
        Faces shown,
        DepthUse depthUse,
        bool blend,
        float bias = 0,
        bool mirrored = false,
        float? biasSteps = null
    )
    {
        if (faces != shown)
            Switch(EnableCap.CullFace, shown != Faces.Both);
        if (anticlockwise != mirrored)
            GL.FrontFace(mirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        if (depth != depthUse)
        {
            Switch(EnableCap.DepthTest, depthUse != DepthUse.None);
            GL.DepthMask(depthUse == DepthUse.TestAndWrite);
        }
        if (blending != blend)
            Switch(EnableCap.Blend, blend);
        float steps = biasSteps ?? 2 * bias;
        if ((depthBias, depthSteps) != (bias, steps))
        {
            Switch(EnableCap.PolygonOffsetFill, bias != 0 || steps != 0);
            GL.PolygonOffset(-bias, -steps);
        }
        (faces, depth, blending, anticlockwise) = (shown, depthUse, blend, mirrored);
        (depthBias, depthSteps) = (bias, steps);
    }

    /// <summary>Whether blending leaves the target's alpha as it is.</summary>
    public static void KeepAlpha(bool keep) =>
        GL.BlendFuncSeparate(
            GLEnum.One,
            GLEnum.OneMinusSrcAlpha,
            keep ? GLEnum.Zero : GLEnum.One,
            keep ? GLEnum.One : GLEnum.OneMinusSrcAlpha
        );

    public static void Switch(EnableCap what, bool on)
    {
        if (on)
            GL.Enable(what);
        else
            GL.Disable(what);
    }

    /// <summary>Clears a part of the bound target: its colour when one is given, and its depth when asked.</summary>
    public static void Clear(PixelArea area, bool whole, Colour? colour, bool clearDepth)
    {
        var mask = clearDepth ? ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit : 0;
        if (colour is { } c)
        {
            GL.ClearColor(c.R, c.G, c.B, c.A);
            mask |= ClearBufferMask.ColorBufferBit;
        }
        Set(Faces.Both, DepthUse.TestAndWrite, blend: false);
        Clip(whole ? null : area);
        GL.Clear(mask);
        Clip(null);
    }

    public static void Clip(PixelArea? area)
    {
        Switch(EnableCap.ScissorTest, area != null);
        if (area is { } a)
            GL.Scissor(a.X, a.Y, (uint)Math.Max(a.Width, 0), (uint)Math.Max(a.Height, 0));
    }

    public static void Copy(uint from, PixelArea source, uint to, PixelArea destination, bool withDepth = false)
    {
        GL.BindFramebuffer(GLEnum.ReadFramebuffer, from);
        GL.BindFramebuffer(GLEnum.DrawFramebuffer, to);
        var mask = ClearBufferMask.ColorBufferBit | (withDepth ? ClearBufferMask.DepthBufferBit : 0);
        bool stretched = source.Width != destination.Width;
        GL.BlitFramebuffer(
            source.X,
            source.Y,
            source.X + source.Width,
            source.Y + source.Height,
            destination.X,
            destination.Y,
            destination.X + destination.Width,
            destination.Y + destination.Height,
            mask,
            stretched ? GLEnum.Linear : GLEnum.Nearest
        );
    }
}

/// <summary>A rectangle of whole pixels, counted from the bottom left.</summary>
readonly record struct PixelArea(int X, int Y, int Width, int Height);
