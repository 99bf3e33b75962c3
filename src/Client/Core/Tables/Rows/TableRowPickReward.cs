namespace Cardlume.Core;

/// <summary>
/// The slots and streak rewards of a reward wheel. Columns are named as in the table file; a text
/// column the file leaves out reads as empty.
/// </summary>
public sealed class TableRowPickReward
{
    public string ID = "";
    public string REWARD = "";
    public string STREAK_REWARD = "";
}
