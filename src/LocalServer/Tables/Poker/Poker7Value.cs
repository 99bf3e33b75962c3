using Cardlume.LocalServer.Tables.Cards;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Poker;

/// <summary>
/// The made hand of seven-card poker: its kind, a score that orders any two hands of the same number
/// of cards (higher wins, equal splits), and the cards that make it (what the client highlights and
/// names: the paired cards of a pair hand, all five of a straight or flush, the five best of no pair).
/// </summary>
public readonly record struct Poker7Value(Poker7Hand Hand, int Score, CardRow Cards)
{
    /// <summary>The kind sits above the deciding ranks, so kinds order first.</summary>
    public const int KindShift = 24;
}
