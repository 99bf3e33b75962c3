namespace Cardlume.Net;

/// <summary>
/// A first-in first-out list of steps for chains of requests and downloads. The head step runs; the next one
/// starts only when the running step calls <see cref="Next"/> (at once, or later from its own completion).
/// A step that throws while starting is skipped as if it had called <see cref="Next"/>. Main thread only.
/// </summary>
public sealed class ActionQueue
{
    /// <summary>The steps; the head is the step that is running.</summary>
    public readonly Queue<Action> queue = new();

    /// <summary>Raised after a step is appended.</summary>
    public Action<Action>? OnAdd;

    /// <summary>Raised after the finished head is removed, before the next head starts.</summary>
    public Action<Action>? OnNext;

    /// <summary>Raised before the queue is emptied.</summary>
    public Action? OnClear;

    /// <summary>Appends a step; when it is now the only step, starts it at once.</summary>
    public void Add(Action step)
    {
        ArgumentNullException.ThrowIfNull(step);
        queue.Enqueue(step);
        OnAdd?.Invoke(step);
        if (queue.Count == 1)
        {
            StartHead();
        }
    }

    /// <summary>Called by the running step when it is done: removes the head and starts the next one.</summary>
    public void Next()
    {
        if (queue.Count == 0)
        {
            return;
        }
        var head = queue.Dequeue();
        OnNext?.Invoke(head);
        StartHead();
    }

    /// <summary>Empties the queue without running anything.</summary>
    public void Remove()
    {
        OnClear?.Invoke();
        queue.Clear();
    }

    private void StartHead()
    {
        if (queue.Count == 0)
        {
            return;
        }
        var head = queue.Peek();
        bool failed;
        try
        {
            head();
            failed = false;
        }
        catch (Exception)
        {
            // A failing step must not stall the chain behind it.
            failed = true;
        }
        if (failed)
        {
            Next();
        }
    }
}
