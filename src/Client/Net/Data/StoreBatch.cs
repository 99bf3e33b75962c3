namespace Cardlume.Net;

/// <summary>
/// The changes that one reply makes to the stores, gathered before any of them is made. Every store reads and
/// checks its block while the batch is built, so a malformed block throws while all stores still hold their
/// old data. <see cref="Apply"/> then makes every change (plain assignments that cannot fail) and only
/// afterwards tells the listeners, store by store in the order the changes were added; a listener therefore
/// always sees every store of the reply updated.
/// </summary>
internal sealed class StoreBatch
{
    private readonly List<Action> _commits = [];
    private readonly List<Action> _notices = [];

    /// <summary>A change and what to tell once all changes are made (events, neighbouring services).</summary>
    public void Add(Action commit, Action? notify = null)
    {
        _commits.Add(commit);
        if (notify is not null)
        {
            _notices.Add(notify);
        }
    }

    public void Apply()
    {
        foreach (var commit in _commits)
        {
            commit();
        }
        foreach (var notify in _notices)
        {
            notify();
        }
    }

    /// <summary>Builds a batch with one store's changes and applies it.</summary>
    public static void Run(Action<StoreBatch> stage)
    {
        var batch = new StoreBatch();
        stage(batch);
        batch.Apply();
    }
}
