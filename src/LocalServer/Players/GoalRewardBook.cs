using System.Globalization;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Players;

/// <summary>
/// One player's goal-reward events: the count of each (from the table statistics), how many goals were received
/// and the claims. Each goal carries its own once-mark, so that a goal pays once even when two sessions claim it
/// at the same time.
/// </summary>
internal sealed class GoalRewardBook(LocalStore store, string userId)
{
    public const string ReceivedKind = "GOALRWD:";

    private static readonly string[] TableGames = [PlayerStatistics.Blackjack, PlayerStatistics.Baccarat];

    /// <summary>The event's count: table hands played (wins, draws and losses) or won.</summary>
    public int Progress(string eventId)
    {
        long total = 0;
        foreach (var game in TableGames)
        {
            foreach (var (item, count) in store.State.GetProgress(userId, StatisticsStore.StatChannelKind + game))
            {
                if (item.Length > 2 && item[^2] == '|' && (eventId != GoalRewards.WinGame || item[^1] == 'W'))
                {
                    total += count;
                }
            }
        }

        return (int)Math.Clamp(total, 0, int.MaxValue);
    }

    /// <summary>How many goals, from the first, have been received.</summary>
    public int Received(string eventId)
    {
        var goals = GoalRewards.All[eventId];
        int received = 0;
        while (received < goals.Count && store.State.HasMark(userId, ReceivedKind + eventId, Step(received)))
        {
            received++;
        }

        return received;
    }

    /// <summary>The records of every event, as the event block carries them.</summary>
    public IEnumerable<(string Id, P_Event Record)> Records()
    {
        foreach (var eventId in GoalRewards.All.Keys)
        {
            yield return (eventId, new P_Event
            {
                ["PROG"] = Progress(eventId).ToString(CultureInfo.InvariantCulture),
                ["RCVD"] = Received(eventId).ToString(CultureInfo.InvariantCulture),
                ["GOAL_REWARD"] = GoalRewards.GoalText(eventId),
                ["NOTICE"] = eventId,
                ["IMAGE"] = GoalRewards.BannerOf(eventId),
            });
        }
    }

    /// <summary>
    /// Claims the goal with the given count and every reached goal before it not yet received, each once; the
    /// goods paid, or null when the event or goal is unknown, the goal is not reached or already received.
    /// </summary>
    public List<GoodsChange>? Claim(string? eventId, string? goalText)
    {
        if (eventId is null || !GoalRewards.All.TryGetValue(eventId, out var goals)
            || !int.TryParse(goalText, NumberStyles.None, CultureInfo.InvariantCulture, out var goal))
        {
            return null;
        }

        int step = -1;
        for (int i = 0; i < goals.Count; i++)
        {
            if (goals[i].Goal == goal)
            {
                step = i;
                break;
            }
        }

        if (step < 0 || Progress(eventId) < goal || step < Received(eventId))
        {
            return null;
        }

        var paid = new List<GoodsChange>();
        for (int i = Received(eventId); i <= step; i++)
        {
            var reward = GoodsText.Parse(goals[i].Reward)!;
            if (store.Trades.TryTrade(userId, reward, ReceivedKind + eventId, Step(i)) == TradeOutcome.Applied)
            {
                paid.AddRange(reward);
            }
        }

        return paid.Count > 0 ? paid : null;
    }

    private static string Step(int index) => index.ToString(CultureInfo.InvariantCulture);
}
