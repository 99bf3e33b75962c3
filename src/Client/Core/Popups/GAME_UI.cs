namespace Cardlume.Core;

/// <summary>A lobby screen or popup that a server-described button jumps to.</summary>
public enum GAME_UI
{
    NONE = 0,
    SHOP_COINS = 1,
    SHOP_VELMORAPASS = 2,
    SHOP_EXCHANGE = 3,
    FRIEND = 4,
    FRIEND_RECOMMEND = 5,
    INBOX = 6,
    MISSION = 7,
    ADSPINS = 8,
    TIME_BONUS = 9,
    QUEST = 10,
    LOBBY = 11,
    SETTING = 12,
    PROFILE = 13,
}
