/*
 * Builds the multiplayer window and fills in the fields of snl, the script that runs it. Add
 * creates the node, the canvas and the notices, then the window with its three pages, and last the
 * tabs and the sns component that it returns. The page helpers follow one pattern: they make a
 * control, store it in the lobby and pass one of the lobby's methods as its handler. Field, Cycler
 * and List hold what several pages share.
 */
using static Dustway.Content.Theme;
using static Dustway.Game.ls.w;

namespace Dustway.Content;

/// <summary>The network object, which outlives scenes, and its window: the lobbies, the chat and its settings.</summary>
public static class MultiplayerWindow
{
    /// <summary>These keep a message within one packet.</summary>
    const int LongestLine = 400,
        LongestName = 32;
    /// <summary>
    /// The height of a list row, and the width of the captions in the host panel.
    /// </summary>
    const float RowHeight = 44,
        CaptionWidth = 170;

    /// <summary>Every scene may add it; a second one removes itself.</summary>
    public static sns Add()
    {
        var node = new Node("Network");
        var lobby = node.Add(new snl { CFocused = Amber, CDeFocused = Line });
        // The canvas hangs from the network node, so it stays with it from scene to scene.
        lobby.mpcanv = Widgets.NewCanvas("Multiplayer", order: 10, node);
        var root = lobby.mpcanv.Rect.SafeBox("safe area");
        AddNotices(lobby, root);

        // Its height is that of the screen less what the size setting says.
        var window = lobby.mainRect = root.Panel("window", spacing: 12).Hidden();
        (window.AnchorMin, window.AnchorMax, window.Pivot) = (new(1, 0), new(1, 1), new(1, 0.5f));
        (window.Offset, window.Size) = (new(-Margin, 0), new(1020, -400));
        // The height is relative to the safe area: at -400 in an area 1080 high the window has
        // 680. Masking cuts off what no longer fits when it is made smaller.
        window.Masks = true;
        window.Node.Get<Image>()!.Colour = Ink.WithAlpha(0.98f);
        lobby.GMainScreen = window.Node;
        // The row is made before the pages so that it comes first in the window, but it is filled
        // after them.
        var tabs = window.Row().Sized(0, ControlHeight);
        // Starts in the same colour as CDeFocused.
        lobby.IFocus = window.Box("focus").Sized(0, 2).Fill(Line, radius: 0);
        var pages = window.Box("pages").Growing();
        AddLobbyPage(lobby, pages.Column().Named("lobby"));
        AddChatPage(lobby, pages.Column().Named("chat"));
        AddSettingsPage(lobby, pages.Scroll("settings"));
        // Must follow the three page helpers. AddTabs passes the page nodes by value, and they are
        // null until those helpers have set them.
        AddTabs(lobby, tabs);

        return node.Add(
            new sns
            {
                lobby = lobby,
                sync = node.Add(new snItemsync()),
                syncplayer = node.Add(new snTempPlayerSync { playerPrefab = Avatar.Template }),
            }
        );
    }

    static void AddNotices(snl lobby, UiRect root)
    {
        var notice = root.Row(12).Named("new message").At(TextAlign.Right, Margin, 40, height: 48).Hidden();
        notice.Icon(Icons.Speech, 40, Amber).Shadowed();
        notice.Readout().Shadowed().Text = "[T]";
        lobby.GMessage = notice.Node;
        var microphone = Icons.Draw(
            "M24 46A26 26 0 0 0 76 46M50 74V90M34 91H66",
            "M36 22A14 14 0 0 1 64 22V46A14 14 0 0 1 36 46Z",
            7
        );
        lobby.GMicrophone = root.Icon(microphone, 48, Amber)
            .Shadowed()
            .At(TextAlign.Right, Margin, -30, 48, 48)
            .Hidden()
            .Node;
    }

    static void AddTabs(snl lobby, UiRect tabs)
    {
        // Makes a tab whose amber bar shows while its page is active. The bar follows the page's
        // state and not the press, so it stays right when a script changes the page. The watcher
        // sits on the tab, since on the bar it would be hidden along with it.
        UiRect Tab(Caption caption, Action pressed, Node page)
        {
            var tab = tabs.Button(caption, pressed).Growing().Rect;
            var mark = tab.Box("open").At(TextAlign.Bottom, 0, 0, 90, 3).Fill(Amber, radius: 0);
            tab.Node.Add(new ShownWhile(mark.Node, () => page.Active));
            return tab;
        }
        Tab(xlobby, lobby.PressedLobby, lobby.GLobbyMainScreen);
        var chat = Tab(xchat, lobby.PressedChat, lobby.GChatScreen);
        lobby.GChatRed = chat.Icon(Icons.Point, 14, Warning).At(TextAlign.TopRight, 8, 8, 14, 14).Node;
        Tab(msettings, lobby.PressedSettings, lobby.GSettingsScreen);
        tabs.IconButton("hide", Icons.Cross, lobby.PressedHide);
    }

    static void AddLobbyPage(snl lobby, UiRect page)
    {
        lobby.GLobbyMainScreen = page.Node;
        var sides = page.Row(Inset).Growing();
        var list = sides.Column().Growing();
        list.Heading(xlobbies);
        lobby.LobbyContent = List(list, "lobbies", out lobby.PrefabLobby);
        var padlock = Icons.Draw("M32 46V32A18 18 0 0 1 68 32V46", "M20 44H80V90H20Z", 9);
        // Added to the pattern row, so that rows copied from it have a padlock too. It takes up
        // the last 38 units, within the 44 that List keeps free of text.
        lobby.PrefabLobby.Get<UiRect>()!.Icon(padlock, 26, Amber).Named("Lock").At(TextAlign.Right, 12, 0, 26, 26);
        var buttons = list.Row().Sized(0, ControlHeight);
        buttons.IconButton("refresh", Icons.Reset, lobby.PressedRefresh);
        lobby.BJoin = buttons.MainButton(xjoin, lobby.PressedJoin).Growing();
        lobby.BDisconnect = buttons.Button(xdisconnect, lobby.PressedDisconnect).Growing();

        // Host and guest panels share one row and are stored as separate nodes, so the lobby can
        // show either.
        AddHostPanel(lobby, sides.Column(8).Named("host").Growing());
        AddGuestPanel(lobby, sides.Column(8).Named("guest").Growing());
        // Belongs to the page and not to the host panel, because a joiner needs it while that
        // panel is hidden.
        AddPasswordRow(lobby, page.Row().Sized(0, ControlHeight));
    }

    /// <summary>Create stands in here, so that it is missing in the menu scene, which has no world to share.</summary>
    static void AddHostPanel(snl lobby, UiRect panel)
    {
        lobby.GLobbyServerScreen = panel.Node;
        lobby.IF_LobbyName = Field(
                panel.Labelled(xlobbyname, CaptionWidth, Small),
                "lobby name",
                default,
                lobby.OnRenameLobby
            )
            .Growing();
        lobby.IF_MaxPlayers = Field(
                panel.Labelled(xmaxplayers, CaptionWidth, Small),
                "player limit",
                default,
                lobby.ChangedMaxPlayers
            )
            .Growing();
        // A starting value set without running ChangedMaxPlayers, as the rest of the panel is not
        // built yet.
        lobby.IF_MaxPlayers.SetSilently("8");
        lobby.TLobbyType = Cycler(
            panel.Labelled(xlobbytype, CaptionWidth, Small),
            "lobby type",
            lobby.PressedLobbyType
        );
        lobby.TSpawnType = Cycler(
            panel.Labelled(xplayersspawn, CaptionWidth, Small),
            "spawn type",
            lobby.PressedSpawnType
        );
        // Members get a row each here; the guest's panel has all the names in one label.
        lobby.PlayersContent = List(panel, "members", out lobby.PrefabPlayer);
        lobby.BCreate = panel.MainButton(xcreate, lobby.PressedCreate);
    }

    static void AddGuestPanel(snl lobby, UiRect panel)
    {
        lobby.GLobbyCLientScreen = panel.Node;
        lobby.TLobbyName = panel.Readout(Large);
        var facts = panel.Row(18).Sized(0, 32);
        (lobby.TCLobbyType, lobby.TSpawnTypeClient) = (
            facts.Readout(Small).Tinted(Muted),
            facts.Readout(Small).Tinted(Muted)
        );
        facts.Text(xmaxplayers, Small).Tinted(Muted);
        lobby.TMaxPlayers = facts.Readout(Small).Tinted(Muted);
        // One wrapped label inside a scroll view, so a long list of names can be scrolled.
        lobby.TPlayersList = panel.Scroll("members").Growing().Content.Readout(align: TextAlign.TopLeft).Wrapping();
    }

    /// <summary>One field serves the host who sets a password and the joiner who is asked for one.</summary>
    static void AddPasswordRow(snl lobby, UiRect row)
    {
        // Being made by Field, it takes at most 32 characters, like the lobby's name.
        var field = lobby.IF_Password = Field(row, "password", xpassword, lobby.ChangedPassword).Growing();
        field.Password = true;
        // Holds what only a joiner needs. The button, the waiting text and the warning are stored
        // one by one, so that the lobby can switch between them.
        var asking = row.Row().Named("password asked").Growing(1.6f);
        lobby.GPassword = asking.Node;
        lobby.GPasswordOkButton = asking.MainButton(xok, lobby.PressedPasswordOk).Growing().Node;
        lobby.GPasswordWaiting = asking.Text(xwaitingforanswer, Small).Tinted(Muted).Growing().Node;
        lobby.GPasswordWrong = asking.Text(xwrongpasswordortimeout, Small).Tinted(Warning).Growing().Node;
        asking.IconButton("cancel", Icons.Cross, lobby.PressedPasswordCancel);
        // The watcher is on the row's parent, because the row cannot bring itself back once it is
        // hidden. It shows the row to a joiner who picked a lobby with a password, and to a host
        // while the host panel is active.
        row.Node.Parent!.Add(
            new ShownWhile(row.Node, () => lobby.clickedJoinToPasswordLobby || lobby.GLobbyServerScreen.Active)
        );
    }

    static void AddChatPage(snl lobby, UiRect page)
    {
        lobby.GChatScreen = page.Node;
        var sides = page.Row().Growing();
        // Grows by 4 against 1 for the names, so the log gets about four fifths of the width.
        lobby.MessageLog = sides.Scroll("log").Growing(4);
        lobby.TChat = lobby.MessageLog.Content.Readout(Small, TextAlign.TopLeft).Wrapping();
        lobby.TPlayersListChat = sides
            .Scroll("names")
            .Growing()
            .Content.Readout(Small, TextAlign.TopLeft)
            .Tinted(Muted)
            .Wrapping();
        var line = page.Row().Sized(0, ControlHeight);
        // Made by the parent's own Field method and not by the helper below, so it has no handler
        // for the end of an edit; sending is left to the button.
        lobby.IF_Chat = line.Field("chat line", xtypemessagehere).Growing();
        lobby.IF_Chat.MaxLength = LongestLine;
        line.MainButton(xsend, lobby.PressedSend).Sized(130);
    }

    static void AddSettingsPage(snl lobby, ScrollView page)
    {
        lobby.GSettingsScreen = page.Node;
        var list = page.Content;
        lobby.TNotification = list.Toggle(xnotification, lobby.ChangedNotifications);
        lobby.TAutoShow = list.Toggle(xautoshow, lobby.ChangedAutoShow);
        lobby.TAutoHide = list.Toggle(xautohide, lobby.ChangedAutoHide);
        lobby.TShowNames = list.Toggle(xshownames, lobby.ChangedShowNames);
        lobby.TVoiceChat = list.Toggle(xvoicechat, lobby.ChangedVoiceChat);
        lobby.TextVoiceChat = Cycler(list.Labelled(controls_voicechat, 200), "voice mode", lobby.ChangedVoiceChatType);
        // The window's size, from 0.2 to 1 and starting at 0.5.
        lobby.SSize = list.Labelled(xsize, 200).Slider(0.2f, 1, 0.5f, lobby.ChangedSize).Growing();
    }

    /// <summary>
    /// Limits the text to LongestName and calls the handler when an edit ends. The handler gets no
    /// text, so the caller has to store the field where the handler can read it.
    /// </summary>
    static TextField Field(UiRect parent, string name, Caption placeholder, Action confirmed)
    {
        var field = parent.Field(name, placeholder);
        (field.MaxLength, field.EditEnded) = (LongestName, _ => confirmed());
        return field;
    }

    /// <summary>A button whose caption is the present choice.</summary>
    static Label Cycler(UiRect parent, string name, Action clicked) =>
        parent
            .Control(name, new Button { Clicked = clicked }, Theme.Plain)
            .Sized(0, ControlHeight)
            .Growing()
            .Rect.Readout(align: TextAlign.Centre);

    /// <summary>A list with a hidden row for the code to copy.</summary>
    static UiRect List(UiRect parent, string name, out Node row)
    {
        // The caller gets the view's content, to which the rows are added, and the pattern row
        // separately through row.
        var view = parent.ScrollArea(name, inset: 4).Growing();
        view.Node.Get<Image>()!.Colour = Line.WithAlpha(0.05f);
        // The row is pinned to the top edge, stretches over the full width and is RowHeight high.
        var rect = view.Content.Control("row", new Button(), Bare).Hidden().Rect;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.Size) = (
            new(0, 1),
            new(1, 1),
            new(0.5f, 1),
            new(0, RowHeight)
        );
        // Starts 14 from the left and stops 44 short of the right edge, which leaves room for an
        // icon.
        rect.Readout().Within(14, 44);
        row = rect.Node;
        return view.Content;
    }
}
