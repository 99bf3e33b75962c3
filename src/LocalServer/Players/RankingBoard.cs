using System.Globalization;
using System.Text.Json.Nodes;
using Cardlume.LocalServer.Store;

namespace Cardlume.LocalServer.Players;

/// <summary>
/// The weekly rankings of the three casino games from the plays the games recorded. The card games rank their
/// players by the coins won in the week; the slot machines by the biggest single win (a free-spin round counts as
/// one), and in their multiplier rankings by the biggest win multiple. A ranking shows its first hundred; last
/// week's rows carry their prize. The history lists show the game's newest 50 wins (latest) or its 50 biggest
/// (top). Rows are in the client's ranking row shape.
/// </summary>
internal static class RankingBoard
{
    public const int Shown = 100;
    public const int HistoryShown = 50;

    /// <summary>The kind of ranking asked for (the client's history type).</summary>
    public enum Kind
    {
        Rank = 0,
        RankLast = 1,
        RankX = 2,
        RankLastX = 3,
        Latest = 4,
        Top = 5,
    }

    /// <summary>The prize of a final rank, as a price text; empty outside the prizes.</summary>
    public static string Prize(int rank) => rank switch
    {
        1 => "COIN:1000000",
        2 => "COIN:500000",
        3 => "COIN:300000",
        >= 4 and <= 10 => "COIN:100000",
        >= 11 and <= Shown => "COIN:10000",
        _ => "",
    };

    public static RankMetric MetricOf(int gameType, Kind kind) =>
        gameType != 10 ? RankMetric.TotalWon : kind is Kind.RankX or Kind.RankLastX ? RankMetric.BestMultiple : RankMetric.BestWin;

    /// <summary>The ranking's rows, the player's own rank (0: not ranked) and own row.</summary>
    public static (JsonArray Rows, int Rank, JsonObject Own) Build(ServerContext server, string userId, int gameType, Kind kind)
    {
        var store = server.Store;
        var now = server.Clock.GetUtcNow();
        var rows = new JsonArray();
        if (kind is Kind.Latest or Kind.Top)
        {
            foreach (var play in store.Statistics.GetRankedPlays(gameType, kind == Kind.Top, HistoryShown))
            {
                rows.Add(Row(store, play.UserId, play, play.Reward, ""));
            }

            return (rows, 0, EmptyRow(store, userId));
        }

        var last = kind is Kind.RankLast or Kind.RankLastX;
        var week = StatisticsStore.WeekKey(last ? now.AddDays(-7) : now);
        var metric = MetricOf(gameType, kind);
        foreach (var standing in store.Statistics.GetWeekStandings(gameType, week, metric, Shown))
        {
            rows.Add(Row(store, standing.UserId, standing.Best, RowReward(metric, standing), last ? Prize(standing.Rank) : ""));
        }

        if (store.Statistics.GetWeekStanding(userId, gameType, week, metric) is not { } own)
        {
            return (rows, 0, EmptyRow(store, userId));
        }

        return (rows, own.Rank, Row(store, userId, own.Best, RowReward(metric, own), last ? Prize(own.Rank) : ""));
    }

    // The card games' rows show the week's total won; a slot row its play's own win (its multiple shows beside it).
    private static long RowReward(RankMetric metric, WeekStanding standing) => metric == RankMetric.TotalWon ? standing.Value : standing.Best.Reward;

    private static JsonObject Row(LocalStore store, string userId, RankedPlay play, long reward, string prize) => new()
    {
        ["UID"] = userId,
        ["NICKNAME"] = FriendBook.Nickname(store, userId),
        ["AVATAR"] = FriendBook.Avatar(store, userId),
        ["TOTAL_REWARD"] = reward,
        ["LIMIT_HAVE_MONEY"] = play.Stage,
        ["BET_TOTAL"] = play.Bet,
        ["PLAYTIME"] = play.PlayedAt,
        ["MULTIPLE"] = play.Multiple,
        ["REWARD"] = reward,
        ["PRIZE"] = prize,
        ["GAMEUID"] = play.GameUid,
        ["MODE"] = play.Mode,
        ["SLOTTYPE"] = play.SlotType,
    };

    private static JsonObject EmptyRow(LocalStore store, string userId) =>
        Row(store, userId, new RankedPlay(userId, "", 0, 0, 0, 0, "", "", "", "", 0), 0, "");

    /// <summary>The week key as the client's numbers show it (YYMMDD).</summary>
    public static long WeekNumber(string week) => long.Parse(week, NumberStyles.None, CultureInfo.InvariantCulture);
}
