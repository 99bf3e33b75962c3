namespace Cardlume.Rewards;

/// <summary>One mission as the screens show it: its progress, its table row and the text built from that row.</summary>
public sealed class C_MissionData
{
    public long prog;
    public long goal;
    public bool isCompleted;
    public bool isMissionData;
    public TableRowMission? tableData;
    public string description = "";

    public static C_MissionData Parse(string key, P_Mission mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        var data = new C_MissionData
        {
            isMissionData = true,
            prog = mission.prog,
            goal = mission.goal,
            isCompleted = mission.completed,
            tableData = MissionData.GetTableRow(key),
        };
        if (data.tableData is { } row)
        {
            data.description = MissionData.GetText(row);
        }
        return data;
    }
}
