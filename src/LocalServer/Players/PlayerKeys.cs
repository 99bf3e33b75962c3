namespace Cardlume.LocalServer.Players;

/// <summary>The names under which player state, marks and progress are kept in the store.</summary>
internal static class PlayerKeys
{
    public const string AttendDay = "ATTEND_DAY";

    /// <summary>The current run of consecutive days the player came (the attendance's "FEVER").</summary>
    public const string AttendRun = "ATTEND_RUN";
    public const string LastInitDay = "LAST_INIT_DAY";
    public const string LastLobbyDay = "LAST_LOBBY_DAY";
    public const string TimeBonusAt = "TIMEBONUS_AT";
    public const string TimeBonusPhase = "TIMEBONUS_PHASE";
    public const string TimeBonusClaimed = "TIMEBONUS_CLAIMED";
    public const string RewardEventAt = "REWARD_EVENT_AT_";
    public const string RewardEventClaimed = "REWARD_EVENT_CLAIMED";
    public const string AdSpinAt = "ADSPIN_AT";
    public const string AdSpinDay = "ADSPIN:";
    public const string AttendanceClaimed = "ATTENDANCE_CLAIMED";
    public const string NewbieClaimed = "NEWBIE_CLAIMED";
    public const string AttendanceAdClaimed = "ATTENDANCE_AD_CLAIMED";
    public const string VipPoint = "VIP_POINT";
    public const string VipLevel = "VIP_LV";
    public const string Rakeback = "RAKEBACK";

    /// <summary>The day's missions (<see cref="Players.MissionSheet"/>) and the quests (<see cref="Players.QuestSheet"/>), as JSON.</summary>
    public const string MissionSheet = "MISSION_SHEET";
    public const string QuestSheet = "QUEST_SHEET";

    public const string AchievementProgress = "ACHIEVEMENT";
    public const string AchievementClaimed = "ACHIEVEMENT_CLAIMED";
    public const string CouponUsed = "COUPON";
    public const string Tutorial = "TUTORIAL";
    public const string TutorialGiftClaimed = "TUTORIAL_GIFT_CLAIMED";

    /// <summary>The settings of the client's settings block (attendance days come from the state above).</summary>
    public const string Nickname = "NICKNAME";
    public const string Avatar = "AVATAR";
    public const string FacebookLink = "FACEBOOK_LINK";
    public const string CreateTime = "CREATE_TIME";

    /// <summary>Settings only the server writes; a setting change may not name them.</summary>
    public static readonly IReadOnlySet<string> ServerOwnedSettings =
        new HashSet<string>(StringComparer.Ordinal)
        {
            AttendDay, CreateTime, FacebookLink,
            Web.Handlers.LossLimitHandlers.LimitTypeKey, Web.Handlers.LossLimitHandlers.BlockHourKey, Web.Handlers.LossLimitHandlers.LeftCountKey,
        };
}
