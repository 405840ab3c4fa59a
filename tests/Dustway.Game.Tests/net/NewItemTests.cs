using Dustway.Workbench;

namespace Dustway.Game.Tests;

/// <summary>Things that come into the world while two play: each player makes some, and both see them all.</summary>
public sealed class NewItemTests : HostAndGuest
{
    [Fact]
    public void What_the_host_and_the_guest_each_put_down_lies_there_for_both()
    {
        ann.Do(static game => game.HostLobby());
        bob.Do(static game =>
        {
            game.JoinLobby();
            game.Wait(2);
        });

        // Both put a bun down at about the same moment, each before hearing of the other's.
        int[] keys =
        [
            .. new[] { ann, bob }.AsParallel().Select(player => player.Ask(static game => PutDownABun(game))),
        ];
        Assert.NotEqual(keys[0], keys[1]);
        foreach (var player in new[] { ann, bob })
            player.Until(
                keys,
                static (game, keys) => keys.All(key => game.Item(key) is { id: (int)itemdatabase.i.zsemle }),
                "both buns lie there"
            );
        Assert.Empty(ann.Ask(static game => game.Errors).Concat(bob.Ask(static game => game.Errors)));
    }

    static int PutDownABun(Play game) =>
        game.Spawn(itemdatabase.i.zsemle, game.Player.Node.Position + game.Player.Node.Forward * 1.5f).idInSave;
}
