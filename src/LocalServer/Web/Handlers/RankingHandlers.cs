using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// Weekly rankings, replays and big-win banners. The rankings are <see cref="RankingBoard"/>'s, from the plays the
/// games recorded as they were played; a replay is the record kept with a ranked play or a player's best (a
/// record no longer kept, or an id never given, is refused). The banners are the slot big wins
/// (<see cref="BannerFeed"/>).
/// </summary>
internal static class RankingHandlers
{
    public static void Register(WebHandlerRegistry registry)
    {
        registry.Add<ToS_HISTORY_DATA>(History);
        registry.Add<ToS_RECORD_DATA>(Record);
        registry.Add<ToS_GAME_BANNER_DATA>((_, request) => WebReply.Of(new ToC_GAME_BANNER_DATA
        {
            banner = BannerFeed.Build(request.Server.Store.Slots.GetSlotBigWins(BannerFeed.Shown), request.Server.Clock.GetUtcNow()),
        }));
    }

    private static WebReply History(ToS_HISTORY_DATA history, WebRequest request)
    {
        var now = request.Server.Clock.GetUtcNow();
        if (history.gameType is not (5 or 9 or 10) || history.historyType is < 0 or > 5)
        {
            return RequestErrors.Refused(RequestErrors.NoRecord, "보관되지 않는 랭킹입니다.");
        }

        var (rows, rank, own) = RankingBoard.Build(request.Server, request.RequiredSession.UserId, history.gameType, (RankingBoard.Kind)history.historyType);
        return WebReply.Of(new ToC_HISTORY_DATA
        {
            remainSec = ServerCalendar.SecondsUntil(now, ServerCalendar.NextWeek(now)),
            rank = rank,
            myRankHistory = own,
            history = rows,
        });
    }

    private static WebReply Record(ToS_RECORD_DATA record, WebRequest request) =>
        request.Server.Store.Statistics.GetGameRecord(record.gameId) is { } kept
            ? WebReply.Of(new ToC_RECORD_DATA { data = kept.Data, channelData = kept.ChannelData })
            : RequestErrors.Refused(RequestErrors.NoRecord, "더 이상 보관되지 않는 게임 기록입니다.");
}
