using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Cards;

/// <summary>
/// One card of the 52-card deck, held as its deck index (suit x 13 + rank - 2) so that evaluators can
/// index tables and bit masks by it. Suits are numbered as in the card codes (clubs 1, hearts 2,
/// diamonds 3, spades 4) and ranks run from 2 to 14, the ace high; Baduki counts the ace low
/// (<see cref="LowRank"/>). On the wire a card is its code, suit x 100 + rank, always with the ace as 14.
/// </summary>
public readonly record struct Card
{
    public const int DeckSize = 52;

    private readonly byte _index;

    private Card(int index) => _index = (byte)index;

    /// <summary>0 to 51; equal cards have equal indices.</summary>
    public int Index => _index;

    /// <summary>2 to 14 (jack 11, queen 12, king 13, ace 14).</summary>
    public int Rank => _index % 13 + 2;

    /// <summary>1 clubs, 2 hearts, 3 diamonds, 4 spades.</summary>
    public int Suit => _index / 13 + 1;

    /// <summary>The rank with the ace counted as 1.</summary>
    public int LowRank => Rank == 14 ? 1 : Rank;

    /// <summary>The card code, with the ace as rank 14.</summary>
    public CardType Code => (CardType)(Suit * 100 + Rank);

    public static Card FromIndex(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, DeckSize);
        return new Card(index);
    }

    public static Card Of(int suit, int rank)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(suit, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(suit, 4);
        ArgumentOutOfRangeException.ThrowIfLessThan(rank, 2);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(rank, 14);
        return new Card((suit - 1) * 13 + rank - 2);
    }

    /// <summary>
    /// The card a code names; the low ace (x01) is the same card as the high ace (x14). Codes that
    /// name no card (the back, the cut card, the unknown cards, the joker, anything else) are refused.
    /// </summary>
    public static bool TryFromCode(int code, out Card card)
    {
        var suit = code / 100;
        var rank = code % 100;
        if (code < 0 || suit is < 1 or > 4 || rank is < 1 or > 14)
        {
            card = default;
            return false;
        }

        card = Of(suit, rank == 1 ? 14 : rank);
        return true;
    }

    /// <summary>The code's enumerator name, as the client prints cards ("SA", "H10").</summary>
    public override string ToString() => Code.ToString();
}
