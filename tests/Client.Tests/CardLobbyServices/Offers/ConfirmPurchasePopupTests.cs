using Cardlume.Client.Tests.Lobby;
using Cardlume.Core;
using Cardlume.CardLobbyServices;

namespace Cardlume.Client.Tests.CardLobbyServices.Offers;

/// <summary>The purchase confirmation's priced button: the amount as the shop shows prices, grouped by thousands.</summary>
public sealed class ConfirmPurchasePopupTests : LobbyTest
{
    public ConfirmPurchasePopupTests() => EnterLobby();

    [Theory]
    [InlineData("100000", "100,000")]
    [InlineData("45", "45")]
    [InlineData("1500000000", "1,500,000,000")]
    [InlineData("10K", "10K")]
    public void The_priced_button_shows_the_amount_grouped(string price, string shown)
    {
        var popup = PopupManager.GetInstance()!.Open(PopConfirmPurchase.TEMPLATE)!.GetComponent<PopConfirmPurchase>()!;

        popup.Init("루비 10개을(를) 구매하시겠습니까?", "알림", price, "icon_coin", 0);
        Host.Step(1);

        Assert.True(popup.btn_purchase!.Node.ActiveSelf);
        Assert.Equal(shown, popup.tf_price!.Content);
    }
}
