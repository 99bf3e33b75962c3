using Cardlume.SlotEngine;

namespace Cardlume.Slots.Alvenor;

public sealed partial class SubGameStateManager_Alvenor
{
    /// <summary>Free spins begin after this base spin: the start popup, then free-spin mode behind the transition.</summary>
    public State GetFreeSpinStartState()
    {
        var data = SlotClientDataManager.Get();
        var sequence = new SequencialState();
        sequence.insert(0, new WaitSecondState(this, data.freeSpinOpenPopupDelayTime));
        sequence.insert(1, FreeSpinStartPopupState<PopFreeSpin_Alvenor>(PopupName, static () => SlotManager_Alvenor.GetInstance()?.PlayBgm()));
        sequence.insert(2, FreeSpinTransitionState(TransitionSeconds, "EffectIntroFreespins"));
        sequence.insert(2, SpinReadyState());
        return sequence;
    }

    /// <summary>Free spins end after this free spin: the total popup, then the base game with the total counted into the credit.</summary>
    public State GetBaseStartState()
    {
        var data = SlotClientDataManager.Get();
        var sequence = FreeSpinTotalSteps(Popup);
        var bigWin = Make(FreeSpinTotalBigWin);
        bigWin.addOnEndCallback(static () => SlotManager_Base.Instance?.GetReelMachine?.AllSymbolLight());
        sequence.insert(2, bigWin);
        sequence.insert(3, new WaitSecondState(this, data.freeSpinEndBasePlayDelayTime));
        return sequence;
    }
}
