/*
 * Draws the player's VIP standing from the server store and runs one tooltip shared by three info
 * buttons. OnWake finds the parts and writes the fixed captions; each OnShow connects the buttons
 * and calls Display, and OnHide disconnects them. A button click goes through DisplayTooltip,
 * which sets is_check_touch. OnLateFrame clears that flag at the next touch on the interface and
 * starts HideTooltip, which hides the tooltip after a short delay unless another click has set the
 * flag again.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;

namespace Cardlume.CasinoShop;

/// <summary>
/// The VIP lounge's membership panel: the player's grade with its icon and coloured name, its purchase bonus,
/// reward bonus and refill coins, the month the account was made, the points collected and what the next grade
/// needs. Its info buttons show a tooltip that closes on the next touch on the interface (another info button
/// shows its own instead). Redrawn each time it is shown.
/// </summary>
public sealed class UIVipLoungeMembership : Component
{
    /// <summary>
    /// The wait between the touch and the hiding leaves time for a click on another info button to
    /// set is_check_touch again, so that its tooltip stays up.
    /// </summary>
    public const float TooltipCloseDelay = 0.1f;

    /// <summary>
    /// The three positions share one height and differ in x, which moves the single tooltip node to
    /// the button that was clicked.
    /// </summary>
    public static readonly Vector3 PurchaseTipPos = new(66f, 232f, 0f);
    public static readonly Vector3 RewardTipPos = new(198f, 232f, 0f);
    public static readonly Vector3 RechargeTipPos = new(332f, 232f, 0f);

    /// <summary>The grade icons by grade id (sprite names; a value of the layout).</summary>
    public List<string> list_grade = [];

    /// <summary>
    /// This list and the next two are indexed by the grade row's ID: ID 1 runs from #FDAF5EFF at
    /// the top to #B95E2EFF at the bottom, over the shadow #4D1A0A.
    /// </summary>
    public List<string> list_color_top = ["#E7FBD0FF", "#FDAF5EFF", "#BFDEE0FF", "#FFE65DFF"];
    public List<string> list_color_bottom = ["#78A65EFF", "#B95E2EFF", "#93A5DCFF", "#FFB022FF"];
    public List<string> list_color_shadow = ["#155300", "#4D1A0A", "#2E356F", "#61210A"];

    public Image? img_grade;
    public Text? tf_grade_shadow;
    public Text? tf_grade;
    public Text? tf_bonus;
    public Text? tf_bonus_shadow;
    public Text? tf_create_data;
    public Text? tf_purchase_bonus;
    public Text? tf_reward_bonus;
    public Text? tf_recharge;
    public Button? btn_purchase_info;
    public Button? btn_reward_info;
    public Button? btn_recharge_info;
    public Text? tf_vip_point;
    public Text? tf_vip_next_info;
    public Node? tooltip;
    public Text? tf_tooltip;

    /// <summary>A tooltip waits for the next touch.</summary>
    public bool is_check_touch;

    /// <summary>
    /// The handlers are kept in fields so that OnHide removes the same delegates that OnShow added;
    /// otherwise the listeners could pile up with each showing.
    /// </summary>
    private Action? _onPurchaseInfo;
    private Action? _onRewardInfo;
    private Action? _onRechargeInfo;

    protected override void OnWake()
    {
        img_grade = ShopUi.Find<Image>(Node, "01/my_level/img_grade");
        tf_grade_shadow = ShopUi.Find<Text>(Node, "01/my_level/name_grade");
        tf_grade = ShopUi.Find<Text>(Node, "01/my_level/name_grade/name_grade (1)");
        tf_bonus = ShopUi.Find<Text>(Node, "01/my_level/percent");
        tf_bonus_shadow = ShopUi.Find<Text>(Node, "01/my_level/percent/percent");
        tf_create_data = ShopUi.Find<Text>(Node, "01/my_level/join_date");
        tf_purchase_bonus = ShopUi.Find<Text>(Node, "01/benefits/purchase_bonus/percent");
        tf_reward_bonus = ShopUi.Find<Text>(Node, "01/benefits/reward_bonus/percent");
        tf_recharge = ShopUi.Find<Text>(Node, "01/benefits/free_coin_recharge/percent");
        btn_purchase_info = ShopUi.Find<Button>(Node, "01/benefits/purchase_bonus/icon");
        btn_reward_info = ShopUi.Find<Button>(Node, "01/benefits/reward_bonus/icon");
        btn_recharge_info = ShopUi.Find<Button>(Node, "01/benefits/free_coin_recharge/icon");
        tf_vip_point = ShopUi.Find<Text>(Node, "02/point_num");
        tf_vip_next_info = ShopUi.Find<Text>(Node, "02/info");
        tooltip = Node.Find("Tooltip");
        tf_tooltip = ShopUi.Find<Text>(Node, "Tooltip/text");
        ShopUi.Show(tooltip, false);
        ShopUi.Set(ShopUi.Find<Text>(Node, "01/my_level/vip_membership"), LocalizingManager.GetStr("r_pop_viplounge_vip_membership"));
        ShopUi.Set(ShopUi.Find<Text>(Node, "01/my_level/bonus"), LocalizingManager.GetStr("r_pop_viplounge_bonus"));
        ShopUi.Set(ShopUi.Find<Text>(Node, "01/benefits/purchase_bonus/text"), LocalizingManager.GetStr("r_pop_viplounge_purchase_bonus"));
        ShopUi.Set(ShopUi.Find<Text>(Node, "01/benefits/reward_bonus/text"), LocalizingManager.GetStr("r_pop_viplounge_reward_bonus"));
        ShopUi.Set(ShopUi.Find<Text>(Node, "01/benefits/free_coin_recharge/text"), LocalizingManager.GetStr("r_pop_viplounge_recharge"));
    }

    protected override void OnShow()
    {
        _onPurchaseInfo ??= OnClickPurchaseInfo;
        _onRewardInfo ??= OnClickRewardInfo;
        _onRechargeInfo ??= OnClickRechargeInfo;
        btn_purchase_info?.OnClick.AddListener(_onPurchaseInfo);
        btn_reward_info?.OnClick.AddListener(_onRewardInfo);
        btn_recharge_info?.OnClick.AddListener(_onRechargeInfo);
        Display();
    }

    /// <summary>
    /// Clearing the flag ends the wait for a touch. The tooltip node itself is hidden by Display at
    /// the next showing.
    /// </summary>
    protected override void OnHide()
    {
        btn_purchase_info?.OnClick.RemoveListener(_onPurchaseInfo!);
        btn_reward_info?.OnClick.RemoveListener(_onRewardInfo!);
        btn_recharge_info?.OnClick.RemoveListener(_onRechargeInfo!);
        is_check_touch = false;
    }

    public void Display()
    {
        var hub = WebServerData.GetInstance();
        var bonus = hub.bonusData;
        ShopUi.Show(tooltip, false);
        var row = bonus.GetVipTable(bonus.vip_lv);
        // Null at the top grade, and also when the table has no row for the following grade; a
        // player of grade 1 gets row 2 here.
        var next = bonus.VipMax ? null : bonus.GetVipTable(bonus.vip_lv + 1);
        // Without a row for the player's grade, the name, icon and bonuses keep their earlier
        // content, while the date and points below are still drawn.
        if (row is not null)
        {
            if (img_grade is not null && row.ID >= 0 && row.ID < list_grade.Count)
            {
                img_grade.SpriteName = list_grade[row.ID];
            }
            if (tf_grade is not null)
            {
                tf_grade.Content = row.NAME;
                // The gradient needs both colours; if either is missing or unreadable, the text
                // keeps the gradient it had.
                if (TryColor(list_color_top, row.ID, out var top) && TryColor(list_color_bottom, row.ID, out var bottom))
                {
                    tf_grade.Gradient = VertexGradient.Vertical(top, bottom);
                }
            }
            if (tf_grade_shadow is not null)
            {
                tf_grade_shadow.Content = row.NAME;
                if (TryColor(list_color_shadow, row.ID, out var shadow))
                {
                    tf_grade_shadow.Color = shadow;
                }
            }
            // One string serves the large percentage, its shadow and the benefit cell, so the
            // three agree: a bonus of 5 gives "+5%".
            var purchase = string.Format(CultureInfo.InvariantCulture, "+{0}%", row.PURCHASE_BONUS);
            ShopUi.Set(tf_bonus, purchase);
            ShopUi.Set(tf_bonus_shadow, purchase);
            ShopUi.Set(tf_purchase_bonus, purchase);
            ShopUi.Set(tf_reward_bonus, string.Format(CultureInfo.InvariantCulture, "+{0}%", row.REWARD_BONUS));
            ShopUi.Set(tf_recharge, StringUtil.ParseMoney(row.REFILL_AMOUNT));
        }
        // The stored value is multiplied by 1000 for the conversion. Month and year are those of
        // the local time, so they can differ between time zones near the turn of a month.
        var created = TimeUtil.ConvertToLocalFromUnixTimestamp(hub.settingData.create_day * 1000);
        ShopUi.Set(tf_create_data, LocalizingManager.GetStr("r_pop_viplounge_vip_member_since", created.Month, created.Year));
        // A missing next row is drawn like the top grade: the points alone, with the text for the
        // highest grade. The return keeps the code below from reading a null row.
        if (bonus.VipMax || next is null)
        {
            ShopUi.Set(tf_vip_point, StringUtil.GetComma((long)bonus.vip_point));
            ShopUi.Set(tf_vip_next_info, LocalizingManager.GetStr("r_scene_lobby_vip_max_info"));
            return;
        }
        ShopUi.Set(tf_vip_point, string.Format(CultureInfo.InvariantCulture, "<color=#FFFFFF>{0}</color><size=18>/{1}p</size>",
            StringUtil.GetComma((long)bonus.vip_point), StringUtil.GetComma((long)next.REQUIRED_POINT)));
        // The first argument is what is still to collect: with 5000 required and 1200 collected,
        // it is 3800. The second is the name of the grade that this reaches.
        ShopUi.Set(tf_vip_next_info, LocalizingManager.GetStr("r_scene_lobby_next_vip_info",
            StringUtil.GetComma((long)next.REQUIRED_POINT - bonus.vip_point), BonusData.GetVipName(next.ID)));
    }

    /// <summary>
    /// The row is looked up at the click, so the text follows the grade held at that moment;
    /// without a row the percentage reads 0.
    /// </summary>
    public void OnClickPurchaseInfo() =>
        DisplayTooltip(LocalizingManager.GetStr("r_pop_viplounge_purchase_desc", OwnRow()?.PURCHASE_BONUS ?? 0), PurchaseTipPos);

    public void OnClickRewardInfo() =>
        DisplayTooltip(LocalizingManager.GetStr("r_pop_viplounge_reward_desc", OwnRow()?.REWARD_BONUS ?? 0), RewardTipPos);

    public void OnClickRechargeInfo() => DisplayTooltip(LocalizingManager.GetStr("r_pop_viplounge_recharge_desc"), RechargeTipPos);

    /// <summary>Shows the tooltip at a local position with a text, after the info button sound; it waits for the next touch.</summary>
    public void DisplayTooltip(string text, Vector3 position)
    {
        SoundManager.GetInstance().PlayButton(ButtonSoundType.InfoBtn);
        // The sound has already played at this point; without a tooltip node the flag stays unset
        // and no touch is awaited.
        if (tooltip is null)
        {
            return;
        }
        tooltip.LocalPosition = position;
        ShopUi.Set(tf_tooltip, text);
        tooltip.SetActive(true);
        is_check_touch = true;
    }

    protected override void OnLateFrame()
    {
        // A touch counts when the pointer is over the interface; one elsewhere leaves the tooltip
        // open and the flag set.
        if (!is_check_touch || !(Input.PointerHeld || Input.PointerDown) || !EventSystem.IsPointerOverUI)
        {
            return;
        }
        // Cleared before the routine starts, for two reasons: a pointer held over several frames
        // starts one routine and not one per frame, and HideTooltip can tell a new click by the
        // flag being set again.
        is_check_touch = false;
        StartRoutine(HideTooltip());
    }

    private IEnumerator HideTooltip()
    {
        yield return CommonCallback.WaitForSecond(TooltipCloseDelay);
        // A set flag means that an info button was clicked during the wait, so the tooltip now
        // shows its text and has to stay.
        if (!is_check_touch)
        {
            ShopUi.Show(tooltip, false);
        }
    }

    /// <summary>
    /// Gives null when the table has no row for the player's grade; callers supply their own
    /// fallback.
    /// </summary>
    private static TableRowVip? OwnRow()
    {
        var bonus = WebServerData.GetInstance().bonusData;
        return bonus.GetVipTable(bonus.vip_lv);
    }

    private static bool TryColor(List<string> colors, int id, out Color color)
    {
        // Assigned first because the range check can end the expression before TryParseHex writes
        // the colour: with four colours, ID 4 gives false and the default colour.
        color = default;
        return id >= 0 && id < colors.Count && Color.TryParseHex(colors[id], out color);
    }
}
