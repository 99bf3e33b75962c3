namespace Cardlume.LocalServer.Content;

/// <summary>The achievements; their progress is counted by the games that feed them.</summary>
public static class Achievements
{
    public static IReadOnlyList<AchievementDefinition> All { get; } =
    [
        new("ACH_SLOT_SPIN_100", 100, "COIN:100000"),
        new("ACH_SLOT_BIGWIN_10", 10, "COIN:300000"),
        new("ACH_BLACKJACK_WIN_50", 50, "COIN:200000"),
        new("ACH_BACCARAT_WIN_50", 50, "COIN:200000"),
        new("ACH_LEVEL_10", 10, "VOUCHER:10"),
    ];

    public static AchievementDefinition? Find(string? id) => All.FirstOrDefault(achievement => achievement.Id == id);
}
