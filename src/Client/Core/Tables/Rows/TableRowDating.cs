namespace Cardlume.Core;

/// <summary>
/// One dating of a dating character. Columns are named as in the table file; a text column the file
/// leaves out reads as empty.
/// </summary>
public sealed class TableRowDating
{
    public string ID = "";
    public string GIRLCHAR = "";
    public string TYPE = "";
    public string MT = "";
    public long GOAL;
    public string COMPLETEPRICE = "";
    public string COSTUME = "";
    public string NAME = "";
    public long CHIP;
    public string MISSION_TYPE = "";
    public string MISSION_EXPANATION = "";
    public string DATING_BACKGROUND = "";
}
