using System.Globalization;
using Cardlume.Core;

namespace Cardlume.Net;

/// <summary>Look-ups over the character table and the costumes the characters wear.</summary>
public sealed class GirlCharManager : cSingletonNative<GirlCharManager>
{
    /// <summary>The character row; a new empty row when the table has none.</summary>
    public TableRowGirl GetRowData(string id_girl) =>
        TableManager.GetInstance().TABLE_GIRL.Find(row => row.ID == id_girl) ?? new TableRowGirl();

    /// <summary>
    /// The picture index of a character: the number in the id's last two characters, with 1 and 2 exchanged
    /// (the first two characters are drawn in the other order); 0 when those characters are not a number.
    /// </summary>
    public int IdToIndex(string id_girl)
    {
        if (id_girl is null || id_girl.Length < 2
            || !int.TryParse(id_girl.AsSpan(id_girl.Length - 2), NumberStyles.None, CultureInfo.InvariantCulture, out int number))
        {
            return 0;
        }
        return number switch
        {
            1 => 2,
            2 => 1,
            _ => number,
        };
    }

    /// <summary>The costume's skeleton, empty when the costume is not in the table.</summary>
    public string GetSkeletonFildName(string id_costume) => CostumeItemManager.GetInstance().GetRowData(id_costume)?.SKELETON ?? "";

    /// <summary>The costume the character wears, else its first costume in the table, else empty.</summary>
    public string GetCostume(string id_girl)
    {
        if (WebServerData.GetInstance().girlCharData.dic.TryGetValue(id_girl, out var girl) && !string.IsNullOrEmpty(girl.costume))
        {
            return girl.costume;
        }
        var rows = CostumeItemManager.GetInstance().GetRowDatas(id_girl);
        return rows.Count > 0 ? rows[0].ID : "";
    }

    /// <summary>The given costume, else the costume of the character's first dating, else empty.</summary>
    public string GetCostumeInGame(string id_girl, string id_costume)
    {
        if (!string.IsNullOrEmpty(id_costume))
        {
            return id_costume;
        }
        var rows = DatingManager.GetInstance().GetRowDatas(id_girl);
        return rows.Count > 0 ? rows[0].COSTUME : "";
    }

    public string GetCostumeOnlyInGame() => GirlCharInfoData.DEFAULT_COSTUME;

    public TableRowCostumeItem? GetTable_SkeletonName(string name) => CostumeItemManager.GetInstance().GetRowDatas_SkeletonName(name);
}
