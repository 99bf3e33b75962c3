using Quenzor.Protocol;

namespace Cardlume.Poker;

/// <summary>
/// A local shuffled deck with a discard pile, for the developer scenes that deal without a server. An empty
/// deck takes the shuffled discard pile, or is built anew when that is empty too.
/// </summary>
public sealed class DeckManager
{
    private static readonly SessionValue<DeckManager?> s_instance = new();

    /// <summary>The deck, top first.</summary>
    public readonly List<CardType> list = new();

    /// <summary>The discard pile.</summary>
    public readonly List<CardType> list_discard = new();

    public static DeckManager GetInstance() => s_instance.Value ??= new DeckManager();

    /// <summary>The 52 cards, the ace as rank 1, shuffled.</summary>
    public void InitDeck()
    {
        list.Clear();
        for (int suit = 1; suit <= 4; suit++)
        {
            for (int rank = 1; rank <= 13; rank++)
            {
                list.Add((CardType)(suit * 100 + rank));
            }
        }
        ArrayFunc.Shuffle(list);
    }

    /// <summary>Takes the top card, refilling an empty deck first.</summary>
    public CardType Pop()
    {
        if (list.Count == 0)
        {
            if (list_discard.Count == 0)
            {
                InitDeck();
            }
            else
            {
                ArrayFunc.Shuffle(list_discard);
                list.AddRange(list_discard);
                list_discard.Clear();
            }
        }
        var top = list[0];
        list.RemoveAt(0);
        return top;
    }

    public void Discard(CardType code) => list_discard.Add(code);
}
