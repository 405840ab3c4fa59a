/*
 * Builds a village as one catalogued place. Build sets a name board, mailboxes and a bench by the
 * road, then gives the building a falugenscript with four classes of member. Class turns plot
 * figures into child nodes of the site, and Member wraps a builder, either from the catalogue or
 * Chapel below, as a template. Members are built while Build runs, so the catalogue must hold
 * their builders by then, though not yet when Declare runs.
 */
using static Dustway.Content.Outlines;
using static Dustway.Content.Palette;
using static Dustway.Content.Shapes;
using static Dustway.Content.Yard;
using static Dustway.Game.itemdatabase;

namespace Dustway.Content;

/// <summary>Two rows of houses round a chapel, behind a name board. The houses are chosen by the seed of the place.</summary>
static class Village
{
    /// <summary>Plots are this far apart, so that however the village is turned no two share a key on the 20 m grid.</summary>
    const float Plot = 38;

    [Catalogued]
    static void Declare() => Catalogue.Add(b.falu01, Build);

    static Node Build()
    {
        var site = new Site(new(Chalk, Weathered.Plaster), Walnut);
        var sign =
            Furniture.Wooden(Box(0.12f, 3, 0.12f, 0).Solid().At(1.1f, 0.9f, 0).Mirrored(), Driftwood)
            + Signs
                .Board("LITTLE/HOPE", 2.4f, 1.1f, Palette.Bone, Charcoal, bothSides: true)
                .Scaled(1, 1, 2)
                .At(0, 2, 0);
        // The board is lettered on both sides, and the quarter turn points its faces along the
        // road, one to each direction of travel.
        site.Add(sign.Turned(y: 90))
            .Put(Mailbox(), 2, 0)
            .Put(Mailbox(), 2.6f, 0.1f, 8)
            .Put(Bench(Teal), -2.5f, -0.5f, 0, Loot.Oddments);
        // With Plot at 38, the front row stands at x -57, -19, 19 and 57, and the back row at -38,
        // 0 and 38. Neighbours across the rows are about 39 m apart, more than the 28.3 m diagonal
        // of a 20 m cell, and a new plot must keep such a distance.
        site.Building.falu = site.Root.Add(
            new falugenscript
            {
                followsGround = true,
                buildingclasses =
                [
                    Class(
                        site,
                        [Member(b.oldhouse), Member(b.cabin), Member(b.turrethaz)],
                        3,
                        (-1.5f, 0.7f),
                        (1.5f, 0.7f),
                        (-1, 1.6f),
                        (1, 1.6f)
                    ),
                    Class(site, [Member(b.post), Member(b.muhely), Member(b.oldpetrolstation)], 1, (-0.5f, 0.7f)),
                    Class(site, [Member(b.kut), Member(b.budi), Member(b.telefonfulke)], 1, (0.5f, 0.7f)),
                    Class(site, [Member("Chapel", Chapel)], 1, (0, 1.6f)),
                ],
            }
        );
        return site.Finish();
    }

    /// <param name="plots">Along the road and back from it, in plots.</param>
    static falugenscript.falubuildingclass Class(
        Site site,
        Template[] kinds,
        int least,
        params (float Along, float Back)[] plots
    ) =>
        new()
        {
            prefabs = kinds,
            pos = Array.ConvertAll(
                plots,
                plot =>
                    site.Root.Child("Plot", new(plot.Along * Plot, 0, -plot.Back * Plot), new(0, -12 * plot.Along, 0))
            ),
            minCount = least,
            maxCount = plots.Length + 1,
        };

    static Template Member(b kind) => Member($"{kind}", () => Catalogue.Of(kind).Create());

    /// <summary>A building that starts itself.</summary>
    static Template Member(string name, Func<Node> build)
    {
        var template = new Template(
            name,
            () =>
            {
                // The node from build must carry both scripts fetched here: the ! only quiets the
                // compiler, and a missing one would end in a null reference.
                var member = build();
                var building = member.Get<buildingscript>()!;
                (building.manualStart, building.rampPrefab) = (true, null);
                member.Get<terrainHeightAlignToBuildingScript>()!.range2 = [1.8f];
                return member;
            }
        );
        // It is built along with the village, and not in the frame in which the village is first placed.
        _ = template.Root;
        return template;
    }

    static Node Chapel()
    {
        var site = new Site(new(Chalk, Weathered.Plaster), Walnut);
        var porch = site.Room(-1.7f, -3, 1.7f, 0, Decor.Plain(Palette.Bone), height: 8);
        var nave = site.Room(
            -3.5f,
            -13,
            3.5f,
            -3,
            Decor.Plain(Chalk) with
            {
                Floor = new(Clay, Surfaces.FloorTiles),
            },
            height: 4.2f
        );
        var lancet = new Window(0.8f, 2.2f, 1.4f, 1, 4);
        porch.Lit = false;
        // The with expression copies the window, so the raised sill clears the door below it and
        // leaves the lancet used for the nave unchanged.
        porch.Door(Side.Front, 0).Windows(Side.Front, lancet with { Sill = 5.2f }, 0);
        nave.Doorway(Side.Front, 0, 1.6f, 2.4f)
            .Windows(Side.Left, lancet, -5.5f, -8, -10.5f)
            .Windows(Side.Right, lancet, -5.5f, -8, -10.5f);
        nave.Along(Side.Back, 0, Furniture.Table(2, 0.9f, Chalk), Loot.Treasure)
            .Picture(Side.Back, 0, 1.5f, 2.3f)
            .Find(Loot.Maybe(i.coffin, 0.4f), 2.2f, -11.4f, 0);
        // Rows fall at z -5.5, -7.1 and -8.7, turned to face the table at the back. Only the right
        // bench of the middle row carries loot.
        for (int row = 0; row < 3; row++)
            nave.Put(Bench(Walnut), -2, -5.5f - row * 1.6f, 180)
                .Put(Bench(Walnut), 2, -5.5f - row * 1.6f, 180, row == 1 ? Loot.Keepsakes : null);
        var headstone = Extrude([new(-0.3f, -0.3f), new(0.3f, -0.3f), .. Arc(new(0, 0.6f), 0.3f, 0, 180, 4)], 0.12f)
            .Solid()
            .Painted(Stone, Surfaces.Stone);
        // The remainders give each headstone a fixed lean that looks random, within 5 degrees
        // about x and 4 about z: stone 4 gets 20 % 11 - 5 = 4 and 28 % 9 - 4 = -3. The integer
        // division n / 3 makes two rows of three.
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
                -5
            );
        return site.Haunted(12).Finish();
    }
}
