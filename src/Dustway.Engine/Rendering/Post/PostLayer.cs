namespace Dustway.Engine;

/// <summary>Beside the last camera of a stack: gives its picture flares, the volumes' effects and smooth edges.</summary>
public sealed class PostLayer : Component
{
    static readonly Vector2[] Jitters =
    [
        new(0.0625f, -0.1875f),
        new(-0.0625f, 0.1875f),
        new(0.3125f, 0.0625f),
        new(-0.1875f, -0.3125f),
        new(-0.3125f, 0.3125f),
        new(0.4375f, -0.4375f),
        new(-0.4375f, -0.0625f),
        new(0.1875f, 0.4375f),
    ];

    [NotCopied]
    PostPasses? passes;

    [NotCopied]
    PostValues values;

    /// <summary>The layers whose volumes count.</summary>
    public int VolumeMask { get; set; } = ~0;

    /// <summary>What shares a root with this node, or else with the camera, moves with the view and is kept sharp.</summary>
    public Node? Follows { get; set; }

    /// <summary>Smooths edges over several frames.</summary>
    public bool Temporal { get; set; }

    /// <summary>Pixels across which the frames are shifted.</summary>
    public float JitterSpread { get; set; } = 0.75f;

    /// <summary>The share of the earlier frames in a pixel that stands still.</summary>
    public float StationaryBlending { get; set; } = 0.9f;

    /// <summary>The same for one that moves.</summary>
    public float MotionBlending { get; set; } = 0.7f;
    public float Sharpness { get; set; } = 0.25f;

    internal bool HasEffects => values != new PostValues();

    /// <summary>Whether it draws a picture in this frame.</summary>
    internal bool Draws => Temporal || HasEffects;

    /// <summary>Before the scene is drawn.</summary>
    internal void Prepare(ref View view)
    {
        values = PostVolume.Blend(VolumeMask);
        passes ??= new();
        if (Temporal || values.Shutter > 0)
            view.Carrier = (Follows != null ? Follows : Node).Root;
    }

    /// <summary>Draws a picture with all the effects on it, unless there are none.</summary>
    internal void Apply(in View view, RenderTarget picture, RenderTarget destination, RenderTarget target)
    {
        passes!.Follow(view);
        // Every camera of the stack has to be shifted alike, so the shift is left with their target for the next frame.
        if (Temporal)
            target.Jitter = (Jitters[Time.Frame % Jitters.Length] * JitterSpread, Time.Frame + 1);
        var smooth = Temporal ? passes.Smooth(picture, new(StationaryBlending, MotionBlending, Sharpness, 0)) : picture;
        if (Draws)
            passes.Finish(smooth, destination, values, view);
    }

    protected override void OnDisable()
    {
        passes?.Release();
        passes = null;
    }
}
