using System.Globalization;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Players;

/// <summary>
/// A player's missions: the phase, the active set of the phase, progress, rewards taken and
/// rerolls. A reward is taken once (a store mark set together with the credit); taking the last
/// reward of a phase opens the next phase with a fresh set.
/// </summary>
internal sealed class MissionBook(LocalStore store, string userId)
{
    public int Phase => int.TryParse(store.GetState(userId, PlayerKeys.MissionPhase), NumberStyles.None, CultureInfo.InvariantCulture, out var phase)
        && phase is >= 1 and <= Missions.LastPhase ? phase : 1;

    public IReadOnlyList<string> ActiveSet
    {
        get
        {
            var stored = store.GetState(userId, PlayerKeys.MissionSet);
            var ids = stored?.Split(',').Where(id => Missions.Find(id)?.Phase == Phase).ToList();
            return ids is { Count: > 0 } ? ids : FreshSet(Phase);
        }
    }

    public int Rerolls => int.TryParse(store.GetState(userId, PlayerKeys.MissionRerolls), NumberStyles.None, CultureInfo.InvariantCulture, out var count) ? count : 0;

    public bool IsClaimed(string missionId) => store.HasMark(userId, PlayerKeys.MissionClaimed, missionId);

    public long ProgressOf(string missionId) =>
        store.GetProgress(userId, PlayerKeys.MissionProgress).TryGetValue(missionId, out var progress) ? progress : 0;

    public Dictionary<string, P_Mission> Block()
    {
        var progress = store.GetProgress(userId, PlayerKeys.MissionProgress);
        var block = new Dictionary<string, P_Mission>(StringComparer.Ordinal);
        foreach (var id in ActiveSet)
        {
            var mission = Missions.Find(id)!;
            block[id] = new P_Mission
            {
                prog = Math.Min(progress.GetValueOrDefault(id), mission.Goal),
                goal = mission.Goal,
                completed = IsClaimed(id),
            };
        }

        return block;
    }

    public P_MissionInfo Info(DateTimeOffset now) => new()
    {
        phase = Phase,
        clear_cnt = ActiveSet.Count(IsClaimed),
        clear_goal = Missions.ActivePerPhase,
        reroll_cnt = Rerolls,
        remain_time = ServerCalendar.SecondsUntil(now, ServerCalendar.NextDay(now)),
    };

    /// <summary>Whether the mission is one of the active set, reached its goal and was not taken yet.</summary>
    public bool CanClaim(string missionId, out MissionDefinition? mission)
    {
        mission = Missions.Find(missionId);
        return mission is not null && ActiveSet.Contains(missionId) && ProgressOf(missionId) >= mission.Goal && !IsClaimed(missionId);
    }

    /// <summary>After a reward was taken: the last one of the phase opens the next phase.</summary>
    public void AfterClaim()
    {
        var set = ActiveSet;
        if (set.All(IsClaimed) && Phase < Missions.LastPhase)
        {
            var next = Phase + 1;
            store.SetState(userId, PlayerKeys.MissionPhase, next.ToString(CultureInfo.InvariantCulture));
            store.SetState(userId, PlayerKeys.MissionSet, string.Join(',', FreshSet(next)));
            store.SetState(userId, PlayerKeys.MissionRerolls, "0");
        }
    }

    /// <summary>The mission of the phase that would replace <paramref name="missionId"/>, or null when none is left.</summary>
    public string? ReplacementFor(string missionId)
    {
        var set = ActiveSet;
        if (!set.Contains(missionId) || IsClaimed(missionId))
        {
            return null;
        }

        return Missions.OfPhase(Phase).Select(mission => mission.Id).FirstOrDefault(id => !set.Contains(id) && !IsClaimed(id));
    }

    public void Replace(string missionId, string replacement)
    {
        var set = ActiveSet.Select(id => id == missionId ? replacement : id);
        store.SetState(userId, PlayerKeys.MissionSet, string.Join(',', set));
        store.SetState(userId, PlayerKeys.MissionRerolls, (Rerolls + 1).ToString(CultureInfo.InvariantCulture));
        store.SetProgress(userId, PlayerKeys.MissionProgress, replacement, 0);
    }

    private static List<string> FreshSet(int phase) =>
        Missions.OfPhase(phase).Take(Missions.ActivePerPhase).Select(mission => mission.Id).ToList();
}
