using Cardlume.SlotEngine;

namespace Cardlume.Slots.Lunavar;

/// <summary>
/// A Lunavar reel: a column of one buffer row, three visible rows and one buffer row, laid from the rules' previous
/// spin of its machine (or its strip) on an emptied reel; it takes a base column at the entry into free spins and lets its scatters
/// celebrate at the end of a round.
/// </summary>
public sealed class Reel_Lunavar : Reel_NewGeneration
{
    /// <summary>Laid from a previous spin after the reel's symbols and its set-aside ones have gone back to the pool.</summary>
    public override void PreReelSetting(SlotSpinResultData preData)
    {
        ReleaseAll();
        base.PreReelSetting(preData);
        if (isFreeSpinReel && reel_index >= 1 && reel_index <= Consts_Lunavar.REEL_COUNT - 2)
        {
            GetComponentInParent<ReelMachine_Lunavar>(true)?.InitSymbolMultipleByReelIndex(reel_index);
        }
    }

    /// <summary>Laid from the strip after the reel's symbols and its set-aside ones have gone back to the pool.</summary>
    public override void CommonReelSetting()
    {
        ReleaseAll();
        base.CommonReelSetting();
    }

    /// <summary>
    /// Every symbol of the reel and of its set-aside cache back to the pool, so that a second set-up (rules read
    /// again) never stacks a second column over the first.
    /// </summary>
    public void ReleaseAll()
    {
        for (int i = list_symbol.Count - 1; i >= 0; i--)
        {
            AddCachedRemoveSymbols(list_symbol[i]);
        }
        list_symbol.Clear();
        RemoveReelStopSymbol_listRemoveSymbols();
    }

    /// <summary>The result column above the current top, bottom row first, each showing its skeleton.</summary>
    public override void CreateResultSymbol()
    {
        var data = SlotClientDataManager.Get();
        LayResultColumn(data.bufferRow + data.visibleRow, static (symbol, _) => symbol.SetSkeletonActive());
        SetDepthResult(false);
    }

    /// <summary>The reel's symbols become <paramref name="window"/> (top first), on the places of the old ones.</summary>
    public void ChangeSymbolByBase(List<int> window)
    {
        CopyColumn(window, showSkeleton: false);
        SetDepthResult(false);
    }

    /// <summary>The reel's scatters (buffer rows left out) are drawn over the frame.</summary>
    public void SymbolOverFrameScatter()
    {
        for (int i = 1; i < list_symbol.Count - 1; i++)
        {
            if (list_symbol[i].symbol_id == Consts_Lunavar.SYMBOL_SCATTER)
            {
                list_symbol[i].SetDepthType(Symbol.TypeDepth.OVER_FRAME);
            }
        }
    }

    /// <summary>The reel's scatters (buffer rows left out) are lit and loop "waiting".</summary>
    public void PlayAnimationOnlySctter()
    {
        for (int i = 1; i < list_symbol.Count - 1; i++)
        {
            if (list_symbol[i].symbol_id == Consts_Lunavar.SYMBOL_SCATTER)
            {
                list_symbol[i].Light();
                list_symbol[i].SetAnimation(Consts_Lunavar.MOTION_WAITING, true);
            }
        }
    }

    /// <summary>Every symbol of <paramref name="symbols"/> that has a "stop" animation loops it.</summary>
    public static void SetStopAnimationScatter(IEnumerable<Symbol> symbols)
    {
        ArgumentNullException.ThrowIfNull(symbols);
        foreach (var symbol in symbols)
        {
            if (symbol.HasAnimation(Consts_Common.MOTION_STOP))
            {
                symbol.SetAnimation(Consts_Common.MOTION_STOP, true);
            }
        }
    }

    /// <summary>The visible scatters play "win" over the others; the length of the last one's, 0.5 without one.</summary>
    public float PlayWinScatterSymbolTrim() =>
        PlayWinSymbolTrim(Consts_Lunavar.SYMBOL_SCATTER, Consts_Common.MOTION_WIN, false, static (symbol, _) => symbol.SetDepth(DEPTH_EXTRA));
}
