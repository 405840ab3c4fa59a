using static Dustway.Content.Outlines;
using static Dustway.Content.Palette;
using static Dustway.Content.Shapes;
using static Dustway.Content.Yard;
using static Dustway.Game.itemdatabase;

namespace Dustway.Content;

/// <summary>A lane that leaves the road and ends at a chapel. The houses along it are chosen by the seed of the place.</summary>
static class Village
{
    /// <summary>Plots are this far apart, so that however the village is turned no two share a key on the 20 m grid.</summary>
    const float Plot = 30;

    [Catalogued]
    static void Declare() => Catalogue.Add(b.falu01, Build);

    static Node Build()
    {
        var site = new Site(new(Chalk, Weathered.Plaster), Walnut);
        Chapel(site, -3.3f * Plot);
        var lane = Paving(4, 3.3f * Plot - 2, height: 0.03f)
            .Painted(Stone, Weathered.Paving)
            .At(0, 0, 1 - 1.65f * Plot + 3);
        var sign =
            Furniture.Wooden(Box(0.12f, 3, 0.12f, 0).Solid().At(1.1f, 0.9f, 0).Mirrored(), Driftwood)
            + Signs
                .Board("LITTLE/HOPE", 2.4f, 1.1f, Palette.Bone, Charcoal, bothSides: true)
                .Scaled(1, 1, 2)
                .At(0, 2, 0);
        // The far fences also stretch the level ground under the plots.
        site.Add(lane).Put(sign, 5, 5, 90).Put(Fence(12), 28, -2.9f * Plot).Put(Fence(12), -28, -2.9f * Plot);
        site.Building.falu = site.Root.Add(
            new falugenscript
            {
                buildingclasses =
                [
                    Class(
                        site,
                        [b.oldhouse, b.cabin, b.oldhouse, b.turrethaz],
                        3,
                        (1, 1.75f),
                        (-1, 1.75f),
                        (1, 2.75f),
                        (-1, 2.75f)
                    ),
                    Class(site, [b.post, b.muhely, b.oldpetrolstation], 1, (-1, 0.75f)),
                    Class(site, [b.kut, b.kut, b.budi, b.telefonfulke], 1, (1, 0.75f)),
                ],
            }
        );
        var root = site.Haunted(12).Finish(fade: 1.8f);
        // Its middle is far from its origin, by which levels of detail are chosen.
        root.Get<DetailLevels>()!.Forced = 0;
        return root;
    }

    static falugenscript.falubuildingclass Class(
        Site site,
        b[] kinds,
        int least,
        params (int Side, float Row)[] plots
    ) =>
        new()
        {
            prefabs = Array.ConvertAll(kinds, Member),
            pos = Array.ConvertAll(
                plots,
                plot =>
                    site.Root.Child(
                        "Plot",
                        new(plot.Side * Plot / 2, 0, -plot.Row * Plot - 3),
                        new(0, -90 * plot.Side, 0)
                    )
            ),
            minCount = least,
            maxCount = plots.Length + 1,
        };

    /// <summary>A building that starts itself, and stands on the village's level ground.</summary>
    static Template Member(b kind) =>
        new(
            $"{kind}",
            () =>
            {
                var member = Catalogue.Of(kind).Create();
                var building = member.Get<buildingscript>()!;
                (building.manualStart, building.rampPrefab) = (true, null);
                member.Get<terrainHeightAlignToBuildingScript>()!.Destroy();
                return member;
            }
        );

    static void Chapel(Site site, float z)
    {
        var porch = site.Room(-1.7f, z - 3, 1.7f, z, Decor.Plain(Palette.Bone), height: 8);
        var nave = site.Room(
            -3.5f,
            z - 13,
            3.5f,
            z - 3,
            Decor.Plain(Chalk) with
            {
                Floor = new(Clay, Surfaces.FloorTiles),
            },
            height: 4.2f
        );
        var lancet = new Window(0.8f, 2.2f, 1.4f, 1, 4);
        porch.Lit = false;
        porch.Door(Side.Front, 0).Windows(Side.Front, lancet with { Sill = 5.2f }, 0);
        nave.Doorway(Side.Front, 0, 1.6f, 2.4f)
            .Windows(Side.Left, lancet, z - 5.5f, z - 8, z - 10.5f)
            .Windows(Side.Right, lancet, z - 5.5f, z - 8, z - 10.5f);
        nave.Along(Side.Back, 0, Furniture.Table(2, 0.9f, Chalk), Loot.Treasure)
            .Picture(Side.Back, 0, 1.5f, 2.3f)
            .Find(Loot.Maybe(i.coffin, 0.4f), 2.2f, z - 11.4f, 0);
        for (int row = 0; row < 3; row++)
            nave.Put(Bench(Walnut), -2, z - 5.5f - row * 1.6f, 180)
                .Put(Bench(Walnut), 2, z - 5.5f - row * 1.6f, 180, row == 1 ? Loot.Keepsakes : null);
        var headstone = Extrude([new(-0.3f, -0.3f), new(0.3f, -0.3f), .. Arc(new(0, 0.6f), 0.3f, 0, 180, 4)], 0.12f)
            .Solid()
            .Painted(Stone, Surfaces.Stone);
        site.Gable(Roofs.Tiles(Brick), 3, gableToRoad: true, nave)
            .Hipped(Roofs.Tiles(Teal), 5.5f, 0.3f, porch)
            .Put(
                Shape.Join(
                    Enumerable
                        .Range(0, 6)
                        .Select(n =>
                            headstone.Turned(x: n * 5 % 11 - 5, z: n * 7 % 9 - 4).At(n % 3 * 1.6f, 0, n / 3 * -2.6f)
                        )
                ),
                6.5f,
                z - 5
            );
    }
}
