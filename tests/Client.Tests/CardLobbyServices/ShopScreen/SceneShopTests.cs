/*
 * Checks the shop screen: which tab opens, which tabs are shown, their labels, notices and badges,
 * how a page orders its products, and the way from a press to a sent purchase. A test fills the
 * static shop store and, if needed, the shortcut, and then calls EnterShop, which builds the
 * screen from both. Tab indexes, page names and the digits passed to Fill share one order, from
 * recommended at 0 to rubies at 6. The base class empties the store and the shortcut afterwards.
 */
using Cardlume.Core;
using Cardlume.Net;
using Cardlume.Platform;
using Cardlume.CardLobbyServices;

namespace Cardlume.Client.Tests.CardLobbyServices.ShopScreen;

public sealed class SceneShopTests : ShopTest
{
    // Which groups hold a product: recommended, lucky boxes, avatars, characters, memberships, card packs, rubies.
    private void Fill(string groups)
    {
        // Digit i decides group i: 1 gives a single product, as in p4 for memberships, and other
        // characters give an empty group. The text needs seven characters, or the indexing throws.
        Dictionary<string, P_Product> Group(int i) => groups[i] == '1' ? new() { ["p" + i] = Product("P" + i, "RUBY:1", 1) } : [];
        ShopStore.recommendation = Group(0);
        ShopStore.luckybox = Group(1);
        ShopStore.avatar = Group(2);
        // A dash gives a group that is not empty but whose one product has order -1. Such a
        // product is unlisted, so the character tab must be hidden just as for an empty group.
        ShopStore.girlchar = groups[3] == '-' ? new() { ["g"] = Product("G", "RUBY:1", -1) } : Group(3);
        ShopStore.membership = Group(4);
        ShopStore.cardpack = Group(5);
        ShopStore.ruby = Group(6);
    }

    [Theory]
    [InlineData("1111111", "", 0, "1111111")]
    [InlineData("0111111", "", 2, "0111111")]
    [InlineData("1111111", "RUBY", 6, "1111111")]
    [InlineData("1111110", "RUBY", 0, "1111110")]
    [InlineData("0111110", "RUBY", 2, "0111110")]
    [InlineData("111-111", "GIRLCHAR", 0, "1110111")]
    [InlineData("1111111", "MEMBERSHIP", 4, "1111111")]
    [InlineData("1111111", "NOWHERE", 0, "1111111")]
    [InlineData("0000000", "", 2, "0000000")]
    public void Entering_selects_the_shortcuts_tab_when_it_is_shown_else_the_first_of_recommended_and_avatars(
        string groups, string shortcut, int selected, string shown)
    {
        // A shortcut wins only if its tab is shown. With 0111110 and RUBY, the ruby tab is hidden
        // and so is recommended, which leaves avatars at 2. With 0000000 the choice is still 2,
        // although that tab is hidden as well.
        Fill(groups);
        SceneShop.strShortcut = shortcut;

        EnterShop();

        Assert.Equal(selected, SelectedTab());
        Assert.Equal(shown, string.Concat(Enumerable.Range(0, SceneShop.TabCount).Select(i => TabShown(i) ? '1' : '0')));
        // Entering uses the shortcut up, so the next visit does not land on the same tab again.
        Assert.Equal("", SceneShop.strShortcut);
        Assert.True(Shop("pages/" + SceneShop.PageNames[selected]).ActiveSelf);
    }

    [Fact]
    public void Every_tab_is_labelled_with_a_text_of_the_language_file()
    {
        Fill("1111111");

        EnterShop();

        Assert.All(ShopScreen.list_tabOnText.Concat(ShopScreen.list_tabOffText), label =>
        {
            // A label must hold text and must not begin with #; the label itself is given as the
            // failure message, to show which one is wrong.
            Assert.NotEmpty(label.Content);
            Assert.False(label.Content.StartsWith('#'), label.Content);
        });
        Assert.Equal(LocalizingManager.GetStr("shop_tap_cardpack"), ShopScreen.list_tabOnText[5].Content);
    }

    [Fact]
    public void A_purchase_that_lacks_rubies_leads_to_the_ruby_tab()
    {
        Fill("1111111");
        ProductPopupHooks.SetShopShortcut("RUBY");

        EnterShop();

        Assert.Equal((int)ShopTap.RUY, SelectedTab());
    }

    [Fact]
    public void The_recommended_tab_hides_the_membership_badge_for_the_day_and_the_membership_tab_itself_stores_nothing()
    {
        Fill("1111111");
        // Any text other than today's keeps the badge lit, because the stored value is the day it
        // was last dismissed.
        StoredSettingsManager.SetString(StoredSettingType.SHOP_CLICK_MEMBER, "an earlier day");
        SceneShop.strShortcut = "MEMBERSHIP";
        EnterShop();
        var badge = ShopScreen.alertMembership!;
        Assert.True(badge.ActiveSelf);
        Assert.Equal("an earlier day", StoredSettingsManager.GetString(StoredSettingType.SHOP_CLICK_MEMBER, ""));

        // Setting IsOn acts as the player's tab click. This tab, not the membership tab opened
        // above, is the one that stores today's text and puts the badge out.
        ShopScreen.list_TabBtns[0].IsOn = true;

        Assert.False(badge.ActiveSelf);
        Assert.Equal(BtnLobbyAlertShopToday(), StoredSettingsManager.GetString(StoredSettingType.SHOP_CLICK_MEMBER, ""));
    }

    private static string BtnLobbyAlertShopToday() => Cardlume.Lobby.BtnLobbyAlertShop.TodayText();

    [Theory]
    [InlineData(0, false, "shop_notice")]
    [InlineData(1, true, "shop_guide_txt")]
    [InlineData(2, true, "shop_guide_txt")]
    [InlineData(3, false, "shop_girl_tap_notice")]
    [InlineData(4, false, "shop_membership_tap_notice")]
    public void Each_tab_has_its_notice_and_only_the_draw_tabs_the_odds_link_with_the_notice_moved_aside(int tab, bool link, string key)
    {
        Fill("1111111");
        EnterShop();

        // For tab 0 this changes nothing, as entering without a shortcut has already selected it;
        // its notice comes from entering.
        ShopScreen.list_TabBtns[tab].IsOn = true;

        var screen = ShopScreen;
        Assert.Equal(link, screen.btnItemProbability!.Node.ActiveSelf);
        Assert.Equal(LocalizingManager.GetStr(key), screen.lbShopNoti!.Content);
        // With the link shown, the notice moves left by half the width of the link's background,
        // so a width of 200 would give -100; without it the notice sits at 0.
        var shift = link ? -screen.sprBGbtnItemProbability!.Node.Rect.SizeDelta.X / 2f : 0f;
        Assert.Equal(shift, screen.lbShopNoti.Node.Rect.AnchoredPosition.X);
    }

    [Fact]
    public void The_lucky_box_badge_is_lit_while_a_free_pick_is_listed()
    {
        Fill("1111111");
        ShopStore.luckybox = new() { ["NORMAL_FREE"] = Product("Box", "FREE:0", 0) };
        EnterShop();
        Assert.True(ShopScreen.alertPick!.ActiveSelf);

        // The free pick is still in the group, but order -1 unlists it. The shop is not entered
        // again, so the badge has to follow the store's update by itself.
        ShopStore.Init(new() { ["LUCKYBOX"] = new() { ["NORMAL_FREE"] = Product("Box", "FREE:0", -1), ["NORMAL_01"] = Product("Box", "RUBY:1", 1) } });

        Assert.False(ShopScreen.alertPick.ActiveSelf);
    }

    [Fact]
    public void A_page_lists_its_products_by_rising_order_ties_in_group_order_and_none_of_negative_order()
    {
        // Expected order: a at 1, then b1 and b2 tied at 2 in the order they were added, then c at
        // 3; hidden drops out for its negative order.
        ShopStore.recommendation = new()
        {
            ["c"] = Product("C", "RUBY:1500", 3),
            ["a"] = Product("A", "CASH:22000", 1),
            ["hidden"] = Product("H", "RUBY:1", -1),
            ["b1"] = Product("B1", "RUBY:x", 2),
            ["b2"] = Product("B2", "COIN:5", 2),
        };
        EnterShop();

        var page = Shop("pages/recommand").GetComponent<UIShopBase>()!;
        Assert.Equal(["a", "b1", "b2", "c"], page.list_DataKeys);
        // The items are compared as a set, hence the sort by key; their order was covered by
        // list_DataKeys above.
        Assert.Equal(["a", "b1", "b2", "c"], page.list_UiItems.Keys.Order(StringComparer.Ordinal));
        var cash = page.list_UiItems["a"];
        // A CASH price uses the payment button in place of the purchase button, while the ruby
        // prices below are read from the purchase label.
        Assert.True(cash.btnPayment!.Node.ActiveSelf);
        Assert.False(cash.btnPurchase!.Node.ActiveSelf);
        Assert.Equal("22,000원", cash.lbPayment!.Content);
        Assert.Equal("1,500", page.list_UiItems["c"].lbPurchase!.Content);
        // The amount in RUBY:x is not a number and shows as 0 instead of failing.
        Assert.Equal("0", page.list_UiItems["b1"].lbPurchase!.Content);
    }

    [Theory]
    [InlineData(null, "01_textures/shop/cl_ruby_10")]
    [InlineData("shop/ruby_pile.png", "shop/ruby_pile.png")]
    public void A_product_item_loads_its_picture_option_else_the_built_in_picture_named_after_it(string? image, string address)
    {
        // Without an image the product gets empty options, and the address is then made from the
        // product's key.
        ShopStore.ruby = new() { ["cl_ruby_10"] = Product("10 rubies", "COIN:100", 1, image is null ? null : new() { ["IMG"] = image }) };
        SceneShop.strShortcut = "RUBY";
        EnterShop();

        var item = (UIListItemCDN)Shop("pages/ruby").GetComponent<UIShopBase>()!.list_UiItems["cl_ruby_10"];

        Assert.Equal(address, item.pictureAddress);
        Assert.True(item.imageLoader!.Node.ActiveSelf);
    }

    [Fact]
    public void Buying_a_goods_product_confirms_then_sends_the_purchase_of_that_product()
    {
        ShopStore.ruby = new() { ["cl_ruby_10"] = Product("10 rubies", "COIN:100", 1) };
        Player.coin = 1_000;
        Reply("ToS_PURCHASE_PRODUCT", "ToC_PURCHASE_PRODUCT|{\"resultDatas\":[\"RUBY:10\"]}");
        SceneShop.strShortcut = "RUBY";
        EnterShop();
        var item = Shop("pages/ruby").GetComponent<UIShopBase>()!.list_UiItems["cl_ruby_10"];

        item.btnPurchase!.Press();
        // The first press just opens the confirmation; the request may go out after the second
        // one.
        Assert.Equal(0, Count("ToS_PURCHASE_PRODUCT"));
        Confirm()!.btn_purchase!.Press();
        Host.Step(2);

        Assert.Equal(1, Count("ToS_PURCHASE_PRODUCT"));
        Assert.Equal("cl_ruby_10", (string?)LastBody("ToS_PURCHASE_PRODUCT")!["productId"]);
    }
}
