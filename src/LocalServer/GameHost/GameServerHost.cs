using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Cardlume.LocalServer.Web;
using Microsoft.Extensions.Logging;

namespace Cardlume.LocalServer.GameHost;

/// <summary>
/// The game-server listener on loopback: accepts connections and runs each on its own read and
/// write loops, so that a slow or hostile peer holds up nobody else. Connections are capped in all
/// and per peer address (a connection past a cap gets a plain error message and is closed), one that
/// has not entered a table within the entry time-out or has sent nothing for the idle time-out is
/// closed, and a failed accept (out of descriptors, a peer gone from the backlog) pauses the accept
/// loop briefly instead of ending it.
/// </summary>
public sealed class GameServerHost
{
    private static readonly TimeSpan SweepPeriod = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan FirstRetryPause = TimeSpan.FromMilliseconds(10);
    private static readonly TimeSpan LongestRetryPause = TimeSpan.FromSeconds(1);

    private readonly ConcurrentDictionary<long, (TableConnection Connection, Task Run)> _connections = new();
    private readonly ConnectionGate _gate;
    private readonly CancellationTokenSource _stopping = new();
    private TcpListener? _listener;
    private Task? _acceptLoop;
    private ITimer? _sweep;
    private long _nextId;
    private int _refusing;

    internal GameServerHost(
        WebSessionBook sessions, TableTicketBook tickets, TableGameRegistry games, LocalServerOptions options, ConnectionLimits limits, ILogger log)
    {
        Sessions = sessions;
        Tickets = tickets;
        Games = games;
        Clock = options.Clock;
        Log = log;
        MaxBodyLength = options.MaxGameBodyLength;
        EntryTimeout = options.GameEntryTimeout;
        IdleTimeout = options.GameIdleTimeout;
        FrameTimeout = options.GameFrameTimeout;
        _gate = new ConnectionGate(limits.GameTotal, limits.GamePerAddress);
    }

    public int Port { get; private set; }

    public int ConnectionCount => _connections.Count;

    /// <summary>The most connections open at once, in all and from one address.</summary>
    public (int Total, int PerAddress) ConnectionCaps => (_gate.MaxTotal, _gate.MaxPerAddress);

    internal WebSessionBook Sessions { get; }

    internal TableTicketBook Tickets { get; }

    internal TableGameRegistry Games { get; }

    internal TimeProvider Clock { get; }

    internal ILogger Log { get; }

    internal int MaxBodyLength { get; }

    internal TimeSpan EntryTimeout { get; }

    internal TimeSpan IdleTimeout { get; }

    internal TimeSpan FrameTimeout { get; }

    /// <summary>Takes the next connection off the listener; a seam for making accepts fail in tests.</summary>
    internal Func<TcpListener, CancellationToken, ValueTask<Socket>> Accept { get; init; } =
        (listener, token) => listener.AcceptSocketAsync(token);

    internal void Start(int port)
    {
        _listener = new TcpListener(IPAddress.Loopback, port);
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _sweep = Clock.CreateTimer(_ => Sweep(), null, SweepPeriod, SweepPeriod);
        _acceptLoop = AcceptLoopAsync(_listener, _stopping.Token);
    }

    internal async Task StopAsync()
    {
        if (_listener is null)
        {
            return;
        }

        await _stopping.CancelAsync().ConfigureAwait(false);
        _listener.Stop();
        if (_sweep is not null)
        {
            await _sweep.DisposeAsync().ConfigureAwait(false);
        }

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

    /// <summary>Closes the connections past their entry or idle time-out.</summary>
    internal void Sweep()
    {
        var now = Clock.GetUtcNow();
        foreach (var (connection, _) in _connections.Values)
        {
            connection.CloseWhenOverdue(now);
        }
    }

    private async Task AcceptLoopAsync(TcpListener listener, CancellationToken stopping)
    {
        var failures = 0;
        while (!stopping.IsCancellationRequested)
        {
            Socket socket;
            try
            {
                socket = await Accept(listener, stopping).ConfigureAwait(false);
                failures = 0;
            }
            catch (Exception exception) when (stopping.IsCancellationRequested
                || exception is ObjectDisposedException or InvalidOperationException or OperationCanceledException)
            {
                return;
            }
            catch (SocketException exception)
            {
                if (failures++ == 0)
                {
                    Log.LogWarning("The game port could not accept a connection ({Error}); it keeps trying", exception.SocketErrorCode);
                }

                if (!await PauseAsync(failures, stopping).ConfigureAwait(false))
                {
                    return;
                }

                continue;
            }

            Admit(socket);
        }
    }

    /// <summary>A pause that doubles with each failure in a row, so that a lasting fault costs no busy loop.</summary>
    private static async Task<bool> PauseAsync(int failures, CancellationToken stopping)
    {
        var pause = TimeSpan.FromTicks(Math.Min(LongestRetryPause.Ticks, FirstRetryPause.Ticks << Math.Min(failures - 1, 16)));
        try
        {
            await Task.Delay(pause, stopping).ConfigureAwait(false);
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    private void Admit(Socket socket)
    {
        IPAddress address;
        try
        {
            address = ((IPEndPoint)socket.RemoteEndPoint!).Address;
        }
        catch (SocketException)
        {
            socket.Dispose();
            return;
        }

        if (!_gate.TryEnter(address))
        {
            Refuse(socket);
            return;
        }

        Interlocked.Exchange(ref _refusing, 0);
        socket.NoDelay = true;
        var connection = new TableConnection(Interlocked.Increment(ref _nextId), socket, this);
        var started = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var run = RunAsync(connection, address, started.Task);
        _connections[connection.Id] = (connection, run);
        started.SetResult();
    }

    /// <summary>A connection past a cap gets the plain error message, if it fits the socket at once, and is closed.</summary>
    private void Refuse(Socket socket)
    {
        if (Interlocked.Exchange(ref _refusing, 1) == 0)
        {
            Log.LogWarning("The game port holds its most connections ({Total} in all, {PerAddress} per address); refusing more", _gate.MaxTotal, _gate.MaxPerAddress);
        }

        try
        {
            socket.Blocking = false;
            socket.Send(FrameDecoder.Encode(GameMessageIds.GS2C_NotiError, WireTables.NotiError("오류", "게임 서버가 혼잡합니다. 잠시 후 다시 시도하세요.", null)));
        }
        catch (SocketException)
        {
            // The message is a courtesy; the close is what counts.
        }
        finally
        {
            socket.Dispose();
        }
    }

    private async Task RunAsync(TableConnection connection, IPAddress address, Task registered)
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
            _gate.Leave(address);
        }
    }
}
