namespace Cardlume.Core;

/// <summary>
/// One shop slot; PRDID names a store-product row. Columns are named as in the table file; a text
/// column the file leaves out reads as empty.
/// </summary>
public sealed class TableRowShopDisplay
{
    public string ID = "";
    public string PRDID = "";
}
