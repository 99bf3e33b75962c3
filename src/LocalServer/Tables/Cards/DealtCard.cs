namespace Cardlume.LocalServer.Tables.Cards;

/// <summary>A card in front of a player, face up (<see cref="Open"/>: everybody sees it) or face down (only its owner does).</summary>
public readonly record struct DealtCard(Card Card, bool Open);
