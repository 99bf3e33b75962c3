using System.Numerics;

namespace Cardlume.LocalServer.Tables.Cards;

/// <summary>
/// The rank arithmetic the poker evaluators share: rank masks (bit r for rank r, 2 to 14), runs of
/// five, kickers packed a nibble each, and picking the cards of a made hand out of the cards held.
/// Stack memory only: nothing is allocated.
/// </summary>
public static class PokerRanks
{
    public const int Ace = 14;

    /// <summary>A-2-3-4-5: the run of five with the ace low.</summary>
    public const int WheelMask = (1 << Ace) | (1 << 2) | (1 << 3) | (1 << 4) | (1 << 5);

    /// <summary>The top card of the highest run of five ranks in a rank mask (bits 2 to 14), or 0; the wheel is not counted.</summary>
    public static int StraightTop(int mask)
    {
        var runs = mask & (mask >> 1) & (mask >> 2) & (mask >> 3) & (mask >> 4);
        return runs == 0 ? 0 : BitOperations.Log2((uint)runs) + 4;
    }

    /// <summary>The <paramref name="count"/> highest ranks of a mask, a nibble each, the highest in the top nibble; 0 where the mask runs out.</summary>
    public static int Kickers(int mask, int count)
    {
        var packed = 0;
        for (var taken = 0; taken < count; taken++)
        {
            var rank = mask == 0 ? 0 : BitOperations.Log2((uint)mask);
            packed = packed << 4 | rank;
            mask &= ~(1 << rank);
        }

        return packed;
    }

    /// <summary>Up to <paramref name="count"/> cards of <paramref name="rank"/>, appended to <paramref name="made"/>.</summary>
    public static CardRow Take(ReadOnlySpan<Card> cards, int rank, int count, CardRow made)
    {
        foreach (var card in cards)
        {
            if (count > 0 && card.Rank == rank)
            {
                made = made.Add(card);
                count--;
            }
        }

        return made;
    }

    /// <summary>One card of <paramref name="rank"/> (of <paramref name="suit"/> unless it is 0), appended to <paramref name="made"/>.</summary>
    public static CardRow TakeOne(ReadOnlySpan<Card> cards, int rank, int suit, CardRow made)
    {
        foreach (var card in cards)
        {
            if (card.Rank == rank && (suit == 0 || card.Suit == suit))
            {
                return made.Add(card);
            }
        }

        return made;
    }

    /// <summary>One card of each of the first <paramref name="count"/> packed ranks (five nibbles, the highest first).</summary>
    public static CardRow TakeRanks(ReadOnlySpan<Card> cards, int packedRanks, int count, int suit)
    {
        var made = default(CardRow);
        for (var place = 0; place < count; place++)
        {
            var rank = (packedRanks >> (4 * (4 - place))) & 0xF;
            made = TakeOne(cards, rank, suit, made);
        }

        return made;
    }

    /// <summary>A run of five from <paramref name="top"/> down (the wheel is 5-4-3-2-A), of one suit when <paramref name="suit"/> is not 0.</summary>
    public static CardRow TakeRun(ReadOnlySpan<Card> cards, int top, int suit)
    {
        var made = default(CardRow);
        for (var rank = top; rank > top - 5; rank--)
        {
            made = TakeOne(cards, rank == 1 ? Ace : rank, suit, made);
        }

        return made;
    }
}
