/*
 * Synthesises notes and drum hits, with a recipe for each instrument. Play writes into the wave it
 * is given and returns nothing, so every step of a recipe has to change that wave in place. Pluck
 * and Saws lay down a raw sound for a recipe to filter, while Held, Struck and Drum build whole
 * instruments. No recipe here reads the held seconds it is passed; Held takes its timing from the
 * wave's own length. Filters and Shape are given no start or end, so each note needs a wave to
 * itself.
 */
namespace Dustway.Content;

/// <summary>Something to play notes on.</summary>
/// <param name="RingSeconds">How long a note sounds on after it is let go.</param>
/// <param name="Play">Makes a note of this pitch in hertz, held for these seconds.</param>
public sealed record Instrument(float RingSeconds, Action<Wave, float, float> Play)
{
    public static readonly Instrument Guitar = new(
        0.25f,
        (w, hertz, _) => Pluck(w, hertz, 1.1f, 0.55f).Boost(210, 1.6f)
    );
    public static readonly Instrument Banjo = new(
        0.2f,
        (w, hertz, _) => Pluck(w, hertz, 0.35f, 0.1f).Boost(1300, 2).HighPass(200)
    );
    public static readonly Instrument MutedGuitar = new(
        0.04f,
        (w, hertz, _) => Pluck(w, hertz, 0.12f, 0.3f).Boost(1500, 2.5f).HighPass(300)
    );
    /// <summary>
    /// The tremolo swings between full and 0.6 about 5.4 times a second (34 / 2π). It comes after
    /// Saturate, which would otherwise flatten it.
    /// </summary>
    public static readonly Instrument TwangGuitar = new(
        0.35f,
        (w, hertz, _) =>
            Pluck(w, hertz, 2, 0.3f).Boost(1700, 2).Saturate(1.8f).Shape(t => 0.8f + 0.2f * MathF.Cos(t * 34))
    );
    public static readonly Instrument UprightBass = new(
        0.08f,
        (w, hertz, _) => Pluck(w, hertz, 0.6f, 0.9f).LowPass(750)
    );
    /// <summary>
    /// LowPass comes last so that it also trims the overtones that Saturate adds.
    /// </summary>
    public static readonly Instrument ElectricBass = new(
        0.04f,
        (w, hertz, _) => Pluck(w, hertz, 1.4f, 0.8f).Saturate(1.8f).LowPass(1300)
    );

    /// <summary>Slides up into each note, and shakes it.</summary>
    public static readonly Instrument SteelGuitar = Held(
        0.3f,
        0.06f,
        scoop: 0.09f,
        vibrato: 0.007f,
        1,
        0.6f,
        0.45f,
        0.2f,
        0.15f,
        0.06f
    );
    public static readonly Instrument Harmonica = Held(
        0.06f,
        0.04f,
        scoop: 0.04f,
        vibrato: 0.005f,
        0.7f,
        0.8f,
        1,
        0.5f,
        0.6f,
        0.3f,
        0.25f,
        0.12f
    );
    public static readonly Instrument Flute = Held(0.08f, 0.05f, scoop: 0.01f, vibrato: 0.008f, 1, 0.3f, 0.12f, 0.04f);
    /// <summary>
    /// The first, third and fifth harmonics outweigh those between them, which gives the hollow
    /// tone of a clarinet.
    /// </summary>
    public static readonly Instrument Clarinet = Held(
        0.06f,
        0.03f,
        scoop: 0.015f,
        vibrato: 0.004f,
        1,
        0.06f,
        0.6f,
        0.08f,
        0.35f,
        0.06f,
        0.14f
    );
    public static readonly Instrument Tuba = Held(
        0.05f,
        0.025f,
        scoop: 0.02f,
        vibrato: 0,
        0.8f,
        1,
        0.7f,
        0.4f,
        0.2f,
        0.1f
    );
    /// <summary>
    /// The zeros keep the fifth and seventh harmonics silent while holding their places, so that
    /// the later weights stay on the sixth and eighth.
    /// </summary>
    public static readonly Instrument Organ = Held(
        0.05f,
        0.006f,
        scoop: 0,
        vibrato: 0.005f,
        1,
        0.8f,
        0.6f,
        0.5f,
        0,
        0.25f,
        0,
        0.2f
    );
    public static readonly Instrument Theremin = Held(0.2f, 0.1f, scoop: 0.14f, vibrato: 0.022f, 1, 0.15f, 0.05f);

    public static readonly Instrument Accordion = new(
        0.06f,
        (w, hertz, _) => Saws(w, hertz, 0.0045f).Boost(1400, 1.8f).LowPass(3300).Shape(t => MathF.Min(t * 35, 1))
    );
    /// <summary>
    /// The cutoff opens from the note's own pitch to about 6.4 times it in 45 ms, then settles
    /// towards 4.6 times: at 220 Hz it goes from 220 to some 1400 and back to about 1010. That
    /// gives the blare at the start of a note.
    /// </summary>
    public static readonly Instrument Brass = new(
        0.07f,
        (w, hertz, _) =>
            Saws(w, hertz, 0.002f)
                .LowPass(t => hertz * (1 + 6 * MathF.Min(t * 22, 1) * (0.6f + 0.4f * MathF.Exp(-t * 6))), 1)
    );
    public static readonly Instrument Strings = new(
        0.5f,
        (w, hertz, _) => Saws(w, hertz, 0.006f).LowPass(1700).Shape(t => MathF.Min(t * 4, 1))
    );
    /// <summary>
    /// At 440 Hz the cutoff falls from 3480 Hz towards 880.
    /// </summary>
    public static readonly Instrument SynthLead = new(
        0.12f,
        (w, hertz, _) => Saws(w, hertz, 0.003f).LowPass(t => hertz * 2 + 2600 * MathF.Exp(-t * 4), 2)
    );
    public static readonly Instrument SynthPluck = new(
        0.06f,
        (w, hertz, _) =>
            Saws(w, hertz, 0.002f)
                .LowPass(t => hertz * (2.5f + 9 * MathF.Exp(-t * 20)), 2.5f)
                .Shape(t => MathF.Exp(-t * 5))
    );

    /// <summary>
    /// The partials run slightly sharp of whole multiples, as a stiff string's do, and the one at
    /// 1.003 beats slowly against the first, about 1.3 times a second at 440 Hz.
    /// </summary>
    public static readonly Instrument Piano = Struck(
        0.15f,
        0.8f,
        (1, 1),
        (2.002f, 0.6f),
        (3.006f, 0.35f),
        (4.015f, 0.25f),
        (5.03f, 0.12f),
        (6.05f, 0.08f),
        (1.003f, 0.4f)
    );
    public static readonly Instrument ElectricPiano = Struck(0.12f, 1.1f, (1, 1), (2, 0.4f), (3, 0.12f), (7.1f, 0.1f));
    public static readonly Instrument Vibraphone = Struck(0.6f, 0.9f, (1, 1), (1.009f, 0.25f), (4, 0.3f), (10, 0.06f));
    /// <summary>
    /// The lowest partial is at twice the pitch, so these sound an octave above the note asked for.
    /// </summary>
    public static readonly Instrument Chimes = Struck(0.8f, 0.6f, (2, 1), (5.4f, 0.3f), (10.8f, 0.12f));

    public static readonly Instrument Kick = Drum(w => w.Thump(0, 62, 0.06f).Puff(0, 2000, 0.003f, 0.3f));
    public static readonly Instrument Snare = Drum(w =>
        w.Ring(0, 200, 0.035f, 1, 0.8f).Puff(0, 3200, 0.05f, 0.9f, 0.5f)
    );
    public static readonly Instrument Brush = Drum(w =>
        w.Swish(0, 0.16f, _ => 3600, 0.6f, 1, share => MathF.Pow(Wave.Arch(share, 0.08f), 3))
    );
    public static readonly Instrument HiHat = Drum(w => w.Puff(0, 8000, 0.018f, 1, 1.5f));
    public static readonly Instrument Ride = Drum(w =>
        w.Puff(0, 7000, 0.16f, 0.6f, 2).Crackle(0, 0.002f, 14, 3000, 9000, 0.4f, 0.15f)
    );
    public static readonly Instrument SleighBells = Drum(w => w.Crackle(0, 0.07f, 30, 4500, 8500, 1, 0.03f));
    public static readonly Instrument Woodblock = Drum(w => w.Ring(0, 880, 0.018f).Ring(0, 2050, 0.008f, 0.4f));

    /// <summary>
    /// Pitch and length are both ignored, so a hit sounds the same whatever note is written for it.
    /// </summary>
    static Instrument Drum(Action<Wave> hit) => new(0.45f, (wave, _, _) => hit(wave));

    /// <summary>Blown or bowed: it may come up to pitch from below, and its vibrato grows as the note is held.</summary>
    static Instrument Held(float ring, float attack, float scoop, float vibrato, params float[] harmonics) =>
        new(
            ring,
            (wave, hertz, _) =>
                wave.Tone(
                    0,
                    wave.Seconds,
                    share =>
                    {
                        float time = share * wave.Seconds;
                        // With a scoop of 0.09 a 440 Hz note starts near 400 Hz, and is only 1%
                        // flat after 0.1 s. The vibrato takes a third of a second to reach full
                        // depth and turns about 5.6 times a second. In the level below, attack is
                        // a divisor and must be above 0.
                        return hertz
                            * (
                                1
                                - scoop * MathF.Exp(-time * 22)
                                + vibrato * MathF.Min(time * 3, 1) * MathF.Sin(time * 35)
                            );
                    },
                    share => MathF.Min(share * wave.Seconds / attack, 1) * (1 - 0.3f * share),
                    harmonics
                )
        );

    static Instrument Struck(float ring, float decay, params (float Ratio, float Gain)[] partials) =>
        new(
            ring,
            (wave, hertz, _) =>
            {
                // Higher partials die sooner, by the root of their ratio: the piano's fourth, at
                // 4.015, gets 0.4 where the first gets 0.8. A ratio must therefore be above 0.
                foreach (var (ratio, gain) in partials)
                    wave.Ring(0, hertz * ratio, decay / MathF.Sqrt(ratio), gain);
                wave.Puff(0, 900, 0.004f, 0.1f);
            }
        );

    /// <summary>A string: harmonics by where it is plucked, the higher ones weaker and shorter the duller it is.</summary>
    static Wave Pluck(Wave wave, float hertz, float decay, float dullness)
    {
        // The sine stands for a string plucked about 0.175 of the way along (0.55 / π), which
        // leaves the sixth harmonic almost silent; a negative gain only flips the phase. For the
        // guitar, at 1.1 and 0.55, the second harmonic's decay is 1.1 / 1.48 = 0.74 and the
        // fourteenth's 0.15.
        for (int k = 1; k <= 14; k++)
            wave.Ring(
                0,
                hertz * k,
                decay / (1 + (k - 1) * (0.15f + dullness * 0.6f)),
                MathF.Sin(k * 0.55f) / MathF.Pow(k, 0.8f + dullness)
            );
        // The click of the pick, fainter on duller strings; dullness must stay within 0..1 or this
        // gain turns negative.
        return wave.Puff(0, 2400, 0.003f, 0.08f * (1 - dullness));
    }

    /// <summary>Three reeds or oscillators, a little out of tune with each other.</summary>
    static Wave Saws(Wave wave, float hertz, float spread)
    {
        for (int voice = -1; voice <= 1; voice++)
        {
            // Cycles per sample. At 440 Hz a spread of 0.0045 puts the outer voices about 2 Hz
            // either side, so they beat against the middle one twice a second.
            float step = hertz * (1 + voice * spread) / wave.Rate;
            float phase = wave.Any(0, 1);
            foreach (ref float sample in wave.Samples.AsSpan())
                sample += Wave.Saw(phase = (phase + step) % 1, step) * (voice == 0 ? 1 : 0.55f);
        }
        // The voices may start partway through a cycle, so a fade-in of 3.3 ms keeps the note from
        // opening with a click.
        return wave.Shape(time => MathF.Min(time * 300, 1));
    }
}
