using System.Collections;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Cardlume.Core;
using Cardlume.Engine;
using Quenzor.Protocol;

namespace Cardlume.Net;

public sealed partial class GameServerIO
{
    private const int SocketTimeoutMs = 5000;
    private const string ConnectErrorKey = "err_connect";

    // Shared by every connect routine; wait objects hold no state of their own.
    private static readonly WaitForSeconds ConnectWait = new(10f);
    private static readonly UTF8Encoding Utf8 = new(false);

    /// <summary>Starts the connect routine as a frame routine of this component.</summary>
    public void Connect(string host, int port)
    {
        StartRoutine(ConnectRoutine(host, port));
    }

    /// <summary>
    /// Closes the connection: an open socket is closed and the messages received but not yet
    /// dispatched are dropped; a connect still under way is given up and its socket closed when it
    /// completes, so it is never used. The next per-frame check raises <see cref="OnClose"/> when the
    /// previous one saw the socket connected.
    /// </summary>
    public override void Close()
    {
        SetState(STATE.DISCONNECT);
        var connection = _connection;
        if (connection is null)
        {
            return;
        }
        if (connection.Close())
        {
            ClearQueue();
            SetState(STATE.DISCONNECT);
        }
    }

    /// <summary>
    /// Frames, enciphers and sends one message; nothing happens when not connected. The enter-game
    /// message carries the web session id in plain UTF-8 directly followed by the table enciphered
    /// with the access token; every other message is enciphered with <see cref="SessionKey"/>.
    /// </summary>
    /// <exception cref="InvalidOperationException">The key or credentials the body needs are missing.</exception>
    public void SendPacket(MessageId message_id, byte[] body) => Send(_connection, message_id, body);

    /// <summary>Sends only on the given connection while it is the current one (the heartbeat thread's sends).</summary>
    internal void SendPacketOn(object? connection, MessageId message_id, byte[] body)
    {
        var current = _connection;
        if (connection is GameServerConnection expected && ReferenceEquals(expected, current))
        {
            Send(expected, message_id, body);
        }
    }

    /// <summary>
    /// Resolves the host, picks the first IPv6 or IPv4 address in the resolver's order, creates the
    /// socket and starts the connect; then waits 10 seconds of game time and gives up on a connect that
    /// has not completed, raising <see cref="OnFail"/>. A failure before the connect starts (no such
    /// host, no usable address, no socket) shows the connect-error popup, whose button quits.
    /// </summary>
    internal IEnumerator ConnectRoutine(string host, int port)
    {
        if (_connection is not null)
        {
            Close();
        }
        GameServerConnection attempt;
        try
        {
            attempt = StartConnect(host, port);
        }
        catch (Exception e) when (e is SocketException or ArgumentException)
        {
            Log.Warning("Game server: cannot start a connect: " + e.Message);
            GameServerPopups.ConnectError(UtilHooks.LocalText(ConnectErrorKey), Application.Quit);
            yield break;
        }

        yield return ConnectWait;

        if (ReferenceEquals(attempt, _connection) && state == STATE.CONNECTING)
        {
            Close();
            isFail = true;
        }
    }

    private GameServerConnection StartConnect(string host, int port)
    {
        if (string.IsNullOrEmpty(host))
        {
            throw new SocketException((int)SocketError.HostNotFound);
        }
        var endPoint = new IPEndPoint(ChooseAddress(GameServerHooks.Resolve(host)), port);
        var socket = new Socket(endPoint.AddressFamily, SocketType.Stream, ProtocolType.Tcp)
        {
            SendTimeout = SocketTimeoutMs,
            ReceiveTimeout = SocketTimeoutMs,
        };
        var attempt = new GameServerConnection(this, socket);
        _connection = attempt;
        SetState(STATE.CONNECTING);
        attempt.BeginConnect(endPoint);
        return attempt;
    }

    /// <summary>The first IPv6 or IPv4 address, whichever comes first; there is no preference between them.</summary>
    internal static IPAddress ChooseAddress(IPAddress[] addresses)
    {
        foreach (var address in addresses)
        {
            if (address.AddressFamily is AddressFamily.InterNetwork or AddressFamily.InterNetworkV6)
            {
                return address;
            }
        }
        throw new SocketException((int)SocketError.AddressFamilyNotSupported);
    }

    /// <summary>Worker thread: a connect completed on a connected socket. False when it is no longer wanted.</summary>
    internal bool OnConnectCompleted(GameServerConnection connection)
    {
        if (!ReferenceEquals(connection, _connection))
        {
            return false;
        }
        SetState(STATE.CONNECT);
        return true;
    }

    internal bool IsCurrent(GameServerConnection connection) => ReferenceEquals(connection, _connection);

    /// <summary>Worker thread: a read of an open connection failed.</summary>
    internal void OnReadFailed()
    {
        try
        {
            OnException?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e, "Game server: a handler of the read failure");
        }
    }

    /// <summary>
    /// Worker thread: one cut frame. A frame without a body never occurs in a valid stream and one
    /// that does not decipher cannot be read; both are dropped, and the frames behind them still
    /// arrive. The system error message travels plain; every other body is deciphered.
    /// </summary>
    internal void OnFrameReceived(GameServerConnection from, ushort messageId, byte[] body)
    {
        if (!GameFrameReader.TryRead(messageId, body, _sessionKey, out var request, out var dropped))
        {
            Log.Warning($"Game server: message {messageId} {dropped} and was dropped.");
            return;
        }
        request.received = Time.RealtimeSinceStartupAsDouble;
        Queue(request, from);
    }

    protected override bool IsReceiving(object? from) =>
        from is GameServerConnection connection && connection.IsOpen && ReferenceEquals(connection, _connection);

    private void Send(GameServerConnection? connection, MessageId message_id, byte[] body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (connection is null || !connection.IsConnected)
        {
            return;
        }
        var wire = message_id == MessageId.C2GS_EnterGame ? EnterGameBody(body) : Crypt.EncryptBytes(body, RequireKey());
        if (connection.Send(GameFrameCutter.Frame((ushort)message_id, wire)))
        {
            OnDataSend?.Invoke();
        }
    }

    private string RequireKey() =>
        _sessionKey ?? throw new InvalidOperationException("The game-server session key is not set.");

    private static byte[] EnterGameBody(byte[] table)
    {
        var auth = WebServerData.GetInstance().authData;
        if (string.IsNullOrEmpty(auth.sessionId) || string.IsNullOrEmpty(auth.accessToken))
        {
            throw new InvalidOperationException("The enter-game message needs a signed-in web session.");
        }
        var cipher = Crypt.EncryptBytes(table, auth.accessToken);
        var sessionId = Utf8.GetBytes(auth.sessionId);
        var wire = new byte[sessionId.Length + cipher.Length];
        sessionId.CopyTo(wire, 0);
        cipher.CopyTo(wire, sessionId.Length);
        return wire;
    }
}
