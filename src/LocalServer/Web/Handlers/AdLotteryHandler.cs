/*
 * Answers the advertising requests that AdvertisingHandler passes on when their type is
 * AdLottery.Type. A play request only gets an ok back, while a reward request goes through the
 * player's watched marks until one of them can be paid. Watched and paid marks live in the store
 * under the keys AdvertisingHandler defines, so a claim needs no state from the play request
 * before it.
 */
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// The ad station's video. "PLAYAD" lets it play; "REWARD" takes one watched, unpaid video of the station (told
/// by the ad network's callback), draws its lottery ticket, pays the coins once and sends the ticket popup.
/// Without such a video it is refused.
/// </summary>
internal static class AdLotteryHandler
{
    public static WebReply Handle(ToS_ADVERTISING advertising, WebRequest request) => advertising.action switch
    {
        AdvertisingHandler.PlayAd => WebReply.Of(new ToC_ADVERTISING { action = AdvertisingHandler.PlayAd, type = AdLottery.Type, result = AdvertisingHandler.Ok }),
        AdvertisingHandler.Reward => Reward(request),
        _ => RequestErrors.Refused(AdvertisingHandler.UnknownAd, "알 수 없는 광고 요청입니다."),
    };

    private static WebReply Reward(WebRequest request)
    {
        var store = request.Server.Store;
        var userId = request.RequiredSession.UserId;
        // A paid mark has the same text as the watched mark it settles (type, colon, transaction),
        // so a set lookup finds the spent videos.
        var paid = store.State.GetMarks(userId, AdvertisingHandler.PaidMark).ToHashSet(StringComparer.Ordinal);
        foreach (var watched in store.State.GetMarks(userId, AdvertisingHandler.WatchedMark))
        {
            // The colon is part of the prefix so that a longer type name starting with the same
            // letters does not match.
            if (!watched.StartsWith(AdLottery.Type + ":", StringComparison.Ordinal) || paid.Contains(watched))
            {
                continue;
            }

            // Drawn anew for each video tried; a draw whose trade is not applied is dropped and
            // never shown.
            var (grade, coins, top) = AdLottery.Draw();
            // The paid mark goes into the same trade as the coins. When two claims pick the same
            // video, the one whose trade is not applied moves on to the next mark.
            if (store.Trades.TryTrade(userId, [new GoodsChange(GoodsKind.Coin, coins)], AdvertisingHandler.PaidMark, watched) != TradeOutcome.Applied)
            {
                continue;
            }

            var blocks = SessionPlayer.Blocks(request);
            return WebReply.Of(new ToC_ADVERTISING
            {
                action = AdvertisingHandler.Reward,
                type = AdLottery.Type,
                result = AdvertisingHandler.Ok,
                C_PlayerData = blocks.PlayerData(coins),
                C_PopupList =
                [
                    new P_Popup
                    {
                        type = AdLottery.PopupType,
                        title = grade,
                        options = new Dictionary<string, string>(StringComparer.Ordinal)
                        {
                            ["REWARD"] = "COIN:" + AdLottery.Number(coins),
                            ["REWARD_COIN_MAX"] = AdLottery.Number(top),
                            ["METHOD"] = AdLottery.Type,
                        },
                    },
                ],
            });
        }

        // Reached when no mark is of this type, when those that are have been paid, or when no
        // trade was applied.
        return RequestErrors.Refused(AdvertisingHandler.AdNotWatched, "보상을 기다리는 시청한 광고가 없습니다.");
    }
}
