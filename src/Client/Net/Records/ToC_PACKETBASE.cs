namespace Cardlume.Net;

/// <summary>
/// Base of every session reply: the optional data blocks and clock fields that refresh the client's stores
/// after each session reply. The server sends only what changed; an absent or null block leaves its store
/// as it was.
/// </summary>
public class ToC_PACKETBASE
{
    /// <summary>Goods and counters, each value a small encoded text ("COIN", "VOUCHER", "REFILL", "MSGCNT",
    /// "FRIEND", "ADVERTISING").</summary>
    public Dictionary<string, string>? C_PlayerData;

    /// <summary>Per card channel a type-and-value list with "ENTER", "COUNT", "MIN", "MAX".</summary>
    public Dictionary<string, string>? C_ChannelData;

    /// <summary>"NICKNAME", "AVATAR", "ATTEND_DAY", "CREATE_TIME", "FACEBOOK_LINK".</summary>
    public Dictionary<string, string>? C_SettingData;

    /// <summary>The avatars the player owns, by avatar id.</summary>
    public Dictionary<string, P_Avatar>? C_AvatarData;

    /// <summary>"LV_EXP", "LV", "VIP_POINT", "VIP_LV".</summary>
    public Dictionary<string, int>? C_BonusData;

    /// <summary>Membership grade and its remaining and renewal seconds.</summary>
    public P_Membership? C_MembershipPlan;

    /// <summary>The shop's products: shop group, then product id.</summary>
    public Dictionary<string, Dictionary<string, P_Product>>? C_ShopData;

    /// <summary>Shop event values by group.</summary>
    public Dictionary<string, Dictionary<string, long>>? C_ShopEvents;

    /// <summary>Shop offer popups by id.</summary>
    public Dictionary<string, P_ShopPopup>? C_ShopPopups;

    /// <summary>Mission progress by mission id.</summary>
    public Dictionary<string, P_Mission>? C_MissionData;

    /// <summary>Mission phase, clears, rerolls, remaining seconds.</summary>
    public P_MissionInfo? C_MissionInfoData;

    /// <summary>Achievement progress by achievement id.</summary>
    public Dictionary<string, P_Achievement>? C_AchievementData;

    /// <summary>The running events by event key ("EVT_ATTENDANCE", "EVT_PIGGYBANK", ...).</summary>
    public Dictionary<string, P_Event>? C_EventData;

    /// <summary>Quest progress by quest id.</summary>
    public Dictionary<string, P_Mission>? C_QuestData;

    /// <summary>Server popups to show.</summary>
    public List<P_Popup>? C_PopupList;

    /// <summary>Reward event values.</summary>
    public Dictionary<string, long>? C_RewardEventData;

    /// <summary>"REWARDTIME" (seconds until the time bonus), "PHASE".</summary>
    public Dictionary<string, long>? C_TimeBonusData;

    /// <summary>Ids of the tutorials already cleared.</summary>
    public List<string>? C_TutorialData;

    /// <summary>The dating characters the player owns, by character id.</summary>
    public Dictionary<string, P_GirlChar>? C_GirlCharData;

    /// <summary>The card packs the player holds, by pack id, with their seconds left (negative: held for good).</summary>
    public Dictionary<string, long>? C_CardPackData;

    /// <summary>Dating progress by dating id.</summary>
    public Dictionary<string, P_Dating>? C_DatingData;

    /// <summary>The costumes the player owns, by costume id (season costumes included).</summary>
    public Dictionary<string, P_Costume>? C_CostumeData;

    /// <summary>Attendance state; decoded for the wire only.</summary>
    public Dictionary<string, P_Attendance>? C_AttendanceData;

    /// <summary>Magnet box board state; decoded for the wire only.</summary>
    public P_MagnetInfo? C_MagnetData;

    /// <summary>The player's favourite game; decoded for the wire only.</summary>
    public string? FavoriteGame;

    /// <summary>Server clock, Unix seconds; 0 means not sent.</summary>
    public long ServerTime;

    /// <summary>End of the current weekly ranking, Unix seconds; 0 means not sent.</summary>
    public long WeekRankingEndTime;

    /// <summary>The server's new-day flag; taken from lobby replies only.</summary>
    public bool newDay;

    /// <summary>Time of the server's next reset, Unix seconds; 0 means not sent.</summary>
    public long NextInitTime;
}
