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

        var bestSize = 0;
        var bestDescending = 0;
        var bestSubset = 0;
        for (var subset = 1; subset < 1 << cards.Length; subset++)
        {
            int suits = 0, ranks = 0, size = 0;
            var valid = true;
            for (var i = 0; i < cards.Length && valid; i++)
            {
                if ((subset & (1 << i)) == 0)
                {
                    continue;
                }

                var suitBit = 1 << cards[i].Suit;
                var rankBit = 1 << cards[i].LowRank;
                valid = (suits & suitBit) == 0 && (ranks & rankBit) == 0;
                suits |= suitBit;
                ranks |= rankBit;
                size++;
            }

            if (!valid)
            {
                continue;
            }

            var descending = Descending(ranks);
            if (size > bestSize || (size == bestSize && descending < bestDescending))
            {
                bestSize = size;
                bestDescending = descending;
                bestSubset = subset;
            }
        }

        var made = default(CardRow);
        var rankSet = 0;
        for (var rank = 1; rank <= 13; rank++)
        {
            for (var i = 0; i < cards.Length; i++)
            {
                if ((bestSubset & (1 << i)) != 0 && cards[i].LowRank == rank)
                {
                    made = made.Add(cards[i]);
                    rankSet |= 1 << rank;
                }
            }
        }

        var score = bestSize << 16 | (0xFFFF - bestDescending);
        return new BadukiValue(Kind(bestSize, rankSet, bestDescending >> 12), score, made);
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
