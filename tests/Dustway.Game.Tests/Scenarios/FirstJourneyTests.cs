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

    /// <summary>The cover lifts on a world that moves, so that the start car is seen standing, not hanging.</summary>
    [Fact]
    public void The_loading_cover_lifts_only_once_the_start_car_stands_on_the_ground()
    {
        using var game = Play.NewGame(
            seed: 90210,
            prepare: game =>
            {
                game.Step();
                game.WaitUntil(() => mainscript.M is { started: true } manager && !manager.menu.GLoadText.Active);
                var car = game.StartCar.Node;
                float shown = car.Position.Y;
                Assert.True(TerrainManager.staticReference.Grounded);
                game.Wait(2);
                // Its springs may still give a little, but it does not drop.
                Assert.Equal(shown, car.Position.Y, 0.1f);
            }
        );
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
