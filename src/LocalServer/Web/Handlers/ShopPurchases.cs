using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// The shop's side of store purchases: which store products may be bought now, and what an accepted receipt
/// credits. A receipt credits its goods, the VIP points of its price (which may raise the VIP grade), and for the
/// pass its 30 days, in one store transaction, once per transaction id; the reply then carries the new blocks and
/// a popup naming the goods, from which the client counts them up.
/// </summary>
internal static class ShopPurchases
{
    /// <summary>Why a store product may not be bought now, or none: a pass that runs, a deal that ended or was bought today.</summary>
    public static WebReply? Refusal(ServerContext server, Account account, ProductDefinition product)
    {
        var now = server.Clock.GetUtcNow();
        if (product.Group == Shop.VelmoraPass && ShopState.PassEndsAt(server.Store, account.UserId, now) is not null)
        {
            return ShopRefusals.Running();
        }

        if (product.Group == PackageEvents.Group)
        {
            return new PackageEventBook(server.Store, account.UserId, now, account.Level).Bought(product) ? ShopRefusals.PackageBought() : null;
        }

        if (product.Group != Shop.Deal)
        {
            return null;
        }

        if (ShopDeals.FindOffer(product.EventId) is not { } offer || !new ShopBlocks(server, account).Runs(offer))
        {
            return ShopRefusals.Ended();
        }

        return ShopState.OfferTaken(server.Store, account.UserId, product, now) ? ShopRefusals.Bought() : null;
    }

    /// <summary>
    /// Credits an accepted receipt once per transaction; the goods credited (none when it was credited before). A
    /// deal or package the player has had already (<see cref="TradeOutcome.Taken"/>) credits nothing: its marks are
    /// checked in the transaction that would credit it.
    /// </summary>
    public static (TradeOutcome Outcome, IReadOnlyList<GoodsChange> Reward) Credit(
        ServerContext server, Account account, ProductDefinition product, string receiptKind, string transaction)
    {
        var now = server.Clock.GetUtcNow();
        var store = server.Store;
        int grade = ShopState.VipGrade(store, account.UserId);
        var reward = ShopCredit.Store(product, ShopDeals.SaleRuns(now), grade);
        var marks = product.Group switch
        {
            Shop.Deal => [(ShopState.OfferBought, ShopState.OfferMark(product, now))],
            PackageEvents.Group => [(PackageEventBook.BoughtKind, product.Id)],
            _ => Array.Empty<(string, string)>(),
        };
        var outcome = store.Trades.TryShopTrade(account.UserId, reward, receiptKind, transaction, marks, current =>
        {
            var points = ShopState.Number(current(PlayerKeys.VipPoint)) + (long)Shop.VipPoints(product);
            var states = new Dictionary<string, string>(StringComparer.Ordinal)
            {
                [PlayerKeys.VipPoint] = ShopState.Text(points),
                [PlayerKeys.VipLevel] = ShopState.Text(Math.Max(grade, Shop.GradeFor(points))),
            };
            if (product.Group == PackageEvents.Group)
            {
                states[PackageEventBook.StartKey(product)] = ShopState.Text(now.ToUnixTimeSeconds());
            }

            if (CardShop.MembershipGrade(product.Id) is { } membership)
            {
                CardShopState.AddMembership(states, membership, current, now);
            }

            if (product.Group == Shop.VelmoraPass)
            {
                states[ShopState.PassEnd] = ShopState.Text(now.AddDays(Shop.PassDays).ToUnixTimeSeconds());
                states[ShopState.PassDaily] = ShopState.Text(ShopCredit.PassDaily(product, grade));
            }

            return states;
        });
        return (outcome, outcome == TradeOutcome.Applied ? reward : []);
    }

    /// <summary>
    /// The blocks a purchase changes, and the popup that tells it was delivered (naming the goods it brought): after
    /// goods were credited, or when <paramref name="delivered"/> says something without goods was (a membership).
    /// </summary>
    public static T WithPurchase<T>(T reply, ServerContext server, Account account, IReadOnlyList<GoodsChange> reward, bool delivered = false)
        where T : ToC_PACKETBASE
    {
        var blocks = new PlayerBlocks(server, account);
        reply.C_BonusData = blocks.BonusData();
        new ShopBlocks(server, account).With(reply);
        if (reward.Count > 0 || delivered)
        {
            reply.C_PopupList =
            [
                new P_Popup
                {
                    type = "TXT",
                    title = "구매 완료",
                    text = "구매한 상품이 지급되었습니다.",
                    button = "확인",
                    options = reward.Count > 0
                        ? new Dictionary<string, string>(StringComparer.Ordinal) { ["RWD"] = string.Join(",", reward.Select(GoodsText.Entry)) }
                        : null,
                },
            ];
        }

        return reply;
    }
}
