using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Cards;

/// <summary>How a bot bets. The answer must be one of the offers; anything else is taken as a fold.</summary>
public interface IBettingStrategy
{
    BettingType Choose(in BettingSituation situation, Random random);
}
