namespace Dustway.Engine;

/// <summary>The passes behind one camera's post effects, with what they remember from frame to frame.</summary>
sealed class PostPasses
{
    const float OcclusionMetres = 0.3f;

    /// <summary>A longer way in one frame is a cut or a shift of the origin, not motion.</summary>
    const float LongestMove = 30;

    static readonly Shader Temporal = Shader.Own("temporal.glsl");
    static readonly Shader Reduce = Shader.Own("reduce.glsl");
    static readonly Shader Blur = Shader.Own("blur.glsl");
    static readonly Shader Adapt = Shader.Own("adapt.glsl");
    static readonly Shader Post = Shader.Own("post.glsl");

    RenderTarget? history,
        nextHistory,
        soft,
        spare,
        glow,
        gain;
    View before;
    Node? carrier;
    (Double3 Position, Quaternion Rotation) carrierBefore;
    int frameBefore = -9;
    int smoothedFrame = -9;
    Matrix4x4 worldBefore;
    Matrix4x4 carriedBefore;

    /// <summary>Works out where this frame's pixels were in the last.</summary>
    public void Follow(in View view)
    {
        if (frameBefore != Time.Frame - 1)
            before = view;
        var moved = (Vector3)(view.Eye - before.Eye);
        worldBefore = Reprojection(view, Matrix4x4.CreateTranslation(moved.Length() < LongestMove ? moved : default));
        carriedBefore = Matrix4x4.Identity;
        if (view.Carrier != null)
        {
            var (position, rotation) = (view.Carrier.ExactPosition, view.Carrier.Rotation);
            if (carrier == view.Carrier && frameBefore == Time.Frame - 1)
            {
                var turn = carrierBefore.Rotation * rotation.Inverted;
                var shift = turn * (Vector3)(view.Eye - position) + (Vector3)(carrierBefore.Position - before.Eye);
                carriedBefore = Reprojection(view, Matrix4x4.CreateFromQuaternion(turn) with { Translation = shift });
            }
            carrierBefore = (position, rotation);
        }
        (before, carrier, frameBefore) = (view, view.Carrier, Time.Frame);
    }

    public RenderTarget Smooth(RenderTarget picture, Vector4 blend)
    {
        bool continues = smoothedFrame == Time.Frame - 1 && history?.Whole == picture.Whole;
        var result = RenderTarget.Fit(ref nextHistory, picture.Width, picture.Height);
        var program = Begin(Temporal, picture, result);
        program.Set("uHistory", history);
        program.Set("uBlend", continues ? blend : default);
        Flat.Cover();
        (history, nextHistory, smoothedFrame) = (nextHistory, history, Time.Frame);
        return result;
    }

    public void Finish(RenderTarget picture, RenderTarget destination, in PostValues values, in View view)
    {
        // The streak is that of a sixtieth of a second, however long the frame took.
        float shutter = Time.Delta > 0 ? values.Shutter / Math.Max(Time.RealDelta * 60, 0.25f) : 0;
        var features =
            (values.Bloom > 0 || values.Occlusion > 0 ? Features.BLOOM : 0)
            | (values.Defocus > 0 ? Features.FOCUS : 0)
            | (values.Shutter > 0 ? Features.MOTION_BLUR : 0)
            | (values.Exposure != default && gain != null ? Features.ADAPT : 0)
            | (values.Lookup != null ? Features.LOOKUP : 0)
            | (values.Mask != null ? Features.MASK : 0);
        if (values.Bloom > 0 || values.Occlusion > 0)
            Soften(picture, ref glow, Features.BLOOM | (values.Occlusion > 0 ? Features.OCCLUSION : 0), values, view);
        if (values.Defocus > 0)
            Soften(picture, ref soft, 0, values, view);
        var program = Begin(Post, picture, destination, features);
        program.Set("uSoft", soft);
        program.Set("uGlow", glow);
        program.Set("uGain", gain);
        program.Set("uLookup", values.Lookup);
        program.Set("uMask", values.Mask);
        program.Set("uAmounts", new Vector4(values.Occlusion, values.Bloom, shutter, 0));
        program.Set("uFocus", new Vector4(1 / Math.Max(values.Focus, 0.01f), values.Defocus, 0.5f, 0));
        program.Set("uBalance", new Vector4(values.Gain, values.Saturation));
        program.Set("uTone", new Vector4(values.Contrast, values.LookupShare, values.Lookup?.Height ?? 0, 0));
        program.Set("uVignette", values.VignetteColour.WithAlpha(values.Vignette).Vector);
        program.Set("uVignetteShape", new Vector4(Math.Max(values.VignetteSoftness, 0.01f), values.MaskShare, 0, 0));
        Flat.Cover();
        // The picture takes the gain that the frame before left, which its vertex stage reads once for all pixels. A
        // software renderer runs vertex stages as soon as the draw is sent, before the passes ahead of it are drawn,
        // so this frame's gain would not be there yet. A frame's delay is nothing beside the second it takes to settle.
        if (values.Exposure != default)
            AdaptGain(picture, values.Exposure);
    }

    public void Release()
    {
        foreach (var target in (ReadOnlySpan<RenderTarget?>)[history, nextHistory, soft, spare, glow, gain])
            target?.Free();
    }

    /// <summary>From a pixel's coordinates and depth now, all 0..1, to its coordinates before, times w.</summary>
    Matrix4x4 Reprojection(in View view, Matrix4x4 toBefore)
    {
        var toShares = Matrix4x4.CreateScale(0.5f) with { Translation = new(0.5f) };
        Matrix4x4.Invert(view.Projection * toShares, out var toCamera);
        return toCamera
            * (Matrix4x4.Transpose(view.ToCamera) * toBefore * before.ToCamera)
            * (before.Projection * toShares);
    }

    ShaderProgram Begin(Shader shader, Texture picture, RenderTarget destination, Features features = 0)
    {
        destination.Begin();
        var program = shader.Use(features);
        ImageEffects.Describe(program, picture);
        program.Set("uWorldBefore", worldBefore);
        program.Set("uCarriedBefore", carriedBefore);
        return program;
    }

    void Soften(RenderTarget picture, ref RenderTarget? into, Features features, in PostValues values, in View view)
    {
        var small = RenderTarget.Fit(ref into, picture.Width / 4, picture.Height / 4);
        var reach = new Vector2(view.Projection.M11, view.Projection.M22) * (OcclusionMetres / 2);
        var program = Begin(Reduce, picture, small, features);
        program.Set("uStep", new Vector4(1f / picture.Width, 1f / picture.Height, values.BloomThreshold, 0));
        program.Set("uReach", new Vector4(reach, OcclusionMetres, 0));
        Flat.Cover();
        Spread(small, picture.Height / 720f);
    }

    void Spread(RenderTarget target, float texels)
    {
        var other = RenderTarget.Fit(ref spare, target.Width, target.Height);
        Begin(Blur, target, other).Set("uStep", new Vector4(texels / target.Width, 0, 0, 0));
        Flat.Cover();
        Begin(Blur, other, target).Set("uStep", new Vector4(0, texels / target.Height, 0, 0));
        Flat.Cover();
    }

    void AdaptGain(RenderTarget picture, Vector3 exposure)
    {
        float share = gain == null ? 1 : Maths.Clamp01(Time.RealDelta * 1.5f);
        gain ??= new(1, 1) { HasDepth = false, Format = Silk.NET.OpenGL.GLEnum.Rgba16f };
        Begin(Adapt, picture, gain).Set("uAdapt", new Vector4(exposure, share));
        Flat.Cover(blend: true);
    }
}
