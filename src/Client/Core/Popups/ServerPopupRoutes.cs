namespace Cardlume.Core;

/// <summary>
/// Where the server popup dispatcher hands over to the screens that own the targets: the dedicated popups of
/// the reward, shop, friends and card-lobby screens register an opener under their class name, and the lobby
/// screen switch, the screen transition, the web page popup and the shop deal popups are seams that those
/// screens fill. A target nobody has filled is logged and skipped. Every seam returns to its default at an
/// engine reset.
/// </summary>
public static class ServerPopupRoutes
{
    private static readonly Dictionary<string, Action<P_Popup>> s_openers = new(StringComparer.Ordinal);

    static ServerPopupRoutes() => EngineResetHooks.Add(Reset);

    /// <summary>Switches the lobby sub-screen to the scene name, then selects the tab (-1: none).</summary>
    public static Action<string, int> SwitchScreen { get; set; } = DefaultSwitchScreen;

    /// <summary>Runs the screen transition, which covers the action given.</summary>
    public static Action<Action> Transition { get; set; } = static action => action();

    /// <summary>Opens a popup that takes no record, by its class name, with an optional argument (a tab, a kind, a code).</summary>
    public static Action<string, string?> OpenPopup { get; set; } = DefaultOpenPopup;

    /// <summary>The in-app web page popup with a title and an address already checked to be http or https.</summary>
    public static Action<string, string> WebView { get; set; } = DefaultWebView;

    /// <summary>The shop deal popup of the frame given, with the deal and whether the shop opens after it.</summary>
    public static Action<EVENT_SHOP_POP, P_ShopPopup, bool> ShopDeal { get; set; } = DefaultShopDeal;

    /// <summary>True while the shop popup is shown; it then only switches to the tab (<see cref="ShopSelectTab"/>).</summary>
    public static Func<bool> IsShopShown { get; set; } = static () => false;

    /// <summary>Switches the shown shop popup to the tab.</summary>
    public static Action<int> ShopSelectTab { get; set; } = static tab => NotBuilt.Skip($"Shop tab {tab}", "the shop");

    /// <summary>Registers the opener of a dedicated server popup under its class name (for example "PopRewardDaily").</summary>
    public static void RegisterOpener(string popupName, Action<P_Popup> open)
    {
        ArgumentException.ThrowIfNullOrEmpty(popupName);
        ArgumentNullException.ThrowIfNull(open);
        s_openers[popupName] = open;
    }

    /// <summary>Opens the dedicated popup with the record; false (and logged) when no opener is registered.</summary>
    public static bool TryOpen(string popupName, P_Popup record)
    {
        if (!s_openers.TryGetValue(popupName, out var open))
        {
            NotBuilt.Skip($"Server popup {popupName}", "that popup");
            return false;
        }
        open(record);
        return true;
    }

    private static void Reset()
    {
        s_openers.Clear();
        SwitchScreen = DefaultSwitchScreen;
        Transition = static action => action();
        OpenPopup = DefaultOpenPopup;
        WebView = DefaultWebView;
        ShopDeal = DefaultShopDeal;
        IsShopShown = static () => false;
        ShopSelectTab = static tab => NotBuilt.Skip($"Shop tab {tab}", "the shop");
    }

    private static void DefaultSwitchScreen(string scene, int tab) =>
        NotBuilt.Skip($"Lobby screen {scene} (tab {tab})", "the lobby screen switch");

    // A popup whose template is registered opens by its literal or class-derived name; any other is skipped.
    private static void DefaultOpenPopup(string name, string? argument)
    {
        if (PopupManager.GetInstance() is { } manager && manager.Get(name) is not null)
        {
            manager.Open(name);
            return;
        }
        NotBuilt.Skip($"Popup {name}", "that popup");
    }

    private static void DefaultWebView(string title, string link) => NotBuilt.Skip("The web page popup", "the web page popup");

    private static void DefaultShopDeal(EVENT_SHOP_POP frame, P_ShopPopup deal, bool isOpenShop) =>
        NotBuilt.Skip($"Shop deal popup {frame}", "the shop deal popups");
}
