using System.Globalization;
using Cardlume.CardRooms;

namespace Cardlume.Social;

/// <summary>
/// One row of a statistics comparison (label, the two players' value texts, which one ranks better), and the
/// building of a game's rows from two players' statistics vectors (the slot machines' here, a card table's as its
/// definition gives them). A statistic the reply lacks reads as 0, so a
/// player without records of a game shows zeros instead of breaking the panel.
/// </summary>
public sealed class PlayerCompareData
{
    public const string Slot = "SLOTMACHINE";
    public const string Common = "COMMON";

    private static readonly string[] SlotKeys =
        ["TOTAL_SPIN_COUNT", "VELMORA_SPIN_COUNT", "BIG_WIN_CNT", "MASSIVE_WIN_CNT", "HUGE_WIN_CNT", "MEGA_WIN_CNT", "SUPER_MEGA_WIN_CNT"];

    public string key = "";
    public string value1 = "";
    public string value2 = "";
    public int highlight;

    /// <summary>The first statistics group of that type, or none.</summary>
    public static P_PlayerInfo? GetInfo(ToC_PLAYER_INFO? data, string key)
    {
        if (data?.playerInfo is null)
        {
            return null;
        }
        foreach (var info in data.playerInfo)
        {
            if (info.type == key)
            {
                return info;
            }
        }
        return null;
    }

    /// <summary>The statistics vector of a game: index to value in the fixed order of the comparison; empty for another key or no group.</summary>
    public static Dictionary<int, long> Parse(ToC_PLAYER_INFO? data, string key)
    {
        var vector = new Dictionary<int, long>();
        if (GetInfo(data, key) is not { } info)
        {
            return vector;
        }
        if (key == Slot)
        {
            Fill(vector, info.slotMachine, SlotKeys);
            vector[7] = Value(info.gameRecords, "TOP_ONE_HUNDRED");
            vector[8] = Value(info.gameRecords, "TOP_ONE_HUNDRED_X");
            vector[9] = info.biggestEarningReward;
            vector[10] = info.biggestMultipleReward;
        }
        else if (TableComparison(key) is { } table)
        {
            Fill(vector, info.gameRecords, table.Keys);
            vector[table.Keys.Count] = info.topCoinThisWeek;
            vector[table.Keys.Count + 1] = info.rankThisWeek;
        }
        return vector;
    }

    /// <summary>The game of the first reply's "COMMON" group with the most coins used (a tie: the later key); empty without one.</summary>
    public static string GetMostGame(ToC_PLAYER_INFO? data)
    {
        var used = GetInfo(data, Common)?.useCoin;
        if (used is null || used.Count == 0)
        {
            return "";
        }
        string most = "";
        long best = long.MinValue;
        foreach (var (game, coins) in used)
        {
            if (coins >= best)
            {
                (most, best) = (game, coins);
            }
        }
        return most;
    }

    /// <summary>value1 against value2 when <paramref name="isAsc"/> (1: the first is higher), else the reverse.</summary>
    public static int Compare(long value1, long value2, bool isAsc) => isAsc ? value1.CompareTo(value2) : value2.CompareTo(value1);

    /// <summary>The rows of a game from two vectors; none for another key.</summary>
    public static List<PlayerCompareData> Compare(Dictionary<int, long> dict1, Dictionary<int, long> dict2, string key)
    {
        if (key == Slot)
        {
            return SlotRows(dict1, dict2);
        }
        var rows = new List<PlayerCompareData>();
        foreach (var row in TableComparison(key)?.Rows ?? [])
        {
            rows.Add(row.Kind switch
            {
                ComparisonRowKind.Record => Record(row.Label, dict1, dict2, row.Place),
                ComparisonRowKind.Rate => Rate(row.Label, dict1, dict2, row.Place, row.Second),
                ComparisonRowKind.Week => Week(row.Label, dict1, dict2, row.Place, row.Second),
                _ => Count(row.Label, dict1, dict2, row.Place, row.Higher),
            });
        }
        return rows;
    }

    /// <summary>The comparison panel of the card table whose profile key that is; none for another key.</summary>
    public static CardTableComparison? TableComparison(string key) => CardTables.OfProfileKey(key)?.Records?.Comparison;

    private static List<PlayerCompareData> SlotRows(Dictionary<int, long> a, Dictionary<int, long> b)
    {
        var rows = new List<PlayerCompareData>();
        for (int i = 0; i <= 10; i++)
        {
            rows.Add(Count("r_pop_friendcompare_slot_" + Number(i), a, b, i, true));
        }
        return rows;
    }

    // A count, grouped; "higher" rows highlight the larger value, the others the smaller.
    private static PlayerCompareData Count(string label, Dictionary<int, long> a, Dictionary<int, long> b, int index, bool higher) => new()
    {
        key = LocalizingManager.GetStr(label),
        value1 = StringUtil.GetComma(Get(a, index)),
        value2 = StringUtil.GetComma(Get(b, index)),
        highlight = Compare(Get(a, index), Get(b, index), higher),
    };

    // Wins, draws and losses from the wins' index on: wins plain, the others grouped; more wins ranks better.
    private static PlayerCompareData Record(string label, Dictionary<int, long> a, Dictionary<int, long> b, int wins) => new()
    {
        key = LocalizingManager.GetStr(label),
        value1 = RecordText(a, wins),
        value2 = RecordText(b, wins),
        highlight = Compare(Get(a, wins), Get(b, wins), true),
    };

    // A count with its rate: "{count}({rate}%)"; the higher count ranks better.
    private static PlayerCompareData Rate(string label, Dictionary<int, long> a, Dictionary<int, long> b, int count, int rate) => new()
    {
        key = LocalizingManager.GetStr(label),
        value1 = StringUtil.GetComma(Get(a, count)) + "(" + Number(Get(a, rate)) + "%)",
        value2 = StringUtil.GetComma(Get(b, count)) + "(" + Number(Get(b, rate)) + "%)",
        highlight = Compare(Get(a, count), Get(b, count), true),
    };

    // This week: "{rank}({top coin short})", or "-" without a rank; the higher top coin ranks better.
    private static PlayerCompareData Week(string label, Dictionary<int, long> a, Dictionary<int, long> b, int coin, int rank) => new()
    {
        key = LocalizingManager.GetStr(label),
        value1 = WeekText(a, coin, rank),
        value2 = WeekText(b, coin, rank),
        highlight = Compare(Get(a, coin), Get(b, coin), true),
    };

    private static string RecordText(Dictionary<int, long> v, int wins) =>
        Number(Get(v, wins)) + "/" + StringUtil.GetComma(Get(v, wins + 1)) + "/" + StringUtil.GetComma(Get(v, wins + 2));

    private static string WeekText(Dictionary<int, long> v, int coin, int rank) =>
        Get(v, rank) < 1 ? "-" : Number(Get(v, rank)) + "(" + StringUtil.ParseMoney(Get(v, coin)) + ")";

    private static void Fill(Dictionary<int, long> vector, Dictionary<string, long>? source, IReadOnlyList<string> keys)
    {
        for (int i = 0; i < keys.Count; i++)
        {
            vector[i] = Value(source, keys[i]);
        }
    }

    private static long Value(Dictionary<string, long>? source, string key) => source is not null && source.TryGetValue(key, out var value) ? value : 0;

    private static long Get(Dictionary<int, long> vector, int index) => vector.TryGetValue(index, out var value) ? value : 0;

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
