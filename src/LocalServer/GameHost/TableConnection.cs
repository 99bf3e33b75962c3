using System.Net.Sockets;
using System.Text;
using System.Threading.Channels;
using Cardlume.LocalServer.Crypto;
using Microsoft.Extensions.Logging;

namespace Cardlume.LocalServer.GameHost;

/// <summary>
/// One client connection of the game server. Before its enter-game message has been accepted it
/// may send nothing else; afterwards every body is enciphered with its ticket's key both ways,
/// except the system error message, which travels plain. A frame that cannot be used (oversized,
/// empty, not decipherable) is answered with an error message and skipped, so that the frames
/// behind it are still read; any fault before the connection has entered a table closes it.
/// Sending never blocks: frames wait in a bounded queue that one writer drains in order, and a
/// peer that lets the queue fill up is cut off. A frame must be whole within the frame time-out of its
/// first byte: one whose header promises bytes that never come would otherwise hold everything behind
/// it while the peer trickles enough to stay clear of the silence time-out.
/// </summary>
public sealed class TableConnection : ITableClient
{
    private const int ReadSize = 8192;
    private const int OutgoingCapacity = 1024;
    private static readonly TimeSpan DrainTimeout = TimeSpan.FromSeconds(2);
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly Socket _socket;
    private readonly GameServerHost _host;
    private readonly FrameDecoder _decoder;
    private readonly Channel<byte[]> _outgoing = Channel.CreateBounded<byte[]>(
        new BoundedChannelOptions(OutgoingCapacity) { SingleReader = true, FullMode = BoundedChannelFullMode.Wait });
    private readonly CancellationTokenSource _abort = new();
    private readonly DateTimeOffset _connectedAt;
    private BodyCipher? _cipher;
    private volatile ITableGame? _game;
    private long _lastHeardTicks;
    private long _frameSinceTicks;
    private int _closing;

    internal TableConnection(long id, Socket socket, GameServerHost host)
    {
        Id = id;
        _socket = socket;
        _host = host;
        _decoder = new FrameDecoder(host.MaxBodyLength);
        _connectedAt = host.Clock.GetUtcNow();
        _lastHeardTicks = _connectedAt.UtcTicks;
    }

    /// <summary>A number unique among the connections of this server run.</summary>
    public long Id { get; }

    /// <summary>The ticket shown by the enter-game message; null until the connection has entered.</summary>
    public TableTicket? Ticket { get; private set; }

    public string? UserId => Ticket?.UserId;

    public bool IsOpen => Volatile.Read(ref _closing) == 0;

    /// <summary>
    /// Enciphers and queues one message; false when the connection is closing (the message is dropped).
    /// Only the system error message may be sent before the connection has entered a table.
    /// </summary>
    public bool Send(ushort messageId, ReadOnlySpan<byte> body)
    {
        byte[] wire;
        if (messageId == GameMessageIds.GS2C_NotiError)
        {
            wire = body.ToArray();
        }
        else
        {
            var cipher = _cipher ?? throw new InvalidOperationException("The connection has not entered a table yet.");
            wire = cipher.Encrypt(body);
        }

        return Enqueue(FrameDecoder.Encode(messageId, wire));
    }

    /// <summary>Sends a system error message (shown as a popup by the client's table).</summary>
    public bool SendError(string? title, string? message, string? button = null) =>
        Send(GameMessageIds.GS2C_NotiError, WireTables.NotiError(title, message, button));

    /// <summary>Stops reading; what was queued is still sent, then the connection is closed.</summary>
    public void Close()
    {
        if (Interlocked.Exchange(ref _closing, 1) == 1)
        {
            return;
        }

        _outgoing.Writer.TryComplete();
        _abort.CancelAfter(DrainTimeout);
    }

    /// <summary>
    /// Closes the connection, with an error message, when it has not entered a table within the entry
    /// time-out of connecting, has been at a table with nothing arriving for the idle time-out, or has
    /// left a frame unfinished for the frame time-out.
    /// </summary>
    internal void CloseWhenOverdue(DateTimeOffset now)
    {
        if (!IsOpen)
        {
            return;
        }

        var frameSince = Interlocked.Read(ref _frameSinceTicks);
        if (frameSince != 0 && now.UtcTicks - frameSince >= _host.FrameTimeout.Ticks)
        {
            Refuse("A message did not arrive whole in time.");
        }
        else if (_game is null)
        {
            if (now - _connectedAt >= _host.EntryTimeout)
            {
                Refuse("제시간에 테이블에 입장하지 못했습니다.");
            }
        }
        else if (now.UtcTicks - Interlocked.Read(ref _lastHeardTicks) >= _host.IdleTimeout.Ticks)
        {
            Refuse("테이블과의 연결이 끊겼습니다.");
        }
    }

    internal void Abort()
    {
        Close();
        _abort.Cancel();
    }

    internal async Task RunAsync()
    {
        var writer = Task.Run(WriteLoopAsync);
        try
        {
            await ReadLoopAsync().ConfigureAwait(false);
        }
        finally
        {
            Close();
            await writer.ConfigureAwait(false);
            _socket.Dispose();
            _cipher?.Dispose();
            if (_game is { } game)
            {
                try
                {
                    game.OnLeave(this);
                }
                catch (Exception exception)
                {
                    _host.Log.LogError(exception, "Table game failed while connection {Id} left", Id);
                }
            }
        }
    }

    private async Task ReadLoopAsync()
    {
        var buffer = new byte[ReadSize];
        try
        {
            while (true)
            {
                var read = await _socket.ReceiveAsync(buffer, SocketFlags.None, _abort.Token).ConfigureAwait(false);
                if (read == 0)
                {
                    return;
                }

                Interlocked.Exchange(ref _lastHeardTicks, _host.Clock.GetUtcNow().UtcTicks);

                // After a close has been decided, bytes are still read (and dropped) until the peer
                // closes too, so that the last messages reach it instead of being reset away.
                if (!IsOpen)
                {
                    continue;
                }

                var inFrame = _decoder.InFrame;
                _decoder.Append(buffer.AsSpan(0, read));
                while (IsOpen && _decoder.TryRead(out var frame))
                {
                    Handle(frame);
                    inFrame = false;
                }

                // The time-out runs from the first byte of the unfinished frame, not from the last read.
                if (!_decoder.InFrame)
                {
                    Interlocked.Exchange(ref _frameSinceTicks, 0);
                }
                else if (!inFrame || Interlocked.Read(ref _frameSinceTicks) == 0)
                {
                    Interlocked.Exchange(ref _frameSinceTicks, _host.Clock.GetUtcNow().UtcTicks);
                }
            }
        }
        catch (Exception exception) when (exception is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // The peer went away, or the close's drain time ran out.
        }
    }

    private async Task WriteLoopAsync()
    {
        try
        {
            await foreach (var frame in _outgoing.Reader.ReadAllAsync(_abort.Token).ConfigureAwait(false))
            {
                await _socket.SendAsync(frame, SocketFlags.None, _abort.Token).ConfigureAwait(false);
            }

            _socket.Shutdown(SocketShutdown.Send);
        }
        catch (Exception exception) when (exception is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            _abort.Cancel();
        }
    }

    private bool Enqueue(byte[] frame)
    {
        if (!IsOpen)
        {
            return false;
        }

        if (_outgoing.Writer.TryWrite(frame))
        {
            return true;
        }

        _host.Log.LogWarning("Connection {Id} does not read its messages; closing it", Id);
        Abort();
        return false;
    }

    private void Handle(DecodedFrame frame)
    {
        if (frame.Oversized)
        {
            Fault("메시지가 너무 깁니다.");
            return;
        }

        if (_game is null)
        {
            if (frame.MessageId != GameMessageIds.C2GS_EnterGame)
            {
                Refuse("먼저 테이블에 입장하세요.");
                return;
            }

            Enter(frame.Body);
            return;
        }

        if (!_cipher!.TryDecrypt(frame.Body, out var plain))
        {
            Fault("메시지를 읽을 수 없습니다.");
            return;
        }

        switch (frame.MessageId)
        {
            case GameMessageIds.C2GS_Heartbeat:
                Send(GameMessageIds.GS2C_Heartbeat, WireTables.Heartbeat(_host.Clock.GetUtcNow().ToUnixTimeMilliseconds(), UserId));
                break;
            case GameMessageIds.C2GS_EnterGame:
                Fault("이미 이 테이블에 있습니다.");
                break;
            default:
                Dispatch(frame.MessageId, plain);
                break;
        }
    }

    private void Enter(byte[] body)
    {
        if (!TrySplitEnterGame(body, out var sessionId, out var table))
        {
            Refuse("세션이 끝났습니다. 다시 로그인하세요.");
            return;
        }

        if (!WireTables.TryReadEnterGame(table, out var fields)
            || !_host.Tickets.TryMatch(sessionId, fields.Credential, out var ticket))
        {
            Refuse("테이블에 입장할 수 없습니다. 로비에서 다시 시도하세요.");
            return;
        }

        if (!_host.Games.TryGet(ticket.Game, out var game))
        {
            _host.Log.LogWarning("A ticket names the game {Game}, which is not served", ticket.Game);
            Refuse("이용할 수 없는 테이블입니다.");
            return;
        }

        Ticket = ticket;
        _cipher = new BodyCipher(ticket.Key);
        _game = game;
        try
        {
            game.OnEnter(this, new TableEntry(fields.Voice, fields.Move));
        }
        catch (Exception exception)
        {
            _host.Log.LogError(exception, "Table game {Game} failed on entry of connection {Id}", ticket.Game, Id);
            Refuse("테이블에 입장할 수 없습니다.");
        }
    }

    /// <summary>
    /// The enter-game body is the session id in UTF-8 directly followed by the table enciphered with
    /// the session's access token, with no separator. Cipher texts are whole 16-byte blocks, so only
    /// the splits that leave a multiple of 16 behind are tried, and the first that names a live
    /// session decides.
    /// </summary>
    private bool TrySplitEnterGame(byte[] body, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out string? sessionId, out byte[] table)
    {
        sessionId = null;
        table = [];
        for (var cipherLength = 16; cipherLength < body.Length; cipherLength += 16)
        {
            string candidate;
            try
            {
                candidate = StrictUtf8.GetString(body, 0, body.Length - cipherLength);
            }
            catch (ArgumentException)
            {
                continue;
            }

            if (!_host.Sessions.TryGetAccessToken(candidate, out var token))
            {
                continue;
            }

            if (!BodyCipher.TryDecrypt(body.AsSpan(body.Length - cipherLength), token, out table))
            {
                return false;
            }

            sessionId = candidate;
            return true;
        }

        return false;
    }

    private void Dispatch(ushort messageId, byte[] body)
    {
        try
        {
            _game!.OnMessage(this, messageId, body);
        }
        catch (Exception exception)
        {
            _host.Log.LogError(exception, "Table game {Game} failed on message {MessageId} of connection {Id}", Ticket!.Game, messageId, Id);
            Refuse("테이블에 문제가 생겼습니다.");
        }
    }

    /// <summary>An unusable frame: answered and skipped at a table, the end of a connection that has not entered one.</summary>
    private void Fault(string message)
    {
        SendError("오류", message);
        if (_game is null)
        {
            Close();
        }
    }

    private void Refuse(string message)
    {
        SendError("오류", message);
        Close();
    }
}
