using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Cardlume.LocalServer.Web;
using Microsoft.Extensions.Logging;

namespace Cardlume.LocalServer.GameHost;

/// <summary>
/// The game-server listener on loopback: accepts connections and runs each on its own read and
/// write loops, so that a slow or hostile peer holds up nobody else.
/// </summary>
public sealed class GameServerHost
{
    private readonly ConcurrentDictionary<long, (TableConnection Connection, Task Run)> _connections = new();
    private TcpListener? _listener;
    private Task? _acceptLoop;
    private long _nextId;

    internal GameServerHost(WebSessionBook sessions, TableTicketBook tickets, TableGameRegistry games, TimeProvider clock, ILogger log, int maxBodyLength)
    {
        Sessions = sessions;
        Tickets = tickets;
        Games = games;
        Clock = clock;
        Log = log;
        MaxBodyLength = maxBodyLength;
    }

    public int Port { get; private set; }

    public int ConnectionCount => _connections.Count;

    internal WebSessionBook Sessions { get; }

    internal TableTicketBook Tickets { get; }

    internal TableGameRegistry Games { get; }

    internal TimeProvider Clock { get; }

    internal ILogger Log { get; }

    internal int MaxBodyLength { get; }

    internal void Start(int port)
    {
        _listener = new TcpListener(IPAddress.Loopback, port);
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _acceptLoop = AcceptLoopAsync(_listener);
    }

    internal async Task StopAsync()
    {
        if (_listener is null)
        {
            return;
        }

        _listener.Stop();
        if (_acceptLoop is not null)
        {
            await _acceptLoop.ConfigureAwait(false);
        }

        foreach (var (connection, _) in _connections.Values)
        {
            connection.Abort();
        }

        await Task.WhenAll(_connections.Values.Select(entry => entry.Run)).ConfigureAwait(false);
        _listener = null;
    }

    private async Task AcceptLoopAsync(TcpListener listener)
    {
        while (true)
        {
            Socket socket;
            try
            {
                socket = await listener.AcceptSocketAsync().ConfigureAwait(false);
            }
            catch (Exception exception) when (exception is SocketException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            socket.NoDelay = true;
            var connection = new TableConnection(Interlocked.Increment(ref _nextId), socket, this);
            var started = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            var run = RunAsync(connection, started.Task);
            _connections[connection.Id] = (connection, run);
            started.SetResult();
        }
    }

    private async Task RunAsync(TableConnection connection, Task registered)
    {
        await registered.ConfigureAwait(false);
        try
        {
            await connection.RunAsync().ConfigureAwait(false);
        }
        catch (Exception exception)
        {
            Log.LogError(exception, "Connection {Id} ended with a fault", connection.Id);
        }
        finally
        {
            _connections.TryRemove(connection.Id, out _);
        }
    }
}
