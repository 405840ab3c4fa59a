using static Dustway.Game.inputscript;
using Id = Dustway.Game.itemdatabase.i;

namespace Dustway.Game.Tests;

public class MeleeTests
{
    [Fact]
    public void A_crowbar_wound_up_is_harmless_and_let_go_it_breaks_a_crate_into_planks()
    {
        using var game = Play.NewGame();
        game.GoTo(game.RoadAt(300) + Vector3.Left * 8).Wait(2);
        var crowbar = game.Spawn(Id.crowbar, game.Player.Node.Position - game.Player.Node.Forward);
        game.PickUp(crowbar).Tap(IN.equiprecenter);
        game.Wait(1);
        Assert.Equal(crowbar.P, game.Player.inHandP);
        var eyes = game.Player.Node;
        var crate = game.Spawn(Id.box01, eyes.Position + eyes.Forward * 1.1f);
        int crateKey = crate.idInSave;
        game.Wait(1);
        game.LookAt(crate);

        game.Hold(IN.lmb);
        game.Wait(1.5f);
        Assert.True(game.HasKey(crateKey), "a wound-up swing does nothing");
        game.LetGo(IN.lmb);
        game.Wait(1.5f);

        Assert.False(game.HasKey(crateKey));
        Assert.Contains(game.Items, item => item.id is >= (int)Id.crated01 and <= (int)Id.crated12);
        Assert.Empty(game.Errors);
    }
}
