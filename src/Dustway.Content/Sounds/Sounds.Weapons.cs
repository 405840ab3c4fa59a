/*
 * Builds the sounds of guns, swings and explosions in code and keeps them as static clips. Each
 * recipe takes a Wave and chains layers onto it, and Takes, Once or Loop turns the recipe into
 * clips. Powder shots go through Shot and the large explosions through Blast, which both scale by
 * one size figure, while small mechanical noises spell out their own layers. Order in a chain
 * matters: Saturate and Echo work on what is already in the wave, so a layer added later stays out
 * of them.
 */
using static Dustway.Content.Substance;
using static Dustway.Content.Synth;
using static Dustway.Content.Wave;

namespace Dustway.Content;

// Guns, blows and explosions.
public static partial class Sounds
{
    public static readonly SoundClip[] PistolShots = Takes("pistol shot", 3, 1.4f, w => Shot(w, 1), 1.9f);
    /// <summary>
    /// The extra puff goes in before Shot, so it is saturated and echoed with the rest of the
    /// report.
    /// </summary>
    public static readonly SoundClip[] RifleShots = Takes(
        "rifle shot",
        3,
        2,
        w => Shot(w.Puff(0, 5000, 0.006f, 3), 1.4f),
        2.1f
    );
    /// <summary>
    /// Size divides pitch and multiplies length: at 2.1 the first puff falls from 2800 to about
    /// 1333 and grows from 0.012 to about 0.025.
    /// </summary>
    public static readonly SoundClip[] ShotgunShots = Takes("shotgun shot", 3, 2.2f, w => Shot(w, 2.1f), 2.3f);
    /// <summary>
    /// It bypasses Shot, so it has no saturation and no echo, and a short clip is enough.
    /// </summary>
    public static readonly SoundClip[] AirGunShots = Takes(
        "air gun shot",
        3,
        0.45f,
        w =>
            w.Click(0, 1400)
                .Thump(0.004f, 170, 0.014f)
                .Puff(0.006f, 2600, 0.022f, 0.9f)
                .Ring(0, 310, 0.07f, 0.12f, 0.9f)
    );
    public static readonly SoundClip[] DryClicks = Takes(
        "dry click",
        3,
        0.2f,
        w => w.Click(0, 2500).Knock(0, Steel, 0.4f, 0.15f),
        0.5f
    );

    public static readonly SoundClip GunOpen = Once(
        "gun open",
        0.3f,
        w => w.Click(0, 2100).Swish(0.01f, 0.12f, Through(2200, 3200), 3, 0.15f),
        0.55f
    );
    public static readonly SoundClip GunOpenEnd = Once(
        "gun open end",
        0.3f,
        w => w.Click(0, 1500).Knock(0, Steel, 0.7f, 0.25f),
        0.6f
    );
    /// <summary>
    /// The second click, the knock and the thump share 0.028 s so that they land as one blow; move
    /// them together.
    /// </summary>
    public static readonly SoundClip GunClose = Once(
        "gun close",
        0.35f,
        w =>
            w.Click(0, 2300, 0.5f)
                .Click(0.028f, 1300)
                .Knock(0.028f, Steel, 0.9f, 0.25f)
                .Thump(0.028f, 140, 0.012f, 0.6f),
        0.8f
    );
    public static readonly SoundClip GunSlideLoop = Loop(
        "gun slide",
        1,
        w => w.Rush(2700, 4, 0.6f, w.Drift(25, 0.4f, 1)).Rush(1250, 5, 0.4f).Crackle(0, 1, 80, 2000, 6000, 0.3f),
        0.35f
    );
    /// <summary>
    /// The sweep falls where the one for opening rises, and the click at 0.11 s comes at its tail.
    /// </summary>
    public static readonly SoundClip GunLoad = Once(
        "gun load",
        0.35f,
        w => w.Knock(0, Steel, 0.3f, 0.15f).Swish(0.01f, 0.1f, Through(3200, 2000), 4, 0.2f).Click(0.11f, 1800),
        0.55f
    );

    /// <summary>Something swung through the air.</summary>
    public static readonly SoundClip[] Swings = Takes(
        "swing",
        4,
        0.35f,
        w => w.Swish(0, 0.32f, Through(260, w.Any(800, 1200), 330), 2.5f, 1, s => MathF.Pow(Arch(s, 0.45f), 3)),
        0.7f
    );

    public static readonly SoundClip Explosion = Once("explosion", 4.5f, w => Blast(w, 1), 2.4f);

    /// <summary>Fuel going up: less crack, more roar.</summary>
    public static readonly SoundClip FuelExplosion = Once(
        "fuel explosion",
        4.5f,
        w =>
            Blast(w, 1.3f)
                .Swish(0, 2.2f, Through(900, 350, 200), 0.7f, 0.35f, Fading)
                .Crackle(0.3f, 3, 120, 800, 5000, 0.12f),
        2.3f
    );

    /// <summary>
    /// Bubbles and hiss follow Shot, so they stay out of its saturation and echo.
    /// </summary>
    public static readonly SoundClip PaintExplosion = Once(
        "paint explosion",
        1.8f,
        w =>
            Shot(w, 1.8f)
                .Bubbles(0.03f, 0.7f, 90, 300, 2800, 0.12f)
                .Swish(0, 0.9f, Through(5000, 3000), 1, 0.2f, Fading),
        1.8f
    );

    /// <summary>The muzzle's crack and boom, and the land answering.</summary>
    static Wave Shot(Wave wave, float size) =>
        wave.Puff(0, 2800 / size, 0.012f * size, 2, 0.4f)
            .Puff(0, 650 / size, 0.03f * size, 1.6f, 0.5f)
            .Thump(0, 115 / MathF.Sqrt(size), 0.035f * size, 2)
            .Saturate(4)
            .Swish(
                0.02f,
                wave.Seconds * 0.9f,
                Through(900, 350, 200),
                0.6f,
                0.13f,
                s => MathF.Pow(Arch(s, 0.03f), 2) * MathF.Exp(-3 * s)
            )
            .Echo(wave.Any(0.19f, 0.27f), 0.16f, 0.88f);

    /// <summary>
    /// Size alters only the two puffs: at 1.3 their pitches drop to about 1385 and 246, and the
    /// second lasts 0.325 instead of 0.25. The stones come after Saturate but before Echo, so they
    /// are echoed without being distorted.
    /// </summary>
    static Wave Blast(Wave wave, float size) =>
        wave.Puff(0, 1800 / size, 0.05f, 2, 0.4f)
            .Puff(0, 320 / size, 0.25f * size, 2, 0.5f)
            .Thump(0, 42, 0.3f, 3)
            .Rush(70, 0.7f, 2, t => MathF.Exp(-t))
            .Saturate(4)
            .Clatter(0.5f, 2.2f, 22, Stone, 1.3f, 0.04f)
            .Echo(0.37f, 0.25f, 0.93f);
}
