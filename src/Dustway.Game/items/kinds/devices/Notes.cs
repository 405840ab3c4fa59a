namespace Dustway.Game;

/// <summary>Semitones as pitches of a sample of middle C, and as keys of the keyboard.</summary>
static class Notes
{
    public const int MiddleOctave = 4;

    /// <summary>The top two rows of letters and digits as a piano. Y and Z change places on some keyboards.</summary>
    public static readonly (Key Key, int Semitone)[] Keyboard =
    [
        (Key.Q, 0),
        (Key.Alpha2, 1),
        (Key.W, 2),
        (Key.Alpha3, 3),
        (Key.E, 4),
        (Key.R, 5),
        (Key.Alpha5, 6),
        (Key.T, 7),
        (Key.Alpha6, 8),
        (Key.Y, 9),
        (Key.Z, 9),
        (Key.Alpha7, 10),
        (Key.U, 11),
        (Key.I, 12),
        (Key.Alpha9, 13),
        (Key.O, 14),
        (Key.Alpha0, 15),
        (Key.P, 16),
    ];

    public static float Pitch(int note, int octave = MiddleOctave) =>
        MathF.Pow(2, (note + 12 * (octave - MiddleOctave)) / 12f);

    /// <summary>How far a worn instrument is out of tune this time.</summary>
    public static float Detune(float chance, float width) => Dice.Value < chance ? Dice.Range(-width, width) / 2 : 0;
}
