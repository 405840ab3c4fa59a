/*
 * Runs one participant's lobby traffic from a polled loop: Pump runs the answers queued earlier,
 * takes arrivals, checks deadlines, continues a search or join, and flushes what was written.
 * Arrivals go from TakeArrivals through Handle to OnBatch and OnPacket, whose packets wait in the
 * inbox for TryRead. Setting a session's Deadline to 0 gives it up: CheckDeadlines queues the
 * loss, and the next Pump carries it out. The queues and lists are shared without locks, so calls
 * belong on one thread.
 */
using System.Security.Cryptography;
using LiteNetLib;

namespace Dustway.Engine;

/// <summary>
/// One participant's end of the lobby layer. The members form a star: each has a connection to the owner only, who
/// holds the lobby's state and repeats it to them.
/// </summary>
sealed partial class LobbyClient(LobbyNetwork network) : IDisposable
{
    const int MostHeldPackets = 4096,
        MostUnreadPackets = 500_000;
    const int GoodbyeMilliseconds = 2000;

    readonly Wire wire = new();
    /// <summary>
    /// Work put off until the next Pump. Run at once, it could change the sessions while a foreach
    /// walks them, which would throw.
    /// </summary>
    readonly Queue<Action> answers = [];
    readonly Queue<(ulong Sender, byte[] Packet)> inbox = [];
    readonly List<Session> sessions = [];

    /// <summary>Connections of a lobby that was left, open until the other side has read the goodbye.</summary>
    readonly List<Session> parting = [];

    public event Action<CreateResult, ulong>? Created;
    public event Action<int>? ListArrived;
    public event Action<ulong, EnterResponse>? Entered;
    public event Action? MembersChanged;
    public event Action<ulong>? SessionRequested;
    public event Action<ulong, SessionError>? SessionFailed;

    public ulong Id { get; } = NewId();
    public string Name { get; init; } = "";
    public bool IsOpen { get; private set; }
    public LobbyState? Current { get; private set; }
    public Dictionary<ulong, string> Names { get; } = [];

    bool IsOwner => Current?.Owner == Id;
    static long Now => Environment.TickCount64;

    public void Open()
    {
        Names[Id] = Name;
        IsOpen = wire.Open(network.FirstPort, LobbyNetwork.Ports, network.LoopbackOnly);
    }

    /// <summary>Leaves, and gives the last packets a moment to arrive.</summary>
    public void Dispose()
    {
        Leave();
        // Only a link reported refused or closed shortens the list in this loop, as CheckDeadlines
        // is not run; the wait ends after about 1000 ms.
        for (var until = Now + GoodbyeMilliseconds / 2; parting.Count > 0 && Now < until; Thread.Sleep(5))
            TakeArrivals();
        wire.Dispose();
        key?.Dispose();
        IsOpen = false;
    }

    public void Pump()
    {
        // What was answered last time comes first, so that a departure follows the reading of its last packets.
        RaiseAnswers();
        TakeArrivals();
        CheckDeadlines();
        ContinueSearch();
        ContinueJoin();
        Flush();
    }

    public bool Send(ulong user, ReadOnlySpan<byte> packet, Delivery delivery)
    {
        if (packet.Length > Peers.MaxPacketBytes)
            return false;
        if (user == Id)
        {
            inbox.Enqueue((Id, packet.ToArray()));
            return true;
        }
        if (SessionWith(user) is not { } session)
            return false;
        Accept(user);
        if (delivery == Delivery.Reliable)
            TellState(session);
        // Write refuses when the backlog is full or, for UnreliableAtOnce, while there is no seal.
        // The unreliable kinds allow such a loss, so the result is still true.
        if (session.Write(delivery, Session.Record.Packet, packet) || delivery != Delivery.Reliable)
            return true;
        // Reliable packets cannot have gaps, so a member that cannot keep up is lost.
        session.Deadline = 0;
        return false;
    }

    public bool TryRead(out ulong sender, out byte[] packet)
    {
        var any = inbox.TryDequeue(out var next);
        (sender, packet) = next;
        return any;
    }

    public void Accept(ulong user)
    {
        if (SessionWith(user) is not { Accepted: false } session)
            return;
        session.Accepted = true;
        // Held packets enter the inbox in order of arrival, ahead of later ones, which OnPacket
        // adds directly once Accepted is set.
        foreach (var packet in session.Held)
            inbox.Enqueue((user, packet));
        session.Held.Clear();
    }

    /// <summary>Sends what has gathered since the last time.</summary>
    public void Flush()
    {
        var any = false;
        foreach (var session in sessions)
        {
            TellState(session);
            any |= session.Flush();
        }
        if (any)
            wire.SendNow();
    }

    /// <summary>
    /// Setting the lowest bit keeps an id from being 0: random bytes that read as 6 give 7.
    /// </summary>
    static ulong NewId() => BitConverter.ToUInt64(RandomNumberGenerator.GetBytes(8)) | 1;

    void RaiseAnswers()
    {
        // The count is taken once, so answers queued by an answer wait for the next Pump. With
        // three due, a fourth added by the second stays queued, and the loop cannot run forever.
        for (var due = answers.Count; due > 0 && answers.TryDequeue(out var answer); due--)
            answer();
    }

    void TakeArrivals()
    {
        while (wire.TryTake(out var arrival))
        {
            try
            {
                // Reading past the end throws EndOfStreamException, which is an IOException, and a
                // bad length throws FormatException. Both cost only this arrival's sender; the
                // loop goes on with the next.
                Handle(arrival);
            }
            catch (Exception error) when (error is IOException or FormatException or CryptographicException)
            {
                // Whoever sends nonsense is not listened to any further.
                arrival.Request?.RejectForce();
                SessionOn(arrival.Link)?.Deadline = 0;
            }
        }
    }

    void Handle(Wire.Arrival arrival)
    {
        var session = SessionOn(arrival.Link);
        switch (arrival.Kind)
        {
            case Wire.Event.Stray:
                OnStray(LobbyFields.Unpack(arrival.Data), arrival.From);
                break;
            case Wire.Event.Knock:
                OnKnock(arrival.Request!, LobbyFields.Unpack(arrival.Data));
                break;
            case Wire.Event.Message when session is { Seal: null }:
                OnWelcome(session, arrival.Data);
                break;
            // Open gives null for a forged, repeated or late message; no case then matches, and
            // the message is ignored without ending the session.
            case Wire.Event.Message when session?.Seal.Open(arrival.Data) is { } batch:
                OnBatch(session, LobbyFields.Unpack(batch));
                break;
            // A refusal must not read as Success, so a byte of 0 or 1 becomes Gone (2), while 4
            // stays Full. Data of any other length than one byte falls to the next case.
            case Wire.Event.Refused when joining != null && session != null && arrival.Data is [var response]:
                FailJoin((EnterResponse)Math.Max(response, (byte)EnterResponse.Gone));
                break;
            case Wire.Event.Refused or Wire.Event.Closed:
                parting.RemoveAll(old => ReferenceEquals(old.Link, arrival.Link));
                if (session != null)
                    LoseSoon(session);
                break;
        }
    }

    void OnBatch(Session session, BinaryReader batch)
    {
        while (batch.Remaining() > 0)
        {
            // The body is read whole before its kind is looked at, so an unknown kind or an
            // oversized packet is skipped and the next record still starts in the right place.
            var (kind, body) = ((Session.Record)batch.ReadByte(), batch.ReadBlock());
            switch (kind)
            {
                case Session.Record.Packet when body.Length <= Peers.MaxPacketBytes:
                    OnPacket(session, body);
                    break;
                case Session.Record.State:
                    OnState(session, LobbyState.Read(LobbyFields.Unpack(body)));
                    break;
                case Session.Record.MemberData:
                    OnMemberData(session, body);
                    break;
                case Session.Record.Goodbye:
                    // Read now rather than inside the answer, so that a body that is too short
                    // throws where TakeArrivals catches it.
                    var heir = LobbyFields.Unpack(body).ReadUInt64();
                    answers.Enqueue(() => Depart(session, heir));
                    break;
            }
        }
    }

    void OnPacket(Session session, byte[] packet)
    {
        // The inbox is shared, so its limit counts the unread packets of all senders together,
        // while Held is counted for each session.
        if (session.Accepted ? inbox.Count >= MostUnreadPackets : session.Held.Count >= MostHeldPackets)
            session.Deadline = 0;
        else if (session.Accepted)
            inbox.Enqueue((session.User, packet));
        else
        {
            // Only the first held packet asks for acceptance; the ones after it just join the
            // list.
            if (session.Held.Count == 0)
                answers.Enqueue(() => SessionRequested?.Invoke(session.User));
            session.Held.Add(packet);
        }
    }

    void CheckDeadlines()
    {
        foreach (var session in sessions)
            if (Now > session.Deadline)
                LoseSoon(session);
        // Backwards, because RemoveAt shifts the later entries down.
        for (var i = parting.Count - 1; i >= 0; i--)
            if (Now > parting[i].Deadline)
            {
                parting[i].Close();
                parting.RemoveAt(i);
            }
    }

    void LoseSoon(Session session) => answers.Enqueue(() => Lose(session));

    Session? SessionWith(ulong user)
    {
        foreach (var session in sessions)
            if (session.User == user)
                return session;
        return null;
    }

    Session? SessionOn(NetPeer? link)
    {
        // A session without a connection has a null Link, so without the null test an arrival with
        // no link would match it.
        foreach (var session in sessions)
            if (link != null && ReferenceEquals(session.Link, link))
                return session;
        return null;
    }
}
