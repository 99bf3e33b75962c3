namespace Cardlume.Core;

/// <summary>
/// One store product and its ids in the two app stores. Columns are named as in the table file; a text
/// column the file leaves out reads as empty.
/// </summary>
public sealed class TableRowStoreProduct
{
    public string ID = "";
    public string PRDID_G = "";
    public string PRDID_A = "";
}
