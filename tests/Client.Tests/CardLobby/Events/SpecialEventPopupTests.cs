/*
 * Tests the special mission and lucky entry popups, which share the reward button and the
 * ToS_EVENT claim but decide differently when a button may be pressed. A mission button depends on
 * that mission's own goal, progress and received flag, whereas the prize buttons depend together
 * on the tickets left. Each test stores a record, opens the popup by event id and reads the
 * buttons and labels. In the claim tests the canned reply brings a new record, and the redraw is
 * checked after the host has stepped.
 */
using Cardlume.CardLobby.Events;
using Cardlume.CardLobbyServices;
using Cardlume.Client.Tests.Lobby;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;

namespace Cardlume.Client.Tests.CardLobby.Events;

/// <summary>
/// The special mission and lucky entry popups, opened by event id through the server popup dispatcher: each
/// mission's progress and button follow its goal and received flag, a lucky entry's prize buttons are pressable
/// only while a ticket is left, a press sends the claim once and the reply redraws the popup; the red dots follow
/// the same records.
/// </summary>
public sealed class SpecialEventPopupTests : LobbyTest
{
    public SpecialEventPopupTests() => EnterLobby();

    private static void Store(string eventId, P_Event record) =>
        WebServerData.GetInstance().eventDatas.Init(new Dictionary<string, P_Event> { [eventId] = record });

    /// <summary>
    /// Keys count from 1 but mission ids from 0, so MISSION_1 holds SM_0, the value its button
    /// sends in a claim. Each state string holds GOAL, PROG and RCVD joined by ampersands.
    /// </summary>
    private static P_Event Missions(params string[] states)
    {
        var record = new P_Event { ["IMAGE"] = EventArt.BannerPrefix + EventData.EVT_SPECIALMISSION, ["NOTICE"] = EventData.EVT_SPECIALMISSION };
        for (int i = 0; i < states.Length; i++)
        {
            record["MISSION_" + (i + 1)] = "SM_" + i;
            record["MISSIONDATA_" + (i + 1)] = states[i];
        }
        return record;
    }

    private static P_Event Entry(string? count, string? used)
    {
        var record = new P_Event
        {
            ["TICKET_MAX"] = "10",
            ["PRIZE_1"] = "P1", ["PRIZE_2"] = "P2", ["PRIZE_3"] = "P3",
            ["PRIZE_SELCNT_1"] = "4", ["PRIZE_SELCNT_2"] = "0", ["PRIZE_SELCNT_3"] = "12",
            ["MISSION_LIST"] = "HANDS",
            ["MISSIONDATA_HANDS"] = "HANDS=23&PER_TICKET=5",
            ["IMAGE"] = EventArt.BannerPrefix + EventData.EVT_SELECTPRIZE,
        };
        // Null leaves the key out of the record, which is a different case from a stored zero.
        if (count is not null)
        {
            record["TICKET_CNT"] = count;
        }
        if (used is not null)
        {
            record["TICKET_USED"] = used;
        }
        return record;
    }

    /// <summary>
    /// The type and the template must belong to the same popup; otherwise the component lookup
    /// finds nothing to return.
    /// </summary>
    private T Open<T>(string eventId, string template) where T : Component
    {
        ServerPopupManager.GetInstance()!.ActionEvent(eventId);
        Host.Step(2);
        return PopupManager.GetInstance()!.Get(template)!.GetComponent<T>()!;
    }

    private static (bool On, bool Complete, string Look) State(BtnEventReward button) =>
        (button.btnReward!.Enabled, button.isComplete, button.spriteBtn!.SpriteName ?? "");

    [Fact]
    public void Each_mission_follows_its_goal_progress_and_received_flag()
    {
        // The first mission has just reached its goal and can be received, the second is already
        // received, and the third is at 3 of 10. The third also carries a part without an equals
        // sign and an unknown key, neither of which may disturb its other values.
        Store(EventData.EVT_SPECIALMISSION, Missions("GOAL=5&PROG=5&RCVD=0", "GOAL=5&PROG=7&RCVD=1", "GOAL=10&PROG=3&RCVD=0&BAD&X=1"));

        var popup = Open<PopSpecialMissionEvent>(EventData.EVT_SPECIALMISSION, PopSpecialMissionEvent.TEMPLATE);

        Assert.Equal(
            [(true, false, "event_btn_get"), (false, true, "event_btn_get_complete"), (false, false, "event_btn_get_disable")],
            popup.rewardBtns.Select(button => State(button!)));
        // Progress is shown as counted and not capped at the goal, hence 7/5.
        Assert.Equal(["5/5", "7/5", "3/10"], popup.lblGoals.Select(label => label!.Content));
        Assert.True(popup.btnsReward!.ActiveSelf && popup.lblsGoal!.ActiveSelf);
        Assert.NotNull(popup.imageLoader!.Node.GetComponent<RawImage>()!.Texture); // the banner
        Assert.True(WebServerData.GetInstance().eventDatas.GetAlert(EventData.EVT_SPECIALMISSION));
    }

    [Fact]
    public void Two_missions_fill_the_first_two_parts_and_leave_the_third_as_it_was()
    {
        Store(EventData.EVT_SPECIALMISSION, Missions("GOAL=5&PROG=5&RCVD=1", "GOAL=5&PROG=2&RCVD=0"));

        var popup = Open<PopSpecialMissionEvent>(EventData.EVT_SPECIALMISSION, PopSpecialMissionEvent.TEMPLATE);

        Assert.Equal(["5/5", "2/5", ""], popup.lblGoals.Select(label => label!.Content));
        Assert.Equal("", popup.rewardBtns[2]!.goalValue);
        // One mission is received and the other is at 2 of 5, so nothing waits to be taken.
        Assert.False(WebServerData.GetInstance().eventDatas.GetAlert(EventData.EVT_SPECIALMISSION));
    }

    [Fact]
    public void A_reached_mission_claims_once_and_the_reply_redraws_it_received()
    {
        Store(EventData.EVT_SPECIALMISSION, Missions("GOAL=5&PROG=6&RCVD=0", "GOAL=9&PROG=6&RCVD=0"));
        Reply("ToS_EVENT", "ToC_EVENT|{\"eventId\":\"EVT_SPECIALMISSION\",\"eventVal\":\"SM_0\",\"C_EventData\":{\"EVT_SPECIALMISSION\":"
            + "{\"MISSION_1\":\"SM_0\",\"MISSIONDATA_1\":\"GOAL=5&PROG=6&RCVD=1\",\"MISSION_2\":\"SM_1\",\"MISSIONDATA_2\":\"GOAL=9&PROG=6&RCVD=0\"}}}");
        var popup = Open<PopSpecialMissionEvent>(EventData.EVT_SPECIALMISSION, PopSpecialMissionEvent.TEMPLATE);

        popup.rewardBtns[1]!.OnClickReward(); // not reached
        popup.rewardBtns[0]!.OnClickReward();
        // The reply has to arrive before the next press: it is the new record's RCVD of 1 that
        // turns the button off. Of the three presses, only the one on the reached, unreceived
        // mission may send a claim.
        Host.Step(4);
        popup.rewardBtns[0]!.OnClickReward(); // received

        Host.Step(2);
        Assert.Equal(1, Count("ToS_EVENT"));
        Assert.Equal("SM_0", (string?)LastBody("ToS_EVENT")!["eventVal"]);
        Assert.Equal((false, true, "event_btn_get_complete"), State(popup.rewardBtns[0]!));
    }

    /// <summary>
    /// Tickets left are TICKET_CNT minus TICKET_USED: 5 - 5 leaves 0 and shuts the buttons, 7 - 2
    /// leaves 5, and 3 with no spent count leaves 3.
    /// </summary>
    [Theory]
    [InlineData("5", "5", "0", false)]
    [InlineData("7", "2", "5", true)]
    [InlineData("3", null, "3", true)] // no spent count: none spent
    public void The_prize_buttons_are_pressable_only_while_a_ticket_is_left(string count, string? used, string left, bool open)
    {
        Store(EventData.EVT_SELECTPRIZE, Entry(count, used));

        var popup = Open<PopLuckyEntryEvent>(EventData.EVT_SELECTPRIZE, PopLuckyEntryEvent.TEMPLATE);

        Assert.Equal(left, popup.lblEntryCount!.Content);
        // The three buttons open or shut together; how often a prize was chosen, even 0 or 12
        // times, plays no part.
        Assert.All(popup.rewardBtns, button => Assert.Equal(open, button!.btnReward!.Enabled));
        Assert.Equal(["P1", "P2", "P3"], popup.rewardBtns.Select(button => button!.goalValue));
        Assert.Equal(["4", "0", "12"], popup.lblCounts.Select(label => label!.Content));
        Assert.Equal(open, WebServerData.GetInstance().eventDatas.GetAlert(EventData.EVT_SELECTPRIZE));
        // The names in MISSION_LIST lead to the matching MISSIONDATA_ entry, where the key of the
        // same name holds the count: HANDS finds HANDS=23.
        Assert.Equal((10, "HANDS", 23), (popup.eventData!.Max_Ticket, popup.eventData.list_goal.Single(), popup.eventData.list_goalcount.Single()));
    }

    [Fact]
    public void An_entry_is_sent_with_the_prize_value_and_its_reply_redraws_the_tickets_and_counts()
    {
        // One ticket, none spent, allows exactly one entry. The reply reports it as spent and
        // raises the third prize's count from 12 to 13, so the labels show whether the redraw used
        // the reply's record.
        Store(EventData.EVT_SELECTPRIZE, Entry("1", "0"));
        Reply("ToS_EVENT", "ToC_EVENT|{\"eventId\":\"EVT_SELECTPRIZE\",\"eventVal\":\"P3\",\"C_EventData\":{\"EVT_SELECTPRIZE\":"
            + "{\"TICKET_CNT\":\"1\",\"TICKET_USED\":\"1\",\"PRIZE_1\":\"P1\",\"PRIZE_2\":\"P2\",\"PRIZE_3\":\"P3\",\"PRIZE_SELCNT_1\":\"4\",\"PRIZE_SELCNT_2\":\"0\",\"PRIZE_SELCNT_3\":\"13\"}}}");
        var popup = Open<PopLuckyEntryEvent>(EventData.EVT_SELECTPRIZE, PopLuckyEntryEvent.TEMPLATE);

        popup.rewardBtns[2]!.OnClickReward();
        Host.Step(4);
        popup.rewardBtns[0]!.OnClickReward(); // no ticket left: nothing is sent
        Host.Step(2);

        Assert.Equal(1, Count("ToS_EVENT"));
        Assert.Equal(("EVT_SELECTPRIZE", "P3"), ((string?)LastBody("ToS_EVENT")!["eventId"], (string?)LastBody("ToS_EVENT")!["eventVal"]));
        Assert.Equal(("0", "13"), (popup.lblEntryCount!.Content, popup.lblCounts[2]!.Content));
        Assert.False(popup.rewardBtns[0]!.btnReward!.Enabled);
    }

    [Fact]
    public void Without_a_record_the_popups_keep_their_parts_hidden()
    {
        // Neither event has a record, but both popups still open and can be fetched; only their
        // data-driven parts stay hidden.
        var missions = Open<PopSpecialMissionEvent>(EventData.EVT_SPECIALMISSION, PopSpecialMissionEvent.TEMPLATE);
        var entry = Open<PopLuckyEntryEvent>(EventData.EVT_SELECTPRIZE, PopLuckyEntryEvent.TEMPLATE);

        // The cast to object lets the event data be compared with null inside a tuple, where a
        // bare null has no type of its own.
        Assert.Equal((null, false), ((object?)missions.eventData, missions.btnsReward!.ActiveSelf));
        Assert.Equal((null, false, false), ((object?)entry.eventData, entry.btnsReward!.ActiveSelf, entry.lblEntryCount!.Node.ActiveSelf));
    }
}
