/*
 * Checks how ProductPopupManager turns a price text such as "RUBY:300" into a confirmation popup,
 * an asset check, a purchase request or a store payment. The last argument of Purchase and Payment
 * decides whether the popup asks first; with false, or once OnConfirm runs, a purchase goes on to
 * CheckAssets and then PurchaseProduct, while a payment goes to PurchaseOrNull. The tests invoke
 * the recorded callbacks by hand and read the lists kept by the base scene.
 */
using Cardlume.Core;

namespace Cardlume.Client.Tests.Core.Popups.Product;

public sealed class ProductPurchaseTests : ProductPopupScene
{
    [Fact]
    public void A_ruby_purchase_asks_first_with_the_amount_and_the_ruby_icon()
    {
        var product = Product("RUBY:300");

        ProductPopupManager.Purchase("ruby_300", product, "", true);

        var confirm = ConfirmPopup()!;
        // The price is split at the colon: 300 is shown as the amount and RUBY picks the icon. The
        // empty text key leaves the message to the GetPopupMessage hook.
        Assert.Equal(("Buy Ruby Pack?", LocalizingManager.GetStr("info"), "300", StringUtil.GetAssetSprite("RUBY")), confirm.Shown);
        // The asset check waits for the confirmation, so opening the popup alone records none.
        Assert.Empty(Checks);
        Assert.Same(product, ProductPopupManager.InfoProduct);
        Assert.Equal("ruby_300", ProductPopupManager.id_product);
    }

    [Fact]
    public void A_text_key_replaces_the_store_message()
    {
        // A text key that is not empty is looked up as a localized string and used in place of the
        // hook's message.
        ProductPopupManager.Purchase("ruby_300", Product("RUBY:300"), "pop_maxalert_title", true);

        Assert.Equal(LocalizingManager.GetStr("pop_maxalert_title"), ConfirmPopup()!.Shown!.Value.Message);
    }

    [Fact]
    public void Confirming_without_the_rubies_shows_the_shortage_and_sends_nothing()
    {
        Affordable = false;
        ProductPopupManager.Purchase("ruby_300", Product("RUBY:300"), "", true);

        ConfirmPopup()!.OnConfirm!();

        // The check receives the whole price text, type included, and its false answer stops the
        // request.
        Assert.Equal(["RUBY:300"], Checks);
        Assert.Empty(Purchases);
        Assert.NotNull(ShortageAction);
    }

    [Fact]
    public void An_affordable_purchase_is_sent_and_its_reply_runs_the_completion_once()
    {
        var completions = 0;
        ProductPopupManager.OnComplete = () => completions++;
        var product = Product("COIN:1000");

        ProductPopupManager.Purchase("coin_1000", product, "", false);

        Assert.Null(ConfirmPopup());
        var sent = Assert.Single(Purchases);
        Assert.Equal("coin_1000", sent.Id);
        Assert.Same(product, sent.Product);
        sent.OnReply();
        // The first reply clears OnComplete as it runs it, so a repeated reply finds nothing to
        // call and the count stays at 1.
        sent.OnReply();
        Assert.Equal(1, completions);
        Assert.Null(ProductPopupManager.OnComplete);
    }

    /// <summary>
    /// 3,000,000,000 is above the int limit of 2,147,483,647, so the amount has to stay a long all
    /// the way. An amount that is not a number is passed on as 0, and the payment is still made.
    /// </summary>
    [Theory]
    [InlineData("KRW:11000", 11000L)]
    [InlineData("KRW:3000000000", 3_000_000_000L)]
    [InlineData("KRW:99000000000000", 99_000_000_000_000L)]
    [InlineData("KRW:lots", 0L)]
    public void A_store_payment_passes_the_whole_amount_the_id_and_the_currency(string price, long expected)
    {
        ProductPopupManager.PaymentDirect("store_pack", Product(price, "KRW"));

        Assert.Equal([(expected, "store_pack", "KRW")], Payments);
    }

    [Fact]
    public void A_payment_asks_first_without_a_price_icon()
    {
        ProductPopupManager.Payment("store_pack", Product("KRW:11000", "KRW"), true);

        // KRW has no top bar sprite, so the icon name is empty rather than null.
        Assert.Equal(("Buy Ruby Pack?", LocalizingManager.GetStr("info"), "11000", ""), ConfirmPopup()!.Shown);
        Assert.Empty(Payments);
        ConfirmPopup()!.OnConfirm!();
        Assert.Equal([(11000L, "store_pack", "KRW")], Payments);
    }

    /// <summary>
    /// A usable price has exactly two parts around one colon. Three parts, one part, an empty text
    /// and null all end the call before any popup, check or request.
    /// </summary>
    [Theory]
    [InlineData("RUBY:300:1")]
    [InlineData("300")]
    [InlineData("")]
    [InlineData(null)]
    public void An_unusable_price_ends_purchase_and_payment_silently(string? price)
    {
        var product = Product("x", "KRW");
        // Set after creation because the Product helper takes a price that is not null.
        product.price = price;

        ProductPopupManager.Purchase("p", product, "", true);
        ProductPopupManager.Purchase("p", product, "", false);
        ProductPopupManager.Payment("p", product, true);
        ProductPopupManager.PaymentDirect("p", product);

        Assert.Null(ConfirmPopup());
        Assert.Empty(Checks);
        Assert.Empty(Purchases);
        Assert.Empty(Payments);
    }

    /// <summary>
    /// FREE shares the ruby sprite, while a store currency or an empty type gives an empty name.
    /// </summary>
    [Theory]
    [InlineData("RUBY", "img_top_jem")]
    [InlineData("FREE", "img_top_jem")]
    [InlineData("COIN", "img_top_coin")]
    [InlineData("CHIP", "img_top_chip")]
    [InlineData("KRW", "")]
    [InlineData("", "")]
    public void Price_types_have_their_top_bar_sprites(string type, string sprite)
    {
        Assert.Equal(sprite, ProductPopupManager.GetPriceSprite(type));
    }

    [Fact]
    public void The_shortage_purchase_action_goes_to_the_shop_ruby_tab_behind_the_fade()
    {
        Affordable = false;
        ProductPopupManager.Purchase("ruby_300", Product("RUBY:300"), "", false);

        ShortageAction!();
        // The shortcut is not set at the call itself but during the fade; 0.3 seconds is enough
        // for the fade to finish and its node to be switched off again.
        Assert.Empty(Shortcuts);
        Host.StepSeconds(0.3);

        Assert.Equal(["RUBY"], Shortcuts);
        Assert.False(SceneTransition.GetInstance().Node.ActiveSelf);
    }
}
