/*
 * Gives the evaluator tests an independent answer to compare with. Best sends a hand of up to five
 * cards straight to Classify, or has Choose list the five-card subsets and keeps the highest
 * score. Classify names the kind from rank groups, and Score packs kind and ranks into one integer
 * that compares like the hands themselves.
 */
using Cardlume.LocalServer.Tables.Cards;
using Cardlume.LocalServer.Tables.Poker;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Tables;

/// <summary>
/// The seven-card order written the slow and obvious way: five cards are classified by grouping their
/// ranks, and a hand of more than five is the best of every five-card choice.
/// </summary>
public static class Poker7Reference
{
    public static (Poker7Hand Hand, int Score) Best(IReadOnlyList<Card> cards) =>
        cards.Count <= 5
            ? Classify(cards)
            : Choose(cards, 5).Select(Classify).MaxBy(value => value.Score);

    /// <summary>
    /// Takes each card in turn as the first and recurses on the cards after it, so no subset comes
    /// twice: A, B, C by two gives AB, AC, BC. Seven cards by five give 21. Size zero must yield
    /// one empty list, or the recursion would build nothing.
    /// </summary>
    public static IEnumerable<IReadOnlyList<Card>> Choose(IReadOnlyList<Card> cards, int size)
    {
        if (size == 0)
        {
            yield return [];
            yield break;
        }

        for (var first = 0; first <= cards.Count - size; first++)
        {
            foreach (var rest in Choose(cards.Skip(first + 1).ToList(), size - 1))
            {
                yield return [cards[first], .. rest];
            }
        }
    }

    private static (Poker7Hand Hand, int Score) Classify(IReadOnlyList<Card> cards)
    {
        // Larger groups come first, then higher ranks, which is the order hands are compared in: 3
        // 3 8 8 8 becomes 8, 3, and 4 4 9 9 K becomes 9, 4, 13.
        var groups = cards.GroupBy(card => card.Rank).OrderByDescending(group => group.Count()).ThenByDescending(group => group.Key).ToList();
        var byGroup = groups.Select(group => group.Key).ToList();
        var ranks = cards.Select(card => card.Rank).ToHashSet();
        var five = cards.Count == 5;
        var flush = five && cards.All(card => card.Suit == cards[0].Suit);
        // The ace counts as 14, so A-2-3-4-5 spans 12 and fails the difference-of-4 test below.
        var back = ranks.SetEquals([14, 2, 3, 4, 5]);
        var mountain = ranks.SetEquals([10, 11, 12, 13, 14]);
        var straight = five && ranks.Count == 5 && (ranks.Max() - ranks.Min() == 4 || back);
        var counts = groups.Select(group => group.Count()).ToList();

        if (flush && straight)
        {
            // An ace-low straight flush scores 14, which puts it above the king-high one at 13.
            return mountain ? Score(Poker7Hand.RoyalFlush, 14) : Score(Poker7Hand.StraightFlush, back ? 14 : ranks.Max());
        }

        if (counts[0] == 4)
        {
            return Score(Poker7Hand.FourOfAKind, [.. byGroup]);
        }

        if (counts[0] == 3 && counts.Count > 1 && counts[1] >= 2)
        {
            return Score(Poker7Hand.FullHouse, byGroup[0], byGroup[1]);
        }

        if (flush)
        {
            return Score(Poker7Hand.Flush, [.. byGroup]);
        }

        if (straight)
        {
            return mountain ? Score(Poker7Hand.Mountain, 14) : back ? Score(Poker7Hand.BackStraight, 5) : Score(Poker7Hand.Straight, ranks.Max());
        }

        return counts[0] switch
        {
            3 => Score(Poker7Hand.ThreeOfAKind, [.. byGroup]),
            2 when counts.Count > 1 && counts[1] == 2 => Score(Poker7Hand.TwoPair, [.. byGroup]),
            2 => Score(Poker7Hand.OnePair, [.. byGroup]),
            _ => Score(Poker7Hand.NoPair, [.. byGroup]),
        };
    }

    private static (Poker7Hand, int) Score(Poker7Hand hand, params int[] ranks)
    {
        var score = (int)hand << Poker7Value.KindShift;
        for (var i = 0; i < ranks.Length; i++)
        {
            // Each rank, at most 14, fills four bits from bit 16 downwards, so five ranks end at
            // bit 0 and earlier ranks outweigh later ones. Nines with an ace kicker give 9 << 16 |
            // 14 << 12.
            score |= ranks[i] << (16 - 4 * i);
        }

        return (hand, score);
    }
}
