using Cardlume.LocalServer.Tables.Cards;

namespace Cardlume.LocalServer.Tables.Holdem;

/// <summary>
/// How a Hold'em bot judges its cards: the strength its betting uses, and which of three hole cards to
/// drop under the choice rule (the one whose loss leaves the best starting pair). Before the flop the
/// strength comes from the starting pair's points; once the board is out, from how often the hand
/// beats one random hand over random rest-of-boards. Either is tempered for every further opponent.
/// </summary>
public static class HoldemBot
{
    /// <summary>Random deals per judgement after the flop: enough for a steady estimate, few enough for a quick bot.</summary>
    public const int Trials = 64;

    public static double Strength(ReadOnlySpan<Card> hole, ReadOnlySpan<Card> board, int opponents, Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        if (hole.Length != 2 || board.Length > 5)
        {
            throw new ArgumentException("A strength is judged from two hole cards and at most five board cards.");
        }

        var share = board.Length == 0 ? StartingShare(hole[0], hole[1]) : WinShare(hole, board, random);
        return Math.Pow(share, 1 + 0.3 * Math.Max(0, opponents - 1));
    }

    /// <summary>About how often two hole cards win against one random hand: from 0.28 for the worst to 0.86 for aces.</summary>
    public static double StartingShare(Card first, Card second) => Math.Clamp(0.32 + 0.027 * StartingWorth(first, second), 0, 1);

    private static double WinShare(ReadOnlySpan<Card> hole, ReadOnlySpan<Card> board, Random random)
    {

        Span<bool> known = stackalloc bool[Card.DeckSize];
        foreach (var card in hole)
        {
            known[card.Index] = true;
        }

        foreach (var card in board)
        {
            known[card.Index] = true;
        }

        Span<Card> unseen = stackalloc Card[Card.DeckSize];
        var count = 0;
        for (var index = 0; index < Card.DeckSize; index++)
        {
            if (!known[index])
            {
                unseen[count++] = Card.FromIndex(index);
            }
        }

        Span<Card> mine = stackalloc Card[7];
        Span<Card> theirs = stackalloc Card[7];
        hole.CopyTo(mine);
        board.CopyTo(mine[2..]);
        board.CopyTo(theirs[2..]);
        var missing = 5 - board.Length;
        var drawn = 2 + missing;
        double wins = 0;
        for (var trial = 0; trial < Trials; trial++)
        {
            for (var i = 0; i < drawn; i++)
            {
                var j = random.Next(i, count);
                (unseen[i], unseen[j]) = (unseen[j], unseen[i]);
            }

            theirs[0] = unseen[0];
            theirs[1] = unseen[1];
            for (var i = 0; i < missing; i++)
            {
                mine[2 + board.Length + i] = theirs[2 + board.Length + i] = unseen[2 + i];
            }

            var own = HoldemEvaluator.Evaluate(mine).Score;
            var other = HoldemEvaluator.Evaluate(theirs).Score;
            wins += own > other ? 1 : own == other ? 0.5 : 0;
        }

        return wins / Trials;
    }

    /// <summary>Of three hole cards, the one to drop.</summary>
    public static Card Discard(ReadOnlySpan<Card> three)
    {
        if (three.Length != 3)
        {
            throw new ArgumentException("The choice is made from three hole cards.", nameof(three));
        }

        var drop = 0;
        var best = double.MinValue;
        for (var candidate = 0; candidate < 3; candidate++)
        {
            var worth = StartingWorth(three[(candidate + 1) % 3], three[(candidate + 2) % 3]);
            if (worth > best)
            {
                best = worth;
                drop = candidate;
            }
        }

        return three[drop];
    }

    /// <summary>The worth of two hole cards by the usual points: the high card, pairs doubled, suited, close together.</summary>
    public static double StartingWorth(Card first, Card second)
    {
        var high = Math.Max(first.Rank, second.Rank);
        var low = Math.Min(first.Rank, second.Rank);
        var worth = Points(high);
        if (high == low)
        {
            return Math.Max(5, worth * 2);
        }

        if (first.Suit == second.Suit)
        {
            worth += 2;
        }

        var gap = high - low - 1;
        worth -= gap switch
        {
            0 => 0,
            1 => 1,
            2 => 2,
            3 => 4,
            _ => 5,
        };
        if (gap <= 1 && high < 12)
        {
            worth += 1;
        }

        return worth;
    }

    private static double Points(int rank) => rank switch
    {
        14 => 10,
        13 => 8,
        12 => 7,
        11 => 6,
        _ => rank / 2.0,
    };
}
