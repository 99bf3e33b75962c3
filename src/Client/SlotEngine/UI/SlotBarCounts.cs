namespace Cardlume.SlotEngine;

/// <summary>
/// The count-ups of one bar, each with its own callback. The count started last is the bar's newest: it alone
/// reaches the bar's step (the figure, the effects, the bar's own end). A count that a newer one replaces runs on
/// quietly to its own end and then calls its own callback, so a state waiting on it still ends; a newer count's
/// end does not stop it, nor its end the newer one. A stop from outside ends the newest only, dropping its
/// callback as a cut count does. Counts are kept for reuse, so starting one allocates only its routine.
/// </summary>
internal sealed class SlotBarCounts
{
    private readonly Component _bar;
    private readonly List<Count> _running = new();
    private readonly Stack<Count> _spare = new();
    private Count? _newest;

    internal SlotBarCounts(Component bar)
    {
        _bar = bar;
    }

    /// <summary>The routine of the newest count, or none.</summary>
    internal Routine? NewestRoutine => _newest?.Handle;

    /// <summary>
    /// Starts a count to <paramref name="target"/> over <paramref name="duration"/>; <paramref name="step"/> gets its
    /// steps while it is the newest. On an inactive bar the count ends at once.
    /// </summary>
    internal void Start(long target, float duration, Action<long, bool> step, Action? callback)
    {
        var count = _spare.Count > 0 ? _spare.Pop() : new Count(this);
        count.BarStep = step;
        count.Callback = callback;
        count.Routine = SlotMoneyCountCallback.MoneyCount(target, duration, count.Step);
        _running.Add(count);
        _newest = count;
        count.Handle = _bar.Node.ActiveInHierarchy ? _bar.StartRoutine(count.Routine) : null;
        if (count.Handle is null)
        {
            SlotMoneyCountCallback.Stop(count.Routine);
            count.Step(target, true);
        }
    }

    /// <summary>Takes the newest count's callback for the bar to run after its end step (none once taken).</summary>
    internal Action? TakeNewestCallback()
    {
        if (_newest is not { } count)
        {
            return null;
        }
        var callback = count.Callback;
        count.Callback = null;
        return callback;
    }

    /// <summary>Stops the newest count, if one runs, without its callback.</summary>
    internal void StopNewest()
    {
        if (_newest is { } count)
        {
            count.Handle?.Stop();
            SlotMoneyCountCallback.Stop(count.Routine);
            Recycle(count);
        }
    }

    private void OnStep(Count count, long value, bool isEnd)
    {
        if (ReferenceEquals(count, _newest))
        {
            count.BarStep?.Invoke(value, isEnd);
            if (isEnd && ReferenceEquals(count, _newest))
            {
                // The bar's end step normally stops it; a step that did not is ended here.
                var callback = TakeNewestCallback();
                Recycle(count);
                callback?.Invoke();
            }
            return;
        }
        if (isEnd)
        {
            var callback = count.Callback;
            Recycle(count);
            callback?.Invoke();
        }
    }

    private void Recycle(Count count)
    {
        if (!_running.Remove(count))
        {
            return;
        }
        if (ReferenceEquals(count, _newest))
        {
            _newest = null;
        }
        count.Routine = null;
        count.Handle = null;
        count.Callback = null;
        count.BarStep = null;
        _spare.Push(count);
    }

    private sealed class Count
    {
        internal readonly Action<long, bool> Step;
        internal SlotMoneyCountCallback.MoneyCountRoutine? Routine;
        internal Routine? Handle;
        internal Action? Callback;
        internal Action<long, bool>? BarStep;

        internal Count(SlotBarCounts owner)
        {
            Step = (value, isEnd) => owner.OnStep(this, value, isEnd);
        }
    }
}
