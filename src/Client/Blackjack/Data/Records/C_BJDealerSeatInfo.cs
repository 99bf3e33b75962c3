using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>The dealer's hand: its score and the cards in the order dealt (a cut card where it came out).</summary>
public sealed class C_BJDealerSeatInfo
{
    public C_BJScoreStatus? scoreStatus;
    public List<CardType> openCards = [];

    public static C_BJDealerSeatInfo Unpack(BJDealerSeatInfo table)
    {
        var record = new C_BJDealerSeatInfo
        {
            scoreStatus = table.ScoreStatus is { } score ? C_BJScoreStatus.Unpack(score) : null,
        };
        for (int i = 0; i < table.OpenCardsLength; i++)
        {
            record.openCards.Add(table.OpenCards(i));
        }
        return record;
    }
}
