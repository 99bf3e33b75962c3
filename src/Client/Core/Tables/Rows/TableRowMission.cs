namespace Cardlume.Core;

/// <summary>
/// One mission: where it leads, its text format with arguments, its reward and goal. Columns are named
/// as in the table file; a text column the file leaves out reads as empty.
/// </summary>
public sealed class TableRowMission
{
    public string ID = "";
    public int PHASE;
    public int GAME;
    public int TYPE;
    public string GO = "";
    public string MISSIONDISPLAY = "";
    public string TEXT = "";
    public string RWD_DATA = "";
    public string PARAM_A = "";
    public string PARAM_B = "";
    public string PARAM_C = "";
    public long GOAL;
    public long UNLOCK_BET;
}
