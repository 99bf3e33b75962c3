namespace Cardlume.Core;

/// <summary>
/// One dating character. Columns are named as in the table file; a text column the file leaves out
/// reads as empty.
/// </summary>
public sealed class TableRowGirl
{
    public string ID = "";
    public string NAME = "";
    public string ICN = "";
    public string SKELETON = "";
    public string PID_G = "";
    public string PID_O = "";
    public string PID_A = "";
    public int AGE;
    public string PROFILE = "";
    public string LABEL = "";
}
