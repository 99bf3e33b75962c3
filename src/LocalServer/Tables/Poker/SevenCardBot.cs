using Cardlume.LocalServer.Tables.Cards;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Poker;

/// <summary>How a seven-card bot judges its cards: the strength its betting uses, and which card to drop and which to open.</summary>
public static class SevenCardBot
{
    /// <summary>
    /// The hand's worth from 0 to 1: the made hand first, with something for four cards to a flush or
    /// a straight while cards are still to come, and less when another player's open cards already
    /// beat it.
    /// </summary>
    public static double Strength(ReadOnlySpan<Card> own, int bestOpponentOpenScore, int cardsToCome)
    {
        var value = Poker7Evaluator.Evaluate(own);
        var top = (value.Score >> 16) & 0xF;
        var strength = value.Hand switch
        {
            Poker7Hand.NoPair => 0.05 + 0.15 * (top - 2) / 12.0,
            Poker7Hand.OnePair => 0.3 + 0.22 * (top - 2) / 12.0,
            Poker7Hand.TwoPair => 0.58 + 0.1 * (top - 2) / 12.0,
            Poker7Hand.ThreeOfAKind => 0.72,
            Poker7Hand.Straight => 0.79,
            Poker7Hand.BackStraight => 0.81,
            Poker7Hand.Mountain => 0.83,
            Poker7Hand.Flush => 0.87,
            Poker7Hand.FullHouse => 0.94,
            Poker7Hand.FourOfAKind => 0.98,
            _ => 1.0,
        };

        if (cardsToCome > 0 && value.Hand < Poker7Hand.Straight)
        {
            strength += FlushDraw(own) ? 0.12 : 0;
            strength += StraightDraw(own) ? 0.07 : 0;
        }

        if (bestOpponentOpenScore >= value.Score)
        {
            strength *= 0.7;
        }

        return Math.Clamp(strength, 0, 1);
    }

    /// <summary>Of four cards, the one to drop and the one of the kept three to show: keep the best three, show the one that tells least.</summary>
    public static (Card Drop, Card Open) Choose(ReadOnlySpan<Card> four)
    {
        if (four.Length != 4)
        {
            throw new ArgumentException("The choice is made from four cards.", nameof(four));
        }

        var bestDrop = 0;
        var bestWorth = int.MinValue;
        Span<Card> kept = stackalloc Card[3];
        for (var drop = 0; drop < 4; drop++)
        {
            Keep(four, drop, kept);
            var worth = Worth(kept);
            if (worth > bestWorth)
            {
                bestWorth = worth;
                bestDrop = drop;
            }
        }

        Keep(four, bestDrop, kept);
        var open = kept[0];
        var openPaired = true;
        foreach (var card in kept)
        {
            var paired = Count(kept, card.Rank) > 1;
            if ((openPaired && !paired) || (paired == openPaired && card.Rank < open.Rank))
            {
                open = card;
                openPaired = paired;
            }
        }

        return (four[bestDrop], open);
    }

    private static void Keep(ReadOnlySpan<Card> four, int drop, Span<Card> kept)
    {
        var at = 0;
        for (var i = 0; i < 4; i++)
        {
            if (i != drop)
            {
                kept[at++] = four[i];
            }
        }
    }

    private static int Worth(ReadOnlySpan<Card> three)
    {
        var value = Poker7Evaluator.Evaluate(three);
        var worth = (int)value.Hand * 1000 + ((value.Score >> 16) & 0xF) * 40;
        if (three[0].Suit == three[1].Suit && three[1].Suit == three[2].Suit)
        {
            worth += 300;
        }

        int low = 15, high = 0;
        foreach (var card in three)
        {
            low = Math.Min(low, card.Rank);
            high = Math.Max(high, card.Rank);
            worth += card.Rank;
        }

        return value.Hand == Poker7Hand.NoPair && high - low <= 4 ? worth + 150 : worth;
    }

    private static int Count(ReadOnlySpan<Card> cards, int rank)
    {
        var count = 0;
        foreach (var card in cards)
        {
            count += card.Rank == rank ? 1 : 0;
        }

        return count;
    }

    private static bool FlushDraw(ReadOnlySpan<Card> cards)
    {
        Span<int> suits = stackalloc int[5];
        foreach (var card in cards)
        {
            if (++suits[card.Suit] >= 4)
            {
                return true;
            }
        }

        return false;
    }

    private static bool StraightDraw(ReadOnlySpan<Card> cards)
    {
        var mask = 0;
        foreach (var card in cards)
        {
            mask |= 1 << card.Rank;
            if (card.Rank == 14)
            {
                mask |= 1 << 1;
            }
        }

        return (mask & (mask >> 1) & (mask >> 2) & (mask >> 3)) != 0;
    }
}
