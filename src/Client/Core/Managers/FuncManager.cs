namespace Cardlume.Core;

/// <summary>
/// A queue of steps run one at a time. A step that waits for the player (a popup) hands <see cref="Next"/> to
/// whatever ends it, so the queue moves on by one step per completion and never runs two steps by itself.
/// A step is taken off the queue before it runs, so a step that calls <see cref="Next"/> goes on with the
/// following one. Errors raised by a step are not caught: they end the caller's action and the queue waits
/// for the next <see cref="Next"/>. Main thread only.
/// </summary>
public sealed class FuncManager
{
    /// <summary>The waiting steps; the first one is the next.</summary>
    public readonly List<Action?> list = new();

    /// <summary>Appends a step.</summary>
    public void Add(Action? func) => list.Add(func);

    /// <summary>Inserts a step at the index (0 is the next one).</summary>
    public void Insert(int index, Action? func) => list.Insert(index, func);

    /// <summary>The same as <see cref="Next"/>.</summary>
    public void Start() => Next();

    /// <summary>Runs the next step, taking it off first; an empty step is only taken off. With none left, clears the queue.</summary>
    public void Next()
    {
        if (list.Count == 0)
        {
            list.Clear();
            return;
        }
        var step = list[0];
        list.RemoveAt(0);
        step?.Invoke();
    }

    /// <summary>Empties the queue.</summary>
    public void Remove() => list.Clear();

    /// <summary>The number of waiting steps.</summary>
    public int GetLength() => list.Count;
}
