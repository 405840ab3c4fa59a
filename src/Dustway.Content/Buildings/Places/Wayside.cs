/*
 * Registers and builds seven small roadside places, from a well to a waterworks. Each builder
 * creates a Site with its wall finish, lays out rooms or loose shapes, adds fittings, roofs and
 * loot through chained calls, and returns the result of Finish. Rooms reach back from the road
 * along negative z; a figure given for a front or back wall is an x, and one for a side wall is a
 * z. Fixtures that do something carry a Works callback, which receives the site and the fixture's
 * own node. Village takes five of these places as members through the catalogue.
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

/// <summary>The small places between the stations.</summary>
static class Wayside
{
    [Catalogued]
    static void Declare()
    {
        Catalogue.Add(b.kut, Well);
        Catalogue.Add(b.budi, Outhouse);
        Catalogue.Add(b.buszmegallo, BusStop);
        Catalogue.Add(b.telefonfulke, TelephoneBox);
        Catalogue.Add(b.post, PostOffice);
        Catalogue.Add(b.muhely, Workshop);
        Catalogue.Add(b.vizmu, Waterworks);
    }

    /// <summary>
    /// The well has no rooms, so its masonry, frame and roof are added to the site as plain shapes,
    /// while the crank, rope and pump form one fixture that DrawWater brings to life.
    /// </summary>
    static Node Well()
    {
        var site = new Site(new(Stone, Surfaces.Stone), Walnut);
        // The points are pairs of radius and height, spun round the upright axis. The wall starts
        // 1 m below ground, so uneven terrain shows no gap, and the inner face stops at 0.3, just
        // under the water.
        var ring = Lathe(Points(0.95f, -1, 0.95f, 0.7f, 1.02f, 0.72f, 1.02f, 0.84f, 0.7f, 0.84f, 0.7f, 0.3f), 12)
            .Painted(Stone, Weathered.Bricks);
        // At 0.72 the disc is a little wider than the 0.7 opening, so its rim is hidden in the
        // wall. Its height of 0.42 is also where the rope ends.
        var water = Cylinder(0.72f, 0.02f).At(0, 0.42f, 0).Painted(Navy, Surfaces.Chrome);
        var frame =
            Box(0.13f, 1.6f, 0.13f, 0).Solid().At(0.86f, 1.6f, 0).Mirrored()
            + Cylinder(0.1f, 1.5f, 8).Turned(z: 90).At(0, 1.6f, 0)
            + Profile(Points(-0.8f, 2.15f, 0.8f, 2.15f, 0, 2.75f), 0.06f).At(0.86f, 0, 0).Mirrored();
        var crank = Tube(
                [new(0.7f, 1.6f, 0), new(1.1f, 1.6f, 0), new(1.12f, 1.35f, 0.15f), new(1.35f, 1.35f, 0.15f)],
                0.02f,
                4
            )
            .Painted(Iron);
        // The drum shares the 1.6 height of the axle and the crank, and its 0.125 radius keeps it
        // outside the 0.1 axle. The rope hangs at z 0.12, at the drum's face.
        var rope = (
            Cylinder(0.125f, 0.4f, 8).Turned(z: 90).At(0, 1.6f, 0)
            + Rod(new(0, 1.6f, 0.12f), new(0, 0.42f, 0.12f), 0.012f, 4)
        ).Painted(Straw, Surfaces.Cloth);
        // Only one slope is described, from the ridge at 2.75 down to 2.02; Around(2) repeats it
        // half a turn on for the other side.
        var roof = Roofs.Slope(2.3f, new(0, 2.75f, 0), new(0, 2.02f, 1), Roofs.Tiles(Clay), Walnut).Around(2);
        // The eight blocks follow the ring wall, between its radii of 0.7 and 1.02, and share its
        // top at 0.84, so a change to the ring's profile needs the same change here.
        var kerb = Bulk(0.8f, 0.84f, 0.3f).At(0, 0, 0.85f).Around(8) + Bulk(1.4f, 0.4f, 1.4f);
        // One point serves the faucet, the tap in DrawWater and the place of the bucket. That
        // works because the pump fixture is put at 0, 0, where its own coordinates and those of
        // the site agree; moving the fixture would part the bucket from the spout.
        var spout = new Vector3(-1.4f, 0.9f, 0.9f);
        var pump =
            (
                Cylinder(0.08f, 1.6f, 8).Solid().At(-1.4f, 0.4f, 0.55f)
                + Tube([new(-1.4f, 1.2f, 0.55f), new(-1.4f, 1.32f, 0.4f), new(-1.4f, 0.85f, 0)], 0.022f, 4)
            ).Painted(Moss, Weathered.Paint) + Faucet(spout, 0.85f, 0.6f);
        var trough =
            Slab(Rectangle(1.8f, 0.6f), 0.6f, 0.02f, Rectangle(1.64f, 0.44f)).Solid().At(0, 0.15f, 0)
            + Box(1.7f, 0.2f, 0.5f, 0).At(0, 0.1f, 0);
        site.Add(ring + water + Wooden(frame, Driftwood) + roof + kerb)
            .Put(new(crank + rope + pump) { Works = DrawWater }, 0, 0)
            .Put(trough.Painted(Concrete, Surfaces.Concrete), 2.6f, -0.6f, 20)
            .Put(Fence(6.5f), -0.5f, -3.2f)
            .Find(Loot.Maybe(i.bucket, 0.85f), spout.X, spout.Z)
            .Find(Loot.Maybe(i.kocsog, 0.5f), 1, 1.4f)
            .Find(Loot.Rabbits, 4, 2);
        return site.Buries(7, 0.5f).Finish();

        // A single tank feeds both the tap at the spout and the outlet over the well mouth, so the
        // two draw on the same water. The outlet sits on the line of the rope, just above the
        // coping at 0.84.
        void DrawWater(Site well, Node node)
        {
            var tank = well.Tank(node, 500, fluidenum.water, 260);
            well.Tap(tank, spout, bore: 2);
            well.Outlet(tank, new(0, 0.9f, 0.12f), across: 0.5f);
        }
    }

    static Node Outhouse()
    {
        var site = new Site(new(Driftwood, Weathered.Planks), Earth) { Base = (new(Earth, Weathered.Planks), 0.2f) };
        var room = site.Room(-0.8f, -2.2f, 0.8f, 0, Decor.Boards, height: 2.15f);
        room.Lit = false;
        // The box is placed by its centre, so half of 0.45 stands it on the floor. The dark disc
        // lies at 0.452, a hair above the bench top, or the wood would cover it.
        var bench =
            Wooden(Box(1.38f, 0.45f, 0.6f, 0).Solid().At(0, 0.225f, 0), Timber)
            + Cylinder(0.15f, 0.01f, 10).At(0, 0.452f, 0.02f).Painted(Rubber.Shaded(0.5f));
        room.Door(Front, 0, Teal).Windows(Right, Window.Small with { Width = 0.4f, Height = 0.3f, Across = 1 }, -1.4f);
        // Loot rests on the bench top at 0.45, set to one side, clear of the 0.15 hole and the
        // seat in the middle.
        room.Along(
            Back,
            0,
            new(bench, new Vector3(0.45f, 0.45f, 0)) { Works = (hut, node) => hut.Seat(node, new(0, 0.46f, 0)) },
            new(0.85f, (k.magazin, 5), (k.turd, 3), (k.ammo, 1), (i.gold, 1))
        );
        // The crescent is one closed outline: the outer arc runs from 60 to 300 degrees, then the
        // inner one, shifted by 0.09, runs backwards from 250 to 110. Its ends nearly meet those
        // of the outer arc, so running it forwards would make the outline cross itself.
        var moon = Plate([.. Arc(default, 0.13f, 60, 300, 7), .. Arc(new(0.09f, 0), 0.115f, 250, 110, 5)])
            .Turned(y: 180)
            .Painted(Rubber);
        site.LeanTo(Roofs.Tin(Rust), 0.5f, Back, room)
            .Put(moon, 0, 0.11f, y: 2.62f)
            .Put(Rod(new(0, 0, 0), new(0, 3.2f, 0), 0.05f).Painted(Rust, Surfaces.Rust), -0.5f, -2.4f)
            .Sounding(Sounds.FliesLoop, room.Centre + Vector3.Up, 4)
            .Find(Loot.Junk with { Chance = 0.4f }, 2, -1);
        return site.Buries(6, 0.5f).Finish();
    }

    static Node BusStop()
    {
        var site = new Site(new(Mint, Weathered.Plaster), Denim);
        // This is one side wall with a round opening, mirrored later when it joins the back wall.
        // The foot is 0.5 below ground, and the top rises from 2.4 at the rear to 2.6 in front, in
        // step with the roof slope.
        var sides =
            Profile(Points(-1, -0.5f, 0.3f, -0.5f, 1, 2.6f, -1, 2.4f), 0.16f, 0, Circle(0.35f, 10).Moved(-0.15f, 1.55f))
                .At(2.2f, 0, 0) + Bulk(0.16f, 2.4f, 1.5f).At(2.2f, 0, -0.25f);
        // Centred at 0.95, the 2.9 high wall spans -0.5 to 2.4, matching the foot and rear top of
        // the sides. Its front face is at z -0.84.
        var back = Box(4.4f, 2.9f, 0.16f, 0).Solid().At(0, 0.95f, -0.92f);
        Colour[] mosaic = [Orange, Mustard, Palette.Bone, Denim];
        // Eight wedges of 22.5 degrees fill a half circle, and n % 4 runs through the four colours
        // twice. They stand at z -0.83, 1 cm in front of the wall, so that the two surfaces do not
        // fight for the same depth.
        var rays = Enumerable
            .Range(0, 8)
            .Select(n =>
                Plate([default, .. Arc(default, 1.15f, n * 22.5f, (n + 1) * 22.5f, 1)])
                    .Turned(y: 180)
                    .At(0, 1.05f, -0.83f)
                    .Painted(mosaic[n % 4], Surfaces.FloorTiles)
            );
        var flag =
            Rod(new(0, -0.5f, 0), new(0, 2.4f, 0), 0.035f).Solid().Painted(Steel, Weathered.Paint)
            + Signs.Board("BUS", 0.6f, 0.5f, Mustard, Navy, bothSides: true).At(0, 2.6f, 0);
        // The paving covers x -3.5 to 3.5 and z -1.3 to 2.3. Benches, bin and remains standing on
        // it are raised by ForecourtHeight, while finds beyond its edge keep the default height.
        // The flag needs no lift, as its pole starts below ground.
        site.Add(
                site.Walls.On(sides.Mirrored() + back).Grounded(1.2f)
                    + Shape.Join(rays)
                    + Paving(7, 3.6f).At(0, 0, 0.5f)
            )
            .Add(Roofs.Slope(5.1f, new(0, 2.66f, 1.5f), new(0, 2.36f, -1.3f), Roofs.Tin(Denim), Palette.Bone))
            .Put(Bench(Denim), -0.95f, -0.45f, 0, Loot.Oddments, ForecourtHeight)
            .Put(Bench(Denim), 0.95f, -0.45f, 0, Loot.Meal, ForecourtHeight)
            .Put(flag, 3.1f, 2, 90)
            .Put(
                Lathe(Points(0, 0, 0.19f, 0, 0.24f, 0.65f, 0.21f, 0.65f, 0.18f, 0.4f, 0, 0.4f), 10)
                    .Solid()
                    .Painted(Moss, Weathered.Paint),
                -2.8f,
                0.5f,
                y: ForecourtHeight
            )
            .Find(Loot.Stores with { Chance = 0.3f }, 1, -2.4f)
            .Find(Loot.Bikes, -4.8f, -0.6f, 10)
            .Find(Loot.Lorries with { Chance = 0.15f }, 0, -6, 85)
            .Find(Loot.Remains with { Chance = 0.15f }, 0, 0.9f, y: ForecourtHeight);
        return site.Buries(9, 0.3f).MayHaveRamp(12).Finish();
    }

    static Node TelephoneBox()
    {
        var site = new Site(new(Mustard, Weathered.Paint), Mustard) { Base = (new(Iron, Weathered.Paint), 0.25f) };
        var box = site.Room(
            -0.75f,
            -1.9f,
            0.75f,
            0,
            new(new(Mustard, Surfaces.Paint), new(Stone, Surfaces.Concrete)),
            height: 2.3f
        );
        var glazing = new Window(1.3f, 1.5f, 0.6f, 2, 4);
        box.Door(Front, 0, glazed: true)
            .Windows(Left, glazing, -0.95f)
            .Windows(Right, glazing, -0.95f)
            .Along(Back, 0, Telephone(), Loot.Keepsakes with { Chance = 0.8f });
        // The room's own lighting is off; the lamp comes from Lamps further down, placed over the
        // middle of a room that runs from z 0 to -1.9.
        box.Lit = false;
        // One board is used three times, on the front and both sides. Each side copy is turned
        // before it is moved, because turning afterwards would swing it round the origin and away
        // from its wall.
        var sign = Signs.Board("TELEPHONE", 1.4f, 0.24f, Navy, Chalk);
        site.Hipped(new(Mustard, Weathered.Paint), 0.5f, 0.1f, box)
            .Add(Paving(2.8f, 3.2f).At(0, 0, -0.8f))
            .Put(
                sign.At(0, 2.44f, 0.1f)
                    + sign.Turned(y: 90).At(0.85f, 2.44f, -0.95f)
                    + sign.Turned(y: -90).At(-0.85f, 2.44f, -0.95f),
                0,
                0
            )
            .Lamps(new(0.45f, 1.5f, -1.785f), 0, 5, new Vector3(0, 2.33f, -0.95f))
            .Find(Loot.Stores with { Chance = 0.35f }, 2.8f, -1.4f);
        return site.Wired(0, 3.2f, -0.95f).Buries(6, 0.4f).Finish();
    }

    static Node PostOffice()
    {
        var site = new Site(new(Brick, Weathered.Bricks), Cream);
        var lobby = site.Room(
            -4,
            -6,
            4,
            0,
            Decor.Parlour(Cream) with
            {
                Floor = new(Clay, Surfaces.FloorTiles),
            },
            height: 3.1f
        );
        // The back room shares the wall at z -6 with the lobby, and its front door at x 2.8 joins
        // the two.
        var parcels = site.Room(-4, -9.5f, 4, -6, Decor.Plain(Sage), height: 3.1f);
        lobby
            .Door(Front, 0, Moss, glazed: true)
            .Windows(Front, Window.Tall, -2.4f, 2.4f)
            .Windows(Left, Window.Tall, -1.8f)
            .Windows(Right, Window.Tall, -1.8f);
        // The counter, centred on -1.2 and 5 long, ends at x 1.3, which leaves a way past it to
        // the parcels door at 2.8. Pigeonholes and picture on the back wall keep clear of that
        // door too.
        lobby
            .Put(Counter(Moss, 5), -1.2f, -3.6f, 0, Loot.Oddments)
            .Along(Back, -1.6f, Pigeonholes())
            .Along(Front, -2.4f, Bench(Walnut))
            .Along(Right, -3.4f, Telephone())
            .Put(Fixtures.Scales(), -3.2f, -2, 90)
            .Picture(Left, -4.4f)
            .Picture(Back, 0.8f);
        parcels
            .Door(Front, 2.8f)
            .Door(Back, -2.8f, Moss)
            .Windows(Back, Window.Small, 1)
            .Along(Front, -1.6f, Shelving(Iron, 2.4f), Loot.Keepsakes)
            .Along(Right, -8.6f, Cupboard(Iron), Loot.Treasure with { Chance = 0.2f })
            .Put(Carton(0.6f, 0.45f) + Carton(0.4f, 0.3f).Turned(y: 20).At(0, 0.45f, 0), 0.4f, -6.6f)
            .Find(Loot.Lurker with { Chance = 0.2f }, 0, -7.8f);
        // Each box is a find of its own, so anything from none to three may turn up. The cast is
        // needed because a bare collection expression has no type for foreach to loop over.
        foreach (float x in (float[])[-1, 0.4f, 1.8f])
            parcels.Find(Loot.Maybe(i.box01, 0.75f), x, -8.8f, 0);
        site.Put(Fixtures.Watcher(), -4.6f, 0.6f);

        var pillarBox =
            Lathe(Points(0, -0.3f, 0.28f, -0.3f, 0.28f, 1.2f, 0.33f, 1.24f, 0.24f, 1.38f, 0, 1.44f), 10)
                .Solid()
                .Painted(Moss, Weathered.Paint) + Box(0.26f, 0.04f, 0.06f, 0).At(0, 1.05f, 0.25f).Painted(Rubber);
        // The plate is divided before it is warped, since a plain triangle has no inner points to
        // bend. Both offsets are zero at x 0, which keeps the cloth on the pole; at the tip, x
        // 1.3, it sags by about 0.2. It needs two sides to be seen from behind.
        var flag = Plate(Points(0, 0, 1.3f, 0.3f, 0, 0.8f))
            .Divided(0.5f)
            .Warped(p => p + new Vector3(0, -0.12f * p.X * p.X, 0.15f * MathF.Sin(p.X * 5)))
            .TwoSided()
            .At(0, 6, 0)
            .Painted(Mustard, Surfaces.Cloth);
        site.Hipped(Roofs.Tiles(Iron.Shaded(1.3f)), 2.2f, lobby, parcels)
            .Add(Signs.Board("POST OFFICE", 3, 0.5f, Moss, Cream).At(0, 2.85f, 0.14f) + Paving(9, 2.6f).At(0, 0, 1.3f))
            .Add((Rod(new(0, -0.5f, 0), new(0, 7, 0), 0.05f).Solid().Painted(Chalk) + flag).At(-5.8f, 0, 2))
            .Chimney(2, -6, 4, 6.2f)
            .Put(pillarBox, 2.4f, 1.9f)
            .Find(Loot.Maybe(i.car09full, 0.25f), 7, -5, 0)
            .Find(Loot.Bikes, -5.2f, -3, 0);
        return site.Wired(3.8f, 3.7f, -0.2f).Buries(11, 0.4f).Finish();
    }

    static Node Workshop()
    {
        var site = new Site(new(Sky, Surfaces.Corrugated), Rust) { Base = (new(Concrete, Weathered.Bricks), 1.1f) };
        var bay = site.Room(-5.5f, -11, 4.5f, -1, Decor.Works(Denim), height: 4);
        var office = site.Room(4.5f, -8, 8, -2, Decor.Plain(Cream), height: 2.5f);
        // Replaces the corrugated finish of the site for the office walls alone.
        office.Outside = new(Palette.Bone, Weathered.Bricks);
        // Gates and open doorway are both 3.6 wide and span x -4.7 to -1.1 and 0.1 to 3.7, leaving
        // a pier of 1.2 between them. The hoist and the car find share x -2.9 with the gates, so
        // they should move together.
        bay.Gates(Front, -2.9f, Denim, 3.6f, 3.2f)
            .Doorway(Front, 1.9f, 3.6f, 3.2f)
            .Windows(Left, Window.Factory, -3.6f, -8)
            .Windows(Back, Window.Factory with { Sill = 2.3f }, -3, 2);
        // One sloping leg is mirrored, then the pair is repeated half a turn on, giving four legs
        // that meet under the beam at 3. They leave about 3.5 clear for a car.
        var hoist =
            Beam(new(1.8f, 0, 0.7f), new(1.8f, 3, 0), 0.1f, 0.1f, solid: true).Mirrored().Around(2)
            + Box(3.9f, 0.2f, 0.12f, 0).At(0, 3, 0);
        var chain =
            Rod(new(0.3f, 2.9f, 0), new(0.3f, 2.1f, 0), 0.015f, 4)
            + Box(0.2f, 0.25f, 0.18f).At(0.3f, 2.75f, 0)
            + Ring(0.07f, 0.018f, 8, 4).Turned(x: 90).At(0.3f, 2.03f, 0);
        bay.Along(Back, -3.6f, Workbench(2.6f), Loot.Tools with { Chance = 0.75f })
            .Along(Back, -1.4f, ToolChest(), Loot.Tools)
            .Along(Back, 1, Shelving(Rust, 2.4f), Loot.Spares with { Chance = 0.7f })
            .Along(Right, -9.6f, Lockers(Olive))
            .Poster(Right, -7, "NO/SMOKING", Chalk, Cherry)
            .Poster(Left, -5.8f, "NEW/TYRES", Cherry, Chalk)
            .Put(hoist.Painted(Mustard, Weathered.Paint) + chain.Painted(Iron), -2.9f, -7)
            .Put(Tyres(4), -4.9f, -9.2f)
            .Put(Stain(1.6f, 7).At(0, 0.005f, 0), 1.8f, -5)
            .Find(Loot.Maybe(k.car, 0.7f), -2.9f, -5, 0)
            .Find(Loot.Machinery.Sure(), 0.2f, -8.6f)
            .Find(Loot.Machinery, 2, -8.6f)
            .Find(Loot.Wheels.Sure(), 3.7f, -7.4f)
            .Find(Loot.Wheels, 3.7f, -6.3f)
            .Find(Loot.Panels, 1.6f, -6, 0)
            .Find(Loot.Cans.Sure(), 3.9f, -2.4f)
            .Find(Loot.Lurker, 0, -4);
        // The left wall is the one shared with the bay at x 4.5, so the door at z -4.2 leads into
        // the workshop. Fittings along the bay's right wall have to leave that stretch free.
        office
            .Door(Left, -4.2f)
            .Door(Front, 5.6f, glazed: true)
            .Windows(Right, -5)
            .Along(Back, 6.3f, Desk(), Loot.Oddments)
            .Put(Chair(Walnut), 6.3f, -6.7f, 170)
            .Along(Right, -3, Cupboard(Sage, 0.9f), Loot.Meal)
            .Picture(Back, 6.3f, 0.6f);

        // The bay's front wall is at z -1, not 0, which is why the sign hangs at -0.84. Its x of
        // -0.5 is the middle of the bay, from -5.5 to 4.5.
        site.Gable(Roofs.Tin(Steel), 2, gableToRoad: true, bay)
            .LeanTo(Roofs.Tin(Rust), 0.7f, Right, office)
            .Add(
                Signs.Board("REPAIRS", 4.6f, 0.8f, Palette.Bone, Rust).At(-0.5f, 4, -0.84f)
                    + Paving(15, 7).At(1, 0, 2.4f)
            )
            .Put(StandTank(fluidenum.oil, 4, Mustard, "OIL"), -7, -2.4f, -20)
            .Put(Skip(Rust), 7, -10, 100)
            .Put(Tyres(), 8.9f, -2.6f)
            .Put(Tyres(2), 9.2f, -3.4f)
            .Put(Fence(14), -12, -7, 90)
            .Find(Loot.Maybe(k.kaszni, 0.6f), -9, -8, 170)
            .Find(Loot.Panels, -2, -13)
            .Find(Loot.Panels, 2, -13.2f)
            .Find(Loot.Maybe(k.utanfuto, 0.4f), 11.5f, -7, 0);
        return site.Wired(4.3f, 4.4f, -1.3f).Buries(15).MayHaveRamp(18).Finish();
    }

    static Node Waterworks()
    {
        var site = new Site(new(Clay, Weathered.Bricks), Palette.Bone);
        var house = site.Room(-6, -7, 1, 0, Decor.Works(Teal), height: 3.6f);
        // The cellar is made from the house and comes back as a room, furnished below with the
        // same calls.
        var sump = site.Cellar(house);
        house
            .Door(Front, -2.5f, Teal)
            .Windows(Front, Window.Tall with { Height = 2.2f }, -4.6f, -0.4f)
            .Windows(Left, Window.Tall with { Height = 2.2f }, -2, -5);
        house
            .Along(Back, -4.3f, PumpSet(Teal))
            .Along(Back, -1.2f, PumpSet(Teal))
            .Along(Right, -1.4f, SwitchBoard())
            .Along(Left, -2, Table(), Loot.Tools)
            .Find(Loot.Cans, -4, -0.7f);
        sump.Along(Back, -2.5f, PumpSet(Rust))
            .Along(Left, -2.5f, Shelving(Rust), Loot.Spares)
            .Find(Loot.Lurker with { Chance = 0.55f }, -3, -3.5f)
            .Find(Loot.Stores.Sure(), -5, -0.9f)
            .Find(Loot.Maybe(k.biginstruments, 0.5f), -3, -1, 90);

        // The pipe leaves just outside the right wall at x 1 and climbs to 7, 3, -5, the spot
        // where the water tower is added. The long block beneath it reaches 0.86, the top of a
        // pipe of radius 0.16 centred at 0.7.
        var main =
            Tube([new(1.1f, 0.7f, -5.5f), new(6.6f, 0.7f, -5.5f), new(7, 1.1f, -5.3f), new(7, 3, -5)], 0.16f, 8)
                .Painted(Iron, Weathered.Paint) + Bulk(5.6f, 0.86f, 0.3f).At(3.9f, 0, -5.5f);
        var spout = new Vector3(0, 0.95f, 0.3f);
        // Here the spout is in the fixture's own coordinates. The standpipe is put at 3, 0.5, so
        // the mouth ends up at x 3, z 0.8 on the site, and the bucket find has its own figures
        // that must be moved by hand.
        var standpipe = new Fixture(
            Cylinder(0.07f, 1.5f, 8).Solid().At(0, 0.4f, 0).Painted(Teal, Weathered.Paint) + Faucet(spout, 0.9f, 0)
        )
        {
            Tag = Tags.Metal,
            Works = (works, node) => works.Tap(works.Tank(node, 2000, fluidenum.water, 900), spout, bore: 2),
        };
        // The ladder stands at z -3.6 on the right wall, clear of the switchboard at -1.4.
        site.Ladder(sump, Right, -3.6f)
            .Gable(Roofs.Tiles(Rust), 1.9f, gableToRoad: true, house)
            .Add(
                Signs.Board("WATERWORKS", 2.6f, 0.42f, Teal, Palette.Bone).At(-2.5f, 2.75f, 0.14f)
                    + Towers.WaterTower(near: true).At(7, 0, -5)
            )
            .Put(main, 0, 0)
            .Put(standpipe, 3, 0.5f)
            .Sounding(Sounds.DripsLoop, sump.Centre + Vector3.Up, 4)
            .Find(Loot.Maybe(i.bucket, 0.9f), 3.8f, 1);
        // The point for the wire is just inside the front left corner and 0.5 above the 3.6 walls,
        // so it must follow if the house is resized.
        return site.Wired(-5.8f, 4.1f, -0.2f).Buries(14, 0.4f).Finish();
    }
}
