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
}
