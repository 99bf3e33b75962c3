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

    /// <summary>The reward's vouchers and experience (the "VOUCHER" and "XP" entries of the row's reward); none without a row.</summary>
    public (long Voucher, long Experience) GetReward() => tableData is { } row ? ReadReward(row.RWD_DATA) : (0, 0);

    /// <summary>The vouchers and experience of a reward string; a type that is absent, or an amount that is no number, gives 0.</summary>
    public static (long Voucher, long Experience) ReadReward(string reward)
    {
        var pairs = StringUtil.ParseTypeValue(reward ?? "", ',', ':');
        return (Amount(pairs, "VOUCHER"), Amount(pairs, "XP"));
    }

    private static long Amount(Dictionary<string, string> pairs, string type) =>
        pairs.TryGetValue(type, out var text) && long.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var amount)
            ? amount
            : 0;
}
