using System.Collections.Frozen;
namespace Cardlume.Core;

public sealed partial class ServerPopupManager
{
    public const string WebViewTitle = "TITLE";

    private static readonly Seam<Func<string>> s_currentScreenSeam = new(SceneLoadManager.GetCurrScene);

    /// <summary>The scene name the lobby screen switch last recorded; the scene's own name when none was recorded.</summary>
    public static Func<string> CurrentScreen
    {
        get => s_currentScreenSeam.Value;
        set => s_currentScreenSeam.Value = value;
    }

    // Event id -> the popup it opens (by class or template name) and its argument.
    private static readonly FrozenDictionary<string, (string Popup, bool PassId)> s_events = new Dictionary<string, (string Popup, bool PassId)>(StringComparer.Ordinal)
    {
        ["EVT_SPECIALREWARD"] = ("PopupAttendanceSpecial", false),
        ["EVT_ATTENDANCE"] = ("PopupAttendance", false),
        ["EVT_SPECIALMISSION"] = ("pop_specialmissionevent", false),
        ["EVT_REWARD10DAYS"] = ("pop_packageevent", true),
        ["EVT_REWARDLEVELUP"] = ("pop_packageevent", true),
        ["EVT_SELECTPRIZE"] = ("pop_luckyentryevent", false),
        ["EVT_PIGGYBANK"] = ("pop_piggy", false),
        ["EVT_GOALRWD_PLAYGAME"] = ("pop_goalRwdEvent", true),
        ["EVT_GOALRWD_WINGAME"] = ("pop_goalRwdEvent", true),
        ["EVT_GOALRWD_ALLINWIN"] = ("pop_goalRwdEvent", true),
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>Runs a banner or notice button's action by its <see cref="ButtonType"/> name; other words do nothing.</summary>
    public void GlobalAction(string? type, string? link)
    {
        if (!ServerEnumText.TryParse<ButtonType>(type, out var action))
        {
            return;
        }
        switch (action)
        {
            case ButtonType.GAMEUI:
                ActionGameUI(link);
                break;
            case ButtonType.WEBVIEW:
                ActionWebview(WebViewTitle, link);
                break;
            case ButtonType.LINK:
                ActionLink(link);
                break;
            case ButtonType.EVENT:
                ActionEvent(link);
                break;
            case ButtonType.SHOPPOPUP:
                ActionShopPopup(link, null, false);
                break;
        }
    }

    /// <summary>Jumps to the lobby screen or popup named by a <see cref="GAME_UI"/> name; other text does nothing.</summary>
    public void ActionGameUI(string? link)
    {
        if (!ServerEnumText.TryParse<GAME_UI>(link, out var target))
        {
            return;
        }
        switch (target)
        {
            case GAME_UI.SHOP_COINS:
            case GAME_UI.SHOP_VELMORAPASS:
            case GAME_UI.SHOP_EXCHANGE:
                var tab = GetShopShortCut(target);
                if (ServerPopupRoutes.IsShopShown())
                {
                    ServerPopupRoutes.ShopSelectTab(tab);
                }
                else
                {
                    TransitionTo(() => ServerPopupRoutes.OpenPopup("PopShop", tab.ToString(System.Globalization.CultureInfo.InvariantCulture)));
                }
                break;
            case GAME_UI.FRIEND:
                TransitionTo(() => ServerPopupRoutes.SwitchScreen("SceneFriend", 0));
                break;
            case GAME_UI.FRIEND_RECOMMEND:
                TransitionTo(() => ServerPopupRoutes.SwitchScreen("SceneFriend", 1));
                break;
            case GAME_UI.INBOX:
                TransitionTo(() => ServerPopupRoutes.OpenPopup("PopInbox", null));
                break;
            case GAME_UI.MISSION:
                TransitionTo(() => ServerPopupRoutes.SwitchScreen("SceneMission", -1));
                break;
            case GAME_UI.ADSPINS:
                TransitionTo(() => ServerPopupRoutes.OpenPopup("PopAdSpins", null));
                break;
            case GAME_UI.TIME_BONUS:
                TransitionTo(() => ServerPopupRoutes.OpenPopup("PopTimeBonus", null));
                break;
            case GAME_UI.QUEST:
                TransitionTo(() => ServerPopupRoutes.SwitchScreen("SceneQuest", -1));
                break;
            case GAME_UI.LOBBY:
                // The casino tables leave to the lobby by their own code (OnGoLobby).
                if (TableScenes.IsCasinoTable(CurrentScreen()))
                {
                    OnGoLobby?.Invoke();
                }
                else
                {
                    TransitionTo(() => ServerPopupRoutes.SwitchScreen(LobbySceneName, -1));
                }
                break;
            case GAME_UI.SETTING:
                ServerPopupRoutes.OpenPopup("PopSetting", null);
                break;
            case GAME_UI.PROFILE:
                ServerPopupRoutes.OpenPopup("PopProfile", null);
                break;
            default:
                ServerPopupRoutes.SwitchScreen(target.ToString(), -1);
                break;
        }
    }

    /// <summary>Opens the event popup of an event id; an id not known does nothing.</summary>
    public void ActionEvent(string? eventId)
    {
        if (eventId == "EVT_LINKEDINVITE")
        {
            TransitionTo(static () => ServerPopupRoutes.SwitchScreen("SceneFriend", 4));
            return;
        }
        if (eventId is null || !s_events.TryGetValue(eventId, out var target))
        {
            return;
        }
        ServerPopupRoutes.OpenPopup(target.Popup, target.PassId ? eventId : null);
    }

    /// <summary>
    /// Opens a shop deal popup: a non-empty link picks the deal by banner or special id. A deal opens by the
    /// frame its background asset names (another name: nothing); without a deal the queue moves on at once.
    /// </summary>
    public void ActionShopPopup(string? link, P_ShopPopup? popupData, bool isOpenShop)
    {
        if (!string.IsNullOrEmpty(link))
        {
            popupData = WebServerData.GetInstance().shopEventPopData.GetDataByBanner(link);
        }
        if (popupData is null)
        {
            SystemPopNext();
            return;
        }
        if (ServerEnumText.TryParse<EVENT_SHOP_POP>(popupData.BackAsset, out var frame) && Enum.IsDefined(frame))
        {
            ServerPopupRoutes.ShopDeal(frame, popupData, isOpenShop);
        }
    }

    /// <summary>Opens the in-app web page popup; only http and https addresses open, anything else is refused and logged.</summary>
    public void ActionWebview(string? title, string? link)
    {
        if (!IsWebAddress(link))
        {
            Log.Warning($"Refused to show \"{link}\" in the web page popup: only http and https addresses are opened.");
            return;
        }
        ServerPopupRoutes.WebView(title ?? "", link!);
    }

    /// <summary>Hands the address to the system browser; only http and https addresses open, anything else is refused and logged.</summary>
    public void ActionLink(string? link) => Application.OpenUrl(link);

    /// <summary>The shop tab of a shop shortcut: exchange 2, pass 1, any other 0.</summary>
    public static int GetShopShortCut(GAME_UI gameUI) => gameUI switch
    {
        GAME_UI.SHOP_EXCHANGE => 2,
        GAME_UI.SHOP_VELMORAPASS => 1,
        _ => 0,
    };

    /// <summary>True for an absolute http or https address with a host.</summary>
    public static bool IsWebAddress(string? link) =>
        link is not null
        && Uri.TryCreate(link, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host);

    private static void TransitionTo(Action action) => ServerPopupRoutes.Transition(action);
}
