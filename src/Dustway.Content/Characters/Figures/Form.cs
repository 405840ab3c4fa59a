using static Dustway.Content.Shapes;

namespace Dustway.Content;

/// <summary>A trunk, limb or head as level slices, lowest first. Clothes are the same slices, cut off and let out.</summary>
public sealed class Form(params Form.Slice[] slices)
{
    /// <summary>Below 1 a slice is squarer than an ellipse.</summary>
    const float Roundness = 0.85f;

    public float Top => slices[^1].Y;

    public Slice At(float y)
    {
        var next = Math.Max(1, Array.FindIndex(slices, slice => slice.Y >= MathF.Min(y, Top)));
        var (a, b) = (slices[next - 1], slices[next]);
        var share = Maths.InverseLerp(a.Y, b.Y, y);
        return new(
            y,
            Maths.Lerp(a.Half, b.Half, share),
            Maths.Lerp(a.Front, b.Front, share),
            Maths.Lerp(a.Back, b.Back, share),
            Maths.Lerp(a.X, b.X, share)
        );
    }

    /// <summary>The point of its front at that place, so far proud of it.</summary>
    public Vector3 Front(float x, float y, float proud = 0)
    {
        var slice = At(y);
        var sine = MathF.Pow(Maths.Clamp01(MathF.Abs(x - slice.X) / slice.Half), 1 / Roundness);
        return new(x, y, slice.Point(Maths.Degrees(MathF.Asin(sine))).Z + proud);
    }

    /// <summary>The stretch between two heights, looser by so many metres at each height.</summary>
    public Form Part(float from, float to, Func<float, float> ease) =>
        new([
            .. slices
                .Where(slice => slice.Y > from + 0.005f && slice.Y < to - 0.005f)
                .Prepend(At(from))
                .Append(At(to))
                .Select(slice => slice.Grown(ease(slice.Y))),
        ]);

    public Form Part(float from, float to, float ease) => Part(from, to, _ => ease);

    public Shape Surface(int sides, bool capped = true) =>
        Loft([.. slices.Select(slice => slice.Ring(sides))], capped, creaseDegrees: 70);

    /// <param name="Half">Half its width.</param>
    /// <param name="Front">How far forward it reaches; <paramref name="Back"/> is how far back, as a z.</param>
    /// <param name="X">Where its middle is.</param>
    public readonly record struct Slice(float Y, float Half, float Front, float Back, float X = 0)
    {
        public Slice Grown(float metres) => new(Y, Half + metres, Front + metres, Back - metres, X);

        /// <summary>By degrees from straight ahead, turning to the right.</summary>
        public Vector3 Point(float degrees) =>
            new(
                X + Half * Squared(Maths.SinDegrees(degrees)),
                Y,
                (Front + Back) / 2 + (Front - Back) / 2 * Squared(Maths.CosDegrees(degrees))
            );

        public Vector3[] Ring(int sides)
        {
            var slice = this;
            return [.. Enumerable.Range(0, sides).Select(side => slice.Point(360f * side / sides))];
        }

        static float Squared(float value) => MathF.CopySign(MathF.Pow(MathF.Abs(value), Roundness), value);
    }
}
