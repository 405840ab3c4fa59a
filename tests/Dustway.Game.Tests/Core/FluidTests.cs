/*
 * Checks pouring, two-stroke running and explosiveness on containers built directly from lists of
 * fluids. xUnit makes a new instance for each case, so each gets its own host and manager and
 * disposes of the host afterwards.
 */
using static Dustway.Game.mainscript;
using static Dustway.Game.mainscript.fluidenum;

namespace Dustway.Game.Tests;

public sealed class FluidTests : IDisposable
{
    readonly HeadlessHost host = new();

    /// <summary>
    /// The host field is initialised before this body, so the node is made with a host in place.
    /// </summary>
    public FluidTests() => M = new Node("Manager") { Active = false }.Add(new mainscript());

    public void Dispose() => host.Dispose();

    static fluidcontainer Holding(float capacity, params (fluidenum Kind, float Litres)[] contents) =>
        new() { maxC = capacity, fluids = [.. contents.Select(entry => new fluid(entry.Kind, entry.Litres))] };

    [Fact]
    public void A_pour_moves_the_mixture_and_loses_nothing_when_the_target_fills_up()
    {
        var (can, tank) = (Holding(100, (gas, 50), (oil, 50)), Holding(12));

        // Fluids move one after another, each by its share of what is left: petrol gives 10 ×
        // 50/100 = 5, then oil gives 10 × 50/95 ≈ 5.26. The tank now holds 10.26, so the next pour
        // can move only 1.74.
        tank.pour(can, 10, directPour: true);
        Assert.Equal([5, 10 * 50 / 95f], tank.fluids.Select(entry => entry.amount), (a, b) => Math.Abs(a - b) < 1e-4);

        tank.pour(can, 10, directPour: true);
        Assert.Equal(12, tank.GetAmount(), 3);
        Assert.Equal(88, can.GetAmount(), 3);
    }

    [Fact]
    public void A_spent_mixture_has_no_shares_and_spoils_nothing()
    {
        // With a total of zero, a share would be 0/0, and a NaN would spread into the tank.
        var (spent, tank) = (Holding(10, (gas, 0), (oil, 0)), Holding(10, (gas, 1)));

        tank.pour(spent, 1, directPour: true);
        spent.ChangeWithoutMix(-1);

        Assert.Equal((0, 1), (spent.GetAmount(), tank.GetAmount()));
        Assert.False(spent.isExplosive());
    }

    /// <summary>
    /// Shares are compared with the ideal mixture's: 0.02/1.02 over 0.04/1.04 gives 0.51 for oil,
    /// while petrol exceeds 1, so oil decides.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.02f, 0.51f)]
    [InlineData(0.04f, 1)]
    public void A_two_stroke_runs_as_well_as_its_scarcest_ingredient_allows(float litresOfOil, float running) =>
        Assert.Equal(running, Holding(9, (gas, 1), (oil, litresOfOil)).canRun(Holding(9, (gas, 1), (oil, 0.04f))), 2);

    /// <summary>
    /// The first two hold one litre, at 41% and 39% petrol; the last is pure petrol but too little.
    /// </summary>
    [Theory]
    [InlineData(0.41f, 0.59f, true)]
    [InlineData(0.39f, 0.61f, false)]
    [InlineData(0.2f, 0, false)]
    public void Only_enough_of_a_rich_mixture_explodes(float petrol, float diluted, bool explodes) =>
        Assert.Equal(explodes, Holding(9, (gas, petrol), (water, diluted)).isExplosive());
}
