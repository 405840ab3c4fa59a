/*
 * Builds four abandoned houses and registers them in the catalogue. Every builder follows one
 * path: it makes a Site, adds rooms as rectangles, opens and furnishes them through chained calls,
 * then returns to the Site for ladders, roofs and yard pieces, and ends with Finish. Above and
 * Cellar need the room they are made from, and roofs name the rooms they cover, so rooms come
 * first. The whole site shares its coordinates: fronts face positive z, and a place along a wall
 * is an x on Front and Back and a z on Left and Right.
 */
using static Dustway.Content.Furniture;
using static Dustway.Content.Outlines;
using static Dustway.Content.Palette;
using static Dustway.Content.Shapes;
using static Dustway.Content.Side;
using static Dustway.Content.Yard;
using static Dustway.Game.itemdatabase;
using static Dustway.Game.mainscript;

namespace Dustway.Content;

/// <summary>Where people used to live.</summary>
static class Houses
{
    /// <summary>
    /// The builders are passed as delegates and not called, so registering builds nothing; a house
    /// takes shape when its delegate is run.
    /// </summary>
    [Catalogued]
    static void Declare()
    {
        Catalogue.Add(b.oldhouse, Farmhouse);
        Catalogue.Add(b.cabin, Cabin);
        Catalogue.Add(b.turrethaz, TurretHouse);
        Catalogue.Add(b.mansion, Mansion);
    }

    static Node Farmhouse()
    {
        var site = new Site(new(Palette.Bone, Weathered.Plaster), Olive)
        {
            Base = (new(Denim, Weathered.Plaster), 0.7f),
        };
        // The numbers are x and z of one corner, then of the opposite one. The three rooms share
        // edges at z = -5 and -9 and so form one row running back from the front.
        var kitchen = site.Room(-3, -5, 3, 0, Decor.Plain(Sky));
        var bedroom = site.Room(-3, -9, 3, -5, Decor.Plain(Straw));
        var store = site.Room(-3, -13, 3, -9, Decor.Cellar);
        var cellar = site.Cellar(store);
        kitchen
            .Door(Front, 0, Rust)
            .Windows(Front, Window.Shuttered with { Width = 0.9f }, -1.85f, 1.85f)
            .Windows(Right, Window.Boarded, -2.5f);
        kitchen
            .Put(Table(), -1.9f, -1.7f, 90, Loot.Meal)
            .Put(Chair(Olive), -1.1f, -1.8f, -100)
            .Put(Stove(), -2.3f, -4.3f)
            .Along(Right, -4.1f, Cupboard(Olive, 0.9f), Loot.Groceries)
            .Along(Back, 1.6f, Carton(0.4f, 0.3f))
            .Picture(Left, -1.8f)
            .Find(Loot.Household, 2.2f, -1);
        // An inner door is declared by just one of the two rooms it joins; this one is in the wall
        // shared with the kitchen.
        bedroom
            .Door(Front, -0.4f)
            .Windows(Left, Window.Boarded, -7)
            .Windows(Right, -7)
            .Along(Back, -2.2f, Cupboard(Walnut), Loot.Keepsakes)
            .Along(Front, -2.1f, Dresser(Olive), Loot.Oddments)
            .Put(Rug(1.8f, 1.3f, Plum, Straw), -0.3f, -7)
            .Find(Loot.Beds, 2.2f, -7.2f, 0)
            .Picture(Back, 2.1f);
        // The with expression makes a changed copy, so this chance holds for this shelf alone and
        // Loot.Tools stays as it was.
        store
            .Door(Front, 0)
            .Door(Right, -10.2f, Rust)
            .Windows(Back, Window.Small, 0)
            .Along(Back, 1.7f, Shelving(Rust), Loot.Tools with { Chance = 0.3f })
            .Find(Loot.Stores, -1.2f, -9.8f);
        // Furnished in the same x and z as the store above it. The casks, shelves and finds keep
        // clear of the left wall at z = -12, where the ladder stands.
        cellar
            .Along(Right, -11, Casks())
            .Along(Back, 0.4f, Shelving(Rust), Loot.Groceries with { Chance = 0.7f })
            .Find(Loot.Arms, 0.5f, -9.7f, 90)
            .Find(Loot.Lurker, 0.5f, -11)
            .Find(Loot.Stores, -2.2f, -9.8f);

        // The two front fences span x = -9.5 to -2.5 and 3 to 9, which leaves the way to the door
        // at x = 0 open. The third, 19 long and turned by 90, runs from z = -15 to 4 and meets the
        // first at its outer corner.
        site.Ladder(cellar, Left, -12)
            .Gable(Roofs.Tiles(Clay), 2.4f, gableToRoad: true, kitchen, bedroom, store)
            .Chimney(-1.2f, -4.4f, 4, 6)
            .Put(Fence(7), -6, 4)
            .Put(Fence(6), 6, 4)
            .Put(Fence(19), -9.5f, -5.5f, 90)
            .Put(Woodpile(), 3.6f, -5, 90)
            .Put(Bench(Driftwood), 1.9f, 0.5f)
            .Put(StandTank(fluidenum.water, 30, Rust, "RAIN"), -4.4f, -2, -90)
            .Put(WashingLine(), 7.5f, -8, 80)
            .Sounding(Sounds.DripsLoop, cellar.Centre + Vector3.Up, 3)
            .Find(Loot.Cars with { Chance = 0.3f }, 6.5f, -1.5f, 10)
            .Find(Loot.Junk, -6, -9)
            .Find(Loot.Rabbits, -6.5f, -12)
            .Find(Loot.Pumpkins, -1.2f, 0.8f, 0);
        return site.Wired(2.9f, 3.2f, -0.2f).Buries(12).Haunted(9).Finish();
    }

    static Node Cabin()
    {
        var site = new Site(new(Leather, Weathered.Planks), Pine) { Base = (new(Stone, Surfaces.Stone), 0.35f) };
        var room = site.Room(-2.8f, -4.5f, 2.8f, 0, Decor.Boards, height: 2.5f);
        room.Door(Front, 0)
            .Windows(Front, Window.Shuttered with { Width = 0.8f, Height = 0.9f }, -1.75f, 1.75f)
            .Windows(Back, Window.Small, 0);
        room.Along(Right, -2.4f, Fireplace(2.5f), Loot.Ammunition)
            .Put(Rug(1.8f, 1.3f, Rust, Palette.Bone), 0.8f, -2.3f, 90)
            .Along(Back, 0, Table(1.3f, 0.7f), Loot.Meal)
            .Along(Front, -1.9f, Cupboard(Pine, 0.9f), Loot.Keepsakes)
            .Find(Loot.Beds, -2.05f, -3.2f, 0)
            .Find(Loot.Arms, 1.7f, -0.6f, 90)
            .Picture(Left, -2.8f);

        // The ends of the logs cross at the corners.
        var log = Cylinder(0.11f, 0.8f, 6).Painted(Leather.Shaded(0.9f), Surfaces.Wood);
        // Two crossed logs, repeated six times, make one corner with a log at every 0.2 of height.
        // It is shaped about the room's centre, so Mirrored and Around(2) below give the other
        // three corners, and the whole is put at z = -2.25, half the room's depth.
        var corner = (log.Turned(z: 90).At(2.85f, 0.4f, 2.25f) + log.Turned(x: 90).At(2.8f, 0.6f, 2.3f)).Repeated(
            6,
            new(0, 0.4f, 0)
        );
        // Stands just outside the right wall, which is at x = 2.8, and in line with the fireplace
        // inside at z = -2.4; move the two together.
        var chimney = Box(0.8f, 5.6f, 1.5f, 0)
            .Tapered(0.8f, 0.5f)
            .Solid()
            .At(3.25f, 2.3f, -2.4f)
            .Painted(Stone, Surfaces.Stone);
        // The chair and the cans are given Site.Plinth as their y because the porch's deck, not
        // the ground, is under them, and Porch lays it at nearly that height.
        site.Gable(Roofs.Tin(Pine), 1.8f, gableToRoad: false, room)
            .Add(chimney + Porch(5.8f, 1.8f, Roofs.Tin(Pine), Leather).Scaled(1, 0.96f, 1).At(0, 0, 0.1f))
            .Put(corner.Mirrored().Around(2), 0, -2.25f)
            .Put(Woodpile(), -3.6f, -2.2f, 90)
            .Put(Chair(Driftwood), 1.8f, 0.8f, -15, y: Site.Plinth)
            .Find(Loot.Cans with { Chance = 0.4f }, -2.2f, 0.7f, y: Site.Plinth)
            .Find(Loot.Maybe(i.szanko, 0.4f), 4.5f, -0.2f)
            .Find(Loot.Rabbits, -5, -6);
        return site.Buries(7, chance: 0.8f).Finish();
    }

    static Node TurretHouse()
    {
        var site = new Site(new(Rose, Weathered.Plaster), Chalk) { Base = (new(Stone, Surfaces.Stone), 0.7f) };
        var hall = site.Room(-2, -8, 2, -1, Decor.Parlour(Cream));
        var parlour = site.Room(-7, -5, -2, -1, Decor.Parlour(Sage));
        var kitchen = site.Room(-7, -8, -2, -5, Decor.Tiled(Denim));
        // The tower's foot comes forward to z = 0 while the hall stops at -1. They share the wall
        // at x = 2 from z = -4 to -1, and the foot's door at -2.4 has to stay within that stretch.
        var foot = site.Room(2, -4, 6, 0, Decor.Plain(Palette.Bone));
        var study = site.Above(foot, Decor.Parlour(Denim));
        var lookout = site.Above(study, Decor.Boards, height: 2.5f);
        // One coat is made and given to all three tower rooms, so they show brick where the other
        // rooms keep the plaster of the site.
        foot.Outside = study.Outside = lookout.Outside = new(Brick, Weathered.Bricks);

        hall.Door(Front, 0, Plum, glazed: true)
            .Windows(Back, 0)
            .Along(Right, -6.4f, LongcaseClock())
            .Along(Back, 0, Dresser(Walnut), Loot.Oddments)
            .Put(Rug(1.6f, 4, Cherry, Straw), 0, -4.2f)
            .Picture(Right, -5.1f)
            .Picture(Left, -4.7f)
            .Find(Loot.Lurker with { Chance = 0.2f }, 0.5f, -6);
        parlour
            .Door(Right, -2.6f)
            .Windows(Front, Window.Shuttered, -4.5f)
            .Windows(Left, -3)
            .Along(Back, -5.4f, Sofa(Plum))
            .Along(Back, -3.4f, Bookcase(), Loot.Keepsakes)
            .Along(Front, -6, Cupboard(Walnut, 0.8f), Loot.Electronics with { Chance = 0.3f })
            .Put(Rug(2.4f, 1.6f, Olive, Cream), -5, -2.9f)
            .Picture(Back, -5.4f, 0.9f)
            .Find(Loot.Household, -4.2f, -1.7f);
        kitchen
            .Door(Right, -6.4f)
            .Windows(Back, -4.5f)
            .Along(Back, -4.5f, Sink(Cream, litres: 18), Loot.Meal)
            .Along(Back, -5.7f, Cooker())
            .Along(Front, -5.2f, Shelving(Chalk), Loot.Groceries)
            .Find(Loot.Maybe(i.fridge), -6.4f, -6.5f, 90);
        foot.Door(Left, -2.4f).Windows(Front, 4).Find(Loot.Stores, 5.2f, -0.8f);
        study
            .Windows(Front, 4)
            .Windows(Right, -1.6f)
            .Along(Front, 4.6f, Desk(), Loot.Keepsakes with { Chance = 0.7f })
            .Picture(Left, -1.4f);
        lookout
            .Windows(Front, 4)
            .Windows(Right, -2)
            .Windows(Back, 4.6f)
            .Windows(Left, -1.4f)
            .Along(Right, -1.4f, Table(1.4f, 0.7f), Loot.Ammunition)
            .Find(Loot.Arms.Sure(), 3.6f, -0.7f, 90)
            .Find(Loot.Maybe(i.binoculars, 0.8f), 5, -3.2f);

        // The ladders stand at opposite ends of the back wall, so the second does not start where
        // the first comes up. Foot and study have rooms over them, so of the tower only the
        // lookout is named for a roof. The iron arrow is placed at x = 4, z = -2, the tower's
        // middle.
        site.Ladder(foot, Back, 5.1f)
            .Ladder(study, Back, 2.9f)
            .Hipped(Roofs.Tiles(Navy.Shaded(1.4f)), 2.6f, hall, parlour, kitchen)
            .Hipped(Roofs.Tiles(Navy.Shaded(1.4f)), 4.6f, lookout)
            .Add(
                (
                    Rod(default, new(0, 1.3f, 0), 0.03f)
                    + Extrude(
                            Points(
                                -0.5f,
                                0,
                                -0.6f,
                                0.15f,
                                0.3f,
                                0.05f,
                                0.3f,
                                0.15f,
                                0.6f,
                                0,
                                0.3f,
                                -0.15f,
                                0.3f,
                                -0.05f,
                                -0.6f,
                                -0.15f
                            ),
                            0.02f
                        )
                        .At(0, 1.1f, 0)
                )
                    .Painted(Iron)
                    .At(4, 13.1f, -2)
            )
            .Chimney(-5, -5, 3.6f, 6.2f)
            .Add(Porch(3, 1.6f, Roofs.Tiles(Navy.Shaded(1.4f)), Chalk).At(0, 0, -0.9f))
            .Put(Fence(8, Chalk), -6, 5)
            .Put(Mailbox(), 2, 6)
            .Put(Bench(Chalk), -4.5f, -0.3f)
            .Find(Loot.Cars with { Chance = 0.35f }, 9, -4, 5)
            .Find(Loot.Pumpkins, 1.2f, 0, 0, Site.Plinth);
        return site.Wired(-6.6f, 3.3f, -1.3f).Buries(12).Haunted(13).Finish();
    }

    static Node Mansion()
    {
        // Given to the rooms of both main floors and to the fireplaces, so that the upper floors
        // lie level with one another; Tower gets it through foot.Height.
        const float Storey = 3.3f;
        var slate = Roofs.Tiles(Iron.Shaded(1.2f));
        var site = new Site(new(Concrete, Weathered.Bricks), Plum) { Base = (new(Stone, Surfaces.Stone), 0.95f) };
        // The hall's front is at z = -5 against -6 for the library and the dining room, so it
        // stands forward of them. The with expression changes only the floor of the parlour decor.
        var hall = site.Room(
            -3.5f,
            -15,
            3.5f,
            -5,
            Decor.Parlour(Cream) with
            {
                Floor = new(Palette.Bone, Surfaces.FloorTiles),
            },
            Storey
        );
        var library = site.Room(-10, -15, -3.5f, -6, Decor.Parlour(Pine), Storey);
        var dining = site.Room(3.5f, -15, 10, -6, Decor.Parlour(Plum), Storey);
        var (landing, bedroom, attic) = (
            site.Above(hall, Decor.Parlour(Cream), Storey),
            site.Above(library, Decor.Parlour(Denim), Storey),
            site.Above(dining, Decor.Plain(Palette.Bone), Storey)
        );
        // These two mirror each other about x = 0, and Tower depends on it: it builds on both from
        // one set of numbers, with the sign of x flipped.
        var (kitchen, guardroom) = (
            site.Room(10, -9, 15, -4, Decor.Tiled(Clay), Storey),
            site.Room(-15, -9, -10, -4, Decor.Cellar, Storey)
        );
        var crypt = site.Cellar(guardroom);

        hall.Gates(Front, 0, Walnut, 2.2f, 2.8f)
            .Windows(Front, Window.Tall with { Width = 0.8f }, -2.4f, 2.4f)
            .Windows(Back, Window.Tall, -1.4f, 1.4f);
        hall.Put(Rug(2, 3, Cherry, Brass), 0, -7)
            .Along(Back, 0, LongcaseClock())
            .Put(Table(1.3f, 1.3f, Walnut), 0.4f, -11.2f, 45, Loot.Keepsakes)
            .Put(Rug(3, 3, Navy, Brass), 0.4f, -11.2f)
            .Along(Right, -12, Dresser(Walnut), Loot.Oddments)
            .Picture(Left, -6.2f, 1, 1.9f)
            .Picture(Right, -10.4f, 1.2f, 1.9f);
        library
            .Door(Right, -8, Walnut)
            .Windows(Front, Window.Tall, -8.2f, -5.3f)
            .Along(Left, -12, Fireplace(Storey), Loot.Treasure with { Chance = 0.4f })
            .Put(Sofa(Leather, 2), -6.6f, -12, -90)
            .Put(Rug(3.4f, 3, Navy, Straw), -7.6f, -12)
            .Along(Front, -6.8f, Desk(), Loot.Keepsakes);
        foreach (float x in (float[])[-7.8f, -6.7f, -5.6f])
            library.Along(Back, x, Bookcase(), Loot.Keepsakes);
        // The table is turned so that its length of 3.4 lies along z, from -13.1 to -9.7, with one
        // chair beyond its end and one at either side. All have absolute places, so moving the
        // table means moving chairs and rug too.
        dining
            .Door(Left, -8, Walnut)
            .Windows(Front, Window.Tall, 8.2f, 5.3f)
            .Windows(Back, Window.Tall, 6.75f)
            .Put(Table(3.4f, 1.2f, Walnut), 6.75f, -11.4f, 90, Loot.Meal)
            .Put(Chair(Walnut), 6.75f, -13.6f)
            .Put(Chair(Walnut), 5.7f, -11, 90)
            .Put(Chair(Walnut), 7.8f, -11.8f, -90)
            .Picture(Right, -12, 1.3f, 1.9f)
            .Along(Right, -12, Dresser(Walnut), Loot.Meal)
            .Along(Left, -12, Fireplace(Storey))
            .Along(Back, 4.6f, Cupboard(Walnut), Loot.Groceries)
            .Put(Rug(3.2f, 5, Olive, Cream), 6.75f, -11.4f)
            .Find(Loot.Lurker, 8.8f, -14);
        // The kitchen and the dining room touch only from z = -9 to -6, and the door is in the
        // middle of that stretch; past -6 the same wall faces outdoors. The guardroom's door is
        // placed alike.
        kitchen
            .Door(Left, -7.5f)
            .Windows(Front, Window.Tall, 12.5f)
            .Along(Front, 12.5f, Sink(Palette.Bone, litres: 30), Loot.Meal)
            .Along(Right, -5.4f, Cooker())
            .Along(Back, 12, Shelving(Iron), Loot.Groceries with { Chance = 0.8f });
        guardroom.Door(Right, -7.5f).Windows(Front, Window.Tall, -12.5f).Along(Front, -12.5f, Table(), Loot.Ammunition);
        crypt
            .Along(Front, -12.5f, Casks())
            .Find(Loot.Always(i.coffin), -11.2f, -7.4f, 0)
            .Find(Loot.Treasure.Sure(), -14.2f, -5)
            .Find(Loot.Remains.Sure(), -12.6f, -6.6f)
            .Find(Loot.Lurker with { Chance = 0.7f }, -13.4f, -6);
        landing
            .Windows(Front, Window.Tall, -2, 0, 2)
            .Windows(Back, Window.Tall, 0)
            .Along(Front, 0, Sofa(Cherry, 2))
            .Along(Right, -13.6f, Bookcase(), Loot.Keepsakes)
            .Put(Rug(2, 7, Cherry, Brass), 0.4f, -10.4f)
            .Picture(Left, -11.5f, 1)
            .Picture(Right, -11.5f, 1);
        bedroom
            .Door(Right, -8, Walnut)
            .Windows(Front, Window.Tall, -8.2f, -5.3f)
            .Windows(Back, Window.Tall, -6.75f)
            .Along(Left, -13.4f, Cupboard(Walnut), Loot.Treasure with { Chance = 0.3f })
            .Along(Right, -11.5f, Dresser(Walnut), Loot.Oddments)
            .Put(Rug(3, 3, Plum, Cream), -6.8f, -11)
            .Find(Loot.Always(i.bed01), -6.8f, -13.4f, 0)
            .Find(Loot.Maybe(i.katana), -9, -10.6f, 0);
        attic
            .Door(Left, -8, Walnut)
            .Windows(Front, Window.Tall, 8.2f, 5.3f)
            .Windows(Back, Window.Tall, 6.75f)
            .Along(Right, -13.4f, Bath())
            .Find(Loot.Stores, 4.5f, -14)
            .Find(Loot.Household, 6, -13.8f)
            .Find(Loot.Maybe(k.inbox, 0.8f), 8.5f, -10.5f)
            .Find(Loot.Arms, 6, -11);

        // The stairs lead from the hall to the landing made over it. The crypt is given no door,
        // so this ladder is its way in.
        site.Stairs(hall, -2.78f, -9, Back).Ladder(crypt, Back, -13.9f);
        Tower(site, kitchen, 1);
        Tower(site, guardroom, -1);
        // Only upper rooms are named, since the roof belongs over them. The landing's ridge is the
        // highest, 3.6 against 3, and runs towards the road. Each gate post spans 2.6 to 3.4 from
        // the middle and the wall, 12 long about 9.4, begins at 3.4, which leaves 5.2 between the
        // posts.
        site.Gable(slate, 3.6f, gableToRoad: true, landing)
            .Gable(slate, 3, gableToRoad: false, bedroom, attic)
            .Chimney(-9.2f, -12, 7, 11.2f)
            .Chimney(9.2f, -12, 7, 11.2f)
            .Add(Paving(7, 6).At(0, 0, -2))
            .Put(GatePost().At(3, 0, 0).Mirrored() + GardenWall(12).At(9.4f, 0, 0).Mirrored(), 0, 7)
            .Sounding(Sounds.DraughtLoop, hall.Centre + Vector3.Up * 2, 8, 0.25f)
            .Find(Loot.Maybe(k.carfull, 0.6f), 7.5f, 1, 70)
            .Find(Loot.Pumpkins, 2.2f, -4, 0, ForecourtHeight);
        return site.Buries(21, chance: 1).Haunted(15, always: true).Finish(fade: 2.5f);
    }

    /// <summary>Two more storeys over a room, climbed by ladders up to the battlements.</summary>
    static void Tower(Site site, Room foot, int way)
    {
        var middle = site.Above(foot, Decor.Cellar, foot.Height);
        var top = site.Above(middle, Decor.Cellar, foot.Height);
        // The sign picks the outer wall and flips x: 1 is the tower on the right, -1 the one on
        // the left. The other numbers are fixed to a foot centred on x = 12.5 or -12.5 with z from
        // -9 to -4, so another room would need its own.
        var (outer, slit) = (way > 0 ? Right : Left, Window.Tall with { Width = 0.5f, Across = 1 });
        foreach (var room in (Room[])[middle, top])
            room.Windows(Front, slit, way * 12.5f).Windows(outer, slit, -6.2f).Lit = false;
        top.Find(Loot.Arms, way * 12, -5, 90);
        // The three ladders use three different walls, so none stands in the opening by which the
        // last one came up. The third leads out of the top room to the battlements.
        site.Ladder(foot, outer, -7.2f).Ladder(middle, Back, way * 11.4f).Ladder(top, Front, way * 14).Battlements(top);
    }

    /// <summary>
    /// The post goes 0.8 into the ground and shows 2.4 above it; the cap and the ball are placed
    /// for that top, so their heights must follow any change to it.
    /// </summary>
    static Shape GatePost() =>
        Box(0.8f, 3.2f, 0.8f, 0).Solid().At(0, 0.8f, 0).Painted(Concrete, Weathered.Bricks)
        + (Box(1, 0.16f, 1).At(0, 2.45f, 0) + Ball(0.3f, 8).At(0, 2.8f, 0)).Painted(Stone, Surfaces.Stone);

    /// <summary>
    /// Centred on its origin, so callers place it by its middle. It is 2 tall but rises only to
    /// 1.1, where the wider coping covers its top.
    /// </summary>
    static Shape GardenWall(float length) =>
        Box(length, 2, 0.4f, 0).Solid().At(0, 0.1f, 0).Painted(Concrete, Weathered.Bricks)
        + Box(length, 0.12f, 0.55f, 0).At(0, 1.15f, 0).Painted(Stone, Weathered.Paving);
}
