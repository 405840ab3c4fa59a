using static Dustway.Content.Shapes;

namespace Dustway.Content;

/// <summary>A warning sign, for where something was asked for that does not exist.</summary>
static class ErrorItem
{
    [Catalogued]
    static void Declare() =>
        Catalogue.Add(itemdatabase.i.error, 1, item => item.Shape(Sign()).Knocks(Substance.Plastic));

    static Shape Sign()
    {
        var board = Extrude([new(-0.22f, -0.15f), new(0.22f, -0.15f), new(0, 0.24f)], 0.04f, 0.008f);
        var mark = Box(0.035f, 0.15f, 0.05f).At(0, 0.04f, 0) + Box(0.04f, 0.04f, 0.05f).At(0, -0.09f, 0);
        return board.Painted(Palette.Cherry, Surfaces.Plastic) + mark.Painted(Palette.Chalk);
    }
}
