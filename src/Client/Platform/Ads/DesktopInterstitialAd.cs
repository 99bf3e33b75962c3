namespace Cardlume.Platform;

/// <summary>The desktop ad kit's interstitial: the overlay for <see cref="DesktopAdOverlay.InterstitialSeconds"/>, closable at any time.</summary>
public sealed class DesktopInterstitialAd(string unitId) : IInterstitialAd
{
    private volatile bool _loaded;
    private volatile bool _destroyed;

    public event Action? OnAdLoaded;
    // The desktop interstitial needs nothing from a server, so its load never fails.
    public event Action? OnAdFailedToLoad
    {
        add { }
        remove { }
    }

    public event Action? OnAdOpening;
    public event Action? OnAdClosed;

    public string UnitId { get; } = unitId;

    public bool IsLoaded() => _loaded && !_destroyed;

    public void LoadAd()
    {
        Task.Delay(DesktopAdService.LoadTime).ContinueWith(_ =>
        {
            if (_destroyed)
            {
                return;
            }
            _loaded = true;
            OnAdLoaded?.Invoke();
        }, TaskScheduler.Default);
    }

    public void Show()
    {
        if (!IsLoaded())
        {
            return;
        }
        _loaded = false;
        DesktopAdOverlay.Show(DesktopAdOverlay.Kind.Interstitial, _ => Task.Run(() =>
        {
            if (!_destroyed)
            {
                OnAdClosed?.Invoke();
            }
        }));
        Task.Run(() => OnAdOpening?.Invoke());
    }

    public void Destroy()
    {
        _destroyed = true;
        _loaded = false;
    }
}
