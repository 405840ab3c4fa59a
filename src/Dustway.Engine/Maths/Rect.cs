namespace Dustway.Engine;

/// <summary>A rectangle from its bottom left corner.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public readonly Vector2 Min => new(X, Y);
    public readonly Vector2 Max => new(X + Width, Y + Height);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Centre => Min + Size / 2;

    public static Rect Between(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public readonly bool Contains(Vector2 point) =>
        point.X >= X && point.Y >= Y && point.X < X + Width && point.Y < Y + Height;

    /// <summary>What the two have in common; of no size if nothing.</summary>
    public readonly Rect Overlap(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        return Between(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }
}
