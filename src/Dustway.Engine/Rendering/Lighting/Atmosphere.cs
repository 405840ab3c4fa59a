namespace Dustway.Engine;

/// <summary>The air of the scene: its fog, the light that comes from all around, and the sky. It outlasts scenes.</summary>
public static class Atmosphere
{
    public static bool Fog { get; set; }

    /// <summary>What far things fade to. The sky takes it on at the horizon, with the fog on or off.</summary>
    public static Colour FogColour { get; set; }

    /// <summary>Per metre; a thing at 1 / this still shows by 37%. Dense fog hides the sky too.</summary>
    public static float FogDensity { get; set; }

    /// <summary>The light in the shade, on the scale of <see cref="Light.Intensity"/>.</summary>
    public static Colour Ambient { get; set; }

    /// <summary>How strongly shiny things mirror their surroundings.</summary>
    public static float Reflections { get; set; }

    /// <summary>
    /// A material of <see cref="Shader.Sky"/>. "_SkyTint" is the colour overhead and "_GroundColor" the colour below;
    /// "_Exposure" is 1 in full daylight; "_AtmosphereThickness" is 1 by day, 2.5 for the reddest sunset, and 0 at
    /// night, when the sun's disc is drawn as the moon, with the texture "_MoonMap".
    /// </summary>
    public static Material Sky { get; set; } = null!;

    static Atmosphere() => Reset();

    /// <summary>A clear day.</summary>
    public static void Reset()
    {
        (Fog, FogColour, FogDensity) = (false, new(0.84f, 0.85f, 0.84f), 0.0004f);
        (Ambient, Reflections, Sky) = (Colour.Grey(0.42f), 1, new(Shader.Sky));
        Sky.Set("_SkyTint", new Colour(0.3f, 0.5f, 0.76f));
        Sky.Set("_GroundColor", new Colour(0.8f, 0.69f, 0.54f));
        Sky.Set("_Exposure", 1);
        Sky.Set("_AtmosphereThickness", 1);
    }
}
