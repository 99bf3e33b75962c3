/*
 * Offers one seat's stake of the last round as a one-press bet, with the amount written on the
 * button. Status events and seat updates lead to Recompute, which sets isActive and shows or hides
 * the go node; Press sends the Rebet request for this seat. While automatic rebet is on, the
 * SelectBet status updates only the stored step, as BJ_BtnAutoRebet answers that same status with
 * its own request.
 */
using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>A seat's rebet shortcut during betting: the seat's stake of the last round again, shown while the seat has no bet.</summary>
public sealed class BJ_BtnRebet : Component
{
    public int index_seat;
    public Node? go;
    public Text? text_chip;
    public Button? btn;
    public BJStatusType statusType;
    public bool isActive;

    private Action<C_BJGameStatus>? _onStatus;
    private Action<int, C_BJPlayerSeatInfo>? _onSeat;
    private Action<int, C_BJPlayerSeatInfo>? _onRemove;
    private Action? _onPress;

    public void Recompute()
    {
        long stake = BJ_BettingDataManager.GetInstance()?.GetPrevBetMoney(index_seat) ?? 0;
        // For a last stake of 300 the seat must hold no bet and the player at least 300 in money;
        // on a side seat, MayBet also wants the minimum bet on the main seat.
        isActive = statusType == BJStatusType.SelectBet
            && BJ_SeatRules.MySeat(index_seat) is { isSelectBet: false } record && record.GetTotalBetMoney() <= 0
            && stake > 0 && BJ_Me.Money >= stake && BJ_SeatRules.MayBet(record);
        if (isActive && text_chip is not null)
        {
            text_chip.Content = StringUtil.ParseMoney(stake);
        }
        go?.SetActive(isActive);
    }

    public void Press()
    {
        BJ_NetworkManager.GetInstance().BlackjackSendAction(BJActionType.Rebet, index_seat, 0);
        // Hidden at once, so a second press cannot repeat the request before a later Recompute
        // shows the button again.
        go?.SetActive(false);
    }

    protected override void OnWake()
    {
        go = Node.Find("go");
        text_chip = Node.Find("go/text_chip")?.GetComponent<Text>();
        btn = go?.GetComponent<Button>();
        go?.SetActive(false);
    }

    protected override void OnShow()
    {
        _onStatus ??= status =>
        {
            statusType = status.statusType;
            if (status.statusType == BJStatusType.SelectBet && BJ_BtnAutoRebet.isAutoBet)
            {
                return;
            }
            Recompute();
        };
        // Updates of any seat count, because MayBet can depend on the main seat's stake as well as
        // on this seat.
        _onSeat ??= (_, _) => Recompute();
        _onRemove ??= (seat, _) =>
        {
            if (seat == index_seat)
            {
                go?.SetActive(false);
            }
        };
        _onPress ??= Press;
        statusType = BJ_GameData.GetInstance().CurrentStatusType;
        BJ_GameData.GetInstance().OnGameStatus += _onStatus;
        var seats = BJ_PlayerSeatManager.GetInstance();
        seats.OnUpdate += _onSeat;
        seats.OnRemove += _onRemove;
        btn?.OnClick.AddListener(_onPress);
    }

    protected override void OnHide()
    {
        BJ_GameData.GetInstance().OnGameStatus -= _onStatus;
        var seats = BJ_PlayerSeatManager.GetInstance();
        seats.OnUpdate -= _onSeat;
        seats.OnRemove -= _onRemove;
        btn?.OnClick.RemoveListener(_onPress!);
    }
}
