using Cardlume.LocalServer.Assets;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// What the lobby reply shows besides the player's blocks: the notices of the lobby entry, the paging event
/// banners, and the server popups of the day's first visit. Button texts pair a label and an action word with
/// "=", pairs joined by "&amp;"; links the client opens are http addresses of this server's asset host.
/// </summary>
internal static class LobbyBoard
{
    public const string WelcomeNoticeId = "welcome";
    public const string SlotsNoticeId = "slots_daily";
    public const string TimeBonusPopup = "POPUP_TIME_BONUS";

    /// <summary>
    /// The notices of a session's first lobby reply: a welcome text the player may hide for the day, and a picture
    /// shown once a day. Later lobby replies of the session carry none, so a return to the lobby shows no notice.
    /// </summary>
    public static List<P_NoticeData> Notices(Uri assetBase) =>
    [
        new P_NoticeData
        {
            id = WelcomeNoticeId,
            type = "TXT",
            display = "OFFOPT",
            title = "카드룸에 오신 것을 환영합니다",
            content = "이 서버에서는 슬롯, 블랙잭, 바카라, 7포커, 바둑이를 즐길 수 있습니다.\n\n"
                + "타임 보너스가 준비될 때마다 로비에서 받고, 일일 미션을 완료해 코인을 더 모으세요. "
                + "테이블에서 행운을 빌어요!",
            button = "고객 지원=LINK&확인=CLOSE",
            link = new Uri(assetBase, AssetContent.SupportPage).AbsoluteUri,
        },
        new P_NoticeData
        {
            id = SlotsNoticeId,
            type = "IMG",
            display = "DAILY1",
            title = "오늘의 슬롯",
            content = LobbyPictures.Address(LobbyPictures.NoticeSlots),
            button = "플레이=CLOSE",
        },
    ];

    /// <summary>The banner pages, in their order; each page's picture and action are its second ones.</summary>
    public static List<P_EventBanner> Banners(Uri assetBase) =>
    [
        Banner("1", LobbyPictures.BannerTimeBonus, "GAMEUI", "TIME_BONUS"),
        Banner("2", LobbyPictures.BannerMission, "GAMEUI", "MISSION"),
        Banner("3", LobbyPictures.BannerSupport, "LINK", new Uri(assetBase, AssetContent.SupportPage).AbsoluteUri),
    ];

    /// <summary>The popups of the lobby reply: on the day's first visit the time bonus, when it is ready; none otherwise.</summary>
    public static List<P_Popup> Popups(bool newDay, bool timeBonusReady) =>
        newDay && timeBonusReady
            ? [new P_Popup { type = TimeBonusPopup, title = "TIME_BONUS" }]
            : [];

    private static P_EventBanner Banner(string order, string picture, string type, string link) => new()
    {
        showList = true,
        order = order,
        image = LobbyPictures.Address(picture),
        type = type,
        link = link,
        image2 = LobbyPictures.Address(picture),
        type2 = type,
        link2 = link,
    };
}
