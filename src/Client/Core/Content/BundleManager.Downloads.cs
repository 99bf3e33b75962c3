/*
 * Checks, downloads and clears install-time content and single slot machine content, as routines
 * on the main thread. A download passes the busy and network checks, raises its start event and
 * waits in FinishDownload while ProcessProgress reports alongside it. Downloads and resets finish
 * with an installed check, which records the flag and raises OnChangeInstalled. Flags and events
 * use the bare slot id or the install-time label as key, while the catalogue is asked for a slot
 * by its formatted path.
 */
using System.Collections;

namespace Cardlume.Core;

public sealed partial class BundleManager
{
    public void GameCheckInstalled() => StartRoutine(ProgressGameCheckInstalled());

    public void GameDownload() => StartRoutine(ProcessGameDownload());

    public void GameReset() => StartRoutine(ProcessGameReset());

    /// <summary>Passes the bytes of install-time content still to download, once known.</summary>
    public void TotalDownAssetSize(Action<long> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        StartRoutine(ProcessGameCheckTotalSize(callback));
    }

    public void SlotCheckInstalled(string id, Action<bool>? callback = null) => StartRoutine(ProgressSlotCheckInstalled(id, callback));

    public void SlotDownload(string id) => StartRoutine(ProcessSlotDownload(id));

    public void SlotReset(string id) => StartRoutine(ProgressSlotReset(id));

    /// <summary>Checks the install-time content and downloads it when missing; ends whatever the outcome (routine).</summary>
    public IEnumerator ProcessInstallTimeContent()
    {
        yield return ProgressGameCheckInstalled();
        if (GetInstalled(INSTALL_TIME_CONTENT))
        {
            yield break;
        }
        // Also returns early when a download is already running or the network is unreachable. A
        // retry from the popup runs as a separate routine that the caller does not wait for.
        yield return ProcessGameDownload();
    }

    private IEnumerator ProgressSlotCheckInstalled(string id, Action<bool>? callback)
    {
        var key = GetSlotmachinePath(id);
        var size = ContentCatalog.GetDownloadSize(key);
        yield return size;
        // Both tests must pass: 1,048,576 remaining bytes are still tolerated, 1,048,577 are not.
        // The catalogue needs the path, such as "slotmachine/7", but the flag below is stored
        // under "7".
        bool installed = CountsAsInstalled(size.Bytes, key);
        SetInstalled(id, installed);
        callback?.Invoke(installed);
    }

    private IEnumerator ProgressGameCheckInstalled()
    {
        var locations = ContentCatalog.ResolveLocations(INSTALL_TIME_CONTENT);
        yield return locations;
        var size = ContentCatalog.GetDownloadSize(locations.Locations);
        yield return size;
        SetInstalled(INSTALL_TIME_CONTENT, CountsAsInstalled(size.Bytes, INSTALL_TIME_CONTENT));
    }

    private IEnumerator ProcessGameCheckTotalSize(Action<long> callback)
    {
        // Makes the call usable before any other initialisation; each run also rebuilds list_key.
        yield return Init();
        var locations = ContentCatalog.ResolveLocations(INSTALL_TIME_CONTENT);
        yield return locations;
        var size = ContentCatalog.GetDownloadSize(locations.Locations);
        yield return size;
        callback(size.Bytes);
    }

    private IEnumerator ProcessSlotDownload(string id)
    {
        if (GetIsDownloading(id))
        {
            yield break;
        }
        if (Device.Reachability == NetworkReachability.NotReachable)
        {
            ContentHooks.NetworkErrorPopup(() => StartRoutine(AtEndOfFrame(() => ProcessSlotDownload(id))));
            yield break;
        }
        // No yield lies between the busy check and this line, so two requests for one id cannot
        // both get through.
        SetIsDownloading(id, true);
        OnStartDownload?.Invoke(id);
        var download = ContentCatalog.DownloadDependencies(GetSlotmachinePath(id));
        yield return FinishDownload(id, download);
        // Runs after a failed download too, so listeners get an installed result either way, with
        // the downloading flag already cleared.
        yield return ProgressSlotCheckInstalled(id, null);
    }

    private IEnumerator ProcessGameDownload()
    {
        const string key = INSTALL_TIME_CONTENT;
        if (GetIsDownloading(key))
        {
            yield break;
        }
        if (Device.Reachability == NetworkReachability.NotReachable)
        {
            ContentHooks.NetworkErrorPopup(() => StartRoutine(AtEndOfFrame(ProcessGameDownload)));
            yield break;
        }
        SetIsDownloading(key, true);
        OnStartDownload?.Invoke(key);
        var locations = ContentCatalog.ResolveLocations(key);
        yield return locations;
        // Without locations (the catalogue does not list the label) nothing can make the content
        // present: that is a failed download with nothing to show progress for, not an empty success.
        if (!locations.Succeeded || locations.Locations.Count == 0)
        {
            // FinishDownload is skipped on this branch, so the flag is cleared here; left set, it
            // would turn every later request away.
            SetIsDownloading(key, false);
        }
        else
        {
            yield return FinishDownload(key, ContentCatalog.DownloadDependencies(locations.Locations));
        }
        yield return ProgressGameCheckInstalled();
    }

    /// <summary>Follows a started download to its end with progress; clears the downloading flag.</summary>
    private IEnumerator FinishDownload(string key, ContentDownloadOperation download)
    {
        StartRoutine(ProcessProgress(key, download));
        yield return download;
        if (download.Succeeded)
        {
            // ProcessProgress polls once a frame, so these two waits let it see the end and report
            // 1 before the operation is released and success is raised.
            yield return WaitForEndOfFrame.Instance;
            yield return WaitForEndOfFrame.Instance;
            ContentCatalog.Release(download);
            OnSuccessDownload?.Invoke(key);
        }
        // Cleared after the success event, so its listeners still read the key as downloading.
        SetIsDownloading(key, false);
    }

    /// <summary>
    /// Reports a download's progress once a frame, rescaled so that it starts at 0 from the first
    /// fraction seen above 0 (a resumed download starts high) and ends with exactly 1.
    /// </summary>
    private IEnumerator ProcessProgress(string key, ContentDownloadOperation download)
    {
        float start = 0f;
        while (true)
        {
            float fraction = download.Progress;
            // IsDone covers failure as well, so a final 1 means ended, not succeeded. Leaving at 1
            // also keeps the divisor below above zero.
            if (fraction >= 1f || download.IsDone)
            {
                OnProgress?.Invoke(key, 1f);
                yield break;
            }
            if (start == 0f)
            {
                start = fraction;
            }
            // With a first fraction of 0.6, this reports 0, and 0.8 later gives 0.2 / 0.4 = 0.5.
            // Max holds the result at 0 if the fraction drops below the start.
            OnProgress?.Invoke(key, Math.Max((fraction - start) / (1f - start), 0f));
            yield return null;
        }
    }

    private IEnumerator ProgressSlotReset(string id)
    {
        ContentCatalog.ClearCache(GetSlotmachinePath(id));
        yield return ProgressSlotCheckInstalled(id, null);
    }

    private IEnumerator ProcessGameReset()
    {
        var locations = ContentCatalog.ResolveLocations(INSTALL_TIME_CONTENT);
        yield return locations;
        ContentCatalog.ClearCache(locations.Locations);
        yield return ProgressGameCheckInstalled();
    }

    private static IEnumerator AtEndOfFrame(Func<IEnumerator> next)
    {
        yield return WaitForEndOfFrame.Instance;
        // The routine is created only after the wait, so a retry repeats the busy and network
        // checks from the top and can open the popup again.
        yield return next();
    }
}
