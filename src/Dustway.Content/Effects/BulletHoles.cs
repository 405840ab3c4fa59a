/*
 * Paints the round decals that shots leave, as alpha-blended pictures with noisy outlines. Hole
 * wraps a painted picture and its material in a template, and Crater works out one texel at a
 * time: core, then rim, then a ragged fade to nothing.
 */
namespace Dustway.Content;

/// <summary>The marks that shots leave. Each lies across its node's forward axis.</summary>
public static class BulletHoles
{
    /// <summary>For anything, metal, flesh, wood, plants and glass, in the order that the game asks for them.</summary>
    public static Template[] All { get; } =
    [
        Hole("Bullet hole", 0.11f, Palette.Rubber, Palette.Concrete.Shaded(0.75f), rays: 17),
        Hole("Hole in metal", 0.06f, Palette.Rubber, Palette.Chrome, rays: 13),
        Hole("Wound", 0.09f, Palette.Blood.Shaded(0.5f), Palette.Blood, rays: 11),
        Hole("Hole in wood", 0.08f, Palette.Rubber, Palette.Straw, rays: 25),
        Hole("Hole in a plant", 0.07f, Palette.Pine.Shaded(0.5f), Palette.Mint, rays: 15),
        Hole("Hole in glass", 0.2f, Palette.Snow, Palette.Snow.WithAlpha(0.55f), rays: 41),
    ];

    static Template Hole(string name, float metres, Colour core, Colour rim, int rays) =>
        new(
            name,
            root =>
            {
                var picture = Texture.Paint(64, 64, (u, v) => Crater(new(2 * u - 1, 2 * v - 1), core, rim, rays));
                var material = new Material
                {
                    Texture = picture,
                    Blend = Blending.Alpha,
                    DepthBias = 2,
                    Order = -1,
                };
                root.Show(Shapes.Picture(metres, metres, material).TwoSided(), shade: false).CastsShadows = false;
            }
        );

    static Colour Crater(Vector2 point, Colour core, Colour rim, int rays)
    {
        float radius = point.Length();
        // The angle becomes 0 to 1 and is spread over as many noise cells as there are rays.
        // Passing rays as the period too lets the noise meet itself where the circle closes.
        float ragged = Noise.Perlin((float.Atan2Pi(point.Y, point.X) / 2 + 0.5f) * rays, 0.37, rays, 1);
        // Raggedness grows with the square of rays: noise of 0.6 adds 0.046 at 17 rays but 0.27 at
        // 41. The cap of 0.95 ends the mark inside its picture.
        float edge = Math.Min(0.62f + (ragged - 0.5f) * rays * rays * 0.0016f, 0.95f);
        var colour = Colour.Lerp(core, rim, Maths.Smooth(0.2f, 0.32f, radius));
        // The floor of 0.3 keeps the fade's outer end beyond its inner end of 0.25 where the noise
        // cuts deep.
        return colour.WithAlpha(colour.A * Maths.Smooth(Math.Max(edge, 0.3f), 0.25f, radius));
    }
}
