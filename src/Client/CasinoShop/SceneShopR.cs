using Cardlume.Lobby;

namespace Cardlume.CasinoShop;

/// <summary>
/// The casino shop screen, the body of "pop_shop": the title, the row of three tabs (0 coins, 1 the Velmora pass,
/// 2 vouchers) and their panels. The first tab of a showing is chosen at the end of the frame in which the screen
/// was shown: the tab an opener asked for with <see cref="QuickSelect"/>, else tab 0. Only a player's tap on
/// another tab plays the tab sound.
/// </summary>
public sealed class SceneShopR : Component
{
    public static readonly string[] PanelPaths = ["contents/R/panel_coin", "contents/R/panel_velmora", "contents/R/panel_voucher"];
    public static readonly string[] OnMarkerPaths = ["contents/tab/01_coins/on", "contents/tab/02_velmora/on", "contents/tab/03_voucher/on"];

    public UIToggleHandlerEx? toggle_handler;

    /// <summary>The tab shown now.</summary>
    public int tab_index;

    /// <summary>The tab asked for by the opener: -1 when the screen is first made, 0 after each selection.</summary>
    public int quick_tab_index = -1;

    public Text? tf_title;
    public Text? tf_title_shadow;

    private Action<int>? _onChangeTab;
    private Action? _selectFirst;

    protected override void OnWake()
    {
        toggle_handler = ShopUi.Find<UIToggleHandlerEx>(Node, "contents/tab");
        tf_title = ShopUi.Find<Text>(Node, "top/title/title");
        tf_title_shadow = ShopUi.Find<Text>(Node, "top/title/title_shadow");
        foreach (var path in PanelPaths)
        {
            ShopUi.Show(Node.Find(path), false);
        }
        var title = LocalizingManager.GetStr("r_scene_shop_title");
        ShopUi.Set(tf_title, title);
        ShopUi.Set(tf_title_shadow, title);
        SetTabText("01_coins", "r_scene_shop_tab_coin");
        SetTabText("02_velmora", "r_scene_shop_tab_velmorapass");
        SetTabText("03_voucher", "r_scene_shop_tab_voucher");
    }

    protected override void OnShow()
    {
        _onChangeTab ??= ChangeTab;
        _selectFirst ??= SelectFirstTab;
        if (toggle_handler is not null)
        {
            toggle_handler.OnChange += _onChangeTab;
        }
        foreach (var path in OnMarkerPaths)
        {
            ShopUi.Show(Node.Find(path), false);
        }
        StartRoutine(CommonCallback.SetEndOfFrame(_selectFirst));
    }

    protected override void OnHide()
    {
        if (toggle_handler is not null)
        {
            toggle_handler.OnChange -= _onChangeTab;
        }
    }

    /// <summary>Asks for the first tab of this showing (called right after the popup opened).</summary>
    public void QuickSelect(int index)
    {
        if (toggle_handler is not null)
        {
            toggle_handler.Index = -1;
        }
        quick_tab_index = index;
    }

    /// <summary>Switches the open screen to a tab a server link names, silently; nothing when it is shown already.</summary>
    public void ExQuickSelect(int index)
    {
        if (index == tab_index)
        {
            return;
        }
        if (toggle_handler is not null)
        {
            toggle_handler.Index = -1;
        }
        quick_tab_index = 0;
        tab_index = index < 0 ? 0 : index;
        if (toggle_handler is not null)
        {
            toggle_handler.Index = tab_index;
        }
    }

    /// <summary>The tab group's change: a tab other than the shown one is stored, with the tab sound.</summary>
    public void ChangeTab(int index)
    {
        if (index == tab_index)
        {
            return;
        }
        tab_index = index;
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
    }

    public void InitTabData()
    {
        tab_index = quick_tab_index < 0 ? 0 : quick_tab_index;
        quick_tab_index = 0;
    }

    public void InitTabIndex(int index)
    {
        if (toggle_handler is not null)
        {
            toggle_handler.Index = index;
        }
    }

    private void SelectFirstTab()
    {
        InitTabData();
        InitTabIndex(tab_index);
    }

    private void SetTabText(string tab, string key)
    {
        var text = LocalizingManager.GetStr(key);
        ShopUi.Set(ShopUi.Find<Text>(Node, "contents/tab/" + tab + "/on/text"), text);
        ShopUi.Set(ShopUi.Find<Text>(Node, "contents/tab/" + tab + "/off/text"), text);
    }
}
