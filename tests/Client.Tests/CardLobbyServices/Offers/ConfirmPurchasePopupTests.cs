using Cardlume.Client.Tests.Lobby;
using Cardlume.Core;
using Cardlume.CardLobbyServices;

namespace Cardlume.Client.Tests.CardLobbyServices.Offers;

/// <summary>The purchase confirmation: the message's particles fit the product's name, and the priced button shows the amount as the shop shows prices, grouped by thousands.</summary>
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

    /// <summary>The message's particle follows the product's last syllable: a vowel takes 를/가, a final consonant 을/이.</summary>
    [Theory]
    [InlineData("루비 10개을(를) 구매하시겠습니까?", "루비 10개를 구매하시겠습니까?")]
    [InlineData("코인 팩을(를) 구매하시겠습니까?", "코인 팩을 구매하시겠습니까?")]
    [InlineData("첫 구매 한정! 칩 묶음을(를) 구매하시겠습니까?", "첫 구매 한정! 칩 묶음을 구매하시겠습니까?")]
    [InlineData("루비 상자이(가) 도착했습니다", "루비 상자가 도착했습니다")]
    [InlineData("멤버십을 연장하시겠습니까?", "멤버십을 연장하시겠습니까?")]
    public void The_message_takes_the_particle_that_fits_the_name(string message, string shown)
    {
        var popup = PopupManager.GetInstance()!.Open(PopConfirmPurchase.TEMPLATE)!.GetComponent<PopConfirmPurchase>()!;

        popup.Init(message, "알림", "100", "icon_ruby", 0);
        Host.Step(1);

        Assert.Equal(shown, popup.tf_msg!.Content);
    }
}
