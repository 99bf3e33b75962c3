using System.Globalization;

namespace Cardlume.EndToEnd;

/// <summary>
/// The instant at which the stand-in server's clock of a road starts (see <see cref="ShiftedClock"/>): noon (UTC) of
/// the machine's day, so that no road depends on the time of day it runs at. <see cref="Variable"/> may name another
/// time of that day ("23:45", UTC) or an instant (ISO 8601, "2030-01-15T23:45:00Z"): a run with it shows whether the
/// roads that leave their clock to the run hold near the end of a day. A road whose story needs a time of day (a wait
/// that must stay within one server day) starts its clock there itself (<see cref="At"/>).
/// </summary>
public static class RoadClock
{
    public const string Variable = "CARDLUME_TEST_NOW";

    private static readonly TimeSpan Noon = TimeSpan.FromHours(12);

    public static DateTimeOffset Start
    {
        get
        {
            var text = Environment.GetEnvironmentVariable(Variable);
            if (string.IsNullOrEmpty(text))
            {
                return At(Noon);
            }
            return TimeSpan.TryParse(text, CultureInfo.InvariantCulture, out var time)
                ? At(time)
                : DateTimeOffset.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal);
        }
    }

    /// <summary>
    /// A time of day (UTC) of the machine's day, or of the day before when <paramref name="nextDayInTheMonth"/> asks
    /// for a day whose next day is in the same month and the machine's is the month's last. The date stays near the
    /// machine's: the client's own clock reads that.
    /// </summary>
    public static DateTimeOffset At(TimeSpan timeOfDay, bool nextDayInTheMonth = false)
    {
        var day = DateTime.UtcNow.Date;
        if (nextDayInTheMonth && day.AddDays(1).Month != day.Month)
        {
            day = day.AddDays(-1);
        }
        return new DateTimeOffset(day + timeOfDay, TimeSpan.Zero);
    }
}
