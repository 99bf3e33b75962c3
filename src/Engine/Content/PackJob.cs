namespace Cardlume.Engine;

/// <summary>
/// The download and installation of one pack on a worker thread, shared by every download
/// operation that needs the pack. It continues a part left by an earlier attempt with a byte
/// range and keeps the part when it fails, so a retry resumes.
/// </summary>
internal sealed class PackJob
{
    private readonly CancellationTokenSource _cancel = new();
    private readonly List<ContentDownloadOperation> _waiters = new();
    private readonly HttpLimits _limits;

    /// <summary>Made on the main thread, which holds the HTTP limits the transfer runs under.</summary>
    public PackJob(ContentPack pack)
    {
        Pack = pack;
        _limits = Http.Limits;
    }

    public ContentPack Pack { get; }

    public TransferProgress Progress { get; } = new();

    public bool IsFinished { get; private set; }

    public string? Error { get; private set; }

    /// <summary>Bytes of the archive on disk so far, at most the pack's size.</summary>
    public long Received => Math.Clamp(Progress.Received, 0, Pack.Size);

    public void AddWaiter(ContentDownloadOperation operation) => _waiters.Add(operation);

    /// <summary>Drops a waiter; the transfer is cancelled once nobody waits for it.</summary>
    public void RemoveWaiter(ContentDownloadOperation operation)
    {
        _waiters.Remove(operation);
        if (_waiters.Count == 0 && !IsFinished)
        {
            Cancel();
        }
    }

    /// <summary>Stops the transfer and forgets the waiters without telling them (engine reset).</summary>
    public void Abandon()
    {
        Cancel();
        IsFinished = true;
        _waiters.Clear();
    }

    public void Cancel()
    {
        try
        {
            _cancel.Cancel();
        }
        catch (ObjectDisposedException)
        {
        }
    }

    /// <summary>The worker's task, finished once it let go of the pack's files.</summary>
    public Task Worker { get; private set; } = Task.CompletedTask;

    /// <summary>True once the transfer was told to stop.</summary>
    public bool IsCancelled => _cancel.IsCancellationRequested;

    /// <summary>
    /// Starts the worker. A job for the same pack that was stopped but may still hold its files
    /// is waited for first (<paramref name="previous"/>), so two workers never write one part.
    /// </summary>
    public void Start(string baseAddress, int generation, Task previous)
    {
        var url = ContentCatalog.Join(baseAddress, Pack.File);
        var archive = PackStore.ArchivePathOf(Pack);
        var staging = Path.Combine(PackStore.StagingFolder, Pack.Id + "-" + Guid.NewGuid().ToString("N"));
        var folder = PackStore.FolderOf(Pack);
        PackStore.DeleteStaleDownloads(Pack);
        var part = HttpTransport.PartPath(archive);
        long already = File.Exists(archive) ? new FileInfo(archive).Length : File.Exists(part) ? new FileInfo(part).Length : 0;
        Progress.SetReceived(already);
        Progress.SetTotal(Pack.Size);
        var token = _cancel.Token;
        Worker = Task.Run(async () =>
        {
            string? error;
            try
            {
                await previous.ConfigureAwait(false);
                error = await RunAsync(url, archive, staging, folder, token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                error = "Cancelled.";
            }
            catch (Exception e)
            {
                error = $"Pack \"{Pack.Name}\" failed: {e.Message}";
            }
            MainThread.Post(() => ContentCatalog.FinishJob(this, error, generation));
        });
    }

    /// <summary>Called on the main thread when the worker is done; tells every waiter.</summary>
    public void Finish(string? error)
    {
        IsFinished = true;
        Error = error;
        if (error is null)
        {
            Progress.SetReceived(Pack.Size);
        }
        var waiters = _waiters.ToArray();
        _waiters.Clear();
        foreach (var waiter in waiters)
        {
            waiter.OnJobFinished(this);
        }
    }

    private async Task<string?> RunAsync(string url, string archive, string staging, string folder, CancellationToken cancel)
    {
        // An archive already whole on disk (a run stopped before unpacking) is not fetched again.
        if (!File.Exists(archive) || new FileInfo(archive).Length != Pack.Size)
        {
            var reply = await HttpTransport.DownloadAsync(url, archive, resume: true, headers: null, _limits, Progress, cancel).ConfigureAwait(false);
            if (reply.Result != HttpResult.Success)
            {
                return reply.Result switch
                {
                    HttpResult.Cancelled => "Cancelled.",
                    HttpResult.HttpError => $"Pack \"{Pack.Name}\": {reply.Error}",
                    _ => $"Pack \"{Pack.Name}\" download failed: {reply.Error}",
                };
            }
        }
        return await PackStore.InstallAsync(Pack, archive, staging, folder, cancel).ConfigureAwait(false);
    }
}
