using Cardlume.LocalServer.Store;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Players;

/// <summary>A player's place in the week's ranking of a table game, as the table shows it at entry (the rankings' own board ranks by the coins won).</summary>
internal static class TableWeekRank
{
    public static int Of(ServerContext server, string userId, GameType game)
    {
        ArgumentNullException.ThrowIfNull(server);
        var week = StatisticsStore.WeekKey(server.Clock.GetUtcNow());
        return server.Store.Statistics.GetWeekStanding(userId, (int)game, week, RankingBoard.MetricOf((int)game, RankingBoard.Kind.Rank)) is { } standing
            ? standing.Rank
            : 0;
    }
}
