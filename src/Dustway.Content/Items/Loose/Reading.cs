/*
 * Puts a letter, a magazine and a book in Catalogue, each with its mass and a way to build its
 * mesh. Declare hands Printed a lambda over a shape property, so a page texture is drawn only when
 * the item's delegate runs, and anew on each run. The shapes take their lettering from Page and
 * are assembled in code from flat pictures and simple solids. Printed faces are turned 90 degrees
 * about x to lie flat, and Printed presents the item at -90 to undo that in the hand.
 */
using SkiaSharp;
using static Dustway.Content.Outlines;
using static Dustway.Content.Palette;
using static Dustway.Content.Shapes;
using static Dustway.Game.itemdatabase;

namespace Dustway.Content;

/// <summary>Things with writing on them. They lie face up, and turn to face whoever holds them.</summary>
static class Reading
{
    static readonly string[] LetterLines =
    [
        "My dear,",
        "",
        "We could wait no longer and have gone on",
        "ahead. There is only the one road, so you",
        "cannot miss us.",
        "",
        "The car is yours. She wants fuel in the tank,",
        "oil in the engine and water in the radiator,",
        "and sulks if she gets them the other way",
        "round. Whatever fell off her is lying about.",
        "",
        "Take a full can and something to eat. Stop",
        "wherever there is a roof: people left a lot",
        "behind. Sleep at night, with the doors shut.",
        "",
        "Do not feed the rabbits.",
        "",
        "Your aunt Edda",
    ];

    [Catalogued]
    static void Declare()
    {
        Printed(i.kezdolevel, 0.1f, () => Letter);
        Printed(i.magazin01, 0.2f, () => Magazine);
        Printed(i.book, 0.6f, () => Book);
    }

    static Shape Letter
    {
        get
        {
            var page = Page(
                640,
                Chalk,
                canvas =>
                {
                    // Baselines start at 86 and step by 43, so the last entry, index 17, lands at
                    // 817 on a page 896 pixels high. Index 19 would fall at 903, off the paper.
                    foreach (var (line, text) in LetterLines.Index())
                        Font.Regular.Paint(canvas, text, 46, 86 + line * 43, 26, Navy.Shaded(0.7f), SKTextAlign.Left);
                }
            );
            var sheet =
                Picture(0.21f, 0.294f, page)
                + Plate(Rectangle(0.21f, 0.294f)).InsideOut().At(0, 0, 0.004f).Painted(Chalk);
            // Warped moves vertices, and the uncut sheet has them only along its edges, where all
            // would shift alike and leave it flat. Cutting at a third and two thirds of the height
            // gives the bend its creases. At the edge, Y = 0.147, the shift is 0.098 * 0.12, about
            // 0.012.
            var folded = sheet
                .Sliced(Vector3.Up, -0.049f, 0.049f)
                .Warped(p => p.WithZ(p.Z - MathF.Max(MathF.Abs(p.Y) - 0.049f, 0) * 0.12f));
            // Half the height of this hidden collision box is 0.012, just enough to take in the
            // raised edges of the paper.
            return folded.Turned(x: 90) + Box(0.21f, 0.024f, 0.294f, 0).Solid().Unseen();
        }
    }

    static Shape Magazine
    {
        get
        {
            var cover = Page(
                256,
                Brick,
                canvas =>
                {
                    Font.Bold.Paint(canvas, "OPEN ROAD", 128, 54, 38, Cream);
                    Font.Regular.Paint(canvas, "Fifty uses for a hubcap", 128, 300, 19, Cream);
                    Font.Regular.Paint(canvas, "Is your radiator thirsty?", 128, 328, 19, Mustard);
                }
            );
            // Layers step forward by 0.001 to keep them from flickering through each other: box
            // face at -0.004, cover at -0.005, picture at -0.006. The picture hides roughly rows
            // 91 to 257 of the cover, so print belongs above or below that.
            var picture = Picture(0.18f, 0.135f, new() { Texture = Paintings.All[0] }).At(0, 0.004f, -0.006f);
            return (
                Box(0.21f, 0.29f, 0.008f, 0).Painted(Chalk) + Picture(0.21f, 0.29f, cover).At(0, 0, -0.005f) + picture
            ).Turned(x: 90);
        }
    }

    static Shape Book
    {
        get
        {
            var title = Page(
                192,
                Pine,
                canvas =>
                {
                    foreach (var (line, text) in new[] { "THE", "PATIENT", "MOTORIST" }.Index())
                        Font.Bold.Paint(canvas, text, 96, 90 + line * 36, 28, Brass);
                }
            );
            var boards = Points(
                0.075f,
                0.02f,
                -0.07f,
                0.02f,
                -0.079f,
                0.008f,
                -0.079f,
                -0.008f,
                -0.07f,
                -0.02f,
                0.075f,
                -0.02f
            );
            // Runs back the opposite way inside the boards, so that both lists join into one
            // C-shaped outline, open at +x. The covers come out 0.004 thick, and the paper block
            // fills the 0.032 between them.
            var inner = Points(0.075f, -0.016f, -0.068f, -0.016f, -0.068f, 0.016f, 0.075f, 0.016f);
            return Extrude([.. boards, .. inner], 0.21f).Painted(Pine)
                + Box(0.138f, 0.032f, 0.2f, 0).Painted(Palette.Bone)
                + Picture(0.135f, 0.19f, title).Turned(x: 90).At(0.003f, 0.0208f, 0);
        }
    }

    static void Printed(i id, float kilograms, Func<Shape> shape) =>
        Catalogue.Add(
            id,
            kilograms,
            item => item.Shape(shape()).Knocks(Substance.Paper).Pocketed().Presented(new(-90, 0, 0))
        );

    /// <summary>
    /// The height is 7/5 of the width in whole numbers, rounded down: 640 gives 896, 192 gives 268.
    /// Paper colour has to go on before the print, as Clear wipes the canvas.
    /// </summary>
    static Material Page(int width, Colour paper, Action<SKCanvas> print) =>
        new()
        {
            Texture = Texture.Draw(
                width,
                width * 7 / 5,
                canvas =>
                {
                    canvas.Clear(new SKColorF(paper.R, paper.G, paper.B));
                    print(canvas);
                }
            ),
        };
}
