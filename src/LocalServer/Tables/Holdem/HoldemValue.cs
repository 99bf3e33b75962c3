using Cardlume.LocalServer.Tables.Cards;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Holdem;

/// <summary>
/// A made Hold'em hand: its rank, a score that orders any two hands (higher wins, equal splits), and
/// the cards that make it (what the client highlights and names: the matched cards of a pair, two
/// pair, three or four of a kind, all five of a straight, flush or full house, the best five of no pair).
/// </summary>
public readonly record struct HoldemValue(HoldemHand Hand, int Score, CardRow Cards)
{
    /// <summary>The rank sits above the deciding ranks (five nibbles), so ranks order first.</summary>
    public const int HandShift = 20;
}
