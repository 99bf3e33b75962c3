using Cardlume.LocalServer.Store;

namespace Cardlume.LocalServer.Content;

/// <summary>
/// The attendance series. The monthly one counts the days a player comes, 1 to 30 and round again: each day pays
/// the reward of its day of the week (days 7, 14, 21 and 28 are the seventh), and days 8, 15, 22 and 30 also pay a
/// bonus box. The newbie series pays a reward of its own on each of a new player's first seven days.
/// </summary>
public static class Attendance
{
    public const int Days = 30;

    /// <summary>The advertising type (spelled so) of the rewarded video that doubles a day's reward.</summary>
    public const string AdType = "ATTENDENCE";
    public const int WeekDays = 7;

    /// <summary>The table kinds of the rows: the week days, the bonus boxes and the newbie days.</summary>
    public const int WeekType = 1;
    public const int BonusType = 2;
    public const int NewbieType = 3;

    /// <summary>The rewards of the week's days 1 to 7.</summary>
    public static IReadOnlyList<string> WeekRewards { get; } =
    [
        "COIN:10000", "COIN:20000", "COIN:30000,VOUCHER:1", "COIN:40000", "COIN:50000", "COIN:70000,VOUCHER:1", "COIN:100000,VOUCHER:2",
    ];

    /// <summary>The bonus boxes by their day.</summary>
    public static IReadOnlyDictionary<int, string> BonusRewards { get; } = new Dictionary<int, string>
    {
        [8] = "COIN:200000,VOUCHER:3",
        [15] = "COIN:300000,VOUCHER:5",
        [22] = "COIN:500000,VOUCHER:7",
        [30] = "COIN:1000000,VOUCHER:10",
    };

    /// <summary>The rewards of the newbie series' days 1 to 7; one entry per kind of goods.</summary>
    public static IReadOnlyList<string> NewbieRewards { get; } =
    [
        "COIN:50000", "COIN:100000", "COIN:150000,VOUCHER:1", "COIN:200000", "COIN:300000,VOUCHER:2", "COIN:500000", "COIN:1000000,VOUCHER:5",
    ];

    /// <summary>The day of the week strip of a month's day: 1 to 7.</summary>
    public static int WeekDayOf(int day) => day % WeekDays == 0 ? WeekDays : day % WeekDays;

    public static bool IsBonusDay(int day) => BonusRewards.ContainsKey(day);

    /// <summary>The week day's part of a month's day (the part a rewarded video doubles).</summary>
    public static string DayRewardOf(int day) => WeekRewards[WeekDayOf(Math.Clamp(day, 1, Days)) - 1];

    /// <summary>
    /// The whole reward of a month's day: its week day's reward and, on a bonus day, the bonus box's, added up into
    /// one entry per kind of goods (the client takes the box's part off each entry to show the day's part).
    /// </summary>
    public static string RewardOf(int day)
    {
        if (!BonusRewards.TryGetValue(day, out var bonus))
        {
            return DayRewardOf(day);
        }

        var totals = new SortedDictionary<GoodsKind, long>();
        foreach (var change in GoodsText.Parse(DayRewardOf(day) + "," + bonus)!)
        {
            totals[change.Kind] = totals.GetValueOrDefault(change.Kind) + change.Delta;
        }

        return string.Join(',', totals.Select(total => GoodsText.Entry(new GoodsChange(total.Key, total.Value))));
    }
}
