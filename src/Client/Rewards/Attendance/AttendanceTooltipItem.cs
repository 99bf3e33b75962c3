namespace Cardlume.Rewards;

/// <summary>One amount of the bonus box tooltip.</summary>
public sealed class AttendanceTooltipItem : Component
{
    public void Init(long amount)
    {
        if (Node.Find("num")?.GetComponent<Text>() is { } num)
        {
            num.Content = StringUtil.GetComma(amount);
        }
    }
}
