/*
 * Puts together the one house that is stocked on purpose rather than by luck. Declare registers
 * Build, which lays out the rooms on a Site, cuts openings, furnishes them, and then adds roofs
 * and yard. Provision follows with the supplies, before Finish turns the site into the node that
 * Build returns. Everything is placed in the site's own coordinates, with the front of the house
 * at z 0 and the road side beyond it, so moving a room does not move what stands in it.
 */
using static Dustway.Content.Furniture;
using static Dustway.Content.Palette;
using static Dustway.Content.Side;
using static Dustway.Content.Yard;
using static Dustway.Game.itemdatabase;
using static Dustway.Game.mainscript;

namespace Dustway.Content;

/// <summary>
/// Home, where a game begins. Whatever the seed and the car, it has the petrol or diesel, oil and water to reach the
/// first station.
/// </summary>
static class StartHouse
{
    [Catalogued]
    static void Declare() => Catalogue.Add(b.kezdohaz, Build);

    static Node Build()
    {
        var site = new Site(new(Cream, Weathered.Plaster), Teal);
        // A room is given as two corners, x and z of the back left, then of the front right.
        // Neighbours repeat the shared edge: x 0.5 for living and kitchen, z -4.5 between the
        // front and back rows. Change both together.
        var living = site.Room(-5.5f, -4.5f, 0.5f, 0, Decor.Parlour(Mint));
        var kitchen = site.Room(0.5f, -4.5f, 4, 0, Decor.Tiled(Mustard));
        var bedroom = site.Room(-5.5f, -8, -1, -4.5f, Decor.Plain(Rose));
        var bathroom = site.Room(-1, -8, 1.5f, -4.5f, Decor.Tiled(Sky));
        var pantry = site.Room(1.5f, -8, 4, -4.5f, Decor.Plain(Palette.Bone));
        var garage = site.Room(4, -7, 9, 0, Decor.Works(Teal), height: 2.7f);
        garage.Outside = new(Brick, Weathered.Planks);

        // Along Front and Back the position is an x, along Left and Right a z. The doorway at z
        // -2.2 is in the wall shared with the kitchen and is cut once, from this side only.
        living
            .Door(Front, -1.2f, glazed: true)
            .Windows(Front, Window.Shuttered, -3.8f)
            .Windows(Left, Window.Shuttered, -2.2f)
            .Doorway(Right, -2.2f, 1.3f);
        living
            .Along(Left, -2.2f, Sofa(Brick))
            .Put(Rug(2.6f, 2, Denim, Cream), -3, -2.2f)
            .Put(Table(0.9f, 0.9f), -3.4f, -2.2f)
            .Along(Back, -4.6f, Bookcase(), Loot.Keepsakes with { Chance = 0.7f })
            .Along(Front, -3.8f, Dresser(Walnut))
            .Picture(Back, -3.3f)
            .Picture(Right, -0.8f, 0.55f);
        kitchen
            .Windows(Front, Window.Shuttered, 2.3f)
            .Along(Front, 2.3f, Sink(Teal, litres: 30))
            .Along(Front, 3.5f, Cooker())
            .Put(Table(), 3.35f, -2.4f, 90, Loot.Always(k.food))
            .Put(Chair(Teal), 2.6f, -2.4f, 90)
            .Find(Loot.Always(i.fridge), 1.1f, -4, 0)
            .Picture(Right, -2.4f, 0.6f);
        bedroom
            .Door(Front, -2)
            .Windows(Left, Window.Shuttered, -6.2f)
            .Windows(Back, -3)
            .Along(Back, -1.7f, Cupboard(Timber), Loot.Oddments)
            .Find(Loot.Always(i.bed01), -4.7f, -6.7f, 0)
            .Picture(Front, -4);
        bathroom
            .Door(Front, -0.25f)
            .Windows(Back, Window.Small, 0.25f)
            .Along(Back, 0.25f, Bath())
            .Find(Loot.Always(i.wc), 1, -6.2f, -90);
        // The front door leads into the kitchen and the back one outside, which makes this the way
        // through the house. The same x, 2.3, keeps them in line.
        pantry.Door(Front, 2.3f).Door(Back, 2.3f).Along(Right, -6.2f, Shelving(Iron), Loot.Groceries);
        // No opening joins the garage to the house; one gets in by the gates or by the side door
        // at z -5.2.
        garage
            .Gates(Front, 6.5f, Cream)
            .Door(Right, -5.2f)
            .Windows(Right, -2.4f)
            .Along(Back, 6, Workbench())
            .Poster(Left, -1.8f, "CHECK/YOUR/OIL", Mustard, Navy)
            .Along(Left, -4, Shelving(Iron), Loot.Spares)
            .Along(Back, 8.2f, ToolChest(), Loot.Tools);

        // The four living rooms share one tiled roof and the garage has its own. Paving is centred
        // on x 6.5 like the gates. Things on the porch need y at the plinth; the rest of the yard
        // stands on the ground.
        site.Gable(Roofs.Tiles(Brick), 2.3f, gableToRoad: false, living, kitchen, bedroom, pantry)
            .Gable(Roofs.Tin(Steel), 1.2f, gableToRoad: true, garage)
            .Chimney(-3.5f, -5, 4, 6)
            .Add(Porch(7, 2, Roofs.Tin(Teal), Chalk).At(-2, 0, 0.1f))
            .Add(Paving(4.2f, 4.4f).At(6.5f, 0, 2.3f))
            .Put(Aerial(), 1.5f, -4, 30, y: 5.2f)
            .Put(Bench(Teal), -3.8f, 0.6f, y: Site.Plinth)
            .Put(StandTank(fluidenum.water, 120, Sky, "WATER"), 10.4f, -1.2f)
            .Put(Mailbox(), -2, 8)
            .Put(Fence(6.5f, Chalk), -5.7f, 8)
            .Put(Fence(18), -9, -1, 90)
            .Put(WashingLine(), -3, -12, 10)
            .Put(Woodpile(), -6.1f, -4.4f, -90)
            .Put(Tyres(), 9.9f, -3.2f)
            .Lamps(new(-0.3f, 1.45f, 0.115f), 0, 7, new Vector3(-2.2f, 2.45f, 1.2f));
        Provision(site);

        site.Building.startHouse = true;
        // The id must be the one Declare registers Build under, or the saved house and the
        // catalogue would not agree.
        site.Root.Add(
            new tosaveitemscript
            {
                category = BuildingCategory,
                id = (int)b.kezdohaz,
                building = site.Building,
                useThisForDistance = site.Root,
                manualStart = true,
            }
        );
        return site.Wired(-5.3f, 3.3f, -0.2f).Buries(14, chance: 1).Haunted(9).Finish();
    }

    /// <summary>
    /// The cans stand where they are seen from the first step, the one by the door with what the start car burns; the
    /// rest is in the house and the garage.
    /// </summary>
    static void Provision(Site site)
    {
        // Heights of the workbench and table tops above the floor. Items get them as a bare y, so
        // they stay in mid-air if the furniture under them is moved: the lamp at -3.55, -2.45
        // belongs to the table at -3.4, -2.2.
        const float Bench = Site.Plinth + 0.9f;
        const float OnTable = Site.Plinth + 0.77f;
        // Both the petrol can here and the diesel can in the garage carry ForStartCar. The last
        // two numbers of Filled are the least and the most it holds, so the lower one is what a
        // player can count on.
        site.Find(Loot.Filled(i.gascan, fluidenum.gas, 10, 12) with { ForStartCar = true }, 3.3f, 1.3f, 70)
            .Find(Loot.Filled(i.oilcan, fluidenum.oil, 4, 5), 2.6f, 1.1f)
            .Find(Loot.Filled(i.bucket, fluidenum.water, 7, 9), 10.4f, 0.6f)
            .Find(Loot.Filled(i.gascan, fluidenum.diesel, 9, 11) with { ForStartCar = true }, 8.4f, -1, 10, Site.Plinth)
            .Find(Loot.Filled(i.gascan, fluidenum.gas, 2, 5), 8.4f, -1.7f, -15, Site.Plinth)
            .Find(Loot.Always(i.mediumwheel01full) with { Wear = (1, 2) }, 8.2f, -3.2f, y: Site.Plinth)
            .Find(Loot.Always(i.leszivocso), 6.2f, -3.6f, 0, Site.Plinth)
            .Find(Loot.Always(i.drotkefe01), 5.3f, -6.4f, y: Bench)
            .Find(Loot.Always(i.spraypaint01), 5.8f, -6.5f, y: Bench)
            .Find(Loot.Always(i.sponge01), 6.3f, -6.4f, y: Bench)
            .Find(Loot.Always(i.kezdolevel), -3.3f, -2.05f, 100, OnTable)
            .Find(Loot.Always(i.lamp01), -3.55f, -2.45f, y: OnTable)
            .Find(Loot.Always(i.bbgun), -3.8f, -0.42f, 90, Site.Plinth + 0.88f)
            .Find(Loot.Always(i.bbgunammo), -0.2f, -0.5f, y: Site.Plinth)
            .Find(Loot.Filled(i.szifon, fluidenum.water, 0.8f, 1), 1.95f, -0.42f, y: Site.Plinth + 0.9f)
            .Find(Loot.Always(i.shovel), 7, -8, 80)
            .Find(Loot.Bikes, -7.3f, -6, 10)
            .Find(Loot.Pumpkins, 0.6f, 1.4f, 0, Site.Plinth)
            .Find(Loot.Pumpkins, -2.6f, 1.7f, 15, Site.Plinth)
            .Find(Loot.Presents, -3.4f, 5.2f)
            .Find(Loot.Presents, -4.4f, 6.1f);
    }
}
