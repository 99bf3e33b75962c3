/*
 * Ranks Hold'em hands independently of the evaluator, so that tests can compare results with it.
 * Best passes up to five cards straight to Classify and otherwise takes the top score of the
 * five-card choices; Classify names the hand and Score packs it with its ranks into one comparable
 * number.
 */
using Cardlume.LocalServer.Tables.Cards;
using Cardlume.LocalServer.Tables.Holdem;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Tables.Holdem;

/// <summary>
/// The Hold'em order written the slow and obvious way: five cards are classified by grouping their
/// ranks, and a hand of more than five is the best of every five-card choice.
/// </summary>
public static class HoldemReference
{
    public static (HoldemHand Hand, int Score) Best(IReadOnlyList<Card> cards) =>
        cards.Count <= 5
            ? Classify(cards)
            : Poker7Reference.Choose(cards, 5).Select(Classify).MaxBy(value => value.Score);

    private static (HoldemHand Hand, int Score) Classify(IReadOnlyList<Card> cards)
    {
        // Larger groups come first, then higher ranks: 9 9 K K 4 gives 13, 9, 4, which is the
        // order in which ties are broken.
        var groups = cards.GroupBy(card => card.Rank).OrderByDescending(group => group.Count()).ThenByDescending(group => group.Key).ToList();
        var byGroup = groups.Select(group => group.Key).ToList();
        var ranks = cards.Select(card => card.Rank).ToHashSet();
        var five = cards.Count == 5;
        var flush = five && cards.All(card => card.Suit == cards[0].Suit);
        // The ace counts low only here: A 2 3 4 5 is a straight with top 5, not 14.
        var wheel = ranks.SetEquals([14, 2, 3, 4, 5]);
        var straight = five && ranks.Count == 5 && (ranks.Max() - ranks.Min() == 4 || wheel);
        var top = wheel ? 5 : ranks.Max();
        var counts = groups.Select(group => group.Count()).ToList();

        if (flush && straight)
        {
            return top == 14 ? Score(HoldemHand.RoyalFlush, 14) : Score(HoldemHand.StraightFlush, top);
        }

        // From here on the order of the checks matters, as the first match wins: a full house has
        // to be caught before the switch would call it three of a kind.
        if (counts[0] == 4)
        {
            return Score(HoldemHand.FourOfAKind, [.. byGroup]);
        }

        if (counts[0] == 3 && counts.Count > 1 && counts[1] >= 2)
        {
            return Score(HoldemHand.FullHouse, byGroup[0], byGroup[1]);
        }

        if (flush)
        {
            return Score(HoldemHand.Flush, [.. byGroup]);
        }

        if (straight)
        {
            return Score(HoldemHand.Straight, top);
        }

        return counts[0] switch
        {
            3 => Score(HoldemHand.ThreeOfAKind, [.. byGroup]),
            2 when counts.Count > 1 && counts[1] == 2 => Score(HoldemHand.TwoPair, [.. byGroup]),
            2 => Score(HoldemHand.OnePair, [.. byGroup]),
            _ => Score(HoldemHand.NoPair, [.. byGroup]),
        };
    }

    private static (HoldemHand, int) Score(HoldemHand hand, params int[] ranks)
    {
        // Each rank takes four bits, the first at bit 16, so a pair of kings with 9, 5, 2 adds 13,
        // 9, 5, 2 at bits 16, 12, 8 and 4. Five ranks fill the low 20 bits, and the hand must lie
        // above them to outweigh the ranks.
        var score = (int)hand << HoldemValue.HandShift;
        for (var i = 0; i < ranks.Length; i++)
        {
            score |= ranks[i] << (16 - 4 * i);
        }

        return (hand, score);
    }
}
