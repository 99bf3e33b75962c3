using Cardlume.LocalServer.Tables.Cards;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Poker;

/// <summary>
/// The made hand of Baduki: its kind, a score that orders any two hands (higher wins, equal splits)
/// and the cards that make it, from the lowest.
/// </summary>
public readonly record struct BadukiValue(BadukiHand Hand, int Score, CardRow Cards);
