using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Store;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// What a shop purchase credits, from the server's own product table: the amounts the client's shop shows for
/// the product. Coin products add the shop-wide sale's extra while it runs and then the VIP grade's purchase
/// bonus; the pass gives its instant goods with that bonus; products paid with vouchers add the purchase bonus
/// and the level's bonus; healing packages and deal products credit their amounts as listed.
/// </summary>
internal static class ShopCredit
{
    public static IReadOnlyList<GoodsChange> Store(ProductDefinition product, bool saleRuns, int vipGrade)
    {
        if (product.Group == CardShop.Membership)
        {
            // A membership brings its grade, no goods.
            return [];
        }

        var reward = GoodsText.Parse(product.Reward)!;
        switch (product.Group)
        {
            case Shop.Coin:
                var extra = saleRuns && product.EventReward is { } sale ? GoodsText.Parse(sale)! : [];
                return WithBonus([.. reward, .. extra], Shop.PurchaseBonus(vipGrade));
            case Shop.VelmoraPass:
                return WithBonus(reward, Shop.PurchaseBonus(vipGrade));
            case Shop.Deal:
                return WithBonus(product.EventReward is { } more ? [.. reward, .. GoodsText.Parse(more)!] : reward, 0);
            default:
                return WithBonus(reward, 0);
        }
    }

    /// <summary>The coins of a product paid with vouchers: its reward with the VIP grade's and the level's bonus.</summary>
    public static IReadOnlyList<GoodsChange> Exchange(ProductDefinition product, int vipGrade, int level) =>
        WithBonus(GoodsText.Parse(product.Reward)!, Shop.PurchaseBonus(vipGrade) + Shop.LevelBonus(level));

    /// <summary>The vouchers of each pass day, with the VIP grade's purchase bonus at the time of purchase.</summary>
    public static long PassDaily(ProductDefinition pass, int vipGrade) =>
        pass.DailyReward is { } daily && GoodsText.Parse(daily) is [{ } day, ..] ? Shop.BonusAmount(day.Delta, Shop.PurchaseBonus(vipGrade)) : 0;

    // Each kind summed, then the bonus applied to the sum, as the client shows one amount per kind.
    private static List<GoodsChange> WithBonus(IEnumerable<GoodsChange> changes, int percent) =>
        changes.GroupBy(change => change.Kind)
            .Select(kind => new GoodsChange(kind.Key, Shop.BonusAmount(kind.Sum(change => change.Delta), percent)))
            .ToList();
}
