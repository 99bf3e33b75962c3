namespace Cardlume.LocalServer.Content;

/// <summary>An achievement: its goal and the reward taken once it is reached.</summary>
public sealed record AchievementDefinition(string Id, long Goal, string Reward);
