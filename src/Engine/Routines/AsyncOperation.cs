namespace Cardlume.Engine;

/// <summary>
/// Work that finishes in a later frame: a scene or resource load, a release of unused assets,
/// an HTTP request, a download. A routine yields it to wait until <see cref="IsDone"/>.
/// Subclasses report progress and complete on the main thread (a worker thread posts its result
/// through <see cref="MainThread.Post"/>).
/// </summary>
public abstract class AsyncOperation : IKeepWaiting
{
    private Action<AsyncOperation>? _completed;

    /// <summary>0 to 1; 1 once completed successfully.</summary>
    public float Progress { get; private set; }

    public bool IsDone { get; private set; }

    /// <summary>Why the operation failed, or null.</summary>
    public string? Error { get; private set; }

    public bool Succeeded => IsDone && Error is null;

    /// <summary>Raised once on completion; a handler added after completion runs at once.</summary>
    public event Action<AsyncOperation>? Completed
    {
        add
        {
            if (value is null)
            {
                return;
            }
            if (IsDone)
            {
                value(this);
                return;
            }
            _completed += value;
        }
        remove => _completed -= value;
    }

    bool IKeepWaiting.KeepWaiting => !IsDone;

    protected void ReportProgress(float progress)
    {
        if (!IsDone)
        {
            Progress = Math.Clamp(progress, 0f, 1f);
        }
    }

    /// <summary>Completes the operation, with an error text when it failed. Later calls are ignored.</summary>
    protected void Complete(string? error = null)
    {
        if (IsDone)
        {
            return;
        }
        MainThread.AssertMainThread("AsyncOperation.Complete");
        Error = error;
        if (error is null)
        {
            Progress = 1f;
        }
        IsDone = true;
        var handlers = _completed;
        _completed = null;
        if (handlers is null)
        {
            return;
        }
        try
        {
            handlers(this);
        }
        catch (Exception e)
        {
            Log.Exception(e, GetType().Name + ".Completed");
        }
    }
}
