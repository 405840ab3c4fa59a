/*
 * Sets the platform's clock by hand, then checks which holiday a date falls in and how the start
 * car is chosen.
 */
using static Dustway.Game.mainscript;

namespace Dustway.Game.Tests;

public class CalendarTests
{
    [Theory]
    [InlineData(10, 14, holiday.none)]
    [InlineData(10, 15, holiday.halloween)]
    [InlineData(11, 15, holiday.halloween)]
    [InlineData(12, 14, holiday.none)]
    [InlineData(12, 15, holiday.christmass)]
    [InlineData(1, 15, holiday.christmass)]
    [InlineData(1, 16, holiday.none)]
    public void Holidays_include_their_first_and_last_day(int month, int day, holiday expected)
    {
        using var host = new HeadlessHost();
        // A minute before midnight, so a last day must count to its end.
        Platform.Now = new(2025, month, day, 23, 59, 0);

        // Throws if two holidays claim one date, and gives the enum's default if none does.
        Assert.Equal(expected, Enum.GetValues<holiday>().SingleOrDefault(CheckHoliday));
    }

    [Fact]
    public void The_date_picks_the_start_car_and_chance_does_when_it_cannot()
    {
        using var host = new HeadlessHost();
        Platform.Now = new(2024, 6, 15, 14, 30, 0);

        Assert.Equal(itemdatabase.CarType.car02, new menuhandler().RandomStartCar());
        Assert.Contains(host.Logged, line => line.Text.EndsWith(@"st: 1197 \ 10000"));
        // Chance may give different cars, so only the unresolved value is ruled out.
        Assert.NotEqual(itemdatabase.CarType.random, new menuhandler { stResolution = 0 }.RandomStartCar());
    }
}
