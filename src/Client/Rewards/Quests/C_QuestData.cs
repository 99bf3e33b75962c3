namespace Cardlume.Rewards;

/// <summary>One quest as the quest screen shows it: its progress, its table row and the text built from that row.</summary>
public sealed class C_QuestData
{
    public long prog;
    public long goal;
    public bool isCompleted;
    public TableRowQuest? tableData;
    public string description = "";

    public static C_QuestData Parse(string id, P_Mission quest)
    {
        ArgumentNullException.ThrowIfNull(quest);
        var data = new C_QuestData
        {
            prog = quest.prog,
            goal = quest.goal,
            isCompleted = quest.completed,
            tableData = QuestData.GetTableRow(id),
        };
        if (data.tableData is { } row)
        {
            data.description = QuestData.GetText(row);
        }
        return data;
    }
}
