namespace Cardlume.Engine;

public static partial class ContentCatalog
{
    private static readonly Dictionary<string, PackJob> s_jobs = new(StringComparer.Ordinal);
    private static readonly List<ContentDownloadOperation> s_downloads = new();

    /// <summary>True when the key is known and every pack it needs (with dependencies) is installed and whole.</summary>
    public static bool IsInstalled(string key)
    {
        var packs = PacksOfKey(key);
        if (packs is null)
        {
            return false;
        }
        foreach (var pack in WithDependencies(packs))
        {
            if (!PackStore.IsInstalled(pack))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Bytes still to download for a key (in a later frame); see <see cref="DownloadSizeOperation.Bytes"/>.</summary>
    public static DownloadSizeOperation GetDownloadSize(string key)
    {
        MainThread.AssertMainThread("ContentCatalog.GetDownloadSize");
        var packs = PacksOfKey(key);
        return SizeOf(packs is null ? null : WithDependencies(packs), packs is null ? UnknownKey(key) : null);
    }

    public static DownloadSizeOperation GetDownloadSize(IReadOnlyList<ContentLocation> locations)
    {
        ArgumentNullException.ThrowIfNull(locations);
        MainThread.AssertMainThread("ContentCatalog.GetDownloadSize");
        return SizeOf(WithDependencies(PacksOfLocations(locations)), null);
    }

    /// <summary>Downloads and installs every pack a key needs that is not installed yet.</summary>
    public static ContentDownloadOperation DownloadDependencies(string key)
    {
        MainThread.AssertMainThread("ContentCatalog.DownloadDependencies");
        var operation = new ContentDownloadOperation(key);
        var packs = PacksOfKey(key);
        if (packs is null)
        {
            var error = UnknownKey(key);
            PostFinish(() => operation.Fail(error));
            return operation;
        }
        return StartDownload(operation, WithDependencies(packs));
    }

    public static ContentDownloadOperation DownloadDependencies(IReadOnlyList<ContentLocation> locations)
    {
        ArgumentNullException.ThrowIfNull(locations);
        MainThread.AssertMainThread("ContentCatalog.DownloadDependencies");
        var operation = new ContentDownloadOperation(locations.Count == 0 ? string.Empty : locations[0].Address);
        return StartDownload(operation, WithDependencies(PacksOfLocations(locations)));
    }

    /// <summary>
    /// Deletes the installed copies and downloads of a key's packs (not its dependencies), after
    /// stopping their downloads. Assets already loaded stay usable. False when something could
    /// not be deleted or the key is unknown.
    /// </summary>
    public static bool ClearCache(string key)
    {
        MainThread.AssertMainThread("ContentCatalog.ClearCache");
        var packs = PacksOfKey(key);
        if (packs is null)
        {
            return false;
        }
        bool deleted = true;
        foreach (var pack in packs)
        {
            StopJob(pack.Name);
            deleted &= PackStore.Delete(pack);
        }
        return deleted;
    }

    public static bool ClearCache(IReadOnlyList<ContentLocation> locations)
    {
        ArgumentNullException.ThrowIfNull(locations);
        bool deleted = true;
        foreach (var pack in PacksOfLocations(locations))
        {
            StopJob(pack.Name);
            deleted &= PackStore.Delete(pack);
        }
        return deleted;
    }

    /// <summary>Deletes every downloaded pack and part, after stopping all downloads.</summary>
    public static bool ClearCache()
    {
        MainThread.AssertMainThread("ContentCatalog.ClearCache");
        CancelAllJobs();
        return PackStore.DeleteAll();
    }

    /// <summary>Bytes the downloaded content occupies in the data folder.</summary>
    public static long CacheSize => PackStore.SizeOnDisk();

    internal static void Untrack(ContentDownloadOperation operation) => s_downloads.Remove(operation);

    internal static void RefreshDownloads()
    {
        for (int i = 0; i < s_downloads.Count; i++)
        {
            s_downloads[i].Refresh();
        }
    }

    internal static void FinishJob(PackJob job, string? error, int generation)
    {
        if (generation != s_generation)
        {
            return;
        }
        if (s_jobs.TryGetValue(job.Pack.Name, out var running) && ReferenceEquals(running, job))
        {
            s_jobs.Remove(job.Pack.Name);
        }
        if (!job.IsFinished)
        {
            job.Finish(error);
        }
    }

    private static DownloadSizeOperation SizeOf(List<ContentPack>? packs, string? error)
    {
        var operation = new DownloadSizeOperation();
        long bytes = 0;
        if (packs is not null)
        {
            foreach (var pack in packs)
            {
                if (!PackStore.IsInstalled(pack))
                {
                    bytes += pack.Size;
                }
            }
        }
        PostFinish(() => operation.Finish(bytes, error));
        return operation;
    }

    private static ContentDownloadOperation StartDownload(ContentDownloadOperation operation, List<ContentPack> packs)
    {
        var jobs = new List<PackJob>();
        long installedBytes = 0;
        foreach (var pack in packs)
        {
            if (PackStore.IsInstalled(pack))
            {
                installedBytes += pack.Size;
                continue;
            }
            if (!s_jobs.TryGetValue(pack.Name, out var job) || job.IsCancelled || job.IsFinished)
            {
                var previous = job?.Worker ?? Task.CompletedTask;
                job = new PackJob(pack);
                s_jobs[pack.Name] = job;
                job.Start(s_baseAddress, s_generation, previous);
            }
            jobs.Add(job);
        }
        operation.Begin(jobs, installedBytes);
        if (jobs.Count == 0)
        {
            PostFinish(operation.Finish);
        }
        else
        {
            s_downloads.Add(operation);
        }
        return operation;
    }

    /// <summary>
    /// Stops a pack's download; operations waiting for it fail with "Cancelled.". The job stays
    /// listed until its worker has let go of the files, so a new download of the pack waits for it.
    /// </summary>
    private static void StopJob(string packName)
    {
        if (s_jobs.TryGetValue(packName, out var job) && !job.IsFinished)
        {
            job.Cancel();
            job.Finish("Cancelled.");
        }
    }

    private static void CancelAllJobs()
    {
        foreach (var job in s_jobs.Values.ToArray())
        {
            if (!job.IsFinished)
            {
                job.Cancel();
                job.Finish("Cancelled.");
            }
        }
    }

    /// <summary>Stops every download without telling anyone (engine reset).</summary>
    private static void AbandonJobs()
    {
        foreach (var job in s_jobs.Values)
        {
            job.Abandon();
        }
        s_jobs.Clear();
        s_downloads.Clear();
    }
}
