namespace Dustway.Engine;

/// <summary>A value that depends on another, given by keys in rising order and flat beyond the outer ones.</summary>
[Shared]
public sealed class Curve(params (float At, float Value)[] keys)
{
    public IReadOnlyList<(float At, float Value)> Keys => keys;

    /// <summary>Whether it rounds its corners. It still passes through every key and never overshoots one.</summary>
    public bool Smooth { get; init; }

    public static Curve Constant(float value) => new((0, value));

    public float At(float where)
    {
        if (keys.Length == 0)
            return 0;
        if (!(where > keys[0].At))
            return keys[0].Value;
        var next = 1;
        while (next < keys.Length && keys[next].At < where)
            next++;
        if (next == keys.Length)
            return keys[^1].Value;

        var (from, to) = (keys[next - 1], keys[next]);
        var share = Maths.InverseLerp(from.At, to.At, where);
        var straight = Maths.Lerp(from.Value, to.Value, share);
        if (!Smooth)
            return straight;
        var (span, rise, rest) = (to.At - from.At, to.Value - from.Value, 1 - share);
        var bulge = rest * (Slope(next - 1) * span - rise) - share * (Slope(next) * span - rise);
        return straight + share * rest * bulge;
    }

    float Slope(int key)
    {
        if (key == 0 || key == keys.Length - 1)
            return 0;
        var before = (keys[key].Value - keys[key - 1].Value) / (keys[key].At - keys[key - 1].At);
        var after = (keys[key + 1].Value - keys[key].Value) / (keys[key + 1].At - keys[key].At);
        return before * after > 0 ? 2 / (1 / before + 1 / after) : 0;
    }
}
