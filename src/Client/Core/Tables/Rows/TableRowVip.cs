namespace Cardlume.Core;

/// <summary>
/// One VIP grade and what it gives. Columns are named as in the table file; a text column the file
/// leaves out reads as empty.
/// </summary>
public sealed class TableRowVip
{
    public int ID;
    public string NAME = "";
    public int REQUIRED_POINT;
    public int PURCHASE_BONUS;
    public int REWARD_BONUS;
    public int REFILL_AMOUNT;
    public int REFILL_LIMIT;
    public int REFILL_COUNT;
}
