namespace Cardlume.CasinoShop;

/// <summary>
/// The daily part of the Velmora pass tab: the vouchers the pass gives each day for 30 days, with the VIP purchase
/// bonus (the plain amount struck through for a grade with a bonus), and the grade tooltip.
/// </summary>
public sealed class ShopListItemVelmoraDaily : Component
{
    public const string DAILY_REWARD = "DAILY_REWARD";

    public Text? tf_normal;
    public Text? tf_bonus;
    public Text? tf_bonus_shadow;
    public Node? tooltip;
    public Text? tf_grade_name;
    public Text? tf_grade_num;
    public Button? btn_info;

    private Action? _onInfo;

    protected override void OnWake()
    {
        ShopUi.Set(ShopUi.Find<Text>(Node, "name/text"), LocalizingManager.GetStr("r_scene_shop_dailyfor30"));
        tf_normal = ShopUi.Find<Text>(Node, "price_voucher");
        tf_bonus = ShopUi.Find<Text>(Node, "vip/price/text");
        tf_bonus_shadow = ShopUi.Find<Text>(Node, "vip/price/shadow");
        tooltip = Node.Find("tooltip");
        tf_grade_name = ShopUi.Find<Text>(Node, "tooltip/grade/gradename");
        tf_grade_num = ShopUi.Find<Text>(Node, "tooltip/grade/num");
        btn_info = ShopUi.Find<Button>(Node, "btn_info");
        ShopUi.Show(tooltip, false);
    }

    protected override void OnShow()
    {
        _onInfo ??= OnClickInfo;
        btn_info?.OnClick.AddListener(_onInfo);
    }

    protected override void OnHide() => btn_info?.OnClick.RemoveListener(_onInfo!);

    /// <summary>Shows the pass product; with no product or an empty id nothing changes.</summary>
    public void InitData(string? id, P_Product? product)
    {
        if (product is null || string.IsNullOrEmpty(id))
        {
            return;
        }
        var value = ShopAmounts.Option(product, DAILY_REWARD);
        if (value is not null)
        {
            if (!ShopAmounts.TryAmount(value, out var daily))
            {
                return;
            }
            var bonus = WebServerData.GetInstance().bonusData;
            ShopUi.Show(tf_normal, bonus.vip_lv > 0);
            ShopUi.Set(tf_normal, LocalizingManager.GetStr("r_scene_shop_normal_price", ShopAmounts.Comma(daily)));
            var amount = ShopAmounts.Comma(ShopAmounts.BonusAmount(daily, PassBonus.Percent()));
            ShopUi.Set(tf_bonus, amount);
            ShopUi.Set(tf_bonus_shadow, amount);
        }
        PassBonus.FillTooltip(tf_grade_name, tf_grade_num);
    }

    public void OnClickInfo() => PassBonus.OpenTooltip(tooltip);
}
