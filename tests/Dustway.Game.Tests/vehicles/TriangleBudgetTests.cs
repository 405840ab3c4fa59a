using Dustway.Content;

namespace Dustway.Game.Tests;

/// <summary>Triangles are what a software-drawn frame costs, so every car and part is held to the art's figures.</summary>
public sealed class TriangleBudgetTests
{
    [Theory]
    [InlineData("part", 600)]
    [InlineData("vehicle", 9000)]
    public void Every_vehicle_and_part_keeps_to_its_triangles_near_and_a_fifth_of_them_far(string kind, int nearest)
    {
        using var game = Play.NewGame();
        // A vehicle is its body with the cabin; the doors, wheels, lamps and the rest fitted to it are parts.
        var templates = kind == "vehicle" ? Models.All.Select(model => Catalogue.Of(model.Bare)) : Fleet.Parts;
        List<string> over = [];
        foreach (var template in templates)
        {
            var shown = Triangles.Shown(template);
            int near = Triangles.At(shown, 0);
            if (near > nearest)
                over.Add($"{template.Name}: {near} near");
            foreach (var group in shown.Where(one => one.DetailGroup != null).GroupBy(one => one.DetailGroup))
            {
                int first = Triangles.At(group, 0);
                for (int level = 1; level < group.Key!.Count; level++)
                    if (Triangles.At(group, level) is var far && far * 5 > first)
                        over.Add($"{template.Name}, {group.Key.Node.Name}: {far} at level {level} against {first}");
            }
        }
        Assert.True(over.Count == 0, string.Join("\n", over));
    }

    [Fact]
    public void Every_car_van_and_bus_seen_down_the_road_is_drawn_with_a_tenth_of_its_body()
    {
        using var game = Play.NewGame();
        List<string> whole = [];
        foreach (var template in Fleet.Vehicles)
        {
            var shown = Triangles.Shown(template);
            // The body is the group that costs most near.
            var body = shown
                .Where(one => one.DetailGroup != null)
                .GroupBy(one => one.DetailGroup!)
                .MaxBy(group => Triangles.At(group, 0))!;
            var (near, far) = (Triangles.At(body, 0), Triangles.At(body, 1));
            if (near > 2000 && (body.Key.Count < 2 || far == 0 || far * 10 > near))
                whole.Add($"{template.Name}: {near} near, {far} far");
        }
        Assert.True(whole.Count == 0, string.Join("\n", whole));
    }
}
