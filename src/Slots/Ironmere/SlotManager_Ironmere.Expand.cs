using Cardlume.Core;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// The big centre symbol's merge into place when free spins begin or are resumed, and after a free board when the
/// free spins go on: the 3 × 3 grid stands in for the centre reel, then merges.
/// </summary>
public sealed partial class SlotManager_Ironmere
{
    /// <summary>How long the grid stands before the merge.</summary>
    public const float ReadyExpandSeconds = 0.3f;

    /// <summary>The pause after the merge.</summary>
    public const float AfterExpandSeconds = 0.5f;

    /// <summary>The free board's 3 × 3 grid.</summary>
    public ExpandDummy? expandDummy => ReelMachine_IronmereFree?.Node.GetComponentInChildren<ExpandDummy>(true);

    /// <summary>The big symbol the free board's centre reel shows, or none.</summary>
    public Symbol? GetFreeSpinReelCenterSymbol() => ReelMachine_IronmereFree?.GetSymbolTrimFreeSpin(1, 0);

    /// <summary>Shows or hides the free board's centre reel (its scaled holder, so that the reel itself keeps its state).</summary>
    public void OnOffFreeSpinReelCenter(bool isOn)
    {
        if (ReelMachine_IronmereFree is { IsFreeBoardShaped: true } free && free.reelControllList[1].reel.Node.Parent is { } holder)
        {
            holder.SetActive(isOn);
        }
    }

    /// <summary>The grid takes the centre symbol's ordinary form and random neighbours, the centre reel is hidden; done 0.3 s later (at once without a grid or centre symbol).</summary>
    public State State_ReadyExpandDummy()
    {
        var state = new State();
        state.addOnStartCallback(() =>
        {
            if (expandDummy is not { } grid || GetFreeSpinReelCenterSymbol() is not { } centre)
            {
                state.setDone();
                return;
            }
            OnOffFreeSpinReelCenter(false);
            grid.OnOffSFX(false);
            grid.SetCenterSymbol(centre);
            grid.SetDummySymbol();
            StartRoutine(CommonCallback.SetTimeout(state.setDone, ReadyExpandSeconds));
        });
        return state;
    }

    /// <summary>The grid merges; when it has, the centre reel is shown again; done 0.5 s later (at once without a grid).</summary>
    public State State_PlayExpandDummy(bool isActiveCashEffect)
    {
        var state = new State();
        state.addOnStartCallback(() =>
        {
            if (expandDummy is null)
            {
                OnOffFreeSpinReelCenter(true);
                OnOffSymbolCashEffect(isActiveCashEffect);
                state.setDone();
                return;
            }
            PlayExpandDummy(() =>
            {
                OnOffSymbolCashEffect(isActiveCashEffect);
                StartRoutine(CommonCallback.SetTimeout(state.setDone, AfterExpandSeconds));
            });
        });
        return state;
    }

    /// <summary>The big centre coin's halo on or off.</summary>
    public void OnOffSymbolCashEffect(bool isOn)
    {
        if (ReelMachine_IronmereFree is { IsFreeBoardShaped: true } free && free.reelControllList[1].reel is Reel_Ironmere centre)
        {
            centre.OnOffEffectCashSymbolTrim(isOn);
        }
    }

    /// <summary>A resumed free round: the centre merges into place, then the first free spin is asked for.</summary>
    public SequencialState Sequence_PlayExpandDummyBeforeSlotSpinData()
    {
        var sequence = new SequencialState();
        sequence.insert(0, State_ReadyExpandDummy());
        sequence.insert(1, State_PlayExpandDummy(true));
        sequence.insert(3, State_SlotSpinData());
        return sequence;
    }

    /// <summary>The resumed round's first spin waits for the centre's merge.</summary>
    protected override void StartResumedFreeSpins() => Sequence_PlayExpandDummyBeforeSlotSpinData().onStart();

    /// <summary>After the free-spin first-play delay: the music, then the next free spin (none in a replay, which drives its own spins); done.</summary>
    public State State_SlotSpinData()
    {
        var state = new State();
        state.addOnStartCallback(() => StartRoutine(CommonCallback.SetTimeout(() =>
        {
            PlayBgm();
            if (!is_replay)
            {
                SlotSpinData(false);
            }
            state.setDone();
        }, SlotClientDataManager.Get().freeSpinFirstPlayDelayTime)));
        return state;
    }

    /// <summary>
    /// After a free board, as the free spins go on: the centre reel is hidden and all nine cells of the grid show
    /// coins of the big coin's label <paramref name="cashMulti"/>; done 0.3 s later (at once without a grid).
    /// </summary>
    public State State_ReadyExpandDummyAllCash(string cashMulti)
    {
        var state = new State();
        state.addOnStartCallback(() =>
        {
            if (expandDummy is not { } grid)
            {
                state.setDone();
                return;
            }
            OnOffFreeSpinReelCenter(false);
            grid.OnOffSFX(false);
            grid.SetDummySymbolGold(cashMulti);
            StartRoutine(CommonCallback.SetTimeout(state.setDone, ReadyExpandSeconds));
        });
        return state;
    }

    /// <summary>Plays the grid's merge; the centre reel is shown again before <paramref name="onFinished"/>.</summary>
    public void PlayExpandDummy(Action? onFinished)
    {
        if (expandDummy is not { } grid)
        {
            OnOffFreeSpinReelCenter(true);
            onFinished?.Invoke();
            return;
        }
        grid.PlayExpand(() =>
        {
            OnOffFreeSpinReelCenter(true);
            onFinished?.Invoke();
        });
    }
}
