/*
 * Holds the radio's styles as data: tempo, scale, chord rows, phrases, and instruments with their
 * patterns. The strings keep to set lengths: chord rows have eight digits, phrases sixteen
 * characters, or twelve in three-beat styles, and the other patterns a length that divides the
 * phrase's. Read as one bar, a pattern's length sets its step: in a waltz "x.." has one step a
 * beat and "1-...." two. Haunted and Festive copy earlier styles and replace some properties, so
 * the order of the fields matters.
 */
using static Dustway.Content.Instrument;

namespace Dustway.Content;

/// <summary>What the radio stations play.</summary>
public static class MusicStyles
{
    public static readonly MusicStyle Country = new()
    {
        Tempo = (100, 132),
        Swing = 0.56f,
        Verses = ["11441551", "14151451", "11641451", "16451651"],
        Choruses = ["44114451", "45164551", "41514151"],
        Phrases = ["x-xxx-x-x---....", ".xxxx-x-x--xx-..", "x--xx-xxx-----..", "..xxx-xxx-x-x---", "xxx-x-xxx-x---.."],
        Leads = [TwangGuitar, Harmonica, SteelGuitar],
        Bass = new(UprightBass, 0.9f, "1--.5--.", "1--.5-a-"),
        Backing =
        [
            new(Guitar, 0.6f, "o-xoo-xo", "..x-..xo", "o-x-ooxo"),
            new(Banjo, 0.26f, "1358531835851358", "15381538") { Lifts = true },
        ],
        Drums = [new(Kick, 0.55f, "x...x..."), new(Brush, 0.3f, "ooxoooxo", "..x...xo")],
    };

    /// <summary>
    /// With sixteen steps to the bar, a beat is four steps. The first snare pattern has x at steps
    /// 4 and 12, counted from 0, which are beats two and four; its o marks fall between beats, at 7
    /// and 9.
    /// </summary>
    public static readonly MusicStyle Soul = new()
    {
        Tempo = (96, 116),
        Scale = MusicStyle.Dorian,
        NotesInChord = 4,
        Verses = ["11441141", "14141751", "12321241", "17471741"],
        Choruses = ["34113451", "44773451", "37413741"],
        Phrases = ["x-.xx-x...xxx-..", ".xx-x-xx--..x-x-", "x--x--x-x-----..", "..x-xx-xx-.x--..", "xx.x-xx-..x-x--."],
        Leads = [Brass, Flute, Organ],
        Bass = new(ElectricBass, 0.95f, "1--1..8.1-.5-7a.", "1-.1..5-7-8-.5a-", "1--..15-..8.5.a."),
        Backing =
        [
            new(ElectricPiano, 0.6f, "x--x--..x-.x----", "x-----x-...x-.o."),
            new(MutedGuitar, 0.32f, "..xo.ox...xo.oxo", "o.x..ox.o.xo..x."),
            new(Strings, 0.3f, "x") { Lifts = true },
        ],
        Drums =
        [
            new(Kick, 0.8f, "x..o..x.x.....o.", "x.....x...x..o.."),
            new(Snare, 0.55f, "....x..o.o..x...", "....x.......x..o"),
            new(HiHat, 0.13f, "xoxoxoxoxoxoxoxo", "x.x.x.xox.x.x.xo"),
        ],
    };

    /// <summary>
    /// Patterns of eight and sixteen steps can mix, since both fill the bar: the snare's x at steps
    /// 2 and 6 of eight falls together with steps 4 and 12 of sixteen.
    /// </summary>
    public static readonly MusicStyle NightDrive = new()
    {
        Tempo = (98, 122),
        Scale = MusicStyle.Minor,
        Verses = ["11663771", "16371671", "11446571", "13761471"],
        Choruses = ["67136751", "63746371", "46174671"],
        Phrases = ["x--x--x-x-------", "x---x-x-x--x----", "..x-x-x-x--x--x-", "x-----xxx---x---", "x-xx--x-x-----.."],
        Leads = [SynthLead, Chimes, Flute],
        Bass = new(SynthPluck, 0.85f, "11111111", "18181818", "1.111.111.111.15"),
        Backing =
        [
            new(Strings, 0.5f, "x"),
            new(SynthPluck, 0.3f, "1358135813581358", "1585381515853815", "8531853185318535") { Lifts = true },
        ],
        Drums =
        [
            new(Kick, 0.85f, "x.x.x.x.", "x...xo.."),
            new(Snare, 0.5f, "..x...x."),
            new(HiHat, 0.12f, "o.xoo.xoo.xoo.xo", "oxoxoxox"),
        ],
        RoomSeconds = 2.4f,
    };

    /// <summary>
    /// Three beats make the rhythm lengths multiples of three; a rhythm of eight steps would not
    /// line up with the beats. The kick takes the first beat and the brush the other two.
    /// </summary>
    public static readonly MusicStyle Waltz = new()
    {
        Tempo = (132, 168),
        BeatsInBar = 3,
        Verses = ["11555511", "11425511", "16251451", "13452551"],
        Choruses = ["44115511", "41514251", "63425151"],
        Phrases = ["x---x-x-----", "x-x-x-x---x-", "x--xx-x---..", "xxxxx-x-x-x-", "x-xxxxx-----"],
        Leads = [Accordion, Clarinet, Flute],
        Bass = new(Tuba, 0.75f, "1-....", "1---.."),
        Backing = [new(Accordion, 0.45f, "..x.o."), new(Piano, 0.3f, "135853") { Lifts = true }],
        Drums = [new(Kick, 0.35f, "x.."), new(Brush, 0.2f, ".xo")],
    };

    /// <summary>
    /// The bass has four steps, one a beat, so it moves to a new note on each beat. There is no
    /// kick: the ride and brush keep the time.
    /// </summary>
    public static readonly MusicStyle Lounge = new()
    {
        Tempo = (104, 144),
        Swing = 0.66f,
        NotesInChord = 4,
        Verses = ["16251251", "25142511", "13623651", "14362551"],
        Choruses = ["44362511", "36253651", "42162551"],
        Phrases = [".xxxx--x--..xx-.", "x--x--xxxx-x--..", "xxxxxx-x-----...", "..xx-xx-.xxx-x--", "x-.xx-.xxxx---.."],
        Leads = [Vibraphone, Clarinet, Piano],
        Bass = new(UprightBass, 0.95f, "135a", "153a", "185a"),
        Backing =
        [
            new(Piano, 0.5f, "x--x-...", ".x-..x-.", "x-...x--"),
            new(Guitar, 0.28f, "o.x.o.x.") { Lifts = true },
        ],
        Drums = [new(Ride, 0.11f, "x.xox.xo"), new(Brush, 0.2f, "..x...x.")],
    };

    /// <summary>
    /// Static fields are set in the order they are written, so this must stay below Waltz, or there
    /// would be nothing to copy. It inherits three beats, the phrases and the tuba bass, so
    /// patterns given here need lengths that suit three beats.
    /// </summary>
    public static readonly MusicStyle Haunted = Waltz with
    {
        Tempo = (104, 112),
        Scale = MusicStyle.HarmonicMinor,
        Verses = ["11651451"],
        Choruses = ["46154651"],
        Leads = [Theremin, Chimes],
        Backing = [new(Organ, 0.45f, "..x-o-")],
        Drums = [new(Woodblock, 0.2f, "..xox.")],
        RoomSeconds = 2.6f,
    };

    /// <summary>
    /// Must stay below Country for the same reason. Tempo, swing, chords, phrases and bass remain
    /// Country's, so a change there is heard here too.
    /// </summary>
    public static readonly MusicStyle Festive = Country with
    {
        Leads = [Chimes, Flute],
        Backing = [new(Piano, 0.5f, "..x-..x-"), new(Strings, 0.35f, "x") { Lifts = true }],
        Drums = [new(SleighBells, 0.18f, "xoxoxoxo"), new(Woodblock, 0.16f, "..x...xo")],
    };
}
