namespace Dustway.Engine;

/// <summary>Where lobbies are looked for.</summary>
/// <param name="FirstPort">Every process takes one of <see cref="Ports"/> ports from this one, and asks them all.</param>
/// <param name="LoopbackOnly">Neither asks nor answers other machines.</param>
/// <param name="HostsFile">A text file of further hosts to ask, one "name" or "name:port" a line. It may be missing.</param>
public sealed record LobbyNetwork(int FirstPort = 47810, bool LoopbackOnly = false, string? HostsFile = null)
{
    public const int Ports = 16;
}
