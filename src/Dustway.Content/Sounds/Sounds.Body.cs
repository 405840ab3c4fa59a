/*
 * Synthesises the sounds of the player's body, from eating to snoring, and those of the player's
 * head: ringing ears, a death bell and a night horror. Takes draw random lengths, pitches and
 * vowels so that they differ, and the longest length drawn still fits the clip. Fart and Sing are
 * shared recipes. HumLoops and HumStarts both call Sing with the same numbers, so an index means
 * the same voice in both arrays.
 */
using static Dustway.Content.Substance;
using static Dustway.Content.Synth;
using static Dustway.Content.Throat;
using static Dustway.Content.Wave;

namespace Dustway.Content;

// The player's body, and what goes on in the player's head.
public static partial class Sounds
{
    /// <summary>The A below middle C, on which the player hums.</summary>
    const float HumHertz = 220;

    public static readonly SoundClip[] Chews = Takes(
        "chew",
        4,
        0.55f,
        w =>
            w.Repeat(
                2,
                0,
                0.24f,
                at =>
                    w.Swish(at, 0.17f, Through(500, 1300, 700), 2, 0.4f)
                        .Bubbles(at + 0.02f, 0.1f, 8, 600, 2600, 0.35f)
                        .Thump(at, 110, 0.02f, 0.4f)
            ),
        0.55f
    );
    /// <summary>
    /// 1 - at * 2 weakens the second bite: it gives 1 at 0 and 0.54 at 0.23.
    /// </summary>
    public static readonly SoundClip[] Crunches = Takes(
        "crunch",
        4,
        0.55f,
        w => w.Repeat(2, 0, 0.23f, at => w.Crackle(at, 0.16f, 75, 600, 6000, 1 - at * 2).Thump(at, 120, 0.015f, 0.3f)),
        0.65f
    );
    public static readonly SoundClip[] Gulps = Takes(
        "gulp",
        3,
        0.45f,
        w =>
            w.Click(0, 900, 0.15f)
                .Ring(0.04f, w.About(170), 0.035f, 1, 1.9f)
                .Ring(0.17f, w.About(290), 0.025f, 0.6f, 0.6f)
                .Bubbles(0.05f, 0.2f, 8, 400, 1300, 0.2f),
        0.6f
    );
    /// <summary>
    /// Three gulps 0.7 apart fill exactly 2.1 seconds, so the beat runs on evenly across the seam.
    /// Each is the pair of rings from Gulps, again 0.13 apart.
    /// </summary>
    public static readonly SoundClip DrinkLoop = Loop(
        "drink",
        2.1f,
        w =>
            w.Repeat(
                    3,
                    0,
                    0.7f,
                    at => w.Ring(at, w.About(170), 0.035f, 1, 1.9f).Ring(at + 0.13f, w.About(290), 0.025f, 0.6f, 0.6f)
                )
                .Bubbles(0, 2.1f, 120, 500, 2000, 0.12f),
        0.6f
    );

    /// <summary>A draw on a cigarette.</summary>
    public static readonly SoundClip Inhale = Once(
        "inhale",
        0.7f,
        w => w.Swish(0, 0.65f, Through(1500, 2300), 1.5f, 0.4f).Crackle(0.05f, 0.55f, 40, 3000, 9000, 0.4f),
        0.3f
    );

    public static readonly SoundClip[] Burps = Takes(
        "burp",
        5,
        0.8f,
        w =>
            w.Voice(
                    0,
                    w.Any(0.3f, 0.72f),
                    new(1.15f, 0.85f, 0.08f),
                    Through(w.Any(75, 105), w.Any(70, 95), 52),
                    s => Arch(s, 0.12f),
                    Er,
                    w.OneOf(Ah, Oh, Eh),
                    Oh,
                    Oo
                )
                .Saturate(1.6f)
    );
    public static readonly SoundClip[] Farts = Takes("fart", 6, 0.9f, w => Fart(w, w.Any(0.25f, 0.8f)));
    /// <summary>
    /// The knock at 0.7 comes after the rest: the voice ends by 0.4, the bubbles by 0.55 and the
    /// crackle by 0.6.
    /// </summary>
    public static readonly SoundClip[] Defecations = Takes(
        "defecation",
        4,
        1.1f,
        w =>
            Fart(w, w.Any(0.2f, 0.4f))
                .Bubbles(0.1f, 0.45f, 45, 200, 1500, 0.4f)
                .Crackle(0.1f, 0.5f, 50, 500, 2600, 0.5f)
                .Knock(0.7f, Flesh, 0.8f, 0.7f)
    );
    public static readonly SoundClip[] Grunts = Takes(
        "grunt",
        4,
        0.4f,
        w =>
            w.Voice(
                0,
                w.Any(0.2f, 0.33f),
                new(1, 0.3f, 0.25f),
                Through(w.Any(150, 190), 140, 95),
                s => Arch(s, 0.1f),
                w.OneOf(Ah, Er, Oh),
                Er
            )
    );

    /// <summary>The player's ways of making a tune: humming, singing "aah" and "ooh", and whistling.</summary>
    public static readonly SoundClip[] HumLoops =
    [
        .. Enumerable.Range(0, 4).Select(way => Loop($"hum {way}", 2, w => Sing(w, way))),
    ];

    /// <summary>The opening of each of <see cref="HumLoops"/>.</summary>
    public static readonly SoundClip[] HumStarts =
    [
        .. Enumerable
            .Range(0, 4)
            .Select(way => Once($"hum start {way}", 0.4f, w => Sing(w, way).Shape(t => MathF.Min(t * 9, 1)), 0.8f)),
    ];

    /// <summary>Slow breathing and snoring, long enough for a whole sleep.</summary>
    public static readonly SoundClip Sleep = Once(
        "sleep",
        14,
        w =>
            w.Repeat(
                4,
                0.2f,
                3.4f,
                at =>
                    w.Voice(at, 1.3f, new(1.2f, 0.5f, 0.2f), Through(30, 42, 36), s => Arch(s, 0.65f), Oh, Ah)
                        .Swish(at + 1.5f, 1.4f, Through(1300, 800), 1.5f, 0.07f)
            ),
        0.7f
    );

    /// <summary>
    /// 3900 and 3907 hertz beat seven times a second, which makes 21 whole beats in the three
    /// seconds of the loop.
    /// </summary>
    public static readonly SoundClip EarRingingLoop = Loop(
        "ear ringing",
        3,
        w => w.Drone(3900, 0.5f, 0.0005f).Drone(3907, 0.2f, 0.0005f).Rush(4000, 20, 0.2f).Rush(70, 1, 0.5f),
        0.45f
    );

    /// <summary>One stroke of a great bell, with the minor third that church bells have.</summary>
    public static readonly SoundClip DeathBell = Once(
        "death bell",
        9,
        w =>
        {
            // Higher partials ring shorter and softer: ratio 0.5 is 98 hertz with a decay of 4.4,
            // ratio 6.6 about 1294 hertz with 0.33. The minor third is 1.19. The second ring lies
            // 0.6 to 1.6 hertz above the first, and the two together waver slowly.
            foreach (float ratio in (float[])[0.5f, 1, 1.19f, 1.5f, 2, 2.51f, 2.67f, 3.01f, 4.07f, 5.3f, 6.6f])
                w.Ring(0, 196 * ratio, 2.2f / ratio, w.Any(0.6f, 1) / MathF.Sqrt(ratio))
                    .Ring(0, 196 * ratio + w.Any(0.6f, 1.6f), 2 / ratio, 0.3f / ratio);
            w.Knock(0, Steel, 1.6f, 0.4f).Reverberate(3, 0.3f);
        },
        1.4f
    );

    /// <summary>What is heard out in the dark on some nights.</summary>
    public static readonly SoundClip Horror = Once(
        "horror",
        15,
        w =>
        {
            // 55 and 58.3 are a semitone apart and grate on each other. A layer for each drone
            // lets it swell on its own curve.
            foreach (float hertz in (float[])[55, 58.3f, 82.4f, 116.5f])
                w.Layer(
                    1,
                    layer => layer.Drone(hertz, 0.1f, 0.01f, 1, 0.5f, 0.3f, 0.15f).Shape(w.Drift(0.5f, 0.1f, 1))
                );
            // The voices start at 1, 4.2, 7.4 and 10.6. None lasts longer than 3, so they don't
            // overlap, and the last ends by 13.6.
            w.Repeat(
                4,
                1,
                3.2f,
                at =>
                    w.Voice(
                        at,
                        w.Any(1.8f, 3),
                        new(0.9f, 0.15f, 0.4f),
                        Through(w.Any(230, 300), w.Any(380, 470), 340, 190),
                        s => Arch(s) * 0.5f,
                        Oo,
                        Oh,
                        Ah,
                        Oo
                    )
            );
            // Shape follows the echo, so its curve governs the reverberation too. The 15 is the
            // clip's length.
            w.Rush(w.Drift(0.7f, 900, 2600), 14, 0.14f).Reverberate(4, 0.9f).Shape(t => Hold(t / 15, 0.15f));
        }
    );

    /// <summary>
    /// Built on its own layer so that Shape and LowPass work on this voice and not on what else the
    /// caller's wave holds.
    /// </summary>
    static Wave Fart(Wave wave, float seconds) =>
        wave.Layer(
            1,
            flap =>
                flap.Voice(
                        0,
                        seconds,
                        new(1.3f, 0.4f, 0.04f),
                        Through(wave.Any(70, 130), wave.Any(55, 110), wave.Any(50, 150), wave.Any(25, 70)),
                        s => Arch(s, 0.08f),
                        Oo,
                        Er,
                        Oo
                    )
                    .Shape(wave.Drift(18, 0.5f, 1))
                    .LowPass(1700)
        );

    /// <summary>
    /// way 0 hums, 1 sings Ah, 2 sings Oo and 3 whistles. Any other value falls outside the vowel
    /// table and throws.
    /// </summary>
    static Wave Sing(Wave wave, int way)
    {
        // share times Seconds gives the time, so the voice wavers 5.5 times a second in a clip of
        // any length. The two-second loops hold 11 whole wavers, so the pitch meets itself at the
        // seam.
        float Vibrato(float share) => 1 + 0.008f * MathF.Sin(share * wave.Seconds * MathF.Tau * 5.5f);
        // The whistle sounds two octaves up, at 880 hertz, and returns here because the table
        // below has no fourth vowel.
        if (way == 3)
            return wave.Tone(0, wave.Seconds, s => HumHertz * 4 * Vibrato(s), _ => 1, 1, 0.03f)
                .Rush(HumHertz * 4, 12, 0.2f);
        var vowel = ((Vector3[])[Mm, Ah, Oo])[way];
        // Harmonic k gets the level k to the power of -1.7, or -2.6 for the hum: the second has
        // 0.31 or 0.16, so the hum is duller. The boosts then raise the vowel's three resonances.
        return wave.Tone(
                0,
                wave.Seconds,
                s => HumHertz * Vibrato(s),
                _ => 1,
                [.. Enumerable.Range(1, 18).Select(k => MathF.Pow(k, way == 0 ? -2.6f : -1.7f))]
            )
            .Rush(2000, 0.6f, 0.01f)
            .Boost(vowel.X, 5, 4)
            .Boost(vowel.Y, 4, 5)
            .Boost(vowel.Z, 4, 6);
    }
}
