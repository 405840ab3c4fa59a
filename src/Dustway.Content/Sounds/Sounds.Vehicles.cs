/*
 * Synthesises what a vehicle sounds like apart from its engine: tyres, springs, brakes, horns,
 * gears, doors and fittings. Loops stack bands of noise from Rush with drones and repeated clicks,
 * and step sizes are chosen to divide the loop's length evenly. Where one ingredient must swell
 * alone, it is put on its own Layer, since Shape acts on the whole wave it is called on. Horn
 * builds a complete loop from a list of notes, while Bell only adds a strike to a wave that the
 * caller is already filling.
 */
using static Dustway.Content.Substance;
using static Dustway.Content.Synth;
using static Dustway.Content.Wave;

namespace Dustway.Content;

// Everything about a vehicle but its engine, which is in Engines.
public static partial class Sounds
{
    public static readonly SoundClip RollingLoop = Loop(
        "rolling",
        4,
        w =>
            w.Rush(95, 0.9f, 1, w.Drift(9, 0.7f, 1))
                .Rush(260, 1.2f, 0.45f)
                .Rush(850, 0.9f, 0.3f, w.Drift(3, 0.8f, 1))
                .Crackle(0, 4, 260, 900, 4500, 0.14f)
    );
    /// <summary>
    /// Each of the nine creaks draws its own length and pitch because the draws stand inside the
    /// lambdas. Its sound goes to one, the layer mixed in at half strength; calling w.Creak there
    /// would skip that halving. The knocks go straight to w.
    /// </summary>
    public static readonly SoundClip SpringsLoop = Loop(
        "springs",
        4,
        w =>
            w.Scatter(
                    9,
                    0,
                    4,
                    at =>
                        w.Layer(
                            0.5f,
                            one =>
                                one.Creak(
                                    at,
                                    w.Any(0.1f, 0.3f),
                                    Through(w.Any(60, 140), w.Any(90, 260)),
                                    w.Any(500, 1100)
                                )
                        )
                )
                .Scatter(22, 0, 4, at => w.Knock(at, Rubber, w.Any(0.8f, 1.5f)))
                .Scatter(26, 0, 4, at => w.Knock(at, Tin, w.Any(1, 2), 0.07f)),
        0.8f
    );

    public static readonly SoundClip SkidRoadLoop = Loop(
        "skid road",
        3,
        w =>
        {
            // Each squeal gets a layer of its own so that its loudness flutters independently.
            // Shaping w itself would also fade the tones added on earlier passes. The three
            // pitches are not multiples of one another, which keeps the skid harsh and not
            // chordal.
            foreach (float hertz in (float[])[810, 905, 1190])
                w.Layer(1, tyre => tyre.Drone(hertz, 0.2f, 0.045f, 1, 0.45f, 0.2f, 0.08f).Shape(w.Drift(22, 0.15f, 1)));
            w.Rush(950, 5, 0.45f).Rush(2200, 0.8f, 0.14f).Rush(180, 1, 0.2f);
        }
    );

    public static readonly SoundClip SkidDirtLoop = Loop(
        "skid dirt",
        3,
        w =>
            w.Rush(170, 0.8f, 0.7f, w.Drift(18, 0.5f, 1))
                .Rush(1300, 0.6f, 0.5f, w.Drift(25, 0.6f, 1))
                .Crackle(0, 3, 2400, 700, 6000, 0.5f)
    );
    /// <summary>
    /// The main rub varies between 0.6 and 1 seven times a second, like a slightly uneven disc,
    /// which makes 14 whole turns in two seconds. The squeal's drift reaches 0, so it comes and
    /// goes, and its layer keeps that from silencing the rub.
    /// </summary>
    public static readonly SoundClip BrakeLoop = Loop(
        "brake",
        2,
        w =>
            w.Rush(1500, 2, 0.5f, t => 0.8f + 0.2f * MathF.Sin(t * MathF.Tau * 7))
                .Rush(380, 2, 0.4f)
                .Layer(1, squeal => squeal.Drone(2650, 0.09f, 0.004f, 1, 0.2f).Shape(w.Drift(4, 0, 1))),
        0.6f
    );
    /// <summary>
    /// Shape comes last, so drones and noise pulse together between 0.7 and 1. Eleven pulses a
    /// second make 22 in the loop; a fractional count would leave a step at the seam.
    /// </summary>
    public static readonly SoundClip ReverseWhineLoop = Loop(
        "reverse whine",
        2,
        w =>
            w.Drone(520, 0.3f, 0.006f, 1, 0.55f, 0.3f, 0.12f)
                .Drone(347, 0.1f, 0.006f, 1, 0.3f)
                .Rush(1100, 4, 0.2f)
                .Shape(t => 0.85f + 0.15f * MathF.Sin(t * MathF.Tau * 11)),
        0.6f
    );
    /// <summary>
    /// The beep fills 0.45 of each second, and the reverberation rings on into the silence that
    /// follows.
    /// </summary>
    public static readonly SoundClip ReverseBeeperLoop = Loop(
        "reverse beeper",
        1,
        w => w.Tone(0, 0.45f, _ => 1080, s => Hold(s, 0.03f), 1, 0.1f, 0.35f, 0.05f, 0.12f).Reverberate(0.35f, 0.3f),
        0.7f
    );

    /// <summary>
    /// The second number places the horn's resonance, and the rest are the notes sounded together,
    /// lowest first, because Horn filters by the first one.
    /// </summary>
    public static readonly SoundClip HornLoop = Horn("horn", 2300, 405, 508);
    public static readonly SoundClip SmallHornLoop = Horn("small horn", 2700, 465);
    public static readonly SoundClip DeepHornLoop = Horn("deep horn", 1800, 311, 392);
    public static readonly SoundClip LorryHornLoop = Horn("lorry horn", 1100, 175, 220, 262);
    public static readonly SoundClip MopedHornLoop = Horn("moped horn", 3200, 560);
    /// <summary>
    /// Five strikes start 0.055 seconds apart, the last at 0.22, and the rest of the 0.7 seconds
    /// lets them ring before the next burst.
    /// </summary>
    public static readonly SoundClip BicycleBellLoop = Loop(
        "bicycle bell",
        0.7f,
        w => w.Repeat(5, 0, 0.055f, at => Bell(w, at, 2150, 0.16f).Click(at, 3000, 0.3f))
    );
    /// <summary>
    /// Twenty-four clicks, each 1 / 24 of a second after the last, fill the loop exactly, so the
    /// step over the seam is no longer than the others. Uneven click levels keep it from sounding
    /// like a steady buzz.
    /// </summary>
    public static readonly SoundClip FreewheelLoop = Loop(
        "freewheel",
        1,
        w => w.Repeat(24, 0, 1 / 24f, at => w.Click(at, 3300, w.Any(0.6f, 1))).Rush(900, 1, 0.06f),
        0.3f
    );

    /// <summary>
    /// The rubber knock lands between 0.11 and 0.15 while the click stays at 0.13, so which comes
    /// first varies between takes.
    /// </summary>
    public static readonly SoundClip[] GearShifts = Takes(
        "gear shift",
        4,
        0.35f,
        w =>
            w.Knock(0, Plastic, 1.4f, 0.4f)
                .Swish(0.02f, 0.1f, Through(700, 1100), 2, 0.1f)
                .Knock(w.Any(0.11f, 0.15f), Rubber, 0.7f)
                .Click(0.13f, 1300, 0.45f),
        0.55f
    );
    public static readonly SoundClip GearGrind = Once(
        "gear grind",
        0.6f,
        w =>
            w.Creak(0, 0.5f, Through(105, 92, 70), 1250)
                .Creak(0, 0.5f, Through(150, 120), 760, 0.6f)
                .Swish(0, 0.5f, _ => 3200, 2, 0.25f)
                .Saturate(2.5f)
    );
    /// <summary>
    /// The level and pitch of each click grow with its time, as the ratchet tightens: the first, at
    /// 0.01, is at 1715 with level 0.61, and the seventh, at 0.214, is at about 2021 with level
    /// 0.81. The creak ends at 0.26, where the knock marks the stop.
    /// </summary>
    public static readonly SoundClip Handbrake = Once(
        "handbrake",
        0.45f,
        w =>
            w.Repeat(7, 0.01f, 0.034f, at => w.Click(at, 1700 + at * 1500, 0.6f + at))
                .Creak(0, 0.26f, Through(60, 110), 420, 0.12f)
                .Knock(0.26f, Rubber, 0.7f, 0.4f),
        0.6f
    );
    public static readonly SoundClip IgnitionKey = Once(
        "ignition key",
        0.35f,
        w => w.Click(0, 2400, 0.5f).Click(0.05f, 1500).Clatter(0.05f, 0.15f, 4, Steel, 0.2f, 0.08f),
        0.45f
    );
    public static readonly SoundClip[] CoolingTicks = Takes(
        "cooling tick",
        5,
        0.2f,
        w => w.Knock(0, Steel, w.Any(0.22f, 0.4f), 0.4f).Click(0, w.Any(2200, 3600)),
        0.4f
    );
    public static readonly SoundClip BoilLoop = Loop(
        "boil",
        3,
        w =>
            w.Bubbles(0, 3, 260, 160, 900, 0.6f)
                .Rush(5200, 0.9f, 0.5f, w.Drift(6, 0.5f, 1))
                .Crackle(0, 3, 200, 2000, 6000, 0.2f)
    );

    public static readonly SoundClip CarDoorOpen = Once(
        "car door open",
        0.5f,
        w => w.Click(0, 1500, 0.7f).Click(0.045f, 950).Knock(0.045f, Panel, 0.8f, 0.2f).Puff(0.06f, 300, 0.04f, 0.25f),
        0.7f
    );
    public static readonly SoundClip CarDoorShut = Once(
        "car door shut",
        0.7f,
        w =>
            w.Thump(0, 66, 0.055f, 1.6f)
                .Knock(0, Panel, 1, 0.35f)
                .Click(0.012f, 1400, 0.8f)
                .Click(0.035f, 1000, 0.7f)
                .Clatter(0.03f, 0.12f, 3, Tin, 1.2f, 0.06f),
        1.2f
    );
    public static readonly SoundClip BonnetShut = Once(
        "bonnet shut",
        0.9f,
        w => w.Knock(0, Panel, 1.15f).Thump(0, 70, 0.05f).Click(0.02f, 1200, 1.4f),
        1.2f
    );
    /// <summary>
    /// Twenty-one clicks at 1 / 14 of a second take exactly the loop's 1.5 seconds. Change the
    /// count or the step whenever the length changes.
    /// </summary>
    public static readonly SoundClip WindowWinderLoop = Loop(
        "window winder",
        1.5f,
        w =>
            w.Rush(520, 3, 0.5f, w.Drift(6, 0.4f, 1))
                .Repeat(21, 0, 1 / 14f, at => w.Click(at, 900, 0.25f))
                .Rush(w.Drift(3, 1500, 1900), 14, 0.12f),
        0.5f
    );
    public static readonly SoundClip DoorMotorLoop = Loop(
        "door motor",
        2,
        w =>
            w.Drone(96, 0.25f, 0.01f, 1, 0.8f, 0.5f, 0.6f, 0.2f, 0.3f, 0.1f)
                .Drone(770, 0.05f, 0.012f, 1, 0.4f)
                .Rush(1400, 1.5f, 0.2f),
        0.8f
    );
    /// <summary>
    /// The hiss of air lasts a full second but fades early, so the door's two knocks at 0.8 are
    /// heard over its tail.
    /// </summary>
    public static readonly SoundClip BusDoor = Once(
        "bus door",
        1.3f,
        w =>
            w.Click(0, 1100, 0.5f)
                .Swish(0, 1, Through(4800, 3200), 1, 0.7f, Fading)
                .Swish(0.1f, 0.7f, _ => 300, 2, 0.12f)
                .Knock(0.8f, Rubber, 0.9f, 0.6f)
                .Knock(0.8f, Panel, 0.7f, 0.15f)
    );
    /// <summary>
    /// The click is added before Bell runs, and the bell sounds 0.01 seconds after it, as if the
    /// button had set it off.
    /// </summary>
    public static readonly SoundClip BusSignal = Once(
        "bus signal",
        1.2f,
        w => Bell(w.Click(0, 1800, 0.5f), 0.01f, 1175, 0.28f),
        0.7f
    );
    public static readonly SoundClip SledLoop = Loop(
        "sled",
        3,
        w =>
            w.Rush(1900, 0.7f, 0.6f, w.Drift(7, 0.6f, 1))
                .Rush(230, 1.2f, 0.6f, w.Drift(14, 0.4f, 1))
                .Crackle(0, 3, 700, 600, 3500, 0.3f)
    );

    /// <summary>Diaphragms buzzing against their stops, through a short flared horn.</summary>
    static SoundClip Horn(string name, float flareHertz, params float[] notes) =>
        Loop(
            name,
            1,
            w =>
            {
                foreach (float hertz in notes)
                    w.Drone(hertz, 1, 0.002f, [.. Enumerable.Range(1, 16).Select(k => 1 / MathF.Pow(k, 0.9f))]);
                // Saturating once all the notes are in makes them grate on one another like a real
                // pair of horns. The filters follow, so they also tame the overtones that the
                // distortion adds.
                w.Saturate(2)
                    .Boost(flareHertz, 3)
                    .Boost(flareHertz * 0.4f, 2)
                    .HighPass(notes[0])
                    .LowPass(flareHertz * 2);
            },
            1.4f
        );

    /// <summary>A struck bell. Each partial is a close pair, which makes it shimmer.</summary>
    static Wave Bell(Wave wave, float at, float hertz, float decay, float gain = 1)
    {
        foreach (float ratio in (float[])[1, 2.02f, 2.76f, 4.1f, 5.4f])
            wave.Ring(at, hertz * ratio, decay / MathF.Sqrt(ratio), gain / ratio)
                .Ring(at, hertz * ratio * 1.004f, decay / ratio, gain * 0.5f / ratio);
        return wave;
    }
}
