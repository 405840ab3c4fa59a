namespace Dustway.Engine;

/// <summary>
/// The lobby this process is in: its members, owner and shared texts. Answers arrive through the events, from
/// <see cref="Pump"/> and never inside the call that asked.
/// </summary>
public static class Lobby
{
    /// <summary>The result and the new lobby's id. A success is followed by <see cref="Entered"/>.</summary>
    public static event Action<CreateResult, ulong>? Created;

    /// <summary>The number of lobbies found; read them with <see cref="ByIndex"/>.</summary>
    public static event Action<int>? ListArrived;

    /// <summary>The lobby's id and the response. On success its data, members and owner are already readable.</summary>
    public static event Action<ulong, EnterResponse>? Entered;

    /// <summary>Someone joined, left or timed out; the roster and the owner are already up to date.</summary>
    public static event Action? MembersChanged;

    public static bool Initialised => Client is { IsOpen: true };
    public static ulong OwnId => Client?.Id ?? 0;
    public static string OwnName => Client?.Name ?? "";

    internal static LobbyClient? Client { get; private set; }

    /// <summary>Binds the socket. The name is the user's at the operating system unless one is given.</summary>
    public static void Start(LobbyNetwork network, string? name = null)
    {
        const int LongestName = 32;
        Client?.Dispose();
        name ??= Environment.UserName;
        Client = new LobbyClient(network) { Name = name[..Math.Min(name.Length, LongestName)] };
        Client.Created += (result, lobby) => Created?.Invoke(result, lobby);
        Client.ListArrived += count => ListArrived?.Invoke(count);
        Client.Entered += (lobby, response) => Entered?.Invoke(lobby, response);
        Client.MembersChanged += () => MembersChanged?.Invoke();
        Peers.Listen(Client);
        Client.Open();
    }

    /// <summary>Leaves the lobby, closes the socket and lets go of the microphone.</summary>
    public static void Stop()
    {
        Voice.Stop();
        Client?.Dispose();
        Client = null;
    }

    /// <summary>Exchanges packets and raises the events that are due. Called once a frame.</summary>
    public static void Pump() => Client?.Pump();

    /// <summary>Sends what the frame has gathered, without waiting for it to be drawn.</summary>
    internal static void Flush() => Client?.Flush();

    /// <summary>The name of anyone who has been a fellow member, or null.</summary>
    public static string? NameOf(ulong user) => Client?.Names.GetValueOrDefault(user);

    public static void Create(LobbyAccess access, int limit) => Client?.Create(access, limit);

    public static void RequestList() => Client?.RequestList();

    /// <summary>The id of a lobby of the last list, or 0.</summary>
    public static ulong ByIndex(int index) => Client?.Listed.ElementAtOrDefault(index)?.Id ?? 0;

    public static void Join(ulong lobby) => Client?.Join(lobby);

    /// <summary>What was sent still arrives. Harmless for a lobby that was never entered.</summary>
    public static void Leave(ulong lobby)
    {
        if (Inside(lobby) != null)
            Client!.Leave();
    }

    /// <summary>A shared text of the current or a listed lobby; empty when missing.</summary>
    public static string GetData(ulong lobby, string key) => Find(lobby)?.Data.GetValueOrDefault(key) ?? "";

    public static void SetData(ulong lobby, string key, string value) =>
        Client?.Change(lobby, state => state.Data[key] = value);

    public static string GetMemberData(ulong lobby, ulong user, string key) =>
        Inside(lobby)?.Find(user)?.Data.GetValueOrDefault(key) ?? "";

    public static void SetOwnMemberData(ulong lobby, string key, string value)
    {
        if (Inside(lobby) != null)
            Client!.SetOwnMemberData(key, value);
    }

    public static int MemberCount(ulong lobby) => Inside(lobby)?.Members.Count ?? 0;

    /// <summary>Members are in the order in which they joined, the same for everyone.</summary>
    public static ulong Member(ulong lobby, int index) => Inside(lobby)?.Members.ElementAtOrDefault(index)?.Id ?? 0;

    public static bool HasMember(ulong lobby, ulong user) => Inside(lobby)?.Find(user) != null;

    public static int GetLimit(ulong lobby) => Find(lobby)?.Limit ?? 0;

    public static void SetLimit(ulong lobby, int limit) =>
        Client?.Change(lobby, state => state.Limit = Math.Clamp(limit, 2, LobbyState.MostMembers));

    public static void SetAccess(ulong lobby, LobbyAccess access) =>
        Client?.Change(lobby, state => state.Access = access);

    public static ulong GetOwner(ulong lobby) => Inside(lobby)?.Owner ?? 0;

    /// <summary>Names who owns the lobby once this owner has left. Without one, it is the first remaining member.</summary>
    public static void SetOwner(ulong lobby, ulong user)
    {
        if (Inside(lobby) != null)
            Client!.NameHeir(user);
    }

    static LobbyState? Inside(ulong lobby) => Client?.Current?.Id == lobby ? Client.Current : null;

    static LobbyState? Find(ulong lobby) => Inside(lobby) ?? Client?.Listed.Find(state => state.Id == lobby);
}
