namespace Cardlume.LocalServer.Content;

/// <summary>A mission of the mission table: its phase, the game it counts (0 slots, 1 Blackjack, 2 Baccarat), goal and reward.</summary>
public sealed record MissionDefinition(string Id, int Phase, int Game, string Text, long Goal, string Reward);
