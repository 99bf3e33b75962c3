using Cardlume.Core;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>The big centre symbol's merge into place when free spins begin: the 3 × 3 grid stands in for the centre reel, then merges.</summary>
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
        _ = isActiveCashEffect;
        var state = new State();
        state.addOnStartCallback(() =>
        {
            if (expandDummy is null)
            {
                OnOffFreeSpinReelCenter(true);
                state.setDone();
                return;
            }
            PlayExpandDummy(() => StartRoutine(CommonCallback.SetTimeout(state.setDone, AfterExpandSeconds)));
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
