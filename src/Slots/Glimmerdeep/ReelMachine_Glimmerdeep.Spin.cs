using System.Collections;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>
/// The machine's spin state (every reel together, then a wait until every reel has laid out its result, after which
/// the free spins' inner scatters go back to "stop"), the reset of the landed symbols before a spin, and the columns
/// of the free board kept per reel for normal and for mega free spins, so a change of kind can rebuild them.
/// </summary>
public sealed partial class ReelMachine_Glimmerdeep
{
    /// <summary>Per reel, the free board's symbol ids captured in normal free spins.</summary>
    public readonly List<List<int>> listCachedNormalSymbolIDs = new();

    /// <summary>Per reel, the free board's symbol ids captured in mega free spins.</summary>
    public readonly List<List<int>> listCachedMegaSymbolIDs = new();

    public int CountListCachedNormal => listCachedNormalSymbolIDs.Count;

    public int CountListCachedMega => listCachedMegaSymbolIDs.Count;

    /// <summary>0: every reel's spin sequence side by side (skippable as a group); 1: <see cref="ChangeSpinState"/>; 2: the reels' hidden symbols back to the pool.</summary>
    public SequencialState GetSpinState_Glimmerdeep() => Sequence_Spin(skippableReels: true);

    /// <summary>
    /// The engine's skip reset and unskippable spin; on a shown board a wait (checked every frame) until every reel
    /// has laid out its result; then, in free spins proper, the inner scatters back to "stop".
    /// </summary>
    public override State ChangeSpinState() => SkipClearedState(state =>
    {
        if (!Node.ActiveInHierarchy || IsAllFinishResultSymbol())
        {
            FinishSpin(state);
            return;
        }
        StartRoutine(WaitForResults(state));
    });

    /// <summary>Every shown reel has laid out the result symbols of its current stop.</summary>
    public bool IsAllFinishResultSymbol()
    {
        foreach (var controller in reelControllList)
        {
            if (controller.Node.ActiveInHierarchy && controller.reel is Reel_Glimmerdeep { IsCreatedResultSymbol: false })
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Before a spin: the column's symbols back to their rest look, and no reel counts as landed.</summary>
    public override void ResetReelMachine()
    {
        var data = SlotClientDataManager.Get();
        int count = data.visibleRow + data.bufferRow;
        foreach (var controller in reelControllList)
        {
            if (controller.reel is not Reel_Glimmerdeep reel)
            {
                continue;
            }
            for (int i = 0; i < count && i < reel.list_symbol.Count; i++)
            {
                (reel.list_symbol[i] as Symbol_Glimmerdeep)?.ResetSymbol();
            }
            reel.IsCreatedResultSymbol = false;
        }
    }

    /// <summary>The result depths, lifted over the frame, on every reel of the machine in play.</summary>
    public void TestClip()
    {
        if (SlotManager_Base.Instance?.GetReelMachine is not { } machine)
        {
            return;
        }
        foreach (var controller in machine.reelControllList)
        {
            controller.reel.SetDepthResult(true);
        }
    }

    /// <summary>The normal cache taken anew from the free board's columns.</summary>
    public void ClearListCachedNormalSymbolIDs() => Capture(listCachedNormalSymbolIDs);

    /// <summary>The mega cache taken anew from the free board's columns.</summary>
    public void ClearListCachedMegaSymbolIDs() => Capture(listCachedMegaSymbolIDs);

    public List<int>? GetCachedNormalSymbols(int reel) => reel >= 0 && reel < listCachedNormalSymbolIDs.Count ? listCachedNormalSymbolIDs[reel] : null;

    public List<int>? GetCachedMegaSymbols(int reel) => reel >= 0 && reel < listCachedMegaSymbolIDs.Count ? listCachedMegaSymbolIDs[reel] : null;

    private static void Capture(List<List<int>> cache)
    {
        cache.Clear();
        if (SM_Glimmerdeep.Instance?.GetReelMachineFreeSpin is not { } free)
        {
            return;
        }
        foreach (var controller in free.reelControllList)
        {
            if (controller.reel is Reel_Glimmerdeep reel)
            {
                cache.Add(reel.GetListSymbolIDs());
            }
        }
    }

    private void FinishSpin(State state)
    {
        if (Node.ActiveInHierarchy && SlotSpinStateManager.instance is { freespin_flag: true } && !SlotRuleManager_Glimmerdeep.IsBonusGame)
        {
            foreach (var controller in reelControllList)
            {
                (controller.reel as Reel_Glimmerdeep)?.StopAnimationOnlySctter();
            }
        }
        state.setDone();
    }

    private IEnumerator WaitForResults(State state)
    {
        while (!IsAllFinishResultSymbol())
        {
            yield return null;
        }
        FinishSpin(state);
    }
}
