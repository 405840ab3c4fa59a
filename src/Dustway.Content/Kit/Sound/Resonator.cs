namespace Dustway.Content;

/// <summary>A two-pole filter that stays stable while it is retuned.</summary>
struct Resonator
{
    float damping;
    float a1;
    float a2;
    float a3;
    float first;
    float second;

    public float Low { get; private set; }

    /// <summary>Of level 1 at its own frequency, however sharp.</summary>
    public float Band { get; private set; }

    public float High { get; private set; }

    public void Tune(float hertz, float sharpness, int rate)
    {
        float g = MathF.Tan(MathF.PI * Math.Clamp(hertz / rate, 1e-4f, 0.47f));
        damping = 1 / sharpness;
        a1 = 1 / (1 + g * (g + damping));
        a2 = g * a1;
        a3 = g * a2;
    }

    /// <summary>Takes the next sample, and gives <see cref="Band"/>.</summary>
    public float Step(float input)
    {
        // The tiny offset keeps a dying tail out of the denormal numbers, which are a hundred times slower.
        float rest = input + 1e-18f - second;
        float band = a1 * first + a2 * rest;
        Low = second + a2 * first + a3 * rest;
        first = 2 * band - first;
        second = 2 * Low - second;
        Band = damping * band;
        High = input - Band - Low;
        return Band;
    }
}
