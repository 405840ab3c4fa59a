using Dustway.Workbench;

namespace Dustway.Game.Tests;

/// <summary>What a guest does with the host's things once both players have gone far from them.</summary>
public sealed class LeftBehindTests : HostAndGuest
{
    [Fact]
    public void The_yard_far_behind_both_players_stays_where_it_is_on_the_guest()
    {
        ann.Do(static game => game.HostLobby());
        bob.Do(static game => game.JoinLobby());
        int[] yard = bob.Ask(static game =>
            game.Items.Where(item => item.category == itemdatabase.ItemCategory && item.RB != null)
                .Select(item => item.idInSave)
                .ToArray()
        );
        Assert.NotEmpty(yard);
        // As on a drive, they pass out of the yard's reach well before its ground goes.
        foreach (var player in new[] { ann, bob })
            player.Do(static game => game.GoTo(game.Player.Node.Position + new Vector3(400, 0, 0)).Wait(2));
        foreach (var (player, progress) in new[] { (ann, 3000), (bob, 3010) })
            player.Do(progress, static (game, progress) => game.GoTo(game.RoadAt(progress)));
        // The host has put the yard away; the guest, which never removes, holds its copies still where the ground
        // around them is no longer made, over several rounds of the under-map rescue.
        var (rescues, sinking) = bob.Ask(yard, static (game, yard) => Settled(game, yard, anywhere: false));
        Assert.Equal((0, 0), (rescues, sinking));
        Assert.Empty(bob.Ask(static game => game.Errors));
    }

    [Fact]
    public void Nothing_has_sunk_under_the_map_on_a_guest_who_rides_away_in_the_hosts_car()
    {
        int car = ann.Ask(static game =>
        {
            game.HostLobby();
            return game.StartCar.carid;
        });
        bob.Do(static game => game.JoinLobby());
        int[] yard = bob.Ask(static game =>
            game.Items.Where(item => item.category == itemdatabase.ItemCategory && item.RB != null && item.car == null)
                .Select(item => item.idInSave)
                .ToArray()
        );
        Assert.NotEmpty(yard);
        bob.Do(
            car,
            static (game, key) =>
                game.Player.GetIn(game.Item(key)!.Node.AllBelow<seatscript>().First(seat => !seat.driverSeat0))
        );
        ann.Do(
            car,
            static (game, key) =>
                game.SitIn(game.Item(key)!.car!).StartEngine().SetHandbrake(false).Drive(3000, kmh: 90).Stop()
        );
        // The host's buried finds along the road come to the guest as plain things; none may sink.
        var (rescues, sinking) = bob.Ask(yard, static (game, yard) => Settled(game, yard, anywhere: true));
        Assert.Equal((0, 0), (rescues, sinking));
        Assert.Empty(bob.Ask(static game => game.Errors));
    }

    /// <summary>
    /// On the guest, after several rounds of the under-map rescue: how many things it lifted, and how many of the yard,
    /// or <paramref name="anywhere"/> of anything a metre or more under the ground, are still free to fall.
    /// </summary>
    static (int rescues, int sinking) Settled(Play game, int[] yard, bool anywhere)
    {
        game.Wait(12);
        int sunk = anywhere
            ? game.Items.Count(item =>
                item.RB != null
                && !item.RB.Kinematic
                && item.Node.Position.Y < TerrainGenerator.TG.GroundUnder(item.Node.Position) - 1
            )
            : 0;
        return (
            game.Logged.Count(line => line.Text.StartsWith(visszarako.RescueNote)),
            yard.Select(game.Item).Count(item => item is { RB: { Kinematic: false } }) + sunk
        );
    }
}
