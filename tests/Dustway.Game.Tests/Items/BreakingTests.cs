/*
 * Drops fragile vessels from four units above the player's position onto the road, waits for them
 * to break, and checks that the right shards lie below, that the caps are gone and that the item
 * has left the save.
 */
using Id = Dustway.Game.itemdatabase.i;

namespace Dustway.Game.Tests;

public class BreakingTests
{
    [Theory]
    [InlineData(Id.beer, Id.beergib01, Id.beergib02)]
    [InlineData(Id.kocsog, Id.kocsogGib00, Id.kocsogGib10)]
    [InlineData(Id.wc, Id.wcgib01, Id.wcgib08)]
    public void A_vessel_dropped_on_the_road_shatters_where_it_lands_and_takes_its_cap_with_it(
        Id vessel,
        Id firstShard,
        Id lastShard
    )
    {
        using var game = Play.NewGame();
        var eyes = game.GoTo(game.RoadAt(100)).Player.Node;
        var above = eyes.Position + eyes.Forward * 2 + Vector3.Up * 4;
        var item = game.Spawn(vessel, above);
        // Read while the vessel still exists, since neither can be asked of it once it is broken.
        var (key, caps) = (item.idInSave, item.tankcapscripts.ToList());

        game.Expect(() => item == null, $"the {vessel} breaks", 3);
        game.Step(2);

        // The shards of a vessel must have consecutive ids, as the range runs from the first to
        // the last inclusive. The query is lazy and searches the scene again for each assertion.
        var shards = Enumerable
            .Range((int)firstShard, lastShard - firstShard + 1)
            .SelectMany(id => game.ItemsOf((Id)id));
        Assert.Equal(lastShard - firstShard + 1, shards.Count());
        Assert.All(shards, shard => Assert.InRange((shard.Node.Position - above).WithY(0).Length(), 0, 1.5f));
        Assert.All(shards, shard => Assert.InRange(above.Y - shard.Node.Position.Y, 4, 7));
        Assert.All(caps, cap => Assert.True(cap == null));
        Assert.False(game.HasKey(key));
        Assert.Empty(game.Errors);
    }
}
