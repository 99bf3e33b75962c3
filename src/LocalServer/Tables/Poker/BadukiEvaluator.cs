using System.Numerics;
using Cardlume.LocalServer.Tables.Cards;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Poker;

/// <summary>
/// The best Baduki hand of up to four cards. A hand is made of the largest group of cards that share
/// no suit and no rank (the ace counts low); more cards always win, and between groups of the same
/// size the lower wins, compared from the highest card down. The kinds, from low to high: top (one
/// card), two base (two), base (three), then the made four-card hands by their highest card from
/// made 13 (king high) to made 5, then third (A-2-4-5), second (A-2-3-5) and golf (A-2-3-4). Made 5
/// is any other five-high hand (A-3-4-5, 2-3-4-5). Allocation-free.
/// </summary>
public static class BadukiEvaluator
{
    public const int HandSize = 4;

    private static readonly int SecondRanks = RankBits(1, 2, 3, 5);
    private static readonly int ThirdRanks = RankBits(1, 2, 4, 5);

    public static BadukiValue Evaluate(ReadOnlySpan<Card> cards)
    {
        if (cards.Length > HandSize)
        {
            throw new ArgumentException("A Baduki hand holds at most four cards.", nameof(cards));
        }

        Span<int> suitBits = stackalloc int[HandSize];
        Span<int> rankBits = stackalloc int[HandSize];
        for (var i = 0; i < cards.Length; i++)
        {
            suitBits[i] = 1 << cards[i].Suit;
            rankBits[i] = 1 << cards[i].LowRank;
        }

        int bestSize = 0, bestDescending = 0, bestSubset = 0, bestRanks = 0;
        for (var subset = 1; subset < 1 << cards.Length; subset++)
        {
            var size = BitOperations.PopCount((uint)subset);
            if (size < bestSize)
            {
                continue;
            }

            int suits = 0, ranks = 0;
            for (var i = 0; i < cards.Length; i++)
            {
                if ((subset & (1 << i)) != 0)
                {
                    suits |= suitBits[i];
                    ranks |= rankBits[i];
                }
            }

            // A group is valid when no two of its cards share a suit or a rank.
            if (BitOperations.PopCount((uint)suits) != size || BitOperations.PopCount((uint)ranks) != size)
            {
                continue;
            }

            var descending = Descending(ranks);
            if (size > bestSize || descending < bestDescending)
            {
                bestSize = size;
                bestDescending = descending;
                bestSubset = subset;
                bestRanks = ranks;
            }
        }

        Span<Card> made = stackalloc Card[HandSize];
        var count = 0;
        for (var i = 0; i < cards.Length; i++)
        {
            if ((bestSubset & (1 << i)) == 0)
            {
                continue;
            }

            var at = count++;
            while (at > 0 && made[at - 1].LowRank > cards[i].LowRank)
            {
                made[at] = made[at - 1];
                at--;
            }

            made[at] = cards[i];
        }

        var score = bestSize << 16 | (0xFFFF - bestDescending);
        return new BadukiValue(Kind(bestSize, bestRanks, bestDescending >> 12), score, CardRow.Of(made[..count]));
    }

    private static BadukiHand Kind(int size, int rankSet, int top) => size switch
    {
        < 2 => BadukiHand.Top,
        2 => BadukiHand.TwoBase,
        3 => BadukiHand.Base,
        _ when top == 4 => BadukiHand.Golf,
        _ when rankSet == SecondRanks => BadukiHand.Second,
        _ when rankSet == ThirdRanks => BadukiHand.Third,
        _ => (BadukiHand)(16 - top),
    };

    /// <summary>The ranks of a rank set from the highest down, a nibble each, left-aligned in four places.</summary>
    private static int Descending(int ranks)
    {
        var packed = 0;
        for (var place = 0; place < HandSize; place++)
        {
            var rank = ranks == 0 ? 0 : BitOperations.Log2((uint)ranks);
            packed = packed << 4 | rank;
            ranks &= ~(1 << rank);
        }

        return packed;
    }

    private static int RankBits(params int[] ranks) => ranks.Aggregate(0, (bits, rank) => bits | 1 << rank);
}
