namespace Cardlume.Lobby;

/// <summary>The order in which the lobby shows the server popups; a popup ranks by the value named as its type.</summary>
public enum ServerPopOrder
{
    NONE = 0,
    POPUP_TIMEBONUS = 1,
    POPUP_NEWBIE_ATTENDANCE = 2,
    POPUP_COMMON_ATTENDANCE = 3,
    POPUP_SHOP_FIRST_TIME_DEAL = 4,
    POPUP_SHOP_HOT_DEAL = 5,
    POPUP_SHOP_SUPER_DEAL = 6,
    POPUP_EXCHANGE_GUIDE = 7,
    POPUP_SAVED_TYPE_PRDHEAL = 8,
    REFILL_COIN = 9,
    REFILL_CONSUME = 10,
    POPUP_SAVED_TYPE_LAST_PRDHEAL = 11,
    RANKING = 12,
    RECOMMEND_FACEBOOK = 13,
    FACEBOOK_REWARD = 14,
    POPUP_AD_BONUS = 15,
    POPUP_TIME_BONUS = 16,
    TOAST_AVATAR_UNLOCK = 17,
    TOAST_MID = 18,
    TOAST_TOP = 19,
    RETURN_REWARD = 20,
    POPUP_MISSION = 21,
    TXT = 22,
    MAINTENANCE = 23,
    LOWVERSION = 24,
    RESTORE = 25,
}
