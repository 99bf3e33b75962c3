namespace Cardlume.Platform;

/// <summary>
/// The ad service of the mobile ad kit, as the ad component uses it. Its callbacks may arrive on any thread, as a
/// real ad kit's do; the ad component only sets flags in them and reacts on the main thread.
/// </summary>
public interface IAdService
{
    /// <summary>Starts the service; the completion may run on another thread.</summary>
    void Initialize(Action onComplete);

    IInterstitialAd CreateInterstitial(string unitId);

    IRewardedAd CreateRewarded(string unitId);
}
