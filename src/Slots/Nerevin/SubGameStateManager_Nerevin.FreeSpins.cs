using Cardlume.SlotEngine;

namespace Cardlume.Slots.Nerevin;

public sealed partial class SubGameStateManager_Nerevin
{
    /// <summary>Free spins begin after this base spin: the start popup, then free-spin mode behind the transition.</summary>
    public State GetFreeSpinStartState()
    {
        var data = SlotClientDataManager.Get();
        var sequence = new SequencialState();
        sequence.insert(0, new WaitSecondState(this, data.freeSpinOpenPopupDelayTime));
        sequence.insert(1, FreeSpinStartPopupState<PopFreeSpin_Nerevin>(PopupName, static () => SlotManager_Nerevin.GetInstance?.PlayBgm()));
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
            popup.InitEndFreeSpinPop(total, FreeSpinEndInfo(total, Spin?.freespin_total_count ?? 0, Rules?.LineBetMoney ?? 0), state.setDone);
        }));
        var bigWin = Make(FreeSpinTotalBigWin);
        bigWin.addOnEndCallback(static () =>
        {
            (SlotManager_Base.Instance?.reel_machine_freeSpin as ReelMachine_Nerevin)?.ExtandSymbolEnd();
            SlotManager_Base.Instance?.GetReelMachine?.AllSymbolLight();
        });
        sequence.insert(2, bigWin);
        sequence.insert(3, new WaitSecondState(this, data.freeSpinEndBasePlayDelayTime));
        return sequence;
    }
}
