using Quenzor.Protocol;

namespace Cardlume.Poker;

/// <summary>
/// The open-card choice panel of seven-card poker: the player's cards as big buttons, a caption saying what to
/// pick next (the card to drop, then the card to open) and a time bar; the picks go into the player's hand model,
/// whose selection the table sends once two cards are picked. The Hold'em table uses it for its hole-card choice.
/// </summary>
public sealed class UIPokerSelectBigCard : Component
{
    public const string DROP_KEY = "ingame_poker_select_drop";
    public const string OPEN_KEY = "ingame_poker_select_open";

    private static readonly TimeSpan FullSpan = TimeSpan.FromSeconds(10);

    public Node? go_discard;
    public Node? go_opencard;
    public UITimebarSimple? bar_time;
    public readonly List<BigCard> list = new();
    public readonly List<Node> list_btn = new();
    public HandData? handData;
    public bool isHoldem;
    public List<CardType> list_hd = new();

    /// <summary>Hold'em: called with the picked position.</summary>
    public Action<int>? hdChoiceCallback;

    private bool _found;
    private bool _bound;
    private HandData? _boundHand;
    private Action<BigCard>? _onSelectBigCard;
    private Action<int, bool>? _onSelectHandData;
    private Action? _initDepth;

    /// <summary>Binds the panel to the hand being chosen from.</summary>
    public void Init(HandData hand)
    {
        RemoveEvent();
        handData = hand;
        InitEvent();
        Display();
        DisplayCard();
    }

    /// <summary>The Hold'em hole cards to show; an empty list changes nothing.</summary>
    public void Init_HD(List<CardType>? cards)
    {
        if (cards is null || cards.Count == 0)
        {
            return;
        }
        isHoldem = true;
        RemoveEvent();
        InitEvent();
        list_hd = cards;
        Display();
        DisplayCard();
    }

    /// <summary>Starts the time bar with the time left, on a 10-second span.</summary>
    public void SetTimelimit(TimeSpan span)
    {
        FindParts();
        bar_time?.SetTimelimit(span, FullSpan);
    }

    public void InitEvent()
    {
        FindParts();
        if (_bound || (!isHoldem && handData is null))
        {
            return;
        }
        _bound = true;
        _onSelectBigCard ??= OnSelectBigCard;
        _onSelectHandData ??= OnSelectHandData;
        foreach (var card in list)
        {
            card.OnSelect += _onSelectBigCard;
        }
        if (!isHoldem && handData is not null)
        {
            handData.OnSelect += _onSelectHandData;
            _boundHand = handData;
        }
    }

    public void RemoveEvent()
    {
        if (!_bound)
        {
            return;
        }
        _bound = false;
        foreach (var card in list)
        {
            card.OnSelect -= _onSelectBigCard;
        }
        if (_boundHand is not null)
        {
            _boundHand.OnSelect -= _onSelectHandData;
            _boundHand = null;
        }
    }

    /// <summary>The captions: what to pick next, and the time bar while the choice is not complete.</summary>
    public void Display()
    {
        FindParts();
        if (isHoldem)
        {
            go_discard?.SetActive(true);
            go_opencard?.SetActive(false);
            bar_time?.Node.SetActive(true);
            return;
        }
        if (handData is null)
        {
            return;
        }
        int picked = handData.list_select.Count;
        go_discard?.SetActive(picked == 0);
        go_opencard?.SetActive(picked == 1);
        bar_time?.Node.SetActive(picked < 2);
    }

    /// <summary>The big cards show the hand's cards (or the Hold'em hole cards) and their picks.</summary>
    public void DisplayCard()
    {
        FindParts();
        if (isHoldem)
        {
            for (int i = 0; i < list.Count; i++)
            {
                bool shown = i < list_hd.Count;
                list[i].Node.SetActive(shown);
                if (shown)
                {
                    list[i].type = list_hd[i];
                }
            }
            return;
        }
        if (handData is null)
        {
            return;
        }
        for (int i = 0; i < list.Count; i++)
        {
            bool held = i < handData.list.Count;
            list[i].Node.SetActive(held);
            if (!held)
            {
                continue;
            }
            list[i].IsSelect = handData.IsSelect(i);
            list[i].type = handData.list[i];
            if (i < list_btn.Count)
            {
                list_btn[i].SetActive(handData.IsSelect(i));
            }
        }
    }

    public void InitDepth()
    {
        for (int i = 0; i < list.Count; i++)
        {
            list[i].SetDepth(i);
        }
    }

    protected override void OnWake() => FindParts();

    protected override void OnShow()
    {
        InitEvent();
        Display();
        DisplayCard();
        _initDepth ??= InitDepth;
        StartRoutine(CommonCallback.SetEndOfFrame(_initDepth));
    }

    protected override void OnHide() => RemoveEvent();

    private void OnSelectBigCard(BigCard card)
    {
        int position = list.IndexOf(card);
        if (position < 0)
        {
            return;
        }
        if (isHoldem)
        {
            hdChoiceCallback?.Invoke(position);
            return;
        }
        handData?.Select(position, card.IsSelect);
    }

    private void OnSelectHandData(int position, bool picked)
    {
        Display();
        DisplayCard();
    }

    private void FindParts()
    {
        if (_found)
        {
            return;
        }
        _found = true;
        go_discard = Node.Find("go_discard");
        go_opencard = Node.Find("go_opencard");
        bar_time = Node.Find("bar_time")?.GetComponent<UITimebarSimple>();
        if (go_discard?.Find("tf")?.GetComponent<Text>() is { } drop)
        {
            drop.Content = LocalizingManager.GetStr(DROP_KEY);
        }
        if (go_opencard?.Find("tf")?.GetComponent<Text>() is { } open)
        {
            open.Content = LocalizingManager.GetStr(OPEN_KEY);
        }
        Node.GetComponentsInChildren(true, list);
        if (Node.Find("panel_btn") is { } buttons)
        {
            for (int i = 0; i < buttons.ChildCount; i++)
            {
                list_btn.Add(buttons.GetChild(i));
            }
        }
    }
}
