/*
 * Drives the shortage and refill popups through the same queue the server's records use, then
 * checks their texts, buttons and follow-up. Most tests hand a record to Open, which puts a marker
 * step behind it; clicking a button in the popup has to release the queue, and the marker then
 * lands in _next. What a button does next depends on the record's link and on the current scene:
 * the shop on a given tab, or a way back to the lobby. The scene name, the screen hook and the
 * player data are shared static state, so each test sets what it relies on before opening a popup.
 */
using Cardlume.CasinoShop;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Rewards;

namespace Cardlume.Client.Tests.CasinoShop;

/// <summary>The shortage and refill popups as the server popup queue opens them.</summary>
public sealed class ShopShortageTests : ShopTest
{
    /// <summary>
    /// Gains one entry each time the queue gets past an opened record, so a single "next" shows
    /// that the queue moved on exactly once.
    /// </summary>
    private readonly List<string> _next = [];

    public ShopShortageTests()
    {
        // The lobby is entered first and the scene name written after it, because the popups
        // choose their buttons by that name; table tests overwrite it later.
        EnterLobby();
        GameSceneManager.sceneName = SceneLobby.SceneName;
    }

    private static ServerPopupManager Dispatcher => ServerPopupManager.GetInstance()!;

    /// <summary>Queues the record with a step behind it that writes down that the queue moved on, and opens the record.</summary>
    private void Open(P_Popup record)
    {
        // Order matters: the marker has to be queued behind the record before SystemPopNext starts
        // the queue, and one frame is then stepped. The marker stays pending until the popup is
        // answered.
        Dispatcher.SystemPopAddList([record]);
        Dispatcher.SystemPopAddAction(() => _next.Add("next"));
        Dispatcher.SystemPopNext();
        Host.Step();
    }

    /// <summary>
    /// In the lobby the text before each "=" becomes a label, the first pair on the green button
    /// and the second on the blue: "Shop=GAMEUI&amp;Close=CLOSE" gives Shop and Close. With no
    /// pairs only green shows, with a default label. In the two table scenes the coin popup shows a
    /// lone green "OK", even when the record names two buttons. A hidden button has a null label.
    /// </summary>
    public static TheoryData<string, string, string, bool, string?, bool, string?> Buttons => new()
    {
        // popup type, scene, record's buttons, green shown, its label, blue shown, its label
        { "NEED_COIN", "SceneLobby", "Shop=GAMEUI&Close=CLOSE", true, "Shop", true, "Close" },
        { "NEED_VOUCHER", "SceneLobby", "Shop=GAMEUI&Close=CLOSE", true, "Shop", true, "Close" },
        { "NEED_VOUCHER", "SceneLobby", "", true, "확인", false, null },
        { "NEED_COIN", "SceneInGameBaccarat_NL", "Shop=GAMEUI&Close=CLOSE", true, "OK", false, null },
        { "NEED_COIN", "SceneBlackjack", "", true, "OK", false, null },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void A_shortage_popup_labels_its_buttons_from_the_record(string type, string scene, string buttons, bool green, string? greenLabel, bool blue, string? blueLabel)
    {
        GameSceneManager.sceneName = scene;
        // The type decides both the option key that carries the missing amount and the popup class
        // looked up below, so the two have to agree.
        var coin = type == "NEED_COIN";

        Open(new P_Popup
        {
            type = type, title = "Short", text = "Top up", button = buttons, link = "SHOP_COINS",
            options = new() { [coin ? "require_coin" : "require_voucher"] = "5 more" },
        });

        // The cast gives both branches the common type Component, since the two popup classes
        // differ; only the node is needed afterwards.
        var popup = (coin ? (Component?)Shown<PopInsufficientCoin>(PopInsufficientCoin.TEMPLATE) : Shown<PopInsufficientVoucher>(PopInsufficientVoucher.TEMPLATE))!.Node;
        Assert.Equal(("Short", "Top up", "5 more"), (TextOf(popup, "body/title"), TextOf(popup, "body/text"), TextOf(popup, "body/noti/text")));
        Assert.Equal(green, ShownAt(popup, "body/btn/btn_m_green"));
        Assert.Equal(blue, ShownAt(popup, "body/btn/btn_m_blue"));
        // A hidden button's text is not read; the comparison is then null against the null of the
        // data row.
        Assert.Equal(greenLabel, green ? TextOf(popup, "body/btn/btn_m_green/text") : null);
        Assert.Equal(blueLabel, blue ? TextOf(popup, "body/btn/btn_m_blue/text") : null);
    }

    [Fact]
    public void A_shortage_button_moves_the_queue_on_once_and_goes_where_the_record_links()
    {
        Open(new P_Popup { type = "NEED_VOUCHER", title = "Short", text = "x", button = "Shop=GAMEUI&Close=CLOSE", link = "SHOP_EXCHANGE" });
        var popup = Shown<PopInsufficientVoucher>(PopInsufficientVoucher.TEMPLATE)!;

        Click(popup.Node.Find("body/btn/btn_m_green")!);
        // Half a second is stepped so that the popup has closed and the shop has opened before the
        // three checks.
        Host.StepSeconds(0.5);

        Assert.Equal(["next"], _next);
        Assert.Null(Shown<PopInsufficientVoucher>(PopInsufficientVoucher.TEMPLATE));
        // The SHOP_EXCHANGE link has to land on tab 2. If the shop is not shown, the
        // null-conditional chain yields null and the comparison fails instead of throwing.
        Assert.Equal(2, Shown<PopShop>(PopShop.TEMPLATE)?.Screen?.tab_index);
    }

    [Fact]
    public void At_a_baccarat_table_the_coin_shortage_leads_back_to_the_lobby()
    {
        GameSceneManager.sceneName = "SceneInGameBaccarat_NL";
        // CurrentScreen is a static hook that outlives the test, so the previous delegate is kept
        // here and put back in the finally block even when a click or lookup throws.
        var screen = ServerPopupManager.CurrentScreen;
        ServerPopupManager.CurrentScreen = static () => "SceneInGameBaccarat_NL";
        int toLobby = 0;
        // Counts requests to go to the lobby. The record links to SHOP_COINS, yet at this table
        // the green button has to raise this event once.
        Dispatcher.OnGoLobby += () => toLobby++;
        try
        {
            Open(new P_Popup { type = "NEED_COIN", title = "Short", text = "x", button = "Shop=GAMEUI", link = "SHOP_COINS" });
            Click(Shown<PopInsufficientCoin>(PopInsufficientCoin.TEMPLATE)!.Node.Find("body/btn/btn_m_green")!);
        }
        finally
        {
            ServerPopupManager.CurrentScreen = screen;
        }

        Assert.Equal(1, toLobby);
        Assert.Equal(["next"], _next);
    }

    [Fact]
    public void A_refill_counts_the_granted_coins_up_after_its_close_and_moves_the_queue_on()
    {
        var player = Data.playerData;
        player.coin = 10_000;
        // Starts at 1 so that the 0 expected after the click can only come from the popup's own
        // handling.
        GoodsCountManager.GoodsAniCount = 1;

        Open(new P_Popup { type = "REFILL_COIN", title = "Free coins", text = "Here you are", options = new() { ["REFILL_COIN"] = "200000", ["REFILL_DETAIL"] = "2/3" } });
        var popup = Shown<PopRefill>(PopRefill.TEMPLATE)!;
        // The amount "200000" is shown with grouping as 200,000, and REFILL_DETAIL follows the
        // text on a new line in its own colour.
        Assert.Equal(("Free coins", "200,000", "Here you are\n<color=#EBB6F6>2/3</color>"),
            (TextOf(popup.Node, "body/title"), TextOf(popup.Node, "body/content/freechips/text"), TextOf(popup.Node, "body/content/text")));

        Click(popup.Node.Find("body/btn/btn_m_green")!);
        Host.StepSeconds(0.3);
        // At 0.3 seconds the popup has let the queue go but the balance is still 10,000. The grant
        // arrives during the following second: 10,000 + 200,000 = 210,000.
        Assert.Equal((10_000L, 0, false), (player.coin, GoodsCountManager.GoodsAniCount, PopRefill.is_open_server));
        Assert.Equal(["next"], _next);
        Host.StepSeconds(1.0);
        Assert.Equal(210_000L, player.coin);
    }

    [Fact]
    public void The_refills_used_up_show_their_count_and_the_blue_button_opens_the_voucher_tab()
    {
        // This record carries only the "used/limit" detail and no coin amount; the detail goes
        // into the popup's separate num text.
        Open(new P_Popup { type = "REFILL_CONSUME", title = "No refills", text = "All used", options = new() { ["REFILL_DETAIL"] = "0/3" } });
        var popup = Shown<PopInsufficientRefill>(PopInsufficientRefill.TEMPLATE)!;
        Assert.Equal(("All used", "0/3"), (TextOf(popup.Node, "text"), TextOf(popup.Node, "num")));

        Click(popup.Node.Find("Button/l_blue")!);
        Host.Step(2);

        Assert.Equal(["next"], _next);
        // Tab 2 is the same tab the SHOP_EXCHANGE link reaches, although this record has no link.
        Assert.Equal(2, Shown<PopShop>(PopShop.TEMPLATE)?.Screen?.tab_index);
    }

    [Fact]
    public void The_blackjack_tables_voucher_check_opens_the_voucher_shortage()
    {
        // Calls the table's seam directly instead of going through Open, so the queue and _next
        // play no part. No frame is stepped either: the popup has to be up when the call returns.
        Cardlume.Blackjack.BlackjackSeams.OpenInsufficientVoucher(new P_Popup { type = "NEED_VOUCHER", title = "Vouchers", text = "x", options = new() { ["require_voucher"] = "10" } });

        Assert.Equal("10", TextOf(Shown<PopInsufficientVoucher>(PopInsufficientVoucher.TEMPLATE)!.Node, "body/noti/text"));
    }
}
