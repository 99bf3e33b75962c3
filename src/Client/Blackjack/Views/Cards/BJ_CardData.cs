using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>The value of one card at the Blackjack table, with the table's card-value rules.</summary>
public sealed class BJ_CardData
{
    private CardType _type;

    public BJ_CardData(CardType type) => Init(type);

    /// <summary>Raised whenever <see cref="type"/> is set.</summary>
    public event Action? OnChangeIndex;

    /// <summary>The card code; setting it marks the card hidden exactly when the code is a back.</summary>
    public CardType type
    {
        get => _type;
        set
        {
            _type = value;
            isHidden = value == CardType.Back;
            OnChangeIndex?.Invoke();
        }
    }

    /// <summary>The card shows as a back because its value is hidden.</summary>
    public bool isHidden { get; private set; }

    /// <summary>Whether the card shows its face; setting it raises nothing.</summary>
    public bool isFront { get; set; }

    public bool IsHidden() => isHidden;

    public void UnHidden() => isHidden = false;

    /// <summary>Stores the code without the change event.</summary>
    public void Init(CardType code)
    {
        _type = code;
        isHidden = code == CardType.Back;
    }

    /// <summary>Takes the other's code (through <see cref="type"/>), then its face.</summary>
    public void Union(BJ_CardData other)
    {
        ArgumentNullException.ThrowIfNull(other);
        type = other.type;
        isFront = other.isFront;
    }

    /// <summary>The card's value: J, Q, K count 10, both ace codes 1, backs and cut cards 0.</summary>
    public static int GetNum(CardType code)
    {
        int rank = (int)code % 100;
        return rank switch
        {
            11 or 12 or 13 => 10,
            14 => 1,
            _ => IsCardCode(code) ? rank : 0,
        };
    }

    /// <summary>The rank as coded (where a pair must be of the same rank).</summary>
    public static int GetNumOrig(CardType code) => IsCardCode(code) ? (int)code % 100 : 0;

    private static bool IsCardCode(CardType code) => (int)code is >= 101 and <= 414;
}
