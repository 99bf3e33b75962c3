namespace Cardlume.Core;

/// <summary>
/// One player level (its number written in decimal), the experience it takes and its level-up reward.
/// Columns are named as in the table file; a text column the file leaves out reads as empty.
/// </summary>
public sealed class TableLevelReward
{
    public string ID = "";
    public int EXP;
    public string REWARD = "";
    public int BONUS;
}
