/*
 * Shows the player's loss and purchase totals beside their limits, with an info box that opens and
 * closes. The figures are written only when the profile raises its common event, and they are read
 * from LossLimitManager at that moment. OnShow attaches the two button handlers and the event
 * handler, and OnHide detaches the same three. While the box is open, OnFrame watches for a press
 * outside it.
 */
namespace Cardlume.Dating;

/// <summary>
/// The loss-limit panel of the profile's common page: chips lost today and this month's purchases with their
/// limits, drawn when the common record reaches the screen; the info button opens a box that a press elsewhere
/// closes, the change button the loss-limit popup.
/// </summary>
public sealed class UIProfileLosingMoney : Component
{
    public Text? tf_value_chip;
    public Text? tf_limit_chip;
    public Text? tf_value_buy;
    public Text? tf_limit_buy;
    public Button? btn_info;
    public Button? btn_change;
    public Node? ui_box;

    private Action? _onInfo;
    private Action? _onChange;
    private Action<string, P_PlayerInfo>? _onCommon;

    /// <summary>
    /// Events of other types are ignored. The record itself is not read; the event only signals
    /// when to draw.
    /// </summary>
    public void OnCommonTempEvent(string type, P_PlayerInfo record)
    {
        if (type != ScenePlayerProfile.Common)
        {
            return;
        }
        var limits = LossLimitManager.GetInstance();
        Set(tf_value_chip, StringUtil.ParseMoney_2(limits.today_total, "CHIP"));
        Set(tf_limit_chip, Limit(limits.today_limitType));
        Set(tf_value_buy, StringUtil.ParseMoney_2(limits.monthly_total, "CASH"));
        Set(tf_limit_buy, Limit(limits.monthly_limit));
        // The text takes the block hours as its argument. Without a box the label is null and Set
        // writes nothing.
        Set(ui_box is null ? null : ProfileHistory.Label(ui_box, "tf"), LocalizingManager.GetStr("scene_profile_common_lossmoney_info", limits.today_blockHour));
    }

    protected override void OnWake()
    {
        tf_value_chip = ProfileHistory.Label(Node, "tf_value_chip");
        tf_limit_chip = ProfileHistory.Label(Node, "tf_limit_chip");
        tf_value_buy = ProfileHistory.Label(Node, "tf_value_buy");
        tf_limit_buy = ProfileHistory.Label(Node, "tf_limit_buy");
        btn_info = Node.Find("btn_info")?.GetComponent<Button>();
        btn_change = Node.Find("btn_change")?.GetComponent<Button>();
        ui_box = Node.Find("ui_box");
        ui_box?.SetActive(false);
        ProfileHistory.Write(Node, "tf_title", "scene_profile_common_limit");
        ProfileHistory.Write(Node, "txt_chip", "scene_profile_common_limit_chip");
        ProfileHistory.Write(Node, "txt_buy", "scene_profile_common_limit_buy");
        ProfileHistory.Write(Node, "btn_change/tf", "scene_profile_common_lossmoney_btn");
    }

    protected override void OnShow()
    {
        // The handlers are kept in fields because OnHide must remove the very delegates added
        // here; otherwise each new show would add another set.
        _onInfo ??= () => ui_box?.SetActive(true);
        _onChange ??= static () => ServerPopupRoutes.OpenPopup("PopLossLimit", null);
        _onCommon ??= OnCommonTempEvent;
        btn_info?.OnClick.AddListener(_onInfo);
        btn_change?.OnClick.AddListener(_onChange);
        ScenePlayerProfile.OnCommonTempEvent += _onCommon;
    }

    protected override void OnHide()
    {
        if (_onInfo is not null)
        {
            btn_info?.OnClick.RemoveListener(_onInfo);
        }
        if (_onChange is not null)
        {
            btn_change?.OnClick.RemoveListener(_onChange);
        }
        ScenePlayerProfile.OnCommonTempEvent -= _onCommon;
    }

    protected override void OnFrame()
    {
        // Leaves at once unless the box is open and a press is reported, so the parent walk below
        // runs only on such presses.
        if (ui_box is not { ActiveSelf: true } box || !Input.PointerDown)
        {
            return;
        }
        var selected = EventSystem.CurrentSelected;
        // A press with the selection inside the box or on the info button leaves it open; the
        // button is excepted because it is what opens the box. With nothing selected, the press
        // closes it.
        if (selected is not null && (IsUnder(selected, box) || (btn_info is not null && IsUnder(selected, btn_info.Node))))
        {
            return;
        }
        box.SetActive(false);
    }

    private static bool IsUnder(Node node, Node root)
    {
        // Starts at the node itself, so the root counts as under itself, and climbs until a parent
        // is null.
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at == root)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// A missing or empty limit gives an empty label instead of the limit phrase with nothing in
    /// it.
    /// </summary>
    private static string Limit(string? limit) =>
        string.IsNullOrEmpty(limit) ? "" : LocalizingManager.GetStr("scene_profile_common_possess_goods_limit", limit);

    private static void Set(Text? label, string text)
    {
        if (label is not null)
        {
            label.Content = text;
        }
    }
}
