using Cardlume.Platform;

namespace Cardlume.Client.Tests.Rewards;

/// <summary>
/// An ad kit whose rewarded ad is loaded (unless told otherwise) and, shown, is watched to its end at once (or closed
/// early): its callbacks come in the call, as flags that the ad component reads in the next frame.
/// </summary>
internal sealed class ScriptedAds : IAdService, IRewardedAd, IInterstitialAd
{
    public bool Loaded { get; set; } = true;

    /// <summary>A shown ad is watched to its end; otherwise it is closed before it rewards.</summary>
    public bool Watched { get; set; } = true;

    public int Shows { get; private set; }

    public event Action? OnAdLoaded;
    public event Action? OnAdFailedToLoad
    {
        add { }
        remove { }
    }
    public event Action? OnAdOpening;
    public event Action? OnAdFailedToShow
    {
        add { }
        remove { }
    }
    public event Action? OnUserEarnedReward;
    public event Action? OnAdClosed;
    public event Action<AdValue>? OnPaidEvent
    {
        add { }
        remove { }
    }

    public string AdSourceName => "Scripted";

    /// <summary>Makes the ad component use this kit and starts it.</summary>
    public static ScriptedAds Install()
    {
        var ads = new ScriptedAds();
        AdmobUtil.Service = () => ads;
        AdmobUtil.GetInstance()!.Init();
        return ads;
    }

    public void Initialize(Action onComplete) => onComplete();

    public IInterstitialAd CreateInterstitial(string unitId) => this;

    public IRewardedAd CreateRewarded(string unitId) => this;

    public bool IsLoaded() => Loaded;

    public void LoadAd() => OnAdLoaded?.Invoke();

    public void Show()
    {
        Shows++;
        OnAdOpening?.Invoke();
        if (Watched)
        {
            OnUserEarnedReward?.Invoke();
        }
        OnAdClosed?.Invoke();
    }

    public void Destroy()
    {
    }
}
