using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using Dustway.Game;

namespace Dustway.Workbench;

// Damaged and made-up packets: the game's messages from a peer, and datagrams at the lobby layer's socket.
public static partial class Endurance
{
    /// <summary>Longer than this, a frame counts as the game hanging on what it was sent; a move across the map may
    /// build a whole new neighbourhood in one frame, on a busy machine.</summary>
    const double LongestFrameSeconds = 10;

    static double slowestFrameSeconds;

    /// <summary>
    /// Sends the game a peer's messages, as a guest and as a host, and strangers' datagrams, nine in ten of them made
    /// from real ones that were damaged. Every one must be read or refused without a fault, and the lobby must still
    /// answer a search at the end.
    /// </summary>
    public static int SendDamagedPackets(int count, int seed)
    {
        var network = Peer.PrivateNetwork(range: 1);
        using var game = Play.NewGame(prepare: _ => Lobby.Start(network));
        game.HostLobby();
        sns.s.gotSpawnPos = true;
        var random = new Random(seed);
        long memory = GC.GetTotalMemory(forceFullCollection: true);
        int messages = count * 3 / 4;
        PlayMessages(game, messages, random);
        SendDatagrams(game, network, count - messages, random);
        long grown = GC.GetTotalMemory(forceFullCollection: true) - memory;
        Bench.Report("memory-left-mb", grown / 1e6);
        Require(grown < 200_000_000, $"The packets left {grown / 1_000_000} MB behind.");
        Require(!game.Errors.Any(), game.Errors.FirstOrDefault());
        Bench.Report("slowest-frame-s", slowestFrameSeconds);
        return count;
    }

    /// <summary>Packets to itself: the game is both the peer that sends and the one that reads.</summary>
    static void PlayMessages(Play game, int count, Random random)
    {
        int[] keys = [.. game.Items.Select(item => item.idInSave)];
        List<byte[]> real = [];
        for (int sent = 0; sent < count; )
        {
            // As a guest, whose host is itself, and then as the host of a guest that is itself.
            game.Window.isServer = sent >= count / 2;
            int burstSize = Math.Min(random.Next(1, 60), count - sent);
            List<byte> types = [];
            for (int burst = burstSize; burst > 0; burst--, sent++)
            {
                byte[] packet =
                    real.Count > 0 && random.Next(3) > 0
                        ? Damaged(real[random.Next(real.Count)], random)
                        : MadeUpMessage(keys, random);
                types.Add(packet.Length > 0 ? packet[0] : (byte)255);
                Peers.Send(Lobby.OwnId, packet, random.Next(4) == 0 ? Delivery.Unreliable : Delivery.Reliable);
            }
            if (StepWithin(game) > 1)
                Console.Error.WriteLine(
                    $"A slow frame, after messages of the types {string.Join(' ', types.Distinct())}"
                );
            // What the game sent itself in the frame is kept as an example; answering it would only echo on.
            while (Peers.TryRead(out _, out var own))
                if (real.Count < 4000)
                    real.Add(own);
            if (sent / 10_000 != (sent - burstSize) / 10_000)
                Console.Error.WriteLine($"{sent} messages, {real.Count} of the game's own");
            if (random.Next(20) == 0)
                SeekSomethingToHandle(game, random);
        }
        game.Window.isServer = true;
        game.Wait(1);
    }

    /// <summary>A message of any type, its fields drawn from what readers stumble over.</summary>
    static byte[] MadeUpMessage(int[] keys, Random random)
    {
        List<byte> packet = [(byte)random.Next((int)sns.msgType.time + 3)];
        if (random.Next(4) > 0)
            packet.AddRange(BitConverter.GetBytes(random.Next(3) == 0 ? Lobby.OwnId : (ulong)random.Next(1, 9)));
        for (int field = random.Next(16); field > 0; field--)
            packet.AddRange(
                random.Next(9) switch
                {
                    0 or 1 => BitConverter.GetBytes(keys[random.Next(keys.Length)]),
                    2 => BitConverter.GetBytes(random.Next(-2, 12)),
                    3 => BitConverter.GetBytes(random.NextSingle() * 100),
                    4 => BitConverter.GetBytes(
                        random.Next(4) switch
                        {
                            0 => float.NaN,
                            1 => float.PositiveInfinity,
                            2 => float.MaxValue,
                            _ => -1e-40f,
                        }
                    ),
                    5 => BitConverter.GetBytes((random.NextDouble() - 0.5) * 1e6),
                    6 => [(byte)random.Next(2)],
                    7 => new byte[random.Next(1, 40)],
                    _ => RandomBytes(random.Next(1, 300), random),
                }
            );
        return [.. packet.Take(Peers.MaxPacketBytes)];
    }

    /// <summary>
    /// Datagrams from a stranger's socket to the game's: its own question, answer and knock, damaged, and noise
    /// with and without the game's mark. The game searches meanwhile, so that it reads answers too.
    /// </summary>
    static void SendDatagrams(Play game, LobbyNetwork network, int count, Random random)
    {
        using var stranger = new UdpClient(new IPEndPoint(IPAddress.Loopback, FreePortOf(network)));
        var real = CaptureDatagrams(game, network, stranger);
        IPEndPoint target = real.Answerer;
        // The lobby layer ends each datagram with a mark of its own.
        byte[] mark = real.Question[^4..];
        for (int sent = 0; sent < count; )
        {
            int burstSize = Math.Min(random.Next(1, 100), count - sent);
            for (int burst = burstSize; burst > 0; burst--, sent++)
            {
                byte[] datagram = random.Next(10) switch
                {
                    0 => RandomBytes(random.Next(1, 1300), random),
                    1 => [.. RandomBytes(random.Next(0, 1300), random), .. mark],
                    _ => Damaged(real.Examples[random.Next(real.Examples.Count)], random),
                };
                stranger.Send(datagram, target);
            }
            if (random.Next(30) == 0)
                Lobby.RequestList();
            StepWithin(game);
            while (stranger.Available > 0)
                stranger.Receive(ref target);
            target = real.Answerer;
            if (sent / 5_000 != (sent - burstSize) / 5_000)
                Console.Error.WriteLine($"{sent} datagrams");
        }
        game.Wait(1);
        Require(
            AnswersSearch(game, stranger, real.Question, real.Examples[1], real.Answerer),
            "The lobby no longer answers a search."
        );
    }

    /// <summary>A search, an answer and a knock, as the game's own socket sends and reads them.</summary>
    static (List<byte[]> Examples, byte[] Question, IPEndPoint Answerer) CaptureDatagrams(
        Play game,
        LobbyNetwork network,
        UdpClient stranger
    )
    {
        List<byte[]> examples = [];
        var from = new IPEndPoint(IPAddress.Any, 0);
        // A search that is under way takes no new request, but asks again each round.
        byte[] question = Awaited(game, stranger, ref from, Lobby.RequestList);
        examples.Add(question);
        IPEndPoint answerer = new(IPAddress.Loopback, 0);
        int own = ((IPEndPoint)stranger.Client.LocalEndPoint!).Port;
        for (int port = network.FirstPort; port < network.FirstPort + LobbyNetwork.Ports; port++)
            if (port != own)
                stranger.Send(question, new IPEndPoint(IPAddress.Loopback, port));
        examples.Add(Awaited(game, stranger, ref answerer));

        // A knock with a real key, from a socket of the lobby layer's kind, at the stranger; the mark is added here.
        var knocker = new LiteNetLib.NetManager(new LiteNetLib.EventBasedNetListener());
        knocker.Start();
        using var key = ECDiffieHellman.Create(ECCurve.NamedCurves.nistP256);
        using var knock = new MemoryStream();
        using (var writer = new BinaryWriter(knock))
        {
            writer.Write(game.Window.lobbyID);
            writer.Write(7UL);
            writer.Write("stranger");
            byte[] publicKey = key.ExportSubjectPublicKeyInfo();
            writer.Write7BitEncodedInt(publicKey.Length);
            writer.Write(publicKey);
            writer.Write7BitEncodedInt(16);
            writer.Write(RandomNumberGenerator.GetBytes(16));
        }
        knocker.Connect((IPEndPoint)stranger.Client.LocalEndPoint!, knock.ToArray());
        var at = new IPEndPoint(IPAddress.Any, 0);
        examples.Add([.. Awaited(game, stranger, ref at), .. question[^4..]]);
        knocker.Stop();
        return (examples, question, answerer);
    }

    /// <summary>Whether the game answers a question as it answered the first, among whatever else it still sends.</summary>
    static bool AnswersSearch(Play game, UdpClient stranger, byte[] question, byte[] answer, IPEndPoint answerer)
    {
        stranger.Send(question, answerer);
        try
        {
            for (var from = answerer; ; )
                if (
                    Awaited(game, stranger, ref from) is [var header, var kind, ..]
                    && (header, kind) == (answer[0], answer[1])
                )
                    return true;
        }
        catch (TimeoutException)
        {
            return false;
        }
    }

    /// <summary>The next datagram to the stranger, while the game goes on and is asked, now and then, to send one.</summary>
    static byte[] Awaited(Play game, UdpClient stranger, ref IPEndPoint from, Action? prompt = null)
    {
        var clock = Stopwatch.StartNew();
        for (int frame = 0; clock.Elapsed.TotalSeconds < 10; frame++, game.Step())
        {
            if (stranger.Available > 0)
                return stranger.Receive(ref from);
            if (frame % 30 == 0)
                prompt?.Invoke();
        }
        throw new TimeoutException("Nothing came to the stranger's socket.");
    }

    static int FreePortOf(LobbyNetwork network)
    {
        for (int port = network.FirstPort + LobbyNetwork.Ports - 1; port >= network.FirstPort; port--)
            try
            {
                using var probe = new UdpClient(new IPEndPoint(IPAddress.Loopback, port));
                return port;
            }
            catch (SocketException) { }
        throw new InvalidOperationException("Every port of the lobby range is taken.");
    }

    static double StepWithin(Play game)
    {
        var clock = Stopwatch.StartNew();
        game.Step();
        slowestFrameSeconds = Math.Max(slowestFrameSeconds, clock.Elapsed.TotalSeconds);
        Require(
            clock.Elapsed.TotalSeconds < LongestFrameSeconds,
            $"A frame took {clock.Elapsed.TotalSeconds:0.0} s over what it was sent."
        );
        return clock.Elapsed.TotalSeconds;
    }

    /// <summary>Cut short, changed, lengthened, or a piece repeated.</summary>
    static byte[] Damaged(byte[] whole, Random random) =>
        random.Next(5) switch
        {
            0 => whole[..random.Next(whole.Length)],
            1 => [.. whole, .. RandomBytes(random.Next(1, 64), random)],
            2 when whole.Length > 2 => [.. whole[..(whole.Length / 2)], .. whole[1..]],
            _ => Mutated(whole, random),
        };

    static byte[] RandomBytes(int count, Random random)
    {
        byte[] bytes = new byte[count];
        random.NextBytes(bytes);
        return bytes;
    }
}
