/*
 * Checks how product information reaches its popup, either through a request to the server or from
 * a server popup record. The scene base collects the requests sent, and tests call OnReply
 * themselves, which lets them look at the state before and after the answer. They then read what
 * the popup was given to show, or call its purchase callback to see whether a confirmation or a
 * purchase follows. Product id and product are kept in static members of ProductPopupManager, so
 * earlier use can matter.
 */
using Cardlume.Core;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Core.Popups.Product;

public sealed class ProductInfoTests : ProductPopupScene
{
    /// <summary>
    /// The defaults form a complete reply; a test replaces only the field it wants missing.
    /// </summary>
    private static ToC_PRODUCT_INFO Reply(string? info = "https://cdn.example/prd/ruby_300.png", string? id = "ruby_300") =>
        new() { productId = id, productInfo = info, productType = "ITEM" };

    [Fact]
    public void Not_signed_in_sends_no_request()
    {
        Connected = false;

        ProductPopupManager.ShowProductInfo("ruby_300", Product("RUBY:300"), false);

        Assert.Empty(InfoRequests);
    }

    /// <summary>
    /// With priceZero set the popup gets an empty price text, though the product still carries
    /// "RUBY:300".
    /// </summary>
    [Theory]
    [InlineData(false, "RUBY:300")]
    [InlineData(true, "")]
    public void The_reply_opens_the_popup_with_the_image_the_price_and_the_name(bool priceZero, string expectedPrice)
    {
        ProductPopupManager.ShowProductInfo("ruby_300", Product("RUBY:300"), priceZero);

        var sent = Assert.Single(InfoRequests);
        Assert.Equal(("ruby_300", "ITEM"), (sent.Request.productId, sent.Request.productType));
        // Sending the request opens nothing; the popup appears only once the reply is handed over
        // below.
        Assert.Null(InfoPopup());
        sent.OnReply(Reply());

        Assert.Equal(("https://cdn.example/prd/ruby_300.png", expectedPrice, "Ruby Pack"), InfoPopup()!.Shown);
    }

    /// <summary>
    /// Both the information and the id are needed: null or empty information, or an empty id, is
    /// enough to keep the popup closed.
    /// </summary>
    [Theory]
    [InlineData("", "ruby_300")]
    [InlineData(null, "ruby_300")]
    [InlineData("https://cdn.example/a.png", "")]
    public void A_reply_without_information_or_id_opens_nothing(string? info, string? id)
    {
        ProductPopupManager.ShowProductInfo("ruby_300", Product("RUBY:300"), false);

        InfoRequests[0].OnReply(Reply(info, id));

        Assert.Null(InfoPopup());
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_popup_buttons_confirm_first_unless_opened_direct(bool direct, bool asks)
    {
        if (direct)
        {
            ProductPopupManager.ShowProductInfoDirect("ruby_300", Product("RUBY:300"), false);
        }
        else
        {
            ProductPopupManager.ShowProductInfo("ruby_300", Product("RUBY:300"), false);
        }
        InfoRequests[0].OnReply(Reply());

        // Calls the purchase callback directly. The normal form opens the confirm popup and
        // purchases nothing yet, while the direct form skips the question and makes one purchase
        // at once.
        InfoPopup()!.OnPurchase!();

        Assert.Equal(asks, ConfirmPopup() is not null);
        Assert.Equal(asks ? 0 : 1, Purchases.Count);
    }

    [Fact]
    public void A_server_record_opens_the_popup_from_its_options()
    {
        var record = new P_Popup
        {
            type = "PRD",
            options = new Dictionary<string, string>
            {
                ["PRD_IMG"] = "https://cdn.example/prd/box.png",
                ["PRD_ID"] = "box_1",
                ["PRD_PRC"] = "RUBY:50,KRW:5500",
                ["PRD_NAME"] = "Lucky Box",
            },
        };

        var popup = ProductPopupManager.OpenProductPopup(record);

        Assert.Same(InfoPopup(), popup);
        // The popup's heading is the localized purchase title, not the record's PRD_NAME. That
        // name goes to the stored product instead, and PRD_PRC is kept there under PRICE_UNIT with
        // its text unchanged.
        Assert.Equal(("https://cdn.example/prd/box.png", "RUBY:50,KRW:5500", LocalizingManager.GetStr("popup_purchase_title_txt")), InfoPopup()!.Shown);
        Assert.Equal("box_1", ProductPopupManager.id_product);
        var product = ProductPopupManager.InfoProduct!;
        Assert.Equal("Lucky Box", product.name);
        Assert.Equal("RUBY:50,KRW:5500", product.opts!["PRICE_UNIT"]);
    }

    [Fact]
    public void A_server_record_without_id_or_price_leaves_no_product_and_no_price()
    {
        // Uses another product first, so the empty id and null product below are checked after
        // earlier activity and not on untouched state.
        ProductPopupManager.Purchase("old", Product("RUBY:1"), "", true);

        ProductPopupManager.OpenProductPopup(new P_Popup { type = "PRD", options = new Dictionary<string, string> { ["PRD_NAME"] = "x" } });

        Assert.Equal("", ProductPopupManager.id_product);
        Assert.Null(ProductPopupManager.InfoProduct);
        Assert.Equal("", InfoPopup()!.Shown!.Value.Price);
        // With no product stored, the purchase callback must end without starting a check.
        InfoPopup()!.OnPurchase!();
        Assert.Empty(Checks);
    }

    [Fact]
    public void A_product_server_popup_stays_open_after_a_purchase_and_its_close_moves_the_queue_on()
    {
        var dispatcher = ServerPopupManager.GetInstance()!;
        var steps = new List<string>();
        // The product popup is queued ahead of the "after" step, so that step can run only once
        // the popup has closed.
        dispatcher.SystemPopAddList([new P_Popup { type = Consts.POPUP_PRD, text = "offer", options = new() { ["PRD_ID"] = "ruby_300" } }]);
        dispatcher.SystemPopAddAction(() => steps.Add("after"));

        dispatcher.SystemPopNext();
        var popup = InfoPopup()!;
        // Automatic closing is off for a popup opened from the queue, and the next step has not
        // run while it is open.
        Assert.False(popup.isAutoClose);
        Assert.Empty(steps);

        popup.Close();
        Assert.Equal(["after"], steps);
    }
}
