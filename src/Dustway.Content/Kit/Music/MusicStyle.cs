namespace Dustway.Content;

/// <summary>
/// A kind of music, from which any number of tunes can be composed. Rhythms are written a character a step, the steps
/// dividing the bar evenly: "." is a rest, "-" holds the note before, "x" strikes and "o" strikes softly.
/// </summary>
public sealed record MusicStyle
{
    public static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    public static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];
    public static readonly int[] Dorian = [0, 2, 3, 5, 7, 9, 10];
    public static readonly int[] HarmonicMinor = [0, 2, 3, 5, 7, 8, 11];

    /// <summary>Beats a minute.</summary>
    public required Spread Tempo { get; init; }

    public int BeatsInBar { get; init; } = 4;

    /// <summary>Where the off-beat falls within the beat: 0.5 is straight, 0.67 swings.</summary>
    public float Swing { get; init; } = 0.5f;

    public int[] Scale { get; init; } = Major;

    /// <summary>Three for plain chords, four for sevenths.</summary>
    public int NotesInChord { get; init; } = 3;

    /// <summary>Eight bars each, a degree of the scale a bar.</summary>
    public required string[] Verses { get; init; }

    public required string[] Choruses { get; init; }

    /// <summary>Rhythms of two bars for the melody.</summary>
    public required string[] Phrases { get; init; }

    /// <summary>One has the melody and the next the solo.</summary>
    public required Instrument[] Leads { get; init; }

    public required Part Bass { get; init; }
    public required Part[] Backing { get; init; }
    public Part[] Drums { get; init; } = [];
    public float RoomSeconds { get; init; } = 1.1f;

    /// <summary>
    /// A player in the band, who picks one of the patterns for each tune. Besides the rhythm signs, "1", "3", "5", "7"
    /// and "8" play that note of the chord alone, and "a" the note that leads to the next bar's chord.
    /// </summary>
    public sealed record Part(Instrument Instrument, float Gain, params string[] Patterns)
    {
        /// <summary>It comes in for the choruses and the solo.</summary>
        public bool Lifts { get; init; }
    }
}
