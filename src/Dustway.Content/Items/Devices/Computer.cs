/*
 * Builds a home computer, with its keyboard case and off-screen text display, and a separate
 * television to show a picture on. Keyboard models the case, then sets up a camera, a canvas and a
 * text grid on a layer of their own and hands them to a computerscript along with a render
 * texture. Television models the cabinet and joins its power button to a displayscript. The grid
 * constants tie the parts together: text size, cursor, canvas and texture all derive from them or
 * must leave room for them.
 */
using static Dustway.Content.Outlines;
using static Dustway.Content.Palette;
using static Dustway.Content.Shapes;
using static Dustway.Game.itemdatabase;
using static Dustway.Game.mainscript;

namespace Dustway.Content;

/// <summary>The home computer and the television that it needs. Both face -z.</summary>
static class Computer
{
    const int Columns = 40;
    const int Rows = 25;
    const float MetresPerPixel = 0.01f;

    static readonly Vector2 Cell = new(12, 14);
    /// <summary>
    /// The grid takes 40 * 12 = 480 by 25 * 14 = 350 pixels, which leaves a border of 24 at the
    /// sides and 23 above and below. A larger grid or cell needs more pixels here. The 4 to 3 ratio
    /// is also close to that of the television's tube, 0.33 by 0.25.
    /// </summary>
    static readonly Vector2 Pixels = new(528, 396);
    static readonly Colour Phosphor = Colour.Lerp(GreenLight, Chalk, 0.35f);

    [Catalogued]
    static void Declare()
    {
        Catalogue.Add(i.gep01, 2.2f, Keyboard);
        Catalogue.Add(i.teve01, 8, Television);
    }

    static void Keyboard(ItemBuilder item)
    {
        // Facets that look downwards are dropped, since they lie against the case and are not
        // seen.
        var key = Box(0.02f, 0.012f, 0.02f, 0).Tapered(0.75f, 0.75f).Where(facet => facet.A.Normal.Y > -0.5f);
        // Four rows of twelve keys, 2.2 cm apart, with odd rows shifted 8 mm as on a typewriter.
        // The long key is placed one more step towards the front, at 0.04 - 4 * 0.022 = -0.048,
        // and the orange keys share the spacing of the rows.
        var keys =
            Shape
                .Join(
                    Enumerable
                        .Range(0, 4)
                        .Select(row =>
                            key.At(-0.16f + row % 2 * 0.008f, 0, 0.04f - row * 0.022f).Repeated(12, new(0.022f, 0, 0))
                        )
                )
                .Painted(Walnut)
            + key.Scaled(8, 1, 1).At(-0.035f, 0, -0.048f).Painted(Walnut)
            + key.Scaled(1.8f, 1, 1).At(0.15f, 0, 0.04f).Repeated(4, new(0, 0, -0.022f)).Painted(Orange);
        // The label is laid flat among the keys first, so that the one turn given to top below
        // tilts them together.
        var top =
            keys + Signs.Label("HOMEBODY 48", 0.11f, 0.016f, Walnut, Cream).Turned(x: 90).At(-0.115f, -0.002f, 0.074f);
        // Behind the keys the case carries what makes it a computer and not a keyboard: the vents over its
        // works, the slot for a cartridge and a power lamp, on a darker base.
        var works =
            Box(0.006f, 0.003f, 0.026f, 0).At(0.04f, 0.03f, 0.09f).Repeated(11, new(0.012f, 0, 0)).Painted(Charcoal)
            + Box(0.11f, 0.004f, 0.008f, 0).At(-0.085f, 0.03f, 0.092f).Painted(Charcoal)
            + Box(0.014f, 0.004f, 0.006f, 0).At(-0.165f, 0.031f, 0.09f).Painted(Cherry)
            + Box(0.394f, 0.013f, 0.224f, 0.002f).At(0, -0.0245f, 0).Painted(Walnut, Surfaces.Plastic);
        // The turn of 12 degrees matches the sloping face of the profile, which rises 3.8 cm over
        // 18 cm. A change to one needs a change to the other. Only the profile is solid, so the
        // keys and vents add nothing to collision.
        item.Shape(
                Profile(Cm("-11 -3, 11 -3, 11 3, 7 3, -11 -0.8"), 0.39f, 0.006f)
                    .Painted(Palette.Bone, Surfaces.Plastic)
                    .Solid()
                    + top.Turned(x: -12).At(0, 0.015f, -0.025f)
                    + works
            )
            .Presented(new(-25, 0, 0));

        // The camera draws the computer's layer and nothing else. Its orthographic size is half
        // the picture's height, 396 / 2 * 0.01 = 1.98 metres, so that one canvas pixel fills one
        // pixel of the texture.
        var camera = new Node("Screen camera", item.Root).Add(
            new Camera
            {
                Enabled = false,
                Orthographic = true,
                OrthographicSize = Pixels.Y / 2 * MetresPerPixel,
                Near = 0.1f,
                Far = 2,
                Depth = -10,
                Clear = ClearMode.Colour,
                Background = Pine.Shaded(0.4f),
                LayerMask = 1 << Layers.ComputerScreen,
            }
        );
        var screen = new Node("Screen", item.Root)
        {
            Layer = Layers.ComputerScreen,
            LocalScale = new(MetresPerPixel),
            Active = false,
        };
        screen.Add(new UiRect { Size = Cell * new Vector2(Columns, Rows) });
        screen.Add(new Canvas { Mode = CanvasMode.World });
        // The text box is one row taller than the grid, 364 pixels instead of 350, which still
        // ends inside the picture because of the border.
        var (text, cursor) = (
            TopLeft(screen, "Text", Cell * new Vector2(Columns, Rows + 1)),
            TopLeft(screen, "Cursor", Cell)
        );
        cursor.Node.Add(new Image { Colour = Phosphor.WithAlpha(0.8f) });
        // The label's Monospace is 12 / 14 of its size, so letters advance by one cell of 12
        // pixels and stay in step with the cursor, which is one cell large.
        item.With(
            new computerscript
            {
                xSize = Columns,
                ySize = Rows,
                resolution = Pixels.X,
                defRenderTexture = new((int)Pixels.X, (int)Pixels.Y),
                cam = camera,
                Canv = screen,
                ScreenText = text.Node.Add(
                    new Label
                    {
                        Size = Cell.Y,
                        Weight = FontWeight.Bold,
                        Colour = Phosphor,
                        Align = TextAlign.TopLeft,
                        LineSpacing = 1,
                        Monospace = Cell.X / Cell.Y,
                    }
                ),
                Cursor = cursor.Node,
                CursorRect = cursor,
                CursorPosM = Cell,
                musicClip = Sounds.ComputerNoteLoop,
                musicGroup = SoundGroups.Main,
                musicVolume = 0.4f,
                pitchDifferenceChance = 0.05f,
                pitchDifference = 0.01f,
            }
        );
    }

    /// <summary>
    /// Anchors and pivot all lie at (0, 1), the upper left corner, so positions count from the
    /// first cell: column 3 of row 2, both from zero, is 36 to the right and 28 down. The layer is
    /// copied from the screen, as the camera would miss a node on another one.
    /// </summary>
    static UiRect TopLeft(Node screen, string name, Vector2 size) =>
        new Node(name, screen) { Layer = screen.Layer }.Add(
            new UiRect
            {
                AnchorMin = Vector2.UnitY,
                AnchorMax = Vector2.UnitY,
                Pivot = Vector2.UnitY,
                Size = size,
            }
        );

    static void Television(ItemBuilder item)
    {
        // The cabinet is 0.28 deep, so its face is at half of that. Whatever sits on the face is
        // placed from here, with more negative z nearer the viewer.
        const float Front = -0.14f;
        // One outline serves both as the hole in the dark surround and as the glass, so the two
        // fit exactly.
        var tube = Rectangle(0.33f, 0.25f, 0.025f);
        var cabinet =
            Box(0.47f, 0.32f, 0.28f, 0.018f).Painted(Leather, Surfaces.Wood).Solid()
            + Box(0.44f, 0.29f, 0.008f, 0).At(0, 0, Front).Painted(Palette.Bone, Surfaces.Plastic)
            + Extrude(tube.Inset(-0.008f), 0.014f, 0, tube).At(-0.04f, 0, Front - 0.006f).Painted(Charcoal)
            + Box(0.32f, 0.1f, 0.24f, 0).Tapered(0.5f, 0.5f).Turned(x: 90).At(0, 0, 0.19f).Painted(Charcoal).Solid()
            + Box(0.06f, 0.005f, 0.004f, 0)
                .At(0.177f, -0.12f, Front - 0.005f)
                .Repeated(7, new(0, 0.014f, 0))
                .Painted(Charcoal)
            + Cylinder(0.022f, 0.02f, 10)
                .Turned(x: 90)
                .At(0.177f, 0.095f, Front - 0.01f)
                .Painted(Charcoal, Surfaces.Plastic)
            + Rod(new(0, 0.16f, 0.05f), new(0.15f, 0.42f, 0.08f), 0.003f, 4).Mirrored().Painted(Chrome, Surfaces.Metal)
            + Ball(0.03f, 6).At(0, 0.155f, 0.05f).Painted(Charcoal);
        item.Shape(cabinet).Knocks(Substance.Wood).Presented(default);

        var off = new Material { Colour = Colour.Lerp(Charcoal, Pine, 0.4f), Smoothness = 0.85f };
        var glass = item.Root.Child("Tube", new(-0.04f, 0, Front - 0.006f));
        // The mapping turns the glass into picture coordinates from 0 to 1: the left edge, -0.165
        // / 0.33 + 0.5, gives 0 and the right edge gives 1. The divisors must match the size of
        // the tube outline.
        var display = item.Root.Add(
            new displayscript
            {
                R = glass.Show(
                    Plate(tube)
                        .Mapped(point => new(point.X / 0.33f + 0.5f, point.Y / 0.25f + 0.5f))
                        .Painted(Colour.White, off),
                    shade: false
                ),
                OffMaterial = off,
                defMaterial = new()
                {
                    Colour = Colour.Grey(0.05f),
                    Emission = Colour.White,
                    Smoothness = 0.6f,
                },
                ON = true,
            }
        );
        glass.Child("Front", new(0, 0, -0.002f)).Dusty(tube);
        var button = item.Root.Child("Power", new(0.177f, 0.025f, Front - 0.008f));
        button.Show(Cylinder(0.012f, 0.016f, 8).Turned(x: 90).Painted(Cherry, Surfaces.Plastic), shade: false);
        button.Reach(new(0.05f, 0.05f, 0.03f));
        // Turning the button calls the display's own Turned, so the display has to be made before
        // this.
        button.PushButton(ls.w.turnonoff, new(0, 0, -0.006f)).turnedEvent = display.Turned;
    }
}
