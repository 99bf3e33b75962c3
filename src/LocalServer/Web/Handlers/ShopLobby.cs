/*
 * Collects the shop popups for a lobby visit and credits the goods that some of them announce.
 * Popups runs PassDay and then Refill on every visit; each adds to the shared list and returns
 * early when nothing is due. Their store marks carry the day's key, so repeated visits do not pay
 * or announce the same thing twice. The offers and the exchange guide follow on a new day, after
 * the credits, so the guide's balance check counts vouchers that PassDay has just paid.
 */
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// The shop's popups of a lobby reply. On every visit: the running pass's vouchers of the day (once a day), and
/// a free coin refill while the player's coins are under the VIP grade's limit and refills of the day are left
/// (else, once a day, word that they are used up). On the first visit of a day: the deals that run and, when the
/// player holds enough vouchers for an exchange, the exchange guide.
/// </summary>
internal static class ShopLobby
{
    public const string GuideType = "POPUP_EXCHANGE_GUIDE";

    public static List<P_Popup> Popups(ServerContext server, Account account, bool newDay)
    {
        var popups = new List<P_Popup>();
        var now = server.Clock.GetUtcNow();
        PassDay(server, account, now, popups);
        Refill(server, account, now, popups);
        if (!newDay)
        {
            return popups;
        }

        var shop = new ShopBlocks(server, account);
        foreach (var offer in ShopDeals.Offers)
        {
            // An offer without a popup type is skipped even while it runs for the player.
            if (ShopDeals.PopupType(offer) is { } type && shop.Runs(offer))
            {
                popups.Add(new P_Popup { type = type, title = offer.Kind, text = "", link = offer.EventId });
            }
        }

        // Costs are negative, so each sum is negated before the smallest is taken: costs of -50
        // and -20 give 20, and a player holding exactly 20 vouchers sees the guide. With no
        // voucher products the default is long.MaxValue, which keeps Min from throwing on an empty
        // sequence and the guide from showing.
        var cheapest = Shop.Catalogue.Where(product => product.Type == Shop.VoucherType)
            .Select(product => -GoodsText.ParseCost(product.Price)!.Sum(change => change.Delta))
            .DefaultIfEmpty(long.MaxValue).Min();
        if (server.Store.Goods.GetGoods(account.UserId, GoodsKind.Voucher) >= cheapest)
        {
            popups.Add(new P_Popup
            {
                type = GuideType,
                title = GuideType,
                options = new Dictionary<string, string>(StringComparer.Ordinal) { ["ExchangeGuideType"] = "INGAME" },
            });
        }

        return popups;
    }

    private static void PassDay(ServerContext server, Account account, DateTimeOffset now, List<P_Popup> popups)
    {
        var store = server.Store;
        if (ShopState.PassEndsAt(store, account.UserId, now) is null)
        {
            return;
        }

        // This amount was stored when the pass was bought, with that day's VIP bonus included, so
        // a later grade change does not alter it.
        long vouchers = ShopState.Number(store.State.GetState(account.UserId, ShopState.PassDaily));
        // The day's key marks the payment: a second visit on the same day is not Applied and adds
        // no popup. An amount of zero or less stops before the trade, so no mark is spent on it.
        if (vouchers <= 0
            || store.Trades.TryTrade(account.UserId, [new GoodsChange(GoodsKind.Voucher, vouchers)], ShopState.PassDayPaid, ServerCalendar.DayKey(now)) != TradeOutcome.Applied)
        {
            return;
        }

        popups.Add(new P_Popup
        {
            type = "TXT",
            title = "벨모라 패스",
            text = "오늘의 바우처가 도착했습니다.",
            button = "확인",
            options = new Dictionary<string, string>(StringComparer.Ordinal) { ["RWD"] = "VOUCHER:" + ShopState.Text(vouchers) },
        });
    }

    private static void Refill(ServerContext server, Account account, DateTimeOffset now, List<P_Popup> popups)
    {
        var store = server.Store;
        int grade = ShopState.VipGrade(store, account.UserId);
        // Holding exactly the limit counts as enough, so no refill is given.
        if (store.Goods.GetGoods(account.UserId, GoodsKind.Coin) >= Shop.RefillLimit(grade))
        {
            return;
        }

        int max = Shop.RefillCount(grade);
        int used = ShopState.RefillsToday(store, account.UserId, now);
        if (used >= max)
        {
            // TryAddMark succeeds once per day key, so the notice appears on the first visit that
            // finds the refills used up.
            if (store.State.TryAddMark(account.UserId, ShopState.RefillsUsedUp, ServerCalendar.DayKey(now)))
            {
                popups.Add(new P_Popup
                {
                    type = "REFILL_CONSUME",
                    title = "리필 소진",
                    text = "오늘의 무료 리필을 모두 썼습니다. 상점에서 코인을 더 구할 수 있습니다.",
                    options = new Dictionary<string, string>(StringComparer.Ordinal) { ["REFILL_DETAIL"] = "0/" + ShopState.Text(max) },
                });
            }

            return;
        }

        long amount = Shop.RefillAmount(grade);
        // The mark numbers the refill within its day: after one used refill it ends in "#2". Two
        // visits that read the same count build the same mark, so one refill is not paid twice.
        var mark = ServerCalendar.DayKey(now) + "#" + ShopState.Text(used + 1);
        // The new count is saved in the same trade as the coins. If it were written separately and
        // that write failed, the next visit would build a mark already used and get no refill.
        var outcome = store.Trades.TryShopTrade(account.UserId, [new GoodsChange(GoodsKind.Coin, amount)], ShopState.RefillGiven, mark, [],
            _ => new Dictionary<string, string>(StringComparer.Ordinal) { [ShopState.Refills] = ShopState.RefillsValue(now, used + 1) });
        if (outcome != TradeOutcome.Applied)
        {
            return;
        }

        // The refill just given is subtracted too: with 3 a day and 1 used before, the text shows
        // 1/3 left.
        popups.Add(new P_Popup
        {
            type = "REFILL_COIN",
            title = "무료 코인",
            text = "코인이 부족해 무료로 채워 드렸습니다.",
            options = new Dictionary<string, string>(StringComparer.Ordinal)
            {
                ["REFILL_COIN"] = ShopState.Text(amount),
                ["REFILL_DETAIL"] = "Refills left today: " + ShopState.Text(max - used - 1) + "/" + ShopState.Text(max),
            },
        });
    }
}
