namespace Cardlume.LocalServer.Tables.Cards;

/// <summary>
/// What a bot weighs on a betting turn: how good its hand is (0 hopeless to 1 certain), the offers,
/// the pot, what it would have to call and the chips it has.
/// </summary>
public readonly record struct BettingSituation(double Strength, IReadOnlyList<BettingOffer> Offers, long Pot, long ToCall, long Stack);
