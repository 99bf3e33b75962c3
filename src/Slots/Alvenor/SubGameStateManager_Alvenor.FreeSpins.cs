using System.Globalization;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Alvenor;

public sealed partial class SubGameStateManager_Alvenor
{
    public const string EndInfoFormat = "Line Bet x {0} \n in {1} Free Spins";

    /// <summary>Free spins begin after this base spin: the start popup, then free-spin mode behind the transition.</summary>
    public State GetFreeSpinStartState()
    {
        var data = SlotClientDataManager.Get();
        var sequence = new SequencialState();
        sequence.insert(0, new WaitSecondState(this, data.freeSpinOpenPopupDelayTime));
        sequence.insert(1, FreeSpinStartPopupState<PopFreeSpin_Alvenor>(PopupName, static () => SlotManager_Alvenor.GetInstance()?.PlayBgm()));
        sequence.insert(2, Make(state =>
        {
            bgTransitionFx?.SetActive(true);
            SlotSoundManager.Instance?.PlaySFX("EffectIntroFreespins");
            SlotPayLineManager.Instance?.ClearLines();
            SetFreeSpinModeFlags();
            SlotManager_Base.Instance?.ChangeFreeSpin();
            After(TransitionSeconds, () =>
            {
                bgTransitionFx?.SetActive(false);
                state.setDone();
            });
        }));
        sequence.insert(2, SpinReadyState());
        return sequence;
    }

    /// <summary>Free spins end after this free spin: the total popup, then the base game with the total counted into the credit.</summary>
    public State GetBaseStartState()
    {
        var data = SlotClientDataManager.Get();
        var sequence = new SequencialState();
        sequence.insert(0, new WaitSecondState(this, data.freeSpinTotalWinPopupDelayTime));
        sequence.insert(1, Make(state =>
        {
            long total = ShowRoundTotal();
            if (Popup() is not { } popup)
            {
                state.setDone();
                return;
            }
            popup.InitEndFreeSpinPop(total, EndInfo(total, Spin?.freespin_total_count ?? 0, Rules?.LineBetMoney ?? 0), state.setDone);
        }));
        var bigWin = Make(BaseStartBigWin);
        bigWin.addOnEndCallback(static () => SlotManager_Base.Instance?.GetReelMachine?.AllSymbolLight());
        sequence.insert(2, bigWin);
        sequence.insert(3, new WaitSecondState(this, data.freeSpinEndBasePlayDelayTime));
        return sequence;
    }

    /// <summary>The end popup's line: the total in line bets (0 for a line bet of 0) and the round's spins.</summary>
    public static string EndInfo(long total, int spins, long lineBet) =>
        string.Format(CultureInfo.InvariantCulture, EndInfoFormat,
            SlotStringUtil.GetComma(lineBet == 0 ? 0 : total / lineBet), spins.ToString(CultureInfo.InvariantCulture));

    private void BaseStartBigWin(State state)
    {
        var spin = Spin;
        ReturnToBaseGame();
        var manager = SlotManager_Base.Instance;
        long total = spin?.freespin_total_winmoney ?? 0;
        var results = Results;
        var winState = results?.GetFreeSpinWinstate(total) ?? WinState.NORMAL;
        if (winState == WinState.NORMAL || SlotPopupManager.Instance?.GetPopup<PopBigWin>(PopBigWinName) is not { } popup)
        {
            CountFreeSpinTotalWithoutBigWin();
            state.setDone();
            return;
        }
        if (SlotClientDataManager.Get().allWinSymbolDimmedUse)
        {
            manager?.GetReelMachine?.AllSymbolDimmed();
        }
        ResetScatterWinRoutine();
        scatterAniDuration = 0f;
        scatterRoutine = StartRoutine(ScatterAnimationRoutine());
        popup.PlayWinEffect(winState, total, false, () => CountFreeSpinBigWin(popup, winState, () =>
        {
            ResetScatterWinRoutine();
            DoneAfter(state, scatterAniDuration);
        }));
    }
}
