using static Dustway.Content.Shapes;

namespace Dustway.Content;

/// <summary>A licence plate off a car, with a registration of its own.</summary>
static class LicencePlate
{
    const float Width = 0.4f;

    [Catalogued]
    static void Declare() => Catalogue.Add(itemdatabase.i.plate, 0.3f, Plate);

    static void Plate(ItemBuilder item)
    {
        var board =
            Box(Width, 0.105f, 0.008f, 0).Painted(Palette.Rubber)
            + Box(Width - 0.012f, 0.093f, 0.01f, 0).Painted(Palette.Bone);
        item.Shape(board).Knocks(Substance.Tin).Pocketed();
        var text = item
            .Root.Child("Text", new(0, 0, -0.007f))
            .Add(
                new WorldText
                {
                    Text = "ABC-123",
                    Colour = Palette.Rubber,
                    Size = 0.085f,
                    MaxWidth = Width - 0.03f,
                }
            );
        item.With(new rendszamscript { text = text });
    }
}
