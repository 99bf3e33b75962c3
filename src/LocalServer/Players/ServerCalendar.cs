/*
 * Turns an instant into a UTC day key, the start of the next day or week, and the whole seconds
 * left until then.
 */
using System.Globalization;

namespace Cardlume.LocalServer.Players;

/// <summary>The server's day and week boundaries, in UTC: days begin at midnight, ranking weeks on Monday.</summary>
internal static class ServerCalendar
{
    public static string DayKey(DateTimeOffset now) => now.UtcDateTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    public static DateTimeOffset NextDay(DateTimeOffset now) => new(now.UtcDateTime.Date.AddDays(1), TimeSpan.Zero);

    public static DateTimeOffset NextWeek(DateTimeOffset now)
    {
        var today = now.UtcDateTime.Date;
        // Sunday is 0, so it gives (1 - 0 + 7) % 7 = 1, and Wednesday gives 5; Monday gives 0,
        // which becomes 7 below.
        var daysToMonday = ((int)DayOfWeek.Monday - (int)today.DayOfWeek + 7) % 7;
        return new DateTimeOffset(today.AddDays(daysToMonday == 0 ? 7 : daysToMonday), TimeSpan.Zero);
    }

    public static long SecondsUntil(DateTimeOffset now, DateTimeOffset then) => Math.Max(0, (long)(then - now).TotalSeconds);
}
