/*
 * Offers to double a seat's stake by showing or hiding the go node. Recompute derives isActive
 * from the betting step, the seat's record and the player's money, and runs on each status and on
 * updates of the player's own seats. Press sends the request without testing again, so go's
 * visibility decides what can be pressed.
 */
using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>A seat's double-bet shortcut during betting: doubles the seat's bet while the player can pay it and the limit allows.</summary>
public sealed class BJ_BtnDoubleBet : Component
{
    public int index_seat;
    public Node? go;
    public BJStatusType statusType;
    public bool isActive;

    private Action<C_BJGameStatus>? _onStatus;
    private Action<int, C_BJPlayerSeatInfo>? _onSeat;
    private Action<int, C_BJPlayerSeatInfo>? _onRemove;

    public void Recompute()
    {
        var data = BJ_GameData.GetInstance();
        // The pattern yields total only for a stake above 0. With a max_bet of 1000, a stake of
        // 400 needs at least 400 in money, and a stake of 1000 is refused by the strict
        // comparison.
        isActive = statusType == BJStatusType.SelectBet && BJ_SeatRules.MySeat(index_seat) is { isSelectBet: false } record
            && record.GetTotalBetMoney() is > 0 and var total && total < data.max_bet && BJ_Me.Money >= total;
        go?.SetActive(isActive);
    }

    public void Press() => BJ_NetworkManager.GetInstance().BlackjackSendAction(BJActionType.DoubleBet, index_seat, -1);

    protected override void OnWake()
    {
        go = Node.Find("go");
        // Bound once at waking and kept, unlike the event handlers, which are added at each
        // showing and removed at hiding.
        go?.GetComponent<Button>()?.OnClick.AddListener(Press);
        go?.SetActive(false);
    }

    protected override void OnShow()
    {
        _onStatus ??= status =>
        {
            statusType = status.statusType;
            Recompute();
        };
        _onSeat ??= (_, record) =>
        {
            if (BJ_Me.Is(record.pid))
            {
                Recompute();
            }
        };
        _onRemove ??= (seat, _) =>
        {
            if (seat == index_seat)
            {
                go?.SetActive(false);
            }
        };
        statusType = BJ_GameData.GetInstance().CurrentStatusType;
        BJ_GameData.GetInstance().OnGameStatus += _onStatus;
        var seats = BJ_PlayerSeatManager.GetInstance();
        seats.OnUpdate += _onSeat;
        seats.OnRemove += _onRemove;
    }

    protected override void OnHide()
    {
        BJ_GameData.GetInstance().OnGameStatus -= _onStatus;
        var seats = BJ_PlayerSeatManager.GetInstance();
        seats.OnUpdate -= _onSeat;
        seats.OnRemove -= _onRemove;
    }
}
