using System.Collections;
using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>
/// Turns the played-back statuses into what the hands show: the full list of cards each hand must show now, which
/// hand has its turn, when a hand splits, the dealer's peek, the reveal of the dealer's cards and the round's cards
/// in full at its end. It never makes a card; the hands work out what to add, turn over or remove. All timing of
/// the deal (seat order, pauses, the face-down dealer card, the pause on a cut card) lives here.
/// </summary>
public sealed class BJ_HandGroupManager : cSingletonObject<BJ_HandGroupManager>
{
    /// <summary>The dealer's seat index in the hand events.</summary>
    public const int DealerSeat = -1;

    private const float StartPause = 1f;
    private const float CutCardPause = 1.3f;
    private const float DealerDrawPause = 0.5f;
    private const float RevealPause = 0.6f;
    private const float HitPause = 0.5f;
    private const float SplitCardPause = 0.3f;

    /// <summary>The seat of the status handled last; -1 at creation and on room entry.</summary>
    public int index_seat_prev = -1;

    /// <summary>The hand last selected; -1 at creation, on room entry, after an unselect and after a split.</summary>
    public int index_hand_prev = -1;

    /// <summary>The seat of the hand last selected; -1 when no hand is selected.</summary>
    public int index_seat_select = -1;

    /// <summary>For the deal in progress: how many cut cards each hand has met (the dealer under -1).</summary>
    public readonly Dictionary<int, int> dic_count = new();

    public Action? OnReset;
    public Action<int, int, List<CardType>>? OnChangeHand;
    public Action<int, int>? OnSelect;
    public Action<int>? OnUnselect;
    public Action<int, int>? OnSplit;
    public Action<int, BJ_Hand.HandType>? OnChangeHandType;
    public Action? OnDlearBlackjackCheck;
    public Action<int>? OnInitDealerCardCount;

    private Action? _onRoomEnter;
    private Action<C_BJGameInfo>? _onInitPreGame;
    private Action<C_BJGameStatus>? _onGameStatus;
    private Action? _onGameExit;
    private Action<int, C_BJPlayerSeatInfo>? _onAdd;

    protected override void OnShow()
    {
        base.OnShow();
        ResetCount();
        _onRoomEnter ??= OnRoomEnter;
        _onInitPreGame ??= OnInitPreGame;
        _onGameStatus ??= OnGameStatus;
        _onGameExit ??= OnGameExit;
        _onAdd ??= OnAdd;
        var data = BJ_GameData.GetInstance();
        data.OnRoomEnter += _onRoomEnter;
        data.OnInitPreGame += _onInitPreGame;
        data.OnGameStatus += _onGameStatus;
        data.OnGameExit += _onGameExit;
        BJ_PlayerSeatManager.GetInstance().OnAdd += _onAdd;
    }

    protected override void OnHide()
    {
        base.OnHide();
        var data = BJ_GameData.GetInstance();
        data.OnRoomEnter -= _onRoomEnter;
        data.OnInitPreGame -= _onInitPreGame;
        data.OnGameStatus -= _onGameStatus;
        data.OnGameExit -= _onGameExit;
        BJ_PlayerSeatManager.GetInstance().OnAdd -= _onAdd;
    }

    public void OnRoomEnter()
    {
        index_seat_prev = -1;
        index_hand_prev = -1;
        index_seat_select = -1;
    }

    /// <summary>The table joined in progress: every hand shows what it holds now, the hidden cards as backs.</summary>
    public void OnInitPreGame(C_BJGameInfo data_game)
    {
        ResetCount();
        if (data_game.dealerSeatInfo is { } dealer)
        {
            OnChangeHand?.Invoke(DealerSeat, 0, new List<CardType>(dealer.openCards));
        }
        foreach (var seat in data_game.playerSeatInfos)
        {
            for (int hand = 0; hand < seat.hands.Count; hand++)
            {
                OnChangeHand?.Invoke(seat.seatIndex, hand, new List<CardType>(seat.hands[hand].GetOpenCardsContainHidden()));
            }
        }
    }

    /// <summary>A seat was taken: its hands look like the signed-in player's or another player's.</summary>
    public void OnAdd(int index_seat, C_BJPlayerSeatInfo data_playerSeat) =>
        OnChangeHandType?.Invoke(index_seat, BJ_Me.Is(data_playerSeat.pid) ? BJ_Hand.HandType.MINE : BJ_Hand.HandType.NONE);

    public void OnGameStatus(C_BJGameStatus data_status)
    {
        switch (data_status.statusType)
        {
            case BJStatusType.UnselectTurn:
                UnselectTurn(data_status.seatIndex);
                break;
            case BJStatusType.SelectTurn:
                SelectTurn(data_status);
                break;
        }
        switch (data_status.statusType)
        {
            case BJStatusType.Distribute:
                StartRoutine(ProcessBeginCardDraw());
                break;
            case BJStatusType.CheckDealerHidden:
                OnDlearBlackjackCheck?.Invoke();
                break;
            case BJStatusType.Hit:
            case BJStatusType.DoubleDown:
                StartRoutine(ProcessHit());
                break;
            case BJStatusType.Split:
                Split(data_status);
                break;
            case BJStatusType.SplitDistribute:
                StartRoutine(ProcessSplitDistribute());
                break;
            case BJStatusType.RePull:
                StartRoutine(ProcessCardDraw());
                break;
            case BJStatusType.DealerTurn:
                StartRoutine(ProcessDealerTurn());
                break;
            case BJStatusType.End:
                StartRoutine(ProcessShowEnd());
                break;
        }
        index_seat_prev = data_status.seatIndex;
    }

    public void OnGameExit() => StopAllRoutines();

    /// <summary>
    /// A hand's turn begins: the selection moves unless this very hand of this very seat is selected already, so
    /// the first hand of the next seat is selected even when no unselect came between.
    /// </summary>
    public void SelectTurn(C_BJGameStatus status)
    {
        if (status.seatIndex == -1 || (status.seatIndex == index_seat_select && status.handIdx == index_hand_prev))
        {
            return;
        }
        index_hand_prev = status.handIdx;
        index_seat_select = status.seatIndex;
        OnSelect?.Invoke(status.seatIndex, status.handIdx);
    }

    /// <summary>The seat's selected hand loses its turn; the seat is the status's own.</summary>
    public void UnselectTurn(int index_seat)
    {
        if (index_seat == -1 || BJ_PlayerSeatManager.GetInstance().GetPlayerSeatData(index_seat) is null)
        {
            return;
        }
        index_hand_prev = -1;
        index_seat_select = -1;
        OnUnselect?.Invoke(index_seat);
    }

    public void Split(C_BJGameStatus status)
    {
        if (status.seatIndex == -1)
        {
            return;
        }
        index_hand_prev = -1;
        index_seat_select = -1;
        OnSplit?.Invoke(status.seatIndex, status.handIdx);
    }

    /// <summary>The opening deal: a pause, then two rounds of one card to each seat in order and one to the dealer.</summary>
    public IEnumerator ProcessBeginCardDraw()
    {
        yield return Wait(BJ_TimeData.GetTime(StartPause));
        ResetCount();
        for (int index_loop = 0; index_loop < 2; index_loop++)
        {
            for (int seat = 0; seat < 4; seat++)
            {
                yield return ProcessBeginCardDrawPlayer(index_loop, seat);
            }
            yield return ProcessBeginCardDrawDealer(index_loop);
        }
    }

    public IEnumerator ProcessBeginCardDrawPlayer(int index_loop, int index_seat)
    {
        var record = BJ_PlayerSeatManager.GetInstance().GetPlayerSeatData(index_seat);
        if (record is null || record.hands.Count == 0)
        {
            yield break;
        }
        var cards = record.hands[0].openCards;
        var list = Take(cards, index_loop + dic_count[index_seat], replaceAt: -1);
        OnChangeHand?.Invoke(index_seat, 0, list);
        if (IsCutCardFollowed(list, cards.Count))
        {
            dic_count[index_seat]++;
            yield return Wait(BJ_TimeData.GetTime(CutCardPause));
            yield return ProcessBeginCardDrawPlayer(index_loop, index_seat);
            yield break;
        }
        yield return Wait(BJ_TimeData.GetTime(BJ_TimeData.beginCardDrawTime));
    }

    /// <summary>As a seat's deal, with the dealer's second card (after any cut card) put down as a back.</summary>
    public IEnumerator ProcessBeginCardDrawDealer(int index_loop)
    {
        if (BJ_GameData.GetInstance().data_gameInfo?.dealerSeatInfo is not { } dealer)
        {
            yield break;
        }
        var cards = dealer.openCards;
        var list = Take(cards, index_loop + dic_count[DealerSeat], replaceAt: dic_count[DealerSeat] + 1);
        OnChangeHand?.Invoke(DealerSeat, 0, list);
        if (IsCutCardFollowed(list, cards.Count))
        {
            dic_count[DealerSeat]++;
            yield return Wait(BJ_TimeData.GetTime(CutCardPause));
            yield return ProcessBeginCardDrawDealer(index_loop);
            yield break;
        }
        yield return Wait(BJ_TimeData.GetTime(BJ_TimeData.beginCardDrawTime));
    }

    /// <summary>The hand of the status being played shows its cards, the hidden one as a back.</summary>
    public IEnumerator ProcessCardDraw()
    {
        var status = BJ_GameData.GetInstance().data_status;
        if (status is not null
            && BJ_PlayerSeatManager.GetInstance().GetPlayerSeatData(status.seatIndex) is { } record
            && status.handIdx >= 0 && status.handIdx < record.hands.Count)
        {
            OnChangeHand?.Invoke(status.seatIndex, status.handIdx, new List<CardType>(record.hands[status.handIdx].GetOpenCardsContainHidden()));
        }
        yield return null;
    }

    public IEnumerator ProcessHit()
    {
        yield return CommonCallback.WaitForSecond(HitPause);
        yield return ProcessCardDraw();
    }

    public IEnumerator ProcessSplitDistribute()
    {
        if (BJ_GameData.GetInstance().data_status is { } status)
        {
            SelectTurn(status);
        }
        yield return CommonCallback.WaitForSecond(SplitCardPause);
        yield return ProcessCardDraw();
    }

    /// <summary>The dealer's turn: the hole card turns over, then each card the dealer draws.</summary>
    public IEnumerator ProcessDealerTurn()
    {
        if (BJ_GameData.GetInstance().data_gameInfo?.dealerSeatInfo is not { } dealer)
        {
            yield break;
        }
        int count = dealer.openCards.Count;
        OnInitDealerCardCount?.Invoke(count);
        for (int index_loop = 0; index_loop < count; index_loop++)
        {
            yield return ProcessEndCardDrawDealer(index_loop);
        }
    }

    public IEnumerator ProcessEndCardDrawDealer(int index_loop)
    {
        int hole = dic_count[DealerSeat] + 1;
        if (index_loop < hole || BJ_GameData.GetInstance().data_gameInfo?.dealerSeatInfo is not { } dealer)
        {
            yield break;
        }
        var list = Take(dealer.openCards, index_loop, replaceAt: -1);
        OnChangeHand?.Invoke(DealerSeat, 0, list);
        if (list.Count > 0 && list[^1] == CardType.Cut)
        {
            yield return Wait(BJ_TimeData.GetTime(CutCardPause));
        }
        else if (index_loop == hole)
        {
            yield return Wait(BJ_TimeData.GetTime(RevealPause));
        }
        else
        {
            yield return Wait(BJ_TimeData.GetTime(DealerDrawPause));
            yield return Wait(BJ_TimeData.GetTime(RevealPause));
        }
    }

    /// <summary>The round's end: every seat's hands show all their cards (a face-down double is turned now), then the result.</summary>
    public IEnumerator ProcessShowEnd()
    {
        var seats = BJ_PlayerSeatManager.GetInstance();
        for (int seat = 0; seat < 4; seat++)
        {
            if (seats.GetPlayerSeatData(seat) is not { } record)
            {
                continue;
            }
            for (int hand = 0; hand < record.hands.Count; hand++)
            {
                OnChangeHand?.Invoke(seat, hand, new List<CardType>(record.hands[hand].openCards));
            }
        }
        yield return Wait(BJ_TimeData.GetTime(RevealPause));
        BJ_GameData.GetInstance().OnShowResult?.Invoke();
    }

    private void ResetCount()
    {
        for (int key = DealerSeat; key < 4; key++)
        {
            dic_count[key] = 0;
        }
    }

    private static WaitForSeconds Wait(float seconds) => CommonCallback.WaitForSecond(seconds);

    // The cards at positions 0 to last, the one at replaceAt put down as a back.
    private static List<CardType> Take(List<CardType> cards, int last, int replaceAt)
    {
        var list = new List<CardType>(Math.Min(cards.Count, last + 1));
        for (int i = 0; i <= last && i < cards.Count; i++)
        {
            list.Add(i == replaceAt ? CardType.Back : cards[i]);
        }
        return list;
    }

    // A cut card last in the list shown, with the card drawn after it still to come; a cut card with nothing
    // after it (a record cut short) ends the step rather than waiting for a card that never comes.
    private static bool IsCutCardFollowed(List<CardType> list, int available) =>
        list.Count > 0 && list[^1] == CardType.Cut && list.Count < available;
}
