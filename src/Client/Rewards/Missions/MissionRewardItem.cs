namespace Cardlume.Rewards;

/// <summary>One reward slot of a mission card: the reward's icon ("img") and its amount with grouping ("txt").</summary>
public sealed class MissionRewardItem : Component
{
    public const string VoucherIcon = "Mission_icon_voucher";
    public const string ExperienceIcon = "Mission_icon_xp";

    public Image? img_icon;
    public Text? tf_amount;

    protected override void OnWake()
    {
        img_icon = Node.Find("img")?.GetComponent<Image>();
        tf_amount = Node.Find("txt")?.GetComponent<Text>();
    }

    public void InitReward(string type, long amount)
    {
        if (img_icon is not null)
        {
            img_icon.SpriteName = IconOf(type, VoucherIcon, ExperienceIcon);
        }
        if (tf_amount is not null)
        {
            tf_amount.Content = StringUtil.GetComma(amount);
        }
    }

    /// <summary>The icon of a reward type: the voucher's, the experience's, or none for anything else.</summary>
    public static string IconOf(string type, string voucher, string experience) => type switch
    {
        "VOUCHER" => voucher,
        "XP" => experience,
        _ => "",
    };
}
