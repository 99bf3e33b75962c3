using System.Collections;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Cardlume.Core;
using Cardlume.Engine;
using Quenzor.Protocol;

namespace Cardlume.Net;

/// <summary>
/// The community-server socket client: the game server's framing and body cipher, with the login message
/// carrying the web session id in plain UTF-8 before its body, and the error message travelling plain.
/// Received messages are queued by the socket's worker threads and dispatched on the main thread, one per
/// frame. This client never opens the connection itself; its session object's operations do nothing.
/// </summary>
public sealed class CommunicationServerIO : FramedSocketClient
{
    public const string ObjectName = "[CommunicationServerIO]";

    private const int SocketTimeoutMs = 5000;
    private static readonly WaitForSeconds ReconnectWait = new(0.7f);
    private static readonly WaitForSeconds ConnectWait = new(10f);
    private static readonly UTF8Encoding Utf8 = new(false);
    private static readonly SessionValue<CommunicationServerIO?> s_instanceSession = new();

    private static CommunicationServerIO? s_instance
    {
        get => s_instanceSession.Value;
        set => s_instanceSession.Value = value;
    }

    /// <summary>Complete frames cut by the current read and not yet handed to the message step.</summary>
    private readonly List<(ushort Id, byte[] Body)> _completeReceivedPackets = [];

    private readonly GameFrameCutter _cutter = new();
    private Socket? _socket;
    private int _state;

    public enum STATE
    {
        DISCONNECT = 0,
        CONNECTING = 1,
        CONNECT = 2,
    }

    /// <summary>A read failed; raised on the socket's worker thread, and reading ends for this connection.</summary>
    public event Action? OnException;

    /// <summary>The key of every body but the login's and the error's: the init data's community server key.</summary>
    public static Func<string?> CommunityKey
    {
        get => s_communityKey.Value;
        set => s_communityKey.Value = value;
    }

    private static readonly Seam<Func<string?>> s_communityKey = new(static () => WebServerData.GetInstance().initData.commSvrKey);

    public static CommunicationServerIO GetInstance()
    {
        if (!s_instance.IsLive())
        {
            var node = new Node(ObjectName);
            ClientSession.Keep(node);
            s_instance = node.AddComponent<CommunicationServerIO>();
        }
        return s_instance!;
    }

    public override bool IsConnected => _socket?.Connected ?? false;

    internal STATE state => (STATE)Volatile.Read(ref _state);

    public void Connect(string host, int port) => StartRoutine(ConnectRoutine(host, port));

    private IEnumerator ConnectRoutine(string host, int port)
    {
        if (_socket is not null)
        {
            Close();
            if (_socket.Connected)
            {
                Close();
                yield return ReconnectWait;
            }
        }
        var address = Array.Find(Dns.GetHostAddresses(host), a => a.AddressFamily is AddressFamily.InterNetworkV6 or AddressFamily.InterNetwork)
            ?? throw new SocketException((int)SocketError.HostNotFound);
        var socket = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp)
        {
            SendTimeout = SocketTimeoutMs,
            ReceiveTimeout = SocketTimeoutMs,
        };
        _socket = socket;
        Volatile.Write(ref _state, (int)STATE.CONNECTING);
        var connect = socket.ConnectAsync(new IPEndPoint(address, port));
        _ = connect.ContinueWith(task =>
        {
            if (task.IsCompletedSuccessfully && ReferenceEquals(_socket, socket))
            {
                Volatile.Write(ref _state, (int)STATE.CONNECT);
                _ = ReceiveLoop(socket);
            }
        }, TaskScheduler.Default);
        yield return ConnectWait;
        if (!connect.IsCompletedSuccessfully && ReferenceEquals(_socket, socket))
        {
            socket.Close();
            Volatile.Write(ref _state, (int)STATE.DISCONNECT);
        }
    }

    private async Task ReceiveLoop(Socket socket)
    {
        var buffer = new byte[8192];
        try
        {
            while (true)
            {
                int read = await socket.ReceiveAsync(buffer, SocketFlags.None).ConfigureAwait(false);
                if (read <= 0)
                {
                    break;
                }
                Received(buffer.AsSpan(0, read));
            }
        }
        catch (SocketException)
        {
            OnException?.Invoke();
        }
        catch (ObjectDisposedException)
        {
            // Closed on purpose: the read ends without an event.
        }
    }

    /// <summary>
    /// One read: cuts every complete frame, then hands them to the message step in order. The body of every
    /// message but the error is deciphered under the community key.
    /// </summary>
    internal void Received(ReadOnlySpan<byte> bytes)
    {
        _cutter.Append(bytes);
        while (_cutter.TryCut(out ushort id, out byte[] body))
        {
            _completeReceivedPackets.Add((id, body));
        }
        while (_completeReceivedPackets.Count > 0)
        {
            var (id, body) = _completeReceivedPackets[0];
            _completeReceivedPackets.RemoveAt(0);
            var message_id = (MessageId)id;
            // A body that does not decrypt is dropped; the frames behind it go on.
            byte[]? plain = body;
            if (message_id != MessageId.CS2C_Error && !Crypt.TryDecryptBytes(body, CommunityKey() ?? "", out plain))
            {
                Log.Warning($"Community server: message {id} does not decrypt and was dropped.");
                continue;
            }
            if (!TryQueue(message_id, plain, null, out var dropped))
            {
                Log.Warning($"Community server: message {id} {dropped} and was dropped.");
            }
        }
    }

    /// <summary>Frames and enciphers one message and sends it; nothing happens when not connected.</summary>
    public void SendPacket(MessageId message_id, byte[] body)
    {
        if (_socket is not { Connected: true } socket)
        {
            return;
        }
        var frame = GameFrameCutter.Frame((ushort)message_id, Encode(message_id, body));
        _ = socket.SendAsync(frame, SocketFlags.None).ContinueWith(_ => Array.Clear(frame), TaskScheduler.Default);
    }

    /// <summary>The body as it travels: the login message after the plain session id under the access token.</summary>
    internal static byte[] Encode(MessageId message_id, byte[] body)
    {
        if (message_id != MessageId.C2CS_Login)
        {
            return Crypt.EncryptBytes(body, CommunityKey() ?? throw new InvalidOperationException("No community server key."));
        }
        var auth = WebServerData.GetInstance().authData;
        var session = Utf8.GetBytes(auth.sessionId ?? throw new InvalidOperationException("No web session."));
        var cipher = Crypt.EncryptBytes(body, auth.accessToken ?? throw new InvalidOperationException("No web session."));
        return [.. session, .. cipher];
    }

    /// <summary>Closes a connected socket and drops the messages not yet dispatched.</summary>
    public override void Close()
    {
        if (_socket is not { Connected: true } socket)
        {
            return;
        }
        socket.Close();
        ClearQueue();
        Volatile.Write(ref _state, (int)STATE.DISCONNECT);
    }

    /// <summary>Dispatches at most one queued message; only a frame without one checks the connection.</summary>
    protected override void OnFrame()
    {
        if (TryDequeue(out var request))
        {
            DispatchEvent(request.message_id, request.buffer);
            return;
        }
        CheckConnection();
    }

    protected override void OnDestroy()
    {
        _socket?.Close();
        if (ReferenceEquals(s_instance, this))
        {
            s_instance = null;
        }
        base.OnDestroy();
    }
}
