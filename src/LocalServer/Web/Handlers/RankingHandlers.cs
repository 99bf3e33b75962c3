using System.Text.Json.Nodes;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// Weekly rankings, replays and big-win banners. Games record their results as they are played;
/// until a game has, its ranking holds only the player's own unranked row and no replay exists. The
/// banners are the slot big wins (<see cref="BannerFeed"/>).
/// </summary>
internal static class RankingHandlers
{
    public static void Register(WebHandlerRegistry registry)
    {
        registry.Add<ToS_HISTORY_DATA>(History);
        registry.Add<ToS_RECORD_DATA>((_, _) => RequestErrors.Refused(RequestErrors.NoRecord, "This game record is no longer kept."));
        registry.Add<ToS_GAME_BANNER_DATA>((_, request) => WebReply.Of(new ToC_GAME_BANNER_DATA
        {
            banner = BannerFeed.Build(request.Server.Store.GetSlotBigWins(BannerFeed.Shown), request.Server.Clock.GetUtcNow()),
        }));
    }

    private static WebReply History(ToS_HISTORY_DATA history, WebRequest request)
    {
        var now = request.Server.Clock.GetUtcNow();
        var settings = SessionPlayer.Blocks(request).SettingData();
        var ownRow = new JsonObject
        {
            ["UID"] = request.RequiredSession.UserId,
            ["NICKNAME"] = settings[PlayerKeys.Nickname],
            ["AVATAR"] = settings.GetValueOrDefault(PlayerKeys.Avatar, NewPlayer.Avatar),
            ["TOTAL_REWARD"] = 0,
            ["LIMIT_HAVE_MONEY"] = 0,
            ["BET_TOTAL"] = 0,
            ["PLAYTIME"] = 0,
            ["MULTIPLE"] = 0,
            ["REWARD"] = 0,
            ["PRIZE"] = string.Empty,
            ["GAMEUID"] = string.Empty,
            ["MODE"] = string.Empty,
            ["SLOTTYPE"] = string.Empty,
        };
        return WebReply.Of(new ToC_HISTORY_DATA
        {
            remainSec = ServerCalendar.SecondsUntil(now, ServerCalendar.NextWeek(now)),
            rank = 0,
            myRankHistory = ownRow,
            history = new JsonArray(),
        });
    }
}
