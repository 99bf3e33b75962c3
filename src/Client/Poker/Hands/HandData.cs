using System.Text;
using Cardlume.CardRooms;
using Quenzor.Protocol;

namespace Cardlume.Poker;

/// <summary>
/// The model of one seat's row of cards: the codes in display order, the selected codes in the order they were
/// selected, and whether the hand still takes card lists and touches, with an event for every change that its
/// view (<see cref="HandObject"/>) shows. Within one hand every code is distinct, because the view keys its card
/// objects by code: unknown cards are numbered 900, 901 ... by the view's reconciliation.
/// </summary>
public sealed class HandData
{
    /// <summary>The hand's codes in display order.</summary>
    public readonly List<CardType> list = new();

    /// <summary>The selected codes, in the order selected.</summary>
    public readonly List<CardType> list_select = new();

    /// <summary>False once the hand has folded or been opened; a disabled hand ignores new card lists.</summary>
    public bool isEnable = true;

    /// <summary>Cards may be selected by touching them.</summary>
    public bool isSelectable;

    public event Action<CardType>? OnDiscard;

    public event Action? OnAlign;

    public event Action? OnClear;

    public event Action? OnDie;

    public event Action? OnOpen;

    public event Action<int>? OnOpenIndex;

    public event Action<int, bool>? OnSelect;

    public event Action<int, CardType>? OnSetIndex;

    public void Init() => isEnable = true;

    /// <summary>Raises <see cref="OnClear"/>, then empties the hand and its selection.</summary>
    public void Clear()
    {
        OnClear?.Invoke();
        list.Clear();
        list_select.Clear();
    }

    /// <summary>Removes the first occurrence of the code; only then raises <see cref="OnDiscard"/>.</summary>
    public void Discard(CardType code)
    {
        if (list.Remove(code))
        {
            OnDiscard?.Invoke(code);
        }
    }

    /// <summary>Discards the last code.</summary>
    public void Pop()
    {
        if (list.Count > 0)
        {
            Discard(list[^1]);
        }
    }

    /// <summary>Moves the code, when held, to the end of the hand (no event).</summary>
    public void SetOpenCard(CardType code)
    {
        if (list.Remove(code))
        {
            list.Add(code);
        }
    }

    /// <summary>Empties the selection and asks the view to lay the cards out again (the order is unchanged).</summary>
    public void Align()
    {
        list_select.Clear();
        OnAlign?.Invoke();
    }

    /// <summary>Sorts the hand by the low rank (ace lowest), empties the selection and lays the cards out again.</summary>
    public void AlignLow()
    {
        StableSort(list, SortFuncLow);
        list_select.Clear();
        OnAlign?.Invoke();
    }

    /// <summary>Selects or deselects a position; nothing outside the hand or when it already has that state.</summary>
    public void Select(int position, bool isSelect)
    {
        if (position < 0 || position >= list.Count || IsSelect(position) == isSelect)
        {
            return;
        }
        if (isSelect)
        {
            list_select.Add(list[position]);
        }
        else
        {
            list_select.Remove(list[position]);
        }
        OnSelect?.Invoke(position, isSelect);
    }

    public bool IsSelect(int position) => position >= 0 && position < list.Count && list_select.Contains(list[position]);

    /// <summary>Deselects every selected position, from the first.</summary>
    public void UnselectAll()
    {
        for (int i = 0; i < list.Count; i++)
        {
            Select(i, false);
        }
    }

    /// <summary>A new list of the selected codes in hand order (not in selection order).</summary>
    public List<CardType> GetSelect()
    {
        var selected = new List<CardType>(list_select.Count);
        for (int i = 0; i < list.Count; i++)
        {
            if (list_select.Contains(list[i]))
            {
                selected.Add(list[i]);
            }
        }
        return selected;
    }

    /// <summary>The hand folds: it takes no more lists or touches.</summary>
    public void Die()
    {
        if (!isEnable)
        {
            return;
        }
        isEnable = false;
        isSelectable = false;
        OnDie?.Invoke();
    }

    /// <summary>The hand is shown face up and takes no more lists.</summary>
    public void Open()
    {
        if (!isEnable)
        {
            return;
        }
        isEnable = false;
        OnOpen?.Invoke();
    }

    public void OpenOrder(int position)
    {
        if (isEnable)
        {
            OnOpenIndex?.Invoke(position);
        }
    }

    /// <summary>Replaces the code at a position; the view re-keys the card object that showed the old code.</summary>
    public void SetIndex(int position, CardType code)
    {
        list[position] = code;
        OnSetIndex?.Invoke(position, code);
    }

    public override string ToString()
    {
        var text = new StringBuilder();
        for (int i = 0; i < list.Count; i++)
        {
            if (i > 0)
            {
                text.Append(',');
            }
            text.Append(CardData.Name(list[i]));
        }
        return text.ToString();
    }

    /// <summary>
    /// Orders a card list for display by the current table's game and returns the same list: Baduki sorts by the
    /// low rank; seven-card poker brings the face-down cards to the front, at most two (the hidden cards of the
    /// opening deal; a face-down seventh card stays last); other games leave it as it is.
    /// </summary>
    public static List<CardData> PositionFilter(List<CardData> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        switch (GameServerData.GetInstance().game_type)
        {
            case GameType.Baduki:
                StableSort(cards, SortFuncLow);
                break;
            case GameType.Poker7:
                FrontFaceDown(cards);
                break;
        }
        return cards;
    }

    /// <summary>Compares the low ranks (ace lowest): -1, 0 or 1.</summary>
    public static int SortFuncLow(CardData a, CardData b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        return SortFuncLow(a.type, b.type);
    }

    public static int SortFuncLow(CardType a, CardType b) => CardData.GetNumBaduki(a).CompareTo(CardData.GetNumBaduki(b)) switch
    {
        < 0 => -1,
        > 0 => 1,
        _ => 0,
    };

    private static void FrontFaceDown(List<CardData> cards)
    {
        const int MaxFront = 2;
        int slot = 0;
        for (int i = 0; i < cards.Count && slot < MaxFront; i++)
        {
            if (cards[i].isFront)
            {
                continue;
            }
            if (i != slot)
            {
                var card = cards[i];
                cards.RemoveAt(i);
                cards.Insert(slot, card);
            }
            slot++;
        }
    }

    /// <summary>An insertion sort, so equal cards keep their order (the hands hold at most seven).</summary>
    private static void StableSort<T>(List<T> items, Func<T, T, int> compare)
    {
        for (int i = 1; i < items.Count; i++)
        {
            var item = items[i];
            int j = i - 1;
            while (j >= 0 && compare(items[j], item) > 0)
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
    }
}
