namespace Dustway.Engine;

/// <summary>The settings of one effect in a profile. It shows while it is both enabled and active.</summary>
[Shared]
public abstract class PostEffect
{
    public bool Enabled { get; set; } = true;

    /// <summary>A second switch, for whoever must overrule the first without losing it.</summary>
    public bool Active { get; set; } = true;

    internal abstract void AddTo(ref PostValues values, float weight);
}

/// <summary>Darkens creases and the ground at the foot of things.</summary>
public sealed class AmbientOcclusion : PostEffect
{
    public float Intensity { get; set; } = 1;

    internal override void AddTo(ref PostValues values, float weight) =>
        values.Occlusion = Maths.Lerp(values.Occlusion, Intensity, weight);
}

/// <summary>Lets what is brighter than a threshold glow.</summary>
public sealed class Bloom : PostEffect
{
    public float Intensity { get; set; } = 0.6f;
    public float Threshold { get; set; } = 0.9f;

    internal override void AddTo(ref PostValues values, float weight) =>
        (values.Bloom, values.BloomThreshold) = (Maths.Lerp(values.Bloom, Intensity, weight), Threshold);
}

/// <summary>Streaks the world as it moves past the camera.</summary>
public sealed class MotionBlur : PostEffect
{
    /// <summary>360 streaks over a whole sixtieth of a second.</summary>
    public float ShutterAngle { get; set; } = 180;

    internal override void AddTo(ref PostValues values, float weight) =>
        values.Shutter = Maths.Lerp(values.Shutter, ShutterAngle / 360, weight);
}

/// <summary>Changes the colours. The gradings of several volumes add up.</summary>
public sealed class Grading : PostEffect
{
    /// <summary>-100 is grey, 0 unchanged and 100 double.</summary>
    public float Saturation { get; set; }

    /// <summary>-100 is blue and 100 orange.</summary>
    public float Temperature { get; set; }

    /// <summary>-100 to 100.</summary>
    public float Contrast { get; set; }

    /// <summary>Multiplies the picture.</summary>
    public Colour Filter { get; set; } = Colour.White;

    /// <summary>A cube of colours, as its slices of rising blue side by side, each with red across and green up.</summary>
    public Texture? Lookup { get; set; }
    public bool UseLookup { get; set; }

    internal override void AddTo(ref PostValues values, float weight)
    {
        var warmth = Vector3.One + new Vector3(0.2f, 0.02f, -0.24f) * (Temperature / 100);
        values.Gain *= Maths.Lerp(Vector3.One, Filter.Vector.AsVector3() * warmth, weight);
        values.Saturation *= 1 + weight * Saturation / 100;
        values.Contrast += weight * Contrast / 100;
        if (UseLookup && Lookup != null)
            (values.Lookup, values.LookupShare) = (Lookup, weight);
    }
}

/// <summary>Blurs what is nearer or further than the focus.</summary>
public sealed class DepthOfField : PostEffect
{
    /// <summary>Metres.</summary>
    public float FocusDistance { get; set; } = 10;

    /// <summary>Blur for each dioptre out of focus, of which a half passes unseen; 1 is all there is.</summary>
    public float Strength { get; set; } = 1;

    internal override void AddTo(ref PostValues values, float weight) =>
        (values.Focus, values.Defocus) = (FocusDistance, Maths.Lerp(values.Defocus, Strength, weight));
}

/// <summary>Eases the picture towards a brightness, as eyes get used to the dark.</summary>
public sealed class AutoExposure : PostEffect
{
    public float Brightness { get; set; } = 0.45f;
    public float LeastGain { get; set; } = 0.9f;
    public float MostGain { get; set; } = 1.4f;

    internal override void AddTo(ref PostValues values, float weight) =>
        values.Exposure = new(Brightness, Maths.Lerp(1, LeastGain, weight), Maths.Lerp(1, MostGain, weight));
}

/// <summary>Darkens the corners, and everything where a mask's alpha is low.</summary>
public sealed class Vignette : PostEffect
{
    /// <summary>How far it reaches from the corners, with 1 at the middle.</summary>
    public float Reach { get; set; } = 0.5f;

    /// <summary>The distance over which it becomes opaque, on the same scale.</summary>
    public float Softness { get; set; } = 1;
    public Colour Colour { get; set; } = Colour.Black;
    public Texture? Mask { get; set; }

    internal override void AddTo(ref PostValues values, float weight)
    {
        values.Vignette = Maths.Lerp(values.Vignette, Reach, weight);
        values.VignetteSoftness = Maths.Lerp(values.VignetteSoftness, Softness, weight);
        values.VignetteColour = Colour.Lerp(values.VignetteColour, Colour, weight);
        if (Mask != null)
            (values.Mask, values.MaskShare) = (Mask, weight);
    }
}

/// <summary>What all the volumes come to. A new one changes nothing.</summary>
record struct PostValues()
{
    public float Occlusion;
    public float Bloom;
    public float BloomThreshold;
    public float Shutter;
    public Vector3 Gain = Vector3.One;
    public float Saturation = 1;
    public float Contrast;
    public Texture? Lookup;
    public float LookupShare;
    public float Focus;
    public float Defocus;
    public Vector3 Exposure;
    public float Vignette;
    public float VignetteSoftness = 1;
    public Colour VignetteColour;
    public Texture? Mask;
    public float MaskShare;
}
