namespace Cardlume.Core;

/// <summary>
/// Where the server popup dispatcher hands over to the screens that own the targets: the dedicated popups of
/// the reward, shop, friends and card-lobby screens register an opener under their class name (through their
/// subsystem's entry, <see cref="ClientRegistry.ServerPopup"/> and <see cref="ClientRegistry.Popup"/>), and the
/// lobby screen switch, the screen transition, the web page popup and the shop deal popups are seams that those
/// screens' entries fill. A target nobody has filled is a not-built skip. Every opener and seam returns to its
/// default at an engine reset.
/// </summary>
public static class ServerPopupRoutes
{
    private static readonly EngineValue<Dictionary<string, Action<P_Popup>>> s_openersEngine = new(static () => new Dictionary<string, Action<P_Popup>>(StringComparer.Ordinal));

    private static Dictionary<string, Action<P_Popup>> s_openers => s_openersEngine.Value;
    private static readonly EngineValue<Dictionary<string, Action<string?>>> s_popupsEngine = new(static () => new Dictionary<string, Action<string?>>(StringComparer.Ordinal));

    private static Dictionary<string, Action<string?>> s_popups => s_popupsEngine.Value;

    private static readonly Seam<Action<string, int>> s_switchScreen =
        new(static (scene, tab) => NotBuilt.Skip($"Lobby screen {scene} (tab {tab})", "the lobby screen switch"));
    private static readonly Seam<Action<string, int>> s_selectTab =
        new(static (scene, tab) => NotBuilt.Skip($"Lobby screen {scene} tab {tab}", "the tabs of " + scene));
    private static readonly Seam<Action<Action>> s_transition = new(static action => action());
    private static readonly Seam<Action<string, string?>> s_openPopup = new(DefaultOpenPopup);
    private static readonly Seam<Action<string, string>> s_webView =
        new(static (_, _) => NotBuilt.Skip("The web page popup", "the web page popup"));
    private static readonly Seam<Action<EVENT_SHOP_POP, P_ShopPopup, bool>> s_shopDeal =
        new(static (frame, _, _) => NotBuilt.Skip($"Shop deal popup {frame}", "the shop deal popups"));
    private static readonly Seam<Func<bool>> s_isShopShown = new(static () => false);
    private static readonly Seam<Action<int>> s_shopSelectTab = new(static tab => NotBuilt.Skip($"Shop tab {tab}", "the shop"));

    /// <summary>Switches the lobby sub-screen to the scene name, then selects the tab (-1: none).</summary>
    public static Action<string, int> SwitchScreen
    {
        get => s_switchScreen.Value;
        set => s_switchScreen.Value = value;
    }

    /// <summary>
    /// Selects a tab of a lobby sub-screen that has just been switched to (the friend screen's tabs); the screen
    /// that has tabs fills it.
    /// </summary>
    public static Action<string, int> SelectTab
    {
        get => s_selectTab.Value;
        set => s_selectTab.Value = value;
    }

    /// <summary>
    /// The lobby sub-screen switch as the application fills it: the lobby root shows the sub-screen of that name
    /// (nothing outside the lobby or for an unknown name), then a tab of 0 or more is selected.
    /// </summary>
    public static void SwitchLobbyScreen(string scene, int tab)
    {
        if (GameSceneManager.GetInstance()?.Go(scene) is not null && tab >= 0)
        {
            SelectTab(scene, tab);
        }
    }

    /// <summary>Runs the screen transition, which covers the action given.</summary>
    public static Action<Action> Transition
    {
        get => s_transition.Value;
        set => s_transition.Value = value;
    }

    /// <summary>
    /// Opens a popup that takes no record, by its class name, with an optional argument (a tab, a kind, a code):
    /// the opener registered under that name, else a popup template of that name that the scene's popup manager
    /// has, else a not-built skip.
    /// </summary>
    public static Action<string, string?> OpenPopup
    {
        get => s_openPopup.Value;
        set => s_openPopup.Value = value;
    }

    /// <summary>The in-app web page popup with a title and an address already checked to be http or https.</summary>
    public static Action<string, string> WebView
    {
        get => s_webView.Value;
        set => s_webView.Value = value;
    }

    /// <summary>The shop deal popup of the frame given, with the deal and whether the shop opens after it.</summary>
    public static Action<EVENT_SHOP_POP, P_ShopPopup, bool> ShopDeal
    {
        get => s_shopDeal.Value;
        set => s_shopDeal.Value = value;
    }

    /// <summary>True while the shop popup is shown; it then only switches to the tab (<see cref="ShopSelectTab"/>).</summary>
    public static Func<bool> IsShopShown
    {
        get => s_isShopShown.Value;
        set => s_isShopShown.Value = value;
    }

    /// <summary>Switches the shown shop popup to the tab.</summary>
    public static Action<int> ShopSelectTab
    {
        get => s_shopSelectTab.Value;
        set => s_shopSelectTab.Value = value;
    }

    /// <summary>Registers the opener of a dedicated server popup under its class name (for example "PopRewardDaily").</summary>
    public static void RegisterOpener(string popupName, Action<P_Popup> open)
    {
        ArgumentException.ThrowIfNullOrEmpty(popupName);
        ArgumentNullException.ThrowIfNull(open);
        s_openers[popupName] = open;
    }

    /// <summary>Registers the opener of a popup that takes no record under its class name (see <see cref="OpenPopup"/>).</summary>
    public static void RegisterPopup(string popupName, Action<string?> open)
    {
        ArgumentException.ThrowIfNullOrEmpty(popupName);
        ArgumentNullException.ThrowIfNull(open);
        s_popups[popupName] = open;
    }

    /// <summary>Opens the dedicated popup with the record; false (a not-built skip) when no opener is registered.</summary>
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

    // A registered opener first; then a popup whose template is registered opens by its literal or
    // class-derived name; any other is skipped.
    private static void DefaultOpenPopup(string name, string? argument)
    {
        if (s_popups.TryGetValue(name, out var open))
        {
            open(argument);
            return;
        }
        if (PopupManager.GetInstance() is { } manager && manager.Get(name) is not null)
        {
            manager.Open(name);
            return;
        }
        NotBuilt.Skip($"Popup {name}", "that popup");
    }
}
