namespace Dustway.Engine;

/// <summary>
/// The lobby this process is in: its members, owner and shared texts. Answers arrive through the events, from
/// <see cref="Pump"/> and never inside the call that asked.
/// </summary>
public static class Lobby
{
    static readonly Queue<Action> Answers = [];
    static readonly Dictionary<ulong, string> Names = [];
    static readonly List<LobbyState> Listed = [];
    static LobbyState? current;

    /// <summary>The result and the new lobby's id. A success is followed by <see cref="Entered"/>.</summary>
    public static event Action<CreateResult, ulong>? Created;

    /// <summary>The number of lobbies found; read them with <see cref="ByIndex"/>.</summary>
    public static event Action<int>? ListArrived;

    /// <summary>The lobby's id and the response. On success its data, members and owner are already readable.</summary>
    public static event Action<ulong, EnterResponse>? Entered;

    /// <summary>Someone joined, left or timed out; the roster and the owner are already up to date.</summary>
    public static event Action? MembersChanged;

    public static bool Initialised { get; private set; }
    public static ulong OwnId { get; } = NewId();
    public static string OwnName => Environment.UserName;

    public static void Start()
    {
        Names[OwnId] = OwnName;
        Initialised = true;
    }

    /// <summary>Leaves the lobby and forgets every listener.</summary>
    public static void Stop()
    {
        if (current != null)
            Leave(current.Id);
        Answers.Clear();
        Created = null;
        ListArrived = null;
        Entered = null;
        MembersChanged = null;
        Peers.Reset();
        Initialised = false;
    }

    /// <summary>Raises the events that are due. Called once a frame.</summary>
    public static void Pump()
    {
        for (var due = Answers.Count; due > 0 && Answers.TryDequeue(out var answer); due--)
            answer();
    }

    /// <summary>The name of anyone who has been a fellow member, or null.</summary>
    public static string? NameOf(ulong user) => Names.GetValueOrDefault(user);

    public static void Create(LobbyAccess access, int limit)
    {
        if (!Initialised)
        {
            Answers.Enqueue(() => Created?.Invoke(CreateResult.NoNetwork, 0));
            return;
        }
        var id = NewId();
        current = new LobbyState(id)
        {
            Access = access,
            Limit = limit,
            Owner = OwnId,
            Members = { OwnId },
        };
        Answers.Enqueue(() => Created?.Invoke(CreateResult.Ok, id));
        Answers.Enqueue(() => Entered?.Invoke(id, EnterResponse.Success));
    }

    public static void RequestList() => Answers.Enqueue(() => ListArrived?.Invoke(Listed.Count));

    /// <summary>The id of a lobby of the last list, or 0.</summary>
    public static ulong ByIndex(int index) => (uint)index < Listed.Count ? Listed[index].Id : 0;

    public static void Join(ulong lobby) => Answers.Enqueue(() => Entered?.Invoke(lobby, EnterResponse.Gone));

    /// <summary>Harmless for a lobby that was never entered.</summary>
    public static void Leave(ulong lobby)
    {
        if (current?.Id == lobby)
            current = null;
    }

    /// <summary>A shared text of the current or a listed lobby; empty when missing.</summary>
    public static string GetData(ulong lobby, string key) => Find(lobby)?.Data.GetValueOrDefault(key) ?? "";

    public static void SetData(ulong lobby, string key, string value) => Owned(lobby)?.Data[key] = value;

    public static string GetMemberData(ulong lobby, ulong user, string key) =>
        Find(lobby)?.MemberData.GetValueOrDefault((user, key)) ?? "";

    public static void SetOwnMemberData(ulong lobby, string key, string value) =>
        Find(lobby)?.MemberData[(OwnId, key)] = value;

    public static int MemberCount(ulong lobby) => Find(lobby)?.Members.Count ?? 0;

    /// <summary>Members are in the order in which they joined, the same for everyone.</summary>
    public static ulong Member(ulong lobby, int index) => Find(lobby)?.Members.ElementAtOrDefault(index) ?? 0;

    public static bool HasMember(ulong lobby, ulong user) => Find(lobby)?.Members.Contains(user) ?? false;

    public static int GetLimit(ulong lobby) => Find(lobby)?.Limit ?? 0;

    public static void SetLimit(ulong lobby, int limit) => Owned(lobby)?.Limit = limit;

    public static void SetAccess(ulong lobby, LobbyAccess access) => Owned(lobby)?.Access = access;

    public static ulong GetOwner(ulong lobby) => Find(lobby)?.Owner ?? 0;

    public static void SetOwner(ulong lobby, ulong user)
    {
        if (Owned(lobby) is not { } state || !state.Members.Contains(user))
            return;
        state.Owner = user;
        Answers.Enqueue(() => MembersChanged?.Invoke());
    }

    internal static void Answer(Action answer) => Answers.Enqueue(answer);

    static LobbyState? Find(ulong lobby) => current?.Id == lobby ? current : Listed.Find(state => state.Id == lobby);

    static LobbyState? Owned(ulong lobby) => current?.Id == lobby && current.Owner == OwnId ? current : null;

    static ulong NewId() => (ulong)Random.Shared.NextInt64(1, long.MaxValue);
}
