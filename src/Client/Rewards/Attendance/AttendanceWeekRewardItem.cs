namespace Cardlume.Rewards;

/// <summary>One reward of a week day: the coin or voucher picture and the amount.</summary>
public sealed class AttendanceWeekRewardItem : Component
{
    public void Init(long amount, bool isCoin)
    {
        Node.Find("img_coin")?.SetActive(isCoin);
        Node.Find("img_voucher")?.SetActive(!isCoin);
        if (Node.Find("tf_value")?.GetComponent<Text>() is { } value)
        {
            value.Content = StringUtil.GetComma(amount);
        }
    }
}
