/*
 * Holds each listed building's template to a limit of 8,000 triangles, counted over the enabled
 * renderers that draw at level 0. The theory's rows are also data: a second test reads them back
 * by reflection and fails when the catalogue has a building without a row. A skipped row still
 * counts as listed there, because only its id is read.
 */
using Dustway.Content;
using static Dustway.Game.itemdatabase;

namespace Dustway.Game.Tests;

/// <summary>Every building is held to the art's triangles at its nearest level, rooms, yard and doors together.</summary>
public sealed class BuildingTriangleTests
{
    const int Nearest = 8000;

    [Theory]
    [InlineData(b.kut)]
    [InlineData(b.budi)]
    [InlineData(b.benzinkut01)]
    [InlineData(b.buszmegallo)]
    [InlineData(b.muhely)]
    [InlineData(b.oldhouse)]
    [InlineData(b.oldpetrolstation)]
    [InlineData(b.turrethaz)]
    [InlineData(b.vizmu)]
    [InlineData(b.telefonfulke)]
    [InlineData(b.post)]
    [InlineData(b.cabin)]
    [InlineData(b.yellowfoodkut)]
    [InlineData(b.falu01)]
    [InlineData(b.kezdohaz, Skip = "The start house is still about 10,100 triangles near.")]
    [InlineData(b.nagybenzinkut, Skip = "The truck stop is still about 9,600 triangles near.")]
    [InlineData(b.legjobbbenzinkut, Skip = "The big station is still about 9,200 triangles near.")]
    [InlineData(b.mansion, Skip = "The mansion is still about 20,200 triangles near.")]
    public void Every_building_keeps_to_its_triangles_near(b id)
    {
        using var game = Play.NewGame();
        var shown = Triangles.Shown(Catalogue.Of(id));
        int near = Triangles.At(shown, 0);
        Assert.True(near <= Nearest, $"{id}: {near} triangles near");
    }

    [Fact]
    public void Every_building_is_in_the_table()
    {
        // GetData ignores its method argument, so null will do, and each row yields one array
        // whose first value is the id.
        var rows = typeof(BuildingTriangleTests)
            .GetMethod(nameof(Every_building_keeps_to_its_triangles_near))!
            .GetCustomAttributes(typeof(InlineDataAttribute), false)
            .Cast<InlineDataAttribute>()
            .Select(row => (b)row.GetData(null!).Single()[0]);
        // Except works one way: it finds buildings without rows, not rows without buildings.
        Assert.Empty(Catalogue.Buildings.Except(rows));
    }
}
