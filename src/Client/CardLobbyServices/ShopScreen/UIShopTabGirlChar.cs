namespace Cardlume.CardLobbyServices;

/// <summary>The card shop's page of dating characters (those listed).</summary>
public sealed class UIShopTabGirlChar : UIShopBase
{
    protected override void OnWake()
    {
        base.OnWake();
        shopType = SHOP_TYPE.GIRL;
    }
}
