/*
 * Runs the chat log, its input field and the marks for new lines. A host sends a line to each
 * admitted member; a guest sends it to the lobby's owner, whose GotMessage relays it. WriteToChat
 * appends the text and raises newMessage, which ShowNewMessageMarks and AutoShowChat read and
 * RunChatScreen clears; lastNewTime starts the auto-hide delay.
 */
namespace Dustway.Game;

// Text chat. A guest's line goes to the host, who passes it on under the author's name.
public sealed partial class snl
{
    const float AutoHideSeconds = 2.5f;

    public Label TChat;
    public ScrollView MessageLog;
    public TextField IF_Chat;
    public Node GChatRed,
        GMessage;
    public bool newMessage;
    public float lastNewTime;

    static bool HudShown => mainscript.M != null && mainscript.ShowStuff();

    public void WriteToChat(string msg)
    {
        TChat.Text += "\n" + sns.STime() + msg;
        newMessage = true;
        lastNewTime = Time.RealNow;
        Refresh();
    }

    public void PressedChat()
    {
        windowFocused = true;
        PressedChat2();
    }

    /// <summary>
    /// Opens the chat without taking the focus, so that a window opened by AutoShowChat can hide
    /// itself again.
    /// </summary>
    public void PressedChat2()
    {
        Open(GChatScreen);
        Refresh();
    }

    public void Refresh() => Run(DownScroll());

    public void PressedSend()
    {
        lastNewTime = Time.RealNow;
        if (IF_Chat.Text.Length > 0)
            Send(IF_Chat.Text);
        else
        {
            // Sending an empty line gives up the focus, which lets auto-hide work.
            Ui.Selected = null;
            windowFocused = false;
        }
    }

    public void Send(string msg)
    {
        // The host counts itself in, as nothing is written to the log here.
        if (isServer)
            SendToEveryone(msg, toself: true, fwd: false);
        else if (isJoined)
            SendToServer(msg);
        else
            return;
        SentMessage();
    }

    public void GotMessage(ulong id, string msg)
    {
        var line = $"{Lobby.NameOf(id)}: {msg}";
        Log.Note("CLOG GotMessage: " + line);
        // The host's own id is left out, or its line would go round twice. The author is not: a
        // guest's Send shows nothing locally, so the relay brings the line back.
        if (isServer && id != Lobby.OwnId)
            SendToEveryone(line, toself: false, fwd: true);
        if (isServer || isJoined)
            WriteToChat(line);
    }

    void SendToEveryone(string msg, bool toself, bool fwd)
    {
        Log.Note("CLOG SendToEveryone: " + Lobby.MemberCount(lobbyID));
        foreach (var member in Members())
            if ((toself || member != Lobby.OwnId) && sns.s.Admitted(member))
                sns.s.SChat(member, msg, fwd);
    }

    void SendToServer(string msg)
    {
        Log.Note("CLOG SendToServer");
        sns.s.SChat(Lobby.GetOwner(lobbyID), msg, fwd: false);
    }

    void SentMessage()
    {
        IF_Chat.SetSilently("");
        IF_Chat.Select();
    }

    IEnumerator<Wait> DownScroll()
    {
        yield return Wait.RealSeconds(SettleSeconds);
        MessageLog.Position = 1;
    }

    void RunChatScreen()
    {
        if (Input.Pressed(Key.Return) || Input.Pressed(Key.KeypadEnter))
            PressedSend();
        // Counts from the latest line or press of send, and only while the window lacks the focus.
        if (settings.BAutoHide && !windowFocused && Time.RealNow - lastNewTime > AutoHideSeconds)
            mainOpen = false;
        newMessage = false;
    }

    void ShowNewMessageMarks()
    {
        GChatRed.Active = newMessage;
        if (settings.BNotification)
            GMessage.Active = !mainOpen && newMessage && HudShown;
    }

    void AutoShowChat()
    {
        if (newMessage && settings.BAutoShow && !mainOpen && HudShown)
            PressedChat2();
    }
}
