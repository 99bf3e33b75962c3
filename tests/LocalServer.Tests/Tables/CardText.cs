/*
 * Builds the card arrays of the tests, either from CardType names by way of the enum's numeric
 * code or as a random draw.
 */
using Cardlume.LocalServer.Tables.Cards;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Tables;

/// <summary>Cards written as the client names them ("SA", "H10", "D2"), separated by blanks.</summary>
public static class CardText
{
    /// <summary>
    /// A name that CardType lacks throws in Enum.Parse, and a member that is no card throws here.
    /// </summary>
    public static Card[] Parse(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(name =>
            Card.TryFromCode((int)Enum.Parse<CardType>(name), out var card) ? card : throw new ArgumentException(name)).ToArray();

    public static Card[] Random(Random random, int count)
    {
        var deck = Enumerable.Range(0, Card.DeckSize).Select(Card.FromIndex).ToArray();
        // Shuffling the whole deck before cutting it keeps the drawn cards distinct.
        random.Shuffle(deck);
        return deck[..count];
    }
}
