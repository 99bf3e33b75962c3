using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>
/// The hands of one seat (four, so a seat can split up to four hands) or the dealer's single hand. It routes the
/// dealing manager's events to the right hand, moves a card when a hand splits and keeps the first hand's layout
/// in step with the number of hands in use.
/// </summary>
public sealed class BJ_HandGroup : Component
{
    private const float SplitMoveDelay = 0.3f;

    /// <summary>The seat (0 to 3; -1 for the dealer), set on the template.</summary>
    public int index_seat;

    public readonly List<BJ_Hand> list = [];

    private int _select = -1;
    private Action<int, int, List<CardType>>? _onChangeHand;
    private Action? _onReset;
    private Action<int, int>? _onSelect;
    private Action<int>? _onUnselect;
    private Action<int, BJ_Hand.HandType>? _onChangeHandType;
    private Action<int, int>? _onSplit;

    /// <summary>The selected hand, -1 for none; setting it unselects the old hand and selects the new one.</summary>
    public int select
    {
        get => _select;
        set
        {
            GetHand(_select)?.Unselect();
            _select = value;
            GetHand(_select)?.Select();
        }
    }

    public BJ_Hand? GetHand(int index) => index >= 0 && index < list.Count ? list[index] : null;

    /// <summary>How many hands from the first on hold a card, up to the first empty one.</summary>
    public int GetEnableCount()
    {
        int count = 0;
        while (count < list.Count && list[count].GetCardCount() > 0)
        {
            count++;
        }
        return count;
    }

    /// <summary>The first hand not in use; none when all are.</summary>
    public BJ_Hand? GetEmptyHand() => GetHand(GetEnableCount());

    public void InitFirstHandMode() => GetHand(0)?.InitFirstHandMode(GetEnableCount());

    /// <summary>
    /// A hand of two cards splits: the selection drops, and 0.3 s later the second card moves to the first hand not
    /// in use. Nothing unless the hand holds exactly two cards and a hand is free.
    /// </summary>
    public void Split(int index)
    {
        var hand = GetHand(index);
        if (hand is null || hand.GetCardCount() != 2 || GetEmptyHand() is null)
        {
            return;
        }
        GetHand(_select)?.Unselect();
        _select = -1;
        StartRoutine(CommonCallback.SetTimeout(() =>
        {
            if (GetEmptyHand() is { } empty && hand.GetCardCount() == 2)
            {
                BJ_Hand.Split(hand, empty);
            }
            InitFirstHandMode();
        }, SplitMoveDelay));
    }

    protected override void OnWake()
    {
        list.Clear();
        foreach (var hand in Node.GetComponentsInChildren<BJ_Hand>(true))
        {
            hand.index_seat = index_seat;
            list.Add(hand);
        }
    }

    protected override void OnShow()
    {
        _onChangeHand ??= OnChangeHand;
        _onReset ??= OnReset;
        _onSelect ??= OnSelect;
        _onUnselect ??= OnUnselect;
        _onChangeHandType ??= OnChangeHandType;
        _onSplit ??= OnSplit;
        if (BJ_HandGroupManager.GetInstance() is { } manager)
        {
            manager.OnChangeHand += _onChangeHand;
            manager.OnReset += _onReset;
            manager.OnSelect += _onSelect;
            manager.OnUnselect += _onUnselect;
            manager.OnChangeHandType += _onChangeHandType;
            manager.OnSplit += _onSplit;
        }
        InitFirstHandMode();
    }

    protected override void OnHide()
    {
        if (BJ_HandGroupManager.GetInstance() is { } manager)
        {
            manager.OnChangeHand -= _onChangeHand;
            manager.OnReset -= _onReset;
            manager.OnSelect -= _onSelect;
            manager.OnUnselect -= _onUnselect;
            manager.OnChangeHandType -= _onChangeHandType;
            manager.OnSplit -= _onSplit;
        }
    }

    private void OnChangeHand(int seat, int hand, List<CardType> cards)
    {
        if (seat != index_seat || GetHand(hand) is not { } target)
        {
            return;
        }
        target.SetCardDataList(cards);
        InitFirstHandMode();
    }

    private void OnReset()
    {
        GetHand(_select)?.Unselect();
        _select = -1;
        InitFirstHandMode();
    }

    private void OnSelect(int seat, int hand)
    {
        if (seat == index_seat)
        {
            select = hand;
        }
    }

    private void OnUnselect(int seat)
    {
        if (seat != index_seat)
        {
            return;
        }
        GetHand(_select)?.Unselect();
        _select = -1;
    }

    private void OnChangeHandType(int seat, BJ_Hand.HandType type)
    {
        if (seat != index_seat)
        {
            return;
        }
        foreach (var hand in list)
        {
            hand.handType = type;
        }
    }

    private void OnSplit(int seat, int hand)
    {
        if (seat == index_seat)
        {
            Split(hand);
        }
    }
}
