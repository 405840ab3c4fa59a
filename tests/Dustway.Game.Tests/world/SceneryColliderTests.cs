namespace Dustway.Game.Tests;

public sealed class SceneryColliderTests
{
    /// <summary>Where a car's body goes, between its sills and its roof.</summary>
    const float Sills = 0.3f,
        Roof = 1.6f;

    /// <summary>Metres by which the tips of twigs and boughs may stand out of the collider, as they would bend.</summary>
    const float Give = 0.5f;

    /// <summary>
    /// A car that runs into a stone or a tree stops where it is seen to touch it, and not with the stone in its
    /// bonnet or the boughs in its cabin. Plants without colliders, the bushes, are meant to be driven through.
    /// </summary>
    [Fact]
    public void Stones_and_trees_stop_a_car_at_what_is_seen_of_them()
    {
        using var game = Play.NewGame();
        List<string> open = [];
        foreach (var template in Scenery.All)
        {
            var thing = template.Create(new Double3(0, 500, 0), Quaternion.Identity);
            game.Step();
            // At its smallest, more of a tall plant stands at the height of a car's cabin.
            if (thing.Get<randomRock>() is { noScale: false } size)
            {
                thing.LocalScale = new Vector3(size.sizeMin);
                game.Step();
            }
            var solids = thing.AllBelow<Collider>().Where(one => !one.IsTrigger && one is not MeshCollider).ToList();
            var near = thing.AllBelow<MeshRenderer>().FirstOrDefault();
            if (solids.Count > 0 && near != null && near.Mesh is { } mesh)
            {
                var reach = mesh
                    .Positions.Select(point => thing.ToWorld(point))
                    .Where(point => point.Y - thing.Position.Y is > Sills and < Roof)
                    .Select(point => solids.Min(one => Vector3.Distance(one.ClosestPoint(point), point)))
                    .DefaultIfEmpty()
                    .Max();
                if (reach > Give)
                    open.Add($"{template}: {reach:0.00} m");
            }
            thing.Destroy();
        }
        Assert.Empty(open);
    }
}
