using Cardlume.LocalServer.Content;

namespace Cardlume.LocalServer.Players;

/// <summary>A collected reward event: the prize drawn, the bet money that chose the multiplier, the multiplier and the coins paid.</summary>
internal sealed record RewardEventClaim(int Kind, RewardPrize Prize, long BetMoney, int Multiple, long Coins);
