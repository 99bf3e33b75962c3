namespace Cardlume.CasinoShop;

/// <summary>
/// A coin row: the coins with the VIP purchase bonus (and the sale's extra coins while the sale runs), the plain
/// amount struck through while the sale's extra applies or the player's grade gives a bonus, the VIP points the
/// purchase earns and the store price.
/// </summary>
public sealed class ShopListItemCoin : ShopListItemBase
{
    public const string TEMPLATE = "ShopListItemCoin";
    public const string VIPPOINT = "VIPPOINT";

    protected override string BadgePath => "ShopListEvent";

    protected override int BonusPercent()
    {
        var bonus = WebServerData.GetInstance().bonusData;
        return bonus.GetVipTable(bonus.vip_lv)?.PURCHASE_BONUS ?? 0;
    }

    protected override void Fill()
    {
        if (DisplayReward(out var saleApplies))
        {
            ShowNormalPrice(saleApplies || WebServerData.GetInstance().bonusData.vip_lv > 0);
        }
        if (ShopAmounts.Option(info, VIPPOINT) is { } points
            && long.TryParse(points, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var vipPoints))
        {
            SetVipInfo(LocalizingManager.GetStr("r_scene_shop_vip_point", ShopAmounts.Comma(vipPoints)));
        }
        ShopUi.Set(tf_purchase, ShopAmounts.CashPrice(info?.price));
        badges?.InitData(info);
    }
}
