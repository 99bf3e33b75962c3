namespace Cardlume.CardLobbyServices;

/// <summary>The card shop's page of recommended goods.</summary>
public sealed class UIShopTabRecommand : UIShopBase
{
    protected override void OnWake()
    {
        base.OnWake();
        shopType = SHOP_TYPE.RECOMMAND;
    }
}
