using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Blackjack;

/// <summary>
/// The basic strategy a seat filler plays by (dealer stands on all 17): pairs split where it pays,
/// soft hands double against a weak dealer, hard hands stand on 17, stand on 12 to 16 against a
/// dealer's 2 to 6 (12 only against 4 to 6), double 9 to 11 where it pays, and surrender 16 (and 15
/// against a ten) when that is allowed.
/// </summary>
public static class BlackjackStrategy
{
    /// <summary>
    /// The play for <paramref name="cards"/> against the dealer's <paramref name="dealerUp"/>; the
    /// flags say which plays the table allows now (a split only for a pair it accepts).
    /// </summary>
    public static BJActionType Decide(IReadOnlyList<CardType> cards, CardType dealerUp, bool canSplit, bool canDouble, bool canSurrender)
    {
        ArgumentNullException.ThrowIfNull(cards);
        Span<CardType> live = stackalloc CardType[2];
        var count = BlackjackCards.LiveCount(cards);
        var dealer = BlackjackCards.Value(dealerUp) == 1 ? 11 : BlackjackCards.Value(dealerUp);
        var score = BlackjackScore.Of(cards, split: false);
        if (count == 2 && canSplit)
        {
            BlackjackCards.Live(cards, live);
            if (SplitsPair(BlackjackCards.Value(live[0]), dealer))
            {
                return BJActionType.Split;
            }
        }

        var soft = score.ExistA && score.High != score.Low;
        return soft ? Soft(score.High, dealer, canDouble) : Hard(score.High, dealer, canDouble, canSurrender);
    }

    private static bool SplitsPair(int value, int dealer) => value switch
    {
        1 or 8 => true,
        9 => dealer is (>= 2 and <= 6) or 8 or 9,
        7 or 2 or 3 => dealer is >= 2 and <= 7,
        6 => dealer is >= 2 and <= 6,
        4 => dealer is 5 or 6,
        _ => false,
    };

    private static BJActionType Soft(int total, int dealer, bool canDouble) => total switch
    {
        >= 19 => BJActionType.Stay,
        18 when dealer is >= 3 and <= 6 => canDouble ? BJActionType.DoubleDown : BJActionType.Stay,
        18 when dealer is 2 or 7 or 8 => BJActionType.Stay,
        17 when dealer is >= 3 and <= 6 && canDouble => BJActionType.DoubleDown,
        15 or 16 when dealer is >= 4 and <= 6 && canDouble => BJActionType.DoubleDown,
        13 or 14 when dealer is 5 or 6 && canDouble => BJActionType.DoubleDown,
        _ => BJActionType.Hit,
    };

    private static BJActionType Hard(int total, int dealer, bool canDouble, bool canSurrender) => total switch
    {
        >= 17 => BJActionType.Stay,
        16 when canSurrender && dealer >= 9 => BJActionType.Surrender,
        15 when canSurrender && dealer == 10 => BJActionType.Surrender,
        >= 13 when dealer <= 6 => BJActionType.Stay,
        12 when dealer is >= 4 and <= 6 => BJActionType.Stay,
        11 when canDouble => BJActionType.DoubleDown,
        10 when dealer <= 9 && canDouble => BJActionType.DoubleDown,
        9 when dealer is >= 3 and <= 6 && canDouble => BJActionType.DoubleDown,
        _ => BJActionType.Hit,
    };
}
