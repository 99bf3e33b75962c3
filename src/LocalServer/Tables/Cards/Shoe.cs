namespace Cardlume.LocalServer.Tables.Cards;

/// <summary>
/// A dealing shoe of several 52-card decks, shuffled together, with a cut card (the gold card)
/// placed a number of cards before its end. Cards are dealt from the top; when the cut card is the
/// next thing in the shoe (<see cref="CutIsNext"/>) it must be taken out (<see cref="TakeCut"/>)
/// before the next card can be drawn, and once it is out the shoe is near its end.
/// </summary>
public sealed class Shoe
{
    private readonly Card[] _cards;
    private int _next;
    private int _cutAt;
    private bool _cutOut;

    public Shoe(int decks)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(decks, 1);
        Decks = decks;
        _cards = new Card[decks * Card.DeckSize];
        for (var i = 0; i < _cards.Length; i++)
        {
            _cards[i] = Card.FromIndex(i % Card.DeckSize);
        }

        _next = _cards.Length;
        _cutAt = _cards.Length;
        _cutOut = true;
    }

    public int Decks { get; }

    /// <summary>Cards in a full shoe.</summary>
    public int Size => _cards.Length;

    /// <summary>Cards left to deal (the cut card not counted).</summary>
    public int Remaining => _cards.Length - _next;

    /// <summary>The cut card has come out of the shoe.</summary>
    public bool CutIsOut => _cutOut;

    /// <summary>The cut card is the next thing in the shoe.</summary>
    public bool CutIsNext => !_cutOut && _next == _cutAt;

    /// <summary>All cards back in a new order (Fisher-Yates), the cut card <paramref name="cutFromEnd"/> cards before the end.</summary>
    public void Shuffle(IShuffleSource source, int cutFromEnd)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentOutOfRangeException.ThrowIfNegative(cutFromEnd);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(cutFromEnd, _cards.Length);
        for (var i = 0; i < _cards.Length; i++)
        {
            _cards[i] = Card.FromIndex(i % Card.DeckSize);
        }

        for (var i = _cards.Length - 1; i > 0; i--)
        {
            var j = source.Next(i + 1);
            (_cards[i], _cards[j]) = (_cards[j], _cards[i]);
        }

        _next = 0;
        _cutAt = _cards.Length - cutFromEnd;
        _cutOut = false;
    }

    /// <summary>Puts a prepared order on top of the shoe (tests and developer rounds): those cards come next.</summary>
    public void Stack(ReadOnlySpan<Card> top)
    {
        if (top.Length > Remaining)
        {
            throw new InvalidOperationException("The shoe holds fewer cards than the order asks for.");
        }

        for (var i = 0; i < top.Length; i++)
        {
            var at = Array.IndexOf(_cards, top[i], _next + i);
            if (at < 0)
            {
                throw new InvalidOperationException($"No {top[i]} is left in the shoe.");
            }

            (_cards[_next + i], _cards[at]) = (_cards[at], _cards[_next + i]);
        }
    }

    /// <summary>Moves the cut card so that it comes out after <paramref name="cards"/> more cards.</summary>
    public void PlaceCut(int cards)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(cards);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(cards, Remaining);
        _cutAt = _next + cards;
        _cutOut = false;
    }

    public void TakeCut()
    {
        if (!CutIsNext)
        {
            throw new InvalidOperationException("The cut card is not the next in the shoe.");
        }

        _cutOut = true;
    }

    public Card Draw()
    {
        if (CutIsNext)
        {
            throw new InvalidOperationException("The cut card must come out first.");
        }

        if (_next == _cards.Length)
        {
            throw new InvalidOperationException("The shoe is empty.");
        }

        return _cards[_next++];
    }
}
