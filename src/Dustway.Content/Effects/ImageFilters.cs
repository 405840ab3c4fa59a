namespace Dustway.Content;

/// <summary>The materials that a camera's finished picture is drawn through.</summary>
public static class ImageFilters
{
    static readonly Shader TwoEyes = Shader.Embedded(typeof(ImageFilters), "anaglyph.glsl");

    public static Material HeatHaze { get; } =
        new(Shader.Embedded(typeof(ImageFilters), "haze.glsl")) { Strength = "_Weight" };

    public static Material Depth { get; } = new(Shader.Embedded(typeof(ImageFilters), "depth.glsl"));

    public static Material Anaglyph() => new(TwoEyes);
}
