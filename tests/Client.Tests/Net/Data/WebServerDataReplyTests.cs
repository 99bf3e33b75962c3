/*
 * Checks how WebServerData.Init spreads the blocks of a reply over the hub's stores. A table of
 * cases sends one block at a time to a hub already filled by a full reply, and StoreProbe tells
 * which stores changed and which raised events. The other tests cover null or absent blocks, the
 * order of updates and events, and the lobby lists that Init leaves alone.
 */
using Cardlume.Net;

namespace Cardlume.Client.Tests.Net.Data;

public class WebServerDataReplyTests
{
    /// <summary>
    /// Changed and Raised hold the hub's field names and are kept apart because they can differ:
    /// C_ShopEvents alters shopDatas without an event, while C_MissionInfoData alone does neither.
    /// </summary>
    private sealed record BlockCase(Action<ToC_PACKETBASE> Fill, string[] Changed, string[] Raised);

    // Each case: a reply holding that block alone, with data unlike the earlier full reply's.
    private static readonly Dictionary<string, BlockCase> Cases = new()
    {
        ["C_PlayerData"] = new(r => r.C_PlayerData = new() { ["MSGCNT"] = "4" }, ["playerData"], ["playerData"]),
        ["C_ChannelData"] = new(r => r.C_ChannelData = new() { ["CH2"] = "ENTER:N" }, ["channelData"], ["channelData"]),
        ["C_SettingData"] = new(r => r.C_SettingData = new() { ["ATTEND_DAY"] = "7" }, ["settingData"], ["settingData"]),
        ["C_AvatarData"] = new(r => r.C_AvatarData = new() { ["AVT05"] = new P_Avatar() }, ["avatarData"], ["avatarData"]),
        ["C_MembershipPlan"] = new(r => r.C_MembershipPlan = new P_Membership { type = "PREMIUM" }, ["membershipPlanData"], ["membershipPlanData"]),
        ["C_ShopPopups"] = new(r => r.C_ShopPopups = new() { ["E2"] = new P_ShopPopup() }, ["shopEventPopData"], ["shopEventPopData"]),
        ["C_ShopData"] = new(r => r.C_ShopData = new() { ["VOUCHER"] = new() { ["v1"] = new P_Product() } }, ["shopDatas"], ["shopDatas"]),
        ["C_ShopEvents"] = new(r => r.C_ShopEvents = new(), ["shopDatas"], []),
        ["C_EventData"] = new(r => r.C_EventData = new() { ["EVT_PIGGYBANK"] = new P_Event() }, ["eventDatas"], ["eventDatas"]),
        ["C_MissionData"] = new(r =>
        {
            // Missions must come with their info, since Init rejects them with a FormatException
            // otherwise. That is why this case fills two blocks.
            r.C_MissionData = new() { ["M2"] = new P_Mission() };
            r.C_MissionInfoData = new P_MissionInfo { phase = 2 };
        }, ["missionData"], ["missionData"]),
        ["C_MissionInfoData"] = new(r => r.C_MissionInfoData = new P_MissionInfo { phase = 2 }, [], []),
        ["C_AchievementData"] = new(r => r.C_AchievementData = new(), ["achievementData"], ["achievementData"]),
        ["C_BonusData"] = new(r => r.C_BonusData = new() { ["VIP_LV"] = 2 }, ["bonusData"], ["bonusData"]),
        ["C_TimeBonusData"] = new(r => r.C_TimeBonusData = new() { ["PHASE"] = 2 }, ["timeBonusData"], ["timeBonusData"]),
        ["C_QuestData"] = new(r => r.C_QuestData = new(), ["questData"], ["questData"]),
        ["C_TutorialData"] = new(r => r.C_TutorialData = ["1", "2"], ["tutorialData"], ["tutorialData"]),
        ["C_RewardEventData"] = new(r => r.C_RewardEventData = new() { ["BET_MONEY"] = 50 }, ["rewardEventData"], ["rewardEventData"]),
        ["C_PopupList"] = new(r => r.C_PopupList = [], ["popupListData"], ["popupListData"]),
        ["C_GirlCharData"] = new(r => r.C_GirlCharData = new() { ["GCR02"] = new P_GirlChar { leftSec = 60, costume = "CTEGCR02A" } }, ["girlCharData"], ["girlCharData"]),
        ["C_DatingData"] = new(r => r.C_DatingData = new() { ["DTGCR01B"] = new P_Dating { prog = 10 } }, ["datingData"], ["datingData"]),
        ["C_CostumeData"] = new(r => r.C_CostumeData = new() { ["CTEGCR01B"] = new P_Costume() }, ["costumeData"], ["costumeData"]),
        ["C_AttendanceData"] = new(r => r.C_AttendanceData = new() { ["D1"] = new P_Attendance() }, [], []),
        ["C_MagnetData"] = new(r => r.C_MagnetData = new P_MagnetInfo(), [], []),
    };

    /// <summary>
    /// Only the block names go to the theory; the test looks up the delegates and expectations
    /// itself, so each case is reported under a readable name.
    /// </summary>
    public static TheoryData<string> Blocks => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Blocks))]
    public void A_present_block_changes_only_its_store_which_then_raises_its_change_event_once(string block)
    {
        var test = new TestHub();
        // Filling the stores first lets an empty block count as a change: C_PopupList = [] has to
        // replace the popup that the full reply brought.
        test.Hub.Init(Replies.Full());
        // Subscribing after the full reply keeps that reply's own events out of the counts.
        var probe = new StoreProbe(test.Hub);
        var before = StoreProbe.Read(test.Hub);
        // ServerTime stays zero here, which the hub ignores, and Realtime does not move, so "hub"
        // must not turn up among the changed names.
        var reply = new ToC_PACKETBASE();
        Cases[block].Fill(reply);

        test.Hub.Init(reply);

        // The complete list is compared, so a change in an unrelated store fails the case as well.
        Assert.Equal(Cases[block].Changed, StoreProbe.Changed(before, StoreProbe.Read(test.Hub)));
        // Each expected store must have a count of exactly 1; a second event, or one from another
        // store, breaks the equality.
        Assert.Equal(Cases[block].Raised.ToDictionary(name => name, _ => 1), probe.Raised);
    }

    [Fact]
    public void A_reply_whose_blocks_are_null_or_absent_changes_nothing_and_raises_nothing()
    {
        var test = new TestHub();
        test.Hub.Init(Replies.Full());
        var probe = new StoreProbe(test.Hub);
        var before = StoreProbe.Read(test.Hub);
        // The text is a record type name, a bar and the JSON. It covers both forms: the listed
        // blocks are explicit nulls, while C_GirlCharData, C_DatingData and C_CostumeData do not
        // appear at all.
        var decoded = WebJson.DecodeReply("ToC_LOBBY|{\"C_PlayerData\":null,\"C_ChannelData\":null,\"C_SettingData\":null,"
            + "\"C_AvatarData\":null,\"C_BonusData\":null,\"C_MembershipPlan\":null,\"C_ShopData\":null,\"C_ShopEvents\":null,"
            + "\"C_ShopPopups\":null,\"C_MissionData\":null,\"C_MissionInfoData\":null,\"C_AchievementData\":null,"
            + "\"C_EventData\":null,\"C_QuestData\":null,\"C_PopupList\":null,\"C_RewardEventData\":null,"
            + "\"C_TimeBonusData\":null,\"C_TutorialData\":null,\"newDay\":true,\"noticeDatas\":null}");

        test.Hub.Init((ToC_PACKETBASE)decoded.Record!);

        Assert.Empty(StoreProbe.Changed(before, StoreProbe.Read(test.Hub)));
        Assert.Empty(probe.Raised);
    }

    [Fact]
    public void Every_store_of_a_reply_is_updated_before_the_first_change_event_runs()
    {
        var test = new TestHub();
        var seen = new List<string>();
        // The listener reads state outside its own store. Single() throws on an empty popup list,
        // so an event raised too early fails the test inside Init.
        test.Hub.playerData.OnChangeData += () =>
        {
            seen.Add(test.Hub.popupListData.list.Single().title!);
            seen.Add(test.Hub.tutorialData.IsClear(1).ToString());
            seen.Add(test.Hub.time_server.ToString());
        };

        test.Hub.Init(Replies.Full());

        // Three entries also show that the event ran once. The last is the reply's 1_700_000_000
        // seconds in milliseconds, with no local time added because Realtime stood still.
        Assert.Equal(["Hi", "True", "1700000000000"], seen);
    }

    [Fact]
    public void The_lobby_notices_and_banners_are_left_to_the_lobby_request_and_not_taken_by_the_hub()
    {
        var test = new TestHub();
        // Here the probe subscribes before the first reply, because the events of the full reply
        // are what is counted.
        var probe = new StoreProbe(test.Hub);
        var reply = Replies.Full();
        reply.noticeDatas = [new P_NoticeData { id = "N1" }];
        reply.eventBanners = [new P_EventBanner { order = "1" }];

        test.Hub.Init(reply);

        Assert.Equal(0, test.Hub.noticeDatas.GetCount());
        Assert.Equal(0, test.Hub.eventBannersData.GetCount());
        Assert.DoesNotContain("noticeDatas", probe.Raised.Keys);
        Assert.DoesNotContain("eventBannersData", probe.Raised.Keys);
        // A store that raised nothing has no entry in Raised, so this looks only at stores that
        // did raise.
        Assert.All(probe.Raised.Values, count => Assert.Equal(1, count));
    }
}
