namespace Dustway.Content;

/// <summary>Makes up eight bars that can be hummed: an idea, an answer, the idea again, and a way home.</summary>
static class Melody
{
    const int PhraseBars = 2;

    /// <param name="dice">Whose chance to use.</param>
    /// <param name="style">Gives the rhythms.</param>
    /// <param name="chords">A degree of the scale for each bar.</param>
    /// <param name="centre">The degree that the melody keeps near.</param>
    public static List<Note> Compose(Wave dice, MusicStyle style, int[] chords, int centre)
    {
        var idea = Invent(dice, style);
        Figure[][] phrases = [idea, Invent(dice, style), idea, Invent(dice, style)];
        List<Note> melody = [];
        for (int phrase = 0; phrase < phrases.Length; phrase++)
        {
            int degree = centre;
            foreach (var (step, start, length) in phrases[phrase])
            {
                float at = phrase * PhraseBars + start;
                // The last bar is left to the closing note.
                if (at >= chords.Length - 1)
                    break;
                int way = Math.Abs(degree + step - centre) > 4 ? -step : step;
                degree += way;
                // Notes that are leant on belong to the chord; those between may pass through anything.
                if (start % 0.5f == 0 && (start % 1 == 0 || style.BeatsInBar == 4) || length * style.BeatsInBar >= 1)
                    degree = NearestOf(chords[(int)(at + MathF.Min(length / 2, 0.13f))], degree, way < 0 ? -1 : 1);
                melody.Add(new(degree, at, MathF.Min(length, chords.Length - 1 - at)));
            }
        }
        int home = chords[^1] + 7 * (int)MathF.Round((melody[^1].Degree - chords[^1]) / 7f);
        melody.Add(new(home, chords.Length - 1, 0.7f));
        return melody;
    }

    /// <summary>The notes of a written rhythm that spans so many bars, with their starts and lengths in bars.</summary>
    public static IEnumerable<(char Sign, float Start, float Length)> Read(string rhythm, int bars)
    {
        for (int step = 0; step < rhythm.Length; step++)
        {
            if (rhythm[step] is '.' or '-')
                continue;
            int steps = 1 + rhythm.Skip(step + 1).TakeWhile(sign => sign == '-').Count();
            yield return (rhythm[step], (float)(step * bars) / rhythm.Length, (float)(steps * bars) / rhythm.Length);
        }
    }

    /// <summary>Mostly steps that keep their direction for a while, and now and then a leap.</summary>
    static Figure[] Invent(Wave dice, MusicStyle style)
    {
        int direction = dice.OneOf(-1, 1);
        return
        [
            .. Read(dice.OneOf<string>(style.Phrases), PhraseBars)
                .Select(note =>
                {
                    direction *= dice.OneOf(1, 1, -1);
                    return new Figure(direction * dice.OneOf(0, 1, 1, 1, 1, 2, 2, 3), note.Start, note.Length);
                }),
        ];
    }

    static int NearestOf(int chord, int degree, int leaning) =>
        ((int[])[degree, degree + leaning, degree - leaning]).First(near => (near - chord + 70) % 7 is 0 or 2 or 4);

    /// <summary>A degree of the scale, at a time and for a time in bars.</summary>
    public readonly record struct Note(int Degree, float Start, float Length);

    readonly record struct Figure(int Step, float Start, float Length);
}
