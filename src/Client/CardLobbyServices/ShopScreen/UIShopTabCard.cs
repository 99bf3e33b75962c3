namespace Cardlume.CardLobbyServices;

/// <summary>The card shop's page of card packs.</summary>
public sealed class UIShopTabCard : UIShopBase
{
    protected override void OnWake()
    {
        base.OnWake();
        shopType = SHOP_TYPE.CARD;
    }
}
