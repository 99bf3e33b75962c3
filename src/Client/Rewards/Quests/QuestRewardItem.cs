namespace Cardlume.Rewards;

/// <summary>One reward slot of a quest card: the reward's icon ("img") and its amount with grouping ("txt").</summary>
public sealed class QuestRewardItem : Component
{
    public const string VoucherIcon = "Quest_icon_voucher";
    public const string ExperienceIcon = "Quest_icon_xp";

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
            img_icon.SpriteName = MissionRewardItem.IconOf(type, VoucherIcon, ExperienceIcon);
        }
        if (tf_amount is not null)
        {
            tf_amount.Content = StringUtil.GetComma(amount);
        }
    }
}
