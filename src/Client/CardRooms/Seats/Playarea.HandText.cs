using System.Globalization;
using System.Text;
using Quenzor.Protocol;

namespace Cardlume.CardRooms;

/// <summary>
/// The made-hand texts: the server sends a hand value (or -1 for a win because the others gave up, -2 for a
/// folded hand) with the cards that make it, and the client only names it, with the deciding ranks in front
/// where the game shows them. The seat labels, the result list, the room information and the Hold'em table all
/// use these.
/// </summary>
public sealed partial class Playarea
{
    public const int HAND_GIVE_UP = -1;
    public const int HAND_FOLDED = -2;

    private const string GiveUpKey = "ingame_winbygiveup";
    private const string NoText = "-";

    public static string HandToString(Poker7Hand hand) => HandName("poker7hand_", hand);

    public static string HandToString(HoldemHand hand) => HandName("holdem_", hand);

    public static string HandToString(BadukiHand hand) => HandName("badukihand_", hand);

    /// <summary>-1 names the give-up win; any other value is named in the current table's game.</summary>
    public static string HandToString(int hand)
    {
        if (hand == HAND_GIVE_UP)
        {
            return LocalizingManager.GetStr(GiveUpKey);
        }
        return CardTables.Current?.Hands?.Name(hand) ?? "";
    }

    /// <summary>The made-hand text of a hand in a game: "-" for -2, the give-up text for -1, else the game's own text.</summary>
    public static string GetHandString(GameType gameType, int hand, CardType[]? hand_cards)
    {
        if (hand == HAND_FOLDED)
        {
            return NoText;
        }
        if (hand == HAND_GIVE_UP)
        {
            return LocalizingManager.GetStr(GiveUpKey);
        }
        return CardTables.Get(gameType)?.Hands?.Made(hand, hand_cards) ?? "";
    }

    /// <summary>1 and 14 give "A", 11 "J", 12 "Q", 13 "K", any other number its digits.</summary>
    public static string numToCardString(int n) => n switch
    {
        1 or 14 => "A",
        11 => "J",
        12 => "Q",
        13 => "K",
        _ => n.ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>A hand value the game's big-win effect plays for (none for a game without one).</summary>
    public static bool IsHighWin(GameType gameType, int hand) => CardTables.Get(gameType)?.Hands?.IsHighWin(hand) ?? false;

    /// <summary>A hand value the game's middle-win effect plays for (none for a game without one).</summary>
    public static bool IsMiddleWin(GameType gameType, int hand) => CardTables.Get(gameType)?.Hands?.IsMiddleWin(hand) ?? false;

    public static string GetHandString7Poker(int hand, CardType[]? cards)
    {
        if (cards is null)
        {
            return "";
        }
        string name = HandToString((Poker7Hand)(ushort)hand);
        if ((ushort)hand > 11)
        {
            return Codes(cards) + " " + name;
        }
        switch ((Poker7Hand)(ushort)hand)
        {
            case Poker7Hand.NoPair:
                return cards.Length == 0 ? NoText : Ranked(numToCardString(Max(cards)), name);
            case Poker7Hand.OnePair:
            case Poker7Hand.ThreeOfAKind:
            case Poker7Hand.FourOfAKind:
                // Without cards there is no rank to put in front: the name stands alone.
                return cards.Length == 0 ? name : Ranked(numToCardString(Rank(cards[0])), name);
            case Poker7Hand.TwoPair:
                return Ranked(Pairs(cards), name);
            case Poker7Hand.Straight:
            case Poker7Hand.Flush:
                return cards.Length == 0 ? name : Ranked(numToCardString(Max(cards)), name);
            case Poker7Hand.FullHouse:
                return Ranked(Full(cards), name);
            default:
                return name;
        }
    }

    public static string GetHandStringHoldem(int hand, CardType[]? cards)
    {
        if (cards is null || cards.Length == 0)
        {
            return "";
        }
        string name = HandToString((HoldemHand)(ushort)hand);
        switch (hand)
        {
            case 0:
            case 7:
                return Bracketed(numToCardString(Max(cards)), name);
            case 1:
            case 3:
            case 9:
                return Bracketed(numToCardString(Rank(cards[0])), name);
            case 2:
                return Bracketed(Pairs(cards), name);
            case 4:
                int top = Max(cards);
                if (top == 14 && Min(cards) == 2)
                {
                    top = 5;
                }
                return Bracketed(numToCardString(top), name);
            case 8:
                return Bracketed(Full(cards), name);
            case 10:
            case 11:
                return name;
            default:
                return Codes(cards) + " " + name;
        }
    }

    public static string GetHandStringBaduki(int hand, CardType[]? cards)
    {
        if (cards is null || cards.Length == 0)
        {
            return "";
        }
        string name = HandToString((BadukiHand)(ushort)hand);
        if (hand is >= 3 and <= 14)
        {
            return name;
        }
        var ranks = new List<int>(cards.Length);
        foreach (var card in cards)
        {
            ranks.Add(CardData.GetNumBaduki(card));
        }
        // A stable order: equal ranks keep theirs.
        var ordered = ranks.Select(static (rank, index) => (rank, index)).OrderBy(static p => p.rank).ThenBy(static p => p.index);
        var text = new StringBuilder();
        foreach (var (rank, _) in ordered)
        {
            text.Append(numToCardString(rank)).Append(' ');
        }
        return text.Append(name).ToString();
    }

    private static string HandName<T>(string prefix, T hand) where T : struct, Enum
    {
        string word = Enum.IsDefined(hand)
            ? hand.ToString().ToLowerInvariant()
            : Convert.ToUInt64(hand, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture);
        return LocalizingManager.GetStr(prefix + word);
    }

    private static string Ranked(string ranks, string name) => string.Format(CultureInfo.InvariantCulture, "{0} {1}", ranks, name);

    private static string Bracketed(string ranks, string name) => string.Format(CultureInfo.InvariantCulture, "[{0}] {1}", ranks, name);

    private static int Rank(CardType code) => (int)code % 100;

    private static int Max(CardType[] cards)
    {
        int max = 0;
        foreach (var card in cards)
        {
            max = Math.Max(max, Rank(card));
        }
        return max;
    }

    private static int Min(CardType[] cards)
    {
        int min = int.MaxValue;
        foreach (var card in cards)
        {
            min = Math.Min(min, Rank(card));
        }
        return min;
    }

    /// <summary>The distinct ranks, highest first, joined by ",".</summary>
    private static string Pairs(CardType[] cards)
    {
        var ranks = new SortedSet<int>(Comparer<int>.Create(static (a, b) => b.CompareTo(a)));
        foreach (var card in cards)
        {
            ranks.Add(Rank(card));
        }
        return string.Join(",", ranks.Select(numToCardString));
    }

    /// <summary>The distinct ranks in order of first appearance, each rank held three times moved to the front.</summary>
    private static string Full(CardType[] cards)
    {
        var order = new List<int>();
        foreach (var card in cards)
        {
            int rank = Rank(card);
            if (!order.Contains(rank))
            {
                order.Add(rank);
            }
        }
        for (int i = 0; i < order.Count; i++)
        {
            int rank = order[i];
            if (cards.Count(card => Rank(card) == rank) == 3)
            {
                order.RemoveAt(i);
                order.Insert(0, rank);
            }
        }
        return string.Join(",", order.Select(numToCardString));
    }

    /// <summary>The enumerator names of the cards joined by ",".</summary>
    private static string Codes(CardType[] cards) => string.Join(",", cards.Select(CardData.Name));
}
