namespace Cardlume.Platform;

/// <summary>
/// The desktop stand-in of the mobile ad kit: its ads are the program's own full-window overlay
/// (<see cref="DesktopAdOverlay"/>), with no network behind them. As a real kit does, it answers on worker
/// threads: the start's completion, the loads (a moment later) and everything after an ad closes. A rewarded
/// ad watched to its end is reported to the server the program plays against, as an ad network reports a
/// reward, by its signed reward callback (<see cref="DesktopServices"/>); without the ad network's key no
/// rewarded ad loads. Nothing is fetched from outside the machine.
/// </summary>
public sealed class DesktopAdService : IAdService
{
    /// <summary>How long a load takes.</summary>
    public static readonly TimeSpan LoadTime = TimeSpan.FromMilliseconds(200);

    public void Initialize(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        Task.Run(onComplete);
    }

    public IInterstitialAd CreateInterstitial(string unitId) => new DesktopInterstitialAd(unitId);

    public IRewardedAd CreateRewarded(string unitId) => new DesktopRewardedAd(unitId);
}
