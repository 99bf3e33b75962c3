using System.Numerics;
using Cardlume.LocalServer.Tables.Cards;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Poker;

/// <summary>
/// The best hand of one to seven cards by the seven-card poker order, from low to high: no pair, one
/// pair, two pair, three of a kind, straight, back straight (A-2-3-4-5), mountain (10-J-Q-K-A), flush,
/// full house, four of a kind, straight flush, royal flush. So a back straight beats every other plain
/// straight and loses to the mountain, and among straight flushes the A-2-3-4-5 of one suit ranks
/// highest below the royal flush. Within a kind the deciding ranks are compared in order:
/// <list type="bullet">
/// <item>no pair and flush: the five ranks from the highest;</item>
/// <item>one pair: the pair, then three kickers; two pair: the higher pair, the lower pair, a kicker;</item>
/// <item>three of a kind: the triple, two kickers; full house: the triple, then the pair;</item>
/// <item>four of a kind: the four, one kicker; straight and straight flush: the top card.</item>
/// </list>
/// Fewer than five cards can make no straight or flush and carry fewer kickers. Suits never break a tie.
/// Works on stack memory only: nothing is allocated.
/// </summary>
public static class Poker7Evaluator
{
    private const int Ace = PokerRanks.Ace;
    private const int BackMask = PokerRanks.WheelMask;

    public static Poker7Value Evaluate(ReadOnlySpan<Card> cards)
    {
        if (cards.Length > CardRow.Capacity)
        {
            throw new ArgumentException("At most seven cards make a seven-card hand.", nameof(cards));
        }

        Span<int> counts = stackalloc int[Ace + 1];
        Span<int> suitMasks = stackalloc int[5];
        var rankMask = 0;
        foreach (var card in cards)
        {
            var rank = card.Rank;
            counts[rank]++;
            suitMasks[card.Suit] |= 1 << rank;
            rankMask |= 1 << rank;
        }

        for (var suit = 1; suit <= 4; suit++)
        {
            var flush = suitMasks[suit];
            if (BitOperations.PopCount((uint)flush) < 5)
            {
                continue;
            }

            var top = PokerRanks.StraightTop(flush);
            if (top == Ace)
            {
                return Run(Poker7Hand.RoyalFlush, Ace, Ace, suit, cards);
            }

            if ((flush & BackMask) == BackMask)
            {
                return Run(Poker7Hand.StraightFlush, Ace, 5, suit, cards);
            }

            if (top != 0)
            {
                return Run(Poker7Hand.StraightFlush, top, top, suit, cards);
            }
        }

        int quad = 0, triple = 0, secondTriple = 0, highPair = 0, lowPair = 0;
        for (var rank = Ace; rank >= 2; rank--)
        {
            switch (counts[rank])
            {
                case 4:
                    quad = rank;
                    break;
                case 3 when triple == 0:
                    triple = rank;
                    break;
                case 3:
                    secondTriple = rank;
                    break;
                case 2 when highPair == 0:
                    highPair = rank;
                    break;
                case 2 when lowPair == 0:
                    lowPair = rank;
                    break;
            }
        }

        if (quad != 0)
        {
            var kicker = PokerRanks.Kickers(rankMask & ~(1 << quad), 1);
            var made = PokerRanks.Take(cards, quad, 4, default);
            return new Poker7Value(Poker7Hand.FourOfAKind, Score(Poker7Hand.FourOfAKind, (quad << 4 | kicker) << 12), made);
        }

        if (triple != 0 && (highPair != 0 || secondTriple != 0))
        {
            var pair = Math.Max(highPair, secondTriple);
            var made = PokerRanks.Take(cards, pair, 2, PokerRanks.Take(cards, triple, 3, default));
            return new Poker7Value(Poker7Hand.FullHouse, Score(Poker7Hand.FullHouse, (triple << 4 | pair) << 12), made);
        }

        for (var suit = 1; suit <= 4; suit++)
        {
            if (BitOperations.PopCount((uint)suitMasks[suit]) >= 5)
            {
                var ranks = PokerRanks.Kickers(suitMasks[suit], 5);
                return new Poker7Value(Poker7Hand.Flush, Score(Poker7Hand.Flush, ranks), PokerRanks.TakeRanks(cards, ranks, 5, suit));
            }
        }

        var straightTop = PokerRanks.StraightTop(rankMask);
        if (straightTop == Ace)
        {
            return Run(Poker7Hand.Mountain, Ace, Ace, 0, cards);
        }

        if ((rankMask & BackMask) == BackMask)
        {
            return Run(Poker7Hand.BackStraight, 5, 5, 0, cards);
        }

        if (straightTop != 0)
        {
            return Run(Poker7Hand.Straight, straightTop, straightTop, 0, cards);
        }

        if (triple != 0)
        {
            var kickers = PokerRanks.Kickers(rankMask & ~(1 << triple), 2);
            var made = PokerRanks.Take(cards, triple, 3, default);
            return new Poker7Value(Poker7Hand.ThreeOfAKind, Score(Poker7Hand.ThreeOfAKind, (triple << 8 | kickers) << 8), made);
        }

        if (lowPair != 0)
        {
            var kicker = PokerRanks.Kickers(rankMask & ~(1 << highPair) & ~(1 << lowPair), 1);
            var made = PokerRanks.Take(cards, lowPair, 2, PokerRanks.Take(cards, highPair, 2, default));
            return new Poker7Value(Poker7Hand.TwoPair, Score(Poker7Hand.TwoPair, (highPair << 8 | lowPair << 4 | kicker) << 8), made);
        }

        if (highPair != 0)
        {
            var kickers = PokerRanks.Kickers(rankMask & ~(1 << highPair), 3);
            var made = PokerRanks.Take(cards, highPair, 2, default);
            return new Poker7Value(Poker7Hand.OnePair, Score(Poker7Hand.OnePair, (highPair << 12 | kickers) << 4), made);
        }

        var high = PokerRanks.Kickers(rankMask, 5);
        return new Poker7Value(Poker7Hand.NoPair, Score(Poker7Hand.NoPair, high), PokerRanks.TakeRanks(cards, high, Math.Min(5, cards.Length), 0));
    }

    private static int Score(Poker7Hand hand, int ranks) => (int)hand << Poker7Value.KindShift | ranks;

    /// <summary>A five-card run from <paramref name="top"/> down (the back run is 5-4-3-2-A), of one suit when <paramref name="suit"/> is not 0.</summary>
    private static Poker7Value Run(Poker7Hand hand, int tiebreak, int top, int suit, ReadOnlySpan<Card> cards) =>
        new(hand, Score(hand, tiebreak << 16), PokerRanks.TakeRun(cards, top, suit));
}
