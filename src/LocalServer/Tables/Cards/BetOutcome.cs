using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Cards;

/// <summary>
/// What one accepted action did: the chips it moved, whether it raised the bet, whether the player is
/// now all in, and whether the amount was cut to the player's chips (the client's betting-limit notice).
/// </summary>
public readonly record struct BetOutcome(int Seat, BettingType Type, long Amount, bool Raised, bool AllIn, bool Limited);
