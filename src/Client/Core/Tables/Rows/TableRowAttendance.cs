namespace Cardlume.Core;

/// <summary>
/// One day of an attendance series and its reward string. Columns are named as in the table file; a
/// text column the file leaves out reads as empty.
/// </summary>
public sealed class TableRowAttendance
{
    public string ID = "";
    public int TYPE;
    public int DAY;
    public string REWARD = "";
}
