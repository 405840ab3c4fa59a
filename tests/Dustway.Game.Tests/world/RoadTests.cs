/*
 * Checks the road's plan and what is placed along it. Some tests only call PlanPast and read the
 * planned pieces or buildings, which needs no frames; others move the player, step frames until
 * pieces stand in the scene, and probe them with rays or through roadList. Planned positions are
 * relative to the road's Origin, which must be added before they are compared with heights or
 * places in the scene.
 */
using Dustway.Workbench;

namespace Dustway.Game.Tests;

public class RoadTests
{
    /// <summary>
    /// Boils a seed's plan down to text: 290 pieces to three decimals, then the list of building
    /// names as the last entry. The fixed number keeps two plans comparable even if travel made one
    /// of them reach further.
    /// </summary>
    static List<string> Plan(int seed, Action<BareWorld> travel)
    {
        using var world = new BareWorld(seed);
        travel(world);
        world.Road.PlanPast(30_000);
        var pieces = world.Road.roads.Take(290).Select(piece => $"{piece.posX:F3} {piece.posY:F3} {piece.posZ:F3}");
        return [.. pieces, world.Settings.roadBuildingGeneration.buildingNamesList];
    }

    [Fact]
    public void The_seed_alone_decides_the_road_and_its_buildings()
    {
        var straightAway = Plan(7, _ => { });
        // The same seed, but with the player taken 20 km out in three jumps before the rest is
        // planned, so that any effect of shifts or of planning in stages would show.
        var afterShifts = Plan(
            7,
            world =>
                Array.ForEach(
                    [3000, 9000, 20_000],
                    z =>
                    {
                        world.GoTo(z);
                        world.Step(3);
                    }
                )
        );

        Assert.Equal(straightAway, afterShifts);
        // Two seeds may have one entry in common, such as a shared start, and no more.
        Assert.Empty(straightAway.Intersect(Plan(8, _ => { })).Skip(1));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(11)]
    public void The_road_keeps_to_the_ground_and_its_curve_without_sharp_kinks(int seed)
    {
        using var world = new BareWorld(seed);
        world.Road.PlanPast(60_000);

        Assert.Equal(0, world.Road.OneValue(0));
        foreach (var piece in world.Road.roads.Skip(2))
        {
            float ground = world.Terrain.GetTerrainHeight(piece.posX, piece.posZ, true, false, false);
            // The height is relative to Origin and the ground's is not, hence the sum. CentreX
            // below takes and gives the road's own coordinates, so there nothing is added.
            Assert.InRange(world.Road.Origin.Y + piece.posY - ground, -2.5, 2.5);
            Assert.InRange(piece.posX - world.Road.CentreX(piece.posZ), -0.5, 0.5);
            // Takes the larger of the two turns of each joint but the first, so neither may pass
            // 5.
            Assert.All(piece.rots[1..], turn => Assert.InRange(Math.Max(Math.Abs(turn.x), Math.Abs(turn.y)), 0, 5));
        }
    }

    /// <summary>
    /// The second case lies a million metres out, where neighbouring float values are about 0.06 m
    /// apart, close to the 0.09 m allowed between samples. Coordinates that were not kept near the
    /// origin would show up here.
    /// </summary>
    [Theory]
    [InlineData(5, 2000)]
    [InlineData(7, 1_000_000)]
    public void The_asphalt_is_unbroken_and_above_the_sand_and_cables_run_from_pole_to_pole(int seed, double from)
    {
        using var world = new BareWorld(seed);
        world.GoTo(from);
        world.Step(100);

        foreach (float lane in new[] { -2.6f, 0, 2.6f })
        {
            float? last = null;
            // Samples every quarter of a metre over 600 m, so a gap between pieces cannot easily
            // slip between two rays.
            for (float ahead = -300; ahead < 300; ahead += 0.25f)
            {
                var above = world.Road.OneCoord(world.Player.Position + Vector3.Forward * ahead) + Vector3.Right * lane;
                Assert.True(
                    Physics.Ray(
                        above.WithY(world.Player.Position.Y + 200),
                        Vector3.Down,
                        out var hit,
                        400,
                        Layers.GroundMask
                    )
                );
                // The mask takes in the ground as well as the road, so sand lying over the asphalt
                // would be hit first and fail here.
                Assert.Equal(Layers.Road, hit.Node.Layer);
                // The first sample has no predecessor and is compared with itself.
                Assert.Equal(last ?? hit.Point.Y, hit.Point.Y, 0.09f);
                last = hit.Point.Y;
            }
        }
        // A cable's far end is the point ModelLength along its own Z, so ToWorld includes the
        // stretch given to it; that end must meet the next pole's target within 2 cm. The last
        // placed piece has no successor and is passed over.
        foreach (var (index, piece) in world.Road.roadList)
            if (world.Road.roadList.TryGetValue(index + 1, out var next))
                foreach (var (cable, target) in piece.rope!.ropes.Zip(next.rope!.ropeTargets))
                    Assert.Equal(
                        0,
                        Vector3.Distance(cable.ToWorld(new(0, 0, ropeScript.ModelLength)), target.Position),
                        0.02f
                    );
    }

    [Fact]
    public void Driving_back_past_the_house_the_road_ends_at_a_barrier_across_it()
    {
        using var world = new BareWorld(12345);
        world.Step(5);

        // The first piece sets off straight along the road's own axis, from its root.
        var start = world.Road.world.Position;
        Assert.Equal(start.Z, world.Road.roads[0].posZ + world.Road.Origin.Z, 0.01);

        // At bumper height along each lane, heading back towards where the road begins.
        foreach (float lane in new[] { -2.6f, 0, 2.6f })
        {
            // Starts 12 m up the road and looks back, so a barrier standing 0 to 1.5 m past the
            // start is hit after 10.5 to 12 m, well within the ray's 30.
            var from = start + new Vector3(lane, 0.8f, 12);
            Assert.True(Physics.Ray(from, Vector3.Back, out var hit, 30, Layers.SceneryMask), $"open at {lane} m");
            Assert.Equal("Road End", hit.Node.Name);
            Assert.InRange(hit.Point.Z - start.Z, 0, 1.5f);
        }
    }

    [Fact]
    public void A_marker_post_snaps_off_under_a_car_without_stopping_it_and_stands_up_to_a_runner()
    {
        using var game = Play.NewGame();
        var car = game.Park(itemdatabase.i.car01full);
        var posts = Scene.All<breakablescript>().Where(post => post.Node.Name.EndsWith(" post")).ToList();
        // The post nearest the car is the one to be run down; the first in the list is kept for
        // the runner.
        var (hit, passed) = (posts.MinBy(post => Vector3.Distance(car.Node.Position, post.Node.Position))!, posts[0]);
        var way = hit.Node.Parent!.Forward;
        var body = car.Node.Get<Body>()!;
        car.Node.SetPose(hit.Node.Position - way * 5 + Vector3.Up * 0.3f, Quaternion.Look(way));
        // At 3 m/s for at most two seconds the car covers up to 6 m, enough for the 5 m to the
        // post. The vertical speed is left to gravity, and the loop ends once the post is gone.
        for (float until = Time.Now + 2; Time.Now < until && hit != null; game.Step())
            body.Velocity = body.Velocity.WithX(0).WithZ(0) + way * 3;
        // The variable is never set to null: a destroyed object compares equal to null through its
        // own operator, so a plain reference check would not do here or below.
        Assert.True(hit == null);
        // The speed is set anew before each step, so what is missing from 3 m/s is what the last
        // step, with the snap, cost.
        Assert.InRange(Vector3.Dot(body.Velocity, way), 2.5f, 3.5f);

        game.StandAt(passed.Node.Position - passed.Node.Parent!.Forward * 2).LookAt(passed.Node.Position + Vector3.Up);
        game.Hold(inputscript.IN.run).Hold(inputscript.IN.forward).Wait(1.5f);
        Assert.False(passed == null);
    }

    [Fact]
    public void Switched_off_the_road_goes_a_piece_a_frame_and_comes_back_with_the_same_leaning_poles()
    {
        using var world = new BareWorld();
        world.Step(20);
        var poles = Poles();
        world.Road.GenerateRoad = false;
        // One piece goes in each frame, so three frames leave three fewer.
        world.Step(3);
        Assert.Equal(poles.Count - 3, world.Road.placedRoadCount);

        world.Road.GenerateRoad = true;
        world.Step(5);
        // The poles must lean as before although they were placed anew, so the lean has to follow
        // from the piece and not from how often chance was asked.
        Assert.Equal(poles, Poles());
        // Without differing leans the comparison above would prove nothing.
        Assert.True(poles.Distinct().Count() > 5);

        List<Quaternion> Poles() =>
            [
                .. world
                    .Road.roadList.OrderBy(placed => placed.Key)
                    .Select(placed => placed.Value.randomPoleRotTransform!.LocalRotation),
            ];
    }

    [Theory]
    [InlineData(150, true)]
    [InlineData(250, false)]
    public void A_buildings_cable_hangs_on_a_pole_in_reach(float aside, bool hung)
    {
        using var world = new BareWorld();
        world.Step(20);
        // The house starts inactive and the check switches it on only when a pole is in reach, so
        // Active tells whether the cable was hung. The limit lies between 150 and 250 m.
        var house = new Node("Cables")
        {
            Position = world.Road.roadList[0].rope!.Node.Position + Vector3.Back * aside,
            Active = false,
        };
        var cables = house.Add(new ropeScript { ropes = [house.Child("Cable")] });
        world.Road.buildingsNeedingConnect.Add(cables);
        world.Road.CheckCableConnections();

        Assert.Equal(hung, house.Active);
        Assert.Equal(hung, cables.connected == world.Road.roadList[0].rope);
    }

    [Fact]
    public void Homes_are_noted_along_the_road_only_in_homesick_mode()
    {
        using var world = new BareWorld();
        var homes = world.Settings.HomeSick!;
        world.Road.PlanPast(12_000);
        Assert.Single(homes.homeCoords);

        // The mode is turned on after the first 12 km are planned, so the single home noted until
        // then is joined by three more as the plan grows to 35 km.
        world.Manager.GSettings.homesickMode = 2;
        world.Road.PlanPast(35_000);
        world.GoTo(21_000);
        homes.DoCheckClosest();
        Assert.Equal(4, homes.homeCoords.Count);
        Assert.Equal(2, homes.closest);
    }

    [Fact]
    public void Over_many_seeds_something_stands_by_the_road_every_few_kilometres_and_fuel_is_never_far()
    {
        for (int seed = 1; seed <= 20; seed++)
        {
            using var world = new BareWorld(seed);
            // TakeWhile stops at the first building past 100 km, which relies on the list being in
            // order along the road.
            var plan = world
                .Settings.roadBuildingGeneration.buildings.TakeWhile(building => building.pz < 100_000)
                .ToList();
            // The 0 put in front makes the way from the start to the first fuel count as a gap
            // too.
            var fuel = plan.Where(building => building.cat == 0).Select(building => building.pz).Prepend(0).ToList();

            Assert.InRange(plan[0].pz, 700, 1600);
            // Bounds the widest gap from both sides: it may not pass 3400 m, and one under 1400 m
            // would mean the buildings stand too thick.
            Assert.InRange(plan.Zip(plan.Skip(1), (a, b) => b.pz - a.pz).Max(), 1400, 3400);
            Assert.InRange(fuel.Zip(fuel.Skip(1), (a, b) => b - a).Max(), 7000, 13_000);
            Assert.True(plan.Select(building => building.tipus).Distinct().Count() >= 16);
        }
    }
}
