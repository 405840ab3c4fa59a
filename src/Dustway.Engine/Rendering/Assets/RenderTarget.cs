using Silk.NET.OpenGL;

namespace Dustway.Engine;

/// <summary>A texture that cameras draw into. Its size and samples are held to what the driver allows.</summary>
public sealed unsafe class RenderTarget : Texture
{
    readonly GpuObject depthMap = new(GpuObject.Kind.Texture);
    readonly GpuObject frame = new(GpuObject.Kind.Framebuffer);
    readonly GpuObject sampledFrame = new(GpuObject.Kind.Framebuffer);
    readonly GpuObject sampledColour = new(GpuObject.Kind.Renderbuffer);
    readonly GpuObject sampledDepth = new(GpuObject.Kind.Renderbuffer);
    bool unresolved;

    public RenderTarget(int width, int height, int samples = 1)
        : base(width, height)
    {
        Samples = Math.Clamp(samples, 1, Gpu.MostSamples);
        Repeats = false;
    }

    public int Samples { get; }

    /// <summary>Stands for a window's own picture, which is drawn into and read, but never sampled.</summary>
    internal bool IsWindow { get; init; }

    internal bool HasDepth { get; init; } = true;
    internal GLEnum Format { get; init; } = GLEnum.Rgba8;
    internal PixelArea Whole => new(0, 0, Width, Height);

    /// <summary>Counts the times it was drawn into.</summary>
    internal int Uses { get; private set; }

    /// <summary>The shift, in pixels, of all cameras that draw here, and the frame that it is meant for.</summary>
    internal (Vector2 Pixels, int Frame) Jitter { get; set; }

    /// <summary>The framebuffer that holds the finished pixels.</summary>
    internal uint Resolved
    {
        get
        {
            if (IsWindow)
                return 0;
            Make();
            if (unresolved)
                Gpu.Copy(sampledFrame.Id, Whole, frame.Id, Whole, withDepth: true);
            unresolved = false;
            return frame.Id;
        }
    }

    internal uint DepthMap => depthMap.Id;

    /// <summary>An empty target like this one.</summary>
    public RenderTarget Copy() => new(Width, Height, Samples) { Smooth = Smooth };

    /// <summary>The pixels as they now are; black when there is no window.</summary>
    public Texture Read()
    {
        var picture = new Texture(Width, Height) { Repeats = false };
        if (Gpu.IsOpen)
        {
            Gpu.GL.BindFramebuffer(GLEnum.ReadFramebuffer, Resolved);
            fixed (Rgba* first = picture.Pixels)
                Gpu.GL.ReadPixels(0, 0, (uint)Width, (uint)Height, GLEnum.Rgba, GLEnum.UnsignedByte, first);
        }
        foreach (ref var pixel in picture.Pixels.AsSpan())
            pixel.A = 255;
        return picture;
    }

    /// <summary>Keeps a scratch target at a size, making it anew when that changes.</summary>
    internal static RenderTarget Fit(ref RenderTarget? target, int width, int height, bool depth = false)
    {
        if (target == null || target.Width != Math.Max(width, 1) || target.Height != Math.Max(height, 1))
        {
            target?.Free();
            target = new(width, height) { HasDepth = depth };
        }
        return target;
    }

    internal void Begin() => Begin(Whole);

    /// <summary>Makes this the target of what is drawn next.</summary>
    internal void Begin(PixelArea area)
    {
        Make();
        Uses++;
        unresolved = Samples > 1;
        uint into =
            IsWindow ? 0
            : Samples > 1 ? sampledFrame.Id
            : frame.Id;
        Gpu.GL.BindFramebuffer(GLEnum.Framebuffer, into);
        Gpu.GL.Viewport(area.X, area.Y, (uint)area.Width, (uint)area.Height);
    }

    /// <summary>Exchanges pictures with a target of the same size, which is quicker than copying one.</summary>
    internal void SwapPictures(RenderTarget other)
    {
        Handle.SwapWith(other.Handle);
        Attach();
        other.Attach();
    }

    internal override void Bind(int unit)
    {
        Make();
        if (unresolved)
            Resolve();
        SetSampling(always: false, mipmapped: false, anisotropy: 1);
        Gpu.Bind(unit, Handle.Id);
    }

    protected override void OnFree()
    {
        base.OnFree();
        foreach (var one in (ReadOnlySpan<GpuObject>)[depthMap, frame, sampledFrame, sampledColour, sampledDepth])
            one.Release();
    }

    // Textures are bound in the middle of drawing into another target, which must stay selected.
    void Resolve()
    {
        uint current = (uint)Gpu.GL.GetInteger(GLEnum.DrawFramebufferBinding);
        _ = Resolved;
        Gpu.GL.BindFramebuffer(GLEnum.Framebuffer, current);
    }

    void Make()
    {
        if (frame.Exists || IsWindow)
            return;
        var gl = Gpu.GL;
        uint current = (uint)gl.GetInteger(GLEnum.DrawFramebufferBinding);
        SetSampling(always: true, mipmapped: false, anisotropy: 1);
        Allocate(GLEnum.Texture2D, Width, Height, Format);
        Attach();
        if (HasDepth)
        {
            Gpu.Edit(depthMap.Id);
            Allocate(GLEnum.Texture2D, Width, Height, GLEnum.Depth24Stencil8);
            Sample(GLEnum.Texture2D, GLEnum.Nearest, GLEnum.Nearest);
            gl.FramebufferTexture2D(
                GLEnum.Framebuffer,
                GLEnum.DepthStencilAttachment,
                GLEnum.Texture2D,
                depthMap.Id,
                0
            );
        }
        gl.ClearBuffer(GLEnum.Color, 0, [0f, 0, 0, 1]);
        if (Samples > 1)
        {
            gl.BindFramebuffer(GLEnum.Framebuffer, sampledFrame.Id);
            AttachSampled(sampledColour, GLEnum.Rgba8, GLEnum.ColorAttachment0);
            AttachSampled(sampledDepth, GLEnum.Depth24Stencil8, GLEnum.DepthStencilAttachment);
        }
        gl.BindFramebuffer(GLEnum.Framebuffer, current);
    }

    void Attach()
    {
        Gpu.GL.BindFramebuffer(GLEnum.Framebuffer, frame.Id);
        Gpu.GL.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, Handle.Id, 0);
    }

    void AttachSampled(GpuObject buffer, GLEnum format, GLEnum attachment)
    {
        var gl = Gpu.GL;
        gl.BindRenderbuffer(GLEnum.Renderbuffer, buffer.Id);
        gl.RenderbufferStorageMultisample(GLEnum.Renderbuffer, (uint)Samples, format, (uint)Width, (uint)Height);
        gl.FramebufferRenderbuffer(GLEnum.Framebuffer, attachment, GLEnum.Renderbuffer, buffer.Id);
    }
}
