using Cardlume.SlotEngine;

namespace Cardlume.Slots.Calimor;

public sealed partial class SubGameStateManager_Calimor
{
    public const string SoundTransition = "EffectPopupFreespinsTransition";

    /// <summary>Free spins begin after this base spin: the start popup, then free-spin mode behind the transition, then the whale.</summary>
    public State GetFreeSpinStartState()
    {
        var sequence = FreeSpinStartSteps(state =>
        {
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
        });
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
            popup.InitEndFreeSpinPop(total, FreeSpinEndInfo(total, Spin?.freespin_total_count ?? 0, Rules?.LineBetMoney ?? 0), Closed);
            ShowWhale(false);
        }));
        var bigWin = Make(FreeSpinTotalBigWin);
        bigWin.addOnEndCallback(static () => SlotManager_Base.Instance?.GetReelMachine?.AllSymbolLight());
        sequence.insert(2, bigWin);
        sequence.insert(3, new WaitSecondState(this, data.freeSpinEndBasePlayDelayTime));
        return sequence;
    }
}
