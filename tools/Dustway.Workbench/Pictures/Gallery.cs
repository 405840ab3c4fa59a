/*
 * Renders content templates one at a time in a small studio and pastes the pictures into PNG
 * contact sheets. Run looks up the exhibits, chooses the grid and draws each page; for every cell
 * Photograph builds a cleaned copy of the template, measures it, lets Aim place the camera and
 * paints name and caption over the picture. The camera, its target and the global quality settings
 * are shared by all the pictures, so each exhibit must be taken down before the next is built. An
 * exhibit that throws gets its message as a caption and the sheet goes on.
 */
using Dustway.Content;
using SkiaSharp;
using static Dustway.Content.Shapes;

namespace Dustway.Workbench;

/// <summary>Photographs templates in daylight, onto labelled contact sheets.</summary>
static class Gallery
{
    /// <summary>
    /// Pitch and Yaw are degrees; a positive pitch looks down on the exhibit.
    /// </summary>
    record struct Angle(string Name, float Pitch, float Yaw);

    const int SheetWidth = 1920;
    const int PerSheet = 20;
    /// <summary>
    /// Used both for the studio's camera and for the distance in Aim. The two must agree, or
    /// exhibits would no longer fit the picture.
    /// </summary>
    const float FieldOfView = 28;

    /// <summary>
    /// The first entry is also the view that every exhibit gets when there are several.
    /// </summary>
    static readonly Angle[] Sides =
    [
        new("front", 16, 215),
        new("side", 3, 90),
        new("rear", 16, 35),
        new("above", 55, 130),
    ];

    /// <summary>A group is a content folder, a content class or a template; several are joined by commas.</summary>
    public static int Run(string group, string folder)
    {
        using var host = new WindowHost("Gallery");
        var exhibits = group.Split(',').SelectMany(Exhibits.Named).ToList();
        if (exhibits.Count == 0)
        {
            Console.Error.WriteLine($"The content has no folder, class or template called {group}.");
            return 2;
        }

        Directory.CreateDirectory(folder);
        var camera = BuildStudio();
        // A single exhibit is shown from all four sides, several from the front only.
        var pictures =
            exhibits.Count == 1
                ? [.. Sides.Select(side => (exhibits[0], side))]
                : exhibits.ConvertAll(one => (one, Sides[0]));
        // The count of all the pictures decides, not that of one page, so every page has the same
        // grid. Above twelve there are five columns, and a full page of 20 makes four rows.
        int columns =
            pictures.Count <= 4 ? 2
            : pictures.Count <= 9 ? 3
            : pictures.Count <= 12 ? 4
            : 5;
        foreach (var (page, chunk) in pictures.Chunk(PerSheet).Index())
        {
            // Cells are three by two: five columns give 384 x 256 pixels, two give 960 x 640.
            var (width, height) = (SheetWidth / columns, SheetWidth / columns * 2 / 3);
            // Rendered at twice the cell's size and shrunk later, which smooths the edges. One
            // target does for all pages, as the cell size doesn't change.
            camera.Target ??= new(2 * width, 2 * height);
            // The sheet is only as high as its rows: 7 pictures in 3 columns need (7 - 1) / 3 + 1
            // = 3.
            var sheet = Texture.Draw(
                SheetWidth,
                height * ((chunk.Length - 1) / columns + 1),
                canvas =>
                {
                    foreach (var (index, (exhibit, angle)) in chunk.Index())
                    {
                        var cell = SKRect.Create(
                            index % columns * width,
                            index / columns * height,
                            width - 2,
                            height - 2
                        );
                        Photograph(host, camera, exhibit, angle, canvas, cell);
                    }
                }
            );
            // Only the first of several groups names the file, and from the second page on a
            // number follows, as in name-2.png.
            string file = Path.Combine(folder, $"{group.Split(',')[0]}{(page > 0 ? $"-{page + 1}" : "")}.png");
            File.WriteAllBytes(file, sheet.ToPng());
            Console.WriteLine(file);
        }
        return 0;
    }

    /// <summary>
    /// The ground is 1 m thick and centred at -0.5, so its top lies at height 0, where Photograph
    /// sets the models down. The camera is disabled because Photograph calls Render itself.
    /// </summary>
    static Camera BuildStudio()
    {
        new Node("Sun") { Angles = new(44, 170, 0) }.Add(
            new Light
            {
                Kind = LightKind.Sun,
                Colour = new(1, 0.96f, 0.88f),
                Intensity = 1.05f,
            }
        );
        new Node("Ground")
            .Show(Box(4000, 1, 4000, 0).At(0, -0.5f, 0).Painted(Palette.Sand.Shaded(0.85f)), shade: false)
            .CastsShadows = false;
        return new Node("Camera").Add(
            new Camera
            {
                Enabled = false,
                FieldOfView = FieldOfView,
                Far = 5000,
            }
        );
    }

    /// <summary>
    /// Renders twice: first without shadows and without the person, to count triangles, then again
    /// for the picture itself.
    /// </summary>
    static void Photograph(WindowHost host, Camera camera, Exhibit exhibit, Angle angle, SKCanvas canvas, SKRect cell)
    {
        var stand = new Node("Stand");
        string caption;
        try
        {
            // The cleaned copy has lost its scripts, which is why the check for a building further
            // down asks the exhibit's own template.
            var model = LooksOf(exhibit.Template).Create(stand);
            host.Step(0);
            var bounds = model
                .AllBelow<Renderer>()
                .Where(one => one.Enabled)
                .Aggregate(Bounds.Empty, (all, one) => all.With(one.Bounds));
            // Foundations and cellars stay under the ground.
            if (exhibit.Template.Root.Get<Game.buildingscript>() != null)
                bounds = bounds with { Min = bounds.Min.WithY(0) };
            // A terrain tile or a maze gets its mesh only in play: it is framed as a thing of two metres would be.
            bool meshless = bounds.IsEmpty || bounds.Size == default;
            // The lower limit keeps a flat exhibit, such as a plate, from having a side of zero.
            var size = meshless ? new(2) : Vector3.Max(bounds.Size, new(0.001f));
            // Puts the middle of the base at the origin. With X from 2 to 4 and Y from 0.5 to 1.5,
            // the model moves by -3 and -0.5. A building whose lowest point was raised to 0 isn't
            // lifted, so its cellar stays buried.
            model.Position -= bounds.IsEmpty ? default : bounds.Centre.WithY(bounds.Min.Y);
            // The diagonal decides: a cube of 1 m has 1.73 and gets the person for scale, one of
            // 0.9 m has 1.56 and doesn't.
            bool figured = !meshless && size.Length() > 1.6f;
            // Framed so that the person beside it stays whole.
            Aim(camera, figured ? Vector3.Max(size + new Vector3(1.4f, 0, 0), new(0, 1.75f, 0)) : size, angle);
            Quality.Shadows = false;
            // The counter runs on from picture to picture, so the difference around this one
            // render is taken.
            int before = Graphics.Triangles;
            camera.Render();
            caption = meshless
                ? "made in play, with no mesh of its own"
                : $"{size.X:0.##} x {size.Y:0.##} x {size.Z:0.##} m, {Graphics.Triangles - before - 13} triangles";
            // Added after the count, so the caption's triangles don't include the person.
            if (figured)
                stand.Child("Figure", new(-size.X / 2 - 0.5f, 0, size.Z / 2)).Show(Figure, shade: false);
        }
        catch (Exception fault)
        {
            Log.Fault(fault, exhibit.Name);
            caption = fault.Message;
        }

        // Reached after a failure too, so an exhibit that threw doesn't leave the shadows off for
        // those that follow.
        Quality.Shadows = true;
        camera.Render();
        using var picture = camera.Target!.Read().Resized((int)cell.Width, (int)cell.Height).ToBitmap();
        using var image = SKImage.FromBitmap(picture);
        canvas.DrawImage(image, cell, SKSamplingOptions.Default);
        Font.Bold.Paint(canvas, exhibit.Name, cell.Left + 8, cell.Top + 14, 16, Palette.Rubber, SKTextAlign.Left);
        Font.Regular.Paint(canvas, caption, cell.Left + 8, cell.Bottom - 12, 13, Palette.Rubber, SKTextAlign.Left);
        // The next exhibit is built at the same spot, so this one has to be out of sight before
        // then.
        stand.Active = false;
        stand.Destroy();
    }

    /// <summary>
    /// Finds the shortest distance from which all eight corners of the box fit the picture, then
    /// places the camera there, looking at the middle of the box.
    /// </summary>
    static void Aim(Camera camera, Vector3 size, Angle angle)
    {
        var turn = Quaternion.Euler(angle.Pitch, angle.Yaw, 0);
        // Half the picture's height at a distance of 1 m, cut to 88 percent to leave a margin.
        float slope = MathF.Tan(Maths.Radians(FieldOfView / 2)) * 0.88f;
        float distance = 0;
        for (int corner = 0; corner < 8; corner++)
        {
            // The three bits of the number choose the corner: 5 is binary 101 and gives (0.5,
            // -0.5, 0.5) times the size. The inverse turn brings it into the camera's axes.
            var seen =
                turn.Inverted * (size * (new Vector3(corner & 1, corner >> 1 & 1, corner >> 2) - new Vector3(0.5f)));
            // Nearer corners need more room. For a cube of 2 m seen level and straight on, the
            // slope is about 0.219, and a near corner with Y = 1 and Z = -1 asks for 1 / 0.219 +
            // 1, about 5.6 m.
            distance = Math.Max(
                distance,
                Math.Max(Math.Abs(seen.X) / camera.Aspect, Math.Abs(seen.Y)) / slope - seen.Z
            );
        }
        // The near plane moves out with the distance, up to 5 m, where the distance reaches 50 m.
        camera.Near = Math.Min(distance / 10, 5);
        camera.Node.SetPose(Vector3.Up * size.Y / 2 - turn * Vector3.Forward * distance, turn);
        Quality.ShadowDistance = Math.Max(60, distance * 3);
    }

    /// <summary>The template at its finest level, in its own paint, without anything that would act.</summary>
    static Template LooksOf(Template template) =>
        new(
            template.Name,
            root =>
            {
                var paint = PaintOf(template.Name);
                // Collected into a list first, because the loop destroys components while it goes
                // through them. Detail levels are caught before the last branch, which would
                // remove them.
                foreach (
                    var component in template.Create(root).Hierarchy().SelectMany(node => node.Components).ToList()
                )
                    if (component is DetailLevels levels)
                        levels.Forced = 0;
                    else if (component is MeshRenderer shown)
                        shown.Materials = Array.ConvertAll(
                            shown.Materials,
                            material => IsPaint(material) ? paint : material
                        );
                    else if (component is not (Renderer or WorldText))
                        component.Destroy();
            }
        );

    /// <summary>What painted panels show in their first worn state, before a condition gives them their colour.</summary>
    static bool IsPaint(Material material) => Wear.All.Any(wear => wear.IsPainted && material == wear.Set.Used);

    /// <summary>
    /// The paint that a model and its parts wear here, one of those it is sold in, always the same for a model and a
    /// different one for each model number of a kind: in play the paint is drawn by the part's condition, which the
    /// gallery leaves out.
    /// </summary>
    static Material PaintOf(string name)
    {
        var colours = Wear.Bodywork.Set.colors;
        // Only the first run of digits counts; a name without any has the number 0.
        var digits = name.SkipWhile(letter => !char.IsAsciiDigit(letter)).TakeWhile(char.IsAsciiDigit);
        var kind = name.TakeWhile(letter => !char.IsAsciiDigit(letter)).Sum(letter => letter);
        // Copied, so that the shared material keeps its own colour.
        var paint = Wear.Bodywork.Set.Used.Copy();
        // For AB12 the letters give 65 + 66 = 131 and the number adds 3 * 12 = 36; with ten
        // colours, 167 would pick index 7. Neighbouring model numbers lie three colours apart.
        paint.Colour = colours[
            (kind + 3 * digits.Aggregate(0, (number, digit) => number * 10 + digit - '0')) % colours.Count
        ];
        return paint;
    }

    /// <summary>A person of 1.75 m.</summary>
    static Shape Figure =>
        field ??= (
            Ball(0.11f).At(0, 1.64f, 0)
            + Box(0.38f, 0.62f, 0.2f, 0.06f).At(0, 1.19f, 0)
            + (
                Rod(new(0.1f, 0.9f, 0), new(0.12f, 0, 0), 0.075f)
                + Rod(new(0.23f, 1.45f, 0), new(0.28f, 0.8f, 0), 0.045f)
            ).Mirrored()
        ).Painted(Palette.Denim);
}
