using Cardlume.SlotEngine;

namespace Cardlume.Slots.Fernhollow;

public sealed partial class SubGameStateManager_Fernhollow
{
    public const float TransitionSeconds = 1.5f;

    /// <summary>Free spins begin after this base spin: the start popup, then free-spin mode behind the transition.</summary>
    public State GetFreeSpinStartState()
    {
        var data = SlotClientDataManager.Get();
        var sequence = new SequencialState();
        sequence.insert(0, new WaitSecondState(this, data.freeSpinOpenPopupDelayTime));
        sequence.insert(1, FreeSpinStartPopupState<PopFreeSpin_Fernhollow>(POP_FREESPIN, static () =>
        {
            SlotManager_Fernhollow.GetInstance()?.PlayBgm();
            SlotSoundManager.Instance?.PlaySFX("EffectIntroFreespins");
        }));
        sequence.insert(2, Make(state =>
        {
            bgTransitionFx?.SetActive(true);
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

    /// <summary>
    /// Free spins end after this free spin: the kind of the round kept, the total popup, then the base game with the
    /// total counted into the credit and the golden-wild flag off.
    /// </summary>
    public State GetBaseStartState()
    {
        var data = SlotClientDataManager.Get();
        var sequence = new SequencialState();
        sequence.insert(0, new WaitSecondState(this, data.freeSpinTotalWinPopupDelayTime));
        sequence.insert(1, Make(state =>
        {
            if (SlotSpinStateManager_Fernhollow.GetInstance() is { } spin)
            {
                spin.LastIsFreeSpinGoldenWild = spin.IsFreeSpinGoldenWild;
            }
            long total = ShowRoundTotal();
            void Closed()
            {
                SlotSoundManager.Instance?.PlayBGM(SlotManager_Fernhollow.MusicBase, true, true);
                state.setDone();
            }
            if (Popup() is not { } popup)
            {
                Closed();
                return;
            }
            popup.InitEndFreeSpinPop(total, FreeSpinEndInfo(total, Spin?.freespin_total_count ?? 0, Rules?.LineBetMoney ?? 0), Closed);
        }));
        var bigWin = Make(FreeSpinTotalBigWin);
        bigWin.addOnEndCallback(static () =>
        {
            if (SlotSpinStateManager_Fernhollow.GetInstance() is { } spin)
            {
                spin.IsFreeSpinGoldenWild = false;
            }
            SlotManager_Base.Instance?.GetReelMachine?.AllSymbolLight();
        });
        sequence.insert(2, bigWin);
        sequence.insert(3, new WaitSecondState(this, data.freeSpinEndBasePlayDelayTime));
        return sequence;
    }
}
