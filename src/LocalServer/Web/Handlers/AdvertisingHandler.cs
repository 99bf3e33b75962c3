using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// Rewarded videos. The ad-spins wheel's requests go to <see cref="AdSpinHandler"/>; for the other types "PLAYAD"
/// lets a video of a known type play and "REWARD" pays the reward of one watched video. That a video was watched to its end is told by the ad network itself, in its signed reward
/// callback (<see cref="DesktopServicePages"/>), never by the client: each callback is one watched video of
/// the player, and each pays its reward once. A claim without an unpaid watched video is refused.
/// </summary>
internal static class AdvertisingHandler
{
    public const string PlayAd = "PLAYAD";
    public const string Reward = "REWARD";
    public const string Ok = "ok";

    public const string UnknownAd = "UNKNOWN_AD";
    public const string AdNotWatched = "AD_NOT_WATCHED";

    /// <summary>The marks of the watched videos (by type and the network's transaction id) and of those paid.</summary>
    public const string WatchedMark = "AD_WATCHED";
    public const string PaidMark = "AD_PAID";

    public static void Register(WebHandlerRegistry registry) => registry.Add<ToS_ADVERTISING>(Handle);

    /// <summary>The mark of one watched video.</summary>
    public static string Watched(string type, string transaction) => type + ":" + transaction;

    private static WebReply Handle(ToS_ADVERTISING advertising, WebRequest request)
    {
        if (advertising.type == AdSpins.Type)
        {
            return AdSpinHandler.Handle(advertising, request);
        }

        if (advertising.type == AdLottery.Type)
        {
            return AdLotteryHandler.Handle(advertising, request);
        }

        if (AdRewards.RewardOf(advertising.type) is not { } rewardText)
        {
            return RequestErrors.Refused(UnknownAd, "알 수 없는 광고입니다.");
        }

        switch (advertising.action)
        {
            case PlayAd:
                return WebReply.Of(new ToC_ADVERTISING { action = PlayAd, type = advertising.type, result = Ok });
            case Reward:
                return Claim(advertising.type!, rewardText, request);
            default:
                return RequestErrors.Refused(UnknownAd, "알 수 없는 광고 요청입니다.");
        }
    }

    private static WebReply Claim(string type, string rewardText, WebRequest request)
    {
        var store = request.Server.Store;
        var userId = request.RequiredSession.UserId;
        var reward = GoodsText.Parse(rewardText)!;
        var paid = store.State.GetMarks(userId, PaidMark).ToHashSet(StringComparer.Ordinal);
        foreach (var watched in store.State.GetMarks(userId, WatchedMark))
        {
            if (!watched.StartsWith(type + ":", StringComparison.Ordinal) || paid.Contains(watched))
            {
                continue;
            }

            // Two claims at once may pick the same video: the mark lets one of them pay, and the other looks further.
            if (store.Trades.TryTrade(userId, reward, PaidMark, watched) != TradeOutcome.Applied)
            {
                continue;
            }

            var blocks = SessionPlayer.Blocks(request);
            return WebReply.Of(new ToC_ADVERTISING
            {
                action = Reward,
                type = type,
                result = Ok,
                C_PlayerData = blocks.PlayerData(ShopHandlers.CoinDelta(reward)),
            });
        }

        return RequestErrors.Refused(AdNotWatched, "보상을 기다리는 시청한 광고가 없습니다.");
    }
}
