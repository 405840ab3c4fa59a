namespace Dustway.Engine;

/// <summary>The main thread's random numbers. Whatever must follow from a seed keeps a generator of its own.</summary>
public static class Dice
{
    const int Steps = 1 << 24;

    static Random random = new();

    /// <summary>0..1, both ends included.</summary>
    public static float Value => random.Next(Steps + 1) / (float)Steps;

    public static Vector3 OnSphere
    {
        get
        {
            var height = Range(-1f, 1f);
            var around = OnCircle * MathF.Sqrt(1 - height * height);
            return new(around.X, height, around.Y);
        }
    }

    public static Vector3 InSphere => OnSphere * MathF.Cbrt(Value);

    public static Vector2 InCircle => OnCircle * MathF.Sqrt(Value);

    static Vector2 OnCircle
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            return new(cos, sin);
        }
    }

    public static void Seed(int seed) => random = new(seed);

    /// <summary>From <paramref name="from"/> up to, but never, <paramref name="to"/>, unless the two are equal.</summary>
    public static int Range(int from, int to) =>
        (int)(from + Math.Sign((long)to - from) * random.NextInt64(Math.Abs((long)to - from)));

    /// <summary>Both ends included.</summary>
    public static float Range(float from, float to) => (float)(from + ((double)to - from) * Value);

    public static T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];
}
