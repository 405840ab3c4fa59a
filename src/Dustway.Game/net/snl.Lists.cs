/*
 * Fills the lobby browser and the member lists. ListLobbies only asks; the answer comes to
 * OnListedLobbies, which builds a row for each lobby through FillRows. UpdPlayersList gives a host
 * clickable rows and a guest plain text from the lobby's data. A lobby row's index is also its
 * number in the platform's list, so PressedSelectLobby can turn it into an id.
 */
namespace Dustway.Game;

// The list of lobbies and the lists of members.
public sealed partial class snl
{
    /// <summary>Inactive rows inside their scroll contents, copied once for each entry.</summary>
    public Node PrefabLobby,
        PrefabPlayer;
    public UiRect LobbyContent,
        PlayersContent;
    public List<Node> GLobbies = [],
        GPlayers = [];
    public Label TLobbyName,
        TCLobbyType,
        TSpawnTypeClient,
        TMaxPlayers,
        TPlayersList,
        TPlayersListChat;

    public void PressedRefresh()
    {
        windowFocused = true;
        ListLobbies();
    }

    public void PressedSelectLobby(int i)
    {
        Focus("CLOG selected lobby: " + i);
        SelectedLobbyID = Lobby.ByIndex(i);
        hasSelectedLobby = true;
        // The unselected colour is taken from the pattern, which a selection does not alter.
        foreach (var (index, row) in GLobbies.Index())
            row.Below<Label>()!.Colour = index == i ? CFocused : PrefabLobby.Below<Label>()!.Colour;
    }

    public void PressedSelectPlayer(int i) => Focus("CLOG selected player: " + i);

    public void UpdPlayersList()
    {
        if (isServer)
            FillRows(
                PrefabPlayer,
                PlayersContent,
                GPlayers,
                [.. Members().Select(member => NameAndPing(member) + "ms")],
                PressedSelectPlayer
            );
        else if (isJoined)
            RefreshDataFromServer();
        // Host and guest alike get the bare names for the chat; outside a session the text is left
        // as it is.
        if (isServer || isJoined)
            TPlayersListChat.Text = string.Concat(Members().Select(member => Lobby.NameOf(member) + "\n"));
    }

    public void RefreshDataFromServer()
    {
        TMaxPlayers.Text = Lobby.GetLimit(lobbyID).ToString();
        TLobbyName.Text = LobbyName;
        TCLobbyType.Text = Lobby.GetData(lobbyID, "type");
        TSpawnTypeClient.Text = Lobby.GetData(lobbyID, "spawntype");
        TPlayersList.Text = string.Concat(Members().Select(member => NameAndPing(member) + Word(ls.w.xms) + "\n"));
    }

    void ClearPlayersList()
    {
        ClearRows(GPlayers);
        TPlayersList.Text = TPlayersListChat.Text = "";
    }

    void ListLobbies()
    {
        Log.Note("CLOG ListLobbies");
        Lobby.RequestList();
        // The rows are about to be replaced, and the mark on the chosen one goes with them.
        hasSelectedLobby = false;
    }

    void OnListedLobbies(int count)
    {
        Log.Note("CLOG OnListedLobbies");
        // The ids are fetched once, so that the texts and the locks below speak of the same
        // lobbies.
        var lobbies = Enumerable.Range(0, count).Select(Lobby.ByIndex).ToArray();
        var texts = Array.ConvertAll(
            lobbies,
            lobby => $"{Lobby.GetData(lobby, "name")} {Lobby.GetData(lobby, "players")}/{Lobby.GetLimit(lobby)}"
        );
        FillRows(PrefabLobby, LobbyContent, GLobbies, texts, PressedSelectLobby);
        // FillRows must have run by now: row i belongs to lobby i.
        for (var i = 0; i < count; i++)
            GLobbies[i].Find("Lock")!.Active = Lobby.GetData(lobbies[i], "password") == "1";
    }

    string NameAndPing(ulong member) => $"{Lobby.NameOf(member)} {Lobby.GetMemberData(lobbyID, member, "ping")}";

    static void FillRows(Node pattern, UiRect content, List<Node> rows, string[] texts, Action<int> pressed)
    {
        ClearRows(rows);
        var first = pattern.Get<UiRect>()!;
        foreach (var (index, text) in texts.Index())
        {
            var row = pattern.Copy(pattern.Parent);
            row.Active = true;
            // Rows stack downwards: at a height of 30, the row with index 2 lies 60 below the
            // pattern.
            row.Get<UiRect>()!.Offset = first.Offset - new Vector2(0, index * first.Size.Y);
            row.Below<Label>()!.Text = text;
            row.Below<Button>()!.Clicked += () => pressed(index);
            rows.Add(row);
        }
        // Leaves one row of spare height: 3 rows make 4, and an empty list still has 1.
        content.Size = content.Size with { Y = first.Size.Y * (texts.Length + 1) };
    }

    static void ClearRows(List<Node> rows)
    {
        // The nodes go first, since clearing the list drops the references needed to destroy them.
        rows.ForEach(row => row.Destroy());
        rows.Clear();
    }
}
