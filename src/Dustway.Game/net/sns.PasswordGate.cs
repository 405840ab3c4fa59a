namespace Dustway.Game;

// While the host's password field holds text, only members who gave it are heard or sent anything.
public sealed partial class sns
{
    public List<ulong> hasCorrectPassword = [];

    /// <summary>Members whose messages the host passed on to this guest: it had admitted them.</summary>
    [NotCopied]
    readonly HashSet<ulong> relayedMembers = [];

    bool hadPassword;

    public bool Admitted(ulong user) => !GateIsOn() || user == Lobby.OwnId || hasCorrectPassword.Contains(user);

    /// <summary>A guest that inherits the lobby keeps playing with those it was already playing with.</summary>
    public void AdmitRelayedMembers() =>
        hasCorrectPassword.AddRange(relayedMembers.Except(hasCorrectPassword).ToList());

    public void ForgetDepartedMembers()
    {
        hasCorrectPassword.RemoveAll(user => !Lobby.HasMember(lobby.lobbyID, user));
        relayedMembers.RemoveWhere(user => !Lobby.HasMember(lobby.lobbyID, user));
    }

    bool GateIsOn()
    {
        var hasPassword = lobby.IF_Password.Text.Length > 0;
        if (hasPassword && !hadPassword && lobby.isServer)
            hasCorrectPassword.AddRange(lobby.Members().Except(hasCorrectPassword).ToList());
        hadPassword = hasPassword;
        return hasPassword && lobby.isServer;
    }

    /// <summary>A wrong password gets no answer.</summary>
    void CheckPassword(ulong sender, string given)
    {
        if (given != lobby.IF_Password.Text)
            return;
        if (!hasCorrectPassword.Contains(sender))
            hasCorrectPassword.Add(sender);
        SPasswordOk(sender);
    }

    public void SPasswordOk(ulong user) => SendP2P(user, Begin(msgType.passwordOk).Bytes, Delivery.Reliable);
}
