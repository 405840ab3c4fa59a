namespace Dustway.Engine;

/// <summary>Colours that blend into each other, given by keys in rising order.</summary>
[Shared]
public sealed class Gradient(params (float At, Colour Colour)[] keys)
{
    public Colour At(float where)
    {
        for (var next = 1; next < keys.Length; next++)
        {
            var (from, to) = (keys[next - 1], keys[next]);
            if (where <= to.At)
                return Colour.Lerp(from.Colour, to.Colour, Maths.InverseLerp(from.At, to.At, where));
        }
        return keys.Length == 0 ? Colour.White : keys[^1].Colour;
    }
}
