namespace Dustway.Content;

// Things that sound. Each begins `at` so many seconds; a `decay` is the seconds in which it falls to about a third.
public sealed partial class Wave
{
    const float DecaysToSilence = 7;

    /// <summary>White noise from end to end.</summary>
    public Wave Noise()
    {
        foreach (ref float sample in Samples.AsSpan())
            sample += White();
        return this;
    }

    /// <summary>A band of noise from end to end, of this strength whatever its width.</summary>
    public Wave Rush(Contour hertz, float sharpness, float gain, Contour? level = null) =>
        Layer(
            gain,
            band =>
                band.Noise().BandPass(hertz, sharpness).LowPass(t => hertz(t) * 3).Level(0.3f).Shape(level ?? (_ => 1))
        );

    public Wave Rush(float hertz, float sharpness, float gain, Contour? level = null) =>
        Rush(_ => hertz, sharpness, gain, level);

    /// <summary>One dying mode of something struck; its pitch ends <paramref name="glide"/> times what it began.</summary>
    public Wave Ring(float at, float hertz, float decay, float gain = 1, float glide = 1)
    {
        if (hertz * MathF.Max(glide, 1) > Rate * 0.46f)
            return this;
        int start = Frames(at);
        int frames = Frames(decay * DecaysToSilence);
        float fall = MathF.Exp(-1 / (decay * Rate));
        float level = 1;
        double phase = 0;
        for (int i = 0; i < frames && (Loops || start + i < Samples.Length); i++, level *= fall)
        {
            Put(start + i, gain * level * MathF.Sin((float)phase));
            phase += Math.Tau * hertz * (glide + (1 - glide) * level) / Rate;
            if (phase > Math.Tau)
                phase -= Math.Tau;
        }
        return this;
    }

    /// <summary>A puff of noise about one frequency that starts at once and dies away.</summary>
    public Wave Puff(float at, float hertz, float decay, float gain = 1, float sharpness = 0.8f) =>
        Swish(at, decay * DecaysToSilence, _ => hertz, sharpness, gain, share => MathF.Exp(-share * DecaysToSilence));

    /// <summary>A moving band of noise that swells and fades, or follows <paramref name="level"/>.</summary>
    public Wave Swish(float at, float seconds, Contour hertz, float sharpness, float gain = 1, Contour? level = null)
    {
        var (band, top) = (new Resonator(), new Resonator());
        int start = Frames(at);
        int frames = Frames(seconds);
        float evening = 1;
        for (int i = 0; i < frames; i++)
        {
            float share = (float)i / frames;
            if (i % FramesBetweenTunings == 0)
            {
                float centre = hertz(share);
                band.Tune(centre, sharpness, Rate);
                top.Tune(centre * 3, 0.7f, Rate);
                // A narrow or low band holds less of the noise's power.
                evening = 0.4f * MathF.Sqrt(Rate * sharpness / centre);
            }
            top.Step(band.Step(White()));
            Put(start + i, top.Low * gain * evening * (level?.Invoke(share) ?? Arch(share, 0.35f)));
        }
        return this;
    }

    /// <summary>A pitched sound with these strengths of harmonics; a sine if none are given.</summary>
    public Wave Tone(float at, float seconds, Contour hertz, Contour level, params float[] harmonics)
    {
        harmonics = harmonics.Length > 0 ? harmonics : [1];
        int start = Frames(at);
        int frames = Frames(seconds);
        // Held through a whole loop, it is tuned to a whole number of cycles.
        double cycles = 0;
        for (int i = 0; Loops && frames == Samples.Length && i < frames; i++)
            cycles += hertz((float)i / frames) / Rate;
        double tuning = cycles > 0 ? Math.Round(cycles) / cycles : 1;
        double phase = 0;
        for (int i = 0; i < frames; i++)
        {
            float share = (float)i / frames;
            float pitch = hertz(share);
            var (sine, cosine) = MathF.SinCos((float)(phase * Math.Tau));
            float sum = 0;
            float below = 0;
            for (int k = 0; k < harmonics.Length && (k + 1) * pitch < Rate * 0.46f; k++)
            {
                sum += harmonics[k] * sine;
                (below, sine) = (sine, 2 * cosine * sine - below);
            }
            Put(start + i, sum * level(share));
            phase = (phase + pitch * tuning / Rate) % 1;
        }
        return this;
    }

    /// <summary>A pitched sound from end to end, its pitch wavering by this share.</summary>
    public Wave Drone(float hertz, float gain, float waver, params float[] harmonics)
    {
        var drift = Drift(5, 1 - waver, 1 + waver);
        return Tone(0, Seconds, share => hertz * drift(share * Seconds), _ => gain, harmonics);
    }

    /// <summary>Many tiny breaks or collisions, thinning out over the seconds: gravel, crumbs, splinters.</summary>
    public Wave Crackle(
        float at,
        float seconds,
        int count,
        float lowHertz,
        float highHertz,
        float gain = 1,
        float decay = 0.0012f
    )
    {
        bool isEven = Loops && seconds >= Seconds;
        for (int i = 0; i < count; i++)
        {
            float share = isEven ? Any(0, 1) : MathF.Pow(Any(0, 1), 1.7f);
            float strength = gain * MathF.Pow(Any(0.2f, 1), 2.5f) * (isEven ? 1 : 1 - 0.8f * share);
            Ring(at + share * seconds, Between(lowHertz, highHertz), About(decay, 0.5f), strength);
        }
        return this;
    }

    /// <summary>Air trapped in a liquid: each bubble rings, and rises in pitch as it surfaces.</summary>
    public Wave Bubbles(float at, float seconds, int count, float lowHertz, float highHertz, float gain = 1) =>
        Scatter(
            count,
            at,
            at + seconds,
            time =>
            {
                float hertz = Between(lowHertz, highHertz);
                Ring(time, hertz, 7 / hertz, gain * Any(0.15f, 1) * MathF.Sqrt(lowHertz / hertz), Any(1.2f, 1.8f));
            }
        );

    /// <summary>Two surfaces sticking and slipping so many times a second, each slip ringing the body.</summary>
    public Wave Creak(float at, float seconds, Contour slipsASecond, float bodyHertz, float gain = 1)
    {
        for (float time = 0; time < seconds; time += About(1, 0.04f) / slipsASecond(time / seconds))
        {
            float strength = gain * Any(0.6f, 1) * (Loops ? 1 : Hold(time / seconds, 0.2f));
            Ring(at + time, bodyHertz, 0.004f, strength);
            Ring(at + time, bodyHertz * 2.3f, 0.002f, strength * 0.6f);
            Ring(at + time, bodyHertz * 3.9f, 0.001f, strength * 0.3f);
        }
        return this;
    }

    /// <summary>Something struck: the contact's noise and the body's modes. Twice the size is an octave lower.</summary>
    public Wave Knock(float at, Substance substance, float size = 1, float gain = 1)
    {
        var body = Timbre.Of(substance);
        float lowest = About(body.Hertz, 0.08f) / size;
        float decay = body.Decay * MathF.Sqrt(size);
        for (int mode = 0; mode < body.Modes; mode++)
        {
            float ratio = mode == 0 ? 1 : MathF.Pow(1 + mode + Any(-0.35f, 0.35f), body.Spacing);
            float strength = gain * Any(0.4f, 1) * MathF.Pow(ratio, -body.Dullness) * OneOf(-1, 1);
            Ring(at, lowest * ratio, About(decay, 0.3f) / MathF.Sqrt(ratio), strength);
        }
        return Puff(at, body.ContactHertz / MathF.Sqrt(size), body.ContactDecay, gain * body.Contact, 0.6f);
    }

    /// <summary>A small mechanism snapping over.</summary>
    public Wave Click(float at, float hertz, float gain = 1) =>
        Puff(at, hertz * 1.6f, 0.0012f, gain)
            .Ring(at, About(hertz), 0.005f, gain * 0.7f)
            .Ring(at, About(hertz * 2.2f), 0.003f, gain * 0.4f)
            .Ring(at, About(hertz * 0.31f), 0.006f, gain * 0.4f);

    /// <summary>The low push of air from a heavy blow.</summary>
    public Wave Thump(float at, float hertz, float decay, float gain = 1) =>
        Ring(at, About(hertz) * 1.5f, decay, gain, 0.55f).Puff(at, hertz * 2.5f, decay * 0.7f, gain * 0.5f);

    /// <summary>Pieces of something falling and settling.</summary>
    public Wave Clatter(float at, float seconds, int count, Substance substance, float size, float gain = 1) =>
        Scatter(
            count,
            0,
            1,
            share =>
                Knock(
                    at + share * share * seconds,
                    substance,
                    About(size, 0.5f),
                    gain * Any(0.3f, 1) * (1 - 0.85f * share)
                )
        );

    /// <summary>Any frequency between the two, each octave as likely as another.</summary>
    float Between(float lowHertz, float highHertz) => lowHertz * MathF.Pow(highHertz / lowHertz, Any(0, 1));
}
