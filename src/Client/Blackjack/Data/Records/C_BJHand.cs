using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>One hand of a seat: its stake, double-down, result, score and cards.</summary>
public sealed class C_BJHand
{
    /// <summary>The stake before any doubling.</summary>
    public long betMoney;
    public bool doubleDown;
    public BJGameResultType gameResult;
    public C_BJScoreStatus? scoreStatus;

    /// <summary>The last open card stands for a card that lies face down.</summary>
    public bool existHidden;
    public List<CardType> openCards = [];

    /// <summary>The seat holds more than one hand (set by the seat's unpacking).</summary>
    public bool isSplit;

    public static C_BJHand Unpack(BJHand table)
    {
        var record = new C_BJHand
        {
            betMoney = table.BetMoney,
            doubleDown = table.DoubleDown,
            gameResult = table.GameResult,
            scoreStatus = table.ScoreStatus is { } score ? C_BJScoreStatus.Unpack(score) : null,
            existHidden = table.ExistHidden,
        };
        for (int i = 0; i < table.OpenCardsLength; i++)
        {
            record.openCards.Add(table.OpenCards(i));
        }
        return record;
    }

    /// <summary>The money on the hand: the stake, twice over when doubled.</summary>
    public long GetBetMoney() => doubleDown ? betMoney * 2 : betMoney;

    /// <summary>The cards the table shows: with a hidden card the last one is a back; the record's list is left alone.</summary>
    public List<CardType> GetOpenCardsContainHidden()
    {
        if (!existHidden)
        {
            return openCards;
        }
        var shown = new List<CardType>(openCards);
        if (shown.Count > 0)
        {
            shown[^1] = CardType.Back;
        }
        return shown;
    }

    /// <summary>A copy of the cards without the cut card.</summary>
    public List<CardType> GetCardsLive()
    {
        var live = new List<CardType>(openCards.Count);
        foreach (var card in openCards)
        {
            if (card != CardType.Cut)
            {
                live.Add(card);
            }
        }
        return live;
    }
}
