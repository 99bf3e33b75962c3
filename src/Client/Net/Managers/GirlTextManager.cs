using Cardlume.Core;

namespace Cardlume.Net;

/// <summary>The companions' lines for each situation, from the line table.</summary>
public sealed class GirlTextManager : cSingletonNative<GirlTextManager>
{
    /// <summary>The situation whose lines are wanted.</summary>
    public enum TypeEvent : short
    {
        Lobby = 0,
        Minigame = 1,
        DatingLobby = 2,
        DatingCostume = 3,
        Dating = 4,
        DatingBottom = 5,
        Mission = 6,
        Lotto = 7,
    }

    private static readonly Seam<Func<int, int>> s_randomIndexSeam = new(Random.Shared.Next);

    /// <summary>Draws the index of a random line: a number from 0 up to, not including, the argument.</summary>
    public static Func<int, int> RandomIndex
    {
        get => s_randomIndexSeam.Value;
        set => s_randomIndexSeam.Value = value;
    }

    public TypeEvent type_event = TypeEvent.Lobby;

    private static List<TableRowGirlText> Rows => TableManager.GetInstance().TABLE_GIRLTEXT;

    public void SetType(TypeEvent type) => type_event = type;

    public new TypeEvent GetType() => type_event;

    private static bool FiltersCostume(TypeEvent type, string? id_costume) =>
        type is TypeEvent.Dating or TypeEvent.DatingBottom && !string.IsNullOrEmpty(id_costume);

    /// <summary>The character's lines of the situation; for the dating situations only those of a given costume.</summary>
    public List<TableRowGirlText> GetRowDatas(string id_girl, TypeEvent type, string? id_costume)
    {
        bool byCostume = FiltersCostume(type, id_costume);
        return Rows.FindAll(row => row.ID_GIRL == id_girl && row.ET == (int)type && (!byCostume || row.ID_COSTUME == id_costume));
    }

    public List<TableRowGirlText> GetRowDatas(string id_girl) => GetRowDatas(id_girl, type_event, null);

    public TableRowGirlText? GetRandomGirlTextData(string id_girl, TypeEvent type, string? id_costume)
    {
        var rows = GetRowDatas(id_girl, type, id_costume);
        return rows.Count == 0 ? null : rows[RandomIndex(rows.Count)];
    }

    public int GetRandomGirlTextID(string id_girl, TypeEvent type, string? id_costume) =>
        GetRandomGirlTextData(id_girl, type, id_costume)?.ID ?? -1;

    public List<TableRowGirlText>? GetGirlTextDataList(string id_girl, TypeEvent type, string? id_costume)
    {
        var rows = GetRowDatas(id_girl, type, id_costume);
        return rows.Count == 0 ? null : rows;
    }

    /// <summary>The character's voiced lines of an emotion; the costume filter follows the stored situation.</summary>
    public List<TableRowGirlText> GetRowDatas_EMO(string id_girl, int emo, string? id_costume)
    {
        bool byCostume = FiltersCostume(type_event, id_costume);
        return Rows.FindAll(row => row.ID_GIRL == id_girl && row.EMO == emo && !string.IsNullOrEmpty(row.FILE_NAME)
            && (!byCostume || row.ID_COSTUME == id_costume));
    }

    public List<TableRowGirlText>? GetGirlTextDataList_EMO(string id_girl, int emo, string? id_costume)
    {
        var rows = GetRowDatas_EMO(id_girl, emo, id_costume);
        return rows.Count == 0 ? null : rows;
    }

    public TableRowGirlText? Find(int index) => index >= 0 && index < Rows.Count ? Rows[index] : null;
}
