namespace Cardlume.CasinoShop;

/// <summary>
/// A voucher row (a product paid with vouchers): the coins with the VIP purchase bonus and the level bonus added,
/// the plain amount always struck through, and the voucher price.
/// </summary>
public sealed class ShopListItemVoucher : ShopListItemBase
{
    public const string TEMPLATE = "ShopListItemVoucher";

    protected override string BadgePath => "ShopEvent";

    protected override int BonusPercent() => VoucherBonusPercent();

    /// <summary>The VIP grade's purchase bonus plus the level's bonus, the percentage of voucher-priced products.</summary>
    public static int VoucherBonusPercent()
    {
        var bonus = WebServerData.GetInstance().bonusData;
        return (bonus.GetVipTable(bonus.vip_lv)?.PURCHASE_BONUS ?? 0) + (bonus.GetLevelTable(bonus.lv)?.BONUS ?? 0);
    }

    protected override void Fill()
    {
        if (DisplayReward(out _))
        {
            ShowNormalPrice(true);
        }
        ShopUi.Set(tf_purchase, ShopAmounts.TryAmount(info?.price, out var amount) ? ShopAmounts.Comma(amount) : "");
        badges?.InitData(info);
        SetVipInfo(LocalizingManager.GetStr("r_scene_shop_you_earn"));
    }
}
