namespace Dustway.Engine;

/// <summary>Packets between the members of a lobby. A packet to oneself is queued like any other.</summary>
public static class Peers
{
    public const int MaxPacketBytes = 1100;

    static readonly Queue<(ulong Sender, byte[] Packet)> Inbox = [];
    static readonly Dictionary<ulong, List<byte[]>> Held = [];
    static readonly HashSet<ulong> Accepted = [];

    /// <summary>A peer's first packet arrived; its packets are held until <see cref="Accept"/>.</summary>
    public static event Action<ulong>? SessionRequested;

    public static event Action<ulong, SessionError>? SessionFailed;

    /// <summary>False for an unknown user or an oversized packet. Sending to a peer accepts it.</summary>
    public static bool Send(ulong user, ReadOnlySpan<byte> packet, Delivery delivery)
    {
        if (packet.Length > MaxPacketBytes || user != Lobby.OwnId)
            return false;
        Accept(user);
        Arrive(user, packet.ToArray());
        return true;
    }

    /// <summary>Takes the next waiting packet. The sender comes from the session, never from the payload.</summary>
    public static bool TryRead(out ulong sender, out byte[] packet)
    {
        var any = Inbox.TryDequeue(out var next);
        (sender, packet) = next;
        return any;
    }

    public static void Accept(ulong user)
    {
        Accepted.Add(user);
        if (Held.Remove(user, out var packets))
            packets.ForEach(packet => Inbox.Enqueue((user, packet)));
    }

    internal static void Arrive(ulong sender, byte[] packet)
    {
        if (Accepted.Contains(sender))
            Inbox.Enqueue((sender, packet));
        else if (Held.TryGetValue(sender, out var packets))
            packets.Add(packet);
        else
        {
            Held[sender] = [packet];
            Lobby.Answer(() => SessionRequested?.Invoke(sender));
        }
    }

    internal static void Fail(ulong user, SessionError error) => Lobby.Answer(() => SessionFailed?.Invoke(user, error));

    internal static void Reset()
    {
        Inbox.Clear();
        Held.Clear();
        Accepted.Clear();
        SessionRequested = null;
        SessionFailed = null;
    }
}
