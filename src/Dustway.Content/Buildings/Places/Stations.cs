/*
 * Builds five fuel stops, from a roadside hut to a truck stop, and registers each under its own
 * id. The builders share a pattern: a Site with its finishes, rooms, openings and furniture, then
 * roofs, forecourt, pumps and yard, and last Finish, which gives the node to return. They keep no
 * state between them and have only OnIsland in common. Buildings lie at negative z, behind the
 * forecourt. What a station can give is set by the amounts on its pumps, tanks and sinks, so these
 * carry the balance of the game.
 */
using static Dustway.Content.Furniture;
using static Dustway.Content.Palette;
using static Dustway.Content.Side;
using static Dustway.Content.Yard;
using static Dustway.Game.itemdatabase;
using static Dustway.Game.mainscript;

namespace Dustway.Content;

/// <summary>
/// The places that sell fuel. Each has petrol, diesel, water and something to eat, so that any car gets on;
/// but the pumps are down to their dregs, a few times what a saloon burns on the way to the next.
/// </summary>
static class Stations
{
    /// <summary>
    /// The y for whatever stands on a pump island that lies on paving. Old has no paving: it lowers
    /// its island by 0.05 and gives its pumps 0.12 instead, so a change to the island's height has
    /// to be made there too.
    /// </summary>
    const float OnIsland = ForecourtHeight + 0.12f;

    /// <summary>
    /// Hands over the builders themselves, not finished stations, so nothing is built here. A
    /// further station needs its own line, or its builder is never reached.
    /// </summary>
    [Catalogued]
    static void Declare()
    {
        Catalogue.Add(b.benzinkut01, Small);
        Catalogue.Add(b.legjobbbenzinkut, Best);
        Catalogue.Add(b.nagybenzinkut, TruckStop);
        Catalogue.Add(b.oldpetrolstation, Old);
        Catalogue.Add(b.yellowfoodkut, Diner);
    }

    static Node Small()
    {
        var site = new Site(new(Chalk, Weathered.Plaster), Brick) { Base = (new(Brick, Weathered.Bricks), 0.85f) };
        // Store and toilet share the strip from x 3 to 6, split at z -6. The store opens into the
        // shop through its left wall; the toilet's one door is in the outer right wall, so it is
        // reached from the yard.
        var shop = site.Room(-4, -9, 3, -4, Decor.Tiled(Teal), height: 2.9f);
        var store = site.Room(3, -9, 6, -6, Decor.Works(Sage), height: 2.9f);
        var toilet = site.Room(3, -6, 6, -4, Decor.Tiled(Mint), height: 2.9f);
        // The with expression makes a widened copy for the front; Window.Shop itself stays as it
        // was, as the side window on the last line shows.
        shop.Door(Front, 1.6f, glazed: true)
            .Windows(Front, Window.Shop with { Width = 3.6f, Across = 3 }, -1.5f)
            .Windows(Left, Window.Shop, -5.8f);
        // Sure on the cooler is what keeps food in the shop; the shelves beside it take their loot
        // at its usual chance. The poster at x 1.2 hangs on the same stretch of wall as the
        // cooler.
        shop.Along(Back, -2.8f, Shelving(Teal), Loot.Groceries)
            .Along(Back, -0.8f, Shelving(Teal), Loot.Spares)
            .Along(Back, 1.2f, Cooler(Cherry), Loot.Groceries.Sure())
            .Put(Counter(Brick), -2, -6.1f, 90, Loot.Meal)
            .Picture(Right, -5.8f)
            .Poster(Left, -8, "CHECK/YOUR/OIL", Mustard, Navy)
            .Poster(Back, 1.2f, "FRESH/ROLLS", Cream, Cherry)
            .Find(Loot.Cans, -0.2f, -4.6f);
        store
            .Door(Left, -7.2f)
            .Windows(Back, Window.Small, 4.5f)
            .Along(Right, -7.6f, Shelving(Iron), Loot.Spares)
            .Find(Loot.Stores, 3.8f, -8.4f)
            .Find(Loot.Wheels, 4.7f, -6.7f);
        toilet
            .Door(Right, -5, Teal)
            .Along(Back, 4, Sink(Mint, litres: 14))
            .Find(Loot.Maybe(i.wc, 0.8f), 3.55f, -4.55f, 90);

        // Paving is 11 deep and centred on z 1.5, so it runs from -4, the front wall, to 7. Canopy
        // and island share one offset, and the pumps must keep to its z of 2 and between the posts
        // at x -2.6 and 2.6. The second stain is offset from the first: -1 + 2 and 4.2 - 4.3 put
        // it at 1, -0.1, behind the diesel pump, while the first lies before the petrol one. The
        // extra 0.005 lifts both clear of the paving.
        site.Flat(Cream, Brick, shop, store, toilet)
            .Add(Signs.Board("SERVICE", 3.6f, 0.8f, Brick, Cream).At(1, 4.1f, -3.85f))
            .Add(Paving(22, 11).At(0, 0, 1.5f))
            .Add((Canopy(10, 6.5f, Cream, Brick, -2.6f, 2.6f) + Island(6.6f)).At(0, 0, 2))
            .Add(PoleSign("FUEL", "OIL/WATER", 8, Brick, Cream).At(-10, 0, 6))
            .Put(Pump(fluidenum.gas, 10, Brick), -1.1f, 2, y: OnIsland)
            .Put(Pump(fluidenum.diesel, 9, Moss), 1, 2, y: OnIsland)
            .Put(StandTank(fluidenum.water, 20, Sky, "WATER"), 8.6f, -5)
            .Put(Bench(Teal), -1.6f, -3.45f, y: ForecourtHeight)
            .Put(Skip(Moss), -6, -8, 80)
            .Put(Tyres(), 3.6f, -3.3f, y: ForecourtHeight)
            .Put(Stain(1.4f, 1) + Stain(0.9f, 2).At(2, 0, -4.3f), -1, 4.2f, y: ForecourtHeight + 0.005f)
            .Lamps(new(2.6f, 1.4f, 2.16f), 0, 11, new(-2, 4.25f, 3.6f), new(2, 4.25f, 0.4f))
            .Find(Loot.Cans, 4.6f, -3.2f, y: ForecourtHeight)
            .Find(Loot.Cars with { Chance = 0.25f }, -9, -6.5f, 20)
            .Find(Loot.Junk, 2, -10.5f)
            .Find(Loot.Pumpkins, 0.6f, -3.3f, 0, ForecourtHeight);
        return site.Wired(5.6f, 3.6f, -4.4f).Buries(13, 0.4f).MayHaveRamp(17).Finish();
    }

    static Node Best()
    {
        var site = new Site(new(Chalk, Weathered.Plaster), Denim) { Base = (new(Teal, Surfaces.FloorTiles), 0.8f) };
        // The shop is the hub: the garage meets it at x 2 and the office at z -14, and both doors
        // are cut from the far room's side. Furniture along the shop's back wall must leave x -5
        // free for the office door.
        var shop = site.Room(-8, -14, 2, -7, Decor.Tiled(Sky), height: 3.2f);
        var garage = site.Room(2, -15, 8, -7, Decor.Works(Teal), height: 3.2f);
        var office = site.Room(-8, -17, -3, -14, Decor.Plain(Mint), height: 3.2f);
        shop.Door(Front, -3, glazed: true)
            .Windows(Front, Window.Shop with { Width = 3.4f, Across = 3 }, -5.8f, -0.2f)
            .Windows(Left, Window.Shop, -9);
        shop.Put(Gondola(Teal), -0.9f, -9.6f, 0, Loot.Groceries with { Chance = 0.8f })
            .Along(Back, 0.8f, Shelving(Denim), Loot.Spares with { Chance = 0.75f })
            .Along(Back, -1.2f, Shelving(Denim), Loot.Groceries)
            .Along(Back, -3.1f, Cooler(Denim), Loot.Groceries.Sure())
            .Put(Counter(Teal, 3), -5.8f, -10, 90, Loot.Oddments)
            .Along(Left, -12.4f, Sink(Sky, litres: 25))
            .Picture(Right, -8.8f, 0.9f)
            .Poster(Back, -6.8f, "CHECK/YOUR/OIL", Mustard, Navy)
            .Poster(Right, -10.4f, "NEW/TYRES", Cherry, Chalk);
        // Wider and higher than the start house's gates, yet 2.8 still leaves 0.4 of wall under
        // the 3.2 ceiling.
        garage.Gates(Front, 5, Teal, 3.4f, 2.8f).Door(Left, -12).Windows(Right, Window.Factory, -9, -12.5f);
        garage
            .Along(Back, 4, Workbench(), Loot.Tools)
            .Along(Back, 6.6f, ToolChest(), Loot.Tools)
            .Poster(Left, -10, "NO/SMOKING", Chalk, Cherry)
            .Put(Tyres(), 2.7f, -7.7f)
            .Find(Loot.Machinery.Sure(), 7, -12.6f)
            .Find(Loot.Wheels.Sure(), 7.2f, -11)
            .Find(Loot.Wheels, 7.2f, -9.8f)
            .Find(Loot.Cans.Sure(), 2.7f, -9)
            .Find(Loot.Panels, 4.8f, -11, 0);
        office
            .Door(Front, -5)
            .Windows(Back, -5.5f)
            .Along(Left, -15.5f, Desk(), Loot.Electronics)
            .Along(Right, -16.2f, Cupboard(Sage), Loot.Keepsakes)
            .Picture(Back, -4.2f, 0.6f);

        // Canopy and island are shifted by -1, posts included, so the posts stand at x -6.2, -1
        // and 4.2 and the three pumps fit between them. The petrol is split 16 and 4, which makes
        // the second pump nearly dry: 20 in all. Paving again ends at the front wall, as 0.5 - 7.5
        // is -7.
        site.Flat(Chalk, Teal, shop)
            .Flat(Chalk, Teal, office)
            .Gable(Roofs.Tin(Teal), 1.3f, gableToRoad: true, garage)
            .Add(Signs.Board("SUPER SERVICE", 6, 1, Teal, Chalk).At(-3, 4.5f, -6.85f))
            .Add(Paving(26, 15).At(0, 0, 0.5f))
            .Add((Canopy(15, 8, Chalk, Teal, -5.2f, 0, 5.2f) + Island(12)).At(-1, 0, 2))
            .Add(PoleSign("SUPER", "OPEN/ALL NIGHT", 11, Teal, Chalk).At(12, 0, 6))
            .Put(Pump(fluidenum.gas, 16, Teal), -4.7f, 2, y: OnIsland)
            .Put(Pump(fluidenum.gas, 4, Teal), -2.7f, 2, y: OnIsland)
            .Put(Pump(fluidenum.diesel, 18, Navy), 1.5f, 2, y: OnIsland)
            .Put(StandTank(fluidenum.water, 40, Sky, "WATER"), -10.2f, -8.5f)
            .Put(StandTank(fluidenum.oil, 5, Mustard, "OIL"), 10, -8.5f)
            .Put(Tyres(4), 9, -11)
            .Put(Skip(Denim), -1, -15.4f, 180)
            .Put(Stain(1.5f, 3) + Stain(1, 4).At(5, 0, -4), -3.5f, 4.2f, y: ForecourtHeight + 0.005f)
            .Lamps(new(-1, 1.4f, 2.16f), 0, 13, new(-5, 4.25f, 3.8f), new(3, 4.25f, 0.2f))
            .Find(Loot.Cars, 13, -12, 10)
            .Find(Loot.Cans, 0.2f, 2, y: OnIsland);
        return site.Wired(-7.6f, 3.9f, -7.4f).Buries(17).Finish();
    }

    static Node TruckStop()
    {
        var site = new Site(new(Cream, Weathered.Bricks), Navy) { Base = (new(Rust, Weathered.Bricks), 0.9f) };
        // Store, wash and bunks each open into the hall by a door in the wall they share with it,
        // so the hall joins the whole building. The store has a second door at the back, to the
        // yard.
        var hall = site.Room(-7, -21, 5, -13, Decor.Tiled(Orange), height: 3.3f);
        var store = site.Room(5, -21, 10, -16, Decor.Works(Navy), height: 3.3f);
        var wash = site.Room(5, -16, 10, -13, Decor.Tiled(Sky), height: 3.3f);
        var bunks = site.Room(-12, -21, -7, -13, Decor.Plain(Sage), height: 3.3f);
        hall.Door(Front, -1, glazed: true)
            .Windows(Front, Window.Shop with { Width = 4, Across = 4 }, -4.4f, 2.4f)
            .Windows(Back, Window.Small, -4, 2);
        // The two booths stand under the left front window, which is 4 wide around x -4.4 and so
        // spans -6.4 to -2.4.
        hall.Along(Front, -5.6f, Booth(Orange), Loot.Meal)
            .Along(Front, -3.3f, Booth(Orange), Loot.Meal)
            .Put(Gondola(Orange), 2.2f, -15.8f, 0, Loot.Groceries)
            .Put(Counter(Navy, 3.4f), -1.5f, -18.6f, 0, Loot.Oddments)
            .Along(Back, -1.5f, Shelving(Navy), Loot.Spares)
            .Along(Back, 3.6f, Cooler(Orange), Loot.Groceries)
            .Picture(Back, -5.6f, 1)
            .Picture(Left, -15.6f)
            .Poster(Right, -16.2f, "TIRED?/TAKE A/BREAK", Navy, Cream)
            .Poster(Back, 1, "FRESH/ROLLS", Cream, Cherry);
        store
            .Door(Left, -18.4f)
            .Door(Back, 6.4f)
            .Along(Right, -19.6f, Shelving(Iron), Loot.Spares)
            .Along(Front, 8.6f, Lockers(Navy))
            .Find(Loot.Stores, 9.2f, -17.6f)
            .Find(Loot.Wheels, 6.6f, -16.9f)
            .Find(Loot.Lurker, 7.6f, -18.6f);
        wash.Door(Left, -14.2f)
            .Windows(Front, Window.Small, 7.5f)
            .Along(Back, 7.5f, Sink(Sky, litres: 30))
            .Find(Loot.Maybe(i.wc, 0.9f), 9.4f, -14.4f, -90);
        bunks
            .Door(Right, -18)
            .Windows(Front, -9.5f)
            .Windows(Left, -17)
            .Along(Back, -8.2f, Cupboard(Sage), Loot.Keepsakes)
            .Along(Front, -8, Dresser(Timber), Loot.Oddments)
            .Find(Loot.Beds, -11, -19.5f, 0)
            .Find(Loot.Beds, -11, -14.6f, 180)
            .Picture(Back, -10.5f);

        // One canopy covers two rows of pumps, so it is made without posts, and each row brings
        // its own posts and island. The rows lie at z 2 and -5, and the canopy at their middle,
        // -1.5. Pumps must use the same two z values. Each row has a useful pump on the left and a
        // poor one on the right: petrol 12 and 0, diesel 22 and 3. Paving, 21 deep around -2.5,
        // reaches back to the hall's front at -13.
        site.Flat(Navy, Orange, hall, store, wash, bunks)
            .Add(Signs.Board("TRUCK STOP", 8, 1.5f, Orange, Navy).At(-1, 4.9f, -12.9f))
            .Add(Paving(38, 21).At(0, 0, -2.5f))
            .Add(Canopy(20, 14, Navy, Orange).At(0, 0, -1.5f))
            .Add(Shape.Join(((float[])[2, -5]).Select(z => (CanopyPosts(Orange, -7, 0, 7) + Island(16)).At(0, 0, z))))
            .Add(PoleSign("TRUCK/STOP", "FUEL FOOD/BEDS", 15, Orange, Navy).At(-17, 0, 6))
            .Put(Pump(fluidenum.gas, 12, Orange), -4.6f, 2, y: OnIsland)
            .Put(Pump(fluidenum.gas, 0, Orange), 3.4f, 2, y: OnIsland)
            .Put(Pump(fluidenum.diesel, 22, Navy), -4.6f, -5, y: OnIsland)
            .Put(Pump(fluidenum.diesel, 3, Navy), 3.4f, -5, y: OnIsland)
            .Put(StandTank(fluidenum.water, 30, Sky, "WATER"), 12.4f, -14.4f)
            .Put(Skip(Rust), 9, -22.6f, 180)
            .Put(Tyres(4), 12, -17.5f)
            .Put(Stain(2, 5) + Stain(1.3f, 6).At(7, 0, -6.5f), -4, -1.4f, y: ForecourtHeight + 0.005f)
            .Lamps(new(0, 1.4f, 2.16f), 0, 15, new(-5, 4.25f, -1.5f), new(5, 4.25f, -1.5f))
            .Find(Loot.Lorries, 16, -4, 0, ForecourtHeight)
            .Find(Loot.Cars, -15, -8, 165, ForecourtHeight)
            .Find(Loot.Cans, 1.5f, -5, y: OnIsland)
            .Find(Loot.Junk, 3, -23);
        return site.Wired(9.6f, 4, -13.4f).Buries(24).MayHaveRamp(27).Finish(fade: 2.5f);
    }

    static Node Old()
    {
        var site = new Site(new(Sage, Weathered.Planks), Palette.Bone);
        var shop = site.Room(-3, -7, 3, -2, Decor.Boards);
        // Lower than the shop and with its own planks and no light. Its only opening is a bare
        // doorway to the front, so the shop cannot be entered from it.
        var shed = site.Room(3, -7, 6, -3, Decor.Boards, height: 2.2f);
        (shed.Outside, shed.Lit) = (new(Driftwood, Weathered.Planks), false);
        shop.Door(Front, 0, Rust)
            .Windows(Front, 1.8f)
            .Windows(Front, Window.Boarded, -1.8f)
            .Windows(Left, Window.Boarded, -4.5f);
        shop.Along(Back, -1.7f, Shelving(Rust), Loot.Spares)
            .Along(Back, 0, Cupboard(Olive), Loot.Groceries)
            .Put(Counter(Olive, 2), 1.5f, -5, -90, Loot.Meal)
            .Put(Stove(), -2.3f, -3)
            .Picture(Right, -3.4f, 0.6f);
        shed.Doorway(Front, 4.5f, 1.6f, 2)
            .Find(Loot.Stores, 5.3f, -6.3f)
            .Find(Loot.Cans.Sure(), 3.7f, -6.3f)
            .Find(Loot.Remains, 4.5f, -5);

        // A stepped gable, drawn once round: 6.2 wide up to height 1, then 4.4 wide up to 1.7. It
        // goes up at y 3 before the shop's wall and wears the site's wall finish, so it passes for
        // part of the house and hides the lean-to roof behind.
        var falseFront = Shapes.Extrude(
            Outlines.Points(-3.1f, 0, 3.1f, 0, 3.1f, 1, 2.2f, 1, 2.2f, 1.7f, -2.2f, 1.7f, -2.2f, 1, -3.1f, 1),
            0.14f
        );
        // The board sits at z -1.42, a little before the false front at -1.5, or the two would run
        // into each other. The pole sign is tilted before it is moved, so it leans about its own
        // foot; the other way round, the tilt would swing it about the site's middle.
        site.LeanTo(Roofs.Tin(Rust), 0.8f, Back, shop)
            .LeanTo(Roofs.Tin(Steel), 0.45f, Right, shed)
            .Add(
                site.Walls.On(falseFront.At(0, 3, -1.5f))
                    + Signs.Board("MOTOR FUEL", 3.8f, 0.8f, Palette.Bone, Rust).At(0, 3.95f, -1.42f)
            )
            .Add(Porch(6.2f, 2, Roofs.Tin(Rust), Palette.Bone).At(0, 0, -1.9f))
            .Add(Island(4).At(0, -0.05f, 3.5f))
            .Add(PoleSign("LAST/CHANCE", "FUEL", 6, Palette.Bone, Rust).Turned(x: 4).At(7, 0, 6))
            .Put(GlobePump(fluidenum.gas, 7, Cherry), -0.9f, 3.5f, y: 0.12f)
            .Put(GlobePump(fluidenum.diesel, 6, Olive), 0.8f, 3.5f, y: 0.12f)
            .Put(StandTank(fluidenum.water, 12, Steel, "WATER"), -5, -3.5f)
            .Put(Chair(Driftwood), 2.2f, -1.3f, -20, y: Site.Plinth)
            .Put(Tyres(2), 7, -4)
            .Put(Fence(9), -5, -9.5f)
            .Find(Loot.Maybe(k.kaszni, 0.5f), -8.5f, -5, 200)
            .Find(Loot.Panels, 2, -9)
            .Find(Loot.Rabbits, 8, -8);
        return site.Wired(2.8f, 4, -1.6f).Buries(10).Haunted(7).Finish();
    }

    static Node Diner()
    {
        var site = new Site(new(Mustard, Weathered.Plaster), Chalk)
        {
            Base = (new(Charcoal.Shaded(1.4f), Surfaces.FloorTiles), 0.8f),
        };
        var diner = site.Room(-6, -10, 6, -4.5f, Decor.Tiled(Cherry), height: 3);
        // Shares z -10 with the diner but is only 7 wide against 12. The doorway at x -2 leads to
        // the diner, behind the counter, and the side door at z -11.4 leads outside.
        var kitchen = site.Room(-6, -13.5f, 1, -10, Decor.Tiled(Chalk), height: 3);
        diner
            .Door(Front, 0, Cherry, glazed: true)
            .Windows(Front, Window.Shop with { Width = 4.2f, Across = 4 }, -3.4f, 3.4f)
            .Windows(Right, Window.Shop, -6.6f)
            .Windows(Left, Window.Shop, -6.6f);
        // Two booths on either side of the door at x 0, each pair under one of the windows centred
        // on -3.4 and 3.4.
        foreach (float x in (float[])[-4.7f, -2.4f, 2.4f, 4.7f])
            diner.Along(Front, x, Booth(Cherry), Loot.Meal);
        diner
            .Put(Counter(Mustard, 5), 2.2f, -8.3f, 0, Loot.Meal)
            .Along(Back, 4.8f, Cooler(Cherry), Loot.Groceries.Sure())
            .Picture(Back, -4.8f, 0.9f)
            .Picture(Left, -9);
        diner.Along(Back, 2, Signs.Board("COFFEE 20/SAUSAGE 45/PIE 30", 1.6f, 0.8f, Charcoal, Chalk), up: 2);
        // Each place is rolled by itself at 0.7, so any number from none to three turns up. They
        // stand 0.9 before the counter, within its length of 5.
        foreach (float x in (float[])[0.6f, 1.8f, 3])
            diner.Find(Loot.Maybe(i.barszek, 0.7f), x, -7.4f);
        // The sink's 30 litres are the diner's water: unlike the other stations it has no
        // StandTank, so removing the sink would break the promise that each station has water.
        kitchen
            .Doorway(Front, -2)
            .Door(Right, -11.4f)
            .Windows(Back, Window.Small, -2.5f)
            .Along(Back, -4.9f, Sink(Steel, litres: 30), Loot.Meal)
            .Along(Back, -3.7f, Cooker())
            .Along(Back, -3, Cooker())
            .Along(Back, -1, Shelving(Steel), Loot.Groceries with { Chance = 0.8f })
            .Find(Loot.Maybe(i.fridge, 0.8f), -5.4f, -10.8f, 90)
            .Find(Loot.Maybe(i.gazpalack), -4.2f, -10.5f);

        // Pairs of radius and height: out along the saucer to 1.5, back in to 0.55, up the cup's
        // side to a rim at 1.6, then down inside to a flat surface at 1.4. The ring is turned
        // upright as the handle; at x 1.2 with radius 0.42 it reaches in to 0.78, so its inner
        // edge is buried in the cup.
        var cup =
            Shapes.Lathe(
                Outlines.Points(
                    0,
                    0,
                    1.5f,
                    0.1f,
                    1.5f,
                    0.18f,
                    0.55f,
                    0.15f,
                    0.95f,
                    0.7f,
                    1.05f,
                    1.6f,
                    0.95f,
                    1.6f,
                    0.92f,
                    1.4f,
                    0,
                    1.4f
                ),
                14
            ) + Shapes.Ring(0.42f, 0.09f, 10).Turned(x: 90).At(1.2f, 0.95f, 0);
        // The cup stands on the roof, hence y 3.6 over a room 3 high. The awning is set over the
        // right window and mirrored onto the left, so it must keep to their 3.4. With no canopy
        // here, the island lies off to x -4, from -6.2 to -1.8, which leaves the way to the door
        // open; both pumps have to stay within that.
        site.Flat(Cherry, Chalk, diner)
            .Flat(Mustard, Cherry, kitchen)
            .Add(
                cup.Painted(Chalk, Weathered.Paint).At(3.6f, 3.6f, -7)
                    + Signs.Board("DINER", 4.4f, 1.2f, Mustard, Cherry).At(-2, 4.45f, -4.4f)
            )
            .Add(Awning(4.6f, Cherry).At(3.4f, 3.15f, -4.38f).Mirrored())
            .Add(Paving(22, 11.5f).At(0, 0, 1.3f) + Island(4.4f).At(-4, 0, 3))
            .Add(PoleSign("EAT", "AND/FUEL", 9, Mustard, Cherry).At(10, 0, 6))
            .Put(Pump(fluidenum.gas, 8, Mustard), -5, 3, y: OnIsland)
            .Put(Pump(fluidenum.diesel, 7, Charcoal.Shaded(1.5f)), -3.1f, 3, y: OnIsland)
            .Put(PicnicTable(), 8.8f, -7, 80, Loot.Meal)
            .Put(Skip(Moss), 3.6f, -12.4f, 180)
            .Lamps(new(-0.85f, 1.45f, -4.38f), 0, 10, new Vector3(0, 2.75f, -4.2f))
            .Find(Loot.Cars with { Chance = 0.3f }, 6, -0.5f, 170, ForecourtHeight)
            .Find(Loot.Cans, -7.2f, -5.5f)
            .Find(Loot.Pumpkins, 1.2f, -3.8f, 0, ForecourtHeight);
        return site.Wired(-5.6f, 3.7f, -4.9f).Buries(14, 0.3f).Finish();
    }
}
