using System.Collections;
using System.Globalization;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The badge that calls the player to the mini-game once a day: shown while the day mark stored under
/// "MINIGAME_ALARM" is not today's (the mini-game screen writes it when shown), and shown again at the next local
/// midnight while it stays on screen.
/// </summary>
public sealed class MiniGameAlarm : Component
{
    public Node? badge;

    private static WebDataServices Services => WebDataServices.Default;

    /// <summary>A day's mark: year, month and day as plain numbers joined by single blanks ("2026 3 7").</summary>
    public static string DayMark(DateTime day) => string.Create(CultureInfo.InvariantCulture, $"{day.Year} {day.Month} {day.Day}");

    protected override void OnWake() => badge ??= Node.Find("alarm");

    protected override void OnShow()
    {
        var now = Services.LocalNowSource();
        badge?.SetActive(Services.Settings.GetString(RouletteManager.MINIGAME_ALARM) != DayMark(now));
        StartRoutine(ShowAtMidnight(now));
    }

    private IEnumerator ShowAtMidnight(DateTime now)
    {
        float seconds = (float)(now.Date.AddDays(1) - now).TotalSeconds;
        yield return new WaitForSeconds(seconds);
        badge?.SetActive(true);
    }
}
