/*
 * Lights a seat's zone from the current status and the record that BJ_SeatRules.MySeat gives for
 * the seat. Every status, seat update and seat removal runs Recompute, which works the answer out
 * afresh, so nothing carries over from an earlier step. The prompt inside the zone is a separate
 * component that only receives its seat number from here.
 */
using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>A seat's bet zone highlight: lit where the player has a choice to make, or on the seat whose turn it is.</summary>
public sealed class BJ_ViewBettingZone : Component
{
    public int index_seat;
    public Image? img_timer;
    public BJ_ViewBettingZoneText? viewBettingZoneText;
    public bool isActive;

    private Action<int, C_BJPlayerSeatInfo>? _onSeat;
    private Action<C_BJGameStatus>? _onStatus;

    public bool IsLit => img_timer is { Node.ActiveSelf: true };

    public void Recompute()
    {
        var status = BJ_GameData.GetInstance().data_status;
        var record = BJ_SeatRules.MySeat(index_seat);
        // The bet and insurance cases need a record from MySeat and a choice not yet made. The
        // turn case looks only at the seat number, so it lights without such a record. A null
        // status falls to the last case and gives false.
        isActive = status?.statusType switch
        {
            BJStatusType.SelectBet => record is { isSelectBet: false } && BJ_SeatRules.MayBet(record),
            BJStatusType.SelectEvenInsur => record is { isSelectEvenInsur: false } && record.GetTotalBetMoney() > 0,
            BJStatusType.SelectTurn => status.seatIndex == index_seat,
            _ => false,
        };
        img_timer?.Node.SetActive(isActive);
    }

    protected override void OnWake()
    {
        img_timer = Node.Find("img_timer")?.GetComponent<Image>();
        if (img_timer is not null)
        {
            img_timer.FillAmount = 1f;
            img_timer.Node.SetActive(false);
        }
        viewBettingZoneText = Node.Find("viewBettingZoneText")?.GetComponent<BJ_ViewBettingZoneText>();
        if (viewBettingZoneText is not null)
        {
            // The number is copied once, so index_seat must be set before this view wakes.
            viewBettingZoneText.index_seat = index_seat;
        }
    }

    protected override void OnShow()
    {
        _onSeat ??= (_, _) => Recompute();
        _onStatus ??= _ => Recompute();
        var seats = BJ_PlayerSeatManager.GetInstance();
        seats.OnUpdate += _onSeat;
        seats.OnRemove += _onSeat;
        BJ_GameData.GetInstance().OnGameStatus += _onStatus;
    }

    protected override void OnHide()
    {
        var seats = BJ_PlayerSeatManager.GetInstance();
        seats.OnUpdate -= _onSeat;
        seats.OnRemove -= _onSeat;
        BJ_GameData.GetInstance().OnGameStatus -= _onStatus;
    }
}
