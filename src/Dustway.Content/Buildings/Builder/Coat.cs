namespace Dustway.Content;

/// <summary>What a wall, a floor or a roof is finished with.</summary>
public readonly record struct Coat(Colour Colour, Material Surface)
{
    public Shape On(Shape shape) => shape.Painted(Colour, Surface);
}

/// <summary>How a room looks inside. The dado is a band of another finish along the foot of its walls.</summary>
public readonly record struct Decor(Coat Walls, Coat Floor, Coat? Dado = null)
{
    public static Decor Parlour(Colour paint) =>
        new(
            new(paint, Surfaces.Plaster),
            new(Palette.Timber, Surfaces.Planks),
            new(Palette.Walnut.Shaded(1.25f), Surfaces.Wood)
        );

    public static Decor Plain(Colour paint) =>
        new(new(paint, Surfaces.Plaster), new(Palette.Driftwood, Surfaces.Planks));

    public static Decor Tiled(Colour tiles) =>
        new(
            new(Palette.Bone, Surfaces.Plaster),
            new(Palette.Concrete, Surfaces.FloorTiles),
            new(tiles, Surfaces.FloorTiles)
        );

    public static Decor Works(Colour paint) =>
        new(new(Palette.Bone, Surfaces.Bricks), new(Palette.Stone, Surfaces.Concrete), new(paint, Surfaces.Bricks));

    public static Decor Boards => new(new(Palette.Timber, Surfaces.Planks), new(Palette.Driftwood, Surfaces.Planks));

    public static Decor Cellar => new(new(Palette.Clay, Surfaces.Bricks), new(Palette.Stone, Surfaces.Concrete));
}
