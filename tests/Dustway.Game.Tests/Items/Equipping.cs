using static Dustway.Game.inputscript;

namespace Dustway.Game.Tests;

/// <summary>Takes a new item from the floor behind the player into the right hand, as a player does.</summary>
static class Equipping
{
    public static tosaveitemscript TakeInHand(this Play game, itemdatabase.i id)
    {
        var item = game.Spawn(id, game.Player.Node.Position - game.Player.Node.Forward);
        game.PickUp(item).Tap(IN.equiprecenter);
        game.Wait(1);
        return item;
    }
}
