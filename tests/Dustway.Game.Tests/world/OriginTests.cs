/*
 * Checks how the manager keeps the world near the origin: the shift when the player gets far out,
 * the wrap at the world's edge, the lifting of things sunk in the ground, and the participant that
 * a generation parent must have. Most tests add a visszarako to a bare node, step a frame and then
 * call the manager's method by hand, so each call's effect can be read alone. The driving test
 * instead lets shifts come in play and spots them by the change in visszarakva.
 */
using Dustway.Workbench;

namespace Dustway.Game.Tests;

public class OriginTests
{
    static Node Participant(visszarako how, Vector3 at = default, Node? parent = null) =>
        new Node("Thing", parent) { Position = at }
            .Add(how)
            .Node;

    [Fact]
    public void Past_2500_metres_everything_moves_once_so_that_the_player_lands_on_the_far_side()
    {
        using var world = new BareWorld();
        var loose = Participant(new());
        var carried = Participant(new() { moveWhenParented = true }, parent: loose);
        var level = Participant(new() { onlyY = true });
        var fixedThing = Participant(new() { dont = true });
        world.Step();

        // Exactly 2500 m is still within the limit, so the count of shifts stays at 0.
        world.Player.Position = new(2500, 0, 0);
        world.Manager.VisszaRakas();
        Assert.Equal(0, world.Manager.visszarakva);

        world.Player.Position = new(0, 3000, 4000);
        world.Manager.VisszaRakas();
        // The player is 5000 m out (3000 and 4000 at right angles). The shift is 7000 m back along
        // the same line, 1.4 times the position, which leaves the player 2000 m beyond the origin
        // at (0, -1200, -1600).
        var shift = new Vector3(0, -4200, -5600);
        Assert.Equal(new(0, -1200, -1600), world.Player.Position);
        // The carried node must show one shift, not two, though its parent moved as well. The
        // onlyY node takes the shift's Y alone, and the one with dont stays.
        Assert.Equal(
            [shift, shift, shift.WithZ(0), default],
            new[] { loose, carried, level, fixedThing }.Select(node => node.Position)
        );
        Assert.Equal(world.Land.Root.ExactPosition, world.Manager.mainWorld.coord.Exact);
        Assert.Equal(world.Road.world.ExactPosition, world.Manager.mainRoadWorld.coord.Exact);
    }

    /// <summary>A shift moves the car, its driver and the ground under it together, so that the crash check, which
    /// reads the change of speed from frame to frame, sees nothing; a bloody windscreen makes any crash fatal.</summary>
    [Fact]
    public void A_driver_at_speed_through_two_shifts_feels_no_jolt()
    {
        using var game = Play.NewGame(seed: 4242, itemdatabase.CarType.car09);
        game.FrameSeconds = 1f / 30;
        game.Manager.AIDisable = true;
        game.SetOff();
        var car = game.StartCar;
        car.blood!.GotDirty();
        var (shifts, speed, jolts) = (0, car.speed, new List<float>());

        game.Drive(
            7000,
            kmh: 110,
            eachFrame: () =>
            {
                // The count changes in the frame of a shift, so the speed is compared with that of
                // the frame before, which the next line stores anew each frame.
                if (game.Manager.visszarakva != shifts)
                    jolts.Add(Math.Abs(car.speed - speed));
                (shifts, speed) = (game.Manager.visszarakva, car.speed);
            }
        );

        // The count is checked first, as Assert.All would pass on an empty list.
        Assert.Equal(2, jolts.Count);
        Assert.All(jolts, jolt => Assert.True(jolt < 1, $"{jolt} km/h at a shift"));
        Assert.True(game.Player is { died: false, Bsitting: true });
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void What_passes_the_edge_of_the_world_comes_in_at_the_other_one_axis_at_a_time()
    {
        using var world = new BareWorld();
        float edge = world.Settings.edgeOfWorldWarpDist;
        float across = world.Settings.edgeOfWorldWarpOffset - edge;
        var thing = Participant(new(), new(edge + 10, 5, edge + 10));
        world.Step();

        world.Manager.VisszaRakas();
        // The landing place does not depend on the 10 m of overshoot. One call brings X across and
        // leaves Z, the next brings Z, and Y keeps its 5.
        Assert.Equal(new(across, 5, edge + 10), thing.Position);
        world.Manager.VisszaRakas();
        Assert.Equal(new(across, 5, across), thing.Position);
    }

    /// <summary>
    /// At 3 m deep the thing ends 5 m above the ground; at 1 m it is too shallow to be moved; at 3
    /// m over a cellar floor it stays.
    /// </summary>
    [Theory]
    [InlineData(3, false, 5)]
    [InlineData(1, false, -1)]
    [InlineData(3, true, -3)]
    public void What_is_deep_under_the_ground_with_no_floor_is_put_back_on_top(
        float depth,
        bool cellar,
        float endsAbove
    )
    {
        using var world = new BareWorld();
        var spot = new Vector3(60, 0, 0);
        spot.Y = world.Terrain.GroundUnder(spot);
        var thing = Participant(new(), spot + Vector3.Down * depth);
        // The box is 1 m high round a point 4 m down, so its top lies half a metre under the
        // thing.
        if (cellar)
            new Node("Floor") { Position = spot + Vector3.Down * 4 }.Add(new BoxCollider { Size = Vector3.One });
        world.Step(20);

        world.Manager.LandDownUnder();
        Assert.Equal(endsAbove, thing.Position.Y - spot.Y, 0.01f);
    }

    [Fact]
    public void A_generation_parent_without_a_participant_is_given_one()
    {
        using var world = new BareWorld();
        world.Land.Root.Find("G_ObjParent")!.Get<visszarako>()!.Destroy();
        // The frame lets the removal take effect, so that Bootstrap finds the parent without a
        // participant.
        world.Step();
        WorldOriginFollower.Bootstrap();
        world.Step(2);

        Assert.True(world.Land.Root.Find("G_ObjParent")!.Get<visszarako>() is { world: true, dontlookUnderMap: true });
    }
}
