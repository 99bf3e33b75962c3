/*
 * Exercises the stores that hold the lobby's server blocks: channels, events, banners, bonuses,
 * popups, missions, membership, avatars and costumes. Each test takes a store from a new TestHub,
 * passes it blocks through Init, and checks the fields, the events or the calls the hub recorded.
 * The stores differ in how they take a second block: channels and avatars are replaced whole,
 * while events and bonus values are merged. Time limits are tested by moving TestHub.Now forward,
 * so no test waits. Services and Settings on the hub stand for the surroundings that stores call
 * or write to.
 */
using Cardlume.Net;

namespace Cardlume.Client.Tests.Net.Data;

public class LobbyStoresTests
{
    [Theory]
    [InlineData("A", false)]
    [InlineData("B", true)]
    [InlineData("C", false)]
    [InlineData("unlisted", false)]
    public void Channel_entry_follows_the_enter_flag_of_a_held_channel(string channel, bool expected)
    {
        var channels = new TestHub().Hub.channelData;

        // Channel C is held but has no ENTER flag, and "unlisted" is not held; both are refused
        // because the store is not empty.
        channels.Init(new() { ["A"] = "ENTER:N", ["B"] = "ENTER:Y,COUNT:3", ["C"] = "" });

        Assert.Equal(expected, channels.isEnter(channel));
    }

    [Fact]
    public void An_empty_channel_store_lets_the_player_into_every_channel()
    {
        var channels = new TestHub().Hub.channelData;
        channels.Init(new() { ["A"] = "ENTER:N" });

        // The empty block removes channel A together with its ENTER:N. With no channels held,
        // isEnter answers true for any name, unlike an unknown name in a filled store.
        channels.Init(new());

        Assert.True(channels.isEnter("A"));
    }

    [Theory]
    [InlineData("MIN:100,MAX:900", new[] { "min A 100", "max A 900" })]
    [InlineData("MIN:0,MAX:-5", new string[0])]
    [InlineData("MIN:lots,MAX:", new string[0])]
    public void Only_channel_bounds_above_zero_overwrite_the_channel_table(string value, string[] calls)
    {
        var test = new TestHub();

        test.Hub.channelData.Init(new() { ["A"] = value });

        // A bound is written only when it reads as a number above zero. Zero, negative, textual
        // and empty bounds are passed over without an exception, so the table keeps its own
        // values.
        Assert.Equal(calls, test.Calls);
    }

    [Fact]
    public void An_event_block_replaces_only_the_events_it_holds()
    {
        var events = new TestHub().Hub.eventDatas;
        var attendance = new P_Event { ["DAY"] = "3" };
        var play = new P_Event { ["GOAL"] = "5" };
        events.Init(new() { ["EVT_ATTENDANCE"] = attendance, ["EVT_GOALRWD_PLAYGAME"] = play });

        // Attendance and the play-game goal are absent from this block, so the instances from the
        // first one must remain. The two goal events are also held separately: receiving the
        // win-game one does not displace the other.
        events.Init(new() { ["EVT_PIGGYBANK"] = new P_Event(), ["EVT_GOALRWD_WINGAME"] = new P_Event() });

        Assert.Same(attendance, events.attenance);
        Assert.NotNull(events.piggyEvent);
        Assert.Same(play, events.GetGoalRwdEvent("EVT_GOALRWD_PLAYGAME"));
        Assert.NotNull(events.GetGoalRwdEvent("EVT_GOALRWD_WINGAME"));
        Assert.False(events.UseLinkedInvite());
    }

    [Fact]
    public void Banners_sort_by_their_order_as_a_number_with_text_counting_zero()
    {
        var banners = new TestHub().Hub.eventBannersData;

        banners.Init([new() { order = "2" }, new() { order = "10" }, new() { order = "1" }, new() { order = "x" }]);

        // Compared as text, "10" would come before "2". The unreadable "x" counts as 0 and
        // therefore sorts ahead of "1".
        Assert.Equal(["x", "1", "2", "10"], banners.GetList().Select(banner => banner.order));
    }

    [Theory]
    [InlineData(0, "Newbie")]
    [InlineData(2, "Sliver")]
    [InlineData(3, "Gold")]
    [InlineData(4, "")]
    [InlineData(-1, "")]
    public void Vip_grades_have_names(int grade, string name)
    {
        // Grades outside the named range, such as 4 and -1, give empty text rather than an
        // exception.
        Assert.Equal(name, BonusData.GetVipName(grade));
    }

    [Fact]
    public void The_level_up_toast_shows_when_the_level_rises_but_not_for_the_first_block_after_a_clear()
    {
        var test = new TestHub();
        var bonus = test.Hub.bonusData;

        bonus.Init(new() { ["LV"] = 4 });
        // This block has no LV, so the level stays 4 and no toast is due; only the step to 5 shows
        // one.
        bonus.Init(new() { ["LV_EXP"] = 10 });
        bonus.Init(new() { ["LV"] = 5 });
        bonus.Clear();
        // After Clear there is no earlier level to compare with, so going to 9 is not a rise.
        bonus.Init(new() { ["LV"] = 9 });

        Assert.Equal(["level-up toast"], test.Calls);
        // The 10 experience points from before Clear are gone, which shows that Clear resets more
        // than the level.
        Assert.Equal((9, 0), (bonus.lv, bonus.lv_exp));
    }

    [Fact]
    public void Popup_rewards_are_totalled_over_every_received_popup_even_those_the_lobby_drops()
    {
        // The pre-processor returns an empty list, so any total that appears must have been taken
        // from the received popups.
        var test = new TestHub { Services = { PopupListProcess = (_, _) => [] } };
        var raised = new List<string>();
        test.Hub.popupListData.OnRewardCoin += total => raised.Add($"coin {total}");
        test.Hub.popupListData.OnRewardVoucher += total => raised.Add($"voucher {total}");

        test.Hub.popupListData.Init(
        [
            new P_Popup { options = new() { ["RWD"] = "COIN:100,VOUCHER:0" } },
            new P_Popup { options = new() { ["RWD"] = "COIN:50,VOUCHER:x" } },
            new P_Popup { options = new() { ["OTHER"] = "COIN:7" } },
        ], isToCLobby: true);

        // Coins add up to 100 + 50 = 150. Vouchers come to 0, since "x" counts as nothing, and a
        // zero total raises no event. The 7 coins under OTHER are ignored because only RWD is
        // read.
        Assert.Equal(["coin 150"], raised);
        Assert.Empty(test.Hub.popupListData.list);
    }

    [Fact]
    public void Popups_are_normalised_as_copies_and_the_lobby_flag_reaches_the_pre_processor_and_the_event()
    {
        var test = new TestHub();
        var flags = new List<bool>();
        test.Services.PopupListProcess = (isLobby, list) =>
        {
            flags.Add(isLobby);
            return list;
        };
        test.Hub.popupListData.OnPopupListChange += isLobby => flags.Add(isLobby);
        // Holds a real line break and a backslash followed by n; both forms have to become <br>.
        var received = new P_Popup { type = "", title = "", text = "one\ntwo\\nthree" };

        test.Hub.Init(new ToC_LOBBY { C_PopupList = [received] });

        var kept = test.Hub.popupListData.list.Single();
        Assert.Equal(("TXT", "TXT", "one<br>two<br>three"), (kept.type, kept.title, kept.text));
        // The received popup keeps its empty type and title and its raw text, so normalising must
        // work on a copy and not in place.
        Assert.Equal(("", "", "one\ntwo\\nthree"), (received.type, received.title, received.text));
        // The first flag comes from the pre-processor and the second from the change event; both
        // must carry the lobby flag that Init of a ToC_LOBBY sets.
        Assert.Equal([true, true], flags);
    }

    [Fact]
    public void A_mission_block_notes_a_phase_change_and_ends_the_phase_after_its_remaining_seconds()
    {
        var test = new TestHub();
        var missions = test.Hub.missionData;
        missions.Init(new(), new P_MissionInfo { phase = 1, remain_time = 60 });
        // The first block has no earlier phase to differ from, so it does not count as a change.
        Assert.False(missions.CheckPhaseChange());

        missions.Init(new() { ["M1"] = new P_Mission() }, new P_MissionInfo { phase = 2, remain_time = 60 });

        Assert.True(missions.CheckPhaseChange());
        Assert.True(missions.IsLeftTime);
        test.Now = test.Now.AddSeconds(60);
        // The end is exclusive: at exactly 60 seconds no time is left.
        Assert.False(missions.IsLeftTime);
    }

    [Theory]
    [InlineData(3, 5, 5, true)]
    [InlineData(3, 4, 5, false)]
    [InlineData(2, 5, 5, false)]
    public void All_missions_are_clear_in_the_last_phase_once_its_goal_is_met(int phase, int cleared, int goal, bool expected)
    {
        var missions = new TestHub().Hub.missionData;

        // Both conditions are needed: phase 3 with 4 of 5 is not finished, and neither is phase 2
        // with 5 of 5.
        missions.Init(new(), new P_MissionInfo { phase = phase, clear_cnt = cleared, clear_goal = goal });

        Assert.Equal(expected, missions.IsAllClear());
    }

    [Fact]
    public void The_developer_phase_step_advances_the_phase_after_the_fifth_clear()
    {
        var missions = new TestHub().Hub.missionData;
        missions.Init(new(), new P_MissionInfo { phase = 1, clear_cnt = 3, clear_goal = 5 });

        missions.TestPhaseChange();
        // The first step only raises the count from 3 to 4, with phase and change flag untouched.
        Assert.Equal((1, 4, false), (missions.mission_info!.phase, missions.mission_info.clear_cnt, missions.CheckPhaseChange()));

        missions.TestPhaseChange();
        // The second step reaches the goal of 5, so the phase moves to 2 and the count starts
        // again from 0, while the goal stays 5.
        Assert.Equal((2, 0, 5, true), (missions.mission_info.phase, missions.mission_info.clear_cnt, missions.mission_info.clear_goal, missions.CheckPhaseChange()));
    }

    [Fact]
    public void The_time_bonus_may_be_claimed_from_its_reward_time_on()
    {
        var test = new TestHub();
        var bonus = test.Hub.timeBonusData;

        bonus.Init(new() { ["REWARDTIME"] = 30 });

        Assert.False(bonus.IsEnableTimeBonus);
        test.Now = test.Now.AddSeconds(30);
        // The limit is inclusive: the bonus opens at exactly 30 seconds, not one tick later.
        Assert.True(bonus.IsEnableTimeBonus);
    }

    [Theory]
    [InlineData("GOLD", 3600L, MEMBERSHIP_GRADE.GOLD, 3600.0)]
    [InlineData("gold", 10L, MEMBERSHIP_GRADE.NONE, 10.0)]
    [InlineData("1", null, MEMBERSHIP_GRADE.NONE, null)]
    public void A_membership_takes_its_grade_by_name_and_ends_after_its_remaining_seconds(
        string type, long? left, MEMBERSHIP_GRADE grade, double? seconds)
    {
        var membership = new TestHub().Hub.membershipPlanData;

        // A renewal of long.MaxValue seconds lies far beyond what a DateTime can hold, so Init has
        // to limit it instead of overflowing.
        membership.Init(new P_Membership { type = type, leftSec = left, renewSec = long.MaxValue });

        // Names match with case, so "gold" gives NONE, and the text "1" is not accepted as the
        // enum's numeric value.
        Assert.Equal(grade, membership.membership);
        if (seconds is { } s)
        {
            Assert.Equal(s, membership.GetTimeSpan().TotalSeconds);
        }
        else
        {
            // Without remaining seconds the membership counts as already ended, so the span is
            // negative rather than zero.
            Assert.True(membership.GetTimeSpan() < TimeSpan.Zero);
        }
        Assert.True(membership.GetRenewTimeSpan() > TimeSpan.FromDays(365 * 1000));
    }

    [Fact]
    public void A_membership_product_key_is_the_first_that_names_the_grade()
    {
        var hub = new TestHub().Hub;
        hub.shopDatas.membership["prd_membership_premium"] = new P_Product();
        hub.shopDatas.membership["prd_membership_gold_b"] = new P_Product();

        // The premium key is passed over because it does not contain the grade's name. The
        // lower-case "gold" in the second key still matches GOLD, and NONE has no product, which
        // gives empty text.
        Assert.Equal("prd_membership_gold_b", hub.membershipPlanData.GetProductKey(MEMBERSHIP_GRADE.GOLD));
        Assert.Equal("", hub.membershipPlanData.GetProductKey(MEMBERSHIP_GRADE.NONE));
    }

    [Fact]
    public void Avatars_are_replaced_whole_and_report_their_update_time()
    {
        var avatars = new TestHub().Hub.avatarData;
        avatars.Init(new() { ["AVT01"] = new P_Avatar { updateTime = 3 } });

        avatars.Init(new() { ["AVT02"] = new P_Avatar { updateTime = 8 } });

        // The second block dropped AVT01, and -1 is the answer for an avatar that is not held.
        Assert.Equal((-1L, 8L), (avatars.GetUpdateTime("AVT01"), avatars.GetUpdateTime("AVT02")));
    }

    [Fact]
    public void Each_avatar_has_its_own_remaining_time_and_reports_its_run_out_once()
    {
        var test = new TestHub();
        var avatars = test.Hub.avatarData;
        var timeouts = 0;
        avatars.OnTimeout += () => timeouts++;
        avatars.Init(new()
        {
            ["AVT00"] = new P_Avatar { updateTime = 1 },
            ["AVT21"] = new P_Avatar { updateTime = 1, leftSec = 90 },
            ["AVT22"] = new P_Avatar { updateTime = 1, leftSec = 3600 },
        });

        // An avatar without leftSec is permanent and reports TimeSpan.MaxValue, whereas an id that
        // is not held reports zero.
        Assert.Equal((TimeSpan.MaxValue, 90.0, 3600.0, TimeSpan.Zero),
            (avatars.GetTimeSpan("AVT00"), avatars.GetTimeSpan("AVT21").TotalSeconds, avatars.GetTimeSpan("AVT22").TotalSeconds, avatars.GetTimeSpan("AVT99")));
        // With time left on all of them, this first round must not raise OnTimeout.
        foreach (var id in new[] { "AVT00", "AVT21", "AVT22" })
        {
            avatars.CheckTimeout(id);
        }
        test.Now = test.Now.AddSeconds(90);
        // At 90 seconds only AVT21 has run out. It is checked twice, so a count of 1 shows that
        // the event is not repeated, and that neither the permanent avatar nor the one with 3600
        // seconds raises it.
        foreach (var id in new[] { "AVT00", "AVT21", "AVT22", "AVT21" })
        {
            avatars.CheckTimeout(id);
        }

        Assert.Equal(1, timeouts);
        Assert.Equal((true, false), (avatars.IsPermanent("AVT00"), avatars.IsPermanent("AVT21")));
    }

    [Fact]
    public void New_season_costumes_outside_the_lobby_are_added_to_the_lobby_list()
    {
        var test = new TestHub { Services = { IsSeasonCostume = id => id.StartsWith("S", StringComparison.Ordinal) } };
        var costumes = test.Hub.costumeData;
        // The order of these calls matters. S1 is noted here and not again in the next block,
        // which adds S2 and S3 but leaves out N1 because it is not a season costume. S4 first
        // arrives with isLobby true, so it is held but not added to the stored list.
        costumes.Init(new() { ["S1"] = new P_Costume() }, isLobby: false);
        costumes.Init(new() { ["S1"] = new P_Costume(), ["S2"] = new P_Costume(), ["N1"] = new P_Costume(), ["S3"] = new P_Costume() }, isLobby: false);
        costumes.Init(new() { ["S1"] = new P_Costume(), ["S2"] = new P_Costume(), ["N1"] = new P_Costume(), ["S3"] = new P_Costume(), ["S4"] = new P_Costume() }, isLobby: true);

        // The list is kept in the settings as one text, with ids joined by @ in the order they
        // were added.
        Assert.Equal("S1@S2@S3", test.Settings.GetString(CostumeData.LOBBY_SEASON_COSTUME));
        Assert.True(costumes.IsCostumeData("S4"));
    }

    [Theory]
    [InlineData("{\"type\":\"ageverification\",\"result\":\"fail\",\"message\":\"Too young\"}", "ageverification", "fail", "", "Too young")]
    [InlineData("{\"type\":\"ageverification\",\"result\":\"success\",\"action\":\"AUTH\",\"extra\":1}", "ageverification", "success", "AUTH", "")]
    [InlineData("{\"type\":5,\"message\":null}", "5", "", "", "")]
    [InlineData("not json", "", "", "", "")]
    [InlineData("[1,2]", "", "", "", "")]
    public void A_verification_message_reads_its_four_members_as_text(string text, string type, string result, string action, string message)
    {
        // Parse does not throw on bad input: broken JSON and an array both give four empty texts.
        // A number is read as its text, so 5 becomes "5", while null and missing members become
        // empty and extra members are ignored.
        var record = AgeverificationData.Parse(text);

        Assert.Equal((type, result, action, message), (record.type, record.result, record.action, record.message));
    }
}
