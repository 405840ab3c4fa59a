namespace Dustway.Content;

/// <summary>A value that changes: over seconds for a whole wave, from 0 to 1 for one event in it.</summary>
public delegate float Contour(float time);

/// <summary>
/// A mono sound in the making. Sounds are added to it and filters run over it. In a loop, whatever passes the end comes
/// in again at the start, filter tails too, so that it has no seam.
/// </summary>
public sealed partial class Wave
{
    readonly Random dice;

    public Wave(float seconds, int rate, bool loops, Random dice)
    {
        Samples = new float[(int)MathF.Round(seconds * rate)];
        (Rate, Loops, this.dice) = (rate, loops, dice);
    }

    public float[] Samples { get; }
    public int Rate { get; }
    public bool Loops { get; }
    public float Seconds => (float)Samples.Length / Rate;

    /// <summary>A number between the two, from this sound's own dice.</summary>
    public float Any(float least, float most) => least + (most - least) * dice.NextSingle();

    /// <summary>The value, give or take this share of it.</summary>
    public float About(float value, float share = 0.1f) => value * Any(1 - share, 1 + share);

    public T OneOf<T>(params ReadOnlySpan<T> choices) => choices[dice.Next(choices.Length)];

    /// <summary>Wanders smoothly between the two values, so many turns a second, and ends where it began.</summary>
    public Contour Drift(float turnsASecond, float least, float most)
    {
        var points = new float[Math.Max(2, (int)(turnsASecond * Seconds))];
        for (int i = 0; i < points.Length; i++)
            points[i] = Any(least, most);
        float scale = points.Length / Seconds;
        return time =>
        {
            int at = (int)(time * scale);
            float share = time * scale - at;
            return float.Lerp(
                points[at % points.Length],
                points[(at + 1) % points.Length],
                share * share * (3 - 2 * share)
            );
        };
    }

    /// <summary>A silent wave that ends, on the same dice: for a sound that will be added many times.</summary>
    public Wave Blank(float seconds) => new(seconds, Rate, loops: false, dice);

    /// <summary>Makes a sound apart, so that it can have filters of its own, and mixes it in.</summary>
    public Wave Layer(float gain, Action<Wave> make)
    {
        var layer = new Wave(Seconds, Rate, Loops, dice);
        make(layer);
        return Add(0, layer.Samples, gain);
    }

    public Wave Add(float at, ReadOnlySpan<float> sound, float gain = 1)
    {
        int start = Frames(at);
        for (int i = 0; i < sound.Length; i++)
            Put(start + i, sound[i] * gain);
        return this;
    }

    /// <summary>Does something at this many chance moments, given each one's time.</summary>
    public Wave Scatter(int count, float from, float to, Action<float> add)
    {
        for (int i = 0; i < count; i++)
            add(Any(from, to));
        return this;
    }

    /// <summary>Does something at even steps, given each one's time.</summary>
    public Wave Repeat(int count, float from, float step, Action<float> add)
    {
        for (int i = 0; i < count; i++)
            add(from + i * step);
        return this;
    }

    /// <summary>Multiplies the sound by a level that changes over the seconds.</summary>
    public Wave Shape(Contour level)
    {
        for (int i = 0; i < Samples.Length; i++)
            Samples[i] *= level((float)i / Rate);
        return this;
    }

    /// <summary>Scales it so that its loudest stretch of this many seconds has this root mean square.</summary>
    public Wave Level(float rms, float window = float.MaxValue)
    {
        int width = (int)MathF.Min(window * Rate, Samples.Length);
        double sum = 0;
        double most = 1e-20;
        for (int i = 0; i < Samples.Length; i++)
        {
            sum += Samples[i] * Samples[i] - (i < width ? 0 : Samples[i - width] * Samples[i - width]);
            most = Math.Max(most, sum);
        }
        float gain = rms / (float)Math.Sqrt(most / width);
        return Shape(_ => gain);
    }

    /// <summary>Rises from 0 to 1 at <paramref name="top"/> and falls back to 0 at 1.</summary>
    public static float Arch(float share, float top = 0.5f) =>
        share is <= 0 or >= 1 ? 0 : MathF.Sin(MathF.PI / 2 * (share < top ? share / top : (1 - share) / (1 - top)));

    /// <summary>Stays at 1 between a rise and a fall, each of this share.</summary>
    public static float Hold(float share, float edge = 0.08f) => Math.Clamp(MathF.Min(share, 1 - share) / edge, 0, 1);

    /// <summary>Runs through the values in even steps from 0 to 1.</summary>
    public static Contour Through(params float[] values) =>
        share =>
        {
            float at = Math.Clamp(share, 0, 1) * (values.Length - 1);
            int before = Math.Min((int)at, values.Length - 2);
            return float.Lerp(values[before], values[before + 1], at - before);
        };

    int Frames(float seconds) => (int)MathF.Round(seconds * Rate);

    float White() => dice.NextSingle() * 2 - 1;

    void Put(int frame, float value)
    {
        if ((uint)frame < (uint)Samples.Length)
            Samples[frame] += value;
        else if (Loops)
            Samples[(frame % Samples.Length + Samples.Length) % Samples.Length] += value;
    }
}
