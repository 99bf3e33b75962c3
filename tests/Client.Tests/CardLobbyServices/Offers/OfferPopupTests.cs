/*
 * Each test describes an offer as a P_Popup whose options carry numbered keys for a product's id,
 * price and name, passes it to PopOfferProduct.Create and reads the resulting nodes. The
 * constructor replaces the purchase hook with one that records its arguments and the message hook
 * with a fixed format, so a confirmed purchase ends in _bought and not in a store. The notice test
 * works on the shared noticeDatas list instead, because closing depends on whether the offer is
 * one of its entries.
 */
using Cardlume.Client.Tests.Lobby;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.CardLobbyServices;
using Cardlume.Widgets;

namespace Cardlume.Client.Tests.CardLobbyServices.Offers;

/// <summary>The offer popup: its price buttons, the store payment asked at the offer's own price, and the close, which takes the offer off the lobby notices only when it was shown as one.</summary>
public sealed class OfferPopupTests : LobbyTest
{
    /// <summary>
    /// Holds the price as a number and the currency apart from it, as the popup hands them to the
    /// purchase hook.
    /// </summary>
    private readonly List<(long Price, string Product, string Currency)> _bought = [];

    public OfferPopupTests()
    {
        EnterLobby();
        ProductPopupHooks.PurchaseOrNull = (price, product, currency) => _bought.Add((price, product, currency));
        // The {0} takes the product's name, which gives "Buy Healing pack?" in the confirmation
        // test.
        ProductPopupHooks.GetPopupMessage = static _ => "Buy {0}?";
    }

    private static Node Popup => PopupManager.GetInstance()!.Get(PopOfferProduct.TEMPLATE)!;

    private void Open(params (string Key, string Value)[] options) => Open("", options);

    private void Open(string title, params (string Key, string Value)[] options)
    {
        // The type is the same for each offer opened here, whatever POPUP_ID says. ToDictionary
        // throws on a repeated key, so an option may be given once per call.
        var record = new P_Popup { type = "POPUP_SAVED_TYPE_PRDHEAL", title = title, options = options.ToDictionary(o => o.Key, o => o.Value) };
        PopOfferProduct.Create(record);
        Host.Step(2);
    }

    /// <summary>
    /// Reads the text even when the button is hidden, so the button and its text node must exist in
    /// either state.
    /// </summary>
    private static (bool, string) Button(string name) =>
        (Popup.Find("grid_btns/" + name)!.ActiveSelf, Popup.Find("grid_btns/" + name + "/tf")!.GetComponent<Text>()!.Content);

    [Fact]
    public void One_money_product_shows_one_button_in_won()
    {
        Open(("POPUP_ID", "PRDHEAL"), ("PRD_ID_1", "prd_heal_1"), ("PRD_PRC_1", "CASH:33000"), ("PRD_NAME_1", "Healing pack"));

        Assert.Equal((true, "33,000원"), Button("btnPurchase1"));
        Assert.False(Popup.Find("grid_btns/btnPurchase2")!.ActiveSelf);
    }

    [Fact]
    public void A_product_priced_in_rubies_has_no_button()
    {
        // The second product has its id, price and name like the first, so its currency is what
        // hides the button.
        Open(("POPUP_ID", "PRDMADE"), ("PRD_ID_1", "a"), ("PRD_PRC_1", "KRW:5500"), ("PRD_NAME_1", "A"), ("PRD_ID_2", "b"), ("PRD_PRC_2", "RUBY:100"), ("PRD_NAME_2", "B"));

        Assert.True(Popup.Find("grid_btns/btnPurchase1")!.ActiveSelf);
        Assert.False(Popup.Find("grid_btns/btnPurchase2")!.ActiveSelf);
    }

    [Fact]
    public void A_confirmed_price_button_asks_the_store_at_the_offers_own_price_and_currency()
    {
        Open(("POPUP_ID", "PRDHEAL"), ("PRD_ID_1", "prd_heal_1"), ("PRD_PRC_1", "CASH:33000"), ("PRD_NAME_1", "Healing pack"));

        Click(Popup.Find("grid_btns/btnPurchase1")!);
        Assert.Equal("Buy Healing pack?", CommonMessage());
        // The price button only opens the common message; the purchase hook runs once its submit
        // button is clicked.
        Click(PopupManager.GetInstance()!.Get(PopCommon.TEMPLATE)!.GetComponent<PopCommon>()!.btn_submit!.Node);

        // The price text "CASH:33000" is split on the way: 33000 becomes the price and CASH is
        // passed on as KRW.
        Assert.Equal([(33000L, "prd_heal_1", "KRW")], _bought);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_title_band_carries_the_offers_title_unless_the_title_picture_is_shown(bool picture, bool written)
    {
        // The textures belong to a singleton, so the key is removed first; a picture left there
        // would hide the title in the case that expects it.
        BundleManager.GetInstance()!.dic_texture.Remove(string.Format(PopOfferProduct.FORMAT_TEXTURE, "event_Maid_goods00_bg"));
        if (picture)
        {
            BundleManager.GetInstance()!.dic_texture[string.Format(PopOfferProduct.FORMAT_TEXTURE, "event_Maid_goods00_bg")] = new Texture("title", new RgbaImage(2, 2));
        }

        Open("테이블 플레이어 특별 혜택", ("POPUP_ID", "PRDMADE"), ("PRD_ID_1", "a"), ("PRD_PRC_1", "CASH:3300"), ("PRD_NAME_1", "A"));

        var title = Popup.Find("tf_title")!.GetComponent<Text>()!;
        // The title text is filled in either way, and the picture only decides whether its node is
        // active.
        Assert.Equal((written, "테이블 플레이어 특별 혜택"), (title.Node.ActiveSelf, title.Content));
    }

    [Theory]
    [InlineData(true, "two")]
    [InlineData(false, "one")]
    public void The_close_takes_the_offer_off_the_notices_when_shown_as_one_and_never_drops_a_notice_not_seen(bool asNotice, string firstLeft)
    {
        var notices = WebServerData.GetInstance().noticeDatas;
        notices.Init([new P_NoticeData { title = "one", content = "one" }, new P_NoticeData { title = "two", content = "two" }]);
        var offer = new P_Popup { type = "POPUP_SAVED_TYPE_PRDMADE", title = "offer", options = new() { ["POPUP_ID"] = "PRDMADE" } };
        // For the notice case the list's first entry is itself turned into the offer and passed to
        // Create; otherwise the offer is an object outside the list.
        if (asNotice)
        {
            notices.GetFirstData()!.type = offer.type;
            notices.GetFirstData()!.options = offer.options;
            offer = notices.GetFirstData()!;
        }
        PopOfferProduct.Create(offer);
        Host.Step(2);

        Click(Popup.Find("btn_close")!);
        Host.Step(2);

        // With "one" and "two" listed, closing the notice offer removes the first entry and leaves
        // "two" in front, while closing the separate offer leaves "one" there.
        Assert.Equal(firstLeft, notices.GetFirstData()!.title);
        Assert.Equal(asNotice, Popup.ActiveSelf); // as a notice it stays under the next notice until the notices are through
    }
}
