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

    /// <summary>The notices: a welcome text the player may hide for the day, and a picture shown once a day.</summary>
    public static List<P_NoticeData> Notices(Uri assetBase) =>
    [
        new P_NoticeData
        {
            id = WelcomeNoticeId,
            type = "TXT",
            display = "OFFOPT",
            title = "Welcome to Cardlume",
            content = "Slots, Blackjack and Baccarat are open on this server.\n\n"
                + "Collect the time bonus from the lobby every time it is ready, and finish the daily missions for more coins. "
                + "Good luck at the tables!",
            button = "Support=LINK&OK=CLOSE",
            link = new Uri(assetBase, AssetContent.SupportPage).AbsoluteUri,
        },
        new P_NoticeData
        {
            id = SlotsNoticeId,
            type = "IMG",
            display = "DAILY1",
            title = "Today in the slots",
            content = LobbyPictures.Address(LobbyPictures.NoticeSlots),
            button = "Play=CLOSE",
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
