using System.Net;
using System.Net.Sockets;

namespace Cardlume.Client.Tests.Net.Game;

/// <summary>A raw game server on a loopback port: accepts connections and hands out their raw streams.</summary>
internal sealed class FakeGameServer : IDisposable
{
    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(60);

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly List<FakePeer> _peers = [];

    public FakeGameServer()
    {
        _listener.Start();
    }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    /// <summary>The next connection; fails when none arrives within the guard time.</summary>
    public FakePeer Accept()
    {
        var accept = _listener.AcceptTcpClientAsync();
        if (!accept.Wait(Guard))
        {
            throw new TimeoutException("No client connected.");
        }
        var peer = new FakePeer(accept.Result);
        _peers.Add(peer);
        return peer;
    }

    /// <summary>True when a connection is waiting to be accepted.</summary>
    public bool HasPending => _listener.Pending();

    public void Dispose()
    {
        foreach (var peer in _peers)
        {
            peer.Dispose();
        }
        _listener.Stop();
        _listener.Dispose();
    }
}
