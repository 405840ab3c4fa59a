/*
 * Swings a crowbar and a shovel through the player's left mouse button and checks what the blows
 * do to a crate and to buried things. Each test puts the tool in the right hand with TakeInHand,
 * aims at a target, holds the button to wind up and lets it go to strike. Afterwards it reads the
 * world, by saved key or by the item's buried flag and height.
 */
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
        var crowbar = game.TakeInHand(Id.crowbar);
        // Makes sure the crowbar really is in the hand, as the button presses below mean a swing
        // only then.
        Assert.Equal(crowbar.P, game.Player.inHandP);
        var eyes = game.Player.Node;
        var crate = game.Spawn(Id.box01, eyes.Position + eyes.Forward * 1.1f);
        // The key is noted now, because the crate is expected to be gone when it is looked for.
        int crateKey = crate.idInSave;
        game.Wait(1);
        game.LookAt(crate);

        game.Hold(IN.lmb);
        game.Wait(1.5f);
        Assert.True(game.HasKey(crateKey), "a wound-up swing does nothing");
        game.LetGo(IN.lmb);
        game.Wait(1.5f);

        Assert.False(game.HasKey(crateKey));
        // The range relies on the plank ids from crated01 to crated12 standing together in the
        // enum.
        Assert.Contains(game.Items, item => item.id is >= (int)Id.crated01 and <= (int)Id.crated12);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Swings_of_the_shovel_raise_a_buried_dumbbell_until_it_is_free()
    {
        using var game = Play.NewGame();
        // GoTo runs first, so both the position and the forward direction are read at the new
        // place.
        var spot = game.GoTo(game.RoadAt(100) + Vector3.Right * 20).Player.Node.Position + game.Player.Node.Forward;
        var shovel = game.TakeInHand(Id.shovel);
        var dumbbell = game.Spawn(Id.sulyzo01);
        dumbbell.Node.Position = spot.WithY(TerrainGenerator.TG.GroundUnder(spot) - 0.08f);
        dumbbell.Bury();
        // This is a height, not a distance below ground, and it is read after Bury so that only
        // the swings can account for a rise.
        float depth = dumbbell.Node.Position.Y;
        game.Wait(0.5f);
        game.LookAt(dumbbell.Node.Position);

        // Allows up to 12 swings of a second each and stops once the dumbbell is free.
        for (int swing = 0; swing < 12 && dumbbell.buried; swing++)
        {
            game.Hold(IN.lmb);
            game.Wait(0.2f);
            game.LetGo(IN.lmb);
            game.Wait(0.8f);
        }

        Assert.False(dumbbell.buried);
        Assert.True(dumbbell.Node.Position.Y > depth);
        Assert.Empty(game.Errors);
    }

    /// <summary>As deep as the buildings bury things (0.35-0.6 m) and the developer key (0.25 m), small and large.</summary>
    [Theory]
    [InlineData(Id.ww2compass, 0.1f, 1)]
    [InlineData(Id.ww2compass, 0.35f, 1)]
    [InlineData(Id.ww2compass, 0.6f, 1)]
    [InlineData(Id.ww2compass, 0.25f, 1.2f)]
    [InlineData(Id.ww2compass, 0.6f, 1.2f)]
    [InlineData(Id.ginlamp, 0.1f, 1.2f)]
    [InlineData(Id.ginlamp, 0.35f, 0.8f)]
    [InlineData(Id.ginlamp, 0.45f, 1)]
    [InlineData(Id.ginlamp, 0.6f, 1.2f)]
    public void A_handful_of_shovel_swings_at_the_spot_raise_what_lies_buried_there(Id thing, float depth, float away)
    {
        using var game = Play.NewGame();
        var eyes = game.GoTo(game.RoadAt(100) + Vector3.Right * 20).Player.Node;
        // The view direction is flattened before it is normalised, so that away is measured along
        // the ground.
        var spot = eyes.Position + eyes.Forward.WithY(0).Normalised * away;
        spot = spot.WithY(TerrainGenerator.TG.GroundUnder(spot));
        game.TakeInHand(Id.shovel);
        var buried = game.Spawn(thing);
        buried.Node.Position = spot + Vector3.Down * depth;
        buried.Bury();
        game.Wait(0.5f);
        // The aim is at the ground above the thing, not at the thing itself.
        game.LookAt(spot);

        int swings = 0;
        for (; swings < 6 && buried.buried; swings++)
        {
            game.Hold(IN.lmb);
            game.Wait(0.2f);
            game.LetGo(IN.lmb);
            game.Wait(0.8f);
        }

        Assert.False(buried.buried, $"still {spot.Y - buried.Node.Position.Y:F2} m down after {swings} swings");
        game.Wait(2);
        // After two seconds to settle it must lie about on the ground, neither sunk more than 15
        // cm nor thrown more than a metre up.
        Assert.InRange(buried.Node.Position.Y, spot.Y - 0.15f, spot.Y + 1);
        Assert.Empty(game.Errors);
    }
}
