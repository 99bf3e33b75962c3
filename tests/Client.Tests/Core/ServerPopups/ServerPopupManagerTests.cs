/*
 * Checks the queue that shows server popups one at a time, and the choice of popup for each record
 * type. SystemPopAddList and SystemPopAddAction put steps into funcManager, and each SystemPopNext
 * runs the next one; in play a closing popup makes that call, here the test mostly does. Openers
 * record into Calls, while plain messages open a real popup read through ShownMessage. Further
 * tests cover lobby popups that must wait for the lobby or a tutorial, offers kept by
 * SavePopupManager, error replies and the end of a session.
 */
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Core.ServerPopups;

public sealed class ServerPopupManagerTests : ServerPopupScene
{
    [Fact]
    public void The_developer_sample_lists_open_their_popups_one_after_another()
    {
        // The two sample lists hold four records together, so four advances open them all in list
        // order.
        Dispatcher.SystemPopAddList([.. WebServerIO.TestPopupToast(), .. WebServerIO.TestPopupProduct()]);

        for (int i = 0; i < 4; i++)
        {
            Dispatcher.SystemPopNext();
        }

        Assert.Equal(["open PopToast A toast at the top.", "open PopToastMiddle A toast in the middle.", "open ProductPopupManager A product page.", "open PopServerImg An image popup."], Calls);
    }

    [Fact]
    public void A_batch_arriving_while_steps_wait_goes_first_and_its_extra_advance_is_absorbed()
    {
        Dispatcher.SystemPopAddList([Record("NEED_COIN", "A"), Record("NEED_COIN", "B"), Record("NEED_COIN", "C")]);
        Dispatcher.SystemPopNext();
        Assert.Equal(["open PopInsufficientCoin A"], Calls);

        Dispatcher.SystemPopAddList([Record("NEED_COIN", "X"), Record("NEED_COIN", "Y")]);
        // insert_count holds how many steps of the newly inserted batch have yet to open. It goes
        // 2, 1, 0 as X and Y open, then -1 when one advance is swallowed.
        Assert.Equal(2, Dispatcher.insert_count);
        Dispatcher.SystemPopNext(); // the list change
        Assert.Equal(1, Dispatcher.insert_count);
        Dispatcher.SystemPopNext(); // X closes
        Assert.Equal(0, Dispatcher.insert_count);
        // X and Y went in front of B while A was still open. The list change, X and Y bring three
        // advances for two steps, so the third must open nothing; otherwise B would appear while A
        // is still shown.
        Dispatcher.SystemPopNext(); // Y closes: absorbed
        Assert.Equal(-1, Dispatcher.insert_count);
        Dispatcher.SystemPopNext(); // A closes

        Assert.Equal(["open PopInsufficientCoin A", "open PopInsufficientCoin X", "open PopInsufficientCoin Y", "open PopInsufficientCoin B"], Calls);
        // Only C is left: A, X, Y and B have opened.
        Assert.Equal(1, Dispatcher.funcManager.GetLength());
    }

    [Fact]
    public void A_lobby_replys_popups_wait_outside_the_lobby_while_a_tables_own_open_there_and_open_back_in_the_lobby()
    {
        Scenes.Register(ServerPopupManager.LobbySceneName, static _ => Ui.Canvas(Root).With<PopupManager>().Build());
        var popups = WebServerData.GetInstance().popupListData;
        popups.list = [Record("NEED_COIN", "day 1"), Record("NEED_COIN", "day 2")];
        // With true the records count as a lobby reply and are held back as long as another scene
        // is active.
        Dispatcher.OnPopupListChange(true); // the lobby data asked for on the way to a table, which is loading
        Assert.Empty(Calls);

        Dispatcher.SystemPopNext(); // a popup of the table closes
        Assert.Empty(Calls);
        popups.list = [Record("NEED_COIN", "table")];
        // With false the records are not held back for the lobby, so this one opens at the table
        // although the lobby's two are still waiting.
        Dispatcher.OnPopupListChange(false); // a reply at the table brings its own popup
        Dispatcher.SystemPopNext(); // which closes
        Dispatcher.SystemPopNext(); // and so does another one
        // The second advance finds only lobby popups waiting and must leave them closed.
        Assert.Equal(["open PopInsufficientCoin table"], Calls);

        // From here each advance releases one held popup, in the order in which the reply listed
        // them.
        Host.LoadScene(ServerPopupManager.LobbySceneName);
        Dispatcher.SystemPopNext(); // the lobby's start popups
        Dispatcher.SystemPopNext(); // the first of the day's closes

        Assert.Equal(["open PopInsufficientCoin table", "open PopInsufficientCoin day 1", "open PopInsufficientCoin day 2"], Calls);
    }

    [Fact]
    public void A_lobby_replys_popups_wait_under_a_first_run_tutorial_and_open_at_the_start_popups_after_it()
    {
        Scenes.Register(ServerPopupManager.LobbySceneName, static _ => Ui.Canvas(Root).With<PopupManager>().Build());
        Host.LoadScene(ServerPopupManager.LobbySceneName);
        var tutorial = true;
        // The lambda reads the local variable, so setting tutorial to false later ends the
        // tutorial without replacing the seam.
        ServerPopupManager.IsTutorialShown = () => tutorial;
        var popups = WebServerData.GetInstance().popupListData;
        popups.list = [Record(Consts.POPUP_SAVED_TYPE_PRDMADE, "offer")];
        Dispatcher.OnPopupListChange(true); // the lobby reply after the tenth table round, under the tour
        Dispatcher.SystemPopNext(); // a tutorial page closes
        // The lobby is already active here, so it is the tutorial alone that keeps the offer
        // waiting.
        Assert.Empty(Calls);

        tutorial = false;
        Dispatcher.SystemPopNext(); // the lobby's start popups once the tutorial lets go

        Assert.Equal(["open PopOfferProduct offer"], Calls);
    }

    /// <summary>
    /// The offer is stored on arrival, not on opening. It arrives at 12:00 with 3600 seconds and so
    /// ends at 13:00; opening it at 12:20 must leave that end as it is, not move it to 13:20. If
    /// the stored offer is gone by then, the queued record must not open either, and the same
    /// advance goes on to the record behind.
    /// </summary>
    [Theory]
    [InlineData(false, "open PopOfferProduct offer")]
    [InlineData(true, "open PopInsufficientCoin behind")]
    public void An_offer_waiting_in_the_queue_is_kept_from_its_arrival_and_opens_as_kept_unless_it_ended_meanwhile(bool boughtMeanwhile, string opened)
    {
        Scenes.Register(ServerPopupManager.LobbySceneName, static _ => Ui.Canvas(Root).With<PopupManager>().Build());
        Host.LoadScene(ServerPopupManager.LobbySceneName);
        KeyValueStore.Default.DeleteAll();
        WebServerData.GetInstance().authData.userId = "u1";
        var saved = SavePopupManager.GetInstance();
        var now = new DateTime(2026, 5, 1, 12, 0, 0);
        // The manager's clock reads the local variable, so moving now also moves the time that the
        // offer is measured against.
        saved.Now = () => now;
        var tutorial = true;
        ServerPopupManager.IsTutorialShown = () => tutorial;
        var offer = Record(Consts.POPUP_SAVED_TYPE_PRDMADE, "offer");
        offer.options = new() { ["POPUP_ID"] = "PRDMADE", ["SAVE_SEC"] = "3600", ["PRD_ID_1"] = "p1" };
        WebServerData.GetInstance().popupListData.list = [offer, Record("NEED_COIN", "behind")];
        Dispatcher.OnPopupListChange(true); // the lobby reply under the tour

        Assert.Empty(Calls);
        var end = saved.GetSavedPopup("PRDMADE")!.options![SavePopupManager.END_DATE];
        // The end is stored as text in the current culture's general format, so the expected value
        // has to be formatted the same way.
        Assert.Equal(now.AddHours(1).ToString("G", System.Globalization.CultureInfo.CurrentCulture), end);

        now = now.AddMinutes(20); // the tutorial's walk
        if (boughtMeanwhile)
        {
            // Deleting the stored offer stands for the purchase, after which no copy may be left.
            saved.DeleteSavedPopup("PRDMADE");
        }
        tutorial = false;
        Dispatcher.SystemPopNext(); // the lobby's start popups

        Assert.Equal([opened], Calls);
        // An unchanged end text proves that opening did not store the offer a second time with a
        // fresh lifetime.
        Assert.Equal(boughtMeanwhile ? null : end, saved.GetSavedPopup("PRDMADE")?.options![SavePopupManager.END_DATE]);
    }

    [Fact]
    public void The_system_popups_show_one_by_one_and_the_start_up_goes_on_after_the_last()
    {
        Dispatcher.SystemPopAddList([Record("", "first"), Record("TXT", "second")]);
        // The continuation is an ordinary step at the tail of the queue, so it runs only when the
        // last popup closes.
        Dispatcher.SystemPopAddAction(() => Calls.Add("start-up goes on"));
        Dispatcher.SystemPopNext();

        Assert.Equal("first", ShownMessage()!.data.text);
        // The first record came with an empty type, which is shown as TXT.
        Assert.Equal("TXT", ShownMessage()!.data.type);
        // Closing through the button advances the queue by itself; the test makes no further
        // SystemPopNext call.
        ShownMessage()!.btn_cancel!.GetComponent<Cardlume.Engine.Button>()!.Press();
        Assert.Equal("second", ShownMessage()!.data.text);
        Assert.Empty(Calls);
        ShownMessage()!.btn_cancel!.GetComponent<Cardlume.Engine.Button>()!.Press();

        Assert.Null(ShownMessage());
        Assert.Equal(["start-up goes on"], Calls);
    }

    public static TheoryData<string, string[], int> Types => new()
    {
        // type, what opened, steps left after the one that was waiting behind it
        { "POPUP_NEWBIE_ATTENDANCE", ["open PopAttendanceNewbie t"], 1 },
        { "POPUP_COMMON_ATTENDANCE", ["open PopAttendance t"], 1 },
        { "POPUP_EXCHANGE_GUIDE", ["open PopExchangeGuide t"], 1 },
        { "POPUP_SAVED_TYPE_LAST_PRDHEAL", ["open PopShopHealing t"], 1 },
        { "REFILL_CONSUME", ["open PopInsufficientRefill t"], 1 },
        { "RANKING", ["open PopRankingWinner t"], 1 },
        { "TOAST_MID", ["open PopToastMiddle t"], 1 },
        { "TOAST_TOP", ["open PopToast t"], 1 },
        { "RESTORE", ["open PopSettingAccountsDelete t"], 1 },
        { "IMG", ["open PopServerImg t"], 1 },
        { "IMAGELINK", ["open PopServerImgFullscreen t"], 1 },
        { "PRD", ["open ProductPopupManager t"], 1 },
        { "MAX_ALERT", ["open PopMaxAlert t"], 1 },
        { "VERIFYADULT", ["open PopVerification t"], 1 },
        { "POPUP_MISSION", ["open SceneMission t"], 1 },
        { "LOTTERYTICKET", [], 1 },
        { "POPUP_TIMEBONUS", [], 1 },
    };

    [Theory]
    [MemberData(nameof(Types))]
    public void Each_type_opens_its_own_popup_and_leaves_the_rest_waiting(string type, string[] opened, int left)
    {
        Dispatcher.SystemPopAddList([Record(type, "t"), Record("NEED_COIN", "behind")]);

        Dispatcher.SystemPopNext();

        Assert.Equal(opened, Calls);
        Assert.Equal(left, Dispatcher.funcManager.GetLength());
        // A type with its own popup must not fall back to the plain server message as well.
        Assert.Null(ShownMessage());
    }

    /// <summary>
    /// The offer can be named by its bare id or by its saved type, and the POPUP_ID option decides
    /// the key it is stored under, including a suffix after #.
    /// </summary>
    [Theory]
    [InlineData("PRDMADE", "PRDMADE", "open PopOfferProduct t")]
    [InlineData("POPUP_SAVED_TYPE_PRDMADE", "PRDMADE#GIRLCHAR", "open PopOfferProduct t")]
    [InlineData("POPUP_SAVED_TYPE_PRDHEAL", "PRDHEAL", "open PopShopHealing t")]
    public void A_saved_offer_is_kept_for_the_lobby_strip_and_opens_its_popup(string type, string id, string opened)
    {
        KeyValueStore.Default.DeleteAll();
        WebServerData.GetInstance().authData.userId = "u1";
        var record = Record(type, "t");
        record.options = new() { ["POPUP_ID"] = id, ["SAVE_SEC"] = "3600", ["PRD_ID_1"] = "p1" };
        Dispatcher.SystemPopAddList([record, Record("NEED_COIN", "behind")]);

        Dispatcher.SystemPopNext();

        Assert.Equal([opened], Calls);
        // Reading a product option back shows that the record was stored with its options, not
        // just its id.
        Assert.Equal("p1", SavePopupManager.GetInstance().GetSavedPopup(id)!.options!["PRD_ID_1"]);
        Assert.Equal(1, Dispatcher.funcManager.GetLength());
    }

    [Fact]
    public void An_offer_record_without_its_lifetime_opens_but_is_not_kept()
    {
        KeyValueStore.Default.DeleteAll();
        var record = Record("PRDMADE", "t");
        // There is no SAVE_SEC here, so nothing says how long the offer would last. It is shown
        // once and not written to the store.
        record.options = new() { ["POPUP_ID"] = "PRDMADE" };
        Dispatcher.SystemPopAddList([record]);

        Dispatcher.SystemPopNext();

        Assert.Equal(["open PopOfferProduct t"], Calls);
        Assert.False(KeyValueStore.Default.HasKey("PRDMADE"));
    }

    /// <summary>
    /// The type is matched with its case, so "txt" is treated as unknown. Unknown types still open
    /// the message popup and keep their own type in its data.
    /// </summary>
    [Theory]
    [InlineData("TXT")]
    [InlineData("MAINTENANCE")]
    [InlineData("LOWVERSION")]
    [InlineData("BLOCKED")]
    [InlineData("CHANNEL")]
    [InlineData("SOMETHING_NEW")]
    [InlineData("txt")]
    public void Plain_and_unknown_types_open_the_server_message_popup(string type)
    {
        Dispatcher.OpenServerPopup(Record(type, "body"));

        Assert.Equal(type, ShownMessage()!.data.type);
        Assert.Empty(Calls);
    }

    /// <summary>
    /// The TYPE option selects the popup by its exact text. An ordinary integer parse would read
    /// "+2" as 2, yet that row must open nothing.
    /// </summary>
    [Theory]
    [InlineData("1", "open PopRewardDaily t")]
    [InlineData("2", "open PopRewardTurbo t")]
    [InlineData("3", "open PopRewardInstant t")]
    [InlineData("4", null)]
    [InlineData("0", null)]
    [InlineData("x", null)]
    [InlineData("+2", null)]
    public void A_time_bonus_record_opens_the_reward_popup_of_its_kind(string kind, string? opened)
    {
        Dispatcher.OpenServerPopup(Record("POPUP_TIMEBONUS", "t", options: new() { ["TYPE"] = kind }));

        Assert.Equal(opened is null ? [] : [opened], Calls);
    }

    /// <summary>
    /// Both a real line feed and the two characters backslash and n turn into a break. A carriage
    /// return with line feed gives a single br, so the last row has two breaks, not three.
    /// </summary>
    [Theory]
    [InlineData("one\ntwo", "one<br>two")]
    [InlineData("one\\ntwo", "one<br>two")]
    [InlineData("one\r\ntwo\\nthree", "one<br>two<br>three")]
    public void Line_breaks_in_the_text_become_br(string text, string shown)
    {
        Dispatcher.OpenServerPopup(Record("TOAST_TOP", text));

        Assert.Equal(["open PopToast " + shown], Calls);
    }

    [Fact]
    public void A_record_without_title_and_text_opens_nothing_and_keeps_the_queue()
    {
        Dispatcher.SystemPopAddList([Record("TXT", "", ""), Record("TXT", "next")]);

        Dispatcher.SystemPopNext();

        Assert.Null(ShownMessage());
        // The empty record uses up its step without showing anything, and the next one waits for
        // another advance.
        Assert.Equal(1, Dispatcher.funcManager.GetLength());
    }

    [Fact]
    public void A_lottery_ticket_opens_only_for_its_own_title()
    {
        // The first ticket differs in its title, and that is enough to keep it closed although the
        // type matches.
        Dispatcher.OpenServerPopup(Record("LOTTERYTICKET", "a", title: "OTHER"));
        Dispatcher.OpenServerPopup(Record("LOTTERYTICKET", "b", title: "LOTTERYTICKET_VELMORA"));

        Assert.Equal(["open PopLotteryTicket b"], Calls);
    }

    [Fact]
    public void An_unreadable_reply_opens_the_system_error_popup_whose_ok_restarts()
    {
        var restarted = 0;
        // Restart is a static seam, so the finally block resets the seams and later tests do not
        // count into this variable.
        WebServerPopups.Restart = () => restarted++;
        try
        {
            WebServerIO.GetInstance()!.OnErrorJson!("bad");

            var popup = PopupManager.GetInstance()!.Get<Cardlume.Widgets.PopCommon>()!;
            Assert.True(popup.Node.ActiveSelf);
            Assert.Equal(LocalizingManager.GetStr("pop_system_msg"), popup.Message);
            // The popup offers no close button, which leaves the restart as its way out.
            Assert.False(popup.UseClose);
            popup.btn_submit!.Press();
            Assert.Equal(1, restarted);
        }
        finally
        {
            Seams.ResetAll();
        }
    }

    [Fact]
    public void An_error_reply_opens_its_popup()
    {
        // The popup carried by an error reply opens straight from the handler, without an advance
        // of the queue.
        WebServerIO.GetInstance()!.OnError!(new ToC_ERROR { errorPopup = Record("NEED_VOUCHER", "short") });

        Assert.Equal(["open PopInsufficientVoucher short"], Calls);
    }

    [Fact]
    public void The_session_close_empties_the_queue_and_the_next_session_starts_without_a_used_up_batch()
    {
        Dispatcher.SystemPopAddList([Record("TXT"), Record("TXT")]);
        // Zero means that a batch has just been used up, a state in which the next advance would
        // be absorbed. Closing the session must bring it back to -1 along with emptying the queue.
        Dispatcher.insert_count = 0;

        WebServerManager.OnWebServerClose!();
        Assert.Equal((0, -1), (Dispatcher.funcManager.GetLength(), Dispatcher.insert_count));
        // The first advance of the new session is not absorbed by the old session's batch.
        Dispatcher.SystemPopAddAction(() => Calls.Add("start-up goes on"));
        Dispatcher.SystemPopNext();

        Assert.Equal(["start-up goes on"], Calls);
    }

    [Fact]
    public void Lobby_entry_with_no_notices_and_no_continuation_does_nothing()
    {
        Dispatcher.SystemPopAddList([Record("TXT")]);

        Dispatcher.CheckEnterLobbyPopup(null);

        // Without a continuation the lobby entry must not advance the queue, so the waiting record
        // stays both closed and queued.
        Assert.Null(ShownMessage());
        Assert.Equal(1, Dispatcher.funcManager.GetLength());
    }
}
