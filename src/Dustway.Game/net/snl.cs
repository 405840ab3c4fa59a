/*
 * Holds the local player's lobby state and keeps the lobby's published data in step with it.
 * FStart subscribes to the lobby events and OnDestroy unsubscribes. PressedCreate only asks for a
 * lobby; isServer and lobbyID are set when the answer reaches OnCreatedLobby. The host's later
 * changes go mainly through Publish, which writes a lobby key and has sns send a refresh, and
 * which does nothing for a guest. OnLobbyChange follows joins and departures and turns a guest
 * into the host when ownership falls to it.
 */
namespace Dustway.Game;

/// <summary>The lobby as the player sees it: hosting, joining and leaving, with the multiplayer window, chat and voice.</summary>
public sealed partial class snl : Component
{
    const int DefaultPlayers = 8,
        FewestPlayers = 2,
        MostPlayers = 250;
    const float PingSeconds = 5;

    public enum startSpawnType
    {
        nearHost,
        atStart,
    }

    public bool isServer,
        isJoined,
        joining,
        hasSelectedLobby;
    public ulong lobbyID,
        SelectedLobbyID;
    public LobbyAccess LobbyType = LobbyAccess.Public;
    public startSpawnType startSpawn;
    /// <summary>
    /// lastPlayers is the member count at the previous change, which OnLobbyChange compares with
    /// the new one.
    /// </summary>
    public int maxPlayers,
        lastPlayers;

    public TextField IF_LobbyName,
        IF_MaxPlayers,
        IF_Password;
    public Label TLobbyType,
        TSpawnType;

    string LobbyName => Lobby.GetData(lobbyID, "name");

    public void FStart()
    {
        if (!Lobby.Initialised)
            return;
        IF_LobbyName.SetSilently(Lobby.OwnName);
        LobbyType = LobbyAccess.Public;
        UpdLobbyTypeText();
        UpdSpawnTypeText();
        Lobby.Created += OnCreatedLobby;
        Lobby.ListArrived += OnListedLobbies;
        Lobby.MembersChanged += OnLobbyChange;
        Lobby.Entered += OnLobbyEnter;
        ChangedMaxPlayers();
        Run(PingLoop());
        LoadSettings();
    }

    protected override void OnDestroy()
    {
        // Removing a handler that was never added does nothing, so this also works when FStart
        // returned early.
        Lobby.Created -= OnCreatedLobby;
        Lobby.ListArrived -= OnListedLobbies;
        Lobby.MembersChanged -= OnLobbyChange;
        Lobby.Entered -= OnLobbyEnter;
    }

    public bool InMainMenu() => Scene.Name == "SceneMenu";

    /// <summary>A host expects any member, a guest only the host.</summary>
    public bool Expected(ulong _ID) =>
        isServer ? Lobby.HasMember(lobbyID, _ID) : isJoined && _ID == Lobby.GetOwner(lobbyID);

    /// <summary>
    /// Lazy: the count and each member are asked for during the enumeration, in the lobby's order,
    /// on which sns.GuestsAhead relies.
    /// </summary>
    public IEnumerable<ulong> Members()
    {
        for (var i = 0; i < Lobby.MemberCount(lobbyID); i++)
            yield return Lobby.Member(lobbyID, i);
    }

    /// <summary>The host's setting. Throws <see cref="FormatException"/> when it is missing or malformed.</summary>
    public int GetPhysicsLock() =>
        int.TryParse(Lobby.GetData(lobbyID, "physicslock"), out var setting) ? setting : throw new FormatException();

    /// <summary>
    /// GetPhysicsLock parses this text back, so it must stay a plain integer.
    /// </summary>
    public void UpdPhysicsLockServer() =>
        Lobby.SetData(lobbyID, "physicslock", settingsscript.s.S.IPhysicsLock.ToString());

    public void UpdLobbyTypeText() =>
        TLobbyType.Text = Word(
            LobbyType switch
            {
                LobbyAccess.Private => ls.w.xinviteonly,
                LobbyAccess.FriendsOnly => ls.w.xfriendsonly,
                _ => ls.w.xpublic,
            }
        );

    public void UpdSpawnTypeText() =>
        TSpawnType.Text = Word(startSpawn == startSpawnType.nearHost ? ls.w.xnearhost : ls.w.xatstart);

    /// <summary>
    /// A typed 1 becomes 2, 900 becomes 250, and text that is no int becomes 8; the field is then
    /// rewritten to show the number in force. Only a host passes it on to the lobby.
    /// </summary>
    public void ChangedMaxPlayers()
    {
        maxPlayers = int.TryParse(IF_MaxPlayers.Text, out var typed)
            ? Math.Clamp(typed, FewestPlayers, MostPlayers)
            : DefaultPlayers;
        IF_MaxPlayers.SetSilently(maxPlayers.ToString());
        Log.Note("CLOG ChangedMaxPlayers: " + maxPlayers);
        if (!isServer)
            return;
        Lobby.SetLimit(lobbyID, maxPlayers);
        sns.s.SRefreshData();
    }

    public void PressedLobbyType()
    {
        Focus("CLOG PressedLobbyType");
        LobbyType = LobbyType switch
        {
            LobbyAccess.Public => LobbyAccess.FriendsOnly,
            LobbyAccess.FriendsOnly => LobbyAccess.Private,
            _ => LobbyAccess.Public,
        };
        // The label must be renewed first, because its text is what gets published.
        UpdLobbyTypeText();
        if (isServer)
            Lobby.SetAccess(lobbyID, LobbyType);
        Publish("type", TLobbyType.Text);
    }

    public void PressedSpawnType()
    {
        Focus("CLOG PressedSpawnType");
        startSpawn = startSpawn == startSpawnType.nearHost ? startSpawnType.atStart : startSpawnType.nearHost;
        UpdSpawnTypeText();
        Publish("spawntype", TSpawnType.Text);
    }

    /// <summary>
    /// Only whether a password is set goes into the lobby data, not its text.
    /// </summary>
    public void ChangedPassword() => Publish("password", IF_Password.Text.Length > 0 ? "1" : "0");

    public void OnRenameLobby() => Publish("name", IF_LobbyName.Text);

    public void PressedCreate()
    {
        Focus("CLOG CreateLobby");
        if (isServer)
            Log.Note("CLOG Already Server");
        else
            Lobby.Create(LobbyType, maxPlayers);
    }

    public void PressedDisconnect()
    {
        Focus("CLOG LeaveLobby");
        // Handing over and the farewell line come before Leave and before the flags are cleared:
        // the first needs the lobby's members, the second the lobby's name and isJoined.
        if (isServer)
            HandOver();
        if (isJoined)
            WriteToChat($"{Word(ls.w.xleftlobby)}: {LobbyName}");
        Lobby.Leave(lobbyID);
        sns.s.gotSpawnPos = isServer = hasSelectedLobby = isJoined = false;
        sns.s.ForgetDepartedMembers();
        if (mainscript.M != null)
            mainscript.M.multi = false;
        if (StartData() is var start && start != null)
            start.multi = false;
        ClearPlayersList();
    }

    void HandOver()
    {
        // The first other member that is admitted becomes owner, so one still waiting at the
        // password gate is passed over. With no match FirstOrDefault gives 0, which here means
        // nobody.
        var heir = Members().FirstOrDefault(member => member != Lobby.OwnId && sns.s.Admitted(member));
        if (heir == 0)
            return;
        Lobby.SetOwner(lobbyID, heir);
        SendToEveryone($"{Lobby.NameOf(heir)} {Word(ls.w.xsettolobbyowner)}", toself: false, fwd: false);
    }

    void OnCreatedLobby(CreateResult result, ulong lobby)
    {
        if (result == CreateResult.Ok)
        {
            Log.Note("CLOG Created lobby");
            // The flag and the ID must be set before the calls below: Publish does nothing without
            // isServer and writes to lobbyID.
            isServer = true;
            lobbyID = lobby;
            OnRenameLobby();
            PublishPlayerCount();
            Lobby.SetData(lobbyID, "type", TLobbyType.Text);
            Lobby.SetData(lobbyID, "spawntype", TSpawnType.Text);
            Lobby.SetData(lobbyID, "seed", mainscript.M.seed.ToString());
            UpdPhysicsLockServer();
            ChangedPassword();
            WriteToChat($"{Word(ls.w.xcreatedlobby)}: {LobbyName}, {Word(ls.w.mseed)}: {mainscript.M.seed}");
        }
        else
        {
            Log.Note("CLOG couldn't create lobby: " + result);
            WriteToChat($"{Word(ls.w.xcouldntcreatelobby)}: {result}");
        }
        UpdPlayersList();
    }

    void OnLobbyChange()
    {
        Log.Note("CLOG OnLobbyChange");
        // A guest learns here that ownership has passed to it. This runs before the isServer check
        // below, so the new host publishes the player count in the same pass.
        if (!isServer && isJoined && Lobby.GetOwner(lobbyID) == Lobby.OwnId)
            BecomeHost();
        sns.s.ForgetDepartedMembers();
        if (isServer)
        {
            PublishPlayerCount();
            IF_LobbyName.SetSilently(LobbyName);
        }
        var count = Lobby.MemberCount(lobbyID);
        // Going from 4 to 3 reports a departure and from 3 to 4 an arrival; an equal count says
        // nothing, as after a mere change of owner.
        if (count != lastPlayers)
            WriteToChat(Word(count < lastPlayers ? ls.w.xsomeoneleft : ls.w.xsomeonejoined));
        UpdPlayersList();
        lastPlayers = count;
    }

    void BecomeHost()
    {
        // Set first, since Publish, reached through ChangedPassword, ignores guests.
        isServer = true;
        sns.s.AdmitRelayedMembers();
        // The gate now goes by this player's own password field, so the lock in the list must too.
        ChangedPassword();
    }

    void Publish(string key, string value)
    {
        if (!isServer)
            return;
        Lobby.SetData(lobbyID, key, value);
        sns.s.SRefreshData();
    }

    void PublishPlayerCount() => Lobby.SetData(lobbyID, "players", Lobby.MemberCount(lobbyID).ToString());

    void Focus(string logLine)
    {
        windowFocused = true;
        Log.Note(logLine);
    }

    static IEnumerator<Wait> PingLoop()
    {
        while (true)
        {
            sns.s.SPing();
            yield return Wait.RealSeconds(PingSeconds);
        }
    }

    /// <summary>
    /// Gives null when the scene has no DataFromMenu node, which PressedDisconnect checks for.
    /// </summary>
    static DataFromMenuScript? StartData() =>
        Scene.Find("DataFromMenu") is var node && node != null ? node.Get<DataFromMenuScript>() : null;

    static string Word(ls.w word) => ls.l.g(word);
}
