/*
 * Turns short strings of SVG path data into one-colour sprites that controls and screens can
 * share. The static fields are built once, when the class is first used, and pass their strings to
 * Draw, which wraps them in a painting callback for a Sprite. A string goes in as lines, which are
 * stroked, or as shapes, which are filled, and an icon may have both. Dot and Square write the
 * path data for circles and rounded squares, so their results can be joined with other data by
 * plain concatenation.
 */
using SkiaSharp;

namespace Dustway.Content;

/// <summary>The drawn icons: one-colour paths in a square of 100, y down, painted at whatever size they are shown.</summary>
public static class Icons
{
    /// <summary>
    /// Ends in Z, so more data may follow if it begins with its own M. Water fills this outline,
    /// while Bladder strokes it and adds a wave.
    /// </summary>
    const string Drop = "M50 8C62 28 78 44 78 63A28 28 0 0 1 22 63C22 44 38 28 50 8Z";
    const string Spanner =
        "M86 24L72 38L62 28L76 14A22 22 0 0 0 48 42L15 75A7.5 7.5 0 0 0 26 86L58 52A22 22 0 0 0 86 24Z";
    const string Seat = "M24 12Q22 8 28 7L35 6Q40 6 41 11L47 56H78Q85 56 85 63V68Q85 73 79 73H40Q33 73 32 66Z";
    /// <summary>
    /// The upright fingers stand 13 apart and Hand strokes them 11 wide, which leaves gaps of 2.
    /// Their lower ends lie on or inside Palm, so the stroked and filled parts join into one hand.
    /// </summary>
    const string Fingers = "M33 52V22M46 48V13M59 48V16M72 54V27M33 68L17 52";
    const string Palm = "M27 48H78V62Q78 92 53 92Q38 92 27 74Z";

    // Controls.
    public static readonly Sprite Tick = Draw("M22 52L42 72L79 30", weight: 14);
    public static readonly Sprite Cross = Draw("M24 24L76 76M76 24L24 76");
    public static readonly Sprite Plus = Draw("M50 20V80M20 50H80");
    public static readonly Sprite Minus = Draw("M20 50H80");
    public static readonly Sprite Up = Draw("M18 66L50 34L82 66", weight: 12);
    public static readonly Sprite Down = Draw("M18 34L50 66L82 34", weight: 12);
    public static readonly Sprite Left = Draw("M66 18L34 50L66 82", weight: 12);
    public static readonly Sprite Right = Draw("M34 18L66 50L34 82", weight: 12);
    public static readonly Sprite PageUp = Draw("M22 48L50 20L78 48M22 80L50 52L78 80");
    public static readonly Sprite PageDown = Draw("M22 20L50 48L78 20M22 52L50 80L78 52");
    public static readonly Sprite Top = Draw("M20 22H80M22 76L50 48L78 76");
    public static readonly Sprite End = Draw("M20 78H80M22 24L50 52L78 24");
    public static readonly Sprite Reset = Draw("M22 36A33 33 0 1 1 20 60M17 13V39H43");
    /// <summary>
    /// The square runs from 12 to 88, leaving the same margin on both sides. The three spots are
    /// shapes, so they are filled and the weight of 8 thickens only the outline.
    /// </summary>
    public static readonly Sprite Die = Draw(Square(12, 76, 14), Dot(33, 33, 8) + Dot(50, 50, 8) + Dot(67, 67, 8), 8);
    public static readonly Sprite Newspaper = Draw(Square(12, 76, 8) + "M30 34H70M30 50H70M30 66H54", weight: 8);
    public static readonly Sprite Speech = Draw(
        "M22 16H78Q88 16 88 26V60Q88 70 78 70H46L26 88V70H22Q12 70 12 60V26Q12 16 22 16Z",
        weight: 8
    );
    public static readonly Sprite Code = Draw("M30 28L9 50L30 72M70 28L91 50L70 72M57 18L43 82", weight: 8);
    public static readonly Sprite Globe = Draw(
        Dot(50, 50, 40) + "M10 50H90M50 10C26 30 26 70 50 90C74 70 74 30 50 10",
        weight: 7
    );
    public static readonly Sprite Picture = Draw(
        Square(10, 80, 10) + "M12 74L36 48L58 72L70 60L88 78",
        Dot(68, 32, 8),
        5
    );
    public static readonly Sprite Disk = Draw("M14 14H70L86 30V86H14ZM32 14V36H62V14M30 86V58H70V86", weight: 8);

    // The crosshair. The three ways of adjusting leave their middle free for the dot or another icon.
    public static readonly Sprite Point = Draw("", Dot(50, 50, 42));
    /// <summary>
    /// The second arc and arrowhead are the first ones turned by half a circle, each x and y
    /// becoming 100 minus itself. Arcs of radius 40 keep the middle clear.
    /// </summary>
    public static readonly Sprite Adjust = Draw(
        "M12 40A40 40 0 0 1 82 26M88 60A40 40 0 0 1 18 74M84 12V28H68M16 88V72H32",
        weight: 5
    );
    public static readonly Sprite Slide = Draw("M5 50H24M16 38L4 50L16 62M95 50H76M84 38L96 50L84 62", weight: 5);
    public static readonly Sprite SlideUpright = Draw(
        "M50 5V24M38 16L50 4L62 16M50 95V76M38 84L50 96L62 84",
        weight: 5
    );
    public static readonly Sprite Mount = Draw("", Spanner);
    public static readonly Sprite Dismount = Draw("M66 80H92", Spanner);
    public static readonly Sprite Fill = Draw(
        "M14 58L20 90H80L86 58",
        "M50 6C58 20 68 30 68 44A18 18 0 0 1 32 44C32 30 42 20 50 6Z"
    );
    public static readonly Sprite Push = Draw("M8 50H58M40 30L60 50L40 70", "M74 14H90V86H74Z");
    public static readonly Sprite Switch = Draw("M50 10V48M30 24A35 35 0 1 0 70 24");
    public static readonly Sprite Hose = Draw(
        "M14 88V44A17 17 0 0 1 48 44V66A17 17 0 0 0 82 66V40",
        "M72 42V24L78 8H86L92 24V42Z",
        9
    );
    public static readonly Sprite Sit = Draw("M44 74V90M74 74V90", Seat, 8);
    public static readonly Sprite GetOut = Draw("M52 30V12H14V88H52V70M38 50H90M74 33L91 50L74 67", weight: 9);
    public static readonly Sprite Cap = Draw(
        Dot(50, 50, 32) + "M50 18V8M50 82V92M18 50H8M82 50H92M27 27L20 20M73 73L80 80M27 73L20 80M73 27L80 20M36 50H64"
    );
    public static readonly Sprite Attach = Draw(
        "M42 30L54 18A19 19 0 0 1 82 46L70 58M58 70L46 82A19 19 0 0 1 18 54L30 42M38 62L62 38"
    );
    public static readonly Sprite Hand = Draw(Fingers, Palm, 11);
    public static readonly Sprite Holding = Draw("M10 32V10H32M68 10H90V32M90 68V90H68M32 90H10V68", weight: 7);
    public static readonly Sprite TooHeavy = Draw(Dot(50, 22, 12), "M26 36H74L90 90H10Z", 8);
    public static readonly Sprite Sights = Draw("M50 6V32M50 68V94M6 50H32M68 50H94", Dot(50, 50, 4), 5);

    // What a turn of the wheel does to the knob looked at.
    public static readonly Sprite Knob = Draw(
        Dot(50, 56, 26) + "M50 56L62 42M50 6V14M15 21L21 27M85 21L79 27M4 56H10M90 56H96",
        weight: 8
    );
    /// <summary>
    /// The marks stand 17 apart at 16, 33, 67 and 84. The place at 50 is left to the long needle
    /// under the filled pointer.
    /// </summary>
    public static readonly Sprite Tuning = Draw(
        "M8 70H92M16 70V54M33 70V60M67 70V60M84 70V54M50 88V34",
        "M36 14H64L50 36Z",
        7
    );
    public static readonly Sprite Volume = Draw(
        "M64 36Q74 50 64 64M76 22Q98 50 76 78",
        "M8 36H26L50 16V84L26 64H8Z",
        8
    );
    public static readonly Sprite Tap = Draw(
        "M10 42H56Q74 42 74 58M42 42V18M28 16H56",
        "M74 68Q84 82 82 88A8 8 0 0 1 66 88Q64 82 74 68Z",
        12
    );

    // The body's needs.
    public static readonly Sprite Heart = Draw(
        "",
        "M50 90C20 68 6 52 6 34A22 22 0 0 1 50 28A22 22 0 0 1 94 34C94 52 80 68 50 90Z"
    );
    public static readonly Sprite Food = Draw(
        "M16 10V32Q16 46 31 46Q46 46 46 32V10M31 10V92M78 56V92",
        "M82 6Q58 22 60 60H82Z",
        9
    );
    public static readonly Sprite Water = Draw("", Drop);
    /// <summary>
    /// T mirrors the last control point, 38 54, about 50 64 to give 62 74, so the level rises on
    /// the left and dips on the right.
    /// </summary>
    public static readonly Sprite Bladder = Draw(Drop + "M26 64Q38 54 50 64T74 64", weight: 8);
    /// <summary>
    /// The weight is part of the drawing here: bars 21 thick at heights 80, 57 and 35 leave slits
    /// of only 2 and 1 between them, and so read as one pile.
    /// </summary>
    public static readonly Sprite Bowels = Draw("M20 80H80M30 57H70M42 35H58", "M40 30Q54 22 48 6Q68 14 64 32Z", 21);
    /// <summary>
    /// The outer arc of radius 42 goes the long way round, and the arc of radius 34 comes back
    /// inside it, which cuts out the crescent.
    /// </summary>
    public static readonly Sprite Moon = Draw("", "M44 8A42 42 0 1 0 92 58A34 34 0 0 1 44 8Z");

    // Touch buttons.
    public static readonly Sprite Pause = Draw("M35 22V78M65 22V78", weight: 15);
    public static readonly Sprite Eye = Draw("M6 50Q50 0 94 50Q50 100 6 50Z", Dot(50, 50, 14), 8);
    public static readonly Sprite Pedal = Draw("M34 8H66L72 70H28ZM50 72V92M42 28H58M41 48H59", weight: 8);
    /// <summary>
    /// The side curves have control points outside the square, at x -4 and 104, but the curves
    /// themselves only reach 6 and 94, so nothing is cut off.
    /// </summary>
    public static readonly Sprite Brake = Draw(
        Dot(50, 50, 28) + "M16 22Q-4 50 16 78M84 22Q104 50 84 78M50 36V52",
        Dot(50, 64, 4),
        7
    );
    public static readonly Sprite Key = Draw(Dot(28, 50, 17) + "M46 50H92V66M74 50V62", weight: 9);
    public static readonly Sprite Lamp = Draw("M54 22Q92 22 92 50T54 78ZM8 30H38M8 50H38M8 70H38", weight: 8);

    /// <summary>An icon from path data: lines of a weight, and shapes that are filled.</summary>
    public static Sprite Draw(string lines, string shapes = "", float weight = 10) =>
        new(canvas =>
        {
            // The paint starts out filling. No colour is set, so the icon is drawn in the paint's
            // default black.
            using var paint = new SKPaint
            {
                IsAntialias = true,
                StrokeCap = SKStrokeCap.Round,
                StrokeJoin = SKStrokeJoin.Round,
                StrokeWidth = weight,
            };
            // Shapes come first because the paint can still fill at that point; lines are then
            // stroked on top of them. Swapping the two would fill the lines and only outline the
            // shapes.
            foreach (string data in (string[])[shapes, lines])
            {
                // Parsing happens when the sprite is painted, not in Draw. Data that can't be
                // parsed gives null, and that part is left out without an error.
                using var path = SKPath.ParseSvgPathData(data);
                if (path != null)
                    canvas.DrawPath(path, paint);
                // Set after the first pass, so it affects only the lines.
                paint.IsStroke = true;
            }
        });

    /// <summary>
    /// Two half circles are needed, because an SVG arc that ends where it starts draws nothing.
    /// Dot(50, 50, 42) starts at 8 50, goes 84 to the right by way of the bottom, and returns over
    /// the top.
    /// </summary>
    static string Dot(float x, float y, float radius) =>
        $"M{x - radius} {y}a{radius} {radius} 0 1 0 {2 * radius} 0a{radius} {radius} 0 1 0 {-2 * radius} 0Z";

    /// <summary>
    /// The square's left and top edges both lie at from, so it is centred in the icon only when
    /// from is half of what side leaves of 100.
    /// </summary>
    static string Square(float from, float side, float corner)
    {
        // What is left of a side between its corners: 76 with corners of 14 gives 48. A corner may
        // be at most half the side, or this turns negative and the outline crosses itself.
        float straight = side - 2 * corner;
        return $"M{from + corner} {from}h{straight}q{corner} 0 {corner} {corner}v{straight}q0 {corner} {-corner} {corner}"
            + $"h{-straight}q{-corner} 0 {-corner} {-corner}v{-straight}q0 {-corner} {corner} {-corner}Z";
    }
}
