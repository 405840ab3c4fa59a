namespace Dustway.Content;

/// <summary>
/// What things are made of. These materials are shared by everything and take their colour from the shape; whatever
/// changes one while the game runs takes a copy.
/// </summary>
public static class Surfaces
{
    /// <summary>Plain and cheapest to draw: rubber, paper, leaves, anything small.</summary>
    public static Material Matt { get; } = new();

    public static Material Plastic { get; } = new() { Smoothness = 0.45f };
    public static Material Metal { get; } = new() { Smoothness = 0.45f, Metal = 0.6f };
    public static Material Chrome { get; } = new() { Smoothness = 0.85f, Metal = 0.9f };

    /// <summary>Always as bright as its colour: a lit screen, a flame.</summary>
    public static Material Glow { get; } = new() { Unlit = true };

    public static Material Glass { get; } =
        new()
        {
            Blend = Blending.Alpha,
            Colour = Colour.White.WithAlpha(0.16f),
            Smoothness = 0.95f,
        };

    /// <summary>Enamel on steel, with a few chips.</summary>
    public static Material Paint => field ??= WornPaint(0.05f);

    /// <summary>Paint that has been outdoors for decades.</summary>
    public static Material OldPaint => field ??= WornPaint(0.27f);

    public static Material Grimy => field ??= Tiled(Textures.Grime, metres: 1);
    public static Material Rust => field ??= Tiled(Textures.Rust, metres: 0.8f);
    public static Material Wood => field ??= Tiled(Textures.Wood, metres: 0.6f);
    public static Material Planks => field ??= Tiled(Textures.Planks, metres: 1.6f);
    public static Material Plaster => field ??= Tiled(Textures.Plaster, metres: 3.5f);
    public static Material Concrete => field ??= Tiled(Textures.Concrete, metres: 2);
    public static Material Stone => field ??= Tiled(Textures.Stone, metres: 2);
    public static Material Bricks => field ??= Tiled(Textures.Bricks, metres: 1.5f);
    public static Material FloorTiles => field ??= Tiled(Textures.FloorTiles, metres: 1.2f);
    public static Material RoofTiles => field ??= Tiled(Textures.RoofTiles, metres: 2.2f);
    public static Material Corrugated => field ??= Tiled(Textures.Corrugated, metres: 2.4f);
    public static Material Cloth => field ??= Tiled(Textures.Cloth, metres: 0.22f);

    /// <summary>A new paint of which that share, 0..1, has rusted away, and which has dulled to match.</summary>
    public static Material WornPaint(float wear) =>
        new()
        {
            Smoothness = Maths.Lerp(0.62f, 0.1f, wear * 1.6f),
            Wear = wear,
            WearMap = Textures.RustBeneath,
            WearTiling = 0.55f,
        };

    /// <summary>A new material whose texture repeats after that many metres.</summary>
    public static Material Tiled(Texture texture, float metres) =>
        new() { Texture = texture, Tiling = new(1 / metres) };
}
