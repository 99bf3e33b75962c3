using System.Globalization;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Players;

/// <summary>
/// A player's attendance. The first lobby entry of a server day takes the day: the monthly day's reward (the day the
/// session start counted, see <see cref="PlayerSetup.StartDay"/>) and, during a new player's first seven days, the
/// newbie day's reward are credited in one transaction under the day's marks, and the popups that show them are
/// given back. A watched video doubles the day's week-day reward once (the bonus box's reward is not doubled).
/// </summary>
internal sealed class AttendanceBook(LocalStore store, string userId)
{
    public const string MonthlyPopup = "POPUP_COMMON_ATTENDANCE";
    public const string NewbiePopup = "POPUP_NEWBIE_ATTENDANCE";
    public const string DayOption = "ATTEND_DAY";
    public const string RewardOption = "REWARD";
    public const string NextOption = "NEXT_ATTEND";

    /// <summary>The newbie days taken so far.</summary>
    public int NewbieDays => store.State.GetMarks(userId, PlayerKeys.NewbieClaimed).Count;

    /// <summary>The month's day the session start counted today (1 to 30).</summary>
    public int MonthDay =>
        Math.Clamp(int.TryParse(store.State.GetState(userId, PlayerKeys.AttendDay), NumberStyles.None, CultureInfo.InvariantCulture, out var day) ? day : 1, 1, Attendance.Days);

    public bool IsTaken(DateTimeOffset now) => store.State.HasMark(userId, PlayerKeys.AttendanceClaimed, ServerCalendar.DayKey(now));

    public bool IsDoubled(DateTimeOffset now) => store.State.HasMark(userId, PlayerKeys.AttendanceAdClaimed, ServerCalendar.DayKey(now));

    /// <summary>Credits the day's attendance once and gives its popups (the newbie day first); none when it was taken already.</summary>
    public List<P_Popup> TakeDay(DateTimeOffset now)
    {
        var today = ServerCalendar.DayKey(now);
        var day = MonthDay;
        var monthly = Attendance.RewardOf(day);
        var newbieDay = NewbieDays + 1;
        var newbie = newbieDay <= Attendance.NewbieRewards.Count ? Attendance.NewbieRewards[newbieDay - 1] : null;
        var changes = new List<GoodsChange>(GoodsText.Parse(monthly)!);
        var marks = new List<(string, string)> { (PlayerKeys.AttendanceClaimed, today) };
        if (newbie is not null)
        {
            changes.AddRange(GoodsText.Parse(newbie)!);
            marks.Add((PlayerKeys.NewbieClaimed, "D" + Number(newbieDay)));
        }

        if (store.Trades.TryClaim(userId, changes, marks) != TradeOutcome.Applied)
        {
            return [];
        }

        var next = Number(ServerCalendar.SecondsUntil(now, ServerCalendar.NextDay(now)));
        var popups = new List<P_Popup>();
        if (newbie is not null)
        {
            popups.Add(Popup(NewbiePopup, "신규 출석", newbieDay, newbie, next));
        }

        popups.Add(Popup(MonthlyPopup, "출석", day, monthly, next));
        return popups;
    }

    /// <summary>Pays the day's week-day reward again for the watched video given; false when the day is not taken, is doubled already, or the video was paid meanwhile.</summary>
    public bool TryDouble(DateTimeOffset now, string video, out IReadOnlyList<GoodsChange> paid)
    {
        paid = GoodsText.Parse(Attendance.DayRewardOf(MonthDay))!;
        var today = ServerCalendar.DayKey(now);
        return IsTaken(now)
            && store.Trades.TryClaim(userId, paid, [(PlayerKeys.AttendanceAdClaimed, today), (AdSpinBook.Paid, video)]) == TradeOutcome.Applied;
    }

    /// <summary>Watched attendance videos not paid yet, oldest first.</summary>
    public IReadOnlyList<string> UnpaidVideos()
    {
        var paid = store.State.GetMarks(userId, AdSpinBook.Paid).ToHashSet(StringComparer.Ordinal);
        return [.. store.State.GetMarks(userId, AdSpinBook.Watched).Where(mark => mark.StartsWith(Attendance.AdType + ":", StringComparison.Ordinal) && !paid.Contains(mark))];
    }

    private static P_Popup Popup(string type, string title, int day, string reward, string next) => new()
    {
        type = type,
        title = title,
        text = "내일 다시 오면 다음 날 보상을 받을 수 있습니다.",
        options = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            [DayOption] = Number(day),
            [RewardOption] = reward,
            [NextOption] = next,
        },
    };

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
