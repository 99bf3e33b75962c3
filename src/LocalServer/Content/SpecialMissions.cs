namespace Cardlume.LocalServer.Content;

/// <summary>
/// The special mission event the lobby runs: three missions counted on the table hands the statistics keep
/// (played or won), each paying its reward once when its goal is reached.
/// </summary>
public static class SpecialMissions
{
    public const string EventId = "EVT_SPECIALMISSION";

    /// <summary>The missions in order: id, the goal-reward event whose count it follows, goal and reward.</summary>
    public static readonly IReadOnlyList<(string Id, string CountOf, int Goal, string Reward)> All =
    [
        ("SM_PLAY10", GoalRewards.PlayGame, 10, "COIN:100000"),
        ("SM_WIN5", GoalRewards.WinGame, 5, "COIN:150000"),
        ("SM_PLAY40", GoalRewards.PlayGame, 40, "RUBY:5"),
    ];
}
