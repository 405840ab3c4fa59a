/*
 * Relays datagrams over loopback so that a guest meets a poor connection. The constructor binds a
 * port, writes its address to the hosts file and starts Carry, which passes what it keeps to
 * SendLater until Dispose cancels both.
 */
using System.Net;
using System.Net.Sockets;

namespace Dustway.Game.Tests;

/// <summary>Stands between one guest and a host, losing one datagram in twenty and delaying the rest by 100 ms.</summary>
sealed class BadLine : IDisposable
{
    readonly UdpClient socket = new(new IPEndPoint(IPAddress.Loopback, 0));
    readonly CancellationTokenSource closing = new();

    public BadLine(int hostPort)
    {
        socket.Client.ReceiveBufferSize = 1 << 20;
        File.WriteAllText(HostsFile, socket.Client.LocalEndPoint!.ToString());
        Task.Run(() => Carry(new IPEndPoint(IPAddress.Loopback, hostPort)));
    }

    /// <summary>Leads the guest to the host through this line.</summary>
    public string HostsFile { get; } = Path.GetTempFileName();

    public void Dispose()
    {
        closing.Cancel();
        socket.Dispose();
        File.Delete(HostsFile);
    }

    async Task Carry(IPEndPoint host)
    {
        // The fixed seed repeats the same draws in each run. The guest's address is unknown until
        // its first datagram arrives, so the host's fills the place.
        var (chance, guest) = (new Random(3), host);
        while (true)
        {
            var datagram = await socket.ReceiveAsync(closing.Token);
            bool fromHost = datagram.RemoteEndPoint.Equals(host);
            guest = fromHost ? guest : datagram.RemoteEndPoint;
            // Next(20) gives 0 once in twenty on average. The send is not awaited, so delays
            // overlap instead of adding up.
            if (chance.Next(20) > 0)
                _ = SendLater(datagram.Buffer, fromHost ? guest : host);
        }
    }

    async Task SendLater(byte[] data, IPEndPoint to)
    {
        await Task.Delay(100, closing.Token);
        await socket.SendAsync(data, to, closing.Token);
    }
}
