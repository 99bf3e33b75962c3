/*
 * Tests the casino shop popup as a whole, and the lobby buttons that open it. The constructor
 * enters the lobby and fills a small catalogue; each test then creates the shop, steps the host so
 * that panels and lists are built, and reads the result from the node tree. Tabs are driven by
 * taps, by the number given at opening and by server links, with the count of the tab sound
 * telling a tap from a silent switch. Other tests change the scene name, which decides the
 * heartbeat flag, the goods shown in the top bar and whether an offer follows the closing.
 */
using Cardlume.CasinoShop;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Rewards;

namespace Cardlume.Client.Tests.CasinoShop;

/// <summary>The casino shop popup in the lobby: its tabs, its lists, its server links, its heartbeat flag and what its closing opens.</summary>
public sealed class ShopScreenTests : ShopTest
{
    private const string TabSound = "EffectLobbyPopupCheck";
    private const string ShopPath = "SceneShop/";

    public ShopScreenTests()
    {
        EnterLobby();
        GameSceneManager.sceneName = SceneLobby.SceneName;
        // The coin orders are chosen for the sorting test: A comes first in the reply but has the
        // highest order, B and C share order 1, and D is negative.
        Data.shopDatas.Init(new()
        {
            ["COIN"] = Group(
                ("A", Product("STORE", "CASH:499", 3, "REWARD=COIN:3000")),
                ("B", Product("STORE", "CASH:199", 1, "REWARD=COIN:1000")),
                ("C", Product("STORE", "CASH:299", 1, "REWARD=COIN:2000")),
                ("D", Product("STORE", "CASH:999", -1, "REWARD=COIN:9000"))),
            ["VOUCHER"] = Group(("V1", Product("VOUCHER", "VOUCHER:10", 1, "REWARD=COIN:1000000"))),
            ["VELMORAPASS"] = Group(("P1", Product("STORE", "CASH:1990", 1, "INSTANT_REWARD=COIN:3000000,VOUCHER:100", "DAILY_REWARD=VOUCHER:20"))),
        });
    }

    /// <summary>
    /// Looks the popup up anew on every use and throws when none is shown, so a test that expects a
    /// closed shop has to ask Shown itself.
    /// </summary>
    private static PopShop Shop => Shown<PopShop>(PopShop.TEMPLATE) ?? throw new InvalidOperationException("The shop is not shown.");

    private static SceneShopR ShopScreen => Shop.Screen!;

    /// <summary>
    /// Joins the names of all active panels, so two panels open at once give a text such as
    /// "panel_coin,panel_voucher" and fail the comparison with a single name.
    /// </summary>
    private static string ShownPanel()
    {
        var shown = SceneShopR.PanelPaths.Where(path => Shop.Node.Find(ShopPath + path)!.ActiveSelf).ToList();
        return string.Join(",", shown.Select(static path => path[(path.LastIndexOf('/') + 1)..]));
    }

    /// <summary>The product ids of the rows a list shows, in list order.</summary>
    private static List<string> Rows(string panel)
    {
        var content = Shop.Node.Find(ShopPath + "contents/R/" + panel + "/Scroll View/content")!;
        var rows = new List<(int Index, string Id)>();
        for (int i = 0; i < content.ChildCount; i++)
        {
            var child = content.GetChild(i);
            // The list can hold children that show no product at the moment; those are inactive or
            // have a negative index and are passed over.
            if (child.ActiveSelf && child.GetComponent<LoopListViewItem>() is { ItemIndex: >= 0 } item)
            {
                rows.Add((item.ItemIndex, child.Name));
            }
        }
        // The order of the child nodes need not be the order of the list, so the rows are sorted
        // by item index.
        return [.. rows.OrderBy(static row => row.Index).Select(static row => row.Id)];
    }

    private void Tap(string tab) => Click(Shop.Node.Find(ShopPath + "contents/tab/" + tab)!);

    [Fact]
    public void The_quick_tab_opens_without_the_tab_sound_and_only_a_tap_on_another_tab_plays_it()
    {
        PopShop.Create(2);
        Host.Step(2);
        // The sound count adds up over the whole test: 0 after the opening, 1 after the first tap,
        // and still 1 after a tap on the tab already open.
        Assert.Equal(("panel_voucher", 0), (ShownPanel(), Sounds.Count(TabSound)));

        Tap("01_coins");
        Assert.Equal(("panel_coin", 1), (ShownPanel(), Sounds.Count(TabSound)));

        Tap("01_coins");
        Assert.Equal(("panel_coin", 1), (ShownPanel(), Sounds.Count(TabSound)));
        Assert.True(ShownAt(Shop.Node, ShopPath + "contents/tab/01_coins/on"));
        Assert.False(ShownAt(Shop.Node, ShopPath + "contents/tab/03_voucher/on"));
    }

    /// <summary>
    /// A null tab stands for the overload without a number. The second opening checks that the tab
    /// of the first is not remembered.
    /// </summary>
    [Theory]
    [InlineData(null, "panel_coin")]
    [InlineData(1, "panel_velmora")]
    public void An_opening_shows_its_tab_and_a_later_plain_opening_the_coins(int? tab, string panel)
    {
        if (tab is { } quick)
        {
            PopShop.Create(quick);
        }
        else
        {
            PopShop.Create();
        }
        Host.Step(2);
        Assert.Equal(panel, ShownPanel());

        Shop.Close();
        PopShop.Create();
        Host.Step(2);
        Assert.Equal("panel_coin", ShownPanel());
    }

    [Theory]
    [InlineData("SHOP_VELMORAPASS", "panel_velmora")]
    [InlineData("SHOP_EXCHANGE", "panel_voucher")]
    public void A_server_link_to_a_shop_tab_switches_the_shown_shop_silently(string link, string panel)
    {
        // The shop starts on the pass tab, so the pass link finds its tab already open and the
        // exchange link has to switch. Neither may play the sound of a tap.
        PopShop.Create(1);
        Host.Step(2);

        ServerPopupManager.GetInstance()!.ActionGameUI(link);
        Host.Step(2);

        Assert.Equal(panel, ShownPanel());
        Assert.Equal(0, Sounds.Count(TabSound));
    }

    [Fact]
    public void A_list_shows_its_products_by_order_keeping_the_replys_order_for_equal_orders_and_leaves_out_negative_orders()
    {
        PopShop.Create(0);
        Host.Step(3);

        // B and C tie at order 1 and keep their order in the reply, A follows with 3, and D is
        // left out for its -1.
        Assert.Equal(["B", "C", "A"], Rows("panel_coin"));
    }

    [Fact]
    public void A_store_change_rebuilds_the_shown_tab_only()
    {
        PopShop.Create(2);
        Host.Step(3);
        var coin = Shop.Node.Find(ShopPath + "contents/R/panel_coin")!.GetComponent<UIShopTabCoin>()!;
        // ToList takes a copy; without it the check at the end would compare the list with itself.
        var keysOfCoin = coin.list_DataKeys.ToList();

        Data.shopDatas.Init(new()
        {
            ["COIN"] = Group(("N", Product("STORE", "CASH:1", 1))),
            ["VOUCHER"] = Group(("V2", Product("VOUCHER", "VOUCHER:5", 1, "REWARD=COIN:5")), ("V3", Product("VOUCHER", "VOUCHER:6", 2, "REWARD=COIN:6"))),
        });
        Host.Step(2);

        // Only the voucher tab is on show, so it takes the new products, while the hidden coin tab
        // keeps its keys and does not learn of N.
        Assert.Equal(["V2", "V3"], Rows("panel_voucher"));
        Assert.Equal(keysOfCoin, coin.list_DataKeys);
    }

    /// <summary>
    /// The flag depends on the scene at opening: the baccarat and blackjack tables set it, the
    /// lobby and the slot machine do not, and after closing it is off in every case.
    /// </summary>
    [Theory]
    [InlineData("SceneBlackjack", true)]
    [InlineData("SceneInGameBaccarat_NL", true)]
    [InlineData("SceneLobby", false)]
    [InlineData("SceneSlotmachine", false)]
    public void The_shop_keeps_the_background_heartbeat_only_while_shown_at_a_baccarat_or_blackjack_table(string scene, bool heartbeat)
    {
        GameSceneManager.sceneName = scene;
        var manager = GameServerManager.GetInstance();

        PopShop.Create();
        Assert.Equal(heartbeat, manager.useHeartBeatThread);

        Shop.Close();
        Assert.False(manager.useHeartBeatThread);
    }

    [Fact]
    public void A_shop_opened_at_a_table_clears_the_heartbeat_when_it_closes_after_the_table_was_left()
    {
        GameSceneManager.sceneName = "SceneBlackjack";
        var manager = GameServerManager.GetInstance();
        PopShop.Create();

        // The scene changes before the shop closes, so clearing the flag must rest on what the
        // shop did at its opening and not on the current scene.
        GameSceneManager.sceneName = SceneLobby.SceneName;
        Shop.Close();

        Assert.False(manager.useHeartBeatThread);
    }

    [Fact]
    public void A_heartbeat_flag_set_by_another_owner_is_left_alone_by_a_shop_opened_elsewhere()
    {
        var manager = GameServerManager.GetInstance();
        // The constructor left the scene at the lobby, where the shop does not set the flag itself
        // and so must not clear it on closing.
        manager.useHeartBeatThread = true;

        PopShop.Create();
        Shop.Close();

        Assert.True(manager.useHeartBeatThread);
    }

    [Fact]
    public void Closing_the_shop_in_the_lobby_opens_the_next_offer_passing_over_the_special_one()
    {
        // The special offer has the lower order and would come first, yet it is passed over for
        // the hot deal. Both end 600 seconds from the server's time, so neither has run out.
        Data.shopEventPopData.Init(new()
        {
            ["S"] = new P_ShopPopup { ExType = "SPECIAL", Order = "1", Show = true, BackAsset = "EVENT_FIRST_TIME_DEAL", End = ServerSeconds + 600, Products = [] },
            ["H"] = new P_ShopPopup
            {
                ExType = "HOT_DEAL", Order = "2", Show = true, BackAsset = "EVENT_FIRST_TIME_DEAL", End = ServerSeconds + 600,
                Products = new() { ["deal"] = Product("STORE", "CASH:199", 1, "REWARD=COIN:1000") },
            },
        });
        PopShop.Create();
        Host.Step(2);

        Click(Shop.Node.Find("btn_close")!);
        Host.StepSeconds(0.5);

        Assert.Null(Shown<PopShop>(PopShop.TEMPLATE));
        var deal = Shown<PopShopEvent1stTimeDeal>(PopShopEvent1stTimeDeal.TEMPLATE);
        Assert.Equal("deal", deal?.product_id);
        // The offer is marked as coming from the shop's closing.
        Assert.True(deal!.isOpenShop);
    }

    /// <summary>
    /// A slot machine counts as a game here, unlike for the heartbeat flag, which only the two
    /// table scenes set.
    /// </summary>
    [Theory]
    [InlineData("SceneBlackjack", true)]
    [InlineData("SceneInGameBaccarat_NL", true)]
    [InlineData("SceneSlotmachine", true)]
    [InlineData("SceneLobby", false)]
    public void The_top_bar_shows_the_in_game_goods_inside_a_game(string scene, bool inGame)
    {
        GameSceneManager.sceneName = scene;

        PopShop.Create();

        Assert.Equal((inGame, !inGame), (ShownAt(Shop.Node, "bg/ShopTopUI/viewInGameCoin"), ShownAt(Shop.Node, "bg/ShopTopUI/viewCoin")));
    }

    [Fact]
    public void Rewards_that_a_reply_brings_while_the_shop_is_open_count_up_in_its_goods_display()
    {
        var player = Data.playerData;
        player.coin = 1_000;
        // The backup is taken at 1,000, before the reply raises both amounts to 6,000. Going back
        // to it lets the display start from the old amount, and the reward popup of 5,000 then
        // brings the count-up.
        player.BackUpGoods();
        PopShop.Create();
        Host.Step(2);

        player.coin = 6_000;
        player.coinAfter = 6_000;
        player.ShowBeforeGoods();
        Data.Init(new ToC_PACKETBASE { C_PopupList = [new P_Popup { type = "TXT", title = "t", text = "x", options = new() { ["RWD"] = "COIN:5000" } }] });
        Host.StepSeconds(0.3);
        // After 0.3 seconds the count-up has not begun; 1.2 seconds later it has reached the full
        // amount.
        Assert.Equal("1,000", TextOf(Shop.Node, "bg/ShopTopUI/viewCoin/coin/text"));

        Host.StepSeconds(1.2);
        Assert.Equal("6,000", TextOf(Shop.Node, "bg/ShopTopUI/viewCoin/coin/text"));
    }

    [Fact]
    public void The_lobbys_shop_button_opens_the_shop_on_its_coin_tab()
    {
        // The sale state must be set before Display, which chooses between the normal and the sale
        // button by it.
        SetSale(false);
        Find("CC/TopUI/ShopInfo").GetComponent<LobbyTopUI_ShopInfo>()!.Display();
        Host.Step();

        Click(Find("CC/TopUI/ShopInfo/normal/buy1"));
        Host.StepSeconds(0.5);

        Assert.Equal("panel_coin", ShownPanel());
    }

    /// <summary>
    /// A whole multiplier is written without decimals, so 2 reads x2 while 1.5 keeps its fraction.
    /// </summary>
    [Theory]
    [InlineData(2f, "x2 세일")]
    [InlineData(1.5f, "x1.5 세일")]
    public void The_lobbys_sale_button_reads_the_multiplier_and_the_sale_in_the_clients_language(float multiply, string shown)
    {
        SetSale(true);
        Data.shopDatas.event_multiply = multiply;
        Find("CC/TopUI/ShopInfo").GetComponent<LobbyTopUI_ShopInfo>()!.Display();
        Host.Step();

        Assert.True(ShownAt(Find("CC/TopUI"), "ShopInfo/x2sale/sale1"));
        Assert.Equal(shown, TextOf(Find("CC/TopUI"), "ShopInfo/x2sale/sale1/text"));
    }

    /// <summary>
    /// From one day on, the text gives days and hours and drops the minutes, so 12 days and 30
    /// minutes read as 12 days 00 hours. Below a day it becomes a clock with seconds. The argument
    /// is in milliseconds.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 0, "01일 05시간")]
    [InlineData(12, 0, 30, "12일 00시간")]
    [InlineData(0, 9, 44, "09:44:00")]
    public void The_special_deals_time_left_reads_days_and_hours_in_the_clients_language(int days, int hours, int minutes, string shown) =>
        Assert.Equal(shown, LobbyTopUI_ShopInfo.SpecialText((long)new TimeSpan(days, hours, minutes, 0).TotalMilliseconds));

    [Theory]
    [InlineData("SceneSlotmachine", true, false)]
    [InlineData("SceneSlotmachine", false, true)]
    [InlineData("SceneBlackjack", true, true)]
    public void Over_a_machine_the_top_bars_shop_button_waits_for_a_win_count_up(string scene, bool counting, bool opens)
    {
        SetSale(false);
        Find("CC/TopUI/ShopInfo").GetComponent<LobbyTopUI_ShopInfo>()!.Display();
        Host.Step();
        GameSceneManager.sceneName = scene;
        // Obtaining the count does not start it; only the first MoveNext does. The case without
        // counting therefore leaves it untouched and the button opens the shop.
        var count = SlotMoneyCountCallback.MoneyCount(5_000, 10f, static (_, _) => { });
        if (counting)
        {
            count.MoveNext();
        }

        Click(Find("CC/TopUI/ShopInfo/normal/buy1"));
        Host.StepSeconds(0.5);
        // Stopped before the assertion, so that a failing case does not leave a count-up running
        // for later tests.
        SlotMoneyCountCallback.Stop(count);

        Assert.Equal(opens, Shown<PopShop>(PopShop.TEMPLATE) is not null);
    }
}
