/*
 * Paints a few landscapes and their matching frames from a small table of colours and skylines.
 * Pictures, Frames and Emblem paint on first use and then keep their sprites. Painted makes the
 * texture and scales its canvas, so that Paint and PaintFrame can work in units of 300 by 200.
 * Paint lays its parts from back to front, sky, sun, hills, ground and road, and relies on later
 * parts covering the edges of earlier ones.
 */
using SkiaSharp;

namespace Dustway.Content;

/// <summary>Painted views of the road, with frames to match: the title card, and the picture in the pause menu.</summary>
public static class Postcards
{
    /// <summary>
    /// Must stay equal to Width / Height, because Painted derives the texture's height from it but
    /// scales both directions by the width alone.
    /// </summary>
    public const float Aspect = 1.5f;

    /// <summary>Everything is drawn in a picture this large, whatever the texture's size.</summary>
    const float Width = 300,
        Height = 200,
        Horizon = 128;
    /// <summary>
    /// The texture's width. With Aspect it gives 720 by 480, and a scale of 2.4.
    /// </summary>
    const int Pixels = 720;

    /// <summary>
    /// Colours are 0xRRGGBB without alpha, which Solid adds. Some serve twice: Sun also colours the
    /// road's stripes, Hills the line on the frame, and Dark the road and its poles.
    /// </summary>
    sealed record View(
        uint Zenith,
        uint Glow,
        uint Sun,
        float SunX,
        float SunY,
        uint Hills,
        uint Ground,
        uint Dark,
        string Skyline,
        uint Paper
    );

    /// <summary>
    /// The skylines stand on y 128, which is Horizon written out, so the two must change together.
    /// This one is open between x 96 and 178, where the first view's sun goes down.
    /// </summary>
    const string Mesas =
        "M0 128V112L14 110L22 92H52L60 112L84 120L96 128ZM178 128L196 116L204 84H216L219 96L224 82H250L258 108L276 116L282 104H300V128Z";
    const string Peaks =
        "M0 128V100L26 74L44 92L70 58L104 104L120 96L150 128L176 108L196 116L236 66L256 88L272 78L300 108V128Z";
    const string Downs = "M0 128V108Q40 88 84 112T160 126Q200 96 244 104T300 96V128Z";

    /// <summary>
    /// Pictures and Frames keep this order, so one index fits both. Emblem depends on the first
    /// entry.
    /// </summary>
    static readonly View[] Views =
    [
        new(0x3B3558, 0xF2A04E, 0xFFE3A3, 150, 112, 0x8A4638, 0x7C4A30, 0x261B1C, Mesas, 0xEFE3C8),
        new(0x5E9BB4, 0xF1E2BC, 0xFFF6DC, 84, 44, 0xB9714A, 0xD6A964, 0x4A3B33, Mesas, 0xE9D3A3),
        new(0x141C36, 0x4C6486, 0xEDEBDD, 196, 42, 0x8296B3, 0x9FB0C6, 0x151A28, Peaks, 0xD8DCDD),
        new(0x7FA5AE, 0xF6D5A8, 0xFFF1CF, 168, 96, 0x6C8562, 0x8E9655, 0x33352C, Downs, 0xE4DFC2),
    ];

    /// <summary>
    /// The array is kept and handed to every caller, so a change to its elements would be seen by
    /// all of them.
    /// </summary>
    public static Sprite[] Pictures =>
        field ??= Array.ConvertAll(Views, view => Painted(canvas => Paint(canvas, view)));
    public static Sprite[] Frames =>
        field ??= Array.ConvertAll(Views, view => Painted(canvas => PaintFrame(canvas, view)));

    /// <summary>The view at dusk.</summary>
    public static Sprite Emblem => field ??= Painted(canvas => Paint(canvas, Views[0]));

    static Sprite Painted(Action<SKCanvas> paint) =>
        new(
            Texture.Draw(
                Pixels,
                (int)(Pixels / Aspect),
                canvas =>
                {
                    // Must come before painting, since the painters use units and not pixels.
                    canvas.Scale(Pixels / Width);
                    paint(canvas);
                }
            )
        );

    static void Paint(SKCanvas canvas, View view)
    {
        // Reaches one unit below the horizon, under the ground painted later, so no seam shows
        // between them.
        Band(canvas, 0, Horizon + 1, view.Zenith, view.Glow);
        using var paint = new SKPaint { IsAntialias = true };
        // Two faint discs make the halo, and the smallest, which is opaque, is the sun itself.
        foreach (var (radius, opacity) in (ReadOnlySpan<(float, byte)>)[(46, 22), (32, 34), (20, 255)])
        {
            paint.Color = Solid(view.Sun).WithAlpha(opacity);
            canvas.DrawCircle(view.SunX, view.SunY, radius, paint);
        }

        canvas.Save();
        // Makes a far range out of the same skyline: mirrored about the middle and lowered to 0.55
        // of its height, with its foot kept on the horizon. A peak at 70 58 lands at 230 89.5.
        canvas.Scale(-1, 0.55f, Width / 2, Horizon);
        Shape(canvas, view.Skyline, Solid(view.Hills).WithAlpha(110));
        canvas.Restore();
        Shape(canvas, view.Skyline, Solid(view.Hills));
        // Covers what the sun shows below the horizon. With darkAt at 2.2 the ground is only about
        // 45% of the way to Dark at the picture's lower edge.
        Band(canvas, Horizon, Height, view.Ground, view.Dark, darkAt: 2.2f);
        PaintRoad(canvas, view);
    }

    static void PaintRoad(SKCanvas canvas, View view)
    {
        const float Middle = Width / 2,
            Depth = Height - Horizon;
        // The road is 2 wide at the horizon and 152 at the lower edge.
        Shape(canvas, $"M{Middle - 1} {Horizon}h2L226 {Height}H74Z", Solid(view.Dark));
        using var ink = new SKPaint
        {
            IsAntialias = true,
            Color = Solid(view.Dark),
            IsStroke = true,
        };
        SKPoint? lastTop = null;
        for (float far = 1; far < 14; far++)
        {
            // Things shrink as one over their distance.
            var (near, next) = (1 / far, 1 / (far + 0.45f));
            // At far 1 the stripe runs from y 200 up to about 177.7 and narrows from 4.8 to 3.3.
            // The next one starts at 164, which leaves the gap.
            Shape(
                canvas,
                $"M{Middle - 2.4f * near} {Horizon + Depth * near}h{4.8f * near}L{Middle + 2.4f * next} {Horizon + Depth * next}h{-4.8f * next}Z",
                Solid(view.Sun)
            );

            // Poles stand a quarter step beyond the stripes. The first has size 0.8, so its
            // crossbar is at 270 32 and its foot at y 185.6.
            float size = 1 / (far + 0.25f);
            var top = new SKPoint(Middle + 150 * size, Horizon - 120 * size);
            ink.StrokeWidth = 4.5f * size;
            canvas.DrawLine(top.X, Horizon + Depth * size, top.X, top.Y - 10 * size, ink);
            canvas.DrawLine(top.X - 20 * size, top.Y, top.X + 20 * size, top.Y, ink);
            ink.StrokeWidth = 0.5f;
            // The nearest pole has no earlier one to hang a wire from.
            if (lastTop is { } from)
            {
                using var wire = SKPath.ParseSvgPathData(
                    $"M{from.X} {from.Y}Q{(from.X + top.X) / 2} {top.Y + 4 * size} {top.X} {top.Y}"
                );
                canvas.DrawPath(wire, ink);
            }
            lastTop = top;
        }
    }

    static void PaintFrame(SKCanvas canvas, View view)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Solid(view.Paper) };
        // Only the ring between the two rectangles is filled, so the middle stays transparent.
        canvas.DrawRoundRectDifference(
            new(new SKRect(1, 1, Width - 1, Height - 1), 3),
            new(new SKRect(10, 10, Width - 10, Height - 10), 1),
            paint
        );
        (paint.Color, paint.IsStroke, paint.StrokeWidth) = (Solid(view.Hills), true, 0.6f);
        canvas.DrawRect(6, 6, Width - 12, Height - 12, paint);
    }

    static void Band(SKCanvas canvas, float top, float bottom, uint from, uint to, float darkAt = 1)
    {
        // A darkAt above 1 puts the gradient's end below the band, which then stops short of the
        // second colour.
        var end = new SKPoint(0, top + (bottom - top) * darkAt);
        using var shader = SKShader.CreateLinearGradient(
            new(0, top),
            end,
            [Solid(from), Solid(to)],
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint { Shader = shader, IsDither = true };
        canvas.DrawRect(0, top, Width, bottom - top, paint);
    }

    static void Shape(SKCanvas canvas, string data, SKColor colour)
    {
        // The data has to be valid, because the parser returns null otherwise and there is no
        // check here as there is in Icons.Draw.
        using var path = SKPath.ParseSvgPathData(data);
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// Without the added top byte the alpha would be zero and the colour invisible.
    /// </summary>
    static SKColor Solid(uint rgb) => new(0xFF000000 | rgb);
}
