/*
 * Plays through the flying things: the saucer, bats, vultures and aircraft. Spawners are forced by
 * setting their chance, night or date, or by calling them directly, and the game then runs for
 * some seconds before positions are compared. The margins are wide because the movement is
 * simulated; what counts is the direction, the height or the nearness to a place.
 */
using Dustway.Content;
using Dustway.Workbench;
using static Dustway.Game.inputscript;

namespace Dustway.Game.Tests;

public class FlyerTests
{
    [Fact]
    public void The_saucer_comes_along_the_road_is_boarded_by_its_beam_and_then_obeys_its_pilot()
    {
        using var game = Play.NewGame();
        game.GoTo(game.RoadAt(700) + Vector3.Left * 2);
        var spawner = game.Player.Node.Below<fedospawnscript>()!;
        // Spawns at once, without waiting for the right night, which has a test of its own.
        spawner.DoSpawn();
        var craft = spawner.fedo!;
        game.Expect(() => game.DistanceTo(craft.Node.Position) < 3, "it is overhead", 120);
        Assert.InRange(craft.Node.Position.Y - game.Player.Node.Position.Y, 9, 15);

        // Aiming at the craft's position brought down to the player's height means looking level
        // into the beam rather than up at the hull.
        game.LookAt(craft.Node.Position.WithY(game.Player.Th.Position.Y)).Tap(IN.use).Wait(2);
        Assert.True(craft.seat.inUse && craft.seatedObj.Active);
        Assert.Equal(Vector3.Zero, Moved(() => game.Wait(1)));
        Assert.True(Moved(() => game.Tap(IN.jump, 1)).Y > 10);
        Assert.True(Moved(() => game.Tap(IN.gas, 1)).Z > 10);
        Assert.True(Moved(() => game.Tap(IN.steerright, 1)).X > 10);

        game.Wait(1);
        game.LookFor(craft.enableFollowRoad).Tap(IN.use).Wait(20);
        Assert.True(craft.followRoad);
        // The flight began near 700, so passing 1000 shows that the craft made its own way along
        // the road.
        Assert.True(game.Progress > 1000);
        Assert.Equal(0, (craft.Node.Position - game.RoadAt(game.Progress)).X, 6f);
        Assert.False(game.Manager.died);

        Vector3 Moved(Action action)
        {
            var before = craft.Node.Position;
            action();
            // Rounding to whole units lets a slight hover pass as standing still.
            return Vector3.Round(craft.Node.Position - before);
        }
    }

    [Fact]
    public void A_night_is_counted_once_and_brings_the_saucer_when_its_turn_has_come()
    {
        using var game = Play.NewGame();
        var (spawner, day) = (game.Player.Node.Below<fedospawnscript>()!, game.Manager.napszak);
        (spawner.selectedNight, spawner.chance) = (2, 1);
        // The time goes past nightfall, back and past it again, and then to the next morning. That
        // is still one night, so the count is 1 and no saucer has come yet.
        foreach (float time in new[] { day.dt + 9, day.dt - 9, day.dt + 9, 9 })
            Wind(time);
        Assert.Equal((1, null), (spawner.currentNight, spawner.fedo));

        // The second nightfall reaches the selected night, and a chance of 1 makes the saucer
        // certain.
        Wind(day.dt + 9);
        Assert.True(spawner.fedo!.ai);

        void Wind(float time)
        {
            day.SetHostTime(time);
            game.Wait(0.1f);
        }
    }

    [Theory]
    [InlineData(10, 31, true)]
    [InlineData(6, 1, false)]
    public void Bats_swarm_at_Halloween_only_and_stay_near_their_place_when_the_origin_shifts(
        int month,
        int day,
        bool swarm
    )
    {
        // The date is set before the game starts, so the spawners see it from their first moment.
        using var game = Play.NewGame(prepare: _ => Platform.Now = new(2026, month, day));
        var roost = game.Manager.world!.Child("Roost");
        roost.Position = game.Player.Node.Position + new Vector3(60, 20, 0);
        for (int tries = 0; tries < 5; tries++)
            roost.Add(new tempRandomFlyerSpawnScript { randomFlyerOnHalloween = true, rangeHorizontalMax = 4 });
        game.Wait(2);
        // Shifts every participant by 900 along the road, as a move of the origin does. A bat
        // whose start stayed behind would be 900 from the roost and fail the filter below.
        foreach (var participant in game.Manager.visszarakni)
            participant.Visszarakas(new(0, 0, -900));
        game.Wait(5);

        // Spawners scatter up to 4 to the side, so a start within 5 belongs to this roost.
        var bats = Scene.All<randomFlyer>().FindAll(bat => Vector3.Distance(bat.start.Position, roost.Position) < 5);
        Assert.Equal(swarm, bats.Count >= 5);
        Assert.All(bats, bat => Assert.InRange(Vector3.Distance(bat.Node.Position, roost.Position), 0, 20));
    }

    [Fact]
    public void Vultures_wheel_over_their_spot_and_one_that_allows_it_can_be_flown()
    {
        using var game = Play.NewGame();
        var spot = Vulture.Flock.Create(game.Player.Node.Position, Quaternion.Identity);
        var bird = spot.Below<vultureAI>()!;
        game.Wait(20);
        Assert.InRange(game.DistanceTo(bird.Node.Position), 12, 30);
        Assert.InRange(bird.height, 24, 36);
        // The speed along the bird's own forward direction shows that it flies nose first instead
        // of drifting.
        Assert.True(Vector3.Dot(bird.Node.Forward, bird.Node.Get<Body>()!.Velocity) > 5);

        var tame = Vulture.Bird.Create(game.RoadAt(40) + Vector3.Up, Quaternion.Identity).Get<vultureAI>()!;
        (tame.controlAble, tame.food) = (true, 10);
        game.Wait(2);
        // Before it is taken over, the bird stands on the ground looking for food with its wings
        // folded.
        Assert.True(tame.groundedsens.sensed && tame.stateSearchFood && tame.FwingsOpen < 0.1f);
        game.Tap(Key.Insert);
        game.Tap(Key.Space, 3);
        Assert.True(tame.Cam.Active && tame.height > 3 && tame.FwingsOpen > 0.9f);
    }

    [Fact]
    public void Aircraft_come_only_while_sky_objects_are_on()
    {
        using var game = Play.NewGame();
        var traffic = Scene.All<AirPlaneSpawnScript>().Single();
        var plane = Assert.Single(traffic.Planes);
        var before = plane.Position;
        game.Wait(1);
        // One second has passed, so the distance covered equals the speed.
        Assert.Equal(traffic.speed, Vector3.Distance(before, plane.Position), 2f);

        (game.Settings.BSkyObjs, traffic.speed) = (false, 50_000);
        // At this speed the plane already in the air leaves within the second, and with sky
        // objects off none replaces it.
        game.Wait(1);
        Assert.Empty(traffic.Planes);
    }
}
