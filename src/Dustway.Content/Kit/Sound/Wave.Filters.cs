namespace Dustway.Content;

public sealed partial class Wave
{
    const int FramesBetweenTunings = 32;

    public Wave LowPass(float hertz, float sharpness = 0.7f) => LowPass(_ => hertz, sharpness);

    public Wave LowPass(Contour hertz, float sharpness = 0.7f) => Filter(hertz, sharpness, new(1, 0, 0));

    public Wave HighPass(float hertz) => Filter(_ => hertz, 0.7f, new(0, 0, 1));

    public Wave BandPass(float hertz, float sharpness = 1) => BandPass(_ => hertz, sharpness);

    public Wave BandPass(Contour hertz, float sharpness = 1) => Filter(hertz, sharpness, new(0, 1, 0));

    /// <summary>Makes what lies about one frequency so many times stronger.</summary>
    public Wave Boost(float hertz, float times, float sharpness = 2) => Filter(_ => hertz, sharpness, new(1, times, 1));

    /// <summary>Rounds off the peaks, like an overworked speaker or throat. More drive is rougher.</summary>
    public Wave Saturate(float drive)
    {
        float gain = drive / MathF.Max(Samples.Max(MathF.Abs), 1e-9f);
        foreach (ref float sample in Samples.AsSpan())
            sample = MathF.Tanh(sample * gain);
        return this;
    }

    /// <summary>Feeds the sound back into itself, a little duller each time: a pipe when short, an echo when long.</summary>
    public Wave Echo(float seconds, float feedback, float dullness = 0.4f)
    {
        var line = new float[Math.Max(Frames(seconds), 1)];
        float dull = 0;
        int at = 0;
        for (int i = WarmUp(2); i < Samples.Length; i++)
        {
            dull = float.Lerp(line[at], dull, dullness) + 1e-18f;
            line[at] = Wrapped(i) + dull * feedback;
            if (i >= 0)
                Samples[i] = line[at];
            if (++at == line.Length)
                at = 0;
        }
        return this;
    }

    /// <summary>Adds the sound of a space in which it takes this long to die away.</summary>
    public Wave Reverberate(float seconds, float share)
    {
        var wet = new Wave(Seconds, Rate, Loops, dice);
        foreach (float delay in (ReadOnlySpan<float>)[0.0297f, 0.0371f, 0.0411f, 0.0437f, 0.0533f])
            wet.Layer(1, comb => comb.Add(delay, Samples).Echo(delay, MathF.Pow(0.001f, delay / seconds), 0.45f));
        wet.Smear(0.0051f);
        wet.Smear(0.0017f);
        return Add(0, wet.Samples, share / 3);
    }

    // An all-pass filter: thickens separate echoes into a wash without colouring them.
    void Smear(float seconds)
    {
        var line = new float[Frames(seconds)];
        int at = 0;
        for (int i = WarmUp(0.2f); i < Samples.Length; i++, at = (at + 1) % line.Length)
        {
            float delayed = line[at];
            line[at] = Wrapped(i) + delayed * 0.65f + 1e-18f;
            if (i >= 0)
                Samples[i] = delayed - line[at] * 0.65f;
        }
    }

    Wave Filter(Contour hertz, float sharpness, Vector3 lowBandHigh)
    {
        var filter = new Resonator();
        for (int first = WarmUp(0.5f), i = first; i < Samples.Length; i++)
        {
            if ((i - first) % FramesBetweenTunings == 0)
                filter.Tune(hertz((float)(i < 0 ? i + Samples.Length : i) / Rate), sharpness, Rate);
            filter.Step(Wrapped(i));
            if (i >= 0)
                Samples[i] = filter.Low * lowBandHigh.X + filter.Band * lowBandHigh.Y + filter.High * lowBandHigh.Z;
        }
        return this;
    }

    /// <summary>The frame to begin at: a loop's filter first listens to the loop's end.</summary>
    int WarmUp(float seconds) => Loops ? -Math.Min(Frames(seconds), Samples.Length) : 0;

    float Wrapped(int frame) => Samples[frame < 0 ? frame + Samples.Length : frame];
}
