using Cardlume.Client.Tests.Core.Popups;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.CardLobbyServices;
using Cardlume.Widgets;

namespace Cardlume.Client.Tests.Layout;

/// <summary>
/// The shops' dialogs read as the player reads them: the card shop's purchase question and its purchase message,
/// and the casino shop's purchase message (the stand-in's server popup). Each text is readable, and the title and
/// the buttons stand inside the dialog's panel, clear of its frame.
/// </summary>
public sealed class ShopDialogLayoutTests : PopupScene
{
    // The panels' frames are drawn this far inside their edges.
    private const float Frame = 10f;

    /// <summary>The casino shop's purchase message is the stand-in's popup record, shown by the server message popup; other kinds size its panel otherwise.</summary>
    [Theory]
    [InlineData("TXT")]
    [InlineData("MAINTENANCE")]
    [InlineData("CHANNEL")]
    public void The_server_message_holds_its_title_and_button_inside_its_panel(string type)
    {
        ServerPopupManager.GetInstance()!.OpenServerPopup(new P_Popup
        {
            type = type,
            title = "구매 완료",
            text = "구매한 상품이 지급되었습니다.",
            button = "확인",
        });
        Host.Step(2);
        var body = Manager.Get(ServerPopupManager.POP_SERVER_MSG)!.Find("body")!;
        Assert.True(body.ActiveInHierarchy);

        LayoutCheck.AssertReadable();
        var panel = body.Find("spr_bg")!;
        LayoutCheck.AssertInside(body.Find("tf_title")!, panel, Frame);
        LayoutCheck.AssertInside(body.Find("grid/btn_submit")!, panel, Frame);
    }

    [Fact]
    public void The_card_shops_purchase_question_holds_its_texts_and_buttons_inside_its_panel()
    {
        var popup = Manager.Open(PopConfirmPurchase.TEMPLATE)!.GetComponent<PopConfirmPurchase>()!;
        popup.Init("루비 10개을(를) 구매하시겠습니까?", "알림", "100000", "icon_coin", 0);
        Host.Step(2);

        LayoutCheck.AssertReadable();
        var panel = popup.Node.Find("bg")!;
        foreach (var part in new[] { "tf_title", "tf_msg", "btn_purchase", "btn_cancel" })
        {
            LayoutCheck.AssertInside(popup.Node.Find(part)!, panel, Frame);
        }
    }

    [Fact]
    public void The_card_shops_purchase_message_holds_its_title_and_button_inside_its_panel()
    {
        WebServerManager.NamedScreens.OpenCommon(new WebServerManager.NamedScreens.Common("pop_success_purchase_title", "pop_success_purchase_msg", "ok", "", UseClose: true, UseAsset: false));
        Host.Step(2);
        var body = Manager.Get(PopCommon.TEMPLATE)!.Find("body")!;
        Assert.True(body.ActiveInHierarchy);

        LayoutCheck.AssertReadable();
        var panel = body.Find("bg")!;
        LayoutCheck.AssertInside(body.Find("tf_title")!, panel, Frame);
        LayoutCheck.AssertInside(body.Find("grid/btn_submit")!, panel, Frame);
    }
}
