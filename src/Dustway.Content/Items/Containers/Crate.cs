/*
 * Builds a wooden crate with goods inside, together with the boards it breaks into. Planks
 * supplies both the visible boards in Build and the pieces that Debris cuts, so a change there
 * alters the whole crate and its wreck alike. Declare enters both in the catalogue, and Build adds
 * the collision, the breaking, the storage zone and the loot.
 */
using static Dustway.Content.Outlines;
using static Dustway.Content.Palette;
using static Dustway.Content.Shapes;
using static Dustway.Game.itemdatabase;
using static Dustway.Game.mainscript;

namespace Dustway.Content;

/// <summary>The wooden crate, which is shoved about and has to be broken to get at what is packed in it.</summary>
static class Crate
{
    const float Long = 0.64f;
    const float Wide = 0.46f;
    const float Thick = 0.02f;

    static readonly Debris Boards = new(i.crated01, i.crated12, Substance.Wood, _ => [.. Planks()]);

    static readonly Loot Goods = new(
        1,
        (k.food, 12),
        (i.beer, 3),
        (i.oilcan, 4),
        (i.szifon, 3),
        (k.ammo, 5),
        (k.paints, 2),
        (i.cigi, 1),
        (i.lamp01, 1),
        (i.gold, 1)
    );

    [Catalogued]
    static void Declare()
    {
        Catalogue.Add(i.box01, 20, Build);
        Boards.Declare(0.55f);
    }

    /// <summary>Two to each of the six sides.</summary>
    static IEnumerable<Shape> Planks()
    {
        var side = Box(Long, Wide / 2 - 0.004f, Thick, 0).Mapped();
        // The end planks are 0.42 long, not 0.46, because they fit between two side planks that
        // are each 0.02 thick.
        var end = Box(Wide - 2 * Thick, Wide / 2 - 0.004f, Thick, 0).Mapped();
        for (int n = 0; n < 12; n++)
        {
            float across = (n % 2 - 0.5f) * Wide / 2;
            // Planks 0 to 7 go round the x axis in pairs: n = 5 gives 5 / 2 = 2, a turn of 180
            // degrees. Sides 1 and 3 stand out 2 mm further than sides 0 and 2.
            var plank =
                n < 8
                    ? side.At(0, across, (Wide - Thick) / 2 + n / 2 % 2 * 0.002f).Turned(x: n / 2 * 90)
                    : end.At(0, across, (Long - Thick) / 2).Turned(y: n < 10 ? 90 : -90);
            yield return plank.Painted(Timber.Shaded(0.92f + n * 7 % 5 * 0.045f), Surfaces.Wood);
        }
    }

    static void Build(ItemBuilder item)
    {
        // A batten is longer than the crate is wide by 0.028, twice its own thickness, so it
        // reaches over the battens of the adjoining sides at the corners.
        var batten = Box(0.06f, Wide + 0.028f, 0.014f, 0).At(Long / 2 - 0.05f, 0, Wide / 2 + 0.007f);
        var stencil = Signs.Label("THIS WAY UP", 0.36f, 0.09f, Cream, Brick).At(0, 0.11f, -Wide / 2 - 0.002f);
        // Separate slabs leave the inside hollow for the storage zone, where one solid box would
        // fill it.
        var walls =
            Box(Long, Wide, 0.04f).At(0, 0, Wide / 2 - 0.008f).Solid().Around(4, Vector3.Right)
            + Box(0.04f, Wide, Wide).At(Long / 2 - 0.02f, 0, 0).Solid().Mirrored();
        item.Shape(
            Shape.Join(Planks())
                + batten.Mirrored().Around(4, Vector3.Right).Painted(Driftwood, Surfaces.Wood)
                + stencil.Around(2)
                + walls.Unseen()
        );
        item.Unliftable().With(new pushablescript { both = true });
        Boards.Breaks(item, health: 12, joules: 600, Sounds.BreakWood);
        var inside = item.Root.StorageZone(mountStuff.storageType.forcedOn, default, new(0.4f, 0.3f, 0.3f));
        var middle = item.Root.Child("Contents");
        middle.LocalScale = new(0.55f);
        item.With(
            new spawnInBoxScript
            {
                spawn = Goods.Rows(),
                mount = inside,
                spawnPos = middle,
                spawnBeforeOpen = true,
            }
        );
    }
}
