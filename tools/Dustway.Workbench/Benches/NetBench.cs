using Dustway.Game;

namespace Dustway.Workbench;

/// <summary>Real processes over loopback. Every player takes a core, so measure on a quiet machine.</summary>
static class NetBench
{
    const int Items = 2000,
        Players = 8;

    [Bench("net")]
    static void Measure()
    {
        MeasureJoining();
        MeasureHosting();
    }

    static void MeasureJoining()
    {
        using Peer host = new("Host", Peer.PrivateNetwork(), seed: 7),
            guest = new("Guest", Peer.PrivateNetwork());
        var keys = host.Ask(static game =>
        {
            var (can, made) = (itemdatabase.d.ReturnItem(0, (int)itemdatabase.i.oilcan), new List<int>());
            for (int n = 0; n < Items; n++)
            {
                var place = game.Player.Node.Position + new Vector3(20 + n % 45 * 0.7f, 0, n / 45 * 0.7f);
                var item = tosaveitemscript.In(
                    can.Create(place.WithY(TerrainGenerator.TG.GroundUnder(place) + 0.3f), Quaternion.Identity)
                )!;
                item.FStart();
                made.Add(item.idInSave);
            }
            game.Wait(4);
            game.HostLobby();
            return made;
        });
        guest.Do(static game => game.KnockAtLobby());
        var milliseconds = Bench.Milliseconds(() =>
            guest.Until(
                keys,
                static (game, keys) => sns.s.gotSpawnPos && keys.All(game.HasKey),
                "it has every item",
                50
            )
        );
        Bench.Report("join-2000-items-s", milliseconds / 1000);
    }

    static void MeasureHosting()
    {
        var peers = Enumerable
            .Range(0, Players)
            .Select(n => new Peer($"Player {n}", Peer.PrivateNetwork(), n == 0 ? 7 : null))
            .ToList();
        try
        {
            var cars = peers[0]
                .Ask(static game =>
                {
                    var keys = Enumerable
                        .Range(1, Players)
                        .Select(n => game.Park(itemdatabase.i.car01full, progress: 40 + n * 14).idInSave)
                        .ToList();
                    game.HostLobby();
                    return keys;
                });
            Together(peers.Skip(1), static (guest, _) => guest.Do(static game => game.JoinLobby()));
            // Every joiner appears where the host stands, and the crowd pushed apart there can kill one of them. The
            // dead are put back on their feet elsewhere when the fade ends, out of any seat they took meanwhile, so
            // all wait until nobody is dead before they walk to the cars.
            Together(
                peers,
                static (peer, _) =>
                    peer.Do(static game =>
                    {
                        game.Wait(2);
                        game.Expect(() => !game.Player.died, "everyone stands", 30);
                    })
            );
            Together(
                peers,
                (peer, n) =>
                    peer.Do(
                        cars[n],
                        static (game, key) =>
                        {
                            // Each walks up to a car first: one far away rolls over when it is got into.
                            var car = game.Item(key)!.car!;
                            game.GoTo(car.Node.Position - car.Node.Right * 3)
                                .SitIn(car)
                                .StartEngine()
                                .SetHandbrake(false);
                        }
                    )
            );
            peers[0].Do(static _ => Peer.Pace.FrameMilliseconds.Clear());
            Together(peers, static (peer, _) => peer.Do(static game => game.Drive(80, kmh: 50)));
            Bench.Report(
                "host-frame-8-players-ms",
                Bench.Percentile(peers[0].Ask(static _ => Peer.Pace.FrameMilliseconds), 50)
            );
        }
        finally
        {
            Together(peers, static (peer, _) => peer.Dispose());
        }
    }

    static void Together(IEnumerable<Peer> peers, Action<Peer, int> deed) =>
        Task.WaitAll([
            .. peers.Select((peer, n) => Task.Factory.StartNew(() => deed(peer, n), TaskCreationOptions.LongRunning)),
        ]);
}
