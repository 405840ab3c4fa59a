using LiteNetLib;

namespace Dustway.Engine;

/// <summary>
/// The exchange with one other member. It can outlive the lack of a connection, as during a hand-over: what is sent
/// then waits. Records are gathered into batches of a datagram each, in one lane for each kind of delivery.
/// </summary>
sealed class Session(ulong user)
{
    const int BatchBytes = 1150;
    const int MostWaitingBatches = 8192;

    // Past this backlog, news that may be lost is stale by the time it would arrive.
    const int MostWaitingUnreliable = 1024;

    /// <summary>More batches of news than this in one go are a burst, such as the world handed to a newcomer.</summary>
    const int MostNewsAtOnce = 1;

    readonly List<byte>[] filling =
    [
        [],
        [],
        [],
    ];
    readonly Queue<byte[]>[] waiting =
    [
        [],
        [],
        [],
    ];

    public enum Record : byte
    {
        Packet,

        /// <summary>The whole lobby, from its owner.</summary>
        State,
        MemberData,

        /// <summary>The sender has left; an owner names its heir.</summary>
        Goodbye,
    }

    public ulong User => user;
    public NetPeer? Link { get; set; }
    public Seal? Seal { get; set; }

    /// <summary>This side's half of the salt, between knocking and being welcomed.</summary>
    public byte[]? Salt { get; set; }

    /// <summary>When to give up, in <see cref="Environment.TickCount64"/>, unless the other side is heard from.</summary>
    public long Deadline { get; set; } = long.MaxValue;

    /// <summary>The lobby has changed since this member was last told.</summary>
    public bool StateDue { get; set; }
    public bool Accepted { get; set; }

    /// <summary>Packets that came before the game accepted the session.</summary>
    public List<byte[]> Held { get; } = [];

    /// <summary>False when the backlog is full and the record was dropped.</summary>
    public bool Write(Delivery lane, Record kind, ReadOnlySpan<byte> body)
    {
        if (lane == Delivery.UnreliableAtOnce ? Seal == null : Backlog(lane) >= MostWaiting(lane))
            return false;
        var batch = filling[(int)lane];
        if (batch.Count + body.Length > BatchBytes)
            EndBatch(lane);
        batch.Add((byte)kind);
        var length = body.Length;
        for (; length >= 0x80; length >>= 7)
            batch.Add((byte)(length | 0x80));
        batch.Add((byte)length);
        batch.AddRange(body);
        return true;
    }

    /// <summary>Hands everything to the connection, which paces it. True when there was something.</summary>
    public bool Flush()
    {
        if (Link == null || Seal == null)
            return false;
        var any = false;
        for (var lane = Delivery.Unreliable; lane <= Delivery.Reliable; lane++)
        {
            EndBatch(lane);
            bool burst = lane == Delivery.Unreliable && waiting[(int)lane].Count > MostNewsAtOnce;
            while (waiting[(int)lane].TryDequeue(out var batch))
            {
                Link.Send(Seal.Close(burst ? Seal.BurstLane : (int)lane, batch), Channel(lane), Method(lane, burst));
                any = true;
            }
        }
        return any;
    }

    public void Close()
    {
        Link?.Disconnect();
        Seal?.Dispose();
        (Link, Seal) = (null, null);
    }

    static byte Channel(Delivery lane) => lane == Delivery.Unreliable ? (byte)1 : (byte)0;

    /// <summary>
    /// News goes in a channel of its own, so that it never queues behind a long reliable transfer. A single batch goes
    /// as it is and may be lost: resending it would hold back every fresher one behind it for a round trip or more, and
    /// the next report is due soon anyway. A burst, such as the world handed to a newcomer, is paced and resent so that
    /// it arrives whole. It is sealed in a lane of its own, so that the single batches after it go at once: one that
    /// overtakes a part of the burst neither waits for it nor makes the receiver drop it as stale.
    /// </summary>
    static DeliveryMethod Method(Delivery lane, bool burst) =>
        lane switch
        {
            Delivery.Reliable => DeliveryMethod.ReliableOrdered,
            Delivery.UnreliableAtOnce => DeliveryMethod.Unreliable,
            _ => burst ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Sequenced,
        };

    static int MostWaiting(Delivery lane) => lane == Delivery.Reliable ? MostWaitingBatches : MostWaitingUnreliable;

    int Backlog(Delivery lane) =>
        waiting[(int)lane].Count + (Link?.GetPacketsCountInReliableQueue(Channel(lane), true) ?? 0);

    void EndBatch(Delivery lane)
    {
        var batch = filling[(int)lane];
        if (batch.Count > 0)
            waiting[(int)lane].Enqueue([.. batch]);
        batch.Clear();
    }
}
