using static Dustway.Content.Shapes;

namespace Dustway.Content;

/// <summary>A licence plate with a registration of its own: on a car, or off one as an item.</summary>
static class LicencePlate
{
    const float LooseWidth = 0.4f;

    [Catalogued]
    static void Declare() =>
        Catalogue.Add(
            itemdatabase.i.plate,
            0.3f,
            item =>
            {
                Fit(item.Root, LooseWidth);
                item.Solid(Board(LooseWidth)).Knocks(Substance.Tin).Pocketed();
            }
        );

    /// <summary>Shows a plate of that width, in metres, on the node, and gives it its text.</summary>
    public static rendszamscript Fit(Node node, float width)
    {
        node.Show(Board(width), shade: false);
        var text = node.Child("Text", new(0, 0, -0.007f))
            .Add(
                new WorldText
                {
                    Text = "ABC-123",
                    Colour = Palette.Rubber,
                    Size = 0.085f,
                    MaxWidth = width - 0.03f,
                }
            );
        return node.Add(new rendszamscript { text = text });
    }

    /// <summary>Pressed tin with a dark rim, held by a screw at each end clear of the registration.</summary>
    static Shape Board(float width) =>
        Box(width, 0.105f, 0.008f, 0).Painted(Palette.Rubber, Surfaces.OldPaint)
        + Box(width - 0.012f, 0.093f, 0.01f, 0).Painted(Palette.Bone, Surfaces.OldPaint)
        + Cylinder(0.007f, 0.01f, 6)
            .Turned(x: 90)
            .At(-(width / 2 - 0.016f), 0, -0.004f)
            .Mirrored()
            .Painted(Palette.Rust);
}
