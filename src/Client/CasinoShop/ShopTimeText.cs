using System.Globalization;

namespace Cardlume.CasinoShop;

/// <summary>The count-down texts of the shop: the deal pages' time left and the pass's waiting time.</summary>
public static class ShopTimeText
{
    /// <summary>The language file's form of a deal's time left with a whole day or more: {0} days, {1} hours.</summary>
    public const string DealLeftDaysKey = "r_shop_deal_left_days";

    /// <summary>The language file's form of a deal's time left under a day: {0} hours, {1} minutes, {2} seconds.</summary>
    public const string DealLeftClockKey = "r_shop_deal_left_clock";

    /// <summary>
    /// A deal's time left in the client's language: with a whole day or more, two-digit days and hours ("02일 05시간
    /// 남음", "02d05h left"); under a day, two-digit hours, minutes and seconds ("05:12:33 남음", "05h12m33s left").
    /// </summary>
    public static string DealLeft(TimeSpan left) =>
        left.TotalDays >= 1
            ? LocalizingManager.GetStr(DealLeftDaysKey, Two(left.Days), Two(left.Hours))
            : LocalizingManager.GetStr(DealLeftClockKey, Two(left.Hours), Two(left.Minutes), Two(left.Seconds));

    private static string Two(int value) => value.ToString("D2", CultureInfo.InvariantCulture);

    /// <summary>The language file's form of the pass's time left with a whole day or more: {0} days, {1} hours.</summary>
    public const string PassLeftDaysKey = "r_shop_pass_left_days";

    /// <summary>The language file's form of the pass's time left under a day: {0} days, {1} hours, {2} minutes, {3} seconds.</summary>
    public const string PassLeftClockKey = "r_shop_pass_left_clock";

    /// <summary>
    /// The running pass's time left with a whole day or more, two-digit days and hours in the client's language
    /// ("03일 07시간"; "03d07h" in the English client).
    /// </summary>
    public static string PassDays(TimeSpan left) => LocalizingManager.GetStr(PassLeftDaysKey, left.Days, left.Hours);

    /// <summary>
    /// The running pass's time left under a day: days, hours, minutes and seconds in the client's language
    /// ("00일 05시간 12분 33초"; "00d05h12m33s" in the English client).
    /// </summary>
    public static string PassClock(TimeSpan left) =>
        LocalizingManager.GetStr(PassLeftClockKey, left.Days, left.Hours, left.Minutes, left.Seconds);

    /// <summary>The time from now on the server clock until a Unix time in seconds (negative once it has passed).</summary>
    public static TimeSpan Until(long unixSeconds) =>
        TimeSpan.FromMilliseconds(unixSeconds * 1000 - WebServerData.GetInstance().time_server);
}
