using SkiaSharp;

namespace Dustway.Engine;

/// <summary>One weight of the game's typeface. Measures are in ems: multiply them by the font size.</summary>
public sealed class Font
{
    public const float CapitalHeight = 0.727f;
    public const float LineHeight = 1.25f;

    /// <summary>What a character that the typeface lacks is drawn as: an empty box.</summary>
    const char MissingBox = '□';
    const float MeasuringSize = 256;

    public static Font Regular => field ??= new("Inter-Medium.ttf");
    public static Font Bold => field ??= new("Inter-Bold.ttf");

    readonly Dictionary<int, (char Drawn, float Advance)> characters = [];
    readonly SKFont measurer;

    Font(string fileName)
    {
        Face = FontPackage.Load(fileName);
        measurer = At(MeasuringSize);
    }

    public SKTypeface Face { get; }

    public static Font Of(FontWeight weight) => weight == FontWeight.Bold ? Bold : Regular;

    /// <summary>Paints a line into a texture, with the middle of its capitals at y. Safe on any thread.</summary>
    public void Paint(
        SKCanvas canvas,
        string text,
        float x,
        float y,
        float size,
        Colour colour,
        SKTextAlign align = SKTextAlign.Center
    )
    {
        using var sized = At(size);
        using var paint = new SKPaint { ColorF = new(colour.R, colour.G, colour.B, colour.A), IsAntialias = true };
        canvas.DrawText(text, x, y + size * CapitalHeight / 2, align, sized, paint);
    }

    /// <summary>The character that stands for a code point, and how far it moves the pen.</summary>
    internal (char Drawn, float Advance) Find(int codePoint)
    {
        if (characters.TryGetValue(codePoint, out var found))
            return found;
        bool known =
            codePoint <= char.MaxValue && !char.IsSurrogate((char)codePoint) && measurer.ContainsGlyph(codePoint);
        char drawn = known ? (char)codePoint : MissingBox;
        return characters[codePoint] = (drawn, measurer.MeasureText([drawn]) / MeasuringSize);
    }

    internal SKFont At(float pixels) =>
        new(Face, pixels)
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.Slight,
            LinearMetrics = true,
            Subpixel = true,
        };
}
