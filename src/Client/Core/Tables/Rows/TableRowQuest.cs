namespace Cardlume.Core;

/// <summary>
/// One quest: where it leads, its text format with arguments, its reward and goal. Columns are named as
/// in the table file; a text column the file leaves out reads as empty.
/// </summary>
public sealed class TableRowQuest
{
    public string ID = "";
    public int GAME;
    public int TYPE;
    public int ORDER;
    public string GO = "";
    public string ACT = "";
    public string TEXT = "";
    public string RWD_DATA = "";
    public string PARAM_A = "";
    public string PARAM_B = "";
    public string PARAM_C = "";
    public long GOAL;
}
