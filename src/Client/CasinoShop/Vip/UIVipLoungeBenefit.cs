/*
 * Fills a fixed grid of texts and icons from the VIP table, one row of data for each grade. OnWake
 * looks the parts up once and stores them in parallel lists whose index is the grade. OnShow calls
 * Display, which reads the bonus data of the server store and writes it through those lists, so
 * OnWake has to come first. The player's own grade then decides where the marker stands.
 */
using System.Globalization;
using System.Numerics;

namespace Cardlume.CasinoShop;

/// <summary>
/// The VIP lounge's table of the four grades: each grade's icon and name, the points it needs, its purchase and
/// reward bonuses and the coins of one free refill, with the marker at the player's own grade. Redrawn each time
/// it is shown.
/// </summary>
public sealed class UIVipLoungeBenefit : Component
{
    /// <summary>
    /// Bounds the loop in Display, which indexes the part lists without a check; a larger value
    /// than the two name arrays have entries would run past the end of those lists.
    /// </summary>
    public const int Grades = 4;

    /// <summary>
    /// In grade order and used as written in the layout paths, so the spelling has to match the
    /// node names.
    /// </summary>
    private static readonly string[] s_gradeNodes = ["new", "bronze", "sliver", "gold"];

    // Grade 0 writes into "text (3)", grade 3 into "text".
    private static readonly string[] s_columnChildren = ["text (3)", "text (2)", "text (1)", "text"];

    /// <summary>The grade icons by grade id (sprite names; a value of the layout).</summary>
    public List<string> list_grade = [];

    public Node? tr_mylevel;
    /// <summary>
    /// In this list and the six after it, a part the layout lacks is stored as null; the entry
    /// keeps its place, so index 2 still means grade 2.
    /// </summary>
    public readonly List<Image?> list_vip_img = [];
    public readonly List<Text?> list_vip_name = [];
    public readonly List<Text?> list_vip_name_shadow = [];
    public readonly List<Text?> list_vip_point = [];
    public readonly List<Text?> list_purchase_bonus = [];
    public readonly List<Text?> list_reward_bonus = [];
    public readonly List<Text?> list_free_coin = [];

    /// <summary>The marker's local position at each grade.</summary>
    public readonly List<Vector3> list_my_pos = [new(0f, -133f, 0f), new(0f, -53f, 0f), new(0f, 28f, 0f), new(0f, 105f, 0f)];

    protected override void OnWake()
    {
        tr_mylevel = Node.Find("mylevel");
        ShopUi.Set(ShopUi.Find<Text>(Node, "table_name/vip_level"), LocalizingManager.GetStr("r_pop_viplounge_viplevel"));
        ShopUi.Set(ShopUi.Find<Text>(Node, "table_name/vip_point"), LocalizingManager.GetStr("r_pop_viplounge_vippoint"));
        ShopUi.Set(ShopUi.Find<Text>(Node, "table_name/purchase_bonus"), LocalizingManager.GetStr("r_pop_viplounge_purchase_bonus"));
        ShopUi.Set(ShopUi.Find<Text>(Node, "table_name/reward_bonus"), LocalizingManager.GetStr("r_pop_viplounge_reward_bonus"));
        ShopUi.Set(ShopUi.Find<Text>(Node, "table_name/free_coin"), LocalizingManager.GetStr("r_pop_viplounge_recharge"));
        foreach (var grade in s_gradeNodes)
        {
            list_vip_img.Add(ShopUi.Find<Image>(Node, "content/vip_level/" + grade + "/icon"));
            list_vip_name.Add(ShopUi.Find<Text>(Node, "content/vip_level/" + grade + "/text"));
            list_vip_name_shadow.Add(ShopUi.Find<Text>(Node, "content/vip_level/" + grade + "/text/text (1)"));
        }
        foreach (var child in s_columnChildren)
        {
            list_vip_point.Add(ShopUi.Find<Text>(Node, "content/vip_point/" + child));
            list_purchase_bonus.Add(ShopUi.Find<Text>(Node, "content/purchase_bonus/" + child));
            list_reward_bonus.Add(ShopUi.Find<Text>(Node, "content/reward_bonus/" + child));
            list_free_coin.Add(ShopUi.Find<Text>(Node, "content/free_coin/" + child));
        }
    }

    protected override void OnShow() => Display();

    public void Display()
    {
        var bonus = WebServerData.GetInstance().bonusData;
        for (int g = 0; g < Grades; g++)
        {
            // A grade without a table row is passed over, and its cells keep the text they had.
            if (bonus.GetVipTable(g) is not { } row)
            {
                continue;
            }
            // The icon goes by the row's own ID, not by the loop index. The range check matters
            // because list_grade is empty unless the layout fills it.
            if (list_vip_img[g] is { } icon && row.ID >= 0 && row.ID < list_grade.Count)
            {
                icon.SpriteName = list_grade[row.ID];
            }
            ShopUi.Set(list_vip_name[g], row.NAME);
            ShopUi.Set(list_vip_name_shadow[g], row.NAME);
            ShopUi.Set(list_vip_point[g], StringUtil.GetComma((long)row.REQUIRED_POINT));
            ShopUi.Set(list_purchase_bonus[g], string.Format(CultureInfo.InvariantCulture, "+ {0} %", row.PURCHASE_BONUS));
            ShopUi.Set(list_reward_bonus[g], string.Format(CultureInfo.InvariantCulture, "+ {0} %", row.REWARD_BONUS));
            ShopUi.Set(list_free_coin[g], StringUtil.ParseMoney(row.REFILL_AMOUNT));
        }
        // Grade 2 puts the marker at height 28; a grade outside 0 to 3 leaves it where it was.
        if (tr_mylevel is not null && bonus.vip_lv >= 0 && bonus.vip_lv < list_my_pos.Count)
        {
            tr_mylevel.LocalPosition = list_my_pos[bonus.vip_lv];
        }
    }
}
