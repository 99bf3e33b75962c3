namespace Cardlume.LocalServer.Content;

/// <summary>A quest of the quest table: the game it counts, its order, goal and reward.</summary>
public sealed record QuestDefinition(string Id, int Game, int Order, string Text, long Goal, string Reward);
