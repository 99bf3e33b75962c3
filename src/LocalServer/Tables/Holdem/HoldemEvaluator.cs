using System.Numerics;
using Cardlume.LocalServer.Tables.Cards;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Holdem;

/// <summary>
/// The best poker hand of up to seven cards (two hole cards and the board, or fewer while the board is
/// dealt), from low to high: no pair, one pair, two pair, three of a kind, straight, flush, full house,
/// four of a kind, straight flush, royal flush. The ace plays high, or low in the five-high straight
/// (A-2-3-4-5, the lowest straight). Within a rank the deciding ranks compare in order:
/// <list type="bullet">
/// <item>no pair and flush: the five ranks from the highest;</item>
/// <item>one pair: the pair, then three kickers; two pair: the higher pair, the lower pair, a kicker;</item>
/// <item>three of a kind: the three, two kickers; full house: the three, then the pair;</item>
/// <item>four of a kind: the four, one kicker; straight and straight flush: the top card.</item>
/// </list>
/// Fewer than five cards make no straight or flush and carry fewer kickers. Suits never break a tie.
/// Stack memory only: nothing is allocated.
/// </summary>
public static class HoldemEvaluator
{
    private const int Ace = PokerRanks.Ace;

    public static HoldemValue Evaluate(ReadOnlySpan<Card> cards)
    {
        if (cards.Length > CardRow.Capacity)
        {
            throw new ArgumentException("A Hold'em hand is made of at most seven cards.", nameof(cards));
        }

        Span<int> suitMasks = stackalloc int[5];
        ulong counts = 0;
        var rankMask = 0;
        foreach (var card in cards)
        {
            var rank = card.Rank;
            counts += 1UL << (rank * 4);
            suitMasks[card.Suit] |= 1 << rank;
            rankMask |= 1 << rank;
        }

        var flushSuit = 0;
        for (var suit = 1; suit <= 4; suit++)
        {
            if (BitOperations.PopCount((uint)suitMasks[suit]) >= 5)
            {
                flushSuit = suit;
                var top = StraightTop(suitMasks[suit]);
                if (top == Ace)
                {
                    return Run(HoldemHand.RoyalFlush, Ace, suit, cards);
                }

                if (top != 0)
                {
                    return Run(HoldemHand.StraightFlush, top, suit, cards);
                }
            }
        }

        int quad = 0, triple = 0, secondTriple = 0, highPair = 0, lowPair = 0;
        for (var rank = Ace; rank >= 2; rank--)
        {
            switch ((int)(counts >> (rank * 4)) & 0xF)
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
            return new HoldemValue(HoldemHand.FourOfAKind, Score(HoldemHand.FourOfAKind, (quad << 4 | kicker) << 12), PokerRanks.Take(cards, quad, 4, default));
        }

        if (triple != 0 && (highPair != 0 || secondTriple != 0))
        {
            var pair = Math.Max(highPair, secondTriple);
            var made = PokerRanks.Take(cards, pair, 2, PokerRanks.Take(cards, triple, 3, default));
            return new HoldemValue(HoldemHand.FullHouse, Score(HoldemHand.FullHouse, (triple << 4 | pair) << 12), made);
        }

        if (flushSuit != 0)
        {
            var ranks = PokerRanks.Kickers(suitMasks[flushSuit], 5);
            return new HoldemValue(HoldemHand.Flush, Score(HoldemHand.Flush, ranks), PokerRanks.TakeRanks(cards, ranks, 5, flushSuit));
        }

        var straightTop = StraightTop(rankMask);
        if (straightTop != 0)
        {
            return Run(HoldemHand.Straight, straightTop, 0, cards);
        }

        if (triple != 0)
        {
            var kickers = PokerRanks.Kickers(rankMask & ~(1 << triple), 2);
            return new HoldemValue(HoldemHand.ThreeOfAKind, Score(HoldemHand.ThreeOfAKind, (triple << 8 | kickers) << 8), PokerRanks.Take(cards, triple, 3, default));
        }

        if (lowPair != 0)
        {
            var kicker = PokerRanks.Kickers(rankMask & ~(1 << highPair) & ~(1 << lowPair), 1);
            var made = PokerRanks.Take(cards, lowPair, 2, PokerRanks.Take(cards, highPair, 2, default));
            return new HoldemValue(HoldemHand.TwoPair, Score(HoldemHand.TwoPair, (highPair << 8 | lowPair << 4 | kicker) << 8), made);
        }

        if (highPair != 0)
        {
            var kickers = PokerRanks.Kickers(rankMask & ~(1 << highPair), 3);
            return new HoldemValue(HoldemHand.OnePair, Score(HoldemHand.OnePair, (highPair << 12 | kickers) << 4), PokerRanks.Take(cards, highPair, 2, default));
        }

        var high = PokerRanks.Kickers(rankMask, 5);
        return new HoldemValue(HoldemHand.NoPair, Score(HoldemHand.NoPair, high), PokerRanks.TakeRanks(cards, high, Math.Min(5, cards.Length), 0));
    }

    /// <summary>The top of the highest straight in a rank mask, 5 for the five-high one (A-2-3-4-5), or 0.</summary>
    private static int StraightTop(int mask)
    {
        var top = PokerRanks.StraightTop(mask);
        return top == 0 && (mask & PokerRanks.WheelMask) == PokerRanks.WheelMask ? 5 : top;
    }

    private static int Score(HoldemHand hand, int ranks) => (int)hand << HoldemValue.HandShift | ranks;

    private static HoldemValue Run(HoldemHand hand, int top, int suit, ReadOnlySpan<Card> cards) =>
        new(hand, Score(hand, top << 16), PokerRanks.TakeRun(cards, top, suit));
}
