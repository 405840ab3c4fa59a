/*
 * Sets off one of two neighbouring fuel cans beside the road and checks the chain of damage: the
 * second can, a crate, the debris and the player's hearing. The blast happens 20 units to the
 * player's left, far enough to survive and to one side so that the direction of the ringing can be
 * told.
 */
using static Dustway.Game.mainscript;
using Id = Dustway.Game.itemdatabase.i;

namespace Dustway.Game.Tests;

public class BlastTests
{
    [Fact]
    public void A_fuel_can_that_goes_off_takes_its_neighbour_and_a_crate_and_rings_the_ears_on_its_side()
    {
        using var game = Play.NewGame();
        game.GoTo(game.RoadAt(300) + Vector3.Left * 8).Wait(3);
        var eyes = game.Player.Node;
        // The second blast reaches as much farther as the first struck it hard: this is beyond its deadly half.
        var spot = eyes.Position + eyes.Forward * 2 - eyes.Right * 20;
        var (first, second) = (game.Spawn(Id.gascan, spot), game.Spawn(Id.gascan, spot + eyes.Forward));
        var crate = game.Spawn(Id.box01, spot - eyes.Forward * 2);
        foreach (var can in (tosaveitemscript[])[first, second])
            can.tanks[0].F.fluids = [new(fluidenum.gas, 20)];
        game.Wait(1);
        // Both are noted beforehand, because the crate will be destroyed and the hearing lowered
        // by the time they are compared.
        var (crateKey, hearing) = (crate.idInSave, game.Player.hearing);

        first.tanks[0].TryExplode(100, add: false);
        game.Wait(1);

        Assert.True(first == null && second == null);
        Assert.False(game.HasKey(crateKey));
        Assert.NotEmpty(Scene.All<gibscript>());
        Assert.True(game.Player.hearing < hearing && game.Player.earRingingTarget > 0);
        // Negative means left, which matches the cans standing at minus 20 along the player's
        // right.
        Assert.True(game.Player.earRingDir < 0, "the left ear rings");
        Assert.False(game.Player.died);
        Assert.Empty(game.Errors);
    }
}
