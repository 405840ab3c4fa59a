using Dustway.Content;

namespace Dustway.Game.Tests;

/// <summary>Doors, lids and panels close into their openings and open to their stops without cutting into the body.</summary>
public sealed class PanelSwingTests
{
    /// <summary>How far a panel may lie in the body where they meet: a seal, a lip, a hinge.</summary>
    const float Seal = 0.025f;

    [Fact]
    public void Every_door_lid_and_panel_stays_clear_of_the_body_shut_and_at_its_stops()
    {
        using var game = Play.NewGame();
        List<string> cutting = [];
        foreach (var (index, model) in Models.All.Index())
        {
            var vehicle = game.Park(model.Full, 40 + 25 * index);
            Assert.True(vehicle != null, $"{model.Full}");
            var body = vehicle
                .Node.AllBelow<Collider>()
                .Where(one => !one.IsTrigger && one.Node.Layer != Layers.Slot && IsBody(one.Node, vehicle))
                .ToList();
            foreach (var lid in vehicle.Node.AllBelow<usablescript>().Where(control => control.Node.Name == "Leaf"))
            {
                var leaf = lid.Node.AllBelow<BoxCollider>().Where(one => !one.IsTrigger).ToList();
                foreach (var (name, slide, x, y) in Stops(lid))
                {
                    lid.Refresh(slide, x, y);
                    var inside = leaf.SelectMany(Samples).FirstOrDefault(point => body.Any(one => Holds(one, point)));
                    if (inside != default)
                        cutting.Add(
                            $"{model.Full} {lid.Node.Parent!.Name} {name}: in the body at {vehicle.Node.ToLocal(inside)}"
                        );
                }
                lid.Refresh(0, 0, 0);
            }
        }
        Assert.True(cutting.Count == 0, string.Join("\n", cutting));
        Assert.Empty(game.Errors);
    }

    static IEnumerable<(string, float, float, float)> Stops(usablescript lid) =>
        [
            ("shut", 0, 0, 0),
            ("open", lid.slideAble ? 1 : 0, Widest(lid.minX, lid.maxX), Widest(lid.minY, lid.maxY)),
            ("half open", lid.slideAble ? 0.5f : 0, Widest(lid.minX, lid.maxX) / 2, Widest(lid.minY, lid.maxY) / 2),
        ];

    static float Widest(float least, float most) => Math.Abs(least) > Math.Abs(most) ? least : most;

    /// <summary>Part of the vehicle itself rather than of a part mounted on it, and no panel of its own.</summary>
    static bool IsBody(Node node, tosaveitemscript vehicle)
    {
        for (var at = node; at != null; at = at.Parent)
        {
            if (at.Name == "Leaf")
                return false;
            if (at.Get<tosaveitemscript>() is var owner && owner != null)
                return owner == vehicle;
        }
        return false;
    }

    static bool Holds(Collider collider, Vector3 point) =>
        collider.Bounds.Contains(point) && Vector3.Distance(collider.ClosestPoint(point), point) < 1e-4f;

    /// <summary>A grid of points through the box, kept the width of a seal inside its faces.</summary>
    static IEnumerable<Vector3> Samples(BoxCollider box)
    {
        var half = Vector3.Max(box.Size / 2 - new Vector3(Seal), Vector3.Zero);
        for (int n = 0; n < 27; n++)
        {
            var share = new Vector3(n % 3 - 1, n / 3 % 3 - 1, n / 9 - 1);
            yield return box.Node.ToWorld(box.Centre + share * half);
        }
    }
}
