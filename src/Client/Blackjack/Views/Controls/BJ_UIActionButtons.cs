/*
 * Shows which actions the player may take on the hand on turn and sends the chosen one to the
 * server. Statuses enter through OnGameStatus, which stores them and either ends the turn or lets
 * OnSelectTurn work out whose turn it is; Redraw then passes the results of the rules to the
 * buttons. The rules read isMyTurn and data_status together with the shared seat and betting
 * stores, so both fields must be set before Redraw runs. Presses come back through the buttons'
 * OnClick, bound while the panel is shown.
 */
using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>
/// The action panel of the seated player: hit, stand, split, double down and surrender, each allowed by the stores'
/// rules when one of the player's hands is on turn. Stand can be reserved while another seat plays and a later seat
/// of the player still has to; the reserved stand is sent the moment the turn arrives. The server applies the
/// action to the hand on turn.
/// </summary>
public sealed class BJ_UIActionButtons : Component
{
    public const string TurnSound = "BJ_SFX_TURN";

    public BJ_ActionButton? btn_hit;
    public BJ_ActionButton? btn_stand;
    public BJ_ActionButton? btn_split;
    public BJ_ActionButton? btn_double;
    public BJ_ActionButton? btn_surrender;
    public C_BJGameStatus? data_status;
    public bool isMyTurn;
    /// <summary>
    /// OnSelectTurn works it out at each SelectTurn status, and sets it only when the turn is not
    /// the player's.
    /// </summary>
    public bool isReservationAvailable;

    private Action<C_BJGameStatus>? _onStatus;
    private Action<long>? _onCoin;
    private Action? _onHit;
    private Action? _onStand;
    private Action? _onSplit;
    private Action? _onDouble;
    private Action? _onSurrender;

    public void OnHit() => Send(BJActionType.Hit);

    public void OnStand() => Send(BJActionType.Stay);

    public void OnSplit() => Send(BJActionType.Split);

    public void OnDoubleDown() => Send(BJActionType.DoubleDown);

    public void OnSurrender() => Send(BJActionType.Surrender);

    public void OnGameStatus(C_BJGameStatus status)
    {
        data_status = status;
        switch (status.statusType)
        {
            case BJStatusType.Hit:
            case BJStatusType.Stay:
            case BJStatusType.Split:
            case BJStatusType.DoubleDown:
            case BJStatusType.Surrender:
                // The turn counts as over until the next SelectTurn status names who plays.
                // isReservationAvailable is kept, so stand stays reservable through another
                // player's action.
                isMyTurn = false;
                Redraw();
                break;
            case BJStatusType.SelectTurn:
                OnSelectTurn(status);
                break;
        }
    }

    /// <summary>Each button's flags from the rules, then its faces; during the player's turn the turn sound plays.</summary>
    public void Redraw()
    {
        SetButton(btn_hit, isMyTurn, false);
        SetButton(btn_stand, isMyTurn, isReservationAvailable);
        SetButton(btn_split, CanSplit(), false);
        SetButton(btn_double, CanDoubleDown(), false);
        if (btn_surrender is not null)
        {
            bool surrender = BJ_GameData.GetInstance().useSurrender;
            btn_surrender.Node.SetActive(surrender);
            if (surrender)
            {
                SetButton(btn_surrender, CanSurrender(), false);
            }
        }
        if (isMyTurn)
        {
            SoundManager.GetInstance().PlaySFX(TurnSound);
        }
    }

    /// <summary>Both the player's money and the seat: the player can match the round stake, a fourth hand at most, a pair.</summary>
    public bool CanSplit()
    {
        // TryTurnHand comes first: on false its out values are null, and the short circuit keeps
        // the later tests from touching them. The limit counts the hands before the split, so
        // three may become four, while four are refused.
        if (!TryTurnHand(out var seat, out var cards) || BJ_Me.Money < RoundStake() || seat.hands.Count > 3 || cards.Count != 2)
        {
            return false;
        }
        return BJ_GameData.GetInstance().isHardSplit
            ? BJ_CardData.GetNumOrig(cards[0]) == BJ_CardData.GetNumOrig(cards[1])
            : BJ_CardData.GetNum(cards[0]) == BJ_CardData.GetNum(cards[1]);
    }

    public bool CanDoubleDown() => TryTurnHand(out _, out var cards) && BJ_Me.Money >= RoundStake() && cards.Count == 2;

    /// <summary>Only on the first two cards of a seat's only hand.</summary>
    public bool CanSurrender() => TryTurnHand(out var seat, out var cards) && seat.hands.Count == 1 && cards.Count == 2;

    /// <summary>Another seat plays now and a later seat of the player has a hand still to play.</summary>
    public bool ReservationRule(int statusSeat)
    {
        var seats = BJ_PlayerSeatManager.GetInstance();
        for (int seat = 0; seat < 4; seat++)
        {
            // With the turn at seat 1 and the player in seats 0 and 2, only seat 2 counts. A seat
            // without hands is passed over, as is one whose first hand is already settled as
            // BlackJackWin or EvenMoney.
            if (seats.GetPlayerSeatData(seat) is { } record && BJ_Me.Is(record.pid) && record.seatIndex > statusSeat
                && record.hands.Count > 0
                && record.hands[0].gameResult is not (BJGameResultType.BlackJackWin or BJGameResultType.EvenMoney))
            {
                return true;
            }
        }
        return false;
    }

    protected override void OnWake()
    {
        btn_hit = Node.Find("btn_hit")?.GetComponent<BJ_ActionButton>();
        btn_stand = Node.Find("btn_stand")?.GetComponent<BJ_ActionButton>();
        btn_split = Node.Find("btn_split")?.GetComponent<BJ_ActionButton>();
        btn_double = Node.Find("btn_double")?.GetComponent<BJ_ActionButton>();
        btn_surrender = Node.Find("btn_surrender")?.GetComponent<BJ_ActionButton>();
    }

    protected override void OnShow()
    {
        Redraw();
        _onStatus ??= OnGameStatus;
        // Split and double down depend on the player's money, so a coin change can switch them in
        // the middle of a turn.
        _onCoin ??= _ => Redraw();
        _onHit ??= OnHit;
        _onStand ??= OnStand;
        _onSplit ??= OnSplit;
        _onDouble ??= OnDoubleDown;
        _onSurrender ??= OnSurrender;
        var data = BJ_GameData.GetInstance();
        data.OnGameStatus += _onStatus;
        data.OnChangeServerCoin += _onCoin;
        Bind(btn_hit, _onHit, true);
        Bind(btn_stand, _onStand, true);
        Bind(btn_split, _onSplit, true);
        Bind(btn_double, _onDouble, true);
        Bind(btn_surrender, _onSurrender, true);
    }

    protected override void OnHide()
    {
        // The fields hold the same delegates OnShow subscribed; if one were left behind, the next
        // showing would send its action twice per press.
        var data = BJ_GameData.GetInstance();
        data.OnGameStatus -= _onStatus;
        data.OnChangeServerCoin -= _onCoin;
        Bind(btn_hit, _onHit!, false);
        Bind(btn_stand, _onStand!, false);
        Bind(btn_split, _onSplit!, false);
        Bind(btn_double, _onDouble!, false);
        Bind(btn_surrender, _onSurrender!, false);
    }

    private void OnSelectTurn(C_BJGameStatus status)
    {
        isReservationAvailable = false;
        var seats = BJ_PlayerSeatManager.GetInstance();
        int main = BJ_Me.MainSeat;
        bool playing = main != -1 && seats.GetPlayerSeatData(main) is { } record && record.GetTotalBetMoney() != 0;
        if (playing)
        {
            isMyTurn = seats.GetPlayerSeatData(status.seatIndex) is { } turn && BJ_Me.Is(turn.pid);
            if (!isMyTurn)
            {
                isReservationAvailable = ReservationRule(status.seatIndex);
            }
        }
        if (isMyTurn && btn_stand is not null && btn_stand.GetReservation())
        {
            // The toggle is cleared before sending, so one reservation serves one turn. Returning
            // without Redraw leaves the buttons as they were and the turn sound unplayed; the Stay
            // status redraws them.
            btn_stand.ResetToggle();
            OnStand();
            return;
        }
        Redraw();
    }

    private static void Send(BJActionType type) => BJ_NetworkManager.GetInstance().BlackjackSendAction(type, 0, 0);

    private static void SetButton(BJ_ActionButton? button, bool myTurn, bool reservation)
    {
        if (button is null)
        {
            return;
        }
        button.isMyTurn = myTurn;
        button.isReservationAvailable = reservation;
        button.Display();
    }

    private static void Bind(BJ_ActionButton? button, Action handler, bool add)
    {
        if (button is null)
        {
            return;
        }
        if (add)
        {
            button.OnClick += handler;
        }
        else
        {
            button.OnClick -= handler;
        }
    }

    /// <summary>
    /// The stake comes from the betting store, not from the seat's record; it is 0 when there is no
    /// status or no store.
    /// </summary>
    private long RoundStake() => data_status is { } status ? BJ_BettingDataManager.GetInstance()?.GetPrevBetMoney(status.seatIndex) ?? 0 : 0;

    private bool TryTurnHand(out C_BJPlayerSeatInfo seat, out List<CardType> cards)
    {
        seat = null!;
        cards = null!;
        // Succeeds only on the player's turn, with a seat record and a hand index inside its list:
        // with one hand, handIdx 0 passes, while 1 and -1 fail.
        if (!isMyTurn || data_status is not { } status
            || BJ_PlayerSeatManager.GetInstance().GetPlayerSeatData(status.seatIndex) is not { } record
            || status.handIdx < 0 || status.handIdx >= record.hands.Count)
        {
            return false;
        }
        seat = record;
        cards = record.hands[status.handIdx].GetCardsLive();
        return true;
    }
}
