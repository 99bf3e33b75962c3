namespace Cardlume.Platform;

/// <summary>An interstitial ad handle. Loading and showing are asked for on the main thread; the events may come on any thread.</summary>
public interface IInterstitialAd
{
    event Action? OnAdLoaded;
    event Action? OnAdFailedToLoad;
    event Action? OnAdOpening;
    event Action? OnAdClosed;

    bool IsLoaded();

    void LoadAd();

    void Show();

    /// <summary>Lets go of the handle; its events are raised no more.</summary>
    void Destroy();
}
