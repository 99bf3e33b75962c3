using System.Globalization;
using Cardlume.LocalServer.Players;

namespace Cardlume.LocalServer.Slots;

/// <summary>The ranking week a moment falls in, named by the date the week ends (a Monday, UTC).</summary>
public static class SlotWeek
{
    public static string Of(DateTimeOffset now) => ServerCalendar.NextWeek(now).UtcDateTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
}
