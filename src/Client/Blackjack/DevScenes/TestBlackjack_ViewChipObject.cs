/*
 * Drives bets, insurance and settlement for four seats whose records live in the seat store.
 * Handlers fetch the records through Records, change them in place, then tell the chip manager or
 * write them back to the store. Settle and ResetSeats each end with a timer: the first clears the
 * bets and the status, the second seats the players again. Each showing fabricates the seats
 * before the buttons are subscribed, so the handlers have hands to work on.
 */
using System.Globalization;
using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>
/// The bet chips, insurance chips and result settlement of four seats driven by hand: raise and double the bets,
/// settle them as lost, pushed, won or mixed, a surrender, insurance taken, lost and paid, and a reset.
/// </summary>
public sealed class TestBlackjack_ViewChipObject : Component
{
    public const string SceneName = nameof(TestBlackjack_ViewChipObject);
    public const string Channel = "BJ10K";
    public const float RefabricateSeconds = 0.2f;

    private const int Seats = 4;
    private const long Raise = 1_000;

    private readonly BJ_TestButtons _buttons = new();
    private Action? _fabricate;
    private Action? _restore;

    protected override void OnWake()
    {
        // Both delegates are set before any button is registered; the null-forgiving uses in
        // Settle and ResetSeats rely on that.
        _fabricate ??= FabricateSeats;
        _restore ??= RestoreBets;
        _buttons.Add(Node, "btns/btn_test1", () => ChangeBets(static bet => bet + Raise));
        _buttons.Add(Node, "btns/btn_test2", () => ChangeBets(static bet => bet * 2));
        _buttons.Add(Node, "btns/btn_test3", () => Settle(0.5f, BJGameResultType.ScoreLose));
        _buttons.Add(Node, "btns/btn_test4", () => Settle(0.5f, BJGameResultType.ScoreDraw));
        _buttons.Add(Node, "btns/btn_test5", () => Settle(2f, BJGameResultType.ScoreWin));
        _buttons.Add(Node, "btns/btn_test6", static () =>
        {
            var status = new C_BJGameStatus { statusType = BJStatusType.Surrender, seatIndex = 0 };
            var data = BJ_GameData.GetInstance();
            // The status is stored before it is raised, so a listener that reads data_status sees
            // the surrender too. RaiseStatus, used for the insurance results, raises the event
            // without storing it.
            data.data_status = status;
            data.OnGameStatus?.Invoke(status);
        });
        // One result per seat: seat 0 loses, seat 1 draws, seats 2 and 3 win. The restore waits 6
        // seconds here, against 0.5 or 2 for the single results.
        _buttons.Add(Node, "btns/btn_test7", () => Settle(6f, BJGameResultType.ScoreLose, BJGameResultType.ScoreDraw,
            BJGameResultType.ScoreWin, BJGameResultType.ScoreWin));
        _buttons.Add(Node, "btns/btn_test8", static () =>
        {
            var seats = Records();
            foreach (var record in seats)
            {
                record.insurance = true;
            }
            BJ_PlayerSeatManager.GetInstance().UpdatePlayerSeatDatas(seats);
        });
        _buttons.Add(Node, "btns/btn_test9", static () => RaiseStatus(BJStatusType.InsuranceLoss));
        _buttons.Add(Node, "btns/btn_test10", static () => RaiseStatus(BJStatusType.InsuranceGain));
        _buttons.Add(Node, "btn_reset", ResetSeats);
    }

    protected override void OnShow()
    {
        FabricateSeats();
        _buttons.Subscribe();
    }

    protected override void OnHide() => _buttons.Unsubscribe();

    /// <summary>The channel, then seats 0 to 3 taken by players "0" to "3" with money and one empty hand each.</summary>
    public static void FabricateSeats()
    {
        ChannelData.GetInstance().SetChannelName(Channel);
        BJ_GameData.GetInstance().Init();
        var players = BJ_PlayerDataManager.GetInstance();
        var seats = new List<C_BJPlayerSeatInfo>(Seats);
        for (int seat = 0; seat < Seats; seat++)
        {
            string pid = seat.ToString(CultureInfo.InvariantCulture);
            players.UpdatePlayerData(pid, new C_BJPlayerInfo
            {
                pid = pid,
                nickname = "test_" + pid,
                avatar = BJ_TestFabric.GetRandomAvatar(),
                winRate = BJ_TestFabric.GetRandomPercent(),
                handsCount = BJ_TestFabric.GetRandomPercent(),
            });
            BJ_PlayerMoneyManager.GetInstance().UpdateDataForTest(pid, BJ_TestFabric.GetRandomMoney());
            seats.Add(new C_BJPlayerSeatInfo { seatIndex = seat, pid = pid, isMainSeat = true, hands = [new C_BJHand()] });
        }
        // The seats are written last, when the data and money of their players are already in
        // place.
        BJ_PlayerSeatManager.GetInstance().UpdatePlayerSeatDatas(seats);
    }

    // The seats with a record holding a first hand; the others are left alone.
    private static List<C_BJPlayerSeatInfo> Records()
    {
        var store = BJ_PlayerSeatManager.GetInstance();
        var seats = new List<C_BJPlayerSeatInfo>(Seats);
        for (int seat = 0; seat < Seats; seat++)
        {
            if (store.GetPlayerSeatData(seat) is { hands.Count: > 0 } record)
            {
                seats.Add(record);
            }
        }
        return seats;
    }

    private static void ChangeBets(Func<long, long> change)
    {
        foreach (var record in Records())
        {
            var hand = record.hands[0];
            // The new total is kept in the record and sent whole, not as a difference: 0 raised is
            // 1000, and doubling then sends 2000. Doubling a bet of 0 leaves it at 0.
            hand.betMoney = change(hand.betMoney);
            BJ_ChipManager.GetInstance()?.OnSetBet?.Invoke(record.seatIndex, hand.betMoney);
        }
    }

    // Each seat's first hand takes its result (the last one given for the seats after), the round ends and settles.
    private void Settle(float restoreAfter, params BJGameResultType[] results)
    {
        var seats = Records();
        if (seats.Count == 0)
        {
            return;
        }
        foreach (var record in seats)
        {
            // The index is the seat number, not the place in the list, so a skipped seat does not
            // shift the others. With a single result, seats 0 to 3 all read index 0. At least one
            // result must be given, since an empty array would yield index -1.
            record.hands[0].gameResult = results[Math.Min(record.seatIndex, results.Length - 1)];
        }
        BJ_PlayerSeatManager.GetInstance().UpdatePlayerSeatDatas(seats);
        // The results are in the store and the status is End before TestResultBet runs, so the
        // settlement can read both.
        BJ_GameData.GetInstance().data_status = new C_BJGameStatus { statusType = BJStatusType.End };
        BJ_ChipManager.GetInstance()?.TestResultBet();
        StartRoutine(CommonCallback.SetTimeout(_restore!, restoreAfter));
    }

    /// <summary>
    /// Runs on the timer from Settle. It reads the records again, so it works on the seats as they
    /// are by then, and it clears only bets and status; gameResult and insurance stay as they were.
    /// </summary>
    private static void RestoreBets()
    {
        foreach (var record in Records())
        {
            record.hands[0].betMoney = 0;
            BJ_ChipManager.GetInstance()?.OnSetBet?.Invoke(record.seatIndex, 0);
        }
        BJ_GameData.GetInstance().data_status = new C_BJGameStatus { statusType = BJStatusType.None };
    }

    private static void RaiseStatus(BJStatusType type) =>
        BJ_GameData.GetInstance().OnGameStatus?.Invoke(new C_BJGameStatus { statusType = type });

    private void ResetSeats()
    {
        var seats = new List<C_BJPlayerSeatInfo>(Seats);
        for (int seat = 0; seat < Seats; seat++)
        {
            seats.Add(new C_BJPlayerSeatInfo { seatIndex = seat, pid = "" });
        }
        BJ_PlayerSeatManager.GetInstance().UpdatePlayerSeatDatas(seats);
        // Stops a pending restore, which would otherwise clear bets after the reset, and an
        // earlier refabrication, so repeated presses seat the players once. It must come before
        // the new timer starts, or that would be stopped as well.
        StopAllRoutines();
        StartRoutine(CommonCallback.SetTimeout(_fabricate!, RefabricateSeconds));
    }
}
