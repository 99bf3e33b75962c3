namespace Cardlume.CasinoShop;

/// <summary>
/// The sale badges of a shop row: "best" (best value) and "sale" (the sale multiplier) while the shop-wide sale
/// runs, by the product's "BESTPRICE" and "MULTIPLY" options; "coupon" is never shown. A badge whose option the
/// product lacks keeps its state from the row's earlier product.
/// </summary>
public sealed class ShopListEvent : Component
{
    public const string BESTPRICE = "BESTPRICE";
    public const string MULTIPLY = "MULTIPLY";

    public Node? best;
    public Node? sale;
    public Text? tf_sale;
    public Node? coupon;

    protected override void OnWake()
    {
        best = Node.Find("best");
        sale = Node.Find("sale");
        tf_sale = ShopUi.Find<Text>(Node, "sale/text");
        coupon = Node.Find("coupon");
        ShopUi.Set(ShopUi.Find<Text>(Node, "best/text"), LocalizingManager.GetStr("r_scene_shop_best_value"));
        ShopUi.Set(ShopUi.Find<Text>(Node, "sale/sale"), LocalizingManager.GetStr("r_scene_shop_sale"));
        ShopUi.Set(ShopUi.Find<Text>(Node, "sale/sale (1)"), LocalizingManager.GetStr("r_scene_shop_sale"));
        ShopUi.Set(ShopUi.Find<Text>(Node, "coupon/coupon"), LocalizingManager.GetStr("r_scene_shop_coupon"));
        ShopUi.Set(ShopUi.Find<Text>(Node, "coupon/coupon (1)"), LocalizingManager.GetStr("r_scene_shop_coupon"));
    }

    public void InitData(P_Product? product)
    {
        if (WebServerData.GetInstance().shopDatas.EnableSaleEvent && product?.opts is { } opts)
        {
            if (opts.TryGetValue(BESTPRICE, out var bestPrice))
            {
                ShopUi.Show(best, IsTrue(bestPrice));
            }
            if (opts.TryGetValue(MULTIPLY, out var multiply))
            {
                bool shown = !string.IsNullOrEmpty(multiply);
                ShopUi.Show(sale, shown);
                if (shown)
                {
                    ShopUi.Set(tf_sale, multiply + "X");
                }
            }
        }
        else
        {
            ShopUi.Show(best, false);
            ShopUi.Show(sale, false);
        }
        ShopUi.Show(coupon, false);
    }

    /// <summary>A flag option: "True" in any case.</summary>
    public static bool IsTrue(string? value) => bool.TryParse(value, out var flag) && flag;
}
