namespace Cardlume.LocalServer.Web.Records;

/// <summary>
/// Base of the session replies. Every block is optional: a null block leaves the client's store as
/// it was, so a handler fills only what changed. The clock fields are Unix seconds, 0 meaning not sent.
/// </summary>
public class ToC_PACKETBASE
{
    public Dictionary<string, string>? C_PlayerData;
    public Dictionary<string, string>? C_ChannelData;
    public Dictionary<string, string>? C_SettingData;
    public Dictionary<string, P_Avatar>? C_AvatarData;
    public Dictionary<string, int>? C_BonusData;
    public P_Membership? C_MembershipPlan;
    public Dictionary<string, Dictionary<string, P_Product>>? C_ShopData;
    public Dictionary<string, Dictionary<string, long>>? C_ShopEvents;
    public Dictionary<string, P_ShopPopup>? C_ShopPopups;
    public Dictionary<string, P_Mission>? C_MissionData;
    public P_MissionInfo? C_MissionInfoData;
    public Dictionary<string, P_Achievement>? C_AchievementData;
    public Dictionary<string, P_Event>? C_EventData;
    public Dictionary<string, P_Mission>? C_QuestData;
    public List<P_Popup>? C_PopupList;
    public Dictionary<string, long>? C_RewardEventData;
    public Dictionary<string, long>? C_TimeBonusData;
    public List<string>? C_TutorialData;
    public Dictionary<string, P_GirlChar>? C_GirlCharData;

    /// <summary>The card packs the player holds, by pack id, with their remaining seconds (-1: held for good).</summary>
    public Dictionary<string, long>? C_CardPackData;
    public Dictionary<string, P_Dating>? C_DatingData;
    public Dictionary<string, P_Costume>? C_CostumeData;
    public Dictionary<string, P_Attendance>? C_AttendanceData;
    public P_MagnetInfo? C_MagnetData;
    public string? FavoriteGame;
    public long ServerTime;
    public long WeekRankingEndTime;
    public bool newDay;
    public long NextInitTime;
}
