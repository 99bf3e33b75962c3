namespace Cardlume.Core;

/// <summary>
/// One step of the time-bonus multiplier: from BETTING on, MULTIPLE applies. Rows come in ascending
/// order of BETTING. Columns are named as in the table file; a text column the file leaves out reads as
/// empty.
/// </summary>
public sealed class TableRowTimebonusMultiple
{
    public string ID = "";
    public long BETTING;
    public int MULTIPLE;
}
