/*
 * Answers two requests: buying a product with goods the player already holds, and redeeming a
 * coupon code. Both run their checks first, each failed check returning its own refusal, and then
 * change the player's goods through one TryTrade call on the store. The reply's blocks are built
 * after that call, so they show the balances it left. Card shop products are handed on to
 * CardShopHandlers, and products of the store type are refused here.
 */
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// Goods purchases and coupons. A purchase is judged by the server's own product list, never by
/// the price the request quotes: a quoted price that differs means the client's shop is stale and
/// is refused. A product paid with vouchers gives its coins with the VIP grade's and the level's
/// bonus; too few vouchers opens the voucher shortage popup. Price and reward move in one store
/// transaction, so a purchase is whole or absent.
/// </summary>
internal static class ShopHandlers
{
    /// <summary>
    /// Refuses a code of the wrong shape; a well-formed code without a reward gets UnknownCoupon
    /// instead.
    /// </summary>
    public const string CouponMalformed = "COUPON_MALFORMED";
    public const string CouponExpired = "COUPON_EXPIRED";

    public static void Register(WebHandlerRegistry registry)
    {
        registry.Add<ToS_PURCHASE_PRODUCT>(Purchase);
        registry.Add<ToS_COUPON>(Coupon);
    }

    private static WebReply Purchase(ToS_PURCHASE_PRODUCT purchase, WebRequest request)
    {
        // The card shop is searched first, so an id found there skips the type and price checks
        // below.
        if (CardShop.Find(purchase.productId) is { } cardProduct)
        {
            return CardShopHandlers.Purchase(cardProduct, purchase, request);
        }

        var product = Shop.Find(purchase.productId);
        // A known id sent with the wrong type is refused just like an unknown id.
        if (product is null || product.Type != purchase.productType)
        {
            return RequestErrors.Refused(RequestErrors.UnknownProduct, "판매하지 않는 상품입니다.");
        }

        if (product.Type == Shop.StoreType)
        {
            return RequestErrors.Refused(RequestErrors.StoreProduct, "스토어에서 구매하는 상품입니다.");
        }

        if (purchase.price != product.Price)
        {
            return RequestErrors.Refused(RequestErrors.PriceChanged, "상점이 바뀌었습니다. 다시 열어 주세요.");
        }

        var store = request.Server.Store;
        // Costs parse to negative deltas, so cost and reward can be joined into one list for the
        // trade: -20 vouchers beside +5000 coins, for example.
        var cost = GoodsText.ParseCost(product.Price)!;
        var account = SessionPlayer.Account(request);
        var reward = ShopCredit.Exchange(product, ShopState.VipGrade(store, account.UserId), account.Level);
        var outcome = store.Trades.TryTrade(account.UserId, [.. cost, .. reward]);
        if (outcome == TradeOutcome.NotEnough)
        {
            // Without a cost there is no kind to read from cost[0], so the first reward's kind is
            // named.
            if (cost.Count == 0)
            {
                return RequestErrors.NotEnough(GoodsText.Word(reward[0].Kind));
            }

            // The shortage is the price in this kind less what the player holds: a cost of -30
            // with 12 held gives 30 - 12 = 18 missing.
            var kind = cost[0].Kind;
            return ShopRefusals.NotEnough(kind, -cost.Where(change => change.Kind == kind).Sum(change => change.Delta) - store.Goods.GetGoods(account.UserId, kind));
        }

        var blocks = new PlayerBlocks(request.Server, account);
        return WebReply.Of(ShopPurchases.WithPurchase(new ToC_PURCHASE_PRODUCT
        {
            productType = product.Type,
            productId = product.Id,
            price = product.Price,
            options = purchase.options,
            resultDatas = reward.Select(GoodsText.Entry).ToList(),
            C_PlayerData = blocks.PlayerData(CoinDelta([.. cost, .. reward])),
        }, request.Server, account, reward));
    }

    private static WebReply Coupon(ToS_COUPON coupon, WebRequest request)
    {
        if (!Coupons.IsWellFormed(coupon.couponCode))
        {
            return RequestErrors.Refused(CouponMalformed, $"A coupon code is 1 to {Coupons.MaxLength} letters, digits, hyphens and underscores.");
        }

        var rewardText = Coupons.RewardOf(coupon.couponCode);
        if (rewardText is null)
        {
            return RequestErrors.Refused(RequestErrors.UnknownCoupon, "올바르지 않은 쿠폰 코드입니다.");
        }

        // Checked after the lookup, so an ended coupon is told apart from an unknown code.
        if (Coupons.HasEnded(coupon.couponCode!, request.Server.Clock.GetUtcNow()))
        {
            return RequestErrors.Refused(CouponExpired, "더 이상 쓸 수 없는 쿠폰입니다.");
        }

        var reward = GoodsText.Parse(rewardText)!;
        var account = SessionPlayer.Account(request);
        // The normalised code is the mark that makes a coupon count once per player, so spellings
        // that normalise alike share one use. The mark goes in the same call as the reward;
        // recording it separately could leave a coupon paid but unmarked, or marked but unpaid.
        var outcome = request.Server.Store.Trades.TryTrade(account.UserId, reward, PlayerKeys.CouponUsed, Coupons.Normalise(coupon.couponCode!));
        if (outcome == TradeOutcome.AlreadyDone)
        {
            return RequestErrors.Refused(RequestErrors.CouponUsed, "이미 사용한 쿠폰입니다.");
        }

        var blocks = new PlayerBlocks(request.Server, account);
        return WebReply.Of(new ToC_COUPON
        {
            C_PlayerData = blocks.PlayerData(CoinDelta(reward)),
            C_PopupList =
            [
                new P_Popup
                {
                    type = "TXT",
                    title = "Coupon",
                    text = "쿠폰 보상이 도착했습니다.",
                    button = "확인",
                    options = new Dictionary<string, string>(StringComparer.Ordinal) { ["RWD"] = rewardText },
                },
            ],
        });
    }

    /// <summary>
    /// Net coin change of a trade, with other kinds left out: -20 vouchers and +5000 coins give
    /// 5000, and a list without coins gives 0.
    /// </summary>
    internal static long CoinDelta(IEnumerable<GoodsChange> changes) =>
        changes.Where(change => change.Kind == GoodsKind.Coin).Sum(change => change.Delta);
}
