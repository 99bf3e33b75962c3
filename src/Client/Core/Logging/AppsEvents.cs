/*
 * Holds the analytics event names as constants, so that callers share one spelling of each.
 * ClickLoginLog, for example, passes the LOGIN_CLICK names to LogManager.Log. Being compile-time
 * constants, the values are copied into the code that uses them, so an assembly referring to them
 * must be rebuilt after a change.
 */
namespace Cardlume.Core;

/// <summary>The names of the analytics events.</summary>
public static class AppsEvents
{
    public const string PATCH_SUCCESS = "patch_success";
    public const string TERMS_SUCCESS = "terms_success";
    public const string ADULTE_SUCCESS = "adulte_success";
    /// <summary>
    /// ClickLoginLog.SendLoginLog logs at most one of the three LOGIN_CLICK names per call, and
    /// none when no button flag is set.
    /// </summary>
    public const string LOGIN_CLICK_G = "login_click_g";
    public const string LOGIN_CLICK_A = "login_click_a";
    /// <summary>
    /// Sent for the _cardlume flag, and only when neither _google nor _apple is set.
    /// </summary>
    public const string LOGIN_CLICK_P = "login_click_p";
    public const string ATTENDANCE_SUCCESS = "attendance_success";
    public const string ATTENDANCE_P_SUCCESS = "attendance_p_success";
    public const string EVENT_SUCCESS = "event_success";
    public const string AUTH = "auth";
    public const string INIT = "init";
    public const string LOBBY = "lobby";
    /// <summary>
    /// A C# identifier cannot begin with a digit, so the 7 that leads the value follows the word in
    /// the name; lowercasing the constant's name would give poker7_c, not 7poker_c.
    /// </summary>
    public const string POKER7_C = "7poker_c";
    public const string POKER7_CHM_F = "7poker_chm_f";
    public const string POKER7_CHT_F = "7poker_cht_f";
    public const string POKER7_CM_F = "7poker_cm_f";
    public const string POKER7_CT_F = "7poker_ct_f";
    public const string LOWBADUGI_C = "lowbadugi_c";
    public const string LOWBADUGI_CHM_F = "lowbadugi_chm_f";
    public const string LOWBADUGI_CHT_F = "lowbadugi_cht_f";
    public const string LOWBADUGI_CM_F = "lowbadugi_cm_f";
    public const string LOWBADUGI_CT_F = "lowbadugi_ct_f";
    public const string REWARDADS_R = "rewardads_r";
    public const string REWARDADS_L = "rewardads_l";
    public const string REWARDADS_O = "rewardads_o";
    public const string REWARDADS_M = "rewardads_m";
    public const string REWARDADS_C = "rewardads_c";
    public const string REWARDADS_D = "rewardads_d";
    public const string DATE_M = "date_m";
    public const string DATE_Y = "date_y";
    public const string DATE_RA = "date_ra";
    public const string DATE_RU = "date_ru";
    public const string LUCKBOX_NN = "luckbox_nn";
    public const string LUCKBOX_N1 = "luckbox_n1";
    public const string LUCKBOX_N11 = "luckbox_n11";
    public const string LUCKBOX_PN = "luckbox_pn";
    public const string LUCKBOX_P1 = "luckbox_p1";
    public const string LUCKBOX_P11 = "luckbox_p11";
    public const string LUCKBOX_A1 = "luckbox_a1";
    public const string NICKNAME_CHANGE = "nickname_change";
    public const string LOTTERYTICKET_C = "lotteryticket_c";
    public const string LOTTERYTICKET_R = "lotteryticket_r";
    public const string MISSION_DAILY = "mission_daily";
    public const string MISSION_ACHIEVEMENT = "mission_achievement";
    public const string LINKSHARE = "linkshare";
    /// <summary>
    /// This value and Play carry a capital, unlike the others, so a case-sensitive match on lv
    /// would miss it.
    /// </summary>
    public const string LV = "Lv";
    public const string PLAY = "Play";
    public const string PURCHASE = "purchase";
    public const string AUTO_TIMEOUT_DIE = "auto_timeout_die";
}
