using static Dustway.Game.itemdatabase;

namespace Dustway.Game.Tests;

public class FirstJourneyTests
{
    public static TheoryData<CarType> StartCars => [.. new menuhandler().startCarChances.Select(car => car.type)];

    [Fact]
    public void A_new_player_gets_from_the_menu_to_the_second_petrol_station()
    {
        using var game = Play.Launch();

        new Journey(game, KeepThePeace).Travel(seed: 3, CarType.car01);

        // The traveller does not fight back or take shelter.
        void KeepThePeace(string _) => (game.Manager.AIDisable, game.Manager.sandStormSpawn.Enabled) = (true, false);
    }

    /// <summary>Each also at another seed, and at one of the frame rates that machines have.</summary>
    [Theory]
    [MemberData(nameof(StartCars))]
    public void What_lies_at_the_house_gets_any_start_car_to_the_first_fuel(CarType car)
    {
        using var game = Play.Launch();
        game.FrameSeconds = 1f / ((int[])[20, 30, 60, 144])[(int)car % 4];
        var journey = new Journey(game);

        journey.SetOut(seed: 100 + (int)car, car);

        Assert.True(journey.FuelWouldLast());
        Assert.Empty(game.Errors);
    }
}
