/*
 * Synthesises the sounds of contact: knocks for each substance, bullet hits, breakages, vehicle
 * collisions and footsteps. Most recipes layer a low Thump or a Knock for the body with Puff,
 * Crackle or Clatter for the debris. Footsteps share Step, which plays a surface's tread twice,
 * and the two heavier collisions share Crumple. Both helpers add to the wave they are given and
 * hand it back, so callers can go on chaining. Knocks looks up a table built once from the
 * Substance enum, and the remaining sounds are plain static fields.
 */
using static Dustway.Content.Substance;
using static Dustway.Content.Synth;
using static Dustway.Content.Wave;

namespace Dustway.Content;

/// <summary>The sound library. An array holds several takes of one sound; every name that ends in Loop is seamless.</summary>
public static partial class Sounds
{
    /// <summary>
    /// Holds one array of takes per substance, in the order of Enum.GetValues, which sorts by
    /// numeric value. Lookup uses that value as the index, so Substance has to count up from 0
    /// without gaps or duplicates. In each take a faint second knock, at 0.15, follows the first by
    /// 0.04 to 0.08 seconds, like a small bounce.
    /// </summary>
    static readonly SoundClip[][] knocks =
    [
        .. Enum.GetValues<Substance>()
            .Select(substance =>
                Takes(
                    $"{substance} knock",
                    4,
                    0.6f,
                    w => w.Knock(0, substance).Knock(w.Any(0.04f, 0.08f), substance, 0.9f, 0.15f)
                )
            ),
    ];

    /// <summary>A thing of this substance being dropped or struck.</summary>
    public static SoundClip[] Knocks(Substance substance) => knocks[(int)substance];

    /// <summary>
    /// Gives the first take on each call, for callers that want one fixed clip; use Knocks for
    /// variety.
    /// </summary>
    public static SoundClip Knock(Substance substance) => Knocks(substance)[0];

    public static readonly SoundClip[] HitSand = Takes(
        "hit sand",
        4,
        0.5f,
        w => w.Thump(0, 80, 0.03f).Puff(0, 1300, 0.05f, 0.6f).Crackle(0.02f, 0.35f, 90, 1500, 7000, 0.3f)
    );
    public static readonly SoundClip[] HitPlant = Takes(
        "hit plant",
        4,
        0.5f,
        w => w.Knock(0, Wood, 0.9f, 0.5f).Puff(0, 3200, 0.06f, 0.4f).Crackle(0, 0.3f, 50, 900, 5000)
    );
    public static readonly SoundClip[] HitFlesh = Takes(
        "hit flesh",
        4,
        0.4f,
        w => w.Knock(0, Flesh).Puff(0, 2200, 0.008f, 0.6f).Bubbles(0.01f, 0.12f, 14, 500, 2200, 0.25f)
    );

    /// <summary>A bullet chipping something hard, and whining off.</summary>
    public static readonly SoundClip[] HitConcrete = Takes(
        "hit concrete",
        4,
        0.6f,
        w =>
            w.Knock(0, Stone, 0.7f)
                .Crackle(0.01f, 0.3f, 40, 1500, 7000, 0.5f)
                .Swish(0.01f, w.Any(0.15f, 0.45f), Through(w.Any(3500, 5000), 2400, 1700), 25, 0.22f)
    );

    public static readonly SoundClip[] HitGlass = Takes(
        "hit glass",
        4,
        0.6f,
        w => w.Knock(0, Glass).Puff(0, 4500, 0.02f).Clatter(0.01f, 0.25f, 7, Glass, 0.5f, 0.3f)
    );

    /// <summary>
    /// The same ingredients as a hit on glass, but with 45 shards over 0.9 seconds in place of 7
    /// over 0.25. The last 0.4 seconds are left for late shards to ring out.
    /// </summary>
    public static readonly SoundClip[] BreakGlass = Takes(
        "break glass",
        3,
        1.3f,
        w => w.Thump(0, 160, 0.015f).Puff(0, 4200, 0.06f, 1.6f).Clatter(0, 0.9f, 45, Glass, 0.55f, 0.5f)
    );
    public static readonly SoundClip[] BreakWood = Takes(
        "break wood",
        3,
        1,
        w =>
            w.Thump(0, 85, 0.05f).Crackle(0, 0.16f, 70, 500, 4500, 2, 0.002f).Clatter(0.05f, 0.7f, 12, Wood, 1.1f, 0.8f)
    );
    public static readonly SoundClip[] BreakStone = Takes(
        "break stone",
        3,
        1,
        w => w.Thump(0, 70, 0.06f).Clatter(0, 0.7f, 22, Stone, 1.2f, 0.6f).Crackle(0, 0.8f, 150, 900, 6000, 0.4f)
    );
    public static readonly SoundClip[] BreakMetal = Takes(
        "break metal",
        3,
        1.2f,
        w => w.Knock(0, Panel, 0.7f).Creak(0, 0.2f, Through(220, 90), 900, 0.5f).Clatter(0.1f, 0.7f, 8, Tin, 1, 0.5f)
    );

    /// <summary>Something wet bursting: a creature on the bonnet, a melon on the road.</summary>
    public static readonly SoundClip[] Splat = Takes(
        "splat",
        3,
        0.7f,
        w =>
            w.Knock(0, Flesh, 1.3f)
                .Puff(0, 1700, 0.06f, 0.7f)
                .Bubbles(0, 0.3f, 50, 300, 2600, 0.3f)
                .Crackle(0, 0.5f, 30, 700, 3000, 0.4f)
    );

    /// <summary>A vehicle touching something; then, in rising order, bumping, hitting and crashing into it.</summary>
    public static readonly SoundClip[] CarTouch = Takes(
        "car touch",
        3,
        0.6f,
        w => w.Thump(0, 62, 0.05f).Knock(0, Panel, 1.1f, 0.25f).LowPass(900),
        0.45f
    );

    public static readonly SoundClip[] CarBump = Takes(
        "car bump",
        3,
        0.8f,
        w => w.Thump(0, 58, 0.07f).Knock(0, Panel, 1, 0.6f).Clatter(0.02f, 0.2f, 4, Tin, 1.2f, 0.12f)
    );
    /// <summary>
    /// Crumple spreads 5 folds over 0.12 seconds here and 14 over 0.35 in the crash, so the two
    /// differ in size and not in kind.
    /// </summary>
    public static readonly SoundClip[] CarHit = Takes("car hit", 3, 1.2f, w => Crumple(w, 0.12f, 5).Saturate(2), 1.3f);
    /// <summary>
    /// Glass falls until 1.36 seconds and steel until 1.4, which leaves 0.6 for the ringing.
    /// Saturate stands last, so it presses the debris and the crumpling into one mass.
    /// </summary>
    public static readonly SoundClip[] CarCrash = Takes(
        "car crash",
        3,
        2,
        w =>
            Crumple(w, 0.35f, 14)
                .Clatter(0.06f, 1.3f, 36, Glass, 0.55f, 0.25f)
                .Clatter(0.3f, 1.1f, 6, Steel, 1, 0.25f)
                .Saturate(3),
        1.6f
    );

    /// <summary>
    /// The tread must scale its levels by weight, or the toe would sound as heavy as the heel. Its
    /// result is dropped by Step, which works because the calls add to w itself.
    /// </summary>
    public static readonly SoundClip[] StepsRoad = Takes(
        "step road",
        5,
        0.3f,
        w =>
            Step(
                w,
                (at, weight) =>
                    w.Thump(at, 95, 0.012f, weight * 0.7f)
                        .Knock(at, Stone, 1.5f, weight * 0.35f)
                        .Crackle(at, 0.07f, 14, 2000, 7000, weight * 0.25f)
            ),
        0.7f
    );
    public static readonly SoundClip[] StepsSand = Takes(
        "step sand",
        5,
        0.4f,
        w =>
            Step(
                w,
                (at, weight) =>
                    w.Thump(at, 70, 0.02f, weight * 0.4f)
                        .Swish(at, 0.2f, Through(900, 1700), 0.6f, weight * 0.3f, Fading)
                        .Crackle(at, 0.16f, 110, 1500, 6500, weight * 0.2f)
            ),
        0.6f
    );
    /// <summary>
    /// The creak starts 0.02 seconds after each contact, as snow packs under the load. With the toe
    /// at 0.1 at the latest, the crackle ends by 0.3 of the 0.4 seconds.
    /// </summary>
    public static readonly SoundClip[] StepsSnow = Takes(
        "step snow",
        5,
        0.4f,
        w =>
            Step(
                w,
                (at, weight) =>
                    w.Thump(at, 65, 0.025f, weight * 0.3f)
                        .Crackle(at, 0.2f, 120, 450, 2600, weight * 0.5f, 0.002f)
                        .Creak(at + 0.02f, 0.11f, Through(130, 70), w.About(750, 0.2f), weight * 0.2f)
            ),
        0.65f
    );
    public static readonly SoundClip[] StepsGrass = Takes(
        "step grass",
        5,
        0.4f,
        w =>
            Step(
                w,
                (at, weight) =>
                    w.Thump(at, 75, 0.02f, weight * 0.6f)
                        .Swish(at, 0.22f, Through(4500, 3000), 0.8f, weight * 0.16f)
                        .Crackle(at, 0.18f, 22, 2500, 8000, weight * 0.3f)
            ),
        0.55f
    );
    /// <summary>
    /// The creak stands outside Step, so a board gives once per step and not once each for heel and
    /// toe. Its level is drawn from 0 to 0.07, so in some takes it can hardly be heard.
    /// </summary>
    public static readonly SoundClip[] StepsWood = Takes(
        "step wood",
        5,
        0.4f,
        w =>
            Step(w, (at, weight) => w.Knock(at, Wood, 2, weight).Thump(at, 80, 0.03f, weight * 0.6f))
                .Creak(0.08f, 0.14f, Through(70, 110), 620, w.Any(0, 0.07f)),
        0.8f
    );

    /// <summary>Heel, then toe.</summary>
    static Wave Step(Wave wave, Action<float, float> tread)
    {
        tread(0, 1);
        tread(wave.Any(0.06f, 0.1f), wave.Any(0.4f, 0.6f));
        return wave;
    }

    /// <summary>
    /// Folds sets both the number of panel clatters and, times 14, the amount of crackle. For 0.35
    /// seconds and 14 folds that means 196 crackles over 0.56 seconds and a puff of 0.175. The
    /// crackle outlasts the clatter by design of the 1.6 factor, so allow for it in the clip's
    /// length.
    /// </summary>
    static Wave Crumple(Wave wave, float seconds, int folds) =>
        wave.Thump(0, 48, 0.11f, 2.5f)
            .Knock(0, Panel, 1.2f)
            .Clatter(0, seconds, folds, Panel, 0.6f, 0.7f)
            .Puff(0, 1500, seconds / 2)
            .Crackle(0, seconds * 1.6f, folds * 14, 400, 4000, 1.6f, 0.004f);

    /// <summary>A quick swell and a long fall.</summary>
    static float Fading(float share) => MathF.Pow(Arch(share, 0.1f), 3);
}
