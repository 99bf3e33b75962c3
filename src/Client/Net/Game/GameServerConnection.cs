using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Cardlume.Net;

/// <summary>
/// One TCP connection of the game-server client: its socket, its connect, its read loop with its own
/// frame cutter, and its send queue. It moves from connecting to open to ended, never back; a connection
/// that is ended while still connecting (the client gave up on it) closes its socket when the connect
/// completes, so a late connect is never used.
/// </summary>
/// <remarks>
/// Sends may come from the main thread and the background heartbeat thread at once. Frames are queued
/// and written by one drainer at a time, each written whole, so that two frames never interleave on the
/// wire and they leave in the order they were queued.
/// </remarks>
internal sealed class GameServerConnection
{
    private const int Connecting = 0;
    private const int Open = 1;
    private const int Ended = 2;
    private const int ReadSize = 8192;

    // Queued behind the last frame by a close from this side: the drainer closes the socket when it
    // gets there, so frames whose send was started before the close still reach the wire.
    private static readonly byte[] CloseMark = [];

    private readonly GameServerIO _owner;
    private readonly byte[] _receiveBytes = new byte[ReadSize];
    private readonly GameFrameCutter _cutter = new();
    private readonly ConcurrentQueue<byte[]> _outgoing = new();
    private int _state;
    private int _draining;

    public GameServerConnection(GameServerIO owner, Socket socket)
    {
        _owner = owner;
        Socket = socket;
    }

    public Socket Socket { get; }

    /// <summary>Open (the connect completed and was taken) and the socket still reports itself connected.</summary>
    public bool IsConnected => Volatile.Read(ref _state) == Open && Socket.Connected;

    /// <summary>Open, or still connecting; false once closed, abandoned or ended by the peer.</summary>
    public bool IsLive => Volatile.Read(ref _state) != Ended;

    public bool IsOpen => Volatile.Read(ref _state) == Open;

    public int BufferedCount => _cutter.BufferedCount;

    public void BeginConnect(EndPoint endPoint)
    {
        Task connect;
        try
        {
            connect = GameServerHooks.ConnectSocket(Socket, endPoint);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException or InvalidOperationException)
        {
            // Refused at once: like a refused connect, nothing is raised; the connect wait ends it.
            return;
        }
        _ = CompleteConnectAsync(connect);
    }

    /// <summary>
    /// Ends the connection from this side: it reports itself not connected at once and takes no more
    /// sends. An open socket is shut down and closed once the frames already queued have been written;
    /// one still connecting is closed when its connect completes. True when the connection was connected.
    /// </summary>
    public bool Close()
    {
        bool wasConnected = IsConnected;
        int previous = Interlocked.Exchange(ref _state, Ended);
        if (previous == Open)
        {
            _outgoing.Enqueue(CloseMark);
            StartDrain();
        }
        return wasConnected;
    }

    /// <summary>Queues one whole frame; false (and the frame dropped) when the connection is not open.</summary>
    public bool Send(byte[] frame)
    {
        if (!IsConnected)
        {
            return false;
        }
        _outgoing.Enqueue(frame);
        StartDrain();
        return true;
    }

    private void StartDrain()
    {
        if (Interlocked.CompareExchange(ref _draining, 1, 0) == 0)
        {
            ThreadPool.UnsafeQueueUserWorkItem(static connection => connection.DrainSends(), this, preferLocal: false);
        }
    }

    private async Task CompleteConnectAsync(Task connect)
    {
        try
        {
            await connect.ConfigureAwait(false);
        }
        catch (Exception)
        {
            // Refused, timed out or closed meanwhile: no event; the connect wait of the client ends it.
            Interlocked.Exchange(ref _state, Ended);
            CloseSocket();
            return;
        }
        if (!Socket.Connected || Interlocked.CompareExchange(ref _state, Open, Connecting) != Connecting)
        {
            // Given up on before the connect completed: close it, never use it.
            CloseSocket();
            return;
        }
        if (!_owner.OnConnectCompleted(this))
        {
            Close();
            return;
        }
        await ReadLoopAsync().ConfigureAwait(false);
    }

    private async Task ReadLoopAsync()
    {
        while (true)
        {
            int count;
            try
            {
                count = await Socket.ReceiveAsync(_receiveBytes.AsMemory(), SocketFlags.None).ConfigureAwait(false);
            }
            catch (Exception)
            {
                if (Interlocked.Exchange(ref _state, Ended) == Open)
                {
                    // A failure of a connection that this side did not close.
                    CloseSocket();
                    _owner.OnReadFailed();
                }
                return;
            }
            if (!_owner.IsCurrent(this) || !IsConnected)
            {
                return;
            }
            if (count < 1)
            {
                // The peer closed its side. The connection now reports itself not connected, so the
                // client's per-frame check raises the close event once.
                Interlocked.Exchange(ref _state, Ended);
                CloseSocket();
                return;
            }
            _cutter.Append(_receiveBytes.AsSpan(0, count));
            while (_cutter.TryCut(out var messageId, out var body))
            {
                _owner.OnFrameReceived(this, messageId, body);
            }
        }
    }

    private void DrainSends()
    {
        do
        {
            while (_outgoing.TryDequeue(out var frame))
            {
                if (ReferenceEquals(frame, CloseMark))
                {
                    CloseSocket();
                    continue;
                }
                try
                {
                    int sent = 0;
                    while (sent < frame.Length)
                    {
                        sent += Socket.Send(frame, sent, frame.Length - sent, SocketFlags.None);
                    }
                }
                catch (Exception e) when (e is SocketException or ObjectDisposedException)
                {
                    // A send that fails is dropped; the read side notices a broken connection.
                }
                finally
                {
                    Array.Clear(frame);
                }
            }
            Volatile.Write(ref _draining, 0);
        }
        while (!_outgoing.IsEmpty && Interlocked.CompareExchange(ref _draining, 1, 0) == 0);
    }

    private void CloseSocket()
    {
        try
        {
            if (Socket.Connected)
            {
                Socket.Shutdown(SocketShutdown.Both);
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            // Already broken or closed.
        }
        Socket.Close();
    }
}
