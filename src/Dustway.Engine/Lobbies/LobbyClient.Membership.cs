/*
 * Carries a member through a lobby's life: creating or joining it, sharing its state, leaving it
 * and replacing its owner. A joiner's session starts without a link; ContinueJoin knocks, the
 * owner's OnKnock judges and welcomes, OnWelcome builds the matching seal, and the first accepted
 * state completes the entry. The owner holds the authoritative state and marks sessions with
 * StateDue for TellState to serve. When the owner goes, Depart and PassOn choose the next one from
 * the shared roster and the others knock there. Results for the caller are mostly queued in
 * answers.
 */
using System.Net;
using System.Security.Cryptography;
using LiteNetLib;

namespace Dustway.Engine;

// Creating, entering and leaving a lobby, keeping its state in step, and the hand-over when its owner goes.
sealed partial class LobbyClient
{
    const int JoinMilliseconds = 5000;

    /// <summary>The members notice a vanished owner at slightly different times, so the heir waits longer for them.</summary>
    const int RegroupMilliseconds = Wire.SilenceMilliseconds + JoinMilliseconds;

    /// <summary>New for each lobby entered.</summary>
    ECDiffieHellman? key;
    /// <summary>
    /// Set from Join until the first state is accepted or the attempt ends; while it is set, losing
    /// a session means that the join failed.
    /// </summary>
    LobbyState? joining;
    /// <summary>
    /// 0 when nobody was named. It travels in the goodbye.
    /// </summary>
    ulong heir;

    public void Create(LobbyAccess access, int limit)
    {
        if (!IsOpen)
        {
            answers.Enqueue(() => Created?.Invoke(CreateResult.NoNetwork, 0));
            return;
        }
        // This clears Current and renews the key, so it must come before the new state, whose
        // member entry holds the public key.
        StartAfresh();
        var id = NewId();
        Current = new LobbyState(id)
        {
            Access = access,
            Limit = Math.Clamp(limit, 2, LobbyState.MostMembers),
            Owner = Id,
            Members = { new(Id, Name, key!.ExportSubjectPublicKeyInfo()) },
        };
        // The queue keeps the order: Created comes before Entered.
        answers.Enqueue(() => Created?.Invoke(CreateResult.Ok, id));
        answers.Enqueue(() => Entered?.Invoke(id, EnterResponse.Success));
    }

    public void Join(ulong lobby)
    {
        // The present lobby is left even when the wanted one turns out not to be listed.
        StartAfresh();
        joining = Listed.Find(state => state.Id == lobby);
        if (joining == null)
            answers.Enqueue(() => Entered?.Invoke(lobby, EnterResponse.Gone));
        else
            sessions.Add(new Session(joining.Owner) { Deadline = Now + JoinMilliseconds });
    }

    public void Leave()
    {
        foreach (var session in sessions)
        {
            // The heir goes out as eight bytes, before the field is cleared below.
            session.Write(Delivery.Reliable, Session.Record.Goodbye, BitConverter.GetBytes(heir));
            session.Deadline = Now + GoodbyeMilliseconds;
            // A session that flushed its goodbye stays in parting until its own deadline; the
            // others close at once.
            if (session.Flush())
                parting.Add(session);
            else
                session.Close();
        }
        if (sessions.Count > 0)
            wire.SendNow();
        sessions.Clear();
        inbox.Clear();
        (Current, joining, heir) = (null, null, 0);
    }

    /// <summary>The lobby passes to this member when its owner leaves.</summary>
    public void NameHeir(ulong user) => heir = user;

    /// <summary>The owner changes the state; the members learn of it before any later reliable packet.</summary>
    public void Change(ulong lobby, Action<LobbyState> change)
    {
        // A change asked for by anyone but the owner, or for another lobby, is ignored.
        if (!IsOwner || Current!.Id != lobby)
            return;
        change(Current);
        // This only marks the sessions. The state is packed when TellState runs, so several
        // changes before then travel as one record.
        sessions.ForEach(session => session.StateDue = true);
    }

    /// <summary>
    /// The change applies here at once and goes to the open sessions; the owner relays it from
    /// there in OnMemberData.
    /// </summary>
    public void SetOwnMemberData(string name, string value)
    {
        Current?.Find(Id)?.Set(name, value);
        var record = LobbyFields.Pack(writer =>
        {
            writer.Write(Id);
            writer.WriteText(name);
            writer.WriteText(value);
        });
        sessions.ForEach(session => session.Write(Delivery.Reliable, Session.Record.MemberData, record));
    }

    void StartAfresh()
    {
        Leave();
        key?.Dispose();
        key = Seal.NewKey();
    }

    /// <summary>There is one connection to an address at a time, so rejoining waits for the goodbye to end.</summary>
    void ContinueJoin()
    {
        // Knocks once: the link set by Knock stops the pattern from matching again. The deadline
        // from Join runs on while an old connection is parting.
        if (joining?.FoundAt is { } address && sessions is [{ Link: null } session] && !PartingFrom(address))
            Knock(session, joining.Id, address);
    }

    /// <summary>
    /// A LiteNetLib peer is itself an IPEndPoint, so this compares address and port; a session
    /// without a link never matches.
    /// </summary>
    bool PartingFrom(IPEndPoint address) => parting.Exists(old => address.Equals(old.Link));

    void Knock(Session session, ulong lobby, IPEndPoint address)
    {
        // Kept in the session because OnWelcome needs the same salt for the seal.
        session.Salt = RandomNumberGenerator.GetBytes(Seal.SaltBytes);
        session.Link = wire.Connect(
            address,
            LobbyFields.Pack(writer =>
            {
                // OnKnock reads these fields in this same order.
                writer.Write(lobby);
                writer.Write(Id);
                writer.WriteText(Name);
                writer.WriteBlock(key!.ExportSubjectPublicKeyInfo());
                writer.WriteBlock(session.Salt);
            })
        );
    }

    void OnKnock(ConnectionRequest request, BinaryReader knock)
    {
        var lobby = knock.ReadUInt64();
        var caller = new LobbyState.Member(knock.ReadUInt64(), knock.ReadText(), knock.ReadBlock(longest: 128));
        var (theirSalt, ownSalt) = (knock.ReadBlock(), RandomNumberGenerator.GetBytes(Seal.SaltBytes));
        var response = Judge(lobby, caller);
        if (response != EnterResponse.Success)
        {
            // The refusal carries its reason as a single byte.
            request.Reject([(byte)response]);
            return;
        }
        // Both sides must join the salts in the same order, the knocker's first; OnWelcome does
        // the same with knocked set to true.
        var seal = new Seal(key!, caller.Key, [.. theirSalt, .. ownSalt], knocked: false);
        if (request.Accept() is not { } link)
            return;
        // After a hand-over this finds the session that PassOn left waiting. Its deadline is
        // lifted now that the member has come.
        var session = Meet(caller.Id);
        (session.Link, session.Seal, session.Deadline, session.StateDue) = (link, seal, long.MaxValue, true);
        // Sent straight over the link, not through the session, since the other side cannot build
        // its seal before it has this salt and key.
        link.Send([.. ownSalt, .. key!.ExportSubjectPublicKeyInfo()], 0, DeliveryMethod.ReliableOrdered);

        // A member already on the roster is reconnecting, so nobody has joined.
        if (Current!.Find(caller.Id) != null)
            return;
        // The address goes on the roster for use in a hand-over, when members must reach a new
        // owner.
        caller.Address = new IPEndPoint(request.RemoteEndPoint.Address, request.RemoteEndPoint.Port);
        Names[caller.Id] = caller.Name;
        // Also marks the caller's session, so the state it receives already lists it, as OnState
        // demands.
        Change(lobby, state => state.Members.Add(caller));
        answers.Enqueue(() => MembersChanged?.Invoke());
    }

    /// <summary>A fellow member is let in by anyone: it may have heard of a hand-over first.</summary>
    EnterResponse Judge(ulong lobby, LobbyState.Member caller)
    {
        if (Current?.Id != lobby || caller.Id == Id || caller.Id == 0)
            return EnterResponse.Gone;
        // A known member must show the key on the roster and must not have a live link already.
        if (Current.Find(caller.Id) is { } known)
            return known.Key.SequenceEqual(caller.Key) && SessionWith(caller.Id)?.Link == null
                ? EnterResponse.Success
                : EnterResponse.Closed;
        // The order decides the answer: a full lobby that is not public says Closed, not Full.
        return !IsOwner ? EnterResponse.Gone
            : Current.Access != LobbyAccess.Public ? EnterResponse.Closed
            : Current.Members.Count >= Current.Limit ? EnterResponse.Full
            : EnterResponse.Success;
    }

    Session Meet(ulong user)
    {
        if (SessionWith(user) is { } known)
            return known;
        // Only a new session gets this deadline; an existing one keeps its own.
        sessions.Add(new Session(user) { Deadline = Now + RegroupMilliseconds });
        return sessions[^1];
    }

    void OnWelcome(Session session, byte[] welcome)
    {
        // A batch of the other channel can overtake the welcome; it is of a kind that may be lost.
        var ownKeyBytes = key!.ExportSubjectPublicKeyInfo();
        // Exported keys of one curve share their length and leading bytes, so our own key serves
        // as the pattern for recognising a welcome.
        if (
            welcome.Length != Seal.SaltBytes + ownKeyBytes.Length
            || !welcome.AsSpan(Seal.SaltBytes).StartsWith(ownKeyBytes.AsSpan(0, 16))
        )
            return;
        var theirKey = welcome[Seal.SaltBytes..];
        // On a first join there is no roster yet. After a hand-over the key must be the one listed
        // for that member.
        if (Current?.Find(session.User) is { } known && !known.Key.SequenceEqual(theirKey))
            throw new CryptographicException("Not the member that the roster names.");
        session.Seal = new Seal(key, theirKey, [.. session.Salt!, .. welcome.AsSpan(0, Seal.SaltBytes)], knocked: true);
    }

    void TellState(Session session)
    {
        // The mark stays set on a member that is not the owner, and takes effect if it becomes
        // one.
        if (!session.StateDue || !IsOwner)
            return;
        session.StateDue = false;
        session.Write(Delivery.Reliable, Session.Record.State, PackState(withMembers: true));
    }

    byte[] PackState(bool withMembers) => LobbyFields.Pack(writer => Current!.Write(writer, withMembers));

    void OnState(Session session, LobbyState state)
    {
        // On a first join the listed entry stands in for the current state, so the owner found in
        // the search is the one expected here.
        var before = Current ?? joining;
        if (
            before?.Id != state.Id
            || before.Owner != session.User
            || state.Owner != session.User
            || state.Find(Id) == null
        )
            return;
        // The join or regrouping is complete, so its time limit no longer applies.
        session.Deadline = long.MaxValue;
        state.Members.ForEach(member => Names[member.Id] = member.Name);
        Current = state;
        // The first state completes the join. Later ones report a change only if the member ids or
        // their order differ, so a new limit alone raises nothing.
        if (joining != null)
            answers.Enqueue(() => Entered?.Invoke(state.Id, EnterResponse.Success));
        else if (!before.Members.Select(member => member.Id).SequenceEqual(state.Members.Select(member => member.Id)))
            answers.Enqueue(() => MembersChanged?.Invoke());
        joining = null;
    }

    void OnMemberData(Session session, byte[] record)
    {
        var reader = LobbyFields.Unpack(record);
        var (user, name, value) = (reader.ReadUInt64(), reader.ReadText(), reader.ReadText());
        // A member may set its own data; data of others is accepted only from the owner, which
        // relays it.
        if (user != session.User && session.User != Current?.Owner)
            return;
        Current?.Find(user)?.Set(name, value);
        if (IsOwner)
            foreach (var other in sessions.Where(other => other != session))
                other.Write(Delivery.Reliable, Session.Record.MemberData, record);
    }

    void FailJoin(EnterResponse response)
    {
        // Read first, because Leave clears joining.
        var lobby = joining!.Id;
        Leave();
        answers.Enqueue(() => Entered?.Invoke(lobby, response));
    }

    void Lose(Session session)
    {
        if (!sessions.Contains(session))
            return;
        if (joining != null)
        {
            FailJoin(EnterResponse.Gone);
            return;
        }
        SessionFailed?.Invoke(session.User, session.Seal == null ? SessionError.Unreachable : SessionError.TimedOut);
        // 0 names no heir, so a lost owner is followed by the first remaining member.
        Depart(session, 0);
    }

    void Depart(Session session, ulong namedHeir)
    {
        if (!sessions.Remove(session))
            return;
        // Taken before the session closes, as PassOn may need it.
        var ownerAddress = session.Link?.Address;
        session.Close();
        // The owner removes whoever left; another member acts only when the owner is the one gone.
        if (Current == null || (!IsOwner && Current.Owner != session.User))
            return;
        Current.Members.RemoveAll(member => member.Id == session.User);
        // Everyone picks from the same roster order, so they agree without asking: if owner 7
        // leaves 7, 9, 4 without an heir, 9 follows. The list still holds this member, so it is
        // not empty.
        if (!IsOwner)
            PassOn(Current.Find(namedHeir) ?? Current.Members[0], ownerAddress);
        sessions.ForEach(other => other.StateDue = true);
        MembersChanged?.Invoke();
    }

    void PassOn(LobbyState.Member owner, IPAddress? formerOwner)
    {
        // Members on the former owner's machine were known to it by loopback.
        foreach (var member in Current!.Members)
            if (formerOwner != null && IPAddress.IsLoopback(member.Address.Address))
                member.Address = new IPEndPoint(formerOwner, member.Address.Port);
        // Set before anyone connects, because OnState accepts a state only from the owner recorded
        // here.
        Current.Owner = owner.Id;
        // The others knock at the new owner, which opens waiting sessions for them, with the
        // regrouping deadline.
        if (!IsOwner)
            Knock(Meet(owner.Id), Current.Id, owner.Address);
        else
            foreach (var member in Current.Members.Where(member => member.Id != Id))
                Meet(member.Id);
    }
}
