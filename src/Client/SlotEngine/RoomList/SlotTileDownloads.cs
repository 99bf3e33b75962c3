using Cardlume.Widgets;

namespace Cardlume.SlotEngine;

/// <summary>
/// A slot tile's hold on the content downloads: its three handlers join the bundle manager's download events
/// once, however often the tile is bound to a machine, and leave them when the tile hides.
/// </summary>
public sealed class SlotTileDownloads(Action<string> onStart, Action<string> onSuccess, Action<string, float> onProgress)
{
    private bool _listening;

    /// <summary>
    /// The downloads of a tile whose art stands still while its own machine downloads: <paramref name="freeze"/>
    /// on when the download of the machine <paramref name="gameId"/> names starts and at each step of its progress
    /// short of the end (not for a coming-soon machine), off when it succeeds; another machine's downloads change nothing.
    /// </summary>
    public static SlotTileDownloads FreezingArt(Func<string?> gameId, Func<bool> comingSoon, Action<bool> freeze)
    {
        ArgumentNullException.ThrowIfNull(gameId);
        ArgumentNullException.ThrowIfNull(comingSoon);
        ArgumentNullException.ThrowIfNull(freeze);
        return new SlotTileDownloads(
            key =>
            {
                if (key == gameId())
                {
                    freeze(true);
                }
            },
            key =>
            {
                if (key == gameId())
                {
                    freeze(false);
                }
            },
            (key, rate) =>
            {
                if (key == gameId() && rate < 1f && !comingSoon())
                {
                    freeze(true);
                }
            });
    }

    public void Listen()
    {
        if (_listening || BundleManager.GetInstance() is not { } bundles)
        {
            return;
        }
        bundles.OnStartDownload += onStart;
        bundles.OnSuccessDownload += onSuccess;
        bundles.OnProgress += onProgress;
        _listening = true;
    }

    public void Leave()
    {
        if (_listening && BundleManager.GetInstance() is { } bundles)
        {
            bundles.OnStartDownload -= onStart;
            bundles.OnSuccessDownload -= onSuccess;
            bundles.OnProgress -= onProgress;
        }
        _listening = false;
    }

    /// <summary>The notice of a machine this application is too old to play, whose submit opens the store.</summary>
    public static void ShowUpdateNotice(string gameName)
    {
        var popup = PopCommon.Create(gameName, LocalizingManager.GetStr("slotmachine_down_noti"),
            LocalizingManager.GetStr("store_move"), LocalizingManager.GetStr("close"), true, false);
        popup.OnSubmit = static () => Application.OpenUrl(GameUtils.GetMarketUrl());
    }
}
