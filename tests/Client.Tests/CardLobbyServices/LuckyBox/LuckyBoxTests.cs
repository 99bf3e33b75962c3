/*
 * Covers the lucky box from the grouping of product ids to the shop page, the information popup
 * and the screen that reveals a draw's results. Most page tests fill ShopStore, the player's
 * rubies and the scripted purchase reply first, then open the page, press buttons and step the
 * host before checking nodes or the last request body. Tests of the reveal alone use ShownResult
 * and pass their results to Init without a purchase. Reveals run on host time, so the stepped
 * seconds decide which phase a check sees.
 */
using System.Text.Json.Nodes;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.CardLobbyServices;

namespace Cardlume.Client.Tests.CardLobbyServices.LuckyBox;

/// <summary>
/// Product ids join a box key and a variant with an underscore: 01 is the single draw, 011 the ten
/// draw and FREE the free pick. A last argument of -1 to Product hides that product, while 0 still
/// shows it.
/// </summary>
public sealed class LuckyBoxTests : ShopTest
{
    /// <summary>
    /// The reply names NORMAL_01 whatever was bought, so tests read the bought id from the request
    /// body instead.
    /// </summary>
    private static string Results(params string[] results) =>
        "ToC_PURCHASE_PRODUCT|" + new JsonObject { ["productId"] = "NORMAL_01", ["resultDatas"] = new JsonArray([.. results.Select(static r => (JsonNode)r)]) }.ToJsonString();

    private UIShopTabLuckyBox EnterBoxes()
    {
        // Set before the shop opens, because it decides which page the shop opens on.
        SceneShop.strShortcut = "LUCKYBOX";
        EnterShop();
        return Shop("pages/luckybox").GetComponent<UIShopTabLuckyBox>()!;
    }

    private static UIShopLuckyBoxResult Result => Shop("pages/result").GetComponent<UIShopLuckyBoxResult>()!;

    /// <summary>The result screen shown in the shop, as a draw's reply shows it.</summary>
    private UIShopLuckyBoxResult ShownResult()
    {
        ShopStore.recommendation = new() { ["r"] = Product("R", "RUBY:1", 1) };
        EnterShop();
        // Activated by hand as no draw was bought; the caller then supplies the results through
        // Init.
        Result.Node.SetActive(true);
        return Result;
    }

    [Fact]
    public void Boxes_group_by_key_drop_hidden_products_and_skip_ids_that_are_not_one_key_and_one_variant()
    {
        // NORMAL loses its hidden free pick, and GONE vanishes because its only product is hidden.
        // TWO_PARTS_X splits into three parts and NOKEY into one, so both are skipped although
        // they are visible.
        var boxes = LuckyBoxGroups.Boxes(new()
        {
            ["NORMAL_011"] = Product("Box", "RUBY:10", 2),
            ["NORMAL_01"] = Product("Box", "RUBY:1", 1),
            ["NORMAL_FREE"] = Product("Box", "FREE:0", -1),
            ["MEMBER_01"] = Product("Crown", "RUBY:3", 3),
            ["GONE_01"] = Product("Gone", "RUBY:3", -1),
            ["TWO_PARTS_X"] = Product("Odd", "RUBY:3", 1),
            ["NOKEY"] = Product("Odd", "RUBY:3", 1),
        });

        Assert.Equal(["NORMAL", "MEMBER"], boxes.Keys);
        // Grouping keeps the order in which the products were given; putting 01 before 011 is left
        // to PaidIds.
        Assert.Equal(["NORMAL_011", "NORMAL_01"], boxes["NORMAL"].Keys);
        Assert.Equal(["NORMAL_01", "NORMAL_011"], LuckyBoxGroups.PaidIds(boxes["NORMAL"].Keys));
    }

    [Fact]
    public void A_draws_result_offers_again_every_paid_offered_product_whose_id_holds_the_box_key()
    {
        // Asking with NORMAL_01 looks for the key NORMAL. The free pick, the hidden 99 and the
        // MEMBER product drop out, while NORMAL_01_SALE stays: this search accepts a three-part id
        // that the grouping into boxes would skip.
        ShopStore.luckybox = new()
        {
            ["NORMAL_011"] = Product("Spade", "RUBY:10", 2),
            ["NORMAL_01"] = Product("Spade", "RUBY:1", 1),
            ["NORMAL_FREE"] = Product("Spade", "FREE:0", 0),
            ["NORMAL_01_SALE"] = Product("Spade", "RUBY:2", 4),
            ["NORMAL_99"] = Product("Hidden", "RUBY:3", -1),
            ["MEMBER_01"] = Product("Crown", "RUBY:3", 3),
        };

        var again = EnterBoxes().GetShopData("NORMAL_01");

        Assert.Equal(["NORMAL_01", "NORMAL_011", "NORMAL_01_SALE"], again.Keys);
    }

    /// <summary>
    /// The letter after the underscore tells NORMAL (n) from MEMBER (p). The free pick has its own
    /// ending although it yields one result, just like NORMAL_01. The results 9 and 10 stand on
    /// either side of the step from a single to a multiple draw.
    /// </summary>
    [Theory]
    [InlineData("NORMAL_FREE", 1, "luckbox_nn")]
    [InlineData("NORMAL_01", 1, "luckbox_n1")]
    [InlineData("NORMAL_011", 11, "luckbox_n11")]
    [InlineData("MEMBER_FREE", 1, "luckbox_pn")]
    [InlineData("MEMBER_01", 9, "luckbox_p1")]
    [InlineData("MEMBER_011", 10, "luckbox_p11")]
    public void A_draw_is_counted_by_its_box_kind_and_size(string productId, int results, string name) =>
        Assert.Equal(name, LuckyBoxGroups.LogEvent(productId, results));

    [Fact]
    public void Each_button_buys_the_product_whose_price_it_shows_whatever_order_the_store_holds_them_in()
    {
        // The ten draw is stored first on purpose: buttons filled in store order would show and
        // buy the wrong product.
        ShopStore.luckybox = new() { ["NORMAL_011"] = Product("Spade", "RUBY:10", 2), ["NORMAL_01"] = Product("Spade", "RUBY:1", 1) };
        Player.ruby = 100;
        Reply("ToS_PURCHASE_PRODUCT", Results("COIN:50000"));
        var item = (ListItemLucky)EnterBoxes().list_UiItems["NORMAL"];

        Assert.Equal(("1", "10"), (item.lbSinglePrice!.Content, item.lbMultiplePrice!.Content));
        Assert.Equal("Spade" + LocalizingManager.GetStr("pick_normal"), item.lbName!.Content);
        // Pressing only opens the confirmation with the price; the request is sent once its
        // purchase button is pressed and the player has enough rubies.
        item.btnMultiple!.Press();
        Assert.Equal("10", Confirm()!.tf_price!.Content);
        Confirm()!.btn_purchase!.Press();
        Host.Step(2);

        Assert.Equal("NORMAL_011", (string?)LastBody("ToS_PURCHASE_PRODUCT")!["productId"]);
    }

    [Fact]
    public void Every_box_of_the_page_keeps_its_own_products()
    {
        ShopStore.luckybox = new()
        {
            ["NORMAL_01"] = Product("Spade", "RUBY:1", 1), ["NORMAL_011"] = Product("Spade", "RUBY:10", 2),
            ["MEMBER_01"] = Product("Crown", "RUBY:3", 3), ["MEMBER_011"] = Product("Crown", "RUBY:30", 4),
        };

        var items = EnterBoxes().list_UiItems;

        // With two boxes on one page, an item that shared its product list with its neighbour
        // would show the other's keys here, or 30 instead of 10 as the multiple price.
        Assert.Equal(["NORMAL_01", "NORMAL_011"], ((ListItemLucky)items["NORMAL"]).list_ProductKeys);
        Assert.Equal(["MEMBER_01", "MEMBER_011"], ((ListItemLucky)items["MEMBER"]).list_ProductKeys);
        Assert.Equal("10", ((ListItemLucky)items["NORMAL"]).lbMultiplePrice!.Content);
    }

    [Fact]
    public void A_free_box_offers_only_its_free_pick_and_a_hidden_free_pick_leaves_the_paid_draws()
    {
        // The free pick's 0 keeps it visible, and then its button takes the place of the paid
        // ones.
        ShopStore.luckybox = new() { ["NORMAL_01"] = Product("Spade", "RUBY:1", 1), ["NORMAL_011"] = Product("Spade", "RUBY:10", 2), ["NORMAL_FREE"] = Product("Spade", "FREE:0", 0) };
        var item = (ListItemLucky)EnterBoxes().list_UiItems["NORMAL"];
        Assert.True(item.btnFree!.Node.ActiveSelf);
        Assert.False(item.btnSingle!.Node.ActiveSelf);
        Assert.StartsWith("[" + LocalizingManager.GetStr("free") + "] ", item.lbName!.Content, StringComparison.Ordinal);
        item.btnFree.Press();
        // A free pick has no ruby price to show, so the confirmation carries the word for free
        // instead.
        Assert.Equal(LocalizingManager.GetStr("free"), Confirm()!.tf_text!.Content);

        // Replaces the whole store while the page is open; the free pick is now hidden by -1, and
        // the page has to follow after a step.
        ShopStore.Init(new() { ["LUCKYBOX"] = new() { ["NORMAL_01"] = Product("Spade", "RUBY:1", 1), ["NORMAL_011"] = Product("Spade", "RUBY:10", 2), ["NORMAL_FREE"] = Product("Spade", "FREE:0", -1) } });
        Host.Step(2);

        // Looked up again after the store changed, so the checks read the page's present item and
        // not the one held from before.
        item = (ListItemLucky)Shop("pages/luckybox").GetComponent<UIShopTabLuckyBox>()!.list_UiItems["NORMAL"];
        Assert.False(item.btnFree!.Node.ActiveSelf);
        Assert.True(item.btnSingle!.Node.ActiveSelf && item.btnMultiple!.Node.ActiveSelf);
    }

    [Fact]
    public void From_the_information_a_free_pick_buys_at_once_and_a_draw_confirms_over_it_then_closes_it()
    {
        ShopStore.luckybox = new() { ["NORMAL_01"] = Product("Spade", "RUBY:1", 1), ["NORMAL_011"] = Product("Spade", "RUBY:10", 2), ["NORMAL_FREE"] = Product("Spade", "FREE:0", 0) };
        Player.ruby = 100;
        Reply("ToS_PURCHASE_PRODUCT", Results("COIN:50000"));
        var item = (ListItemLucky)EnterBoxes().list_UiItems["NORMAL"];
        // Taken before the popup opens, so the same node can be checked for opening and closing in
        // both halves of the test.
        var popup = PopupManager.GetInstance()!.Get(PopInfoLuckyBox.TEMPLATE)!;

        item.btnInfo!.Press();
        var info = popup.GetComponent<PopInfoLuckyBox>()!;
        Assert.True(info.btnFree!.Node.ActiveSelf);
        // Buys without a confirmation: the request is sent, no confirmation is open and the popup
        // has closed itself.
        info.btnFree.Press();
        Host.Step(2);
        Assert.Equal("NORMAL_FREE", (string?)LastBody("ToS_PURCHASE_PRODUCT")!["productId"]);
        Assert.Null(Confirm());
        Assert.False(popup.ActiveSelf);

        // Without a free pick the popup offers the paid draws, which take the other path through
        // the confirmation.
        ShopStore.Init(new() { ["LUCKYBOX"] = new() { ["NORMAL_01"] = Product("Spade", "RUBY:1", 1), ["NORMAL_011"] = Product("Spade", "RUBY:10", 2) } });
        Host.Step(2);
        item = (ListItemLucky)Shop("pages/luckybox").GetComponent<UIShopTabLuckyBox>()!.list_UiItems["NORMAL"];
        item.btnInfo.Press();
        info.btn10!.Press();
        // The information stays open beneath the confirmation and closes only when the purchase
        // goes through.
        Assert.True(popup.ActiveSelf);
        Assert.Equal("10", Confirm()!.tf_price!.Content);
        Confirm()!.btn_purchase!.Press();
        Host.Step(2);

        Assert.False(popup.ActiveSelf);
        Assert.Equal("NORMAL_011", (string?)LastBody("ToS_PURCHASE_PRODUCT")!["productId"]);
    }

    [Fact]
    public void A_members_box_is_closed_to_a_player_without_membership()
    {
        ShopStore.luckybox = new() { ["MEMBER_01"] = Product("Crown", "RUBY:3", 1), ["MEMBER_011"] = Product("Crown", "RUBY:30", 2) };

        var item = (ListItemLucky)EnterBoxes().list_UiItems["MEMBER"];

        Assert.True(item.membershipOnly!.ActiveSelf);
        Assert.False(item.btnInfo!.Node.ActiveSelf);
        // The condition is an "or", so the check fails if even one of the two draw buttons can be
        // pressed.
        Assert.False(item.btnSingle!.Interactable || item.btnMultiple!.Interactable);
    }

    [Fact]
    public void Too_few_rubies_open_the_shortage_popup_and_send_nothing()
    {
        ShopStore.luckybox = new() { ["NORMAL_01"] = Product("Spade", "RUBY:1", 1), ["NORMAL_011"] = Product("Spade", "RUBY:10", 2) };
        Player.ruby = 0;
        var item = (ListItemLucky)EnterBoxes().list_UiItems["NORMAL"];

        // The shortage does not block this button: the confirmation still opens, and the balance
        // of 0 against a price of 1 is caught only on purchase.
        item.btnSingle!.Press();
        Confirm()!.btn_purchase!.Press();
        Host.Step(2);

        Assert.Equal(0, Count("ToS_PURCHASE_PRODUCT"));
        Assert.Equal(LocalizingManager.GetStr("no_ruby_purchase"), CommonMessage());
    }

    [Fact]
    public void A_ten_draw_reveals_one_capsule_at_a_time_and_skip_lists_every_result()
    {
        ShopStore.luckybox = new() { ["NORMAL_01"] = Product("Spade", "RUBY:1", 1), ["NORMAL_011"] = Product("Spade", "RUBY:10", 2) };
        Player.ruby = 100;
        var results = Enumerable.Range(1, 10).Select(static i => "COIN:" + i * 1000).Append("RUBY:5@FREE").ToArray();
        Reply("ToS_PURCHASE_PRODUCT", Results(results));
        var tab = EnterBoxes();

        // Called directly on the tab, which passes over the confirmation that a button press would
        // open.
        tab.PurchaseLuckyItem("NORMAL_011", ShopStore.luckybox["NORMAL_011"]);
        Host.Step(2);
        var screen = Result;
        Assert.True(screen.Node.ActiveSelf);
        Host.StepSeconds(1.6);

        // The first capsule has opened by now, so one of eleven results is used up and ten remain.
        // Its entry COIN:1000 is shown shortened to 1K.
        Assert.Equal("남은 결과:10/11", screen.tfRemain!.Content);
        Assert.Equal("1K " + LocalizingManager.GetStr("asset_format_coin"), screen.card1!.title!.Content);
        Assert.True(screen.btnNext!.Node.ActiveSelf);
        Host.StepSeconds(1.1);
        // No button was pressed in between, so the reveal moves on by itself. The check holds as
        // soon as either the card or the result node is off.
        Assert.False(screen.card1.Node.ActiveInHierarchy && screen.result!.ActiveSelf);

        screen.OnClickSkip();

        var list = screen.shopSkipReward!;
        Assert.True(list.Node.ActiveSelf);
        Assert.Equal(11, list.lstReward.Count);
        Assert.True(list.lstReward[10]!.bonus);
        Assert.True(screen.btnOk!.Node.ActiveSelf && screen.btnBuy1!.Node.ActiveSelf && screen.btnBuy10!.Node.ActiveSelf);
        screen.OnClickOk();
        Assert.False(screen.Node.ActiveSelf);
    }

    [Fact]
    public void Skip_while_a_capsule_opens_shows_the_list_and_no_capsule_opens_any_more()
    {
        var screen = ShownResult();
        screen.Init([.. Enumerable.Range(1, 11).Select(static i => "COIN:" + i)], new() { ["NORMAL_01"] = Product("Spade", "RUBY:1", 1), ["NORMAL_011"] = Product("Spade", "RUBY:10", 2) });
        Host.StepSeconds(1.6);
        screen.btnNext!.Press();
        // Short enough to land in the middle of the second capsule's opening.
        Host.StepSeconds(0.2);
        Assert.True(screen.btnSkip!.Node.ActiveInHierarchy);

        screen.btnSkip.Press();
        // Longer than the 1.6 seconds in which a capsule opens, so one that was still running
        // would have shown itself by now.
        Host.StepSeconds(2);

        Assert.True(screen.shopSkipReward!.Node.ActiveInHierarchy);
        Assert.False(screen.capsule!.Node.ActiveSelf);
        // Eleven entries less the one taken by the first reveal; the interrupted capsule and the
        // skip took no more.
        Assert.Equal(10, screen.q_Data.Count);
    }

    [Fact]
    public void One_result_shows_one_card_in_the_middle_and_the_end_buttons_at_once()
    {
        var screen = ShownResult();
        screen.Init(["RUBY:30@FREE"], new() { ["NORMAL_01"] = Product("Spade", "RUBY:1", 1), ["NORMAL_011"] = Product("Spade", "RUBY:10", 2) });
        Host.StepSeconds(1.6);

        // A lone card sits at 0, whereas an avatar and its companion are placed 200 to either
        // side.
        Assert.Equal(0f, screen.card1!.Node.Rect.AnchoredPosition.X);
        Assert.False(screen.card2!.Node.ActiveSelf);
        Assert.False(screen.tfRemain!.Node.ActiveSelf);
        Assert.False(screen.btnNext!.Node.ActiveSelf);
        Assert.True(screen.btnOk!.Node.ActiveSelf);
        Assert.True(screen.card1.bonusBadge!.ActiveSelf);
        // The prices come from the products given to Init, RUBY:1 and RUBY:10, not from the
        // result.
        Assert.Equal(("1회", "1", "10회", "10"), (Label(screen.btnBuy1!, "count"), Label(screen.btnBuy1!, "amout/val"), Label(screen.btnBuy10!, "count"), Label(screen.btnBuy10!, "amout/val")));
    }

    /// <summary>
    /// The path must match the layout letter for letter; a child that is not found makes this throw
    /// instead of giving an empty text.
    /// </summary>
    private static string Label(Button button, string path) => button.Node.Find(path)!.GetComponent<Text>()!.Content;

    [Fact]
    public void The_back_key_waits_for_the_capsule_and_closes_after_the_last_reveal()
    {
        var screen = ShownResult();
        screen.Init(["COIN:1000", "COIN:2000"], new() { ["NORMAL_01"] = Product("Spade", "RUBY:1", 1) });
        Host.Step(3);

        // After three steps the capsule is still opening, so back is ignored. The second try below
        // fails too, because one of the two results is still unseen; only after the skip has
        // listed them all does back close the screen.
        screen.onClickBack();
        Assert.True(screen.Node.ActiveSelf);
        Host.StepSeconds(1.6);
        screen.onClickBack();
        Assert.True(screen.Node.ActiveSelf);
        screen.OnClickSkip();
        screen.onClickBack();

        Assert.False(screen.Node.ActiveSelf);
    }

    [Fact]
    public void A_result_entry_that_does_not_parse_clears_its_card()
    {
        var screen = ShownResult();
        screen.Init(["COIN:1500", "BROKEN"], new() { ["NORMAL_01"] = Product("Spade", "RUBY:1", 1) });
        Host.StepSeconds(1.6);
        // The first card must have a title, or the empty title checked later would not prove that
        // the bad entry cleared it.
        Assert.NotEqual("", screen.card1!.title!.Content);

        screen.OnClickNext();
        Host.StepSeconds(0.8);

        Assert.Equal("", screen.card1.title.Content);
        Assert.False(screen.card1.icon!.Node.ActiveSelf);
    }

    [Theory]
    [InlineData(new[] { "AVATAR:AVT05*30" }, new[] { "AVATAR:AVT05*30" })]
    [InlineData(new[] { "AVATAR:AVT05*30", "RUBY:10" }, new[] { "AVATAR:AVT05*30,RUBY:10@FREE" })]
    [InlineData(new[] { "AVATAR:AVT05*30", "RUBY:10", "COIN:5" }, new[] { "AVATAR:AVT05*30,RUBY:10@FREE", "COIN:5@FREE" })]
    public void An_avatar_draw_shows_the_avatar_with_its_companion_as_the_bonus_and_a_lone_avatar_is_no_bonus(string[] results, string[] shown)
    {
        var strings = UIShopTabAvatar.ResultStrings(results);

        Assert.Equal(shown, strings);
        // Each half of a joined entry must parse on its own, since the two are shown on separate
        // cards.
        Assert.All(strings.SelectMany(static s => s.Split(',')), entry => Assert.NotNull(LuckyBoxRewardData.ParsReward(entry)));
        Assert.False(LuckyBoxRewardData.ParsReward(strings[0].Split(',')[0])!.bonus);
    }

    [Fact]
    public void An_avatar_draw_confirms_the_draw_and_reveals_the_avatar_beside_its_companion()
    {
        ShopStore.avatar = new() { ["cl_avatar_draw"] = Product("Avatar draw", "RUBY:5", 1) };
        // Exactly the price of the draw, so having just enough must pass.
        Player.ruby = 5;
        Reply("ToS_PURCHASE_PRODUCT", "ToC_PURCHASE_PRODUCT|{\"resultDatas\":[\"AVATAR:AVT05*30\",\"RUBY:10\"]}");
        SceneShop.strShortcut = "AVATAR";
        EnterShop();
        var item = Shop("pages/avatar").GetComponent<UIShopTabAvatar>()!.list_UiItems["cl_avatar_draw"];

        item.btnPurchase!.Press();
        Confirm()!.btn_purchase!.Press();
        Host.Step(2);
        Host.StepSeconds(1.6);

        var screen = Result;
        Assert.Equal(1, Count("ToS_PURCHASE_PRODUCT"));
        // The pair came from one joined entry: the avatar is on the left card and its companion on
        // the right. One entry also means that nothing remains to be counted.
        Assert.Equal((-200f, 200f), (screen.card1!.Node.Rect.AnchoredPosition.X, screen.card2!.Node.Rect.AnchoredPosition.X));
        Assert.Equal("AVATAR", screen.card1.data!.rwdType);
        Assert.True(screen.card2.data!.bonus);
        Assert.Equal(nameof(UIShopLuckyBoxEffect.E_SKIN.AVATAR), screen.capsule!.skin);
        Assert.True(screen.btnBuyOne!.Node.ActiveSelf);
        Assert.False(screen.tfRemain!.Node.ActiveSelf);
    }
}
