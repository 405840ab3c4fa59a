using static Dustway.Game.itemdatabase;

namespace Dustway.Game.Tests;

/// <summary>What a knock does to a car, and what it sheds.</summary>
public sealed class CrashTests
{
    /// <summary>
    /// The start car, worn, driven into a pole: the parts inside stay, and what comes off lay where the pole struck.
    /// </summary>
    [Theory]
    [InlineData(40, 0, 60)]
    [InlineData(50, 0, 20)]
    [InlineData(55, 0.6f, 60)]
    [InlineData(60, -0.6f, 30)]
    public void A_knock_into_a_pole_sheds_only_outside_parts_where_it_struck(float kmh, float across, int rate)
    {
        using var game = Play.NewGame();
        game.FrameSeconds = 1f / rate;
        var car = game.StartCar;
        game.SitIn(car).SetHandbrake(false);
        game.OnTheFlat(car, kmh);
        var pole = car.Node.Position + car.Node.Forward * 4 + car.Node.Right * across;
        new Node("Pole") { Position = pole + Vector3.Up * 3 }.Add(new BoxCollider { Size = new(0.3f, 6, 0.3f) });
        var mounted = car.Node.AllBelow<partscript>().Where(part => part.slot != null).ToList();
        var shapes = mounted.ToDictionary(part => part, part => ShapesOf(part, car.Node));

        // Where the pole stood against the car at the hardest knock, before the car rebounded.
        var (hardest, struck) = (0f, Vector3.Zero);
        for (int frame = 0; frame < 2 * rate; frame++, game.Step())
            if (car.knock > hardest)
                (hardest, struck) = (car.knock, car.Node.ToLocal(pole));

        Assert.InRange(hardest, kmh - 8, kmh + 8);
        var wrong = mounted
            .Where(part =>
                part.slot == null && (mainscript.SitsInside(part.fallOffCategory) || Across(shapes[part], struck) > 1)
            )
            .Select(part => $"{part.Node.Name} ({part.fallOffCategory})");
        Assert.Empty(wrong);
    }

    /// <summary>The boxes round a part's shapes, in the car's space.</summary>
    static List<Bounds> ShapesOf(partscript part, Node car) =>
        [
            .. part
                .Node.AllBelow<Collider>()
                .Where(shape => shape.Enabled)
                .Select(shape => new Bounds(car.ToLocal(shape.Bounds.Min), car.ToLocal(shape.Bounds.Max))),
        ];

    /// <summary>Metres across the car's floor from the pole to the nearest of a part's shapes.</summary>
    static float Across(List<Bounds> shapes, Vector3 pole) =>
        shapes
            .Select(bounds => (bounds.Closest(pole.WithY(bounds.Centre.Y)) - pole).WithY(0).Length())
            .DefaultIfEmpty(float.MaxValue)
            .Min();
}
