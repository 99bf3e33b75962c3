using System.Globalization;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Players;

/// <summary>
/// One player's special missions: each mission's count (from the table statistics), whether it was received, and
/// the claims. A mission carries its own once-mark, so it pays once even when two sessions claim it together.
/// </summary>
internal sealed class SpecialMissionBook(LocalStore store, string userId)
{
    public const string ReceivedKind = "SPECIALMISSION:";

    /// <summary>The event record: each mission's claim value and "GOAL", "PROG", "RCVD" state.</summary>
    public P_Event Record()
    {
        var counts = new GoalRewardBook(store, userId);
        var record = new P_Event
        {
            ["IMAGE"] = GoalRewards.BannerOf(SpecialMissions.EventId),
            ["NOTICE"] = SpecialMissions.EventId,
            ["GUIDE"] = "",
        };
        for (int i = 0; i < SpecialMissions.All.Count; i++)
        {
            var (id, countOf, goal, _) = SpecialMissions.All[i];
            var n = (i + 1).ToString(CultureInfo.InvariantCulture);
            record["MISSION_" + n] = id;
            record["MISSIONDATA_" + n] = string.Create(CultureInfo.InvariantCulture,
                $"GOAL={goal}&PROG={counts.Progress(countOf)}&RCVD={(store.State.HasMark(userId, ReceivedKind, id) ? 1 : 0)}");
        }
        return record;
    }

    /// <summary>Pays the mission's reward once when its goal is reached; the goods, or null when it is not due.</summary>
    public List<GoodsChange>? Claim(string? missionId)
    {
        foreach (var (id, countOf, goal, reward) in SpecialMissions.All)
        {
            if (id != missionId)
            {
                continue;
            }
            if (new GoalRewardBook(store, userId).Progress(countOf) < goal)
            {
                return null;
            }
            var goods = GoodsText.Parse(reward)!;
            return store.Trades.TryTrade(userId, goods, ReceivedKind, id) == TradeOutcome.Applied ? [.. goods] : null;
        }
        return null;
    }
}
