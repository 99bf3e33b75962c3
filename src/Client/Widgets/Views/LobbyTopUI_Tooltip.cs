using System.Globalization;
using System.Numerics;

namespace Cardlume.Widgets;

/// <summary>
/// The level tooltip ("LevelVip_Tooltip"): the reward of the next level, the experience still needed, and the
/// VIP grade with its points. The level button opens it; the next touch on any interface object closes it 0.1 s
/// later (the touched control still gets its tap); a touch outside the interface leaves it open. The lobby's top bar
/// and a slot machine's casino top bar both carry it (<see cref="LevelTooltipLayout"/>); its detail button opens the
/// profile popup.
/// </summary>
public sealed class LobbyTopUI_Tooltip : Component
{
    public const string PointFormat = "<color=#F009FF>{0}</color><size=16>/{1}p</size>";
    public const float CloseDelay = 0.1f;
    public static readonly Vector3 MaxLevelInfoPosition = new(0f, -16f, 0f);
    public static readonly Vector3 NextLevelInfoPosition = new(0f, -41f, 0f);

    private static readonly SessionValue<LobbyTopUI_Tooltip?> s_instanceSession = new();

    private static LobbyTopUI_Tooltip? instance
    {
        get => s_instanceSession.Value;
        set => s_instanceSession.Value = value;
    }

    public Button? btn_detail;
    public Node? voucher;
    public Text? tf_level;
    public Text? tf_voucher_cnt;
    public Text? tf_next_level;
    public Text? tf_vip;
    public Text? tf_vip_name;
    public Text? tf_vip_point;
    public Text? tf_vip_next_info;

    /// <summary>The tooltip was opened and waits for the touch that closes it.</summary>
    public bool is_check_touch;

    /// <summary>Top and bottom colours of the VIP name by grade ID.</summary>
    public List<string> list_color_top = ["#E7FBD0FF", "#FDAF5EFF", "#BFDEE0FF", "#FFE65DFF"];
    public List<string> list_color_bottom = ["#78A65EFF", "#B95E2EFF", "#93A5DCFF", "#FFB022FF"];

    private Action? _onClickDetail;
    private Action? _hide;

    /// <summary>The tooltip created last, or none.</summary>
    public static LobbyTopUI_Tooltip? GetInstance() => instance;

    public void ShowTooltip()
    {
        is_check_touch = true;
        Node.SetActive(true);
    }

    public void TextTranslate()
    {
        SetText(tf_level, LocalizingManager.GetStr("r_scene_lobby_levelreward"));
        SetText(tf_vip, LocalizingManager.GetStr("r_scene_lobby_vip"));
    }

    /// <summary>The popup the detail button opens (at its own first tab).</summary>
    public const string DetailPopup = "PopProfile";

    public void OnClickDetail() => ServerPopupRoutes.OpenPopup(DetailPopup, null);

    /// <summary>Fills the level and VIP parts from the level-and-VIP store.</summary>
    public void Display()
    {
        var bonus = WebServerData.GetInstance().bonusData;
        if (bonus is null)
        {
            return;
        }
        var level = bonus.GetLevelTable(bonus.lv);
        var vip = bonus.GetVipTable(bonus.vip_lv);
        var nextVip = bonus.GetVipTable(bonus.vip_lv + 1);

        if (bonus.LevelMax)
        {
            voucher?.SetActive(false);
            Place(tf_next_level, MaxLevelInfoPosition);
            SetText(tf_next_level, LocalizingManager.GetStr("r_scene_lobby_level_max_info"));
        }
        else
        {
            voucher?.SetActive(true);
            Place(tf_next_level, NextLevelInfoPosition);
            SetText(tf_voucher_cnt, bonus.GetNextLevelUpReward().ToString(CultureInfo.InvariantCulture));
            long needed = Math.Max(0, (level?.EXP ?? 0) - bonus.lv_exp);
            SetText(tf_next_level, LocalizingManager.GetStr("r_scene_lobby_required_xp", needed.ToString(CultureInfo.InvariantCulture)));
        }

        if (tf_vip_name is not null)
        {
            int grade = Math.Clamp(vip?.ID ?? bonus.vip_lv, 0, list_color_top.Count - 1);
            Color.TryParseHex(list_color_top[grade], out var top);
            Color.TryParseHex(list_color_bottom[grade], out var bottom);
            tf_vip_name.Gradient = VertexGradient.Vertical(top, bottom);
            tf_vip_name.Content = vip?.NAME ?? BonusData.GetVipName(bonus.vip_lv);
        }

        if (bonus.VipMax || nextVip is null)
        {
            SetText(tf_vip_point, StringUtil.GetComma((long)bonus.vip_point));
            SetText(tf_vip_next_info, LocalizingManager.GetStr("r_scene_lobby_vip_max_info"));
        }
        else
        {
            SetText(tf_vip_point, string.Format(CultureInfo.CurrentCulture, PointFormat,
                StringUtil.GetComma((long)bonus.vip_point), StringUtil.GetComma((long)nextVip.REQUIRED_POINT)));
            SetText(tf_vip_next_info, LocalizingManager.GetStr("r_scene_lobby_next_vip_info",
                StringUtil.GetComma(Math.Max(0L, (long)nextVip.REQUIRED_POINT - bonus.vip_point)), BonusData.GetVipName(nextVip.ID)));
        }
    }

    protected override void OnWake()
    {
        instance = this;
        btn_detail = Node.Find("Vip/btn_detail")?.GetComponent<Button>();
        var level = Node.Find("Level");
        voucher = level?.Find("Voucher");
        tf_level = level?.Find("title")?.GetComponent<Text>();
        tf_voucher_cnt = level?.Find("Voucher/text")?.GetComponent<Text>();
        tf_next_level = level?.Find("info")?.GetComponent<Text>();
        var vip = Node.Find("Vip");
        tf_vip = vip?.Find("title")?.GetComponent<Text>();
        tf_vip_name = vip?.Find("vip/vip_name")?.GetComponent<Text>();
        tf_vip_point = vip?.Find("vip/Point_info")?.GetComponent<Text>();
        tf_vip_next_info = vip?.Find("vip/next_info")?.GetComponent<Text>();
        TextTranslate();
        Node.SetActive(false);
    }

    protected override void OnShow()
    {
        _onClickDetail ??= OnClickDetail;
        btn_detail?.OnClick.AddListener(_onClickDetail);
        Display();
    }

    protected override void OnHide() => btn_detail?.OnClick.RemoveListener(_onClickDetail!);

    // After the frame's regular updates: the first touch over the interface closes the tooltip a moment later.
    protected override void OnLateFrame()
    {
        if (!is_check_touch || !(Input.PointerHeld || Input.PointerDown))
        {
            return;
        }
        if (EventSystem.IsPointerOverUI)
        {
            is_check_touch = false;
            _hide ??= Hide;
            StartRoutine(CommonCallback.SetTimeout(_hide, CloseDelay));
        }
    }

    private void Hide() => Node.SetActive(false);

    private static void Place(Text? text, Vector3 position)
    {
        if (text is not null)
        {
            text.Node.LocalPosition = position;
        }
    }

    private static void SetText(Text? text, string content)
    {
        if (text is not null)
        {
            text.Content = content;
        }
    }
}
