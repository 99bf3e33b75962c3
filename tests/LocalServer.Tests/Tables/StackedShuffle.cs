using Cardlume.LocalServer.Tables.Cards;

namespace Cardlume.LocalServer.Tests.Tables;

/// <summary>
/// A shuffle source whose first deck comes out in a known order: the given cards on top, then the
/// rest of the deck by index. It answers the deck's first shuffle (52 cards, top to bottom) so that
/// the stock reads exactly that way; every later draw (the next hand, a reshuffle of discards) is
/// seeded at random.
/// </summary>
public sealed class StackedShuffle : IShuffleSource
{
    private readonly Queue<int> _plan = new();
    private readonly Random _random;

    public StackedShuffle(string top = "", int seed = 1)
    {
        _random = new Random(seed);
        var first = CardText.Parse(top);
        Order = [.. first, .. Enumerable.Range(0, Card.DeckSize).Select(Card.FromIndex).Except(first)];
        Assert.Equal(Card.DeckSize, Order.Distinct().Count());

        // The deck mixes from the bottom up, swapping card i with a card at or above it; choosing that
        // card where the wanted one lies builds the order from the bottom.
        var cards = Enumerable.Range(0, Card.DeckSize).Select(Card.FromIndex).ToArray();
        for (var i = Card.DeckSize - 1; i > 0; i--)
        {
            var at = Array.IndexOf(cards, Order[i], 0, i + 1);
            _plan.Enqueue(at);
            (cards[i], cards[at]) = (cards[at], cards[i]);
        }
    }

    /// <summary>The first deck, top card first.</summary>
    public IReadOnlyList<Card> Order { get; }

    public int Next(int maxExclusive)
    {
        if (_plan.TryDequeue(out var planned))
        {
            Assert.True(planned < maxExclusive, "the deck shuffled another way than planned");
            return planned;
        }

        return _random.Next(maxExclusive);
    }
}
