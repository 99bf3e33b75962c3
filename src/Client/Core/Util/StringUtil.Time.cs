using System.Globalization;

namespace Cardlume.Core;

public static partial class StringUtil
{
    private const string DateFormat = "yyyyMMddHHmmss";

    /// <summary>
    /// The two largest parts of a span of 100 ns ticks in Korean: days and hours, hours and minutes,
    /// minutes and seconds, or seconds alone.
    /// </summary>
    public static string GetTimeShortString(long ticks)
    {
        var span = new TimeSpan(ticks);
        if (ticks >= TimeSpan.TicksPerDay)
        {
            return string.Format(CultureInfo.InvariantCulture, "{0}일 {1}시간", span.Days, span.Hours);
        }

        if (ticks >= TimeSpan.TicksPerHour)
        {
            return string.Format(CultureInfo.InvariantCulture, "{0}시간 {1}분", span.Hours, span.Minutes);
        }

        if (ticks >= TimeSpan.TicksPerMinute)
        {
            return string.Format(CultureInfo.InvariantCulture, "{0}분 {1}초", span.Minutes, span.Seconds);
        }

        return string.Format(CultureInfo.InvariantCulture, "{0}초", span.Seconds);
    }

    /// <summary>"HH:mm" of a span's hours part (0 to 23, whole days left out) and minutes.</summary>
    public static string GetTimeComma(long ticks)
    {
        var span = new TimeSpan(ticks);
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", span.Hours, span.Minutes);
    }

    /// <summary>"HH:mm:ss" when the hours part is not 0, otherwise "mm:ss".</summary>
    public static string GetTimeCommaSec(long ticks)
    {
        var span = new TimeSpan(ticks);
        return span.Hours != 0
            ? string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", span.Hours, span.Minutes, span.Seconds)
            : string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", span.Minutes, span.Seconds);
    }

    /// <summary>"01h02m03s" form of a span's hours part, minutes and seconds.</summary>
    public static string GetTimeCharacter(long ticks)
    {
        var span = new TimeSpan(ticks);
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}h{1:D2}m{2:D2}s", span.Hours, span.Minutes, span.Seconds);
    }

    /// <summary>The date as "yyyyMMddHHmmss".</summary>
    public static string DateToString(DateTime date) => date.ToString(DateFormat, CultureInfo.InvariantCulture);

    /// <summary>Reads the <see cref="DateToString"/> form; empty text gives the smallest date.</summary>
    public static DateTime StringToDate(string text)
    {
        return string.IsNullOrEmpty(text)
            ? DateTime.MinValue
            : DateTime.ParseExact(text, DateFormat, CultureInfo.InvariantCulture);
    }
}
