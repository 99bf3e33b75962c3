using System.Collections;
using Cardlume.CardRooms;

namespace Cardlume.Poker;

/// <summary>
/// The five-seat card table of seven-card poker and Baduki: it owns the seat views, the hands, the pot and chip
/// views and the chip throws, and deals cards into the hands in the paced orders the scene flow asks for. Seat
/// index i of every list is local seat i, 0 being the player's own seat.
/// </summary>
public sealed class CardGame : Component
{
    public const int MAX_USER = 5;

    private static readonly SessionValue<CardGame?> s_instanceSession = new();

    /// <summary>The table that was enabled last.</summary>
    public static CardGame? instance
    {
        get => s_instanceSession.Value;
        set => s_instanceSession.Value = value;
    }

    public Node area = null!;
    public ViewPot? viewPot;
    public ViewChips? viewChips;
    public readonly List<Playarea> list_playarea = new();
    public readonly List<HandObject> list_hand = new();
    public readonly List<ChipThrow> list_chip_throw = new();

    /// <summary>The total bet of the current betting round as last reported; kept by the scene flow.</summary>
    public long totalBetMoney;

    private readonly List<CardData> _scratchCards = new();
    private bool _subscribed;
    private Action<int, C_PlayerInfo>? _onRemove;

    public HandObject? GetHand(int index) => index >= 0 && index < list_hand.Count ? list_hand[index] : null;

    /// <summary>The seat's hand has folded.</summary>
    public bool IsDie(int index) => GetHand(index) is { } hand && !hand.data.isEnable;

    /// <summary>The seat is empty, or its player waits for the next game.</summary>
    public bool IsWait(int index) => PlayerInfoManager.GetInstance().GetInfo(index) is not { } player || player.IsStateWaitGame();

    /// <summary>The seat of the index takes the turn look; every other seat the plain one.</summary>
    public void SetTurn(int index)
    {
        for (int i = 0; i < list_playarea.Count; i++)
        {
            list_playarea[i].InitPlayareaState(i == index ? PlayareaState.Turn : PlayareaState.None);
        }
    }

    public Playarea? GetPlayarea(int index) => index >= 0 && index < list_playarea.Count ? list_playarea[index] : null;

    public int GetPlayareaCount() => list_playarea.Count;

    /// <summary>Closes every seat's bet label (the seats also empty their bet amounts).</summary>
    public void AllCloseViewBet() => ViewBet.RaiseClose();

    public void AllPlayareaBreakTime()
    {
        for (int i = 0; i < list_playarea.Count; i++)
        {
            list_playarea[i].BreakTime();
        }
    }

    public void AllHandDontSelect()
    {
        for (int i = 0; i < list_hand.Count; i++)
        {
            list_hand[i].data.isSelectable = false;
        }
    }

    /// <summary>Every hand emptied and taking card lists again (the start of a game).</summary>
    public void InitHands()
    {
        for (int i = 0; i < list_hand.Count; i++)
        {
            list_hand[i].data.Clear();
            list_hand[i].data.Init();
        }
    }

    public void UpdatePot(long pot)
    {
        if (viewPot is not null)
        {
            viewPot.pot = pot;
        }
    }

    public void UpdateCall(long call)
    {
        if (viewPot is not null)
        {
            viewPot.call = call;
        }
    }

    public void UpdateViewChips(long pot) => viewChips?.Init(pot);

    /// <summary>The opening deal: one card at a time round the table from the boss, four rounds, then the callback.</summary>
    public void StartFunc(Dictionary<int, List<CardData>> map, Action callback)
    {
        ArgumentNullException.ThrowIfNull(map);
        ArgumentNullException.ThrowIfNull(callback);
        StartRoutine(ProcessStart(map, callback));
    }

    /// <summary>A draw: each seat of the map in turn gets its full list, then the callback.</summary>
    public void DrawFunc(Dictionary<int, List<CardData>> map, Action callback)
    {
        ArgumentNullException.ThrowIfNull(map);
        ArgumentNullException.ThrowIfNull(callback);
        StartRoutine(ProcessDraw(map, callback));
    }

    /// <summary>Every seat of the map gets its list at once.</summary>
    public void DrawSametimeFunc(Dictionary<int, List<CardData>> map) => DealAtOnce(map, quick: false);

    /// <summary>Every seat of the map gets its list at once, the cards placed without flight.</summary>
    public void QuckFunc(Dictionary<int, List<CardData>> map) => DealAtOnce(map, quick: true);

    /// <summary>The room-master mark on the player's seat alone; an id that is not seated changes nothing.</summary>
    public void MasterPlayer(string? playerId)
    {
        int seat = PlayerInfoManager.GetInstance().GetIdToIndex(playerId);
        if (seat < 0 || seat >= list_playarea.Count)
        {
            return;
        }
        for (int i = 0; i < list_playarea.Count; i++)
        {
            list_playarea[i].SetMaster(i == seat);
        }
    }

    protected override void OnWake()
    {
        area = Node.Find("area") ?? throw new InvalidOperationException("The table has no \"area\".");
        viewPot = Node.Find("BG_UI/viewPot")?.GetComponent<ViewPot>();
        viewChips = Node.Find("area_chip/viewChips")?.GetComponent<ViewChips>();
        list_playarea.Clear();
        if (Node.Find("UI/CC") is { } seats)
        {
            for (int i = 0; i < seats.ChildCount; i++)
            {
                if (seats.GetChild(i).GetComponent<Playarea>() is { } seat)
                {
                    list_playarea.Add(seat);
                }
            }
        }
        list_hand.Clear();
        for (int i = 0; i < area.ChildCount; i++)
        {
            if (area.GetChild(i).GetComponent<HandObject>() is { } hand)
            {
                list_hand.Add(hand);
            }
        }
        list_chip_throw.Clear();
        if (Node.Find("area_chip_throw") is { } throws)
        {
            throws.GetComponentsInChildren(true, list_chip_throw);
        }
        if (viewChips is not null)
        {
            foreach (var chipThrow in list_chip_throw)
            {
                chipThrow.InitTargetPosition(viewChips.Node);
            }
        }
        CardFactory.GetInstance();
        ChipFactory.GetInstance();
        ChipFactoryShadow.GetInstance();
    }

    protected override void OnShow()
    {
        instance = this;
        if (_subscribed)
        {
            return;
        }
        _onRemove ??= OnRemoveSeat;
        // Added and updated seats concern the seat views only; an emptied seat also loses its bet label and cards.
        PlayerInfoManager.GetInstance().OnRemove += _onRemove;
        PopPlayerInfoManager.GetInstance().Init(list_playarea);
        _subscribed = true;
    }

    protected override void OnHide()
    {
        if (!_subscribed)
        {
            return;
        }
        PlayerInfoManager.GetInstance().OnRemove -= _onRemove;
        PopPlayerInfoManager.GetInstance().Remove();
        _subscribed = false;
    }

    private void OnRemoveSeat(int seat, C_PlayerInfo player)
    {
        if (seat == -1)
        {
            return;
        }
        ViewBet.RaiseReset(seat);
        GetHand(seat)?.data.Clear();
    }

    private IEnumerator ProcessStart(Dictionary<int, List<CardData>> map, Action callback)
    {
        var order = PlayerInfoManager.GetInstance().GetPlayindexList();
        int n = order.Count;
        var spread = CommonCallback.WaitForSecondsRealtime(HandObject.SPREAD_DELAY);
        for (int k = 0; k < 4 * n; k++)
        {
            int seat = order[k % n];
            if (map.TryGetValue(seat, out var cards) && GetHand(seat) is { } hand)
            {
                // A list shorter than the opening deal shows what it has.
                int take = Math.Min(cards.Count, k / n + 1);
                _scratchCards.Clear();
                for (int i = 0; i < take; i++)
                {
                    _scratchCards.Add(cards[i]);
                }
                hand.SetCardDataList(_scratchCards, false);
                _scratchCards.Clear();
            }
            yield return spread;
        }
        yield return CommonCallback.WaitForSecondsRealtime(HandObject.TW_SPEED);
        callback();
    }

    private IEnumerator ProcessDraw(Dictionary<int, List<CardData>> map, Action callback)
    {
        var spread = CommonCallback.WaitForSecondsRealtime(HandObject.SPREAD_DELAY);
        bool first = true;
        foreach (var pair in map)
        {
            if (!first)
            {
                yield return spread;
            }
            first = false;
            GetHand(pair.Key)?.SetCardDataList(pair.Value, false);
        }
        yield return CommonCallback.WaitForSecondsRealtime(HandObject.TW_SPEED);
        callback();
    }

    private void DealAtOnce(Dictionary<int, List<CardData>> map, bool quick)
    {
        ArgumentNullException.ThrowIfNull(map);
        var order = PlayerInfoManager.GetInstance().GetPlayindexList();
        foreach (int seat in order)
        {
            if (!map.TryGetValue(seat, out var cards) || GetHand(seat) is not { } hand)
            {
                continue;
            }
            if (quick)
            {
                hand.SetcardDataListQuick(cards, false);
            }
            else
            {
                hand.SetCardDataList(cards, false);
            }
        }
    }
}
