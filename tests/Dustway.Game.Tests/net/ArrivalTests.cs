using Dustway.Workbench;

namespace Dustway.Game.Tests;

/// <summary>Joining "Near Host": where the newcomers land, and what their landing does to those already there.</summary>
public sealed class ArrivalTests : IDisposable
{
    readonly Peer ann = new("Ann", Peer.PrivateNetwork(), seed: 1234);
    readonly Peer bob = new("Bob", Peer.PrivateNetwork());
    readonly Peer cid = new("Cid", Peer.PrivateNetwork());

    public void Dispose()
    {
        cid.Dispose();
        bob.Dispose();
        ann.Dispose();
    }

    [Fact]
    public async Task Two_guests_joining_at_once_land_beside_the_host_and_nobody_is_hurt()
    {
        ann.Do(static game => game.HostLobby());
        var host = Task.Run(() => ann.Ask(static game => Watch(game, seconds: 14)));
        var guests = new[] { bob, cid }
            .Select(guest =>
                Task.Run(() =>
                    guest.Ask(static game =>
                    {
                        game.KnockAtLobby();
                        game.Expect(() => sns.s.gotSpawnPos, "the host has sent the spawn point", 60);
                        return Watch(game, seconds: 8);
                    })
                )
            )
            .ToList();
        var landings = await Task.WhenAll(guests.Prepend(host));

        // Both take the first spawn point that the host sends, so they land on one spot, clear of the host but not
        // of each other: there they must not throw each other out either.
        var hostPlace = landings[0].Place;
        foreach (var landing in landings)
            Assert.Equal((false, true), (landing.Died, landing.Worst < 6));
        foreach (var guest in landings[1..])
        {
            var apart = (guest.Place - hostPlace) with { Y = 0 };
            Assert.InRange(apart.Length(), 0.7f, 6);
            Assert.InRange(guest.Place.Y - hostPlace.Y, -1.5f, 1.5f);
        }
    }

    public sealed record Landing(Vector3 Place, bool Died, float Worst);

    /// <summary>Follows the player from the moment it is in the shared world, as its fall damage would.</summary>
    static Landing Watch(Play game, float seconds)
    {
        var player = game.Player;
        var place = Absolute(player.Node.Position);
        var (last, worst, died) = (0f, 0f, false);
        for (var until = Time.Now + seconds; Time.Now < until; )
        {
            game.Step(1);
            if (player.RB is { } body)
            {
                var speed = body.Velocity.Length();
                worst = MathF.Max(worst, MathF.Abs(speed - last));
                last = speed;
            }
            died |= player.died;
        }
        return new(place, died, worst);
    }

    static Vector3 Absolute(Vector3 local) => local - mainscript.M.mainWorld.coord.ToVector3();
}
