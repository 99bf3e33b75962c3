using System.Globalization;
using Cardlume.Net;
using Cardlume.Rewards;

namespace Cardlume.DevScenes;

/// <summary>The attendance popups: the weekly attendance, the newcomer's attendance and the newcomer's bonus reward, on fabricated entries.</summary>
public sealed class TestPopAttend : NamedButtons
{
    public const string SceneName = nameof(TestPopAttend);
    public const int BonusTotal = 8;

    public static readonly string[] Paths = ["attend", "attendNewbie", "attendBonusReward"];

    public int AttendDay = 1;
    public int AttendNewbieDay = 1;

    protected override IEnumerable<(string Path, Action Click)> Buttons() =>
    [
        ("attend", () => PopAttendance.Create(Entry("POPUP_COMMON_ATTENDANCE", AttendDay, "COIN:1000000"))),
        ("attendNewbie", () => PopAttendanceNewbie.Create(Entry("POPUP_NEWBIE_ATTENDANCE", AttendNewbieDay, "COIN:1000000,VOUCHER:100"))),
        ("attendBonusReward", () => PopAttendanceBonusReward.Create(Entry("POPUP_NEWBIE_ATTENDANCE", AttendNewbieDay, "COIN:1000000,VOUCHER:100"), true, BonusTotal)),
    ];

    /// <summary>An attendance entry of the day with its reward, the next attendance in 49,965 seconds.</summary>
    public static P_Popup Entry(string type, int day, string reward) => new()
    {
        type = type,
        title = "NEWBIE REWARD",
        text = "COME BACK TOMMOROW FOR YOUR REWARDS!",
        link = "SHOP",
        options = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["ATTEND_DAY"] = day.ToString(CultureInfo.InvariantCulture),
            ["REWARD"] = reward,
            ["NEXT_ATTEND"] = "49965",
        },
    };
}
