/*
 * Synthesises the voices of creatures and the two flying machines' loops, all stored in static
 * fields. Each field gives Takes, or Loop for the machines, a name, a length in seconds and a
 * recipe that adds sound to the wave it receives. Creature recipes mostly use Voice, which carries
 * a pitch path from Through, a loudness curve from Arch and a row of vowel-like sounds across one
 * span. Calls chain on one wave, so an effect such as Saturate works on what was laid down before
 * it. Random draws vary the result, and the longest possible draw still has to fit the clip.
 */
using static Dustway.Content.Synth;
using static Dustway.Content.Throat;
using static Dustway.Content.Wave;

namespace Dustway.Content;

// Whatever lives or flies out there.
public static partial class Sounds
{
    /// <summary>
    /// The murmur lasts at most 2.1 seconds in a clip of 2.2, so raising the upper draw means
    /// lengthening the clip too. The middle sounds are drawn as well as the pitches, while the
    /// closed Mm at both ends stays fixed.
    /// </summary>
    public static readonly SoundClip[] HumanoidIdle = Takes(
        "humanoid idle",
        5,
        2.2f,
        w =>
            w.Voice(
                0,
                w.Any(1.2f, 2.1f),
                new(1.15f, 0.5f, 0.2f),
                Through(w.Any(70, 90), w.Any(85, 115), w.Any(75, 95), 58),
                s => Arch(s, 0.3f),
                Mm,
                w.OneOf(Oh, Er),
                w.OneOf(Ah, Oo),
                Mm
            ),
        0.8f
    );
    public static readonly SoundClip[] HumanoidNotice = Takes(
        "humanoid notice",
        3,
        1,
        w =>
            w.Voice(
                    0,
                    w.Any(0.6f, 0.9f),
                    new(1.1f, 0.55f, 0.25f),
                    Through(90, 105, w.Any(180, 230)),
                    s => Arch(s, 0.7f),
                    Er,
                    Eh,
                    Ah
                )
                .Saturate(2),
        1.2f
    );
    /// <summary>
    /// Three cries start 0.56 seconds apart, at 0, 0.56 and 1.12. The longest is 0.55, so one ends
    /// before the next begins, and the last is over by 1.67 of the 1.8 seconds. The draws sit
    /// inside the inner lambda, so each cry gets its own length, pitch and vowel.
    /// </summary>
    public static readonly SoundClip[] HumanoidChase = Takes(
        "humanoid chase",
        4,
        1.8f,
        w =>
            w.Repeat(
                    3,
                    0,
                    0.56f,
                    at =>
                        w.Voice(
                            at,
                            w.Any(0.35f, 0.55f),
                            new(1.1f, 0.75f, 0.3f),
                            Through(w.Any(120, 150), w.Any(160, 210), 115),
                            s => Arch(s, 0.2f),
                            Er,
                            w.OneOf(Ah, Eh),
                            Oh
                        )
                )
                .Saturate(2.5f),
        1.2f
    );
    public static readonly SoundClip[] HumanoidAttack = Takes(
        "humanoid attack",
        4,
        0.8f,
        w =>
            w.Voice(
                    0,
                    w.Any(0.45f, 0.75f),
                    new(1.05f, 0.9f, 0.35f),
                    Through(170, w.Any(230, 290), 140),
                    s => Arch(s, 0.12f),
                    Eh,
                    Ah,
                    Ah,
                    Er
                )
                .Saturate(3.5f),
        1.4f
    );
    /// <summary>
    /// The pitch sinks from over 200 to 28 while the loudness peaks early and falls away. Bubbles
    /// come after Saturate so that they stay undistorted; they run from 1 to 1.9 seconds, under the
    /// dying end of the voice.
    /// </summary>
    public static readonly SoundClip[] HumanoidDeath = Takes(
        "humanoid death",
        3,
        2.2f,
        w =>
            w.Voice(
                    0,
                    w.Any(1.5f, 2),
                    new(1.12f, 0.7f, 0.25f),
                    Through(w.Any(200, 250), 170, 100, 55, 28),
                    s => Arch(s, 0.06f),
                    Ah,
                    Ah,
                    Oh,
                    Er
                )
                .Saturate(2)
                .Bubbles(1, 0.9f, 24, 200, 700, 0.12f),
        1.2f
    );

    /// <summary>
    /// The number of sniffs is drawn once and the level of each sniff separately. Five sniffs start
    /// their last at 0.44 and end it at 0.51, so the small voice, which starts between 0.3 and 0.5,
    /// may overlap them. It is over by 0.6 at the latest, inside the 0.7 second clip.
    /// </summary>
    public static readonly SoundClip[] RabbitIdle = Takes(
        "rabbit idle",
        4,
        0.7f,
        w =>
            w.Repeat(w.OneOf(3, 4, 5), 0, 0.11f, at => w.Swish(at, 0.07f, Through(2600, 3800), 2.5f, w.Any(0.2f, 0.5f)))
                .Voice(w.Any(0.3f, 0.5f), 0.1f, new(0.45f, 0.3f, 0.2f), Through(420, 520, 380), s => Arch(s), Mm, Oo),
        0.4f
    );
    /// <summary>
    /// Two voices make one roar: a deep one for 1.5 seconds, and a high one from 0.1 to 1.3 seconds
    /// held to 0.35 of its loudness. Saturate has to follow both, because distorting them together
    /// is what fuses them into a single throat.
    /// </summary>
    public static readonly SoundClip[] RabbitRoar = Takes(
        "rabbit roar",
        3,
        1.7f,
        w =>
            w.Voice(
                    0,
                    1.5f,
                    new(1.5f, 0.95f, 0.3f),
                    Through(60, w.Any(105, 130), 100, 52),
                    s => Arch(s, 0.25f),
                    Oh,
                    Ah,
                    Ah,
                    Oo
                )
                .Voice(
                    0.1f,
                    1.2f,
                    new(0.55f, 0.7f, 0.4f),
                    Through(480, w.Any(700, 850), 520),
                    s => Arch(s) * 0.35f,
                    Eh,
                    Ah
                )
                .Saturate(3),
        1.5f
    );
    /// <summary>
    /// The click and crackle at 0.34 land just as the 0.35 second voice ends, like jaws closing on
    /// the cry. They follow Saturate, so their edges are not distorted; move the 0.34 whenever the
    /// voice's length changes.
    /// </summary>
    public static readonly SoundClip[] RabbitAttack = Takes(
        "rabbit attack",
        3,
        0.6f,
        w =>
            w.Voice(0, 0.35f, new(0.75f, 0.95f, 0.45f), Through(180, w.Any(300, 380), 200), s => Arch(s, 0.2f), Eh, Ah)
                .Saturate(3)
                .Click(0.34f, 1500, 1.5f)
                .Crackle(0.34f, 0.1f, 20, 800, 4000),
        1.2f
    );
    public static readonly SoundClip[] RabbitDeath = Takes(
        "rabbit death",
        3,
        0.8f,
        w =>
            w.Voice(
                0,
                w.Any(0.45f, 0.7f),
                new(0.45f, 0.25f, 0.15f),
                Through(900, w.Any(1250, 1500), 1100, 520),
                s => Arch(s, 0.15f),
                Ee,
                Eh,
                Ah
            )
    );

    /// <summary>
    /// The cry ends by 1.2 seconds at the latest, which leaves at least 0.6 of the clip for echoes
    /// at 0.28 second steps.
    /// </summary>
    public static readonly SoundClip[] VultureCries = Takes(
        "vulture cry",
        4,
        1.8f,
        w =>
            w.Voice(
                    0,
                    w.Any(0.7f, 1.2f),
                    new(0.5f, 0.45f, 0.4f),
                    Through(900, w.Any(1300, 1550), 1200, 1050, 780),
                    s => Arch(s, 0.1f),
                    Ee,
                    Eh,
                    Er
                )
                .Echo(0.28f, 0.2f, 0.6f)
    );
    /// <summary>
    /// Caws of 0.27 seconds start 0.42 apart, leaving a gap of 0.15. With three, the last ends at
    /// 0.84 + 0.27 = 1.11, and the rest of the 1.6 seconds is room for the echo.
    /// </summary>
    public static readonly SoundClip[] CrowCaws = Takes(
        "crow caw",
        3,
        1.6f,
        w =>
            w.Repeat(
                    w.OneOf(2, 3),
                    0,
                    0.42f,
                    at =>
                        w.Voice(
                            at,
                            0.27f,
                            new(0.6f, 0.7f, 0.25f),
                            Through(330, w.About(430, 0.05f), 310),
                            s => Arch(s, 0.2f),
                            Eh,
                            Ah,
                            Ah
                        )
                )
                .Echo(0.21f, 0.14f),
        0.8f
    );
    /// <summary>
    /// The spacing is drawn once, outside the inner lambda, so squeaks within a take are evenly
    /// spaced while their pitches vary. Even the tightest spacing of 0.06 leaves silence after a
    /// 0.035 second squeak. At worst the sixth starts at 0.45, and the four wing beats end at 0.43,
    /// both well inside 0.6.
    /// </summary>
    public static readonly SoundClip[] BatSqueaks = Takes(
        "bat squeak",
        4,
        0.6f,
        w =>
            w.Repeat(
                    w.OneOf(3, 5, 6),
                    0,
                    w.Any(0.06f, 0.09f),
                    at => w.Tone(at, 0.035f, Through(w.About(7500), 4200), s => Arch(s, 0.2f), 1, 0.2f)
                )
                .Repeat(4, 0, 0.12f, at => w.Swish(at, 0.07f, _ => 500, 1, 0.2f)),
        0.5f
    );

    /// <summary>The night visitor's craft.</summary>
    public static readonly SoundClip CraftLoop = Loop(
        "craft",
        4,
        w =>
            w.Drone(62, 0.5f, 0.003f, 1, 0.6f, 0.3f, 0.2f)
                .Drone(63.5f, 0.4f, 0.003f, 1, 0.5f, 0.2f)
                .Tone(
                    0,
                    4,
                    s => 520 + 45 * MathF.Sin(s * MathF.Tau * 22) + 90 * MathF.Sin(s * MathF.Tau),
                    _ => 0.16f,
                    1,
                    0.15f,
                    0.1f
                )
                .Rush(t => 1500 + 700 * MathF.Sin(t * MathF.PI), 9, 0.2f)
                .Reverberate(1.5f, 0.4f)
    );

    /// <summary>
    /// Drift serves two purposes here: between 0.6 and 1 it sways the loudness of the low rumble,
    /// and between 380 and 620 it moves the pitch of the second rush.
    /// </summary>
    public static readonly SoundClip AeroplaneLoop = Loop(
        "aeroplane",
        6,
        w =>
            w.Rush(140, 0.7f, 1, w.Drift(2, 0.6f, 1))
                .Rush(w.Drift(0.5f, 380, 620), 1.2f, 0.45f)
                .Drone(1850, 0.008f, 0.01f)
    );
}
