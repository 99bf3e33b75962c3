using System.Collections;
using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>
/// Turns the seat records and the played-back statuses into chip movements per seat: from the player onto the bet
/// or insurance spot, from a spot to the dealer, back to the player, and the dealer's payouts, each announced as an
/// event for the chip stacks and seat profiles to draw. The server decides every result; the amounts here only
/// decide what the chips show, the balances come from the money store.
/// </summary>
public sealed partial class BJ_ChipManager : cSingletonObject<BJ_ChipManager>
{
    private const float BlackjackReturnDelay = 0.5f;
    private const float SurrenderDelay = 1f;

    public Action<int, long>? OnSetBet;
    public Action<int, long, long>? OnRemoveBet;
    public Action<int, long, long>? OnReturnBet;
    public Action<int, long, long>? OnRewardBet;
    public Action<int, long>? OnSetInsurance;
    public Action<int, long, long>? OnRemoveInsurance;
    public Action<int, long, long>? OnRewardInsurance;
    public Action? OnShowResultMoney;

    public readonly Dictionary<int, long> dic_lose = new();
    public readonly Dictionary<int, long> dic_draw = new();
    public readonly Dictionary<int, long> dic_win = new();

    /// <summary>The seats settled by even money this round.</summary>
    public readonly HashSet<int> dic_complete = [];

    private Action<int, C_BJPlayerSeatInfo>? _onSeatUpdate;
    private Action<C_BJGameStatus>? _onGameStatus;
    private Action? _onShowResult;
    private Action? _onGameExit;

    /// <summary>Half a seat's total bet as the server counts it: rounded down to a whole amount.</summary>
    public static long HalfOf(long total) => total / 2;

    public void OnUpdateBet(int seat, C_BJPlayerSeatInfo? record)
    {
        if (record is null || dic_complete.Contains(seat))
        {
            return;
        }
        OnSetBet?.Invoke(seat, record.GetTotalBetMoneyLive());
    }

    public void OnUpdateInsurance(int seat, C_BJPlayerSeatInfo? record)
    {
        if (record is null)
        {
            return;
        }
        OnSetInsurance?.Invoke(seat, record.insurance ? HalfOf(record.GetTotalBetMoney()) : 0);
    }

    public void OnUpdateEvenmoney(int seat, C_BJPlayerSeatInfo? record)
    {
        if (record is null || record.hands.Count == 0 || record.hands[0].gameResult != BJGameResultType.EvenMoney
            || !dic_complete.Add(seat))
        {
            return;
        }
        long stake = record.hands[0].betMoney;
        OnRewardBet?.Invoke(seat, stake, 2 * stake);
    }

    public void OnGameStatus(C_BJGameStatus status)
    {
        switch (status.statusType)
        {
            case BJStatusType.InsuranceGain:
                InsuranceReward();
                break;
            case BJStatusType.BlackJackDraw:
                BlackjackReturn();
                break;
            case BJStatusType.InsuranceLoss:
                InsuranceRemove();
                break;
            case BJStatusType.BlackJackWin:
                BlackjackReward();
                break;
            case BJStatusType.Bust:
                Bust(status);
                break;
            case BJStatusType.End:
                dic_complete.Clear();
                break;
            case BJStatusType.Surrender:
                Serrender(status);
                break;
        }
    }

    /// <summary>The round's settlement, only while the <see cref="BJStatusType.End"/> status is current.</summary>
    public void ResultBet()
    {
        if (BJ_GameData.GetInstance().CurrentStatusType == BJStatusType.End)
        {
            StartRoutine(ProcessResultBet());
        }
    }

    public void OnShowResult() => ResultBet();

    public void OnGameExit() => StopAllRoutines();

    public void TestResultBet() => ResultBet();

    public void TestResultInsurance() => InsuranceReward();

    /// <summary>Every insured seat is paid 2 to 1 on its stake of half its bet.</summary>
    public void InsuranceReward()
    {
        var seats = BJ_PlayerSeatManager.GetInstance();
        for (int seat = 0; seat < 4; seat++)
        {
            if (seats.GetPlayerSeatData(seat) is { insurance: true } record)
            {
                long half = HalfOf(record.GetTotalBetMoney());
                OnRewardInsurance?.Invoke(seat, half, 3 * half);
            }
        }
    }

    public void InsuranceRemove()
    {
        var seats = BJ_PlayerSeatManager.GetInstance();
        for (int seat = 0; seat < 4; seat++)
        {
            if (seats.GetPlayerSeatData(seat) is { insurance: true } record)
            {
                OnRemoveInsurance?.Invoke(seat, HalfOf(record.GetTotalBetMoney()), 0);
            }
        }
    }

    /// <summary>
    /// Every seat's blackjack is paid 3 to 2 (the half rounded down). Every seat is looked at: a seat without a hand
    /// is passed by, and a hand already settled by even money is not paid again.
    /// </summary>
    public void BlackjackReward()
    {
        for (int seat = 0; seat < 4; seat++)
        {
            if (OpenBlackjack(seat) is { } hand)
            {
                long stake = hand.betMoney;
                OnRewardBet?.Invoke(seat, stake, stake + 3 * stake / 2);
                BJ_GameData.GetInstance().OnFxWin?.Invoke();
            }
        }
    }

    /// <summary>Every seat's blackjack against the dealer's: the push cue at once, the stake back half a second later.</summary>
    public void BlackjackReturn()
    {
        for (int seat = 0; seat < 4; seat++)
        {
            if (OpenBlackjack(seat) is not { } hand)
            {
                continue;
            }
            BJ_GameData.GetInstance().OnFxBJDraw?.Invoke();
            int index = seat;
            long stake = hand.betMoney;
            StartRoutine(CommonCallback.SetTimeout(() => OnReturnBet?.Invoke(index, stake, 0), BlackjackReturnDelay));
        }
    }

    /// <summary>A busted hand's bet goes to the dealer; the seat's other live hands stay on the spot.</summary>
    public void Bust(C_BJGameStatus status)
    {
        if (BJ_PlayerSeatManager.GetInstance().GetPlayerSeatData(status.seatIndex) is not { } record
            || status.handIdx < 0 || status.handIdx >= record.hands.Count)
        {
            return;
        }
        var hand = record.hands[status.handIdx];
        if (hand.gameResult == BJGameResultType.BustLose)
        {
            OnRemoveBet?.Invoke(status.seatIndex, hand.GetBetMoney(), record.GetTotalBetMoneyLive());
        }
    }

    /// <summary>A surrender: a second later half the bet goes back to the player and half to the dealer.</summary>
    public void Serrender(C_BJGameStatus status)
    {
        if (BJ_PlayerSeatManager.GetInstance().GetPlayerSeatData(status.seatIndex) is not { } record)
        {
            return;
        }
        int seat = status.seatIndex;
        long half = HalfOf(record.GetTotalBetMoney());
        StartRoutine(CommonCallback.SetTimeout(() =>
        {
            OnReturnBet?.Invoke(seat, half, 0);
            OnRemoveBet?.Invoke(seat, half, 0);
        }, SurrenderDelay));
    }

    protected override void OnShow()
    {
        base.OnShow();
        _onSeatUpdate ??= (seat, record) =>
        {
            OnUpdateBet(seat, record);
            OnUpdateEvenmoney(seat, record);
            OnUpdateInsurance(seat, record);
        };
        _onGameStatus ??= OnGameStatus;
        _onShowResult ??= OnShowResult;
        _onGameExit ??= OnGameExit;
        BJ_PlayerSeatManager.GetInstance().OnUpdate += _onSeatUpdate;
        var data = BJ_GameData.GetInstance();
        data.OnGameStatus += _onGameStatus;
        data.OnShowResult += _onShowResult;
        data.OnGameExit += _onGameExit;
    }

    protected override void OnHide()
    {
        base.OnHide();
        BJ_PlayerSeatManager.GetInstance().OnUpdate -= _onSeatUpdate;
        var data = BJ_GameData.GetInstance();
        data.OnGameStatus -= _onGameStatus;
        data.OnShowResult -= _onShowResult;
        data.OnGameExit -= _onGameExit;
    }

    // The seat's first hand when it is a blackjack that even money has not settled.
    private C_BJHand? OpenBlackjack(int seat)
    {
        if (dic_complete.Contains(seat)
            || BJ_PlayerSeatManager.GetInstance().GetPlayerSeatData(seat) is not { hands.Count: > 0 } record)
        {
            return null;
        }
        var hand = record.hands[0];
        return hand.scoreStatus?.status == BJScoreStatusType.BlackJack && hand.gameResult != BJGameResultType.EvenMoney
            ? hand
            : null;
    }
}
