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
        sequence.insert(2, FreeSpinTransitionState(TransitionSeconds, sound: null, beforeChange: ChangeGeneratedSymbols));
        sequence.insert(2, SpinReadyState());
        return sequence;
    }

    /// <summary>
    /// The free-spin face for the kind of free spins starting: when a face of either kind has been kept and the kind
    /// differs from the last round's, every reel shows the face that kind last ended with; with no face kept, bought
    /// free spins turn the middle reels' wilds golden and banded. The hidden rows are hidden either way.
    /// </summary>
    public void ChangeGeneratedSymbols()
    {
        if (SlotManager_Base.Instance?.reel_machine_freeSpin is not ReelMachine_Fernhollow machine
            || SlotSpinStateManager_Fernhollow.GetInstance() is not { } spin)
        {
            return;
        }
        bool mega = spin.IsFreeSpinGoldenWild;
        if (machine.CountListCachedMega > 0 || machine.CountListCachedNormal > 0)
        {
            if (spin.LastIsFreeSpinGoldenWild == mega)
            {
                return;
            }
            foreach (var controller in machine.reelControllList)
            {
                if (controller.reel is not Reel_Fernhollow reel)
                {
                    continue;
                }
                if (mega)
                {
                    reel.RemoveGenratedSymbolAndCreateCacheMegaSymbols();
                }
                else
                {
                    reel.RemoveGenratedSymbolAndCreateCacheNormalSymbols();
                }
            }
            return;
        }
        if (!mega)
        {
            return;
        }
        foreach (var controller in machine.reelControllList)
        {
            if (controller.reel is not Reel_Fernhollow reel)
            {
                continue;
            }
            reel.ChangeSymbolToGoldenWild();
            reel.SetAllOnGoldWildBG();
            reel.SetOffSymbol();
        }
    }

    /// <summary>At the end of free spins: the round's kind becomes the last kind and the free-spin face is kept as that kind's.</summary>
    public State State_CachedResultData() => Make(static state =>
    {
        if (SlotSpinStateManager_Fernhollow.GetInstance() is { } spin)
        {
            spin.LastIsFreeSpinGoldenWild = spin.IsFreeSpinGoldenWild;
            if (SlotManager_Base.Instance?.reel_machine_freeSpin is ReelMachine_Fernhollow machine)
            {
                if (spin.IsFreeSpinGoldenWild)
                {
                    machine.ClearListCachedMegaSymbolIDs();
                }
                else
                {
                    machine.ClearListCachedNormalSymbolIDs();
                }
            }
        }
        state.setDone();
    });

    /// <summary>
    /// Free spins end after this free spin: the total popup, then the base game with the
    /// total counted into the credit and the golden-wild flag off.
    /// </summary>
    public State GetBaseStartState()
    {
        var data = SlotClientDataManager.Get();
        var sequence = FreeSpinTotalSteps(Popup);
        sequence.insert(2, Make(FreeSpinTotalWithScatters));
        // The base music comes back once the celebration of the total is over.
        sequence.insert(3, Make(static state =>
        {
            if (SlotSpinStateManager_Fernhollow.GetInstance() is { } spin)
            {
                spin.IsFreeSpinGoldenWild = false;
            }
            SlotManager_Base.Instance?.reel_machine_base?.AllSymbolLight();
            SlotSoundManager.Instance?.PlayBGM(SlotManager_Fernhollow.MusicBase, true, true);
            state.setDone();
        }));
        sequence.insert(4, new WaitSecondState(this, data.freeSpinEndBasePlayDelayTime));
        return sequence;
    }
}
