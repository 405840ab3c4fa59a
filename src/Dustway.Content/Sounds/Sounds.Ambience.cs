/*
 * Synthesises the sounds of wind, storms, insects, birds and empty places as static clips. A
 * recipe receives a wave and adds to it through chained calls that act in order, so a late
 * Reverberate or Shape works on what came before. Wind, Birdsong and Crickets are recipes that
 * several clips share at different pitches and strengths. Times are in seconds, and some recipes
 * repeat the clip's length, so the two numbers must change together.
 */
using static Dustway.Content.Synth;
using static Dustway.Content.Throat;
using static Dustway.Content.Wave;

namespace Dustway.Content;

// The air, and what is heard in it.
public static partial class Sounds
{
    /// <summary>The air going past the ears at speed.</summary>
    public static readonly SoundClip WindRushLoop = Loop(
        "wind rush",
        6,
        w =>
            w.Rush(110, 0.7f, 0.9f, w.Drift(11, 0.4f, 1))
                .Rush(w.Drift(1.5f, 450, 750), 0.7f, 0.7f, w.Drift(3, 0.7f, 1))
                .Rush(2400, 0.6f, 0.2f, w.Drift(2, 0.5f, 1))
    );

    /// <summary>By biome: desert, winter, grass.</summary>
    public static readonly SoundClip[] DayLoops =
    [
        Loop("desert day", 19, w => Wind(w, 330, 0.1f).Rush(4200, 0.8f, 0.08f, w.Drift(0.4f, 0, 1)), 0.6f),
        Loop("winter day", 19, w => Wind(w, 430, 0.45f), 0.6f),
        Loop(
            "grass day",
            19,
            w =>
                Wind(w, 300, 0)
                    .Rush(3400, 0.6f, 0.22f, w.Drift(0.5f, 0.1f, 1))
                    .Layer(0.06f, birds => birds.Scatter(7, 0, 19, at => Birdsong(birds, at)).Reverberate(1, 0.4f)),
            0.55f
        ),
    ];

    /// <summary>By biome: desert, winter, grass.</summary>
    public static readonly SoundClip[] NightLoops =
    [
        Loop("desert night", 19, w => Wind(w, 210, 0.08f).Layer(0.05f, insects => Crickets(insects, 2)), 0.4f),
        Loop("winter night", 19, w => Wind(w, 280, 0.6f), 0.45f),
        Loop("grass night", 19, w => Wind(w, 200, 0).Layer(0.09f, insects => Crickets(insects, 5)), 0.42f),
    ];

    public static readonly SoundClip StormLoop = Loop(
        "storm",
        14,
        w =>
            Wind(w, 560, 0.5f)
                .Rush(75, 0.8f, 0.8f, w.Drift(5, 0.4f, 1))
                .Rush(3800, 0.6f, 0.4f, w.Drift(1.2f, 0.3f, 1))
                .Crackle(0, 14, 5000, 2500, 9000, 0.14f),
        0.8f
    );

    /// <summary>A storm from outside it.</summary>
    public static readonly SoundClip DistantStormLoop = Loop(
        "distant storm",
        11,
        w => Wind(w, 170, 0.15f).Rush(55, 0.8f, 1, w.Drift(2, 0.4f, 1)),
        0.65f
    );

    /// <summary>The draught in an empty building, and its roof working.</summary>
    public static readonly SoundClip DraughtLoop = Loop(
        "draught",
        13,
        w =>
            Wind(w, 240, 0.8f)
                .Layer(
                    0.12f,
                    roof =>
                        roof.Scatter(
                            3,
                            0,
                            13,
                            at => roof.Creak(at, w.Any(0.3f, 0.7f), Through(35, 80, 50), w.Any(350, 600))
                        )
                )
                .Reverberate(1, 0.4f),
        0.55f
    );

    /// <summary>
    /// Repeat starts at 0 in steps of 1, so n is the fly's number, not a time: the drones lie at
    /// 175, 202 and 229 hertz. A layer for each fly lets its Drift swell that fly alone.
    /// </summary>
    public static readonly SoundClip FliesLoop = Loop(
        "flies",
        7,
        w =>
            w.Repeat(
                3,
                0,
                1,
                n =>
                    w.Layer(
                        1,
                        fly =>
                            fly.Drone(175 + n * 27, 1, 0.09f, 0.5f, 1, 0.8f, 0.6f, 0.5f, 0.35f, 0.3f, 0.2f, 0.15f, 0.1f)
                                .Shape(w.Drift(1.6f, 0, 1))
                    )
            ),
        0.35f
    );
    /// <summary>
    /// The low rush comes after Reverberate, so the drips echo and the rush does not.
    /// </summary>
    public static readonly SoundClip DripsLoop = Loop(
        "drips",
        9,
        w => w.Bubbles(0, 9, 12, 700, 1700).Reverberate(1.6f, 0.7f).Rush(110, 1, 0.03f),
        0.25f
    );

    /// <summary>
    /// Birdsong takes at most 1.6 seconds, two parts of up to 0.8, which leaves the echo some room
    /// in 2.2.
    /// </summary>
    public static readonly SoundClip[] Birds = Takes(
        "bird",
        8,
        2.2f,
        w => Birdsong(w, 0).Reverberate(0.8f, 0.2f),
        0.6f
    );
    /// <summary>
    /// The coos start at 0, 0.6 and 1.2. at &gt; 0 tells the later ones from the first, which is
    /// longer and rises to 620 hertz instead of 490.
    /// </summary>
    public static readonly SoundClip[] Doves = Takes(
        "dove",
        2,
        2.4f,
        w =>
            w.Repeat(
                    3,
                    0,
                    0.6f,
                    at =>
                        w.Tone(
                            at,
                            at > 0 ? 0.42f : 0.55f,
                            Through(440, at > 0 ? 490 : 620, 470, 455),
                            s => Arch(s, 0.3f),
                            1,
                            0.1f,
                            0.03f
                        )
                )
                .Reverberate(0.8f, 0.25f),
        0.5f
    );
    /// <summary>
    /// The squared sine peaks 48 times a second, which makes the rattle. t / 4 is the share of the
    /// four-second clip that has passed.
    /// </summary>
    public static readonly SoundClip[] Cicadas = Takes(
        "cicada",
        3,
        4,
        w => w.Rush(w.Any(4800, 6200), 7, 1, t => Arch(t / 4, 0.6f) * MathF.Pow(MathF.Sin(t * MathF.PI * 48), 2)),
        0.35f
    );
    public static readonly SoundClip[] CricketCalls = Takes(
        "cricket",
        4,
        3.5f,
        w => Crickets(w, 1).Shape(t => Hold(t / 3.5f, 0.2f)),
        0.35f
    );
    /// <summary>
    /// Two short hoots and a long one. With a gap of 0.5 they start at 0, 0.5 and 1, and the third
    /// alone passes 0.7. Gaps from 0.4 to 0.55 keep it so; 0.35 or less would lose the long hoot.
    /// </summary>
    public static readonly SoundClip[] Owls = Takes(
        "owl",
        3,
        2.8f,
        w =>
            w.Repeat(
                    3,
                    0,
                    w.Any(0.4f, 0.55f),
                    at =>
                        w.Tone(at, at > 0.7f ? 0.7f : 0.22f, Through(350, 385, 375, 340), s => Arch(s, 0.25f), 1, 0.08f)
                )
                .Reverberate(1.4f, 0.35f),
        0.55f
    );
    public static readonly SoundClip[] Howls = Takes(
        "howl",
        3,
        5,
        w =>
            w.Voice(
                    0,
                    w.Any(2.2f, 3.2f),
                    new(0.7f, 0.02f, 0.06f),
                    Through(340, w.Any(560, 640), 610, 590, 540, 380),
                    s => Arch(s, 0.3f),
                    Oo,
                    Oh,
                    Oo
                )
                .LowPass(1500)
                .Reverberate(2.5f, 0.7f),
        0.55f
    );

    /// <summary>Gusts rise in pitch as they rise in strength, and sing on edges by the share <paramref name="howl"/>.</summary>
    static Wave Wind(Wave wave, float hertz, float howl)
    {
        // This one curve drives the pitch and strength of the main band and of both howls, so they
        // rise together. Separate curves would break that link.
        var gust = wave.Drift(0.45f, 0.3f, 1);
        var flutter = wave.Drift(3, 0.8f, 1);
        // With hertz at 300 and gust between 0.3 and 1, the main band moves from 240 to 450 hertz
        // and the first howl from 390 to 600. The howls follow the second and fourth power of
        // gust, 0.09 and 0.008 at its weakest, so they sing in strong gusts. A howl of 0 silences
        // both.
        return wave.Rush(t => hertz * (0.5f + gust(t)), 0.9f, 1, t => gust(t) * flutter(t))
            .Rush(hertz / 4, 0.8f, 0.4f, flutter)
            .Rush(t => hertz * (1 + gust(t)), 22, howl, t => gust(t) * gust(t))
            .Rush(t => hertz * (1.7f + 1.5f * gust(t)), 28, howl / 2, t => MathF.Pow(gust(t), 4));
    }

    /// <summary>A phrase of one call said several times, and a flourish.</summary>
    static Wave Birdsong(Wave wave, float at)
    {
        for (int part = 0; part < 2; part++)
        {
            float pitch = wave.Any(2300, 4200);
            // Drawn once for the part, so its calls are alike but for loudness.
            var call = Through(
                pitch * wave.Any(0.7f, 1.3f),
                pitch * wave.Any(0.9f, 1.35f),
                pitch * wave.Any(0.65f, 1.2f)
            );
            float seconds = part == 0 ? wave.Any(0.08f, 0.17f) : wave.Any(0.03f, 0.07f);
            // at moves on with each call, so the second part begins where the first ended. Calls
            // of 0.1 seconds start 0.15 apart, and a span of 0.7 holds four of them. Even the
            // shortest span, 0.4, holds one call of the longest, 0.17.
            for (int calls = (int)(wave.Any(0.4f, 0.8f) / (seconds * 1.5f)); calls > 0; calls--, at += seconds * 1.5f)
                wave.Tone(at, seconds, call, share => Arch(share, 0.3f), wave.Any(0.7f, 1), 0.08f);
        }
        return wave;
    }

    static Wave Crickets(Wave wave, int count)
    {
        for (int cricket = 0; cricket < count; cricket++)
        {
            // Pitch and nearness stay fixed for one cricket, so that it is heard as one animal in
            // one place.
            float pitch = wave.Any(3900, 4900);
            float near = wave.Any(0.4f, 1);
            // At 2 chirps a second, a 19 second loop gets 38, spread evenly by the division below.
            // The 3.5 second clip gets 5 to 9.
            int chirps = (int)(wave.Seconds * wave.Any(1.6f, 2.8f));
            // A chirp is three strokes of 0.022 seconds, begun 0.033 apart. The random offsets
            // keep the crickets from chirping in step.
            wave.Repeat(
                chirps,
                wave.Any(0, 0.3f),
                wave.Seconds / chirps,
                at =>
                    wave.Repeat(
                        3,
                        at + wave.Any(0, 0.02f),
                        0.033f,
                        stroke => wave.Tone(stroke, 0.022f, Through(pitch, pitch * 0.97f), share => Arch(share) * near)
                    )
            );
        }
        return wave;
    }
}
