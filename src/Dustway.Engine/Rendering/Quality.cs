namespace Dustway.Engine;

public enum Anisotropy
{
    Off,

    /// <summary>Only for textures marked <see cref="Texture.Grazed"/>.</summary>
    PerTexture,
    Forced,
}

/// <summary>What the picture may cost. Each setting takes effect with the next frame.</summary>
public static class Quality
{
    /// <summary>Samples a pixel of the screen; 0 and 1 are no multisampling.</summary>
    public static int Samples { get; set; }
    public static Anisotropy Anisotropy { get; set; }
    public static bool Shadows { get; set; }

    /// <summary>Metres from the eye at which the sun's shadows have faded out.</summary>
    public static float ShadowDistance { get; set; }

    /// <summary>Reflection probes are drawn; without them shiny things mirror the sky alone.</summary>
    public static bool LiveProbes { get; set; }

    static Quality() => Reset();

    internal static void Reset() =>
        (Samples, Anisotropy, Shadows, ShadowDistance, LiveProbes) = (0, Anisotropy.PerTexture, true, 160, true);
}
