/*
 * Paints once when refresh is set and the road has started, then clears refresh, so setting it
 * again repaints with the current values. Each row shows the road's offset at one distance, as a
 * short stroke about the middle column.
 */
namespace Dustway.Game;

/// <summary>A developer's map: paints the road's centre curve into a texture.</summary>
public sealed class testtexturedrawscript : Component
{
    const int HalfStroke = 2;

    public roadGenScript roadscript;

    /// <summary>The length of road that one row of pixels stands for.</summary>
    public float roadlengthInKm;
    public Material material;
    public Renderer renderer;
    public int resolution;
    public Colour C_road,
        C_sand;
    public bool refresh = true;

    [NotCopied]
    public Texture? texture;

    protected override void OnCreate() => renderer.Material = Node.Own(material.Copy());

    protected override void OnFrame()
    {
        if (!refresh || !roadscript.started)
            return;
        refresh = false;
        // Also true while there is no texture yet, since null differs from any resolution.
        if (texture?.Width != resolution)
        {
            texture?.Free();
            renderer.Material.Texture = texture = Node.Own(new Texture(resolution, resolution));
        }

        Array.Fill(texture.Pixels, Rgba.From(C_sand));
        for (int row = 0; row < resolution; row++)
        {
            // With resolution 512 and roadlengthInKm 1024, an offset of 100 becomes 50 pixels, so
            // the stroke centres on column 306.
            double aside = roadscript.OneValue(roadlengthInKm * row) * resolution / roadlengthInKm;
            int middle = row * resolution + resolution / 2 + (int)aside;
            for (int pixel = middle - HalfStroke; pixel <= middle + HalfStroke; pixel++)
                if (pixel >= 0 && pixel < texture.Pixels.Length)
                    texture.Pixels[pixel] = Rgba.From(C_road);
        }
        texture.Changed();
    }
}
