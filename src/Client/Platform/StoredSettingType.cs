namespace Cardlume.Platform;

/// <summary>
/// The values kept in the device's settings store through <see cref="StoredSettingsManager"/>. A value is
/// stored under its name; the numbers are never stored, but their order is fixed.
/// </summary>
public enum StoredSettingType
{
    LOBBY = 0,
    SHOP_CLICK_MEMBER = 1,
    LOBBY_EVENT = 2,
    LOBBY_DATING = 3,
    LOBBY_SEASON_COSTUME = 4,
    MINIGAME_ALARM = 5,
    LOG_APPSFLY = 6,
    MAX = 7,
    LEVEL = 8,
    LOG_PLAY = 9,
    LOG_LV = 10,
    LOUNG_GAME_TAB = 11,
    BRS_LOBBY_GAME_TAB = 12,
    BRS_SLOT_LAST_PLAY = 13,
    BRS_BGM = 14,
    BRS_SOUND = 15,
    BRS_VOICE = 16,
    BRS_LOBBY_BCR_TAB = 17,
    BRS_LOGIN_PLATFORM = 18,
    BRS_LOGIN_PROVIDER = 19,
    BRS_POLICY_AGREE = 20,
    BRS_ADJUST_EVENT = 21,
    BRS_SLOT_TOP_UI = 22,
    BRS_SLOT_PUSH = 23,
    BRS_STORE_REVIEW = 24,
    BRS_EXCHANGE_GUIDE_INGAME = 25,
    BRS_EXCHANGE_GUIDE_AD_SPIN = 26,
    BRS_EXCHANGE_GUIDE_HEAL = 27,
    BRS_REWARD_EVENT_COUNT = 28,
}
