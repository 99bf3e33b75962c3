/*
 * Builds the statistics groups of a profile from the store's progress counters, week standings and
 * best wins, and only reads from the store. The entry method takes the time once and hands it to
 * the game groups, so their week keys agree. Both card games compute their own averages and rates
 * and then share one method for ranks, channels and best hands; the slot group is put together
 * separately. The week calculation is common to all three games and adds its keys to a records
 * dictionary that the group already holds.
 */
using System.Globalization;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Players;

/// <summary>
/// A player's profile statistics, one group per game and one ("COMMON") across them, from what the games played
/// left in the store. Every record key the profile and the comparison read is present (0 when nothing counted
/// it); rates are whole percents; weekly ranks come from the weekly rankings (the coin ranking of each game, and
/// for the slot machines also the multiplier ranking), the ten newest weeks keyed by the date of their Monday
/// (YYMMDD), and the week's best six hands are the player's biggest wins of the week.
/// </summary>
internal static class PlayerStatistics
{
    /// <summary>
    /// These names serve both as the group type in the result and as the tail of the store's
    /// progress and best-win keys, so changing one also changes where the numbers are looked up.
    /// </summary>
    public const string Common = StatisticsStore.StatCommon;
    public const string Baccarat = "BACCARAT";
    public const string Blackjack = "BLACKJACK";
    public const string Slot = "SLOTMACHINE";

    /// <summary>
    /// Counts the current week, so the graph runs from nine weeks back up to this one.
    /// </summary>
    public const int GraphWeeks = 10;
    public const int TopRank = 100;
    public const int WeekBestHands = 6;

    /// <summary>
    /// The games whose coin use and play time the common group lists; the groups to return are
    /// chosen in Of, not here.
    /// </summary>
    private static readonly string[] Games = [Slot, Blackjack, Baccarat];

    /// <summary>
    /// Keys the group must hold even when nothing was counted. The average and rate keys are listed
    /// too, but their copied values are overwritten by computed ones. The per-area bet counts that
    /// serve as divisors are not listed, so they stay out of the result.
    /// </summary>
    private static readonly string[] BaccaratKeys =
    [
        "TOTAL_ROUND", "BET_COUNT", "WIN", "DRAW", "LOSE", "CONSUME_COIN", "BET_AVERAGE", "RESULT_COIN", "STRAIGHT_WIN", "WIN_RATE",
        "PLAYER_HANDS_WIN", "PLAYER_HANDS_WIN_RATE", "BANKER_HANDS_WIN", "BANKER_HANDS_WIN_RATE", "TIE_WIN", "TIE_WIN_RATE",
        "PLAYER_PAIR_WIN", "PLAYER_PAIR_WIN_RATE", "BANKER_PAIR_WIN", "BANKER_PAIR_WIN_RATE", "SUPER_SIX_WIN", "SUPER_SIX_WIN_RATE",
    ];

    private static readonly string[] BlackjackKeys =
    [
        "HAND_CNT", "WIN", "DRAW", "LOSE", "CONSUME_COIN", "BET_AVERAGE", "RESULT_COIN", "WIN_RATE", "BLACKJACK_CNT", "DOUBLE_DOWN",
        "DOUBLE_DOWN_WIN", "DOUBLE_DOWN_WIN_RATE", "STRAIGHT_WIN",
    ];

    private static readonly string[] SlotKeys =
        ["TOTAL_SPIN_COUNT", "VELMORA_SPIN_COUNT", "BIG_WIN_CNT", "MASSIVE_WIN_CNT", "HUGE_WIN_CNT", "MEGA_WIN_CNT", "SUPER_MEGA_WIN_CNT"];

    /// <summary>The four groups of the player, "COMMON" first.</summary>
    public static List<P_PlayerInfo> Of(ServerContext server, string userId)
    {
        ArgumentNullException.ThrowIfNull(server);
        var now = server.Clock.GetUtcNow();
        return [CommonGroup(server.Store, userId), BaccaratGroup(server.Store, userId, now), BlackjackGroup(server.Store, userId, now), SlotGroup(server.Store, userId, now)];
    }

    private static P_PlayerInfo CommonGroup(LocalStore store, string userId)
    {
        var common = store.State.GetProgress(userId, StatisticsStore.StatKind + Common);
        var used = new Dictionary<string, long>(StringComparer.Ordinal);
        var minutes = new Dictionary<string, long>(StringComparer.Ordinal);
        foreach (var game in Games)
        {
            used[game] = common.GetValueOrDefault(StatisticsStore.UseItem + game);
            // Integer division drops the started minute: a stored 119 gives 1.
            minutes[game] = common.GetValueOrDefault(StatisticsStore.TimeItem + game) / 60;
        }

        // The highest coin count is the larger of the recorded maximum and the coins held now, so
        // a balance above the recorded one shows at once.
        return new P_PlayerInfo
        {
            type = Common,
            useCoin = used,
            playTime = minutes,
            maxOwnCoin = Math.Max(common.GetValueOrDefault(StatisticsStore.MaxCoinItem), store.Goods.GetGoods(userId, GoodsKind.Coin)),
        };
    }

    private static P_PlayerInfo BaccaratGroup(LocalStore store, string userId, DateTimeOffset now)
    {
        var raw = store.State.GetProgress(userId, StatisticsStore.StatKind + Baccarat);
        var records = Keys(raw, BaccaratKeys);
        // Scale 1 gives a plain average instead of a percentage: 1000 coins over 3 bets is 333.
        records["BET_AVERAGE"] = Quotient(raw, "CONSUME_COIN", "BET_COUNT", 1);
        records["WIN_RATE"] = Quotient(raw, "WIN", "TOTAL_ROUND", 100);
        foreach (var (won, bet) in new[]
        {
            ("PLAYER_HANDS_WIN", "PLAYER_HANDS_BET"), ("BANKER_HANDS_WIN", "BANKER_HANDS_BET"), ("TIE_WIN", "TIE_BET"),
            ("PLAYER_PAIR_WIN", "PLAYER_PAIR_BET"), ("BANKER_PAIR_WIN", "BANKER_PAIR_BET"), ("SUPER_SIX_WIN", "SUPER_SIX_BET"),
        })
        {
            // The bet counts come from the raw progress because the records don't carry them. With
            // 3 tie wins out of 8 tie bets, TIE_WIN_RATE becomes 37.
            records[won + "_RATE"] = Quotient(raw, won, bet, 100);
        }

        return TableGroup(store, userId, now, Baccarat, 9, records);
    }

    private static P_PlayerInfo BlackjackGroup(LocalStore store, string userId, DateTimeOffset now)
    {
        var raw = store.State.GetProgress(userId, StatisticsStore.StatKind + Blackjack);
        var records = Keys(raw, BlackjackKeys);
        records["BET_AVERAGE"] = Quotient(raw, "CONSUME_COIN", "HAND_CNT", 1);
        records["WIN_RATE"] = Quotient(raw, "WIN", "HAND_CNT", 100);
        records["DOUBLE_DOWN_WIN_RATE"] = Quotient(raw, "DOUBLE_DOWN_WIN", "DOUBLE_DOWN", 100);
        return TableGroup(store, userId, now, Blackjack, 5, records);
    }

    private static P_PlayerInfo TableGroup(LocalStore store, string userId, DateTimeOffset now, string game, int gameType, Dictionary<string, long> records)
    {
        var group = new P_PlayerInfo { type = game, gameRecords = records };
        // The group already refers to this dictionary, so the rank keys added here appear in its
        // game records.
        Weeks(store, userId, now, gameType, RankMetric.TotalWon, records, "", out var graph, out var thisWeek);
        group.topRankTenWeek = graph;
        group.rankThisWeek = thisWeek?.Rank ?? 0;
        group.topCoinThisWeek = thisWeek?.Value ?? 0;
        var channels = store.State.GetProgress(userId, StatisticsStore.StatChannelKind + game);
        group.winCountByChannel = ByChannel(channels, 'W');
        group.drawCountByChannel = ByChannel(channels, 'D');
        group.loseCountByChannel = ByChannel(channels, 'L');
        group.topWeekHistory = [];
        // Limited to this player and the current week, biggest reward first; a week without plays
        // leaves the history empty.
        foreach (var play in store.Statistics.GetRankedPlays(gameType, byReward: true, WeekBestHands, userId, StatisticsStore.WeekKey(now)))
        {
            var entry = new Dictionary<string, string>(StringComparer.Ordinal)
            {
                ["HANDS"] = play.Hands,
                ["REWARD"] = play.Reward.ToString(CultureInfo.InvariantCulture),
                ["GAMEUID"] = play.GameUid,
            };
            if (gameType == 9)
            {
                entry["WINTYPE"] = play.WinType;
            }

            group.topWeekHistory.Add(entry);
        }

        // Without a recorded best win the three fields keep their defaults.
        if (store.Statistics.GetBest(userId, StatisticsStore.BestEarningKey + game) is { } best)
        {
            (group.biggestEarningReward, group.biggestEarningGameuid, group.biggestEarningGame) = best;
        }

        return group;
    }

    private static P_PlayerInfo SlotGroup(LocalStore store, string userId, DateTimeOffset now)
    {
        var raw = store.State.GetProgress(userId, StatisticsStore.StatKind + Slot);
        var records = new Dictionary<string, long>(StringComparer.Ordinal);
        var group = new P_PlayerInfo { type = Slot, slotMachine = Keys(raw, SlotKeys), gameRecords = records };
        Weeks(store, userId, now, 10, RankMetric.BestWin, records, "", out var graph, out var thisWeek);
        // The suffix keeps the second ranking's keys apart from the first's in the same
        // dictionary: BEST_RANK beside BEST_RANK_X.
        Weeks(store, userId, now, 10, RankMetric.BestMultiple, records, "_X", out var graphX, out var thisWeekX);
        group.topRankTenWeek = graph;
        group.topRankTenWeekX = graphX;
        group.rankThisWeek = thisWeek?.Rank ?? 0;
        group.topCoinThisWeek = thisWeek?.Value ?? 0;
        group.rankThisWeekX = thisWeekX?.Rank ?? 0;
        group.topMutipleThisWeek = thisWeekX?.Value ?? 0;
        if (store.Statistics.GetBest(userId, StatisticsStore.BestEarningKey + Slot) is { } best)
        {
            (group.biggestEarningReward, group.biggestEarningGameuid, group.biggestEarningGame) = best;
        }

        if (store.Statistics.GetBest(userId, StatisticsStore.BestMultipleKey + Slot) is { } multiple)
        {
            (group.biggestMultipleReward, group.biggestMultipleGameuid, group.biggestMultipleGame) = multiple;
        }

        return group;
    }

    // The ranks of the ten newest weeks (0: not ranked), this week's standing, and the counts of weeks ranked in the
    // top hundred, the best rank and its week, under the keys with the suffix.
    private static void Weeks(LocalStore store, string userId, DateTimeOffset now, int gameType, RankMetric metric, Dictionary<string, long> records,
        string suffix, out Dictionary<string, long> graph, out WeekStanding? thisWeek)
    {
        graph = new Dictionary<string, long>(StringComparer.Ordinal);
        var current = StatisticsStore.WeekKey(now);
        thisWeek = null;
        // Counts down so that the oldest week is added first; stepping by seven days gives each
        // pass its own week key.
        for (var back = GraphWeeks - 1; back >= 0; back--)
        {
            var week = StatisticsStore.WeekKey(now.AddDays(-7 * back));
            var standing = store.Statistics.GetWeekStanding(userId, gameType, week, metric);
            graph[week] = standing?.Rank ?? 0;
            // True on the last pass, where no days are subtracted, so this week's standing is kept
            // without asking the store again.
            if (week == current)
            {
                thisWeek = standing;
            }
        }

        long topHundred = 0, bestRank = 0, bestWeek = 0;
        // Goes through the weeks the store lists as played, not just the graph's ten, so a best
        // rank from long ago still counts.
        foreach (var week in store.Statistics.GetPlayedWeeks(userId, gameType))
        {
            if (store.Statistics.GetWeekStanding(userId, gameType, week, metric) is not { } standing)
            {
                continue;
            }

            topHundred += standing.Rank <= TopRank ? 1 : 0;
            // Zero means no rank found yet. The strict comparison keeps the first week met on a
            // tie: ranks 120, 7 and 7 give a best rank of 7 with the earlier-listed week, and a
            // top-hundred count of 2.
            if (bestRank == 0 || standing.Rank < bestRank)
            {
                bestRank = standing.Rank;
                // Accepts digits only; a week key of any other form throws.
                bestWeek = long.Parse(week, NumberStyles.None, CultureInfo.InvariantCulture);
            }
        }

        records["TOP_ONE_HUNDRED" + suffix] = topHundred;
        records["BEST_RANK" + suffix] = bestRank;
        records["BEST_RANK_WEEK" + suffix] = bestWeek;
    }

    /// <summary>
    /// Copies into a new dictionary, so computed values never reach the raw progress; a missing key
    /// becomes 0.
    /// </summary>
    private static Dictionary<string, long> Keys(IReadOnlyDictionary<string, long> raw, string[] keys)
    {
        var records = new Dictionary<string, long>(StringComparer.Ordinal);
        foreach (var key in keys)
        {
            records[key] = raw.GetValueOrDefault(key);
        }

        return records;
    }

    /// <summary>
    /// Multiplies before dividing, as 1 win in 3 would otherwise give 0 instead of 33. The result
    /// is cut, not rounded, and a missing, zero or negative divisor gives 0.
    /// </summary>
    private static long Quotient(IReadOnlyDictionary<string, long> raw, string over, string under, long scale)
    {
        var divisor = raw.GetValueOrDefault(under);
        return divisor > 0 ? raw.GetValueOrDefault(over) * scale / divisor : 0;
    }

    private static Dictionary<string, int> ByChannel(IReadOnlyDictionary<string, long> channels, char result)
    {
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var (item, count) in channels)
        {
            // Items have the form channel, bar, result letter: "A|W" counts under "A" when wins
            // are asked for. The length check skips an item with no channel before the bar.
            if (item.Length > 2 && item[^1] == result && item[^2] == '|')
            {
                // Capped before the cast, since a larger count would wrap to a wrong number.
                counts[item[..^2]] = (int)Math.Min(count, int.MaxValue);
            }
        }

        return counts;
    }
}
