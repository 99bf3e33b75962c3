namespace Cardlume.Core;

/// <summary>
/// One achievement. Columns are named as in the table file; a text column the file leaves out reads as
/// empty.
/// </summary>
public sealed class TableRowAchievement
{
    public string ID = "";
    public string ACT = "";
    public string GOAL_RWD_DATA = "";
    public string TEXT = "";
    public int SORT;
    public string GO = "";
}
