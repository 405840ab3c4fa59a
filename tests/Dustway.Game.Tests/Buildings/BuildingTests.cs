/*
 * Plays through buildings in a real game, and in places examines their templates alone. Raise sets
 * one building at a time above the road; other tests drive to a station, a village or the home
 * that the world itself has placed. Tests that go through many kinds gather their faults in a list
 * and assert at the end, so one run names all that fail. They destroy each building before the
 * next, since most are raised at the same spot.
 */
using static Dustway.Game.itemdatabase;

namespace Dustway.Game.Tests;

/// <summary>The buildings, as someone finds them who stops to search one.</summary>
public sealed class BuildingTests
{
    /// <summary>Stands a building in the air over the start, with ground of its own unless its cellar is wanted.</summary>
    static buildingscript Raise(Play game, b kind, bool ground = true, bool filled = false)
    {
        game.Manager.GSettings.peacefulEnemies = 2;
        var node = Catalogue
            .Of(kind)
            .Create(game.RoadAt(0) + Vector3.Up * (kind == b.kezdohaz ? 50 : 100), Quaternion.Euler(0, 35, 0));
        // No step has run since the node was created, so the script is off before it can fit
        // terrain and building to each other.
        node.Get<terrainHeightAlignToBuildingScript>()!.Enabled = false;
        // The slab is 0.1 thick and centred 0.05 below zero, so its upper face is exactly at the
        // building's floor level.
        if (ground)
            node.Child("Ground").Add(new BoxCollider { Centre = new(0, -0.05f, 0), Size = new(300, 0.1f, 300) });
        var building = node.Get<buildingscript>()!;
        // A building marked as having spawned its items puts out none, which keeps the other tests
        // free of loot. For a filled one the mark is cleared before FStart begins the spawning.
        building.itemsSpawned = !filled;
        if (filled)
            building.FStart(buildingscript.DesertKind);
        return building;
    }

    [Fact]
    public void Every_building_is_entered_by_each_of_its_doors_and_every_room_is_reached()
    {
        using var game = Play.NewGame();
        List<string> faults = [];
        // The first value of the enumeration is passed over; each of the others must have a
        // template.
        foreach (var kind in Enum.GetValues<b>().Skip(1))
        {
            Assert.True(Catalogue.Has(kind));
            var building = Raise(game, kind);
            // Only doorways above the building's own zero are tried. The list is fixed beforehand,
            // as playing through the doors goes on while it is walked.
            foreach (
                var doorway in building
                    .Node.Children.Where(node => node.Name == "Doorway" && node.LocalPosition.Y > 0)
                    .ToList()
            )
            {
                try
                {
                    // The player starts on the +z side, 1.3 out where the doorway has an entrance
                    // and 0.7 otherwise, and has to end 0.9 beyond it on the other side.
                    game.StandAt(doorway.ToWorld(new(0, 0.02f, doorway.Find(Site.EntranceName) != null ? 1.3f : 0.7f)));
                    // All doors below the doorway are opened first, as a closed one would stop the
                    // walk.
                    foreach (var door in doorway.AllBelow<usablescript>())
                    {
                        game.LookFor(door).Work(door, open: true);
                        Assert.InRange(door.GetValue(false), 0.8f, 1);
                    }
                    game.WalkTo(doorway.ToWorld(new(0, 0, -0.9f)), within: 0.25f);
                    Assert.True(game.Player.interior, "It is not indoors.");
                }
                catch (Exception fault)
                {
                    // A walk that fails may leave the key held down, which would push the player
                    // along at the next doorway.
                    game.LetGo(inputscript.IN.forward);
                    faults.Add($"{kind} at {doorway.LocalPosition}: {fault.Message}");
                }
            }
            building.Node.Destroy();
            // The floor under the player is gone with the building, so he is put back on the road
            // before the next is raised.
            game.StandAt(game.RoadAt(0));
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Theory]
    [InlineData(TerrainGenerator.Desert)]
    [InlineData(TerrainGenerator.Winter)]
    [InlineData(TerrainGenerator.Grass)]
    public void Every_building_wears_the_weather_of_the_biome_it_stands_in(int biome)
    {
        using var game = Play.NewGame();
        // The setting counts from one, the columns of the material table from zero.
        game.Manager.GSettings.biome = biome + 1;
        var table = materialpairscript.m.materials;
        // Gathers what would betray another biome. A material that a pair shares with this biome
        // is left out: for column 1, a pair of A, B, B adds A alone. Empty places in the table are
        // dropped by OfType.
        var elsewhere = table
            .SelectMany(pair => pair.m.Where((worn, other) => other != biome && worn != pair.m[biome]))
            .OfType<Material>()
            .ToHashSet();
        List<string> faults = [];
        foreach (var kind in Enum.GetValues<b>().Skip(1).Except([b.falu01]))
        {
            var node = Catalogue.Of(kind).Create(game.RoadAt(0) + Vector3.Up * 100, Quaternion.Identity);
            node.Get<terrainHeightAlignToBuildingScript>()!.Enabled = false;
            // The materials are read only after a step, so that the building's scripts have had a
            // turn at changing them.
            game.Step();
            var worn = node.AllBelow<Renderer>(includeInactive: true).SelectMany(part => part.Materials).ToHashSet();
            // A building fails in two ways: it wears nothing of its own biome, or it wears
            // anything from elsewhere.
            if (!table.Any(pair => worn.Contains(pair.m[biome]!)) || worn.Overlaps(elsewhere))
                faults.Add($"{kind}");
            node.Destroy();
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void Ladders_and_stairs_lead_to_the_floor_above()
    {
        using var game = Play.NewGame();
        List<string> faults = [];
        foreach (var kind in (b[])[b.oldhouse, b.turrethaz, b.vizmu, b.mansion])
        {
            // Without the slab, which would lie across the way up from a cellar.
            var building = Raise(game, kind, ground: false).Node;
            foreach (var ladder in building.AllBelow<ladderscript>().Select(ladder => ladder.Node))
            {
                // The ladder's position is taken as its foot, so adding the height of its box
                // gives the level to be reached.
                float top = ladder.Position.Y + ladder.Get<BoxCollider>()!.Size.Y;
                game.StandAt(ladder.ToWorld(new(0, 0.02f, 0.9f))).LookAt(ladder.ToWorld(new(0, 3, 0)));
                // Looking up at the ladder and walking forward is what climbs it; three seconds
                // have to be enough.
                game.Tap(inputscript.IN.forward, seconds: 3);
                // The player turns round and steps off on the side he came from. The second of
                // waiting lets him fall back if there was no floor to step on.
                game.LookAt(ladder.ToWorld(new(0, 50, 1000))).Tap(inputscript.IN.forward, seconds: 0.6f).Wait(1);
                if (game.Player.Node.Position.Y < top)
                    faults.Add($"{kind} at {ladder.LocalPosition}");
            }
            if (kind == b.mansion)
            {
                // The goal is given at the level of the lower floor, so it is the height checked
                // below that proves the stairs were climbed.
                game.StandAt(building.ToWorld(new(-2.78f, 0.15f, -8)))
                    .WalkTo(building.ToWorld(new(-2.78f, 0, -14.3f)), within: 0.3f);
                Assert.InRange(building.ToLocal(game.Player.Node.Position).Y, 3.6f, 5.2f);
            }
            building.Destroy();
            game.StandAt(game.RoadAt(0));
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>A set on a cupboard or a desk is found with its screen or its keys to the room, not to the wall.</summary>
    [Fact]
    public void A_television_or_a_computer_found_on_furniture_faces_the_room()
    {
        using var game = Play.NewGame();
        List<string> faults = [];
        foreach (var kind in Enum.GetValues<b>().Skip(1))
        {
            var building = Raise(game, kind).Node;
            game.Step();
            foreach (var point in building.AllBelow<newRandomStuffSpawnScript>(includeInactive: true))
            foreach (var id in (i[])[i.teve01, i.gep01])
            {
                // Only points that can draw this very item are tried, whatever their chance of
                // doing so.
                if (!point.items.Any(row => row.prefab == $"{id}"))
                    continue;
                // Where the point would put it; both face -z. A cupboard's door opens, a wall does not.
                var set = Catalogue.Of(id).Create(point.Node.Position + Vector3.Up * 0.15f, point.Node.Rotation);
                game.Step();
                // The ray starts 0.15 out from the set's position towards its front, to begin
                // clear of its middle, and looks half a metre into the room.
                var front = set.Position - set.Forward * 0.15f;
                if (
                    Physics.Ray(front, -set.Forward, out var wall, 0.5f, Layers.SolidMask)
                    && wall.Collider.Node.Above<usablescript>() == null
                )
                    faults.Add(
                        $"{kind}: {id} at {building.ToLocal(point.Node.Position)} faces {wall.Collider.Node.Name}"
                    );
                set.Destroy();
            }
            building.Destroy();
            game.Step();
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void Loot_stays_where_it_is_found()
    {
        using var game = Play.NewGame();
        // What falls out of the cupboards may hurt, and a dead player would end the game half way.
        game.Manager.ChGodMode(true);
        List<string> faults = [];
        foreach (var kind in Enum.GetValues<b>().Skip(1).Except([b.kezdohaz, b.falu01]))
        {
            var building = Raise(game, kind, ground: kind is not (b.oldhouse or b.vizmu or b.mansion));
            // The player waits 30 away and is held in place, so that he neither falls where there
            // is no slab nor touches the loot.
            game.StandAt(building.Node.ToWorld(new(0, 0, 30))).Player.RB!.Kinematic = true;
            game.Player.Node.Position = building.Node.ToWorld(new(0, 1, 30));
            // Points for a holiday are left out, and so are those with nothing beneath them: the
            // ray starts 0.1 above the point and so reaches 0.4 below it.
            var points = building
                .Node.AllBelow<newRandomStuffSpawnScript>(includeInactive: true)
                .FindAll(point =>
                    point.holiday == mainscript.holiday.none
                    && Physics.Ray(point.Node.Position + Vector3.Up * 0.1f, Vector3.Down, out _, 0.5f)
                );
            // What exists before the spawning is remembered, so that only this building's loot is
            // measured and cleared away.
            var known = game.Items.ToHashSet();
            // A point that could draw either of these two is left out altogether, since what they
            // put out need not stay where it was set.
            foreach (
                var point in points.Where(point =>
                    !point.items.Any(row => row.prefab is nameof(k.humanmonster) or nameof(i.nyul))
                )
            )
            {
                // Each point now gives something for certain; which of its rows it draws is still
                // left to chance.
                point.chanceToSpawn = 1;
                point.Spawn();
            }
            // The places are noted before any further step, so they are those where the points set
            // the things down.
            var found = game
                .Items.Where(item => !known.Contains(item) && item.CurrentBody != null)
                .ToDictionary(item => item, item => item.Node.Position);
            game.Wait(4);
            // What has been given a parent by now is not judged. The distance allowed grows with
            // the thing: 0.25 plus 0.7 of its largest collider's diagonal, so 0.95 for a diagonal
            // of 1, and just 0.25 without a collider.
            foreach (var (item, place) in found.Where(pair => pair.Key != null && pair.Key.Node.Parent == null))
                if (
                    Vector3.Distance(item.Node.Position, place)
                    > 0.25f
                        + item.Node.AllBelow<Collider>()
                            .Select(part => part.Bounds.Size.Length() * 0.7f)
                            .DefaultIfEmpty()
                            .Max()
                )
                    faults.Add(
                        $"{item.Node.Name} in {kind} from {building.Node.ToLocal(place):0.0} to {building.Node.ToLocal(item.Node.Position):0.0}"
                    );
            // The loot goes before the building does, or it would drop and lie about where the
            // next one is raised. The list is a copy, as destroying things may change Items.
            foreach (var item in game.Items.Where(item => item != null && !known.Contains(item)).ToList())
            {
                item.removeFromMemory = true;
                item.Node.Destroy();
            }
            building.Node.Destroy();
            game.Step(2);
        }
        // Of some three hundred things drawn at random, the odd ball or wheel may well roll away.
        Assert.True(faults.Count <= 8, string.Join('\n', faults));
    }

    [Fact]
    public void A_save_while_a_building_is_still_putting_out_its_loot_keeps_all_of_it()
    {
        using var game = Play.NewGame();
        var building = Raise(game, b.nagybenzinkut, filled: true);
        game.StandAt(building.Node.ToWorld(new(0, 1, 30))).Player.RB!.Kinematic = true;
        // The mark is set before all the loot is out, and the test needs to save in just that gap.
        while (!building.itemsSpawned)
            game.Step();
        int before = game.Items.Count();
        game.Step();

        game.Save();
        // Tumbleweed comes and goes by itself and is not counted. The ids are read after the save,
        // so things put out while saving are included.
        var loot = game.Items.Where(item => item.thumbleweed == null).Select(item => item.idInSave).ToList();
        // More than ten further things since the count was taken prove that the save did fall in
        // the middle of the spawning.
        Assert.True(loot.Count > before + 10, $"{loot.Count - before} things put out");
        // The stored mark keeps the building from spawning again after the load, so anything
        // missing from the save would be gone for good.
        Assert.True(game.Store.data.BuildingsDesert[building.pos].itemsSpawned);
        game.Load();

        Assert.All(loot, key => Assert.True(game.HasKey(key), $"{key} lost"));
    }

    [Fact]
    public void A_station_fills_a_can_and_a_hose_and_remembers_its_fuel_doors_and_lamps()
    {
        using var game = Play.NewGame();
        // The plan tells where along the road the first station will stand, before any building
        // exists there.
        var plan = game.Manager.terrainGenerationSettings.roadBuildingGeneration.buildings.First(one =>
            one.tipus == (int)b.benzinkut01
        );
        game.Manager.GSettings.peacefulEnemies = 2;
        // Looked up afresh at each use, because the station is taken down and built again during
        // the test and an object kept from before would be stale.
        buildingscript Station() =>
            game.Store.buildings.First(building =>
                building.tipus == buildingscript.RoadKind && game.DistanceTo(building.Node.Position) < 80
            );
        game.GoTo(game.RoadAt(plan.pz)).Wait(3);
        var pump = Station().tanks.First(tank => tank.F.GetPercent(mainscript.fluidenum.gas) > 0.9f);
        // The index is kept along with the pump, as it is all that still finds this tank after the
        // load.
        var (nozzle, before, index) = (
            pump.TC.First(cap => cap.canToggle),
            pump.F.GetAmount(),
            Station().tanks.IndexOf(pump)
        );
        var can = game.Spawn(i.gascan, nozzle.Node.Position + Vector3.Down * 0.7f).tanks[0];
        // Can and bucket are emptied first, so that what they hold later can only have come from
        // the station.
        can.F.fluids.Clear();
        game.Wait(1);
        can.TC[0].USE(true);

        // One tap starts the flow and the next ends it, so the amount left is read while nothing
        // runs.
        game.Approach(nozzle).Tap(inputscript.IN.use).Wait(10);
        game.Tap(inputscript.IN.use).Wait(1);
        float left = pump.F.GetAmount();
        // The can must hold at least 5 and at least nine tenths of what left the pump, but no more
        // than that. If the pump lost 8, this allows 7.2 to 8.01, and the lower limit of 5 then
        // has no effect.
        Assert.InRange(can.F.GetAmount(), MathF.Max(5, (before - left) * 0.9f), before - left + 0.01f);

        // Relies on the diesel tank following the petrol tank in the station's list.
        var coupling = Station().tanks[index + 1].TC.First(cap => cap.noPour);
        // The bucket stands a metre below the coupling, so that the fuel can run down the hose by
        // itself.
        var bucket = game.Spawn(i.bucket, coupling.Node.Position + Station().Node.Forward * 0.9f + Vector3.Down).tanks[
            0
        ];
        bucket.F.fluids.Clear();
        var hose = game.Spawn(i.leszivocso, coupling.Node.Position + Station().Node.Forward * 0.8f)
            .Node.Below<tubescript>()!;
        game.Wait(2);
        hose.TryAttach(coupling);
        hose.TryAttach(bucket.TC[0]);
        game.Expect(() => bucket.F.GetAmount() > 3, "diesel has run down the hose", 30);

        var lamp = Station().buttons[0];
        // The expected state is noted before the tap, so the test holds whichever way the lamp
        // starts.
        bool lit = !lamp.ON;
        game.Approach(lamp).Tap(inputscript.IN.use);
        game.Approach(Station().doors[0]).Work(Station().doors[0], open: true);
        // The ids stay the same through a save, so they can be compared where the objects cannot.
        IEnumerable<int> Keys() =>
            game
                .Items.Where(item => Vector3.Distance(item.Node.Position, Station().Node.Position) < 50)
                .Select(item => item.idInSave)
                .Order();
        var items = Keys().ToList();

        // By stages, as on a drive: its things are put away before the building goes from under them.
        game.GoTo(game.RoadAt(plan.pz + 500)).GoTo(game.RoadAt(plan.pz + 3000)).Wait(3);
        game.SaveAndLoad().GoTo(game.RoadAt(plan.pz)).Wait(5);

        // These compare the station built after the load with values taken before the drive, which
        // only the save can have carried over.
        Assert.Equal(left, Station().tanks[index].F.GetAmount(), 0.01f);
        Assert.Equal(lit, Station().buttons[0].ON);
        Assert.InRange(Station().doors[0].GetValue(false), 0.8f, 1);

        // A fifth of the things may have gone missing on the way. New ones may only be gibs, as
        // anything else would mean that the station had spawned its loot twice.
        Assert.InRange(Keys().Intersect(items).Count(), items.Count * 0.8f, items.Count);
        Assert.DoesNotContain(
            Keys().Except(items),
            key => !$"{(i)game.Item(key)!.id}".Contains("gib", StringComparison.OrdinalIgnoreCase)
        );
    }

    [Fact]
    public void Home_has_the_fuel_oil_and_water_for_any_car_and_is_there_once_after_a_load()
    {
        using var game = Play.NewGame(seed: 3);
        game.Wait(3);
        Check();
        game.SaveAndLoad().Wait(3);
        // The same check after a load finds a second home through Assert.Single, and a second set
        // of cans through the upper limits on the fluids.
        Check();

        void Check()
        {
            var home = Assert.Single(game.Store.buildings, building => building.startHouse).Node;
            Assert.True(Physics.Ray(home.ToWorld(new(0, 5, 6)), Vector3.Down, out var ground, 10, Layers.GroundMask));
            // The ground is measured 6 in front of the house and has to be level with its floor to
            // within 3 cm.
            Assert.Equal(home.Position.Y, ground.Point.Y, 0.03f);
            // The three ids form one pattern, so the test of the category applies to each of them
            // and not just to the bucket.
            var cans = game
                .Items.Where(item => (i)item.id is i.gascan or i.oilcan or i.bucket && item.category == ItemCategory)
                .SelectMany(item => item.tanks)
                .SelectMany(tank => tank.F.fluids)
                .ToList();
            // The amounts are summed over all cans, oil cans and buckets in the world and may
            // reach 2.5 times the least, so petrol must lie between 11 and 27.5.
            foreach (
                var (kind, least) in ((mainscript.fluidenum, float)[])
                    [
                        (mainscript.fluidenum.gas, 11),
                        (mainscript.fluidenum.diesel, 8),
                        (mainscript.fluidenum.oil, 3),
                        (mainscript.fluidenum.water, 5),
                    ]
            )
                Assert.InRange(cans.Where(fluid => fluid.type == kind).Sum(fluid => fluid.amount), least, least * 2.5f);
        }
    }

    [Theory]
    [InlineData(CarType.car01)]
    [InlineData(CarType.car06p)]
    public void The_can_nearest_the_start_holds_what_the_start_car_burns(CarType car)
    {
        using var game = Play.NewGame(4242, car);
        game.Wait(3);
        // Where an engine burns a mixture, the fluid with the largest share decides, so a little
        // oil in the petrol does not count.
        var burns = game.StartCar.Engine!.FuelConsumption.fluids.MaxBy(fluid => fluid.amount)!.type;

        var nearest = game.ItemsOf(i.gascan).MinBy(can => game.DistanceTo(can.Node.Position))!;
        // Assert.Single also demands that nothing else is mixed into the can.
        Assert.Equal(burns, Assert.Single(nearest.tanks[0].F.fluids).type);
        Assert.InRange(nearest.tanks[0].F.GetAmount(), 10, 12);
    }

    /// <summary>
    /// A day in June shows neither decoration, and each of the two feast days must show its own
    /// without the other's.
    /// </summary>
    [Theory]
    [InlineData(6, 12, false, false)]
    [InlineData(10, 31, true, false)]
    [InlineData(12, 24, false, true)]
    public void Home_is_dressed_for_a_holiday_on_its_date_alone(int month, int day, bool pumpkins, bool tree)
    {
        // The date is set in the callback that NewGame is given, since a home already dressed
        // would not show a later change.
        using var game = Play.NewGame(prepare: _ => Platform.Now = new(2024, month, day));
        game.Wait(3);

        Assert.Equal(pumpkins, game.ItemsOf(i.pumpkin).Count > 0);
        Assert.Equal(tree, Scene.Find("Christmas tree") != null);
    }

    [Fact]
    public void The_houses_of_a_village_stand_on_level_ground_with_a_key_each()
    {
        using var game = Play.NewGame();
        var plan = game.Manager.terrainGenerationSettings.roadBuildingGeneration.buildings.First(one =>
            one.tipus == (int)b.falu01
        );
        game.GoTo(game.RoadAt(plan.pz)).Wait(3);
        var village = game.Store.buildings.First(building => building.falu != null);

        // The village is itself a building and holds its houses in falu, so they are counted there
        // and not in the store.
        Assert.InRange(village.falu!.buildings.Count, 6, 7);
        // The position serves as the key under which a building is saved, so two alike would share
        // one record. The village's own is included.
        Assert.Distinct(village.falu.buildings.Append(village).Select(house => house.pos));
        // Three points around each house are probed from 5 above, so a slope shows even if it
        // crosses the floor level at one of them.
        foreach (var house in village.falu.buildings)
        foreach (var at in (Vector3[])[new(0, 5, 2), new(-4, 5, -1), new(4, 5, -1)])
        {
            Assert.True(
                house.started && Physics.Ray(house.Node.ToWorld(at), Vector3.Down, out _, 10, Layers.GroundMask)
            );
            // The same ray once more, this time for the point it hits, which has to be within 5 cm
            // of the floor.
            Physics.Ray(house.Node.ToWorld(at), Vector3.Down, out var ground, 10, Layers.GroundMask);
            Assert.Equal(house.Node.Position.Y, ground.Point.Y, 0.05f);
        }
    }

    [Fact]
    public void Every_station_gets_the_thirstiest_vehicle_to_the_next_and_none_fills_it_up()
    {
        // The longest stretch without a station is 13 km, and a bus burns up to 40 litres in 100.
        const float Litres = 13 * 0.4f;
        // The templates are examined as they are, without a game, so the amounts are those each
        // station starts with.
        foreach (var type in Placement.Roadside().groups[0].types)
        {
            var station = Catalogue.Of(type.type).Root;
            // A lookup gives an empty group for a fluid that is not there, so its sum is 0 and
            // fails the range with a clear message.
            var stock = station
                .Get<buildingscript>()!
                .tanks.SelectMany(tank => tank.F.fluids)
                .ToLookup(fluid => fluid.type, fluid => fluid.amount);
            // At 0.4 litres for each of 13 km the least is 5.2. The upper limit keeps a single
            // stop from filling a tank.
            Assert.InRange(stock[mainscript.fluidenum.gas].Sum(), Litres, 25);
            Assert.InRange(stock[mainscript.fluidenum.diesel].Sum(), Litres, 25);
            Assert.InRange(stock[mainscript.fluidenum.water].Sum(), 10, 80);
            Assert.InRange(Expected(station, nameof(k.food)), 1, 12);
            Assert.InRange(Expected(station, nameof(i.oilcan)), 0.15f, 4);
        }

        // Adds up how many of a thing a building puts out on average: each point gives its chance
        // times the share of the matching rows. A chance of 0.5 with 2 of 8 parts adds 0.125. Only
        // rows that carry the name itself count, not a category that contains it.
        static float Expected(Node building, string name) =>
            building
                .AllBelow<newRandomStuffSpawnScript>()
                .Sum(point =>
                    point.chanceToSpawn
                    * point.items.Where(row => row.prefab == name).Sum(row => row.chance)
                    / point.items.Sum(row => row.chance)
                );
    }

    [Fact]
    public void Every_item_but_debris_can_be_found()
    {
        using var game = Play.NewGame();
        // Doubles as the list of items already searched, which keeps Draw from going round for
        // ever when two items can contain each other.
        HashSet<i> found = [];
        foreach (var building in Content.Buildings.All)
            Search(building.Root);
        // Items whose name contains one of these words, in any case of letters, need not be found.
        string[] madeInPlay = ["error", "gib", "crated", "thumbleweed", "randomBatFlyer"];

        // The missing names are joined into long lines, as xUnit shortens a list of many entries
        // in its message.
        Assert.Empty(
            Enum.GetValues<i>()
                .Except(found)
                .Where(id => !madeInPlay.Any(word => $"{id}".Contains(word, StringComparison.OrdinalIgnoreCase)))
                .Select(id => $"{id}")
                .Chunk(99)
                .Select(names => string.Join(' ', names))
        );

        // Follows each way a thing can hold another: rows of spawn points, rows of spawn boxes,
        // items already in place and the templates of grips. Inactive nodes count too. Draw leads
        // back here for whatever a row names.
        void Search(Node thing)
        {
            foreach (
                var row in thing
                    .AllBelow<newRandomStuffSpawnScript>(includeInactive: true)
                    .SelectMany(point => point.items)
            )
                Draw(row.prefab, row.isitem, row.G);
            // Here one field holds the name of an item or of a category, and the flag beside it
            // says which.
            foreach (var row in thing.AllBelow<spawnInBoxScript>(includeInactive: true).SelectMany(box => box.spawn))
                Draw(row.category, row.itemNameInsteadOfCategory, null);
            foreach (
                var part in thing
                    .AllBelow<tosaveitemscript>(includeInactive: true)
                    .Where(part => part.category == ItemCategory)
            )
                found.Add((i)part.id);
            foreach (var grip in thing.AllBelow<attachgripscript>(includeInactive: true))
                Search(grip.GripPrefab.Root);
        }

        // A template given in the row goes before its name. Otherwise the name is looked up as a
        // category or as an item, and an unknown one throws. An item is searched only the first
        // time it is met.
        void Draw(string name, bool isItem, Template? given)
        {
            if (given != null)
                Search(given.Root);
            else if (!isItem)
                DrawFrom(d.categories[(int)Enum.Parse<k>(name)]);
            else if (found.Add(Enum.Parse<i>(name)))
                Search(Catalogue.Of(Enum.Parse<i>(name)).Root);
        }

        // A category may hold items, further categories or both, and either list may be null.
        // Categories must not contain each other in a circle, as only items are remembered.
        void DrawFrom(category kind)
        {
            kind.items?.ForEach(id => Draw($"{(i)id}", true, null));
            kind.categories?.ForEach(inner => DrawFrom(d.categories[inner]));
        }
    }
}
