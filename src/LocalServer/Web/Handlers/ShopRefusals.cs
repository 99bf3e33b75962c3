using System.Globalization;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// The shop's coded refusals. Too few coins or vouchers opens the client's shortage popup of that kind, with the
/// amount missing and a button to the shop tab that gives those goods; too few rubies or chips is a message with
/// the amount missing; an offer that has ended or was bought, and a pass
/// that still runs, are plain messages.
/// </summary>
internal static class ShopRefusals
{
    public const string OfferEnded = "OFFER_ENDED";
    public const string OfferBought = "OFFER_BOUGHT";
    public const string PassRunning = "PASS_RUNNING";
    public const string OnceBought = "BOUGHT_ONCE";

    public static WebReply NotEnough(GoodsKind kind, long missing)
    {
        var voucher = kind == GoodsKind.Voucher;
        var amount = missing.ToString("N0", CultureInfo.InvariantCulture);
        if (kind is GoodsKind.Ruby or GoodsKind.Chip)
        {
            // The client has shortage popups for coins and vouchers only: rubies and chips get a message that
            // names the goods and the amount missing.
            var ruby = kind == GoodsKind.Ruby;
            return RequestErrors.Refused(RequestErrors.NotEnoughGoods, ruby ? $"루비가 {amount}개 더 필요합니다." : $"칩이 {amount} 더 필요합니다.");
        }

        return WebReply.Error(RequestErrors.NotEnoughGoods, new P_Popup
        {
            type = voucher ? "NEED_VOUCHER" : "NEED_COIN",
            title = voucher ? "바우처 부족" : "코인 부족",
            text = voucher ? "이 교환에는 바우처가 더 필요합니다." : "코인이 더 필요합니다.",
            button = "상점=GAMEUI&닫기=CLOSE",
            link = voucher ? "SHOP_VELMORAPASS" : "SHOP_COINS",
            options = new Dictionary<string, string>(StringComparer.Ordinal)
            {
                [voucher ? "require_voucher" : "require_coin"] = amount + (voucher ? " more vouchers needed" : " more coins needed"),
            },
        });
    }

    public static WebReply Ended() => RequestErrors.Refused(OfferEnded, "끝난 오퍼입니다.");

    public static WebReply Bought() => RequestErrors.Refused(OfferBought, "오늘 이미 구매한 오퍼입니다. 내일 다시 열립니다.");

    public static WebReply PackageBought() => RequestErrors.Refused(OfferBought, "이미 구매한 패키지입니다.");

    /// <summary>A paid order of a product sold once per account (or once a day) that the player has had already: nothing is credited.</summary>
    public static WebReply BoughtOnce() => RequestErrors.Refused(OnceBought, "이미 구매한 상품이라 지급하지 않았습니다.");

    public static WebReply Running() => RequestErrors.Refused(PassRunning, "벨모라 패스가 아직 진행 중입니다.");

    /// <summary>
    /// The refusal of a card-shop trade that did not apply, or null when it did: its mark already taken (the
    /// caller's own message), too few of the first cost's goods, otherwise a product not on sale.
    /// </summary>
    public static WebReply? ForTrade(TradeOutcome outcome, LocalStore store, string userId, IReadOnlyList<GoodsChange> cost, Func<WebReply> alreadyDone) => outcome switch
    {
        TradeOutcome.Applied => null,
        TradeOutcome.AlreadyDone => alreadyDone(),
        TradeOutcome.NotEnough when cost.Count > 0 => NotEnough(cost[0].Kind, -cost[0].Delta - store.Goods.GetGoods(userId, cost[0].Kind)),
        _ => RequestErrors.Refused(RequestErrors.UnknownProduct, "판매하지 않는 상품입니다."),
    };
}
