using System.Security.Cryptography;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// The ad-spins wheel's two requests. "PLAYAD" answers "ok" while a spin may start ("WAIT" while the next spin
/// waits, "END" after the day's last). "REWARD" spins: it picks one of the slots not won today, pays it and the
/// streak reward the day's count reaches, and answers with the new counters in the player data. The day's first
/// spin is free; every other takes one watched video of the wheel, told by the ad network's callback. A spin
/// before its time, past the day's last, or without a watched video is refused.
/// </summary>
internal static class AdSpinHandler
{
    public const string SpinsOver = "ADSPIN_END";
    public const string Waiting = "WAIT";
    public const string Over = "END";

    public static WebReply Handle(ToS_ADVERTISING advertising, WebRequest request) => advertising.action switch
    {
        AdvertisingHandler.PlayAd => Play(request),
        AdvertisingHandler.Reward => Spin(request),
        _ => RequestErrors.Refused(AdvertisingHandler.UnknownAd, "알 수 없는 광고 요청입니다."),
    };

    private static WebReply Play(WebRequest request)
    {
        var book = Book(request);
        var result = book.IsOver ? Over : book.IsWaiting ? Waiting : AdvertisingHandler.Ok;
        return WebReply.Of(SessionPlayer.Blocks(request).WithClocks(new ToC_ADVERTISING { action = AdvertisingHandler.PlayAd, type = AdSpins.Type, result = result }));
    }

    private static WebReply Spin(WebRequest request)
    {
        var book = Book(request);
        if (book.IsOver)
        {
            return RequestErrors.Refused(SpinsOver, "오늘 남은 스핀이 없습니다.");
        }

        if (book.IsWaiting)
        {
            return RequestErrors.Refused(RequestErrors.RewardNotReady, "다음 스핀이 아직 준비되지 않았습니다.");
        }

        IReadOnlyList<string?> videos = book.Count == 0 ? [null] : [.. book.UnpaidVideos()];
        if (videos.Count == 0)
        {
            return RequestErrors.Refused(AdvertisingHandler.AdNotWatched, "보상을 기다리는 시청한 광고가 없습니다.");
        }

        var open = book.OpenSlots;
        var slot = open[RandomNumberGenerator.GetInt32(open.Count)];
        foreach (var video in videos)
        {
            // Two claims at once may pick the same video: its mark lets one of them pay, and the other looks further.
            if (!book.TrySpin(slot, video, out var paid))
            {
                continue;
            }

            var blocks = SessionPlayer.Blocks(request);
            return WebReply.Of(blocks.WithClocks(new ToC_ADVERTISING
            {
                action = AdvertisingHandler.Reward,
                type = AdSpins.Type,
                result = AdvertisingHandler.Ok,
                C_PlayerData = blocks.PlayerData(ShopHandlers.CoinDelta(paid)),
            }));
        }

        return RequestErrors.Refused(RequestErrors.RewardNotReady, "이미 받은 스핀입니다.");
    }

    private static AdSpinBook Book(WebRequest request) =>
        new(request.Server.Store, request.RequiredSession.UserId, request.Server.Clock.GetUtcNow());
}
