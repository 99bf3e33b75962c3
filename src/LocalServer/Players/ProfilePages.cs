using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Players;

/// <summary>
/// What the per-game profile pages read beside the statistics groups: for Baccarat the rounds won and lost today
/// ("TODAY") and in all ("TOTAL"), the bet areas won and lost ("PW", "BW", "TIE", "PP", "BP" and the Super Six tables' "S6"), today's and the
/// all-time best win ("TODAY_MAX_WIN_COIN", "MAX_WIN_COIN"); for the slot machines today's spins, best win and
/// winnings and the all-time best win, the coin amounts in thousandths of a coin as the slot pages read them.
/// </summary>
internal static class ProfilePages
{
    /// <summary>Slot-coin units per coin.</summary>
    public const long SlotCoinUnits = 1000;

    private static readonly (string Area, string Won, string Bet)[] BaccaratAreas =
    [
        ("PW", "PLAYER_HANDS_WIN", "PLAYER_HANDS_BET"),
        ("BW", "BANKER_HANDS_WIN", "BANKER_HANDS_BET"),
        ("TIE", "TIE_WIN", "TIE_BET"),
        ("PP", "PLAYER_PAIR_WIN", "PLAYER_PAIR_BET"),
        ("BP", "BANKER_PAIR_WIN", "BANKER_PAIR_BET"),
        ("S6", "SUPER_SIX_WIN", "SUPER_SIX_BET"),
    ];

    /// <summary>The card games of another player's profile, by the key the friend pages read and the tables' game name.</summary>
    private static readonly (string Key, string Game)[] FriendGames =
        [("POKER7", "Poker7"), ("BADUKI", "Baduki"), ("BACCARAT", "Baccarat"), ("HOLDEM", "Holdem")];

    /// <summary>Adds another player's card-game tallies, coins and slot day to the common group of that player's profile.</summary>
    public static void FillFriend(LocalStore store, string userId, IEnumerable<P_PlayerInfo> groups)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(groups);
        if (groups.FirstOrDefault(group => group.type == PlayerStatistics.Common) is not { } common)
        {
            return;
        }
        common.friendCoin = store.Goods.GetGoods(userId, GoodsKind.Coin);
        common.friendTotalResult = new Dictionary<string, P_GameResult>(StringComparer.Ordinal);
        common.friendTodayResult = new Dictionary<string, P_GameResult>(StringComparer.Ordinal);
        foreach (var (key, game) in FriendGames)
        {
            var records = store.Tables.GetCardRecords(userId, game);
            common.friendTotalResult[key] = Tally(records.GetValueOrDefault("TOTAL_WIN"), records.GetValueOrDefault("TOTAL_LOSE"));
            common.friendTodayResult[key] = Tally(records.GetValueOrDefault("TODAY_WIN"), records.GetValueOrDefault("TODAY_LOSE"));
        }
        var total = store.State.GetProgress(userId, StatisticsStore.StatKind + PlayerStatistics.Slot);
        var today = store.Statistics.GetDayProgress(userId, PlayerStatistics.Slot);
        common.friendSlotMachine = new Dictionary<string, long>(StringComparer.Ordinal)
        {
            ["TODAY_SPIN_COUNT"] = today.GetValueOrDefault("TOTAL_SPIN_COUNT"),
            ["TOTAL_SPIN_COUNT"] = total.GetValueOrDefault("TOTAL_SPIN_COUNT"),
            ["TODAY_TOTAL_SLOTCOIN"] = Units(today.GetValueOrDefault(StatisticsStore.DayWonItem)),
        };
    }

    /// <summary>Adds the page keys to the player's Baccarat and slot groups.</summary>
    public static void Fill(LocalStore store, string userId, IEnumerable<P_PlayerInfo> groups)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(groups);
        foreach (var group in groups)
        {
            switch (group.type)
            {
                case PlayerStatistics.Baccarat:
                    Baccarat(store, userId, group);
                    break;
                case PlayerStatistics.Slot:
                    Slot(store, userId, group);
                    break;
            }
        }
    }

    private static void Baccarat(LocalStore store, string userId, P_PlayerInfo group)
    {
        var total = store.State.GetProgress(userId, StatisticsStore.StatKind + PlayerStatistics.Baccarat);
        var today = store.Statistics.GetDayProgress(userId, PlayerStatistics.Baccarat);
        group.gameResults = new Dictionary<string, P_GameResult>(StringComparer.Ordinal)
        {
            ["TODAY"] = Tally(today.GetValueOrDefault("WIN"), today.GetValueOrDefault("LOSE")),
            ["TOTAL"] = Tally(total.GetValueOrDefault("WIN"), total.GetValueOrDefault("LOSE")),
        };
        group.handResults = new Dictionary<string, P_GameResult>(StringComparer.Ordinal);
        foreach (var (area, won, bet) in BaccaratAreas)
        {
            var wins = total.GetValueOrDefault(won);
            group.handResults[area] = Tally(wins, Math.Max(0, total.GetValueOrDefault(bet) - wins));
        }

        group.gameRecords ??= new Dictionary<string, long>(StringComparer.Ordinal);
        group.gameRecords["TODAY_MAX_WIN_COIN"] = today.GetValueOrDefault(StatisticsStore.DayMaxWinItem);
        group.gameRecords["MAX_WIN_COIN"] = store.Statistics.GetBest(userId, StatisticsStore.BestEarningKey + PlayerStatistics.Baccarat)?.Value ?? 0;
    }

    private static void Slot(LocalStore store, string userId, P_PlayerInfo group)
    {
        var today = store.Statistics.GetDayProgress(userId, PlayerStatistics.Slot);
        group.slotMachine ??= new Dictionary<string, long>(StringComparer.Ordinal);
        group.slotMachine["TODAY_SPIN_COUNT"] = today.GetValueOrDefault("TOTAL_SPIN_COUNT");
        group.slotMachine["TODAY_MAX_WIN_SLOTCOIN"] = Units(today.GetValueOrDefault(StatisticsStore.DayMaxWinItem));
        group.slotMachine["TODAY_TOTAL_SLOTCOIN"] = Units(today.GetValueOrDefault(StatisticsStore.DayWonItem));
        group.slotMachine["MAX_WIN_SLOTCOIN"] = Units(store.Statistics.GetBest(userId, StatisticsStore.BestEarningKey + PlayerStatistics.Slot)?.Value ?? 0);
    }

    private static long Units(long coins) => coins > long.MaxValue / SlotCoinUnits ? long.MaxValue : coins * SlotCoinUnits;

    private static P_GameResult Tally(long win, long lose) => new() { win = Narrow(win), lose = Narrow(lose) };

    private static int Narrow(long value) => (int)Math.Clamp(value, 0, int.MaxValue);
}
