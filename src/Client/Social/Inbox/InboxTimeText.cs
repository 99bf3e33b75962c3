using System.Globalization;

namespace Cardlume.Social;

/// <summary>The remaining time of a message in one unit: whole days, else hours, minutes or seconds, before " left"; nothing for a negative time.</summary>
public static class InboxTimeText
{
    public static string? Of(long leftSec)
    {
        if (leftSec < 0)
        {
            return null;
        }
        var unit = leftSec >= 86400 ? (leftSec / 86400).ToString(CultureInfo.InvariantCulture) + "d"
            : leftSec >= 3600 ? (leftSec / 3600).ToString(CultureInfo.InvariantCulture) + "h"
            : leftSec >= 60 ? (leftSec / 60).ToString(CultureInfo.InvariantCulture) + "m"
            : leftSec >= 1 ? leftSec.ToString(CultureInfo.InvariantCulture) + "s"
            : "";
        return string.Format(CultureInfo.InvariantCulture, "{0} left", unit);
    }
}
