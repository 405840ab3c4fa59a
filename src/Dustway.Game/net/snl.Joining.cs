/*
 * Takes a player from a chosen lobby into its world, and brings the host's world to those who
 * join. PressedJoin starts the join at once, or shows the password panel and leaves that to
 * PressedPasswordOk. OnLobbyEnter handles the entered lobby, and WaitForPasswordAccept holds a
 * guest back until PasswordOK sets acceptedPassword. On success both ways meet in OnReallyJoin,
 * where EnterWorld picks the start for a host, a menu or a running game. On the host,
 * SendStartStuff sends the items in timed steps and the spawn point last.
 */
namespace Dustway.Game;

// Entering a lobby: the password step, the guest's start, and the host's hand-over of the running world.
public sealed partial class snl
{
    const float PasswordSeconds = 5,
        DumpStepSeconds = 0.5f;

    /// <summary>How far from the host (m) a joiner is offered room to stand, nearest first, in so many directions.</summary>
    static readonly float[] BesideHostMetres = [1.5f, 3];
    const int BesideHostWays = 8;

    /// <summary>Metres that a standing place keeps from another player, and that the ground may lie below the host.</summary>
    const float PlayersApartMetres = 1,
        DeepestGroundMetres = 2;

    /// <summary>The last step of the world dump goes kind by kind, in this order.</summary>
    static readonly Action<tosaveitemscript>[] ItemStates =
    [
        item => item.ForceAttachableUpd(),
        item => item.ForcePartConditionUpd(),
        item => item.ForceTanksUpd(),
        item => item.ForceTankCapsUpd(),
        item => item.CarUpdMultiSendAll(),
        item => item.FlashLightUpd(),
        item => item.BusDoorUpd(),
        item => item.LicensePlateUpd(),
        item => item.RadioUpd(),
        item => item.FoodUpd(),
        item => item.AmmoUpd(),
        item => item.WeaponUpd(),
        item => item.ColorUpd(),
    ];

    public bool clickedJoinToPasswordLobby,
        sentPassword,
        acceptedPassword,
        wrongpassword;
    public Node GPassword,
        GPasswordOkButton,
        GPasswordWaiting,
        GPasswordWrong;

    public void PressedJoin()
    {
        windowFocused = true;
        if (hasSelectedLobby)
        {
            clickedJoinToPasswordLobby = Lobby.GetData(SelectedLobbyID, "password") == "1";
            if (!clickedJoinToPasswordLobby)
                PressedPasswordOk();
        }
        wrongpassword = hasSelectedLobby = false;
    }

    /// <summary>Starts the join.</summary>
    public void PressedPasswordOk()
    {
        PressedDisconnect();
        Log.Note("CLOG JoinLobby");
        Lobby.Join(SelectedLobbyID);
        joining = true;
    }

    /// <summary>
    /// Clearing clickedJoinToPasswordLobby also ends the loop in WaitForPasswordAccept, which then
    /// leaves the lobby.
    /// </summary>
    public void PressedPasswordCancel() =>
        hasSelectedLobby = clickedJoinToPasswordLobby = sentPassword = wrongpassword = false;

    public void PasswordOK()
    {
        // An answer counts only while a guest's password is pending.
        if (!isJoined && !isServer && sentPassword)
            acceptedPassword = true;
    }

    /// <summary>Sends the whole live world to every member, in steps that give items time to come into being.</summary>
    public IEnumerator<Wait> SendStartStuff()
    {
        if (mainscript.M == null)
            yield break;
        sns.s.SAskPlayerLook();
        mainscript.M.player.outfit.SendForMulti();
        sns.s.SendTime(mainscript.M.napszak.t);
        ForEveryItem(item => item.ForcePosUpd(true));

        // These run about 0.5, 1.0 and 1.5 s after the positions. The states come last because
        // they apply to items that must exist by then.
        Action[] steps =
        [
            () => ForEveryItem(item => item.ForceCraftUpd()),
            () => ForEveryItem(item => item.ForceUsableUpd()),
            SendStatesAndSpawnPoint,
        ];
        foreach (var step in steps)
        {
            yield return Wait.RealSeconds(DumpStepSeconds);
            // The world may have closed or the host role ended during the wait, so both are
            // checked before each step.
            if (mainscript.M == null || !isServer)
                yield break;
            step();
        }
    }

    void SendStatesAndSpawnPoint()
    {
        foreach (var building in savedatascript.d.buildings)
            if (building != null)
                building.MultiSendAll();
        foreach (var send in ItemStates)
            ForEveryItem(send);
        mainscript.M.RadioChannelMultiplayerUpd();
        ForEveryItem(item => item.RandomTypesUpd());

        // Subtracting coord turns a scene place into one that does not depend on where the host's
        // origin has moved: X 12 with a coord of -5000 is sent as 5012. playerSpawnStartPos goes
        // out unchanged.
        var (host, shift, start) = (RoomBesideHost(), mainscript.M.mainWorld.coord, mainscript.M.playerSpawnStartPos);
        if (startSpawn == startSpawnType.nearHost)
            sns.s.SSpawnPos(host.X - shift.x, host.Y - shift.y, host.Z - shift.z);
        else
            sns.s.SSpawnPos(start.x, start.y, start.z);
    }

    /// <summary>
    /// A place on the ground beside the host, clear of it, of the others and of anything solid, and not behind a wall:
    /// a body put inside another is thrown out hard. Where there is none, the host's own place.
    /// </summary>
    static Vector3 RoomBesideHost()
    {
        var host = mainscript.M.player;
        // Flattened, so that a tilted host still gets level directions.
        var (centre, right) = (host.Node.Position, host.Node.Right.WithY(0).Normalised);
        foreach (var metres in BesideHostMetres)
            for (var way = 0; way < BesideHostWays; way++)
            {
                // Steps of 45 degrees from the host's right; with two distances that makes at most
                // 16 tries.
                var along = Quaternion.Euler(0, 360f * way / BesideHostWays, 0) * right;
                var walled =
                    !host.Bsitting && Physics.Ray(centre, along, out _, metres, host.getOutLayer, triggers: false);
                // The order counts: RoomToStand sets room, and only then is it compared with the
                // others. Height is ignored there, so someone straight above or below is also too
                // near.
                if (
                    !walled
                    && host.RoomToStand(centre + along * metres, DeepestGroundMetres, out var room)
                    && sns.s.syncplayer.players.TrueForAll(other =>
                        ((other.Place - room) with { Y = 0 }).Length() >= PlayersApartMetres
                    )
                )
                    return room;
            }
        return centre;
    }

    static void ForEveryItem(Action<tosaveitemscript> send)
    {
        // Works on a copy, because a send that added or removed items would break a loop over the
        // live dictionary.
        foreach (var item in savedatascript.d.toSaveStuff.Values.ToArray())
            if (item != null)
                send(item);
    }

    void OnLobbyEnter(ulong lobby, EnterResponse response)
    {
        Log.Note("CLOG OnLobbyEnter");
        var ownLobby = isServer && lobby == lobbyID;
        // Three cases skip the password: an open lobby, a host entering its own, and a failed
        // entry, which OnReallyJoin reports.
        if (!clickedJoinToPasswordLobby || ownLobby || response != EnterResponse.Success)
        {
            OnReallyJoin(lobby, response);
            return;
        }
        // Cleared before sending, or an acceptance left from an earlier try would let this one
        // through at once.
        acceptedPassword = false;
        sentPassword = sns.s.SPassword(Lobby.GetOwner(lobby), IF_Password.Text);
        if (sentPassword)
            Run(WaitForPasswordAccept(lobby));
        else
        {
            CouldntJoin(lobby, response);
            Lobby.Leave(lobby);
        }
    }

    IEnumerator<Wait> WaitForPasswordAccept(ulong lobby)
    {
        // Ends on acceptance, after 5 s, or when cancelling clears the flag. The guest has already
        // entered the lobby by then, so the last two must leave it again.
        for (var until = Time.RealNow + PasswordSeconds; Time.RealNow < until && clickedJoinToPasswordLobby; )
        {
            if (acceptedPassword)
            {
                sentPassword = wrongpassword = false;
                OnReallyJoin(lobby, EnterResponse.Success);
                yield break;
            }
            yield return Wait.NextFrame;
        }
        sentPassword = joining = false;
        wrongpassword = true;
        Lobby.Leave(lobby);
    }

    void OnReallyJoin(ulong lobby, EnterResponse response)
    {
        // A spawn point received in an earlier session must not count for this one.
        joining = sentPassword = sns.s.gotSpawnPos = false;
        if (response == EnterResponse.Success)
        {
            lobbyID = lobby;
            lastPlayers = Lobby.MemberCount(lobbyID);
            EnterWorld();
        }
        else
            CouldntJoin(lobby, response);
        UpdPlayersList();
    }

    void EnterWorld()
    {
        // A missing or non-numeric seed stops here, before isJoined is set, since a guest's world
        // is started from it.
        if (!int.TryParse(Lobby.GetData(lobbyID, "seed"), out var seed))
        {
            Log.Note("CLOG OnLobbyEnter Failed, couldn't get seed");
            WriteToChat($"{Word(ls.w.xcouldntjoinlobby)}: {LobbyName}, reason: Couldn't Get Seed");
            return;
        }
        Log.Note("CLOG OnLobbyEnter Success");
        isJoined = true;
        WriteToChat($"{Word(ls.w.xsuccesjoinedlobby)}: {LobbyName}, seed: {seed}");
        Lobby.SetOwnMemberData(lobbyID, "ping", "--");
        if (isServer)
            mainscript.M.multi = true;
        else if (InMainMenu())
            mainmenuscript.mainmenu.PressedJoinLobby(seed);
        else
            RestartAsGuest(seed);
    }

    /// <summary>Joining from a running game, where there is no main menu to do it.</summary>
    static void RestartAsGuest(int seed) => mainscript.M.menu.RestartAsGuest(seed);

    /// <summary>
    /// Takes the lobby's id because lobbyID is not set to a lobby that was refused.
    /// </summary>
    void CouldntJoin(ulong lobby, EnterResponse response)
    {
        joining = false;
        Log.Note("CLOG OnLobbyEnter Failed");
        WriteToChat($"{Word(ls.w.xcouldntjoinlobby)}: {Lobby.GetData(lobby, "name")}, reason: {(int)response}");
    }

    void ShowPasswordPanel()
    {
        GPassword.Active = clickedJoinToPasswordLobby;
        GPasswordWaiting.Active = sentPassword;
        GPasswordWrong.Active = wrongpassword;
        // Hidden while an answer is pending, on an empty field and after a refusal;
        // PressedPasswordCancel and PressedJoin clear the refusal.
        GPasswordOkButton.Active = !sentPassword && IF_Password.Text.Length > 0 && !wrongpassword;
    }
}
