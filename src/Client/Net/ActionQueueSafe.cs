namespace Cardlume.Net;

/// <summary>
/// Plays steps back in order on the frame loop, with timed holds between them (the card tables' game-flow
/// messages). Each frame every ready item runs in order until an item that is still waiting is met; a waiting
/// item at the head counts its delay down by the frame's game time and runs at the earliest in the frame after
/// the delay reached 0. An exception thrown by an item is swallowed and the next ready item runs.
/// </summary>
public sealed class ActionQueueSafe : Component
{
    private static readonly Action Nothing = static () => { };

    /// <summary>The items; created when the component wakes.</summary>
    public Queue<ActionQueueObject> queue = null!;

    /// <summary>Raised with the item's action after an item is appended.</summary>
    public Action<Action>? OnAdd;

    /// <summary>Raised with the item's action after an item is removed, before its action runs.</summary>
    public Action<Action>? OnNext;

    /// <summary>Raised before the queue is emptied.</summary>
    public Action? OnClear;

    /// <summary>Adds a queue to the given object and returns it.</summary>
    public static ActionQueueSafe Init(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        return node.AddComponent<ActionQueueSafe>();
    }

    /// <summary>Appends an item with this action and no delay.</summary>
    public ActionQueueObject Add(Action action)
    {
        var item = new ActionQueueObject(action);
        queue.Enqueue(item);
        OnAdd?.Invoke(action);
        return item;
    }

    /// <summary>Appends an item that does nothing but hold the queue for the given time.</summary>
    public ActionQueueObject AddPause(float seconds)
    {
        var item = new ActionQueueObject(Nothing, seconds);
        queue.Enqueue(item);
        OnAdd?.Invoke(Nothing);
        return item;
    }

    /// <summary>Empties the queue.</summary>
    public void Remove()
    {
        OnClear?.Invoke();
        queue.Clear();
    }

    protected override void OnWake()
    {
        queue = new Queue<ActionQueueObject>();
    }

    protected override void OnFrame()
    {
        while (queue.Count > 0)
        {
            var head = queue.Peek();
            if (head.delay > 0f)
            {
                head.delay -= Time.DeltaTime;
                return;
            }
            queue.Dequeue();
            OnNext?.Invoke(head.action);
            try
            {
                head.action();
            }
            catch (Exception)
            {
                // One broken step must not stop the table's playback.
            }
        }
    }
}
