/*
 * Turns a style into sound on a wave. Compose settles the tempo and the form, and Perform draws
 * chords, has Melody write the tunes, and lays down accompaniment and lead section by section.
 * Music is counted in bars until TimeOf makes seconds of them, and in degrees of the scale until
 * Play makes semitones of them. All notes go through Play, which renders them or takes them from
 * the notes made before. The band shares one wave for its sound and its chances, so changing the
 * order of draws can change the tune.
 */
namespace Dustway.Content;

/// <summary>Composes and plays one tune in a style: an opening, verses, choruses, a solo and a last chord.</summary>
public sealed class Tune
{
    const int SectionBars = 8;
    const int OpeningBars = 4;
    const float LongestSeconds = 125;
    const float LastChordSeconds = 4;

    /// <summary>V is a verse, C a chorus and S a solo over the verse's chords. The longest that fits is used.</summary>
    static readonly string[] Forms = ["VVCVSCVCC", "VVCVSCC", "VVCSVC", "VCVSC", "VCSC"];

    readonly MusicStyle style;
    readonly Wave wave;
    readonly float barSeconds;

    /// <summary>The key note, in semitones from middle C.</summary>
    readonly int key;
    /// <summary>
    /// What each part drew when it first played, kept so that it repeats the same pattern
    /// throughout the tune.
    /// </summary>
    readonly Dictionary<MusicStyle.Part, string> patterns = [];

    /// <summary>A tune uses few different notes, and each is made only once.</summary>
    readonly Dictionary<(Instrument, int Pitch, int Length), float[]> notes = [];

    Tune(MusicStyle style, Wave wave, float barSeconds)
    {
        (this.style, this.wave, this.barSeconds) = (style, wave, barSeconds);
        // The cast drops the fraction: a draw of 5.6 gives 2, two semitones above middle C. Sing
        // makes up for a negative key by going an octave higher.
        key = (int)wave.Any(0, 8) - 3;
    }

    public static SoundClip Compose(string title, MusicStyle style)
    {
        // The tempo is drawn from the title because the length has to be known before there is a
        // wave. Four beats at 100 a minute make a bar of 2.4 seconds.
        float barSeconds = style.BeatsInBar * 60 / style.Tempo.At(Synth.DiceFor(title).NextSingle());
        float Seconds(string form) => (OpeningBars + form.Length * SectionBars) * barSeconds + LastChordSeconds;
        // Forms must stay ordered from long to short, as the first that fits is taken. With bars
        // of 2.4 seconds, VVCSVC takes 52 bars and 128.8 seconds, so VCVSC is used, at 109.6. If
        // none fits, the last is used all the same.
        string form = Forms.FirstOrDefault(form => Seconds(form) <= LongestSeconds, Forms[^1]);
        return Synth.Programme(title, Seconds(form), wave => new Tune(style, wave, barSeconds).Perform(form));
    }

    /// <summary>A station's call sign: a rising chord on its lead instrument, the same every time.</summary>
    public static void Jingle(Wave wave, MusicStyle style)
    {
        var tune = new Tune(style, wave, 1.3f);
        int[] degrees = [0, 2, 4, 7];
        for (int i = 0; i < degrees.Length; i++)
            tune.Play(style.Leads[0], degrees[i], 0.2f * i, i == 3 ? 0.9f : 0.2f, 1);
        // The chord comes in with the fourth note, at 3 * 0.2 seconds. The style needs a backing
        // part for it.
        tune.Strike(style.Backing[0], 0, 0.6f, 1, 1);
    }

    void Perform(string form)
    {
        // Each string needs eight digits, since the sections move on by SectionBars whatever its
        // length.
        int[] verse = Degrees(wave.OneOf<string>(style.Verses));
        int[] chorus = Degrees(wave.OneOf<string>(style.Choruses));
        // Both tunes are written once, so that they come back unchanged in later sections, while
        // each solo is written afresh.
        var verseTune = Melody.Compose(wave, style, verse, centre: 2);
        var chorusTune = Melody.Compose(wave, style, chorus, centre: 5);
        // The remainder keeps the index in range even if the draw gives its upper end. With a
        // single lead, singer and soloist are the same instrument.
        int lead = (int)wave.Any(0, style.Leads.Length) % style.Leads.Length;
        var (singer, soloist) = (style.Leads[lead], style.Leads[(lead + 1) % style.Leads.Length]);

        Accompany(0, verse[^OpeningBars..], lifted: false);
        int bar = OpeningBars;
        foreach (char section in form)
        {
            Accompany(bar, section == 'C' ? chorus : verse, lifted: section != 'V');
            if (section == 'S')
                Sing(soloist, bar, Melody.Compose(wave, style, verse, centre: 4), 1);
            else
                Sing(singer, bar, section == 'C' ? chorusTune : verseTune, 1);
            // From here on, bar is the end of the section just played. The check for the last one
            // relies on every form ending in C, because it sings the chorus tune.
            bar += SectionBars;
            // The soloist stays on for the last chorus, an octave below.
            if (bar == OpeningBars + form.Length * SectionBars)
                Sing(
                    soloist,
                    bar - SectionBars,
                    chorusTune.ConvertAll(note => note with { Degree = note.Degree - 7 }),
                    0.5f
                );
        }
        // The bar starts on a whole beat, which swing doesn't move, so plain multiplication agrees
        // with TimeOf.
        End(bar * barSeconds, singer);
        wave.Reverberate(style.RoomSeconds, 0.22f).HighPass(55).Saturate(1.3f).LowPass(7000);
    }

    /// <summary>
    /// Written degrees count from one: "6" becomes 5.
    /// </summary>
    static int[] Degrees(string chords) => [.. chords.Select(degree => degree - '1')];

    /// <summary>
    /// The fill's hits are a quarter of a beat apart: in four, they fall 3/16, 2/16 and 1/16 of a
    /// bar before the end, then swing.
    /// </summary>
    void Accompany(int firstBar, int[] chords, bool lifted)
    {
        for (int bar = 0; bar < chords.Length; bar++)
        {
            foreach (var part in (MusicStyle.Part[])[style.Bass, .. style.Backing, .. style.Drums])
                if (lifted || !part.Lifts)
                    PlayBar(part, firstBar + bar, chords[bar], chords[(bar + 1) % chords.Length]);
        }
        // The second drum fills the last beat, to announce the next section.
        if (style.Drums.Length > 1)
            for (int hit = 0; hit < 3; hit++)
                Play(
                    style.Drums[1].Instrument,
                    0,
                    TimeOf(firstBar + chords.Length - (3 - hit) / (4f * style.BeatsInBar)),
                    0,
                    style.Drums[1].Gain * (0.5f + hit * 0.15f)
                );
    }

    void PlayBar(MusicStyle.Part part, int bar, int chord, int nextChord)
    {
        if (!patterns.TryGetValue(part, out string? pattern))
            patterns[part] = pattern = wave.OneOf<string>(part.Patterns);
        bool isDrum = style.Drums.Contains(part);
        int octave = part == style.Bass ? -14 : 0;
        // Folds roots into -3 to 3. For the bass, chord 4 has its root at -17, and the sign "5"
        // adds 4 to give -13.
        int Root(int degree) => octave + (degree > 3 ? degree - 7 : degree);
        foreach (var (sign, start, length) in Melody.Read(pattern, bars: 1))
        {
            float at = TimeOf(bar + start);
            // Taken between two swung times, so that a held note ends just where the next step
            // begins.
            float seconds = TimeOf(bar + start + length) - at;
            float strength = sign == 'o' ? 0.5f : 1;
            if (isDrum)
                Play(part.Instrument, 0, at, 0, part.Gain * strength);
            else if (sign is 'x' or 'o')
                Strike(part, chord, at, seconds, strength);
            else
                Play(
                    part.Instrument,
                    sign == 'a' ? Root(nextChord) - 1 : Root(chord) + sign - '1',
                    at,
                    seconds,
                    part.Gain
                );
        }
    }

    /// <summary>Every chord is folded into the same octave, so that the parts move by small steps.</summary>
    void Strike(MusicStyle.Part part, int chord, float at, float seconds, float strength)
    {
        // Notes fold into -4 to 2: chord 4, with degrees 4, 6 and 8, becomes -3, -1 and 1. They
        // start 8 milliseconds apart, like a strum.
        for (int note = 0; note < style.NotesInChord; note++)
            Play(
                part.Instrument,
                (chord + note * 2 + 4) % 7 - 4,
                at + note * 0.008f,
                seconds,
                part.Gain * strength * 0.55f
            );
    }

    void Sing(Instrument voice, int firstBar, List<Melody.Note> melody, float gain)
    {
        foreach (var (degree, start, length) in melody)
        {
            float at = TimeOf(firstBar + start);
            Play(voice, degree + (key < 0 ? 7 : 0), at, (TimeOf(firstBar + start + length) - at) * 0.93f, gain);
        }
    }

    void End(float at, Instrument singer)
    {
        Play(style.Bass.Instrument, -14, at, 2, style.Bass.Gain);
        Play(singer, 7, at, 2, 0.9f);
        foreach (var part in style.Backing)
            Strike(part, 0, at, 2, 1);
    }

    /// <summary>
    /// Swing stretches the first half of each beat and squeezes the second, leaving whole beats in
    /// place. At 0.67, a quarter of a beat moves to 0.335, a half to 0.67 and three quarters to
    /// 0.835.
    /// </summary>
    float TimeOf(float bars)
    {
        float beats = bars * style.BeatsInBar;
        float within = beats % 1;
        float swung = within < 0.5f ? within * 2 * style.Swing : float.Lerp(style.Swing, 1, within * 2 - 1);
        return (beats - within + swung) / style.BeatsInBar * barSeconds;
    }

    void Play(Instrument instrument, int degree, float at, float seconds, float gain)
    {
        const float MiddleC = 261.63f;
        const float LengthsASecond = 25;
        // Rounding down keeps the index into the scale between 0 and 6 for negative degrees too:
        // -3 is in octave -1 at index 4, which in major is 5 semitones below the key.
        int octave = (int)MathF.Floor(degree / 7f);
        int pitch = key + 12 * octave + style.Scale[degree - 7 * octave];
        // Lengths are cut to 25ths of a second, so that nearly equal notes share their samples:
        // 0.5 seconds becomes 12, held for 0.48.
        int length = (int)(seconds * LengthsASecond);
        if (!notes.TryGetValue((instrument, pitch, length), out float[]? samples))
        {
            float held = length / LengthsASecond;
            var note = wave.Blank(held + instrument.RingSeconds);
            instrument.Play(note, MiddleC * MathF.Pow(2, pitch / 12f), held);
            // Fades to nothing over the ring. Gain stays out of the stored samples, so that they
            // serve loud and soft notes alike.
            note.Shape(time => MathF.Pow(MathF.Min((note.Seconds - time) / instrument.RingSeconds, 1), 2))
                .Level(0.2f, 0.1f);
            notes[(instrument, pitch, length)] = samples = note.Samples;
        }
        // Nobody plays exactly on time, or twice alike.
        wave.Add(at + wave.Any(0, 0.008f), samples, wave.About(gain, 0.12f));
    }
}
