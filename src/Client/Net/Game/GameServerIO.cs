using Cardlume.Engine;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.Net;

/// <summary>
/// The TCP client of the game server that every card-table visit uses. It connects, frames and
/// enciphers outgoing messages, cuts and deciphers incoming frames on the socket's worker threads, and
/// hands them to the main thread through a locked queue; each frame it dispatches them to the handlers
/// registered per message id and then checks the connection. It knows nothing of the game: the session
/// (<see cref="GameServerManager"/>) decides what is sent and when.
/// </summary>
/// <remarks>
/// The receive queue is the only structure shared with the worker threads; every access takes its lock
/// for that one operation. Handlers and the connect, close and fail events run on the main thread;
/// <see cref="OnDataSend"/> runs on the thread that sent, and <see cref="OnException"/> on a worker thread.
/// The session key is a secret: it is used for the cipher only and never logged.
/// </remarks>
public sealed partial class GameServerIO : FramedSocketClient
{
    public const string ObjectName = "[SocketIO]";

    // singleton base pending: a plain static instance until cSingletonObject<T> replaces it.
    private static readonly SessionValue<GameServerIO?> s_instanceSession = new();

    private static GameServerIO? s_instance
    {
        get => s_instanceSession.Value;
        set => s_instanceSession.Value = value;
    }

    private static readonly EngineValue<List<Action<GameServerIO>>> s_standingEngine = new(static () => []);

    private static List<Action<GameServerIO>> s_standing => s_standingEngine.Value;
    private volatile GameServerConnection? _connection;
    private volatile string? _sessionKey;
    private int _state;
    private volatile bool isFail;

    public enum STATE
    {
        DISCONNECT = 0,
        CONNECTING = 1,
        CONNECT = 2,
    }

    /// <summary>A connect did not complete within its wait (raised once by the per-frame check).</summary>
    public event Action? OnFail;

    /// <summary>A read of an open connection failed. Raised on the socket's worker thread.</summary>
    public event Action? OnException;

    /// <summary>After each received message has been dispatched.</summary>
    public event Action? OnDataReceive;

    /// <summary>Right after a send was started, on the sending thread.</summary>
    public event Action? OnDataSend;

    /// <summary>A heartbeat went out from the main thread; the developer ping overlay times the answer from here.</summary>
    public event Action? OnSendPIng;

    /// <summary>A heartbeat answer arrived (on the main thread), with the user id it names (empty when none).</summary>
    public event Action<string>? OnReceivePIng;

    /// <summary>
    /// While a received message is being dispatched (main thread): when it came off the socket, in real seconds since
    /// start-up; null between dispatches. The server clock a message carries is anchored at this instant.
    /// </summary>
    public double? DispatchReceivedAt { get; private set; }

    /// <summary>The session client's <see cref="DispatchReceivedAt"/>, or null without a client.</summary>
    internal static double? CurrentDispatchReceivedAt => s_instance.IsLive() ? s_instance!.DispatchReceivedAt : null;

    internal void RaiseSendPing() => OnSendPIng?.Invoke();

    internal void RaiseReceivePing(string id) => OnReceivePIng?.Invoke(id);

    /// <summary>The single client, created with its object (kept across scene loads) when there is none.</summary>
    public static GameServerIO GetInstance()
    {
        if (!s_instance.IsLive())
        {
            var node = new Node(ObjectName);
            ClientSession.Keep(node);
            s_instance = node.AddComponent<GameServerIO>();
        }
        return s_instance!;
    }

    /// <summary>A socket exists and it is connected.</summary>
    public override bool IsConnected => _connection?.IsConnected ?? false;

    /// <summary>
    /// The key under which every body but the enter-game message's is enciphered, and every received
    /// body but the system error's deciphered. Set by the session on the main thread before it connects.
    /// </summary>
    public string? SessionKey
    {
        get => _sessionKey;
        set => _sessionKey = value;
    }

    internal STATE state => (STATE)Volatile.Read(ref _state);

    /// <summary>Bytes of the current connection not yet cut into frames.</summary>
    internal int BufferedCount => _connection?.BufferedCount ?? 0;

    /// <summary>The current connection, as a token that the heartbeat thread compares.</summary>
    internal object? CurrentConnection => _connection;

    /// <summary>True while this connection is the current one and has not ended.</summary>
    internal bool IsCurrentAndOpen(object? connection) =>
        connection is GameServerConnection c && ReferenceEquals(c, _connection) && c.IsOpen;

    /// <summary>
    /// Subscribes a typed handler to every game-server client there is or will be, for the life of the engine
    /// (<see cref="ClientRegistry.GameMessage"/> puts the handlers that stand while the client runs here).
    /// </summary>
    internal static void AddStanding<T>(MessageId message_id, Action<T> handler)
        where T : struct, IFlatbufferObject
    {
        s_standing.Add(io => io.Subscribe(message_id, handler));
        if (s_instance.IsLive())
        {
            s_instance!.Subscribe(message_id, handler);
        }
    }

    /// <summary>
    /// Dispatches every queued message in arrival order, then checks the connection: no network closes
    /// it; a change of the connected state raises <see cref="OnConnect"/> or <see cref="OnClose"/>; a
    /// raised failure flag raises <see cref="OnFail"/>. A handler that throws ends the step: the
    /// messages still queued wait for the next frame and this frame's check is skipped.
    /// </summary>
    protected override void OnFrame()
    {
        while (TryDequeue(out var request))
        {
            DispatchReceivedAt = double.IsNaN(request.received) ? null : request.received;
            try
            {
                DispatchEvent(request.message_id, request.buffer);
            }
            finally
            {
                DispatchReceivedAt = null;
            }
            OnDataReceive?.Invoke();
        }
        CheckConnection();
        if (isFail)
        {
            isFail = false;
            OnFail?.Invoke();
        }
    }

    protected override void OnWake()
    {
        for (int i = 0; i < s_standing.Count; i++)
        {
            s_standing[i](this);
        }
    }

    protected override void OnDestroy()
    {
        _connection?.Close();
        if (ReferenceEquals(s_instance, this))
        {
            s_instance = null;
        }
    }

    private void SetState(STATE value) => Volatile.Write(ref _state, (int)value);
}
