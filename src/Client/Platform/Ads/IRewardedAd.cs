namespace Cardlume.Platform;

/// <summary>A rewarded ad handle. Loading and showing are asked for on the main thread; the events may come on any thread.</summary>
public interface IRewardedAd
{
    event Action? OnAdLoaded;
    event Action? OnAdFailedToLoad;
    event Action? OnAdOpening;
    event Action? OnAdFailedToShow;
    event Action? OnUserEarnedReward;
    event Action? OnAdClosed;
    event Action<AdValue>? OnPaidEvent;

    bool IsLoaded();

    void LoadAd();

    void Show();

    /// <summary>The name of the ad network that served the loaded ad.</summary>
    string AdSourceName { get; }
}
