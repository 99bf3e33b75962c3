using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Players;

/// <summary>The mission and quest blocks of the web replies, as the client's mission and quest stores read them.</summary>
internal static class MissionBlocks
{
    /// <summary>The hand in card order; a mission is completed once its progress has reached its goal.</summary>
    public static Dictionary<string, P_Mission> Missions(MissionSheet sheet)
    {
        var block = new Dictionary<string, P_Mission>(StringComparer.Ordinal);
        foreach (var id in sheet.Hand)
        {
            if (Content.Missions.Find(id) is not { } mission)
            {
                continue;
            }

            var progress = Math.Min(sheet.ProgressOf(id), mission.Goal);
            block[id] = new P_Mission { prog = progress, goal = mission.Goal, completed = progress >= mission.Goal };
        }

        return block;
    }

    public static P_MissionInfo Info(MissionSheet sheet, DateTimeOffset now) => new()
    {
        phase = sheet.Phase,
        clear_cnt = sheet.Clears,
        clear_goal = Content.Missions.ClearGoal,
        reroll_cnt = sheet.Rerolls,
        remain_time = ServerCalendar.SecondsUntil(now, ServerCalendar.NextDay(now)),
    };

    /// <summary>Every quest; a completed one has been paid.</summary>
    public static Dictionary<string, P_Mission> Quests(QuestSheet sheet) => Content.Quests.All.ToDictionary(
        quest => quest.Id,
        quest => new P_Mission
        {
            prog = Math.Min(sheet.ProgressOf(quest.Id), quest.Goal),
            goal = quest.Goal,
            completed = sheet.IsCompleted(quest.Id),
        },
        StringComparer.Ordinal);
}
