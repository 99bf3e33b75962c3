namespace Cardlume.Slots.Lunavar;

/// <summary>The theme's keys of the rules text: the second kind's price in total bets, and the theme part of the previous window and result.</summary>
public sealed class SlotRuleDataExtra
{
    public int buyFreeSpinsPrice2Rate100;
    public SlotSpinResultDataExtra? prevWindow;
    public SlotSpinResultDataExtra? prevResult;
}
