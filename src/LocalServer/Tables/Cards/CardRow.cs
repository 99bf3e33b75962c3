using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Cards;

/// <summary>
/// Up to seven cards in order, held inline in one 64-bit word (a byte per card, the deck index plus
/// one), so that evaluators return the cards of a made hand without allocating.
/// </summary>
public readonly record struct CardRow
{
    public const int Capacity = 7;

    private readonly ulong _packed;

    private CardRow(ulong packed, int count)
    {
        _packed = packed;
        Count = count;
    }

    public int Count { get; }

    public Card this[int position]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(position);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(position, Count);
            return Card.FromIndex((int)((_packed >> (position * 8)) & 0xFF) - 1);
        }
    }

    public static CardRow Of(ReadOnlySpan<Card> cards)
    {
        var row = default(CardRow);
        foreach (var card in cards)
        {
            row = row.Add(card);
        }

        return row;
    }

    public CardRow Add(Card card)
    {
        if (Count == Capacity)
        {
            throw new InvalidOperationException("A card row holds at most seven cards.");
        }

        return new CardRow(_packed | ((ulong)(card.Index + 1) << (Count * 8)), Count + 1);
    }

    public bool Contains(Card card)
    {
        for (var i = 0; i < Count; i++)
        {
            if (this[i] == card)
            {
                return true;
            }
        }

        return false;
    }

    public CardType[] ToCodes()
    {
        var codes = new CardType[Count];
        for (var i = 0; i < Count; i++)
        {
            codes[i] = this[i].Code;
        }

        return codes;
    }

    public override string ToString() => string.Join(",", ToCodes());
}
