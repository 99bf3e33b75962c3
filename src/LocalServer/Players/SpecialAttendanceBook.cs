using System.Globalization;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Players;

/// <summary>
/// The special attendance event ("EVT_SPECIALREWARD"): the newbie series shown as a time-limited event, open for a
/// new player's first fourteen days while a day of the series is left or was taken today. It only reports: the
/// series' days are credited once each when the day's attendance is taken (<see cref="AttendanceBook"/>).
/// </summary>
internal sealed class SpecialAttendanceBook(LocalStore store, string userId, DateTimeOffset createdAt, DateTimeOffset now)
{
    public const string EventId = "EVT_SPECIALREWARD";
    public static readonly TimeSpan Window = TimeSpan.FromDays(14);

    /// <summary>The event record, or null when the event does not run for the player.</summary>
    public P_Event? Record()
    {
        var left = (long)(createdAt + Window - now).TotalSeconds;
        var taken = new AttendanceBook(store, userId).NewbieDays;
        var rewards = Attendance.NewbieRewards;
        if (left <= 0 || taken > rewards.Count || (taken == rewards.Count && !new AttendanceBook(store, userId).IsTaken(now)))
        {
            return null;
        }
        return new P_Event
        {
            ["REWARDS"] = string.Join('&', rewards.Select((reward, i) => "DAY_" + (i + 1).ToString(CultureInfo.InvariantCulture) + "=" + reward)),
            ["DAYS"] = Math.Max(1, taken).ToString(CultureInfo.InvariantCulture),
            ["LEFTSEC"] = left.ToString(CultureInfo.InvariantCulture),
            ["IMAGE"] = GoalRewards.BannerOf(EventId),
            ["POPUP"] = "N",
        };
    }
}
