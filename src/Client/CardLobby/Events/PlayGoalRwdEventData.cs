using System.Globalization;

namespace Cardlume.CardLobby.Events;

/// <summary>
/// A goal-reward event record read for the popup: the count, the goals received, the banner, the notice and the
/// goal count of each step by position ("goal=reward" entries joined by ";"; an entry not of that form keeps
/// its position but adds no step).
/// </summary>
public sealed class PlayGoalRwdEventData
{
    public int Prog;
    public int Rcvd;
    public string ImageUrl = "";
    public string notice = "";
    public Dictionary<int, int>? dic_Goal;

    public static PlayGoalRwdEventData From(P_Event record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var data = new PlayGoalRwdEventData
        {
            Prog = Number(record.GetValueOrDefault("PROG")),
            Rcvd = Number(record.GetValueOrDefault("RCVD")),
            ImageUrl = record.GetValueOrDefault("IMAGE") ?? "",
            notice = record.GetValueOrDefault("NOTICE") ?? "",
        };
        if (record.TryGetValue("GOAL_REWARD", out var goals) && goals is not null)
        {
            data.dic_Goal = [];
            var entries = goals.Split(';');
            for (int i = 0; i < entries.Length; i++)
            {
                var parts = entries[i].Split('=');
                if (parts.Length == 2)
                {
                    data.dic_Goal[i] = Number(parts[0]);
                }
            }
        }
        return data;
    }

    /// <summary>True when a goal is reached and not yet received.</summary>
    public bool HasGoalToClaim()
    {
        foreach (var (step, goal) in dic_Goal ?? [])
        {
            if (step >= Rcvd && Prog >= goal)
            {
                return true;
            }
        }
        return false;
    }

    private static int Number(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
