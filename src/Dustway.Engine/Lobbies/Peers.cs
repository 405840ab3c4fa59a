namespace Dustway.Engine;

/// <summary>Packets between a lobby's owner and its members. A packet to oneself is queued like any other.</summary>
public static class Peers
{
    public const int MaxPacketBytes = 1100;

    /// <summary>A peer's first packet arrived; its packets are held until <see cref="Accept"/>.</summary>
    public static event Action<ulong>? SessionRequested;

    public static event Action<ulong, SessionError>? SessionFailed;

    /// <summary>False for an unknown user or an oversized packet. Sending to a peer accepts it.</summary>
    public static bool Send(ulong user, ReadOnlySpan<byte> packet, Delivery delivery) =>
        Lobby.Client?.Send(user, packet, delivery) ?? false;

    /// <summary>Takes the next waiting packet. The sender comes from the session, never from the payload.</summary>
    public static bool TryRead(out ulong sender, out byte[] packet)
    {
        (sender, packet) = (0, []);
        return Lobby.Client?.TryRead(out sender, out packet) ?? false;
    }

    public static void Accept(ulong user) => Lobby.Client?.Accept(user);

    internal static void Listen(LobbyClient client)
    {
        client.SessionRequested += user => SessionRequested?.Invoke(user);
        client.SessionFailed += (user, error) => SessionFailed?.Invoke(user, error);
    }
}
