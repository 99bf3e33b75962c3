namespace Cardlume.Engine;

/// <summary>
/// The download of every pack a key or a set of locations needs. <see cref="AsyncOperation.Progress"/>
/// is the share of bytes on disk (a resumed part counts from the start) and never goes back;
/// <see cref="ProgressChanged"/> is raised once a frame when it moved. It succeeds when every
/// pack is installed and fails with the first pack's error otherwise.
/// </summary>
public sealed class ContentDownloadOperation : AsyncOperation
{
    private readonly List<PackJob> _jobs = new();
    private long _installedBytes;
    private float _reported;
    private string? _firstError;
    private int _pending;

    internal ContentDownloadOperation(string key)
    {
        Key = key;
    }

    /// <summary>The key or a description of the locations asked for.</summary>
    public string Key { get; }

    /// <summary>Bytes of all the packs needed when the download started.</summary>
    public long TotalBytes { get; private set; }

    /// <summary>Bytes of them on disk, as of this frame.</summary>
    public long DownloadedBytes { get; private set; }

    /// <summary>Raised with the operation when its progress moved (at most once a frame, and with 1 on success).</summary>
    public event Action<ContentDownloadOperation>? ProgressChanged;

    /// <summary>
    /// Gives up waiting: the operation fails at once with "Cancelled.". A pack nobody else waits
    /// for stops downloading; what it fetched so far stays for the next attempt.
    /// </summary>
    public void Cancel()
    {
        if (IsDone)
        {
            return;
        }
        var jobs = _jobs.ToArray();
        _jobs.Clear();
        _pending = 0;
        ContentCatalog.Untrack(this);
        foreach (var job in jobs)
        {
            job.RemoveWaiter(this);
        }
        Complete("Cancelled.");
    }

    internal void Begin(IReadOnlyList<PackJob> jobs, long alreadyInstalledBytes)
    {
        _installedBytes = alreadyInstalledBytes;
        long total = alreadyInstalledBytes;
        foreach (var job in jobs)
        {
            _jobs.Add(job);
            job.AddWaiter(this);
            total += job.Pack.Size;
        }
        _pending = jobs.Count;
        TotalBytes = total;
        Refresh();
    }

    /// <summary>Moves the byte count and progress (main thread, once a frame).</summary>
    internal void Refresh()
    {
        if (IsDone)
        {
            return;
        }
        long downloaded = _installedBytes;
        foreach (var job in _jobs)
        {
            downloaded += job.Received;
        }
        DownloadedBytes = downloaded;
        float fraction = TotalBytes > 0 ? (float)Math.Min(1.0, (double)downloaded / TotalBytes) : 0f;
        // Completion alone reports 1, so that "1" always means done.
        fraction = Math.Min(fraction, 0.999f);
        if (fraction > _reported)
        {
            _reported = fraction;
            ReportProgress(fraction);
            RaiseProgress();
        }
    }

    internal void OnJobFinished(PackJob job)
    {
        if (IsDone)
        {
            return;
        }
        if (job.Error is not null)
        {
            _firstError ??= job.Error;
        }
        if (--_pending > 0)
        {
            return;
        }
        Finish();
    }

    /// <summary>Completes with what the jobs found (also when there was nothing to download).</summary>
    internal void Finish()
    {
        ContentCatalog.Untrack(this);
        if (_firstError is null)
        {
            DownloadedBytes = TotalBytes;
            _reported = 1f;
            ReportProgress(1f);
            RaiseProgress();
        }
        Complete(_firstError);
    }

    internal void Fail(string error) => Complete(error);

    private void RaiseProgress()
    {
        try
        {
            ProgressChanged?.Invoke(this);
        }
        catch (Exception e)
        {
            Log.Exception(e, "ContentDownloadOperation.ProgressChanged");
        }
    }
}
