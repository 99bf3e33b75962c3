using System.Globalization;

namespace Cardlume.Social;

/// <summary>
/// The total tab's play time: the minutes of the slot machines, Blackjack and Baccarat as hours and minutes, two
/// digits each; from 24 hours on the whole days are written in front in the client's language ("1일 02:00"), and the gauge splits the time
/// by game.
/// </summary>
public sealed class UIProfileCommonPlayTime : UIProfileBase
{
    public Text? tf_value;
    public ViewGauge? gauge;

    /// <summary>A number of minutes as "hh:mm", with the whole days in front from one day on.</summary>
    public static string TimeText(long minutes)
    {
        var span = TimeSpan.FromMinutes(Math.Max(0, minutes));
        var clock = span.Hours.ToString("D2", CultureInfo.InvariantCulture) + ":" + span.Minutes.ToString("D2", CultureInfo.InvariantCulture);
        return span.Days > 0 ? LocalizingManager.GetStr("r_pop_profile_playtime_days", span.Days, clock) : clock;
    }

    public override void Display(P_PlayerInfo info)
    {
        var values = UIProfileCommonUsed.ByGame(info.playTime);
        long sum = 0;
        foreach (var value in values)
        {
            sum += value;
        }
        Set(tf_value, TimeText(sum));
        gauge?.SetData(values);
    }

    protected override void OnWake()
    {
        tf_value = Node.Find("tf_value")?.GetComponent<Text>();
        gauge = Node.Find("gauge")?.GetComponent<ViewGauge>();
    }
}
