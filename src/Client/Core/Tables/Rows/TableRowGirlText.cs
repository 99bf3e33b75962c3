namespace Cardlume.Core;

/// <summary>
/// One line of a dating character. Columns are named as in the table file; a text column the file
/// leaves out reads as empty.
/// </summary>
public sealed class TableRowGirlText
{
    public int ID;
    public string ID_GIRL = "";
    public int ET;
    public string ID_COSTUME = "";
    public string TXT = "";
    public int EMO;
    public string FILE_NAME = "";
}
