/*
 * Turns a press on a seat's zone into a Bet request. Press tests the betting step, the ownership
 * of the seat and the right to bet there, and drops the press silently if one fails; too little
 * money or a full seat raises a seat message instead.
 */
using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>A seat's bet zone: a press during betting places the selected chip, or tells the player why it cannot.</summary>
public sealed class BJ_BtnBetting : Component
{
    public int index_seat;
    public Button? btn_zone;
    public BJStatusType statusType;

    private Action<C_BJGameStatus>? _onStatus;
    private Action? _onPress;

    public void Press()
    {
        if (statusType != BJStatusType.SelectBet || BJ_SeatRules.MySeat(index_seat) is not { } record || !BJ_SeatRules.MayBet(record))
        {
            return;
        }
        int chip = BJ_UIBettingButtons.GetIndex();
        // The chip past the end of the value list counts as 1, so the all-in chip passes with any
        // money of at least 1.
        if (BJ_Me.Money < BJ_SeatRules.ChipValue(chip))
        {
            BJ_ViewSeatMessage.RaiseMessage(index_seat, BJ_SeatMsgType.NotMoney);
            return;
        }
        if (record.GetTotalBetMoney() >= BJ_GameData.GetInstance().max_bet)
        {
            BJ_ViewSeatMessage.RaiseMessage(index_seat, BJ_SeatMsgType.OverMaxBet);
            return;
        }
        BJ_NetworkManager.GetInstance().BlackjackSendAction(BJActionType.Bet, index_seat, chip);
    }

    protected override void OnWake() => btn_zone = Node.Find("btn_zone")?.GetComponent<Button>();

    protected override void OnShow()
    {
        _onStatus ??= status => statusType = status.statusType;
        _onPress ??= Press;
        // Status events only report later changes, so the current step is read here; otherwise a
        // zone shown during betting would ignore presses until the next status.
        statusType = BJ_GameData.GetInstance().CurrentStatusType;
        BJ_GameData.GetInstance().OnGameStatus += _onStatus;
        btn_zone?.OnClick.AddListener(_onPress);
    }

    protected override void OnHide()
    {
        BJ_GameData.GetInstance().OnGameStatus -= _onStatus;
        btn_zone?.OnClick.RemoveListener(_onPress!);
    }
}
