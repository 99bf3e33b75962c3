using Cardlume.Core;

namespace Cardlume.Social;

/// <summary>
/// The remaining time of a message in one unit, in the client's language: whole days, else hours, minutes or
/// seconds, followed by its word for "left" (3일 남음, 3d left); nothing for a negative time.
/// </summary>
public static class InboxTimeText
{
    public static string? Of(long leftSec)
    {
        if (leftSec < 0)
        {
            return null;
        }
        var unit = leftSec >= 86400 ? LocalizingManager.GetStr("r_scene_inbox_left_days", leftSec / 86400)
            : leftSec >= 3600 ? LocalizingManager.GetStr("r_scene_inbox_left_hours", leftSec / 3600)
            : leftSec >= 60 ? LocalizingManager.GetStr("r_scene_inbox_left_minutes", leftSec / 60)
            : leftSec >= 1 ? LocalizingManager.GetStr("r_scene_inbox_left_seconds", leftSec)
            : "";
        return LocalizingManager.GetStr("r_scene_inbox_left", unit);
    }
}
