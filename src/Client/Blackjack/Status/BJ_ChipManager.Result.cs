/*
 * Settles the hands decided on score at the end of a round, as a timed sequence of losses, pushes
 * and wins. ProcessResultBet drives it: before each phase InitDataBet rebuilds the per-seat sums
 * from the seat records, then a helper per seat raises the chip event. Loss and push helpers are
 * routines with their own delay, running beside the main one, while wins are raised directly. A
 * phase that concerns no seat adds no wait.
 */
using System.Collections;
using Quenzor.Protocol;

namespace Cardlume.Blackjack;

public sealed partial class BJ_ChipManager
{
    private const float SeatMoveDelay = 0.5f;
    private const float LoseCueDelay = 0.5f;
    private const float LoseTail = 1f;
    private const float DrawTail = 1.5f;
    private const float WinStep = 1f;
    private const float DiscardDelay = 0.5f;

    /// <summary>
    /// The end of a round: losing bets leave for the dealer, pushed bets come back, winning bets are paid, then the
    /// round's result money may show and the cards go to the discard pile. A seat with split hands takes part in
    /// every phase that concerns one of its hands.
    /// </summary>
    public IEnumerator ProcessResultBet()
    {
        // The sums are rebuilt before every phase, so a seat record that changes during the waits
        // is counted as it then stands.
        InitDataBet();
        bool anyLose = false;
        for (int seat = 0; seat < 4; seat++)
        {
            anyLose |= dic_lose.GetValueOrDefault(seat) > 0;
            StartRoutine(ProcessResultBetLose(seat));
        }
        if (anyLose)
        {
            BJ_GameData.GetInstance().OnFxLose?.Invoke();
            // Equal to SeatMoveDelay, so the sound falls together with the chips leaving. With
            // LoseTail the phase lasts 1.5 seconds, as long as the push phase.
            yield return CommonCallback.WaitForSecond(LoseCueDelay);
            SoundManager.GetInstance().PlaySFX("BJ_SFX_CHIP_LOSE");
            yield return CommonCallback.WaitForSecond(LoseTail);
        }
        InitDataBet();
        bool anyDraw = false;
        for (int seat = 0; seat < 4; seat++)
        {
            anyDraw |= dic_draw.GetValueOrDefault(seat) > 0;
            StartRoutine(ProcessResultBetDraw(seat));
        }
        if (anyDraw)
        {
            BJ_GameData.GetInstance().OnFxDraw?.Invoke();
            yield return CommonCallback.WaitForSecond(DrawTail);
        }
        InitDataBet();
        bool anyWin = false;
        for (int seat = 0; seat < 4; seat++)
        {
            // The compound assignment calls the method for every seat. A short-circuiting "||"
            // would stop paying after the first winning seat.
            anyWin |= ProcessResultBetWin(seat);
        }
        if (anyWin)
        {
            BJ_GameData.GetInstance().OnFxWin?.Invoke();
            SoundManager.GetInstance().PlaySFX("BJ_SFX_CHIP_WIN");
            yield return CommonCallback.WaitForSecond(WinStep);
            SoundManager.GetInstance().PlaySFX("BJ_SFX_CHIP_CLAP");
            yield return CommonCallback.WaitForSecond(WinStep);
        }
        // Reached after 5 seconds when all three phases take place (1.5 + 1.5 + 2), and without
        // any wait when none does.
        OnShowResultMoney?.Invoke();
        yield return CommonCallback.WaitForSecond(DiscardDelay);
        BJ_HandGroupManager.GetInstance()?.OnReset?.Invoke();
        SoundManager.GetInstance().PlaySFX("BJ_SFX_CARD_DISCARD");
    }

    /// <summary>Per seat, the sums of the bets of its hands that lost, pushed and won on score.</summary>
    public void InitDataBet()
    {
        dic_lose.Clear();
        dic_draw.Clear();
        dic_win.Clear();
        foreach (var (seat, record) in BJ_PlayerSeatManager.GetInstance().dic_data)
        {
            foreach (var hand in record.hands)
            {
                var map = hand.gameResult switch
                {
                    BJGameResultType.ScoreLose => dic_lose,
                    BJGameResultType.ScoreDraw => dic_draw,
                    BJGameResultType.ScoreWin => dic_win,
                    _ => null,
                };
                if (map is not null)
                {
                    // Adds up, because split hands of one seat can share a result.
                    map[seat] = map.GetValueOrDefault(seat) + hand.GetBetMoney();
                }
            }
        }
    }

    private IEnumerator ProcessResultBetLose(int seat)
    {
        if (!HasRecord(seat) || dic_lose.GetValueOrDefault(seat) <= 0)
        {
            yield break;
        }
        // Both amounts are copied before the wait, as InitDataBet clears the maps later. With
        // split hands losing 100, pushing 200 and winning 300, 100 leaves and 500 stays; the push
        // phase then returns 200 and leaves 300.
        long lose = dic_lose[seat];
        long stay = dic_draw.GetValueOrDefault(seat) + dic_win.GetValueOrDefault(seat);
        yield return CommonCallback.WaitForSecond(SeatMoveDelay);
        OnRemoveBet?.Invoke(seat, lose, stay);
    }

    private IEnumerator ProcessResultBetDraw(int seat)
    {
        if (!HasRecord(seat) || dic_draw.GetValueOrDefault(seat) <= 0)
        {
            yield break;
        }
        long draw = dic_draw[seat];
        long stay = dic_win.GetValueOrDefault(seat);
        yield return CommonCallback.WaitForSecond(SeatMoveDelay);
        OnReturnBet?.Invoke(seat, draw, stay);
    }

    private bool ProcessResultBetWin(int seat)
    {
        if (!HasRecord(seat) || dic_win.GetValueOrDefault(seat) <= 0)
        {
            return false;
        }
        long win = dic_win[seat];
        // The total is the stake plus an equal gain: a winning 300 is announced as 300 and 600.
        OnRewardBet?.Invoke(seat, win, 2 * win);
        return true;
    }

    private static bool HasRecord(int seat) => BJ_PlayerSeatManager.GetInstance().GetPlayerSeatData(seat) is not null;
}
