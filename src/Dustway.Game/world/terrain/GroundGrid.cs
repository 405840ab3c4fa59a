namespace Dustway.Game;

/// <summary>Square grids on the ground plane, where a pair (x, y) stands for the world's (x, z).</summary>
public static class GroundGrid
{
    /// <summary>The points of a grid by their distance from zero; equally distant ones stay in row order.</summary>
    public static IEnumerable<Vector2> NearestFirst(int side, float first, float step) =>
        Enumerable
            .Range(0, side * side)
            .Select(index => new Vector2(first + step * (index % side), first + step * (index / side)))
            .OrderBy(point => point.LengthSquared());

    /// <summary>The nearest grid point; halves go to the even one.</summary>
    public static Vector2 Snap(Vector2 point, float step) =>
        new(MathF.Round(point.X / step) * step, MathF.Round(point.Y / step) * step);
}
