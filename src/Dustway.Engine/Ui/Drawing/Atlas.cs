using SkiaSharp;

namespace Dustway.Engine;

/// <summary>One coverage picture holding glyphs and drawn icons, each painted at the size it is shown at.</summary>
sealed class Atlas(int size, int margin)
{
    /// <summary>A patch of the atlas in pixels, y down, and its top left corner's offset from the pen.</summary>
    public readonly record struct Patch(int X, int Y, int Width, int Height, int Left, int Top);

    readonly Dictionary<(Font, char, int, int), Patch> glyphs = [];
    readonly Dictionary<(Action<SKCanvas>, int), Patch> drawings = [];
    readonly Dictionary<(int, int), Patch> discs = [];
    readonly SKBitmap picture = Blank(size);
    int shelfX;
    int shelfY;
    int shelfHeight;

    public int Size => size;
    public ReadOnlySpan<byte> Coverage => picture.GetPixelSpan();

    /// <summary>Something did not fit and was left blank; the owner should clear the atlas and draw again.</summary>
    public bool Full { get; private set; }

    /// <summary>The rows painted since the owner last reset this.</summary>
    public (int From, int To) ChangedRows { get; set; } = (0, size);

    /// <summary>A glyph, shifted right by a number of thirds of a pixel so that small text is evenly spaced.</summary>
    public Patch Glyph(Font font, char character, float pixels, int thirds = 0)
    {
        var key = (font, character, (int)MathF.Round(pixels * 4), thirds);
        if (glyphs.TryGetValue(key, out var patch))
            return patch;

        using var sized = font.At(key.Item3 / 4f);
        sized.MeasureText([character], out var bounds);
        int left = (int)MathF.Floor(bounds.Left) - 1;
        int top = (int)MathF.Floor(bounds.Top) - 1;
        patch = Reserve((int)MathF.Ceiling(bounds.Right) + 2 - left, (int)MathF.Ceiling(bounds.Bottom) + 1 - top);

        using var canvas = Open(patch);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawText(character.ToString(), thirds / 3f - left, -top, SKTextAlign.Left, sized, paint);
        return glyphs[key] = patch with { Left = left, Top = top };
    }

    public Patch Drawing(Action<SKCanvas> draw, int pixels)
    {
        if (drawings.TryGetValue((draw, pixels), out var patch))
            return patch;

        patch = Reserve(pixels, pixels);
        using var canvas = Open(patch);
        canvas.Scale(pixels / Sprite.DrawingSize);
        draw(canvas);
        return drawings[(draw, pixels)] = patch;
    }

    /// <summary>A rounded square, or only its rim, with a straight stretch of two pixels between its corners.</summary>
    public Patch Disc(int radius, int rim)
    {
        if (discs.TryGetValue((radius, rim), out var patch))
            return patch;

        int side = 2 * radius + 2;
        patch = Reserve(side, side);
        using var canvas = Open(patch);
        using var paint = new SKPaint
        {
            Color = SKColors.White,
            IsAntialias = true,
            IsStroke = rim > 0,
            StrokeWidth = rim,
        };
        float inset = rim / 2f;
        canvas.DrawRoundRect(inset, inset, side - rim, side - rim, radius - inset, radius - inset, paint);
        return discs[(radius, rim)] = patch;
    }

    public void Clear()
    {
        discs.Clear();
        glyphs.Clear();
        drawings.Clear();
        picture.Erase(SKColors.Transparent);
        (shelfX, shelfY, shelfHeight, Full, ChangedRows) = (0, 0, 0, false, (0, size));
    }

    Patch Reserve(int width, int height)
    {
        if (shelfX + width + margin > size)
            (shelfX, shelfY, shelfHeight) = (0, shelfY + shelfHeight, 0);
        if (shelfY + height + margin > size || width + margin > size)
        {
            Full = true;
            return default;
        }

        var patch = new Patch(shelfX + margin, shelfY + margin, width, height, 0, 0);
        shelfX += width + margin;
        shelfHeight = Math.Max(shelfHeight, height + margin);
        ChangedRows = (Math.Min(ChangedRows.From, patch.Y), Math.Max(ChangedRows.To, patch.Y + height));
        return patch;
    }

    SKCanvas Open(Patch patch)
    {
        var canvas = new SKCanvas(picture);
        canvas.Translate(patch.X, patch.Y);
        canvas.ClipRect(new SKRect(0, 0, patch.Width, patch.Height));
        return canvas;
    }

    static SKBitmap Blank(int size)
    {
        var bitmap = new SKBitmap(size, size, SKColorType.Alpha8, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }
}
