using Cardlume.SlotEngine;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>
/// A stopped reel's symbols: row by row the landed symbols that show their skeleton sway once ("waiting") over the
/// frame; a wild only in bought free spins; a scatter only while three can still land; in free spins a scatter
/// already running its scatter-only loop keeps it and is lit, and a dimmed symbol holds "stop". Then the result
/// depths with a scatter or chest in a buffer row drawn above its neighbours.
/// </summary>
public sealed partial class ReelController_Glimmerdeep
{
    /// <summary>The landed symbols' waiting animations, row by row; its end lets a deferred scatter-only look run.</summary>
    public override State ReelWatingSymbolState() => Make(state =>
    {
        PlayWaitingSymbols(reel.reel_index);
        IsFinishedWaitingState = true;
        state.setDone();
    });

    /// <summary>The result depths lifted over the frame, then the buffer rows' scatters and chests above the rest.</summary>
    public override State ReelStopSymbolState() => Make(state =>
    {
        reel.SetDepthResult(true);
        (reel as Reel_Glimmerdeep)?.SetDepthExtra();
        state.setDone();
    });

    private void PlayWaitingSymbols(int reelIndex)
    {
        var view = SlotResultManager.Instance?.slotResultData.spinResult?.spinInfo;
        if (view is null || reelIndex < 0 || reelIndex >= view.windowTrim.Count)
        {
            return;
        }
        var column = view.windowTrim[reelIndex];
        int scatter = SlotClientDataManager.Get().scatterId;
        bool freeProper = SlotSpinStateManager.instance is { freespin_flag: true } && !SlotRuleManager_Glimmerdeep.IsBonusGame;
        bool scatterChance = hasSccaterChance(view.windowTrim.Count, reelIndex, ReelsShowing(view.windowTrim, reelIndex, scatter));
        for (int row = 0; row < column.Count; row++)
        {
            if (reel.GetSymbolTrim(row) is not Symbol_Glimmerdeep symbol || !symbol.CanPlayVisible(Consts_Common.MOTION_WAITING))
            {
                continue;
            }
            if (symbol.symbol_id == Consts_Glimmerdeep.SYMBOL_WILD)
            {
                if (SlotRuleManager_Glimmerdeep.IsMegaFreeSpin)
                {
                    symbol.SetAnimation(Consts_Common.MOTION_WAITING, false);
                }
                continue;
            }
            int id = column[row];
            if (id == scatter && !scatterChance)
            {
                continue;
            }
            symbol.SetDepthType(Symbol.TypeDepth.OVER_FRAME);
            if (freeProper)
            {
                if (id == Consts_Glimmerdeep.SYMBOL_SCATTER)
                {
                    if (symbol.CurrentAniName == Consts_Glimmerdeep.MOTION_WAITING_ONE)
                    {
                        symbol.Light();
                        symbol.ForceResetCurrentAniName();
                    }
                    else
                    {
                        symbol.PlayAnimation(Consts_Common.MOTION_WAITING, false);
                    }
                }
                else if (symbol.IsDimmed)
                {
                    symbol.SetAnimation(Consts_Common.MOTION_STOP, false);
                }
                continue;
            }
            symbol.SetAnimation(Consts_Common.MOTION_WAITING, false);
        }
    }

    /// <summary>How many of reels 0 to <paramref name="reelIndex"/> show <paramref name="id"/> in their visible rows.</summary>
    private static int ReelsShowing(List<List<int>> windowTrim, int reelIndex, int id)
    {
        int count = 0;
        for (int i = 0; i <= reelIndex && i < windowTrim.Count; i++)
        {
            count += windowTrim[i].Contains(id) ? 1 : 0;
        }
        return count;
    }
}
