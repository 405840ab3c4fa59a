using System.Globalization;
using System.Runtime.InteropServices;

namespace Dustway.Engine;

/// <summary>Sets a text in lines: wrapping, tab stops and colour markup. All measures are in ems.</summary>
sealed class TextLayout
{
    const string ColourOpen = "<color=#";
    const string ColourClose = "</color>";

    /// <summary>One set character. Its tint is 0xRRGGBBAA, or absent for the text's own colour.</summary>
    public record struct Letter(char Drawn, int Source, float X, float Inset, float Advance, int Line, uint? Tint);

    public readonly record struct Style(
        Font Font,
        float WrapWidth,
        bool Markup,
        float LetterGap,
        float Cell,
        float TabWidth
    );

    public readonly List<Letter> Letters = [];
    public readonly List<float> LineWidths = [];

    (string Text, Style Style) setFor;

    public Font Font => setFor.Style.Font;
    public float Width { get; private set; }

    /// <summary>Does nothing when asked for what it already holds.</summary>
    public void Set(string text, Style style)
    {
        if (setFor == (text, style))
            return;
        setFor = (text, style);
        var (font, wrapWidth, markup, letterGap, cell, tabWidth) = style;
        Letters.Clear();
        LineWidths.Clear();
        Width = 0;

        float x = 0;
        int wordStart = 0;
        uint? tint = null;
        for (int at = 0; at < text.Length; at++)
        {
            char character = text[at];
            if (character == '\r' || markup && character == '<' && ReadTag(text, ref at, ref tint))
                continue;
            if (character == '\n')
            {
                EndLine(x);
                (x, wordStart) = (0, Letters.Count);
                continue;
            }

            int source = at;
            var (drawn, advance) = font.Find(
                char.IsSurrogatePair(text, at) ? char.ConvertToUtf32(text, at++) : character
            );
            float inset = cell > 0 ? (cell - advance) / 2 : 0;
            advance = cell > 0 ? cell : advance + letterGap;
            if (character == '\t')
                (drawn, advance) = (' ', (MathF.Floor(x / tabWidth + 0.01f) + 1) * tabWidth - x);
            if (drawn != ' ' && x > 0 && x + advance > wrapWidth)
                x = Wrap(ref wordStart, x);

            Letters.Add(new(drawn, source, x, inset, advance, LineWidths.Count, tint));
            x += advance;
            if (drawn == ' ')
                wordStart = Letters.Count;
        }
        EndLine(x);
    }

    /// <summary>Where the caret stands before the character at an index of a one-line text.</summary>
    public float CaretX(int index)
    {
        foreach (var letter in Letters)
            if (letter.Source >= index)
                return letter.X;
        return Width;
    }

    /// <summary>The caret index nearest to a place in a one-line text.</summary>
    public int IndexAt(float x, int length)
    {
        foreach (var letter in Letters)
            if (x < letter.X + letter.Advance / 2)
                return letter.Source;
        return length;
    }

    /// <summary>Moves the unfinished word to a new line, or breaks it if it fills this one. Returns the pen.</summary>
    float Wrap(ref int wordStart, float x)
    {
        if (wordStart == Letters.Count || Letters[wordStart].X == 0)
        {
            EndLine(x);
            wordStart = Letters.Count;
            return 0;
        }

        float shift = Letters[wordStart].X;
        EndLine(Letters[wordStart - 1].X);
        foreach (ref var letter in CollectionsMarshal.AsSpan(Letters)[wordStart..])
            letter = letter with { X = letter.X - shift, Line = letter.Line + 1 };
        return x - shift;
    }

    void EndLine(float width)
    {
        LineWidths.Add(width);
        Width = Math.Max(Width, width);
    }

    static bool ReadTag(string text, ref int at, ref uint? tint)
    {
        var rest = text.AsSpan(at);
        if (rest.StartsWith(ColourClose))
        {
            tint = null;
            at += ColourClose.Length - 1;
            return true;
        }

        int end = rest.IndexOf('>');
        if (end < 0 || !rest.StartsWith(ColourOpen))
            return false;
        var digits = rest[ColourOpen.Length..end];
        if (
            digits.Length is not (6 or 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out uint rgba)
        )
            return false;
        tint = digits.Length == 6 ? rgba << 8 | 0xFF : rgba;
        at += end;
        return true;
    }
}
