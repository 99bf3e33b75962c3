using System.Globalization;

namespace Cardlume.CasinoShop;

/// <summary>The count-down texts of the shop: the deal pages' time left and the pass's waiting time.</summary>
public static class ShopTimeText
{
    /// <summary>
    /// A deal's time left: with a whole day or more, two-digit days and hours ("02d05h left"); under a day,
    /// hours, minutes and seconds ("05h12m33s left").
    /// </summary>
    public static string DealLeft(TimeSpan left) =>
        left.TotalDays >= 1
            ? string.Format(CultureInfo.InvariantCulture, "{0:D2}d{1:D2}h left", left.Days, left.Hours)
            : StringUtil.GetTimeCharacter(left.Ticks) + " left";

    /// <summary>The running pass's time left with a whole day or more: two-digit days and hours ("03d07h").</summary>
    public static string PassDays(TimeSpan left) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}d{1:D2}h", left.Days, left.Hours);

    /// <summary>The running pass's time left under a day: days, hours, minutes and seconds ("00d05h12m33s").</summary>
    public static string PassClock(TimeSpan left) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}d{1:D2}h{2:D2}m{3:D2}s", left.Days, left.Hours, left.Minutes, left.Seconds);

    /// <summary>The time from now on the server clock until a Unix time in seconds (negative once it has passed).</summary>
    public static TimeSpan Until(long unixSeconds) =>
        TimeSpan.FromMilliseconds(unixSeconds * 1000 - WebServerData.GetInstance().time_server);
}
