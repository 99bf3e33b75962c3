using System.Runtime.InteropServices;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.Net;

/// <summary>
/// What the game-server and the community-server clients share: the handlers per message id, the typed
/// subscriptions over them, the receive queue that the socket's worker threads fill and the main thread
/// empties, and the per-frame connection check that raises <see cref="OnConnect"/> and <see cref="OnClose"/>.
/// Both clients frame their messages the same way: a 16-bit little-endian body length, a 16-bit
/// little-endian message id, then the body (<see cref="HEADER_SIZE"/> bytes in front of it).
/// </summary>
/// <remarks>
/// The receive queue is the only structure shared with the worker threads; every access takes its lock for
/// that one operation. A message is queued only once its body reads whole as its id's table
/// (<see cref="MessageBodyCheck"/>), so a typed handler always gets a table it can read. Handlers, the
/// subscriptions and the connection events belong to the main thread.
/// </remarks>
public abstract class FramedSocketClient : Component
{
    /// <summary>The bytes in front of each body: a 16-bit body length and a 16-bit message id.</summary>
    public const int HEADER_SIZE = 4;

    private readonly Dictionary<MessageId, List<Action<ByteBuffer>>> handlers = new();
    private readonly Dictionary<(MessageId Id, Type Table), object> _typed = new();
    private readonly Queue<SocketRequestObject> queue = new();
    private bool IsConnected_prev;

    /// <summary>The per-frame check saw the socket connected and the previous check did not.</summary>
    public event Action? OnConnect;

    /// <summary>The per-frame check saw the socket not connected and the previous check saw it connected.</summary>
    public event Action? OnClose;

    /// <summary>A socket exists and it is connected.</summary>
    public abstract bool IsConnected { get; }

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

    /// <summary>Closes the connection and drops the messages not yet dispatched.</summary>
    public abstract void Close();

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

    /// <summary>The number of handlers of an id (0 when the id has no list); the typed handlers of one table count once.</summary>
    internal int ListenerCount(MessageId message_id) => handlers.TryGetValue(message_id, out var list) ? list.Count : 0;

    /// <summary>
    /// Calls the id's handlers in list order with the buffer; an id without handlers is dropped. The list is
    /// read live, so a handler added during the dispatch of its own id is called in it. Replay players feed
    /// recorded messages in here on the main thread, so recorded and live messages reach the same handlers;
    /// they check a recorded body with <see cref="MessageBodyCheck.IsReadable"/> first, as the receive path does.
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
    /// Subscribes a handler to the parsed table of a message: one listener per id and table type is added with
    /// <see cref="AddEventListener"/>; it reads the table's root once per message and hands the same table to
    /// every typed handler of that id in subscription order, at the place in the id's list where the first of
    /// them was added. The same handler subscribed twice is called twice.
    /// </summary>
    /// <exception cref="ArgumentException">The id's body is another table (or none).</exception>
    public void Subscribe<T>(MessageId message_id, Action<T> handler)
        where T : struct, IFlatbufferObject
    {
        ArgumentNullException.ThrowIfNull(handler);
        var table = MessageBodies.TableOf(message_id);
        if (table != typeof(T))
        {
            throw new ArgumentException(
                $"The body of {message_id} is {table?.Name ?? "no table"}, not {typeof(T).Name}.", nameof(handler));
        }
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(_typed, (message_id, typeof(T)), out bool exists);
        if (!exists)
        {
            var typed = new TypedHandlers<T>();
            slot = typed;
            AddEventListener(message_id, typed.Dispatch);
        }
        ((TypedHandlers<T>)slot!).Handlers.Add(handler);
    }

    /// <summary>Removes the first subscription of the handler; the last one of an id takes its listener with it.</summary>
    public void Unsubscribe<T>(MessageId message_id, Action<T> handler)
        where T : struct, IFlatbufferObject
    {
        if (!_typed.TryGetValue((message_id, typeof(T)), out var slot))
        {
            return;
        }
        var typed = (TypedHandlers<T>)slot;
        if (!typed.Handlers.Remove(handler) || typed.Handlers.Count > 0)
        {
            return;
        }
        _typed.Remove((message_id, typeof(T)));
        RemoveEventListener(message_id, typed.Dispatch);
    }

    /// <summary>
    /// Worker thread: queues a received plain body unless it does not read whole as its id's table (dropped,
    /// with false and the reason), or <see cref="IsReceiving"/> turns down the connection it came from.
    /// </summary>
    protected bool TryQueue(MessageId message_id, byte[] body, object? from, out string? dropped)
    {
        var buffer = MessageBody.Open(body);
        if (!MessageBodyCheck.IsReadable(message_id, buffer))
        {
            dropped = "does not read as its message table";
            return false;
        }
        Queue(new SocketRequestObject(message_id, buffer), from);
        dropped = null;
        return true;
    }

    /// <summary>Worker thread: queues a checked message unless <see cref="IsReceiving"/> turns down its connection.</summary>
    protected void Queue(SocketRequestObject request, object? from)
    {
        lock (queue)
        {
            // Checked under the lock that ClearQueue() clears under, so a closed connection queues nothing more.
            if (IsReceiving(from))
            {
                queue.Enqueue(request);
            }
        }
    }

    /// <summary>Under the queue's lock: whether messages read on this connection are still wanted.</summary>
    protected virtual bool IsReceiving(object? from) => true;

    /// <summary>The oldest queued message, taken under the queue's lock.</summary>
    protected bool TryDequeue([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out SocketRequestObject? request)
    {
        lock (queue)
        {
            return queue.TryDequeue(out request);
        }
    }

    /// <summary>Drops every message received and not yet dispatched.</summary>
    protected void ClearQueue()
    {
        lock (queue)
        {
            queue.Clear();
        }
    }

    /// <summary>
    /// The connection check: no network closes the connection; then a change of the connected state since the
    /// previous check raises <see cref="OnConnect"/> or <see cref="OnClose"/>.
    /// </summary>
    protected void CheckConnection()
    {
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
    }

    private sealed class TypedHandlers<T>
        where T : struct, IFlatbufferObject
    {
        public TypedHandlers() => Dispatch = Parse;

        public List<Action<T>> Handlers { get; } = [];

        public Action<ByteBuffer> Dispatch { get; }

        private void Parse(ByteBuffer buffer)
        {
            T table = default;
            table.__init(buffer.GetInt(buffer.Position) + buffer.Position, buffer);
            for (int i = 0; i < Handlers.Count; i++)
            {
                Handlers[i](table);
            }
        }
    }
}
