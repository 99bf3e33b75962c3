namespace Cardlume.LocalServer.Web.Records;

/// <summary>
/// The raw spin: per reel the symbols top to bottom with the buffer rows, the wins (lines, then
/// scatters), free spins awarded and left, and per reel the wild multipliers when there are any.
/// </summary>
public class S_SlotSpinData
{
    public int lineBet;
    public List<int[]>? window;
    public List<List<int[]>>? cwindow;
    public long totalWin;
    public List<WinPayLineData>? winPayLine;
    public List<WinPayLineData>? scatterBonus;
    public int addFreeSpinNum;
    public int addFreeSpinNum2;
    public int leftNum;
    public int selSym;
    public Dictionary<string, object?>? option;
    public List<int[]>? wildMulti;
    public List<List<int[]>>? cWildMulti;
    [System.Text.Json.Serialization.JsonIgnore(Condition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull)]
    public List<string[]>? windowLabel;
}
