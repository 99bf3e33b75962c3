/*
 * Gives the client one spelling for the words it compares, looks up or passes on as plain strings.
 * The class keeps no state and runs no logic, so callers only read from it. Matching is by text
 * alone: constants from different groups can carry equal text, as "RUBY" does for an asset type
 * and a product category, and only the field being compared tells them apart. Where a value is
 * written with nameof, renaming the constant also changes the text; where it is a literal, the
 * name can change freely but the text cannot.
 */
namespace Cardlume.Core;

/// <summary>
/// The shared words of the client: scene and sub-screen names, named-event bus events, asset and product
/// words, event ids, server popup types and saved offer ids. Where a word has no text of its own it is its
/// constant's name.
/// </summary>
public static class Consts
{
    // Scene names; some are engine scenes, others lobby sub-screens switched by name. A card table's own scenes
    // (its table and its table list) are named by the table itself, which registers them with its definition.
    public const string SCENE_GRADE = "SceneGrade";
    public const string SCENE_INTRO = "SceneIntro";
    public const string SCENE_LOBBY = "SceneLobby";
    /// <summary>
    /// The text has "Player" in it, unlike the constant's name, so a scene name cannot be worked
    /// out by pattern from the constant.
    /// </summary>
    public const string SCENE_PROFILE = "ScenePlayerProfile";
    public const string SCENE_SHOP = "SceneShop";
    public const string SCENE_DATINGLIST = "SceneDatingList";
    public const string SCENE_DATING = "SceneDating";
    public const string SCENE_INBOX = "SceneInbox";
    public const string SCENE_FRIEND = "SceneFriend";
    public const string SCENE_EVENT = "SceneEvent";
    public const string SCENE_MISSION = "SceneMission";
    public const string SCENE_QUEST = "SceneQuest";
    public const string SCENE_SETTING = "SceneSetting";
    public const string SCENE_JACKPOT = "SceneJackpot";
    public const string SCENE_BADUKI_ROOMLIST = "SceneBadukiRoomList";
    public const string SCENE_BACCARAT_ROOMLIST = "SceneBaccaratRoomList";
    public const string SCENE_HOLDEM_ROOMLIST = "SceneHoldemRoomList";
    public const string SCENE_SLOTMACHINE_ROOMLIST = "SceneSlotmachineRoomList";
    public const string SCENE_ENTER_GAME = "SceneEnterGame";
    public const string SCENE_LAUNCHER = "SceneLauncher";
    public const string SCENE_TO_LOBBY = "SceneToLobby";
    /// <summary>
    /// This text is also the start of "SceneSlotmachineRoomList", so a prefix test would match
    /// both; compare whole names.
    /// </summary>
    public const string SCENE_SLOTMACHINE = "SceneSlotmachine";

    // Named-event bus events.
    public const string LOGIN_BUTTON_SETTING = nameof(LOGIN_BUTTON_SETTING);
    /// <summary>
    /// nameof makes the text the identifier itself, "LOGIN_FAIL". Sender and listener meet only
    /// through equal text, so both should use the constant; a hand-written copy would stop matching
    /// after a rename, with no compile error.
    /// </summary>
    public const string LOGIN_FAIL = nameof(LOGIN_FAIL);
    public const string LOGIN_SUCCESS = nameof(LOGIN_SUCCESS);
    public const string APPLE_WITHDRAW_FAIL = nameof(APPLE_WITHDRAW_FAIL);
    public const string APPLE_WITHDRAW_SUCCESS = nameof(APPLE_WITHDRAW_SUCCESS);
    public const string SECOND_PASSWORD = nameof(SECOND_PASSWORD);
    public const string DATING_TAB_UPDATE = nameof(DATING_TAB_UPDATE);

    // Asset types: the price and reward type words.
    public const string ASSET_TYPE_CHIP = "CHIP";
    public const string ASSET_TYPE_VOUCHER = "VOUCHER";
    /// <summary>
    /// Same text as PRD_CATEGORY_RUBY: "RUBY" in a price or reward is the asset, in a product's
    /// category it is the group.
    /// </summary>
    public const string ASSET_TYPE_RUBY = "RUBY";
    public const string ASSET_TYPE_COIN = "COIN";
    public const string ASSET_TYPE_FREE = "FREE";
    public const string ASSET_TYPE_CASH = "CASH";

    // Product categories.
    public const string PRD_CATEGORY_AVATAR = "AVATAR";
    public const string PRD_CATEGORY_CARDPACK = "CARDPACK";
    public const string PRD_CATEGORY_GIRLCHAR = "GIRLCHAR";
    public const string PRD_CATEGORY_RECOMMENDATION = "RECOMMENDATION";
    public const string PRD_CATEGORY_RUBY = "RUBY";
    public const string PRD_CATEGORY_MEMBERSHIP = "MEMBERSHIP";
    public const string PRD_CATEGORY_LUCKYBOX = "LUCKYBOX";
    public const string PRD_CATEGORY_LOBBYEVENT = "LOBBYEVENT";

    // Event ids.
    public const string EVT_ATTENDANCE = nameof(EVT_ATTENDANCE);
    /// <summary>
    /// The id is the identifier itself, so a rename alters the id and breaks the match with any
    /// data that carries the old word.
    /// </summary>
    public const string EVT_SPECIALREWARD = nameof(EVT_SPECIALREWARD);
    public const string EVT_PIGGYBANK = nameof(EVT_PIGGYBANK);
    public const string EVT_LINKEDINVITE = nameof(EVT_LINKEDINVITE);
    public const string EVT_REWARDLEVELUP = nameof(EVT_REWARDLEVELUP);
    public const string EVT_REWARD10DAYS = nameof(EVT_REWARD10DAYS);
    public const string EVT_GOALRWD_PLAYGAME = nameof(EVT_GOALRWD_PLAYGAME);
    public const string EVT_GOALRWD_WINGAME = nameof(EVT_GOALRWD_WINGAME);
    public const string EVT_GOALRWD_ALLINWIN = nameof(EVT_GOALRWD_ALLINWIN);
    public const string EVT_SELECTPRIZE = nameof(EVT_SELECTPRIZE);
    public const string EVT_SPECIALMISSION = nameof(EVT_SPECIALMISSION);

    // Server popup types (the type of a server-described popup).
    public const string POPUP_NEWBIE_ATTENDANCE = nameof(POPUP_NEWBIE_ATTENDANCE);
    /// <summary>
    /// The text differs from the name here, while the newbie type above is its own name; the two
    /// attendance popups stay distinct words.
    /// </summary>
    public const string POPUP_ATTENDANCE = "POPUP_COMMON_ATTENDANCE";
    /// <summary>
    /// No "POPUP_" in the text, whereas types written with nameof include it. Prefixing or
    /// stripping "POPUP_" in general code would therefore break one of the two kinds.
    /// </summary>
    public const string POPUP_REFILL_COIN = "REFILL_COIN";
    public const string POPUP_NEED_COIN = "NEED_COIN";
    public const string POPUP_NEED_VOUCHER = "NEED_VOUCHER";
    public const string POPUP_REFILL_CONSUME = "REFILL_CONSUME";
    public const string POPUP_SHOP_FIRST_TIME_DEAL = nameof(POPUP_SHOP_FIRST_TIME_DEAL);
    public const string POPUP_SHOP_HOT_DEAL = nameof(POPUP_SHOP_HOT_DEAL);
    public const string POPUP_SHOP_SUPER_DEAL = nameof(POPUP_SHOP_SUPER_DEAL);
    public const string POPUP_RANKING = "RANKING";
    /// <summary>
    /// The word order differs from the name: the type to match is "RECOMMEND_FACEBOOK".
    /// </summary>
    public const string POPUP_FACEBOOK_CONNECT = "RECOMMEND_FACEBOOK";
    public const string POPUP_FACEBOOK_REWARD = "FACEBOOK_REWARD";
    public const string POPUP_AD_BONUS = nameof(POPUP_AD_BONUS);
    /// <summary>
    /// Not the same type as POPUP_TIMEBONUS further down: the underscore makes "POPUP_TIME_BONUS"
    /// and "POPUP_TIMEBONUS" unequal, so handling one does not cover the other.
    /// </summary>
    public const string POPUP_TIME_BONUS = nameof(POPUP_TIME_BONUS);
    public const string POPUP_MISSION = nameof(POPUP_MISSION);
    public const string POPUP_TOAST_AVATAR_UNLOCK = "TOAST_AVATAR_UNLOCK";
    public const string POPUP_TOAST_MID = "TOAST_MID";
    public const string POPUP_TOAST_TOP = "TOAST_TOP";
    public const string POPUP_MAINTENANCE = "MAINTENANCE";
    public const string POPUP_LOWVERSION = "LOWVERSION";
    public const string POPUP_RESTORE = "RESTORE";
    /// <summary>
    /// The type is the full identifier, while the matching saved id, POPUP_SAVED_ID_PRDHEAL, is
    /// just "PRDHEAL"; a type and an id are not interchangeable here.
    /// </summary>
    public const string POPUP_SAVED_TYPE_PRDHEAL = nameof(POPUP_SAVED_TYPE_PRDHEAL);
    public const string POPUP_SAVED_TYPE_LAST_PRDHEAL = nameof(POPUP_SAVED_TYPE_LAST_PRDHEAL);
    public const string POPUP_RETURN_REWARD = "RETURN_REWARD";
    public const string POPUP_TIMEBONUS = nameof(POPUP_TIMEBONUS);
    public const string POPUP_EXCHANGE_GUIDE = nameof(POPUP_EXCHANGE_GUIDE);
    public const string POPUP_LOTTERY_TICKET = "LOTTERYTICKET";
    /// <summary>
    /// Unlike the two PRDHEAL types, this one is a short word and equals POPUP_SAVED_ID_PRDMADE, so
    /// a mix-up of type and id goes unnoticed for this offer only.
    /// </summary>
    public const string POPUP_SAVED_TYPE_PRDMADE = "PRDMADE";
    public const string POPUP_LOBBY_NOTICE = "NOTICE";
    public const string POPUP_TXT = "TXT";
    public const string POPUP_CHANNEL = "CHANNEL";
    public const string POPUP_RWD = "RWD";
    public const string POPUP_BLOCKED = "BLOCKED";
    public const string POPUP_VERIFYADULT = "VERIFYADULT";
    public const string POPUP_PRD = "PRD";
    public const string POPUP_IMG = "IMG";
    /// <summary>
    /// Spelled "IMAGELINK" in full, although the plain picture type is "IMG".
    /// </summary>
    public const string POPUP_IMGLINK = "IMAGELINK";
    public const string POPUP_MAX_ALERT = "MAX_ALERT";
    public const string POPUP_PASSWORD = "PASSWORD";

    // Saved offer ids.
    public const string POPUP_SAVED_ID_PRDMADE = "PRDMADE";
    public const string POPUP_SAVED_ID_PRDHEAL = "PRDHEAL";
    /// <summary>
    /// Made of the offer id, "#" and the product category: "PRDMADE" + "#" + "GIRLCHAR". It is a
    /// separate id from plain "PRDMADE", so an equality test on one does not find the other.
    /// </summary>
    public const string POPUP_SAVED_ID_PRDMADE_GIRLCHAR = "PRDMADE#GIRLCHAR";
    public const string POPUP_SAVED_ID_PRDHEAL_GIRLCHAR = "PRDHEAL#GIRLCHAR";

    /// <summary>The link word of server popups that stands for the customer support page.</summary>
    public const string SUPPORT_URL = nameof(SUPPORT_URL);

    public const string PATTERN_EVT_LEVELUP = "cl_evt_lvup";
    public const string PATTERN_EVT_10DAYS_ATTEND = "cl_evt_10day";
    public const string DATING_MISSION_CHIP = "mission_type_name_max_chip";
    public const string DATING_MISSION_COIN = "mission_type_name_max_coin";
    /// <summary>
    /// The three REFRESH_EXPIRED words equal the product category texts "MEMBERSHIP", "AVATAR" and
    /// "GIRLCHAR"; changing one side alone would end that match.
    /// </summary>
    public const string REFRESH_EXPIRED_MEMBERSHIP = "MEMBERSHIP";
    public const string REFRESH_EXPIRED_AVATAR = "AVATAR";
    public const string REFRESH_EXPIRED_GIRLCHAR = "GIRLCHAR";
    /// <summary>
    /// Mixed case matters: C# string equality is case-sensitive, so "pop_ingameloading" would not
    /// match.
    /// </summary>
    public const string POP_INGAMELOADING = "pop_inGameLoading";
    public const string POP_COMMON = "pop_common";

    /// <summary>
    /// The one static readonly field among constants: it is read at run time, so it cannot serve as
    /// a case label, an attribute argument or a default parameter value.
    /// </summary>
    public static readonly string INIT_AUTO_MOVETOTARGET = "init_auto_movetotarget";
}
