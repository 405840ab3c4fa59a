/*
 * Add walks the placed graphics in order, sets the shared transform and clip for each, and passes
 * this list to its Draw. The shape methods take positions in the graphic's own units, fetch
 * coverage from the atlas where they need it, and end in Quad, which transforms, cuts and appends.
 * Because transform and clip are fields, a shape drawn outside Add uses whatever was set last;
 * Clear resets them and must come before a new build. An atlas without room returns an empty
 * patch, so AtlasTexture checks Full after drawing and lists everything again.
 */
using SkiaSharp;

namespace Dustway.Engine;

/// <summary>Turns placed graphics into textured quads, cut to their masks and grouped into runs of one texture.</summary>
/// <param name="onScreen">Positions are pixels: edges snap to them and glyphs are painted at their exact size.</param>
sealed class QuadList(Atlas atlas, bool onScreen)
{
    /// <summary>How large glyphs and drawings are painted for the world, where they are seen from any distance.</summary>
    const int WorldGlyphPixels = 56,
        WorldDrawingPixels = 128;
    const int LargestPixels = 400;

    /// <summary>Quads that share a texture, or the atlas when it is null.</summary>
    public record struct Run(Texture? Texture, int FirstQuad, int Quads);

    public readonly record struct Corner(Vector2 Position, Vector2 Uv, Colour Colour);

    /// <summary>Four to a quad, clockwise from the lower left.</summary>
    public readonly List<Corner> Corners = [];
    public readonly List<Run> Runs = [];

    Matrix3x2 transform = Matrix3x2.Identity;
    Vector2 clipMin = new(float.MinValue),
        clipMax = new(float.MaxValue);

    public Atlas Atlas => atlas;
    bool Upright => transform.M12 == 0 && transform.M11 > 0 && transform.M22 > 0;
    /// <summary>
    /// Length of the local y axis after the transform, so pixels per unit on screen; unlike M22
    /// alone it stays right for a turned graphic.
    /// </summary>
    float Density => MathF.Sqrt(transform.M21 * transform.M21 + transform.M22 * transform.M22);

    public void Clear()
    {
        Corners.Clear();
        Runs.Clear();
        (transform, clipMin, clipMax) = (Matrix3x2.Identity, new(float.MinValue), new(float.MaxValue));
    }

    /// <summary>
    /// Only the two clip corners are transformed, so fromCanvas must not turn or mirror, or they
    /// would stop being the least and greatest.
    /// </summary>
    public void Add(List<Placed> shown, Matrix3x2 fromCanvas)
    {
        foreach (var (graphic, area, toCanvas, clip, opacity) in shown)
        {
            if (graphic == null || graphic.Colour.A <= 0)
                continue;
            clipMin = Snap(Vector2.Transform(clip.Min, fromCanvas));
            clipMax = Snap(Vector2.Transform(clip.Max, fromCanvas));
            var colour = graphic.Colour with { A = graphic.Colour.A * opacity };
            if (graphic.Shadow > 0)
            {
                transform = toCanvas * fromCanvas;
                // The offset is added after the whole transform, so a turned graphic still casts
                // its shadow the same way. The scale is held at half or more: an offset of 4 at
                // scale 0.25 moves 2 pixels, not 1. The shadow is listed first so that the graphic
                // covers it.
                transform.Translation += Snap(graphic.ShadowOffset * Math.Max(fromCanvas.M11, 0.5f));
                graphic.Draw(this, area, new(0.04f, 0.03f, 0.02f, colour.A * graphic.Shadow), asShadow: true);
            }
            transform = toCanvas * fromCanvas;
            graphic.Draw(this, area, colour, asShadow: false);
        }
    }

    public void Picture(Texture texture, Rect area, Colour colour) =>
        Quad(texture, SnapLocal(area.Min), SnapLocal(area.Max), Vector2.Zero, Vector2.One, colour);

    public void Drawing(Action<SKCanvas> drawing, Rect area, Colour colour)
    {
        int pixels = onScreen ? (int)MathF.Round(area.Width * Density) : WorldDrawingPixels;
        if (pixels < 1)
            return;
        var min = SnapLocal(area.Min);
        // The size comes from the uncapped pixel count, so the picture maps one to one up to the
        // limit; a 600 pixel drawing is painted at 400 and stretched. Only the width counts, as
        // drawings are square.
        var size = onScreen ? new Vector2(pixels / Density) : area.Size;
        Patch(atlas.Drawing(drawing, Math.Min(pixels, LargestPixels)), min, min + size, colour);
    }

    public void Fill(Rect area, Colour colour, Fade fade)
    {
        // A disc of radius 8 is 18 pixels wide, so (9, 9) is its solid middle. Giving both uv
        // corners that one point makes a plain fill, which shares the atlas run with text instead
        // of starting another.
        var disc = atlas.Disc(8, 0);
        var uv = Uv(disc.X + 9, disc.Y + 9);
        var min = SnapLocal(area.Min);
        // A hairline stays a pixel thick however small the screen.
        var max =
            onScreen && area.Width > 0 && area.Height > 0
                ? Vector2.Max(SnapLocal(area.Max), min + new Vector2(1 / Density))
                : area.Max;
        int first = Corners.Count;
        Quad(null, min, max, uv, uv, colour);
        // Quad adds nothing when the area is empty or masked, and first would then point past the
        // end of the list.
        if (fade == Fade.None || Corners.Count == first)
            return;
        // Picks the two corners on the fading edge, in the order Quad adds them: 0 lower left, 1
        // upper left, 2 upper right, 3 lower right.
        var (a, b) = fade switch
        {
            Fade.Left => (0, 1),
            Fade.Up => (1, 2),
            Fade.Right => (2, 3),
            _ => (3, 0),
        };
        Corners[first + a] = Corners[first + a] with { Colour = colour with { A = 0 } };
        Corners[first + b] = Corners[first + b] with { Colour = colour with { A = 0 } };
    }

    /// <summary>Nine pieces of one disc: its corners as they are, the rest stretched.</summary>
    public void Rounded(Rect area, float radius, float outline, Colour colour)
    {
        var (min, max) = (SnapLocal(area.Min), SnapLocal(area.Max));
        float density = onScreen ? Density : 2;
        int rim = outline > 0 ? Math.Max(1, (int)MathF.Round(outline * density)) : 0;
        // Half the shorter side in pixels, the most a corner may take; the 0.01 keeps a result
        // just under a whole number from losing a pixel. An area of 20 by 10 at density 2 has room
        // for 10, so a radius of 8, or 16 pixels, is cut to 10.
        int room = (int)(Math.Min(max.X - min.X, max.Y - min.Y) * density / 2 + 0.01f);
        int pixels = Math.Min(Math.Max((int)MathF.Round(radius * density), rim), Math.Min(room, LargestPixels / 2));
        if (pixels < 1)
        {
            Fill(area, colour, Fade.None);
            return;
        }

        var disc = atlas.Disc(pixels, Math.Min(rim, pixels));
        float corner = pixels / density;
        ReadOnlySpan<float> xs = [min.X, min.X + corner, max.X - corner, max.X];
        ReadOnlySpan<float> ys = [min.Y, min.Y + corner, max.Y - corner, max.Y];
        // For a radius of 10 the disc is 22 wide: the corners read 0 to 10 and 12 to 22, and the
        // middle reads only coordinate 11, so it stretches without blur. Rows run down in the
        // atlas but up here, which is harmless as the disc is symmetrical.
        ReadOnlySpan<int> from = [0, pixels + 1, pixels + 2];
        ReadOnlySpan<int> to = [pixels, pixels + 1, disc.Width];
        for (int row = 0; row < 3; row++)
        for (int column = 0; column < 3; column++)
        {
            if (rim > 0 && row == 1 && column == 1)
                continue;
            var uvMin = Uv(disc.X + from[column], disc.Y + from[row]);
            var uvMax = Uv(disc.X + to[column], disc.Y + to[row]);
            Quad(null, new(xs[column], ys[row]), new(xs[column + 1], ys[row + 1]), uvMin, uvMax, colour);
        }
    }

    /// <param name="widest">In ems: a longer line ends in an ellipsis.</param>
    public void Text(
        TextLayout set,
        Rect area,
        float size,
        float spacing,
        TextAlign align,
        float widest,
        Colour colour,
        bool tinted
    )
    {
        // Alignments count left to right in rows of three from the top: the remainder gives the
        // horizontal share and the quotient the vertical one, each 0, 0.5 or 1. Value 4 is centred
        // both ways.
        float alignX = (int)align % 3 / 2f;
        float top = area.Max.Y - (area.Height - set.LineWidths.Count * spacing * size) * ((int)align / 3 / 2f);
        // Puts the middle of the capitals, not of the whole glyph box, at the middle of the line.
        float firstBaseline = top - (spacing + Font.CapitalHeight) / 2 * size;
        int cutLine = -1;
        foreach (var letter in set.Letters)
        {
            if (letter.Line == cutLine)
                continue;
            float width = set.LineWidths[letter.Line];
            char drawn = letter.Drawn;
            // Keeps one em free for the ellipsis. With a widest of 10, a letter at 8.6 that
            // advances 0.5 would need 10.1, so the ellipsis takes its place and the rest of the
            // line is skipped.
            if (width > widest && letter.X + letter.Advance + 1 > widest)
                (drawn, cutLine) = ('…', letter.Line);
            if (drawn == ' ')
                continue;
            float left = area.X + (area.Width - Math.Min(width, widest) * size) * alignX;
            var pen = new Vector2(
                left + (letter.X + letter.Inset) * size,
                firstBaseline - letter.Line * spacing * size
            );
            Glyph(set.Font, drawn, size, pen, tinted && letter.Tint is { } tint ? Tinted(tint, colour.A) : colour);
        }
    }

    void Glyph(Font font, char character, float size, Vector2 pen, Colour colour)
    {
        float pixels = onScreen ? Math.Min(size * Density, LargestPixels) : WorldGlyphPixels;
        var at = Vector2.Transform(pen, transform);
        // Lines more than two ems above or below the clip are dropped before the atlas is asked,
        // so hidden text takes no room there.
        float reach = 2 * size * Density;
        if (pixels < 1 || at.Y < clipMin.Y - reach || at.Y > clipMax.Y + reach)
            return;

        int thirds = 0;
        if (onScreen && Upright)
        {
            // Small glyphs snap to thirds of a pixel, large ones to whole pixels, which needs
            // fewer atlas copies. At x 10.4 the nearest third is 10.33: the pen moves back to 10
            // and the patch with thirds 1 holds the rest, so texels still line up with pixels.
            float x = pixels > 40 ? MathF.Round(at.X) : MathF.Round(at.X * 3) / 3;
            thirds = (int)MathF.Round((x - MathF.Floor(x)) * 3);
            pen += new Vector2((MathF.Floor(x) - at.X) / transform.M11, (MathF.Round(at.Y) - at.Y) / transform.M22);
        }
        var patch = atlas.Glyph(font, character, pixels, thirds);
        float unit = size / pixels;
        // Top counts down from the baseline and local y goes up. A patch with Top -12 and Height
        // 15 therefore starts 3 pixels below the pen.
        var min = pen + new Vector2(patch.Left, -patch.Top - patch.Height) * unit;
        Patch(patch, min, min + new Vector2(patch.Width, patch.Height) * unit, colour);
    }

    /// <summary>
    /// Red is in the highest byte and alpha in the lowest; the tint's own alpha is multiplied by
    /// the opacity, so tinted letters fade with their graphic.
    /// </summary>
    static Colour Tinted(uint rgba, float opacity) =>
        new((rgba >> 24) / 255f, (rgba >> 16 & 255) / 255f, (rgba >> 8 & 255) / 255f, (rgba & 255) / 255f * opacity);

    /// <summary>
    /// The lower left corner takes the patch's last row, because atlas rows run downward.
    /// </summary>
    void Patch(Atlas.Patch patch, Vector2 min, Vector2 max, Colour colour) =>
        Quad(null, min, max, Uv(patch.X, patch.Y + patch.Height), Uv(patch.X + patch.Width, patch.Y), colour);

    void Quad(Texture? texture, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Colour colour)
    {
        if (max.X <= min.X || max.Y <= min.Y)
            return;
        var (a, c) = (Vector2.Transform(min, transform), Vector2.Transform(max, transform));
        Vector2 b,
            d;
        if (Upright)
        {
            var (low, high) = (Vector2.Max(a, clipMin), Vector2.Min(c, clipMax));
            if (high.X <= low.X || high.Y <= low.Y)
                return;
            // Moves the uvs in proportion to the cut: losing the left quarter of a quad moves
            // uvMin.X a quarter of the way to uvMax.X. The sign carries through, so a v that runs
            // backwards works too.
            var uvPerUnit = (uvMax - uvMin) / (c - a);
            (uvMin, uvMax) = (uvMin + (low - a) * uvPerUnit, uvMax + (high - c) * uvPerUnit);
            (a, b, c, d) = (low, new(low.X, high.Y), high, new(high.X, low.Y));
        }
        else
        {
            // A turned quad is not cut, only left out when its middle is masked.
            var middle = (a + c) / 2;
            if (Vector2.Clamp(middle, clipMin, clipMax) != middle)
                return;
            (b, d) = (Vector2.Transform(new(min.X, max.Y), transform), Vector2.Transform(new(max.X, min.Y), transform));
        }

        // Only the last run is extended, never an earlier one of the same texture, since that
        // would change what is drawn on top.
        if (Runs.Count > 0 && ReferenceEquals(Runs[^1].Texture, texture))
            Runs[^1] = Runs[^1] with { Quads = Runs[^1].Quads + 1 };
        else
            Runs.Add(new(texture, Corners.Count / 4, 1));
        Corners.Add(new(a, uvMin, colour));
        Corners.Add(new(b, new(uvMin.X, uvMax.Y), colour));
        Corners.Add(new(c, uvMax, colour));
        Corners.Add(new(d, new(uvMax.X, uvMin.Y), colour));
    }

    Vector2 Uv(int x, int y) => new Vector2(x, y) / atlas.Size;

    Vector2 Snap(Vector2 point) => onScreen ? Vector2.Round(point) : point;

    Vector2 SnapLocal(Vector2 point)
    {
        if (!onScreen || !Upright)
            return point;
        var at = Vector2.Transform(point, transform);
        // Rounds in pixels, then turns the correction back into local units. The 0.01 sends halves
        // upward, 2.5 to 3, where plain rounding would go to the even 2.
        return point + (Vector2.Round(at + new Vector2(0.01f)) - at) / new Vector2(transform.M11, transform.M22);
    }
}
