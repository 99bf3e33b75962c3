using Cardlume.Net;

namespace Cardlume.Client.Tests.Net.Data;

/// <summary>Replies that the tests feed to a hub.</summary>
internal static class Replies
{
    /// <summary>A lobby reply carrying every block and clock field.</summary>
    public static ToC_LOBBY Full() => new()
    {
        C_PlayerData = new() { ["COIN"] = "GAME:1000", ["VOUCHER"] = "FREE:5,PAID:2,MAX:10", ["MSGCNT"] = "1", ["REFILL"] = "CNT:1",
            ["FRIEND"] = "NEW:2", ["ADVERTISING"] = "ADSPIN_RWDCNT=1" },
        C_ChannelData = new() { ["CH1"] = "ENTER:Y,COUNT:10" },
        C_SettingData = new() { ["NICKNAME"] = "Mira", ["AVATAR"] = "AVT03" },
        C_AvatarData = new() { ["AVT03"] = new P_Avatar { updateTime = 5 } },
        C_MembershipPlan = new P_Membership { type = "GOLD", leftSec = 3600 },
        C_ShopPopups = new() { ["E1"] = new P_ShopPopup { UseBanner = true, Show = true } },
        C_ShopData = new() { ["COIN"] = new() { ["c1"] = new P_Product { price = "CASH:1" } } },
        C_ShopEvents = new() { ["CURRENT"] = new() { ["Start"] = 10, ["End"] = 20 } },
        C_EventData = new() { ["EVT_ATTENDANCE"] = new P_Event { ["DAY"] = "1" } },
        C_MissionData = new() { ["M1"] = new P_Mission { prog = 1, goal = 5 } },
        C_MissionInfoData = new P_MissionInfo { phase = 1, clear_goal = 5, remain_time = 600 },
        C_AchievementData = new() { ["A1"] = new P_Achievement { prog = 2, goal = 9 } },
        C_BonusData = new() { ["LV"] = 5, ["LV_EXP"] = 40 },
        C_TimeBonusData = new() { ["REWARDTIME"] = 60, ["PHASE"] = 1 },
        C_QuestData = new() { ["Q1"] = new P_Mission { prog = 0, goal = 3 } },
        C_TutorialData = ["1"],
        C_GirlCharData = new() { ["GCR01"] = new P_GirlChar { leftSec = 3600, costume = "CTEGCR01A" } },
        C_DatingData = new() { ["DTGCR01B"] = new P_Dating { prog = 2 } },
        C_CostumeData = new() { ["CTEGCR01A"] = new P_Costume() },
        C_RewardEventData = new() { ["DAILY_NEXT_BONUS_TIME"] = 100 },
        C_PopupList = [new P_Popup { type = "TXT", title = "Hi", text = "hello" }],
        ServerTime = 1_700_000_000,
        WeekRankingEndTime = 1_700_500_000,
        NextInitTime = 1_700_050_000,
        newDay = true,
    };
}
