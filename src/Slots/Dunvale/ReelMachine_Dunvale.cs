using Cardlume.SlotEngine;

namespace Cardlume.Slots.Dunvale;

/// <summary>
/// Dunvale's reel set (the base one and the free-spin one): the reel part of a spin's tree, which waits until
/// every reel has built its result column, the anticipation effects switched by their emission, and in free
/// spins the multiplier reveal of the wilds, reel by reel from the left.
/// </summary>
public sealed class ReelMachine_Dunvale : ReelMachine_Base
{
    /// <summary>At every spin start the window's symbols rest with their effects off, and no reel has its result yet.</summary>
    public override void ResetReelMachine()
    {
        int rows = SlotClientDataManager.Get().visibleRow;
        foreach (var controller in reelControllList)
        {
            for (int row = 0; row < rows; row++)
            {
                if (controller.reel.GetSymbolTrim(row) is Symbol_Dunvale symbol)
                {
                    symbol.ResetAnimation();
                    symbol.ForcedAllFXOff();
                }
            }
            if (controller.reel is Reel_Dunvale reel)
            {
                reel.IsCreatedResultSymbol = false;
            }
        }
    }

    /// <summary>Clears the skip and makes the spin unskippable, then ends once every reel has its result symbols.</summary>
    public override State ChangeSpinState() => ResultsLaidState(IsAllFinishResultSymbol);

    /// <summary>The anticipation effect of a reel: its particles start or stop emitting; the object stays shown so they fade.</summary>
    public override void ReelFxOnOff(int index, bool isOn)
    {
        if (index < 0 || index >= listReelFx.Count)
        {
            return;
        }
        var fx = listReelFx[index];
        fx.SetActive(true);
        var control = fx.GetComponent<FxExtraControl>() ?? fx.AddComponent<FxExtraControl>();
        if (isOn)
        {
            control.SetActiveFXEmiision();
        }
        else
        {
            control.SetDeActiveFXEmiision();
            // An effect without particles has nothing to fade: it goes at once.
            if (control.ImmediateDeActives.Count == 0 && control.DelayDeActives.Count == 0 && control.listExtraActiveObjects.Count == 0)
            {
                fx.SetActive(false);
            }
        }
    }

    /// <summary>Every reel together (skippable), then the wait for every result column.</summary>
    public SequencialState Sequence_SpinDunvale() => SpinSequence(ReelsSpinState());

    /// <summary>
    /// The multiplier reveal of a free spin: reel by reel on a multiplied win, then one wild "win" per multiplier
    /// wild; otherwise a short pause when wilds show and the wild states of the middle reels together.
    /// </summary>
    public SequencialState Sequence_AddFreeSpinWild()
    {
        var sequence = new SequencialState();
        var data = SlotClientDataManager_Dunvale.GetInstance();
        if (SlotResultManager_Dunvale.GetInstance() is { IsFreeSpinWildWin: true })
        {
            sequence.insert(1, Sequence_FreeSpinWildMulti());
            sequence.insert(2, new WaitSecondState(this, data?.GetWildStopEndDelayTime() ?? 0f));
            return sequence;
        }
        float a = 0f, e = 0f;
        if (SlotResultManager.Instance?.CheckResultWildSymbol() == true)
        {
            a = SlotClientDataManager_Dunvale.Config.stopDelayTime_NoWildWinReel;
            e = data?.GetWildStopEndDelayTime() ?? 0f;
        }
        sequence.insert(0, new WaitSecondState(this, a));
        sequence.insert(1, Sequence_FreeSpinWildNoMulti());
        sequence.insert(2, new WaitSecondState(this, e));
        return sequence;
    }

    /// <summary>For each reel showing a wild, left to right: its reveal, then its pause.</summary>
    public SequencialState Sequence_FreeSpinWildMulti()
    {
        var sequence = new SequencialState();
        var results = SlotResultManager.Instance;
        int order = 0;
        for (int r = 0; r < reelControllList.Count; r++)
        {
            if (results?.CheckResultWildSymbolByIndex(r) != true || reelControllList[r] is not ReelController_Dunvale controller)
            {
                continue;
            }
            sequence.insert(order, controller.State_FreeSpinWild(r, true));
            sequence.insert(order + 1, controller.State_FreeSpinWildDelay(r));
            order += 2;
        }
        return sequence;
    }

    /// <summary>The wild states of the middle reels (1 to n - 2), together.</summary>
    public SequencialState Sequence_FreeSpinWildNoMulti()
    {
        var sequence = new SequencialState();
        for (int r = 1; r < reelControllList.Count - 1; r++)
        {
            if (reelControllList[r] is ReelController_Dunvale controller)
            {
                sequence.insert(0, controller.State_FreeSpinWild(r, false));
            }
        }
        return sequence;
    }

    /// <summary>Every visible symbol showing its skeleton plays "stop" once.</summary>
    public void StopAllAniSymbol()
    {
        int rows = SlotClientDataManager.Get().visibleRow;
        foreach (var controller in reelControllList)
        {
            for (int row = 0; row < rows; row++)
            {
                if (controller.reel.GetSymbolTrim(row) is Symbol_Dunvale symbol && symbol.IsCurrentActiveSkeleton())
                {
                    symbol.PlayAnimation(Symbol_Dunvale.ANI_STATE.STOP, false);
                }
            }
        }
    }

    public bool IsAllFinishResultSymbol()
    {
        foreach (var controller in reelControllList)
        {
            if (controller.reel is Reel_Dunvale { IsCreatedResultSymbol: false })
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The result symbol at a cell; none outside the reels.</summary>
    public Symbol? GetResultSymbol(Cell cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        return cell.col >= 0 && cell.col < reelControllList.Count && reelControllList[cell.col].reel is Reel_Dunvale reel
            ? reel.GetResultSymbol(cell.row)
            : null;
    }
}
