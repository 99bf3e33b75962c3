using System.Globalization;

namespace Cardlume.Core;

/// <summary>
/// Unix times to dates and date text. The forms without a zone use <see cref="UtilHooks.LocalTimeZone"/>,
/// the device's zone as the wall clock reports it.
/// </summary>
public static class TimeUtil
{
    /// <summary>1970-01-01 00:00:00, treated as UTC by every conversion.</summary>
    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0);

    /// <summary>The instant that many milliseconds after the epoch, as a UTC date.</summary>
    public static DateTime ConvertFromUnixTimestamp(long milliseconds)
    {
        return DateTime.SpecifyKind(Epoch.AddTicks(checked(milliseconds * TimeSpan.TicksPerMillisecond)), DateTimeKind.Utc);
    }

    /// <summary>The instant that many milliseconds after the epoch, on the device's local clock.</summary>
    public static DateTime ConvertToLocalFromUnixTimestamp(long milliseconds)
    {
        return ConvertToLocalFromUnixTimestamp(milliseconds, UtilHooks.LocalTimeZone);
    }

    /// <summary>The instant that many milliseconds after the epoch, on the clock of the given zone.</summary>
    public static DateTime ConvertToLocalFromUnixTimestamp(long milliseconds, TimeZoneInfo zone)
    {
        ArgumentNullException.ThrowIfNull(zone);
        return TimeZoneInfo.ConvertTimeFromUtc(ConvertFromUnixTimestamp(milliseconds), zone);
    }

    /// <summary>
    /// Seconds (not milliseconds) since the epoch as "MM.dd.yyyy", a line break and "HH:mm:ss" on the
    /// device's local clock.
    /// </summary>
    public static string TimestampToDateString(long seconds)
    {
        return TimestampToDateString(seconds, UtilHooks.LocalTimeZone);
    }

    /// <summary>Seconds since the epoch as date text on the clock of the given zone.</summary>
    public static string TimestampToDateString(long seconds, TimeZoneInfo zone)
    {
        var local = ConvertToLocalFromUnixTimestamp(checked(seconds * 1000), zone);
        return local.ToString("MM.dd.yyyy\nHH:mm:ss", CultureInfo.InvariantCulture);
    }

    /// <summary>Whole milliseconds from the epoch to the date's clock reading, truncated.</summary>
    public static long ConvertToUnixTimestamp(DateTime date)
    {
        return (date.Ticks - Epoch.Ticks) / TimeSpan.TicksPerMillisecond;
    }
}
