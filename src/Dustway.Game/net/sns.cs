/*
 * Owns the sending and receiving of packets for the one session that outlives scene changes. Each
 * frame OnFrame drains the waiting packets: Receive decides whether the sender may be heard,
 * Dispatch picks a handler by the first byte, and messages that name an originator pass through
 * PassOn, where the host relays them before they are applied. Outgoing packets are built in one
 * shared writer and leave through Send or SendP2P. The lobby's state decides whether this peer
 * acts as host or guest.
 */
namespace Dustway.Game;

/// <summary>
/// The network session: carries every message between the members of a lobby. It is a star: guests talk only to the
/// host, who passes their messages on.
/// </summary>
public sealed partial class sns : Component
{
    /// <summary>
    /// One type byte plus the eight bytes of the originator's ulong id. In a voice packet the
    /// length field starts here.
    /// </summary>
    const int AfterOriginator = 9;

    public static sns s;

    public snl lobby;
    public snTempPlayerSync syncplayer;
    public snItemsync sync;

    /// <summary>The real time at which the last ping left; once answered, the round trip in milliseconds.</summary>
    public float pingTime;
    public bool gotSpawnPos;

    /// <summary>
    /// Reused for every message, so a packet must be sent before the next one is begun.
    /// </summary>
    [NotCopied]
    readonly PacketWriter writer = new();

    /// <summary>Only a world that is being shared may be changed from outside.</summary>
    bool InSharedWorld => (lobby.isServer || lobby.isJoined) && mainscript.M != null && savedatascript.d != null;

    protected override void OnStart()
    {
        // A second session destroys itself before it subscribes, so no request is handled twice.
        if (s != null)
        {
            Node.Destroy();
            return;
        }
        s = this;
        Node.SurvivesScenes = true;
        Peers.SessionRequested += OnP2PSessionRequest;
        Peers.SessionFailed += OnP2PSessionConnectFail;
        // Comes last, so that the instance and the session handlers are in place before the lobby
        // starts.
        lobby.FStart();
    }

    protected override void OnFrame()
    {
        if (Lobby.Initialised)
            ReadMessage();
    }

    protected override void OnDestroy()
    {
        // Handlers are matched by instance, so a duplicate that is destroyed leaves the first
        // session's subscriptions alone.
        Peers.SessionRequested -= OnP2PSessionRequest;
        Peers.SessionFailed -= OnP2PSessionConnectFail;
    }

    public static string STime() => Platform.Now.ToString("[HH:mm:ss] ");

    /// <summary>A guest sends to the host, the host to every other admitted member.</summary>
    public void Send(ReadOnlySpan<byte> packet, Delivery delivery)
    {
        if (!lobby.isServer)
        {
            Peers.Send(Lobby.GetOwner(lobby.lobbyID), packet, delivery);
            return;
        }
        for (var i = 0; i < Lobby.MemberCount(lobby.lobbyID); i++)
        {
            var member = Lobby.Member(lobby.lobbyID, i);
            if (member != Lobby.OwnId && Admitted(member))
                Peers.Send(member, packet, delivery);
        }
    }

    /// <summary>
    /// False means the packet could not be sent; that is logged here and not retried.
    /// </summary>
    public bool SendP2P(ulong _id, ReadOnlySpan<byte> packet, Delivery delivery)
    {
        var sent = Peers.Send(_id, packet, delivery);
        if (!sent)
            Log.Note("CLOG Couldn't Sent Message!");
        return sent;
    }

    /// <summary>The host's relay. Its copy to the host itself is dropped when it comes back.</summary>
    public void ForwardMessageU(ulong originator, byte[] packet)
    {
        // Relayed copies go out reliably, whatever delivery the originator chose.
        foreach (var member in lobby.Members())
            if (member != originator && Admitted(member))
                SendP2P(member, packet, Delivery.Reliable);
    }

    /// <summary>Sends the whole state of a live item, then that of every item in its hierarchy.</summary>
    public void SSendAllData(int key)
    {
        // A key that matches no live item is ignored.
        if (!snItemsync.TryFind(key, out var item))
            return;
        item.SyncAll();
        foreach (var inside in item.Node.AllBelow<tosaveitemscript>())
            inside.SyncAll();
    }

    public void SPing()
    {
        if (!lobby.isServer && !lobby.isJoined)
            return;
        pingTime = Time.RealNow;
        SendP2P(Lobby.GetOwner(lobby.lobbyID), Begin(msgType.ping).Bytes, Delivery.Unreliable);
    }

    /// <summary>
    /// Answers the asker directly, since Send on a host would reach the other members too.
    /// </summary>
    public void SPingBack(ulong user) => SendP2P(user, Begin(msgType.pingback).Bytes, Delivery.Reliable);

    void RPingBack()
    {
        if (!lobby.isServer && !lobby.isJoined)
            return;
        // Turns the start time into a duration in the same field, so each answer needs its own
        // SPing before it. A ping sent at 100.000 and answered at 100.045 gives 45; 5 ms is
        // published as "05".
        pingTime = (Time.RealNow - pingTime) * 1000;
        Lobby.SetOwnMemberData(lobby.lobbyID, "ping", string.Format("{0:00}", pingTime));
        lobby.UpdPlayersList();
    }

    void ReadMessage()
    {
        GateIsOn();
        while (Peers.TryRead(out var sender, out var packet))
        {
            try
            {
                // An empty packet has no type byte to read.
                if (packet.Length > 0)
                    Receive(sender, packet);
            }
            catch (BadPacketException)
            {
                // Dropped; the frame's other packets are unaffected.
            }
        }
    }

    void Receive(ulong sender, byte[] packet)
    {
        var type = (msgType)packet[0];
        var read = new PacketReader(packet, 1);
        // A password is looked at before admission, because its sender is not yet admitted. With
        // the gate off, it goes on like any other message and Dispatch only logs it.
        if (type == msgType.password && GateIsOn())
            CheckPassword(sender, read.TextToEnd());
        else if (Admitted(sender) && !(lobby.isServer && OnlyAHostSends(type)))
            Dispatch(type, sender, packet, read);
    }

    /// <summary>
    /// Consulted only on the host: these messages instruct guests, so a host drops them.
    /// </summary>
    static bool OnlyAHostSends(msgType type) =>
        type
            is msgType.chatfwd
                or msgType.radioChannel
                or msgType.removeItem
                or msgType.refreshData
                or msgType.spawnPos
                or msgType.time;

    void Dispatch(msgType type, ulong sender, byte[] packet, PacketReader read)
    {
        switch (type)
        {
            case msgType.ping:
                SPingBack(sender);
                break;
            case msgType.pingback:
                RPingBack();
                break;
            case msgType.chat:
                RChat(sender, read);
                break;
            case msgType.chatfwd:
                RChatFwd(read);
                break;
            case msgType.voiceChat:
                RVoice(sender, packet, read);
                break;
            case msgType.passwordOk:
                lobby.PasswordOK();
                break;
            case msgType.refreshData:
                lobby.RefreshDataFromServer();
                break;
            case msgType.requestData when lobby.isServer && InSharedWorld:
                SSendAllData(read.Int());
                break;
            case msgType.askStartstuff when lobby.isServer:
                Run(lobby.SendStartStuff());
                break;
            case msgType.spawnPos:
                RSpawnPos(read);
                break;
            case msgType.radioChannel:
                RRadioChannel(read);
                break;
            case msgType.broke:
                RBroke(read);
                break;
            case msgType.time:
                RTime(read);
                break;
            // Catches the guarded cases above when their condition fails, so it has to stay below
            // them. The two item updates are dropped whenever they arrive.
            case msgType.requestData or msgType.askStartstuff or msgType.itemRBUpd or msgType.itemDataUpd:
                break;
            // Values above time count as unknown, so a new type numbered higher needs its own case
            // before this one.
            case msgType.password or > msgType.time:
                Log.Note("CLOG Unknown Message Type: " + type);
                break;
            // What is left must have been started with Signed. A type started with Begin needs its
            // own case, or its first eight bytes would be taken for an id.
            default:
                RGeneralSyncMessage(sender, packet, type, read);
                break;
        }
    }

    void RGeneralSyncMessage(ulong sender, byte[] packet, msgType type, PacketReader read)
    {
        var originator = read.User();
        // PassOn runs first, so a host relays the message even when it has no shared world to
        // apply it to.
        if (PassOn(sender, originator, packet) && InSharedWorld)
            Apply(type, originator, read);
    }

    void RVoice(ulong sender, byte[] packet, PacketReader read)
    {
        var originator = read.User();
        if (PassOn(sender, originator, packet) && InSharedWorld)
            lobby.VoiceChatReceive(originator, packet, AfterOriginator);
    }

    /// <summary>Checks who a message is from and, on the host, relays it. False when it must be ignored.</summary>
    bool PassOn(ulong sender, ulong originator, byte[] packet)
    {
        // On the host a guest may speak only for itself: a packet from 7 that names 8 is dropped.
        // This also stops the host's copy of a relay, whose sender is the host and not the
        // originator. A guest cannot compare the two, since relayed packets reach it from the
        // host.
        if (originator == Lobby.OwnId || (lobby.isServer && originator != sender))
            return false;
        if (lobby.isServer)
            ForwardMessageU(originator, packet);
        else
            relayedMembers.Add(originator);
        return true;
    }

    void OnP2PSessionRequest(ulong user)
    {
        // An unexpected user's session is not accepted, only logged.
        if (lobby.Expected(user))
        {
            Peers.Accept(user);
            Log.Note("CLOG AcceptP2PSessionWithUser");
        }
        else
            Log.Note("CLOG Unexpected Message");
    }

    void OnP2PSessionConnectFail(ulong user, SessionError error) =>
        lobby.WriteToChat(
            "Error: " + (error == SessionError.TimedOut ? "the connection timed out" : "the player cannot be reached")
        );
}
