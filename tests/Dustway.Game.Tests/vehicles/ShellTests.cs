using static Dustway.Game.itemdatabase;

namespace Dustway.Game.Tests;

/// <summary>What the shut body of a car keeps out of reach.</summary>
public sealed class ShellTests
{
    /// <summary>Every car that a journey may begin with, as it stands in the yard, the van in both its looks.</summary>
    public static readonly i[] StartCars = [.. VehicleList.StartCars.Select(car => car.Full), i.car09fullS];

    public static TheoryData<i> RoofedStartCars => [.. StartCars.Where(car => car != i.car08cfull)];

    [Theory]
    [MemberData(nameof(RoofedStartCars))]
    public void No_seat_is_offered_through_the_roof_of_a_shut_car(i id)
    {
        using var game = Play.NewGame();
        var car = game.Park(id).Node;
        var seats = car.AllBelow<seatscript>().SelectMany(seat => seat.Node.AllBelow<Collider>()).ToList();
        var top = car.AllBelow<Collider>().Max(shape => car.ToLocal(shape.Bounds.Centre).Y + shape.Bounds.Size.Y / 2);
        var lengthwise = car.AllBelow<Collider>().Select(shape => car.ToLocal(shape.Bounds.Centre).Z).ToList();
        var (rear, front) = (lengthwise.Min(), lengthwise.Max());

        List<string> through = [];
        for (float z = rear; z <= front; z += 0.1f)
        for (float x = -0.5f; x <= 0.5f; x += 0.25f)
        {
            var eye = car.ToWorld(new(x, top + 0.3f, z));
            foreach (var seat in seats)
                if (
                    Physics.Ray(eye, seat.Bounds.Centre - eye, out var hit, game.Player.FrayRange, game.Player.useLayer)
                    && hit.Collider.Node.Get<seatscript>() != null
                )
                    through.Add($"{hit.Collider.Node} from {car.ToLocal(eye)}");
        }
        Assert.True(through.Count == 0, string.Join("\n", through));
    }

    /// <summary>
    /// From the driver's seat of a shut car, no look up at the roof's edges, nor level or down out of its glass, offers a
    /// way out, which would stand the player up on the car's flank or beside it through the pane; the open door lets the
    /// player out beside it.
    /// </summary>
    [Theory]
    [MemberData(nameof(RoofedStartCars))]
    public void No_way_out_is_offered_up_through_the_roof_and_glass_of_a_shut_car(i id)
    {
        using var game = Play.NewGame();
        var car = game.Park(id).car!;
        var seat = car.driverSeat!.Node;
        game.SitIn(car);
        float eyes = game.Player.Th.Position.Y;

        List<string> ways = [];
        for (float yaw = -150; yaw <= 150; yaw += 30)
        for (float pitch = -40; pitch <= 70; pitch += 10)
        {
            var level = Quaternion.AngleAxis(yaw, seat.Up) * seat.Forward;
            var way = Quaternion.AngleAxis(-pitch, Vector3.Cross(seat.Up, level)) * level;
            game.LookAt(game.Player.Th.Position + way * 5);
            if (game.Player.CanGetOut(out var spot))
                ways.Add($"looking {yaw}° round and {pitch}° up, to {car.Node.ToLocal(spot)}");
        }
        Assert.True(ways.Count == 0, string.Join("\n", ways));

        var door = game.DriversDoor(car);
        game.LookAhead().LookAt(door).Work(door, open: true).GetOut();
        Assert.True(game.Player.Node.Position.Y < eyes, "out beside the car, and not up on its flank");
    }
}
