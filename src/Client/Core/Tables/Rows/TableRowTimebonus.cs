namespace Cardlume.Core;

/// <summary>
/// One phase of the time bonus and its reward string. Columns are named as in the table file; a text
/// column the file leaves out reads as empty.
/// </summary>
public sealed class TableRowTimebonus
{
    public string ID = "";
    public int SORT;
    public string REWARD = "";
}
