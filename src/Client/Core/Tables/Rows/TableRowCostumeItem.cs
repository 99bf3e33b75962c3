namespace Cardlume.Core;

/// <summary>
/// One costume of a dating character. Columns are named as in the table file; a text column the file
/// leaves out reads as empty.
/// </summary>
public sealed class TableRowCostumeItem
{
    public string ID = "";
    public string ATTR = "";
    public string GIRLCHAR = "";
    public string NAME = "";
    public string SKELETON = "";
    public string UV = "";
    public string SPECIAL = "";
}
