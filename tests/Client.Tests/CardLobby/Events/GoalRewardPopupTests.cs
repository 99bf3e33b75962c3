/*
 * Drives the goal-reward popup from stored record to claim in a test lobby. A test fills the
 * shared event store, opens the popup through the dispatcher, then compares the buttons and the
 * event's alert with what the record implies. The store has to be filled before the popup opens,
 * because the popup draws from it, and Host.Step has to run before a check so that opening,
 * sending and replying can happen. A canned reply is registered ahead of the click whose claim it
 * answers.
 */
using Cardlume.CardLobby.Events;
using Cardlume.CardLobbyServices;
using Cardlume.Client.Tests.Lobby;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;

namespace Cardlume.Client.Tests.CardLobby.Events;

/// <summary>
/// The goal-reward popup, opened by event id through the server popup dispatcher: each step's button follows the
/// record's count and received goals, only a step that can be received sends its claim, and the claim's reply
/// redraws the popup through the event store; the event's red dot follows the same rule.
/// </summary>
public sealed class GoalRewardPopupTests : LobbyTest
{
    private const string Play = EventData.EVT_GOALRWD_PLAYGAME;

    /// <summary>
    /// xUnit builds a new instance for each test case, so each case enters the lobby again before
    /// its body runs.
    /// </summary>
    public GoalRewardPopupTests() => EnterLobby();

    private static void Store(string eventId, int prog, int rcvd, string goals) =>
        WebServerData.GetInstance().eventDatas.Init(new Dictionary<string, P_Event>
        {
            [eventId] = Record(prog, rcvd, goals),
        });

    /// <summary>
    /// Values are strings, as in the server's records. GOAL_REWARD joins goal=reward steps with
    /// semicolons, and RCVD is a number of steps counted from the first, not a goal: with goals 10,
    /// 30 and 50, an RCVD of 2 means 10 and 30 are taken.
    /// </summary>
    private static P_Event Record(int prog, int rcvd, string goals) => new()
    {
        ["PROG"] = prog.ToString(System.Globalization.CultureInfo.InvariantCulture),
        ["RCVD"] = rcvd.ToString(System.Globalization.CultureInfo.InvariantCulture),
        ["GOAL_REWARD"] = goals,
        ["IMAGE"] = EventArt.BannerPrefix + Play,
        ["NOTICE"] = Play,
    };

    private PopGoalRwdEvent Open(string eventId)
    {
        ServerPopupManager.GetInstance()!.ActionEvent(eventId);
        Host.Step(2);
        return PopupManager.GetInstance()!.Get(PopGoalRwdEvent.TEMPLATE)!.GetComponent<PopGoalRwdEvent>()!;
    }

    /// <summary>
    /// Puts a button's whole state in one tuple, so a single assertion covers it; a missing sprite
    /// name reads as empty.
    /// </summary>
    private static (bool On, string Goal, bool Complete, string Look) State(BtnEventReward button) =>
        (button.btnReward!.Enabled, button.goalValue, button.isComplete, button.spriteBtn!.SpriteName ?? "");

    [Theory]
    [InlineData(35, 1, true)]
    [InlineData(35, 2, false)]
    [InlineData(30, 1, true)] // a count equal to the goal reaches it
    [InlineData(9, 0, false)]
    public void Each_step_follows_the_count_and_the_received_goals(int prog, int rcvd, bool alert)
    {
        Store(Play, prog, rcvd, "10=COIN:1;30=COIN:2;50=COIN:3");

        var popup = Open(Play);

        int[] goals = [10, 30, 50];
        for (int i = 0; i < goals.Length; i++)
        {
            // The count is compared first, then the received number. For a count of 35 with 1
            // received, step 10 is complete and has lost its goal text, step 30 can be received,
            // and step 50 is disabled but still names its goal. That open step 30 is also why the
            // alert is on; with 2 received no open step is left.
            var expected = prog < goals[i]
                ? (false, goals[i].ToString(), false, "event_AllInDay_btn_receive1")
                : i >= rcvd ? (true, goals[i].ToString(), false, "event_cardlume_btn_receive")
                : (false, "", true, "event_AllInDay_btn_complete");
            Assert.Equal(expected, State(popup.rewardBtns[i]));
        }
        Assert.True(Find3(popup).ActiveSelf);
        Assert.Equal(prog.ToString(), popup.tfProg!.Content);
        Assert.Equal(alert, WebServerData.GetInstance().eventDatas.GetAlert(Play));
    }

    /// <summary>
    /// Index 0 is the group laid out for three steps; four steps switch on index 1 instead.
    /// </summary>
    private static Node Find3(PopGoalRwdEvent popup) => popup.btnGroups[0]!;

    [Fact]
    public void The_title_names_the_event_over_its_word_free_banner()
    {
        Store(Play, 0, 0, "10=COIN:1;30=COIN:2;50=COIN:3");

        var popup = Open(Play);

        Assert.Equal("플레이 보상", popup.tfTitle!.Content);
    }

    [Fact]
    public void Four_goals_use_the_four_button_group_only()
    {
        Store(Play, 0, 0, "1=COIN:1;2=COIN:1;3=COIN:1;4=COIN:1");

        var popup = Open(Play);

        Assert.Equal([false, true, false], popup.btnGroups.Select(group => group!.ActiveSelf));
        Assert.Equal(4, popup.rewardBtns.Count);
    }

    [Fact]
    public void A_step_that_can_be_received_claims_once_and_the_reply_redraws_it_received()
    {
        Store(Play, 35, 0, "10=COIN:1;30=COIN:2;50=COIN:3");
        // The reply carries a whole new record. Its RCVD of 2 marks both 10 and 30 as received,
        // although only 30 was claimed.
        Reply("ToS_EVENT", "ToC_EVENT|{\"eventId\":\"" + Play + "\",\"eventVal\":\"30\",\"C_EventData\":{\"" + Play
            + "\":{\"PROG\":\"35\",\"RCVD\":\"2\",\"GOAL_REWARD\":\"10=COIN:1;30=COIN:2;50=COIN:3\",\"IMAGE\":\"" + EventArt.BannerPrefix + Play + "\"}}}");
        var popup = Open(Play);

        // The handler is called directly, past the disabled button, so its own check has to hold
        // the claim back.
        popup.rewardBtns[2].OnClickReward(); // not reached: nothing is sent
        Host.Step(2);
        Assert.Equal(0, Count("ToS_EVENT"));

        popup.rewardBtns[1].OnClickReward();
        Host.Step(4);

        Assert.Equal(1, Count("ToS_EVENT"));
        Assert.Equal((Play, "30"), ((string?)LastBody("ToS_EVENT")!["eventId"], (string?)LastBody("ToS_EVENT")!["eventVal"]));
        Assert.Equal((false, "", true), (popup.rewardBtns[1].btnReward!.Enabled, popup.rewardBtns[1].goalValue, popup.rewardBtns[1].isComplete));
        popup.rewardBtns[1].OnClickReward(); // received: nothing more is sent
        Host.Step(2);
        Assert.Equal(1, Count("ToS_EVENT"));
        Assert.False(WebServerData.GetInstance().eventDatas.GetAlert(Play));
    }

    [Theory]
    [InlineData("10=COIN:1;30;50=COIN:3", 0, false)] // a malformed entry keeps its place: two steps, no group
    [InlineData("", 0, false)]
    public void A_record_without_three_to_five_steps_shows_no_group(string goals, int prog, bool alert)
    {
        Store(Play, prog, 0, goals);

        var popup = Open(Play);

        Assert.All(popup.btnGroups, group => Assert.False(group!.ActiveSelf));
        Assert.Equal(alert, WebServerData.GetInstance().eventDatas.GetAlert(Play));
    }

    [Fact]
    public void An_event_without_a_record_leaves_the_count_and_buttons_hidden()
    {
        // No record is stored here, so the popup opens with null event data and must cope with it.
        var popup = Open(EventData.EVT_GOALRWD_WINGAME);

        Assert.Null(popup.eventData);
        Assert.False(popup.tfProg!.Node.ActiveSelf);
        Assert.All(popup.btnGroups, group => Assert.False(group!.ActiveSelf));
    }

    [Fact]
    public void The_lobby_event_button_lists_the_running_events_and_a_goal_cell_opens_its_goal_popup()
    {
        // Both records go into one Init call, since the Store helper passes a dictionary with a
        // single event.
        WebServerData.GetInstance().eventDatas.Init(new Dictionary<string, P_Event>
        {
            [Play] = Record(5, 0, "10=COIN:1;30=COIN:2;50=COIN:3"),
            [EventData.EVT_GOALRWD_WINGAME] = Record(12, 0, "5=COIN:1;15=COIN:2;30=COIN:3"),
        });

        Cardlume.Lobby.BtnLobbyEvent.OpenEvents();
        Host.Step(4);

        var list = PopupManager.GetInstance()!.Get(PopLobbyEvents.TEMPLATE)!.GetComponent<PopLobbyEvents>()!;
        var shown = list.items.Where(cell => cell!.Node.ActiveSelf).ToList();
        Assert.Equal([Play, EventData.EVT_GOALRWD_WINGAME], shown.Select(cell => cell!.bannerData!.link));
        // A count of 5 is short of the first play goal of 10, while 12 has passed the first win
        // goal of 5 with nothing received.
        Assert.Equal([false, true], shown.Select(cell => cell!.alert!.ActiveSelf)); // the won hands reached a goal

        shown[1]!.OnClick();
        Host.Step(2);

        var popup = PopupManager.GetInstance()!.Get(PopGoalRwdEvent.TEMPLATE)!.GetComponent<PopGoalRwdEvent>()!;
        Assert.Equal((true, EventData.EVT_GOALRWD_WINGAME), (popup.Node.ActiveSelf, popup.evtCode));
        Assert.True(popup.rewardBtns[0].btnReward!.Enabled);
    }
}
