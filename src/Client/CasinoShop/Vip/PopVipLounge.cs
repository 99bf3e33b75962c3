using Cardlume.Lobby;

namespace Cardlume.CasinoShop;

/// <summary>
/// The VIP lounge "pop_vipLounge": the player's own grade ("my_membership") and the table of every grade
/// ("vip_benefits") on two tabs. It remembers the last tab chosen and shows it again at every showing, without
/// the tab sound; both panels redraw each time they are shown.
/// </summary>
public sealed class PopVipLounge : PopupBase
{
    public const string TEMPLATE = "pop_vipLounge";

    public Button? btn_close;
    public UIToggleHandlerEx? toggle_handler;

    /// <summary>The last tab chosen; kept across showings.</summary>
    public int index;

    private Action<int>? _onChangeTab;
    private Action? _onClose;
    private Action? _selectTab;

    public static PopVipLounge? Create() => PopupManager.GetInstance()?.Open(TEMPLATE).GetComponent<PopVipLounge>();

    /// <summary>The tab group's change: another tab than the remembered one is remembered, with the tab sound.</summary>
    public void ChangeTab(int tab)
    {
        if (tab == index)
        {
            return;
        }
        index = tab;
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
    }

    protected override void OnWake()
    {
        btn_close = ShopUi.Find<Button>(Node, "body/close");
        toggle_handler = ShopUi.Find<UIToggleHandlerEx>(Node, "body/contents/tab");
        ShopUi.Show(Node.Find("body/contents/my_membership"), false);
        ShopUi.Show(Node.Find("body/contents/vip_benefits"), false);
        var title = LocalizingManager.GetStr("r_pop_viplounge_title");
        ShopUi.Set(ShopUi.Find<Text>(Node, "body/title/title/text"), title);
        ShopUi.Set(ShopUi.Find<Text>(Node, "body/title/title/text (1)"), title);
        var membership = LocalizingManager.GetStr("r_pop_viplounge_membership");
        var benefit = LocalizingManager.GetStr("r_pop_viplounge_benefit");
        ShopUi.Set(ShopUi.Find<Text>(Node, "body/contents/tab/my_membership/on/text"), membership);
        ShopUi.Set(ShopUi.Find<Text>(Node, "body/contents/tab/my_membership/off/text"), membership);
        ShopUi.Set(ShopUi.Find<Text>(Node, "body/contents/tab/vip_benefits/on/text"), benefit);
        ShopUi.Set(ShopUi.Find<Text>(Node, "body/contents/tab/vip_benefits/off/text"), benefit);
    }

    protected override void OnShow()
    {
        base.OnShow();
        _onChangeTab ??= ChangeTab;
        _onClose ??= Close;
        _selectTab ??= SelectTab;
        if (toggle_handler is not null)
        {
            toggle_handler.OnChange += _onChangeTab;
        }
        btn_close?.OnClick.AddListener(_onClose);
        StartRoutine(CommonCallback.SetEndOfFrame(_selectTab));
    }

    protected override void OnHide()
    {
        base.OnHide();
        if (toggle_handler is not null)
        {
            toggle_handler.OnChange -= _onChangeTab;
        }
        btn_close?.OnClick.RemoveListener(_onClose!);
    }

    private void SelectTab()
    {
        if (toggle_handler is not null)
        {
            toggle_handler.Index = index;
        }
    }
}
