using Cardlume.LocalServer.Tables.Cards;

namespace Cardlume.LocalServer.Tables.Baccarat;

/// <summary>What Baccarat cards count: an ace 1, two to nine their rank, tens and faces 0; a hand counts its cards' sum mod 10.</summary>
public static class BaccaratPoints
{
    public static int Of(Card card) => card.Rank switch
    {
        14 => 1,
        >= 10 => 0,
        var rank => rank,
    };

    public static int Total(IReadOnlyList<Card> hand)
    {
        ArgumentNullException.ThrowIfNull(hand);
        var sum = 0;
        foreach (var card in hand)
        {
            sum += Of(card);
        }

        return sum % 10;
    }

    /// <summary>Eight or nine on the first two cards: the round ends without third cards.</summary>
    public static bool IsNatural(int twoCardTotal) => twoCardTotal >= 8;
}
