namespace Cardlume.Platform;

/// <summary>
/// The rewarded video of the advertising manager's web-driven ad request: after the server allowed it, the
/// rewarded ad plays for the advertising type, and when it closes with the reward earned for that type the
/// reward is claimed from the server (<see cref="AdvertisingManager.OnCompleteAd"/>), which pays each watched
/// video once. Without a loaded ad the player is told to try again in a moment.
/// </summary>
public static class AdvertisingVideo
{
    public static void Show(string type)
    {
        if (AdmobUtil.GetInstance() is not { } ads)
        {
            return;
        }
        if (!ads.IsRewardLoaded())
        {
            CommonPopup.Create("", LocalizingManager.GetStr("ad_loading"), LocalizingManager.GetStr("ok"), "", false, false);
            return;
        }
        Action? earned = null;
        Action? closed = null;
        void Drop()
        {
            ads.OnCompleteReward -= earned;
            ads.OnCloseReward -= closed;
        }
        earned = () =>
        {
            Drop();
            if (ads.type == type)
            {
                AdvertisingManager.GetInstance.OnCompleteAd();
            }
        };
        // The close comes before the reward in the same frame: an ad closed with the reward keeps waiting for it.
        closed = () =>
        {
            if (!ads.isRewarded)
            {
                Drop();
            }
        };
        ads.OnCompleteReward += earned;
        ads.OnCloseReward += closed;
        ads.ShowRewardAD(type);
    }
}
