namespace Cardlume.CasinoShop;

/// <summary>
/// The grade and level tooltip of a shop row: the player's VIP grade in its colours with the grade's purchase
/// bonus, and on voucher rows the player's level with the level bonus (the two percentages the voucher row adds
/// up). Filled each time it is shown; closes on the next touch on the interface.
/// </summary>
public sealed class ShopListTooltip : ShopTooltipWatch
{
    public ShopType cur_type;

    public Node? grade;
    public Text? tf_grade_name;
    public Text? tf_grade_num;
    public Node? level;
    public Text? tf_level_num;
    public Text? tf_level_bonus;

    protected override void OnWake()
    {
        grade = Node.Find("grid/grade");
        tf_grade_name = ShopUi.Find<Text>(Node, "grid/grade/gradename");
        tf_grade_num = ShopUi.Find<Text>(Node, "grid/grade/num");
        level = Node.Find("grid/level");
        tf_level_num = ShopUi.Find<Text>(Node, "grid/level/levelnum");
        tf_level_bonus = ShopUi.Find<Text>(Node, "grid/level/num");
    }

    protected override void OnShow()
    {
        base.OnShow();
        Display();
    }

    public void Display()
    {
        var bonus = WebServerData.GetInstance().bonusData;
        var vip = bonus.GetVipTable(bonus.vip_lv);
        ShopGradeColors.SetName(tf_grade_name, vip);
        ShopUi.Set(tf_grade_num, "+" + (vip?.PURCHASE_BONUS ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%");
        bool voucher = cur_type == ShopType.Voucher;
        ShopUi.Show(level, voucher);
        if (voucher)
        {
            ShopUi.Set(tf_level_num, "Lv." + bonus.lv.ToString(System.Globalization.CultureInfo.InvariantCulture));
            ShopUi.Set(tf_level_bonus, "+" + (bonus.GetLevelTable(bonus.lv)?.BONUS ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%");
        }
    }
}
