using System.Globalization;

namespace Cardlume.Shop;

/// <summary>
/// The rule shared by the push consents: night pushes need pushes. A change that would leave night pushes on
/// with pushes off is carried over to the other switch, and the player is told what changed, with the date.
/// </summary>
public static class PopAgree
{
    public const float SliderSeconds = 2f;

    /// <summary>
    /// The pair (push, night push) to keep after one of the two switches changed from the old values to the new
    /// ones; shows at most one dated sliding message.
    /// </summary>
    public static (bool Push, bool NightPush) ChangePushOptions(bool oldPush, bool oldNightPush, bool newPush, bool newNightPush)
    {
        bool push = newPush;
        bool night = newNightPush;
        if (newNightPush && !newPush)
        {
            push = !oldPush;
            night = !oldPush;
        }
        string? key = MessageKey(oldPush, oldNightPush, push, night);
        if (key is not null)
        {
            var today = Clock.Now;
            string text = string.Format(CultureInfo.InvariantCulture, LocalizingManager.GetStr(key), today.Year, today.Month, today.Day);
            PopSlider.Create(text, SliderSeconds);
        }
        return (push, night);
    }

    private static string? MessageKey(bool oldPush, bool oldNight, bool push, bool night)
    {
        if (push && night && !oldPush && !oldNight)
        {
            return "push_all_on";
        }
        if (!push && !night && oldPush && oldNight)
        {
            return "push_all_off";
        }
        if (push != oldPush)
        {
            return push ? "push_on" : "push_off";
        }
        if (night != oldNight)
        {
            return night ? "push_night_on" : "push_night_off";
        }
        return null;
    }
}
