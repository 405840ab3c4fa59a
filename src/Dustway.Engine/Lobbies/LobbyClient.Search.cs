/*
 * Runs a search over several frames and answers the searches of others. RequestList starts reading
 * the hosts file in the background; ContinueSearch then sends the rounds of questions and finally
 * publishes what OnStray has gathered in found. A non-null furtherHosts marks a search in
 * progress, during which further requests are ignored and answers are accepted.
 */
using System.Net;
using System.Net.Sockets;

namespace Dustway.Engine;

// Finding lobbies: a question goes to every port of the range, and each owner of a public lobby answers.
sealed partial class LobbyClient
{
    const byte Question = 1,
        Answer = 2;

    // A question is padded, so that a forged sender is never sent much more than the forger spent.
    const int QuestionBytes = 256;
    /// <summary>
    /// The list arrives about 510 ms after the hosts are read: three rounds, each followed by a
    /// wait of 170 ms.
    /// </summary>
    const int Rounds = 3,
        RoundMilliseconds = 170,
        MostListed = 200;

    readonly List<LobbyState> found = [];
    Task<List<IPEndPoint>>? furtherHosts;
    int roundsLeft;
    long nextRound;

    public List<LobbyState> Listed { get; } = [];

    public void RequestList()
    {
        if (furtherHosts != null)
            return;
        found.Clear();
        // Name lookups can block, so they run off the calling thread.
        furtherHosts = Task.Run(ReadHostsFile);
        (roundsLeft, nextRound) = (Rounds, 0);
    }

    void ContinueSearch()
    {
        if (furtherHosts is not { IsCompleted: true } || Now < nextRound)
            return;
        // The values 3, 2 and 1 each send a round; the visit that finds 0 ends the search, after
        // the last round has had its wait.
        if (roundsLeft-- > 0)
        {
            Ask(furtherHosts.Result);
            nextRound = Now + RoundMilliseconds;
            return;
        }
        furtherHosts = null;
        // The previous list stays readable until this point, so indexes into it hold during a
        // search.
        Listed.Clear();
        Listed.AddRange(found);
        ListArrived?.Invoke(Listed.Count);
    }

    void Ask(List<IPEndPoint> hosts)
    {
        var question = new byte[QuestionBytes];
        question[0] = Question;
        foreach (var host in hosts.Concat(AllPorts(IPAddress.Loopback)))
            wire.SendStray(question, host);
        for (var i = 0; i < LobbyNetwork.Ports && !network.LoopbackOnly; i++)
            wire.Broadcast(question, network.FirstPort + i);
    }

    void OnStray(BinaryReader message, IPEndPoint from)
    {
        var kind = message.ReadByte();
        // The kind byte is already read, so 255 remaining bytes make up a full question of 256.
        if (kind == Question && message.Remaining() + 1 >= QuestionBytes)
        {
            if (IsOwner && Current!.Access == LobbyAccess.Public)
                wire.SendStray([Answer, .. PackState(withMembers: false)], from);
        }
        else if (kind == Answer && furtherHosts != null && found.Count < MostListed)
        {
            var lobby = LobbyState.Read(message);
            lobby.Members.Clear();
            // Join connects to the address the answer came from.
            lobby.FoundAt = new IPEndPoint(from.Address, from.Port);
            // An owner answers every round and may be reached by several routes, so repeats are
            // dropped by lobby id.
            if (lobby.Owner != Id && !found.Exists(other => other.Id == lobby.Id))
                found.Add(lobby);
        }
    }

    IEnumerable<IPEndPoint> AllPorts(IPAddress address) =>
        Enumerable.Range(network.FirstPort, LobbyNetwork.Ports).Select(port => new IPEndPoint(address, port));

    List<IPEndPoint> ReadHostsFile()
    {
        try
        {
            // The spread reads and resolves all lines here, inside the try, so a failure midway
            // also gives an empty list.
            return File.Exists(network.HostsFile) ? [.. File.ReadLines(network.HostsFile).SelectMany(Resolve)] : [];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    /// <summary>
    /// "host:7000" gives that one port, while "host" or an unreadable port gives the whole range.
    /// The first IPv4 address is used; an empty or unknown host gives nothing.
    /// </summary>
    IEnumerable<IPEndPoint> Resolve(string line)
    {
        var parts = line.Split(':', StringSplitOptions.TrimEntries);
        try
        {
            if (
                parts[0].Length == 0
                || Dns.GetHostAddresses(parts[0], AddressFamily.InterNetwork) is not [var address, ..]
            )
                return [];
            return parts is [_, var text] && ushort.TryParse(text, out var port)
                ? [new(address, port)]
                : AllPorts(address);
        }
        catch (Exception error) when (error is SocketException or ArgumentException)
        {
            return [];
        }
    }
}
