namespace Cardlume.Core;

/// <summary>
/// One slot of a time-bonus reward wheel. Columns are named as in the table file; a text column the
/// file leaves out reads as empty.
/// </summary>
public sealed class TableRowTimebonusReward
{
    public string ID = "";
    public string TYPE = "";
    public string REWARD = "";
    public string RATE = "";
}
