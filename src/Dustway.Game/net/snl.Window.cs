/*
 * OnFrame drives the window: it handles the keys, runs or hides the window, and only then lets
 * ShowScreens and the rest bring the nodes in line with the flags. The button handlers and the T
 * key change the state behind this: mainOpen, windowFocused, chatOpen and the active sub-screen,
 * which Open keeps exclusive. The window can be open without focus, which is why the two have
 * separate flags.
 */
namespace Dustway.Game;

// The multiplayer window: opening, focus, and which screens and buttons show.
public sealed partial class snl
{
    /// <summary>Long enough for the key that opened the window not to be typed, and for a new line to be laid out.</summary>
    const float SettleSeconds = 0.1f;

    public Button BCreate,
        BJoin,
        BDisconnect;
    public Node GMainScreen,
        GLobbyMainScreen,
        GLobbyServerScreen,
        GLobbyCLientScreen,
        GChatScreen,
        GSettingsScreen;
    public bool mainOpen,
        chatOpen,
        windowFocused;
    public Image IFocus;
    public Colour CFocused,
        CDeFocused;
    public Canvas mpcanv;

    bool FieldTakesText => IF_Chat.Editing || IF_LobbyName.Editing || IF_MaxPlayers.Editing || IF_Password.Editing;

    protected override void OnStart()
    {
        foreach (
            var hidden in (Node[])
                [GSettingsScreen, GLobbyMainScreen, GChatScreen, GPassword, GMainScreen, GMicrophone, GMessage]
        )
            hidden.Active = false;
        PressedHide();
    }

    protected override void OnFrame()
    {
        if (!Lobby.Initialised || mainScript2.s == null || mainScript2.s.disableMultiplayer)
        {
            // Focus is dropped, but mainOpen and the screens stay as they were, and nothing below
            // runs, voice included.
            windowFocused = false;
            return;
        }
        if (Input.Pressed(Key.T) && !FieldTakesText && !inputscript.Typing)
            ToggleByKey();
        // Hiding repeats on each frame while the window is closed, so a focus set by some handler
        // in the meantime does not last.
        if (Input.ButtonPressed("Cancel") || !mainOpen)
            PressedHide();
        else
            RunOpenWindow();
        ShowNewMessageMarks();
        ShowScreens();
        AutoShowChat();
        VoiceChatUpdate();
        ShowPasswordPanel();
    }

    public void PressedMenuOpen()
    {
        if (mainOpen)
            PressedHide();
        else if (Lobby.Initialised)
            PressedLobby();
    }

    public void PressedLobby()
    {
        Open(GLobbyMainScreen);
        windowFocused = true;
        ListLobbies();
        MirrorIntoVr();
    }

    public void PressedSettings()
    {
        Open(GSettingsScreen);
        windowFocused = true;
    }

    /// <summary>
    /// Only the flags change: ShowScreens hides the main node, and the sub-screen stays selected
    /// for the next opening by key.
    /// </summary>
    public void PressedHide() => mainOpen = windowFocused = false;

    void Open(Node screen)
    {
        mainOpen = true;
        GChatScreen.Active = chatOpen = screen == GChatScreen;
        GLobbyMainScreen.Active = screen == GLobbyMainScreen;
        GSettingsScreen.Active = screen == GSettingsScreen;
    }

    void ToggleByKey()
    {
        // An open window without focus gets the focus instead of being closed.
        if (mainOpen && windowFocused)
        {
            PressedHide();
            return;
        }
        Focus("ActivateInputField");
        mainOpen = true;
        if (!GLobbyMainScreen.Active && !GSettingsScreen.Active)
            PressedChat2();
        MirrorIntoVr();
        Run(ActivateChatField());
    }

    IEnumerator<Wait> ActivateChatField()
    {
        yield return Wait.RealSeconds(SettleSeconds);
        // The field may have been hidden during the wait.
        if (IF_Chat.Node.ActiveInScene)
            IF_Chat.Select();
    }

    void RunOpenWindow()
    {
        IFocus.Colour = windowFocused ? CFocused : CDeFocused;
        if (chatOpen)
            RunChatScreen();
        if (IF_Chat.Editing)
            windowFocused = true;
    }

    void ShowScreens()
    {
        GMainScreen.Active = mainOpen;
        if (!GLobbyMainScreen.Active)
            return;
        // A player in no lobby sees the server screen just as a host does; a guest gets the client
        // screen, and the main menu shows neither.
        GLobbyServerScreen.Active = (!isJoined || isServer) && !InMainMenu();
        GLobbyCLientScreen.Active = isJoined && !isServer && !InMainMenu();
        BCreate.Node.Active = !isServer && !isJoined;
        BJoin.Node.Active = hasSelectedLobby;
        BDisconnect.Node.Active = isServer || isJoined;
    }

    void MirrorIntoVr()
    {
        if (Platform.VrActive)
            mainScript2.s.mpcanvasmimic.MimicToMain(mpcanv);
    }
}
