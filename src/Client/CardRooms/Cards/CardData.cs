using System.Globalization;
using Quenzor.Protocol;

namespace Cardlume.CardRooms;

/// <summary>
/// One card as the table shows it: its 16-bit code and whether it lies face up, with an event for each
/// change. A hand's model and its card view share one instance; the view redraws from the events. The
/// static functions are the only place where a code becomes a rank, a suit, a game value or a sprite name,
/// and the Hold'em and Baccarat tables and the profile pages call the same ones. None of them checks that a
/// code is a card: they apply their arithmetic to any value.
/// </summary>
public sealed class CardData
{
    private const int DeckSize = 52;
    private const string BackSprite = "back";

    private CardType _type;
    private bool _isFront;

    /// <summary>Stores both values; no handler is attached yet, so nothing is raised.</summary>
    public CardData(CardType type, bool isFront)
    {
        this.type = type;
        this.isFront = isFront;
    }

    /// <summary>Raised by every write of <see cref="type"/>, also when the code is unchanged (views redraw the face).</summary>
    public event Action? OnChangeIndex;

    /// <summary>Raised when <see cref="isFront"/> changes.</summary>
    public event Action? OnChangeFront;

    public CardType type
    {
        get => _type;
        set
        {
            _type = value;
            OnChangeIndex?.Invoke();
        }
    }

    public bool isFront
    {
        get => _isFront;
        set
        {
            if (_isFront == value)
            {
                return;
            }
            _isFront = value;
            OnChangeFront?.Invoke();
        }
    }

    /// <summary>A card from the message schema's record; an absent code reads 0 and an absent flag false.</summary>
    public static CardData FromCardInfo(CardInfo info) => new(info.Card, info.Open);

    /// <summary>The rank: code mod 100 (the low and the high ace stay 1 and 14).</summary>
    public static int GetNum(CardType code) => (int)code % 100;

    /// <summary>4 - code / 100: spades 0, diamonds 1, hearts 2, clubs 3.</summary>
    public static int GetSuit(CardType code) => 4 - (int)code / 100;

    /// <summary>The rank with the ace counted low (14 becomes 1).</summary>
    public static int GetNumBaduki(CardType code)
    {
        int num = GetNum(code);
        return num == 14 ? 1 : num;
    }

    /// <summary>The Baccarat value: court cards count 10, the ace 1; callers sum and take the total modulo 10.</summary>
    public static int GetNumBaccarat(CardType code)
    {
        int num = GetNum(code);
        return num switch
        {
            11 or 12 or 13 => 10,
            14 => 1,
            _ => num,
        };
    }

    /// <summary>The size of a deck.</summary>
    public static int GetCount() => DeckSize;

    /// <summary>
    /// The card face's sprite name in the card atlas: the low aces give the ace sprites ("CA" for 101 and 114),
    /// the back and the unknown cards give "back", any other code its enumerator name, and a value that names no
    /// enumerator its decimal digits.
    /// </summary>
    public static string ToSpriteName(CardType code)
    {
        int value = (int)code;
        if (value is 101 or 201 or 301 or 401)
        {
            return ToSpriteName((CardType)(value + 13));
        }
        if (code == CardType.Back || code is >= CardType.Unknown1 and <= CardType.Unknown4)
        {
            return BackSprite;
        }
        return Name(code);
    }

    /// <summary>The enumerator name of a code, or its decimal digits when it names none.</summary>
    public static string Name(CardType code) =>
        Enum.IsDefined(code) ? code.ToString() : ((int)code).ToString(CultureInfo.InvariantCulture);

    /// <summary>"{0}[{1}]": the enumerator name and the face-up flag, for example S10[True].</summary>
    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "{0}[{1}]", Name(type), isFront ? "True" : "False");
}
