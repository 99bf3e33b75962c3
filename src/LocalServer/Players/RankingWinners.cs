using System.Globalization;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Players;

/// <summary>
/// The end of a ranking week: a player who finished last week in the first hundred of a ranking gets, once per
/// ranking and week, the prize of the final rank as an inbox message (sub type "RANK") and a "RANKING" server
/// popup that names the rank, the ranking ("SLT", "SLTX", "BJ", "BCR") and leads to the inbox. The message and the
/// mark that it was given are written in one transaction.
/// </summary>
internal static class RankingWinners
{
    public const string MarkKind = "RANKING_WINNER";

    private static readonly (int GameType, RankingBoard.Kind Kind, string Tag, string Name)[] Rankings =
    [
        (10, RankingBoard.Kind.RankLast, "SLT", "슬롯"),
        (10, RankingBoard.Kind.RankLastX, "SLTX", "슬롯 배수"),
        (5, RankingBoard.Kind.RankLast, "BJ", "블랙잭"),
        (9, RankingBoard.Kind.RankLast, "BCR", "바카라"),
    ];

    /// <summary>The popups of the prizes given now (none when every prize of last week was given already).</summary>
    public static List<P_Popup> Give(ServerContext server, string userId)
    {
        ArgumentNullException.ThrowIfNull(server);
        var popups = new List<P_Popup>();
        var now = server.Clock.GetUtcNow();
        var week = StatisticsStore.WeekKey(now.AddDays(-7));
        foreach (var (gameType, kind, tag, name) in Rankings)
        {
            var standing = server.Store.Statistics.GetWeekStanding(userId, gameType, week, RankingBoard.MetricOf(gameType, kind));
            if (standing is null || RankingBoard.Prize(standing.Rank) is not { Length: > 0 } prize)
            {
                continue;
            }

            var rank = standing.Rank.ToString(CultureInfo.InvariantCulture);
            var message = new InboxMessage("SYSTEM", "RANK", "주간 랭킹", $"지난주 {name} 랭킹 {rank}위 상품입니다.", prize,
                new Dictionary<string, string>(StringComparer.Ordinal), now.AddDays(Inbox.ExpiryDays).ToUnixTimeSeconds());
            if (!server.Store.Inbox.AddInboxMessageOnce(userId, MarkKind, tag + ":" + week, message))
            {
                continue;
            }

            popups.Add(new P_Popup
            {
                type = "RANKING",
                title = "주간 랭킹",
                text = $"지난주 {name} 랭킹 {rank}위를 달성했습니다. 우편함에서 상품을 받으세요.",
                button = "INBOX&CLOSE",
                options = new Dictionary<string, string>(StringComparer.Ordinal)
                {
                    ["RANK"] = rank,
                    ["SUBTITLE"] = "랭킹 달성을 축하합니다!",
                    ["TAG"] = tag,
                },
            });
        }

        return popups;
    }
}
