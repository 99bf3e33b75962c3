using System.Globalization;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Calimor;

public sealed partial class SubGameStateManager_Calimor
{
    public const string EndInfoFormat = "Line Bet x {0} \n in {1} Free Spins";
    public const string SoundTransition = "EffectPopupFreespinsTransition";

    /// <summary>Free spins begin after this base spin: the start popup, then free-spin mode behind the transition, then the whale.</summary>
    public State GetFreeSpinStartState()
    {
        var data = SlotClientDataManager.Get();
        var sequence = new SequencialState();
        sequence.insert(0, new WaitSecondState(this, data.freeSpinOpenPopupDelayTime));
        sequence.insert(1, Make(state =>
        {
            SlotPopupManager.Instance?.Get(PopBuyFeature.PopupName)?.SetActive(false);
            int count = Results?.slotResultData.spinResult?.spin?.addFreeSpinNum ?? 0;
            void Closed()
            {
                SlotManager_Calimor.GetInstance()?.PlayBgm();
                SlotSoundManager.Instance?.PlaySFX(SoundTransition);
                state.setDone();
            }
            if (Popup() is not { } popup)
            {
                Closed();
                return;
            }
            popup.InitStartFreeSpinPop(count, Closed);
            SlotSoundManager.Instance?.StopBGM(false);
        }));
        sequence.insert(2, SpinReadyState());
        sequence.insert(2, Make(state =>
        {
            var config = SlotClientDataManager_Calimor.Config;
            whale_transitionFX?.SetActive(true);
            ShowWhale(false);
            SlotPayLineManager.Instance?.ClearLines();
            After(config.freeSpinTransChangeTime, ChangeToFreeSpinMode);
            After(config.freeSpinTransFXTime, () =>
            {
                StartWhale();
                state.setDone();
            });
        }));
        return sequence;
    }

    /// <summary>Free-spin mode: auto spin saved and stopped, the free-spin flag on, turbo and bought spin off, the round's total from the triggering spin, the free-spin reels shown.</summary>
    public void ChangeToFreeSpinMode()
    {
        SetFreeSpinModeFlags();
        SlotManager_Base.Instance?.ChangeFreeSpin();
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
            void Closed()
            {
                SlotSoundManager.Instance?.PlayBGM(SlotManager_Calimor.MusicBase, true, true);
                state.setDone();
            }
            if (Popup() is not { } popup)
            {
                ShowWhale(false);
                Closed();
                return;
            }
            popup.InitEndFreeSpinPop(total, EndInfo(total, Spin?.freespin_total_count ?? 0, Rules?.LineBetMoney ?? 0), Closed);
            ShowWhale(false);
        }));
        var bigWin = Make(BaseStartBigWin);
        bigWin.addOnEndCallback(static () => SlotManager_Base.Instance?.GetReelMachine?.AllSymbolLight());
        sequence.insert(2, bigWin);
        sequence.insert(3, new WaitSecondState(this, data.freeSpinEndBasePlayDelayTime));
        return sequence;
    }

    /// <summary>The end popup's line: the total in whole line bets (0 for a line bet of 0) and the round's spins.</summary>
    public static string EndInfo(long total, int spins, long lineBet) =>
        string.Format(CultureInfo.InvariantCulture, EndInfoFormat,
            SlotStringUtil.GetComma(lineBet == 0 ? 0 : total / lineBet), spins.ToString(CultureInfo.InvariantCulture));

    private void BaseStartBigWin(State state)
    {
        var spin = Spin;
        ReturnToBaseGame();
        var manager = SlotManager_Base.Instance;
        long total = spin?.freespin_total_winmoney ?? 0;
        var winState = Results?.GetFreeSpinWinstate(total) ?? WinState.NORMAL;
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
