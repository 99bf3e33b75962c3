/*
 * Gives the dispatcher tests a popup scene in which nothing leaves the process. Its constructor
 * swaps the static routes and popup actions for lambdas that append one line to Calls, then
 * fetches the dispatcher that derived tests drive. Derived classes build records with Record,
 * advance the queue and compare Calls, or use ShownMessage for the one popup that is really built.
 */
using Cardlume.Client.Tests.Core.Popups;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Widgets;

namespace Cardlume.Client.Tests.Core.ServerPopups;

/// <summary>
/// The popup scene with every hand-over of the server popup dispatcher recording into <see cref="Calls"/>:
/// the dedicated popups (as "open Name"), the screen switch, the transition, popups by name, the web page
/// popup, the shop deal popups, the system browser, the restart, the sign-out and the quit.
/// </summary>
public abstract class ServerPopupScene : PopupScene
{
    /// <summary>
    /// Each name gets a recording opener in the constructor. A popup that the dispatcher opens by a
    /// name outside this list would leave no "open" line in Calls.
    /// </summary>
    public static readonly string[] DedicatedPopups =
    [
        "PopRewardDaily", "PopRewardTurbo", "PopRewardInstant", "PopAttendanceNewbie", "PopAttendance",
        "PopExchangeGuide", "PopShopHealing", "PopRefill", "PopInsufficientRefill", "PopRankingWinner",
        "PopFacebookConnect", "PopFacebookComplete", "PopAdSpins", "BtnLobbyTimeBonus", "PopToastUnlockProfile",
        "PopToastMiddle", "PopToast", "PopReturnReward", "SceneMission", "PopSettingAccountsDelete",
        "PopInsufficientCoin", "PopInsufficientVoucher", "PopServerImgFullscreen", "PopServerImg",
        "PopLotteryTicket", "ProductPopupManager", "PopMaxAlert", "PopVerification", "PopNotice", "PopOfferProduct",
    ];

    protected ServerPopupScene()
    {
        foreach (var name in DedicatedPopups)
        {
            // The record's text goes into the line, so tests can tell apart two records that open
            // the same popup.
            ServerPopupRoutes.RegisterOpener(name, record => Calls.Add($"open {name} {record.text}"));
        }
        ServerPopupRoutes.SwitchScreen = (scene, tab) => Calls.Add($"screen {scene} {tab}");
        // The action runs at once inside the call, so "transition" always stands before the line
        // of whatever it leads to.
        ServerPopupRoutes.Transition = action =>
        {
            Calls.Add("transition");
            action();
        };
        // Trimming drops the space left by a missing argument, which gives "popup PopInbox" rather
        // than a line with a trailing blank.
        ServerPopupRoutes.OpenPopup = (name, argument) => Calls.Add($"popup {name} {argument}".TrimEnd());
        ServerPopupRoutes.WebView = (title, link) => Calls.Add($"webview {title}|{link}");
        ServerPopupRoutes.ShopDeal = (frame, deal, openShop) => Calls.Add($"deal {frame} {deal.BannerId} {openShop}");
        ServerPopupRoutes.ShopSelectTab = tab => Calls.Add($"shop tab {tab}");
        // Calls is a property with an initializer, which C# runs before the constructor body, so
        // the list already exists here.
        Device.UrlOpener = new Recorder(Calls);
        PopServerBase.RestartClient = () => Calls.Add("restart");
        PopServerBase.SignOutAll = () => Calls.Add("sign out");
        PopServerBase.Quit = () => Calls.Add("quit");
        PopServerBase.CloseSession = () => Calls.Add("close session");
        PopServerBase.CloseCommunity = () => Calls.Add("close community");
        Dispatcher = ServerPopupManager.GetInstance()!;
    }

    protected List<string> Calls { get; } = [];

    protected ServerPopupManager Dispatcher { get; }

    /// <summary>
    /// Title and text default to filled values because a record with neither opens nothing; tests
    /// for that case pass empty strings.
    /// </summary>
    protected static P_Popup Record(string? type, string? text = "text", string? title = "title", string? button = null,
        string? link = null, string? close = null, Dictionary<string, string>? options = null) =>
        new() { type = type, text = text, title = title, button = button, link = link, close = close, options = options };

    /// <summary>The shown server message popup, or none.</summary>
    protected static PopServerMsg? ShownMessage()
    {
        // A message popup can be ready and yet hidden after closing, so only an active node counts
        // as shown.
        var manager = PopupManager.GetInstance()!;
        return manager.IsReady(ServerPopupManager.POP_SERVER_MSG)
            && manager.Get(ServerPopupManager.POP_SERVER_MSG) is { ActiveSelf: true } node
            ? node.GetComponent<PopServerMsg>()
            : null;
    }

    public override void Dispose()
    {
        // The opener is static, so the logging one is installed again before the base class tears
        // the scene down.
        Device.UrlOpener = new LoggingUrlOpener();
        base.Dispose();
    }

    private sealed class Recorder(List<string> calls) : IUrlOpener
    {
        public void Open(string url) => calls.Add("browser " + url);
    }
}
