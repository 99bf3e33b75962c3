using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>
/// Seat 0's split hand group driven by hand: draw onto the selected hand, move the selection through the filled
/// hands, split the selected hand into the first empty one, reset, and a two-hand deal shown at once.
/// </summary>
public sealed class TestBlackjack_HandGroup : Component
{
    public const string SceneName = nameof(TestBlackjack_HandGroup);
    private const int Seat = 0;
    private const int MaxHands = 4;

    /// <summary>The cards of each hand, by hand index.</summary>
    public readonly Dictionary<int, List<CardType>> dic_cards = new()
    {
        [0] = [], [1] = [], [2] = [], [3] = [],
    };

    /// <summary>The selected hand; -1 for none.</summary>
    public int select = -1;

    private readonly BJ_TestButtons _buttons = new();

    protected override void OnWake()
    {
        _buttons.Add(Node, "btns/btn_reset", OnClickReset);
        _buttons.Add(Node, "btns/btn_draw", OnClickDraw);
        _buttons.Add(Node, "btns/btn_select", OnClickSelect);
        _buttons.Add(Node, "btns/btn_split", OnClickSplit);
        _buttons.Add(Node, "btns/btn_test", OnClickTest);
    }

    protected override void OnShow() => _buttons.Subscribe();

    protected override void OnHide() => _buttons.Unsubscribe();

    /// <summary>Hands 0, 1, ... that hold cards, counted up to the first empty one.</summary>
    public int FilledHands()
    {
        int count = 0;
        while (count < MaxHands && dic_cards[count].Count > 0)
        {
            count++;
        }
        return count;
    }

    public void OnClickReset()
    {
        Groups()?.OnReset?.Invoke();
        SoundManager.GetInstance().PlaySFX("BJ_SFX_CARD_DISCARD");
        foreach (var cards in dic_cards.Values)
        {
            cards.Clear();
        }
        select = -1;
    }

    public void OnClickDraw()
    {
        int hand = select == -1 ? 0 : select;
        dic_cards[hand].Add(CardType.S7);
        Groups()?.OnChangeHand?.Invoke(Seat, hand, [.. dic_cards[hand]]);
    }

    public void OnClickSelect()
    {
        select++;
        if (select >= FilledHands())
        {
            select = -1;
        }
        if (select == -1)
        {
            Groups()?.OnUnselect?.Invoke(Seat);
        }
        else
        {
            Groups()?.OnSelect?.Invoke(Seat, select);
        }
    }

    public void OnClickSplit()
    {
        int filled = FilledHands();
        if (select is < 0 or > 2 || dic_cards[select].Count == 0 || filled >= MaxHands)
        {
            return;
        }
        var from = dic_cards[select];
        dic_cards[filled].Add(from[^1]);
        from.RemoveAt(from.Count - 1);
        Groups()?.OnSplit?.Invoke(Seat, select);
        select = -1;
    }

    /// <summary>Two hands of four cards each, shown without animation.</summary>
    public void OnClickTest()
    {
        BJ_TimeData.isEnter = true;
        try
        {
            Groups()?.OnChangeHand?.Invoke(Seat, 0, [CardType.S2, CardType.D5, CardType.D4, CardType.S9]);
            Groups()?.OnChangeHand?.Invoke(Seat, 1, [CardType.S2, CardType.SJ, CardType.H3, CardType.S6]);
        }
        finally
        {
            BJ_TimeData.isEnter = false;
        }
    }

    private static BJ_HandGroupManager? Groups() => BJ_HandGroupManager.GetInstance();
}
