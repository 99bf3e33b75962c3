namespace Cardlume.CasinoShop;

/// <summary>Tab 0 of the casino shop: the coin products, one row each.</summary>
public sealed class UIShopTabCoin : UIShopListTab
{
    protected override string RowTemplate => ShopListItemCoin.TEMPLATE;

    protected override void OnCreate()
    {
        shop_type = SHOP_TYPE.COIN;
        base.OnCreate();
    }
}
