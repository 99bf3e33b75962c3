using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Blackjack;

/// <summary>
/// Blackjack values of card codes: 2 to 10 count their rank, jack, queen and king 10, the ace 1 (or
/// 11, see <see cref="BlackjackScore"/>). The face-down card, the cut card and no card count nothing
/// and are no live card.
/// </summary>
public static class BlackjackCards
{
    /// <summary>A card that counts: not the cut card, not a face-down card.</summary>
    public static bool IsLive(CardType code) => Rank(code) is >= 1 and <= 14 && (int)code / 100 is >= 1 and <= 4;

    /// <summary>The rank of the code, 1 to 14 (the ace 14, or 1 in its low form); 0 for no card.</summary>
    public static int Rank(CardType code) => (int)code < 100 || (int)code >= 500 ? 0 : (int)code % 100;

    public static bool IsAce(CardType code) => IsLive(code) && Rank(code) is 1 or 14;

    /// <summary>The card's value with the ace as 1; 0 for a code that is no live card.</summary>
    public static int Value(CardType code) => !IsLive(code) ? 0 : Rank(code) switch
    {
        1 or 14 => 1,
        >= 10 => 10,
        var rank => rank,
    };

    /// <summary>The live cards of <paramref name="cards"/> into <paramref name="into"/>; returns how many.</summary>
    public static int Live(IReadOnlyList<CardType> cards, Span<CardType> into)
    {
        var count = 0;
        foreach (var code in cards)
        {
            if (IsLive(code) && count < into.Length)
            {
                into[count++] = code;
            }
        }

        return count;
    }

    public static int LiveCount(IReadOnlyList<CardType> cards)
    {
        var count = 0;
        foreach (var code in cards)
        {
            count += IsLive(code) ? 1 : 0;
        }

        return count;
    }
}
