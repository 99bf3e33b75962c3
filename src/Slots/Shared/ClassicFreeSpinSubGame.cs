using Cardlume.SlotEngine;

namespace Cardlume.Slots.Shared;

/// <summary>
/// The sequence builder of a classic theme whose free spins begin with a popup and a transition and end with the
/// total's popup and its win celebration: the way into free spins and the way back to the base game in the order
/// every such theme plays them, each step the theme's own.
/// </summary>
public abstract class ClassicFreeSpinSubGame : SubGameStateManager_Base
{
    /// <summary>The wait beside the transition on the way into free spins, in seconds.</summary>
    protected virtual float FreeSpinStartWait => 1f;

    /// <summary>A wait of <paramref name="seconds"/> that no skip cuts.</summary>
    public State State_DelayNext(float seconds) => Make(state => DoneAfter(state, seconds));

    /// <summary>
    /// The way into free spins (empty unless they come next): the client data's pause, the start popup, then the
    /// transition, the counts and <see cref="FreeSpinStartWait"/> together, then free-spin mode.
    /// </summary>
    public SequencialState Sequence_NextFreeSpinStart()
    {
        var sequence = new SequencialState();
        if (Rules?.nextSlotSubGameKey != SlotRuleManager.GAME_TYPE_FREE_BASIC)
        {
            return sequence;
        }
        sequence.insert(0, State_DelayNext(SlotClientDataManager.Get().freeSpinOpenPopupDelayTime));
        sequence.insert(1, State_PopFreeSpin());
        sequence.insert(2, State_FreeSpinTransition());
        sequence.insert(2, State_SetFreeSpinCount());
        sequence.insert(2, State_DelayNext(FreeSpinStartWait));
        sequence.insert(3, State_FreeSpinReady());
        return sequence;
    }

    /// <summary>
    /// The way back to the base game (empty unless it comes next): the spin made ready, the client data's pause, the
    /// total popup, the base reels, the total's normal and big win, and the spin's reset.
    /// </summary>
    public SequencialState Sequence_NextBaseSpin()
    {
        var sequence = new SequencialState();
        if (Rules?.nextSlotSubGameKey != SlotRuleManager.GAME_TYPE_BASE)
        {
            return sequence;
        }
        sequence.insert(0, SpinReadyState());
        sequence.insert(1, State_DelayNext(SlotClientDataManager.Get().freeSpinTotalWinPopupDelayTime));
        sequence.insert(2, State_ChangeBasePopBuyFeature());
        sequence.insert(3, State_ChangeBaseReady());
        sequence.insert(4, State_ChangeBasePopupNormalWin());
        sequence.insert(5, State_ChangeBasePopBigWin());
        sequence.insert(6, State_ChangeBaseSpinResetState());
        return sequence;
    }

    public abstract State State_PopFreeSpin();

    public abstract State State_FreeSpinTransition();

    public abstract State State_SetFreeSpinCount();

    public abstract State State_FreeSpinReady();

    public abstract State State_ChangeBasePopBuyFeature();

    public abstract State State_ChangeBaseReady();

    public abstract State State_ChangeBasePopupNormalWin();

    public abstract State State_ChangeBasePopBigWin();

    public abstract State State_ChangeBaseSpinResetState();
}
