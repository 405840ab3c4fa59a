namespace Dustway.Engine;

/// <summary>Who may enter a lobby. Only public lobbies are listed and take newcomers.</summary>
public enum LobbyAccess
{
    Private,
    FriendsOnly,
    Public,
}

/// <summary>How creating a lobby ended.</summary>
public enum CreateResult
{
    Ok,
    NoNetwork,
}

/// <summary>How entering a lobby ended. The numbers are shown to the player.</summary>
public enum EnterResponse
{
    Success = 1,
    Gone = 2,
    Closed = 3,
    Full = 4,
}

/// <summary>What a packet's sender asks of its delivery.</summary>
public enum Delivery
{
    /// <summary>
    /// May be lost, but is never duplicated nor delivered after a newer one. What one frame sends to a peer in more
    /// than one datagram is resent until it arrives instead, and a part of it that was resent may come after what
    /// later frames sent.
    /// </summary>
    Unreliable,

    /// <summary>As <see cref="Unreliable"/>, and dropped rather than queued.</summary>
    UnreliableAtOnce,

    /// <summary>Delivered once, in order.</summary>
    Reliable,
}

/// <summary>Why the session with a peer failed.</summary>
public enum SessionError
{
    TimedOut,
    Unreachable,
}

/// <summary>How a voice operation ended.</summary>
public enum VoiceResult
{
    Ok,
    NoData,
    NotRecording,
    Corrupt,
}
