using System.Collections.Concurrent;
using System.Net;
using LiteNetLib;
using LiteNetLib.Layers;

namespace Dustway.Engine;

/// <summary>
/// The socket. Its own threads acknowledge and keep connections alive through long frames, and leave what arrives in a
/// queue for the main thread.
/// </summary>
sealed class Wire : IDisposable
{
    public const int SilenceMilliseconds = 10_000;

    const int DatagramBytes = 1232;
    const int MostWaitingArrivals = 50_000;

    readonly ConcurrentQueue<Arrival> arrivals = [];
    readonly NetManager manager;

    public Wire()
    {
        var listener = new EventBasedNetListener();
        manager = new NetManager(listener, new Stamp())
        {
            UnsyncedEvents = true,
            AutoRecycle = true,
            UnconnectedMessagesEnabled = true,
            BroadcastReceiveEnabled = true,
            IPv6Enabled = false,
            ChannelsCount = 2,
            MtuOverride = DatagramBytes,
            MtuDiscovery = false,
            MaxFragmentsCount = 256,
            UpdateTime = 10,
            DisconnectTimeout = SilenceMilliseconds,
            ReconnectDelay = 250,
            MaxConnectAttempts = 20,
        };
        listener.ConnectionRequestEvent += request =>
        {
            if (!Keep(new(Event.Knock, request.Data.GetRemainingBytes(), request.RemoteEndPoint, Request: request)))
                request.RejectForce();
        };
        listener.NetworkReceiveEvent += (link, data, _, _) =>
        {
            if (!Keep(new(Event.Message, data.GetRemainingBytes(), link, link)))
                link.Disconnect();
        };
        listener.NetworkReceiveUnconnectedEvent += (from, data, _) =>
            Keep(new(Event.Stray, data.GetRemainingBytes(), from));
        listener.PeerDisconnectedEvent += (link, why) =>
            arrivals.Enqueue(
                why.Reason == DisconnectReason.ConnectionRejected
                    ? new(Event.Refused, why.AdditionalData.GetRemainingBytes(), link, link)
                    : new(Event.Closed, [], link, link)
            );
    }

    public enum Event
    {
        /// <summary>Someone asks to connect.</summary>
        Knock,
        Message,

        /// <summary>A datagram outside any connection.</summary>
        Stray,
        Refused,
        Closed,
    }

    /// <summary>Takes the first free port of the range, else any: others then cannot find this process, but it can join.</summary>
    public bool Open(int firstPort, int ports, bool loopbackOnly)
    {
        NetDebug.Logger = new Silence();
        var address = loopbackOnly ? IPAddress.Loopback : IPAddress.Any;
        return Enumerable
            .Range(firstPort, ports)
            .Append(0)
            .Any(port => manager.Start(address, IPAddress.IPv6Any, port));
    }

    public bool TryTake(out Arrival arrival) => arrivals.TryDequeue(out arrival);

    public NetPeer? Connect(IPEndPoint to, byte[] knock) => manager.Connect(to, knock.AsSpan());

    public void SendStray(byte[] data, IPEndPoint to) => manager.SendUnconnectedMessage(data, to);

    public void Broadcast(byte[] data, int port) => manager.SendBroadcast(data, port);

    public void SendNow() => manager.TriggerUpdate();

    public void Dispose() => manager.Stop();

    bool Keep(Arrival arrival)
    {
        if (arrivals.Count >= MostWaitingArrivals)
            return false;
        arrivals.Enqueue(arrival);
        return true;
    }

    public readonly record struct Arrival(
        Event Kind,
        byte[] Data,
        IPEndPoint From,
        NetPeer? Link = null,
        ConnectionRequest? Request = null
    );

    /// <summary>Ends every datagram with the game's mark and protocol version, and drops those without.</summary>
    sealed class Stamp() : PacketLayerBase(Mark.Length)
    {
        static ReadOnlySpan<byte> Mark => "DWY\x01"u8;

        public override void ProcessInboundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int length) =>
            length = data.AsSpan(0, length).EndsWith(Mark) ? length - Mark.Length : 0;

        public override void ProcessOutBoundPacket(
            ref IPEndPoint endPoint,
            ref byte[] data,
            ref int offset,
            ref int length
        )
        {
            Mark.CopyTo(data.AsSpan(offset + length));
            length += Mark.Length;
        }
    }

    // A port that is taken, or a stranger's datagram, is not worth a line in the log.
    sealed class Silence : INetLogger
    {
        public void WriteNet(NetLogLevel level, string str, params object[] args) { }
    }
}
