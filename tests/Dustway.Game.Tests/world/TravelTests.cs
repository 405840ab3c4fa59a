/*
 * Plays the whole game to check what depends on travelling: shifts of the origin, buildings that
 * fill up as the player nears, saving and loading, and buried finds. A test usually takes a
 * distance along the road, from FirstOf or a number, turns it into a position with RoadAt, moves
 * there with GoTo and waits for the world to catch up. World goes through the static mainscript.M,
 * so a game must be started before World or FirstOf is used. After a load, buildings are looked up
 * again with Nearest.
 */
using Dustway.Workbench;
using static Dustway.Game.itemdatabase;

namespace Dustway.Game.Tests;

/// <summary>The streamed world under a whole game.</summary>
public class TravelTests
{
    static TerrainGenerationSettings World => mainscript.M.terrainGenerationSettings;

    /// <summary>
    /// Read from the road's plan, so the building need not stand yet; First throws if none of the
    /// kind is planned.
    /// </summary>
    static double FirstOf(b kind) => World.roadBuildingGeneration.buildings.First(plan => plan.tipus == (int)kind).pz;

    /// <summary>
    /// Gives null, despite the !, when no road building stands, so callers must first go near one
    /// and wait.
    /// </summary>
    static buildingscript Nearest(Play game) =>
        game
            .Store.buildings.Where(building => building.tipus == buildingscript.RoadKind)
            .MinBy(building => game.DistanceTo(building.Node.Position))!;

    [Theory]
    [InlineData(0)]
    [InlineData(1_000_000)]
    public void A_shift_of_the_origin_at_speed_jolts_neither_the_car_nor_its_cargo(double from)
    {
        using var game = Play.NewGame();
        game.Manager.AIDisable = true;
        game.GoTo(game.RoadAt(from + 100)).Wait(2);
        double start = game.Progress + 500;
        // Moves the start along the road until it lies 2250 from the present origin, so that the
        // 450 driven from there bring on a shift.
        while (game.RoadAt(start).Length() < 2250)
            start += 20;
        game.GoTo(game.RoadAt(start)).Wait(2);
        var car = game.TakeOut(i.car01full, start + 10);
        var cargo = game.Spawn(i.book, car.Node.ToWorld(new(0.35f, 0.9f, 0.1f))).Node;
        game.Wait(2);

        var (origin, velocity, stowed) = (game.Manager.mainWorld.coord, Vector3.Zero, car.Node.ToLocal(cargo.Position));
        int shifts = 0;
        game.Drive(
            450,
            eachFrame: () =>
            {
                // The tuple is renewed at the end of each frame, so here it still holds the last
                // frame's values. In the frame of a shift, the velocity and the cargo's place in
                // the car must match them closely.
                if (game.Manager.mainWorld.coord.z != origin.z)
                {
                    shifts++;
                    Assert.True(car.speed > 50);
                    Assert.InRange(Vector3.Distance(velocity, car.Node.Get<Body>()!.Velocity), 0, 0.3f);
                    Assert.InRange(Vector3.Distance(stowed, car.Node.ToLocal(cargo.Position)), 0, 0.02f);
                }
                (origin, velocity, stowed) = (
                    game.Manager.mainWorld.coord,
                    car.Node.Get<Body>()!.Velocity,
                    car.Node.ToLocal(cargo.Position)
                );
            }
        );

        // Also proves that the checks inside the callback ran at all.
        Assert.Equal(1, shifts);
        Assert.InRange(game.DistanceTo(cargo.Position), 0, 2);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void With_far_terrain_off_a_game_saved_in_a_cellar_goes_on_in_that_cellar()
    {
        using var game = Play.NewGame();
        (game.Settings.BFarTerrain, game.Manager.GSettings.peacefulEnemies) = (false, 2);
        var start = game.Manager.playerSpawnStartPos;
        game.GoTo(game.RoadAt(FirstOf(b.oldhouse))).Wait(3);
        var hole = Nearest(game).Node.Below<digholescript2>()!.Node;
        game.StandAt(hole.Position + Vector3.Down * 2.1f).Wait(3);
        Check();

        game.SaveAndLoad().Wait(4);
        Check();
        Assert.InRange((game.Manager.playerSpawnStartPos - start).Exact.Length(), 0, 0.01);

        // Run before and after the load. It finds the house anew each time and takes nothing from
        // the earlier state.
        void Check()
        {
            var house = Nearest(game).Node;
            var opening = house.Below<digholescript2>()!.Node.Position;
            // The player must be under the opening, neither lifted to the surface nor fallen
            // through the cellar floor.
            Assert.InRange(game.Player.Node.Position.Y - opening.Y, -2, -0.5f);
            Assert.False(Physics.Ray(opening + Vector3.Up * 50, Vector3.Down, out _, 100, 1 << Layers.Sand));
            // Ground 3 beside the middle of the house shows that the miss above comes from the
            // hole and not from terrain that is absent.
            Assert.True(Physics.Ray(house.ToWorld(new(0, 50, 3)), Vector3.Down, out var yard, 100, 1 << Layers.Sand));
            Assert.Equal(house.Position.Y, yard.Point.Y, 0.05f);
        }
    }

    [Fact]
    public void A_village_is_the_same_at_the_next_visit_and_fills_once_when_the_player_is_near()
    {
        using var game = Play.NewGame();
        game.Manager.GSettings.peacefulEnemies = 2;
        double village = FirstOf(b.falu01);
        // Stopping short by the item distance has the village standing but not yet filled.
        game.GoTo(game.RoadAt(village - game.Manager.DDS.ItemSpawnDist)).Wait(3);
        Assert.False(Nearest(game).itemsSpawned);
        game.GoTo(game.RoadAt(village)).Wait(3);
        Assert.True(Nearest(game).itemsSpawned);
        var first = Layout();
        // A second start of the same building must lay out the same houses, not add to them.
        Nearest(game).FStart(buildingscript.RoadKind);
        Assert.Equal(first, Layout());

        // Changed before the load to show that the layout does not depend on the draw distance.
        game.Settings.FDrawDistance = 1000;
        game.SaveAndLoad();
        Assert.Equal(first, Layout());
        Assert.All(Nearest(game).falu!.buildings, house => Assert.True(house.itemsSpawned));

        List<(string, doublecoord)> Layout() =>
            Nearest(game).falu!.buildings.ConvertAll(house => (house.Node.Name, house.pos));
    }

    [Fact]
    public void The_metal_detector_sounds_over_what_lies_buried_by_the_house_and_not_over_bare_sand()
    {
        using var game = Play.NewGame(seed: 3);
        game.Wait(3);
        var buried = game
            .Items.Where(item => item.buried && item.Node.AllBelow<Collider>().Any(part => part.Node.Tag == Tags.Metal))
            .ToList();
        // Assert.All passes on an empty list, so there must be something to sweep over.
        Assert.NotEmpty(buried);
        var detector = game.Spawn(i.metalDetector).Node.Get<metalDetectorScript>()!;
        detector.onOffButton.Turn();
        Assert.True(detector.Enabled);

        Assert.All(buried, item => Assert.InRange(ReadingOver(item.Node.Position), 0.3f, 1));
        // Bare sand beside the road serves as the control: without it, a detector that always
        // sounds would pass.
        var sand = game.RoadAt(400) + Vector3.Right * 25;
        Assert.InRange(ReadingOver(sand.WithY(TerrainGenerator.TG.GroundUnder(sand))), 0, 0.05f);

        // The coil swept slowly, a hand's breadth above the ground.
        float ReadingOver(Vector3 point)
        {
            var (root, coil) = (detector.Node, detector.detectorTransform);
            game.StandAt(point + Vector3.Back * 0.8f);
            // Held still by hand, or the detector would fall during the wait.
            root.Get<Body>()!.Kinematic = true;
            // Turning comes before moving: it swings the coil about the root, and the shift below
            // is measured from where the coil ends up.
            root.Rotation = Quaternion.FromTo(coil.DirectionToWorld(new(0, 0, 1)), Vector3.Down) * root.Rotation;
            float ground = TerrainGenerator.TG.GroundUnder(point);
            root.Position += point.WithY(ground + 0.15f) - coil.Position;
            // The reading is smoothed over time, so it needs a while to settle at the new place.
            game.Wait(1.5f);
            return detector.currentValueSmooth;
        }
    }

    [Fact]
    public void A_building_that_never_started_leaves_no_trace_in_the_store()
    {
        using var game = Play.NewGame();
        var building = new Node("Shell").Add(new buildingscript());
        game.Step();
        Assert.Contains(building, game.Store.buildings);

        building.Node.Destroy();
        game.Step();
        // Compares by identity, whatever equality the type itself may define.
        Assert.DoesNotContain(game.Store.buildings, one => ReferenceEquals(one, building));
        Assert.False(game.Store.MemoriesOf(buildingscript.RoadKind)!.ContainsKey(default));
    }

    [Fact]
    public void The_statistics_count_what_stands_and_time_each_generator()
    {
        using var game = Play.NewGame();
        var statistics = Scene.All<temporaryTurnOffGeneration>().Single();
        statistics.showingame = true;
        game.Wait(3);

        Assert.Equal($"{World.Terrain.terrainNum} ", statistics.STerrainIngame.Text);
        Assert.InRange(int.Parse(statistics.SObjectIngame.Text), 50, 5000);
        // Both parts have three digits, so 4.25 ms shows as 004.250; a second or more would not
        // match.
        Assert.Matches(@"^All: \d{3}\.\d{3}ms$", statistics.SAllMillisecIngame.Text);
    }
}
