namespace Dustway.Engine;

/// <summary>A value drawn afresh between two ends each time. A plain number or a pair converts to it.</summary>
public readonly record struct Spread(float Least, float Most)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Least, float Most) ends) => new(ends.Least, ends.Most);

    public float At(float share) => Least + (Most - Least) * share;
}
