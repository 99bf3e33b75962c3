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
public sealed partial class GameServerIO : Component
{
    /// <summary>The bytes in front of each body: a 16-bit body length and a 16-bit message id.</summary>
    public const int HEADER_SIZE = 4;

    public const string ObjectName = "[SocketIO]";

    // singleton base pending: a plain static instance until cSingletonObject<T> replaces it.
    private static GameServerIO? s_instance;

    private readonly Dictionary<MessageId, List<Action<ByteBuffer>>> handlers = new();
    private readonly Queue<SocketRequestObject> queue = new();
    private volatile GameServerConnection? _connection;
    private volatile string? _sessionKey;
    private int _state;
    private bool IsConnected_prev;
    private volatile bool isFail;

    public enum STATE
    {
        DISCONNECT = 0,
        CONNECTING = 1,
        CONNECT = 2,
    }

    /// <summary>The per-frame check saw the socket connected and the previous check did not.</summary>
    public event Action? OnConnect;

    /// <summary>The per-frame check saw the socket not connected and the previous check saw it connected.</summary>
    public event Action? OnClose;

    /// <summary>A connect did not complete within its wait (raised once by the per-frame check).</summary>
    public event Action? OnFail;

    /// <summary>A read of an open connection failed. Raised on the socket's worker thread.</summary>
    public event Action? OnException;

    /// <summary>After each received message has been dispatched.</summary>
    public event Action? OnDataReceive;

    /// <summary>Right after a send was started, on the sending thread.</summary>
    public event Action? OnDataSend;

#pragma warning disable CS0067 // Declared for their subscribers; the protocol has no ping message, so nothing raises them.
    public event Action? OnSendPIng;

    public event Action<string>? OnReceivePIng;
#pragma warning restore CS0067

    /// <summary>The single client, created with its object (kept across scene loads) when there is none.</summary>
    public static GameServerIO GetInstance()
    {
        if (!s_instance.IsLive())
        {
            var node = new Node(ObjectName);
            node.KeepAcrossSceneLoads();
            s_instance = node.AddComponent<GameServerIO>();
        }
        return s_instance!;
    }

    /// <summary>A socket exists and it is connected.</summary>
    public bool IsConnected => _connection?.IsConnected ?? false;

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

    /// <summary>Messages received and not yet dispatched.</summary>
    internal int QueuedCount
    {
        get
        {
            lock (queue)
            {
                return queue.Count;
            }
        }
    }

    /// <summary>Bytes of the current connection not yet cut into frames.</summary>
    internal int BufferedCount => _connection?.BufferedCount ?? 0;

    /// <summary>The current connection, as a token that the heartbeat thread compares.</summary>
    internal object? CurrentConnection => _connection;

    /// <summary>True while this connection is the current one and has not ended.</summary>
    internal bool IsCurrentAndOpen(object? connection) =>
        connection is GameServerConnection c && ReferenceEquals(c, _connection) && c.IsOpen;

    /// <summary>Appends the handler to the id's list; the same handler added twice is called twice.</summary>
    public void AddEventListener(MessageId message_id, Action<ByteBuffer> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (!handlers.TryGetValue(message_id, out var list))
        {
            list = new List<Action<ByteBuffer>>();
            handlers.Add(message_id, list);
        }
        list.Add(handler);
    }

    /// <summary>Removes the first occurrence of the handler; an id whose list becomes empty is dropped.</summary>
    public void RemoveEventListener(MessageId message_id, Action<ByteBuffer> handler)
    {
        if (!handlers.TryGetValue(message_id, out var list))
        {
            return;
        }
        int index = list.IndexOf(handler);
        if (index < 0)
        {
            return;
        }
        list.RemoveAt(index);
        if (list.Count == 0)
        {
            handlers.Remove(message_id);
        }
    }

    /// <summary>The number of handlers of an id (0 when the id has no list).</summary>
    internal int ListenerCount(MessageId message_id) => handlers.TryGetValue(message_id, out var list) ? list.Count : 0;

    /// <summary>
    /// Calls the id's handlers in list order with the buffer; an id without handlers is dropped. The
    /// list is read live, so a handler added during the dispatch of its own id is called in it. Replay
    /// players feed recorded messages in here on the main thread, so recorded and live messages reach
    /// the same handlers.
    /// </summary>
    public void DispatchEvent(MessageId message_id, ByteBuffer buffer)
    {
        if (!handlers.TryGetValue(message_id, out var list))
        {
            return;
        }
        for (int i = 0; i < list.Count; i++)
        {
            list[i](buffer);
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
        while (true)
        {
            SocketRequestObject request;
            lock (queue)
            {
                if (queue.Count == 0)
                {
                    break;
                }
                request = queue.Dequeue();
            }
            DispatchEvent(request.message_id, request.buffer);
            OnDataReceive?.Invoke();
        }

        if (Device.Reachability == NetworkReachability.NotReachable)
        {
            Close();
        }
        bool connected = IsConnected;
        bool previous = IsConnected_prev;
        IsConnected_prev = connected;
        if (connected && !previous)
        {
            OnConnect?.Invoke();
        }
        if (!connected && previous)
        {
            OnClose?.Invoke();
        }
        if (isFail)
        {
            isFail = false;
            OnFail?.Invoke();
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
