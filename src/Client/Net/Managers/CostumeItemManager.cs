using Cardlume.Core;

namespace Cardlume.Net;

/// <summary>Look-ups over the costume table.</summary>
public sealed class CostumeItemManager : cSingletonNative<CostumeItemManager>
{
    private static List<TableRowCostumeItem> Rows => TableManager.GetInstance().TABLE_COSTUME_ITEM;

    public TableRowCostumeItem? GetRowData(string id_costume) => Rows.Find(row => row.ID == id_costume);

    /// <summary>The costume rows of the character, in table order.</summary>
    public List<TableRowCostumeItem> GetRowDatas(string id_girl) => Rows.FindAll(row => row.GIRLCHAR == id_girl);

    /// <summary>The costume's character, or the default character when the costume is not in the table.</summary>
    public string GetGirl(string id_costume) => GetRowData(id_costume)?.GIRLCHAR ?? GirlCharInfoData.DEFAULT;

    public TableRowCostumeItem? GetRowDatas_SkeletonName(string name) => Rows.Find(row => row.SKELETON == name);
}
