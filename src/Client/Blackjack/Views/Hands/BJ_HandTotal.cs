using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>
/// The totals the table shows of a list of card codes: the best total (every card's value, an ace adding 10 when
/// that stays at 11 or below), and the shown total with soft hands written as two numbers.
/// </summary>
public static class BJ_HandTotal
{
    /// <summary>The best total: the values summed, plus 10 for an ace while the sum is below 12.</summary>
    public static int GetTotalValue(IReadOnlyList<CardType> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        int sum = Sum(cards, out bool ace);
        return ace && sum < 12 ? sum + 10 : sum;
    }

    /// <summary>
    /// The shown total of two or more cards: with an ace and a sum of 10 or less the hand is soft and counts 10 more;
    /// an ace with exactly 11 is a plain 21. A soft hand shows one number once its turn has ended.
    /// </summary>
    public static (int value, bool soft) GetShownValue(IReadOnlyList<CardType> cards, bool turnEnded)
    {
        ArgumentNullException.ThrowIfNull(cards);
        int sum = Sum(cards, out bool ace);
        bool soft = false;
        if (ace && sum <= 10)
        {
            soft = true;
            sum += 10;
        }
        else if (ace && sum == 11)
        {
            sum = 21;
        }
        return (sum, soft && !turnEnded);
    }

    /// <summary>The text of a shown total: "7/17" for a soft 17, "17" otherwise.</summary>
    public static string Text(int value, bool soft) =>
        soft ? $"{value - 10}/{value}" : value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The colour of a shown total: red above 21, gold at 21, white below.</summary>
    public static string ColorOf(int value) => value > 21 ? "#ff3232" : value == 21 ? "#E1C50C" : "#ffffff";

    private static int Sum(IReadOnlyList<CardType> cards, out bool ace)
    {
        int sum = 0;
        ace = false;
        for (int i = 0; i < cards.Count; i++)
        {
            int value = BJ_CardData.GetNum(cards[i]);
            sum += value;
            ace |= value == 1;
        }
        return sum;
    }
}
