using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Blackjack;

/// <summary>
/// The totals of a hand as the table shows them: <see cref="Low"/> counts every ace as 1,
/// <see cref="High"/> counts one ace as 11 when that stays within 21 (otherwise it equals Low), and
/// <see cref="Status"/> says what the hand is: a blackjack (21 with its first two cards, never on a
/// split hand), a 21 made otherwise (the wire spells it "Perfact"), a bust, a plain total, or nothing
/// yet. Face-down cards and the cut card count nothing.
/// </summary>
public readonly record struct BlackjackScore(int High, int Low, bool ExistA, BJScoreStatusType Status)
{
    public const int Target = 21;

    public bool IsBlackjack => Status == BJScoreStatusType.BlackJack;

    public bool IsBust => Status == BJScoreStatusType.Bust;

    /// <summary>The score of <paramref name="cards"/>; <paramref name="split"/> when the hand is one of a split seat's hands.</summary>
    public static BlackjackScore Of(IReadOnlyList<CardType> cards, bool split)
    {
        ArgumentNullException.ThrowIfNull(cards);
        int low = 0, live = 0;
        var ace = false;
        foreach (var code in cards)
        {
            if (!BlackjackCards.IsLive(code))
            {
                continue;
            }

            live++;
            low += BlackjackCards.Value(code);
            ace |= BlackjackCards.IsAce(code);
        }

        var high = ace && low + 10 <= Target ? low + 10 : low;
        var status = live switch
        {
            0 => BJScoreStatusType.None,
            _ when low > Target => BJScoreStatusType.Bust,
            2 when high == Target && !split => BJScoreStatusType.BlackJack,
            _ when high == Target => BJScoreStatusType.Perfact,
            _ => BJScoreStatusType.Normal,
        };
        return new BlackjackScore(high, low, ace, status);
    }
}
