namespace Dustway.Engine;

/// <summary>What a lobby's owner holds and its members see.</summary>
sealed class LobbyState(ulong id)
{
    public readonly ulong Id = id;
    public readonly List<ulong> Members = [];
    public readonly Dictionary<string, string> Data = [];
    public readonly Dictionary<(ulong User, string Key), string> MemberData = [];
    public ulong Owner;
    public int Limit;
    public LobbyAccess Access;
}
