using System.Numerics;
using Cardlume.Lobby;
using Cardlume.Platform;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The card lobby's shop, a lobby sub-screen: seven tabs, one per product group of the shop store (recommended
/// goods, lucky boxes, avatars, dating characters, memberships, card packs, rubies), each shown only while its group
/// holds a product. It picks the tab on entry (the shortcut other screens write, else the recommended tab, else the
/// avatar tab), keeps the notice line and the probability link of the selected tab and lights the two badges.
/// </summary>
public sealed class SceneShop : Component
{
    public const string SceneName = "SceneShop";
    public const int TabCount = 7;

    private static readonly SessionValue<string> s_strShortcut = new(static () => "");

    /// <summary>The key of the tab to select on the next entry ("RUBY", "MEMBERSHIP", ...); cleared once read.</summary>
    public static string strShortcut
    {
        get => s_strShortcut.Value;
        set => s_strShortcut.Value = value ?? "";
    }

    public readonly bool[] arrShowNotiText = [true, true, true, true, true, true, true];
    public readonly bool[] arrShowNotiButton = [false, true, true, false, false, false, false];

    /// <summary>The tabs' label keys; the card-pack tab has a key of its own, so that its label is a text and not "#".</summary>
    public readonly string[] arrTabName =
    [
        "shop_tap_recommendation", "shop_tap_luckybox", "shop_tap_avatar", "shop_tap_girlchar", "shop_tap_membership", "shop_tap_cardpack", "shop_tap_ruby",
    ];

    /// <summary>The pages each tab shows, by child name under "pages".</summary>
    public static readonly string[] PageNames = ["recommand", "luckybox", "avatar", "girlchar", "membership", "cardpack", "ruby"];

    public Text? lbTitle;
    public Button? btnBack;
    public readonly List<Toggle> list_TabBtns = [];
    public readonly List<Text> list_tabOnText = [];
    public readonly List<Text> list_tabOffText = [];
    public readonly List<Node?> list_Pages = [];
    public Node? alertPick;
    public Node? alertMembership;
    public Text? lbShopNoti;
    public Button? btnItemProbability;
    public Image? sprBGbtnItemProbability;
    public Text? lbItemProbability;
    public Button? btnTestConsume;

    private List<Action<bool>> _toggleHandlers = [];
    private Action? _onChange;
    private Action? _onBack;
    private string _backTo = Consts.SCENE_LOBBY;
    private Action? _onProbability;
    private Action? _onTestConsume;

    private static ShopData Shop => WebServerData.GetInstance().shopDatas;

    protected override void OnWake()
    {
        _toggleHandlers = [];
        lbTitle = Node.Find("top/title")?.GetComponent<Text>();
        btnBack = Node.Find("top/btn_back")?.GetComponent<Button>();
        for (int i = 0; i < TabCount; i++)
        {
            var toggle = Node.Find("tabbuttons/tab" + (i + 1))?.GetComponent<Toggle>();
            if (toggle is null)
            {
                continue;
            }
            list_TabBtns.Add(toggle);
            if (toggle.Node.Find("on/Label")?.GetComponent<Text>() is { } on)
            {
                list_tabOnText.Add(on);
            }
            if (toggle.Node.Find("off/Label")?.GetComponent<Text>() is { } off)
            {
                list_tabOffText.Add(off);
            }
            list_Pages.Add(Node.Find("pages/" + PageNames[i]));
            int index = i;
            Action<bool> handler = value => OnChangeToggle(index, value);
            _toggleHandlers.Add(handler);
            toggle.OnValueChanged.AddListener(handler);
        }
        alertPick = list_TabBtns.Count > 1 ? list_TabBtns[1].Node.Find("alert") : null;
        alertMembership = list_TabBtns.Count > 4 ? list_TabBtns[4].Node.Find("alert") : null;
        lbShopNoti = Node.Find("noti")?.GetComponent<Text>();
        btnItemProbability = Node.Find("btnItemProbability")?.GetComponent<Button>();
        sprBGbtnItemProbability = btnItemProbability?.Node.GetComponent<Image>();
        lbItemProbability = btnItemProbability?.Node.Find("Label")?.GetComponent<Text>();
        btnTestConsume = Node.Find("tabRuby/btnTestConsume")?.GetComponent<Button>();
        btnTestConsume?.Node.SetActive(false);
    }

    protected override void OnShow()
    {
        SetTabs();
        CheckAlert();
        _onChange ??= OnChange;
        _onBack ??= onClickBack;
        _backTo = LobbyReturn.Target(SceneName);
        _onProbability ??= onClickItemProbability;
        _onTestConsume ??= onClickTestConsume;
        Shop.OnChange += _onChange;
        btnBack?.OnClick.AddListener(_onBack);
        btnItemProbability?.OnClick.AddListener(_onProbability);
        btnTestConsume?.OnClick.AddListener(_onTestConsume);
        BackManager.GetInstance()?.AddEvent(Node, _onBack);
        StartRoutine(CommonCallback.SetEndOfFrame(SetMoveTab));
        SetText(lbItemProbability, LocalizingManager.GetStr("Item_Probability_Information"));
        SetText(lbTitle, LocalizingManager.GetStr("scene_tile_shop"));
        for (int i = 0; i < arrTabName.Length; i++)
        {
            var label = LocalizingManager.GetStr(arrTabName[i]);
            SetText(i < list_tabOnText.Count ? list_tabOnText[i] : null, label);
            SetText(i < list_tabOffText.Count ? list_tabOffText[i] : null, label);
        }
    }

    protected override void OnHide()
    {
        Shop.OnChange -= _onChange;
        BackManager.GetInstance()?.RemoveEvent(Node);
        btnBack?.OnClick.RemoveListener(_onBack!);
        btnItemProbability?.OnClick.RemoveListener(_onProbability!);
        btnTestConsume?.OnClick.RemoveListener(_onTestConsume!);
    }

    public void OnChangeToggle0(bool value) => OnChangeToggle(0, value);

    public void OnChangeToggle1(bool value) => OnChangeToggle(1, value);

    public void OnChangeToggle2(bool value) => OnChangeToggle(2, value);

    public void OnChangeToggle3(bool value) => OnChangeToggle(3, value);

    public void OnChangeToggle4(bool value) => OnChangeToggle(4, value);

    public void OnChangeToggle5(bool value) => OnChangeToggle(5, value);

    public void OnChangeToggle6(bool value) => OnChangeToggle(6, value);

    private void OnChangeToggle(int index, bool value)
    {
        if (index < list_Pages.Count)
        {
            list_Pages[index]?.SetActive(value);
        }
        SetTabToggle(index, value);
    }

    /// <summary>The shop store changed: the tabs and the badges follow.</summary>
    public void OnChange()
    {
        SetTabs();
        CheckAlert();
    }

    /// <summary>Shows the tabs whose groups hold products and keeps one tab on.</summary>
    public void SetTabs()
    {
        var shop = Shop;
        if (shop.recommendation.Count == 0 && list_TabBtns.FindIndex(static toggle => toggle.IsOn) == 0)
        {
            SwitchOn(2);
        }
        var girls = GirlGroup(shop);
        Dictionary<string, P_Product>?[] groups = [shop.recommendation, shop.luckybox, shop.avatar, girls, shop.membership, shop.cardpack, shop.ruby];
        for (int i = 0; i < list_TabBtns.Count && i < groups.Length; i++)
        {
            CheckTabBtn(groups[i], list_TabBtns[i]);
        }
        if (list_TabBtns.Count > 0 && !list_TabBtns.Exists(static toggle => toggle.IsOn))
        {
            // A placeholder until the tab of the entry is chosen: it is not a visit of that tab.
            var index = list_TabBtns[0].Node.ActiveSelf ? 0 : 2;
            if (index < list_TabBtns.Count)
            {
                list_TabBtns[index].SetIsOnWithoutNotify(true);
            }
        }
    }

    /// <summary>The dating characters that are listed: those whose order is 0 or more.</summary>
    public static Dictionary<string, P_Product> GirlGroup(ShopData shop)
    {
        var girls = new Dictionary<string, P_Product>(StringComparer.Ordinal);
        foreach (var (id, product) in shop.girlchar)
        {
            if (product.order >= 0)
            {
                girls[id] = product;
            }
        }
        return girls;
    }

    /// <summary>The tab's button is shown while its group holds a product.</summary>
    public static void CheckTabBtn(Dictionary<string, P_Product>? group, Toggle toggle)
    {
        ArgumentNullException.ThrowIfNull(toggle);
        toggle.Node.SetActive(group is { Count: > 0 });
    }

    /// <summary>Selects the shortcut's tab when it is shown, else the first of the recommended and avatar tabs; clears the shortcut.</summary>
    public void SetMoveTab()
    {
        var target = -1;
        if (strShortcut.Length > 0)
        {
            (string Key, int Index)[] order = [("AVATAR", 2), ("CARDPACK", 5), ("RECOMMENDATION", 0), ("GIRLCHAR", 3), ("RUBY", 6), ("MEMBERSHIP", 4), ("LUCKYBOX", 1)];
            foreach (var (key, index) in order)
            {
                if (strShortcut == key && index < list_TabBtns.Count && list_TabBtns[index].Node.ActiveSelf)
                {
                    target = index;
                    break;
                }
            }
        }
        if (target < 0)
        {
            target = list_TabBtns.Count > 0 && list_TabBtns[0].Node.ActiveSelf ? 0 : 2;
        }
        SwitchOn(target);
        strShortcut = "";
    }

    private void SwitchOn(int index)
    {
        if (index >= list_TabBtns.Count)
        {
            return;
        }
        var toggle = list_TabBtns[index];
        if (toggle.IsOn)
        {
            OnChangeToggle(index, true);
            return;
        }
        toggle.IsOn = true;
    }

    /// <summary>A tab was switched on: its notice line, the probability link and the badges.</summary>
    public void SetTabToggle(int index, bool value)
    {
        if (!value || index < 0 || index >= TabCount)
        {
            return;
        }
        lbShopNoti?.Node.SetActive(arrShowNotiText[index]);
        btnItemProbability?.Node.SetActive(arrShowNotiButton[index]);
        if (lbShopNoti is not null)
        {
            var position = lbShopNoti.Node.Rect.AnchoredPosition;
            var shift = index is 1 or 2 ? -(sprBGbtnItemProbability?.Node.Rect.SizeDelta.X ?? 0f) / 2f : 0f;
            lbShopNoti.Node.Rect.AnchoredPosition = new Vector2(shift, position.Y);
        }
        var key = index switch
        {
            1 or 2 => "shop_guide_txt",
            3 => "shop_girl_tap_notice",
            4 => "shop_membership_tap_notice",
            _ => "shop_notice",
        };
        if (index is 0 or 5 or 6)
        {
            StoredSettingsManager.SetString(StoredSettingType.SHOP_CLICK_MEMBER, BtnLobbyAlertShop.TodayText());
        }
        SetText(lbShopNoti, LocalizingManager.GetStr(key));
        CheckAlert();
    }

    /// <summary>The free-pick badge and the membership badge, as the lobby's shop button computes them.</summary>
    public void CheckAlert()
    {
        alertPick?.SetActive(BtnLobbyAlertShop.showPick);
        alertMembership?.SetActive(BtnLobbyAlertShop.showMembership);
    }

    /// <summary>The back button and the back key: the lobby the shop was opened from (the card lobby, or the lobby's main screen).</summary>
    public void onClickBack() => LobbyReturn.Go(_backTo);

    public void onClickItemProbability() =>
        PopWebView.Create(LocalizingManager.GetStr("Item_Probability_Information"), LocalizingManager.GetStr("luckybox_url"));

    public void onClickTestConsume()
    {
        InAppUtil.GetInstance().SetLockConsumeToggle();
        UpdateUITestConsume();
    }

    public void UpdateUITestConsume() =>
        SetText(btnTestConsume?.Node.Find("Label")?.GetComponent<Text>(),
            InAppUtil.GetInstance().isLockConsumeToggle ? "현재 Consume 막힘" : "현재 Consume 가능");

    private static void SetText(Text? text, string content)
    {
        if (text is not null)
        {
            text.Content = content;
        }
    }
}
