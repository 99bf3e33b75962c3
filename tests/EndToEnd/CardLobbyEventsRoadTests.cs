/*
 * Runs the card lobby's events from the player's recorded progress to the goods paid out. The
 * three reward tests share one path: OpenEventList writes won and lost hands to the store, fetches
 * the event data and opens the list, then TapCell opens one event's popup. They tap both an entry
 * that may be claimed and one that may not, then compare posted messages, store balances and
 * button states. The attendance and video tests skip the list and open their popups through the
 * managers. Balances are read before the claim, so that the difference is the reward alone.
 */
using Cardlume.CardLobby;
using Cardlume.CardLobby.Events;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.LocalServer.Store;
using Cardlume.Net;

namespace Cardlume.EndToEnd;

/// <summary>
/// The card lobby's events against the stand-in server, pressed as a player presses them: the event button opens
/// the event list, whose cells open the goal reward popup of the hands played (a reached goal claimed once, its
/// coins paid, the popup redrawn received; a goal not reached sends nothing), the special missions (a reached
/// mission paid once) and the lucky entry (each entry spends one of the tickets the hands earned).
/// </summary>
public sealed class CardLobbyEventsRoadTests : IDisposable
{
    private readonly Road _road = new();
    private ScriptedInput _pointer = null!;

    private static string UserId => Road.Data.authData.userId!;

    private LocalStore Store => _road.Server.Server.Store;

    public void Dispose() => _road.Dispose();

    // Signs in with table hands played and won, refreshes the events, enters the card lobby and opens the event list.
    private PopLobbyEvents OpenEventList(int won, int lost)
    {
        _road.SignIn();
        _pointer = ScriptedInput.Install();
        // Hands are written as separate won and lost counts of one blackjack channel, and the
        // events add them up. They must be stored before the request below, whose reply carries
        // the event records.
        Store.State.SetProgress(UserId, StatisticsStore.StatChannelKind + "BLACKJACK", "BJ_01|W", won);
        Store.State.SetProgress(UserId, StatisticsStore.StatChannelKind + "BLACKJACK", "BJ_01|L", lost);
        bool refreshed = false;
        // The events' records come with the selected data the client asks for when it comes back from a table.
        WebServerIO.GetInstance()!.Request(new ToS_GET_SELECTED_DATA { dataType = P_DATA_FLAGS.EVENT }, false).OnComplete += _ => refreshed = true;
        _road.StepUntil(() => refreshed, "the lobby data with the events");
        Assert.NotNull(GameSceneManager.GetInstance()!.Go(SceneCardLobby.SceneName));
        _road.StepUntil(() => Find("SceneCardLobby/badgeButtons/btn_event").ActiveInHierarchy, "the card lobby's event button");

        _road.Tap(_pointer, Find("SceneCardLobby/badgeButtons/btn_event"));
        _road.StepUntil(() => Shown<PopLobbyEvents>(PopLobbyEvents.TEMPLATE) is not null, "the event list");
        return Shown<PopLobbyEvents>(PopLobbyEvents.TEMPLATE)!;
    }

    /// <summary>
    /// Single throws unless exactly one active cell links to the event. ActiveSelf is tested first,
    /// so the banner data of an inactive cell is not read.
    /// </summary>
    private void TapCell(PopLobbyEvents list, string eventId) =>
        _road.Tap(_pointer, list.items.Single(cell => cell!.Node.ActiveSelf && cell.bannerData!.link == eventId)!.Node);

    [Fact]
    public void The_event_list_opens_the_goal_reward_popup_and_a_reached_goal_pays_once()
    {
        var list = OpenEventList(won: 20, lost: 15);

        TapCell(list, EventData.EVT_GOALRWD_PLAYGAME);
        // An active popup is not enough: its event data and second button group must also be there
        // before the buttons are read.
        _road.StepUntil(() => Popup() is { Node.ActiveSelf: true, eventData: not null } p && p.btnGroups[1]!.ActiveSelf, "the goal reward popup");
        var popup = Popup()!;
        // 20 won and 15 lost hands give the progress of 35, which reaches the first two goals but
        // not the last two.
        Assert.Equal((EventData.EVT_GOALRWD_PLAYGAME, "35"), (popup.evtCode, popup.tfProg!.Content));
        Assert.Equal([true, true, false, false], popup.rewardBtns.Select(b => b.btnReward!.Enabled));

        var coins = Store.Goods.GetGoods(UserId, GoodsKind.Coin);
        _road.Tap(_pointer, popup.rewardBtns[2].Node); // not reached
        _road.Tap(_pointer, popup.rewardBtns[1].Node);
        _road.StepUntil(() => popup.rewardBtns[1].isComplete, "the claimed goal drawn received");

        // Two goals were tapped but one message was posted, so the tap on the unreached goal
        // stayed in the client.
        Assert.Equal(1, _road.Posted.Count(c => c == "ToS_EVENT"));
        Assert.Equal(coins + 200_000, Store.Goods.GetGoods(UserId, GoodsKind.Coin));
        // The first goal reads as complete too, although only the second was tapped; do not expect
        // one flag per tap.
        Assert.Equal([true, true, false, false], popup.rewardBtns.Select(b => b.isComplete));
        _road.Tap(_pointer, popup.rewardBtns[1].Node);
        // Gives a second claim time to be posted and paid, so the unchanged counts below mean
        // something.
        _road.Host.Step(4);
        Assert.Equal(1, _road.Posted.Count(c => c == "ToS_EVENT"));
        Assert.Equal(coins + 200_000, Store.Goods.GetGoods(UserId, GoodsKind.Coin));
    }

    [Fact]
    public void The_event_list_opens_the_special_missions_and_a_reached_mission_pays_once()
    {
        var list = OpenEventList(won: 6, lost: 6);

        TapCell(list, EventData.EVT_SPECIALMISSION);
        _road.StepUntil(() => Shown<PopSpecialMissionEvent>(PopSpecialMissionEvent.TEMPLATE) is { btnsReward.ActiveSelf: true }, "the special missions");
        var popup = Shown<PopSpecialMissionEvent>(PopSpecialMissionEvent.TEMPLATE)!;
        // Six won and six lost hands make 12 played. That passes the goal of 10 and misses 40,
        // while the middle mission stands at 6 of 5.
        Assert.Equal(["12/10", "6/5", "12/40"], popup.lblGoals.Select(label => label!.Content));
        var coins = Store.Goods.GetGoods(UserId, GoodsKind.Coin);

        _road.Tap(_pointer, popup.rewardBtns[2]!.Node); // not reached
        _road.Tap(_pointer, popup.rewardBtns[1]!.Node);
        _road.StepUntil(() => popup.rewardBtns[1]!.isComplete, "the mission drawn received");
        _road.Tap(_pointer, popup.rewardBtns[1]!.Node);
        _road.Host.Step(4);

        Assert.Equal(1, _road.Posted.Count(c => c == "ToS_EVENT"));
        Assert.Equal(coins + 150_000, Store.Goods.GetGoods(UserId, GoodsKind.Coin));
        // Only the first mission is still claimable: the second has been paid, and the third is at
        // 12 of 40.
        Assert.Equal([true, false, false], popup.rewardBtns.Select(b => b!.btnReward!.Enabled));
    }

    [Fact]
    public void The_event_list_opens_the_lucky_entry_and_each_entry_spends_one_ticket()
    {
        var list = OpenEventList(won: 2, lost: 3); // five hands: one ticket

        TapCell(list, EventData.EVT_SELECTPRIZE);
        _road.StepUntil(() => Shown<PopLuckyEntryEvent>(PopLuckyEntryEvent.TEMPLATE) is { btnsReward.ActiveSelf: true }, "the lucky entry");
        var popup = Shown<PopLuckyEntryEvent>(PopLuckyEntryEvent.TEMPLATE)!;
        Assert.Equal("1", popup.lblEntryCount!.Content);

        _road.Tap(_pointer, popup.rewardBtns[1]!.Node);
        // The label falls to 0 only after the entry has gone through, so the next tap is made
        // without a ticket.
        _road.StepUntil(() => popup.lblEntryCount.Content == "0", "the ticket spent");
        _road.Tap(_pointer, popup.rewardBtns[0]!.Node); // no ticket left
        _road.Host.Step(4);

        Assert.Equal(1, _road.Posted.Count(c => c == "ToS_EVENT"));
        // The one entry is counted on the middle prize; the later tap on the first prize added
        // nothing.
        Assert.Equal(["0", "1", "0"], popup.lblCounts.Select(label => label!.Content));
        Assert.All(popup.rewardBtns, b => Assert.False(b!.btnReward!.Enabled));
    }

    [Fact]
    public void The_strip_shows_the_running_piggy_bank_and_the_passbook_and_piggy_buttons_open_their_popups()
    {
        // Only the way into the card lobby is needed here, so the list is closed again to leave
        // the strip free for tapping.
        OpenEventList(won: 0, lost: 0).Close();
        _road.Host.Step(2);
        // The node path ends in the enum member's name, so renaming the member without the node
        // makes Find throw.
        var piggy = Find("SceneCardLobby/" + EventButtonsGroupLayout.Name + "/" + EventButtonsGroup.GRID + nameof(EvectIconType.btn_piggy));
        Assert.True(piggy.ActiveInHierarchy);
        // The stand-in sells the level-up package until it is bought, so its button shows too.
        Assert.True(Find("SceneCardLobby/" + EventButtonsGroupLayout.Name + "/" + EventButtonsGroup.GRID + nameof(EvectIconType.btn_levelup)).ActiveSelf);

        _road.Tap(_pointer, Find("SceneCardLobby/" + EventButtonsGroupLayout.PassbookName));
        _road.StepUntil(() => Shown<Cardlume.CardLobbyServices.PopSafebox>(Cardlume.CardLobbyServices.PopSafebox.TEMPLATE) is not null, "the passbook");
        var passbook = Shown<Cardlume.CardLobbyServices.PopSafebox>(Cardlume.CardLobbyServices.PopSafebox.TEMPLATE)!;
        // The popup class has more than one type, so its being open does not prove that the
        // passbook was chosen.
        Assert.Equal(Cardlume.CardLobbyServices.PopSafebox.E_TYPE.Passbook, passbook.currType);
        // Closed first, so that the piggy button is not tapped with another popup still open.
        passbook.Close();
        _road.Host.Step(2);

        _road.Tap(_pointer, piggy);
        _road.StepUntil(() => Shown<Cardlume.CardLobbyServices.PopPiggy>(Cardlume.CardLobbyServices.PopPiggy.TEMPLATE) is not null, "the piggy bank");
    }

    [Fact]
    public void The_attendance_event_opens_the_month_s_day_cells_the_server_counted()
    {
        _road.SignIn();
        // Sign-in alone brings the attendance record, so this test makes no refresh request. The
        // record is the expected value for everything the popup draws.
        var record = Road.Data.eventDatas.attenance;
        Assert.NotNull(record);

        ServerPopupManager.GetInstance()!.ActionEvent(EventData.EVT_ATTENDANCE);
        // Waits for text in the first cell as well, since an active popup may not have filled its
        // cells yet.
        _road.StepUntil(() => Attendance() is { Node.ActiveSelf: true } a && a.items[0].tfDay!.Content.Length > 0, "the attendance popup's cells");

        var popup = Attendance()!;
        // REWARDS holds one entry per day joined by "&", so three entries would mean three active
        // cells.
        Assert.Equal(record!["REWARDS"].Split('&').Length, popup.items.Count(c => c.Node.ActiveSelf));
        Assert.Equal(record["FEVER"], popup.tfFever!.Content);
        // DAYS counts from 1 and the cells from 0: on day 1 the stamp is on items[0]. A value of 0
        // would give index -1 and throw.
        _road.StepUntil(() => popup.items[int.Parse(record["DAYS"], System.Globalization.CultureInfo.InvariantCulture) - 1].selected, "today's stamp");
    }

    [Fact]
    public void A_watched_station_video_pays_the_server_s_ticket_which_the_player_uncovers_and_closes()
    {
        _road.SignIn();
        // The ad network's callback: one watched video of the station.
        Assert.Equal(TradeOutcome.Applied, Store.Trades.TryTrade(UserId, [], "AD_WATCHED", "DAILY:road-1"));
        var coins = Store.Goods.GetGoods(UserId, GoodsKind.Coin);
        ToC_ADVERTISING? reply = null;
        // A reply of another type is cast to null, so the wait below ends only on an advertising
        // reply.
        WebServerIO.GetInstance()!.Request(new ToS_ADVERTISING { action = "REWARD", type = "DAILY" }, true).OnComplete = r => reply = r as ToC_ADVERTISING;
        _road.StepUntil(() => reply is not null, "the station's reward");

        AdvertisingManager.GetInstance.OpenCompleteAdPopup(reply!);
        _road.StepUntil(() => Shown<PopCompleteAd>(PopCompleteAd.TEMPLATE) is not null, "the ad-complete popup");
        Shown<PopCompleteAd>(PopCompleteAd.TEMPLATE)!.btnOk!.OnClick.Invoke();
        _road.StepUntil(() => Shown<PopLotteryTicket>(PopLotteryTicket.TEMPLATE) is not null, "the lottery ticket");
        var ticket = Shown<PopLotteryTicket>(PopLotteryTicket.TEMPLATE)!;
        // The first touch uncovers the ticket and the second closes it; the state is checked in
        // between to tell the two apart.
        ticket.OnTouch();
        _road.Host.Step(2);
        Assert.Equal(PopLotteryTicket.E_STATE.OPENED, ticket.eState);
        ticket.OnTouch();
        _road.Host.Step(2);

        Assert.Null(Shown<PopLotteryTicket>(PopLotteryTicket.TEMPLATE));
        Assert.Equal(coins + ticket.amount, Store.Goods.GetGoods(UserId, GoodsKind.Coin));
        // Without this, a ticket worth nothing would also satisfy the balance check above.
        Assert.True(ticket.amount > 0);
    }

    /// <summary>
    /// Gives null when there is no manager, no such popup or an inactive one, so a closed popup
    /// counts as absent even if its node is kept.
    /// </summary>
    private static T? Shown<T>(string template)
        where T : Component => PopupManager.GetInstance()?.Get(template) is { ActiveSelf: true } node ? node.GetComponent<T>() : null;

    /// <summary>
    /// Unlike Shown, this and Popup also return an inactive popup, so callers test ActiveSelf
    /// themselves.
    /// </summary>
    private static PopupAttendance? Attendance() =>
        PopupManager.GetInstance()?.Get(PopupAttendance.TEMPLATE)?.GetComponent<PopupAttendance>();

    private static PopGoalRwdEvent? Popup() =>
        PopupManager.GetInstance()?.Get(PopGoalRwdEvent.TEMPLATE)?.GetComponent<PopGoalRwdEvent>();

    /// <summary>
    /// Throws with the path when the node is missing, so a wait that uses it fails at once instead
    /// of polling for the node to appear.
    /// </summary>
    private static Node Find(string path) =>
        Scenes.ActiveScene.Find(SceneLobbyLayout.RootName + "/" + path) ?? throw new InvalidOperationException(path + " is not on the screen.");
}
