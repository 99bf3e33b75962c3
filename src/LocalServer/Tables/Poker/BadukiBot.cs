using Cardlume.LocalServer.Tables.Cards;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Poker;

/// <summary>How a Baduki bot judges its cards: the strength its betting uses, and which cards to exchange.</summary>
public static class BadukiBot
{
    /// <summary>A made hand is worth more the lower it is; a three-card hand is worth something while exchanges are left.</summary>
    public static double Strength(ReadOnlySpan<Card> cards, int exchangesLeft)
    {
        var value = BadukiEvaluator.Evaluate(cards);
        var top = value.Cards.Count == 0 ? 13 : value.Cards[value.Cards.Count - 1].LowRank;
        var strength = value.Cards.Count switch
        {
            4 => 0.6 + 0.4 * (13 - top) / 9.0,
            3 => 0.3 + 0.15 * (13 - top) / 11.0 + 0.06 * exchangesLeft,
            2 => 0.12 + 0.04 * exchangesLeft,
            _ => 0.03,
        };
        return Math.Clamp(strength, 0, 1);
    }

    /// <summary>The cards outside the best hand; a high four-card hand is broken up while two exchanges are left.</summary>
    public static List<Card> Discards(ReadOnlySpan<Card> cards, int exchangesLeft)
    {
        var value = BadukiEvaluator.Evaluate(cards);
        var discards = new List<Card>();
        foreach (var card in cards)
        {
            if (!value.Cards.Contains(card))
            {
                discards.Add(card);
            }
        }

        if (value.Hand is >= BadukiHand.Made13 and <= BadukiHand.Made10 && exchangesLeft >= 2)
        {
            discards.Add(value.Cards[value.Cards.Count - 1]);
        }

        return discards;
    }
}
