namespace Cardlume.LocalServer.Tables.Cards;

/// <summary>
/// The stock of one hand: all 52 cards in shuffled order, dealt from the top. Cards discarded during
/// the hand can be shuffled back in when the stock runs out (draw games exchange more cards than the
/// deck holds).
/// </summary>
public sealed class Deck
{
    private readonly Card[] _cards = new Card[Card.DeckSize];
    private int _count;
    private int _next;

    /// <summary>Cards left to deal.</summary>
    public int Remaining => _count - _next;

    /// <summary>Fills the stock with the whole deck in a new order (Fisher-Yates).</summary>
    public void Shuffle(IShuffleSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        for (var i = 0; i < Card.DeckSize; i++)
        {
            _cards[i] = Card.FromIndex(i);
        }

        _count = Card.DeckSize;
        _next = 0;
        Mix(source, 0, _count);
    }

    /// <summary>Puts a prepared order on top of the stock (tests and developer hands): those cards come first.</summary>
    public void Stack(ReadOnlySpan<Card> top)
    {
        for (var i = 0; i < top.Length; i++)
        {
            var at = Array.IndexOf(_cards, top[i], _next, _count - _next);
            if (at < 0)
            {
                throw new InvalidOperationException($"{top[i]} is not in the stock.");
            }

            (_cards[_next + i], _cards[at]) = (_cards[at], _cards[_next + i]);
        }
    }

    public Card Draw()
    {
        if (_next == _count)
        {
            throw new InvalidOperationException("The stock is empty.");
        }

        return _cards[_next++];
    }

    /// <summary>Makes the discards the new stock, in a new order; the cards still in the stock stay on top.</summary>
    public void Recycle(IReadOnlyList<Card> discards, IShuffleSource source)
    {
        ArgumentNullException.ThrowIfNull(discards);
        var left = Remaining;
        Array.Copy(_cards, _next, _cards, 0, left);
        for (var i = 0; i < discards.Count; i++)
        {
            _cards[left + i] = discards[i];
        }

        _next = 0;
        _count = left + discards.Count;
        Mix(source, left, _count);
    }

    private void Mix(IShuffleSource source, int from, int to)
    {
        for (var i = to - 1; i > from; i--)
        {
            var j = from + source.Next(i - from + 1);
            (_cards[i], _cards[j]) = (_cards[j], _cards[i]);
        }
    }
}
