namespace Cardlume.Core;

/// <summary>
/// One avatar; the row at position i has the id of index i. Columns are named as in the table file; a
/// text column the file leaves out reads as empty.
/// </summary>
public sealed class TableRowAvatar
{
    public string ID = "";
    public string NAME = "";
    public int UNLOCKLEVEL;
    public int ATTEND;
}
