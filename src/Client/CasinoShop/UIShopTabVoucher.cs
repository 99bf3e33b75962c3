namespace Cardlume.CasinoShop;

/// <summary>Tab 2 of the casino shop: the products paid with vouchers, one row each.</summary>
public sealed class UIShopTabVoucher : UIShopListTab
{
    protected override string RowTemplate => ShopListItemVoucher.TEMPLATE;

    protected override void OnCreate()
    {
        shop_type = SHOP_TYPE.VOUCHER;
        base.OnCreate();
    }
}
