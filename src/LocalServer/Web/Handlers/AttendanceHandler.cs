using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// The attendance double: once a day, after the day's attendance, one watched attendance video pays the day's
/// week-day reward again. Without the day's attendance, a second time, or without a watched video it is refused.
/// </summary>
internal static class AttendanceHandler
{
    public static void Register(WebHandlerRegistry registry) => registry.Add<ToS_ATTENDANCE_AD_REWARD>(Double);

    private static WebReply Double(ToS_ATTENDANCE_AD_REWARD claim, WebRequest request)
    {
        var store = request.Server.Store;
        var userId = request.RequiredSession.UserId;
        var now = request.Server.Clock.GetUtcNow();
        var book = new AttendanceBook(store, userId);
        if (!book.IsTaken(now) || book.IsDoubled(now))
        {
            return RequestErrors.Refused(RequestErrors.RewardNotReady, "오늘 두 배로 받을 출석 보상이 없습니다.");
        }

        var videos = book.UnpaidVideos();
        if (videos.Count == 0)
        {
            return RequestErrors.Refused(AdvertisingHandler.AdNotWatched, "보상을 기다리는 시청한 광고가 없습니다.");
        }

        foreach (var video in videos)
        {
            if (book.TryDouble(now, video, out var paid))
            {
                var blocks = SessionPlayer.Blocks(request);
                return WebReply.Of(blocks.WithClocks(new ToC_ATTENDANCE_AD_REWARD { C_PlayerData = blocks.PlayerData(ShopHandlers.CoinDelta(paid)) }));
            }
        }

        return RequestErrors.Refused(RequestErrors.RewardNotReady, "오늘 두 배로 받을 출석 보상이 없습니다.");
    }
}
