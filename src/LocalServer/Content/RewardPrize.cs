namespace Cardlume.LocalServer.Content;

/// <summary>One prize of a reward event: its table id, the event kind, the coins before the multiplier and its weight in the draw.</summary>
public sealed record RewardPrize(string Id, int Kind, long Coins, int Weight);
