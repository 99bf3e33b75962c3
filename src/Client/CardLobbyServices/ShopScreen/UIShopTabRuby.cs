namespace Cardlume.CardLobbyServices;

/// <summary>The card shop's page of rubies.</summary>
public sealed class UIShopTabRuby : UIShopBase
{
    protected override void OnWake()
    {
        base.OnWake();
        shopType = SHOP_TYPE.RUBY;
    }
}
