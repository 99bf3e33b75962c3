using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Cards;

/// <summary>One action a player may take on a betting turn and the chips it puts in.</summary>
public readonly record struct BettingOffer(BettingType Type, long Amount);
