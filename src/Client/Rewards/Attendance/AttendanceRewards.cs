using System.Globalization;

namespace Cardlume.Rewards;

/// <summary>The reward texts of the attendance: entries of a type, ":" and an amount, joined by ",".</summary>
public static class AttendanceRewards
{
    public static readonly int[] BonusDays = [8, 15, 22, 30];

    /// <summary>The sums of the coin and voucher amounts of a reward text.</summary>
    public static (long Coin, long Voucher) Sum(string? reward)
    {
        long coin = 0, voucher = 0;
        foreach (var (type, amount) in Entries(reward))
        {
            if (type == PlayerData.COIN)
            {
                coin += amount;
            }
            else if (type == PlayerData.VOUCHER)
            {
                voucher += amount;
            }
        }
        return (coin, voucher);
    }

    /// <summary>The entries of a reward text in order; an amount that does not read counts 0.</summary>
    public static IEnumerable<(string Type, long Amount)> Entries(string? reward)
    {
        if (string.IsNullOrEmpty(reward))
        {
            yield break;
        }
        foreach (var entry in reward.Split(','))
        {
            var pair = entry.Split(':');
            long amount = pair.Length > 1 && long.TryParse(pair[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
            yield return (pair[0], amount);
        }
    }

    /// <summary>The reward of the last table row of that day, whatever its kind; null without one.</summary>
    public static string? RewardOfDay(int day)
    {
        string? found = null;
        foreach (var row in TableManager.GetInstance().TABLE_ATTENDANCE)
        {
            if (row.DAY == day)
            {
                found = row.REWARD;
            }
        }
        return found;
    }

    /// <summary>The table rows of a kind, in table order.</summary>
    public static List<TableRowAttendance> RowsOf(int type) => [.. TableManager.GetInstance().TABLE_ATTENDANCE.Where(row => row.TYPE == type)];

    public static bool IsBonusDay(int day) => Array.IndexOf(BonusDays, day) >= 0;

    /// <summary>A month's day on the week strip: 1 to 7, the multiples of 7 being 7.</summary>
    public static int WeekDay(int day) => day % 7 == 0 ? 7 : day % 7;
}
