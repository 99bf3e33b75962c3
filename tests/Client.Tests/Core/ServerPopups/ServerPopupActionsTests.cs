/*
 * Checks where the dispatcher sends the words and links that arrive from the server. The base
 * scene replaces each route with one that writes a line into Calls, so a test calls one action and
 * compares the lines. ActionGameUI, ActionEvent, ActionLink and ActionWebview are tried directly,
 * GlobalAction picks among them by the type word, and shop deals go through the popup queue.
 */
using Cardlume.Core;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Core.ServerPopups;

public sealed class ServerPopupActionsTests : ServerPopupScene
{
    /// <summary>
    /// Each row holds a link and the lines it must leave, in order. The number after a name is the
    /// tab or argument handed over, and -1 goes along where the shortcut names no tab. SETTING and
    /// PROFILE open without a transition. NONE and 20 are passed on as the screen name itself,
    /// while lower case and empty links do nothing.
    /// </summary>
    public static TheoryData<string, string[]> GameUi => new()
    {
        { "SHOP_COINS", ["transition", "popup PopShop 0"] },
        { "SHOP_VELMORAPASS", ["transition", "popup PopShop 1"] },
        { "SHOP_EXCHANGE", ["transition", "popup PopShop 2"] },
        { "FRIEND", ["transition", "screen SceneFriend 0"] },
        { "FRIEND_RECOMMEND", ["transition", "screen SceneFriend 1"] },
        { "INBOX", ["transition", "popup PopInbox"] },
        { "MISSION", ["transition", "screen SceneMission -1"] },
        { "ADSPINS", ["transition", "popup PopAdSpins"] },
        { "TIME_BONUS", ["transition", "popup PopTimeBonus"] },
        { "QUEST", ["transition", "screen SceneQuest -1"] },
        { "LOBBY", ["transition", "screen SceneLobby -1"] },
        { "SETTING", ["popup PopSetting"] },
        { "PROFILE", ["popup PopProfile"] },
        { "NONE", ["screen NONE -1"] },
        { "20", ["screen 20 -1"] },
        { "shop_coins", [] },
        { "", [] },
    };

    [Theory]
    [MemberData(nameof(GameUi))]
    public void A_game_ui_shortcut_reaches_its_screen(string link, string[] expected)
    {
        Dispatcher.ActionGameUI(link);

        Assert.Equal(expected, Calls);
    }

    [Theory]
    [InlineData("SceneBlackjack")]
    [InlineData("SceneInGameBaccarat_NL")]
    public void The_lobby_shortcut_at_a_table_that_leaves_by_itself_only_raises_OnGoLobby(string scene)
    {
        // CurrentScreen is static, so its value is put back in the finally block to keep the table
        // scene from leaking into other tests.
        var previous = ServerPopupManager.CurrentScreen;
        ServerPopupManager.CurrentScreen = () => scene;
        Dispatcher.OnGoLobby += () => Calls.Add("go lobby");
        try
        {
            Dispatcher.ActionGameUI("LOBBY");
        }
        finally
        {
            ServerPopupManager.CurrentScreen = previous;
        }

        Assert.Equal(["go lobby"], Calls);
    }

    [Fact]
    public void A_shop_shortcut_while_the_shop_shows_switches_its_tab_without_a_transition()
    {
        // With the shop reported as shown, tab 2 goes to ShopSelectTab instead of through
        // Transition and OpenPopup.
        ServerPopupRoutes.IsShopShown = () => true;

        Dispatcher.ActionGameUI("SHOP_EXCHANGE");

        Assert.Equal(["shop tab 2"], Calls);
    }

    [Theory]
    [InlineData("EVT_SPECIALREWARD", new[] { "popup PopupAttendanceSpecial" })]
    [InlineData("EVT_ATTENDANCE", new[] { "popup PopupAttendance" })]
    [InlineData("EVT_SPECIALMISSION", new[] { "popup pop_specialmissionevent" })]
    [InlineData("EVT_LINKEDINVITE", new[] { "transition", "screen SceneFriend 4" })]
    [InlineData("EVT_REWARD10DAYS", new[] { "popup pop_packageevent EVT_REWARD10DAYS" })]
    [InlineData("EVT_REWARDLEVELUP", new[] { "popup pop_packageevent EVT_REWARDLEVELUP" })]
    [InlineData("EVT_SELECTPRIZE", new[] { "popup pop_luckyentryevent" })]
    [InlineData("EVT_PIGGYBANK", new[] { "popup pop_piggy" })]
    [InlineData("EVT_GOALRWD_WINGAME", new[] { "popup pop_goalRwdEvent EVT_GOALRWD_WINGAME" })]
    [InlineData("EVT_OTHER", new string[0])]
    public void An_event_id_opens_its_event_popup(string eventId, string[] expected)
    {
        Dispatcher.ActionEvent(eventId);

        Assert.Equal(expected, Calls);
    }

    /// <summary>
    /// The type word is matched with its case, so "gameui" does nothing, while the number 4 works
    /// like GAMEUI. RESTART is a word without an action here.
    /// </summary>
    [Theory]
    [InlineData("GAMEUI", "PROFILE", "popup PopProfile")]
    [InlineData("4", "PROFILE", "popup PopProfile")]
    [InlineData("WEBVIEW", "https://example.com/a", "webview TITLE|https://example.com/a")]
    [InlineData("LINK", "https://example.com/b", "browser https://example.com/b")]
    [InlineData("EVENT", "EVT_PIGGYBANK", "popup pop_piggy")]
    [InlineData("RESTART", "x", null)]
    [InlineData("gameui", "PROFILE", null)]
    public void A_banner_button_runs_the_action_its_word_names(string type, string link, string? expected)
    {
        Dispatcher.GlobalAction(type, link);

        Assert.Equal(expected is null ? [] : [expected], Calls);
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("intent://x")]
    [InlineData("/relative")]
    [InlineData("")]
    public void Server_links_other_than_http_or_https_are_refused_and_logged(string link)
    {
        Dispatcher.ActionLink(link);
        Dispatcher.ActionWebview("T", link);

        Assert.Empty(Calls);
        // Both actions must log their own refusal, which makes two entries for one link.
        Assert.Equal(2, Host.Logs.Count(l => l.Message.Contains("Refused", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("EVENT_BASE_FRAME", "deal EVENT_BASE_FRAME B1 False")]
    [InlineData("EVENT_FIRST_TIME_DEAL", "deal EVENT_FIRST_TIME_DEAL B1 False")]
    [InlineData("SOMETHING", null)]
    public void A_shop_deal_record_opens_the_deal_of_its_banner_by_its_frame(string backAsset, string? expected)
    {
        var shop = WebServerData.GetInstance().shopEventPopData;
        // The record's link is the key into dic_banner, and the BackAsset of the banner found
        // there becomes the frame handed to ShopDeal.
        shop.dic_banner["B1"] = new P_ShopPopup { BannerId = "B1", BackAsset = backAsset };
        try
        {
            // The second record shows whether the queue moved on. It must stay closed in every
            // row, even for the unknown frame that opens nothing.
            Dispatcher.SystemPopAddList([Record("POPUP_SHOP_HOT_DEAL", link: "B1"), Record("NEED_COIN", "behind")]);
            Dispatcher.SystemPopNext();
        }
        finally
        {
            // The shop data belongs to a shared singleton, so the banner is cleared even when an
            // assertion or call fails.
            shop.Clear();
        }

        Assert.Equal(expected is null ? [] : [expected], Calls);
    }

    [Fact]
    public void A_shop_deal_record_naming_no_deal_moves_the_queue_on_at_once()
    {
        // No banner is stored under this link, so the step has nothing that could close later. One
        // advance must therefore pass over it and open the record behind.
        Dispatcher.SystemPopAddList([Record("POPUP_SHOP_SUPER_DEAL", link: "nothing"), Record("NEED_COIN", "behind")]);

        Dispatcher.SystemPopNext();

        Assert.Equal(["open PopInsufficientCoin behind"], Calls);
    }
}
