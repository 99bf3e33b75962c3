/*
 * Hands the first product id that the base class's Init sorted to the three pass widgets, which
 * OnCreate looked up beforehand.
 */
namespace Cardlume.CasinoShop;

/// <summary>Tab 1 of the casino shop: the Velmora pass, its product of the lowest order in the three pass widgets.</summary>
public sealed class UIShopTabVelmora : UIShopBaseR
{
    public ShopListItemVelmoraDaily? daily;
    public ShopListItemVelmoraInstant? instant;
    public ShopListItemVelmoraTotal? total;

    protected override void OnCreate()
    {
        shop_type = SHOP_TYPE.VELMORAPASS;
        daily = ShopUi.Find<ShopListItemVelmoraDaily>(Node, "product/ShopListItemVelmoraDaily");
        instant = ShopUi.Find<ShopListItemVelmoraInstant>(Node, "product/ShopListItemVelmoraInstant");
        total = ShopUi.Find<ShopListItemVelmoraTotal>(Node, "total/ShopListItemVelmoraTotal");
    }

    public override void Init()
    {
        base.Init();
        // With nothing to list, the widgets keep what they last drew. Otherwise the first key
        // exists in dic_Data: of orders 3, 1 and -1, the product of order 1 is drawn.
        if (list_DataKeys.Count == 0 || dic_Data.Count == 0)
        {
            return;
        }
        var id = list_DataKeys[0];
        var product = dic_Data[id];
        daily?.InitData(id, product);
        instant?.InitData(id, product);
        total?.InitData(id, product);
    }
}
