/*
 * Runs several lobby clients in one process over loopback and checks entering, packets, the change
 * of owner and the sealing of messages. Start opens a client and puts it in the running list; Host
 * and Guest build on it. List, Enter and Read ask for something and then wait in Until, which
 * pumps all running clients on the test's thread until the condition holds or 20 seconds have
 * passed. The two seal tests need no client.
 */
using System.Diagnostics;
using System.Security.Cryptography;

namespace Dustway.Engine.Tests;

public sealed class LobbyTests : IDisposable
{
    // A range of its own, so that the tests neither find nor disturb a running game or another run.
    readonly LobbyNetwork network = new(20000 + Environment.ProcessId % 500 * LobbyNetwork.Ports, LoopbackOnly: true);
    readonly List<LobbyClient> running = [];

    public void Dispose() => Parallel.ForEach(running, client => client.Dispose());

    [Fact]
    public void A_guest_finds_a_lobby_and_reads_all_of_it_on_entering()
    {
        var host = Host(limit: 3);
        host.Change(host.Current!.Id, state => state.Data["name"] = "Dunes");
        var guest = Start("guest");
        // The handler checks the roster at the moment of entering, so the members must have
        // arrived before the event is raised.
        guest.Entered += (_, _) => Assert.Equal([host.Id, guest.Id], Roster(guest));

        Assert.Equal(EnterResponse.Success, Enter(guest));
        Assert.Equal(("Dunes", 3), (guest.Listed.Single().Data["name"], guest.Listed[0].Limit));
        Assert.Equal("host", guest.Names[host.Id]);

        var third = Guest();
        guest.SetOwnMemberData("ping", "12");
        Until(() => third.Current!.Find(guest.Id)!.Data.GetValueOrDefault("ping") == "12");
        // Host, guest and third fill the limit of 3. The lobby is still listed, or Enter would
        // find nothing to join.
        Assert.Equal(EnterResponse.Full, Enter(Start("late")));
    }

    [Fact]
    public void A_lobby_closed_after_it_was_listed_turns_newcomers_away_and_is_listed_no_more()
    {
        var (host, guest) = (Host(), Start("guest"));
        // Fetches the list while the lobby is public; Enter then joins from this outdated list and
        // does not ask again.
        List(guest);
        host.Change(host.Current!.Id, state => state.Access = LobbyAccess.Private);

        Assert.Equal(EnterResponse.Closed, Enter(guest, list: false));
        Assert.Equal(0, List(guest));
    }

    [Fact]
    public void Packets_wait_for_acceptance_then_arrive_in_order_after_the_data_written_before_them()
    {
        var (host, guest) = (Host(), Guest());
        var asked = false;
        guest.SessionRequested += user => asked = user == host.Id;
        host.Change(host.Current!.Id, state => state.Data["seed"] = "7");
        host.Send(guest.Id, BitConverter.GetBytes(0), Delivery.Reliable);
        Until(() => asked);
        // The packet has arrived, since the request came, but is held until the guest accepts. The
        // data written before it can be read already.
        Assert.False(guest.TryRead(out _, out _));
        Assert.Equal("7", guest.Current!.Data["seed"]);

        guest.Accept(host.Id);
        const int Burst = 30_000;
        // Lengths run from 4 to 93 bytes, with the number in the first four. Packet 0, sent before
        // acceptance, has to come first in the result.
        for (var i = 1; i < Burst; i++)
            Assert.True(host.Send(guest.Id, [.. BitConverter.GetBytes(i), .. new byte[i % 90]], Delivery.Reliable));
        Assert.Equal(Enumerable.Range(0, Burst), Read(guest, Burst).Select(packet => BitConverter.ToInt32(packet)));

        Assert.True(host.Send(guest.Id, new byte[1037], Delivery.UnreliableAtOnce));
        Assert.Equal(1037, Read(guest, 1)[0].Length);
        // A packet over the size limit and a user who is not known are both refused by the return
        // value, not by an exception.
        Assert.False(host.Send(guest.Id, new byte[Peers.MaxPacketBytes + 1], Delivery.Reliable));
        Assert.False(host.Send(12345, [1], Delivery.Reliable));
    }

    [Fact]
    public void The_heir_reads_the_last_words_before_it_takes_over_and_the_others_follow_it()
    {
        var (host, first, heir) = (Host(), Guest(), Guest());
        var lobby = host.Current!.Id;
        // The first guest has to know the heir before the host goes, as it must follow it later.
        Until(() => Roster(first).Length == 3);
        heir.Accept(host.Id);
        host.NameHeir(heir.Id);
        host.Send(heir.Id, [42], Delivery.Reliable);
        host.Leave();

        Assert.Equal([42], Read(heir, 1)[0]);
        // Nothing is pumped between reading the packet and this check, so the heir has not become
        // owner before it could read the last words.
        Assert.Equal(host.Id, heir.Current!.Owner);
        Until(() => first.Current!.Owner == heir.Id && heir.Current!.Owner == heir.Id);
        first.Send(heir.Id, [7], Delivery.Reliable);
        heir.Accept(first.Id);
        Assert.Equal([7], Read(heir, 1)[0]);
        Assert.Equal((lobby, "host"), (first.Current!.Id, first.Names[host.Id]));

        Assert.Equal(EnterResponse.Success, Enter(host));
        // The former owner comes back as an ordinary member and stands last, in order of entry.
        Assert.Equal([first.Id, heir.Id, host.Id], Roster(host));
    }

    [Fact]
    public void A_guest_can_leave_and_come_straight_back()
    {
        var (host, guest) = (Host(), Guest());
        var rosters = new List<int>();
        // The condition holds at once, but the clients are pumped first, so changes still under
        // way from the guest's first entry are mostly delivered before the counting starts.
        Until(() => true);
        host.MembersChanged += () => rosters.Add(Roster(host).Length);

        // The guest joins again while still a member. The host must see it go and return, 1 member
        // and then 2, rather than no change.
        Assert.Equal(EnterResponse.Success, Enter(guest, list: false));
        Until(() => rosters.Count == 2);
        Assert.Equal([1, 2], rosters);
    }

    [Fact]
    public void A_seal_refuses_what_is_changed_repeated_or_reflected()
    {
        using var a = Seal.NewKey();
        using var b = Seal.NewKey();
        // The two sides hold each other's public key, share the same third argument and differ in
        // who knocked.
        using var sender = new Seal(a, b.ExportSubjectPublicKeyInfo(), [1], knocked: true);
        using var receiver = new Seal(b, a.ExportSubjectPublicKeyInfo(), [1], knocked: false);
        var message = sender.Close((int)Delivery.Reliable, "secret"u8);
        byte[] changed = [.. message[..^1], (byte)~message[^1]];

        // The order matters: the altered copy must not use up the genuine message, which opens
        // once afterwards and is refused when repeated. The sender must not accept its own message
        // sent back.
        Assert.Null(receiver.Open(changed));
        Assert.Null(sender.Open(message));
        Assert.Equal("secret"u8.ToArray(), receiver.Open(message));
        Assert.Null(receiver.Open(message));
    }

    [Fact]
    public void A_damaged_key_makes_a_seal_or_is_refused_as_a_forgery()
    {
        using var own = Seal.NewKey();
        using var other = Seal.NewKey();
        byte[] whole = other.ExportSubjectPublicKeyInfo();
        // Each byte in turn becomes 0, 255 and itself with the lowest bit flipped. Some of these
        // keys still work, so success is allowed, but the only exception allowed is a
        // cryptographic one.
        for (int at = 0; at < whole.Length; at++)
            foreach (byte value in (byte[])[0, 0xFF, (byte)(whole[at] ^ 1)])
            {
                byte[] damaged = [.. whole];
                damaged[at] = value;
                var failure = Record.Exception(() => new Seal(own, damaged, [1], knocked: false).Dispose());
                Assert.True(failure is null or CryptographicException, $"Byte {at} as {value}: {failure}");
            }
    }

    LobbyClient Start(string name)
    {
        // The client joins the list before it is opened, so Dispose reaches it even if opening
        // throws.
        running.Add(new LobbyClient(network) { Name = name });
        running[^1].Open();
        return running[^1];
    }

    /// <summary>
    /// Create needs no waiting: the tests use Current straight after it.
    /// </summary>
    LobbyClient Host(int limit = 8)
    {
        var host = Start("host");
        host.Create(LobbyAccess.Public, limit);
        return host;
    }

    LobbyClient Guest()
    {
        var guest = Start("guest");
        Assert.Equal(EnterResponse.Success, Enter(guest));
        return guest;
    }

    int List(LobbyClient client)
    {
        // Starts at -1 because 0 is a real answer, an empty list. The handler is attached before
        // the request and stays attached, but a later call has a count of its own.
        var count = -1;
        client.ListArrived += found => count = found;
        client.RequestList();
        Until(() => count >= 0);
        return count;
    }

    /// <summary>
    /// Joins the first lobby listed and returns the answer, refusals included. Without a new list,
    /// the client must have listed a lobby before.
    /// </summary>
    EnterResponse Enter(LobbyClient client, bool list = true)
    {
        if (list)
            List(client);
        EnterResponse? response = null;
        client.Entered += (_, answer) => response = answer;
        client.Join(client.Listed[0].Id);
        Until(() => response != null);
        return response!.Value;
    }

    List<byte[]> Read(LobbyClient client, int count)
    {
        var packets = new List<byte[]>();
        Until(() =>
        {
            // Empties the queue at each turn, so the result can hold more than the count asked
            // for. The sender must have been accepted, or nothing can be read.
            while (client.TryRead(out _, out var packet))
                packets.Add(packet);
            return packets.Count >= count;
        });
        return packets;
    }

    static ulong[] Roster(LobbyClient client) => [.. client.Current!.Members.Select(member => member.Id)];

    void Until(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        // Pumps at least once even if the condition already holds. All clients are pumped, because
        // an answer to one depends on another doing its part.
        do
        {
            Assert.True(clock.Elapsed.TotalSeconds < 20, "It never happened.");
            Thread.Sleep(2);
            running.ForEach(client => client.Pump());
        } while (!condition());
    }
}
