/*
 * Synthesises the sounds of doors, switches, caps, liquids, tools, household devices and menu
 * buttons. Single events go through Once or Takes and are timed by hand, so that a click lands
 * where a creak or a twist ends. Sustained sounds go through Loop, and their pitch paths, beats
 * and spans are fitted to the loop's length so that the end meets the start. Unscrew is shared by
 * the three cap sounds, and the button sets pass ButtonSounds a recipe that also takes a pitch.
 * Static fields are set in the order written, which matters where one reads another.
 */
using static Dustway.Content.Substance;
using static Dustway.Content.Synth;
using static Dustway.Content.Wave;

namespace Dustway.Content;

// Doors, switches, liquids, tools and devices, and the menus.
public static partial class Sounds
{
    public static readonly SoundClip Latch = Once(
        "latch",
        0.45f,
        w => w.Click(0, 1900, 0.6f).Click(0.03f, 1200).Knock(0.03f, Wood, 1.5f, 0.6f),
        0.8f
    );
    /// <summary>
    /// The creak rises for 0.07 seconds as the spring is drawn, and the click and steel knock fall
    /// at the very moment it ends. Change those three times together.
    /// </summary>
    public static readonly SoundClip Unlatch = Once(
        "unlatch",
        0.35f,
        w => w.Creak(0, 0.07f, Through(150, 260), 1500, 0.12f).Click(0.07f, 1600).Knock(0.07f, Steel, 0.7f, 0.1f),
        0.6f
    );
    public static readonly SoundClip EndStop = Once(
        "end stop",
        0.4f,
        w => w.Knock(0, Rubber, 0.8f).Knock(0, Tin, 1.5f, 0.15f),
        0.6f
    );
    public static readonly SoundClip WoodDoorShut = Once(
        "wood door shut",
        0.8f,
        w => w.Knock(0, Wood, 2.4f).Thump(0, 62, 0.06f).Click(0.025f, 1400, 0.7f).Reverberate(0.45f, 0.25f),
        1.1f
    );
    public static readonly SoundClip MetalDoorShut = Once(
        "metal door shut",
        1.3f,
        w => w.Knock(0, Panel, 1.5f).Thump(0, 52, 0.08f).Knock(0.03f, Steel, 1.4f, 0.4f).Reverberate(0.8f, 0.3f),
        1.2f
    );
    /// <summary>
    /// The pitch path begins and ends on 310, so the creak meets itself at the seam. Changing one
    /// end means changing the other. The drift keeps the loudness between 0.3 and 1, so the squeak
    /// swells without ever stopping.
    /// </summary>
    public static readonly SoundClip SqueakLoop = Loop(
        "squeak",
        3,
        w => w.Creak(0, 3, Through(310, 420, 360, 520, 440, 310), 1150).Shape(w.Drift(4, 0.3f, 1)),
        0.45f
    );
    /// <summary>
    /// Built like the squeak but far lower; here the path has to start and finish on 45.
    /// </summary>
    public static readonly SoundClip CreakLoop = Loop(
        "creak",
        3,
        w => w.Creak(0, 3, Through(45, 90, 60, 150, 80, 45), 480).Shape(w.Drift(3, 0.4f, 1)),
        0.5f
    );

    /// <summary>A drawer, a sliding door or a shutter on its way.</summary>
    public static readonly SoundClip SlideLoop = Loop(
        "slide",
        2,
        w =>
            w.Rush(210, 2, 0.8f, w.Drift(20, 0.4f, 1))
                .Rush(950, 1.5f, 0.35f, w.Drift(9, 0.5f, 1))
                .Crackle(0, 2, 90, 500, 2500, 0.3f),
        0.55f
    );

    public static readonly SoundClip[] Switches = Takes(
        "switch",
        3,
        0.15f,
        w => w.Click(0, 2700, 0.35f).Click(0.018f, 1900).Knock(0.018f, Plastic, 0.8f, 0.25f),
        0.45f
    );
    /// <summary>
    /// Shares the first of the takes above. Field initialisers run from top to bottom, so this line
    /// must stay below Switches, or it would index a null array and the whole type would fail to
    /// load.
    /// </summary>
    public static readonly SoundClip Switch = Switches[0];
    public static readonly SoundClip HeavySwitch = Once(
        "heavy switch",
        0.5f,
        w => w.Click(0, 1300, 0.5f).Knock(0.04f, Tin, 1.4f, 0.5f).Thump(0.04f, 110, 0.02f).Click(0.04f, 900),
        0.8f
    );

    /// <summary>One notch of a knob.</summary>
    public static readonly SoundClip[] Notches = Takes("notch", 3, 0.06f, w => w.Click(0, 2900), 0.25f);

    /// <summary>A part going home on its mounting.</summary>
    public static readonly SoundClip Mount = Once(
        "mount",
        0.5f,
        w => w.Knock(0, Steel, 1.3f, 0.4f).Thump(0, 100, 0.025f).Repeat(4, 0.1f, 0.035f, at => w.Click(at, 2200, 0.4f)),
        0.8f
    );

    public static readonly SoundClip[] Rustles = Takes(
        "rustle",
        3,
        0.35f,
        w => w.Swish(0, 0.25f, Through(1400, 2600, 1800), 0.7f, 0.5f).Crackle(0.02f, 0.22f, 35, 1500, 6000, 0.4f),
        0.4f
    );

    /// <summary>
    /// The twist lasts 0.14 seconds and the pop comes at 0.15, just after the thread lets go.
    /// </summary>
    public static readonly SoundClip CapOpen = Once(
        "cap open",
        0.4f,
        w => Unscrew(w, 0.14f).Ring(0.15f, 330, 0.016f, 0.9f, 1.7f).Puff(0.15f, 4200, 0.035f, 0.2f),
        0.55f
    );
    /// <summary>
    /// The knock is added before Unscrew runs, because the argument is evaluated first; both go to
    /// the same wave. The closing click waits until 0.19, after the 0.18 second twist.
    /// </summary>
    public static readonly SoundClip CapClose = Once(
        "cap close",
        0.35f,
        w => Unscrew(w.Knock(0, Plastic, 0.7f, 0.5f), 0.18f).Click(0.19f, 1500, 0.9f),
        0.55f
    );
    public static readonly SoundClip CapTurn = Once("cap turn", 0.22f, w => Unscrew(w, 0.17f), 0.35f);
    /// <summary>
    /// Thirteen glugs are spread evenly: each step is 3 / 13, about 0.23 seconds, so the gap across
    /// the seam equals the others. The f matters, since whole-number division would give 0 and pile
    /// them all up at the start. A new loop length has to be changed in the bubbles and in this
    /// step as well.
    /// </summary>
    public static readonly SoundClip PourLoop = Loop(
        "pour",
        3,
        w =>
            w.Bubbles(0, 3, 1100, 500, 4200, 0.4f)
                .Rush(2600, 0.7f, 0.2f, w.Drift(16, 0.5f, 1))
                .Repeat(13, 0, 3 / 13f, at => w.Bubbles(at, 0.05f, 2, 170, 300, 0.7f))
    );

    /// <summary>A stream running into a hollow tank.</summary>
    public static readonly SoundClip FillLoop = Loop(
        "fill",
        3,
        w => w.Bubbles(0, 3, 800, 260, 2200, 0.5f).Rush(1400, 0.8f, 0.15f).Echo(0.0023f, 0.65f)
    );

    public static readonly SoundClip SprayLoop = Loop(
        "spray",
        2,
        w => w.Rush(6000, 1, 1, w.Drift(12, 0.85f, 1)).Rush(2800, 4, 0.2f),
        0.7f
    );
    public static readonly SoundClip Squirt = Once(
        "squirt",
        0.3f,
        w => w.Click(0, 1300, 0.3f).Swish(0.01f, 0.24f, Through(3500, 6500, 5000), 1.2f, 1, Fading),
        0.6f
    );
    public static readonly SoundClip SquirtReset = Once(
        "squirt reset",
        0.2f,
        w => w.Creak(0, 0.08f, Through(200, 350), 1400, 0.2f).Bubbles(0, 0.08f, 5, 900, 2500, 0.3f).Click(0.09f, 1700),
        0.3f
    );
    /// <summary>
    /// The first drift moves the pitch of the noise between 1400 and 2600, like a brush going back
    /// and forth, while the second varies the pressure.
    /// </summary>
    public static readonly SoundClip ScrubLoop = Loop(
        "scrub",
        2,
        w => w.Rush(w.Drift(6, 1400, 2600), 0.8f, 1, w.Drift(9, 0.5f, 1)).Bubbles(0, 2, 150, 1500, 5000, 0.12f),
        0.6f
    );
    public static readonly SoundClip WireBrushLoop = Loop(
        "wire brush",
        2,
        w => w.Rush(4200, 1.2f, 0.7f, w.Drift(30, 0.4f, 1)).Crackle(0, 2, 2200, 2200, 9000, 0.5f).Rush(700, 3, 0.2f),
        0.7f
    );
    public static readonly SoundClip[] Digs = Takes(
        "dig",
        3,
        0.6f,
        w =>
            w.Knock(0, Steel, 1.1f, 0.1f)
                .Swish(0, 0.3f, Through(2600, 1200), 0.8f, 0.7f, Fading)
                .Thump(0.03f, 75, 0.03f, 0.7f)
                .Crackle(0.05f, 0.45f, 140, 1000, 6000, 0.35f)
    );
    public static readonly SoundClip FireLoop = Loop(
        "fire",
        5,
        w =>
            w.Rush(130, 0.8f, 0.5f, w.Drift(5, 0.4f, 1))
                .Rush(3000, 0.6f, 0.06f, w.Drift(8, 0.2f, 1))
                .Crackle(0, 5, 130, 700, 6000, 1.6f),
        0.6f
    );

    /// <summary>Mains hum, as of a street lamp or a fridge.</summary>
    public static readonly SoundClip HumLoop = Loop(
        "hum",
        2,
        w =>
            w.Drone(100, 0.3f, 0.001f, 1, 0.5f, 0.4f, 0.12f, 0.2f, 0.05f, 0.1f)
                .Rush(4500, 1.5f, 0.05f, t => MathF.Pow(MathF.Sin(t * MathF.PI * 100), 8)),
        0.5f
    );

    /// <summary>
    /// One full cosine spans the tone: the pitch starts at 540, reaches 1060 halfway and is back at
    /// 540 at the end, so the wail runs on through the seam.
    /// </summary>
    public static readonly SoundClip SirenLoop = Loop(
        "siren",
        4,
        w =>
            w.Tone(0, 4, s => 800 - 260 * MathF.Cos(s * MathF.Tau), _ => 1, 1, 0.4f, 0.45f, 0.15f, 0.2f)
                .Reverberate(0.6f, 0.25f),
        1.2f
    );
    /// <summary>
    /// Clicks at 0.1 and 0.6 are half a second apart, and so are 0.6 and the next pass's 0.1. The
    /// second is lower and softer, which gives tick and tock.
    /// </summary>
    public static readonly SoundClip ClockLoop = Loop(
        "clock",
        1,
        w => w.Click(0.1f, 2600).Click(0.6f, 2000, 0.8f),
        0.12f
    );
    /// <summary>
    /// A beep of 0.16 seconds in a loop of 0.25 gives four a second with 0.09 between them. The
    /// 0.0011 second echo acts as a resonance near 909 hertz, close to the tone's 880.
    /// </summary>
    public static readonly SoundClip DetectorLoop = Loop(
        "detector",
        0.25f,
        w =>
            w.Tone(0, 0.16f, _ => 880, s => Hold(s, 0.12f), 1, 0.15f, 0.3f, 0.05f, 0.1f)
                .Boost(2600, 2)
                .Echo(0.0011f, 0.4f),
        0.7f
    );
    /// <summary>
    /// The whistle has its own layer so that its Shape, which drifts down to 0, fades only the
    /// whistle and not the static. HighPass stands last to thin out everything together.
    /// </summary>
    public static readonly SoundClip RadioStaticLoop = Loop(
        "radio static",
        5,
        w =>
            w.Rush(1900, 0.5f, 1, w.Drift(4, 0.7f, 1))
                .Crackle(0, 5, 120, 500, 4000, 1.2f)
                .Layer(1, whistle => whistle.Drone(1400, 0.025f, 0.2f).Shape(w.Drift(1, 0, 1)))
                .HighPass(250),
        0.7f
    );

    /// <summary>The home computer's one voice, on middle C.</summary>
    public static readonly SoundClip ComputerNoteLoop = Loop(
        "computer note",
        2,
        w => w.Drone(261.6f, 1, 0, 1, 0.1f, 0.33f, 0.05f, 0.2f, 0, 0.14f, 0, 0.1f, 0, 0.06f).Boost(1800, 1.8f),
        0.7f
    );

    public static readonly SoundClip[] ComputerKeys = Takes(
        "computer key",
        4,
        0.16f,
        w => w.Click(0, 2300, 0.5f).Knock(0.008f, Plastic, w.Any(0.6f, 0.8f)).Click(0.08f, 2800, 0.2f),
        0.4f
    );

    /// <summary>One tooth of a music box's comb, on the C above middle C.</summary>
    public static readonly SoundClip MusicBoxNote = Once(
        "music box note",
        2.2f,
        w =>
            w.Ring(0, 523.25f, 0.55f)
                .Ring(0, 1046.5f, 0.2f, 0.12f)
                .Ring(0, 3280, 0.09f, 0.3f)
                .Ring(0, 9180, 0.02f, 0.1f)
                .Click(0, 3000, 0.15f)
    );

    public static readonly SoundClip Squeaker = Once(
        "squeaker",
        0.4f,
        w =>
            w.Tone(0, 0.3f, Through(1100, 1750, 1800, 1300), s => Arch(s, 0.3f), 1, 0.6f, 0.4f, 0.2f)
                .Swish(0, 0.3f, _ => 3000, 1, 0.2f)
    );
    public static readonly SoundClip Shutter = Once(
        "shutter",
        0.25f,
        w => w.Click(0, 3000).Creak(0.01f, 0.06f, _ => 240, 2600, 0.15f).Click(0.08f, 2200),
        0.5f
    );

    /// <summary>
    /// Pitch multiplies frequencies and divides the size of the knock, so a higher button also
    /// sounds smaller: a pitch of 2 gives a click at 3000 and a knock of 0.275. Pitch has to be
    /// above 0 because of the division.
    /// </summary>
    public static readonly ButtonSounds Buttons = new(
        "button",
        (w, pitch) => w.Click(0, 1500 * pitch, 0.6f).Knock(0, Wood, 0.55f / pitch)
    );
    public static readonly ButtonSounds PaperButtons = new(
        "paper button",
        (w, pitch) =>
            w.Swish(0, 0.16f, Through(1800 * pitch, 3400 * pitch), 0.7f, 0.6f, Fading).Crackle(0, 0.12f, 22, 1500, 7000)
    );
    public static readonly ButtonSounds TapeButtons = new(
        "tape button",
        (w, pitch) => w.Knock(0, Plastic, 0.8f / pitch).Click(0.035f, 1700 * pitch).Knock(0.035f, Steel, 0.45f, 0.06f)
    );

    /// <summary>
    /// A dry creak and a thin hiss cover the same span from time 0. Callers place their next hit
    /// 0.01 seconds after it and keep the span shorter than the clip.
    /// </summary>
    static Wave Unscrew(Wave wave, float seconds) =>
        wave.Creak(0, seconds, Through(70, 120, 90), 1700, 0.25f).Swish(0, seconds, _ => 2800, 2, 0.12f);
}
