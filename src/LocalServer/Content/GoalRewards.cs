namespace Cardlume.LocalServer.Content;

/// <summary>
/// The goal-reward events the lobby runs: each a list of goal counts, every goal paying its reward once when the
/// player's count reaches it. Games played and games won are the table rounds (blackjack and baccarat hands) the
/// statistics keep; an all-in win is not counted by any table here, so that event is not offered.
/// </summary>
public static class GoalRewards
{
    public const string PlayGame = "EVT_GOALRWD_PLAYGAME";
    public const string WinGame = "EVT_GOALRWD_WINGAME";

    /// <summary>What every goal-reward event's id starts with, those this server does not run included.</summary>
    public const string Prefix = "EVT_GOALRWD_";

    /// <summary>Whether an event id names a goal-reward event.</summary>
    public static bool IsGoalEvent(string? eventId) => eventId?.StartsWith(Prefix, StringComparison.Ordinal) == true;

    /// <summary>The events by id: the goals in order, each a goal count and its reward.</summary>
    public static readonly IReadOnlyDictionary<string, IReadOnlyList<(int Goal, string Reward)>> All =
        new Dictionary<string, IReadOnlyList<(int Goal, string Reward)>>(StringComparer.Ordinal)
        {
            [PlayGame] = [(10, "COIN:50000"), (30, "COIN:150000"), (50, "COIN:300000"), (100, "RUBY:10")],
            [WinGame] = [(5, "COIN:80000"), (15, "COIN:250000"), (30, "RUBY:15")],
        };

    /// <summary>The event's banner: a picture the client draws itself, named after the event.</summary>
    public static string BannerOf(string eventId) => "event_banner_" + eventId;

    /// <summary>The goal list as the event record writes it: "goal=reward" entries joined by ";".</summary>
    public static string GoalText(string eventId) =>
        string.Join(';', All[eventId].Select(step => step.Goal.ToString(System.Globalization.CultureInfo.InvariantCulture) + "=" + step.Reward));
}
