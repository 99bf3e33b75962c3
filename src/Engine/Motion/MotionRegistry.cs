namespace Cardlume.Engine;

/// <summary>
/// The shown components a motion system steps. Adding and removing during a step is safe:
/// removals leave a hole that is closed after the step, additions wait for the next step.
/// </summary>
internal sealed class MotionRegistry<T>
    where T : Component
{
    private T?[] _items = new T?[16];
    private int _count;
    private bool _iterating;
    private bool _holes;

    public int Count => _count;

    public void Add(T item)
    {
        if (_count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }
        _items[_count++] = item;
    }

    public void Remove(T item)
    {
        for (int i = 0; i < _count; i++)
        {
            if (ReferenceEquals(_items[i], item))
            {
                _items[i] = null;
                _holes = true;
                break;
            }
        }
        if (!_iterating)
        {
            Close();
        }
    }

    /// <summary>Calls <paramref name="step"/> on every item present when the step began.</summary>
    public void ForEach<TState>(TState state, Action<T, TState> step)
    {
        _iterating = true;
        int count = _count;
        try
        {
            for (int i = 0; i < count; i++)
            {
                if (_items[i] is { } item)
                {
                    try
                    {
                        step(item, state);
                    }
                    catch (Exception e)
                    {
                        Log.Exception(e, item.GetType().Name + " on " + (item.IsDestroyed ? item.Name : item.Node.GetPath()));
                    }
                }
            }
        }
        finally
        {
            _iterating = false;
            Close();
        }
    }

    public void Clear()
    {
        Array.Clear(_items);
        _count = 0;
        _holes = false;
    }

    private void Close()
    {
        if (!_holes)
        {
            return;
        }
        int kept = 0;
        for (int i = 0; i < _count; i++)
        {
            if (_items[i] is { } item)
            {
                _items[kept++] = item;
            }
        }
        Array.Clear(_items, kept, _count - kept);
        _count = kept;
        _holes = false;
    }
}
