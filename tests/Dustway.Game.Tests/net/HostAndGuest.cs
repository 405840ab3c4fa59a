using Dustway.Workbench;

namespace Dustway.Game.Tests;

/// <summary>A host on seed 1234 and one guest, each a real game process on a network of their own.</summary>
public abstract class HostAndGuest : IDisposable
{
    protected readonly Peer ann = new("Ann", Peer.PrivateNetwork(), seed: 1234);
    protected readonly Peer bob = new("Bob", Peer.PrivateNetwork());

    public void Dispose()
    {
        bob.Dispose();
        ann.Dispose();
        GC.SuppressFinalize(this);
    }
}
